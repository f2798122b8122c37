/*
 * Decides which players count towards the MVP averages, reads their figures and turns one player's
 * season into a score. SetLeagueAverages uses Qualifies, KeysOf and Value to fill the shared stats
 * table; MVPScore then goes through MVPScore1, which measures the player against that table with Z
 * and adds TeamShare for quarterbacks, runningbacks and receivers. The averages must be computed
 * before scores mean much: in a fresh table every deviation is 0, so every z-score is 0. Value and
 * MVPScore1 work out the same figures separately, so a changed formula has to be changed in both.
 */
using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

public sealed partial class MVPComparer
{
    /// <summary>
    /// The order inside the rb and wr lists matters, because Pool adds them slot by slot into the
    /// pooled keys. An unknown or null type gives an empty list, so loops over its keys do nothing.
    /// </summary>
    private static string[] KeysOf(string? type) => type switch
    {
        "qb" => qbKeys,
        "rb" => rbKeys,
        "wr" => wrKeys,
        "ol" => olKeys,
        "dl" => dlKeys,
        "db" => dbKeys,
        _ => [],
    };

    /// <summary>Whether the player took part at his position this season and so counts in the averages.</summary>
    private static bool Qualifies(IPlayer p)
    {
        // Tested before the season figures are read, so a player of another type is turned away
        // without needing any. It also means the last arm of the switch below is reached by "dl"
        // and "db" alone.
        if (p.Type is not ("qb" or "rb" or "wr" or "ol" or "dl" or "db"))
            return false;
        var s = p.Stats.StatsSeason;
        // One recorded action is enough: a runningback with no rushes and a single catch counts.
        // SetLeagueAverages asks this in both of its passes and divides by the number of players
        // accepted, so the answer must not change between them.
        return p.Type switch
        {
            "qb" => s["Attempts"] != 0,
            "rb" => s["Rushes"] != 0 || s["Catches"] != 0,
            "wr" => s["Catches"] != 0,
            "ol" => s["BlockWins"] != 0 || s["BlockLosses"] != 0,
            _ => s["Tackles"] != 0,
        };
    }

    /// <summary>
    /// A player's own figure for one key, as the averages read it. The block win rate has no
    /// small constant here: only linemen with blocks recorded take part.
    /// </summary>
    private static float Value(IPlayer p, string key)
    {
        // The figures are whole numbers, so each ratio below needs a float in its divisor, either
        // E or the cast. For a lineman with 30 wins and 10 losses the cast gives 0.75, where
        // whole-number division would give 0. The pooled "fl" keys have no arm here because Pool
        // builds them from the rb and wr sums.
        var s = p.Stats.StatsSeason;
        return key switch
        {
            "qbAdjYPA" => s["YardsPassing"] / (s["Attempts"] + E),
            "qbYPC" => s["YardsPassing"] / (s["Completions"] + E),
            "qbTDINT" => s["TouchdownsPassing"] + s["TouchdownsRushing"] - s["Interceptions"],
            "qbYards" => s["YardsPassing"] + s["YardsRushing"],
            "rbYPT" => (s["Yards"] + s["RecYards"]) / (s["Rushes"] + E + s["Catches"] + s["Drops"]),
            "rbTD" => s["Touchdowns"] + s["RecTouchdowns"] - s["Drops"],
            "rbYards" => s["Yards"] + s["RecYards"],
            "wrYPT" => s["Yards"] / (s["Catches"] + E + s["Drops"]),
            "wrTD" => s["Touchdowns"] - s["Drops"],
            "wrYards" => s["Yards"],
            "olPancakes" => s["Pancakes"],
            "olWinRate" => s["BlockWins"] / (float)(s["BlockWins"] + s["BlockLosses"]),
            "dlTKL" or "dbTKL" => s["Tackles"],
            "dlTFL" or "dbTFL" => s["TacklesForLoss"],
            "dlSacks" or "dbSacks" => s["Sacks"],
            "dbINTs" => s["Interceptions"],
            _ => 0f,
        };
    }

