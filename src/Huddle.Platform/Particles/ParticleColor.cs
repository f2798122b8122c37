using Huddle.Platform.Core;

namespace Huddle.Platform.Particles;

/// <summary>A start colour: one colour, or a random blend between two, drawn per particle from <see cref="Rng.Presentation"/>.</summary>
public readonly struct ParticleColor
{
    private ParticleColor(Color a, Color b, bool between)
    {
        A = a;
        B = b;
        IsRandomBetween = between;
    }

    public Color A { get; }

    public Color B { get; }

    public bool IsRandomBetween { get; }

    public static ParticleColor Between(Color a, Color b) => new(a, b, true);

    public static implicit operator ParticleColor(Color c) => new(c, c, false);

    /// <summary>The colour of a new particle.</summary>
    public Color Draw(Rng rng) => IsRandomBetween ? Color.Lerp(A, B, rng.Value) : A;
}
