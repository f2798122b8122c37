namespace Huddle.Platform.UI;

/// <summary>How a content-size fitter sizes one axis.</summary>
public enum FitMode
{
    /// <summary>The axis keeps the size it was given.</summary>
    Unconstrained,

    /// <summary>The axis takes the preferred size of the content (a layout group's children).</summary>
    PreferredSize,
}
