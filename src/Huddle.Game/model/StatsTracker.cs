using Huddle.Platform.Core;

namespace Huddle.Game.Model;

/// <summary>
/// Statistics of one player or team: the last finished game, the current game, the season and
/// the career, over a key list fixed by the owner type.
/// </summary>
public sealed class StatsTracker
{
    public OrderedMap<string, int> StatsPrevGame;
    public OrderedMap<string, int> StatsGame;
    public OrderedMap<string, int> StatsSeason;
    public OrderedMap<string, int> StatsTotal;
    private List<string> keys;

    public StatsTracker(string type)
    {
        StatsPrevGame = new OrderedMap<string, int>();
        StatsGame = new OrderedMap<string, int>();
        StatsSeason = new OrderedMap<string, int>();
        StatsTotal = new OrderedMap<string, int>();
        keys = new List<string>(KeysFor(type));
        foreach (string key in keys)
        {
            StatsPrevGame.Add(key, 0);
            StatsGame.Add(key, 0);
            StatsSeason.Add(key, 0);
            StatsTotal.Add(key, 0);
        }
    }

    /// <summary>The stat keys of an owner type, in order; none for an unknown type.</summary>
    public static IReadOnlyList<string> KeysFor(string type) => type switch
    {
        "team" => TeamKeys,
        "quarterback" => QuarterbackKeys,
        "runningback" => RunningbackKeys,
        "widereceiver" => WideReceiverKeys,
        "olineman" => OLinemanKeys,
        "dlineman" => DLinemanKeys,
        "defensiveback" => DefensiveBackKeys,
        _ => [],
    };

    private static readonly string[] TeamKeys =
    [
        "Wins", "Losses", "PointsFor", "PointsAgainst", "Yards", "OppYards", "PassYards", "RushYards",
        "OppPassYards", "OppRushYards", "PlayoffBerths", "Championships",
    ];

    private static readonly string[] QuarterbackKeys =
    [
        "Championships", "Wins", "Losses", "Completions", "Attempts", "TouchdownsPassing", "Interceptions",
        "YardsPassing", "TouchdownsRushing", "YardsRushing", "MVPs",
    ];

    private static readonly string[] RunningbackKeys =
    [
        "Championships", "Wins", "Losses", "Yards", "Rushes", "Touchdowns", "RecYards", "Catches", "Drops",
        "RecTouchdowns", "MVPs",
    ];

    private static readonly string[] WideReceiverKeys =
    [
        "Championships", "Wins", "Losses", "Yards", "Touchdowns", "Catches", "Drops", "MVPs",
    ];

    private static readonly string[] OLinemanKeys =
    [
        "Championships", "Wins", "Losses", "BlockWins", "BlockLosses", "Pancakes", "MVPs",
    ];

    private static readonly string[] DLinemanKeys =
    [
        "Championships", "Wins", "Losses", "Tackles", "TacklesForLoss", "Sacks", "MVPs",
    ];

    private static readonly string[] DefensiveBackKeys =
    [
        "Championships", "Wins", "Losses", "Tackles", "TacklesForLoss", "Sacks", "Interceptions", "MVPs",
    ];

    private bool ContainsKey(string k) => keys.Contains(k);

    /// <summary>Adds a key that trackers saved before it existed lack; a known key changes nothing.</summary>
    public void AddKeyIfMissing(string k)
    {
        if (ContainsKey(k))
            return;
        keys.Add(k);
        StatsPrevGame.TryAdd(k, 0);
        StatsGame.TryAdd(k, 0);
        StatsSeason.TryAdd(k, 0);
        StatsTotal.TryAdd(k, 0);
    }

    /// <summary>Rolls the current game into the season and career, then keeps it as the previous game.</summary>
    public void EndGame()
    {
        foreach (var entry in StatsGame)
            UpdateStat(entry.Key, entry.Value);
        foreach (string key in keys)
        {
            StatsPrevGame[key] = StatsGame[key];
            StatsGame[key] = 0;
        }
    }

    /// <summary>Adds to the season and career totals only.</summary>
    public void UpdateStat(string key, int addition)
    {
        StatsSeason[key] = StatsSeason[key] + addition;
        StatsTotal[key] = StatsTotal[key] + addition;
    }

    public void ResetSeason()
    {
        foreach (string key in keys)
            StatsSeason[key] = 0;
    }
}
