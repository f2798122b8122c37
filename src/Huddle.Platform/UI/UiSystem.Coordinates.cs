using Huddle.Platform.Core;

namespace Huddle.Platform.UI;

public sealed partial class UiSystem
{
    /// <summary>A screen point (pixels, y up) in an element's local space.</summary>
    public Vector2 ScreenToLocal(RectTransform rt, Vector2 screen)
    {
        var canvas = RootCanvas(rt);
        if (canvas is null)
            return rt.Transform.InverseTransformPoint(screen);
        if (!CanvasToScreen(canvas).TryInvert(out var inverse))
            return Vector2.zero;
        var world = canvas.Transform.TransformPoint(inverse.Apply(screen));
        return rt.Transform.InverseTransformPoint(world);
    }

    /// <summary>An element's rectangle on the screen (the bounds when it is turned).</summary>
    public Rect ScreenRect(RectTransform rt)
    {
        var canvas = RootCanvas(rt);
        var toWorld = Affine2.FromPoints(
            rt.Transform.TransformPoint(Vector3.zero),
            rt.Transform.TransformPoint(new Vector3(1f, 0f, 0f)),
            rt.Transform.TransformPoint(new Vector3(0f, 1f, 0f)));
        if (canvas is null || !CanvasToScreen(canvas).TryInvert(out _))
            return toWorld.Bounds(rt.Rect);
        // World to canvas space, then to the screen.
        var canvasToScreen = CanvasToScreen(canvas);
        var c = canvas.Transform;
        var worldToCanvas = Affine2.FromPoints(c.InverseTransformPoint(Vector3.zero), c.InverseTransformPoint(new Vector3(1f, 0f, 0f)), c.InverseTransformPoint(new Vector3(0f, 1f, 0f)));
        return canvasToScreen.Then(worldToCanvas).Then(toWorld).Bounds(rt.Rect);
    }

    private static Canvas? RootCanvas(RectTransform rt)
    {
        Canvas? found = null;
        for (var e = rt.Entity; e is not null; e = e.Parent)
        {
            if (e.GetComponent<Canvas>() is { } c)
                found = c;
        }
        return found;
    }
}
