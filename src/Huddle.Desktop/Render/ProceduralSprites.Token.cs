using Huddle.Platform.Animation;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Vec2 = System.Numerics.Vector2;

namespace Huddle.Desktop.Render;

public static partial class ProceduralSprites
{
    // Every part of a token moves with the same pose, so the three sprites stay together:
    // forward by the lean and the lunge, stretched and flattened as the token goes down.
    private static float Forward(AnimatorPose p) => p.Lunge + p.Lean / 400f;

    private static void TokenBody(RColor c, AnimatorPose p)
    {
        float fwd = Forward(p);
        var legs = Shade(c, 0.45f);
        if (p.Down < 0.5f)
        {
            float swing = p.LegSwing * 0.45f;
            Ellipse(swing, 0.22f, 0.15f, 0.1f, legs);
            Ellipse(-swing, -0.22f, 0.15f, 0.1f, legs);
        }
        else
        {
            Ellipse(-0.45f - 0.2f * p.Down, 0.14f, 0.16f, 0.08f, legs);
            Ellipse(-0.45f - 0.2f * p.Down, -0.14f, 0.16f, 0.08f, legs);
        }
        float sx = 0.5f * (1f + 0.45f * p.Down), sy = 0.5f * (1f - 0.25f * p.Down);
        Ellipse(fwd, 0f, sx + 0.04f, sy + 0.04f, Shade(c, 0.55f));
        Ellipse(fwd, 0f, sx, sy, c);
        // One arm, its angle counted from hanging at the side, forward positive: swinging while
        // running, round from behind in a throw, straight ahead in a block or a dive, tucked with the ball.
        float a = (p.Arm - 90f) * (MathF.PI / 180f);
        var shoulder = new Vec2(fwd + 0.05f, -0.3f * (1f - 0.25f * p.Down));
        var hand = shoulder + new Vec2(MathF.Cos(a) * 0.45f, MathF.Sin(a) * 0.45f);
        Line(shoulder.X, shoulder.Y, hand.X, hand.Y, 0.14f, Shade(c, 0.5f));
        Raylib.DrawCircleV(hand, 0.09f, Shade(c, 0.35f));
        if (p.Carrying)
            Ellipse(hand.X + 0.06f, hand.Y + 0.1f, 0.14f, 0.09f, new RColor(139, 78, 36, (int)c.A));
    }

    private static void TokenStripe(RColor c, AnimatorPose p)
    {
        float fwd = Forward(p);
        float h = 0.46f * (1f - 0.25f * p.Down);
        Rect(fwd - 0.1f, -h, fwd + 0.1f, h, c);
    }

    private static void Helmet(RColor c, AnimatorPose p)
    {
        float x = Forward(p) + 0.08f + 0.38f * p.Down;
        Raylib.DrawCircleV(new Vec2(x, 0f), 0.27f, Shade(c, 0.6f));
        Raylib.DrawCircleV(new Vec2(x, 0f), 0.24f, c);
        var mask = new RColor(200, 200, 205, (int)c.A);
        Line(x + 0.2f, -0.16f, x + 0.2f, 0.16f, 0.05f, mask);
        Line(x + 0.12f, -0.2f, x + 0.22f, -0.1f, 0.04f, mask);
        Line(x + 0.12f, 0.2f, x + 0.22f, 0.1f, 0.04f, mask);
        Rect(x - 0.24f, -0.03f, x + 0.1f, 0.03f, Shade(c, 1.4f));
    }

    private static void Ball(RColor c, AnimatorPose p)
    {
        var leather = Mix(c, new RColor(139, 78, 36, 255));
        Ellipse(0f, 0f, 0.5f, 0.32f, Shade(leather, 0.7f));
        Ellipse(0f, 0f, 0.46f, 0.28f, leather);
        var white = new RColor(240, 240, 240, (int)c.A);
        Line(-0.18f, 0f, 0.18f, 0f, 0.05f, white);
        for (int i = -2; i <= 2; i++)
            Line(i * 0.07f, -0.06f, i * 0.07f, 0.06f, 0.03f, white);
        Line(-0.34f, -0.2f, -0.34f, 0.2f, 0.04f, white);
        Line(0.34f, -0.2f, 0.34f, 0.2f, 0.04f, white);
    }

    private static void Arrow(RColor c, AnimatorPose p)
    {
        Rect(-0.09f, -0.5f, 0.09f, 0.15f, c);
        Tri(new Vec2(-0.32f, 0.12f), new Vec2(0.32f, 0.12f), new Vec2(0f, 0.5f), c);
    }
}
