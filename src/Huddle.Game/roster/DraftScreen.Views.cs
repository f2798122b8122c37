/*
 * Builds the two views that take turns under the info bar: the board of one round, and the
 * prospect list with the roster column beside it. Build calls BuildSummary and then BuildList with
 * the same parent and the same Draft, and afterwards shows the board and hides the list. Both
 * methods store the entities they make in Draft's fields and wire their controls to its methods,
 * so those fields must be set before Build goes on to use them. The positions are worked out for a
 * 1920 by 1080 canvas from shared margins and tops.
 */
using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

public static partial class DraftScreen
{
    /// <summary>The prospect cards are drawn at this multiple of the card's size.</summary>
    public const float ListScale = 1.8f;
    /// <summary>
    /// Cards have a fixed size, so a higher count narrows the gaps worked out in BuildCardGrid and
    /// does not shrink the cards.
    /// </summary>
    public const int ListColumns = 4;

    /// <summary>
    /// 1080 - 220 - 24 = 836, which leaves one margin free at the bottom.
    /// </summary>
    private const float ViewHeight = 1080f - ViewTop - Margin;
    private const float RosterWidth = 452f;
    /// <summary>
    /// Works from the right edge: 1920 - 24 - 452 = 1444, so the column ends one margin short of
    /// the canvas.
    /// </summary>
    private const float RosterLeft = 1920f - Margin - RosterWidth;
    /// <summary>
    /// Takes off the margin left of the list and the one between list and roster: 1444 - 48 = 1396.
    /// </summary>
    private const float ListWidth = RosterLeft - 2f * Margin;
    private const float PanelGap = 16f;

    private static readonly Color ViewColor = new(0.06f, 0.08f, 0.12f, 0.82f);

    /// <summary>The board: the turn line, the three round buttons and the 16 pick panels of a round, four by four.</summary>
    private static void BuildSummary(Entity stuff, Draft draft)
    {
        var board = UiFactory.CreateRect(stuff, DraftNames.Summary);
        board.Stretch();
        // Build switches this entity on through a null-forgiving access, so it has to be assigned
        // here.
        draft.summaryScreen = board.Entity;
        var turn = FrontendUi.Label(board.Entity, DraftNames.TurnText, "", 44);
        turn.Style = TextStyle.Bold;
        turn.RichText = false;
        FrontendUi.Put(turn.RectTransform, Margin, ControlsTop, 940f, 84f);
        draft.turnText = turn;

        var rounds = UiFactory.CreateRect(board.Entity, DraftNames.RoundButtons);
        FrontendUi.Put(rounds, 990f, ControlsTop, 540f, 84f);
        // The position in this array pairs a button with its action: entry 0 becomes the button
        // named "1" with the caption "Round 1".
        Action[] calls = [draft.Round1, draft.Round2, draft.Round3];
        for (int i = 0; i < calls.Length; i++)
        {
            var button = FrontendUi.Button(rounds.Entity, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "Round " + (i + 1), calls[i], FrontendUi.QuietButton, 32);
            // A step of 184 is the 168 width plus a gap of 16; the third button spans 368 to 536,
            // inside the 540 wide row.
            FrontendUi.Put(FrontendUi.Rect(button), i * 184f, 0f, 168f, 84f);
            AddGlow(button.Entity);
        }

        // Four columns have three gaps between them: (1920 - 48 - 48) / 4 = 456 wide, and below
        // (836 - 48) / 4 = 197 high.
        float w = (1920f - 2f * Margin - 3f * PanelGap) / 4f;
        float h = (ViewHeight - 3f * PanelGap) / 4f;
        var panels = UiFactory.CreateRect(board.Entity, DraftNames.Panels);
        FrontendUi.Put(panels, Margin, ViewTop, 1920f - 2f * Margin, ViewHeight);
        panels.Entity.AddComponent(new GridLayoutGroup { CellSize = new Vector2(w, h), Spacing = new Vector2(PanelGap, PanelGap), ColumnCount = 4 });
        // DraftParts wraps each child of "Panels" in child order, so the panels are created in
        // pick order and nothing else may be added under this entity.
        for (int i = 0; i < 16; i++)
            BuildPickPanel(panels.Entity, i, w, h);
    }

