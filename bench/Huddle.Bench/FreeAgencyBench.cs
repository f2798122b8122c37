using BenchmarkDotNet.Attributes;
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Roster;
using Huddle.Platform.Audio;
using Huddle.Platform.Scenes;

namespace Huddle.Bench;

/// <summary>
/// The free-agency screen on a league played 30 years: its opening (the league's year advanced,
/// retirees gathered, lists, the first computer rounds when nobody waits) from a fresh load of
/// the saved league each time, and one frame of a strip and roster list being built (a card
/// and a row made, the layout of the whole screen).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FreeAgencyBench
{
    private readonly SaveManager saves = new() { currentSave = 1 };
    private string folder = "";
    private Engine engine = null!;
    private Engine buildEngine = null!;
    private FreeAgency building = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchStatics.Reset(30);
        folder = BenchStatics.UseTemporarySaveFolder();
        AudioClips.Warm();
        var league = new SeasonDriver(30).PlayTo(Huddle.Scripted.LeaguePoint.Parse("30:off"));
        saves.savedData = new SaveData { league = league };
        if (!saves.Save())
            throw new InvalidOperationException(saves.SaveError);
        OpenScreen();
        buildEngine = engine;
        buildEngine.Step(1f / 60f);
        building = FreeAgency.Find(buildEngine.Scene)!;
        if (building.Stages.Stage == FreeAgencyStage.Notice)
            building.OK();
        if (building.Stages.Stage == FreeAgencyStage.ReSigning)
            building.FinishReSigning();
        Console.WriteLine("// free agents on show: " + league.freeAgents.Count);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchStatics.DropSaveFolder(folder);

    /// <summary>A fresh copy of the 30-year league from its save, on a new engine with the screen loaded.</summary>
    [IterationSetup(Target = nameof(Opening))]
    public void OpenScreen()
    {
        if (!saves.Load())
            throw new InvalidOperationException(saves.LoadError);
        engine = new Engine();
        GameScreens.RegisterAll(engine);
        engine.Screens.Open(FreeAgencyNames.ScreenName);
        var main = engine.Scene.Find(Main.ObjectName)!.GetComponent<Main>()!;
        var league = saves.savedData!.league!;
        main.league = league;
        main.userTeam = league.teams.First(t => !t.isComputer);
        main.userTeamID = league.teams.IndexOf(main.userTeam);
    }

    /// <summary>The first frame of the screen: the whole opening.</summary>
    [Benchmark]
    public Engine Opening()
    {
        engine.Step(1f / 60f);
        return engine;
    }

    /// <summary>Both strips and lists restarted and a few objects in, as after a signing.</summary>
    [IterationSetup(Target = nameof(BuildFrame))]
    public void RestartBuild()
    {
        building.LoadFASigning();
        for (int i = 0; i < 4; i++)
            buildEngine.Step(1f / 60f);
    }

    /// <summary>One frame in the middle of a build: a free-agent card and a roster row made.</summary>
    [Benchmark]
    public Engine BuildFrame()
    {
        buildEngine.Step(1f / 60f);
        return buildEngine;
    }
}
