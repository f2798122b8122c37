/*
 * Sizes and places children in a single row or column. The code works in main (along the line) and
 * cross lengths, and IsVertical decides which one is x and which is y. PreferredSize sums the main
 * lengths and keeps the largest cross length; Arrange repeats that sum to find the spare room,
 * then hands each child to PlaceChild.
 */
using Huddle.Platform.Core;

namespace Huddle.Platform.UI;

/// <summary>A row or a column of children with a spacing between them; see the vertical and horizontal groups.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Stretches the children across the line to the group's inner size.</summary>
    public bool ChildForceExpandCross { get; set; } = true;

    protected abstract bool IsVertical { get; }

    internal override Vector2 PreferredSize(Vector2 ownSize, List<Vector2> childSizes)
    {
        float main = 0f, cross = 0f;
        foreach (var s in childSizes)
        {
            main += Main(s);
            cross = Math.Max(cross, Cross(s));
        }
        // Without this check an empty list would subtract one spacing.
        if (childSizes.Count > 1)
            main += Spacing * (childSizes.Count - 1);
        var p = Padding;
        return IsVertical ? new Vector2(cross + p.Horizontal, main + p.Vertical) : new Vector2(main + p.Horizontal, cross + p.Vertical);
    }

    internal override void Arrange(Rect rect, List<RectTransform> children, List<Vector2> childSizes)
    {
        var p = Padding;
        float innerMain = IsVertical ? rect.height - p.Vertical : rect.width - p.Horizontal;
        float innerCross = IsVertical ? rect.width - p.Horizontal : rect.height - p.Vertical;
        float total = 0f;
        foreach (var s in childSizes)
            total += Main(s);
        if (children.Count > 1)
            total += Spacing * (children.Count - 1);
        var align = AlignFractions(ChildAlignment);
        float alignMain = IsVertical ? align.y : align.x;
        float alignCross = IsVertical ? align.x : align.y;
        // Children of 100 and 60 with spacing 10 in an inner length of 300 leave 130 spare, so
        // middle alignment starts at 65 and the second child at 175. An overfull line starts at 0
        // and runs past the far end.
        float at = Math.Max(0f, innerMain - total) * alignMain;
        for (int i = 0; i < children.Count; i++)
        {
            float main = Main(childSizes[i]);
            float cross = ChildForceExpandCross ? innerCross : Cross(childSizes[i]);
            // Zero when stretched, as the child then fills the inner cross length.
            float crossAt = (innerCross - cross) * alignCross;
            if (IsVertical)
                PlaceChild(children[i], p.Left + crossAt, p.Top + at, new Vector2(cross, main));
            else
                PlaceChild(children[i], p.Left + at, p.Top + crossAt, new Vector2(main, cross));
            at += main + Spacing;
        }
    }

    private float Main(Vector2 s) => IsVertical ? s.y : s.x;

    private float Cross(Vector2 s) => IsVertical ? s.x : s.y;
}
