using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>A row of the play list: one play of one side; a tap loads it onto the board.</summary>
public sealed class PlayPanel : PlayHolder, IPointerClickHandler
{
    /// <summary>Where the five player images and the unusable marker stand among the row's children.</summary>
    public const int FirstImage = 3;
    public const int UnusableMarker = 8;

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>Loads the play onto the playbook panel, or onto the authoring tool's board where "Code" has no panel.</summary>
    public void Click()
    {
        if (Playbook.Find(Scene) is { } playbook)
        {
            if (oPlay is not null)
                playbook.LoadOPlay(oPlay);
            else if (dPlay is not null)
                playbook.LoadDPlay(dPlay);
        }
        else if (PlayMaker.Find(Scene) is { } maker)
        {
            if (oPlay is not null)
                maker.LoadOPlay(oPlay);
            else if (dPlay is not null)
                maker.LoadDPlay(dPlay);
        }
    }
}
