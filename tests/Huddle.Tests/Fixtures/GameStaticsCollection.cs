namespace Huddle.Tests.Fixtures;

/// <summary>
/// Tests that touch class-wide state (the shared random stream, id counters, the play bank,
/// preferences) join this collection so they never run in parallel with each other.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
