using Huddle.Platform.Core;

namespace Huddle.Platform.UI;

/// <summary>
/// A value from <see cref="MinValue"/> to <see cref="MaxValue"/> (0..1 by default), set by
/// pressing or dragging along it left to right. The fill rectangle grows to the value and the
/// handle sits at it. Setting <see cref="Value"/> from code fires <see cref="OnValueChanged"/>
/// when the value changes, as the pointer does.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>Stretched from the left edge of its parent to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Anchored at the value within its parent.</summary>
    public RectTransform? HandleRect { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => Mathx.InverseLerp(MinValue, MaxValue, value);
        set => Value = Mathx.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        FollowPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    private void FollowPointer(PointerEventData eventData)
    {
        if (!Interactable || !IsActiveAndEnabled)
            return;
        var area = (FillRect ?? HandleRect)?.Entity.Parent?.GetComponent<RectTransform>() ?? RectTransform.Of(Entity);
        var local = UiSystem.Of(Engine).ScreenToLocal(area, eventData.Position);
        var r = area.Rect;
        if (r.width > 0f)
            NormalizedValue = Mathx.Clamp01((local.x - r.x) / r.width);
    }

    private void Set(float v, bool notify)
    {
        float min = Math.Min(MinValue, MaxValue), max = Math.Max(MinValue, MaxValue);
        v = Mathx.Clamp(v, min, max);
        if (v == value)
            return;
        value = v;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = new Vector2(0f, FillRect.AnchorMin.y);
            FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.y);
        }
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(t, HandleRect.AnchorMin.y);
            HandleRect.AnchorMax = new Vector2(t, HandleRect.AnchorMax.y);
        }
    }
}
