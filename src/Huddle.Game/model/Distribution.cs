using Huddle.Platform.Core;

namespace Huddle.Game.Model;

/// <summary>Random draws over the shared simulation stream.</summary>
public static class Distribution
{
    /// <summary>A normal draw, redrawn (never clamped) until it lies in [min, max].</summary>
    public static float NormalDistribution(float mean, float stdDev, float min, float max)
    {
        while (true)
        {
            float value = NextGaussian(mean, stdDev);
            // NaN fails both bounds tests, so it is rejected explicitly.
            if (!float.IsNaN(value) && value <= max && value >= min)
                return value;
        }
    }

    /// <summary>A uniform integer from min to max, both included.</summary>
    public static int UniformDistribution(int min, int max) => Rng.Shared.Range(min, max + 1);

    private static float NextGaussian(float mean, float stdDev)
    {
        float u1 = Rng.Shared.Value;
        float u2 = Rng.Shared.Value;
        // The unit draw includes 0, whose logarithm is infinite; draw again rather than keep it.
        while (u2 <= 0f)
            u2 = Rng.Shared.Value;
        return MathF.Cos(6.2831855f * u1) * MathF.Sqrt(-2f * MathF.Log(u2)) * stdDev + mean;
    }
}
