using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Hub;

/// <summary>The rows of the schedule panel, from the league alone.</summary>
public static class ScheduleText
{
    /// <summary>One row: week label ("" in the league view), the two labels and their colours (the separator's too).</summary>
    public readonly record struct Row(string Week, string Away, string Home, Color AwayColor, Color HomeColor, Color SeparatorColor, Color WeekColor);

    /// <summary>"(71) Name" and the score on the next line; 0 until played.</summary>
    public static string Label(Team team, int score) => "(" + HubText.Whole(team.Overall) + ") " + HubText.Name(team) + "\n" + score;

    public static int WeekCount(League league) => league.schedule.Count;

    /// <summary>The week the league view opens on: the current one, or the last once the season is past.</summary>
    public static int OpeningWeek(League league) => Math.Min(league.Week, WeekCount(league));

    /// <summary>"3 / 8".</summary>
    public static string Page(int week, int weeks) => week + " / " + weeks;

    /// <summary>The fixtures of a week: on a result the winner green and the loser red, a tie to the away side.</summary>
    public static List<Row> LeagueWeek(League league, int week)
    {
        var rows = new List<Row>();
        if (week < 1 || week > league.schedule.Count)
            return rows;
        foreach (var g in league.schedule[week - 1])
        {
            if (g.Home is null || g.Away is null)
                continue;
            Color away = HubText.White, home = HubText.White;
            if (g.HasBeenPlayed)
            {
                bool homeWon = HubText.HomeWon(g);
                home = homeWon ? HubText.Green : HubText.Red;
                away = homeWon ? HubText.Red : HubText.Green;
            }
            rows.Add(new Row("", Label(g.Away, g.AwayScore), Label(g.Home, g.HomeScore), away, home, HubText.White, HubText.White));
        }
        return rows;
    }

    /// <summary>A club's season, "Week 1" on: a played row all green for a win of the club, all red for a loss.</summary>
    public static List<Row> Club(Team team)
    {
        var rows = new List<Row>();
        for (int i = 0; i < team.Schedule.Count; i++)
        {
            var g = team.Schedule[i];
            if (g.Home is null || g.Away is null)
                continue;
            var c = HubText.White;
            if (g.HasBeenPlayed)
            {
                bool awayWon = g.AwayScore >= g.HomeScore;
                bool won = ReferenceEquals(g.Away, team) ? awayWon : !awayWon;
                c = won ? HubText.Green : HubText.Red;
            }
            rows.Add(new Row("Week " + (i + 1), Label(g.Away, g.AwayScore), Label(g.Home, g.HomeScore), c, c, c, c));
        }
        return rows;
    }

    /// <summary>The chooser's options: the lead entry, the user's teams, then the computer teams, each in league order.</summary>
    public static List<string> TeamOptions(League league, string? lead)
    {
        var options = new List<string>();
        if (lead is not null)
            options.Add(lead);
        options.AddRange(league.teams.Where(t => !t.isComputer).Select(t => t.Name));
        options.AddRange(league.teams.Where(t => t.isComputer).Select(t => t.Name));
        return options;
    }

    /// <summary>
    /// The team an option stands for: the team at that place in the chooser's own order, so two
    /// clubs of one name each show their own season.
    /// </summary>
    public static Team? TeamOfOption(League league, int option)
    {
        var ordered = league.teams.Where(t => !t.isComputer).Concat(league.teams.Where(t => t.isComputer)).ToList();
        int k = option - 1;
        return k >= 0 && k < ordered.Count ? ordered[k] : null;
    }
}
