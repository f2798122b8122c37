namespace Huddle.Game.Roster;

/// <summary>What became of a re-signing or a signing.</summary>
public enum SigningOutcome
{
    /// <summary>The player is under contract with the user's team.</summary>
    Signed,

    /// <summary>His salary does not fit the cap space; nothing changed.</summary>
    NoCapSpace,

    /// <summary>He is not to be had at this stage (already taken, retired, or the stage is over); nothing changed.</summary>
    NotAvailable,
}
