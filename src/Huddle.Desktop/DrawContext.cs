using Huddle.Platform.Scenes;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Vec2 = System.Numerics.Vector2;

namespace Huddle.Desktop;

/// <summary>
/// What a drawer gets for one frame. Drawing units are logical canvas pixels with y down
/// (Raylib's convention); the engine's canvas positions have y up, and <see cref="FromCanvas"/>
/// converts them. The window transform and the letterbox scissor are already set.
/// </summary>
public sealed class DrawContext
{
    internal DrawContext(Engine engine, DesktopFonts fonts, DesktopTextures textures, Letterbox letterbox)
    {
        Engine = engine;
        Fonts = fonts;
        Textures = textures;
        Letterbox = letterbox;
    }

    public Engine Engine { get; }

    public Scene Scene => Engine.Scene;

    public DesktopFonts Fonts { get; }

    /// <summary>Textures of sprites that come from image files.</summary>
    public DesktopTextures Textures { get; }

    public Letterbox Letterbox { get; internal set; }

    /// <summary>Window pixels per drawing unit; text atlases are chosen by size × this.</summary>
    public float Scale => Letterbox.Scale;

    /// <summary>An engine canvas position (y up) in drawing units (y down).</summary>
    public Vec2 FromCanvas(Huddle.Platform.Core.Vector2 canvas) => new(canvas.x, Letterbox.LogicalHeight - canvas.y);

    public static RColor ToRaylib(Huddle.Platform.Core.Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));

    /// <summary>One line of text with its top-left corner at <paramref name="topLeft"/> (drawing units).</summary>
    public void DrawText(string text, Vec2 topLeft, float size, RColor color, FontStyle style = FontStyle.Regular, float spacing = 0f) =>
        Raylib.DrawTextEx(Fonts.Get(style, size * Scale), text, topLeft, size, spacing, color);

    /// <summary>Width and height of one line of text in drawing units.</summary>
    public Vec2 MeasureText(string text, float size, FontStyle style = FontStyle.Regular, float spacing = 0f) =>
        Raylib.MeasureTextEx(Fonts.Get(style, size * Scale), text, size, spacing);

    /// <summary>One line of text centred on <paramref name="centre"/> (drawing units).</summary>
    public void DrawTextCentred(string text, Vec2 centre, float size, RColor color, FontStyle style = FontStyle.Regular)
    {
        var extent = MeasureText(text, size, style);
        DrawText(text, centre - extent / 2f, size, color, style);
    }
}
