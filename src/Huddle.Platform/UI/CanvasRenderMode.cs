namespace Huddle.Platform.UI;

/// <summary>Where a canvas lives.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything; its coordinates are screen pixels (after the scaler).</summary>
    ScreenSpaceOverlay,

    /// <summary>Laid out like the overlay but drawn beneath it, over the world.</summary>
    ScreenSpaceCamera,

    /// <summary>A rectangle in the world, moved, turned and scaled by its transform.</summary>
    WorldSpace,
}
