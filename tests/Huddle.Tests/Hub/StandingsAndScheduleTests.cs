/*
 * Checks the standings and schedule texts straight from a League, without opening a screen. Season
 * supplies sixteen teams and an eight-week schedule with nothing played, and a test then sets
 * wins, scores or the week by hand before asking StandingsText or ScheduleText for the result.
 * Wins writes only the season statistics and marks no game as played, so a test that depends on
 * the weeks remaining must mark the games itself.
 */
using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Hub;

/// <summary>
/// Belongs to the collection for tests that use the game's static state.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StandingsAndScheduleTests
{
    private static League Season()
    {
        var league = TestLeague.WithComputerTeams(16);
        league.GenerateSchedule();
        league.Week = 1;
        league.teams[0].isComputer = false;
        return league;
    }

    /// <summary>
    /// Overwrites the totals and does not add to them; losses fall back to 0 when left out.
    /// </summary>
    private static void Wins(Team t, int wins, int losses = 0)
    {
        t.Stats.StatsSeason["Wins"] = wins;
        t.Stats.StatsSeason["Losses"] = losses;
    }

    /// <summary>
    /// With no wins anywhere and the whole season ahead, the places are already given out but
    /// nobody can be ruled out.
    /// </summary>
    [Fact]
    public void Before_the_first_game_day_eight_teams_hold_places_and_eight_are_in_the_hunt()
    {
        var (playoff, hunt, eliminated) = StandingsText.Groups(Season());
        Assert.Equal(8, playoff.Count);
        Assert.Equal(8, hunt.Count);
        Assert.Empty(eliminated);
    }

    /// <summary>
    /// Two wins and three weeks left make 5 at best: short of an eighth place with 6, but level
    /// with one on 5, and level keeps a team in the hunt.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void With_three_weeks_left_two_wins_are_out_against_six_and_in_the_hunt_against_five(int eighthWins, bool out_)
    {
        var league = Season();
        foreach (var week in league.schedule.Take(5))
            foreach (var g in week)
                g.HasBeenPlayed = true;
        // Week is still 1, so the answer of 3 comes from the games marked played: 8 weeks less 5.
        Assert.Equal(3, StandingsText.RemainingWeeks(league));
        for (int i = 0; i < 8; i++)
            Wins(league.teams[i], i < 7 ? 7 : eighthWins);
        var low = league.teams[15];
        // Teams 8 to 14 get one win fewer than the eighth, so the last place is clearly held by
        // team 7.
        for (int i = 8; i < 16; i++)
            Wins(league.teams[i], i == 15 ? 2 : eighthWins - 1);
        var (playoff, hunt, eliminated) = StandingsText.Groups(league);
        Assert.DoesNotContain(low, playoff);
        Assert.Equal(out_, eliminated.Contains(low));
        Assert.Equal(!out_, hunt.Contains(low));
    }

    [Fact]
    public void In_the_playoffs_the_hunt_is_empty_and_the_eliminated_are_ranked_nine_to_sixteen()
    {
        var league = Season();
        league.playoffs = true;
        // Reversed order puts team 15 first and team 0 last, so rank r belongs to teams[16 - r]
        // and #9 is teams[7].
        league.finalStandingsStrings = league.teams.Select(t => t.Name).Reverse().ToList();
        var (playoff, hunt, eliminated) = StandingsText.Texts(league);
        Assert.Equal("", hunt);
        var rows = eliminated.Split('\n');
        Assert.Equal(8, rows.Length);
        // The space after the number matters: without it, "#1" would also match "#16".
        Assert.Contains(">#9 " + league.teams[7].Name + " ", rows[0]);
        Assert.Contains(">#16 " + league.teams[0].Name + " ", rows[7]);
        Assert.Contains(">#1 " + league.teams[15].Name + " ", playoff.Split('\n')[0]);
    }

    /// <summary>
    /// Week 12 lies past the end of the schedule and is held at 8, so the page reads "8 / 8".
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(12, 8)]
    public void The_league_view_opens_on_the_current_week_or_the_last_once_the_season_is_past(int week, int shown)
    {
        var league = Season();
        league.Week = week;
        Assert.Equal(shown, ScheduleText.OpeningWeek(league));
        Assert.Equal(shown + " / 8", ScheduleText.Page(shown, ScheduleText.WeekCount(league)));
    }

    [Fact]
    public void A_tie_is_an_away_win_in_both_views()
    {
        var league = Season();
        var g = league.schedule[0][0];
        g.HomeScore = g.AwayScore = 10;
        g.HasBeenPlayed = true;
        // The league view colours both sides of a game, the winner green and the loser red.
        var row = ScheduleText.LeagueWeek(league, 1)[0];
        Assert.Equal((HubText.Green, HubText.Red), (row.AwayColor, row.HomeColor));
        // The club view colours a row by that club's own result, so the same game is green for the
        // away team and red for the home team, on the separator and week label as well.
        var awayRow = ScheduleText.Club(g.Away!)[0];
        var homeRow = ScheduleText.Club(g.Home!)[0];
        Assert.Equal(HubText.Green, awayRow.AwayColor);
        Assert.Equal(HubText.Green, awayRow.SeparatorColor);
        Assert.Equal(HubText.Red, homeRow.HomeColor);
        Assert.Equal(HubText.Red, homeRow.WeekColor);
        // The next game of the week has not been played, so it stays white.
        Assert.Equal(HubText.White, ScheduleText.LeagueWeek(league, 1)[1].AwayColor);
        Assert.EndsWith("\n10", row.Home);
    }

    [Fact]
    public void The_club_view_labels_its_rows_week_one_to_eight()
    {
        var league = Season();
        var rows = ScheduleText.Club(league.teams[3]);
        Assert.Equal(Enumerable.Range(1, 8).Select(i => "Week " + i), rows.Select(r => r.Week));
        // The league view shows one week at a time, and its rows leave the week label empty.
        Assert.All(ScheduleText.LeagueWeek(league, 2), r => Assert.Equal("", r.Week));
    }

    [Fact]
    public void The_club_view_shows_the_team_of_the_chosen_option_even_when_two_share_a_name()
    {
        var league = Season();
        league.teams[5].Name = league.teams[2].Name;
        var options = ScheduleText.TeamOptions(league, Schedule.LeagueView);
        Assert.Equal("League", options[0]);
        Assert.Equal(league.teams[0].Name, options[1]);
        // Option 0 is the league view, so team i sits at option i + 1: option 6 is teams[5] and
        // option 3 is teams[2], told apart by position although their names match.
        Assert.Same(league.teams[5], ScheduleText.TeamOfOption(league, 6));
        Assert.Same(league.teams[2], ScheduleText.TeamOfOption(league, 3));
        Assert.Null(ScheduleText.TeamOfOption(league, 0));
    }
}
