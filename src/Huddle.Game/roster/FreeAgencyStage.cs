namespace Huddle.Game.Roster;

/// <summary>Where the user stands in free agency; each stage is entered once and never again.</summary>
public enum FreeAgencyStage
{
    /// <summary>The retirement notice, before the user has closed it.</summary>
    Notice,

    /// <summary>The user's players whose contracts ran out wait to be re-signed.</summary>
    ReSigning,

    /// <summary>The computer teams have re-signed and had their first pick of the free agents; the user signs and cuts.</summary>
    FreeAgents,

    /// <summary>The last signing round is done and the draft is on its way.</summary>
    Leaving,
}
