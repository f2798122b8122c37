/*
 * Converts between screen pixels and an element's local space. Both directions start by finding
 * the outermost canvas above the element. ScreenToLocal goes from screen to canvas to world to
 * local, while ScreenRect goes from local to world and needs a camera only for world-space
 * canvases.
 */
using Huddle.Platform.Core;

namespace Huddle.Platform.UI;

public sealed partial class UiSystem
{
    /// <summary>A screen point (pixels, y up) in an element's local space.</summary>
    public Vector2 ScreenToLocal(RectTransform rt, Vector2 screen)
    {
        // Without a canvas, the screen point is taken as a world point.
        var canvas = RootCanvas(rt);
        if (canvas is null)
            return rt.Transform.InverseTransformPoint(screen);
        // A canvas mapping that cannot be inverted, such as one scaled to zero, gives (0, 0),
        // which looks the same as a true hit on the local origin.
        if (!CanvasToScreen(canvas).TryInvert(out var inverse))
            return Vector2.zero;
        var world = canvas.Transform.TransformPoint(inverse.Apply(screen));
        return rt.Transform.InverseTransformPoint(world);
    }

    /// <summary>An element's rectangle on the screen in pixels, y up (the bounds when it is turned).</summary>
    public Rect ScreenRect(RectTransform rt)
    {
        // Measuring the axes over 1024 units instead of 1 shrinks the effect of float rounding in
        // the transformed points.
        const float unit = 1024f;
        var t = rt.Transform;
        var toWorld = Affine2.FromPoints(t.TransformPoint(Vector3.zero), t.TransformPoint(new Vector3(unit, 0f, 0f)), t.TransformPoint(new Vector3(0f, unit, 0f)), unit);
        var world = toWorld.Bounds(rt.Rect);
        if (RootCanvas(rt) is not { RenderMode: CanvasRenderMode.WorldSpace } canvas)
            return world;
        // World-space canvases: map the world corners through the camera.
        var corners = rt.GetWorldCorners();
        var first = WorldToScreen(canvas, corners[0]);
        // Seeded with the first corner, since an empty default rectangle would pull (0, 0) into
        // the bounds.
        var r = new Rect(first.x, first.y, 0f, 0f);
        for (int i = 1; i < corners.Length; i++)
        {
            var p = WorldToScreen(canvas, corners[i]);
            r = Rect.MinMax(Math.Min(r.xMin, p.x), Math.Min(r.yMin, p.y), Math.Max(r.xMax, p.x), Math.Max(r.yMax, p.y));
        }
        return r;
    }

    private Vector2 WorldToScreen(Canvas canvas, Vector3 world)
    {
        // The system's own camera comes first, then the scene's main camera; with neither, the
        // world x and y serve as pixels.
        if (Camera is { } cam)
            return cam.WorldToScreen(world);
        return Rendering.Camera.Main(canvas.Scene) is { } main ? main.WorldToScreen(world) : world;
    }

    private static Canvas? RootCanvas(RectTransform rt)
    {
        Canvas? found = null;
        for (var e = rt.Entity; e is not null; e = e.Parent)
        {
            // The walk does not stop at the first canvas, so the outermost one wins over nested
            // sorting canvases.
            if (e.GetComponent<Canvas>() is { } c)
                found = c;
        }
        return found;
    }
}
