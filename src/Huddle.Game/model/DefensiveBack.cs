/*
 * Keeps one defensive back's ratings, age, contract and statistics, and leaves the shared
 * arithmetic to GameUtility. Constructors that take a team or league set the league and start
 * year, then SetStats assigns an ID and draws ratings, ages and a name; none of them gives him a
 * contract. Stored ratings stay raw while the rating properties apply the juice. Overall is a
 * cached figure computed from the raw values, so code that changes a rating has to refresh it.
 */
using Huddle.Game.Leagues;

namespace Huddle.Game.Model;

/// <summary>A defensive back. Fields are in saved order.</summary>
public sealed class DefensiveBack : IPlayer
{
    public const int IdBase = 100000000;

    /// <summary>Players of this position created in this league so far; saved beside the league.</summary>
    public static int idCount;

    /// <summary>
    /// While a flag is set the matching property reads at least 120; the stored rating is
    /// untouched, so clearing the flag brings it back.
    /// </summary>
    public bool speedPowerUp;
    public bool sizePowerUp;
    public bool handsPowerUp;
    public bool strengthPowerUp;
    public ScoutingStats? ScoutedPlayer;
    public int ID;
    public float RandomSeed;
    public int startYear;
    public float speed;
    public float size;
    public float hands;
    public float strength;
    public float Overall;
    public string Type = null!;
    public int RetiringAge;
    public Team? Team;
    public League League = null!;
    public Contract? Contract;
    public StatsTracker Stats = null!;
    public int Age;
    public string Name = null!;
    public bool Retired;
    public float OverallChange;
    public List<float> StatChanges = null!;
    public bool StatChangesShown;

    /// <summary>An empty record for loading a save.</summary>
    public DefensiveBack()
    {
    }

    /// <summary>A veteran for a team; the caller puts him on the roster.</summary>
    public DefensiveBack(Team t)
    {
        Team = t;
        League = t.League;
        startYear = League.Year;
        SetStats(false);
    }

    /// <summary>A veteran for the league's pool.</summary>
    public DefensiveBack(League l)
    {
        League = l;
        startYear = l.Year;
        SetStats(false);
    }

    /// <summary>
    /// A draft prospect; the string is not used. He starts in the league's year: the draft turns
    /// the year before it draws its class, so that is the season he is drafted for.
    /// </summary>
    public DefensiveBack(League l, string d)
    {
        League = l;
        startYear = l.Year;
        SetStats(true);
        ScoutedPlayer = new ScoutingStats(this);
    }

    ScoutingStats? IPlayer.ScoutedPlayer { get => ScoutedPlayer; set => ScoutedPlayer = value; }
    float IPlayer.RandomSeed { get => RandomSeed; set => RandomSeed = value; }
    int IPlayer.ID { get => ID; set => ID = value; }
    /// <summary>
    /// The getter boosts but the setter stores what it is given: with the flag set and 70 stored,
    /// writing Speed back to itself would store 120.
    /// </summary>
    public float Speed { get => GameUtility.Boosted(speedPowerUp, speed); set => speed = value; }
    public float Size { get => GameUtility.Boosted(sizePowerUp, size); set => size = value; }
    public float Hands { get => GameUtility.Boosted(handsPowerUp, hands); set => hands = value; }
    public float Strength { get => GameUtility.Boosted(strengthPowerUp, strength); set => strength = value; }
    public int StartYear { get => startYear; set => startYear = value; }
    public bool Juiced => speedPowerUp || sizePowerUp || handsPowerUp || strengthPowerUp;
    float IPlayer.Overall { get => Overall; set => Overall = value; }
    string IPlayer.Type { get => Type; set => Type = value; }
    int IPlayer.RetiringAge { get => RetiringAge; set => RetiringAge = value; }
    Team? IPlayer.Team { get => Team; set => Team = value; }
    League IPlayer.League { get => League; set => League = value; }
    Contract? IPlayer.Contract { get => Contract; set => Contract = value; }
    StatsTracker IPlayer.Stats { get => Stats; set => Stats = value; }
    int IPlayer.Age { get => Age; set => Age = value; }
    string IPlayer.Name { get => Name; set => Name = value; }
    bool IPlayer.Retired { get => Retired; set => Retired = value; }
    float IPlayer.OverallChange { get => OverallChange; set => OverallChange = value; }
    List<float> IPlayer.StatChanges { get => StatChanges; set => StatChanges = value; }
    bool IPlayer.StatChangesShown { get => StatChangesShown; set => StatChangesShown = value; }

