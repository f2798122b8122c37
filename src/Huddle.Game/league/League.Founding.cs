/*
 * Founds a league in a fixed order: settings and empty lists, teams with cities and colours, free
 * agents, then contracts, cap space and the schedule. Players must all be in activePlayers before
 * the contract pass, which walks that list alone. CompleteAchievement is the link from a feat's
 * name to its entry in the achievements table.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Leagues;

public partial class League
{
    /// <summary>
    /// Also the base for the share of teams in CompleteFASigning: 0.5 on "medium" lets 8 of 16
    /// sign.
    /// </summary>
    private const int TeamCount = 16;
    /// <summary>
    /// Two for each of six positions gives 12 free agents; FillMinimumFAPositions later raises each
    /// position to three.
    /// </summary>
    private const int FoundingFreeAgentsPerPosition = 2;

    /// <summary>Founds a new league of 16 computer teams with contracts, colours and a schedule; the argument is not used.</summary>
    public League(int marker)
    {
        standardSalaryCap = 135;
        tradeDeadline = 5;
        Year = 0;
        Week = 0;
        throwTips = 1;
        jukeTips = 1;
        swipeTips = 1;

        addedOPlays = new List<OPlay>();
        addedDPlays = new List<DPlay>();
        recentTrades = new List<string>();
        recentRecords = new List<string>();

        achievements = new Achievements();
        recordBook = new RecordBook();

        // Every list exists before the first team: the team constructor adds its players to activePlayers.
        schedule = new List<List<Model.Game>>();
        playoffGames = new List<Model.Game>();
        finalStandingsStrings = new List<string>();
        playoffDraftOrder = new List<string>();
        teams = new List<Team>();
        activePlayers = new List<IPlayer>();
        freeAgents = new List<IPlayer>();
        draftClass = new List<IPlayer>();
        retiredPlayers = new List<IPlayer>();

        var cities = new int[TeamCount];
        for (int slot = 0; slot < TeamCount; slot++)
        {
            int index;
            // Draws again while the city is already taken. The search covers only the slots filled
            // so far, so the zeros of unfilled slots do not block city 0. The loop can end only if
            // CityNames has at least 16 entries.
            do
            {
                index = Rng.Shared.Range(0, CityNames.Count);
            } while (Array.IndexOf(cities, index, 0, slot) >= 0);
            cities[slot] = index;
        }

        // Ids run from 0 in list order, so each team's id equals its index in teams here.
        for (int id = 0; id < TeamCount; id++)
            teams.Add(new Team(CityNames[cities[id]], this, id));

        // Holds rows 0 to 15, so ColorBank needs at least 16 rows.
        var pool = Enumerable.Range(0, TeamCount).ToList();
        foreach (var team in teams)
        {
            int row = TakeRandom(pool);
            team.primary = ColorBank[row, 0];
            team.secondary = ColorBank[row, 1];
        }

        foreach (string type in (string[])["qb", "ol", "wr", "rb", "db", "dl"])
        {
            for (int i = 0; i < FoundingFreeAgentsPerPosition; i++)
            {
                var p = NewPoolPlayer(type);
                // Free agents go into both lists; without this line the contract pass below would
                // miss them.
                activePlayers.Add(p);
                freeAgents.Add(p);
            }
        }

        UpdatePlayerLists();
        // One pricing pass spans the loop, so the ranks behind the asking prices are valued once,
        // not for each player.
        using (BeginPricingPass())
        {
            foreach (var p in activePlayers)
                p.SetContract(false);
        }
        foreach (var team in teams)
            team.UpdateCapSpace();
        GenerateSchedule();
        SortPositionLists(freeAgents);
    }

    /// <summary>A veteran of the league's pool, without a team.</summary>
    private IPlayer NewPoolPlayer(string type) => type switch
    {
        "qb" => new Quarterback(this),
        "wr" => new WideReceiver(this),
        "rb" => new Runningback(this),
        "ol" => new OLineman(this),
        "dl" => new DLineman(this),
        _ => new DefensiveBack(this),
    };

    /// <summary>Completes the named achievement for this league; an unknown name completes nothing.</summary>
    public void CompleteAchievement(string name)
    {
        // Passing this league makes the reward land on its own xp; a null name would throw.
        if (achievements.achievements.TryGetValue(name, out var achievement))
            achievement.Complete(this);
    }
}
