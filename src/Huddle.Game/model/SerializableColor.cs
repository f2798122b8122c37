/*
 * Keeps a colour as four plain floats and converts to and from the platform colour through one
 * property, storing channels unclamped.
 */
namespace Huddle.Game.Model;

/// <summary>The saved form of a colour, four channels from 0 to 1.</summary>
public sealed class SerializableColor
{
    public float r;
    public float g;
    public float b;
    public float a;

    public SerializableColor(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public SerializableColor(Huddle.Platform.Core.Color color)
        : this(color.r, color.g, color.b, color.a)
    {
    }

    public Huddle.Platform.Core.Color Color
    {
        // Built anew from the fields on each read, so changes to the result are not stored until
        // it is assigned back.
        get => new(r, g, b, a);
        set
        {
            r = value.r;
            g = value.g;
            b = value.b;
            a = value.a;
        }
    }
}
