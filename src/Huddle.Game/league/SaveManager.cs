using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;

namespace Huddle.Game.Leagues;

/// <summary>
/// The three save slots, on the persistent object "SaveManager": writes the league in play to the
/// current slot with its summary keys, reads a slot back and repairs the league it read, and
/// clears a slot's summary.
/// </summary>
public sealed partial class SaveManager : Component
{
    public const string ObjectName = "SaveManager";

    /// <summary>The free agents kept at each save, the best by overall.</summary>
    public const int maxFreeAgents = 32;

    /// <summary>Colours closer than this (sum of squared channel differences) share a name.</summary>
    private const double ColorTolerance = 1e-10;

    /// <summary>The root in hand: set by the home screen before a save, or read by <see cref="Load"/>.</summary>
    public SaveData? savedData;

    /// <summary>The slot, 1 to 3, that every save and load of the run uses.</summary>
    public int currentSave;

    /// <summary>Why the last <see cref="Load"/> left no league (for the title menu's message); null after a good load.</summary>
    public string? LoadError { get; private set; }

    /// <summary>Why the last <see cref="Save"/> failed; null after a good save.</summary>
    public string? SaveError { get; private set; }

    /// <summary>The file of a slot: the data directory, "/saveData", the slot number and ".save".</summary>
    public static string SlotPath(int slot) => AppDirectories.PersistentDataPath + "/saveData" + slot + ".save";

    /// <summary>Registers the persistent object "SaveManager" with its component.</summary>
    public static void Register(Screens screens) => screens.RegisterPersistent(ObjectName, e => e.AddComponent<SaveManager>());

    /// <summary>
    /// Writes <see cref="savedData"/> to the current slot. The file is replaced whole or not at
    /// all, and the slot's summary keys change only once the new file is in place; false (with
    /// <see cref="SaveError"/>) when nothing was saved.
    /// </summary>
    public bool Save()
    {
        SaveError = null;
        var league = savedData?.league;
        if (league is null)
            return FailSave("there is no league to save");
        try
        {
            var tutorials = FindTutorials();
            if (tutorials is not null)
                league.completedTutorials = tutorials.completedTutorials;
            TrimFreeAgents(league);
            var user = league.teams.FindLast(t => !t.isComputer);
            var (primary, secondary) = ColorNames(user);
            savedData!.dbID = DefensiveBack.idCount;
            savedData.dlID = DLineman.idCount;
            savedData.olID = OLineman.idCount;
            savedData.qbID = Quarterback.idCount;
            savedData.rbID = Runningback.idCount;
            savedData.wrID = WideReceiver.idCount;
            var data = savedData;
            AtomicFile.Write(SlotPath(currentSave), stream => SaveTable.Instance.Write(stream, data));
            WriteSummary(currentSave, league.Year, league.Week, user?.Name ?? "", primary, secondary);
            return true;
        }
        catch (Exception e)
        {
            // Disk full, no permission, a graph the table cannot write: the old file stays and the game goes on.
            return FailSave(e.GetType().Name + ": " + e.Message);
        }
    }

    /// <summary>Empties slot <paramref name="s"/> on the title menu; its file stays on disk.</summary>
    public void DeleteSave(int s) => WriteSummary(s, 0, 0, "", "", "");

    private bool FailSave(string reason)
    {
        SaveError = reason;
        Log.Error("Could not save slot " + currentSave + ": " + reason);
        return false;
    }

    /// <summary>
    /// What every save does to the league in play: the free agents are cut to the 32 best, then
    /// weak veterans fill each position up to its minimum.
    /// </summary>
    public static void TrimFreeAgents(League league)
    {
        KeepBestFreeAgents(league);
        league.FillMinimumFAPositions();
    }

    /// <summary>Sorts the free agents best first and drops all past the 32nd from the league's lists.</summary>
    private static void KeepBestFreeAgents(League league)
    {
        league.freeAgents.Sort(new OverallComp());
        while (league.freeAgents.Count > maxFreeAgents)
        {
            // A dropped player leaves the active list too, or he could still be named MVP while in no list.
            league.activePlayers?.Remove(league.freeAgents[maxFreeAgents]);
            league.freeAgents.RemoveAt(maxFreeAgents);
        }
    }

    /// <summary>The names in the colour table of the team's two colours, the last match winning; "" for none.</summary>
    private static (string Primary, string Secondary) ColorNames(Team? team)
    {
        if (team is null)
            return ("", "");
        string primary = "";
        string secondary = "";
        foreach (var (name, color) in League.Colors)
        {
            if (Close(color, team.primary))
                primary = name;
            if (Close(color, team.secondary))
                secondary = name;
        }
        return (primary, secondary);
    }

    private static bool Close(Color a, Color b)
    {
        double dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da < ColorTolerance;
    }

    /// <summary>The slot's five summary keys, in one write of the preferences, so they always describe one save.</summary>
    private static void WriteSummary(int slot, int year, int week, string name, string primary, string secondary) =>
        Preferences.SetAll(
            [new("Year" + slot, year), new("Week" + slot, week)],
            [new("Name" + slot, name), new("Primary" + slot, primary), new("Secondary" + slot, secondary)]);

    /// <summary>The tutorial driver on "Main", when this component sits in a scene that has one.</summary>
    private TutorialHandler? FindTutorials() =>
        IsAlive ? Scene.Find(Main.ObjectName)?.GetComponent<TutorialHandler>() : null;
}
