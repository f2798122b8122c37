using Huddle.Platform.Core;

namespace Huddle.Game.Model;

public static partial class GameUtility
{
    /// <summary>Width of the field in yards, sideline to sideline; one play unit is this many yards.</summary>
    public const float fieldWidth = 44.666668f;

    /// <summary>One yard in world units.</summary>
    public const float oneYard = 0.216f;

    public static float ZoomTime() => 1.5f;

    public static float ScreenMultiplier() => 2.4f;

    public const int QuarterTime = 30;

    public static float FieldGoalGoodRadius() => 7.5f * oneYard;

    public static float ExtraPointLength() => 30f * oneYard;

    public static float TwoPointConversionLength() => 20f * oneYard;

    public static float GoodOPlayCutoff() => 10f;

    public static float GoodDPlayCutoff() => 20f;

    public static float CelebrationTime() => 5f;

    public static float AnnouncementTime() => 3f;

    public static float BlockingRadius() => 7.5f * oneYard;

    public static float PancakeTime() => 10f;

    public static float BreakTackleCD() => 0.3f;

    public static float Acc() => 7f;

    public static float PrepareThrowTime() => 0.4f;

    public static float ClampValue() => 56f * oneYard;

    public static float OOBOffset() => 2.15f * oneYard;

    public static float ConvertedSpeed(float speed) => speed / 108f + 0.5f;

    public static float ConvertedSize(float size) => size / 100f * 0.05f + 0.1f;

    public static float ConvertedHands(float hands) => MathF.Sqrt(hands / 100f) * 0.7f + 0.3f;

    public static float ConvertedStrength(float str) => str + 20f;

    public static float ConvertedArmStrength(float arm) => arm * 0.05f + 2.5f;

    public static float ConvertedAccuracy(float acc) => (100f - acc) * 0.25f + 3f;

    public static float ConvertedCompletionPercentage(float acc) => acc / 100f * 0.75f + 0.25f;

    /// <summary>
    /// Turns a point in play units (x across, y toward the defense) into a world position on a field
    /// whose offense attacks along world x in the sign of <paramref name="direction"/>.
    /// </summary>
    public static Vector3 ConvertedPosition(Vector2 v2, int direction, Vector3 pos)
    {
        const float k = fieldWidth * oneYard;
        return new Vector3(pos.x + v2.y * direction * k, pos.y - v2.x * direction * k, pos.z);
    }
}
