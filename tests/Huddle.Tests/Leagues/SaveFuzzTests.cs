/*
 * Writes altered save bytes into a rig's slot file, loads them and measures what the load
 * allocates. RealSave produces the valid bytes, the tests cut, mutate or patch them, and Load
 * checks the budget and the error state on each call. RealSave and Load overwrite the same slot
 * file, so the tests work from the byte arrays they hold.
 */
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;
using Xunit.Abstractions;

namespace Huddle.Tests.Leagues;

/// <summary>
/// Hostile versions of real saves, each loaded through the slot as the title menu loads it, with
/// the memory every load allocates measured against one fixed budget: any file within the size
/// limit reads in bounded work, whatever its records claim.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SaveFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Bytes one load of these saves may allocate; a clean load of the season-one save takes a fraction.</summary>
    private const long LoadBudget = 32L * 1024 * 1024;

    private readonly SaveRig rig = new(seed: 5);

    public void Dispose() => rig.Dispose();

    private (bool Loaded, long Allocated) Load(byte[] bytes)
    {
        File.WriteAllBytes(rig.SlotFile, bytes);
        // Cleared so that data from an earlier load cannot pass for the result of this one.
        rig.Saves.savedData = null;
        // Read after the file is written, so the write is not counted. The counter covers this
        // thread's allocations and does not fall when memory is collected.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool loaded = rig.Saves.Load();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < LoadBudget, "a load allocated " + allocated + " bytes");
        // A load that succeeds must leave LoadError null, and one that fails must set it.
        Assert.Equal(loaded, rig.Saves.LoadError is null);
        return (loaded, allocated);
    }

    private byte[] RealSave()
    {
        Assert.True(rig.Save(rig.NewGame()), rig.Saves.SaveError);
        return File.ReadAllBytes(rig.SlotFile);
    }

    [Fact]
    public void A_save_whose_lists_all_share_one_huge_items_array_is_refused_within_budget()
    {
        byte[] valid = RealSave();
        // Loading the unaltered save first shows that the later refusal comes from the patched
        // array.
        var (loaded, clean) = Load(valid);
        Assert.True(loaded, rig.Saves.LoadError);

        byte[] shared = SavePatches.SharedItems(valid);
        var (sharedLoaded, allocated) = Load(shared);
        output.WriteLine("clean load " + clean + " bytes, shared-array load " + allocated + " bytes, file " + shared.Length + " bytes");
        Assert.False(sharedLoaded);
        Assert.Contains("elements in total", rig.Saves.LoadError);
    }

    [Fact]
    public void Truncated_and_mutated_saves_load_or_fail_within_the_budget()
    {
        byte[] valid = RealSave();
        // The fixed seed makes the same mutations come up on each run.
        var random = new Random(20261227);
        long most = 0;
        int failures = 0;
        bool echo = Log.EchoToConsole;
        Log.EchoToConsole = false;
        try
        {
            for (int i = 1; i < 32; i++)
            {
                // Tries prefixes of 1/32 to 31/32 of the file. The long cast keeps the product
                // from overflowing int with a large save.
                var (loaded, allocated) = Load(valid[..(int)((long)valid.Length * i / 32)]);
                Assert.False(loaded);
                most = Math.Max(most, allocated);
            }
            byte[] shared = SavePatches.SharedItems(valid);
            for (int i = 0; i < 200; i++)
            {
                // Every fourth variant, 50 of the 200, starts from the shared-array save, matching
                // the lower bound asserted at the end. Cloning keeps both sources intact while one
                // to three bytes are overwritten.
                byte[] bytes = (byte[])(i % 4 == 0 ? shared : valid).Clone();
                for (int c = random.Next(1, 4); c > 0; c--)
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                var (loaded, allocated) = Load(bytes);
                if (!loaded)
                    failures++;
                most = Math.Max(most, allocated);
            }
        }
        finally
        {
            // The setting is static, so it is restored even when an assertion throws.
            Log.EchoToConsole = echo;
        }
        output.WriteLine("most allocated by one load: " + most + " bytes; " + failures + " of 200 mutations refused");
        Assert.InRange(failures, 50, 200);
    }
}
