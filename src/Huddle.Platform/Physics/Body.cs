using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Physics;

/// <summary>
/// The rigid body of an entity. Its position follows the entity's world position: code that
/// moves the transform moves the body before the next step, and after each step the body's
/// position is written back (z kept). A body on an inactive entity or a disabled body takes no
/// part in the world.
/// </summary>
public sealed class Body : Component
{
    private PhysicsBody? native;
    private BodyKind kind = BodyKind.Dynamic;

    // What the body was last synced from: the transform's local values and parent, and the
    // world position and rotation they gave.
    private Vector3 syncedLocal;
    private float syncedLocalRotation;
    private Transform? syncedParent;
    private Vector3 syncedWorld;
    private float syncedWorldRotation;

    /// <summary>The body in the physics world (made on first use).</summary>
    public PhysicsBody Native => native ??= Create();

    internal PhysicsSystem System => PhysicsSystem.Of(Engine);

    public BodyKind Kind
    {
        get => native?.Kind ?? kind;
        set
        {
            kind = value;
            if (native is not null)
                native.Kind = value;
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Native.Velocity;
        set => Native.Velocity = value;
    }

    /// <summary>Mass (1 unless set); values at or below 0 become 1.</summary>
    public float Mass
    {
        get => Native.Mass;
        set => Native.Mass = value;
    }

    public float LinearDrag
    {
        get => Native.LinearDrag;
        set => Native.LinearDrag = value;
    }

    /// <summary>
    /// The body's world position as of the last step, or of the last move of the transform
    /// (a move of a parent alone shows from the next step).
    /// </summary>
    public Vector2 Position
    {
        get
        {
            var t = Transform;
            if (native is null || t.LocalPosition != syncedLocal || t.LocalRotation != syncedLocalRotation || t.Parent != syncedParent)
                SyncFromTransform(ParentPose.Of(t.Parent));
            return native!.Position;
        }
    }

    /// <summary>A force in continuous mode: forces add up and act during the next step, Δv = F / m × 0.02 s.</summary>
    public void AddForce(Vector2 force) => Native.AddForce(force);

    protected override void Awake() => _ = Native;

    protected override void OnEnable() => Native.Enabled = true;

    protected override void OnDisable()
    {
        if (native is not null)
            native.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (native is null)
            return;
        System.Remove(this);
        native.World.DestroyBody(native);
    }

    /// <summary>Moves the body to the transform when code moved it (or a parent) since the last sync.</summary>
    internal void SyncFromTransform(in ParentPose pose)
    {
        var body = Native;
        var t = Transform;
        var local = t.LocalPosition;
        float localRotation = t.LocalRotation;
        var world = pose.ToWorld(local);
        float rotation = pose.Rotation + localRotation;
        syncedLocal = local;
        syncedLocalRotation = localRotation;
        syncedParent = pose.Parent;
        if (world.x == syncedWorld.x && world.y == syncedWorld.y && rotation == syncedWorldRotation)
            return;
        syncedWorld = world;
        syncedWorldRotation = rotation;
        body.Position = new Vector2(world.x, world.y);
        if (body.Rotation != rotation)
            body.Rotation = rotation;
    }

    /// <summary>Writes the stepped position back to the transform (its z kept).</summary>
    internal void SyncToTransform(in ParentPose pose)
    {
        var t = Transform;
        var local = pose.ToLocal(native!.Position);
        var next = new Vector3(local.x, local.y, t.LocalPosition.z);
        t.LocalPosition = next;
        syncedLocal = next;
        // The same map the next sync reads it back with, so an untouched transform reads as unchanged.
        syncedWorld = pose.ToWorld(next);
    }

    private PhysicsBody Create()
    {
        var system = System;
        var t = Transform;
        var pose = ParentPose.Of(t.Parent);
        syncedLocal = t.LocalPosition;
        syncedLocalRotation = t.LocalRotation;
        syncedParent = pose.Parent;
        syncedWorld = pose.ToWorld(syncedLocal);
        syncedWorldRotation = pose.Rotation + syncedLocalRotation;
        var body = system.World.CreateBody(kind, new Vector2(syncedWorld.x, syncedWorld.y), syncedWorldRotation);
        body.Owner = this;
        body.Enabled = IsActiveAndEnabled;
        system.Add(this);
        native = body;
        return body;
    }
}
