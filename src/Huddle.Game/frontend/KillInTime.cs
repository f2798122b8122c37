using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>Destroys its object <see cref="time"/> seconds after it starts.</summary>
public sealed class KillInTime : Component
{
    public float time;

    protected override void Start() => Entity.Destroy(time);
}
