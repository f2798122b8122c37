using Huddle.Platform.Scenes;

namespace Huddle.Platform.Timing;

/// <summary>Steps an engine by hand with a fixed frame time, for headless tests and tools.</summary>
public sealed class TestClock(Engine engine, float frameSeconds = 1f / 60f)
{
    public Engine Engine { get; } = engine;

    public float FrameSeconds { get; set; } = frameSeconds;

    /// <summary>Runs one frame, of <paramref name="seconds"/> or the clock's frame time.</summary>
    public void Frame(float? seconds = null) => Engine.Step(seconds ?? FrameSeconds);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Engine.Step(FrameSeconds);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-4);
        Frames(frames);
    }
}
