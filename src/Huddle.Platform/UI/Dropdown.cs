using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>
/// A choice among string options. The caption "Label" shows the chosen option. A click opens a
/// list copied from the inactive child "Template" (its "Viewport"/"Content"/"Item" repeated per
/// option, each with its "Item Label" and, on the chosen one, its "Item Checkmark"); the copy
/// draws above the canvas and blocks what lies beneath it, and a press outside closes it. Parts
/// of the template tinted by code keep their colours in the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    public const string CaptionName = "Label";
    public const string TemplateName = "Template";
    public const string ItemPath = "Viewport/Content/Item";
    public const string ItemLabelName = "Item Label";
    public const string ItemCheckmarkName = "Item Checkmark";
    public const string ListName = "Dropdown List";

    private readonly List<string> options = new();
    private int value;
    private Entity? list;

    public IReadOnlyList<string> Options => options;

    /// <summary>The caption; the child "Label" when not set.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>The list template; the child "Template" when not set.</summary>
    public RectTransform? Template { get; set; }

    public UiEvent<int> OnValueChanged { get; } = new();

    public bool IsExpanded => list is not null && list.IsAlive && !list.IsDestroying;

    /// <summary>The chosen option's index. Setting it fires <see cref="OnValueChanged"/> when it changes.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value and the caption without firing the callback.</summary>
    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> items)
    {
        options.AddRange(items);
        RefreshShownValue();
    }

    public void AddOption(string item) => AddOptions([item]);

    /// <summary>Writes the chosen option into the caption.</summary>
    public void RefreshShownValue()
    {
        var caption = Caption;
        if (caption is not null)
            caption.Content = value >= 0 && value < options.Count ? options[value] : "";
    }

    protected override void Awake()
    {
        base.Awake();
        RefreshShownValue();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable && IsActiveAndEnabled)
            Show();
    }

    /// <summary>Opens the list (nothing happens without a template or when it is open).</summary>
    public void Show()
    {
        var template = TemplateRect;
        if (IsExpanded || template is null || template.Entity.Find(ItemPath) is not { } sourceItem)
            return;
        var copy = UiClone.Clone(template.Entity, Entity, ListName);
        copy.SetActive(true);
        copy.AddComponent(new Canvas { OverrideSorting = true });
        var modal = copy.AddComponent(new Modal());
        modal.PressedOutside += Hide;
        list = copy;
        var item = copy.Find(ItemPath)!;
        var content = item.Parent!;
        var itemRt = RectTransform.Of(item);
        var start = itemRt.AnchoredPosition;
        float step = sourceItem.GetComponent<RectTransform>()?.Rect.height ?? 20f;
        item.SetActive(false);
        for (int i = 0; i < options.Count; i++)
        {
            var row = UiClone.Clone(item, content, "Item " + i + ": " + options[i]);
            row.SetActive(true);
            RectTransform.Of(row).AnchoredPosition = start - new Vector2(0f, step * i);
            row.AddComponent(new DropdownItem { Owner = this, Index = i });
            if (row.FindChild(ItemLabelName)?.GetComponent<Text>() is { } label)
                label.Content = options[i];
            row.FindChild(ItemCheckmarkName)?.SetActive(i == value);
        }
        var contentRt = RectTransform.Of(content);
        contentRt.SizeDelta = new Vector2(contentRt.SizeDelta.x, step * options.Count);
        // A short list takes only the room its rows need.
        if (content.Parent?.GetComponent<RectTransform>() is { } viewport)
        {
            float spare = viewport.Rect.height - step * options.Count;
            if (spare > 0f)
            {
                var listRt = RectTransform.Of(copy);
                listRt.SizeDelta -= new Vector2(0f, spare);
            }
        }
        // Scrolled just far enough for the chosen row to show.
        if (content.Parent?.GetComponent<RectTransform>() is { } view)
        {
            float below = (value + 1) * step - view.Rect.height;
            if (below > 0f)
                contentRt.AnchoredPosition += new Vector2(0f, below);
        }
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (list is not null && list.IsAlive)
            list.Destroy();
        list = null;
    }

    internal void Choose(int index)
    {
        Hide();
        Value = index;
    }

    private Text? Caption => CaptionText ??= Entity.FindChild(CaptionName)?.GetComponent<Text>();

    private RectTransform? TemplateRect => Template ??= Entity.FindChild(TemplateName)?.GetComponent<RectTransform>();

    private void Set(int v, bool notify)
    {
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        bool changed = v != value;
        value = v;
        RefreshShownValue();
        if (changed && notify)
            OnValueChanged.Invoke(v);
    }
}
