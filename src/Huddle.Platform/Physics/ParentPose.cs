using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Physics;

/// <summary>
/// A parent's world placement as one affine map, worked out once and shared by the siblings a
/// step syncs in a row: local ↔ world without walking the hierarchy for every body.
/// </summary>
internal readonly struct ParentPose
{
    private readonly float ox, oy, oz, xx, xy, yx, yy, zz;

    private ParentPose(Transform? parent)
    {
        Parent = parent;
        if (parent is null)
        {
            ox = oy = oz = 0f;
            xx = yy = zz = 1f;
            xy = yx = 0f;
            Rotation = 0f;
            return;
        }
        // Compose the levels' maps (scale, turn, move) from the parent up, one turn per level.
        float a = 1f, b = 0f, c = 0f, d = 1f, tx = 0f, ty = 0f, sz = 1f, tz = 0f, rotation = 0f;
        for (var t = parent; t is not null; t = t.Parent)
        {
            var p = t.LocalPosition;
            var s = t.LocalScale;
            float r = t.LocalRotation;
            rotation += r;
            float cos = 1f, sin = 0f;
            if (r != 0f)
            {
                (sin, cos) = MathF.SinCos(r * Mathx.Deg2Rad);
            }
            float la = cos * s.x, lb = -sin * s.y, lc = sin * s.x, ld = cos * s.y;
            (a, b, c, d, tx, ty) = (la * a + lb * c, la * b + lb * d, lc * a + ld * c, lc * b + ld * d, la * tx + lb * ty + p.x, lc * tx + ld * ty + p.y);
            (sz, tz) = (s.z * sz, s.z * tz + p.z);
        }
        (ox, oy, oz) = (tx, ty, tz);
        (xx, xy, yx, yy) = (a, c, b, d);
        zz = sz;
        Rotation = rotation;
    }

    public Transform? Parent { get; }

    /// <summary>The parent's world rotation in degrees.</summary>
    public float Rotation { get; }

    public static ParentPose Of(Transform? parent) => new(parent);

    public Vector3 ToWorld(Vector3 local) =>
        new(ox + local.x * xx + local.y * yx, oy + local.x * xy + local.y * yy, oz + local.z * zz);

    /// <summary>The local x and y of a world point (a parent scaled to nothing maps everything to 0).</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        float det = xx * yy - yx * xy;
        if (det == 0f)
            return Vector2.zero;
        float dx = world.x - ox, dy = world.y - oy;
        return new Vector2((dx * yy - dy * yx) / det, (dy * xx - dx * xy) / det);
    }
}