    /// <summary>One pick panel: its holder's colour behind the place, the holder and the player taken.</summary>
    private static void BuildPickPanel(Entity parent, int index, float w, float h)
    {
        // The name counts from 1 while index counts from 0, giving "Pick1" to "Pick16".
        var panel = UiFactory.CreateRect(parent, "Pick" + (index + 1), new Vector2(w, h)).Entity;
        var image = UiFactory.CreateImage(panel, DraftNames.Image, Color.clear);
        image.RaycastTarget = false;
        image.RectTransform.Stretch();
        var shade = UiFactory.CreateImage(panel, "Shade", new Color(0f, 0f, 0f, 0.18f));
        shade.RaycastTarget = false;
        FrontendUi.Put(shade.RectTransform, 0f, 0f, 96f, h);
        ShadowedText(panel, DraftNames.Pick, "", 56, 0f, 0f, 96f, h, TextStyle.Bold);
        // The text starts 16 right of the 96 wide shade and its width of w - 124 leaves 12 free at
        // the right: 112 + 332 = 444 of 456.
        ShadowedText(panel, DraftNames.Team, "", 32, 112f, 18f, w - 124f, 80f, TextStyle.Bold, TextAnchor.UpperLeft).Wrap = true;
        ShadowedText(panel, DraftNames.Player, "", 30, 112f, 104f, w - 124f, h - 112f, TextStyle.Regular, TextAnchor.UpperLeft).Wrap = true;
        // ShadowedText returns only the front text, so the copies are fetched by name to wrap as
        // well; otherwise a long name would break over lines while its shadow ran on in one.
        foreach (var copy in (string[])[DraftNames.TeamCopy, DraftNames.PlayerCopy])
        {
            if (panel.FindChild(copy)?.GetComponent<Text>() is { } t)
                t.Wrap = true;
        }
    }

    /// <summary>
    /// The prospect list: the pick header, the two dropdowns and the draft button over the grid
    /// of cards, and the roster column to the right.
    /// </summary>
    private static void BuildList(Entity stuff, Draft draft)
    {
        var view = UiFactory.CreateRect(stuff, DraftNames.DraftScreen);
        view.Stretch();
        draft.draftScreen = view.Entity;

        var header = UiFactory.CreateRect(view.Entity, DraftNames.Header);
        FrontendUi.Put(header, Margin, ControlsTop, 420f, 84f);
        var pickText = FrontendUi.Label(header.Entity, DraftNames.Pick, "", 44);
        pickText.Style = TextStyle.Bold;
        pickText.RectTransform.Stretch();
        draft.pickHeader = pickText;

        var positions = Dropdown(view.Entity, DraftNames.PlayerDropdown, ["All Positions", "Quarterbacks", "Wide Receivers", "Runningbacks", "O-Linemen", "D-Linemen", "Defensive Backs"], 450f, 330f);
        // Added after Dropdown has refreshed the caption, so setting up the control cannot reach
        // the draft's handler.
        positions.OnValueChanged.AddListener(() =>
        {
            draft.PlayButtonSound();
            draft.OnPlayerDropdownChange(positions);
        });
        var sorts = Dropdown(view.Entity, DraftNames.StatDropdown, ["By Overall", "By Speed", "By Size"], 800f, 250f);
        sorts.OnValueChanged.AddListener(() =>
        {
            draft.PlayButtonSound();
            draft.OnStatDropdownChange(sorts);
        });

        var pickButton = FrontendUi.Button(view.Entity, DraftNames.DraftButton, "Draft Player", draft.DraftPlayer, FrontendUi.QuietButton, 36);
        FrontendUi.Put(FrontendUi.Rect(pickButton), 1080f, ControlsTop, 372f, 84f);
        AddGlow(pickButton.Entity);
        draft.draftButton = pickButton.Entity;

        // The two fields are easy to swap: contentGO2 holds the prospect cards and contentGO the
        // roster rows.
        draft.contentGO2 = BuildCardGrid(view.Entity);
        draft.contentGO = BuildRosterColumn(view.Entity, draft);
    }

