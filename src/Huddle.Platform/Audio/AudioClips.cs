using System.Collections.Concurrent;

namespace Huddle.Platform.Audio;

/// <summary>
/// The game's clips by name, each made by <see cref="ClipSynth"/> the first time it is asked
/// for, so a screen pays only for the sounds it uses (the crowd alone takes longer to make than
/// the whole title screen). Clips never change once made, so one set serves every engine.
/// </summary>
public static class AudioClips
{
    private static readonly HashSet<string> Known = new(ClipNames.Effects.Concat(ClipNames.Themes), StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> made = new(StringComparer.Ordinal);

    /// <summary>The clip of that name, or null when the game has none by that name.</summary>
    public static AudioClip? Get(string name) =>
        Known.Contains(name) ? made.GetOrAdd(name, static n => new Lazy<AudioClip>(() => ClipSynth.Make(n)!)).Value : null;

    /// <summary>Every clip: the effects, then the themes.</summary>
    public static IEnumerable<AudioClip> All => ClipNames.Effects.Concat(ClipNames.Themes).Select(n => Get(n)!);

    /// <summary>Makes all clips now instead of on first use.</summary>
    public static void Warm()
    {
        foreach (var _ in All)
        {
        }
    }
}
