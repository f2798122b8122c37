using System.Collections;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Timing;

/// <summary>
/// A running timed sequence: an iterator advanced by the engine. A step may yield null (resume
/// next frame), <see cref="WaitSeconds"/> (scaled seconds), <see cref="WaitEndOfFrame"/>,
/// another iterator (run it to its end first, starting at once) or another <see cref="Sequence"/>
/// (resume after it ends). Anything else waits one frame.
/// </summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> stack = new(1);
    internal WaitKind wait;
    internal double resumeAt;
    internal int resumeFrame;
    internal Sequence? waitingFor;
    internal bool dead;

    internal Sequence(Component owner, string? name, IEnumerator routine)
    {
        Owner = owner;
        Name = name;
        stack.Push(routine);
    }

    /// <summary>The component the sequence belongs to; it dies with it.</summary>
    public Component Owner { get; }

    /// <summary>The name it was started under, or null.</summary>
    public string? Name { get; }

    public bool IsRunning => !dead;

    /// <summary>Stops the sequence where it waits; nothing more of it runs.</summary>
    public void Stop() => Owner.StopSequence(this);

    internal enum WaitKind
    {
        Frame,
        Seconds,
        EndOfFrame,
        Sequence,
    }
}
