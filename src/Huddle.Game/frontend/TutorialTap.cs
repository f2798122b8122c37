using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// Takes the presses on a tutorial pop-up for the driver on "Main". The pop-up covers the screen
/// and blocks what lies beneath, so the tap that turns (or closes) a page presses nothing else.
/// </summary>
public sealed class TutorialTap : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        if (TutorialHandler.Find(Scene) is { } handler && handler.tutorialPopUp == Entity)
            handler.Tap();
    }
}
