/*
 * Builds the authoring tool's screen in code and ties it to one PlayMaker. Build registers the
 * templates, creates the root panel, then has the helpers add the board, edit row, play list and
 * pop-ups, each storing in the PlayMaker the entities it needs later and binding the buttons to
 * its methods. Control comes back only through those click handlers; this class keeps no state
 * besides constant colours and a size. Build must run after BankFolder is set, since the path is
 * shown, and before StartUp, which looks up the unread-bank banner under the root.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Resources;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>
/// The authoring tool's hierarchy on a 1920 × 1080 canvas, beside the playbook panel's own: the
/// template players on the left, the same designer board in the middle with the edit buttons
/// and the tags field below it, the tabs, the new-play button and the play list on the right,
/// and the new-play menu, the error and warning panels and the banner of an unread bank.
/// </summary>
public static class PlayMakerLayout
{
    /// <summary>The colour of a token without a role.</summary>
    public static readonly Color TokenColor = new(0.24f, 0.26f, 0.31f, 1f);

    /// <summary>
    /// Dark label colour, the default of Button and the text colour of the amber warning banner;
    /// the other two banners use white.
    /// </summary>
    private static readonly Color Ink = new(0.1f, 0.1f, 0.12f, 1f);
    /// <summary>
    /// Shared by the seven edit buttons. Its height also sets the row's height and, through tagsY,
    /// the position of the tags line, so a taller button moves the tags down with it.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(150f, 56f);

    /// <summary>Registers the tool's templates beside the playbook panel's (dots, markers, ellipse, play rows).</summary>
    public static void RegisterTemplates(Templates templates)
    {
        // The shared templates come from the playbook panel's own registration, so a change there
        // reaches this tool too.
        PlaybookTemplates.Register(templates);
        templates.Register(PlayMakerNames.Token, BuildToken);
        templates.Register(PlayMakerNames.RosterRow, root =>
        {
            // The row looks like the playbook panel's; only the component differs, and it is what
            // makes a drag create a PlayerCircle2 token.
            PlaybookTemplates.BuildRowBody(root);
            root.AddComponent<PlayMakerRosterPanel>();
        });
    }

    /// <summary>Builds the root panel "Playbook" under <paramref name="canvas"/> and hands its parts to <paramref name="maker"/>.</summary>
    public static Entity Build(Entity canvas, PlayMaker maker)
    {
        // Runs before any entity is made, so that the templates can be instantiated by name as
        // soon as the screen exists.
        RegisterTemplates(maker.Engine.Templates);
        var root = UiFactory.CreateImage(canvas, PlaybookNames.PlaybookUI, PlaybookLayout.Background);
        root.RectTransform.Stretch();
        var ui = root.Entity;
        // ReadBank searches this entity for the banner, and the roster rows put new tokens under
        // it, so it has to be the root of the whole tool and not one of its parts.
        maker.PlaybookUI = ui;
        const float top = PlaybookLayout.BoardTop;
        const float left = PlaybookLayout.BoardLeft;

        var title = UiFactory.CreateText(ui, "Title", "PLAYMAKER", 44);
        title.Style = TextStyle.Bold;
        PlaybookLayout.TopLeft(title.RectTransform, 40f, 28f, 360f, 56f);
        // The text is fixed here: changing BankFolder after the build would leave the old path on
        // the screen.
        var folder = UiFactory.CreateText(ui, PlayMakerNames.BankFolder, "Bank: " + Path.GetFullPath(maker.BankFolder), 20, PlaybookLayout.Muted);
        folder.Wrap = false;
        PlaybookLayout.TopLeft(folder.RectTransform, left, 44f, 1470f, 30f);

        var rosterTitle = UiFactory.CreateText(ui, "RosterTitle", "TEMPLATE PLAYERS", 24, PlaybookLayout.Muted);
        rosterTitle.Style = TextStyle.Bold;
        PlaybookLayout.TopLeft(rosterTitle.RectTransform, 40f, top, 340f, 40f);
        var players = UiFactory.CreateScrollView(ui, "Players Scroll", spacing: 3f);
        // The list ends at top + 206 (46 + 160), and the help text starts 20 units below it at top
        // + 226; a taller list needs the help moved as well.
        PlaybookLayout.TopLeft(players.Entity.GetComponent<RectTransform>()!, 40f, top + 46f, 340f, 160f);
        var help = UiFactory.CreateText(ui, "Help", "Drag a position onto the board as often as it is needed; drag a token off the board to take it away. "
            + "A lineman on the ball is the center.", 19, PlaybookLayout.Muted, TextAnchor.UpperLeft);
        PlaybookLayout.TopLeft(help.RectTransform, 40f, top + 226f, 340f, 200f);

        PlaybookLayout.BuildBoardArea(ui, maker);
        BuildEditRow(ui, maker);
        BuildPlayList(ui, maker);
        BuildPopUps(ui, maker);
        return ui;
    }

    // Board units, as the panel's token: a disc of the token's own colour, its route under "Route Dots", its two texts.
    private static void BuildToken(Entity root)
    {
        // The side is twice the radius, so the circle sprite fills the square exactly. The size is
        // in board units; the roster row calls MatchBoardScale after instantiating, which fits the
        // token to the board.
        RectTransform.Of(root).SizeDelta = new Vector2(BoardToken.Radius * 2f, BoardToken.Radius * 2f);
        root.AddComponent(new Image { Color = TokenColor, Sprite = new Sprite(SpriteNames.Circle, 64, 64) });
        UiFactory.CreateRect(root, PlaybookNames.RouteDots, Vector2.zero);
        var position = UiFactory.CreateText(root, PlaybookNames.Position, "", 11, Color.white, TextAnchor.MiddleCenter, new Vector2(34f, 16f));
        position.Style = TextStyle.Bold;
        // Neither text takes the pointer, so a press on the letters reaches the disc beneath and
        // the token can still be dragged by its middle.
        position.RaycastTarget = false;
        var name = UiFactory.CreateText(root, PlaybookNames.Name, "", 11, Color.white, TextAnchor.UpperCenter, new Vector2(130f, 14f));
        name.RectTransform.AnchoredPosition = new Vector2(0f, -24f);
        name.RaycastTarget = false;
        // PlayMakerRosterPanel.OnDrag fetches this component right after instantiating the
        // template and uses it without a null check, so the template must carry it.
        root.AddComponent<PlayerCircle2>();
    }

    private static void BuildEditRow(Entity ui, PlayMaker maker)
    {
        var onScreen = PlaybookLayout.BoardOnScreen;
        // The row hangs 14 units below the board's on-screen height rather than at a fixed place,
        // so it follows a change of the board's size.
        float y = PlaybookLayout.BoardTop + onScreen.y + 14f;
        var row = UiFactory.CreateRect(ui, "EditButtons");
        PlaybookLayout.TopLeft(row, PlaybookLayout.BoardLeft, y, onScreen.x, ButtonSize.y);
        row.Entity.AddComponent(new HorizontalLayoutGroup { Spacing = 10f });
        // The five mode buttons are handed to the maker because the editor needs them again after
        // the build; Save and Delete are only clicked, so their entities are dropped. The layout
        // group spaces all seven in the order they are created here, so moving a line moves its
        // button.
        maker.DrawRoutesButton = Button(row.Entity, "DrawRoutesButton", "Routes", ButtonSize, maker.DrawRoutes);
        maker.SetElligibleButton = Button(row.Entity, "SetElligibleButton", "Receivers", ButtonSize, maker.SetElligible);
        maker.SetRBButton = Button(row.Entity, "SetRBButton", "Runner", ButtonSize, maker.SetRunningBack);
        maker.SetManButton = Button(row.Entity, "SetManButton", "Man", ButtonSize, maker.SetMan);
        maker.SetZoneButton = Button(row.Entity, "SetZoneButton", "Zone", ButtonSize, maker.SetZone);
        Button(row.Entity, "SaveButton", "Save", ButtonSize, maker.Save, Color.white);
        Button(row.Entity, "DeleteButton", "Delete", ButtonSize, maker.Delete, Color.white);

        // One button height and a 12 unit gap below the row: y + 56 + 12 = y + 68.
        float tagsY = y + ButtonSize.y + 12f;
        var label = UiFactory.CreateText(ui, "TagsLabel", "Tags", 22, PlaybookLayout.Muted);
        label.Style = TextStyle.Bold;
        PlaybookLayout.TopLeft(label.RectTransform, PlaybookLayout.BoardLeft, tagsY, 70f, 48f);
        var field = UiFactory.CreateInputField(ui, PlayMakerNames.TagsField, "tags, split at blanks: deep_pass short_pass run / blitz normal prevent");
        // The field starts 74 units in, past the 70 unit label, and is narrower by the same 74, so
        // its right edge lines up with the board's.
        PlaybookLayout.TopLeft(RectTransform.Of(field.Entity), PlaybookLayout.BoardLeft + 74f, tagsY, onScreen.x - 74f, 48f);
        // Save reads the tags from this field, so it must be assigned before the Save button can
        // be used.
        maker.TagsField = field;
    }

    private static void BuildPlayList(Entity ui, PlayMaker maker)
    {
        const float left = 1330f;
        float top = PlaybookLayout.BoardTop;
        // Two tabs of 270 with a gap of 10 make 550, the width of the play list below; the second
        // tab's offset of 280 is 270 + 10. Change these together.
        var tab = new Vector2(270f, 56f);
        maker.offenseTab = Button(ui, "OffenseTab", "Offense", tab, maker.SeeOffensivePlays);
        PlaybookLayout.TopLeft(RectTransform.Of(maker.offenseTab), left, top, tab.x, tab.y);
        maker.defenseTab = Button(ui, "DefenseTab", "Defense", tab, maker.SeeDefensivePlays);
        PlaybookLayout.TopLeft(RectTransform.Of(maker.defenseTab), left + 280f, top, tab.x, tab.y);
        var newPlay = Button(ui, "NewPlayButton", "New Play", tab, maker.NewPlay);
        PlaybookLayout.TopLeft(RectTransform.Of(newPlay), left, top + 70f, tab.x, tab.y);
        // Painted once with the unselected grey, as this button opens a menu and is not a tab that
        // can be selected.
        Paint(newPlay, maker.deselected);

        var plays = UiFactory.CreateScrollView(ui, "Plays Scroll", spacing: 10f);
        // Vertical steps: the tabs end at 56, the new-play button runs from 70 to 126, and the
        // list starts at 140, which leaves 14 units between them.
        PlaybookLayout.TopLeft(plays.Entity.GetComponent<RectTransform>()!, left, top + 140f, 550f, 820f);
        var marker = UiFactory.CreateRect(plays.Content!.Entity, "PlayPanelPos", Vector2.zero);
        // The marker lives inside the scroll content, so it must be left out of the layout;
        // otherwise it would take a place, and a 10 unit gap, among the play rows.
        marker.Entity.AddComponent(new LayoutElement { IgnoreLayout = true });
    }

    private static void BuildPopUps(Entity ui, PlayMaker maker)
    {
        var onScreen = PlaybookLayout.BoardOnScreen;
        // Centre of the board on the screen. The menu (560 wide) and the two message banners (800
        // wide) subtract half their width from it to sit in the middle.
        float cx = PlaybookLayout.BoardLeft + onScreen.x / 2f;
        float top = PlaybookLayout.BoardTop;

        // No close button: the menu ends in a new play.
        var menu = PlaybookLayout.Panel(ui, "NewPlayMenu", cx - 280f, top + 200f, 560f, 260f);
        var menuTitle = UiFactory.CreateText(menu, "Title", "New play", 30);
        menuTitle.Style = TextStyle.Bold;
        PlaybookLayout.TopLeft(menuTitle.RectTransform, 24f, 18f, 400f, 44f);
        var choice = new Vector2(160f, 64f);
        // The three choices fill the 560 wide menu evenly: 24 margin, 160 button, 16 gap, so the
        // left edges are 24, 200 and 376, and the last ends at 536, again 24 from the edge.
        maker.PassButton = Button(menu, "PassButton", "Pass", choice, maker.NewPlayPass);
        PlaybookLayout.TopLeft(RectTransform.Of(maker.PassButton), 24f, 84f, choice.x, choice.y);
        maker.RunButton = Button(menu, "RunButton", "Run", choice, maker.NewPlayRun);
        PlaybookLayout.TopLeft(RectTransform.Of(maker.RunButton), 200f, 84f, choice.x, choice.y);
        maker.DefensePlayButton = Button(menu, "DefensePlayButton", "Defense", choice, maker.NewPlayDefense);
        PlaybookLayout.TopLeft(RectTransform.Of(maker.DefensePlayButton), 376f, 84f, choice.x, choice.y);
        // Made directly by the factory and not by Button, so its label keeps the factory's colour
        // instead of the dark ink.
        var create = UiFactory.CreateButton(menu, "CreateButton", "Create", new Vector2(240f, 56f));
        PlaybookLayout.TopLeft(create.GetComponent<RectTransform>()!, 160f, 180f, 240f, 56f);
        create.OnClick.AddListener(maker.CreatePlay);
        maker.NewPlayMenu = menu;
        // Hidden only after its children are built and the maker holds it; the maker shows it
        // through that reference.
        menu.SetActive(false);

        Banner(ui, PlaybookNames.ErrorPanel, new Color(0.72f, 0.13f, 0.13f, 0.96f), Color.white, cx - 400f, top + 16f, 800f, 64f).AddComponent<Frontend.ErrorPanel>();
        // Starts 10 units below the error banner, which ends at top + 80, so both can be read when
        // they show at once.
        Banner(ui, PlayMakerNames.WarningPanel, new Color(0.95f, 0.7f, 0.2f, 0.97f), Ink, cx - 400f, top + 90f, 800f, 64f).AddComponent<Frontend.ErrorPanel>();
        // Has no ErrorPanel component, unlike the two above: ReadBank switches it on or off and
        // fills in its text, and it stays up for as long as the bank is unread.
        Banner(ui, PlayMakerNames.BankFault, new Color(0.55f, 0.08f, 0.08f, 0.98f), Color.white, PlaybookLayout.BoardLeft, 80f, 1470f, 26f + 64f);
    }

    // A hidden strip with its centred "Reason".
    private static Entity Banner(Entity ui, string name, Color color, Color ink, float x, float y, float w, float h)
    {
        var panel = UiFactory.CreateImage(ui, name, color);
        PlaybookLayout.TopLeft(panel.RectTransform, x, y, w, h);
        // The child must be called PlaybookNames.Reason, because ReadBank finds the text by that
        // name; under another name the banner would appear empty.
        UiFactory.CreateFillingText(panel.Entity, PlaybookNames.Reason, "", 22, ink, TextAnchor.MiddleCenter, 12f).Style = TextStyle.Bold;
        panel.Entity.SetActive(false);
        return panel.Entity;
    }

    // The tool's buttons show their state on their own pale image, so their labels are dark; the actions keep their colour.
    private static Entity Button(Entity parent, string name, string label, Vector2 size, Action onClick, Color? ink = null)
    {
        // Returns the entity, not the button component, since the maker's fields and the placement
        // calls work on entities. A null ink means the dark default; Save and Delete pass white.
        var button = UiFactory.CreateButton(parent, name, label, size);
        if (button.Entity.FindChild("Text")?.GetComponent<Text>() is { } text)
            text.Color = ink ?? Ink;
        button.OnClick.AddListener(onClick);
        return button.Entity;
    }

    /// <summary>
    /// Does nothing for an entity without an Image.
    /// </summary>
    private static void Paint(Entity button, Color color)
    {
        if (button.GetComponent<Image>() is { } image)
            image.Color = color;
    }
}
