using Huddle.Platform.Core;
using static Huddle.Platform.Audio.SynthBuffer;

namespace Huddle.Platform.Audio;

public static partial class ClipSynth
{
    // Air rushing past: noise whose band sweeps, loudest in the middle.
    private static float[] Woosh(int variant, float from, float to, float length)
    {
        var b = new SynthBuffer(length + 0.05f, 800 + variant);
        b.Noise(0f, length, Sweep(from, to, length), 2.5f, t => MathF.Sin(MathF.PI * Mathx.Clamp01(t / length)));
        return b.Normalise(0.8f);
    }

    // The release: a quick rising woosh and the tick of the ball leaving the hand.
    private static float[] Throw()
    {
        var b = new SynthBuffer(0.4f, 900);
        b.Noise(0f, 0.3f, Sweep(500f, 2800f, 0.3f), 2.5f, t => MathF.Sin(MathF.PI * Mathx.Clamp01(t / 0.3f)));
        b.Noise(0.02f, 0.03f, _ => 3000f, 1.5f, Env(0.001f, 0.006f, 0.5f));
        return b.Normalise(0.8f);
    }

    // A referee's pea whistle: a high tone warbled by the rattling pea, with breath noise.
    private static float[] Whistle(int variant, (float Start, float Length)[] blasts, float pitch)
    {
        float end = blasts[^1].Start + blasts[^1].Length + 0.05f;
        var b = new SynthBuffer(end, 1000 + variant);
        foreach (var (start, length) in blasts)
        {
            var gate = Gate(length, 0.015f, 0.04f);
            b.Tone(start, length, t => pitch * (1f + 0.025f * MathF.Sin(MathF.Tau * 38f * t)), t => gate(t) * (0.75f + 0.25f * MathF.Sin(MathF.Tau * 38f * t)));
            b.Tone(start, length, t => 2f * pitch * (1f + 0.025f * MathF.Sin(MathF.Tau * 38f * t)), t => gate(t) * 0.12f);
            b.Noise(start, length, _ => pitch, 3f, t => gate(t) * 0.25f);
        }
        return b.Normalise(0.8f);
    }

    // Four shells: a faint rising whistle, a deep boom, then crackling sparks.
    private static float[] FireworksShow()
    {
        var b = new SynthBuffer(3.4f, 1100);
        float[] bursts = [0.35f, 1.0f, 1.55f, 2.2f];
        foreach (float at in bursts)
        {
            b.Tone(at - 0.35f, 0.33f, Sweep(900f, 2200f, 0.33f), Gate(0.33f, 0.05f, 0.05f, 0.06f));
            b.Noise(at, 0.9f, Sweep(180f, 60f, 0.5f), 0.7f, Env(0.003f, 0.22f, 1.2f));
            b.Tone(at, 0.6f, Sweep(70f, 35f, 0.5f), Env(0.003f, 0.18f, 0.8f));
            for (int i = 0; i < 40; i++)
            {
                float t = at + 0.1f + b.Random.Range(0f, 0.9f);
                float fade = MathF.Exp(-(t - at) / 0.5f);
                b.Click(t, 0.45f * fade, 30 + b.Random.Range(0, 60));
            }
        }
        return b.Normalise();
    }
}
