namespace Huddle.Game.Model;

/// <summary>
/// The constant preferences that steer a computer team's offence. List results are new lists
/// on every call, so callers may change them.
/// </summary>
public interface IOffensePersonality
{
    float QuarterbackScore(Quarterback qb);

    List<string> PreferredPlayTags();

    /// <summary>Wanted players in the order qb, wr, rb, ol.</summary>
    List<int> PreferredPlayerCounts();

    /// <summary>Caps on players aged 33 or younger: qb, wr, rb, ol, then the whole offence.</summary>
    List<int> MaximumYoungPlayerCounts();

    string Type();

    /// <summary>The farthest from the opponent's goal line, in yards, that the computer tries a field goal.</summary>
    float MaxFieldGoalDistance();
}
