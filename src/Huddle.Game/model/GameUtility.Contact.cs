using Huddle.Platform.Core;

namespace Huddle.Game.Model;

public static partial class GameUtility
{
    /// <summary>Chance that a computer team's field goal of <paramref name="length"/> world units is good; may be negative.</summary>
    public static float FieldGoalAccuracy(float length, string difficulty)
    {
        float d = length / oneYard;
        if (difficulty == "easy")
            d += 10f;
        else if (difficulty == "hard")
            d -= 15f;
        float x = MathF.Max(0f, d) / 50f;
        return 0.95f - 0.5f * x * x;
    }

    public static float SkillMultiplier(float m, string difficulty) => difficulty switch
    {
        "easy" => 0.1f * m + 0.7f,
        "medium" => 0.15f * m + 0.55f,
        _ => 0.2f * m + 0.4f,
    };

    public static float PancakeChance(float strength, float size, float opStrength, float opSize) =>
        (strength + size - opStrength - opSize) / 1000f;

    public static float StiffArmChance(float strength, float size, float opStrength, float opSize) =>
        (0.6f * strength + 0.4f * size - 0.4f * opStrength - 0.6f * opSize) / 200f;

    public static float TruckChance(float strength, float size, float opStrength, float opSize) =>
        (strength + size - opStrength - opSize) / 500f;

    /// <summary>Force of a blocker who wins a contest, applied to the defender.</summary>
    public static Vector2 OPushBack(Vector2 awayFromMe, Vector2 awayFromBall, float strength, float opSize, float hands, float opHands)
    {
        float a = Logistic(opHands - hands);
        float mag = 120f * Logistic(opSize - strength);
        return mag * (a * awayFromBall + (1f - a) * awayFromMe);
    }

    /// <summary>Force of a defender who wins a contest; the caller scales it by the blocker's mass.</summary>
    public static Vector2 DPushBack(Vector2 ballPos, Vector2 myPos, Vector2 opPos, float strength, float opSize, float hands, float opHands)
    {
        Vector2 n = (opPos - myPos).normalized;
        Vector2 b = (ballPos - myPos).normalized;
        float cross = n.x * b.y - n.y * b.x;
        // Only a ball on the line through both players turns the push the other way; its side never does.
        Vector2 s = MathF.Abs(cross) > 0f ? new Vector2(n.y, -n.x) : new Vector2(-n.y, n.x);
        float a = Logistic(opHands - hands);
        float mag = 120f * Logistic(opSize - strength);
        return mag * (a * s + (1f - a) * n);
    }

    public static float JukePower(float speed, float strength) => (0.5f * speed + 0.5f * strength) * 0.5f + 65f;

    public static float DiveForce(float speed, float size, float strength) => 2f * speed + 300f + 3f * strength - size;

    public static float DiveForceToDistance(float speed, float size, float strength) =>
        DiveForce(speed, size, strength) / 600f * 7.5f * oneYard;

    private static float Logistic(float d) => 1f / (MathF.Pow(10f, d / 40f) + 1f);
}
