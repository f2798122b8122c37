namespace Huddle.Desktop;

/// <summary>How the desktop back end opens its window and paces its frames.</summary>
public sealed class DesktopOptions
{
    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    public string Title { get; init; } = "Huddle";

    /// <summary>The screen to open first; null opens the title screen.</summary>
    public string? StartScreen { get; init; }

    /// <summary>Frame cap; 0 runs unthrottled (the driver).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>A fixed frame time for reproducible runs; null measures real time.</summary>
    public float? FixedFrameTime { get; init; }
}
