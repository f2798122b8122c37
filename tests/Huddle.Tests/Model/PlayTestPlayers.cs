/*
 * Builds the teams, players and plays that the play-model tests work on. Roster creates players
 * through Make and adds them to a team, and OPlayOf or DPlayOf turns a list of players into a play
 * with simple instructions. The ID counter is shared by all callers.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Model;

/// <summary>Bare player records and small plays for the play-model tests.</summary>
internal static class PlayTestPlayers
{
    private static int nextId = 1;

    public static IPlayer Make(string type, Team? team)
    {
        IPlayer p = TestLeague.Rated(type, 60);
        // The leading digit encodes the position, and 6 covers any type not listed. A receiver
        // numbered 2 becomes 650000002. The interlocked counter keeps IDs distinct when tests run
        // in parallel.
        int idBase = type switch { "db" => 1, "dl" => 2, "ol" => 3, "qb" => 4, "rb" => 5, _ => 6 } * 100000000;
        p.ID = idBase + 50000000 + Interlocked.Increment(ref nextId);
        p.Team = team;
        return p;
    }

    public static Team Team(bool computer)
    {
        var t = new Team();
        t.players = new List<IPlayer>();
        t.pendingPlayers = new List<IPlayer>();
        t.isComputer = computer;
        return t;
    }

    public static List<IPlayer> Roster(Team t, params string[] types)
    {
        foreach (string type in types)
            t.players.Add(Make(type, t));
        // This is the team's live list, not a copy: removing a player from it removes him from the
        // team.
        return t.players;
    }

    public static OPlay OPlayOf(IEnumerable<IPlayer> players, params IPlayer[] eligible)
    {
        var list = players.ToList();
        // Start positions step by 0.1 so that players differ: the fourth one starts at (0.3,
        // -0.05).
        var instructions = list.Select((_, i) => new OInstructions([new Vector2(i, 1)], "stop", new Vector2(i * 0.1f, -0.05f))).ToList();
        return new OPlay(list, eligible, instructions, "pass", ["short_pass"]);
    }

    public static DPlay DPlayOf(IEnumerable<IPlayer> players)
    {
        var list = players.ToList();
        var instructions = list.Select((_, i) => new DInstructions(new Vector2(i * 0.1f, 0.1f))).ToList();
        return new DPlay(list, instructions, ["normal"]);
    }
}
