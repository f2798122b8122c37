using Huddle.Platform.Core;

namespace Huddle.Platform.UI;

/// <summary>
/// Scales a screen-space canvas so a layout made for <see cref="ReferenceResolution"/> fits the
/// screen: the factor follows the width at <see cref="MatchWidthOrHeight"/> 0, the height at 1,
/// and blends the two (geometrically) between.
/// </summary>
public sealed class CanvasScaler : Scenes.Component
{
    private float match;

    public bool ScaleWithScreenSize { get; set; } = true;

    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 follows the width, 1 the height; kept within 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set => match = Mathx.Clamp01(value);
    }

    /// <summary>Used when not scaling with the screen size.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>The canvas scale for a screen of this size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (!ScaleWithScreenSize || ReferenceResolution.x <= 0f || ReferenceResolution.y <= 0f || screen.x <= 0f || screen.y <= 0f)
            return ConstantScaleFactor > 0f ? ConstantScaleFactor : 1f;
        float logW = MathF.Log2(screen.x / ReferenceResolution.x);
        float logH = MathF.Log2(screen.y / ReferenceResolution.y);
        return MathF.Pow(2f, Mathx.LerpUnclamped(logW, logH, match));
    }
}
