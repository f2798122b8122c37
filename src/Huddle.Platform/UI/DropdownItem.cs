using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>One option row of an open dropdown list: a click chooses its option.</summary>
internal sealed class DropdownItem : Component, IPointerClickHandler
{
    public Dropdown? Owner { get; set; }

    public int Index { get; set; }

    public void OnPointerClick(PointerEventData eventData) => Owner?.Choose(Index);
}
