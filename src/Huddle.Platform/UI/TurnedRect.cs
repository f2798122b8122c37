using Huddle.Platform.Core;

namespace Huddle.Platform.UI;

/// <summary>
/// A rectangle as it lands on the screen (pixels, y up): its centre, its size, its turn about the
/// centre in degrees counter-clockwise, and whether it is mirrored left to right before the turn.
/// A back end needs no more to draw a turned or flipped UI element.
/// </summary>
public readonly record struct TurnedRect(Vector2 Center, Vector2 Size, float Turn, bool FlipX)
{
    /// <summary>Where the rectangle's own corners land: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector2[] Corners()
    {
        float r = Turn * Mathx.Deg2Rad;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        float hw = (FlipX ? -Size.x : Size.x) / 2f, hh = Size.y / 2f;
        var c = Center;
        Vector2 At(float x, float y) => new(c.x + cos * x - sin * y, c.y + sin * x + cos * y);
        return [At(-hw, -hh), At(-hw, hh), At(hw, hh), At(hw, -hh)];
    }
}
