/*
 * Eases the object's scale toward targetScale each frame; the pointer handlers only switch that
 * target between hoverScale and the scale recorded in Start, so a half-finished growth turns back
 * smoothly.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>Grows under the pointer and comes to the front (bar the last two siblings); shrinks back on leaving.</summary>
public sealed class GrowOnHover : Component, IUpdate, IPointerEnterHandler, IPointerExitHandler
{
    public Vector3 hoverScale = new(1.2f, 1.2f, 1.2f);
    public Vector3 originalScale;
    public Vector3 targetScale;
    public float lerpSpeed = 3f;

    protected override void Start()
    {
        originalScale = Transform.LocalScale;
        targetScale = originalScale;
    }

    public void Update()
    {
        var s = Transform.LocalScale;
        // The step is clamped to the whole remaining gap, so a long frame lands on the target
        // instead of overshooting.
        Transform.LocalScale = s + (targetScale - s) * Mathx.Clamp01(lerpSpeed * Time.DeltaTime);
    }

    public void OnPointerEnter(PointerEventData eventData) => OnHoverEnter();

    public void OnPointerExit(PointerEventData eventData) => OnHoverExit();

    public void OnHoverEnter()
    {
        targetScale = hoverScale;
        // With five siblings this gives index 2, leaving two after it; with fewer than three it
        // stays at 0.
        if (Entity.Parent is { } parent)
            Entity.SiblingIndex = Math.Max(0, parent.ChildCount - 3);
    }

    public void OnHoverExit() => targetScale = originalScale;
}
