using Huddle.Platform.Core;

namespace Huddle.Platform.UI;

/// <summary>Cells of one size, filled row by row from the upper left; a fixed column count or as many as fit.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int ColumnCount { get; set; }

    internal override Vector2 PreferredSize(Vector2 ownSize, List<Vector2> childSizes)
    {
        int n = childSizes.Count;
        int cols = Columns(ownSize.x, n);
        int rows = n == 0 ? 0 : (n + cols - 1) / cols;
        var p = Padding;
        float w = cols * CellSize.x + Math.Max(0, cols - 1) * Spacing.x + p.Horizontal;
        float h = rows * CellSize.y + Math.Max(0, rows - 1) * Spacing.y + p.Vertical;
        return new Vector2(w, h);
    }

    internal override void Arrange(Rect rect, List<RectTransform> children, List<Vector2> childSizes)
    {
        int cols = Columns(rect.width, children.Count);
        var p = Padding;
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % cols, row = i / cols;
            PlaceChild(children[i], p.Left + col * (CellSize.x + Spacing.x), p.Top + row * (CellSize.y + Spacing.y), CellSize);
        }
    }

    private int Columns(float width, int count)
    {
        if (ColumnCount > 0)
            return ColumnCount;
        float inner = width - Padding.Horizontal;
        int fit = (int)MathF.Floor((inner + Spacing.x) / (CellSize.x + Spacing.x));
        return Math.Max(1, Math.Min(fit, Math.Max(1, count)));
    }
}
