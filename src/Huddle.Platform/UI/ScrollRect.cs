using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>
/// A scroll view: <see cref="Content"/> moves inside <see cref="Viewport"/> by dragging and by
/// the wheel, and is kept from leaving gaps: content smaller than the viewport sits at its top
/// (vertical) or left (horizontal) edge. Content and viewport are unscaled and unturned, the
/// content a child of the viewport. The normalised position is 0 at the bottom or left end,
/// 1 at the top or right.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 dragStartContent;
    private Vector2 dragStartPointer;
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The clipping area; its own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Pixels moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    private RectTransform View => Viewport ?? RectTransform.Of(Entity);

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.x;
            VerticalNormalizedPosition = value.y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null)
            return;
        dragging = true;
        dragStartContent = Content.AnchoredPosition;
        dragStartPointer = UiSystem.Of(Engine).ScreenToLocal(View, eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null)
            return;
        var now = UiSystem.Of(Engine).ScreenToLocal(View, eventData.Position);
        var target = dragStartContent + (now - dragStartPointer);
        var current = Content.AnchoredPosition;
        MoveContent(new Vector2(Horizontal ? target.x : current.x, Vertical ? target.y : current.y));
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
            return;
        float d = eventData.ScrollDelta * ScrollSensitivity;
        // The wheel scrolls vertically when it can, otherwise sideways.
        var delta = Vertical ? new Vector2(0f, -d) : Horizontal ? new Vector2(d, 0f) : Vector2.zero;
        MoveContent(Content.AnchoredPosition + delta);
    }

    /// <summary>Moves the content back so it leaves no gap in the viewport; runs in every layout.</summary>
    public void ClampContent()
    {
        if (Clamp())
            OnValueChanged.Invoke(NormalizedPosition);
    }

    // Puts the content at an anchored position, kept within its ends; tells the listeners once when it moved.
    private void MoveContent(Vector2 anchored)
    {
        var before = Content!.AnchoredPosition;
        Content.AnchoredPosition = anchored;
        Clamp();
        if (Content.AnchoredPosition != before)
            OnValueChanged.Invoke(NormalizedPosition);
    }

    private bool Clamp()
    {
        if (Content is null)
            return false;
        var view = View.Rect;
        var (min, max) = ContentBounds(view);
        var delta = Vector2.zero;
        if (Horizontal)
            delta.x = Offset(min.x, max.x, view.xMin, view.xMax, alignLow: true);
        if (Vertical)
            delta.y = Offset(min.y, max.y, view.yMin, view.yMax, alignLow: false);
        if (delta == Vector2.zero)
            return false;
        Content.AnchoredPosition += delta;
        return true;
    }

    // The offset that puts [min, max] over [lo, hi]; content smaller than the view goes to one end.
    private static float Offset(float min, float max, float lo, float hi, bool alignLow)
    {
        if (max - min <= hi - lo)
            return alignLow ? lo - min : hi - max;
        if (min > lo)
            return lo - min;
        if (max < hi)
            return hi - max;
        return 0f;
    }

    private (Vector2 min, Vector2 max) ContentBounds(Rect view)
    {
        var content = Content!;
        UiSystem.ApplyFitter(content, view.size);
        var pos = content.PivotPosition(view);
        var r = content.LocalRect(view.size);
        return (pos + r.min, pos + r.max);
    }

    private float Normalized(int axis)
    {
        if (Content is null)
            return 0f;
        var view = View.Rect;
        var (min, _) = ContentBounds(view);
        float range = axis == 0 ? Content.LocalRect(view.size).width - view.width : Content.LocalRect(view.size).height - view.height;
        if (range <= 0f)
            return axis == 0 ? 0f : 1f;
        float v = axis == 0 ? (view.xMin - min.x) / range : (view.yMin - min.y) / range;
        return Mathx.Clamp01(v);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;
        var view = View.Rect;
        var (min, _) = ContentBounds(view);
        var size = Content.LocalRect(view.size).size;
        value = Mathx.Clamp01(value);
        var delta = axis == 0
            ? new Vector2(view.xMin - value * Math.Max(0f, size.x - view.width) - min.x, 0f)
            : new Vector2(0f, view.yMin - value * Math.Max(0f, size.y - view.height) - min.y);
        MoveContent(Content.AnchoredPosition + delta);
    }
}
