namespace Huddle.Platform.Resources;

/// <summary>A sprite by name: what the back end draws. Size in pixels; 0 when not known.</summary>
public sealed class Sprite(string name, int width, int height, string? path = null)
{
    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The image file, when the sprite comes from one.</summary>
    public string? Path { get; } = path;

    public override string ToString() => Name;
}
