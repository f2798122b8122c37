using Huddle.Platform.Core;

namespace Huddle.Game.AI;

/// <summary>
/// A throw worked out before the ball leaves: the displacement to throw along, whether the
/// ball counts as accurate, and the error of the completion roll.
/// </summary>
public readonly record struct ThrowPlan(Vector2 Displacement, bool Accurate, float Error, float AngleDegrees)
{
    /// <summary>
    /// Clamps the throw to <paramref name="maxDistance"/> (not accurate then), rolls completion
    /// with r2 and turns a failed roll by exactly a third of the error, to the side r1 picks
    /// (r1 of 0.5 or less turns it negatively). A pitch is never turned.
    /// </summary>
    public static ThrowPlan Make(Vector2 aim, Vector2 ball, float maxDistance, float completion, float accuracyError,
        bool runPlay, float r1, float r2)
    {
        bool accurate = true;
        Vector2 d = aim - ball;
        if (d.magnitude > maxDistance)
        {
            d = d.normalized * maxDistance;
            accurate = false;
        }
        float error = 0f;
        if (!(r2 < completion))
        {
            error = accuracyError;
            accurate = false;
        }
        float angle = runPlay ? 0f : (r1 > 0.5f ? error / 3f : -error / 3f);
        return new ThrowPlan(Rotate(d, angle), accurate, error, angle);
    }

    /// <summary>Turns v by the angle about the axis out of the field: positive turns +x toward +y.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f)
            return v;
        float r = degrees * Mathx.Deg2Rad;
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        return new Vector2(v.x * c - v.y * s, v.x * s + v.y * c);
    }
}
