using Huddle.Game.Leagues;

namespace Huddle.Game.Model;

/// <summary>A quarterback: arm and accuracy take the place of hands and strength. Fields are in saved order.</summary>
public sealed class Quarterback : IPlayer
{
    public const int IdBase = 400000000;

    /// <summary>Players of this position created in this league so far; saved beside the league.</summary>
    public static int idCount;

    public bool speedPowerUp;
    public bool sizePowerUp;
    public bool armPowerUp;
    public bool accuracyPowerUp;
    public ScoutingStats? ScoutedPlayer;
    public float RandomSeed;
    public int startYear;
    public int ID;
    public float speed;
    public float size;
    public float arm;
    public float acc;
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
    public Quarterback()
    {
    }

    /// <summary>A veteran for a team; the caller puts him on the roster.</summary>
    public Quarterback(Team t)
    {
        Team = t;
        League = t.League;
        startYear = League.Year;
        SetStats(false);
    }

    /// <summary>A veteran for the league's pool.</summary>
    public Quarterback(League l)
    {
        League = l;
        startYear = l.Year;
        SetStats(false);
    }

    /// <summary>
    /// A draft prospect; the string is not used. He starts in the league's year: the draft turns
    /// the year before it draws its class, so that is the season he is drafted for.
    /// </summary>
    public Quarterback(League l, string d)
    {
        League = l;
        startYear = l.Year;
        SetStats(true);
        ScoutedPlayer = new ScoutingStats(this);
    }

    ScoutingStats? IPlayer.ScoutedPlayer { get => ScoutedPlayer; set => ScoutedPlayer = value; }
    float IPlayer.RandomSeed { get => RandomSeed; set => RandomSeed = value; }
    int IPlayer.ID { get => ID; set => ID = value; }
    public float Speed { get => GameUtility.Boosted(speedPowerUp, speed); set => speed = value; }
    public float Size { get => GameUtility.Boosted(sizePowerUp, size); set => size = value; }
    public float ArmStrength { get => GameUtility.Boosted(armPowerUp, arm); set => arm = value; }
    public float Accuracy { get => GameUtility.Boosted(accuracyPowerUp, acc); set => acc = value; }

    /// <summary>Quarterbacks have no hands rating; writes are ignored.</summary>
    public float Hands { get => 0f; set { } }

    /// <summary>Three quarters of the stored arm, never boosted; writes are ignored.</summary>
    public float Strength { get => arm * 0.75f; set { } }
    public int StartYear { get => startYear; set => startYear = value; }
    public bool Juiced => speedPowerUp || sizePowerUp || armPowerUp || accuracyPowerUp;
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

    private void SetStats(bool prospect)
    {
        idCount++;
        RandomSeed = GameUtility.NewRandomSeed();
        ID = IdBase + idCount;
        Type = "qb";
        Stats = new StatsTracker("quarterback");
        StatChanges = GameUtility.NewStatChanges();
        speed = GameUtility.DrawRating(Type, "speed");
        size = GameUtility.DrawRating(Type, "size");
        (Age, RetiringAge) = prospect ? GameUtility.DrawAges(20, 24, 30, 40) : GameUtility.DrawAges(21, 39, 33, 40);
        acc = GameUtility.DrawRating(Type, "accuracy");
        arm = GameUtility.DrawRating(Type, "arm");
        Overall = Ovr();
        Name = GameUtility.RandomName();
    }

    // Of arm and accuracy the weaker counts more; the formula reads the boosted ratings.
    private float Ovr()
    {
        float accuracy = GameUtility.Score("qb", "accuracy", Accuracy);
        float armScore = GameUtility.Score("qb", "arm", ArmStrength);
        float high = Math.Max(accuracy, armScore);
        float low = Math.Min(accuracy, armScore);
        return (0.35f * high + 0.45f * low + 0.05f * GameUtility.Score("qb", "size", Size)
            + 0.15f * GameUtility.Score("qb", "speed", Speed)) * 0.6f + 40f;
    }

    public void MakeCrappy(float f)
    {
        Age = GameUtility.VeteranFillerAge();
        speed = GameUtility.Scaled(speedPowerUp, speed, f);
        size = GameUtility.Scaled(sizePowerUp, size, f);
        acc = GameUtility.Scaled(accuracyPowerUp, acc, f);
        arm = GameUtility.Scaled(armPowerUp, arm, f);
        Contract = new Contract(1, Contract.MinimumSalary);
        Overall = Ovr();
        GameUtility.RefreshTeam(this);
    }

    public void MakeDraftGuyCrappy(float f)
    {
        speed = GameUtility.Lowered(speedPowerUp, speed, Type, "speed", f);
        acc = GameUtility.Lowered(accuracyPowerUp, acc, Type, "accuracy", f);
        arm = GameUtility.Lowered(armPowerUp, arm, Type, "arm", f);
        SetContract(false);
        Overall = Ovr();
        GameUtility.RefreshTeam(this);
    }

    public void MakeGuyBetter(float f)
    {
        speed = GameUtility.Raised(speedPowerUp, speed, Type, "speed", f);
        acc = GameUtility.Raised(accuracyPowerUp, acc, Type, "accuracy", f);
        arm = GameUtility.Raised(armPowerUp, arm, Type, "arm", f);
        Overall = Ovr();
        GameUtility.RefreshTeam(this);
    }

    public void SetContract(bool useMatchMoney) => Contract = GameUtility.NewContract(this, GameUtility.QBSalaryCurve);

    public void AdvanceYear() => GameUtility.AdvanceYear(this);

    public void AdvanceContractYear() => GameUtility.AdvanceContractYear(this);

    public void UpdateOverall() => Overall = Ovr();

    public bool HasRecordedStat()
    {
        var season = Stats.StatsSeason;
        // Rushing yards count even when negative.
        return season["Attempts"] > 0 || season["YardsRushing"] != 0;
    }
}
