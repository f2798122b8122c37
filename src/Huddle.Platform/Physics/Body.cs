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

    internal Vector3 syncedPosition;
    internal float syncedRotation;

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

    /// <summary>The body's world position as of the last step or the last move of the transform.</summary>
    public Vector2 Position
    {
        get
        {
            SyncFromTransform();
            return Native.Position;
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

    /// <summary>Moves the body to the transform when code moved the transform since the last sync.</summary>
    internal void SyncFromTransform()
    {
        var t = Transform;
        var p = t.Position;
        float r = t.Rotation;
        if (p.x == syncedPosition.x && p.y == syncedPosition.y && r == syncedRotation)
            return;
        syncedPosition = p;
        syncedRotation = r;
        var body = Native;
        body.Position = new Vector2(p.x, p.y);
        if (body.Rotation != r)
            body.Rotation = r;
    }

    /// <summary>Writes the stepped position back to the transform.</summary>
    internal void SyncToTransform()
    {
        var body = native!;
        var p = body.Position;
        var t = Transform;
        t.Position = new Vector3(p.x, p.y, syncedPosition.z);
        // Keep what the transform now answers, so float round trips through parents read as unchanged.
        syncedPosition = t.Position;
    }

    private PhysicsBody Create()
    {
        var system = System;
        var t = Transform;
        syncedPosition = t.Position;
        syncedRotation = t.Rotation;
        var body = system.World.CreateBody(kind, new Vector2(syncedPosition.x, syncedPosition.y), syncedRotation);
        body.Owner = this;
        body.Enabled = IsActiveAndEnabled;
        system.Add(this);
        native = body;
        return body;
    }
}
