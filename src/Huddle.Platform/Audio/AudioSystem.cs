using System.Runtime.CompilerServices;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Audio;

/// <summary>
/// The sound of one engine: the back end its sources play through. Without one (headless, no
/// sound device) every source still keeps its play state and clock, and nothing fails.
/// </summary>
public sealed class AudioSystem
{
    private static readonly ConditionalWeakTable<Engine, AudioSystem> systems = new();

    private IAudioBackend? backend;

    /// <summary>The engine's sound, made on first use.</summary>
    public static AudioSystem Of(Engine engine) => systems.GetValue(engine, static _ => new AudioSystem());

    /// <summary>The device sources play through; null plays silently.</summary>
    public IAudioBackend? Backend
    {
        get => backend;
        set => backend = value;
    }

    internal void Call(Action<IAudioBackend> action)
    {
        if (backend is null)
            return;
        try
        {
            action(backend);
        }
        catch (Exception ex)
        {
            Log.Error("Audio back end failed, going on silently: " + ex.Message);
            backend = null;
        }
    }
}
