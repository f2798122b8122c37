using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>
/// The rectangle of a UI element, placed in its parent's rectangle. The anchors (fractions of
/// the parent's rectangle, min and max) give a reference area; <see cref="SizeDelta"/> is how
/// much larger the element is than that area and <see cref="AnchoredPosition"/> where its
/// <see cref="Pivot"/> sits relative to the anchors' point at the pivot fraction. The element's
/// <see cref="Transform"/> local position is the pivot's place in the parent's space, written
/// whenever the rectangle changes; moving the transform directly moves the anchored position
/// with it. Rotation and scale come from the transform.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 written;
    private bool hasWritten;

    /// <summary>
    /// The rectangle transform of the entity, added when it has none. A new one starts at its
    /// anchors; a later move of the transform (a template placed at a world position) becomes
    /// its anchored position.
    /// </summary>
    public static RectTransform Of(Entity entity)
    {
        if (entity.GetComponent<RectTransform>() is { } found)
            return found;
        var rt = entity.AddComponent<RectTransform>();
        if (!rt.hasWritten)
        {
            rt.written = rt.Transform.LocalPosition;
            rt.hasWritten = true;
        }
        return rt;
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point the element turns and scales about, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            SyncFromTransform();
            return anchoredPosition;
        }
        set
        {
            SyncFromTransform();
            Change(ref anchoredPosition, value);
        }
    }

    /// <summary>The size minus the size of the anchors' area.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - Vector2.Scale(sizeDelta, pivot);
        set
        {
            var change = value - OffsetMin;
            sizeDelta -= change;
            AnchoredPosition = anchoredPosition + Vector2.Scale(change, Vector2.one - pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + Vector2.Scale(sizeDelta, Vector2.one - pivot);
        set
        {
            var change = value - OffsetMax;
            sizeDelta += change;
            AnchoredPosition = anchoredPosition + Vector2.Scale(change, pivot);
        }
    }

    /// <summary>Moves both corners by the same amount (the shape stays).</summary>
    public void ShiftCorners(Vector2 delta) => AnchoredPosition += delta;

    /// <summary>The element's rectangle in its own space: the pivot is the origin.</summary>
    public Rect Rect => LocalRect(ParentRect().size);

    public float Width => Rect.width;

    public float Height => Rect.height;

    /// <summary>Sets the width so the rectangle is <paramref name="width"/> wide with the current anchors.</summary>
    public void SetWidth(float width) => SizeDelta = new Vector2(width - ParentRect().width * (anchorMax.x - anchorMin.x), sizeDelta.y);

    /// <summary>Sets the height so the rectangle is <paramref name="height"/> high with the current anchors.</summary>
    public void SetHeight(float height) => SizeDelta = new Vector2(sizeDelta.x, height - ParentRect().height * (anchorMax.y - anchorMin.y));

    /// <summary>Sets anchors, pivot and offsets so the element fills its parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.zero;
        anchorMax = Vector2.one;
        sizeDelta = Vector2.zero;
        AnchoredPosition = Vector2.zero;
    }

    /// <summary>Anchors and pivot at one point of the parent (fractions), with a fixed size and offset.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotAt = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        sizeDelta = size;
        AnchoredPosition = position;
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var r = Rect;
        var t = Transform;
        return
        [
            t.TransformPoint(new Vector3(r.xMin, r.yMin, 0f)),
            t.TransformPoint(new Vector3(r.xMin, r.yMax, 0f)),
            t.TransformPoint(new Vector3(r.xMax, r.yMax, 0f)),
            t.TransformPoint(new Vector3(r.xMax, r.yMin, 0f)),
        ];
    }

    /// <summary>The local rectangle for a parent of size <paramref name="parentSize"/>.</summary>
    internal Rect LocalRect(Vector2 parentSize)
    {
        var size = Vector2.Scale(parentSize, anchorMax - anchorMin) + sizeDelta;
        return new Rect(-pivot.x * size.x, -pivot.y * size.y, size.x, size.y);
    }

    /// <summary>Where the pivot goes in a parent rectangle <paramref name="parent"/>.</summary>
    internal Vector2 PivotPosition(Rect parent) => AnchorReference(parent) + anchoredPosition;

    // The point the anchored position is measured from: between the anchors at the pivot's fractions.
    private Vector2 AnchorReference(Rect parent)
    {
        var aMin = parent.min + Vector2.Scale(parent.size, anchorMin);
        var aMax = parent.min + Vector2.Scale(parent.size, anchorMax);
        return aMin + Vector2.Scale(aMax - aMin, pivot);
    }

    /// <summary>Places the transform in <paramref name="parent"/> and returns the local rectangle.</summary>
    internal Rect Apply(Rect parent)
    {
        SyncFromTransform();
        var p = PivotPosition(parent);
        var local = Transform.LocalPosition;
        if (local.x != p.x || local.y != p.y)
            Transform.LocalPosition = new Vector3(p.x, p.y, local.z);
        written = p;
        hasWritten = true;
        return LocalRect(parent.size);
    }

    internal void SetSizeFromLayout(Vector2 value) => sizeDelta = value;

    // A screen canvas's root is placed by the canvas itself, not by anchors.
    internal void MarkPlacedByCanvas()
    {
        anchoredPosition = Vector2.zero;
        written = Transform.LocalPosition;
        hasWritten = true;
    }

    internal void SetAnchoredFromLayout(Vector2 value)
    {
        SyncFromTransform();
        anchoredPosition = value;
    }

    internal void SetAnchorsFromLayout(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
    }

    private Rect ParentRect()
    {
        var parent = Entity.Parent?.GetComponent<RectTransform>();
        if (parent is null)
            return default;
        return parent.Rect;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        field = value;
        if (Entity.Parent?.GetComponent<RectTransform>() is { } parent)
            Apply(parent.Rect);
        else if (GetComponent<Canvas>() is null)
            Apply(default);
    }

    // Someone moved the transform itself (a drag, a slide-in): keep that as the new position.
    private void SyncFromTransform()
    {
        if (!hasWritten)
            return;
        var local = Transform.LocalPosition;
        if (local.x != written.x || local.y != written.y)
        {
            written = new Vector2(local.x, local.y);
            if (GetComponent<Canvas>() is null)
                anchoredPosition = written - AnchorReference(ParentRect());
        }
    }
}
