namespace Huddle.Game.Model;

/// <summary>The constant preferences that steer a computer team's defence; lists are new on every call.</summary>
public interface IDefensePersonality
{
    List<string> PreferredPlayTags();

    /// <summary>Wanted players in the order dl, db.</summary>
    List<int> PreferredPlayerCounts();

    /// <summary>Caps on players aged 33 or younger: dl, db, then the whole defence.</summary>
    List<int> MaximumYoungPlayerCounts();

    string Type();
}
