using Huddle.Platform.Core;

namespace Huddle.Platform.Particles;

/// <summary>One live particle, in world units; the back end reads <see cref="Color"/> and <see cref="Size"/> as they are now.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector2 Velocity;
    public Color StartColor;
    public float StartSize;
    public float Age;
    public float Lifetime;

    /// <summary>Colour now: the start colour, faded out over the last part of its life when the system fades.</summary>
    public Color Color;

    public float Size;
}
