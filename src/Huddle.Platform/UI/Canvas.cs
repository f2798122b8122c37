using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>
/// The root of a tree of UI elements. A screen-space canvas covers the screen: its transform is
/// kept at the screen's centre with the scaler's factor as its scale, so the world positions of
/// its elements are screen pixels. A world-space canvas is placed by its transform like any
/// object. Canvases draw world-space first, then camera, then overlay; within each by
/// <see cref="SortingOrder"/>, then hierarchy order. A canvas inside another canvas with
/// <see cref="OverrideSorting"/> draws after the rest of its root canvas (open dropdown lists).
/// </summary>
public sealed class Canvas : Component
{
    private CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set => renderMode = value;
    }

    public int SortingOrder { get; set; }

    /// <summary>Nested canvases only: draw this subtree on top of the root canvas's other elements.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Canvas pixels to screen pixels; 1 without a scaler and on world-space canvases.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>True when no ancestor carries a canvas.</summary>
    public bool IsRootCanvas => Entity.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>The canvas's own rectangle transform.</summary>
    public RectTransform RectTransform => RectTransform.Of(Entity);

    protected override void Awake()
    {
        RectTransform.Of(Entity);
        UiSystem.Of(Engine).Register(this);
        Fit();
    }

    protected override void OnDestroy() => UiSystem.Of(Engine).Unregister(this);

    /// <summary>Screen-space canvases: cover the screen at the scaler's factor.</summary>
    internal void Fit()
    {
        if (renderMode == CanvasRenderMode.WorldSpace || !IsRootCanvas)
            return;
        var engine = Engine;
        var screen = new Vector2(engine.ScreenWidth, engine.ScreenHeight);
        float scale = GetComponent<CanvasScaler>()?.ScaleFor(screen) ?? 1f;
        ScaleFactor = scale;
        var rt = RectTransform;
        rt.SetAnchorsFromLayout(Vector2.zero, Vector2.zero);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SetSizeFromLayout(screen / scale);
        var t = Transform;
        t.Rotation = 0f;
        var parentScale = t.Parent?.LossyScale ?? Vector3.one;
        t.LocalScale = new Vector3(scale / NonZero(parentScale.x), scale / NonZero(parentScale.y), 1f);
        t.Position = new Vector3(screen.x / 2f, screen.y / 2f, t.Position.z);
        rt.MarkPlacedByCanvas();
    }

    private static float NonZero(float v) => v == 0f ? 1f : v;
}
