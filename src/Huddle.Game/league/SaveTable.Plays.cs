/*
 * Declares the personalities, plays, record lists and achievements of the save table. Each Declare
 * method runs once from the constructor, after the shared handles are set, and either fills in
 * such a handle or creates a class on the spot when no other member needs to name it. The six
 * record list classes go through SingleList or MixedList, which register the concrete class's own
 * fields and then call ListBase for the inherited ones. The order of the chained calls is the
 * saved member order, so it must not be rearranged.
 */
using Huddle.Game.Model;
using Huddle.Platform.Serialization;

namespace Huddle.Game.Leagues;

internal sealed partial class SaveTable
{
    /// <summary>
    /// The returned handles are dropped because no members are declared on them. The Class call
    /// alone enters the name in the schema and in Classes, and the table needs that entry to accept
    /// a team's offensePersonality or defensePersonality of that class.
    /// </summary>
    private void DeclarePersonalities()
    {
        // Stateless classes: the record's name is all they carry.
        Class<AggressiveOffense>(Model + "AggressiveOffense");
        Class<ConservativeOffense>(Model + "ConservativeOffense");
        Class<NeutralOffense>(Model + "NeutralOffense");
        Class<AggressiveDefense>(Model + "AggressiveDefense");
        Class<ConservativeDefense>(Model + "ConservativeDefense");
        Class<NeutralDefense>(Model + "NeutralDefense");
    }

    private void DeclarePlays()
    {
        // Names of the form <X>k__BackingField belong to the fields behind auto-properties, so the
        // saved name differs from the property the lambdas use. Renaming the property leaves the
        // string alone; changing the string changes the member name in the save. timesRun and
        // totalYards are saved under their plain names.
        oPlay
            .Text("<PlayType>k__BackingField", p => p.PlayType, (p, v) => p.PlayType = v)
            .Map("<Instructions>k__BackingField", player, oInstructions.Type, p => p.Instructions, (p, v) => p.Instructions = v)
            .Map("<InstructionsIDs>k__BackingField", NrbfTypes.Int32, oInstructions.Type, p => p.InstructionsIDs, (p, v) => p.InstructionsIDs = v)
            .List("<ElligibleReceivers>k__BackingField", player, p => p.ElligibleReceivers, (p, v) => p.ElligibleReceivers = v)
            .List("<ElligibleIDs>k__BackingField", NrbfTypes.Int32, p => p.ElligibleIDs, (p, v) => p.ElligibleIDs = v)
            .List("<Tags>k__BackingField", NrbfTypes.String, p => p.Tags, (p, v) => p.Tags = v)
            .Int("timesRun", p => p.timesRun, (p, v) => p.timesRun = v)
            .Float("totalYards", p => p.totalYards, (p, v) => p.totalYards = v);
        // Saves no PlayType and no eligible receivers, and its maps hold DInstructions instead of
        // OInstructions; the remaining members match those of oPlay.
        dPlay
            .Map("<Instructions>k__BackingField", player, dInstructions.Type, p => p.Instructions, (p, v) => p.Instructions = v)
            .Map("<InstructionsIDs>k__BackingField", NrbfTypes.Int32, dInstructions.Type, p => p.InstructionsIDs, (p, v) => p.InstructionsIDs = v)
            .List("<Tags>k__BackingField", NrbfTypes.String, p => p.Tags, (p, v) => p.Tags = v)
            .Int("timesRun", p => p.timesRun, (p, v) => p.timesRun = v)
            .Float("totalYards", p => p.totalYards, (p, v) => p.totalYards = v);
        // The route is a list of SerializableVector2 and the start position a single one, both
        // described by the same vector handle.
        oInstructions
            .List("sRoute", vector.Type, i => i.sRoute, (i, v) => i.sRoute = v)
            .Ref("sStartPos", vector.Type, i => i.sStartPos, (i, v) => i.sStartPos = v)
            .Text("<RouteType>k__BackingField", i => i.RouteType, (i, v) => i.RouteType = v);
        // sZoneSize sits between the route and the start position, so this is not the offensive
        // layout with a member added at the end.
        dInstructions
            .List("sRoute", vector.Type, i => i.sRoute, (i, v) => i.sRoute = v)
            .Ref("sZoneSize", vector.Type, i => i.sZoneSize, (i, v) => i.sZoneSize = v)
            .Ref("sStartPos", vector.Type, i => i.sStartPos, (i, v) => i.sStartPos = v)
            .Text("<CoverageType>k__BackingField", i => i.CoverageType, (i, v) => i.CoverageType = v);
    }

