using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>What a layout group should make of this child: its preferred size (negative: its own size), or leave it out.</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Layout groups neither place nor count this child.</summary>
    public bool IgnoreLayout { get; set; }
}
