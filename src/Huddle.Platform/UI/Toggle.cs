namespace Huddle.Platform.UI;

/// <summary>An on/off switch: a click flips it; <see cref="Graphic"/> (the tick) shows only while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    /// <summary>The tick shown while on.</summary>
    public Graphic? Graphic
    {
        get;
        set
        {
            field = value;
            ShowGraphic();
        }
    }

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Setting it fires <see cref="OnValueChanged"/> when the value changes.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            ShowGraphic();
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowGraphic();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable && IsActiveAndEnabled)
            IsOn = !isOn;
    }

    private void ShowGraphic()
    {
        if (Graphic is not null && Graphic.Entity.ActiveSelf != isOn)
            Graphic.Entity.SetActive(isOn);
    }
}
