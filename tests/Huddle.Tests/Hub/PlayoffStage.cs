namespace Huddle.Tests.Hub;

/// <summary>How far a test league's playoffs have gone.</summary>
public enum PlayoffStage
{
    RegularSeasonOver,
    QuarterfinalsPlayed,
    SemifinalsPlayed,
    FinalPlayed,
}
