using BenchmarkDotNet.Attributes;
using Huddle.Game.Frontend;
using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Platform.Audio;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;

namespace Huddle.Bench;

/// <summary>
/// The home screen's opening: the screen is built before each measure, then its first frame
/// runs the opening (sweep, strip, players of the week, preview, playbook start-up, particles'
/// head start). The play bank's first read is made once in the set-up, as a run makes it once.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HomeOpeningBench
{
    private string folder = "";
    private PreferenceStore? previous;
    private League league = null!;
    private Engine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("huddle-bench-home-").FullName;
        previous = Preferences.Store;
        Preferences.Store = new PreferenceStore(Path.Combine(folder, "preferences.json"));
        AudioClips.Warm();
        league = new League(1) { difficulty = "medium" };
        league.teams[0].isComputer = false;
        league.SetRealNamesAndColors();
        league.GenerateSchedule();
        league.Year = 1;
        league.Week = 1;
        BuildHome();
        engine.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (previous is not null)
            Preferences.Store = previous;
        Directory.Delete(folder, recursive: true);
    }

    [IterationSetup]
    public void BuildHome()
    {
        engine = new Engine();
        GameScreens.RegisterAll(engine);
        engine.Screens.Open(HomeNames.ScreenName);
        var main = engine.Scene.Find(Main.ObjectName)!.GetComponent<Main>()!;
        main.league = league;
        main.userTeam = league.teams[0];
        main.userTeamID = 0;
    }

    [Benchmark]
    public Engine Opening()
    {
        engine.Step(1f / 60f);
        return engine;
    }
}
