using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Playbook;

[Collection(GameStaticsCollection.Name)]
public class AutoFillTests
{
    public AutoFillTests() => GameStatics.Reset();

    /// <summary>
    /// Picks for each type the highest-rated player not yet chosen, so "wr", "wr" gives the two
    /// best receivers, and First throws if the roster runs short. The play becomes the sole
    /// offensive play, at index 0, and the tests rely on its keys keeping the order of the types.
    /// </summary>
    private static OPlay Play(PlaybookRig rig, params string[] types)
    {
        var players = new List<IPlayer>();
        foreach (string t in types)
            players.Add(rig.User.players.Where(p => p.Type == t && !players.Contains(p)).OrderByDescending(p => p.Overall).First());
        // Each player gets his own route and start so that they can be told apart: the third one
        // (i = 2) has the route point (0, 0.2) and starts at (0.2, -0.05).
        var instructions = players.Select((_, i) => new OInstructions(new List<Vector2> { new(0f, 0.1f * i) }, "stop", new Vector2(0.1f * i, -0.05f))).ToList();
        var play = new OPlay(players, players.Where(p => p.Type is "wr" or "rb").ToList(), instructions, "pass");
        rig.User.OffensivePlays.Clear();
        rig.User.OffensivePlays.Add(play);
        return play;
    }

    /// <summary>
    /// Removes the player from the roster but not from the play, and that mismatch is what makes
    /// him missing.
    /// </summary>
    private static void Cut(PlaybookRig rig, IPlayer p) => rig.User.players.Remove(p);

    /// <summary>
    /// Lists the roster players of a type who are outside the play, best first. The query is lazy
    /// and sees the roster as it is when enumerated, so callers cut first and take their result
    /// before the fill.
    /// </summary>
    private static IEnumerable<IPlayer> Free(PlaybookRig rig, string type, OPlay play) =>
        rig.User.players.Where(p => p.Type == type && !play.Instructions.ContainsKey(p)).OrderByDescending(p => p.Overall);

    [Fact]
    public void A_missing_receiver_gets_the_best_free_receiver_and_keeps_his_route_and_eligibility()
    {
        var rig = new PlaybookRig();
        var play = Play(rig, "qb", "ol", "wr", "wr", "rb");
        var gone = play.Instructions.Keys.First(p => p.Type == "wr");
        var route = play.Instructions[gone];
        Cut(rig, gone);
        var best = Free(rig, "wr", play).First();
        rig.Playbook.YesFillMissingPlayers();

        var filled = rig.User.OffensivePlays[0];
        // The fill puts a new play in the list and leaves the old one untouched, which is why the
        // old keys can still serve for comparison below.
        Assert.NotSame(play, filled);
        Assert.Same(route, filled.Instructions[best]);
        Assert.Contains(best, filled.ElligibleReceivers);
        Assert.Equal(play.Instructions.Keys.ToList().IndexOf(gone), filled.Instructions.Keys.ToList().IndexOf(best));
        Assert.True(rig.Playbook.askedToAutoFill);
    }

    [Fact]
    public void With_no_receiver_free_a_runningback_stands_in_and_back_the_other_way()
    {
        var rig = new PlaybookRig();
        var play = Play(rig, "qb", "ol", "wr", "rb", "rb");
        var wr = play.Instructions.Keys.First(p => p.Type == "wr");
        // ToList copies the matches first, because Cut changes the list being enumerated.
        foreach (var spare in rig.User.players.Where(p => p.Type == "wr").ToList())
            Cut(rig, spare);
        // The play already uses two runningbacks and the rig's roster may hold no third, so one
        // rated 50 is added when none is free.
        var rbSpare = Free(rig, "rb", play).FirstOrDefault() ?? TestLeague.Rated("rb", 50);
        if (!rig.User.players.Contains(rbSpare))
            rig.User.players.Add(rbSpare);
        rig.Playbook.YesFillMissingPlayers();
        Assert.Contains(rbSpare, rig.User.OffensivePlays[0].Instructions.Keys);
        Assert.DoesNotContain(wr, rig.User.OffensivePlays[0].Instructions.Keys);

        // The opposite case on a fresh rig: with all runningbacks cut, the best free receiver
        // steps in.
        var rigB = new PlaybookRig();
        var playB = Play(rigB, "qb", "ol", "wr", "wr", "rb");
        var rb = playB.Instructions.Keys.First(p => p.Type == "rb");
        foreach (var spare in rigB.User.players.Where(p => p.Type == "rb").ToList())
            Cut(rigB, spare);
        var wrSpare = Free(rigB, "wr", playB).First();
        rigB.Playbook.YesFillMissingPlayers();
        Assert.Contains(wrSpare, rigB.User.OffensivePlays[0].Instructions.Keys);
        Assert.DoesNotContain(rb, rigB.User.OffensivePlays[0].Instructions.Keys);
    }

