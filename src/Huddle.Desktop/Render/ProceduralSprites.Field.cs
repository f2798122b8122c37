/*
 * Paints the football field and its yard numbers, the goal posts, the coin and the juice bottles.
 * TryDraw runs Turf, GoalPosts, Coin and Juice while its matrix is in force, so they work in the
 * unit frame, with lengths as fractions of the sprite. It calls YardNumbers after popping that
 * matrix, so that method scales, turns and places its labels in drawing units itself. Later shapes
 * cover earlier ones, so the order of calls matters.
 */
using Huddle.Platform.Animation;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Vec2 = System.Numerics.Vector2;

namespace Huddle.Desktop.Render;

public static partial class ProceduralSprites
{
    /// <summary>
    /// 100 yards of play plus two end zones of 10; Turf and YardNumbers both divide by it, which
    /// keeps the labels on their lines.
    /// </summary>
    private const float FieldYards = 120f;

    // The whole field across the sprite: 10-yard end zones at both ends, a line every 5 yards,
    // hash marks every yard, mown stripes and the sidelines. The tint colours the turf.
    private static void Turf(RColor c, AnimatorPose p)
    {
        const float yd = 1f / FieldYards;
        var grass = Mix(c, new RColor(46, 125, 50, 255));
        var mown = Shade(grass, 1.12f);
        var line = new RColor(245, 245, 245, (int)c.A);
        Rect(-0.5f, -0.5f, 0.5f, 0.5f, grass);
        // Ten stripes, starting 10, 20 and so on to 100 yards from the left edge; the grass left
        // between them makes the darker bands.
        for (int i = 0; i < 20; i += 2)
        {
            float x0 = -0.5f + (10 + i * 5) * yd;
            Rect(x0, -0.5f, x0 + 5 * yd, 0.5f, mown);
        }
        var endZone = Shade(grass, 0.72f);
        Rect(-0.5f, -0.5f, -0.5f + 10 * yd, 0.5f, endZone);
        Rect(0.5f - 10 * yd, -0.5f, 0.5f, 0.5f, endZone);
        // Here y counts yards from the left goal line, so the end zone's 10 are added: y = 50
        // gives -0.5 + 60 / 120 = 0, the middle.
        for (int y = 0; y <= 100; y += 5)
        {
            float x = -0.5f + (10 + y) * yd;
            Line(x, -0.48f, x, 0.48f, y % 10 == 0 ? 0.35f * yd : 0.2f * yd, line);
        }
        for (int y = 1; y < 100; y++)
        {
            // A full line already crosses the field here.
            if (y % 5 == 0)
                continue;
            float x = -0.5f + (10 + y) * yd;
            foreach (float h in (ReadOnlySpan<float>)[-0.47f, -0.12f, 0.12f, 0.47f])
                Line(x, h - 0.012f, x, h + 0.012f, 0.15f * yd, line);
        }
        // The frame scales x and y separately, so these two thicknesses are shares of the height,
        // while those of the end lines below are in yards of length.
        Line(-0.5f, -0.495f, 0.5f, -0.495f, 0.01f, line);
        Line(-0.5f, 0.495f, 0.5f, 0.495f, 0.01f, line);
        Line(-0.4995f, -0.5f, -0.4995f, 0.5f, 0.3f * yd, line);
        Line(0.4995f, -0.5f, 0.4995f, 0.5f, 0.3f * yd, line);
    }

    // The numbers of every ten-yard line, near both sidelines, counting up to the 50 from each goal.
    private static void YardNumbers(Vec2 center, Vec2 size, float turn, RColor c, DrawContext ctx)
    {
        float height = size.Y * 0.065f;
        // Under 6 window pixels the numbers are left out; at a scale of 1 that means a field less
        // than about 92 units high.
        if (height * ctx.Scale < 6f)
            return;
        // With y down a positive angle turns clockwise, so the counter-clockwise turn is negated,
        // as in TryDraw.
        float r = -turn * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        var ink = new RColor(245, 245, 245, (int)(c.A * 0.9f));
        for (int y = 10; y <= 90; y += 10)
        {
            // Past midfield the count falls again: y = 70 reads 30.
            string label = (y <= 50 ? y : 100 - y).ToString(System.Globalization.CultureInfo.InvariantCulture);
            float lx = -0.5f + (10 + y) / FieldYards;
            foreach (float ly in (ReadOnlySpan<float>)[-0.33f, 0.33f])
            {
                // The minus takes y from up to down. Only the label's position turns about the
                // centre; its text stays upright.
                var local = new Vec2(lx * size.X, -ly * size.Y);
                var at = center + new Vec2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
                ctx.DrawTextCentred(label, at, height, ink, FontStyle.Bold);
            }
        }
    }

