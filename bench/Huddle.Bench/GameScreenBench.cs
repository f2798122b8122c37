using BenchmarkDotNet.Attributes;
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Bench;

/// <summary>
/// Opening the game screen on a founded league's week 1: eight match fields built from their
/// template, each set up for its fixture, and the first frame run.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GameScreenBench
{
    private Engine engine = null!;
    private League league = null!;

    [GlobalSetup]
    public void Setup()
    {
        Rng.Shared.Reseed(7);
        league = new League(1);
        league.teams[0].isComputer = false;
        league.SetRealNamesAndColors();
        league.GenerateSchedule();
        league.Week = 1;
        engine = new Engine();
        GameScreens.RegisterAll(engine);
        engine.Screens.Register("Title", s => s.CreateEntity("Code"));
        engine.Screens.Open("Title");
        var main = engine.Scene.Find(Main.ObjectName)!.GetComponent<Main>()!;
        main.league = league;
        main.userTeam = league.teams[0];
    }

    [Benchmark]
    public void OpenGameScreen()
    {
        engine.Screens.Open(MatchScreen.Name);
        engine.Step(1f / 60f);
    }
}
