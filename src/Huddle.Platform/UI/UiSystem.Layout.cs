/*
 * Lays out the canvases and fills the draw list in one depth-first walk. Layout starts each root
 * canvas; VisitContent records an element's graphics, arranges its layout group and passes its
 * children to Visit, which sizes and places a child before calling VisitContent for it. Parents
 * therefore draw before their children and earlier siblings before later ones. Sizes flow
 * downward, except that PreferredSize looks ahead into children for groups and fitters. The lists
 * and currentCanvas are shared by the whole walk, so Layout must not be re-entered.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// Holds the arguments Visit needs to resume a postponed subtree. It is emptied after each
    /// canvas, so a subtree cannot land on top of a later one.
    /// </summary>
    private readonly List<(Entity entity, Rect parentRect, Affine2 parentToScreen, bool clipped, Rect clip)> deferred = new();
    /// <summary>
    /// The start is an index into drawList, so an entry is only valid until the next Layout clears
    /// both lists.
    /// </summary>
    private readonly List<(Modal modal, int start)> modals = new();
    private Canvas currentCanvas = null!;

    /// <summary>Lays out every active canvas and rebuilds the draw list; the frame's UI step does this before input.</summary>
    public void Layout()
    {
        SortCanvases();
        drawList.Clear();
        modals.Clear();
        foreach (var canvas in canvases)
        {
            // Nested canvases are reached through their root's walk; starting them here too would
            // draw them twice.
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas)
                continue;
            canvas.Fit();
            currentCanvas = canvas;
            var rect = canvas.RectTransform.Rect;
            var toScreen = CanvasToScreen(canvas);
            VisitContent(canvas.Entity, rect, toScreen, false, default);
            // Sorting-override subtrees (open lists) go on top of their canvas, in the order met.
            for (int i = 0; i < deferred.Count; i++)
            {
                // Visiting a subtree can append further deferred ones, which is why the loop
                // rereads Count by index. Deferral is off for the subtree's own root, or it would
                // be queued again without end; its descendants may still defer. The saved clip
                // still applies.
                var d = deferred[i];
                Visit(d.entity, d.parentRect, d.parentToScreen, d.clipped, d.clip, allowDefer: false);
            }
            deferred.Clear();
        }
    }

    /// <summary>The preferred size of an element: its layout element's, its group's, or its own.</summary>
    internal static Vector2 PreferredSize(RectTransform rt, Vector2 parentSize)
    {
        var own = rt.LocalRect(parentSize).size;
        var e = rt.Entity;
        var element = e.GetComponent<LayoutElement>();
        var pref = own;
        if (e.GetComponent<LayoutGroup>() is { } group && group.Enabled)
        {
            // A list is rented per call because the method recurses and each level needs its own
            // sizes until its group has been measured.
            var sizes = ListPool<Vector2>.Rent();
            var children = e.Children;
            for (int i = 0; i < children.Count; i++)
            {
                if (LaidOut(children[i]) is { } crt)
                    sizes.Add(PreferredSize(crt, own));
            }
            pref = group.PreferredSize(own, sizes);
            ListPool<Vector2>.Return(sizes);
        }
        if (element is not null)
        {
            // Each axis is overridden separately, and a negative value means unset. Width -1 with
            // height 40 keeps the group's or own width and makes the height 40; 0 is a real size.
            if (element.PreferredWidth >= 0f)
                pref.x = element.PreferredWidth;
            if (element.PreferredHeight >= 0f)
                pref.y = element.PreferredHeight;
        }
        return pref;
    }

    /// <summary>A child that a layout group places: active, with a rectangle, not ignoring layout.</summary>
    private static RectTransform? LaidOut(Entity child)
    {
        // PreferredSize and ArrangeGroup both filter through this method, so the children measured
        // are the same ones that get placed.
        if (!child.ActiveSelf || child.IsDestroying)
            return null;
        var rt = child.GetComponent<RectTransform>();
        if (rt is null)
            return null;
        var le = child.GetComponent<LayoutElement>();
        return le is not null && le.IgnoreLayout ? null : rt;
    }

    /// <summary>Sizes an element with a content-size fitter to its preferred size.</summary>
    internal static void ApplyFitter(RectTransform rt, Vector2 parentSize)
    {
        var fitter = rt.Entity.GetComponent<ContentSizeFitter>();
        if (fitter is null || !fitter.Enabled)
            return;
        var pref = PreferredSize(rt, parentSize);
        // SizeDelta is what a size adds to the anchor span, so the span is taken off. For a
        // preferred width of 500 in a parent 400 wide, anchors 0 to 1 give 100, while anchors that
        // coincide give 500.
        var span = Vector2.Scale(parentSize, rt.AnchorMax - rt.AnchorMin);
        var size = rt.SizeDelta;
        if (fitter.HorizontalFit == FitMode.PreferredSize)
            size.x = pref.x - span.x;
        if (fitter.VerticalFit == FitMode.PreferredSize)
            size.y = pref.y - span.y;
        rt.SetSizeFromLayout(size);
    }

    private void Visit(Entity e, Rect parentRect, Affine2 parentToScreen, bool clipped, Rect clip, bool allowDefer)
    {
        if (!e.ActiveSelf || e.IsDestroying)
            return;
        var rt = e.GetComponent<RectTransform>();
        // An element without a rectangle ends the walk here, so its children are not visited even
        // if they have rectangles.
        if (rt is null)
            return;
        if (allowDefer && e.GetComponent<Canvas>() is { OverrideSorting: true, Enabled: true })
        {
            deferred.Add((e, parentRect, parentToScreen, clipped, clip));
            return;
        }
        // The fitter must settle SizeDelta before Apply works out the rectangle, and the pose is
        // read only after Apply.
        ApplyFitter(rt, parentRect.size);
        var rect = rt.Apply(parentRect);
        var t = e.Transform;
        var local = Affine2.FromPose(t.LocalPosition, t.LocalRotation, t.LocalScale);
        var toScreen = parentToScreen.Then(local);
        VisitContent(e, rect, toScreen, clipped, clip);
    }

    private void VisitContent(Entity e, Rect rect, Affine2 toScreen, bool clipped, Rect clip)
    {
        Modal? modal = null;
        // Taken before the element's own graphics are added, so a modal's backdrop falls within
        // its range.
        int modalAt = drawList.Count;
        Rect bounds = default;
        bool boundsKnown = false;
        var components = e.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic g when g.Enabled:
                    if (!boundsKnown)
                    {
                        bounds = toScreen.Bounds(rect);
                        boundsKnown = true;
                    }
                    // Wholly clipped away: neither drawn nor hit.
                    if (!clipped || clip.Overlaps(bounds))
                        drawList.Add(new DrawItem(g, toScreen, rect, clipped, clip, currentCanvas));
                    break;
                case Modal m when m.Enabled:
                    modal = m;
                    break;
                case ScrollRect s when s.Enabled:
                    // Done before the children are visited, so a corrected scroll position shows
                    // in this same pass.
                    s.ClampContent();
                    break;
                case RectMask mask when mask.Enabled:
                    // The clip is the mask's upright bounding box, even when the mask is turned.
                    // It narrows any outer clip and affects components after the mask and all
                    // children, but not graphics listed earlier on the same entity. Siblings are
                    // unaffected because clip and clipped are passed by value.
                    var r = toScreen.Bounds(rect);
                    clip = clipped ? clip.Intersect(r) : r;
                    clipped = true;
                    break;
            }
        }
        // Recorded before the children are visited, so an outer modal precedes those nested in it,
        // apart from deferred subtrees, which come later.
        if (modal is not null)
            modals.Add((modal, modalAt));
        // Must run before the loop below, where Visit turns the children's placement into
        // rectangles.
        if (e.GetComponent<LayoutGroup>() is { Enabled: true } group)
            ArrangeGroup(group, e, rect);
        var children = e.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], rect, toScreen, clipped, clip, allowDefer: true);
    }

    private static void ArrangeGroup(LayoutGroup group, Entity e, Rect rect)
    {
        var children = ListPool<RectTransform>.Rent();
        var sizes = ListPool<Vector2>.Rent();
        var all = e.Children;
        for (int i = 0; i < all.Count; i++)
        {
            if (LaidOut(all[i]) is { } crt)
            {
                children.Add(crt);
                // Added in step with children, so both lists share one index when passed to
                // Arrange.
                sizes.Add(PreferredSize(crt, rect.size));
            }
        }
        group.Arrange(rect, children, sizes);
        ListPool<RectTransform>.Return(children);
        ListPool<Vector2>.Return(sizes);
    }
}
