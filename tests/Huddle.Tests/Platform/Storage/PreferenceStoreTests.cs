/*
 * Checks a file-backed preference store by writing through one instance and reading through
 * another on the same path, so a value counts as kept when it comes back from disk. xUnit builds a
 * new instance of the class for each test case, which gives each one its own GUID-named folder
 * that Dispose removes. Beyond round trips, the tests cover a damaged file, a file locked by
 * another handle and an atomic write that throws halfway. The last test swaps the process-wide
 * store and has to put it back.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Storage;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Platform.Storage;

[Collection(GameStaticsCollection.Name)]
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "huddle-prefs-" + Guid.NewGuid().ToString("N"));

    private string PrefsPath => Path.Combine(dir, "huddle", "preferences.json");

    /// <summary>
    /// Directory.Delete throws for a missing folder, so the check keeps a test that fails before
    /// its first write from raising a second error here.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Values_are_written_through_and_read_back_by_a_new_store()
    {
        var store = new PreferenceStore(PrefsPath);
        Assert.Equal(1f, store.GetFloat("MusicVolume", 1f));
        Assert.Equal("", store.GetString("Name1"));
        store.SetInt("Coins", 120);
        store.SetFloat("SoundVolume", 0.35f);
        store.SetString("Name1", "Tigers \"A\" <color=#FF0000>");
        store.SetInt("AutoScramble", -1);
        // JSON has no number literal for NaN, so this value needs a form of its own to survive the
        // round trip.
        store.SetFloat("Odd", float.NaN);

        var again = new PreferenceStore(PrefsPath);
        Assert.Equal(120, again.GetInt("Coins"));
        Assert.Equal(0.35f, again.GetFloat("SoundVolume", 1f));
        Assert.Equal("Tigers \"A\" <color=#FF0000>", again.GetString("Name1"));
        Assert.Equal(-1, again.GetInt("AutoScramble"));
        Assert.True(float.IsNaN(again.GetFloat("Odd")));
        Assert.Equal(0, again.GetInt("SoundVolume"));
        // Five writes have to leave a single file in the folder, with no temporary file beside it.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(PrefsPath)!));
    }

    [Fact]
    public void A_key_set_as_another_type_replaces_the_old_value()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("Year1", 3);
        store.SetString("Year1", "three");
        var again = new PreferenceStore(PrefsPath);
        // Getting the default 7 and not the earlier 3 shows that setting the string also removed
        // the int entry under that key.
        Assert.Equal(7, again.GetInt("Year1", 7));
        Assert.Equal("three", again.GetString("Year1"));
    }

    /// <summary>
    /// The cases are a cut-off object, a root that is an array, a string where an int belongs, a
    /// number far beyond the int range, and control characters that are not JSON.
    /// </summary>
    [Theory]
    [InlineData("{ \"int\": { \"Coins\": 5 ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"int\": { \"Coins\": \"five\" } }")]
    [InlineData("{ \"int\": { \"Coins\": 1e40 } }")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_is_set_aside_with_a_log_line_and_defaults_apply(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PrefsPath)!);
        File.WriteAllText(PrefsPath, content);
        var lines = new List<string>();
        // The sink spans the first read, a second read and a write, so the single line asserted
        // below also proves that the damage is reported once and not on each call.
        using (TestLog.AddSink((level, line) => lines.Add(level + " " + line)))
        {
            var store = new PreferenceStore(PrefsPath);
            Assert.Equal(0, store.GetInt("Coins"));
            Assert.Equal(1f, store.GetFloat("MusicVolume", 1f));
            store.SetInt("Coins", 9);
        }
        var line = Assert.Single(lines);
        Assert.StartsWith("Error Preferences ", line);
        Assert.Contains("damaged", line);
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(PrefsPath)!, "preferences.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(9, new PreferenceStore(PrefsPath).GetInt("Coins"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_not_overwritten_by_a_later_write()
    {
        new PreferenceStore(PrefsPath).SetInt("Coins", 120);
        // Built before the lock is taken, yet GetInt below gives 0 and not the 120 on disk, so the
        // store reads the file at first use and not in its constructor.
        var store = new PreferenceStore(PrefsPath);
        using (new FileStream(PrefsPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Equal(0, store.GetInt("Coins"));
            store.SetInt("Week1", 2);
            // After the failed read the new value is still served from memory, while the file
            // keeps its 120.
            Assert.Equal(2, store.GetInt("Week1"));
        }
        Assert.Equal(120, new PreferenceStore(PrefsPath).GetInt("Coins"));
    }

    [Fact]
    public void A_failed_atomic_write_leaves_the_old_file_whole_and_no_temporary_file()
    {
        string path = Path.Combine(dir, "saveData1.save");
        AtomicFile.WriteAllText(path, "old league");
        Assert.Throws<InvalidOperationException>(() => AtomicFile.Write(path, s =>
        {
            // Part of the new text is already written when the exception comes, so the target
            // stays whole only if the bytes go somewhere else first. The exception must also reach
            // the caller.
            s.Write("new lea"u8);
            throw new InvalidOperationException("disk full");
        }));
        Assert.Equal("old league", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(dir));

        AtomicFile.WriteAllText(path, "new league");
        Assert.Equal("new league", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(dir));
    }

    [Fact]
    public void The_static_store_can_be_pointed_at_a_test_path()
    {
        // The store is static and outlives this test, so the finally block restores it even when
        // an assertion fails; otherwise later tests would use a path in a deleted folder.
        var before = Preferences.Store;
        try
        {
            Preferences.Store = new PreferenceStore(PrefsPath);
            Preferences.SetInt("CoinsGained", 4);
            Assert.Equal(4, new PreferenceStore(PrefsPath).GetInt("CoinsGained"));
        }
        finally
        {
            Preferences.Store = before;
        }
    }
}