    /// <summary>
    /// Shares its name with the control's type, so static members of that type need the full
    /// namespace inside this class. The list is sized to show every option at once, and the 68 high
    /// control sits 8 below the row's top to be centred in its 84.
    /// </summary>
    private static Dropdown Dropdown(Entity parent, string name, string[] options, float x, float w)
    {
        var dropdown = UiFactory.CreateDropdown(parent, name, options, itemHeight: 56f, visibleItems: options.Length);
        FrontendUi.Put(FrontendUi.Rect(dropdown), x, ControlsTop + 8f, w, 68f);
        dropdown.CaptionText!.FontSize = 30;
        dropdown.Template!.Entity.Find(Huddle.Platform.UI.Dropdown.ItemPath + "/" + Huddle.Platform.UI.Dropdown.ItemLabelName)!.GetComponent<Text>()!.FontSize = 28;
        dropdown.RefreshShownValue();
        return dropdown;
    }

    /// <summary>
    /// The cards' scroll view, "Scroll View"/"Viewport"/"Content" with a grid. The whole view is
    /// scaled, so the cards keep the template's size inside it and scroll in its own units.
    /// </summary>
    private static Entity BuildCardGrid(Entity view)
    {
        var root = UiFactory.CreateImage(view, "Scroll View", ViewColor);
        // The size is divided by the scale applied next, so the view still covers 1396 by 836 on
        // screen: about 775.6 by 464.4 in its own units. The position is in the parent's units and
        // stays undivided.
        FrontendUi.Put(root.RectTransform, Margin, ViewTop, ListWidth / ListScale, ViewHeight / ListScale);
        root.Entity.Transform.LocalScale = new Vector3(ListScale, ListScale, 1f);
        var viewport = UiFactory.CreateImage(root.Entity, "Viewport", Color.clear);
        viewport.RectTransform.Stretch();
        viewport.Entity.AddComponent(new RectMask());
        var content = UiFactory.CreateRect(viewport.Entity, "Content");
        content.Place(new Vector2(0f, 1f), Vector2.zero, Vector2.zero, new Vector2(0f, 1f));
        // Place anchors the content to the top left corner; moving the right anchor out makes its
        // width follow the viewport, while the fitter below sets its height.
        content.AnchorMax = new Vector2(1f, 1f);
        float cell = PlayerCardTemplates.Size.x;
        float inner = ListWidth / ListScale;
        // Four cards leave three gaps between them and one at each side, hence the division by
        // five. A card of 170 would give (775.6 - 680) / 5, about 19; one wider than about 193.9
        // would make the gap negative.
        float gap = (inner - ListColumns * cell) / (ListColumns + 1);
        content.Entity.AddComponent(new GridLayoutGroup
        {
            CellSize = PlayerCardTemplates.Size,
            Spacing = new Vector2(gap, gap),
            ColumnCount = ListColumns,
            Padding = new Padding(gap),
        });
        // The height grows with the rows of cards, which gives the scroll view its range.
        content.Entity.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        root.Entity.AddComponent(new ScrollRect { Content = content, Viewport = viewport.RectTransform, Horizontal = false, ScrollSensitivity = 40f });
        return content.Entity;
    }

    /// <summary>The user's roster by position, "Roster"/"Scroll View"/"Viewport"/"Content".</summary>
    private static Entity BuildRosterColumn(Entity view, Draft draft)
    {
        var column = UiFactory.CreateImage(view, DraftNames.Roster, ViewColor);
        FrontendUi.Put(column.RectTransform, RosterLeft, ViewTop, RosterWidth, ViewHeight);
        var title = FrontendUi.Label(column.Entity, "Title", "YOUR ROSTER", 32, TextAnchor.MiddleCenter, FrontendUi.Soft);
        title.Style = TextStyle.Bold;
        FrontendUi.Put(title.RectTransform, 0f, 0f, RosterWidth, 64f);
        var underline = UiFactory.CreateImage(column.Entity, "Underline", Color.white);
        underline.RaycastTarget = false;
        FrontendUi.Put(underline.RectTransform, 24f, 62f, RosterWidth - 48f, 4f);
        // Registered with the draft like the info bar's stripe, but in the secondary list; it
        // starts out white.
        draft.secondaryGlows.Add(underline.Entity);
        var list = UiFactory.CreateScrollView(column.Entity, "Scroll View", spacing: 4f);
        // The column behind already paints ViewColor, so the list's own background is cleared to
        // let it show through.
        list.GetComponent<Image>()!.Color = Color.clear;
        // Starts 10 below the underline's end at 66, and its height of 836 - 84 = 752 leaves 8
        // free at the bottom.
        FrontendUi.Put(FrontendUi.Rect(list), 8f, 76f, RosterWidth - 16f, ViewHeight - 84f);
        return list.Content!.Entity;
    }
}
