using Huddle.Platform.Core;
using Raylib_cs;

namespace Huddle.Desktop;

/// <summary>
/// The playback device. Opened when the machine has one; without one the game runs silently
/// and everything that plays sound checks <see cref="Available"/> first.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    private DesktopAudio(bool available) => Available = available;

    /// <summary>True while a playback device is open.</summary>
    public bool Available { get; private set; }

    /// <summary>Tries to open the default playback device; never throws for a missing one.</summary>
    public static DesktopAudio Open()
    {
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        Log.Info(ready ? "Audio device opened" : "No audio device: running silently");
        return new DesktopAudio(ready);
    }

    public void Dispose()
    {
        if (!Available)
            return;
        Raylib.CloseAudioDevice();
        Available = false;
    }
}
