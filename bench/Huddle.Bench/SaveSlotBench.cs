using System.Formats.Nrbf;
using BenchmarkDotNet.Attributes;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Storage;
using Huddle.Tests.Fixtures;

namespace Huddle.Bench;

/// <summary>
/// Saving and loading a league played ten years through the slot manager (file, flush, rename,
/// summary keys; read, map, repair), beside the bare decoder on the same file, so the mapping's
/// and the repair's own cost shows as the ratio.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveSlotBench
{
    private readonly SaveManager saves = new() { currentSave = 1 };
    private string folder = null!;
    private byte[] bytes = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchStatics.Reset(21);
        folder = BenchStatics.UseTemporarySaveFolder();

        var driver = new SeasonDriver(21);
        var league = driver.NewGame();
        for (int year = 0; year < 10; year++)
            driver.PlayYear(league);
        SeasonDriver.OpenHome(league);
        saves.savedData = new SaveData { league = league };
        if (!saves.Save())
            throw new InvalidOperationException(saves.SaveError);
        bytes = File.ReadAllBytes(SaveManager.SlotPath(1));
        Console.WriteLine("// save file of a ten-year league: " + bytes.Length + " bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => BenchStatics.DropSaveFolder(folder);

    [Benchmark]
    public bool Save() => saves.Save();

    [Benchmark]
    public bool Load() => saves.Load();

    /// <summary>The file's graph mapped onto the class table, without the file and the repair.</summary>
    [Benchmark]
    public bool Read()
    {
        using var memory = new MemoryStream(bytes, writable: false);
        return SaveTable.Instance.Read(memory).Succeeded;
    }

    [Benchmark(Baseline = true)]
    public int DecodeOnly()
    {
        using var memory = new MemoryStream(bytes, writable: false);
        return NrbfDecoder.Decode(memory).Id.GetHashCode();
    }
}
