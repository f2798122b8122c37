using Huddle.Platform.Timing;

namespace Huddle.Platform.Scenes;

/// <summary>
/// All entities of one engine: the current screen's and the persistent ones. Finds look at
/// entities active in the hierarchy, in creation order; entities destroyed this frame are still
/// found until the end of the frame.
/// </summary>
public sealed partial class Scene
{
    /// <summary>The tag of an entity that was given none.</summary>
    public const string Untagged = "Untagged";

    internal readonly List<Entity> roots = new();
    private readonly Dictionary<string, List<Entity>> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Entity>> byTag = new(StringComparer.Ordinal);
    private long nextSerial;

    internal Scene(Engine engine)
    {
        Engine = engine;
        Sequences = new SequenceRunner(this);
        DelayedCalls = new DelayedCalls(this);
    }

    public Engine Engine { get; }

    public GameTime Time => Engine.Time;

    /// <summary>The root entities in order (persistent ones included).</summary>
    public IReadOnlyList<Entity> Roots => roots;

    internal SequenceRunner Sequences { get; }

    internal DelayedCalls DelayedCalls { get; }

    /// <summary>Creates an active entity, at the root or as the last child of <paramref name="parent"/>.</summary>
    public Entity CreateEntity(string name, Entity? parent = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (parent is not null && (parent.Scene != this || !parent.IsAlive))
            throw new ArgumentException("The parent is destroyed or belongs to another scene.", nameof(parent));
        var e = new Entity(this, name, nextSerial++);
        e.parent = parent;
        (parent?.children ?? roots).Add(e);
        e.activeInHierarchy = e.ComputeActive();
        AddToIndex(byName, name, e);
        AddToIndex(byTag, Untagged, e);
        if (parent is not null && parent.destroying)
            Destroy(e);
        return e;
    }

    /// <summary>
    /// The first active entity with this name. A name with slashes, "Canvas/TipText/Text (1)",
    /// finds the first active entity named by the first step that has the rest as a descendant path.
    /// </summary>
    public Entity? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        int slash = name.IndexOf('/');
        if (slash == 0)
            return Find(name.Substring(1));
        string head = slash < 0 ? name : name.Substring(0, slash);
        if (!byName.TryGetValue(head, out var list))
            return null;
        foreach (var e in list)
        {
            if (!e.activeInHierarchy)
                continue;
            if (slash < 0)
                return e;
            var found = e.Find(name.Substring(slash + 1));
            if (found is not null && found.activeInHierarchy)
                return found;
        }
        return null;
    }

    /// <summary>True when some entity of this name is active in the hierarchy.</summary>
    public bool IsActiveEntityNamed(string name) => Find(name) is not null;

    /// <summary>Every active entity with this tag, in creation order.</summary>
    public List<Entity> FindAllWithTag(string tag)
    {
        var result = new List<Entity>();
        if (byTag.TryGetValue(tag, out var list))
        {
            foreach (var e in list)
            {
                if (e.activeInHierarchy)
                    result.Add(e);
            }
        }
        return result;
    }

    /// <summary>The first active entity with this tag, or null.</summary>
    public Entity? FindWithTag(string tag)
    {
        if (byTag.TryGetValue(tag, out var list))
        {
            foreach (var e in list)
            {
                if (e.activeInHierarchy)
                    return e;
            }
        }
        return null;
    }

    /// <summary>The first component of the type on an active entity, in creation order of the entities.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var r in roots)
        {
            var found = r.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    internal void Reindex(Entity e, string oldKey, string newKey, bool byTag)
    {
        var index = byTag ? this.byTag : byName;
        RemoveFromIndex(index, oldKey, e);
        AddToIndex(index, newKey, e);
    }

    private static void AddToIndex(Dictionary<string, List<Entity>> index, string key, Entity e)
    {
        if (!index.TryGetValue(key, out var list))
        {
            list = new List<Entity>(1);
            index[key] = list;
        }
        // Creation order keeps finds deterministic; a rename lands the entity back in its place.
        int i = list.Count;
        while (i > 0 && list[i - 1].serial > e.serial)
            i--;
        list.Insert(i, e);
    }

    private static void RemoveFromIndex(Dictionary<string, List<Entity>> index, string key, Entity e)
    {
        if (!index.TryGetValue(key, out var list))
            return;
        list.Remove(e);
        if (list.Count == 0)
            index.Remove(key);
    }

    private void Unindex(Entity e)
    {
        RemoveFromIndex(byName, e.Name, e);
        RemoveFromIndex(byTag, e.Tag, e);
    }

    internal void ReportError(string where, Exception ex) => Engine.ReportCallbackError(where, ex);
}
