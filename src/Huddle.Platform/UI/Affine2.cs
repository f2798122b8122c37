using Huddle.Platform.Core;

namespace Huddle.Platform.UI;

/// <summary>
/// A 2D affine map: p' = (a·x + c·y + tx, b·x + d·y + ty). The UI keeps one per element from its
/// local space to screen pixels (y up), for drawing and hit-testing.
/// </summary>
public readonly record struct Affine2(float a, float b, float c, float d, float tx, float ty)
{
    public static Affine2 Identity => new(1f, 0f, 0f, 1f, 0f, 0f);

    /// <summary>Scale, then rotate by <paramref name="degrees"/> counter-clockwise, then move.</summary>
    public static Affine2 FromPose(Vector2 position, float degrees, Vector2 scale)
    {
        float r = degrees * Mathx.Deg2Rad;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Affine2(cos * scale.x, sin * scale.x, -sin * scale.y, cos * scale.y, position.x, position.y);
    }

    /// <summary>The map that takes (0,0), (1,0) and (0,1) to the three given points.</summary>
    public static Affine2 FromPoints(Vector2 origin, Vector2 xUnit, Vector2 yUnit) => FromPoints(origin, xUnit, yUnit, 1f);

    /// <summary>The map that takes (0,0), (<paramref name="unit"/>,0) and (0,<paramref name="unit"/>) to the three given points; a long unit keeps precision far from the origin.</summary>
    public static Affine2 FromPoints(Vector2 origin, Vector2 xAt, Vector2 yAt, float unit) =>
        new((xAt.x - origin.x) / unit, (xAt.y - origin.y) / unit, (yAt.x - origin.x) / unit, (yAt.y - origin.y) / unit, origin.x, origin.y);

    public Vector2 Apply(Vector2 p) => new(a * p.x + c * p.y + tx, b * p.x + d * p.y + ty);

    /// <summary>Applies this map after <paramref name="inner"/>: this ∘ inner.</summary>
    public Affine2 Then(Affine2 inner) => new(
        a * inner.a + c * inner.b,
        b * inner.a + d * inner.b,
        a * inner.c + c * inner.d,
        b * inner.c + d * inner.d,
        a * inner.tx + c * inner.ty + tx,
        b * inner.tx + d * inner.ty + ty);

    /// <summary>The inverse map, or false when it collapses (a zero scale).</summary>
    public bool TryInvert(out Affine2 inverse)
    {
        float det = a * d - b * c;
        if (MathF.Abs(det) < 1e-12f)
        {
            inverse = default;
            return false;
        }
        float ia = d / det, ib = -b / det, ic = -c / det, id = a / det;
        inverse = new Affine2(ia, ib, ic, id, -(ia * tx + ic * ty), -(ib * tx + id * ty));
        return true;
    }

    /// <summary>Rotation of the x axis in degrees, counter-clockwise.</summary>
    public float Rotation => MathF.Atan2(b, a) * Mathx.Rad2Deg;

    /// <summary>Lengths of the mapped unit axes.</summary>
    public Vector2 Scale => new(MathF.Sqrt(a * a + b * b), MathF.Sqrt(c * c + d * d));

    /// <summary>True when the map keeps the axes (no rotation or shear; mirroring allowed).</summary>
    public bool IsAxisAligned => MathF.Abs(b) < 1e-6f && MathF.Abs(c) < 1e-6f;

    /// <summary>
    /// Where a local rectangle lands: its mapped centre, its size along the mapped axes, the turn of
    /// its y axis from straight up and whether the map mirrors it (a shear is not kept). A map that
    /// keeps the axes turns by exactly 0 or 180 degrees.
    /// </summary>
    public TurnedRect Place(Rect r)
    {
        var s = Scale;
        float turn = IsAxisAligned ? (d < 0f ? 180f : 0f) : MathF.Atan2(-c, d) * Mathx.Rad2Deg;
        return new TurnedRect(Apply(r.center), new Vector2(r.width * s.x, r.height * s.y), turn, a * d - b * c < 0f);
    }

    /// <summary>The smallest axis-aligned rectangle around a mapped rectangle.</summary>
    public Rect Bounds(Rect r)
    {
        var p0 = Apply(r.min);
        var p1 = Apply(new Vector2(r.xMax, r.y));
        var p2 = Apply(r.max);
        var p3 = Apply(new Vector2(r.x, r.yMax));
        return Rect.MinMax(
            MathF.Min(MathF.Min(p0.x, p1.x), MathF.Min(p2.x, p3.x)),
            MathF.Min(MathF.Min(p0.y, p1.y), MathF.Min(p2.y, p3.y)),
            MathF.Max(MathF.Max(p0.x, p1.x), MathF.Max(p2.x, p3.x)),
            MathF.Max(MathF.Max(p0.y, p1.y), MathF.Max(p2.y, p3.y)));
    }
}
