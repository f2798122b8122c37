using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// The frame of a tutorial pop-up: four edges around its rectangle. The pages stretch the frame
/// by its scale, so the edges are kept at one thickness whatever the scale.
/// </summary>
public sealed class TutorialFrame : Component, ILateUpdate
{
    public float thickness = 12f;

    private RectTransform? top;
    private RectTransform? bottom;
    private RectTransform? left;
    private RectTransform? right;

    protected override void Awake()
    {
        top = Edge("Top");
        bottom = Edge("Bottom");
        left = Edge("Left");
        right = Edge("Right");
    }

    public void LateUpdate()
    {
        var s = Transform.LocalScale;
        float tx = thickness / Math.Max(MathF.Abs(s.x), 0.01f);
        float ty = thickness / Math.Max(MathF.Abs(s.y), 0.01f);
        Size(top, 0f, ty);
        Size(bottom, 0f, ty);
        Size(left, tx, 0f);
        Size(right, tx, 0f);
    }

    private static void Size(RectTransform? edge, float w, float h)
    {
        if (edge is not null)
            edge.SizeDelta = new Vector2(w, h);
    }

    private RectTransform? Edge(string name) => Entity.FindChild(name)?.GetComponent<RectTransform>();
}
