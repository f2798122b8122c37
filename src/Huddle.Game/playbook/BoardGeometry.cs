using Huddle.Platform.Core;

namespace Huddle.Game.Playbooks;

/// <summary>
/// Play coordinates and the designer board, both ways. A play unit is s world units (the
/// board's layout width × its scale × the screen factor); starts are offsets from the line of
/// scrimmage, route points offsets from the start, zone sizes the ellipse's full width and height.
/// </summary>
public static class BoardGeometry
{
    /// <summary>
    /// How far a point read off the board may lie from the value it was loaded with and still
    /// count as that value: far below a pixel, so only the rounding of the round trip is absorbed.
    /// </summary>
    public const float Unchanged = 1e-4f;

    /// <summary>The local heights of the line of scrimmage on the board for an offensive and a defensive play.</summary>
    public const float OffenseLine = -50f;
    public const float DefenseLine = -130f;

    public static float LineHeight(bool defense) => defense ? DefenseLine : OffenseLine;

    /// <summary>A point on the board: <paramref name="origin"/> plus the play offset in world units.</summary>
    public static Vector3 ToBoard(Vector3 origin, Vector2 offset, float s) => new(origin.x + s * offset.x, origin.y + s * offset.y, 0f);

    /// <summary>The play offset of a board point from <paramref name="origin"/>.</summary>
    public static Vector2 ToPlay(Vector3 point, Vector3 origin, float s) => new((point.x - origin.x) / s, (point.y - origin.y) / s);

    /// <summary>The loaded value when the read one differs from it by no more than the round trip's rounding.</summary>
    public static Vector2 Keep(Vector2 read, Vector2? loaded) =>
        loaded is { } l && MathF.Abs(read.x - l.x) <= Unchanged && MathF.Abs(read.y - l.y) <= Unchanged ? l : read;

    /// <summary>The end marker's turn for a route: along its last step (from the start for a one-point route).</summary>
    public static float EndTurn(IReadOnlyList<Vector2> route)
    {
        var last = route[^1];
        var before = route.Count > 1 ? route[^2] : Vector2.zero;
        return -Mathx.Rad2Deg * MathF.Atan2(last.x - before.x, last.y - before.y);
    }
}
