/*
 * Checks how the in-game playbook turns the tokens on its board into plays in the user's lists.
 * Tests work through a PlaybookRig: they load a play or place players, call Save or Delete, and
 * look at the lists or at the answer of PlayIsValid. A save is carried out over several frames, so
 * tests let frames run before they read the result, and some step in halfway with another save or
 * a reset. A loaded play is replaced in its own slot, given by indexOfOriginal, while a new one
 * goes to the end.
 */
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Playbook;

[Collection(GameStaticsCollection.Name)]
public class PlaySaveTests
{
    public PlaySaveTests() => GameStatics.Reset();

    /// <summary>
    /// Lets eight frames pass after the load, so the board is filled before a test checks or saves
    /// it.
    /// </summary>
    private static void Load(PlaybookRig rig, OPlay play)
    {
        rig.Playbook.LoadOPlay(play);
        rig.Frames(8);
        rig.ListBuilt();
    }

    private static void SaveAndWait(PlaybookRig rig)
    {
        rig.Playbook.Save();
        rig.Frames(8);
    }

    /// <summary>
    /// Builds a valid play of five. Callers rely on the order of the array: quarterback, lineman,
    /// tapped receiver, second receiver, back. Index 2 is the one made eligible.
    /// </summary>
    private static PlayerCircle[] PassPlay(PlaybookRig rig)
    {
        rig.NewPlay("pass");
        var qb = rig.Place("qb", 0f, -90f);
        var ol = rig.Place("ol", 0f, -20f);
        var wr = rig.Place("wr", -250f, -30f);
        var wr2 = rig.Place("wr", 250f, -30f);
        var rb = rig.Place("rb", 80f, -100f);
        rig.Playbook.SetElligible();
        rig.Tap(wr);
        rig.Frame();
        rig.Playbook.SetElligible();
        return [qb, ol, wr, wr2, rb];
    }

    [Fact]
    public void A_drawn_pass_play_saves_as_a_new_play_with_its_routes_and_receiver()
    {
        var rig = new PlaybookRig();
        int before = rig.User.OffensivePlays.Count;
        var tokens = PassPlay(rig);
        rig.Playbook.DrawRoutes();
        rig.DrawRoute(tokens[2], new Vector2(-250f, 60f), new Vector2(-250f, 140f));
        rig.Playbook.DrawRoutes();
        SaveAndWait(rig);

        Assert.Equal(before + 1, rig.User.OffensivePlays.Count);
        var play = rig.User.OffensivePlays[^1];
        // A new play is appended, so its index equals the old count.
        Assert.Equal(before, rig.Playbook.indexOfOriginal);
        Assert.Equal("pass", play.PlayType);
        Assert.Equal(tokens.Select(t => t.Player), play.Instructions.Keys);
        Assert.Equal([tokens[2].Player], play.ElligibleReceivers);
        var wr = play.Instructions[tokens[2].Player];
        Assert.Equal("continuous", wr.RouteType);
        // Each dot on the board becomes one point of the stored route.
        Assert.Equal(tokens[2].Dots().Count(), wr.Route.Count);
        float s = rig.Playbook.PlayUnit();
        // The board's scale is applied to the board units first, and the result is divided by the
        // play unit to get the stored position.
        Assert.Equal(-250f * rig.Board.Transform.LossyScale.x / s, wr.StartPos.x, 3);
        // The quarterback had no route drawn, and such a player is stored with the type stop.
        Assert.Equal("stop", play.Instructions[tokens[0].Player].RouteType);
    }

    [Theory]
    [InlineData(4, "Play requires 5 players")]
    [InlineData(5, "valid")]
    public void The_board_is_checked_for_five_players(int placed, string expected)
    {
        var rig = new PlaybookRig();
        var tokens = PassPlay(rig);
        // With 4 the loop drags just the back, index 4, off to (150, 500), which takes it out of
        // the play; with 5 it does not run at all.
        for (int i = placed; i < 5; i++)
            rig.Drag(PlaybookRig.At(tokens[i].Entity), new Vector2(150f, 500f));
        rig.Frames(2);
        Assert.Equal(expected, rig.Playbook.PlayIsValid());
    }

    [Fact]
    public void A_refused_save_shows_its_reason_for_three_seconds_and_changes_no_play()
    {
        var rig = new PlaybookRig();
        var before = rig.User.OffensivePlays.ToList();
        rig.NewPlay("pass");
        rig.Place("qb", 0f, -90f);
        rig.Playbook.Save();
        rig.Frame();
        var panel = rig.Playbook.PlaybookUI.FindChild(PlaybookNames.ErrorPanel)!;
        Assert.True(panel.ActiveSelf);
        Assert.Equal("Play requires 5 players", panel.FindChild(PlaybookNames.Reason)!.GetComponent<Huddle.Platform.UI.Text>()!.Content);
        // At 60 frames a second, 190 frames are about 3.2 seconds, just past the time the panel
        // stays up.
        rig.Frames(190);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(before, rig.User.OffensivePlays);
    }

