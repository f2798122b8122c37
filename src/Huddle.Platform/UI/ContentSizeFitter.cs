using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>Sizes its element to its layout group's preferred size, so a scroll view's content grows with its children.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }
}
