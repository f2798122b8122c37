using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.AI;

/// <summary>Man coverage once the defender has caught up with his man.</summary>
public static class ManCoverage
{
    public const float CloseYards = 5f;

    public static bool IsClose(Vector2 defender, Vector2 man) => Vector2.Distance(defender, man) < CloseYards * GameUtility.oneYard;

    /// <summary>
    /// Within 5 yd the defender mirrors his man's heading at his own top speed; in an end zone
    /// (50 yd or more from the centre) he stops.
    /// </summary>
    public static Vector2 MirrorVelocity(Vector2 manVelocity, float speed, float defenderX, float fieldCentreX) =>
        MathF.Abs(defenderX - fieldCentreX) < 50f * GameUtility.oneYard ? manVelocity.normalized * speed : Vector2.zero;
}
