using Huddle.Game.Leagues;
using Huddle.Game.Model;

namespace Huddle.Tests.Fixtures;

/// <summary>Small leagues built in memory, without the founding's schedule, names and colours.</summary>
public static class TestLeague
{
    /// <summary>A league with every list in place and no teams or players.</summary>
    public static League Empty(int year = 0)
    {
        var league = new League
        {
            Year = year,
            addedOPlays = new(),
            addedDPlays = new(),
            teams = new(),
            recentTrades = new(),
            recentRecords = new(),
            activePlayers = new(),
            freeAgents = new(),
            draftClass = new(),
            retiredPlayers = new(),
            schedule = new(),
            playoffGames = new(),
            finalStandingsStrings = new(),
            playoffDraftOrder = new(),
            throwTips = 1f,
            jukeTips = 1f,
            swipeTips = 1f,
        };
        league.UpdatePlayerLists();
        return league;
    }

    /// <summary>
    /// Resets the statics with the seed, then builds count computer teams by the team recipe,
    /// prices every player and recounts the caps. Call it from the statics collection.
    /// </summary>
    public static League WithComputerTeams(int count, int seed = 1, int year = 0)
    {
        GameStatics.Reset(seed);
        var league = Empty(year);
        for (int id = 0; id < count; id++)
            league.teams.Add(new Team("Team " + id, league, id));
        league.UpdatePlayerLists();
        foreach (var p in league.activePlayers)
            p.SetContract(false);
        foreach (var team in league.teams)
            team.UpdateCapSpace();
        return league;
    }

    /// <summary>An empty team of the league that is not in its team list, for rating and cap tests.</summary>
    public static Team BareTeam(League league, string name = "Bare", bool computer = true) => new()
    {
        Name = name,
        League = league,
        isComputer = computer,
        players = new(),
        pendingPlayers = new(),
        draftPicks = new(),
        Schedule = new(),
        Stats = new StatsTracker("team"),
    };

    /// <summary>A player record with just a position, an overall and a minimum contract.</summary>
    public static IPlayer Rated(string type, float overall, float money = 2f)
    {
        IPlayer p = type switch
        {
            "qb" => new Quarterback(),
            "rb" => new Runningback(),
            "wr" => new WideReceiver(),
            "ol" => new OLineman(),
            "dl" => new DLineman(),
            _ => new DefensiveBack(),
        };
        p.Type = type;
        p.Overall = overall;
        p.Name = type + overall;
        p.Contract = new Contract(3, money);
        p.Stats = new StatsTracker(OwnerType(type));
        return p;
    }

    public static string OwnerType(string type) => type switch
    {
        "qb" => "quarterback",
        "rb" => "runningback",
        "wr" => "widereceiver",
        "ol" => "olineman",
        "dl" => "dlineman",
        _ => "defensiveback",
    };
}
