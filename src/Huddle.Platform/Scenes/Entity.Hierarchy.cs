namespace Huddle.Platform.Scenes;

public sealed partial class Entity
{
    internal Entity? parent;
    internal readonly List<Entity> children = new();

    public Entity? Parent => parent;

    /// <summary>The topmost ancestor (the entity itself at the root).</summary>
    public Entity Root
    {
        get
        {
            var e = this;
            while (e.parent is not null)
                e = e.parent;
            return e;
        }
    }

    /// <summary>Children in order; destroyed children leave at the end of the frame.</summary>
    public IReadOnlyList<Entity> Children => children;

    public int ChildCount => children.Count;

    public Entity GetChild(int index) => children[index];

    /// <summary>Position among the parent's children (or among the roots); setting it moves the entity there.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var list = Siblings;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    private List<Entity> Siblings => parent?.children ?? Scene.roots;

    /// <summary>Creates an active child entity as the last child.</summary>
    public Entity CreateChild(string childName) => Scene.CreateEntity(childName, this);

    /// <summary>
    /// Moves the entity under <paramref name="newParent"/> (null: to the root), as the last child.
    /// With <paramref name="keepWorldTransform"/> its world position, rotation and scale stay; otherwise its local values do.
    /// </summary>
    public void SetParent(Entity? newParent, bool keepWorldTransform = true)
    {
        if (newParent == parent)
            return;
        if (newParent is not null)
        {
            if (newParent.Scene != Scene)
                throw new ArgumentException("The parent belongs to another scene.", nameof(newParent));
            if (newParent == this || newParent.IsChildOf(this))
                throw new ArgumentException("An entity cannot be moved under itself.", nameof(newParent));
        }
        var world = keepWorldTransform ? Transform.CaptureWorld() : default;
        Siblings.Remove(this);
        parent = newParent;
        Siblings.Add(this);
        if (newParent is not null)
            persistent = false;
        if (keepWorldTransform)
            Transform.RestoreWorld(world);
        if (newParent is not null && newParent.destroying && !destroying)
            Scene.Destroy(this);
        Scene.RefreshActive(this);
    }

    /// <summary>True when <paramref name="ancestor"/> is a parent, grandparent and so on.</summary>
    public bool IsChildOf(Entity ancestor)
    {
        for (var e = parent; e is not null; e = e.parent)
        {
            if (e == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A descendant by slash path, "TipText/Text (1)": each step takes the first child of that
    /// name, active or not. Null when a step is missing.
    /// </summary>
    public Entity? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var e = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var step = path.AsSpan(start, end - start);
            if (step.Length > 0)
            {
                Entity? next = null;
                foreach (var c in e.children)
                {
                    if (step.SequenceEqual(c.name))
                    {
                        next = c;
                        break;
                    }
                }
                if (next is null)
                    return null;
                e = next;
            }
            if (slash < 0)
                break;
            start = slash + 1;
        }
        return e;
    }

    /// <summary>The first child with exactly this name, or null.</summary>
    public Entity? FindChild(string childName)
    {
        foreach (var c in children)
        {
            if (c.name == childName)
                return c;
        }
        return null;
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren()
    {
        foreach (var c in children)
            c.Destroy();
    }

    /// <summary>Destroys the children whose name is exactly <paramref name="childName"/>.</summary>
    public void DestroyChildrenNamed(string childName)
    {
        foreach (var c in children)
        {
            if (c.name == childName)
                c.Destroy();
        }
    }

    /// <summary>Destroys the children whose name begins with <paramref name="prefix"/> (case-sensitive).</summary>
    public void DestroyChildrenWithPrefix(string prefix)
    {
        foreach (var c in children)
        {
            if (c.name.StartsWith(prefix, StringComparison.Ordinal))
                c.Destroy();
        }
    }

    /// <summary>Deactivates every child.</summary>
    public void DeactivateChildren()
    {
        foreach (var c in children.ToArray())
            c.SetActive(false);
    }
}
