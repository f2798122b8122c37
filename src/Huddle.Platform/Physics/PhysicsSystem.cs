using System.Runtime.CompilerServices;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Physics;

/// <summary>
/// The physics of one engine: one <see cref="PhysicsWorld"/> for every field of the scene (they
/// lie apart in space), stepped by the engine's fixed step. Each step: bodies follow transforms
/// that code moved, the world steps, stepped bodies write their transforms back, then contact
/// and trigger callbacks run. Pointer presses reach world objects through the UI's pointer
/// events, which ask <see cref="PressTarget"/> for the object under the pointer.
/// </summary>
public sealed class PhysicsSystem : IPhysicsHook
{
    private static readonly ConditionalWeakTable<Engine, PhysicsSystem> systems = new();

    private readonly List<Body> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly List<PhysicsCollider> hits = [];

    private PhysicsSystem(Engine engine)
    {
        engine.AddPhysicsHook(this);
    }

    public PhysicsWorld World { get; } = new();

    /// <summary>The engine's physics, made and hooked into its loop on first use.</summary>
    public static PhysicsSystem Of(Engine engine) => systems.GetValue(engine, static e => new PhysicsSystem(e));

    internal void Add(Body body) => bodies.Add(body);

    internal void Remove(Body body) => bodies.Remove(body);

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Remove(Collider collider) => colliders.Remove(collider);

    /// <summary>Every enabled collider (trigger or solid) containing the world point, in creation order.</summary>
    public List<Collider> OverlapPoint(Vector2 point, uint layerMask = PhysicsLayer.All)
    {
        SyncFromTransforms();
        World.OverlapPoint(point, hits, layerMask);
        return Owners(hits);
    }

    /// <summary>Every enabled collider overlapping the circle, in creation order.</summary>
    public List<Collider> OverlapCircle(Vector2 center, float radius, uint layerMask = PhysicsLayer.All)
    {
        SyncFromTransforms();
        World.OverlapCircle(center, radius, hits, layerMask);
        return Owners(hits);
    }

    void IPhysicsHook.Step(float fixedDeltaTime)
    {
        SyncFromTransforms();
        World.Step(fixedDeltaTime);
        var pose = ParentPose.Of(null);
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.Native.Enabled || b.Native.Kind == BodyKind.Static)
                continue;
            var parent = b.Transform.Parent;
            if (parent != pose.Parent)
                pose = ParentPose.Of(parent);
            b.SyncToTransform(pose);
        }
    }

    // Queries run this too: a press between steps (or while time stands still) must find
    // colliders where their transforms put them, not where the last step left them.
    private void SyncFromTransforms()
    {
        // Siblings come in a row in creation order, so one parent pose serves most bodies.
        var pose = ParentPose.Of(null);
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Entity.IsDestroying)
                b.Native.Enabled = false;
            if (!b.Native.Enabled)
                continue;
            var parent = b.Transform.Parent;
            if (parent != pose.Parent)
                pose = ParentPose.Of(parent);
            b.SyncFromTransform(pose);
        }
        Transform? scaleParent = null;
        var parentScale = Vector3.one;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Built || !c.Native.IsActive)
                continue;
            var parent = c.Transform.Parent;
            if (parent != scaleParent)
            {
                scaleParent = parent;
                parentScale = parent?.LossyScale ?? Vector3.one;
            }
            SyncCollider(c, parentScale);
        }
    }

    void IPhysicsHook.DispatchContacts() => World.DispatchContacts();

    /// <summary>
    /// The collider a press at the world point goes to: the one nearest the camera (lowest z),
    /// and among equals the newest, which is drawn on top (a ring over the field).
    /// </summary>
    public Collider? PressTarget(Vector2 point)
    {
        Collider? best = null;
        float bestZ = float.MaxValue;
        foreach (var c in OverlapPoint(point))
        {
            if (c.Entity.IsDestroying)
                continue;
            float z = c.Transform.Position.z;
            if (best is null || z < bestZ || z == bestZ)
            {
                best = c;
                bestZ = z;
            }
        }
        return best;
    }

    private static void SyncCollider(Collider c, Vector3 parentScale)
    {
        var t = c.Transform;
        var scale = Collider.WorldScale(t.LocalScale, parentScale);
        if (scale.x != c.syncedScale.x || scale.y != c.syncedScale.y)
            c.ApplyScale(scale);
        if (c.OwnBody is not { } own)
            return;
        var p = t.Position;
        float r = t.Rotation;
        if (p.x == c.syncedPosition.x && p.y == c.syncedPosition.y && r == c.syncedRotation)
            return;
        c.syncedPosition = p;
        c.syncedRotation = r;
        own.Position = new Vector2(p.x, p.y);
        own.Rotation = r;
    }

    private static List<Collider> Owners(List<PhysicsCollider> found)
    {
        var list = new List<Collider>(found.Count);
        foreach (var c in found)
        {
            if (c.Owner is Collider owner)
                list.Add(owner);
        }
        return list;
    }
}
