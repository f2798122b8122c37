namespace Huddle.Platform.Audio;

/// <summary>
/// The game's clips by name, all made by <see cref="ClipSynth"/> the first time any is asked
/// for (the start-up of the first screen that plays sound). Clips never change once made, so
/// one set serves every engine.
/// </summary>
public static class AudioClips
{
    private static readonly Lazy<Dictionary<string, AudioClip>> all = new(Build);

    /// <summary>The clip of that name, or null when the game has none by that name.</summary>
    public static AudioClip? Get(string name) => all.Value.GetValueOrDefault(name);

    /// <summary>Every clip: the effects, then the themes.</summary>
    public static IEnumerable<AudioClip> All => all.Value.Values;

    /// <summary>Makes all clips now instead of on first use.</summary>
    public static void Warm() => _ = all.Value;

    private static Dictionary<string, AudioClip> Build()
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (string name in ClipNames.Effects.Concat(ClipNames.Themes))
            clips[name] = ClipSynth.Make(name)!;
        return clips;
    }
}
