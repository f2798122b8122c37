namespace Huddle.Scripted;

/// <summary>Where within its year a <see cref="LeaguePoint"/> stands.</summary>
public enum LeagueStage
{
    /// <summary>At a week of the season (or as founded).</summary>
    Week,

    /// <summary>The off-season home screen after the final, before free agency.</summary>
    Offseason,

    /// <summary>Free agency done, the next draft not yet begun.</summary>
    AfterFreeAgency,
}
