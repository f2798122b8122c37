/*
 * Holds calls that fall due at a scaled time and makes them when stepped. Schedule turns the
 * method name into a delegate through a cache shared by all instances and adds an entry; Cancel
 * and Step only mark entries dead, and Compact takes them out of the list. Compact must therefore
 * not run from inside a Step, which walks the list by index up to a count taken at the start.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Timing;

/// <summary>
/// Calls by method name after a scaled delay. The method is looked up once per type and name:
/// an instance method without parameters, of any visibility, on the component's type or a base.
/// </summary>
internal sealed class DelayedCalls(Scene scene)
{
    /// <summary>
    /// Null is stored for a name with no match, so a failed lookup is not repeated either.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> methods = new();

    private readonly List<Pending> pending = new();
    private int deadCount;

    private sealed class Pending(Component owner, string name, Action<Component> call, double due)
    {
        public readonly Component owner = owner;
        public readonly string name = name;
        public readonly Action<Component> call = call;
        public readonly double due = due;
        public bool dead;
    }

    public void Schedule(Component owner, string methodName, float delay)
    {
        var call = Resolve(owner.GetType(), methodName)
            ?? throw new ArgumentException($"{owner.GetType().Name} has no parameterless method named {methodName}.", nameof(methodName));
        pending.Add(new Pending(owner, methodName, call, scene.Time.ScaledNow + Math.Max(0f, delay)));
    }

    public void Cancel(Component owner, string? methodName)
    {
        foreach (var p in pending)
        {
            if (!p.dead && p.owner == owner && (methodName is null || p.name == methodName))
                Kill(p);
        }
    }

    public bool IsPending(Component owner, string? methodName)
    {
        foreach (var p in pending)
        {
            if (!p.dead && p.owner == owner && (methodName is null || p.name == methodName) && Alive(p.owner))
                return true;
        }
        return false;
    }

    public void Step()
    {
        // With the slack of 1e-6, a call due at 0.5 runs when the clock reads 0.4999995.
        double now = scene.Time.ScaledNow + GameTime.Slack;
        // The count is fixed first, so a call scheduled by a callback waits for the next Step,
        // even with delay 0.
        for (int i = 0, n = pending.Count; i < n; i++)
        {
            var p = pending[i];
            if (p.dead)
                continue;
            if (!Alive(p.owner))
            {
                Kill(p);
                continue;
            }
            if (p.due > now)
                continue;
            // Killed before the call, so the method can schedule itself again and a throwing one
            // is not run twice.
            Kill(p);
            try
            {
                p.call(p.owner);
            }
            catch (Exception ex) when (ex is not CallbackException)
            {
                scene.ReportError(p.owner.GetType().Name + "." + p.name + " (delayed) on " + p.owner.Entity.Name, ex);
            }
        }
    }

    public void Compact()
    {
        if (deadCount == 0)
            return;
        pending.RemoveAll(static p => p.dead);
        deadCount = 0;
    }

    private void Kill(Pending p)
    {
        p.dead = true;
        deadCount++;
    }

    private static bool Alive(Component c) => !c.removed && !c.Entity.destroying;

    /// <summary>
    /// Asking for void leaves out methods that return a value.
    /// </summary>
    internal static Action<Component>? Resolve(Type type, string name) =>
        methods.GetOrAdd((type, name), static key => Bind(FindMethod(key.Item1, key.Item2, typeof(void))));

    internal static MethodInfo? FindMethod(Type type, string name, Type returnType)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Goes from the derived type upwards with DeclaredOnly, because GetMethods on the derived
        // type would leave out private methods of its bases.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name == name && m.GetParameters().Length == 0 && !m.IsGenericMethodDefinition && returnType.IsAssignableFrom(m.ReturnType))
                    return m;
            }
        }
        return null;
    }

    private static Action<Component>? Bind(MethodInfo? m)
    {
        if (m is null)
            return null;
        var typed = typeof(DelayedCalls).GetMethod(nameof(BindTyped), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(m.DeclaringType!);
        return (Action<Component>)typed.Invoke(null, [m])!;
    }

    private static Action<Component> BindTyped<T>(MethodInfo m) where T : Component
    {
        // An open delegate takes the instance as its argument, so one cached delegate serves every
        // component of the type.
        var call = m.CreateDelegate<Action<T>>();
        return c => call((T)c);
    }
}
