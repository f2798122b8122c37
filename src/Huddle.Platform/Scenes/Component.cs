using Huddle.Platform.Input;
using Huddle.Platform.Timing;

namespace Huddle.Platform.Scenes;

/// <summary>
/// Behaviour attached to an <see cref="Entity"/>. Life cycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the entity is first active in the hierarchy (right away when added to an active entity; after the whole tree when built by a template or screen);</item>
/// <item><see cref="OnEnable"/> each time the component becomes enabled on an active entity;</item>
/// <item><see cref="Start"/> once, at the start of the first frame after the first enable, before any fixed, frame or late callback;</item>
/// <item>the opt-in callbacks <see cref="IFixedUpdate"/>, <see cref="IUpdate"/>, <see cref="ILateUpdate"/> while enabled and active;</item>
/// <item><see cref="OnDisable"/> each time it stops being enabled and active, and when it is destroyed;</item>
/// <item><see cref="OnDestroy"/> once, when its destruction is committed at the end of the frame (only after an awake).</item>
/// </list>
/// Callbacks run in creation order. Timed sequences and delayed calls keep running while the
/// component is disabled or inactive; they end when it is destroyed or removed.
/// </summary>
public abstract partial class Component
{
    private Entity? entity;
    private bool enabled = true;

    internal bool awoken;
    internal bool enabledNotified;
    internal bool started;
    internal bool startQueued;
    internal bool syncQueued;
    internal bool removed;
    internal bool live;

    /// <summary>The entity this component is attached to.</summary>
    public Entity Entity => entity ?? throw new InvalidOperationException("The component is not attached to an entity.");

    public Transform Transform => Entity.Transform;

    public Scene Scene => Entity.Scene;

    public Engine Engine => Entity.Scene.Engine;

    public GameTime Time => Entity.Scene.Engine.Time;

    public InputState Input => Entity.Scene.Engine.Input;

    public string Name => Entity.Name;

    /// <summary>Switches the component's callbacks on or off; <see cref="OnEnable"/>/<see cref="OnDisable"/> run at once.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (entity is not null && !removed)
                entity.Scene.Sync(this);
        }
    }

    /// <summary>Enabled, on an entity active in the hierarchy, and not removed or destroyed.</summary>
    public bool IsActiveAndEnabled => enabledNotified;

    /// <summary>False once the component was removed or its entity destroyed.</summary>
    public bool IsAlive => entity is not null && !removed && entity.IsAlive;

    internal void Attach(Entity owner) => entity = owner;

    internal void UpdateLive() => live = enabledNotified && started && !removed && !entity!.destroying;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => Entity.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => Entity.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Entity.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Entity.GetComponentInParent<T>();
}
