/*
 * Declares the six player classes of the save table, each with its members in that class's own
 * saved order. DeclarePlayers hands the generic Player helper a name order, four flag accessors
 * and four rating accessors for each class. Player walks the order and picks the accessor by
 * position for slots 0-3 and 8-11, and by name for the rest. It uses the scouting, team, league,
 * contract and stats handles, so the constructor has to set those before DeclarePlayers runs.
 */
using Huddle.Game.Model;
using Huddle.Platform.Serialization;

namespace Huddle.Game.Leagues;

internal sealed partial class SaveTable
{
    /// <summary>
    /// Returns a ref to the field itself, so one lambda serves both ways: field(p) reads the flag
    /// and field(p) = v writes it.
    /// </summary>
    private delegate ref bool FlagField<T>(T player);

    /// <summary>
    /// Same idea as FlagField, for the float ratings.
    /// </summary>
    private delegate ref float RatingField<T>(T player);

    // The six classes share their fields but not quite their order.
    private static readonly string[] LinemanOrder =
    [
        "speedPowerUp", "sizePowerUp", "handsPowerUp", "strengthPowerUp", "ScoutedPlayer", "RandomSeed", "startYear", "ID",
        "speed", "size", "hands", "strength", "Overall", "Type", "RetiringAge", "Team", "League", "Contract", "Stats", "Age",
        "Name", "Retired", "OverallChange", "StatChanges", "StatChangesShown",
    ];

    /// <summary>
    /// Differs from LinemanOrder at slots 5-7, where ID comes before RandomSeed and startYear
    /// instead of after them.
    /// </summary>
    private static readonly string[] DefensiveBackOrder =
    [
        "speedPowerUp", "sizePowerUp", "handsPowerUp", "strengthPowerUp", "ScoutedPlayer", "ID", "RandomSeed", "startYear",
        "speed", "size", "hands", "strength", "Overall", "Type", "RetiringAge", "Team", "League", "Contract", "Stats", "Age",
        "Name", "Retired", "OverallChange", "StatChanges", "StatChangesShown",
    ];

    /// <summary>
    /// Differs from LinemanOrder in Age, which stands at slot 14 ahead of RetiringAge instead of at
    /// slot 19 after Stats.
    /// </summary>
    private static readonly string[] WideReceiverOrder =
    [
        "speedPowerUp", "sizePowerUp", "handsPowerUp", "strengthPowerUp", "ScoutedPlayer", "RandomSeed", "startYear", "ID",
        "speed", "size", "hands", "strength", "Overall", "Type", "Age", "RetiringAge", "Team", "League", "Contract", "Stats",
        "Name", "Retired", "OverallChange", "StatChanges", "StatChangesShown",
    ];

    /// <summary>
    /// Laid out like LinemanOrder, with the arm and accuracy names in slots 2, 3, 10 and 11. The
    /// last rating is saved as acc, although its flag is accuracyPowerUp.
    /// </summary>
    private static readonly string[] QuarterbackOrder =
    [
        "speedPowerUp", "sizePowerUp", "armPowerUp", "accuracyPowerUp", "ScoutedPlayer", "RandomSeed", "startYear", "ID",
        "speed", "size", "arm", "acc", "Overall", "Type", "RetiringAge", "Team", "League", "Contract", "Stats", "Age",
        "Name", "Retired", "OverallChange", "StatChanges", "StatChangesShown",
    ];

