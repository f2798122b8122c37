namespace Huddle.Platform.Scenes;

/// <summary>A screen load in progress: progress climbs from 0 to 0.9 over a few frames, then the screen opens and the load is done.</summary>
public sealed class ScreenLoad
{
    internal int frames;

    internal ScreenLoad(string name) => Name = name;

    public string Name { get; }

    /// <summary>0 when requested, up to 0.9 while loading, 1 once the screen is open.</summary>
    public float Progress { get; internal set; }

    /// <summary>The new screen is open.</summary>
    public bool IsDone { get; internal set; }
}