    [Fact]
    public void Rules_come_in_order_a_missing_player_before_the_centre_and_the_quarterback()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("pass");
        rig.Place("wr", -250f, -30f);
        rig.Place("wr", 250f, -30f);
        rig.Place("rb", 80f, -100f);
        rig.Place("ol", -100f, -40f);
        var gone = rig.Place("ol", 100f, -40f);
        // Five players are placed, but no lineman is on the ball and there is no quarterback, so
        // two rules are broken and the center is named first. Removing a player from the user's
        // list while the token stays on the board then outranks both.
        Assert.Equal("Play requires a center to snap the ball", rig.Playbook.PlayIsValid());
        rig.User.players.Remove(gone.Player);
        Assert.Equal("Missing player(s)", rig.Playbook.PlayIsValid());
    }

    [Fact]
    public void With_twenty_plays_a_new_play_is_refused_but_an_edit_keeps_its_place()
    {
        var rig = new PlaybookRig();
        rig.User.GeneratePlaybookForPlayer(7);
        // Offense and defense count together towards the limit.
        Assert.Equal(20, rig.User.OffensivePlays.Count + rig.User.DefensivePlays.Count);
        PassPlay(rig);
        Assert.Equal("You have reached the maximum number of plays", rig.Playbook.PlayIsValid());

        var edited = rig.User.OffensivePlays[1];
        var neighbours = rig.User.OffensivePlays.Where(p => p != edited).ToList();
        Load(rig, edited);
        Assert.Equal(1, rig.Playbook.indexOfOriginal);
        // A loaded play replaces its own entry, so the total stays at 20 and the check passes. The
        // name is qualified because the test namespace itself ends in Playbook, and the bare name
        // would mean that namespace.
        Assert.Equal(Game.Playbooks.Playbook.Valid, rig.Playbook.PlayIsValid());
        SaveAndWait(rig);
        Assert.NotSame(edited, rig.User.OffensivePlays[1]);
        Assert.Equal(neighbours, rig.User.OffensivePlays.Where((_, i) => i != 1));
    }

    [Fact]
    public void A_second_save_tap_during_the_walk_keeps_every_neighbour()
    {
        var rig = new PlaybookRig();
        var before = rig.User.OffensivePlays.ToList();
        Load(rig, before[1]);
        rig.Playbook.Save();
        // The later saves come two frames apart, while the first is still under way. A replacement
        // carried out more than once at index 1 must not cost a neighbour or add an entry.
        rig.Frames(2);
        rig.Playbook.Save();
        rig.Frames(2);
        rig.Playbook.Save();
        rig.Frames(8);

        Assert.Equal(before.Count, rig.User.OffensivePlays.Count);
        Assert.Same(before[0], rig.User.OffensivePlays[0]);
        Assert.Same(before[2], rig.User.OffensivePlays[2]);
        Assert.NotSame(before[1], rig.User.OffensivePlays[1]);
    }

    [Fact]
    public void Leaving_during_the_walk_leaves_the_original_in_its_place()
    {
        var rig = new PlaybookRig();
        var before = rig.User.OffensivePlays.ToList();
        Load(rig, before[0]);
        rig.Playbook.Save();
        rig.Frames(2);
        rig.Playbook.ResetToDefault();
        // These frames give a save that outlived the reset the time to change the list, which it
        // must not do.
        rig.Frames(8);
        Assert.Equal(before, rig.User.OffensivePlays);
    }

    /// <summary>
    /// The three sizes have different aspect ratios. Values are compared without a tolerance, so a
    /// rounding error from taking positions to the board and back would fail.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2560, 1080)]
    public void A_play_loaded_and_saved_unchanged_keeps_every_coordinate(int width, int height)
    {
        var rig = new PlaybookRig(width, height);
        rig.User.GeneratePlaybookForPlayer(6);
        // Each save puts a new object into the list, so the loop runs over a copy and finds the
        // result through indexOfOriginal.
        foreach (var original in rig.User.OffensivePlays.ToList())
        {
            Load(rig, original);
            Assert.Equal(Game.Playbooks.Playbook.Valid, rig.Playbook.PlayIsValid());
            SaveAndWait(rig);
            var saved = rig.User.OffensivePlays[rig.Playbook.indexOfOriginal];
            Assert.NotSame(original, saved);
            Assert.Equal(original.PlayType, saved.PlayType);
            Assert.Equal(original.ElligibleReceivers, saved.ElligibleReceivers);
            foreach (var (player, o) in original.Instructions)
            {
                var n = saved.Instructions[player];
                Assert.Equal(o.StartPos, n.StartPos);
                Assert.Equal(o.Route, n.Route);
                Assert.Equal(o.RouteType, n.RouteType);
            }
        }
        foreach (var original in rig.User.DefensivePlays.ToList())
        {
            rig.Playbook.LoadDPlay(original);
            rig.Frames(8);
            rig.Playbook.Save();
            rig.Frames(8);
            var saved = rig.User.DefensivePlays[rig.Playbook.indexOfOriginal];
            Assert.NotSame(original, saved);
            foreach (var (player, o) in original.Instructions)
            {
                var n = saved.Instructions[player];
                Assert.Equal(o.StartPos, n.StartPos);
                Assert.Equal(o.Route, n.Route);
                Assert.Equal(o.CoverageType, n.CoverageType);
                Assert.Equal(o.ZoneSize, n.ZoneSize);
            }
        }
    }

    [Fact]
    public void Deleting_a_loaded_play_takes_it_out_and_a_never_saved_one_only_clears_the_board()
    {
        var rig = new PlaybookRig();
        var before = rig.User.OffensivePlays.ToList();
        Load(rig, before[1]);
        rig.Playbook.Delete();
        rig.Frames(2);
        Assert.Equal([before[0], before[2]], rig.User.OffensivePlays);
        Assert.Empty(rig.Tokens);

        // No entry in the list belongs to this board, so Delete may only clear the tokens. The
        // count stays at 2, which is what the first deletion left of three plays.
        PassPlay(rig);
        rig.Playbook.Delete();
        rig.Frames(2);
        Assert.Equal(2, rig.User.OffensivePlays.Count);
        Assert.Empty(rig.Tokens);
    }
}
