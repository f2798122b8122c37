using System.Collections;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>
/// The turf overlay "Turf2" of a field, a frame around the turf. Its colour fade turns it
/// black whatever colour it is given; the two alternating fades exist but nothing starts them.
/// </summary>
public sealed class Turf : Component
{
    public Color color;
    public float fadeSpeed = 1f;
    public SpriteRenderer? sprite;

    protected override void Awake()
    {
        sprite ??= GetComponent<SpriteRenderer>();
        if (sprite is not null)
            color = sprite.Color;
    }

    protected override void Start() => fadeSpeed = (fadeSpeed + 0.25f * Rng.Presentation.Value) * 0.25f;

    public void StartColorFade(Color c)
    {
        if (sprite is not null)
            sprite.Color = Color.black;
    }

    public IEnumerator ColorFade() => Fade(Color.black, color, nameof(ColorFade2));

    public IEnumerator ColorFade2() => Fade(color, Color.black, nameof(ColorFade));

    private IEnumerator Fade(Color from, Color to, string next)
    {
        for (float t = 0f; t < 1f; t += fadeSpeed * Time.DeltaTime)
        {
            if (sprite is not null)
                sprite.Color = Color.Lerp(from, to, t);
            yield return null;
        }
        StartSequence(next);
    }
}
