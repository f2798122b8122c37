namespace Huddle.Platform.Physics;

/// <summary>Where a touching pair is in its life: first touching step, every later one, first step apart.</summary>
public enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
