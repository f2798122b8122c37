using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>
/// Places the element's active children (those with a rectangle and not ignoring layout) in
/// child order, anchoring each at the upper-left corner. Runs every frame in the UI layout.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The size that holds every child with the padding and spacing.</summary>
    internal abstract Vector2 PreferredSize(Vector2 ownSize, List<Vector2> childSizes);

    /// <summary>Gives each child its place and size inside <paramref name="rect"/>.</summary>
    internal abstract void Arrange(Rect rect, List<RectTransform> children, List<Vector2> childSizes);

    /// <summary>Puts a child's upper-left corner at (<paramref name="left"/>, <paramref name="top"/>) below and right of the group's upper-left.</summary>
    internal static void PlaceChild(RectTransform child, float left, float top, Vector2 size)
    {
        var top0 = new Vector2(0f, 1f);
        child.SetAnchorsFromLayout(top0, top0);
        child.SetSizeFromLayout(size);
        var pivot = child.Pivot;
        child.SetAnchoredFromLayout(new Vector2(left + size.x * pivot.x, -(top + size.y * (1f - pivot.y))));
    }

    /// <summary>The row (0 top, 1 middle, 2 bottom) and column fractions of an alignment.</summary>
    internal static Vector2 AlignFractions(TextAnchor a) => new((int)a % 3 / 2f, (int)a / 3 / 2f);
}
