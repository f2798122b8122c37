using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

public sealed partial class UiSystem
{
    private readonly PointerEventData pointer = new();
    private readonly List<Entity> hoverChain = new();
    private readonly List<Entity> newChain = new();
    private Entity? clickTarget;
    private Vector2 lastPosition;
    private bool hasLastPosition;

    /// <summary>The input field that receives typing, if any.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>The entity the pointer is over (UI or world), as of the last input step.</summary>
    public Entity? Hovered => pointer.Hovered;

    /// <summary>The pointer was over a UI element, or an open pop-up held it, at the last input step; world presses should then be ignored.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>
    /// The topmost pointer target at a screen point: the last raycast-target graphic in the draw
    /// list that contains it (within its clip), not beneath an open modal pop-up; then, when no
    /// UI element is there and no pop-up is open, the world raycaster's object.
    /// </summary>
    public Entity? Raycast(Vector2 screen) => Raycast(screen, out _);

    private Entity? Raycast(Vector2 screen, out Modal? blockedBy) => Raycast(screen, out blockedBy, out _);

    private Entity? Raycast(Vector2 screen, out Modal? blockedBy, out bool overUi)
    {
        overUi = true;
        int floor = 0;
        blockedBy = null;
        foreach (var (modal, start) in modals)
        {
            if (start >= floor && modal.IsActiveAndEnabled)
            {
                floor = start;
                blockedBy = modal;
            }
        }
        for (int i = drawList.Count - 1; i >= floor; i--)
        {
            var item = drawList[i];
            var g = item.Graphic;
            if (!g.RaycastTarget || !g.IsActiveAndEnabled)
                continue;
            if (item.Clipped && !item.Clip.Contains(screen))
                continue;
            if (item.ToScreen.TryInvert(out var inverse) && item.LocalRect.Contains(inverse.Apply(screen)))
                return g.Entity;
        }
        overUi = blockedBy is not null;
        return blockedBy is null ? WorldRaycaster?.Raycast(screen) : null;
    }

    /// <summary>Gives typing to <paramref name="field"/> (null: to nobody).</summary>
    public void Focus(InputField? field)
    {
        if (Focused == field)
            return;
        var old = Focused;
        Focused = field;
        old?.LoseFocus();
    }

    private void DispatchInput()
    {
        var input = engine.Input;
        var pos = input.PointerPosition;
        pointer.Delta = hasLastPosition ? pos - lastPosition : Vector2.zero;
        lastPosition = pos;
        hasLastPosition = true;
        pointer.Position = pos;
        pointer.ScrollDelta = input.Wheel;

        var hit = Raycast(pos, out var modal, out bool overUi);
        IsPointerOverUi = overUi;
        pointer.Hovered = hit;
        UpdateHover(hit);

        if (input.PrimaryDown)
            Press(hit, modal);
        if (pointer.PressTarget is not null || pointer.DragTarget is not null)
            Move(input);
        if (input.PrimaryUp)
            Release(hit);
        if (input.Wheel != 0f && Bubble<IScrollHandler>(hit) is { } scrolled)
            Send<IScrollHandler>(scrolled, h => h.OnScroll(pointer));
        if (Focused is { } field)
        {
            if (!field.IsActiveAndEnabled)
                Focus(null);
            else
                field.ProcessTyping(input.Typed, input.Backspaces, input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape));
        }
    }

    private void Press(Entity? hit, Modal? modal)
    {
        if (hit is null && modal is not null)
            modal.RaisePressedOutside();
        if (Focused is not null && (hit is null || Bubble<InputField>(hit) != Focused.Entity))
            Focus(null);
        pointer.PressPosition = pointer.Position;
        pointer.IsDragging = false;
        var down = Bubble<IPointerDownHandler>(hit);
        pointer.PressTarget = down;
        if (down is not null)
            Send<IPointerDownHandler>(down, h => h.OnPointerDown(pointer));
        // Looked up after the press handlers ran, so a handler they added takes part.
        clickTarget = Bubble<IPointerClickHandler>(hit);
        pointer.PressTarget ??= clickTarget;
        pointer.DragTarget = Bubble<IDragHandler>(hit);
    }

    private void Move(InputState input)
    {
        var drag = pointer.DragTarget;
        if (drag is null || !input.PrimaryHeld && !input.PrimaryUp)
            return;
        if (!pointer.IsDragging && (pointer.Position - pointer.PressPosition).magnitude >= DragThreshold)
        {
            pointer.IsDragging = true;
            Send<IBeginDragHandler>(drag, h => h.OnBeginDrag(pointer));
            // A drag taken by another object (a scroll view under a button) cancels the press.
            if (pointer.PressTarget is { } press && press != drag)
            {
                Send<IPointerUpHandler>(press, h => h.OnPointerUp(pointer));
                pointer.PressTarget = null;
                clickTarget = null;
            }
        }
        if (pointer.IsDragging && pointer.Delta != Vector2.zero)
            Send<IDragHandler>(drag, h => h.OnDrag(pointer));
    }

    private void Release(Entity? hit)
    {
        if (pointer.PressTarget is { } press)
            Send<IPointerUpHandler>(press, h => h.OnPointerUp(pointer));
        if (clickTarget is not null && Bubble<IPointerClickHandler>(hit) == clickTarget)
            Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(pointer));
        if (pointer.IsDragging && pointer.DragTarget is { } drag)
        {
            if (Bubble<IDropHandler>(hit) is { } drop)
                Send<IDropHandler>(drop, h => h.OnDrop(pointer));
            Send<IEndDragHandler>(drag, h => h.OnEndDrag(pointer));
        }
        pointer.PressTarget = null;
        pointer.DragTarget = null;
        pointer.IsDragging = false;
        clickTarget = null;
    }

    // Enter goes to each entity from the hit one up that the pointer newly covers; exit to each it left, innermost first.
    private void UpdateHover(Entity? hit)
    {
        newChain.Clear();
        for (var e = hit; e is not null; e = e.Parent)
            newChain.Add(e);
        for (int i = 0; i < hoverChain.Count; i++)
        {
            var old = hoverChain[i];
            if (!newChain.Contains(old) && old.IsAlive)
                Send<IPointerExitHandler>(old, h => h.OnPointerExit(pointer));
        }
        for (int i = newChain.Count - 1; i >= 0; i--)
        {
            var e = newChain[i];
            if (!hoverChain.Contains(e))
                Send<IPointerEnterHandler>(e, h => h.OnPointerEnter(pointer));
        }
        hoverChain.Clear();
        hoverChain.AddRange(newChain);
    }

    /// <summary>The nearest entity from <paramref name="e"/> up that has an enabled component of type <typeparamref name="T"/>.</summary>
    private static Entity? Bubble<T>(Entity? e) where T : class
    {
        for (; e is not null; e = e.Parent)
        {
            var components = e.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return e;
            }
        }
        return null;
    }

    private void Send<T>(Entity target, Action<T> call) where T : class
    {
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled)
                continue;
            if (!engine.CatchCallbackErrors)
            {
                call(handler);
                continue;
            }
            try
            {
                call(handler);
            }
            catch (Exception ex)
            {
                Log.Error("UI event " + typeof(T).Name + " on " + target.Name + ": " + ex);
            }
        }
    }
}
