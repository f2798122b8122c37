using Huddle.Platform.Core;

namespace Huddle.Platform.UI;

/// <summary>Maps world positions to screen pixels (y up), for world-space canvases. Without one, world units are pixels.</summary>
public interface IUiCamera
{
    Vector2 WorldToScreen(Vector3 world);
}
