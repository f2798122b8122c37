namespace Huddle.Platform.UI;

/// <summary>
/// A one-line text entry. A press focuses it; then typed characters go in at the caret and
/// backspace removes the character before it, within <see cref="CharacterLimit"/> (0: none) and
/// <see cref="CharacterFilter"/>. Enter or escape, or a press elsewhere, ends the edit. The
/// shown text is drawn as typed, never as markup.
/// </summary>
public sealed class InputField : Selectable
{
    private string text = "";
    private int caret;

    /// <summary>Shows the value.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the value is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the value may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get;
        set
        {
            field = value;
            // A text already longer than a new limit is cut to it.
            Set(text, notify: true);
        }
    }

    /// <summary>Characters it refuses when typed or pasted; null accepts every printable character.</summary>
    public Func<char, bool>? CharacterFilter { get; set; }

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Fired when an edit ends (enter, escape or focus lost).</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    /// <summary>Characters before the caret.</summary>
    public int CaretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, text.Length);
    }

    /// <summary>The value; setting it keeps to the limit and fires <see cref="OnValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => text;
        set => Set(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => Set(value, notify: false);

    /// <summary>The caret blinks while focused (half a second on, half off, in real time).</summary>
    public bool CaretVisible => IsFocused && Time.RealtimeSinceStartup % 1f < 0.5f;

    protected override void Awake()
    {
        base.Awake();
        Show();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (Interactable)
            Focus();
    }

    /// <summary>Gives the field the typing, caret at the end.</summary>
    public void Focus()
    {
        IsFocused = true;
        caret = text.Length;
        UiSystem.Of(Engine).Focus(this);
    }

    /// <summary>Ends the edit.</summary>
    public void Unfocus()
    {
        if (UiSystem.Of(Engine).Focused == this)
            UiSystem.Of(Engine).Focus(null);
    }

    /// <summary>Puts text in at the caret: control, zero-width and filtered characters are dropped, and only what the limit leaves room for goes in.</summary>
    public void Insert(string typed)
    {
        if (string.IsNullOrEmpty(typed))
            return;
        var sb = new System.Text.StringBuilder();
        foreach (char ch in typed)
        {
            // Control, format (zero-width) and surrogate characters have no place in a one-line name.
            if (char.IsControl(ch) || char.IsSurrogate(ch) || char.GetUnicodeCategory(ch) == System.Globalization.UnicodeCategory.Format
                || (CharacterFilter is { } accept && !accept(ch)))
                continue;
            if (CharacterLimit > 0 && text.Length + sb.Length >= CharacterLimit)
                break;
            sb.Append(ch);
        }
        if (sb.Length == 0)
            return;
        int at = caret;
        Set(text.Insert(at, sb.ToString()), notify: true);
        caret = at + sb.Length;
    }

    /// <summary>Pasted text goes in like typing.</summary>
    public void Paste(string clipboard) => Insert(clipboard);

    /// <summary>Removes the character before the caret.</summary>
    public void Backspace()
    {
        if (caret == 0)
            return;
        int at = caret - 1;
        Set(text.Remove(at, 1), notify: true);
        caret = at;
    }

    internal void ProcessTyping(string typed, int backspaces, bool end)
    {
        for (int i = 0; i < backspaces; i++)
            Backspace();
        Insert(typed);
        if (end)
            Unfocus();
    }

    internal void LoseFocus()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        OnEndEdit.Invoke(text);
    }

    /// <summary>The caret's line in the text element's local space: x, and the line's bottom and top.</summary>
    public (float x, float bottom, float top) CaretLine(ITextMeasurer measurer)
    {
        var label = TextComponent;
        if (label is null)
            return (0f, 0f, 0f);
        var rect = label.RectTransform.Rect;
        float lineHeight = measurer.LineHeight(label.FontSize) * label.LineSpacing;
        float full = measurer.Measure(text, label.FontSize, label.Style);
        float before = measurer.Measure(text.AsSpan(0, caret), label.FontSize, label.Style);
        int column = (int)label.Alignment % 3, row = (int)label.Alignment / 3;
        float start = column == 0 ? rect.x : column == 1 ? rect.x + (rect.width - full) / 2f : rect.xMax - full;
        float top = row == 0 ? rect.yMax : row == 1 ? rect.center.y + lineHeight / 2f : rect.y + lineHeight;
        return (start + before, top - lineHeight, top);
    }

    private void Set(string value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
            value = value[..CharacterLimit];
        caret = Math.Min(caret, value.Length);
        if (value == text)
            return;
        text = value;
        Show();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void Show()
    {
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Content = text;
        }
        if (Placeholder is not null && Placeholder.Entity.ActiveSelf != (text.Length == 0))
            Placeholder.Entity.SetActive(text.Length == 0);
    }

    /// <summary>Wires the text and placeholder shown; called by builders after setting them.</summary>
    public void Refresh() => Show();
}
