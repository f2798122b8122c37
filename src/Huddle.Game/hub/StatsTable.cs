using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Hub;

/// <summary>
/// The tables of the statistics panel, from the league alone: the columns of each table, the
/// rows gathered for a team or a position, the sort and the paging.
/// </summary>
public static class StatsTable
{
    public const string AllTeams = "All Teams";
    public const string Overall = "Ovr";
    public const int RowsPerPage = 16;

    /// <summary>The position choices, in the chooser's order.</summary>
    public static readonly IReadOnlyList<string> Positions = ["QB", "WR", "RB", "OL", "DL", "DB"];

    private const string WinRate = "winrate";
    private const string Champ = "Champ";

    private static readonly Dictionary<string, (string Column, string Key)[]> SeasonColumns = new()
    {
        ["team"] = [("W", "Wins"), ("L", "Losses"), ("PF", "PointsFor"), ("PA", "PointsAgainst"), ("Yds", "Yards"), ("oYds", "OppYards")],
        ["qb"] = [("Cmp", "Completions"), ("Att", "Attempts"), ("Yds", "YardsPassing"), ("TD", "TouchdownsPassing"), ("INT", "Interceptions"), ("rYds", "YardsRushing"), ("rTD", "TouchdownsRushing")],
        ["wr"] = [("Rec", "Catches"), ("Yds", "Yards"), ("TD", "Touchdowns"), ("drop", "Drops")],
        ["rb"] = [("Rush", "Rushes"), ("Yds", "Yards"), ("TD", "Touchdowns"), ("Rec", "Catches"), ("rYds", "RecYards"), ("rTD", "RecTouchdowns"), ("drop", "Drops")],
        ["ol"] = [("pnck", "Pancakes"), (WinRate, "")],
        ["dl"] = [("Tckl", "Tackles"), ("TFL", "TacklesForLoss"), ("Sack", "Sacks")],
        ["db"] = [("Tckl", "Tackles"), ("TFL", "TacklesForLoss"), ("Sack", "Sacks"), ("INT", "Interceptions")],
    };

    private static readonly (string Column, string Key)[] TeamAllTime = [("PB", "PlayoffBerths"), (Champ, "Championships")];
    private static readonly (string Column, string Key)[] PlayerAllTime = [(Champ, "Championships")];

    /// <summary>The column keys of a table in column order, "Ovr" first; a position is its upper-case code.</summary>
    public static List<string> Columns(bool teams, bool season, string position)
    {
        var columns = new List<string> { Overall };
        foreach (var (column, _) in Definition(teams, season, position))
            columns.Add(column);
        return columns;
    }

    private static IEnumerable<(string Column, string Key)> Definition(bool teams, bool season, string position)
    {
        string owner = teams ? "team" : position.ToLowerInvariant();
        IEnumerable<(string, string)> columns = SeasonColumns.TryGetValue(owner, out var own) ? own : [];
        if (!season)
            columns = columns.Concat(teams ? TeamAllTime : PlayerAllTime);
        return columns;
    }

    /// <summary>A team's row: "Ovr" and its counts of the season or of all time.</summary>
    public static Dictionary<string, float> TeamRow(Team team, bool season)
    {
        var counts = season ? team.Stats.StatsSeason : team.Stats.StatsTotal;
        var row = new Dictionary<string, float> { [Overall] = team.Overall };
        foreach (var (column, key) in Definition(true, season, ""))
            row[column] = Count(counts, key);
        return row;
    }

    /// <summary>A player's row for a table of his position: "Ovr" and his counts of the season or of his career.</summary>
    public static Dictionary<string, float> PlayerRow(IPlayer player, string position, bool season)
    {
        var counts = season ? player.Stats.StatsSeason : player.Stats.StatsTotal;
        var row = new Dictionary<string, float> { [Overall] = player.Overall };
        foreach (var (column, key) in Definition(false, season, position))
            row[column] = column == WinRate ? BlockWinRate(counts) : Count(counts, key);
        return row;
    }

    /// <summary>Blocks won per hundred, 0 without blocks: the divisor gets a tiny constant, never a test.</summary>
    public static float BlockWinRate(OrderedMap<string, int> counts)
    {
        float wins = Count(counts, "BlockWins");
        float losses = Count(counts, "BlockLosses");
        return wins * 100f / (wins + 0.0000001f + losses);
    }

    // A key a tracker lacks (an odd save) counts as 0 rather than ending the table.
    private static int Count(OrderedMap<string, int> counts, string key) => counts.TryGetValue(key, out int v) ? v : 0;

    /// <summary>
    /// The players of a table: those of the position on the chosen team (every team for "All
    /// Teams") in league and roster order, then for "All Teams" the retired (all time only) and
    /// the free agents; each player once.
    /// </summary>
    public static List<IPlayer> Players(League league, string currentTeam, string position, bool season)
    {
        string type = position.ToLowerInvariant();
        bool all = currentTeam == AllTeams;
        var seen = new HashSet<IPlayer>(ReferenceEqualityComparer.Instance);
        var players = new List<IPlayer>();
        void Take(IEnumerable<IPlayer>? source)
        {
            if (source is null)
                return;
            foreach (var p in source)
            {
                if (p is not null && p.Type == type && seen.Add(p))
                    players.Add(p);
            }
        }
        foreach (var team in league.teams)
        {
            if (all || team.Name == currentTeam)
                Take(team.players);
        }
        if (all)
        {
            if (!season)
                Take(league.retiredPlayers);
            Take(league.freeAgents);
        }
        return players;
    }

    /// <summary>Greatest value first; equal values keep the order they came in.</summary>
    public static void Sort<T>(List<(T Item, float Value)> list)
    {
        var sorted = list.Select((pair, i) => (pair, i)).OrderByDescending(x => x.pair.Value).ThenBy(x => x.i).Select(x => x.pair).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>"2 / 5": the page of the first row shown and the pages of the list; an empty list is one page.</summary>
    public static string Page(int index, int count) => (index / RowsPerPage + 1) + " / " + PageCount(count);

    public static int PageCount(int count) => Math.Max(1, (count + RowsPerPage - 1) / RowsPerPage);

    public static bool ShowsLeft(int index) => index >= RowsPerPage;

    public static bool ShowsRight(int index, int count) => index < count - RowsPerPage;
}