    [Fact]
    public void Two_missing_players_of_one_position_get_the_best_and_the_second_best_in_play_order()
    {
        var rig = new PlaybookRig();
        var play = Play(rig, "qb", "ol", "wr", "wr", "rb");
        var goneWrs = play.Instructions.Keys.Where(p => p.Type == "wr").ToList();
        foreach (var g in goneWrs)
            Cut(rig, g);
        // Receivers come before runningbacks whatever their ratings, so with one receiver free the
        // second gap would go to the best runningback. Indexes 2 and 3 below are the two "wr"
        // places after "qb" and "ol".
        var free = Free(rig, "wr", play).Concat(Free(rig, "rb", play)).ToList();
        rig.Playbook.YesFillMissingPlayers();
        var order = rig.User.OffensivePlays[0].Instructions.Keys.ToList();
        Assert.Equal(free[0], order[2]);
        Assert.Equal(free[1], order[3]);
    }

    [Fact]
    public void A_missing_quarterback_with_no_spare_stays_missing_and_a_valid_book_is_left_alone()
    {
        var rig = new PlaybookRig();
        var play = Play(rig, "qb", "ol", "wr", "wr", "rb");
        foreach (var qb in rig.User.players.Where(p => p.Type == "qb").ToList())
            Cut(rig, qb);
        var defense = rig.User.DefensivePlays.ToList();
        rig.Playbook.YesFillMissingPlayers();
        var filled = rig.User.OffensivePlays[0];
        // The first key is the quarterback, as Play was given "qb" first. He stays in the play
        // although he is off the roster, so IsValid returns false.
        Assert.Contains(play.Instructions.Keys.First(), filled.Instructions.Keys);
        Assert.False(OPlay.IsValid(filled, rig.User.players, false));
        Assert.Equal(defense, rig.User.DefensivePlays);
    }

    [Fact]
    public void Reopened_after_a_receiver_is_cut_the_panel_offers_the_fill_and_a_tap_on_yes_mends_every_play()
    {
        var rig = new PlaybookRig(screen: PlaybookScreen.AfterCutScreenName);
        rig.Frames(3);
        var roster = rig.User.players;
        // Precondition: some play must refer to a player off the roster, or the panel would have
        // nothing to offer.
        Assert.Contains(rig.User.OffensivePlays, p => p.Instructions.Keys.Any(k => !roster.Contains(k)));
        Assert.True(rig.Playbook.autoFillMenu.ActiveSelf);

        // The press goes to the centre of the button's screen rectangle, so the test also covers
        // layout and hit testing, not just the handler.
        var yes = UiSystem.Of(rig.Engine).ScreenRect(RectTransform.Of(rig.Playbook.autoFillMenu.FindChild("YesButton")!));
        rig.Down(yes.center);
        rig.Up(yes.center);
        rig.Frame();
        Assert.False(rig.Playbook.autoFillMenu.ActiveSelf);
        Assert.True(rig.Playbook.askedToAutoFill);
        Assert.All(rig.User.OffensivePlays, p => Assert.True(OPlay.IsValid(p, roster, false)));
    }
}
