using Huddle.Game.Leagues;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>A diagnostic: builds a complete new league as its object starts and keeps it.</summary>
public sealed class TestCode : Component
{
    public League? league;

    protected override void Start() => league = new League(2);
}
