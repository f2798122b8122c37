using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Storage;

namespace Huddle.Bench;

/// <summary>The class-wide state a benchmark starts from, and a save folder of its own.</summary>
internal static class BenchStatics
{
    /// <summary>A quiet log, the shared stream at the seed, fresh id counters and empty play banks.</summary>
    public static void Reset(int seed)
    {
        Log.EchoToConsole = false;
        Rng.Shared.Reseed(seed);
        GameUtility.ResetIdCounters();
        Team.oPlayBank = new List<OPlay>();
        Team.dPlayBank = new List<DPlay>();
    }

    /// <summary>A new temporary folder as the data folder, with its own preference store.</summary>
    public static string UseTemporarySaveFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "huddle-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        AppDirectories.DataDirectoryOverride = folder;
        Preferences.Store = new PreferenceStore(Path.Combine(folder, "preferences.json"));
        return folder;
    }

    /// <summary>Puts the data folder back and deletes the temporary one.</summary>
    public static void DropSaveFolder(string folder)
    {
        AppDirectories.DataDirectoryOverride = null;
        Directory.Delete(folder, recursive: true);
    }
}
