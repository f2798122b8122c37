/*
 * Drives iterators as sequences that run piece by piece on the caller's thread. Start runs a new
 * one at once up to its first wait; Step resumes those waiting for a frame, a time or another
 * sequence, and StepEndOfFrame those waiting for the end of the frame. Advance does the running
 * and records the next wait in the sequence. Ended sequences are only flagged and stay listed
 * until Compact, which must not run inside either loop.
 */
using System.Collections;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Timing;

/// <summary>Advances every running sequence of a scene, in the order they were started.</summary>
internal sealed class SequenceRunner(Scene scene)
{
    private readonly List<Sequence> all = new();
    private bool inEndOfFrame;

    /// <summary>
    /// Goes down once per sequence, guarded by the dead flag in Stop and Kill; Compact relies on it
    /// to tell whether dead entries remain.
    /// </summary>
    public int RunningCount { get; private set; }

    public Sequence Start(Component owner, string? name, IEnumerator routine)
    {
        var s = new Sequence(owner, name, routine);
        all.Add(s);
        owner.AddSequence(s);
        RunningCount++;
        Advance(s);
        return s;
    }

    public void Stop(Sequence s)
    {
        if (s.dead)
            return;
        s.dead = true;
        RunningCount--;
        s.Owner.ForgetSequence(s);
    }

    public void StopAll(Component owner) => owner.StopOwnedSequences(this);

    public void Kill(Sequence s)
    {
        if (s.dead)
            return;
        s.dead = true;
        RunningCount--;
    }

    public void Step()
    {
        int frame = scene.Time.FrameCount;
        double now = scene.Time.ScaledNow + GameTime.Slack;
        for (int i = 0, n = all.Count; i < n; i++)
        {
            var s = all[i];
            if (s.dead || s.Owner.removed || s.Owner.Entity.destroying)
                continue;
            // A waiter listed after the sequence it waits for can resume in the same Step that
            // ends it; one listed before it resumes no earlier than the next.
            bool ready = s.wait switch
            {
                Sequence.WaitKind.Frame => frame >= s.resumeFrame,
                Sequence.WaitKind.Seconds => now >= s.resumeAt,
                Sequence.WaitKind.Sequence => !s.waitingFor!.IsRunning,
                _ => false,
            };
            if (ready)
                Advance(s);
        }
    }

    public void StepEndOfFrame()
    {
        int frame = scene.Time.FrameCount;
        inEndOfFrame = true;
        try
        {
            for (int i = 0, n = all.Count; i < n; i++)
            {
                var s = all[i];
                if (s.dead || s.wait != Sequence.WaitKind.EndOfFrame || frame < s.resumeFrame)
                    continue;
                if (s.Owner.removed || s.Owner.Entity.destroying)
                    continue;
                Advance(s);
            }
        }
        finally
        {
            inEndOfFrame = false;
        }
    }

    public void Compact()
    {
        if (all.Count > RunningCount)
            all.RemoveAll(static s => s.dead);
    }

    private void Advance(Sequence s)
    {
        var time = scene.Time;
        while (true)
        {
            var top = s.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex) when (ex is not CallbackException)
            {
                // An error in a nested iterator ends the whole sequence; the outer ones are not
                // resumed.
                Stop(s);
                scene.ReportError("Sequence " + (s.Name ?? top.GetType().Name) + " on " + s.Owner.Entity.Name, ex);
                return;
            }
            // The routine may have stopped its own sequence during MoveNext; what it yielded is
            // then ignored.
            if (s.dead)
                return;
            if (!more)
            {
                s.stack.Pop();
                if (s.stack.Count == 0)
                {
                    Stop(s);
                    return;
                }
                continue;
            }
            switch (top.Current)
            {
                case WaitSeconds w:
                    s.wait = Sequence.WaitKind.Seconds;
                    // Counted from the current clock, not from the last deadline: a wait of 0.5
                    // due at 10.5 but resumed at 10.52 is followed by one ending at 11.02.
                    s.resumeAt = time.ScaledNow + w.Seconds;
                    return;
                case WaitEndOfFrame:
                    s.wait = Sequence.WaitKind.EndOfFrame;
                    // Asked for in the end-of-frame pass of frame 7, this waits for frame 8, so a
                    // loop on it runs once per frame.
                    s.resumeFrame = inEndOfFrame ? time.FrameCount + 1 : time.FrameCount;
                    return;
                case IEnumerator nested:
                    s.stack.Push(nested);
                    continue;
                case Sequence other when other.IsRunning:
                    s.wait = Sequence.WaitKind.Sequence;
                    s.waitingFor = other;
                    return;
                case Sequence:
                    continue;
                default:
                    s.wait = Sequence.WaitKind.Frame;
                    s.resumeFrame = time.FrameCount + 1;
                    return;
            }
        }
    }
}
