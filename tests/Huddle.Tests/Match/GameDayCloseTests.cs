/*
 * Plays out the end of a game day on a MatchRig and checks what follows: the results summary, the
 * week, the coins, the trade steps and the next screen. Day puts the league at a round, FinishDay
 * forces a score on the active fields through GameOver, and the clock then runs past the delay
 * before the summary. Only then does Tap start the loading overlay, under which RunUntilLeft steps
 * frames until another screen is active. League changes are checked before the tap, payment after
 * it.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Storage;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests read and write static
/// state such as Preferences, so running beside another user of it would mix their results.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameDayCloseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own preferences and
    /// disposes of them at its end; coin counts don't carry over.
    /// </summary>
    private readonly TempPreferences prefs = new("close");

    public void Dispose() => prefs.Dispose();

    /// <summary>
    /// The order of the values is a rule: Day compares rounds with &lt; and &gt;=, so a new round
    /// must be inserted at its place in the season.
    /// </summary>
    public enum Round
    {
        Week1,
        Week8,
        Quarterfinals,
        Semifinals,
        Final,
    }

    /// <summary>The game screen on the day of <paramref name="round"/>, the earlier rounds decided by the better seed.</summary>
    private static MatchRig Day(Round round) => new(prepare: league =>
    {
        if (round == Round.Week8)
            league.Week = 8;
        // Both regular season rounds stop here, Week1 with the league's week untouched.
        if (round < Round.Quarterfinals)
            return;
        league.Week = 9;
        // The user's team is seeded first, so it reaches every round.
        league.teams[0].Stats.UpdateStat("Wins", 8);
        // Fills playoffGames with the quarter-finals, which the next block decides, so it must
        // come before any HomeWins call.
        league.EndRegularSeason();
        // The final passes through this block and the next one, so its week goes 9, 10, 11; the
        // semi-finals stop at 10.
        if (round >= Round.Semifinals)
        {
            HomeWins(league.playoffGames);
            league.EndQuarterfinals();
            league.Week++;
        }
        if (round == Round.Final)
        {
            // The quarter-finals are still in the list but already played, so this call decides
            // only the two semi-finals.
            HomeWins(league.playoffGames);
            league.EndSemifinals();
            league.Week++;
        }
    });

    private static void HomeWins(List<Huddle.Game.Model.Game> games)
    {
        // Skipping played games keeps earlier results when the same growing list is passed again.
        foreach (var g in games.Where(g => !g.HasBeenPlayed))
            (g.HasBeenPlayed, g.HomeScore, g.AwayScore) = (true, 21, 14);
    }

    /// <summary>Ends every fixture of the day through its field's own game over: the user wins or loses, the home team wins the rest.</summary>
    private static void FinishDay(MatchRig rig, bool userWins)
    {
        foreach (var entity in rig.Stuff.fields.Where(f => f.ActiveSelf))
        {
            var gm = entity.GetComponent<GameManager>()!;
            // Pending calls and sequences are stopped first, so nothing the field had scheduled
            // can run on after the forced result.
            gm.CancelInvoke();
            gm.StopAllSequences();
            bool userHome = ReferenceEquals(gm.game.Home, rig.User);
            // Outside the user's game the home team wins. In it, home wins when both flags agree:
            // a user playing away who should win gives false == true, so the score is 7-17; one
            // who should lose gives false == false, so 24-10.
            bool homeWins = !gm.game.Contains(rig.User) || userHome == userWins;
            (gm.homeScore, gm.awayScore) = homeWins ? (24, 10) : (7, 17);
            // The scores must differ by now, since GameOver sends a level fixture into overtime
            // instead of ending it.
            gm.GameOver();
        }
    }

    private static void Tap(MatchRig rig)
    {
        // The press is fed before the frame runs, so that this frame is the one that sees it.
        rig.Engine.Input.Feed(new InputFrame { PointerPosition = new Vector2(960f, 540f), PrimaryPressed = true, PrimaryHeld = true });
        rig.Clock.Frame();
    }

    /// <summary>Stand-ins for the screens that follow the game day, so the hand-over can be followed to its load.</summary>
    private static void RegisterNextScreens(MatchRig rig)
    {
        rig.Engine.Screens.Register(GameStuff.HomeScreen, s => s.CreateEntity("Code"));
        rig.Engine.Screens.Register(GameStuff.PlayoffsScreen, s => s.CreateEntity("Code"));
    }

    /// <summary>
    /// Running out of frames ends the loop without a failure, so a caller has to assert the screen
    /// or the step count itself.
    /// </summary>
    private static void RunUntilLeft(MatchRig rig, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames && rig.Engine.Screens.ActiveName == MatchScreen.Name; i++)
            rig.Clock.Frame();
    }

    [Fact]
    public void A_won_regular_season_day_shows_the_results_advances_the_week_pays_a_coin_and_goes_home()
    {
        var rig = Day(Round.Week1);
        RegisterNextScreens(rig);
        FinishDay(rig, userWins: true);
        // The two waits, 2.9 and then 0.2 seconds, bracket the delay of about three seconds
        // between the last game over and the summary.
        rig.Clock.Seconds(2.9f);
        Assert.False(rig.Stuff.summary!.ActiveSelf);
        Assert.Equal(1, rig.League.Week);
        rig.Clock.Seconds(0.2f);
        Assert.True(rig.Stuff.summary.ActiveSelf);
        // The week moves on as the summary opens, before any tap.
        Assert.Equal(2, rig.League.Week);
        Assert.False(rig.League.playoffs);

        // A tap inside the first second is not taken; the week's rows count up meanwhile.
        Tap(rig);
        Assert.False(rig.Stuff.loadingScreen!.ActiveSelf);
        // Gives the counting rows time to reach their final numbers before they are read.
        rig.Clock.Seconds(3f);
        var rows = rig.Stuff.summary.FindChild(SummaryPanel.Games)!.Children;
        for (int i = 0; i < rows.Count; i++)
        {
            var g = rig.League.schedule[0][i];
            Assert.Equal(g.Away!.Name, rows[i].FindChild(SummaryPanel.Away)!.GetComponent<Text>()!.Content);
            Assert.Equal(g.HomeScore.ToString(), rows[i].FindChild(SummaryPanel.HomeScore)!.GetComponent<Text>()!.Content);
            // The away glow fills only for an away win: 7-17 expects 1, 24-10 expects 0.
            float fill = rows[i].FindChild(SummaryPanel.AwayGlow)!.GetComponent<Image>()!.FillAmount;
            Assert.Equal(g.AwayScore > g.HomeScore ? 1f : 0f, fill, 0.05f);
        }
        Assert.True(rig.Stuff.summary.FindChild(SummaryPanel.TapToContinue)!.ActiveSelf);

        // Two taps in a row must still pay a single coin.
        Tap(rig);
        Tap(rig);
        Assert.True(rig.Stuff.loadingScreen.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt(PrefKeys.Coins));
        Assert.Equal(1, Preferences.GetInt(PrefKeys.CoinsGained));
        RunUntilLeft(rig);
        Assert.Equal(GameStuff.HomeScreen, rig.Engine.Screens.ActiveName);
        // Read again after the screen has changed, to show that leaving it pays nothing more.
        Assert.Equal(1, Preferences.GetInt(PrefKeys.Coins));
        Assert.Equal(2, rig.League.Week);
    }

    /// <summary>
    /// A loss pays 0; wins pay 2, 3 and 5 through the playoffs, against the single coin of a
    /// regular week in the test above.
    /// </summary>
    [Theory]
    [InlineData(Round.Week1, false, 0)]
    [InlineData(Round.Quarterfinals, true, 2)]
    [InlineData(Round.Semifinals, true, 3)]
    [InlineData(Round.Final, true, 5)]
    public void The_user_is_paid_the_rounds_own_reward_only_for_a_win(Round round, bool userWins, int coins)
    {
        var rig = Day(round);
        FinishDay(rig, userWins);
        // Covers the three seconds before the summary and the further second in which a tap is
        // ignored.
        rig.Clock.Seconds(4.5f);
        Tap(rig);
        Assert.Equal(coins, Preferences.GetInt(PrefKeys.Coins));
        Assert.Equal(coins, Preferences.GetInt(PrefKeys.CoinsGained));
    }

    [Fact]
    public void The_week_advances_once_when_the_last_unwatched_field_is_skipped_during_its_tackle_pause()
    {
        var rig = Day(Round.Week1);
        // One computer field is left running while the others end, so the whole day's close hangs
        // on it.
        var last = rig.Stuff.fields.Select(f => f.GetComponent<GameManager>()!).Last(gm => !gm.game.Contains(rig.User));
        foreach (var entity in rig.Stuff.fields)
        {
            var gm = entity.GetComponent<GameManager>()!;
            gm.CancelInvoke();
            gm.StopAllSequences();
            if (gm == last)
                continue;
            gm.homeScore = 14;
            gm.GameOver();
        }
        Assert.True(last.skipButton.ActiveSelf);
        // With no time left in the fourth quarter and the scores apart, both the tackle and the
        // skip can end this fixture, and only one may count.
        last.quarter = 4;
        last.clock = 0f;
        last.homeScore = 10;
        // A tackle needs a live play with a ball carrier, so one is put together by hand at the
        // field's position.
        var carrier = rig.Engine.Scene.CreateEntity("rb", last.offense);
        carrier.Transform.Position = last.Transform.Position;
        last.playInProgress = true;
        last.ball.GetComponent<Ball>()!.Player = carrier;
        last.Tackle();
        // Half a second stops inside the tackle's pause, with its sequence still waiting.
        rig.Clock.Seconds(0.5f);
        last.Skip();
        // Long enough for the summary delay and for anything the tackle might have left behind to
        // show up as a second week.
        rig.Clock.Seconds(10f);
        Assert.True(rig.Stuff.summaryDone);
        Assert.Equal(2, rig.League.Week);

        // However the summary is called again, the league keeps its week.
        rig.Stuff.EnableSummary();
        Assert.Equal(2, rig.League.Week);
    }

    [Fact]
    public void The_last_regular_season_day_ends_the_season_runs_no_trade_band_and_opens_the_bracket()
    {
        var rig = Day(Round.Week8);
        RegisterNextScreens(rig);
        // The inner ToList copies each roster; without it the later comparison would hold a list
        // against itself.
        var rosters = rig.League.teams.Select(t => t.players.ToList()).ToList();
        // A planted entry proves that the close empties the list even when no trade is tried.
        rig.League.recentTrades.Add("old news");
        FinishDay(rig, userWins: false);
        rig.Clock.Seconds(4.5f);
        Assert.Equal(9, rig.League.Week);
        Assert.True(rig.League.playoffs);
        Assert.Equal(4, rig.League.playoffGames.Count);
        Tap(rig);
        RunUntilLeft(rig);
        Assert.Equal(GameStuff.PlayoffsScreen, rig.Engine.Screens.ActiveName);
        // The counter still ends at 32, its full length, while the unchanged rosters below show
        // that no trade was made.
        Assert.Equal(32, rig.Stuff.step);
        Assert.Empty(rig.League.recentTrades);
        for (int i = 0; i < rosters.Count; i++)
            Assert.Equal(rosters[i], rig.League.teams[i].players);
    }

    [Fact]
    public void The_last_regular_season_day_lands_on_the_bracket_with_the_quarter_finals_drawn()
    {
        var rig = Day(Round.Week8);
        FinishDay(rig, userWins: true);
        rig.Clock.Seconds(4.5f);
        Tap(rig);
        RunUntilLeft(rig);
        Assert.Equal(PlayoffBracketStuff.ScreenName, rig.Engine.Screens.ActiveName);
        // Gives the newly opened screen a frame before its labels are read.
        rig.Clock.Frame();
        var bracket = PostseasonScreen.Find<PlayoffBracketStuff>(rig.Engine.Scene)!;
        var first = rig.League.playoffGames[0];
        Assert.Equal(first.Home!.Name, bracket.Label(0)!.GetComponent<Text>()!.Content);
        Assert.Equal(first.Away!.Name, bracket.Label(1)!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void After_the_first_week_only_the_bad_and_all_bands_run_the_users_ranks_left_out()
    {
        var rig = Day(Round.Week1);
        RegisterNextScreens(rig);
        FinishDay(rig, userWins: true);
        rig.Clock.Seconds(4.5f);
        Tap(rig);
        var overlay = rig.Stuff.loadingScreen!.GetComponent<LoadingScreen>()!;
        rig.Clock.Frames(2);
        Assert.Equal(GameStuff.TradeTip, overlay.tipText!.Content);
        var seen = new List<int>();
        // The step is noted before each frame, so the list holds the values the counter passed
        // through, for the checks on jumps and order.
        for (int i = 0; i < 600 && rig.Engine.Screens.ActiveName == MatchScreen.Name; i++)
        {
            seen.Add(rig.Stuff.step);
            rig.Clock.Frame();
        }
        // Four attempts of the bad band, the three skipped bands at once (+12), sixteen of the all
        // band: the user's team is passed over in the all band and, by its projection, perhaps one other.
        Assert.InRange(rig.Stuff.step, 30, 31);
        // The counter goes from 4 straight to 16; any value from 5 to 15 would mean that a skipped
        // band had run.
        Assert.DoesNotContain(seen, s => s > 4 && s < 16);
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(GameStuff.HomeScreen, rig.Engine.Screens.ActiveName);
    }

    [Fact]
    public void A_round_after_the_trade_deadline_runs_no_band()
    {
        // Week 5 closes into week 6, still in the regular season, yet trades no longer run.
        var rig = new MatchRig(prepare: league => league.Week = 5);
        RegisterNextScreens(rig);
        var rosters = rig.League.teams.Select(t => t.players.ToList()).ToList();
        FinishDay(rig, userWins: true);
        rig.Clock.Seconds(4.5f);
        Assert.Equal(6, rig.League.Week);
        Tap(rig);
        RunUntilLeft(rig);
        Assert.Equal(32, rig.Stuff.step);
        for (int i = 0; i < rosters.Count; i++)
            Assert.Equal(rosters[i], rig.League.teams[i].players);
    }

    [Theory]
    [InlineData(Round.Quarterfinals, 4)]
    [InlineData(Round.Semifinals, 2)]
    [InlineData(Round.Final, 1)]
    public void A_playoff_summary_shows_only_the_rounds_games_centred(Round round, int shown)
    {
        var rig = Day(round);
        // Games of earlier rounds stay in the list, so the round's own are the last ones: 4 - 4 =
        // 0, 6 - 2 = 4, 7 - 1 = 6. This is read before the day ends, because the close can append
        // the next round.
        int first = rig.League.playoffGames.Count - shown;
        FinishDay(rig, userWins: true);
        rig.Clock.Seconds(3.5f);
        var games = rig.Stuff.summary!.FindChild(SummaryPanel.Games)!;
        var rows = games.Children;
        Assert.Equal(shown, rows.Count(r => r.ActiveSelf));
        // Rows are filled from the top whatever the round: in the semi-finals row 0 shows game 4.
        for (int j = 0; j < shown; j++)
            Assert.Equal(rig.League.playoffGames[first + j].Home!.Name, rows[j].FindChild(SummaryPanel.Home)!.GetComponent<Text>()!.Content);
        // The mean height of the visible rows plus the container's own offset must be 30 for four,
        // two or one row, so the container moves to make up for hidden rows.
        var centre = rows.Where(r => r.ActiveSelf).Select(r => RectTransform.Of(r).AnchoredPosition.y).Average() + RectTransform.Of(games).AnchoredPosition.y;
        Assert.Equal(30f, centre, 0.01f);
        Assert.Equal(round != Round.Final, rig.Stuff.summary.FindChild(SummaryPanel.Mask)!.ActiveSelf);
    }

    [Fact]
    public void The_final_crowns_the_champion_and_hands_over_to_the_bracket()
    {
        var rig = Day(Round.Final);
        RegisterNextScreens(rig);
        FinishDay(rig, userWins: true);
        rig.Clock.Seconds(4.5f);
        // Day left the final in week 11, and its close makes it 12 and starts the offseason.
        Assert.Equal(12, rig.League.Week);
        Assert.True(rig.League.offseason);
        Assert.Same(rig.User, rig.League.reigningChamp);
        Tap(rig);
        RunUntilLeft(rig);
        Assert.Equal(GameStuff.PlayoffsScreen, rig.Engine.Screens.ActiveName);
    }

    [Fact]
    public void The_tap_clears_the_free_agents_juice()
    {
        var rig = Day(Round.Week1);
        var agents = rig.League.freeAgents;
        var qb = agents.OfType<Quarterback>().First();
        var wr = agents.OfType<WideReceiver>().First();
        qb.armPowerUp = qb.accuracyPowerUp = true;
        wr.handsPowerUp = wr.strengthPowerUp = true;
        FinishDay(rig, userWins: false);
        rig.Clock.Seconds(4.5f);
        // Still juiced after the games and the summary, which pins the clearing to the tap.
        Assert.True(qb.Juiced && wr.Juiced);
        Tap(rig);
        Assert.False(qb.Juiced);
        Assert.False(wr.Juiced);
    }
}
