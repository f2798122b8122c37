/*
 * Keeps a vector as two plain floats and converts to and from the platform type through one
 * property.
 */
namespace Huddle.Game.Model;

/// <summary>The saved form of a 2D vector.</summary>
public sealed class SerializableVector2
{
    public float x;
    public float y;

    public SerializableVector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public Huddle.Platform.Core.Vector2 Vector2
    {
        get => new(x, y);
        // Changes this object in place, which Instruction.Store relies on to preserve its
        // identity.
        set
        {
            x = value.x;
            y = value.y;
        }
    }
}
