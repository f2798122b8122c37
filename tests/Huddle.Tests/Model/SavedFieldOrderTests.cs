/*
 * Compares the instance fields of the player, team, league and smaller saved classes, as
 * reflection lists them, with fixed name lists. LinemanOrder serves as the base, and Swap derives
 * the variants of the other positions from it. A failure means that a field was added, removed,
 * renamed or moved, which changes the save format.
 */
using System.Reflection;
using Huddle.Game.Leagues;
using Huddle.Game.Model;

namespace Huddle.Tests.Model;

/// <summary>The save file walks instance fields in declaration order, so that order is the format.</summary>
public class SavedFieldOrderTests
{
    private static readonly string[] LinemanOrder =
    [
        "speedPowerUp", "sizePowerUp", "handsPowerUp", "strengthPowerUp", "ScoutedPlayer", "RandomSeed", "startYear", "ID",
        "speed", "size", "hands", "strength", "Overall", "Type", "RetiringAge", "Team", "League", "Contract", "Stats", "Age",
        "Name", "Retired", "OverallChange", "StatChanges", "StatChangesShown",
    ];

    /// <summary>
    /// Private fields count as well, static ones such as idCount do not. Turning a field into an
    /// auto-property would also show, because its backing field has another name.
    /// </summary>
    private static List<string> Fields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Select(f => f.Name).ToList();

    /// <summary>
    /// Overwrites names from the given index on without changing the length, and works on a copy so
    /// that the shared base order stays intact.
    /// </summary>
    private static string[] Swap(string[] order, int from, params string[] rows)
    {
        var copy = order.ToArray();
        rows.CopyTo(copy, from);
        return copy;
    }

    [Fact]
    public void Player_classes_declare_their_fields_in_saved_order()
    {
        Assert.Equal(LinemanOrder, Fields(typeof(OLineman)));
        Assert.Equal(LinemanOrder, Fields(typeof(DLineman)));
        Assert.Equal(LinemanOrder, Fields(typeof(Runningback)));
        // Index 4 is ScoutedPlayer: a defensive back has the ID right after it instead of after
        // startYear.
        Assert.Equal(Swap(LinemanOrder, 4, "ScoutedPlayer", "ID", "RandomSeed", "startYear"), Fields(typeof(DefensiveBack)));
        // Index 13 is Type: a receiver has Age directly behind it, where the others have it after
        // Stats.
        Assert.Equal(Swap(LinemanOrder, 13, "Type", "Age", "RetiringAge", "Team", "League", "Contract", "Stats", "Name"),
            Fields(typeof(WideReceiver)));
        var qb = Swap(LinemanOrder, 2, "armPowerUp", "accuracyPowerUp");
        // A quarterback keeps the positions of the others and only changes names: the flags at 2
        // and 3 and the ratings at 10 and 11.
        Assert.Equal(Swap(qb, 10, "arm", "acc"), Fields(typeof(Quarterback)));
    }

    [Fact]
    public void Team_and_league_declare_their_fields_in_saved_order()
    {
        Assert.Equal(
        [
            "MaxPlays", "NumOPlays", "NumDPlays", "players", "draftPicks", "primaryC", "secondaryC", "Name", "League", "ID",
            "Stats", "CapSpace", "Overall", "originalCapSpace", "Schedule", "lastEightGames", "StandingScore", "OffensivePlays",
            "DefensivePlays", "isComputer", "pendingPlayers", "offensePersonality", "defensePersonality", "OPlayMultipliers",
            "DPlayMultipliers",
        ], Fields(typeof(Team)));
        var league = Fields(typeof(League));
        // For the league only the first five fields and the last one are pinned; a change in
        // between would pass here.
        Assert.Equal(["standardSalaryCap", "yearlyCapIncrease", "tradeDeadline", "recordBook", "completedTutorials"], league.Take(5));
        Assert.Equal("achievements", league[^1]);
        Assert.Equal(["StatsPrevGame", "StatsGame", "StatsSeason", "StatsTotal", "keys"], Fields(typeof(StatsTracker)));
        Assert.Equal(["yearsLeft", "moneyPerYear"], Fields(typeof(Contract)));
        Assert.Equal(["originalTeam", "round"], Fields(typeof(DraftPick)));
        Assert.Equal(["Home", "Away", "HomeName", "AwayName", "isBye", "HasBeenPlayed", "HomeScore", "AwayScore"],
            Fields(typeof(Huddle.Game.Model.Game)));
    }
}
