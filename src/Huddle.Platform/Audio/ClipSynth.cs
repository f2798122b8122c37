namespace Huddle.Platform.Audio;

/// <summary>
/// Makes every clip of <see cref="ClipNames"/> in code, so the game ships no sample files. Each
/// clip has its own fixed seed: the same sound every run, and the game's random streams are
/// never touched.
/// </summary>
public static partial class ClipSynth
{
    /// <summary>The clip of that name, or null when it is not one of the game's.</summary>
    public static AudioClip? Make(string name)
    {
        float[]? samples = name switch
        {
            ClipNames.Throw1 => Throw(),
            ClipNames.Bump1 => Bump(1, 85f),
            ClipNames.Bump2 => Bump(2, 70f),
            ClipNames.Bump3 => Bump(3, 100f),
            ClipNames.Bump4 => Bump(4, 60f),
            ClipNames.Button => ButtonClick(),
            ClipNames.Catch1 => Catch(1, 1.0f),
            ClipNames.Catch2 => Catch(2, 0.85f),
            ClipNames.Catch3 => Catch(3, 1.15f),
            ClipNames.Catch4 => Catch(4, 0.95f),
            ClipNames.Error => ErrorBuzz(),
            ClipNames.Fireworks => FireworksShow(),
            ClipNames.Lose => LoseHorn(),
            ClipNames.Pancake => PancakeHit(),
            ClipNames.Victory => VictoryFanfare(),
            ClipNames.Incomplete => BallBounce(),
            ClipNames.SmallBop => Bop(),
            ClipNames.Woosh1 => Woosh(1, 300f, 2600f, 0.45f),
            ClipNames.Woosh2 => Woosh(2, 2400f, 350f, 0.5f),
            ClipNames.Woosh3 => Woosh(3, 500f, 3200f, 0.35f),
            ClipNames.CrowdCheer => Cheer(1, 2.6f, 48),
            ClipNames.CrowdBoo => Boo(1, 2.6f, 40),
            ClipNames.QuietCheer => Cheer(2, 1.8f, 14),
            ClipNames.QuietBoo => Boo(2, 1.8f, 12),
            ClipNames.Whistle1 => Whistle(1, [(0f, 0.55f)], 2900f),
            ClipNames.Whistle2 => Whistle(2, [(0f, 0.18f), (0.3f, 0.7f)], 3150f),
            ClipNames.MenuTheme => MenuLoop(),
            ClipNames.GameTheme => GameLoop(),
            _ => null,
        };
        return samples is null ? null : new AudioClip(name, SynthBuffer.Rate, samples);
    }
}
