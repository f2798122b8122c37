namespace Huddle.Platform.Scenes;

public sealed partial class Scene
{
    private readonly List<Component> deferredSync = new();
    private readonly List<Component> startQueue = new();
    private readonly List<Entity> pendingDestroy = new();
    private readonly List<Component> removedComponents = new();
    private readonly List<(Entity entity, double due)> delayedDestroys = new();
    private int deferDepth;

    /// <summary>
    /// Holds back awake and enable callbacks until the returned scope ends, so a tree built piece by
    /// piece (templates, screens) awakes as a whole, in creation order. Scopes nest.
    /// </summary>
    public LifecycleScope DeferLifecycle()
    {
        deferDepth++;
        return new LifecycleScope(this);
    }

    internal void EndDefer()
    {
        if (--deferDepth > 0)
            return;
        // Taken out first: an awake that builds a template drains only that template's queue,
        // so its instance awakes at once and no queued component is synced twice.
        var queued = deferredSync.ToArray();
        deferredSync.Clear();
        foreach (var c in queued)
            c.syncQueued = false;
        foreach (var c in queued)
        {
            if (!c.removed)
                Sync(c);
        }
    }

    internal void AddComponent(Entity e, Component c)
    {
        if (c.IsAttached)
            throw new InvalidOperationException("The component already belongs to an entity.");
        c.Attach(e);
        e.components.Add(c);
        Register(c);
        Sync(c);
    }

    internal void RemoveComponent(Component c)
    {
        c.removed = true;
        c.live = false;
        c.Entity.components.Remove(c);
        removedComponents.Add(c);
        callbacksDirty = true;
    }

    /// <summary>Brings a component's awake/enable/disable state in line with its entity and flag.</summary>
    internal void Sync(Component c)
    {
        if (deferDepth > 0)
        {
            if (!c.syncQueued)
            {
                c.syncQueued = true;
                deferredSync.Add(c);
            }
            return;
        }
        var e = c.Entity;
        if (c.removed || e.destroying)
            return;
        if (e.activeInHierarchy && !c.awoken)
        {
            c.awoken = true;
            Call(c, "Awake", static x => x.RunAwake());
            if (c.removed || e.destroying)
                return;
        }
        bool shouldEnable = c.awoken && c.Enabled && e.activeInHierarchy;
        if (shouldEnable && !c.enabledNotified)
        {
            c.enabledNotified = true;
            Call(c, "OnEnable", static x => x.RunOnEnable());
            if (!c.started && !c.startQueued)
            {
                c.startQueued = true;
                startQueue.Add(c);
            }
        }
        else if (!shouldEnable && c.enabledNotified)
        {
            c.enabledNotified = false;
            Call(c, "OnDisable", static x => x.RunOnDisable());
        }
        c.UpdateLive();
    }

    internal void RefreshActive(Entity e)
    {
        if (e.ComputeActive() == e.activeInHierarchy)
            return;
        // Flags first for the whole subtree, callbacks after, so a callback sees the final state.
        var changed = new List<Entity>();
        Flip(e, changed);
        foreach (var x in changed)
        {
            foreach (var c in x.components.ToArray())
            {
                if (!c.removed)
                    Sync(c);
            }
        }
    }

    private static void Flip(Entity e, List<Entity> changed)
    {
        bool now = e.ComputeActive();
        if (now == e.activeInHierarchy)
            return;
        e.activeInHierarchy = now;
        changed.Add(e);
        foreach (var child in e.children)
            Flip(child, changed);
    }

    /// <summary>Destroys the entity and its descendants at the end of this frame; they stop receiving callbacks now.</summary>
    public void Destroy(Entity e)
    {
        if (!e.IsAlive || e.destroying)
            return;
        MarkDestroying(e);
        pendingDestroy.Add(e);
    }

    /// <summary>Destroys the entity after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Destroy(Entity e, float delay)
    {
        if (delay <= 0f)
            Destroy(e);
        else
            delayedDestroys.Add((e, Time.ScaledNow + delay));
    }

    private static void MarkDestroying(Entity e)
    {
        e.destroying = true;
        foreach (var c in e.components)
            c.live = false;
        foreach (var child in e.children)
            MarkDestroying(child);
    }

    internal void RunDelayedDestroys()
    {
        double now = Time.ScaledNow + Timing.GameTime.Slack;
        for (int i = 0; i < delayedDestroys.Count; i++)
        {
            var (e, due) = delayedDestroys[i];
            if (due <= now || !e.IsAlive)
            {
                Destroy(e);
                delayedDestroys.RemoveAt(i--);
            }
        }
    }

    internal void RunStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.startQueued = false;
            if (c.started || !c.enabledNotified || c.removed || c.Entity.destroying)
                continue;
            c.started = true;
            Call(c, "Start", static x => x.RunStart());
            c.UpdateLive();
        }
        startQueue.Clear();
    }

    /// <summary>Commits destructions and removals: disable and destroy callbacks, then the entities leave the hierarchy.</summary>
    internal void Commit()
    {
        // Destroy callbacks may destroy more; those are committed in the same pass.
        for (int round = 0; pendingDestroy.Count > 0 || removedComponents.Count > 0; round++)
        {
            if (round == 64)
                throw new InvalidOperationException("Destroy callbacks keep destroying: more than 64 rounds in one frame.");
            var entities = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var e in entities)
                DestroyNow(e);
            var comps = removedComponents.ToArray();
            removedComponents.Clear();
            foreach (var c in comps)
                FinishComponent(c);
        }
        CompactCallbacks();
        Sequences.Compact();
        DelayedCalls.Compact();
    }

    private void DestroyNow(Entity e)
    {
        if (!e.IsAlive)
            return;
        var all = new List<Entity>();
        Collect(e, all);
        // Snapshots: these callbacks may add or remove components of the dying entities; one
        // removed here finishes through the removal instead.
        foreach (var x in all)
        {
            foreach (var c in x.components.ToArray())
            {
                if (c.enabledNotified && !c.removed)
                {
                    c.enabledNotified = false;
                    Call(c, "OnDisable", static y => y.RunOnDisable());
                }
            }
        }
        foreach (var x in all)
        {
            foreach (var c in x.components.ToArray())
            {
                if (c.awoken && !c.removed)
                    Call(c, "OnDestroy", static y => y.RunOnDestroy());
            }
        }
        (e.parent?.children ?? roots).Remove(e);
        foreach (var x in all)
        {
            x.MarkDead();
            Unindex(x);
            foreach (var c in x.components)
            {
                c.removed = true;
                c.live = false;
                Sequences.StopAll(c);
            }
        }
        callbacksDirty = true;
    }

    private void FinishComponent(Component c)
    {
        if (c.enabledNotified)
        {
            c.enabledNotified = false;
            Call(c, "OnDisable", static x => x.RunOnDisable());
        }
        if (c.awoken)
            Call(c, "OnDestroy", static x => x.RunOnDestroy());
        Sequences.StopAll(c);
    }

    private static void Collect(Entity e, List<Entity> into)
    {
        into.Add(e);
        foreach (var c in e.children)
            Collect(c, into);
    }

    private void Call(Component c, string what, Action<Component> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception ex) when (ex is not CallbackException)
        {
            ReportError(c.GetType().Name + "." + what + " on " + c.Entity.Name, ex);
        }
    }
}
