namespace Huddle.Platform.UI;

/// <summary>
/// Measures text for layout. The desktop back end measures with its font; headless runs use
/// <see cref="FixedWidthTextMeasurer"/>. Units are canvas pixels at the given font size.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of one line of text.</summary>
    float Measure(ReadOnlySpan<char> text, int fontSize, TextStyle style);

    /// <summary>The distance from one line's top to the next line's top.</summary>
    float LineHeight(int fontSize);
}