    /// <summary>
    /// idCount rises before it is used, so a count of 0 gives ID 100000001. Type must be set before
    /// the draws, which look up their rating row by it, and the ratings before Ovr. The draws share
    /// one random stream, so reordering them changes the players it yields.
    /// </summary>
    private void SetStats(bool prospect)
    {
        idCount++;
        RandomSeed = GameUtility.NewRandomSeed();
        ID = IdBase + idCount;
        Type = "db";
        Stats = new StatsTracker("defensiveback");
        StatChanges = GameUtility.NewStatChanges();
        speed = GameUtility.DrawRating(Type, "speed");
        size = GameUtility.DrawRating(Type, "size");
        (Age, RetiringAge) = prospect ? GameUtility.DrawAges(20, 24, 30, 40) : GameUtility.DrawAges(21, 39, 33, 40);
        hands = GameUtility.DrawRating(Type, "hands");
        strength = GameUtility.DrawRating(Type, "strength");
        Overall = Ovr();
        Name = GameUtility.RandomName();
    }

    /// <summary>
    /// Scores run from 0 to 100 and the weights add to 1, so the result lies between 40 and 100.
    /// Ratings all at their mean give 50 * 0.6 + 40 = 70; raising speed alone to 85, one deviation
    /// up, gives 63.75 * 0.6 + 40 = 78.25.
    /// </summary>
    private float Ovr() =>
        (0.55f * GameUtility.Score("db", "speed", speed)
            + 0.15f * GameUtility.Score("db", "size", size)
            + 0.15f * GameUtility.Score("db", "hands", hands)
            + 0.15f * GameUtility.Score("db", "strength", strength)) * 0.6f + 40f;

    /// <summary>
    /// Here f is a factor: 0.5 turns an unjuiced speed of 70 into 35. Overall is recomputed before
    /// RefreshTeam so the team re-rates with the new figure.
    /// </summary>
    public void MakeCrappy(float f)
    {
        Age = GameUtility.VeteranFillerAge();
        speed = GameUtility.Scaled(speedPowerUp, speed, f);
        size = GameUtility.Scaled(sizePowerUp, size, f);
        hands = GameUtility.Scaled(handsPowerUp, hands, f);
        Contract = new Contract(1, Contract.MinimumSalary);
        Overall = Ovr();
        GameUtility.RefreshTeam(this);
    }

    /// <summary>
    /// Here f counts deviations: with f = 1 an unjuiced speed of 70 drops by 15 to 55, and one of
    /// 10 stops at 0.
    /// </summary>
    public void MakeDraftGuyCrappy(float f)
    {
        speed = GameUtility.Lowered(speedPowerUp, speed, Type, "speed", f);
        hands = GameUtility.Lowered(handsPowerUp, hands, Type, "hands", f);
        strength = GameUtility.Lowered(strengthPowerUp, strength, Type, "strength", f);
        SetContract(false);
        Overall = Ovr();
        GameUtility.RefreshTeam(this);
    }

    /// <summary>
    /// Hands of 90 with f = 1 would reach 110 (deviation 20) and are held at 100. The contract
    /// stays as it was.
    /// </summary>
    public void MakeGuyBetter(float f)
    {
        speed = GameUtility.Raised(speedPowerUp, speed, Type, "speed", f);
        hands = GameUtility.Raised(handsPowerUp, hands, Type, "hands", f);
        Overall = Ovr();
        GameUtility.RefreshTeam(this);
    }

    /// <summary>
    /// The flag has no effect here; salary follows the league percentile.
    /// </summary>
    public void SetContract(bool useMatchMoney) => Contract = GameUtility.NewContract(this, GameUtility.DBSalaryCurve);

    public void AdvanceYear() => GameUtility.AdvanceYear(this);

    /// <summary>
    /// Comes back to SetContract only when he has no team, no contract or no years left.
    /// </summary>
    public void AdvanceContractYear() => GameUtility.AdvanceContractYear(this);

    public void UpdateOverall() => Overall = Ovr();

    public bool HasRecordedStat()
    {
        var season = Stats.StatsSeason;
        return season["Tackles"] > 0 || season["Interceptions"] > 0;
    }
}
