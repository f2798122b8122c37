namespace Huddle.Desktop;

/// <summary>The faces of the bundled font; bold and italic combine.</summary>
[Flags]
public enum FontStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
}
