/*
 * Supplies the builders for entities the panel creates repeatedly while it runs. `Register` ties
 * each builder to a name, and `Templates.Instantiate` later makes a copy by that name, as a roster
 * row does for a dragged token. A builder receives a root entity, sets its size, adds images and
 * texts through the small helpers, and attaches its behaviour components after the children they
 * work with. Child names and, in the two diagram templates, child order are part of the contract
 * with those components.
 */
using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Resources;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>The templates of the playbook panel: the token, its route dot and end markers, the zone ellipse, the roster row and the player card.</summary>
public static class PlaybookTemplates
{
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);
    private static readonly Color RowColor = new(0.17f, 0.2f, 0.25f, 1f);

    /// <summary>The play-list row and its diagram: the line's place and a play unit across and along, in the row's units.</summary>
    public static readonly Vector2 PlayRowSize = new(540f, 88f);
    /// <summary>
    /// The x part is also the width of the diagram's line, so the line spans exactly one play unit,
    /// as it spans the full width on the board.
    /// </summary>
    public static readonly Vector2 PlayRowUnit = new(300f, 90f);
    public const float PlayRowLineX = 105f;
    public const float PlayRowLineY = -22f;

    /// <summary>The import cell and its diagram.</summary>
    public static readonly Vector2 ImportCellSize = new(230f, 190f);
    /// <summary>
    /// Narrower and taller per unit than the list row, to suit a cell of 230 × 190 instead of a row
    /// of 540 × 88.
    /// </summary>
    public static readonly Vector2 ImportCellUnit = new(200f, 120f);
    public const float ImportCellLineY = -45f;

    /// <summary>The line's height in a defensive diagram.</summary>
    public const float DefenseDiagramLine = -35f;

    /// <summary>Registers every template; the player card only when no other part of the game brings one.</summary>
    public static void Register(Templates templates)
    {
        // The keys have to equal the names passed to `Instantiate`; a builder registered under
        // another name is never reached by that call.
        templates.Register(PlaybookNames.PlayerCircle, BuildToken);
        templates.Register(PlaybookNames.RouteDot, BuildRouteDot);
        templates.Register(PlaybookNames.Continue, BuildArrow);
        templates.Register(PlaybookNames.Stop, BuildStop);
        templates.Register(PlaybookNames.Zone, BuildZone);
        templates.Register(PlaybookNames.RosterRow, BuildRosterRow);
        templates.Register(PlaybookNames.PlayPanel, BuildPlayRow);
        templates.Register(PlaybookNames.ImportPlayPanel, BuildImportCell);
        if (!templates.Has(PlaybookNames.PlayerCardPopUp))
            templates.Register(PlaybookNames.PlayerCardPopUp, BuildPlayerCard);
    }

    /// <summary>
    /// Makes a square image of the given side and turns off its raycast target, so the decorated
    /// entity's root, not its discs, receives the pointer.
    /// </summary>
    private static Image Disc(Entity parent, string name, string sprite, float size, Color color)
    {
        var image = UiFactory.CreateImage(parent, name, color, new Vector2(size, size));
        image.Sprite = new Sprite(sprite, 64, 64);
        image.RaycastTarget = false;
        return image;
    }

    // Board units: the token is 32 across; its dots and markers are made inside it, so they share its scale.
    private static void BuildToken(Entity root)
    {
        var rt = RectTransform.Of(root);
        rt.SizeDelta = new Vector2(PlayerCircle.Radius * 2f, PlayerCircle.Radius * 2f);
        // Invisible but still shaped and present, because the discs ignore the pointer and the
        // token needs something on its root to be grabbed by.
        root.AddComponent(new Image { Color = Clear, Sprite = new Sprite(SpriteNames.Circle, 64, 64) });
        UiFactory.CreateRect(root, PlaybookNames.RouteDots, Vector2.zero);
        // Groups the token's own look apart from "Route Dots", so code can handle the discs and
        // texts without touching the route, whose child count is limited by
        // `Playbook.maxRouteLength`.
        var stuff = UiFactory.CreateRect(root, PlaybookNames.Stuff, Vector2.zero).Entity;
        // The discs shrink from 36 to 26 to 20, so each larger one shows as a rim around the next.
        // Changing one size alters the visible width of its neighbours' rims.
        Disc(stuff, PlaybookNames.Glow, SpriteNames.Ring, 36f, Color.white);
        Disc(stuff, PlaybookNames.White, SpriteNames.Circle, 26f, Color.white);
        Disc(stuff, PlayerCircle.BodyName, SpriteNames.Circle, 20f, new Color(0.2f, 0.2f, 0.25f, 1f));
        Disc(stuff, PlayerCircle.TrimName, SpriteNames.Ring, 22f, Color.white);
        var position = UiFactory.CreateText(stuff, PlaybookNames.Position, "", 11, Color.white, TextAnchor.MiddleCenter, new Vector2(34f, 16f));
        position.Style = TextStyle.Bold;
        var name = UiFactory.CreateText(stuff, PlaybookNames.Name, "", 11, Color.white, TextAnchor.UpperCenter, new Vector2(130f, 14f));
        // A long name runs on in one line beyond its 130 units rather than breaking into a second
        // line under the token.
        name.Wrap = false;
        name.RectTransform.AnchoredPosition = new Vector2(0f, -24f);
        root.AddComponent<PlayerCircle>();
    }

    private static void BuildRouteDot(Entity root)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(6f, 6f);
        // Dots, arrows and stops share this tag, so route pieces can be recognised without knowing
        // which of the three templates made them.
        root.Tag = PlaybookNames.RouteTag;
        // Two units wider than the white disc above it, which leaves a faint dark rim of one unit
        // all round.
        Disc(root, PlaybookNames.Glow, SpriteNames.Circle, 7f, new Color(0f, 0f, 0f, 0.35f));
        Disc(root, PlaybookNames.White, SpriteNames.Circle, 5f, Color.white);
        root.AddComponent<GrowOnStart>();
    }

    /// <summary>
    /// The end marker registered as "Continue". Its root is a clear 22 × 22 square that takes the
    /// click, while the narrower arrow head inside is only for show.
    /// </summary>
    private static void BuildArrow(Entity root)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(22f, 22f);
        root.Tag = PlaybookNames.RouteTag;
        root.AddComponent(new Image { Color = Clear });
        var head = UiFactory.CreateImage(root, "Head", Color.white, new Vector2(14f, 22f));
        head.Sprite = new Sprite(SpriteNames.Arrow, 128, 256);
        head.RaycastTarget = false;
        root.AddComponent<ContinueClick>();
        root.AddComponent<GrowOnStart>();
    }

    /// <summary>
    /// The end marker registered as "Stop". The visible bar is only 4.5 units high, so the clear 22
    /// × 22 root gives it a click area as large as the arrow's.
    /// </summary>
    private static void BuildStop(Entity root)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(22f, 22f);
        root.Tag = PlaybookNames.RouteTag;
        root.AddComponent(new Image { Color = Clear });
        var bar = UiFactory.CreateImage(root, "Bar", Color.white, new Vector2(22f, 4.5f));
        bar.RaycastTarget = false;
        root.AddComponent<StopClick>();
        root.AddComponent<GrowOnStart>();
    }

    // Layout size in screen pixels (the ellipse keeps a world scale of 1); the sizes are set by code.
    private static void BuildZone(Entity root)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(40f, 40f);
        // An ellipse can cover much of the board, so it is translucent and not a raycast target;
        // otherwise it would take pointer events from what lies under it.
        root.AddComponent(new Image { Color = new Color(0.5f, 0f, 1f, 0.3f), Sprite = new Sprite(SpriteNames.Circle, 64, 64), RaycastTarget = false });
        root.AddComponent<Zone>();
    }

    private static void BuildRosterRow(Entity root)
    {
        // The body comes first because the row's component looks up the "Glow" child in its
        // `Awake` and takes its resting colour from there.
        BuildRowBody(root);
        root.AddComponent<PlaybookRosterPanel>();
    }

    /// <summary>A roster row's look: the bar, its "Glow" strip on the left and its "Text".</summary>
    internal static void BuildRowBody(Entity root)
    {
        var rt = RectTransform.Of(root);
        rt.SizeDelta = new Vector2(320f, 32f);
        root.AddComponent(new Image { Color = RowColor });
        var glow = UiFactory.CreateImage(root, PlaybookNames.Glow, new Color(1f, 1f, 1f, 0.12f), new Vector2(8f, 0f));
        // Anchors at the bottom-left and top-left stretch the strip to the row's height, so the
        // size's y of 0 adds nothing and only the width of 8 counts.
        glow.RectTransform.AnchorMin = new Vector2(0f, 0f);
        glow.RectTransform.AnchorMax = new Vector2(0f, 1f);
        glow.RectTransform.Pivot = new Vector2(0f, 0.5f);
        glow.RectTransform.AnchoredPosition = Vector2.zero;
        glow.RaycastTarget = false;
        var text = UiFactory.CreateFillingText(root, PlaybookNames.Text, "", 19, Color.white, TextAnchor.MiddleLeft, 16f);
        text.Wrap = false;
    }

    // Children by index: "Glow", "Type", "Stats", five player images, the unusable marker, "LOS".
    private static void BuildPlayRow(Entity root)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(PlayRowSize.x, PlayRowSize.y);
        root.AddComponent(new Image { Color = new Color(0.2f, 0.23f, 0.29f, 1f) });
        var glow = UiFactory.CreateImage(root, PlaybookNames.Glow, Clear, new Vector2(8f, 0f));
        glow.RectTransform.Place(new Vector2(0f, 0f), Vector2.zero, new Vector2(8f, 0f), new Vector2(0f, 0f));
        // Must follow `Place`, which sets both anchors to one corner; raising the upper one turns
        // the height of 0 into the full height of the row.
        glow.RectTransform.AnchorMax = new Vector2(0f, 1f);
        glow.RaycastTarget = false;
        CardText(root, "Type", 22, TextAnchor.MiddleLeft, new Vector2(22f, -8f), new Vector2(150f, 30f), new Vector2(0f, 1f)).Style = TextStyle.Bold;
        var stats = CardText(root, "Stats", 17, TextAnchor.MiddleLeft, new Vector2(22f, -40f), new Vector2(150f, 24f), new Vector2(0f, 1f));
        stats.Color = new Color(0.72f, 0.75f, 0.8f, 1f);
        // Shown until code writes real figures, so a row is never blank here.
        stats.Content = "not run yet";
        // In this template the images take child indexes 3 to 7, after "Glow", "Type" and "Stats",
        // which puts the marker at 8 and "LOS" at 9. Adding a child earlier shifts them all.
        DiagramImages(root);
        var unusable = CardText(root, "Unusable", 14, TextAnchor.MiddleLeft, new Vector2(22f, -64f), new Vector2(170f, 20f), new Vector2(0f, 1f));
        unusable.Content = "MISSING PLAYERS";
        unusable.Style = TextStyle.Bold;
        unusable.Color = new Color(1f, 0.3f, 0.3f, 1f);
        // Inactive by default but still a child, so it keeps its index and the line after it stays
        // at 9.
        unusable.Entity.SetActive(false);
        DiagramLine(root, new Vector2(PlayRowLineX, PlayRowLineY), PlayRowUnit.x);
        root.AddComponent<PlayPanel>();
    }

    // Children by index: "Glow", "Type", five player images, "LOS".
    private static void BuildImportCell(Entity root)
    {
        RectTransform.Of(root).SizeDelta = ImportCellSize;
        root.AddComponent(new Image { Color = new Color(0.2f, 0.23f, 0.29f, 1f) });
        var glow = UiFactory.CreateImage(root, PlaybookNames.Glow, Clear);
        // The glow covers the whole cell here, not just a strip. It is the first child, at index
        // 0, and the images follow at 2 to 6, one lower than in the list row because there is no
        // "Stats".
        glow.RectTransform.Stretch();
        glow.RaycastTarget = false;
        CardText(root, "Type", 18, TextAnchor.MiddleLeft, new Vector2(10f, -4f), new Vector2(200f, 26f), new Vector2(0f, 1f)).Style = TextStyle.Bold;
        DiagramImages(root);
        DiagramLine(root, new Vector2(0f, ImportCellLineY), ImportCellUnit.x);
        root.AddComponent<ImportPlayPanel>();
    }

    /// <summary>
    /// Adds the five player images both diagrams share. Callers must invoke it at the right point
    /// among their other children, since the images are found by index.
    /// </summary>
    private static void DiagramImages(Entity root)
    {
        for (int i = 0; i < 5; i++)
        {
            var image = UiFactory.CreateRect(root, "Player" + i, new Vector2(14f, 14f)).Entity;
            Disc(image, PlaybookNames.Glow, SpriteNames.Ring, 18f, Color.white);
            Disc(image, PlaybookNames.White, SpriteNames.Circle, 12f, Color.white);
            // Hidden until a diagram uses them, so a play that fills fewer than five shows no
            // stray discs.
            image.SetActive(false);
        }
    }

    /// <summary>
    /// Draws the line of scrimmage of a diagram. The width is the caller's play unit and the
    /// position its line constants, so line and player spots stay in the same measure.
    /// </summary>
    private static void DiagramLine(Entity root, Vector2 at, float width)
    {
        var line = UiFactory.CreateImage(root, "LOS", new Color(1f, 0.86f, 0.3f, 0.8f), new Vector2(width, 2f));
        line.RectTransform.AnchoredPosition = at;
        line.RaycastTarget = false;
    }

    /// <summary>
    /// The fallback card, used when no card is registered yet. It has no behaviour component;
    /// whoever creates it fills the named texts.
    /// </summary>
    private static void BuildPlayerCard(Entity root)
    {
        var rt = RectTransform.Of(root);
        rt.SizeDelta = new Vector2(280f, 130f);
        // The card and its two strips ignore the pointer, so a card shown near the pointer does
        // not get between it and the row or board below.
        root.AddComponent(new Image { Color = new Color(0.12f, 0.13f, 0.16f, 0.96f), RaycastTarget = false });
        var glow = UiFactory.CreateImage(root, PlaybookNames.Glow, Color.white, new Vector2(0f, 8f));
        glow.RectTransform.Place(new Vector2(0f, 1f), Vector2.zero, new Vector2(0f, 8f), new Vector2(0f, 1f));
        // Widens the strip from a point at the top-left to the whole top edge; the strip below
        // does the same down the left edge.
        glow.RectTransform.AnchorMax = new Vector2(1f, 1f);
        glow.RaycastTarget = false;
        var hs = UiFactory.CreateImage(root, "HSGlow", Color.white, new Vector2(8f, 0f));
        hs.RectTransform.Place(new Vector2(0f, 0f), Vector2.zero, new Vector2(8f, 0f), new Vector2(0f, 0f));
        hs.RectTransform.AnchorMax = new Vector2(0f, 1f);
        hs.RaycastTarget = false;
        // Anchored to the top-right corner, so the negative x is an inset: the box ends 14 units
        // inside the card's right edge.
        CardText(root, "Overall", 40, TextAnchor.MiddleRight, new Vector2(-14f, -36f), new Vector2(80f, 50f), new Vector2(1f, 1f)).Style = TextStyle.Bold;
        CardText(root, "PositionAndName", 18, TextAnchor.UpperLeft, new Vector2(20f, -14f), new Vector2(190f, 48f), new Vector2(0f, 1f)).Style = TextStyle.Bold;
        CardText(root, "Stats", 15, TextAnchor.UpperLeft, new Vector2(20f, -62f), new Vector2(250f, 40f), new Vector2(0f, 1f));
        CardText(root, "Contract", 15, TextAnchor.UpperLeft, new Vector2(20f, -104f), new Vector2(250f, 20f), new Vector2(0f, 1f));
    }

    private static Text CardText(Entity card, string name, int size, TextAnchor align, Vector2 at, Vector2 box, Vector2 anchor)
    {
        var text = UiFactory.CreateText(card, name, "", size, Color.white, align, box);
        // One vector serves as anchor and pivot, so `at` is the distance between the same corner
        // of card and text. For a top-left text, (20, -62) means 20 in and 62 down, whatever the
        // card's size.
        text.RectTransform.Place(anchor, at, box, anchor);
        text.Wrap = false;
        return text;
    }
}
