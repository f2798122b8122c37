/*
 * Builds the roster panel of the home screen and registers the template for one row of its list.
 * The panel stacks a list view and a trade view in the same area; the list view starts active and
 * the trade view hidden. Each tab hands its view letter to ResetRosterScreen on the shared Home
 * object, and the dropdown and the cut/sign button call Home as well. The dropdown, title and
 * season line start empty, so this code only fixes layout, starting state and wiring.
 * FrontendUi.Put measures from the parent's top left corner, with y growing downwards.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Resources;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

public static partial class HomeScreen
{
    /// <summary>
    /// The tabs end at 14 + 68 = 82, so views that start at 96 stay clear of them.
    /// </summary>
    private const float ViewTop = 96f;
    private const float ListWidth = 720f;
    /// <summary>
    /// Rows are 712 wide, 8 less than the list, and follow ListWidth when it changes, as does the
    /// card's left edge.
    /// </summary>
    private const float RowWidth = ListWidth - 8f;
    private const float RowHeight = 50f;
    private const float CardScale = 4f;

    /// <summary>The row of the roster list: a list row with a "White" underline and its <see cref="RosterPanel"/>.</summary>
    public static void RegisterRosterTemplates(Templates templates) => templates.Register(RosterNames.RowTemplate, BuildRosterRow);

    public static void BuildRosterRow(Entity root)
    {
        ListRow.Dress(root, "", RowWidth, RowHeight, 26);
        // With rich text off, a name that contains markup is shown as typed instead of being
        // styled. A row without that child is simply skipped.
        if (root.FindChild(RosterNames.Text)?.GetComponent<Text>() is { } text)
            text.RichText = false;
        var white = UiFactory.CreateImage(root, RosterNames.White, new Color(1f, 1f, 1f, 0.08f));
        white.RaycastTarget = false;
        // The width of 0 is relative to the anchors: once AnchorMax moves to the right edge, the
        // line spans the whole row and stays 2 high.
        white.RectTransform.Place(new Vector2(0f, 0f), Vector2.zero, new Vector2(0f, 2f), new Vector2(0f, 0f));
        white.RectTransform.AnchorMax = new Vector2(1f, 0f);
        root.AddComponent<RosterPanel>();
    }

    /// <summary>
    /// The roster panel: the three tabs, the list view "Rosters" (team choice, title, list, the
    /// roster card with its season line and cut/sign button) and the trade view "Trade".
    /// </summary>
    private static Entity BuildRosters(Entity parent, Home home)
    {
        var panel = Panel(parent, HomeNames.Rosters, "ROSTERS", true).Entity;
        // The roster panel reaches across the next-game column to its right edge: 1452 + 444 - 328
        // = 1568 wide, against 1100 for PanelWidth.
        float w = SideLeft + SideWidth - PanelLeft;
        (string Name, string Caption, string View)[] tabs =
        [
            (RosterNames.RostersTab, "Team", "r"),
            (RosterNames.FreeAgentsTab, "Free Agents", "f"),
            (RosterNames.TradeTab, "Trade", "t"),
        ];
        for (int i = 0; i < tabs.Length; i++)
        {
            // These variables are new on each pass, so each click handler keeps its own view
            // letter.
            var (name, caption, view) = tabs[i];
            var tab = FrontendUi.Button(panel, name, caption, () => home.ResetRosterScreen(view), NavColor, 32);
            // Tabs are placed from the right edge, 250 wide in steps of 262. They start at 770,
            // 1032 and 1294, and the last ends at 1544, 24 short of the panel's edge. The 3 is the
            // number of tabs and must change with the array.
            FrontendUi.Put(FrontendUi.Rect(tab), w - 24f - (3 - i) * 262f + 12f, 14f, 250f, 68f);
            var glow = UiFactory.CreateImage(tab.Entity, RosterNames.Glow, Color.white);
            glow.RaycastTarget = false;
            glow.Type = ImageType.Filled;
            // A filled image at amount 0 draws nothing, so the stripe is invisible until its fill
            // is raised.
            glow.FillAmount = 0f;
            glow.RectTransform.Place(new Vector2(0f, 0f), Vector2.zero, new Vector2(0f, 8f), new Vector2(0f, 0f));
            glow.RectTransform.AnchorMax = new Vector2(1f, 0f);
            glow.Entity.AddComponent<ButtonImageFill>();
            home.SecondaryGlows.Add(glow.Entity);
        }

        var list = UiFactory.CreateRect(panel, RosterNames.ListView);
        FrontendUi.Put(list, 0f, ViewTop, w, PanelHeight - ViewTop);
        var dropdown = UiFactory.CreateDropdown(list.Entity, "Dropdown", [], itemHeight: 56f, visibleItems: 10);
        FrontendUi.Put(FrontendUi.Rect(dropdown), 24f, 0f, 560f, 68f);
        dropdown.CaptionText!.FontSize = 30;
        dropdown.CaptionText.RichText = false;
        dropdown.Template!.Entity.Find(Dropdown.ItemPath + "/" + Dropdown.ItemLabelName)!.GetComponent<Text>()!.FontSize = 28;
        // The handler ignores the new index and passes the dropdown itself, so Home reads the
        // choice from it.
        dropdown.OnValueChanged.AddListener(_ => home.RosterDropdown(dropdown));
        var freeText = FrontendUi.Label(list.Entity, "FreeAgentsText", "The four best and the last of each position", 28, TextAnchor.MiddleLeft, FrontendUi.Soft);
        freeText.Style = TextStyle.Italic;
        FrontendUi.Put(freeText.RectTransform, 24f, 0f, ListWidth, 68f);
        // This line shares the dropdown's place at 24, 0, so it starts hidden and only one of the
        // two should be active at a time.
        freeText.Entity.SetActive(false);
        var title = FrontendUi.Label(list.Entity, "Name", "", 38, TextAnchor.MiddleLeft, FrontendUi.Gold);
        title.Style = TextStyle.Bold;
        title.RichText = false;
        FrontendUi.Put(title.RectTransform, 24f, 80f, ListWidth, 60f);
        var scroll = UiFactory.CreateScrollView(list.Entity, "Scroll View", spacing: 6f);
        scroll.GetComponent<Image>()!.Color = new Color(0f, 0f, 0f, 0.25f);
        // The 174 is the list's top offset of 150 plus a bottom margin of 24, which gives a height
        // of 936 - 96 - 174 = 666.
        FrontendUi.Put(FrontendUi.Rect(scroll), 24f, 150f, ListWidth, PanelHeight - ViewTop - 174f);

        float cardLeft = 24f + ListWidth + 40f;
        var card = panel.Scene.Engine.Templates.Instantiate(PlayerCardTemplates.PlayerCard, list.Entity);
        card.Name = "PlayerCard";
        var crt = card.GetComponent<RectTransform>()!;
        crt.Place(new Vector2(0f, 1f), new Vector2(cardLeft, -10f), PlayerCardTemplates.Size, new Vector2(0f, 1f));
        card.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
        // Scaling does not change the card's own size, so its neighbours are placed with the
        // scaled width and height. The top left pivot makes the card grow right and down from
        // cardLeft.
        float cardWidth = PlayerCardTemplates.Size.x * CardScale;
        float cardBottom = 10f + PlayerCardTemplates.Size.y * CardScale;
        var stats = FrontendUi.Label(list.Entity, PlayerCardText.PStatsName, "", 36, TextAnchor.MiddleCenter, FrontendUi.Gold);
        stats.Style = TextStyle.Bold;
        FrontendUi.Put(stats.RectTransform, cardLeft, cardBottom + 24f, cardWidth, 60f);
        var cutSign = FrontendUi.Button(list.Entity, "CutSignPlayer", PlayerCardText.CutLabel, home.CutOrSignPlayer, FrontendUi.DangerButton, 38);
        FrontendUi.Put(FrontendUi.Rect(cutSign), cardLeft + cardWidth / 2f - 200f, cardBottom + 110f, 400f, 100f);
        // The button starts hidden and is handed to PlayerCardR, which holds the reference needed
        // to show it.
        cutSign.Entity.SetActive(false);
        var cardR = card.AddComponent(new PlayerCardR { cutSignButton = cutSign.Entity });
        cardR.PlayerCard = card;

        // A centre at ViewTop plus half the height puts the top edge of this view at ViewTop,
        // level with the list view.
        var trade = UiFactory.CreateRect(panel, RosterNames.TradeView);
        // Centred pivot: the trade screen's pop-ups slide to its middle.
        trade.Place(new Vector2(0f, 1f), new Vector2(w / 2f, -(ViewTop + TradeMenuLayout.Height / 2f)), new Vector2(TradeMenuLayout.Width, TradeMenuLayout.Height), new Vector2(0.5f, 0.5f));
        TradeMenuLayout.Build(trade.Entity);
        trade.Entity.SetActive(false);
        return panel;
    }
}
