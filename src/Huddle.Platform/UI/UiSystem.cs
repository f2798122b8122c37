using System.Runtime.CompilerServices;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>
/// The UI of one engine, run in the frame's UI step: lays out every canvas (rectangles, layout
/// groups, fitters, scroll clamping), builds the draw list in draw order, then routes this
/// frame's pointer, wheel and typing to the elements. The back end draws <see cref="DrawList"/>
/// and shows nothing else of the UI; the topmost item in it is the last one.
/// </summary>
public sealed partial class UiSystem : IUiHook
{
    private static readonly ConditionalWeakTable<Engine, UiSystem> systems = new();

    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<DrawItem> drawList = new();
    private readonly Dictionary<Canvas, List<int>> sortKeys = new();
    private readonly Comparison<Canvas> compareCanvases;

    private UiSystem(Engine engine)
    {
        this.engine = engine;
        compareCanvases = CompareCanvases;
        engine.AddUiHook(this);
    }

    /// <summary>The UI of <paramref name="engine"/>, created (and hooked into its frame) on first use.</summary>
    public static UiSystem Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return systems.GetValue(engine, e => new UiSystem(e));
    }

    public Engine Engine => engine;

    /// <summary>Measures text for layout; the desktop sets its font's measurer.</summary>
    public ITextMeasurer Measurer { get; set; } = new FixedWidthTextMeasurer();

    /// <summary>Maps world-space canvases to the screen; when not set, the scene's main camera does (without one, world units are pixels).</summary>
    public IUiCamera? Camera { get; set; }

    /// <summary>Finds world objects under the pointer when no UI element is there.</summary>
    public IWorldRaycaster? WorldRaycaster { get; set; }

    /// <summary>Pixels the pointer must move while held before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Every graphic to draw this frame, bottom first.</summary>
    public IReadOnlyList<DrawItem> DrawList => drawList;

    /// <summary>The root canvases in draw order, as of the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public void LayoutAndInput()
    {
        Layout();
        DispatchInput();
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    private static int ModeRank(CanvasRenderMode mode) => mode switch
    {
        CanvasRenderMode.WorldSpace => 0,
        CanvasRenderMode.ScreenSpaceCamera => 1,
        _ => 2,
    };

    // Sibling indices from the root down: comparing them gives hierarchy order.
    private static List<int> HierarchyPath(Entity e)
    {
        var path = ListPool<int>.Rent();
        for (var x = e; x is not null; x = x.Parent)
            path.Add(x.SiblingIndex);
        path.Reverse();
        return path;
    }

    private static int ComparePaths(List<int> a, List<int> b)
    {
        for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
        {
            if (a[i] != b[i])
                return a[i].CompareTo(b[i]);
        }
        return a.Count.CompareTo(b.Count);
    }

    private int CompareCanvases(Canvas x, Canvas y)
    {
        int r = ModeRank(x.RenderMode).CompareTo(ModeRank(y.RenderMode));
        if (r == 0)
            r = x.SortingOrder.CompareTo(y.SortingOrder);
        return r != 0 ? r : ComparePaths(sortKeys[x], sortKeys[y]);
    }

    private void SortCanvases()
    {
        canvases.RemoveAll(c => !c.IsAlive);
        foreach (var c in canvases)
            sortKeys[c] = HierarchyPath(c.Entity);
        canvases.Sort(compareCanvases);
        foreach (var path in sortKeys.Values)
            ListPool<int>.Return(path);
        sortKeys.Clear();
    }

    private Affine2 CanvasToScreen(Canvas canvas)
    {
        const float unit = 1024f;
        var t = canvas.Transform;
        var o = t.TransformPoint(Vector3.zero);
        var x = t.TransformPoint(new Vector3(unit, 0f, 0f));
        var y = t.TransformPoint(new Vector3(0f, unit, 0f));
        if (canvas.RenderMode == CanvasRenderMode.WorldSpace)
            return Affine2.FromPoints(WorldToScreen(canvas, o), WorldToScreen(canvas, x), WorldToScreen(canvas, y), unit);
        return Affine2.FromPoints(o, x, y, unit);
    }
}
