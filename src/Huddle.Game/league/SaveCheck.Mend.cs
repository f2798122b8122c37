using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

internal static partial class SaveCheck
{
    /// <summary>Longest player name kept from a file; player names are shown, never used as keys.</summary>
    private const int LongestPlayerName = 40;

    /// <summary>
    /// Fills in what a checked league may lack without being broken: the first week for a season
    /// in play at week 0, empty lists and maps for
    /// missing ones, neutral personalities, every stat key of each owner's type in all four maps,
    /// the position a player's class stands for, printable player names, colours within range,
    /// the team links of players on no roster, and no career starting after the year it is seen
    /// in (older files put each draft class a year ahead, so a rookie's record span read
    /// backwards). Touches nothing outside the league.
    /// </summary>
    public static void Mend(League league)
    {
        if (InSeason(league) && league.Year > 0 && league.Week == 0)
            league.Week = 1;
        league.recentTrades = Strings(league.recentTrades);
        league.recentRecords = Strings(league.recentRecords);
        league.finalStandingsStrings = Strings(league.finalStandingsStrings);
        league.playoffDraftOrder = Strings(league.playoffDraftOrder);
        if (league.completedTutorials is not null)
            league.completedTutorials = Strings(league.completedTutorials);
        league.achievements ??= new Achievements();
        foreach (var team in league.teams)
            MendTeam(team);
        foreach (var p in league.teams.SelectMany(t => t.players))
            MendPlayer(p, league.Year);
        foreach (var p in league.freeAgents.Concat(league.draftClass))
        {
            MendPlayer(p, league.Year);
            p.Team = null;
            p.League = league;
        }
        foreach (var play in (league.addedOPlays ?? []).Concat(league.teams.SelectMany(t => t.OffensivePlays)))
            play.Tags ??= new List<string>();
        foreach (var play in (league.addedDPlays ?? []).Concat(league.teams.SelectMany(t => t.DefensivePlays)))
            play.Tags ??= new List<string>();
        if (league.recordBook is { } book)
        {
            foreach (var slot in book.gameRecordBook.Concat(book.seasonRecordBook).Concat(book.allTimeRecordBook).SelectMany(l => l.recordList))
            {
                slot.name ??= "";
                slot.position ??= "";
                slot.team ??= "";
                slot.startYear = Math.Min(slot.startYear, slot.year);
            }
        }
    }

    private static void MendTeam(Team team)
    {
        team.offensePersonality ??= new NeutralOffense();
        team.defensePersonality ??= new NeutralDefense();
        team.lastEightGames ??= [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f];
        team.OPlayMultipliers ??= new();
        team.DPlayMultipliers ??= new();
        // Players waiting to re-sign are players of the roster.
        team.pendingPlayers = (team.pendingPlayers ?? []).FindAll(p => p is not null && team.players.Contains(p)).Distinct().ToList();
        Clamp(SaveFields.PrimaryC(team));
        Clamp(SaveFields.SecondaryC(team));
        MendKeys(team.Stats, "team");
    }

    private static void MendPlayer(IPlayer p, int year)
    {
        p.StartYear = Math.Min(p.StartYear, year);
        string type = PositionOf(p);
        p.Type = type;
        p.Name = PlayerName(p.Name);
        if (p.StatChanges is not { Count: 4 })
            p.StatChanges = GameUtility.NewStatChanges();
        MendKeys(p.Stats, StatsOwner(type));
    }

    /// <summary>The position a player's class stands for; the class, not the saved code, decides it.</summary>
    private static string PositionOf(IPlayer p) => p switch
    {
        Quarterback => "qb",
        Runningback => "rb",
        WideReceiver => "wr",
        OLineman => "ol",
        DLineman => "dl",
        DefensiveBack => "db",
        _ => p.Type,
    };

    private static string StatsOwner(string position) => position switch
    {
        "qb" => "quarterback",
        "rb" => "runningback",
        "wr" => "widereceiver",
        "ol" => "olineman",
        _ => position == "dl" ? "dlineman" : "defensiveback",
    };

    /// <summary>
    /// Every key of the owner type and every key any of the four maps holds, in the key list and
    /// in all four maps (missing ones at 0): a game's end rolls each game key into the season and
    /// the career, and the standings and records read the type's keys.
    /// </summary>
    private static void MendKeys(StatsTracker stats, string owner)
    {
        var keys = SaveFields.Keys(stats);
        var maps = new[] { stats.StatsPrevGame, stats.StatsGame, stats.StatsSeason, stats.StatsTotal };
        var wanted = StatsTracker.KeysFor(owner).Concat(keys).Concat(maps.SelectMany(m => m.Keys)).Distinct().ToList();
        foreach (string key in wanted)
        {
            if (!keys.Contains(key))
                keys.Add(key);
            foreach (var map in maps)
                map.TryAdd(key, 0);
        }
    }

    /// <summary>A saved player name, printable and of a length the lines that show it can hold.</summary>
    private static string PlayerName(string? saved)
    {
        string name = new string((saved ?? "").Where(c => !char.IsControl(c)).ToArray()).Trim();
        if (name.Length > LongestPlayerName)
            name = name[..LongestPlayerName].TrimEnd();
        return name.Length > 0 ? name : "Unnamed";
    }

    private static void Clamp(SerializableColor? color)
    {
        if (color is null)
            return;
        color.r = Channel(color.r);
        color.g = Channel(color.g);
        color.b = Channel(color.b);
        color.a = Channel(color.a);
    }

    private static float Channel(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private static List<string> Strings(List<string>? saved) => saved?.FindAll(s => s is not null) ?? new List<string>();
}
