using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>
/// A drawable UI element: a colour (with alpha) and whether it receives pointer events. A
/// widget's state tint (hover, pressed, disabled) multiplies the colour at draw time, so code
/// that colours the element keeps its colour.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;

    public Color Color { get; set; } = Color.white;

    /// <summary>Hit by the pointer, so it receives pointer events (and blocks what lies beneath).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by the widget that owns this graphic; multiplies <see cref="Color"/>.</summary>
    public Color Tint { get; set; } = Color.white;

    /// <summary>The colour it is drawn in: its colour times the tint.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color;
            var t = Tint;
            return new Color(c.r * t.r, c.g * t.g, c.b * t.b, c.a * t.a);
        }
    }

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(Entity);

    protected override void Awake() => rectTransform ??= RectTransform.Of(Entity);
}
