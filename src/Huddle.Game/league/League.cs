using System.Runtime.CompilerServices;
using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

/// <summary>
/// The root of the game state and of the save file: teams, players by status and position,
/// schedule, playoffs, season counters and the user's progress. Every instance field is
/// declared here, in saved order; the player lists marked not serialized are rebuilt after a load.
/// </summary>
public sealed partial class League
{
    public float standardSalaryCap;
    public float yearlyCapIncrease;
    public int tradeDeadline;
    public RecordBook recordBook = null!;
    public List<string>? completedTutorials;
    public string? difficulty;
    public List<OPlay> addedOPlays = null!;
    public List<DPlay> addedDPlays = null!;
    public List<Team> teams = null!;
    public List<string> recentTrades = null!;
    public List<string> recentRecords = null!;
    [NonSerialized]
    public List<IPlayer> activePlayers = null!;
    public List<IPlayer> freeAgents = null!;
    public List<IPlayer> draftClass = null!;
    [NonSerialized]
    public List<IPlayer> retiredPlayers = null!;
    [NonSerialized]
    public List<IPlayer> quarterbacks = null!;
    [NonSerialized]
    public List<IPlayer> wideReceivers = null!;
    [NonSerialized]
    public List<IPlayer> runningbacks = null!;
    [NonSerialized]
    public List<IPlayer> dLinemen = null!;
    [NonSerialized]
    public List<IPlayer> oLinemen = null!;
    [NonSerialized]
    public List<IPlayer> defensiveBacks = null!;
    public int Year;
    public int Week;
    public List<List<Model.Game>> schedule = null!;
    public List<Model.Game> playoffGames = null!;
    public bool playoffs;
    public bool offseason;
    public List<string> finalStandingsStrings = null!;
    public List<string> playoffDraftOrder = null!;
    public Team? reigningChamp;
    public IPlayer? mvp;
    public float throwTips;
    public float jukeTips;
    public float swipeTips;
    public int xp;
    public Achievements achievements = null!;

    public const float maxRatingChange = 6.0f;
    public const float minRatingChange = -6.0f;
    public const float changeRange = 8.0f;

    /// <summary>Only the cap and the trade deadline; a loaded league is built by the reader.</summary>
    public League()
    {
        standardSalaryCap = 135f;
        tradeDeadline = 5;
    }

    /// <summary>Rebuilds the six position lists from the active players, each best first.</summary>
    public void UpdatePlayerLists()
    {
        // The same lists as filling each from the active players in order and sorting it
        // with SortPositionLists, but sorted anew only when a listed player, his position or
        // his overall changed; players added at the end are merely inserted.
        var cache = Pricing;
        cache.Update(activePlayers);
        quarterbacks = cache.Copy(0);
        wideReceivers = cache.Copy(1);
        runningbacks = cache.Copy(2);
        oLinemen = cache.Copy(3);
        dLinemen = cache.Copy(4);
        defensiveBacks = cache.Copy(5);
    }

    // Kept beside the league, not in it: its fields are the save format.
    private static readonly ConditionalWeakTable<League, PricingCache> pricingCaches = new();

    private PricingCache Pricing => pricingCaches.GetOrCreateValue(this);

    private List<IPlayer>? PositionList(string? type) => type switch
    {
        "qb" => quarterbacks,
        "wr" => wideReceivers,
        "rb" => runningbacks,
        "ol" => oLinemen,
        "dl" => dLinemen,
        "db" => defensiveBacks,
        _ => null,
    };

    /// <summary>Sorts in place by overall, highest first; equal players keep their order.</summary>
    public void SortPositionLists(List<IPlayer> list) => GameUtility.StableSortByOverall(list);

    /// <summary>The first team bearing exactly this name, or null.</summary>
    public Team? GetTeam(string name)
    {
        foreach (var team in teams)
        {
            if (string.Equals(team.Name, name, StringComparison.Ordinal))
                return team;
        }
        return null;
    }

    /// <summary>The teams of the last regular season's final standings, in order; empty before the first.</summary>
    public List<Team> GetFinalStandings()
    {
        var standings = new List<Team>();
        // The league stores only its own teams' names here, so every name finds its team.
        foreach (string name in finalStandingsStrings)
            standings.Add(GetTeam(name)!);
        return standings;
    }

    public void AddPlayer(IPlayer p) => activePlayers.Add(p);
}
