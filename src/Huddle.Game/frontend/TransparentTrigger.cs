/*
 * Eases the alpha of the listed images, texts and sprites each frame, with the trigger callbacks
 * only setting the flag that picks the target.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>A field control that fades to <see cref="value"/> while a body stands in its trigger area.</summary>
public sealed class TransparentTrigger : Component, IUpdate, ITriggerHandler
{
    public float value = 0.25f;
    public bool transparent;
    public List<Image> images = new();
    public List<Text> texts = new();
    public List<SpriteRenderer> sprites = new();
    public float speed = 1f;

    protected override void Start()
    {
        foreach (var g in images)
            g.Color = WithAlpha(g.Color, 1f);
        foreach (var g in texts)
            g.Color = WithAlpha(g.Color, 1f);
        foreach (var s in sprites)
            s.Color = WithAlpha(s.Color, 1f);
    }

    /// <summary>
    /// Set on every stay, so if one body leaves while another remains, the next stay raises the
    /// flag again.
    /// </summary>
    public void OnTriggerStay(ContactInfo contact) => transparent = true;

    public void OnTriggerExit(ContactInfo contact) => transparent = false;

    public void Update()
    {
        float aim = transparent ? value : 1f;
        // A fraction of the remaining distance, so the fade slows as it nears its target: with
        // speed 1 and 0.1 second frames, alpha goes from 1 to 0.925, then 0.8575.
        float t = Time.DeltaTime * speed;
        foreach (var g in images)
            g.Color = WithAlpha(g.Color, Mathx.Lerp(g.Color.a, aim, t));
        foreach (var g in texts)
            g.Color = WithAlpha(g.Color, Mathx.Lerp(g.Color.a, aim, t));
        foreach (var s in sprites)
            s.Color = WithAlpha(s.Color, Mathx.Lerp(s.Color.a, aim, t));
    }

    private static Color WithAlpha(Color c, float a) => new(c.r, c.g, c.b, a);
}
