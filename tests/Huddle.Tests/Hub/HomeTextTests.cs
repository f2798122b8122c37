/*
 * Calls the text builders of the home screen directly on a small league, with no screen or clock
 * involved. TwoTeams supplies a sixteen-team league, the user's team and a rival; the tests then
 * shape games, phases and names by hand and compare the strings, colours and player pools that
 * come back. The last test covers Home.SweepRetired, which changes rosters instead of building
 * text.
 */
using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Hub;

[Collection(GameStaticsCollection.Name)]
public sealed class HomeTextTests
{
    /// <summary>
    /// Returns a league in week 1 with its schedule generated. Team 0 becomes the user's by
    /// clearing isComputer, and team 1 serves as the rival.
    /// </summary>
    private static (League League, Team User, Team Other) TwoTeams()
    {
        var league = TestLeague.WithComputerTeams(16);
        league.GenerateSchedule();
        league.Week = 1;
        var user = league.teams[0];
        user.isComputer = false;
        return (league, user, league.teams[1]);
    }

    /// <summary>
    /// A tie goes to the away side: 17-17 reads L for a user at home and W for one away. An away
    /// game is marked with @, and an unplayed one has neither score nor result colour, hence the
    /// null.
    /// </summary>
    [Theory]
    [InlineData(3, true, 21, 14, true, "Week 3: W 21-14\n<color=#", true)]
    [InlineData(3, true, 17, 17, true, "Week 3: L 17-17\n<color=#", false)]
    [InlineData(3, false, 17, 17, true, "Week 3: W 17-17\n@ <color=#", true)]
    [InlineData(5, false, 0, 0, false, "Week 5:\n@ <color=#", null)]
    [InlineData(2, true, 0, 0, false, "Week 2:\n<color=#", null)]
    public void A_strip_box_reads_the_result_from_the_users_side(int week, bool userHome, int homeScore, int awayScore, bool played, string start, bool? green)
    {
        var (_, user, other) = TwoTeams();
        var game = userHome ? new Huddle.Game.Model.Game(user, other) : new Huddle.Game.Model.Game(other, user);
        game.HomeScore = homeScore;
        game.AwayScore = awayScore;
        game.HasBeenPlayed = played;
        // StripBox takes a zero-based week, so 2 goes in for the box that reads Week 3.
        var (text, glow) = HomeText.StripBox(user, game, week - 1);
        Assert.StartsWith(start, text);
        Assert.EndsWith(HubText.Whole(other.Overall) + " " + other.Name + " " + HubText.Record(other) + "</color>", text);
        Assert.Equal(green switch { true => HubText.Green, false => HubText.Red, null => (Color?)null }, glow);
    }

    [Fact]
    public void Names_that_look_like_markup_stay_text_in_every_line()
    {
        var (league, user, other) = TwoTeams();
        other.Name = "<b>Bold";
        var game = new Huddle.Game.Model.Game(user, other);
        string escaped = RichText.Escape("<b>Bold");
        Assert.Contains(escaped, HomeText.StripBox(user, game, 0).Text);
        Assert.Contains(escaped, HomeText.Preview(game).Teams);
        var p = other.players.First(p => p.Type == "qb");
        Assert.Contains(escaped, HomeText.PlayerBlock(p));
        Assert.Contains(escaped, StandingsText.Rows([other], 1));
        Assert.Contains(escaped, ScheduleText.Label(other, 0));
        // Parsing the box again shows that the escape works both ways: the reader sees the literal
        // name, and no run turns bold.
        var runs = RichText.Parse(HomeText.StripBox(user, game, 0).Text);
        Assert.Contains("<b>Bold", string.Concat(runs.Select(r => r.Text)));
        Assert.All(runs, r => Assert.NotEqual(TextStyle.Bold, r.Style));
    }

    [Fact]
    public void The_preview_shows_no_game_in_the_off_season_and_for_an_eliminated_team_and_a_live_teams_playoff_game()
    {
        var (league, user, other) = TwoTeams();
        // With all scheduled games played and the off-season on, the preview must give the no-game
        // text and an empty stats part.
        foreach (var g in league.schedule.SelectMany(w => w))
            g.HasBeenPlayed = true;
        league.offseason = true;
        Assert.Equal((HomeText.NoGame, ""), HomeText.Preview(HomeText.NextGame(league, user)));

        league.offseason = false;
        league.playoffs = true;
        // A playoff game between two other teams stands for the user's elimination: the list is
        // not empty, yet the user has no game in it.
        league.playoffGames.Add(new Huddle.Game.Model.Game(league.teams[2], league.teams[3]));
        Assert.Equal((HomeText.NoGame, ""), HomeText.Preview(HomeText.NextGame(league, user)));

        var playoff = new Huddle.Game.Model.Game(user, other);
        // The user's own game is second in the list, so the search has to go by team and not take
        // the first entry. The user is at home here, and the home team closes the line.
        league.playoffGames.Add(playoff);
        Assert.Same(playoff, HomeText.NextGame(league, user));
        Assert.EndsWith(user.Name + "</color>", HomeText.Preview(playoff).Teams);
    }

