namespace Huddle.Platform.Audio;

/// <summary>
/// A sound device as the engine sees it. The engine keeps each source's own play state and
/// clock; the back end only mirrors it on the device. Calls may fail on a flaky device: the
/// engine then logs once and goes on without the back end.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="source"/>'s clip from the beginning (restarting it when it plays).</summary>
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>The source's volume or loop flag changed while it plays.</summary>
    void Update(AudioSource source);
}
