namespace Huddle.Game.Match;

// The hub between one play and the next snap.
public sealed partial class GameManager
{
    /// <summary>Makes the halftime and overtime switches, waits for the user's choice and builds both units.</summary>
    public void SetUpPlays() { }

    /// <summary>Every play of both teams becomes fresh again.</summary>
    public void ResetPlayMultipliers() { }
}
