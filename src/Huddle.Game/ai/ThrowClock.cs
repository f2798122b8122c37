using Huddle.Game.Model;

namespace Huddle.Game.AI;

/// <summary>When a computer quarterback looks for a receiver.</summary>
public static class ThrowClock
{
    /// <summary>Reference time at the snap: two seconds plus one for every 35 yards of arm.</summary>
    public static float AtSnap(float now, float maxDistance) => now + 2f + maxDistance / GameUtility.oneYard / 35f;

    /// <summary>Every defender within 5 yd takes two seconds per second off the wait.</summary>
    public static float UnderPressure(float throwTime, int defendersNear, float dt) => throwTime - 2f * defendersNear * dt;

    public static bool LookDue(float now, float throwTime, float throwInterval) => now > throwTime + throwInterval;
}
