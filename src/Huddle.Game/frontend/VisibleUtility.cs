using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>Whether a card lies on the screen, for the cards that animate only while seen.</summary>
public static class VisibleUtility
{
    /// <summary>
    /// True when a rectangle twice the element's size about its centre lies on the screen: the
    /// test points stand a whole width and height from the centre. The camera is not used.
    /// </summary>
    public static bool Visible(RectTransform r, Camera? c) =>
        Visible(r.Transform.Position, new Vector2(r.Width, r.Height), r.Engine.ScreenWidth, r.Engine.ScreenHeight);

    /// <summary>The test on a centre p and size s (screen pixels, y up) for a screen of width by height.</summary>
    public static bool Visible(Vector3 p, Vector2 s, int width, int height) =>
        Inside(p.x - s.x, p.y + s.y, width, height) && Inside(p.x - s.x, p.y - s.y, width, height)
        && Inside(p.x + s.x, p.y + s.y, width, height) && Inside(p.x + s.x, p.y - s.y, width, height);

    private static bool Inside(float x, float y, int width, int height) => x >= 0f && x < width && y >= 0f && y < height;
}
