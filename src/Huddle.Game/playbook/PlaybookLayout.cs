/*
 * Assembles the panel's entity tree in code and wires it to a `Playbook` controller. `Build`
 * registers the templates, creates the root image and hands it to one builder per region; the
 * builders store the entities the controller works with in its fields and attach its methods as
 * click listeners. Positions derive from `BoardLeft`, `BoardTop` and `BoardOnScreen`, so resizing
 * the board moves its buttons, the line's handle and the centred pop-ups, while the play list
 * keeps its fixed left edge. The controller must already sit on an entity, because its `Engine` is
 * read at once.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>
/// The playbook panel's hierarchy on a 1920 × 1080 canvas: the roster list on the left, the
/// designer board in the middle with its edit buttons below and the line's handle beside it,
/// the tabs and the play list on the right, and the pop-ups. The board's ancestors carry the
/// screen multiplier (2.4) as their scale, so one play unit is the board's width, and the
/// board is 17.5 × 134 ÷ 3 units wide, so the 17.5 units the tokens keep from the line are the
/// built-in plays' own spacing.
/// </summary>
public static class PlaybookLayout
{
    public const float BoardWidth = 781.6667f;
    public const float BoardHeight = 720f;
    /// <summary>
    /// Share of the board's height that lies below its local zero: 0.32 × 720 = 230.4 units below
    /// and 489.6 above. The scrimmage line, the yard lines and the handle's band are measured from
    /// that point, so changing it shifts them all against the turf.
    /// </summary>
    public const float BoardPivotY = 0.32f;
    /// <summary>
    /// Times the multiplier of 2.4 this gives 1.08 canvas units per board unit, so the board covers
    /// 844.2 × 777.6 of the canvas.
    /// </summary>
    public const float BoardScale = 0.45f;

    /// <summary>The band of the line's handle, in the board's units.</summary>
    public const float LineLowest = -215f;
    /// <summary>
    /// Both limits count upwards from the board's pivot. The lowest stays 15.4 units above the
    /// bottom edge at -230.4, and the highest stays below the pivot itself.
    /// </summary>
    public const float LineHighest = -20f;

    /// <summary>
    /// Canvas units from the panel's top-left corner. The roster title and the play tabs also start
    /// at `BoardTop`, which keeps the three columns level.
    /// </summary>
    internal const float BoardLeft = 410f;
    internal const float BoardTop = 110f;

    internal static readonly Color Background = new(0.09f, 0.11f, 0.14f, 1f);
    private static readonly Color Turf = new(0.13f, 0.4f, 0.2f, 1f);
    private static readonly Color Line = new(1f, 0.86f, 0.3f, 1f);
    private static readonly Color Marking = new(1f, 1f, 1f, 0.16f);
    /// <summary>
    /// Fully transparent, the same value `Startt` gives to `deselected`, so a glow built with it
    /// starts out looking unselected until code recolours it.
    /// </summary>
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);
    internal static readonly Color Muted = new(0.72f, 0.75f, 0.8f, 1f);

    /// <summary>The board's size on a 1920-wide screen.</summary>
    public static Vector2 BoardOnScreen => new Vector2(BoardWidth, BoardHeight) * (BoardScale * GameUtility.ScreenMultiplier());

    /// <summary>Builds the panel "Playbook" under <paramref name="canvas"/> and hands its parts to <paramref name="playbook"/>.</summary>
    public static Entity Build(Entity canvas, Playbook playbook)
    {
        // A dragged roster row instantiates its token by name, so the names have to be registered
        // before the panel can be used.
        PlaybookTemplates.Register(playbook.Engine.Templates);
        var root = UiFactory.CreateImage(canvas, PlaybookNames.PlaybookUI, Background);
        root.RectTransform.Stretch();
        var ui = root.Entity;
        // Dragged roster rows create their tokens under this entity, outside the board, so the
        // controller needs it as well as the board.
        playbook.PlaybookUI = ui;

        var title = UiFactory.CreateText(ui, "Title", "PLAYBOOK", 44);
        title.Style = TextStyle.Bold;
        TopLeft(title.RectTransform, 40f, 28f, 700f, 56f);
        var hint = UiFactory.CreateText(ui, "Hint", "Drag players from the roster onto the board, then draw their routes from the tokens.", 20, Muted);
        TopLeft(hint.RectTransform, BoardLeft, 72f, 900f, 30f);

        var rosterTitle = UiFactory.CreateText(ui, "RosterTitle", "ROSTER", 24, Muted);
        rosterTitle.Style = TextStyle.Bold;
        TopLeft(rosterTitle.RectTransform, 40f, BoardTop, 340f, 40f);
        // The name is the first step of the path `PlaybookNames.PlayersContent`; renaming one
        // without the other breaks the lookup of the list's content.
        var players = UiFactory.CreateScrollView(ui, "Players Scroll", spacing: 3f);
        // The list ends at 110 + 46 + 790 = 946, level with the play list's end at 110 + 140 +
        // 696.
        TopLeft(players.Entity.GetComponent<RectTransform>()!, 40f, BoardTop + 46f, 340f, 790f);

        BuildBoard(ui, playbook);
        BuildButtons(ui, playbook);
        BuildPlayList(ui, playbook);
        BuildPopUps(ui, playbook);
        return ui;
    }

    /// <summary>
    /// Adds the line's drag handle to the board area. The handle belongs to the panel rather than
    /// the board, so it is placed in canvas units and not in the board's scaled ones.
    /// </summary>
    private static void BuildBoard(Entity ui, Playbook playbook)
    {
        var onScreen = BoardOnScreen;
        var (b, line, losMin, losMax) = BuildBoardArea(ui, playbook);
        var handle = UiFactory.CreateImage(ui, "LOSHandle", Line, new Vector2(52f, 32f));
        // The height is measured down from the board's top, hence 1 - 0.32: 110 + 777.6 × 0.68 =
        // 638.8, level with the board's pivot. Across, the centre is at 410 + 844.2 + 32 = 1286.2,
        // which leaves the 52-wide handle 6 units clear of the board.
        handle.RectTransform.Place(new Vector2(0f, 1f), new Vector2(BoardLeft + onScreen.x + 32f, -(BoardTop + onScreen.y * (1f - BoardPivotY))), new Vector2(52f, 32f), new Vector2(0.5f, 0.5f));
        var label = UiFactory.CreateFillingText(handle.Entity, "Text", "LOS", 16, new Color(0.1f, 0.1f, 0.12f, 1f), TextAnchor.MiddleCenter, 0f);
        label.Style = TextStyle.Bold;
        // The adjuster gets the band's ends as entities in the board's own space, so the limits
        // scale and move with the board.
        handle.Entity.AddComponent(new LOSAdjuster { panel = b, los = line, losMin = losMin, losMax = losMax });
        playbook.losAdjuster = handle.Entity;
    }

    /// <summary>
    /// The designer board "PlayEditor"/"Panel" at the left of the middle column: the turf with its
    /// yard lines and the line's band, the ellipse layer "Zones", the line of scrimmage with its
    /// ball marker, and the overlap tracker; the line goes to <paramref name="owner"/>.
    /// </summary>
    internal static (Entity Board, Entity Line, Entity LosMin, Entity LosMax) BuildBoardArea(Entity ui, BoardEditor owner)
    {
        var onScreen = BoardOnScreen;
        float m = GameUtility.ScreenMultiplier();
        // The size is divided by the multiplier because the scale set below multiplies it back:
        // 844.2 ÷ 2.4 = 351.75 wide, shown as 844.2. Dropping either step makes the board 2.4
        // times too small or too large.
        var editor = UiFactory.CreateRect(ui, PlaybookNames.PlayEditor, onScreen / m);
        editor.Place(new Vector2(0f, 1f), new Vector2(BoardLeft + onScreen.x / 2f, -(BoardTop + onScreen.y / 2f)), onScreen / m, new Vector2(0.5f, 0.5f));
        editor.Transform.LocalScale = new Vector3(m, m, 1f);

        // Serves as both anchor and pivot, so the scaled board fills its parent exactly: 781.6667
        // × 0.45 = 351.75. Different values for the two would push the board out of its frame.
        var pivot = new Vector2(0.5f, BoardPivotY);
        var board = UiFactory.CreateImage(editor.Entity, PlaybookNames.Board, Turf);
        board.RectTransform.Place(pivot, Vector2.zero, new Vector2(BoardWidth, BoardHeight), pivot);
        board.Transform.LocalScale = new Vector3(BoardScale, BoardScale, 1f);
        var b = board.Entity;

        // An invisible layer for the yard lines and band markers. Stretched over the board, it
        // gives the same `pivot` anchor the same origin, so heights here compare directly with the
        // line's height on the board.
        var decor = UiFactory.CreateImage(b, PlaybookNames.Glow, Clear);
        decor.RectTransform.Stretch();
        decor.RaycastTarget = false;
        // Yard lines every five yards of a field as wide as the board.
        float yard = BoardWidth / 44.666668f;
        // One yard is 781.6667 ÷ 44.666668 = 17.5 units, so the lines start at -230.4 + 43.75 =
        // -186.65 and climb by 87.5. The last is at 425.85, since the next, 513.35, would pass the
        // top edge at 489.6.
        for (float y = -BoardHeight * BoardPivotY + yard * 2.5f; y < BoardHeight * (1f - BoardPivotY); y += yard * 5f)
        {
            var mark = UiFactory.CreateImage(decor.Entity, "YardLine", Marking, new Vector2(BoardWidth, 2f));
            mark.RectTransform.Place(pivot, new Vector2(0f, y), new Vector2(BoardWidth, 2f), new Vector2(0.5f, 0.5f));
            mark.RaycastTarget = false;
        }
        // Zero-sized rectangles that draw nothing; only their positions matter, as the ends of the
        // line's travel.
        var losMin = UiFactory.CreateRect(decor.Entity, "LosMin", Vector2.zero);
        losMin.Place(pivot, new Vector2(0f, LineLowest), Vector2.zero, new Vector2(0.5f, 0.5f));
        var losMax = UiFactory.CreateRect(decor.Entity, "LosMax", Vector2.zero);
        losMax.Place(pivot, new Vector2(0f, LineHighest), Vector2.zero, new Vector2(0.5f, 0.5f));

        var zones = UiFactory.CreateRect(b, PlaybookNames.Zones);
        zones.Stretch();

        var line = UiFactory.CreateImage(b, PlaybookNames.LineOfScrimmage, Line, new Vector2(BoardWidth, 4f));
        // The starting height comes from `BoardGeometry`, not from the band above. A change to
        // that constant should be checked against `LineLowest` and `LineHighest`.
        line.RectTransform.Place(pivot, new Vector2(0f, BoardGeometry.OffenseLine), new Vector2(BoardWidth, 4f), new Vector2(0.5f, 0.5f));
        // The line crosses the full width of the board, so as a raycast target it would take
        // pointer events meant for the board beneath it.
        line.RaycastTarget = false;
        var ball = UiFactory.CreateImage(line.Entity, PlaybookNames.Ball, new Color(0.55f, 0.3f, 0.12f, 1f), new Vector2(22f, 14f));
        ball.Sprite = new Huddle.Platform.Resources.Sprite(Huddle.Platform.Rendering.SpriteNames.Ball, 64, 40);
        ball.RaycastTarget = false;
        b.AddComponent<DesignerBoard>();
        // The line is the only part stored on the owner here; the rest is returned, so this method
        // works for any `BoardEditor` and not just the playbook.
        owner.LineOfScrimmage = line.Entity;
        return (b, line.Entity, losMin.Entity, losMax.Entity);
    }

    private static void BuildButtons(Entity ui, Playbook playbook)
    {
        var onScreen = BoardOnScreen;
        var row = UiFactory.CreateRect(ui, "EditButtons");
        // The row starts 14 units under the board: 110 + 777.6 + 14 = 901.6. The layout group then
        // places the buttons, so they need no positions of their own, and their creation order is
        // their order in the row.
        TopLeft(row, BoardLeft, BoardTop + onScreen.y + 14f, onScreen.x, 56f);
        row.Entity.AddComponent(new HorizontalLayoutGroup { Spacing = 10f });
        var size = new Vector2(150f, 56f);
        playbook.DrawRoutesButton = GlowButton(row.Entity, "DrawRoutesButton", "Routes", size, playbook.DrawRoutes);
        playbook.SetElligibleButton = GlowButton(row.Entity, "SetElligibleButton", "Receivers", size, playbook.SetElligible);
        playbook.SetRBButton = GlowButton(row.Entity, "SetRBButton", "Runner", size, playbook.SetRunningBack);
        playbook.SetManButton = GlowButton(row.Entity, "SetManButton", "Man", size, playbook.SetMan);
        playbook.SetZoneButton = GlowButton(row.Entity, "SetZoneButton", "Zone", size, playbook.SetZone);
        playbook.SaveButton = GlowButton(row.Entity, "SaveButton", "Save", size, playbook.Save);
        playbook.DeleteButton = GlowButton(row.Entity, "DeleteButton", "Delete", size, playbook.Delete);
    }

    private static void BuildPlayList(Entity ui, Playbook playbook)
    {
        const float left = 1330f;
        // Two tabs of 270 with a step of 280 leave a gap of 10 and fill 550 units, the width of
        // the list below. Changing the width means changing the 280 steps too.
        var tabSize = new Vector2(270f, 56f);
        playbook.offenseTab = GlowButton(ui, "OffenseTab", "Offense", tabSize, playbook.SeeOffensivePlays);
        TopLeft(RectTransform.Of(playbook.offenseTab), left, BoardTop, tabSize.x, tabSize.y);
        playbook.defenseTab = GlowButton(ui, "DefenseTab", "Defense", tabSize, playbook.SeeDefensivePlays);
        TopLeft(RectTransform.Of(playbook.defenseTab), left + 280f, BoardTop, tabSize.x, tabSize.y);
        var newPlay = GlowButton(ui, "NewPlayButton", "New Play", tabSize, playbook.NewPlay);
        TopLeft(RectTransform.Of(newPlay), left, BoardTop + 70f, tabSize.x, tabSize.y);
        var import = GlowButton(ui, "ImportPlayButton", "Import", tabSize, playbook.ImportPlay);
        TopLeft(RectTransform.Of(import), left + 280f, BoardTop + 70f, tabSize.x, tabSize.y);

        // The name has to match the start of `PlaybookNames.PlaysContent`, the path by which the
        // list's content is found.
        var plays = UiFactory.CreateScrollView(ui, "Plays Scroll", spacing: 10f);
        TopLeft(plays.Entity.GetComponent<RectTransform>()!, left, BoardTop + 140f, 550f, 696f);
        var marker = UiFactory.CreateRect(plays.Content!.Entity, "PlayPanelPos", Vector2.zero);
        // The marker lives in the list's content, so it must opt out of the layout or it would
        // take a slot and its spacing among the rows.
        marker.Entity.AddComponent(new LayoutElement { IgnoreLayout = true });
        playbook.playPanelPos = marker.Entity;
    }

    private static void BuildPopUps(Entity ui, Playbook playbook)
    {
        var onScreen = BoardOnScreen;
        // The board's centre across the canvas: 410 + 422.1 = 832.1. Each pop-up over the board
        // subtracts half its own width from it.
        float cx = BoardLeft + onScreen.x / 2f;

        var menu = Panel(ui, "NewPlayMenu", cx - 280f, BoardTop + 200f, 560f, 260f);
        var menuTitle = UiFactory.CreateText(menu, "Title", "New play", 30);
        menuTitle.Style = TextStyle.Bold;
        TopLeft(menuTitle.RectTransform, 24f, 18f, 400f, 44f);
        // Three choices of 160 with gaps of 16, starting at 24, end at 536 and leave the same 24
        // on the right of the 560-wide menu.
        var choice = new Vector2(160f, 64f);
        playbook.PassButton = GlowButton(menu, "PassButton", "Pass", choice, playbook.NewPlayPass);
        TopLeft(RectTransform.Of(playbook.PassButton), 24f, 84f, choice.x, choice.y);
        playbook.RunButton = GlowButton(menu, "RunButton", "Run", choice, playbook.NewPlayRun);
        TopLeft(RectTransform.Of(playbook.RunButton), 200f, 84f, choice.x, choice.y);
        playbook.DefensePlayButton = GlowButton(menu, "DefensePlayButton", "Defense", choice, playbook.NewPlayDefense);
        TopLeft(RectTransform.Of(playbook.DefensePlayButton), 376f, 84f, choice.x, choice.y);
        var create = UiFactory.CreateButton(menu, "CreateButton", "Create", new Vector2(240f, 56f));
        TopLeft(create.GetComponent<RectTransform>()!, 160f, 180f, 240f, 56f);
        create.OnClick.AddListener(playbook.CreatePlay);
        var close = UiFactory.CreateButton(menu, "XButton", "X", new Vector2(48f, 48f));
        TopLeft(close.GetComponent<RectTransform>()!, 496f, 14f, 48f, 48f);
        close.OnClick.AddListener(playbook.XNewPlay);
        playbook.NewPlayMenu = menu;
        // Read after the panel is placed, because this position is where the slide ends; it starts
        // 400 units higher.
        var rest = menu.Transform.LocalPosition;
        menu.AddComponent(new MoveOnStart { end = rest, start = rest + new Vector3(0f, 400f, 0f) });
        // Hidden only once it is fully wired, so opening it later needs no more than activating
        // it.
        menu.SetActive(false);

        var error = UiFactory.CreateImage(ui, PlaybookNames.ErrorPanel, new Color(0.72f, 0.13f, 0.13f, 0.96f));
        TopLeft(error.RectTransform, cx - 320f, BoardTop + 16f, 640f, 64f);
        UiFactory.CreateFillingText(error.Entity, PlaybookNames.Reason, "", 24, Color.white, TextAnchor.MiddleCenter, 12f).Style = TextStyle.Bold;
        error.Entity.AddComponent<ErrorPanel>();
        // Both the panel's name and its "Reason" text are constants in `PlaybookNames`, so the
        // hidden panel keeps its lookup names.
        error.Entity.SetActive(false);

        BuildImportMenu(ui, playbook);

        var fill = Panel(ui, "AutoFillMenu", cx - 300f, BoardTop + 240f, 600f, 220f);
        var ask = UiFactory.CreateText(fill, "Text", "Some plays name players who are no longer on your roster. Fill them with your best free players?", 22);
        TopLeft(ask.RectTransform, 24f, 20f, 552f, 100f);
        var yes = UiFactory.CreateButton(fill, "YesButton", "Yes", new Vector2(200f, 56f));
        TopLeft(yes.GetComponent<RectTransform>()!, 80f, 140f, 200f, 56f);
        yes.OnClick.AddListener(playbook.YesFillMissingPlayers);
        var no = UiFactory.CreateButton(fill, "NoButton", "No", new Vector2(200f, 56f));
        TopLeft(no.GetComponent<RectTransform>()!, 320f, 140f, 200f, 56f);
        no.OnClick.AddListener(playbook.NoFillMissingPlayers);
        // The controller keeps the reference because the offer is built hidden and has to be shown
        // from code later.
        playbook.autoFillMenu = fill;
        fill.SetActive(false);
    }

    private static void BuildImportMenu(Entity ui, Playbook playbook)
    {
        // Centred on the whole canvas rather than on the board: 160 + 1600 + 160 = 1920.
        var menu = Panel(ui, PlaybookNames.ImportPlayMenu, 160f, 100f, 1600f, 900f);
        var title = UiFactory.CreateText(menu, "Title", "Import a ready-made play", 30);
        title.Style = TextStyle.Bold;
        TopLeft(title.RectTransform, 30f, 20f, 800f, 44f);
        // Each tuple yields one column. Two grids of 755 with margins and a gap of 30 fill the
        // 1600: 30 to 785, then 815 to 1570.
        foreach (var (name, label, x) in new[] { ("OffensePlays", "OFFENSE", 30f), ("DefensePlays", "DEFENSE", 815f) })
        {
            // The suffix keeps the heading's name apart from the grid's, which has to stay exactly
            // "OffensePlays" or "DefensePlays" for the paths in `PlaybookNames`.
            var heading = UiFactory.CreateText(menu, name + "Title", label, 22, Muted);
            heading.Style = TextStyle.Bold;
            TopLeft(heading.RectTransform, x, 74f, 400f, 32f);
            var grid = UiFactory.CreateScrollView(menu, name, spacing: 0f);
            TopLeft(grid.Entity.GetComponent<RectTransform>()!, x, 110f, 755f, 690f);
            var content = grid.Content!;
            // The cells are placed by the grid's own step, not by a layout group.
            content.Entity.RemoveComponent<VerticalLayoutGroup>();
            content.Entity.RemoveComponent<ContentSizeFitter>();
            // Both grids hold a marker of the same name, so it has to be looked up inside one
            // grid's content and not across the menu.
            var marker = UiFactory.CreateRect(content.Entity, PlaybookNames.ImportPlayPanelPos, Vector2.zero);
            marker.Place(new Vector2(0f, 1f), new Vector2(12f, -10f), Vector2.zero, new Vector2(0f, 1f));
        }
        var import = UiFactory.CreateButton(menu, "ImportButton", "Import", new Vector2(240f, 60f));
        TopLeft(import.GetComponent<RectTransform>()!, 1060f, 818f, 240f, 60f);
        import.OnClick.AddListener(playbook.ImportButton);
        var cancel = UiFactory.CreateButton(menu, "CancelButton", "Cancel", new Vector2(240f, 60f));
        TopLeft(cancel.GetComponent<RectTransform>()!, 1320f, 818f, 240f, 60f);
        cancel.OnClick.AddListener(playbook.CancelImport);
        menu.SetActive(false);
    }

    /// <summary>
    /// Makes a plain pop-up body and returns its entity, so callers can position children from its
    /// top-left corner. It is left active; callers hide it themselves when they have filled it.
    /// </summary>
    internal static Entity Panel(Entity parent, string name, float x, float y, float w, float h)
    {
        var panel = UiFactory.CreateImage(parent, name, new Color(0.16f, 0.18f, 0.22f, 0.98f));
        TopLeft(panel.RectTransform, x, y, w, h);
        return panel.Entity;
    }

    /// <summary>A button with a "Glow" strip along its bottom edge that shows whether it is selected.</summary>
    private static Entity GlowButton(Entity parent, string name, string label, Vector2 size, Action? onClick)
    {
        var button = UiFactory.CreateButton(parent, name, label, size);
        var image = button.GetComponent<Image>()!;
        // Replaces the colour the factory gave the button; selection is shown on the strip alone,
        // so this background stays the same in either state.
        image.Color = new Color(0.2f, 0.23f, 0.29f, 1f);
        var glow = UiFactory.CreateImage(button.Entity, PlaybookNames.Glow, Clear, new Vector2(0f, 6f));
        glow.RectTransform.Place(new Vector2(0f, 0f), Vector2.zero, new Vector2(0f, 6f), new Vector2(0.5f, 0f));
        // Set after `Place`, which puts both anchors on the left corner. Spreading them across the
        // bottom edge makes the width of 0 mean "as wide as the button", so the strip fits any
        // size.
        glow.RectTransform.AnchorMax = new Vector2(1f, 0f);
        // The strip lies over the button's lower edge and must not take the clicks there.
        glow.RaycastTarget = false;
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        return button.Entity;
    }

    /// <summary>Places a rectangle by its top-left corner, in canvas units from the parent's top-left.</summary>
    internal static void TopLeft(RectTransform rt, float x, float y, float w, float h) =>
        rt.Place(new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(w, h), new Vector2(0f, 1f));
}
