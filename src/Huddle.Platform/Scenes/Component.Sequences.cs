using System.Collections;
using System.Collections.Concurrent;
using Huddle.Platform.Timing;

namespace Huddle.Platform.Scenes;

public abstract partial class Component
{
    private static readonly ConcurrentDictionary<(Type, string), Func<Component, IEnumerator>?> sequenceMethods = new();

    private List<Sequence>? sequences;

    internal bool IsAttached => entity is not null;

    /// <summary>Starts an unnamed sequence; its first step runs now.</summary>
    public Sequence StartSequence(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Runner.Start(this, null, routine);
    }

    /// <summary>Starts a sequence under a name (stopping one of that name that runs on this component); its first step runs now.</summary>
    public Sequence StartSequence(string name, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        StopSequence(name);
        return Runner.Start(this, name, routine);
    }

    /// <summary>Starts the parameterless iterator method of that name on this component, restarting it when it runs.</summary>
    public Sequence StartSequence(string methodName)
    {
        var make = sequenceMethods.GetOrAdd((GetType(), methodName), static key =>
        {
            var m = DelayedCalls.FindMethod(key.Item1, key.Item2, typeof(IEnumerator));
            return m is null ? null : c => (IEnumerator)m.Invoke(c, null)!;
        }) ?? throw new ArgumentException($"{GetType().Name} has no parameterless sequence method named {methodName}.", nameof(methodName));
        return StartSequence(methodName, make(this));
    }

    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null && sequence.IsRunning && sequence.Owner == this)
            StopRunner.Stop(sequence);
    }

    /// <summary>Stops every sequence of this name running on this component.</summary>
    public void StopSequence(string name)
    {
        if (sequences is null)
            return;
        foreach (var s in sequences.ToArray())
        {
            if (s.Name == name)
                StopRunner.Stop(s);
        }
    }

    public void StopAllSequences()
    {
        if (entity is not null)
            StopRunner.StopAll(this);
    }

    public bool IsSequenceRunning(string name)
    {
        if (sequences is null)
            return false;
        foreach (var s in sequences)
        {
            if (s.Name == name)
                return true;
        }
        return false;
    }

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> scaled seconds; several may be pending.</summary>
    public void Invoke(string methodName, float delay) => LiveScene.DelayedCalls.Schedule(this, methodName, delay);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke()
    {
        if (entity is not null)
            entity.Scene.DelayedCalls.Cancel(this, null);
    }

    public void CancelInvoke(string methodName)
    {
        if (entity is not null)
            entity.Scene.DelayedCalls.Cancel(this, methodName);
    }

    public bool IsInvoking() => entity is not null && entity.Scene.DelayedCalls.IsPending(this, null);

    public bool IsInvoking(string methodName) => entity is not null && entity.Scene.DelayedCalls.IsPending(this, methodName);

    private SequenceRunner Runner => LiveScene.Sequences;

    // Stopping stays allowed once removed or destroyed: destroy callbacks tidy up this way.
    private SequenceRunner StopRunner => Entity.Scene.Sequences;

    private Scene LiveScene => IsAlive ? entity!.Scene : throw new InvalidOperationException("The component was removed or its entity destroyed.");

    internal void AddSequence(Sequence s) => (sequences ??= new List<Sequence>(2)).Add(s);

    internal void ForgetSequence(Sequence s) => sequences?.Remove(s);

    internal void StopOwnedSequences(SequenceRunner runner)
    {
        if (sequences is null)
            return;
        foreach (var s in sequences)
            runner.Kill(s);
        sequences.Clear();
    }
}
