/*
 * Checks the two award screens that follow the final, MVPScreen and ChampionScreen, on a
 * PostseasonRig. Each test shapes a league first and then opens the screen on it, since the screen
 * does its work while opening. MVPScreen writes to the league: it names the MVP, counts the award
 * and enters it in the record book. ChampionScreen only displays. Both ignore a press until about
 * two seconds have passed and then load the next screen. The ranking and text helpers of MVPScreen
 * are also called directly, without a rig.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;
using static Huddle.Tests.Hub.PostseasonRig;

namespace Huddle.Tests.Hub;

/// <summary>
/// Shares its collection with the other tests that rely on the game's static state, so they run one
/// after another.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AwardScreenTests
{
    /// <summary>
    /// Splitting yields one piece more than there are matches: text with the part in it twice gives
    /// three pieces, so 2. Text without it gives 0.
    /// </summary>
    private static int Count(string text, string part) => text.Split(part).Length - 1;

    /// <summary>
    /// A missing part or a part without text fails here with a null reference, which fails the test
    /// as well.
    /// </summary>
    private static string CardText(Huddle.Platform.Scenes.Entity card, string part) => card.FindChild(part)!.GetComponent<Text>()!.Content;

    /// <summary>A season in which the six quarterbacks of the first six teams threw for more yards each.</summary>
    private static League SeasonWithPassers()
    {
        var league = Playoffs(PlayoffStage.FinalPlayed);
        for (int i = 0; i < 6; i++)
        {
            var qb = league.teams[i].players.First(p => p.Type == "qb");
            // Only yards and touchdowns rise with the team's index: index 0 gets 2000 and 10,
            // index 5 gets 4000 and 25. Attempts, completions and interceptions are the same for
            // all six, so the expected lines can spell them out.
            var s = qb.Stats.StatsSeason;
            (s["Attempts"], s["Completions"], s["YardsPassing"], s["TouchdownsPassing"], s["Interceptions"]) = (300, 200, 2000 + 400 * i, 10 + 3 * i, 8);
        }
        return league;
    }

    [Fact]
    public void The_mvp_is_awarded_once_named_carded_and_followed_by_five_mentions()
    {
        var league = SeasonWithPassers();
        // Ranked before the screen opens, so the expected order comes from the league as it stood
        // before the award changed any stats.
        var ranked = MVPScreen.Rank(league);
        var mvp = ranked[0];
        Assert.Equal("qb", mvp.Type);
        using var rig = new PostseasonRig(league, MVPScreen.ScreenName);
        var screen = rig.Screen<MVPScreen>();

        Assert.Same(mvp, league.mvp);
        Assert.Equal(1, mvp.Stats.StatsSeason["MVPs"]);
        // Season and career counts are both exactly 1, so opening the screen awards the title a
        // single time.
        Assert.Equal(1, mvp.Stats.StatsTotal["MVPs"]);
        var book = league.recordBook.AllTimeRecordList("MVPs")!;
        Assert.Equal(mvp.Name, book[0]!.Name);
        Assert.Equal(1, book[0]!.Stat);
        Assert.Contains(league.recentRecords, line => line.Contains("MVPs", StringComparison.Ordinal));

        Assert.Equal("Congratulations to this season's MVP,\n" + mvp.Team!.Name + " QB " + mvp.Name + "!", screen.congrats.Content);
        var s = mvp.Stats.StatsSeason;
        Assert.Equal($"200/300, {s["YardsPassing"]} yds, {s["TouchdownsPassing"]} TD, 8 INT", screen.mvpStats.Content);
        Assert.Equal(PlayerCardText.Whole(mvp.Overall), CardText(screen.mvpPlayerCard, PlayerCardText.OverallName));
        Assert.Equal(mvp.Team.primary, screen.mvpPlayerCard.FindChild(PlayerCardText.GlowName)!.GetComponent<Image>()!.Color);
        Assert.Equal(mvp.Team.secondary, screen.mvpPlayerCard.FindChild(PlayerCardText.HSGlowName)!.GetComponent<Image>()!.Color);

        string mentions = screen.honorableMentions.Content;
        // Each mention closes its colour tag and leaves a blank line, so counting that ending
        // counts the mentions.
        Assert.Equal(MVPScreen.Mentions, Count(mentions, "</color>\n\n"));
        // Index 0 is the MVP, who is not mentioned again, so the mentions begin with the
        // runner-up.
        var second = ranked[1];
        Assert.StartsWith(HubText.PaleTag(second.Team) + " " + second.Team!.Name + " " + second.Type.ToUpperInvariant() + " " + second.Name + "\n" + MVPScreen.StatsText(second) + "</color>\n\n", mentions);

        // A press at about 1.9 s must do nothing and the prompt must still be hidden. Another 0.2
        // s passes the two-second mark, after which the same press moves on.
        rig.Seconds(1.9f);
        rig.Press();
        Assert.Null(rig.Loading);
        Assert.False(screen.tapToContinue!.ActiveSelf);
        rig.Seconds(0.2f);
        Assert.True(screen.tapToContinue.ActiveSelf);
        rig.Press();
        Assert.Equal(MVPScreen.ChampionScreen, rig.Loading);
        // Checked again after leaving, because neither the ignored press nor the accepted one may
        // add a second award.
        Assert.Equal(1, mvp.Stats.StatsTotal["MVPs"]);
    }

    [Fact]
    public void Without_active_players_the_mvp_screen_goes_on_to_the_champion_and_changes_nothing()
    {
        var league = SeasonWithPassers();
        // Gathered from the teams and the free agents, as the active list is emptied on the next
        // line and could no longer show whether anyone got the award.
        var everyone = league.teams.SelectMany(t => t.players).Concat(league.freeAgents).ToList();
        league.activePlayers.Clear();
        using var rig = new PostseasonRig(league, MVPScreen.ScreenName);

        // The next screen is loading straight after opening, with no wait and no press, since
        // there is nobody to present.
        Assert.Equal(MVPScreen.ChampionScreen, rig.Loading);
        Assert.Null(league.mvp);
        Assert.All(everyone, p => Assert.Equal(0, p.Stats.StatsTotal["MVPs"]));
        // The top entry still holds the placeholder name, so nothing was written to the record
        // book.
        Assert.Equal("<EMPTY>", league.recordBook.AllTimeRecordList("MVPs")![0]!.Name);
        Assert.Equal("", rig.Screen<MVPScreen>().honorableMentions.Content);
    }

    /// <summary>
    /// The expected number is the smaller of players - 1 and 5: one player leaves 0 mentions, three
    /// leave 2, and both six and seven give 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(6, 5)]
    [InlineData(7, 5)]
    public void Only_the_players_after_the_mvp_are_mentioned_up_to_five(int players, int mentions)
    {
        var league = SeasonWithPassers();
        // ToList takes a copy before the list is cleared. Without it the lazy Take would run after
        // the Clear and yield nobody.
        var kept = league.activePlayers.Take(players).ToList();
        league.activePlayers.Clear();
        league.activePlayers.AddRange(kept);
        using var rig = new PostseasonRig(league, MVPScreen.ScreenName);
        Assert.Equal(mentions, Count(rig.Screen<MVPScreen>().honorableMentions.Content, "</color>"));
    }

    [Fact]
    public void Equal_scores_keep_the_leagues_order()
    {
        // Nobody has played: every score is the same, and the first player in play is the MVP.
        var league = Playoffs(PlayoffStage.FinalPlayed);
        // .NET's built-in list sort uses insertion sort for up to 16 items, which keeps equal
        // items in order. Only a longer list can show up a ranking that relies on an unstable
        // sort.
        Assert.True(league.activePlayers.Count > 16);
        // With equal scores the ranking must return the same players in the same sequence, not
        // merely the same set.
        Assert.Equal(league.activePlayers, MVPScreen.Rank(league));
        using var rig = new PostseasonRig(league, MVPScreen.ScreenName);
        Assert.Same(league.activePlayers[0], league.mvp);
    }

    [Fact]
    public void A_free_agent_is_labelled_free_agent_and_mentioned_in_pale_grey_and_names_stay_inert()
    {
        var league = SeasonWithPassers();
        var agent = league.freeAgents.First();
        var rostered = league.teams[3].players[0];
        // The name carries markup of its own, to show that a player's name cannot change how the
        // line is formatted.
        rostered.Name = "<b>Bo</b>";
        Assert.Null(agent.Team);
        Assert.Equal("Free Agent " + agent.Type.ToUpperInvariant() + " " + agent.Name, MVPScreen.PlayerLabel(agent));
        Assert.StartsWith(MVPScreen.CongratsLead + "Free Agent ", MVPScreen.Congratulation(agent));

        // The first entry stands in the MVP's place and is skipped, so the text opens with the
        // free agent. The rostered player is passed twice so that he also appears among the
        // mentions.
        string mentions = MVPScreen.HonorableMentions([rostered, agent, rostered]);
        Assert.StartsWith("<color=#BFBFBF> Free Agent " + agent.Type.ToUpperInvariant() + " " + agent.Name + "\n", mentions);
        Assert.Contains(RichText.Escape("<b>Bo</b>"), mentions);
        Assert.DoesNotContain("<b>Bo", mentions);
        // Shown, the name reads as typed.
        Assert.EndsWith(" " + league.teams[3].Name + " " + rostered.Type.ToUpperInvariant() + " <b>Bo</b>\n" + MVPScreen.StatsText(rostered) + "\n\n", RichText.ToPlain(mentions));
    }

    /// <summary>
    /// Running backs add both kinds of play: 20 + 3 = 23 touches, 90 + 25 = 115 yards, 1 + 1 = 2
    /// touchdowns. A lineman's rate is cut to a whole number, so 2 wins of 3 read 66%, and with no
    /// blocks at all it reads 0% instead of failing on the division.
    /// </summary>
    [Theory]
    [InlineData("qb", "Completions=12 Attempts=20 YardsPassing=150 TouchdownsPassing=2 Interceptions=1", "12/20, 150 yds, 2 TD, 1 INT")]
    [InlineData("wr", "Catches=7 Yards=98 Touchdowns=1", "7 rec, 98 yds, 1 TD")]
    [InlineData("rb", "Rushes=20 Catches=3 Yards=90 RecYards=25 Touchdowns=1 RecTouchdowns=1", "23 touches, 115 yds, 2 TD")]
    [InlineData("ol", "", "0 pancakes, 0% winrate")]
    [InlineData("ol", "Pancakes=3 BlockWins=2 BlockLosses=1", "3 pancakes, 66% winrate")]
    [InlineData("dl", "Tackles=5 TacklesForLoss=2 Sacks=1", "5 tak, 2 TFL, 1 sacks")]
    [InlineData("db", "Tackles=4 TacklesForLoss=1 Sacks=0 Interceptions=2", "4 tak, 1 TFL, 0 sacks, 2 INT")]
    public void The_season_line_reads_by_position(string type, string stats, string line)
    {
        var league = Playoffs(PlayoffStage.RegularSeasonOver);
        var p = league.activePlayers.First(x => x.Type == type);
        // Clears whatever the league gave the player, so only the stats named in the case count.
        // The keys are copied first because the loop writes to the dictionary they come from.
        foreach (var key in p.Stats.StatsSeason.Keys.ToList())
            p.Stats.StatsSeason[key] = 0;
        // The case with no stats passes an empty string. Dropping empty entries makes the loop run
        // zero times; otherwise the missing value after "=" would throw.
        foreach (var pair in stats.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (pair.Split('=')[0], int.Parse(pair.Split('=')[1]));
            p.Stats.StatsSeason[key] = value;
        }
        Assert.Equal(line, MVPScreen.StatsText(p));
    }

    [Fact]
    public void The_champion_screen_celebrates_the_champion_in_its_colours_and_changes_nothing()
    {
        var league = SeasonWithPassers();
        var champion = league.reigningChamp!;
        // Only the champion's own players are ranked, and card k must show the player at place k.
        var best = MVPScreen.Rank(champion.players);
        int records = league.recentRecords.Count;
        using var rig = new PostseasonRig(league, ChampionScreen.ScreenName);
        var screen = rig.Screen<ChampionScreen>();

        Assert.Equal("THE VELDRANE FOOTBALL CHAMPIONS - YEAR 1", screen.congrats.Content);
        Assert.Equal(champion.Name, screen.teamName.Content);
        Assert.Equal(champion.primary, screen.teamName.Color);
        Assert.Equal(champion.Name, screen.teamName2.Content);
        Assert.Equal(HubText.Pale(champion.secondary), screen.teamName2.Color);
        for (int k = 0; k < ChampionScreen.Cards; k++)
        {
            var card = screen.bestPlayersCards[k];
            Assert.True(card.ActiveSelf);
            Assert.StartsWith(best[k].Type.ToUpperInvariant() + " " + best[k].Name + "\n", CardText(card, PlayerCardText.PositionAndNameName));
            Assert.Equal(champion.primary, card.FindChild(PlayerCardText.GlowName)!.GetComponent<Image>()!.Color);
        }

        var particles = rig.Engine.Scene.Find(BackgroundParticles.ObjectName)!.Children.Select(c => c.GetComponent<ParticleSystem>()!).ToList();
        Assert.NotEmpty(particles);
        // The background particles take the team's two colours at half opacity, while the
        // celebration burst checked further down uses them at full strength.
        var half = ParticleColor.Between(new Color(champion.primary.r, champion.primary.g, champion.primary.b, 0.5f), new Color(champion.secondary.r, champion.secondary.g, champion.secondary.b, 0.5f));
        Assert.All(particles, ps =>
        {
            Assert.True(ps.IsPlaying);
            Assert.Equal(half.A, ps.StartColor.A);
            Assert.Equal(half.B, ps.StartColor.B);
        });
        Assert.Equal(ChampionScene.CelebrationName, screen.celebration!.Name);
        var burst = screen.celebration.Entity.FindChild(Celebration.Particles)!.GetComponent<ParticleSystem>()!;
        Assert.Equal(champion.primary, burst.StartColor.A);
        Assert.Equal(champion.secondary, burst.StartColor.B);

        var sound = SoundControl.Find(rig.Engine.Scene)!;
        Assert.True(sound.crowdCheer.IsPlaying);
        Assert.True(sound.fireworks.IsPlaying);
        Assert.True(sound.victory.IsPlaying);
        // The menu theme has to keep playing alongside the cheer, the fireworks and the victory
        // sound.
        Assert.True(MusicControl.Find(rig.Engine.Scene)!.menuTheme.IsPlaying);
        // The league came here without passing the MVP screen, so a null MVP and an unchanged
        // record count show that this screen hands out nothing itself.
        Assert.Null(league.mvp);
        Assert.Equal(records, league.recentRecords.Count);

        rig.Seconds(1.9f);
        rig.Press();
        Assert.Null(rig.Loading);
        rig.Seconds(0.2f);
        rig.Press();
        Assert.Equal(ChampionScreen.HomeScreen, rig.Loading);
    }

    [Fact]
    public void A_champion_of_four_players_hides_the_fifth_card()
    {
        var league = Playoffs(PlayoffStage.FinalPlayed);
        var champion = league.reigningChamp!;
        // Keeps the first four players, one fewer than there are cards. The card left without a
        // player must be hidden, and the screen must still open.
        champion.players.RemoveRange(4, champion.players.Count - 4);
        using var rig = new PostseasonRig(league, ChampionScreen.ScreenName);
        var cards = rig.Screen<ChampionScreen>().bestPlayersCards;
        Assert.Equal([true, true, true, true, false], cards.Select(c => c.ActiveSelf));
    }
}
