namespace Huddle.Platform.Scenes;

/// <summary>
/// A named object of the scene: a node of the hierarchy with a <see cref="Transform"/> and
/// components. Destruction is deferred: a destroyed entity stops receiving callbacks at once,
/// stays in its parent's children and in lookups until the end of the frame, and then answers
/// false to <see cref="IsAlive"/>.
/// </summary>
public sealed partial class Entity
{
    private string name;
    private string tag = Scene.Untagged;
    private bool activeSelf = true;
    private bool alive = true;

    internal bool activeInHierarchy;
    internal bool destroying;
    internal bool persistent;
    internal readonly long serial;

    internal Entity(Scene scene, string name, long serial)
    {
        Scene = scene;
        this.name = name;
        this.serial = serial;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }

    public Transform Transform { get; }

    public string Name
    {
        get => name;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (name == value)
                return;
            if (alive)
                Scene.Reindex(this, name, value, byTag: false);
            name = value;
        }
    }

    /// <summary>A label shared by a group of entities; "Untagged" by default.</summary>
    public string Tag
    {
        get => tag;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (tag == value)
                return;
            if (alive)
                Scene.Reindex(this, tag, value, byTag: true);
            tag = value;
        }
    }

    public bool CompareTag(string value) => tag == value;

    /// <summary>The entity's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>False once its destruction has been committed at the end of a frame.</summary>
    public bool IsAlive => alive;

    /// <summary>Destroy was requested (on it or an ancestor) and is waiting for the end of the frame.</summary>
    public bool IsDestroying => destroying && alive;

    /// <summary>Kept when another screen loads (always a root of the hierarchy).</summary>
    public bool IsPersistent => Root.persistent;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        Scene.RefreshActive(this);
    }

    /// <summary>Keeps the entity (moved to the root of the hierarchy if need be) across screen loads.</summary>
    public void KeepAcrossScreens()
    {
        if (parent is not null)
            SetParent(null, keepWorldTransform: true);
        persistent = true;
    }

    /// <summary>Destroys the entity and its descendants at the end of this frame.</summary>
    public void Destroy() => Scene.Destroy(this);

    /// <summary>Destroys the entity after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Destroy(float delay) => Scene.Destroy(this, delay);

    internal void MarkDead() => alive = false;

    internal bool ComputeActive() => activeSelf && (parent is null || parent.activeInHierarchy);

    public override string ToString() => alive ? name : name + " (destroyed)";
}
