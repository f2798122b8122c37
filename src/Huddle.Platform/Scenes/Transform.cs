using Huddle.Platform.Core;

namespace Huddle.Platform.Scenes;

/// <summary>
/// Position, rotation about z (degrees, counter-clockwise) and scale of an entity, relative to
/// its parent. World values compose the parents' values: world x and y go through each parent's
/// scale, rotation and position; z adds up (scaled by the parents' z scale); the world rotation is
/// the sum of the rotations (scale never turns it). A negative x scale mirrors the children.
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.one;

    // Position reads walk the parents on every call; keeping the turn's sine and cosine saves the trigonometry.
    private float cos = 1f;
    private float sin;

    internal Transform(Entity entity) => Entity = entity;

    public Entity Entity { get; }

    public Transform? Parent => Entity.parent?.Transform;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>Rotation about z relative to the parent, in degrees.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            float r = value * Mathx.Deg2Rad;
            (sin, cos) = MathF.SinCos(r);
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    public Vector3 Position
    {
        get => Parent is { } p ? p.TransformPoint(localPosition) : localPosition;
        set => localPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    /// <summary>World rotation about z in degrees (the sum of the local rotations up the hierarchy).</summary>
    public float Rotation
    {
        get
        {
            float r = localRotation;
            for (var e = Entity.parent; e is not null; e = e.parent)
                r += e.Transform.localRotation;
            return r;
        }
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>The world scale as the product of the local scales (exact without rotated non-uniform parents).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var e = Entity.parent; e is not null; e = e.parent)
            {
                var p = e.Transform.localScale;
                s = new Vector3(s.x * p.x, s.y * p.y, s.z * p.z);
            }
            return s;
        }
    }

    /// <summary>The world x axis of the entity: the unit vector at its world rotation.</summary>
    public Vector3 Right
    {
        get
        {
            float r = Rotation * Mathx.Deg2Rad;
            return new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
        }
    }

    /// <summary>The world y axis of the entity.</summary>
    public Vector3 Up
    {
        get
        {
            float r = Rotation * Mathx.Deg2Rad;
            return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f);
        }
    }

    /// <summary>Turns a point of this transform's local space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Apply(local);
        return Parent is { } parent ? parent.TransformPoint(p) : p;
    }

    /// <summary>Turns a world point into this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent is { } parent ? parent.InverseTransformPoint(world) : world;
        return Unapply(p);
    }

    /// <summary>Turns a local direction into a world direction (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local)
    {
        float r = Rotation * Mathx.Deg2Rad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(local.x * c - local.y * s, local.x * s + local.y * c, local.z);
    }

    public void Translate(Vector3 delta) => Position += delta;

    public void Rotate(float degrees) => LocalRotation = localRotation + degrees;

    // Local space to parent space: scale, then rotate, then move.
    private Vector3 Apply(Vector3 v)
    {
        float x = v.x * localScale.x, y = v.y * localScale.y;
        float c = cos, s = sin;
        return new Vector3(x * c - y * s + localPosition.x, x * s + y * c + localPosition.y, v.z * localScale.z + localPosition.z);
    }

    private Vector3 Unapply(Vector3 v)
    {
        float x = v.x - localPosition.x, y = v.y - localPosition.y;
        float c = cos, s = sin;
        float ux = x * c + y * s, uy = -x * s + y * c;
        return new Vector3(Divide(ux, localScale.x), Divide(uy, localScale.y), Divide(v.z - localPosition.z, localScale.z));
    }

    private static float Divide(float v, float scale) => scale == 0f ? 0f : v / scale;

    internal WorldPose CaptureWorld() => new(Position, Rotation, LossyScale);

    internal void RestoreWorld(WorldPose pose)
    {
        Rotation = pose.rotation;
        var parentScale = Parent?.LossyScale ?? Vector3.one;
        localScale = new Vector3(Divide(pose.scale.x, parentScale.x), Divide(pose.scale.y, parentScale.y), Divide(pose.scale.z, parentScale.z));
        Position = pose.position;
    }

    internal readonly record struct WorldPose(Vector3 position, float rotation, Vector3 scale);
}
