using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>Clips the element's descendants to its rectangle, for drawing and for the pointer (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
}
