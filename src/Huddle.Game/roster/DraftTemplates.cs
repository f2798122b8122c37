using Huddle.Platform.Core;
using Huddle.Platform.Resources;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// The draft screen's own template "PlayerPanel": a row of the roster column with its label as
/// the first child, the underline "Glow" (lit under the pointer, the team's colour on a header)
/// and the side bar "White".
/// </summary>
public static class DraftTemplates
{
    public const float RowHeight = 46f;
    public const int RowFontSize = 26;

    private static readonly Color RowColor = new(0f, 0f, 0f, 0.3f);

    public static void RegisterAll(Templates templates) => templates.Register(DraftNames.PlayerPanelTemplate, BuildRow);

    public static void BuildRow(Entity root)
    {
        var rt = RectTransform.Of(root);
        rt.SizeDelta = new Vector2(420f, RowHeight);
        root.AddComponent(new Image { Color = RowColor });
        root.AddComponent(new LayoutElement { PreferredHeight = RowHeight });
        var label = UiFactory.CreateFillingText(root, "Text", "", RowFontSize, Color.white, TextAnchor.MiddleLeft, 20f);
        label.RichText = false;
        var glow = UiFactory.CreateImage(root, DraftNames.Glow, Color.clear);
        glow.RaycastTarget = false;
        glow.RectTransform.Place(new Vector2(0.5f, 0f), Vector2.zero, new Vector2(0f, 4f), new Vector2(0.5f, 0f));
        glow.RectTransform.AnchorMin = new Vector2(0f, 0f);
        glow.RectTransform.AnchorMax = new Vector2(1f, 0f);
        var side = UiFactory.CreateImage(root, DraftNames.White, new Color(1f, 1f, 1f, 0.6f));
        side.RaycastTarget = false;
        side.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.zero, new Vector2(8f, 0f), new Vector2(0f, 0.5f));
        side.RectTransform.AnchorMin = new Vector2(0f, 0f);
        side.RectTransform.AnchorMax = new Vector2(0f, 1f);
        root.AddComponent<PlayerPanel>();
    }
}
