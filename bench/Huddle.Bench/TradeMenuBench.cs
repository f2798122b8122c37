using BenchmarkDotNet.Attributes;
using Huddle.Game.Frontend;
using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Audio;
using Huddle.Platform.Scenes;

namespace Huddle.Bench;

/// <summary>
/// The trade screen on the home screen of a founded league: the full refresh with five items a
/// side, the add-item menu of the user's full roster, and the answer to an offer (both values,
/// the log lines and, when the partner takes it, the trade carried out with the partner's
/// refill). An accepted trade changes the rosters, so each answer gets an offer made afresh.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TradeMenuBench
{
    private string folder = "";
    private League league = null!;
    private Engine engine = null!;
    private TradeMenu menu = null!;
    private Team user = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchStatics.Reset(1);
        folder = BenchStatics.UseTemporarySaveFolder();
        AudioClips.Warm();
        league = new League(1) { difficulty = "medium" };
        league.teams[0].isComputer = false;
        league.SetRealNamesAndColors();
        league.GenerateSchedule();
        league.Year = 1;
        league.Week = 2;
        foreach (var team in league.teams)
            team.ResetDraftPicks();
        engine = new Engine();
        GameScreens.RegisterAll(engine);
        engine.Screens.Open(HomeNames.ScreenName);
        var main = engine.Scene.Find(Main.ObjectName)!.GetComponent<Main>()!;
        main.league = league;
        main.userTeam = league.teams[0];
        main.userTeamID = 0;
        engine.Step(1f / 60f);
        var home = Home.Find(engine.Scene)!;
        user = home.userTeam;
        home.Reset(home.rosters);
        home.ResetRosterScreen("t");
        engine.Step(1f / 60f);
        menu = home.rosters.Find(RosterNames.TradeView)!.GetComponent<TradeMenu>()!;
        FiveASide();
    }

    [GlobalCleanup]
    public void Cleanup() => BenchStatics.DropSaveFolder(folder);

    private void FiveASide()
    {
        menu.leftItems.Clear();
        menu.rightItems.Clear();
        var partner = menu.CurrentTeam!;
        menu.leftItems.AddRange(TradeMenu.Options(user, [], []).Take(TradeMenu.MaxItems));
        menu.rightItems.AddRange(TradeMenu.Options(partner, [], []).Take(TradeMenu.MaxItems));
    }

    [Benchmark]
    public TradeMenu UpdateStuff()
    {
        menu.UpdateStuff();
        return menu;
    }

    [Benchmark]
    public int AddItemMenuOfAFullRoster()
    {
        menu.AddItemMenu(user);
        menu.AddMenuCancelButton();
        return menu.options.Count;
    }

    [IterationSetup(Target = nameof(ShowResult))]
    public void MakeOffer()
    {
        // The user's best player for the partner's least, which the partner takes.
        var partner = menu.CurrentTeam!;
        partner.CapSpace = 500f;
        menu.leftItems.Clear();
        menu.rightItems.Clear();
        var best = user.players.OrderByDescending(p => p.Overall).First();
        var least = partner.players.OrderBy(p => p.Overall).First();
        menu.leftItems.Add(new PlayerToTrade(best));
        menu.rightItems.Add(new PlayerToTrade(least));
        menu.TradeResultPopUp();
        menu.CancelInvoke();
    }

    [Benchmark]
    [InvocationCount(1)]
    public TradeMenu ShowResult()
    {
        menu.ShowResult();
        return menu;
    }
}
