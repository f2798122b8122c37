using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// Which text reads on a coloured surface. Team colours run from navy to yellow and white, so a
/// label laid on one cannot keep a fixed colour: it goes dark on a light fill, white on a dark one.
/// </summary>
public static class Contrast
{
    /// <summary>The child that holds a button's caption.</summary>
    public const string LabelName = "Text";

    /// <summary>The caption colour on a light fill: near black, in the panels' blue-grey.</summary>
    public static readonly Color DarkLabel = new(0.06f, 0.07f, 0.1f, 1f);

    /// <summary>The perceived brightness of a colour, 0 for black to 1 for white.</summary>
    public static float Brightness(Color c) => 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;

    /// <summary>Whether dark text reads better on <paramref name="c"/> than white text.</summary>
    public static bool IsLight(Color c) => Brightness(c) >= 0.5f;

    /// <summary>The label colour on a surface of <paramref name="fill"/>: dark when it is light, white when it is dark.</summary>
    public static Color LabelOn(Color fill) => IsLight(fill) ? DarkLabel : Color.white;

    /// <summary>What shows where <paramref name="fill"/> is laid over <paramref name="under"/> with its alpha.</summary>
    public static Color Over(Color fill, Color under)
    {
        var shown = Color.Lerp(under, fill, fill.a);
        return new Color(shown.r, shown.g, shown.b, 1f);
    }

    /// <summary>Gives <paramref name="surface"/>'s image <paramref name="fill"/> and fits its caption, if it has one.</summary>
    public static void Fill(Entity? surface, Color fill)
    {
        if (surface?.GetComponent<Image>() is not { } image)
            return;
        image.Color = fill;
        FitLabel(surface, fill);
    }

    /// <summary>
    /// Gives a button's cover image (its child <paramref name="cover"/>) <paramref name="fill"/>
    /// and fits the caption to what then shows: the cover over the button's own colour, so a
    /// clear cover gives the caption back to the button.
    /// </summary>
    public static void Cover(Entity? button, string cover, Color fill)
    {
        if (button?.FindChild(cover)?.GetComponent<Image>() is not { } image)
            return;
        image.Color = fill;
        var under = button.GetComponent<Image>()?.Color ?? Color.clear;
        FitLabel(button, Over(fill, under));
    }

    private static void FitLabel(Entity surface, Color shown)
    {
        if (surface.FindChild(LabelName)?.GetComponent<Text>() is { } label)
            label.Color = LabelOn(shown);
    }
}
