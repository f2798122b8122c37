using BenchmarkDotNet.Attributes;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Storage;
using Huddle.Tests.Fixtures;

namespace Huddle.Bench;

/// <summary>
/// Loads through the slot of damaged and hostile versions of a first-season save: cut in half,
/// one byte changed, and every list of one type pointed at one huge shared items array. Each
/// must be refused in about the time of a good load.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class HostileSaveBench
{
    private readonly SaveManager saves = new() { currentSave = 1 };
    private string folder = null!;
    private byte[] valid = null!;

    [Params("valid", "truncated", "mutated", "shared-items")]
    public string Kind = "valid";

    [GlobalSetup]
    public void Setup()
    {
        BenchStatics.Reset(5);
        folder = BenchStatics.UseTemporarySaveFolder();
        var league = new SeasonDriver(5) { Trades = false }.NewGame();
        saves.savedData = new SaveData { league = league };
        if (!saves.Save())
            throw new InvalidOperationException(saves.SaveError);
        valid = File.ReadAllBytes(SaveManager.SlotPath(1));
        byte[] bytes = Kind switch
        {
            "truncated" => valid[..(valid.Length / 2)],
            "mutated" => Mutated(valid),
            "shared-items" => SavePatches.SharedItems(valid),
            _ => valid,
        };
        File.WriteAllBytes(SaveManager.SlotPath(1), bytes);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchStatics.DropSaveFolder(folder);

    [Benchmark]
    public bool Load() => saves.Load();

    /// <summary>One byte in the middle of the file changed, as a bad sector would.</summary>
    private static byte[] Mutated(byte[] bytes)
    {
        byte[] copy = (byte[])bytes.Clone();
        copy[copy.Length / 2] ^= 0x5A;
        return copy;
    }
}
