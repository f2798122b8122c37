using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Leagues;

public sealed partial class SaveManager
{
    /// <summary>
    /// Reads the current slot into <see cref="savedData"/> and repairs its league. A slot without a
    /// file changes nothing. A file that cannot be read, or holds no league of this game, leaves
    /// <see cref="savedData"/> without a league and says why in <see cref="LoadError"/>; nothing
    /// throws out of a load. True when <see cref="savedData"/> holds the repaired league.
    /// </summary>
    public bool Load()
    {
        LoadError = null;
        string path;
        try
        {
            path = SlotPath(currentSave);
            if (!File.Exists(path))
            {
                LoadError = "slot " + currentSave + " has no save file";
                return false;
            }
        }
        catch (Exception e)
        {
            return FailLoad("the save folder cannot be read (" + e.Message + ")");
        }

        SaveData? read;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 64 * 1024);
            var result = SaveTable.Instance.Read(file);
            if (!result.Succeeded)
                return FailLoad("the save file is damaged (" + result.Error + ")");
            read = result.Value;
        }
        catch (Exception e)
        {
            return FailLoad("the save file cannot be read (" + e.Message + ")");
        }

        savedData = read;
        var league = read.league;
        if (league is null)
            return FailLoad("the save file holds no league", keep: true);
        if (SaveCheck.Problem(league) is { } reason)
            return FailLoad("the save file holds a broken league (" + reason + ")");

        int[] counters = IdCounters();
        var restoreBank = KeepPlayBank();
        try
        {
            SaveCheck.Mend(league);
            Repair(read, league);
            RepairProbe?.Invoke(league);
            return true;
        }
        catch (Exception e)
        {
            // The checks above leave little to fail here; whatever does, the run keeps its own
            // counters and its play bank as they were, linked to the league it had.
            SetIdCounters(counters);
            restoreBank();
            return FailLoad("the save file holds a broken league (" + e.GetType().Name + ": " + e.Message + ")");
        }
    }

    /// <summary>Runs after a repair as its last step; tests make it throw to see a failed repair undone.</summary>
    internal static Action<League>? RepairProbe { get; set; }

    /// <summary>
    /// What the repair changes in the class-wide play banks (the lists, and each play's links to
    /// players), and how to put it back.
    /// </summary>
    private static Action KeepPlayBank()
    {
        var oBank = Team.oPlayBank;
        var dBank = Team.dPlayBank;
        var oPlays = oBank.ConvertAll(p => (Play: p, p.Instructions, p.InstructionsIDs, p.ElligibleReceivers, p.ElligibleIDs));
        var dPlays = dBank.ConvertAll(p => (Play: p, p.Instructions, p.InstructionsIDs));
        return () =>
        {
            Team.oPlayBank = oBank;
            Team.dPlayBank = dBank;
            oBank.Clear();
            dBank.Clear();
            foreach (var (play, instructions, ids, receivers, receiverIds) in oPlays)
            {
                (play.Instructions, play.InstructionsIDs, play.ElligibleReceivers, play.ElligibleIDs) = (instructions, ids, receivers, receiverIds);
                oBank.Add(play);
            }
            foreach (var (play, instructions, ids) in dPlays)
            {
                (play.Instructions, play.InstructionsIDs) = (instructions, ids);
                dBank.Add(play);
            }
        };
    }

    private bool FailLoad(string reason, bool keep = false)
    {
        if (!keep)
            savedData = null;
        LoadError = reason;
        Log.Error("Could not load slot " + currentSave + ": " + reason);
        return false;
    }

    private void Repair(SaveData data, League league)
    {
        var tutorials = FindTutorials();
        league.completedTutorials ??= new List<string>();
        if (tutorials is not null)
            tutorials.completedTutorials = league.completedTutorials;
        league.retiredPlayers = new List<IPlayer>();
        SetIdCounters([data.dbID, data.dlID, data.olID, data.qbID, data.rbID, data.wrID]);

        foreach (var team in league.teams)
        {
            team.League = league;
            foreach (var p in team.players)
            {
                p.Team = team;
                p.League = league;
            }
            if (!team.isComputer)
                team.MaxPlays = Main.UserMaxPlays;
        }
        foreach (var p in league.freeAgents)
            p.League = league;

        foreach (var week in league.schedule)
        {
            foreach (var game in week)
                Relink(league, game);
        }
        foreach (var game in league.playoffGames)
            Relink(league, game);

        foreach (var team in league.teams)
        {
            team.SetSchedule();
            foreach (var play in team.OffensivePlays)
                play.UpdateInstructions(team);
            foreach (var play in team.DefensivePlays)
                play.UpdateInstructions(team);
        }

        if (league.addedOPlays is null)
        {
            league.addedOPlays = new List<OPlay>();
            league.addedDPlays = new List<DPlay>();
        }
        league.addedDPlays ??= new List<DPlay>();
        league.recordBook ??= new RecordBook();

        // The banks are static: the run may have filled them before this load.
        foreach (var play in Team.oPlayBank)
            play.UpdateInstructions(league.teams[0]);
        foreach (var play in Team.dPlayBank)
            play.UpdateInstructions(league.teams[0]);

        league.activePlayers = new List<IPlayer>();
        league.FillInActivePlayers();
        league.UpdatePlayerLists();

        foreach (var p in league.freeAgents)
            p.Stats.AddKeyIfMissing("MVPs");
        foreach (var p in league.draftClass)
            p.Stats.AddKeyIfMissing("MVPs");
        foreach (var team in league.teams)
        {
            foreach (var p in team.players)
                p.Stats.AddKeyIfMissing("MVPs");
        }
        if (!league.recordBook.AllTimeRecords().Contains("MVPs"))
            league.recordBook.AddMVPs();
    }

    /// <summary>Links a game to the teams named in it, the later of two equal names winning; none leaves the link empty.</summary>
    private static void Relink(League league, Model.Game game)
    {
        game.Home = league.teams.FindLast(t => t.Name == game.HomeName);
        game.Away = league.teams.FindLast(t => t.Name == game.AwayName);
    }

    private static int[] IdCounters() =>
        [DefensiveBack.idCount, DLineman.idCount, OLineman.idCount, Quarterback.idCount, Runningback.idCount, WideReceiver.idCount];

    private static void SetIdCounters(int[] counters)
    {
        DefensiveBack.idCount = counters[0];
        DLineman.idCount = counters[1];
        OLineman.idCount = counters[2];
        Quarterback.idCount = counters[3];
        Runningback.idCount = counters[4];
        WideReceiver.idCount = counters[5];
    }
}
