using Huddle.Game.Leagues;
using Huddle.Game.Model;

namespace Huddle.Game.Hub;

/// <summary>The three groups of the standings panel and their rows, from the league alone.</summary>
public static class StandingsText
{
    public const int PlayoffPlaces = 8;

    /// <summary>The playoff places, the teams still in the hunt and the eliminated, each best first.</summary>
    public static (List<Team> Playoff, List<Team> Hunt, List<Team> Eliminated) Groups(League league)
    {
        var playoff = new List<Team>();
        var hunt = new List<Team>();
        var eliminated = new List<Team>();
        if (league.playoffs || league.offseason)
        {
            var final = league.GetFinalStandings();
            playoff.AddRange(final.Take(PlayoffPlaces));
            eliminated.AddRange(final.Skip(PlayoffPlaces));
            return (playoff, hunt, eliminated);
        }
        var sorted = new List<Team>(league.teams);
        sorted.Sort(new StandingsComp());
        playoff.AddRange(sorted.Take(PlayoffPlaces));
        int remaining = RemainingWeeks(league);
        int eighth = playoff.Count > 0 ? HubText.Season(playoff[^1], "Wins") : 0;
        foreach (var team in sorted.Skip(PlayoffPlaces))
            (HubText.Season(team, "Wins") + remaining < eighth ? eliminated : hunt).Add(team);
        return (playoff, hunt, eliminated);
    }

    /// <summary>Weeks of the season whose first fixture is still to be played.</summary>
    public static int RemainingWeeks(League league) => league.schedule.Count(week => week.Count > 0 && !week[0].HasBeenPlayed);

    /// <summary>"#rank Name W-L" rows in the team's pale colour, ranks counted on from <paramref name="firstRank"/>.</summary>
    public static string Rows(List<Team> teams, int firstRank) =>
        string.Join("\n", teams.Select((t, i) => HubText.PaleTag(t) + "#" + (firstRank + i) + " " + HubText.Name(t) + " " + HubText.Record(t) + "</color>"));

    /// <summary>The three texts, ranks running on across the groups.</summary>
    public static (string Playoff, string Hunt, string Eliminated) Texts(League league)
    {
        var (playoff, hunt, eliminated) = Groups(league);
        return (Rows(playoff, 1), Rows(hunt, playoff.Count + 1), Rows(eliminated, playoff.Count + hunt.Count + 1));
    }
}
