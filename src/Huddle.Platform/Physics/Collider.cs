using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Physics;

/// <summary>
/// A collider of an entity. It joins the <see cref="Body"/> on its entity or nearest ancestor;
/// without one it gets a static body of its own that follows the entity. Sizes are in the
/// entity's units and grow with its world scale. Disabling the component disables the collider.
/// Contact events go to the enabled <see cref="ICollisionHandler"/> and <see cref="ITriggerHandler"/>
/// components of its entity (and of the body's entity when that is another one).
/// </summary>
public abstract class Collider : Component, IContactReceiver
{
    private PhysicsCollider? native;
    private Body? body;
    private PhysicsBody? ownBody;
    private bool isTrigger;
    private int layer = PhysicsLayer.Default;
    private Vector2 offset;

    internal Vector3 syncedScale;
    internal Vector3 syncedPosition;
    internal float syncedRotation;

    /// <summary>The collider in the physics world (made on first use).</summary>
    public PhysicsCollider Native => native ??= Create();

    /// <summary>The body it belongs to, or null when it has a static body of its own.</summary>
    public Body? AttachedBody
    {
        get
        {
            _ = Native;
            return body;
        }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            if (native is not null)
                native.IsTrigger = value;
        }
    }

    /// <summary>The collision layer (<see cref="PhysicsLayer"/>).</summary>
    public int Layer
    {
        get => layer;
        set
        {
            layer = value;
            if (native is not null)
                native.Layer = value;
        }
    }

    /// <summary>Centre in the entity's units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            if (native is not null)
                ApplyScale(syncedScale);
        }
    }

    internal bool Built => native is not null;

    internal bool HasOwnBody => ownBody is not null;

    internal PhysicsBody? OwnBody => ownBody;

    internal PhysicsSystem System => PhysicsSystem.Of(Engine);

    /// <summary>True when the world point lies inside this collider.</summary>
    public bool OverlapPoint(Vector2 point) => Native.IsActive && Native.Contains(point);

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
        if (ownBody is not null)
            ownBody.World.DestroyBody(ownBody);
        else if (!native.Body.IsDestroyed)
            native.Body.RemoveCollider(native);
    }

    private protected abstract PhysicsCollider CreateShape(PhysicsBody target, float scale, Vector2 scaledOffset);

    private protected abstract void Resize(PhysicsCollider collider, float scale);

    internal void ApplyScale(Vector3 scale)
    {
        syncedScale = scale;
        float s = MaxScale(scale);
        Resize(native!, s);
        native!.Offset = new Vector2(offset.x * scale.x, offset.y * scale.y);
    }

    /// <summary>The world scale as the sync works it out (the same formula every time, so an unchanged scale compares equal).</summary>
    internal static Vector3 WorldScale(Vector3 local, Vector3 parentLossy) =>
        new(local.x * parentLossy.x, local.y * parentLossy.y, local.z * parentLossy.z);

    private static float MaxScale(Vector3 scale) => Math.Max(MathF.Abs(scale.x), MathF.Abs(scale.y));

    private PhysicsCollider Create()
    {
        var system = System;
        var t = Transform;
        body = Entity.GetComponentInParent<Body>();
        syncedScale = WorldScale(t.LocalScale, t.Parent?.LossyScale ?? Vector3.one);
        syncedPosition = t.Position;
        syncedRotation = t.Rotation;
        PhysicsBody target;
        if (body is not null)
        {
            target = body.Native;
        }
        else
        {
            ownBody = system.World.CreateBody(BodyKind.Static, new Vector2(syncedPosition.x, syncedPosition.y), syncedRotation);
            ownBody.Owner = this;
            target = ownBody;
        }
        var c = CreateShape(target, MaxScale(syncedScale), new Vector2(offset.x * syncedScale.x, offset.y * syncedScale.y));
        c.IsTrigger = isTrigger;
        c.Layer = layer;
        c.Owner = this;
        c.Receiver = this;
        c.Enabled = IsActiveAndEnabled;
        system.Add(this);
        native = c;
        return c;
    }

    void IContactReceiver.OnContact(ContactPhase phase, bool isTrigger, PhysicsCollider self, PhysicsCollider other)
    {
        if (!IsAlive || Entity.IsDestroying || other.Owner is not Collider otherCollider)
            return;
        var info = new ContactInfo(this, otherCollider);
        Deliver(Entity, phase, isTrigger, info);
        if (body is not null && body.Entity != Entity && body.IsAlive)
            Deliver(body.Entity, phase, isTrigger, info);
    }

    private static void Deliver(Entity target, ContactPhase phase, bool isTrigger, in ContactInfo info)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            try
            {
                if (isTrigger)
                {
                    if (c is not ITriggerHandler t)
                        continue;
                    if (phase == ContactPhase.Enter)
                        t.OnTriggerEnter(info);
                    else if (phase == ContactPhase.Stay)
                        t.OnTriggerStay(info);
                    else
                        t.OnTriggerExit(info);
                }
                else
                {
                    if (c is not ICollisionHandler h)
                        continue;
                    if (phase == ContactPhase.Enter)
                        h.OnCollisionEnter(info);
                    else if (phase == ContactPhase.Stay)
                        h.OnCollisionStay(info);
                    else
                        h.OnCollisionExit(info);
                }
            }
            catch (Exception ex) when (ex is not CallbackException)
            {
                target.Scene.ReportError(c.GetType().Name + " contact " + phase + " on " + target.Name, ex);
            }
        }
    }
}
