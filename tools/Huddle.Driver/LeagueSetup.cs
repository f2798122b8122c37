using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;
using Huddle.Scripted;

namespace Huddle.Driver;

/// <summary>
/// The driver's game state before its script runs: a league played headless to a point and
/// handed to the holder, saved to a slot when asked, and the coin balance.
/// </summary>
internal static class LeagueSetup
{
    /// <summary>True when anything was set up, so the start screen should open again with it.</summary>
    public static bool Apply(Engine engine, DriverOptions options)
    {
        // Scripts click where they mean to; a tutorial page would take those clicks unless asked for.
        Preferences.SetInt(PrefKeys.SkipTutorials, options.Tutorials ? 0 : 1);
        if (options.Coins is { } coins)
            Preferences.SetInt(PrefKeys.Coins, coins);
        if (options.Gained is { } gained)
            Preferences.SetInt(PrefKeys.CoinsGained, gained);
        if (options.League is not { } point)
            return options.Coins is not null || options.Gained is not null;

        var league = new SeasonDriver(options.Seed).PlayTo(point);
        var scene = engine.Scene;
        var main = scene.Find(Main.ObjectName)!.GetComponent<Main>()!;
        main.league = league;
        main.userTeam = league.teams.First(t => !t.isComputer);
        main.userTeamID = league.teams.IndexOf(main.userTeam);
        var saves = scene.Find(SaveManager.ObjectName)!.GetComponent<SaveManager>()!;
        saves.savedData = new SaveData { league = league };
        Log.Info("Driver league at " + point + ": year " + league.Year + ", week " + league.Week + (league.offseason ? ", off-season" : ""));
        if (options.Slot is { } slot)
        {
            saves.currentSave = slot;
            if (!saves.Save())
                throw new IOException("could not save the league to slot " + slot + ": " + saves.SaveError);
            Log.Info("Driver saved the league to slot " + slot);
        }
        return true;
    }
}
