/*
 * Mixes crowd sounds from filtered noise and randomly placed voices, with Swell as the loudness
 * curve of the whole stand. The variant only changes the seed. Noise takes one random draw per
 * sample from the stream the voices also use, so changing the length or reordering calls alters
 * every voice drawn afterwards.
 */
using Huddle.Platform.Core;
using static Huddle.Platform.Audio.SynthBuffer;

namespace Huddle.Platform.Audio;

public static partial class ClipSynth
{
    // A stand on its feet: a roar of bright noise, many rising "yeah" voices and claps.
    private static float[] Cheer(int variant, float length, int voices)
    {
        var b = new SynthBuffer(length, 1200 + variant);
        var swell = Swell(length, 0.25f);
        b.Noise(0f, length, _ => 1400f, 0.6f, t => swell(t) * 0.6f);
        b.Noise(0f, length, _ => 600f, 0.8f, t => swell(t) * 0.4f);
        for (int i = 0; i < voices; i++)
        {
            float start = b.Random.Range(0f, length * 0.45f);
            float dur = b.Random.Range(0.5f, 1.2f);
            float f0 = b.Random.Range(220f, 420f);
            float rise = b.Random.Range(1.15f, 1.5f);
            var gate = Gate(dur, 0.08f, 0.3f, b.Random.Range(0.05f, 0.12f));
            b.Tone(start, dur, t => f0 * (1f + (rise - 1f) * Mathx.Clamp01(t / 0.25f)) * (1f + 0.02f * MathF.Sin(MathF.Tau * 6f * t)), gate, Wave.Saw);
        }
        int claps = voices * 3;
        for (int i = 0; i < claps; i++)
        {
            float t = b.Random.Range(0.05f, length * 0.85f);
            b.Click(t, 0.5f * swell(t), 60);
        }
        return b.Normalise(0.8f);
    }

    // A displeased stand: many low "ooo" voices sliding down, over a murmur.
    private static float[] Boo(int variant, float length, int voices)
    {
        var b = new SynthBuffer(length, 1300 + variant);
        var swell = Swell(length, 0.35f);
        b.Noise(0f, length, _ => 300f, 0.9f, t => swell(t) * 0.3f);
        for (int i = 0; i < voices; i++)
        {
            float start = b.Random.Range(0f, length * 0.3f);
            // The start is at most 0.3 of the length, so at least 0.7 remains: the upper bound
            // stays above the lower one and the voice ends within the clip.
            float dur = b.Random.Range(length * 0.5f, length - start);
            float f0 = b.Random.Range(105f, 185f);
            float wobble = b.Random.Range(4f, 6.5f);
            float gain = b.Random.Range(0.06f, 0.12f);
            var gate = Gate(dur, 0.25f, 0.5f, gain);
            b.Tone(start, dur, t => f0 * (1f - 0.12f * Mathx.Clamp01(t / dur)) * (1f + 0.015f * MathF.Sin(MathF.Tau * wobble * t)), gate);
            b.Tone(start, dur, t => 2f * f0 * (1f - 0.12f * Mathx.Clamp01(t / dur)), t => gate(t) * 0.3f);
        }
        return b.Normalise(0.8f);
    }

    /// <summary>
    /// With length 2.6 and rise 0.25 the decay constant is 1.17 s, so at 1.42 s the level is 1/e,
    /// about 0.37; the last factor fades it to 0 over the final 0.3 s.
    /// </summary>
    private static Func<float, float> Swell(float length, float rise) =>
        t => Mathx.Clamp01(t / rise) * MathF.Exp(-Math.Max(0f, t - rise) / (length * 0.45f)) * Mathx.Clamp01((length - t) / 0.3f);
}