    [Fact]
    public void Before_any_game_every_per_game_value_of_the_preview_is_zero()
    {
        var (league, user, other) = TwoTeams();
        var lines = HomeText.Preview(HomeText.NextGame(league, user)).Stats.Split('\n');
        Assert.Equal(6, lines.Length);
        // The first two lines hold overall and record; the other four are per-game values. No game
        // has been played, so a plain division by the game count would not give the 0 this pattern
        // demands.
        foreach (string line in lines[2..])
            Assert.Matches("^<color=#[0-9A-F]{6}>0</color> vs <color=#[0-9A-F]{6}>0</color>$", line);
        Assert.Contains(">0-0</color> vs ", lines[1]);
    }

    [Theory]
    [InlineData("season", 16)]
    [InlineData("last visit of the season", 16)]
    [InlineData("quarter-finals", 8)]
    [InlineData("semi-finals", 4)]
    [InlineData("off-season", 2)]
    public void The_players_of_the_week_come_from_the_teams_that_played_last(string phase, int teams)
    {
        var (league, _, _) = TwoTeams();
        var t = league.teams;
        league.Week = phase == "last visit of the season" ? league.schedule.Count + 1 : phase == "season" ? 4 : league.schedule.Count + 3;
        // Pairs teams 0 to 3 with 7 down to 4, giving four quarter-finals with eight distinct
        // teams. They are present in the season phases too, where the pool must still hold all
        // sixteen teams.
        for (int i = 0; i < 4; i++)
            league.playoffGames.Add(new Huddle.Game.Model.Game(t[i], t[7 - i]));
        if (phase is "semi-finals" or "off-season")
        {
            league.playoffGames.Add(new Huddle.Game.Model.Game(t[0], t[1]));
            league.playoffGames.Add(new Huddle.Game.Model.Game(t[2], t[3]));
            league.playoffGames.Add(new Huddle.Game.Model.Game(t[0], t[2]));
        }
        league.offseason = phase == "off-season";
        league.playoffs = phase is "quarter-finals" or "semi-finals";
        // A fifth game already on the list is the coming semi-final, so the pool must still come
        // from the first four games. With seven games listed during the playoffs, it comes from
        // the two semi-finals.
        if (phase == "quarter-finals")
            league.playoffGames.Add(new Huddle.Game.Model.Game(t[0], t[1]));
        var pool = HomeText.PlayersOfTheWeekPool(league);
        Assert.Equal(teams, pool.Select(p => p.Team).Distinct().Count());
        // The order counts as well: the home finalist's players come before the away finalist's.
        if (phase == "off-season")
            Assert.Equal(t[0].players.Concat(t[2].players), pool);
    }

    [Fact]
    public void A_players_of_the_week_block_with_nobody_is_left_out()
    {
        var (league, user, _) = TwoTeams();
        var qbs = user.players.Where(p => p.Type == "qb").ToList();
        string text = HomeText.PlayersOfTheWeek(qbs);
        Assert.Contains(" QB ", text);
        Assert.DoesNotContain(" WR ", text);
        Assert.DoesNotContain(" DL ", text);
        Assert.Equal("", HomeText.PlayersOfTheWeek([]));
        string all = HomeText.PlayersOfTheWeek(league.teams.SelectMany(t => t.players).ToList());
        // Each block closes one colour tag, so splitting on it gives four parts for the three
        // blocks.
        Assert.Equal(3, all.Split("</color>").Length - 1);
    }

    [Fact]
    public void A_retired_player_is_swept_off_his_roster_once_and_his_team_refills_its_minimum()
    {
        var (league, _, other) = TwoTeams();
        // Retiring all the quarterbacks leaves the position empty, so a quarterback found after
        // the sweep can only come from the refill.
        foreach (var qb in other.players.Where(p => p.Type == "qb").ToList())
        {
            qb.Retired = true;
            league.retiredPlayers.Add(qb);
        }
        var retired = league.retiredPlayers.ToList();
        Home.SweepRetired(league);
        // The second sweep must change nothing: the retired list stays equal to the copy taken
        // before the first.
        Home.SweepRetired(league);
        Assert.Equal(retired, league.retiredPlayers);
        Assert.DoesNotContain(other.players, p => p.Retired);
        Assert.Contains(other.players, p => p.Type == "qb");
    }
}
