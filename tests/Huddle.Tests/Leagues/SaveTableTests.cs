/*
 * Holds the save table against the real classes by reflection, so a field or class that is added,
 * removed or moved without a matching change in the table fails a test.
 */
using System.Reflection;
using Huddle.Game.Leagues;

namespace Huddle.Tests.Leagues;

public class SaveTableTests
{
    [Fact]
    public void Every_class_saves_exactly_its_serialized_fields_in_declaration_order()
    {
        foreach (var saved in SaveTable.Instance.Classes)
        {
            // Public and non-public instance fields count, inherited ones too, except private
            // fields of a base class, which reflection does not return here. Fields marked
            // `NonSerialized` stay out of the file.
            var fields = saved.ClrType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(f => f.GetCustomAttribute<NonSerializedAttribute>() is null)
                .Select(f => f.Name);
            // Compares names and order, so two swapped members fail as well.
            Assert.Equal(fields, saved.Members.Select(m => m.Name));
        }
    }

    [Fact]
    public void The_table_holds_every_class_a_save_names_and_nothing_else()
    {
        var names = SaveTable.Instance.Classes.Select(c => c.ClrType.Name).Order().ToArray();

        // A class newly added to the table has to be entered here too.
        Assert.Equal(
        [
            "Achievement", "Achievements", "AggressiveDefense", "AggressiveOffense", "ConservativeDefense", "ConservativeOffense",
            "Contract", "DInstructions", "DLineman", "DPlay", "DefensiveBack", "DraftPick", "Game", "League",
            "MixedAllTimeRecordList", "MixedGameRecordList", "MixedSeasonRecordList", "NeutralDefense", "NeutralOffense",
            "OInstructions", "OLineman", "OPlay", "PlayerSlot", "Quarterback", "RecordBook", "Runningback", "SaveData",
            "ScoutingStats", "SerializableColor", "SerializableVector2", "SingleAllTimeRecordList", "SingleGameRecordList",
            "SingleSeasonRecordList", "StatsTracker", "Team", "WideReceiver",
        ], names, StringComparer.Ordinal);
    }
}
