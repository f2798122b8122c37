/*
 * Builds the pop-up under the given canvas as a frame image holding an inset face and the message
 * text, then attaches the ErrorPopUp that times it. The entity is returned inactive; showing it
 * takes setting the Message child's text and calling PopUp on that component.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>The screens' error pop-up: a red-framed message "Message" in the middle of the screen, hidden until shown.</summary>
public static class ErrorPopUpPanel
{
    public const string ObjectName = "ErrorPopUp";
    public const string MessageName = "Message";

    public static Entity Build(Entity canvas, float duration = 3f)
    {
        var frame = UiFactory.CreateImage(canvas, ObjectName, new Color(0.85f, 0.2f, 0.18f, 1f));
        FrontendUi.Centred(frame.RectTransform, 0f, 0f, 1240f, 230f);
        var face = UiFactory.CreateImage(frame.Entity, "Face", new Color(0.1f, 0.07f, 0.08f, 0.97f));
        face.RaycastTarget = false;
        face.RectTransform.Stretch();
        // Insetting 6 units per side leaves the frame's red visible as a border, so the face
        // measures 1228 by 218.
        face.RectTransform.OffsetMin = new Vector2(6f, 6f);
        face.RectTransform.OffsetMax = new Vector2(-6f, -6f);
        var message = FrontendUi.Label(frame.Entity, MessageName, "", 38, TextAnchor.MiddleCenter);
        message.Wrap = true;
        message.RichText = false;
        message.RectTransform.Stretch();
        message.RectTransform.OffsetMin = new Vector2(40f, 20f);
        message.RectTransform.OffsetMax = new Vector2(-40f, -20f);
        frame.Entity.AddComponent(new ErrorPopUp { duration = duration });
        frame.Entity.SetActive(false);
        return frame.Entity;
    }
}