    private void DeclarePlayers()
    {
        // Both accessor arrays must follow the name order: flags[2] has to reach the field named
        // at slot 2, and ratings[2] the one at slot 10. The flags share one type and so do the
        // ratings, so a swapped pair would still compile and store one value under the other's
        // name.
        Player(Class<Quarterback>(Model + "Quarterback"), QuarterbackOrder,
            [p => ref p.speedPowerUp, p => ref p.sizePowerUp, p => ref p.armPowerUp, p => ref p.accuracyPowerUp],
            [p => ref p.speed, p => ref p.size, p => ref p.arm, p => ref p.acc]);
        // Runningback shares LinemanOrder with OLineman and DLineman, so an edit to that array
        // changes the saved layout of three classes.
        Player(Class<Runningback>(Model + "Runningback"), LinemanOrder,
            [p => ref p.speedPowerUp, p => ref p.sizePowerUp, p => ref p.handsPowerUp, p => ref p.strengthPowerUp],
            [p => ref p.speed, p => ref p.size, p => ref p.hands, p => ref p.strength]);
        Player(Class<WideReceiver>(Model + "WideReceiver"), WideReceiverOrder,
            [p => ref p.speedPowerUp, p => ref p.sizePowerUp, p => ref p.handsPowerUp, p => ref p.strengthPowerUp],
            [p => ref p.speed, p => ref p.size, p => ref p.hands, p => ref p.strength]);
        Player(Class<OLineman>(Model + "OLineman"), LinemanOrder,
            [p => ref p.speedPowerUp, p => ref p.sizePowerUp, p => ref p.handsPowerUp, p => ref p.strengthPowerUp],
            [p => ref p.speed, p => ref p.size, p => ref p.hands, p => ref p.strength]);
        Player(Class<DLineman>(Model + "DLineman"), LinemanOrder,
            [p => ref p.speedPowerUp, p => ref p.sizePowerUp, p => ref p.handsPowerUp, p => ref p.strengthPowerUp],
            [p => ref p.speed, p => ref p.size, p => ref p.hands, p => ref p.strength]);
        Player(Class<DefensiveBack>(Model + "DefensiveBack"), DefensiveBackOrder,
            [p => ref p.speedPowerUp, p => ref p.sizePowerUp, p => ref p.handsPowerUp, p => ref p.strengthPowerUp],
            [p => ref p.speed, p => ref p.size, p => ref p.hands, p => ref p.strength]);
    }

    /// <summary>
    /// Declares a player class: the four juice flags and four raw ratings through the class's own
    /// fields (the interface's rating getters are boosted), everything else through <see cref="IPlayer"/>.
    /// </summary>
    private void Player<T>(SavedClass<T> c, string[] order, FlagField<T>[] flags, RatingField<T>[] ratings)
        where T : class, IPlayer
    {
        foreach (string slot in order)
        {
            // The flags and the raw ratings stand at 0-3 and 8-11 of every order.
            int at = Array.IndexOf(order, slot);
            if (at < 4)
            {
                // Held in a local so that both lambdas capture this one accessor instead of
                // indexing the array on each call.
                var field = flags[at];
                c.Bool(slot, p => field(p), (p, v) => field(p) = v);
                continue;
            }
            if (at is >= 8 and < 12)
            {
                // Slot 8 maps to ratings[0] and slot 11 to ratings[3], so the quarterback's acc at
                // slot 11 reaches its field through the fourth accessor.
                var field = ratings[at - 8];
                c.Float(slot, p => field(p), (p, v) => field(p) = v);
                continue;
            }
            // Run for its side effect: the chosen arm registers the member on c, and the returned
            // SavedClass is discarded. A name without an arm throws while the table is being
            // built, so a misspelt slot shows up on first use of the table, before a save is read
            // or written.
            _ = slot switch
            {
                "ScoutedPlayer" => c.Ref(slot, scouting.Type, p => p.ScoutedPlayer, (p, v) => p.ScoutedPlayer = v),
                "RandomSeed" => c.Float(slot, p => p.RandomSeed, (p, v) => p.RandomSeed = v),
                "startYear" => c.Int(slot, p => p.StartYear, (p, v) => p.StartYear = v),
                "ID" => c.Int(slot, p => p.ID, (p, v) => p.ID = v),
                "Overall" => c.Float(slot, p => p.Overall, (p, v) => p.Overall = v),
                "Type" => c.Text(slot, p => p.Type, (p, v) => p.Type = v),
                "RetiringAge" => c.Int(slot, p => p.RetiringAge, (p, v) => p.RetiringAge = v),
                "Team" => c.Ref(slot, team.Type, p => p.Team, (p, v) => p.Team = v),
                "League" => c.Ref(slot, league.Type, p => p.League, (p, v) => p.League = v),
                "Contract" => c.Ref(slot, contract.Type, p => p.Contract, (p, v) => p.Contract = v),
                "Stats" => c.Ref(slot, stats.Type, p => p.Stats, (p, v) => p.Stats = v),
                "Age" => c.Int(slot, p => p.Age, (p, v) => p.Age = v),
                "Name" => c.Text(slot, p => p.Name, (p, v) => p.Name = v),
                "Retired" => c.Bool(slot, p => p.Retired, (p, v) => p.Retired = v),
                "OverallChange" => c.Float(slot, p => p.OverallChange, (p, v) => p.OverallChange = v),
                "StatChanges" => c.List(slot, NrbfTypes.Single, p => p.StatChanges, (p, v) => p.StatChanges = v),
                "StatChangesShown" => c.Bool(slot, p => p.StatChangesShown, (p, v) => p.StatChangesShown = v),
                _ => throw new InvalidOperationException("No player field " + slot),
            };
        }
    }
}
