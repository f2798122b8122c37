using Huddle.Platform.Core;

namespace Huddle.Game.Model;

/// <summary>The roster side of plays: ID maps, relinking, placeholders and the validity count.</summary>
internal static class PlayPlayers
{
    public const int PlayersPerPlay = 5;

    public static readonly string[] OffensePositions = ["qb", "wr", "rb", "ol"];
    public static readonly string[] DefensePositions = ["dl", "db"];

    public static OrderedMap<int, T> IdMap<T>(OrderedMap<IPlayer, T> instructions)
    {
        var ids = new OrderedMap<int, T>();
        foreach (var (player, value) in instructions)
            ids.Add(player.ID, value);
        return ids;
    }

    public static void AddTag(List<string> tags, string tag)
    {
        if (!tags.Contains(tag))
            tags.Add(tag);
    }

    /// <summary>The roster player with this ID, else a new placeholder of the ID's position.</summary>
    public static IPlayer? Relink(int id, Team t)
    {
        foreach (IPlayer p in t.players)
        {
            if (p.ID == id)
                return p;
        }
        return Placeholder(id, t);
    }

    /// <summary>A player of the position whose ID range holds <paramref name="id"/>, linked to the team but on no roster.</summary>
    public static IPlayer? Placeholder(int id, Team t) => (id / 100000000) switch
    {
        1 => new DefensiveBack(t),
        2 => new DLineman(t),
        3 => new OLineman(t),
        4 => new Quarterback(t),
        5 => new Runningback(t),
        6 => new WideReceiver(t),
        _ => null,
    };

    public static bool IsValid<T>(OrderedMap<IPlayer, T> play, List<IPlayer> roster, bool checkAsComputer, string[] positions, bool skipUnavailable)
    {
        if (play.Count != PlayersPerPlay || roster.Count == 0)
            return false;

        var needed = new int[positions.Length];
        foreach (IPlayer p in play.Keys)
        {
            int i = Array.IndexOf(positions, p.Type);
            if (i >= 0)
                needed[i]++;
        }

        var have = new int[positions.Length];
        int found = 0;
        foreach (IPlayer p in roster)
        {
            if (skipUnavailable && p.Team is Team team && (team.pendingPlayers.Contains(p) || p.Retired))
                continue;
            int i = Array.IndexOf(positions, p.Type);
            if (i >= 0)
                have[i]++;
            if (play.ContainsKey(p))
                found++;
        }

        for (int i = 0; i < positions.Length; i++)
        {
            if (have[i] < needed[i])
                return false;
        }
        // A first entry without a team (a free agent handed in) counts as a user roster.
        bool computerTeam = roster[0].Team?.isComputer ?? false;
        return found == PlayersPerPlay || computerTeam || checkAsComputer;
    }
}