    private void DeclareRecords()
    {
        // The items are typed by the RecordList base, so one list can hold single and mixed record
        // lists side by side. The concrete classes are created just below.
        recordBook
            .List("allTimeRecordBook", recordList, b => b.allTimeRecordBook, (b, v) => b.allTimeRecordBook = v)
            .List("seasonRecordBook", recordList, b => b.seasonRecordBook, (b, v) => b.seasonRecordBook = v)
            .List("gameRecordBook", recordList, b => b.gameRecordBook, (b, v) => b.gameRecordBook = v);
        // The positions and label fields belong to each concrete class, so the helper cannot reach
        // them through its RecordList constraint and takes accessors for them instead.
        SingleList(Class<SingleAllTimeRecordList>(Leagues + "SingleAllTimeRecordList"),
            l => l.positions, (l, v) => l.positions = v, l => l.label, (l, v) => l.label = v);
        SingleList(Class<SingleSeasonRecordList>(Leagues + "SingleSeasonRecordList"),
            l => l.positions, (l, v) => l.positions = v, l => l.label, (l, v) => l.label = v);
        SingleList(Class<SingleGameRecordList>(Leagues + "SingleGameRecordList"),
            l => l.positions, (l, v) => l.positions = v, l => l.label, (l, v) => l.label = v);
        MixedList(Class<MixedAllTimeRecordList>(Leagues + "MixedAllTimeRecordList"),
            l => l.statNames, (l, v) => l.statNames = v, l => l.label, (l, v) => l.label = v);
        MixedList(Class<MixedSeasonRecordList>(Leagues + "MixedSeasonRecordList"),
            l => l.statNames, (l, v) => l.statNames = v, l => l.label, (l, v) => l.label = v);
        MixedList(Class<MixedGameRecordList>(Leagues + "MixedGameRecordList"),
            l => l.statNames, (l, v) => l.statNames = v, l => l.label, (l, v) => l.label = v);
        // Holds text and numbers only, with no reference to a player or team object, so an entry
        // does not depend on its player being in the saved graph.
        playerSlot
            .Text("name", s => s.name, (s, v) => s.name = v)
            .Text("position", s => s.position, (s, v) => s.position = v)
            .Text("team", s => s.team, (s, v) => s.team = v)
            .Text("type", s => s.type, (s, v) => s.type = v)
            .Text("statName", s => s.statName, (s, v) => s.statName = v)
            .Text("color", s => s.color, (s, v) => s.color = v)
            .Int("id", s => s.id, (s, v) => s.id = v)
            .Int("stat", s => s.stat, (s, v) => s.stat = v)
            .Int("year", s => s.year, (s, v) => s.year = v)
            .Int("week", s => s.week, (s, v) => s.week = v)
            .Int("startYear", s => s.startYear, (s, v) => s.startYear = v);
    }

    // A record list's own fields come first, then those of the base class.
    private void SingleList<T>(SavedClass<T> c, Func<T, List<string>> positions, Action<T, List<string>> setPositions,
        Func<T, string> label, Action<T, string> setLabel)
        where T : RecordList
    {
        c.List("positions", NrbfTypes.String, positions, setPositions)
            .Text("label", label, setLabel);
        // Must come last: the full saved order is positions, label, recordList, statName,
        // positions2.
        ListBase(c);
    }

    private void MixedList<T>(SavedClass<T> c, Func<T, Dictionary<string, List<string>>> statNames,
        Action<T, Dictionary<string, List<string>>> setStatNames, Func<T, string> label, Action<T, string> setLabel)
        where T : RecordList
    {
        // Dictionary supplies the string key type itself, so only the value type is named here,
        // and that is a list of strings in its own right.
        c.Dictionary("statNames", NrbfTypes.ListOf(NrbfTypes.String), statNames, setStatNames)
            .Text("label", label, setLabel);
        ListBase(c);
    }

    /// <summary>
    /// The constraint lets these lambdas use the base fields directly, so one method serves all six
    /// record list classes.
    /// </summary>
    private void ListBase<T>(SavedClass<T> c)
        where T : RecordList
    {
        c.List("recordList", playerSlot.Type, l => l.recordList, (l, v) => l.recordList = v)
            .Text("statName", l => l.statName, (l, v) => l.statName = v)
            .List("positions2", NrbfTypes.String, l => l.positions2, (l, v) => l.positions2 = v);
    }

    private void DeclareAchievements()
    {
        // The outer object holds the entries by string key. Its value type can be named before the
        // entry's own members are declared in the next statement, because the handle already
        // exists.
        achievements.Dictionary("achievements", achievement.Type, a => a.achievements, (a, v) => a.achievements = v);
        achievement
            .Text("description", a => a.description, (a, v) => a.description = v)
            .Bool("repeatable", a => a.repeatable, (a, v) => a.repeatable = v)
            .Bool("completed", a => a.completed, (a, v) => a.completed = v)
            .Int("reward", a => a.reward, (a, v) => a.reward = v)
            .Int("timesCompleted", a => a.timesCompleted, (a, v) => a.timesCompleted = v);
    }
}
