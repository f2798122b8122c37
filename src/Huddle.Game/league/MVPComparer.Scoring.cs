using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

public sealed partial class MVPComparer
{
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
        if (p.Type is not ("qb" or "rb" or "wr" or "ol" or "dl" or "db"))
            return false;
        var s = p.Stats.StatsSeason;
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
    /// A player's own figure for one key. The block win rate of the averages has no small
    /// constant: only linemen with blocks recorded take part there.
    /// </summary>
    private static float Value(IPlayer p, string key, bool forAverages)
    {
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
            "olWinRate" => forAverages
                ? s["BlockWins"] / (float)(s["BlockWins"] + s["BlockLosses"])
                : s["BlockWins"] / (s["BlockWins"] + E + s["BlockLosses"]),
            "dlTKL" or "dbTKL" => s["Tackles"],
            "dlTFL" or "dbTFL" => s["TacklesForLoss"],
            "dlSacks" or "dbSacks" => s["Sacks"],
            "dbINTs" => s["Interceptions"],
            _ => 0f,
        };
    }

    private static float Z(IPlayer p, string key) => ZScore(key, Value(p, key, false));

    /// <summary>The score formulas per position, plus the team share of yards and points for the ball carriers.</summary>
    private static float MVPScore1(IPlayer player)
    {
        switch (player.Type)
        {
            case "qb":
                return (0.15f * Z(player, "qbAdjYPA") + 0.15f * Z(player, "qbYPC") + 0.35f * Z(player, "qbTDINT")
                    + 0.35f * Z(player, "qbYards")) * 1.8f * 0.8f + TeamShare(player);
            case "rb":
                return (0.33333f * Z(player, "rbYPT") + 0.33333f * Z(player, "rbTD") + 0.33333f * Z(player, "rbYards"))
                    * 1.7f * 0.8f + TeamShare(player);
            case "wr":
                return (0.33333f * Z(player, "wrYPT") + 0.33333f * Z(player, "wrTD") + 0.33333f * Z(player, "wrYards"))
                    * 1.3f * 0.8f + TeamShare(player);
            case "ol":
                return (0.5f * Z(player, "olPancakes") + 0.5f * Z(player, "olWinRate")) * 0.9f;
            case "dl":
                return (0.33333f * Z(player, "dlTKL") + 0.33333f * Z(player, "dlTFL") + 0.33333f * Z(player, "dlSacks"))
                    * 0.5f;
            case "db":
                return (0.35f * Z(player, "dbTKL") + 0.15f * Z(player, "dbTFL") + 0.15f * Z(player, "dbSacks")
                    + 0.35f * Z(player, "dbINTs")) * 0.5f;
            default:
                return -1000f;
        }
    }

    private static float TeamShare(IPlayer player)
    {
        if (player.Team is null)
            return 0f;
        var s = player.Stats.StatsSeason;
        var t = player.Team.Stats.StatsSeason;
        float teamYards = t["PassYards"] + E + t["RushYards"];
        float points = t["PointsFor"] + E;
        int yards;
        int touchdowns;
        switch (player.Type)
        {
            case "qb":
                yards = s["YardsPassing"] + s["YardsRushing"];
                touchdowns = s["TouchdownsPassing"] + s["TouchdownsRushing"];
                break;
            case "rb":
                yards = s["Yards"] + s["RecYards"];
                touchdowns = s["Touchdowns"] + s["RecTouchdowns"];
                break;
            default:
                yards = s["Yards"];
                touchdowns = s["Touchdowns"];
                break;
        }
        return 0.2f * (yards / teamYards + 6 * touchdowns / points);
    }
}
