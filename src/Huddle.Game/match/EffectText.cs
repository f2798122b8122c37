using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>A short word popping up on a field, tilted a little, drifting off what it touches, gone after its life.</summary>
public sealed partial class EffectText : Component
{
    public float vanishTime = 1f;
    public float time;
}
