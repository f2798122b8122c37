using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

/// <summary>
/// What the repair of a loaded league and the holder take for granted, checked before either
/// touches it: the league's lists, its teams with their rosters, plays and schedules, and the
/// statistics of every player the repair visits. A file that decodes but breaks one of these is
/// refused as a whole. Objects outside these paths load as they were saved.
/// </summary>
internal static partial class SaveCheck
{
    /// <summary>The first thing missing, or null when the league can be repaired and played.</summary>
    public static string? Problem(League league)
    {
        if (!Whole(league.teams))
            return "its team list is missing or has a hole";
        if (league.teams.Count == 0)
            return "it has no teams";
        if (!league.teams.Exists(t => !t.isComputer))
            return "it has no user team";
        if (!Whole(league.freeAgents) || !Whole(league.draftClass))
            return "a player list is missing or has a hole";
        if (!Whole(league.playoffGames) || !Whole(league.schedule) || !league.schedule.TrueForAll(w => Whole(w)))
            return "the schedule is missing or has a hole";
        if (league.recordBook is { } book && !Whole(book.allTimeRecordBook))
            return "the record book has no all-time lists";
        foreach (var team in league.teams)
        {
            if (TeamProblem(team) is { } problem)
                return team.Name + ": " + problem;
        }
        foreach (var p in league.freeAgents.Concat(league.draftClass))
        {
            if (!Tracked(p))
                return "player " + p.ID + " has no statistics";
        }
        return PlacementProblem(league) ?? ValueProblem(league);
    }

    /// <summary>Every player stands in one place (one roster, the free agents or the draft class) under an id of his own.</summary>
    private static string? PlacementProblem(League league)
    {
        var placed = new Dictionary<int, (IPlayer Player, string Where)>();
        string? Place(IPlayer p, string where)
        {
            if (placed.TryGetValue(p.ID, out var before))
            {
                return ReferenceEquals(before.Player, p)
                    ? "player " + p.ID + " stands both in " + before.Where + " and in " + where
                    : "two players hold id " + p.ID + " (in " + before.Where + " and in " + where + ")";
            }
            placed.Add(p.ID, (p, where));
            return null;
        }
        foreach (var team in league.teams)
        {
            foreach (var p in team.players)
            {
                if (Place(p, "the roster of " + team.Name) is { } problem)
                    return problem;
            }
        }
        foreach (var p in league.freeAgents)
        {
            if (Place(p, "the free agents") is { } problem)
                return problem;
        }
        foreach (var p in league.draftClass)
        {
            if (Place(p, "the draft class") is { } problem)
                return problem;
        }
        return null;
    }

    private static string? TeamProblem(Team team)
    {
        if (!Whole(team.players) || !Whole(team.OffensivePlays) || !Whole(team.DefensivePlays))
            return "a roster or playbook is missing or has a hole";
        if (team.Schedule is null)
            return "the schedule is missing";
        if (!Tracked(team.Stats))
            return "the team has no statistics";
        foreach (var p in team.players)
        {
            if (!Tracked(p))
                return "player " + p.ID + " has no statistics";
        }
        foreach (var play in team.OffensivePlays)
        {
            if (play.InstructionsIDs is null || play.ElligibleIDs is null)
                return "an offensive play has no players";
        }
        foreach (var play in team.DefensivePlays)
        {
            if (play.InstructionsIDs is null)
                return "a defensive play has no players";
        }
        return null;
    }

    private static bool Tracked(IPlayer p) => Tracked(p.Stats);

    private static bool Tracked(StatsTracker? stats) =>
        stats is { } s && s.StatsPrevGame is not null && s.StatsGame is not null && s.StatsSeason is not null
        && s.StatsTotal is not null && SaveFields.Keys(s) is not null;

    /// <summary>True for a list without null items, false for a null list or one with a hole.</summary>
    private static bool Whole<T>(List<T>? list)
        where T : class => list is not null && !list.Contains(null!);
}
