/*
 * Checks a league's state between seasons and reports each breach as a line of text instead of
 * throwing. One pass walks the team rosters and the free agents, recording where each player was
 * found, and the later comparison with the active players relies on that record being complete.
 * Roster make-up and the fixture list have their own helpers, which append to the same error list.
 * Cap overruns are listed separately, because they can be normal after a draft.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;

namespace Huddle.Scripted;

public sealed partial class SeasonDriver
{
    public const int TeamCount = 16;
    /// <summary>
    /// Both roster bounds are inclusive, so 10 and 30 players pass while 9 and 31 are reported.
    /// </summary>
    public const int MinRoster = 10;
    public const int MaxRoster = 30;

    /// <summary>
    /// Everything that must hold between seasons, as readable lines; empty when all is well.
    /// Meant for the league at week 1, after the draft.
    /// </summary>
    public static List<string> CheckInvariants(League league)
    {
        var errors = new List<string>();
        if (league.teams.Count != TeamCount)
            errors.Add("league has " + league.teams.Count + " teams");

        // Keyed by object identity, so the same player object on two lists is caught, while two
        // separate objects count as two players whatever their equality says.
        var owner = new Dictionary<IPlayer, string>(ReferenceEqualityComparer.Instance);
        var ids = new Dictionary<int, IPlayer>();
        void Place(IPlayer p, string where)
        {
            if (owner.TryGetValue(p, out var before))
                errors.Add(p.Name + " (" + p.ID + ") is both in " + before + " and in " + where);
            else
                owner[p] = where;
            // A different object with the same ID is an error; the same object met again was
            // already reported above, so it is skipped here.
            if (ids.TryGetValue(p.ID, out var other) && !ReferenceEquals(other, p))
                errors.Add("id " + p.ID + " is held by " + other.Name + " and " + p.Name);
            ids[p.ID] = p;
        }

        foreach (var team in league.teams)
        {
            CheckRoster(team, errors);
            foreach (var p in team.players)
            {
                Place(p, team.Name);
                if (!ReferenceEquals(p.Team, team))
                    errors.Add(p.Name + " is on " + team.Name + " but linked to " + (p.Team?.Name ?? "no team"));
                if (p.Retired)
                    errors.Add("retired " + p.Name + " is still on " + team.Name);
            }
        }
        foreach (var p in league.freeAgents)
        {
            Place(p, "the free agents");
            if (p.Team is not null)
                errors.Add("free agent " + p.Name + " is linked to " + p.Team.Name);
            if (p.Retired)
                errors.Add("retired " + p.Name + " is among the free agents");
        }
        if (league.draftClass.Count > 0)
            errors.Add("the draft class still holds " + league.draftClass.Count + " prospects");

        // A set smaller than the list it was built from means some player object is listed more
        // than once.
        var active = new HashSet<IPlayer>(league.activePlayers, ReferenceEqualityComparer.Instance);
        if (active.Count != league.activePlayers.Count)
            errors.Add("active players hold duplicates");
        // A new game drops three of the user's players without making them free agents; they
        // stay among the active players, on no list, until a load rebuilds it.
        if (!owner.Keys.All(active.Contains))
            errors.Add("a rostered player or free agent is missing from the active players");
        if (active.Any(p => p.Retired))
            errors.Add("a retired player is among the active players");

        CheckSchedule(league, errors);
        return errors;
    }

    /// <summary>
    /// The computer teams over the cap. The draft gives every team its rookies and the end of
    /// the draft fills thin rosters without looking at the cap, so after a draft this is
    /// seldom empty; the signing rounds are checked instead (<see cref="Violations"/>).
    /// </summary>
    public static List<string> CapOverruns(League league)
    {
        var overruns = new List<string>();
        foreach (var team in league.teams)
        {
            // Reads the cap space as it stands without recalculating it; exactly zero is still
            // within the cap.
            if (team.isComputer && team.CapSpace < 0f)
                overruns.Add(team.Name + " is over the cap by " + (-team.CapSpace).ToString("0.0"));
        }
        return overruns;
    }

    private static void CheckRoster(Team team, List<string> errors)
    {
        // Sums over all the types passed, so one call can total a whole side of the ball.
        int Count(params string[] types) => team.players.Count(p => types.Contains(p.Type));
        if (team.players.Count < MinRoster || team.players.Count > MaxRoster)
            errors.Add(team.Name + " has " + team.players.Count + " players");
        if (Count("qb") < 1 || Count("ol") < 1 || Count("db") < 1)
            errors.Add(team.Name + " lacks a qb, an ol or a db");
        // Stricter than the check above: one qb, one wr, one rb and one ol satisfy that one but
        // make only four on offence, so the team is reported here.
        if (Count("qb", "wr", "rb", "ol") < 5 || Count("dl", "db") < 5)
            errors.Add(team.Name + " cannot field five a side");
    }

    private static void CheckSchedule(League league, List<string> errors)
    {
        if (league.schedule.Count != 8)
            errors.Add("schedule has " + league.schedule.Count + " weeks");
        var pairs = new HashSet<(int, int)>();
        foreach (var week in league.schedule)
        {
            var playing = week.SelectMany(g => new[] { g.Home!, g.Away! }).ToList();
            // Eight games have 16 places, so 16 distinct teams, all from this league, mean that
            // nobody plays twice or sits out.
            if (week.Count != 8 || playing.Distinct().Count() != TeamCount || !playing.All(league.teams.Contains))
                errors.Add("a week does not give every team one game");
            foreach (var game in week)
            {
                if (game.HasBeenPlayed)
                    errors.Add("a new season's game is already played");
                int a = league.teams.IndexOf(game.Home!);
                int b = league.teams.IndexOf(game.Away!);
                // The smaller index goes first, so teams 3 and 7 give (3, 7) whoever is at home,
                // and a return match fails to add. Equal indexes catch a team drawn against
                // itself.
                if (a == b || !pairs.Add((Math.Min(a, b), Math.Max(a, b))))
                    errors.Add(game.HomeName + " meets " + game.AwayName + " twice");
            }
        }
        foreach (var team in league.teams)
        {
            if (team.Schedule.Count != league.schedule.Count || !team.Schedule.All(g => g.Contains(team)))
                errors.Add(team.Name + "'s own schedule does not match the league's");
        }
    }
}
