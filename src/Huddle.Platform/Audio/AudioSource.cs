using Huddle.Platform.Scenes;

namespace Huddle.Platform.Audio;

/// <summary>
/// Plays one clip. Sound runs on unscaled time (a paused game keeps its music); a source that is
/// disabled, on an inactive entity or destroyed stops. <see cref="IsPlaying"/> follows the
/// source's own clock, so it is the same with and without a sound device.
/// </summary>
public sealed class AudioSource : Component, IUpdate
{
    private float volume = 1f;
    private bool loop;
    private AudioClip? clip;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            Stop();
            clip = value;
        }
    }

    /// <summary>Sets the clip by name from <see cref="AudioClips"/> (null for an unknown name).</summary>
    public string? ClipName
    {
        get => clip?.Name;
        set => Clip = value is null ? null : AudioClips.Get(value);
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (v == volume)
                return;
            volume = v;
            if (IsPlaying)
                AudioSystem.Of(Engine).Call(b => b.Update(this));
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value)
                return;
            loop = value;
            if (IsPlaying)
                AudioSystem.Of(Engine).Call(b => b.Update(this));
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>Plays the clip from its start; nothing without a clip or while the source cannot play.</summary>
    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        IsPlaying = true;
        PlaybackTime = 0f;
        AudioSystem.Of(Engine).Call(b => b.Play(this));
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        PlaybackTime = 0f;
        AudioSystem.Of(Engine).Call(b => b.Stop(this));
    }

    protected override void OnDisable() => Stop();

    void IUpdate.Update()
    {
        if (!IsPlaying || clip is null)
            return;
        PlaybackTime += Time.UnscaledDeltaTime;
        if (PlaybackTime < clip.Length)
            return;
        if (loop)
        {
            PlaybackTime %= clip.Length;
        }
        else
        {
            IsPlaying = false;
            PlaybackTime = 0f;
        }
    }
}
