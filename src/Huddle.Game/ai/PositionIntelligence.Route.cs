using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.AI;

public abstract partial class PositionIntelligence
{
    /// <summary>
    /// Runs toward the next route point and moves on once within reach of it. False when the route
    /// is done, so the caller decides what a finished route does.
    /// </summary>
    protected bool RunRouteLeg()
    {
        int n = convertedPositions.Count;
        if (targetIndex >= n)
            return false;
        var p = convertedPositions[targetIndex];
        Ease(((Vector2)p - Position).normalized * convertedSpeed);
        if (Vector3.Distance(Transform.Position, p) < targetedDistance)
        {
            targetIndex++;
            if (targetIndex < n)
                prevPos = p;
        }
        return true;
    }

    /// <summary>The direction of the route's last leg, or none for a route without points.</summary>
    protected Vector2? LastLeg() =>
        convertedPositions.Count == 0 ? null : ((Vector2)convertedPositions[^1] - (Vector2)prevPos).normalized;

    /// <summary>Inside the field with room to run on: short of 56 yards out and a quarter yard off the sidelines.</summary>
    protected bool RoomToRunOn()
    {
        var p = Position;
        var c = FieldCentre;
        return MathF.Abs(p.x - c.x) < GameUtility.ClampValue()
            && MathF.Abs(p.y - GameUtility.OOBOffset() - c.y) < GameUtility.fieldWidth / 2f * GameUtility.oneYard - 0.25f * GameUtility.oneYard;
    }

    /// <summary>The token faces the way it runs; standing, it faces its own forward.</summary>
    protected void FaceVelocity()
    {
        if (Stuff is not { } s)
            return;
        float vx = Velocity.x;
        float x = vx > 0f ? -1f : vx < 0f ? 1f : -ForwardSign;
        s.Transform.LocalScale = new Vector3(x, 1f, 1f);
    }

    /// <summary>The animators run while the body moves faster than a crawl.</summary>
    protected void AnimateRunning()
    {
        bool running = Velocity.magnitude > 0.1f;
        ForEachAnimator(a => a.SetBool("Running", running));
    }
}
