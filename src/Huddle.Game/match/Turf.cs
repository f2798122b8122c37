using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>The turf overlay "Turf2" of a field.</summary>
public sealed class Turf : Component
{
    public Color color;
    public float fadeSpeed = 1f;
    public SpriteRenderer? sprite;

    public void StartColorFade(Color c) { }
}
