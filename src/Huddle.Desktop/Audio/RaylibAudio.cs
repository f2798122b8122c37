/*
 * Playback starts in Play, which gets the source's alias from AliasFor; on a clip's first use
 * SoundFor converts its samples and uploads them. Uploaded sounds are kept by clip and aliases by
 * source, and Dispose releases both. Stop and Update reach the device only for a source that
 * already has an alias. Attach needs an opened device and registers one instance twice, as the
 * audio back end and as the UI hook whose per-frame call restarts loops.
 */
using System.Runtime.InteropServices;
using Huddle.Platform.Audio;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Raylib_cs;

namespace Huddle.Desktop.Audio;

/// <summary>
/// Plays the engine's audio sources on the Raylib device. Each clip is uploaded once; each source
/// plays through its own alias of it, so sources of one clip never cut each other off. Looping
/// is kept up once a frame (as the engine's last hook): a looping source whose sound ran out
/// starts again.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IUiHook, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> clips = [];
    private readonly Dictionary<AudioSource, (AudioClip Clip, Sound Alias)> sources = [];
    private readonly List<AudioSource> looping = [];
    /// <summary>
    /// Holds sources to drop while the hook enumerates looping, since removing them inside that
    /// loop would throw; empty again after each pass.
    /// </summary>
    private readonly List<AudioSource> gone = [];
    private bool disposed;

    private RaylibAudio()
    {
    }

    /// <summary>Makes the device the engine's audio back end; null (silence) when there is no device.</summary>
    public static RaylibAudio? Attach(Engine engine, DesktopAudio device)
    {
        if (!device.Available)
            return null;
        var audio = new RaylibAudio();
        AudioSystem.Of(engine).Backend = audio;
        engine.AddUiHook(audio);
        return audio;
    }

    public void Play(AudioSource source)
    {
        if (disposed || source.Clip is not { } clip)
            return;
        var alias = AliasFor(source, clip);
        Raylib.SetSoundVolume(alias, source.Volume);
        Raylib.PlaySound(alias);
        if (source.Loop && !looping.Contains(source))
            looping.Add(source);
    }

    public void Stop(AudioSource source)
    {
        looping.Remove(source);
        if (!disposed && sources.TryGetValue(source, out var s))
            Raylib.StopSound(s.Alias);
    }

    public void Update(AudioSource source)
    {
        if (disposed || !sources.TryGetValue(source, out var s))
            return;
        Raylib.SetSoundVolume(s.Alias, source.Volume);
        if (source.Loop && !looping.Contains(source))
            looping.Add(source);
        else if (!source.Loop)
            looping.Remove(source);
    }

    void IUiHook.LayoutAndInput()
    {
        if (disposed)
            return;
        foreach (var source in looping)
        {
            if (!source.IsAlive || !source.IsPlaying)
            {
                gone.Add(source);
                continue;
            }
            // The lookup cannot miss: a source joins looping only once it has an entry in sources,
            // and entries are replaced but not removed before Dispose.
            var alias = sources[source].Alias;
            if (!Raylib.IsSoundPlaying(alias))
                Raylib.PlaySound(alias);
        }
        foreach (var source in gone)
            looping.Remove(source);
        gone.Clear();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        // Aliases share the sample data of their sound, so they are unloaded before the sounds.
        foreach (var (_, alias) in sources.Values)
            Raylib.UnloadSoundAlias(alias);
        foreach (var sound in clips.Values)
            Raylib.UnloadSound(sound);
        sources.Clear();
        clips.Clear();
    }

    private Sound AliasFor(AudioSource source, AudioClip clip)
    {
        if (sources.TryGetValue(source, out var known))
        {
            if (known.Clip == clip)
                return known.Alias;
            // The source changed clips: its old alias is released here because the new entry
            // overwrites the only handle to it.
            Raylib.StopSound(known.Alias);
            Raylib.UnloadSoundAlias(known.Alias);
        }
        var alias = Raylib.LoadSoundAlias(SoundFor(clip));
        sources[source] = (clip, alias);
        return alias;
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound))
            return sound;
        int n = clip.Samples.Length;
        // At least one element is allocated, even for an empty clip.
        short* pcm = (short*)NativeMemory.Alloc((nuint)Math.Max(1, n), sizeof(short));
        try
        {
            // Scales to 16 bits, truncating toward zero: 0.5 gives 16383, while 1.2 would give
            // 39320 and is clamped to 32767 instead of wrapping.
            for (int i = 0; i < n; i++)
                pcm[i] = (short)Math.Clamp(clip.Samples[i] * 32767f, -32768f, 32767f);
            var wave = new Wave
            {
                SampleCount = (uint)n,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = pcm,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            // Raylib copies the samples into its own buffer, so this one can go even after a
            // successful load.
            NativeMemory.Free(pcm);
        }
        if (!Raylib.IsSoundValid(sound))
            Log.Error("Could not load sound " + clip.Name);
        // A failed sound is stored too, so the error is logged once per clip and the upload is not
        // retried.
        clips[clip] = sound;
        return sound;
    }
}
