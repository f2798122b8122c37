using Huddle.Platform.Core;
using Huddle.Platform.Resources;

namespace Huddle.Platform.UI;

/// <summary>
/// A sprite (or a plain rectangle without one) tinted by its colour. A filled image shows the
/// part <see cref="FillAmount"/> of its rectangle, growing from the left or bottom edge
/// (<see cref="FillOrigin"/> 0) or from the right or top (1).
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0: from the left (horizontal) or bottom (vertical); 1: from the right or top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>The shown part, kept within 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Mathx.Clamp01(value);
    }

    /// <summary>Sets the sprite by name from the engine's sprites ("ItemSprites/SpeedJuice"); null when none has that name.</summary>
    public Sprite? SetSprite(string name)
    {
        Sprite = Engine.Sprites.Load(name);
        return Sprite;
    }

    /// <summary>The shown part of the rectangle and the matching fraction of the sprite (0..1 each way).</summary>
    public (Rect area, Rect uv) FilledArea(Rect rect)
    {
        if (Type != ImageType.Filled)
            return (rect, new Rect(0f, 0f, 1f, 1f));
        float f = fillAmount;
        bool fromEnd = FillOrigin == 1;
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = rect.width * f;
            float x = fromEnd ? rect.xMax - w : rect.x;
            return (new Rect(x, rect.y, w, rect.height), new Rect(fromEnd ? 1f - f : 0f, 0f, f, 1f));
        }
        float h = rect.height * f;
        float y = fromEnd ? rect.yMax - h : rect.y;
        return (new Rect(rect.x, y, rect.width, h), new Rect(0f, fromEnd ? 1f - f : 0f, 1f, f));
    }
}
