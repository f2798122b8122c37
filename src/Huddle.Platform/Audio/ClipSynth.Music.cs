/*
 * Composes two one-shot jingles and two looping themes by adding tones and noise into a
 * SynthBuffer. Pitches are semitones from A4, so 0 is 440 Hz, 3 is the C above it and subtracting
 * 12 drops an octave. Layers sum freely, and the closing Normalise sets the peak, so the gains
 * matter only relative to one another. Each theme's bars must add up to its buffer's length for
 * the loop to keep time.
 */
using static Huddle.Platform.Audio.SynthBuffer;

namespace Huddle.Platform.Audio;

public static partial class ClipSynth
{
    // Rising major arpeggio ending on a held, shimmering chord.
    private static float[] VictoryFanfare()
    {
        var b = new SynthBuffer(1.8f, 1400);
        int[] notes = [3, 7, 10, 15];
        for (int i = 0; i < notes.Length; i++)
        {
            float start = i * 0.14f;
            float len = i == notes.Length - 1 ? 1.1f : 0.16f;
            float f = Note(notes[i]);
            var gate = Gate(len, 0.01f, i == notes.Length - 1 ? 0.5f : 0.04f, 0.5f);
            b.Tone(start, len, t => f * (1f + 0.006f * MathF.Sin(MathF.Tau * 5.5f * t)), gate, Wave.Square);
            b.Tone(start, len, _ => f * 2f, t => gate(t) * 0.3f, Wave.Triangle);
        }
        // The backing chord enters at 0.42 s, together with the last fanfare note (3 × 0.14), and
        // ends at 1.62 s, inside the 1.8 s buffer.
        foreach (int n in (ReadOnlySpan<int>)[-9, -5, -2])
            b.Tone(0.42f, 1.2f, _ => Note(n), Gate(1.2f, 0.02f, 0.6f, 0.25f), Wave.Triangle);
        return b.Normalise(0.7f);
    }

    // The sad trombone: four falling notes, the last one sagging with a slow wobble.
    private static float[] LoseHorn()
    {
        var b = new SynthBuffer(2.1f, 1500);
        int[] notes = [-2, -3, -4, -5];
        for (int i = 0; i < notes.Length; i++)
        {
            float start = i * 0.38f;
            float len = i == notes.Length - 1 ? 0.9f : 0.34f;
            float f = Note(notes[i] - 12);
            bool last = i == notes.Length - 1;
            var gate = Gate(len, 0.03f, last ? 0.3f : 0.06f, 0.5f);
            // Over its length the last note sags by 4% while a 4 Hz wobble moves it 2% either way;
            // Tone accumulates phase, so the bend causes no jumps in the wave.
            b.Tone(start, len, t => f * (last ? 1f - 0.04f * (t / len) + 0.02f * MathF.Sin(MathF.Tau * 4f * t) : 1f), gate, Wave.Saw);
            b.Tone(start, len, _ => f * 0.5f, t => gate(t) * 0.4f, Wave.Triangle);
        }
        return b.Normalise(0.7f);
    }

    // Eight seconds, four bars of C, Am, F, G: a soft pad, bass on the beats and a plucked arpeggio.
    private static float[] MenuLoop()
    {
        const float beat = 0.5f;
        // Four bars of four half-second beats fill the 8 s exactly. The final pluck starts at 7.75
        // s and lasts 0.3 s, so wrapping carries its last 0.05 s to the start instead of cutting
        // it off.
        var b = new SynthBuffer(8f, 1600, wrap: true);
        // The root comes first in each chord, because the bass line plays chord[0].
        int[][] chords = [[3, 7, 10], [0, 3, 7], [-4, 0, 3], [-2, 2, 5]];
        for (int bar = 0; bar < 4; bar++)
        {
            float barStart = bar * 4 * beat;
            int[] chord = chords[bar];
            foreach (int n in chord)
                b.Tone(barStart, 4 * beat, _ => Note(n - 12), Gate(4 * beat, 0.3f, 0.4f, 0.12f), Wave.Triangle);
            for (int k = 0; k < 4; k++)
                b.Tone(barStart + k * beat, beat * 0.9f, _ => Note(chord[0] - 24), Env(0.01f, 0.18f, 0.4f), Wave.Triangle);
            for (int k = 0; k < 8; k++)
            {
                // Eight plucks cycle through three chord notes, the second four an octave up: the
                // C bar plays 3, 7, 10, 3, 19, 22, 15, 19.
                int n = chord[k % 3] + (k >= 4 ? 12 : 0);
                b.Tone(barStart + k * beat / 2f, beat * 0.6f, _ => Note(n), Env(0.003f, 0.09f, 0.22f));
            }
        }
        return b.Normalise(0.6f);
    }

    // Eight seconds at 120 a minute: kick, snare, hats, a driving bass and brass stabs over Am, F, C, G.
    private static float[] GameLoop()
    {
        const float beat = 0.5f;
        var b = new SynthBuffer(8f, 1700, wrap: true);
        int[] roots = [0, -4, 3, -2];
        for (int bar = 0; bar < 4; bar++)
        {
            float barStart = bar * 4 * beat;
            for (int k = 0; k < 4; k++)
            {
                float t = barStart + k * beat;
                b.Tone(t, 0.2f, Sweep(120f, 45f, 0.08f), Env(0.002f, 0.06f, 0.9f));
                if (k % 2 == 1)
                    b.Noise(t, 0.15f, _ => 1800f, 0.7f, Env(0.001f, 0.04f, 0.8f));
            }
            for (int k = 0; k < 8; k++)
            {
                float t = barStart + k * beat / 2f;
                // Noise caps the filter centre at a fifth of the sample rate, 4410 Hz, so the hats
                // sound at that centre.
                b.Noise(t, 0.04f, _ => 7000f, 1.5f, Env(0.001f, 0.012f, 0.25f));
                // The fourth and eighth notes jump up a fifth: in the A bar, from 110 Hz to about
                // 165 Hz.
                int n = roots[bar] - 24 + (k % 4 == 3 ? 7 : 0);
                b.Tone(t, beat * 0.45f, _ => Note(n), Gate(beat * 0.45f, 0.005f, 0.05f, 0.35f), Wave.Saw);
            }
            // A minor first, then the major chords.
            int third = bar == 0 ? 3 : 4;
            foreach (int n in (ReadOnlySpan<int>)[0, third, 7])
            {
                int note = roots[bar] + n;
                b.Tone(barStart, 0.25f, _ => Note(note), Gate(0.25f, 0.01f, 0.08f, 0.15f), Wave.Square);
                b.Tone(barStart + 2.5f * beat, 0.2f, _ => Note(note), Gate(0.2f, 0.01f, 0.06f, 0.12f), Wave.Square);
            }
        }
        return b.Normalise(0.6f);
    }
}
