using Huddle.Platform.Core;

namespace Huddle.Platform.Audio;

/// <summary>
/// A mono mix being written by the clip synthesiser: tones with envelopes, filtered noise and
/// a final normalise. With <see cref="Wrap"/> set, sound past the end continues at the start,
/// so a theme loops without a seam.
/// </summary>
internal sealed class SynthBuffer
{
    public const int Rate = 22050;

    public SynthBuffer(float seconds, int seed, bool wrap = false)
    {
        Data = new float[(int)(seconds * Rate)];
        Random = new Rng(seed);
        Wrap = wrap;
    }

    public float[] Data { get; }

    public Rng Random { get; }

    public bool Wrap { get; }

    public float Seconds => (float)Data.Length / Rate;

    /// <summary>A tone from <paramref name="start"/> for <paramref name="length"/> seconds; frequency and amplitude may vary over the note's own time (0..length).</summary>
    public void Tone(float start, float length, Func<float, float> frequency, Func<float, float> amplitude, Wave wave = Wave.Sine)
    {
        int from = (int)(start * Rate);
        int n = (int)(length * Rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            phase += frequency(t) / Rate;
            float p = (float)(phase - Math.Floor(phase));
            Add(from + i, Shape(wave, p) * amplitude(t));
        }
    }

    /// <summary>Noise through a band-pass whose centre may move over the sound's own time.</summary>
    public void Noise(float start, float length, Func<float, float> center, float q, Func<float, float> amplitude)
    {
        int from = (int)(start * Rate);
        int n = (int)(length * Rate);
        float low = 0f, band = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            // State-variable filter: stable for centres well below a quarter of the rate.
            float f = 2f * MathF.Sin(MathF.PI * Math.Min(center(t), Rate * 0.2f) / Rate);
            float input = Random.Range(-1f, 1f);
            low += f * band;
            float high = input - low - band / q;
            band += f * high;
            Add(from + i, band * amplitude(t));
        }
    }

    /// <summary>A short click: one sample-accurate spike shaped by a few samples of decay.</summary>
    public void Click(float at, float amplitude, int samples = 40)
    {
        int from = (int)(at * Rate);
        for (int i = 0; i < samples; i++)
            Add(from + i, amplitude * Random.Range(-1f, 1f) * (1f - (float)i / samples));
    }

    /// <summary>Scales the mix so its loudest sample is <paramref name="peak"/>.</summary>
    public float[] Normalise(float peak = 0.9f)
    {
        float max = 0f;
        foreach (float v in Data)
            max = Math.Max(max, MathF.Abs(v));
        if (max > 0f)
        {
            float k = peak / max;
            for (int i = 0; i < Data.Length; i++)
                Data[i] *= k;
        }
        return Data;
    }

    /// <summary>Attack, hold at 1, then an exponential decay with the given time constant.</summary>
    public static Func<float, float> Env(float attack, float decay, float gain = 1f) =>
        t => gain * (t < attack ? t / attack : MathF.Exp(-(t - attack) / decay));

    /// <summary>Rises over <paramref name="attack"/>, holds, and falls to 0 over the last <paramref name="release"/> of <paramref name="length"/>.</summary>
    public static Func<float, float> Gate(float length, float attack, float release, float gain = 1f) =>
        t => gain * Math.Min(Mathx.Clamp01(t / attack), Mathx.Clamp01((length - t) / release));

    /// <summary>A sweep from <paramref name="from"/> to <paramref name="to"/> Hz over <paramref name="length"/>, exponential in pitch.</summary>
    public static Func<float, float> Sweep(float from, float to, float length) =>
        t => from * MathF.Pow(to / from, Mathx.Clamp01(t / length));

    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    private void Add(int index, float value)
    {
        if (index >= Data.Length)
        {
            if (!Wrap)
                return;
            index %= Data.Length;
        }
        Data[index] += value;
    }

    private static float Shape(Wave wave, float p) => wave switch
    {
        Wave.Square => p < 0.5f ? 0.6f : -0.6f,
        Wave.Saw => (2f * p - 1f) * 0.7f,
        Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
        _ => MathF.Sin(p * MathF.Tau),
    };

    internal enum Wave
    {
        Sine,
        Square,
        Saw,
        Triangle,
    }
}
