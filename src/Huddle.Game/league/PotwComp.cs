using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Leagues;

/// <summary>
/// Players of the week by their last game, highest first. The first player's position picks
/// the formula: passing for quarterbacks, yards and touchdowns for receivers and runningbacks,
/// tackles, sacks and (not for linemen) interceptions for defenders; any other position ranks
/// everyone equal.
/// </summary>
public sealed class PotwComp : IComparer<IPlayer>
{
    public int Compare(IPlayer? p1, IPlayer? p2)
    {
        string type = p1!.Type;
        return Score(type, p2!).CompareTo(Score(type, p1));
    }

    /// <summary>The player's score by the formula of the given position.</summary>
    public static float Score(string formula, IPlayer p)
    {
        var game = p.Stats.StatsPrevGame;
        switch (formula)
        {
            case "qb":
                return Stat(game, "YardsPassing") / 200f + Stat(game, "TouchdownsPassing") / 3f;
            case "wr" or "rb":
                return Stat(game, "Yards") / 150f + Stat(game, "Touchdowns") * 0.5f;
            case "dl" or "db":
                float score = Stat(game, "Tackles") / 10f + Stat(game, "Sacks") * 0.5f;
                if (p.Type != "dl")
                    score += Stat(game, "Interceptions");
                return score;
            default:
                return 0f;
        }
    }

    // A player of another position in a mixed list lacks some keys; they count as nothing.
    private static int Stat(OrderedMap<string, int> game, string key) =>
        game.TryGetValue(key, out int value) ? value : 0;
}
