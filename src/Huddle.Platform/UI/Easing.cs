/*
 * Turns linear progress into eased progress; each curve clamps its input to 0..1 first, so a time
 * that runs past either end holds the curve's start or end value.
 */
namespace Huddle.Platform.UI;

/// <summary>Easing curves over 0..1 for the presentation effects (slide-in, grow, fades).</summary>
public static class Easing
{
    public static float Linear(float t) => Clamp(t);

    public static float InQuad(float t)
    {
        t = Clamp(t);
        return t * t;
    }

    public static float OutQuad(float t)
    {
        t = Clamp(t);
        return 1f - (1f - t) * (1f - t);
    }

    public static float InOutQuad(float t)
    {
        t = Clamp(t);
        // Both halves give 0.5 at t = 0.5, so the curve has no jump there.
        return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
    }

    public static float OutCubic(float t)
    {
        t = 1f - Clamp(t);
        return 1f - t * t * t;
    }

    /// <summary>Overshoots a little past 1 before settling (a pop-up's grow).</summary>
    public static float OutBack(float t)
    {
        const float s = 1.70158f;
        t = Clamp(t) - 1f;
        // Here t runs from -1 to 0; the result peaks near 1.1 at an input of about 0.58, then
        // settles back to 1.
        return 1f + t * t * ((s + 1f) * t + s);
    }

    public static float SmoothStep(float t)
    {
        t = Clamp(t);
        return t * t * (3f - 2f * t);
    }

    private static float Clamp(float t) => t < 0f ? 0f : t > 1f ? 1f : t;
}
