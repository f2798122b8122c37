using Huddle.Game.Leagues;

namespace Huddle.Game.Model;

/// <summary>
/// A player of any position. The rating getters return the juice-boosted value (at least 120
/// while the rating's juice flag is set); the setters store their argument unchanged.
/// </summary>
public interface IPlayer
{
    /// <summary>Set on players created as draft prospects; null otherwise.</summary>
    ScoutingStats? ScoutedPlayer { get; set; }

    float RandomSeed { get; set; }

    int ID { get; set; }

    float Speed { get; set; }

    float Size { get; set; }

    /// <summary>Quarterbacks: always 0.</summary>
    float Hands { get; set; }

    /// <summary>Quarterbacks: 0.75 × the stored arm, never boosted.</summary>
    float Strength { get; set; }

    int StartYear { get; set; }

    bool Juiced { get; }

    float Overall { get; set; }

    /// <summary>Position code: "qb", "rb", "wr", "ol", "dl" or "db".</summary>
    string Type { get; set; }

    int RetiringAge { get; set; }

    /// <summary>The club holding the player; null for free agents and draft prospects.</summary>
    Team? Team { get; set; }

    League League { get; set; }

    Contract? Contract { get; set; }

    StatsTracker Stats { get; set; }

    int Age { get; set; }

    string Name { get; set; }

    bool Retired { get; set; }

    float OverallChange { get; set; }

    /// <summary>Last yearly changes of speed, size and the two position ratings.</summary>
    List<float> StatChanges { get; set; }

    bool StatChangesShown { get; set; }

    /// <summary>Turns the player into a weak old veteran on a one-year minimum contract.</summary>
    void MakeCrappy(float f);

    /// <summary>Lowers three ratings of a prospect by f standard deviations and reprices him.</summary>
    void MakeDraftGuyCrappy(float f);

    /// <summary>Raises ratings by f standard deviations, capped at 100.</summary>
    void MakeGuyBetter(float f);

    /// <summary>A new contract from the position's salary curve; the flag is not used.</summary>
    void SetContract(bool useMatchMoney);

    /// <summary>One year older: retires at the retiring age, else runs a rostered contract down.</summary>
    void AdvanceYear();

    /// <summary>A new asking contract for a free agent or a player whose contract ran out.</summary>
    void AdvanceContractYear();

    void UpdateOverall();

    /// <summary>Whether the player has a position statistic of this season to show for.</summary>
    bool HasRecordedStat();
}
