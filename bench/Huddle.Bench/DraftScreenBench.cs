using BenchmarkDotNet.Attributes;
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Roster;
using Huddle.Platform.Audio;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;

namespace Huddle.Bench;

/// <summary>
/// The draft screen: its opening from the load (the scene built, then the first frame with the
/// new year, the order, the 60-prospect class, the roster column and the first list), and a
/// rebuild of the 60-card list as each computer pick makes one, alone and with the frame that
/// lays the new cards out.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DraftScreenBench
{
    private string folder = "";
    private PreferenceStore? previous;
    private Engine engine = null!;
    private Draft draft = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("huddle-bench-draft-").FullName;
        previous = Preferences.Store;
        Preferences.Store = new PreferenceStore(Path.Combine(folder, "preferences.json"));
        AudioClips.Warm();
        Prepare();
        Opening();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (previous is not null)
            Preferences.Store = previous;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A fresh engine holding a league a year old, so the opening starts the computer picks and builds the list.</summary>
    [IterationSetup(Target = nameof(Opening))]
    public void Prepare()
    {
        engine = new Engine();
        GameScreens.RegisterAll(engine);
        engine.Screens.Open(GameScreens.FirstScreen);
        var league = new League(1) { difficulty = "medium" };
        league.teams[0].isComputer = false;
        league.SetRealNamesAndColors();
        foreach (var team in league.teams)
            team.ResetDraftPicks();
        league.Year = 1;
        var main = engine.Scene.Find(Main.ObjectName)!.GetComponent<Main>()!;
        main.league = league;
        main.userTeam = league.teams[0];
        main.userTeamID = 0;
    }

    [Benchmark]
    public Engine Opening()
    {
        engine.Screens.Open(DraftNames.ScreenName);
        engine.Step(1f / 60f);
        engine.Step(1f / 60f);
        draft = Draft.Find(engine.Scene)!;
        return engine;
    }

    /// <summary>The list on show and the picks held, so every rebuild has the whole class.</summary>
    [IterationSetup(Targets = [nameof(ListRebuild), nameof(ListRebuildAndFrame)])]
    public void ShowList()
    {
        draft.StopSequence(Draft.PickSequenceName);
        if (draft.summary)
            draft.SwitchScreen();
        engine.Step(1f / 60f);
    }

    [Benchmark]
    public int ListRebuild()
    {
        draft.UpdatePlayerList("all", "overall");
        return draft.contentGO2!.ChildCount;
    }

    [Benchmark]
    public Engine ListRebuildAndFrame()
    {
        draft.UpdatePlayerList("all", "overall");
        engine.Step(1f / 60f);
        return engine;
    }
}
