using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Resources;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// The free-agency screen's row templates: "RosterPanelFA" (a heading or player row of a roster
/// list: its text first, the "Glow" marker at its left end and the "White" rule under it) and
/// "PlayerPanelFA" (a row of the re-signing list view: its text first and its "Glow").
/// </summary>
public static class FreeAgencyTemplates
{
    public const float RowWidth = 1040f;
    public const float RowHeight = 50f;
    public const int RowFontSize = 26;

    private static readonly Color Bar = new(0.12f, 0.15f, 0.21f, 1f);
    private static readonly Color Rule = new(1f, 1f, 1f, 0.08f);

    public static void RegisterAll(Templates templates)
    {
        templates.Register(FreeAgencyNames.RosterRowTemplate, BuildRosterRow);
        templates.Register(FreeAgencyNames.ListViewRowTemplate, BuildListViewRow);
    }

    public static void BuildRosterRow(Entity root)
    {
        Row(root);
        var glow = UiFactory.CreateImage(root, FreeAgencyNames.Glow, Color.clear);
        glow.RaycastTarget = false;
        glow.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.zero, new Vector2(10f, RowHeight), new Vector2(0f, 0.5f));
        glow.RectTransform.AnchorMax = new Vector2(0f, 1f);
        glow.RectTransform.AnchorMin = new Vector2(0f, 0f);
        glow.RectTransform.SizeDelta = new Vector2(10f, 0f);
        var white = UiFactory.CreateImage(root, FreeAgencyNames.White, Rule);
        white.RaycastTarget = false;
        white.RectTransform.AnchorMin = new Vector2(0f, 0f);
        white.RectTransform.AnchorMax = new Vector2(1f, 0f);
        white.RectTransform.Pivot = new Vector2(0.5f, 0f);
        white.RectTransform.SizeDelta = new Vector2(0f, 3f);
        white.RectTransform.AnchoredPosition = Vector2.zero;
        root.AddComponent<RosterPanelFA>();
    }

    public static void BuildListViewRow(Entity root)
    {
        Row(root);
        var glow = UiFactory.CreateImage(root, FreeAgencyNames.Glow, Color.clear);
        glow.RaycastTarget = false;
        glow.RectTransform.Stretch();
        glow.RectTransform.OffsetMax = new Vector2(-RowWidth + 10f, 0f);
    }

    /// <summary>The dark bar and its label, which comes first among the children.</summary>
    private static void Row(Entity root)
    {
        var rt = RectTransform.Of(root);
        rt.SizeDelta = new Vector2(RowWidth, RowHeight);
        root.AddComponent(new Image { Color = Bar });
        root.AddComponent(new LayoutElement { PreferredHeight = RowHeight });
        var text = UiFactory.CreateFillingText(root, ListRow.TextName, "", RowFontSize, Color.white, TextAnchor.MiddleLeft, 24f);
        text.RichText = false;
    }
}
