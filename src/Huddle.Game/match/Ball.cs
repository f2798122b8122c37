using Huddle.Platform.Core;

namespace Huddle.Game.Match;

public sealed partial class Ball
{
    /// <summary>Puts the ball on its holder and resets its sprite.</summary>
    public void UpdatePos() { }

    /// <summary>Resets the ball before a play.</summary>
    public void SetUp() { }

    /// <summary>Starts a pass toward the point <paramref name="direction"/> away, after the wind-up.</summary>
    public void Throw(Vector2 direction, float speed) { }

    /// <summary>Releases the pass.</summary>
    public void ThrowBall(Vector2 direction, float speed) { }

    /// <summary>A bobble or fumble.</summary>
    public void Drop() { }

    public void Dive() { }

    public void Diving() { }
}
