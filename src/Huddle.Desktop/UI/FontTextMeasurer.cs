using Huddle.Platform.UI;

namespace Huddle.Desktop.UI;

/// <summary>Measures UI text with the bundled font, so layout matches what is drawn.</summary>
public sealed class FontTextMeasurer(DesktopFonts fonts) : ITextMeasurer
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineFactor = 1.2f;

    public DesktopFonts Fonts { get; } = fonts;

    public float Measure(ReadOnlySpan<char> text, int fontSize, TextStyle style) =>
        text.IsEmpty ? 0f : Fonts.Measure(text.ToString(), (FontStyle)(int)style, fontSize).X;

    public float LineHeight(int fontSize) => fontSize * LineFactor;
}
