using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Resources;
using Huddle.Platform.Scenes;

namespace Huddle.Driver;

/// <summary>
/// For screens that need a game in play ("Game"): before the first screen opens, the holder
/// "Main" gets a freshly founded league at week 1 with its season drawn, the built-in play bank
/// and playbooks for every team; team 0 is the user's.
/// </summary>
public static class DriverLeague
{
    public const string ObjectName = "DriverLeague";

    public static void Install(Engine engine) => engine.Screens.RegisterPersistent(ObjectName, e =>
    {
        var main = e.Scene.Find(Main.ObjectName)?.GetComponent<Main>();
        if (main is null || main.league is not null)
            return;
        var league = new League(1) { difficulty = "medium" };
        var user = league.teams[0];
        user.isComputer = false;
        league.SetRealNamesAndColors();
        league.GenerateSchedule();
        league.Week = 1;
        if (Team.oPlayBank.Count == 0 || Team.dPlayBank.Count == 0)
        {
            var bankTeam = new League(1).teams[0];
            Team.oPlayBank = PlayBankReader.ReadOffense(TextResources.Load(PlayBankReader.OffenseResource), bankTeam);
            Team.dPlayBank = PlayBankReader.ReadDefense(TextResources.Load(PlayBankReader.DefenseResource), bankTeam);
        }
        foreach (var team in league.teams)
        {
            if (team.isComputer)
                team.UpdatePlays();
        }
        user.GeneratePlaybookForPlayer(3);
        main.league = league;
        main.userTeam = user;
        main.userTeamID = 0;
    });
}
