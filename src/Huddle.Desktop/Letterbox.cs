using System.Numerics;

namespace Huddle.Desktop;

/// <summary>
/// Fits the fixed logical canvas into a window of any size: uniformly scaled, centred, with bars
/// on the two sides that have room left over.
/// </summary>
public readonly struct Letterbox
{
    public Letterbox(int windowWidth, int windowHeight, int logicalWidth, int logicalHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        LogicalWidth = logicalWidth;
        LogicalHeight = logicalHeight;
        Scale = Math.Min((float)WindowWidth / logicalWidth, (float)WindowHeight / logicalHeight);
        OffsetX = (WindowWidth - logicalWidth * Scale) / 2f;
        OffsetY = (WindowHeight - logicalHeight * Scale) / 2f;
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }
    public int LogicalWidth { get; }
    public int LogicalHeight { get; }

    /// <summary>Window pixels per logical pixel.</summary>
    public float Scale { get; }

    /// <summary>Left edge of the canvas in window pixels.</summary>
    public float OffsetX { get; }

    /// <summary>Top edge of the canvas in window pixels.</summary>
    public float OffsetY { get; }

    /// <summary>A window pixel position (y down) in logical pixels (y down).</summary>
    public Vector2 ToLogical(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    /// <summary>A logical position (y down) in window pixels (y down).</summary>
    public Vector2 ToWindow(Vector2 logical) => new(logical.X * Scale + OffsetX, logical.Y * Scale + OffsetY);

    /// <summary>True when a logical position lies on the canvas rather than in a bar.</summary>
    public bool OnCanvas(Vector2 logical) =>
        logical.X >= 0f && logical.Y >= 0f && logical.X < LogicalWidth && logical.Y < LogicalHeight;

    /// <summary>A logical position pulled onto the canvas.</summary>
    public Vector2 Clamp(Vector2 logical) =>
        new(Math.Clamp(logical.X, 0f, LogicalWidth - 1), Math.Clamp(logical.Y, 0f, LogicalHeight - 1));

    /// <summary>The canvas in whole window pixels, for the scissor that keeps drawing out of the bars.</summary>
    public (int X, int Y, int Width, int Height) Viewport()
    {
        int x = (int)MathF.Round(OffsetX);
        int y = (int)MathF.Round(OffsetY);
        int w = (int)MathF.Round(LogicalWidth * Scale);
        int h = (int)MathF.Round(LogicalHeight * Scale);
        return (x, y, Math.Min(w, WindowWidth - x), Math.Min(h, WindowHeight - y));
    }
}
