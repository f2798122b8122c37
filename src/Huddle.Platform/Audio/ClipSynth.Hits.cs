using static Huddle.Platform.Audio.SynthBuffer;

namespace Huddle.Platform.Audio;

public static partial class ClipSynth
{
    // Bodies meeting: a falling low thud under a short dull slap.
    private static float[] Bump(int variant, float pitch)
    {
        var b = new SynthBuffer(0.35f, 100 + variant);
        b.Tone(0f, 0.3f, Sweep(pitch * 1.6f, pitch * 0.6f, 0.12f), Env(0.004f, 0.07f));
        b.Noise(0f, 0.08f, _ => 500f + 150f * variant, 0.8f, Env(0.002f, 0.02f, 0.5f));
        return b.Normalise();
    }

    // Ball into hands: a bright slap with a small pocket thump.
    private static float[] Catch(int variant, float pitch)
    {
        var b = new SynthBuffer(0.2f, 200 + variant);
        b.Noise(0f, 0.06f, _ => 2200f * pitch, 1.2f, Env(0.001f, 0.012f));
        b.Tone(0.004f, 0.12f, Sweep(180f * pitch, 90f * pitch, 0.08f), Env(0.003f, 0.035f, 0.6f));
        return b.Normalise();
    }

    // A knock-down: a heavy thud, a crunch of pads and a smaller second bounce.
    private static float[] PancakeHit()
    {
        var b = new SynthBuffer(0.7f, 300);
        b.Tone(0f, 0.45f, Sweep(110f, 35f, 0.25f), Env(0.004f, 0.12f));
        b.Noise(0f, 0.2f, Sweep(1800f, 400f, 0.2f), 0.7f, Env(0.002f, 0.05f, 0.7f));
        b.Tone(0.22f, 0.25f, Sweep(80f, 40f, 0.15f), Env(0.004f, 0.06f, 0.45f));
        b.Noise(0.22f, 0.1f, _ => 700f, 0.8f, Env(0.002f, 0.03f, 0.3f));
        return b.Normalise();
    }

    private static float[] Bop()
    {
        var b = new SynthBuffer(0.14f, 400);
        b.Tone(0f, 0.12f, Sweep(700f, 320f, 0.06f), Env(0.002f, 0.03f));
        return b.Normalise(0.8f);
    }

    // A pass hitting the turf: two dull bounces, the second softer.
    private static float[] BallBounce()
    {
        var b = new SynthBuffer(0.6f, 500);
        b.Tone(0f, 0.18f, Sweep(220f, 120f, 0.1f), Env(0.002f, 0.04f));
        b.Noise(0f, 0.05f, _ => 900f, 0.9f, Env(0.001f, 0.012f, 0.6f));
        b.Tone(0.26f, 0.15f, Sweep(200f, 110f, 0.08f), Env(0.002f, 0.03f, 0.5f));
        b.Noise(0.26f, 0.04f, _ => 900f, 0.9f, Env(0.001f, 0.01f, 0.3f));
        b.Tone(0.42f, 0.1f, Sweep(190f, 110f, 0.06f), Env(0.002f, 0.02f, 0.2f));
        return b.Normalise(0.8f);
    }

    private static float[] ButtonClick()
    {
        var b = new SynthBuffer(0.07f, 600);
        b.Tone(0f, 0.06f, _ => 1700f, Env(0.001f, 0.012f));
        b.Click(0f, 0.3f);
        return b.Normalise(0.7f);
    }

    // Two low buzzes, the second lower: "no".
    private static float[] ErrorBuzz()
    {
        var b = new SynthBuffer(0.45f, 700);
        b.Tone(0f, 0.17f, _ => 220f, Gate(0.17f, 0.005f, 0.02f), Wave.Square);
        b.Tone(0.21f, 0.22f, _ => 165f, Gate(0.22f, 0.005f, 0.04f), Wave.Square);
        return b.Normalise(0.6f);
    }
}
