/*
 * Keeps one list per callback kind and calls the live components in each, in the order they were
 * added to the scene. AddComponent registers a component before its first Sync, so an entry can
 * sit here before it may run. Removal and destruction only clear live and set callbacksDirty;
 * Commit later drops the dead entries through CompactCallbacks.
 */
namespace Huddle.Platform.Scenes;

public sealed partial class Scene
{
    private readonly List<Entry<IUpdate>> updates = new();
    private readonly List<Entry<IFixedUpdate>> fixedUpdates = new();
    private readonly List<Entry<ILateUpdate>> lateUpdates = new();
    private bool callbacksDirty;

    private readonly record struct Entry<T>(Component owner, T callback);

    /// <summary>
    /// A component implementing several of the interfaces gets an entry in each matching list.
    /// </summary>
    private void Register(Component c)
    {
        if (c is IUpdate u)
            updates.Add(new(c, u));
        if (c is IFixedUpdate f)
            fixedUpdates.Add(new(c, f));
        if (c is ILateUpdate l)
            lateUpdates.Add(new(c, l));
    }

    // Components added during a pass are appended past the captured count: they take part from
    // their first frame after Start. The three passes are written out rather than shared through
    // a generic: a call site of its own per kind measured twice as fast with real callbacks.
    internal void RunUpdates()
    {
        for (int i = 0, n = updates.Count; i < n; i++)
        {
            var e = updates[i];
            // Read anew per entry, so a component removed or destroyed by an earlier callback in
            // this pass is skipped.
            if (!e.owner.live)
                continue;
            // An ordinary exception is reported and the pass goes on; a CallbackException escapes
            // and ends it.
            try
            {
                e.callback.Update();
            }
            catch (Exception ex) when (ex is not CallbackException)
            {
                ReportError(e.owner.GetType().Name + ".Update on " + e.owner.Entity.Name, ex);
            }
        }
    }

    internal void RunFixedUpdates()
    {
        for (int i = 0, n = fixedUpdates.Count; i < n; i++)
        {
            var e = fixedUpdates[i];
            if (!e.owner.live)
                continue;
            try
            {
                e.callback.FixedUpdate();
            }
            catch (Exception ex) when (ex is not CallbackException)
            {
                ReportError(e.owner.GetType().Name + ".FixedUpdate on " + e.owner.Entity.Name, ex);
            }
        }
    }

    internal void RunLateUpdates()
    {
        for (int i = 0, n = lateUpdates.Count; i < n; i++)
        {
            var e = lateUpdates[i];
            if (!e.owner.live)
                continue;
            try
            {
                e.callback.LateUpdate();
            }
            catch (Exception ex) when (ex is not CallbackException)
            {
                ReportError(e.owner.GetType().Name + ".LateUpdate on " + e.owner.Entity.Name, ex);
            }
        }
    }

    /// <summary>
    /// Removing entries during a pass would break its captured count: with n = 3, dropping one
    /// leaves index 2 out of range.
    /// </summary>
    private void CompactCallbacks()
    {
        if (!callbacksDirty)
            return;
        callbacksDirty = false;
        // Tests removed, not live, so disabled components keep their place.
        updates.RemoveAll(static e => e.owner.removed);
        fixedUpdates.RemoveAll(static e => e.owner.removed);
        lateUpdates.RemoveAll(static e => e.owner.removed);
    }
}
