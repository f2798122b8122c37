using BenchmarkDotNet.Attributes;
using Huddle.Game.Frontend;
using Huddle.Platform.Audio;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;

namespace Huddle.Bench;

/// <summary>
/// Opening the first screen: a new engine with every screen and persistent object registered,
/// the title built and its first frame run (the menu theme starts). The clips are made once per
/// process before measuring; <see cref="MakeTitleClips"/> gives that one-off cost of the first
/// open on its own (every clip but the crowd's, which waits for its first play).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TitleOpenBench
{
    private string folder = "";
    private PreferenceStore? previous;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("huddle-bench-title-").FullName;
        previous = Preferences.Store;
        // The title stores the auto-scramble switch; keep the player's own store out of it.
        Preferences.Store = new PreferenceStore(Path.Combine(folder, "preferences.json"));
        AudioClips.Warm();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (previous is not null)
            Preferences.Store = previous;
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public Engine OpenTitle()
    {
        var engine = new Engine();
        GameScreens.RegisterAll(engine);
        engine.Screens.Open(GameScreens.FirstScreen);
        engine.Step(1f / 60f);
        return engine;
    }

    [Benchmark]
    public int MakeTitleClips()
    {
        string[] crowd = [ClipNames.CrowdCheer, ClipNames.CrowdBoo, ClipNames.QuietCheer, ClipNames.QuietBoo];
        int samples = 0;
        foreach (string name in ClipNames.Effects.Except(crowd).Concat(ClipNames.Themes))
            samples += ClipSynth.Make(name)!.Samples.Length;
        return samples;
    }
}
