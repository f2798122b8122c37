using System.Collections;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.AI;

public abstract partial class PositionIntelligence
{
    /// <summary>The user swiped this token: it runs along <paramref name="direction"/> and drops its route.</summary>
    public void Swipe(Vector2 direction)
    {
        swipedDirection = direction;
        swiped = true;
        controlled = true;
        targetIndex = convertedPositions.Count;
    }

    /// <summary>Receivers and runningbacks step through the rest of their route; the others jump to its end.</summary>
    protected virtual bool ClearsRouteByStep => false;

    /// <summary>Drops the rest of the route; the last leg then runs from <see cref="prevPos"/>.</summary>
    public void ClearRoute()
    {
        if (ClearsRouteByStep)
        {
            StepToRouteEnd();
            return;
        }
        int n = convertedPositions.Count;
        targetIndex = n;
        if (n >= 2)
            prevPos = convertedPositions[n - 2];
    }

    /// <summary>The step form: passes every point left but the last, each becoming the previous point.</summary>
    protected void StepToRouteEnd()
    {
        int n = convertedPositions.Count;
        while (targetIndex < n)
        {
            int old = targetIndex;
            targetIndex++;
            if (targetIndex < n)
                prevPos = convertedPositions[old];
        }
    }

    /// <summary>Keeps the sideways part of a juke for the carrier's steering; the push is the field's.</summary>
    public virtual void Juke(Vector2 direction) => jukeY = direction.y;

    /// <summary>Starts a dive forward; a token dives at most once in its play.</summary>
    public virtual void Dive()
    {
        if (diving)
            return;
        diving = true;
        ForEachAnimator(a => a.SetTrigger("Dive"));
        Invoke(nameof(Diving), 0.25f);
    }

    /// <summary>The push of a dive, a quarter second after the request.</summary>
    public void Diving()
    {
        if (!playInProgress)
            return;
        StopSequence(DiveLungeName);
        StartSequence(DiveLungeName, DiveLunge());
        if (rb is not null)
            rb.AddForce(new Vector2(ForwardSign * rb.Mass * GameUtility.DiveForce(Rated.Speed, Rated.Size, Rated.Strength), 0f));
        Manager.SpawnEffect(Transform.Position, "dive");
        Invoke(nameof(EndDive), 1f);
    }

    /// <summary>A dive that was not ended sooner ends the play where the ball is.</summary>
    public void EndDive()
    {
        if (playInProgress)
            Manager.OutOfBounds();
    }

    private const string DiveLungeName = "DiveLunge";

    // The sprites lunge ahead of the body and stay there.
    private IEnumerator DiveLunge()
    {
        float time = 0.4f;
        var target = new Vector3(-3.6f * ForwardSign, 0f, 0f);
        while (time > 0f)
        {
            if (Stuff is { } s)
                s.Transform.LocalPosition = Easing.Step(s.Transform.LocalPosition, target, GameUtility.Acc(), Time.DeltaTime);
            time -= Time.DeltaTime;
            yield return null;
        }
    }

    /// <summary>
    /// The frame of a diving token: it slows to a stop facing forward. True when the token dives,
    /// so the rest of its frame is skipped.
    /// </summary>
    protected bool DivingStep()
    {
        if (!diving)
            return false;
        Ease(Vector2.zero);
        if (Stuff is { } s)
            s.Transform.LocalScale = new Vector3(-ForwardSign, 1f, 1f);
        return true;
    }
}