    // Seen from above: the crossbar between two uprights, on one post.
    private static void GoalPosts(RColor c, AnimatorPose p)
    {
        var yellow = Mix(c, new RColor(250, 210, 40, 255));
        Line(0f, -0.42f, 0f, 0.42f, 0.16f, yellow);
        Raylib.DrawCircleV(new Vec2(0f, -0.42f), 0.12f, Shade(yellow, 0.8f));
        Raylib.DrawCircleV(new Vec2(0f, 0.42f), 0.12f, Shade(yellow, 0.8f));
        Raylib.DrawCircleV(Vec2.Zero, 0.18f, Shade(yellow, 0.6f));
    }

    private static void Coin(RColor c, AnimatorPose p)
    {
        var gold = Mix(c, new RColor(245, 190, 40, 255));
        // The smaller disc leaves a dark rim 0.06 wide; TryDraw adds the dollar sign afterwards,
        // outside the unit frame.
        Raylib.DrawCircleV(Vec2.Zero, 0.5f, Shade(gold, 0.7f));
        Raylib.DrawCircleV(Vec2.Zero, 0.44f, gold);
        Raylib.DrawRing(Vec2.Zero, 0.32f, 0.36f, 0f, 360f, 48, Shade(gold, 0.8f));
    }

    // A bottle whose drink tells the juice apart, with a mark for what it boosts.
    private static void Juice(string name, RColor c)
    {
        // TryDraw sends six names here and five are listed, so the default, in this switch and the
        // one below, is AccuracyJuice.
        var drink = name switch
        {
            Huddle.Platform.Rendering.SpriteNames.SpeedJuice => new RColor(250, 210, 40, 255),
            Huddle.Platform.Rendering.SpriteNames.SizeJuice => new RColor(70, 180, 80, 255),
            Huddle.Platform.Rendering.SpriteNames.StrengthJuice => new RColor(220, 60, 50, 255),
            Huddle.Platform.Rendering.SpriteNames.HandsJuice => new RColor(60, 120, 230, 255),
            Huddle.Platform.Rendering.SpriteNames.ArmJuice => new RColor(245, 140, 40, 255),
            _ => new RColor(150, 80, 200, 255),
        };
        drink = Mix(c, drink);
        var glass = new RColor(225, 235, 240, (int)c.A);
        // With y up, a rectangle's y is its bottom edge: the glass spans -0.45 to 0.17 and the
        // drink -0.41 to 0.05, which leaves clear glass above it.
        Raylib.DrawRectangleRounded(new Rectangle(-0.28f, -0.45f, 0.56f, 0.62f), 0.35f, 8, glass);
        Raylib.DrawRectangleRounded(new Rectangle(-0.24f, -0.41f, 0.48f, 0.46f), 0.35f, 8, drink);
        Rect(-0.1f, 0.15f, 0.1f, 0.36f, glass);
        Rect(-0.14f, 0.34f, 0.14f, 0.45f, Shade(drink, 0.6f));
        var mark = new RColor(255, 255, 255, (int)c.A);
        switch (name)
        {
            case Huddle.Platform.Rendering.SpriteNames.SpeedJuice:
                // These two triangles wind in opposite directions, so both show only because
                // TryDraw has turned culling off.
                Tri(new Vec2(0.05f, -0.02f), new Vec2(-0.1f, -0.2f), new Vec2(0.02f, -0.18f), mark);
                Tri(new Vec2(-0.02f, -0.16f), new Vec2(0.1f, -0.14f), new Vec2(-0.05f, -0.36f), mark);
                break;
            case Huddle.Platform.Rendering.SpriteNames.SizeJuice:
                Rect(-0.12f, -0.3f, 0.12f, -0.06f, mark);
                break;
            case Huddle.Platform.Rendering.SpriteNames.StrengthJuice:
                Line(-0.13f, -0.18f, 0.13f, -0.18f, 0.05f, mark);
                Rect(-0.16f, -0.25f, -0.1f, -0.11f, mark);
                Rect(0.1f, -0.25f, 0.16f, -0.11f, mark);
                break;
            case Huddle.Platform.Rendering.SpriteNames.HandsJuice:
                Raylib.DrawCircleV(new Vec2(0f, -0.2f), 0.09f, mark);
                break;
            case Huddle.Platform.Rendering.SpriteNames.ArmJuice:
                Line(-0.12f, -0.3f, 0.12f, -0.08f, 0.06f, mark);
                break;
            default:
                Raylib.DrawRing(new Vec2(0f, -0.18f), 0.05f, 0.11f, 0f, 360f, 24, mark);
                break;
        }
    }
}
