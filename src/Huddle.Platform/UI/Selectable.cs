using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>
/// Base of the interactive widgets: the interactable flag and the state tints (normal, hover,
/// pressed, disabled) it puts on <see cref="TargetGraphic"/>. A widget that is not interactable
/// ignores the pointer.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private bool hovered;
    private bool pressed;

    /// <summary>The graphic that shows the state; by default the image on the same entity.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorTints Tints
    {
        get;
        set
        {
            field = value;
            ApplyTint();
        }
    } = ColorTints.Default;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
                pressed = false;
            ApplyTint();
        }
    }

    protected bool IsPressed => pressed;

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        ApplyTint();
    }

    protected override void OnDisable()
    {
        hovered = false;
        pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!interactable)
            return;
        pressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (TargetGraphic is null)
            return;
        var t = Tints;
        TargetGraphic.Tint = !interactable ? t.Disabled : pressed ? t.Pressed : hovered ? t.Highlighted : t.Normal;
    }

    /// <summary>Copies the colours and flags of another widget of the same kind (used when a list item is cloned).</summary>
    internal void CopySelectable(Selectable from, Func<Graphic?, Graphic?> map)
    {
        interactable = from.interactable;
        Tints = from.Tints;
        TargetGraphic = map(from.TargetGraphic);
    }
}
