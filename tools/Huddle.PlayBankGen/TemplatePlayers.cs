using Huddle.Game.Model;

namespace Huddle.PlayBankGen;

/// <summary>Bare player records that only carry a position and a distinct ID; the bank file keeps the position alone.</summary>
internal static class TemplatePlayers
{
    private static int counter;

    public static IPlayer Make(string type)
    {
        IPlayer p = type switch
        {
            "qb" => new Quarterback(),
            "rb" => new Runningback(),
            "wr" => new WideReceiver(),
            "ol" => new OLineman(),
            "dl" => new DLineman(),
            "db" => new DefensiveBack(),
            _ => throw new ArgumentException("unknown position " + type, nameof(type)),
        };
        int idBase = type switch { "db" => 1, "dl" => 2, "ol" => 3, "qb" => 4, "rb" => 5, _ => 6 } * 100000000;
        p.Type = type;
        p.ID = idBase + ++counter;
        return p;
    }
}
