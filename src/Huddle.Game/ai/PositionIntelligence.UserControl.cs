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
        int n = convertedPositions.Count;
        if (ClearsRouteByStep)
        {
            while (targetIndex < n)
            {
                int old = targetIndex;
                targetIndex++;
                if (targetIndex < n)
                    prevPos = convertedPositions[old];
            }
            return;
        }
        targetIndex = n;
        if (n >= 2)
            prevPos = convertedPositions[n - 2];
    }

    /// <summary>Keeps the sideways part of a juke for the carrier's steering; the push is the field's.</summary>
    public virtual void Juke(Vector2 direction) => jukeY = direction.y;

    /// <summary>Starts a dive forward; a token dives at most once in its play.</summary>
    public virtual void Dive()
    {
    }

    /// <summary>The push of a dive, a quarter second after the request.</summary>
    public void Diving()
    {
    }

    /// <summary>A dive that was not ended sooner ends the play where the ball is.</summary>
    public void EndDive()
    {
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
