using Huddle.Game.Model;

namespace Huddle.Game.Frontend;

/// <summary>
/// What a juice may be bought for, keyed by the start of its name: the positions of which the team
/// must have a player for the purchase to open, the positions offered in the chooser, and the
/// juice flag it sets. The buy check of strength and hands is narrower than their choosers.
/// </summary>
public sealed class JuiceRule
{
    private static readonly string[] All = ["qb", "wr", "rb", "ol", "dl", "db"];

    /// <summary>The rules in the order the name's start is tested.</summary>
    public static readonly IReadOnlyList<JuiceRule> Rules =
    [
        new("Speed", "speed", All, All),
        new("Size", "size", All, All),
        new("Strength", "strength", ["ol", "dl"], ["ol", "dl", "wr", "rb", "db"]),
        new("Hands", "hands", ["wr", "rb", "db"], ["wr", "rb", "db", "ol", "dl"]),
        new("Arm", "arm", ["qb"], ["qb"]),
        new("Accuracy", "accuracy", ["qb"], ["qb"]),
    ];

    private JuiceRule(string prefix, string word, string[] buyCheck, string[] chooser)
    {
        Prefix = prefix;
        Word = word;
        BuyCheck = buyCheck;
        Chooser = chooser;
    }

    public string Prefix { get; }

    /// <summary>The juice's word in the "already drank" refusal.</summary>
    public string Word { get; }

    public IReadOnlyList<string> BuyCheck { get; }

    public IReadOnlyList<string> Chooser { get; }

    /// <summary>The first rule whose start the item's name has, or null.</summary>
    public static JuiceRule? For(string itemName) => Rules.FirstOrDefault(r => itemName.StartsWith(r.Prefix, StringComparison.Ordinal));

    /// <summary>"This player already drank speed juice!"</summary>
    public string AlreadyDrank => "This player already drank " + Word + " juice!";

    /// <summary>Whether the player carries this juice; false when the position has no such flag.</summary>
    public bool Has(IPlayer p) => Flag(p, set: false);

    /// <summary>Sets the player's flag for this juice; false when the position has none.</summary>
    public bool Give(IPlayer p) => Flag(p, set: true);

    private bool Flag(IPlayer p, bool set)
    {
        switch (p)
        {
            case Quarterback q:
                return Word switch
                {
                    "speed" => Apply(ref q.speedPowerUp, set),
                    "size" => Apply(ref q.sizePowerUp, set),
                    "arm" => Apply(ref q.armPowerUp, set),
                    "accuracy" => Apply(ref q.accuracyPowerUp, set),
                    _ => false,
                };
            case Runningback r:
                return Four(ref r.speedPowerUp, ref r.sizePowerUp, ref r.strengthPowerUp, ref r.handsPowerUp, set);
            case WideReceiver w:
                return Four(ref w.speedPowerUp, ref w.sizePowerUp, ref w.strengthPowerUp, ref w.handsPowerUp, set);
            case OLineman o:
                return Four(ref o.speedPowerUp, ref o.sizePowerUp, ref o.strengthPowerUp, ref o.handsPowerUp, set);
            case DLineman d:
                return Four(ref d.speedPowerUp, ref d.sizePowerUp, ref d.strengthPowerUp, ref d.handsPowerUp, set);
            case DefensiveBack b:
                return Four(ref b.speedPowerUp, ref b.sizePowerUp, ref b.strengthPowerUp, ref b.handsPowerUp, set);
            default:
                return false;
        }
    }

    private bool Four(ref bool speed, ref bool size, ref bool strength, ref bool hands, bool set) => Word switch
    {
        "speed" => Apply(ref speed, set),
        "size" => Apply(ref size, set),
        "strength" => Apply(ref strength, set),
        "hands" => Apply(ref hands, set),
        _ => false,
    };

    private static bool Apply(ref bool flag, bool set)
    {
        if (set)
            flag = true;
        return flag;
    }
}
