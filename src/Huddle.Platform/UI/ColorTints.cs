using Huddle.Platform.Core;

namespace Huddle.Platform.UI;

/// <summary>The tints a widget puts on its target graphic in each state.</summary>
public record struct ColorTints(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static ColorTints Default => new(
        Color.white,
        new Color(0.96f, 0.96f, 0.96f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