    /// <summary>
    /// The score formulas per position, plus the team share of yards and points for the ball
    /// carriers. Each figure is read once; receivers and runningbacks are read against the
    /// pooled keys, as <see cref="ZScore"/> would map them.
    /// </summary>
    private static float MVPScore1(IPlayer player)
    {
        // Qualifies is not asked here, so a player without a single attempt, catch or block can be
        // scored too. E in the divisors then turns 0 / 0 into 0 instead of NaN.
        switch (player.Type)
        {
            case "qb":
                {
                    var s = player.Stats.StatsSeason;
                    int yardsPassing = s["YardsPassing"];
                    int attempts = s["Attempts"];
                    int completions = s["Completions"];
                    int touchdowns = s["TouchdownsPassing"] + s["TouchdownsRushing"];
                    int interceptions = s["Interceptions"];
                    int yards = yardsPassing + s["YardsRushing"];
                    // The four weights add up to 1 and the factors 1.8 and 0.8 make 1.44, so a
                    // quarterback one deviation above the mean in everything gets 1.44. The team
                    // share is added after that scaling.
                    return (0.15f * Z("qbAdjYPA", yardsPassing / (attempts + E)) + 0.15f * Z("qbYPC", yardsPassing / (completions + E))
                        + 0.35f * Z("qbTDINT", touchdowns - interceptions) + 0.35f * Z("qbYards", yards)) * 1.8f * 0.8f
                        + TeamShare(player, yards, touchdowns);
                }
            case "rb":
                {
                    var s = player.Stats.StatsSeason;
                    int yards = s["Yards"] + s["RecYards"];
                    int rushes = s["Rushes"];
                    int catches = s["Catches"];
                    int drops = s["Drops"];
                    int touchdowns = s["Touchdowns"] + s["RecTouchdowns"];
                    // Yards per touch counts drops as touches: 1200 yards on 200 rushes, 35
                    // catches and 5 drops give 5. The weights add up to about 1, scaled by 1.7 *
                    // 0.8 = 1.36.
                    return (0.33333f * Z("flYPT", yards / (rushes + E + catches + drops)) + 0.33333f * Z("flTD", touchdowns - drops)
                        + 0.33333f * Z("flYards", yards)) * 1.7f * 0.8f + TeamShare(player, yards, touchdowns);
                }
            case "wr":
                {
                    var s = player.Stats.StatsSeason;
                    int yards = s["Yards"];
                    int catches = s["Catches"];
                    int drops = s["Drops"];
                    int touchdowns = s["Touchdowns"];
                    // Measured against the same pooled means as the runningbacks, but scaled by
                    // 1.3 * 0.8 = 1.04, so equal z-scores earn a receiver less than a back.
                    return (0.33333f * Z("flYPT", yards / (catches + E + drops)) + 0.33333f * Z("flTD", touchdowns - drops)
                        + 0.33333f * Z("flYards", yards)) * 1.3f * 0.8f + TeamShare(player, yards, touchdowns);
                }
            case "ol":
                {
                    var s = player.Stats.StatsSeason;
                    int wins = s["BlockWins"];
                    // Multiplying by 0.9 keeps a lineman one deviation above the mean in both
                    // figures at 0.9.
                    return (0.5f * Z("olPancakes", s["Pancakes"]) + 0.5f * Z("olWinRate", wins / (wins + E + s["BlockLosses"]))) * 0.9f;
                }
            case "dl":
                {
                    var s = player.Stats.StatsSeason;
                    return (0.33333f * Z("dlTKL", s["Tackles"]) + 0.33333f * Z("dlTFL", s["TacklesForLoss"])
                        + 0.33333f * Z("dlSacks", s["Sacks"])) * 0.5f;
                }
            case "db":
                {
                    var s = player.Stats.StatsSeason;
                    return (0.35f * Z("dbTKL", s["Tackles"]) + 0.15f * Z("dbTFL", s["TacklesForLoss"]) + 0.15f * Z("dbSacks", s["Sacks"])
                        + 0.35f * Z("dbINTs", s["Interceptions"])) * 0.5f;
                }
            default:
                // Far below ordinary scores, so Compare, which puts the highest first, sorts
                // players of an unknown type to the end.
                return -1000f;
        }
    }

    /// <summary>The z-score against a key that needs no mapping.</summary>
    private static float Z(string key, float x)
    {
        // The key is used as given, so rb and wr figures must be passed under their "fl" names, as
        // MVPScore1 and ZScore do.
        var stat = stats[key];
        // The deviation is 0 when fewer than two players took part or all had the same figure;
        // returning 0 then avoids a division by zero. Otherwise, a figure of 30 against a mean of
        // 20 and a deviation of 5 gives 2.
        return stat.StdDev == 0f ? 0f : (x - stat.Mean) / stat.StdDev;
    }

    /// <summary>
    /// With 100 of the team's 400 yards and 2 touchdowns in 24 points, the shares are 0.25 and 12 /
    /// 24 = 0.5, so the result is 0.2 * 0.75 = 0.15.
    /// </summary>
    private static float TeamShare(IPlayer player, int yards, int touchdowns)
    {
        // A player without a team has no totals to be compared with, so his score rests on the
        // z-scores alone.
        if (player.Team is null)
            return 0f;
        var t = player.Team.Stats.StatsSeason;
        // E makes both totals floats and keeps them above zero when the team has no yards or
        // points yet.
        float teamYards = t["PassYards"] + E + t["RushYards"];
        float points = t["PointsFor"] + E;
        return 0.2f * (yards / teamYards + 6 * touchdowns / points);
    }
}
