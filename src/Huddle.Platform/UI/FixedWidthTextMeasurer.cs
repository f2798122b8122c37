namespace Huddle.Platform.UI;

/// <summary>Every character the same width: a fraction of the font size. For headless layout and tests.</summary>
public sealed class FixedWidthTextMeasurer(float advance = 0.5f, float lineHeight = 1.2f) : ITextMeasurer
{
    public float Measure(ReadOnlySpan<char> text, int fontSize, TextStyle style) => text.Length * fontSize * advance;

    public float LineHeight(int fontSize) => fontSize * lineHeight;
}
