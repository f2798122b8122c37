namespace Huddle.Platform.Scenes;

public sealed partial class Entity
{
    internal readonly List<Component> components = new();

    /// <summary>The components in the order they were added (removed ones leave at once).</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a new component; it awakes at once when the entity is active.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component built and configured by the caller; it must not belong to another entity.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (!alive)
            throw new InvalidOperationException("Cannot add a component to a destroyed entity: " + name);
        Scene.AddComponent(this, component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
                return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t)
                list.Add(t);
        }
        return list;
    }

    /// <summary>The first component of the type on this entity or a descendant, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var c in children)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>All components of the type on this entity and its descendants, depth first in child order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        foreach (var c in components)
        {
            if (c is T t)
                list.Add(t);
        }
        foreach (var c in children)
            c.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first component of the type on this entity or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var e = this; e is not null; e = e.parent)
        {
            var found = e.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Removes the first component of the type; its disable and destroy callbacks run at the end of the frame.</summary>
    public bool RemoveComponent<T>() where T : class
    {
        var c = GetComponent<T>();
        if (c is null)
            return false;
        RemoveComponent((Component)(object)c);
        return true;
    }

    /// <summary>Removes this component: it stops at once and is gone from lookups; its callbacks finish at the end of the frame.</summary>
    public void RemoveComponent(Component component)
    {
        if (component.Entity != this || component.removed)
            return;
        Scene.RemoveComponent(component);
    }
}
