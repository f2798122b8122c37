using Huddle.Platform.Animation;
using Huddle.Platform.Rendering;
using Raylib_cs;
using PColor = Huddle.Platform.Core.Color;
using RColor = Raylib_cs.Color;
using Vec2 = System.Numerics.Vector2;

namespace Huddle.Desktop.Render;

/// <summary>
/// Draws the sprites of <see cref="SpriteNames"/> in code. Each is drawn in its own unit frame:
/// x and y from −0.5 to 0.5 across the sprite, y up, x toward the way it faces. The UI can use
/// it too, for images whose sprite has no file.
/// </summary>
public static partial class ProceduralSprites
{
    /// <summary>
    /// Draws the named sprite centred on <paramref name="center"/> (drawing units), <paramref name="size"/>
    /// across, turned <paramref name="turn"/> degrees counter-clockwise; false when the name is not drawn in code.
    /// </summary>
    public static bool TryDraw(string name, Vec2 center, Vec2 size, float turn, bool flip, PColor color, AnimatorPose pose, DrawContext ctx)
    {
        Action<RColor, AnimatorPose>? draw = name switch
        {
            SpriteNames.TokenBody => TokenBody,
            SpriteNames.TokenStripe => TokenStripe,
            SpriteNames.Helmet => Helmet,
            SpriteNames.Ring => static (c, _) => Raylib.DrawRing(Vec2.Zero, 0.40f, 0.5f, 0f, 360f, 48, c),
            SpriteNames.Ball => Ball,
            SpriteNames.Shadow => static (c, _) => Ellipse(0f, 0f, 0.5f, 0.5f, Fade(RColor.Black, c.A / 255f * 0.35f)),
            SpriteNames.Arrow => Arrow,
            SpriteNames.GoalPosts => GoalPosts,
            SpriteNames.FieldTurf => Turf,
            SpriteNames.Coin => Coin,
            SpriteNames.Square => static (c, _) => Rect(-0.5f, -0.5f, 0.5f, 0.5f, c),
            SpriteNames.Circle => static (c, _) => Raylib.DrawCircleV(Vec2.Zero, 0.5f, c),
            SpriteNames.SpeedJuice or SpriteNames.SizeJuice or SpriteNames.StrengthJuice or SpriteNames.HandsJuice
                or SpriteNames.ArmJuice or SpriteNames.AccuracyJuice => (c, _) => Juice(name, c),
            SpriteNames.QuestionMark => static (c, _) => Raylib.DrawCircleV(Vec2.Zero, 0.45f, Mix(c, new RColor(90, 90, 100, 255))),
            _ => null,
        };
        if (draw is null)
            return false;
        var rc = DrawContext.ToRaylib(color);
        Rlgl.PushMatrix();
        Rlgl.Translatef(center.X, center.Y, 0f);
        Rlgl.Rotatef(-turn, 0f, 0f, 1f);
        Rlgl.Scalef(flip ? -size.X : size.X, -size.Y, 1f);
        // The y flip mirrors the winding of every shape; none may be culled for it.
        Rlgl.DisableBackfaceCulling();
        draw(rc, pose);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.PopMatrix();
        // Glyphs go on after the frame is gone, at their size in drawing units.
        string? label = name switch
        {
            SpriteNames.Coin => "$",
            SpriteNames.QuestionMark => "?",
            _ => null,
        };
        if (label is not null && size.Y * ctx.Scale >= 6f)
            ctx.DrawTextCentred(label, center, size.Y * 0.6f, Fade(RColor.White, rc.A / 255f), FontStyle.Bold);
        if (name == SpriteNames.FieldTurf)
            YardNumbers(center, size, turn, rc, ctx);
        return true;
    }

    private static void Rect(float x0, float y0, float x1, float y1, RColor c) =>
        Raylib.DrawRectangleRec(new Rectangle(Math.Min(x0, x1), Math.Min(y0, y1), Math.Abs(x1 - x0), Math.Abs(y1 - y0)), c);

    private static void Ellipse(float x, float y, float rx, float ry, RColor c)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0f);
        Rlgl.Scalef(rx, ry, 1f);
        Raylib.DrawCircleV(Vec2.Zero, 1f, c);
        Rlgl.PopMatrix();
    }

    private static void Line(float x0, float y0, float x1, float y1, float thick, RColor c) =>
        Raylib.DrawLineEx(new Vec2(x0, y0), new Vec2(x1, y1), thick, c);

    private static void Tri(Vec2 a, Vec2 b, Vec2 c, RColor color) => Raylib.DrawTriangle(a, b, c, color);

    private static RColor Shade(RColor c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0f, 255f), (byte)Math.Clamp(c.G * k, 0f, 255f), (byte)Math.Clamp(c.B * k, 0f, 255f), c.A);

    private static RColor Fade(RColor c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(alpha * 255f, 0f, 255f));

    /// <summary>A fixed colour carrying the tint's alpha (and a touch of its hue).</summary>
    private static RColor Mix(RColor tint, RColor baseColor) =>
        new((byte)((baseColor.R * 3 + tint.R) / 4), (byte)((baseColor.G * 3 + tint.G) / 4), (byte)((baseColor.B * 3 + tint.B) / 4), tint.A);
}
