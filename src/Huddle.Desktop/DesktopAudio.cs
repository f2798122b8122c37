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
        bool ready = false;
        if (MayHaveDevice())
        {
            Raylib.InitAudioDevice();
            ready = Raylib.IsAudioDeviceReady();
        }
        Log.Info(ready ? "Audio device opened" : "No audio device: running silently");
        return new DesktopAudio(ready);
    }

    // On Linux sound goes through a sound server's socket or the ALSA device nodes; with neither
    // there is nothing to open, and trying only fills the log with the sound library's complaints.
    private static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    public void Dispose()
    {
        if (!Available)
            return;
        Raylib.CloseAudioDevice();
        Available = false;
    }
}
