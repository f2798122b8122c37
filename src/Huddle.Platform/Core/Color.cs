/*
 * Represents a colour as four plain floats that the constructor and arithmetic operators leave
 * unclamped, so white + white holds 2 in each channel, alpha included. Limits are applied on use:
 * Lerp clamps its position, and Channel clamps each value on the way to hex text. Both Equals
 * overloads and != go through ==, so they share its tolerance.
 */
namespace Huddle.Platform.Core;

/// <summary>An RGBA colour with float channels in 0..1. Equality is approximate: squared difference below 1e-10.</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    /// <summary>
    /// In hex this is FFEB04, as the green and blue values are 235/255 and 4/255.
    /// </summary>
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => gray;
    public static Color clear => new(0f, 0f, 0f, 0f);

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Mathx.Clamp01(t);
        // Alpha blends like the other channels; red to blue at 0.25 gives (0.75, 0, 0.25, 1).
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>Six upper-case hex digits for red, green and blue: channel × 255, rounded and clamped to 0..255.</summary>
    public readonly string ToHexRgb() => $"{Channel(r):X2}{Channel(g):X2}{Channel(b):X2}";

    /// <summary>The opening rich-text tag for this colour, "&lt;color=#RRGGBB&gt;".</summary>
    public readonly string ToRichTextTag() => "<color=#" + ToHexRgb() + ">";

    /// <summary>
    /// Ties round to the even number, so 0.5 gives 127.5, then 128, written as 80. Clamping comes
    /// last, so 1.2 becomes 306 and then 255.
    /// </summary>
    private static int Channel(float v) => Math.Clamp((int)MathF.Round(v * 255f, MidpointRounding.ToEven), 0, 255);

    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);
    public static Color operator *(Color x, float d) => new(x.r * d, x.g * d, x.b * d, x.a * d);
    public static Color operator /(Color x, float d) => new(x.r / d, x.g / d, x.b / d, x.a / d);

    public static bool operator ==(Color x, Color y)
    {
        // Needs the unclamped subtraction: negative differences must survive to be squared. A gap
        // of 0.000005 in one channel passes and 0.00002 does not, so colours one 8-bit step apart
        // (about 0.004) stay distinct.
        Color d = x - y;
        return d.r * d.r + d.g * d.g + d.b * d.b + d.a * d.a < 1e-10f;
    }

    public static bool operator !=(Color x, Color y) => !(x == y);

    public readonly bool Equals(Color other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Color c && this == c;
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");
}
