using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.AI;

/// <summary>The one rule by which token velocities, offsets and slow-downs approach their targets.</summary>
public static class Easing
{
    /// <summary>v moves toward the target by clamp01(rate × dt) of the gap.</summary>
    public static Vector2 Step(Vector2 v, Vector2 target, float rate, float dt) =>
        v + (target - v) * Mathx.Clamp01(rate * dt);

    public static Vector3 Step(Vector3 v, Vector3 target, float rate, float dt) =>
        v + (target - v) * Mathx.Clamp01(rate * dt);

    /// <summary>The step at the usual rate, <c>GameUtility.Acc()</c>.</summary>
    public static Vector2 Step(Vector2 v, Vector2 target, float dt) => Step(v, target, GameUtility.Acc(), dt);
}
