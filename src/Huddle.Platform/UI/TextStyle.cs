namespace Huddle.Platform.UI;

/// <summary>Font face of a stretch of text; bold and italic combine.</summary>
[Flags]
public enum TextStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
}
