using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>A cell of the import menu: one ready-made play; a tap makes it the selection.</summary>
public sealed class ImportPlayPanel : PlayHolder, IPointerClickHandler
{
    /// <summary>Where the five player images stand among the cell's children.</summary>
    public const int FirstImage = 2;

    public void OnPointerClick(PointerEventData eventData) => Click();

    public void Click()
    {
        PlaybookSounds.Button(Scene);
        Playbook.Find(Scene)?.ToggleSelectedImport(Entity, oPlay, dPlay);
    }
}
