using Huddle.Desktop.Render;
using Huddle.Platform.UI;
using Raylib_cs;
using Image = Huddle.Platform.UI.Image;
using PColor = Huddle.Platform.Core.Color;
using PVector2 = Huddle.Platform.Core.Vector2;
using Vec2 = System.Numerics.Vector2;

namespace Huddle.Desktop.UI;

/// <summary>
/// Draws a UI draw list: images (sprite or plain rectangle, filled part only), texts run by
/// run in their styles and colours, and the caret of the focused input field; each item
/// clipped to its mask with the scissor. Only reads the UI.
/// </summary>
public static class UiDraw
{
    public static void Draw(IReadOnlyList<DrawItem> items, ITextMeasurer measurer, DrawContext ctx)
    {
        Rect? scissor = null;
        foreach (var item in items)
        {
            var g = item.Graphic;
            if (!g.IsActiveAndEnabled || g.DrawColor.a <= 0f && g is not Text)
                continue;
            Rect? want = item.Clipped ? item.Clip : null;
            if (want != scissor)
            {
                SetScissor(want, ctx);
                scissor = want;
            }
            switch (g)
            {
                case Image image:
                    DrawImage(image, item, ctx);
                    break;
                case Text text:
                    DrawText(text, item, measurer, ctx);
                    break;
            }
        }
        if (scissor is not null)
            SetScissor(null, ctx);
    }

    private static void DrawImage(Image image, DrawItem item, DrawContext ctx)
    {
        var (area, uv) = image.FilledArea(item.LocalRect);
        if (area.width <= 0f || area.height <= 0f)
            return;
        var color = DrawContext.ToRaylib(image.DrawColor);
        // Turned about the element's pivot, as the UI placed it: the area's centre is where the map puts it.
        var place = item.ToScreen.Place(area);
        var center = ctx.FromCanvas(place.Center);
        var size = new Vec2(place.Size.x, place.Size.y);
        var dest = new Rectangle(center.X, center.Y, size.X, size.Y);
        float clockwise = -place.Turn;
        if (ctx.Textures.Get(image.Sprite) is { } tex)
        {
            float w = uv.width * tex.Width;
            var src = new Rectangle(uv.x * tex.Width, (1f - uv.yMax) * tex.Height, place.FlipX ? -w : w, uv.height * tex.Height);
            Raylib.DrawTexturePro(tex, src, dest, size / 2f, clockwise, color);
        }
        else if (image.Sprite is not { } sprite
            || !ProceduralSprites.TryDraw(sprite.Name, center, size, place.Turn, place.FlipX, image.DrawColor, default, ctx))
        {
            // Sprites without a file and without a drawing in code show as their tint.
            Raylib.DrawRectanglePro(dest, size / 2f, clockwise, color);
        }
    }

    private static void DrawText(Text text, DrawItem item, ITextMeasurer measurer, DrawContext ctx)
    {
        var layout = text.GetLayout(measurer);
        var baseColor = text.DrawColor;
        var m = item.ToScreen;
        float scale = m.Scale.y;
        float rotation = -m.Rotation;
        float size = text.FontSize * scale;
        foreach (var run in layout.Runs)
        {
            if (run.Text.Length == 0)
                continue;
            var c = run.Color is { } rc ? new PColor(rc.r, rc.g, rc.b, rc.a * baseColor.a) : baseColor;
            if (c.a <= 0f)
                continue;
            var pos = ctx.FromCanvas(m.Apply(new PVector2(run.X, run.Top)));
            var font = ctx.Fonts.Get((FontStyle)(int)run.Style, size * ctx.Scale);
            Raylib.DrawTextPro(font, run.Text, pos, Vec2.Zero, rotation, size, 0f, DrawContext.ToRaylib(c));
        }
        if (text.Entity.Parent?.GetComponent<InputField>() is { } field && field.TextComponent == text && field.CaretVisible)
        {
            var (x, bottom, top) = field.CaretLine(measurer);
            var a = ctx.FromCanvas(m.Apply(new PVector2(x, bottom)));
            var b = ctx.FromCanvas(m.Apply(new PVector2(x, top)));
            Raylib.DrawLineEx(a, b, Math.Max(2f, 2f * scale), DrawContext.ToRaylib(baseColor));
        }
    }

    // The clip is in canvas pixels (y up); the scissor wants window pixels (y down), kept inside the letterbox.
    private static void SetScissor(Rect? clip, DrawContext ctx)
    {
        var box = ctx.Letterbox;
        var (vx, vy, vw, vh) = box.Viewport();
        if (clip is not { } c)
        {
            Raylib.BeginScissorMode(vx, vy, vw, vh);
            return;
        }
        var tl = box.ToWindow(ctx.FromCanvas(new PVector2(c.xMin, c.yMax)));
        var br = box.ToWindow(ctx.FromCanvas(new PVector2(c.xMax, c.yMin)));
        int x0 = Math.Max(vx, (int)MathF.Floor(tl.X)), y0 = Math.Max(vy, (int)MathF.Floor(tl.Y));
        int x1 = Math.Min(vx + vw, (int)MathF.Ceiling(br.X)), y1 = Math.Min(vy + vh, (int)MathF.Ceiling(br.Y));
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
