/*
 * Builds the entity tree of the trade screen and connects it to one TradeMenu. Build creates the
 * menu object first, because the builders bind button callbacks to its methods and fill its
 * fields, and attaches it to the area last. Side, BuildCover, BuildAddMenu and BuildResult compose
 * the large parts from Framed, FramedButton and Ring, which set the child names that TintFrame
 * looks up. The class keeps nothing between calls beyond constants and colours. Sibling order
 * matters throughout, since a later sibling is drawn over an earlier one.
 */
using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// Builds the trade screen into an area of 1568 × 840 units (centred pivot): the user's side on
/// the left and the computer team's on the right, each with its name, five slots, cap room and
/// its plus and minus buttons; the offer button between them; the add-item menu, the result
/// pop-up and the deadline cover. Every tinted part is a "Glow" ring over a "White" frame round
/// a dark face, so a team colour reads as an outline.
/// </summary>
public static class TradeMenuLayout
{
    public const float Width = 1568f;
    /// <summary>
    /// Also the distance the pop-ups slide: PopUp starts them this far below their resting place.
    /// </summary>
    public const float Height = 840f;
    /// <summary>
    /// With margins of 24 the sides span x 24 to 664 and 904 to 1544, leaving a gap of 240 for the
    /// "for" text and the offer button. The positions in Build are plain numbers worked out from
    /// this, so a new width means changing them too.
    /// </summary>
    private const float SideWidth = 640f;
    private const float SideHeight = 700f;
    /// <summary>
    /// Rows stand 92 apart, so 14 units stay free between two slots for their outer rings.
    /// </summary>
    private const float SlotHeight = 78f;

    internal static readonly Color Face = new(0.07f, 0.09f, 0.13f, 1f);
    internal static readonly Color Shade = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Soft = new(0.82f, 0.86f, 0.9f, 1f);
    private static readonly Color Neutral = new(0.55f, 0.6f, 0.68f, 1f);

    public static TradeMenu Build(Entity area)
    {
        var menu = new TradeMenu();
        menu.leftPanel = Side(area, "LeftPanel", 24f, menu, left: true);
        menu.rightPanel = Side(area, "RightPanel", Width - 24f - SideWidth, menu, left: false);

        var swap = UiFactory.CreateText(area, "Swap", "for", 34, Soft, TextAnchor.MiddleCenter);
        swap.Style = TextStyle.Italic;
        Put(swap.RectTransform, 664f, 220f, 240f, 60f);
        // 180 wide at 694, so 30 units stay free on either side of it within the gap from 664 to
        // 904.
        menu.offerButton = FramedButton(area, "OfferButton", "Offer\nTrade", menu.OfferTradeButton, 694f, 300f, 180f, 170f, 38);

        // The plus and minus buttons are children of the area, not of the sides. Each pair fills
        // the width of its side: 310 + 20 + 310 = 640. They start 30 units below the sides, which
        // end at 700.
        menu.leftPlus = FramedButton(area, "LeftPlus", "+", menu.LeftPlusButton, 24f, 730f, 310f, 86f, 56);
        menu.leftMinus = FramedButton(area, "LeftMinus", "-", menu.LeftMinusButton, 354f, 730f, 310f, 86f, 56);
        menu.rightPlus = FramedButton(area, "RightPlus", "+", menu.RightPlusButton, 904f, 730f, 310f, 86f, 56);
        menu.rightMinus = FramedButton(area, "RightMinus", "-", menu.RightMinusButton, 1234f, 730f, 310f, 86f, 56);

        // Made after the sides and their buttons so that it is drawn over them.
        menu.cover = BuildCover(area);
        menu.addMenu = BuildAddMenu(area, menu);
        menu.resultPopup = BuildResult(area, menu);
        // Attached only once the fields set above are filled, so nothing the scene runs on
        // attaching finds them null.
        area.AddComponent(menu);
        return menu;
    }

    /// <summary>
    /// Makes one side and returns its panel. Only the right side sets teamDropdown, leftArrow and
    /// rightArrow on the menu; the left side shows its team name as plain text instead.
    /// </summary>
    private static Entity Side(Entity area, string name, float x, TradeMenu menu, bool left)
    {
        var panel = UiFactory.CreateRect(area, name);
        Put(panel, x, 0f, SideWidth, SideHeight);
        var back = Framed(panel.Entity, RosterNames.BackgroundStuff, 0f, 0f, SideWidth, SideHeight, 5f);
        // Framed placed this from the top left corner with a fixed size; stretching ties it to the
        // panel's edges instead.
        back.GetComponent<RectTransform>()!.Stretch();

        // The right name area is narrower to make room for the arrows: it spans 104 to 536, with
        // arrows at 24 to 92 and 548 to 616, so 12 units separate them.
        var teamName = Framed(panel.Entity, RosterNames.TeamName, left ? 24f : 104f, 24f, left ? SideWidth - 48f : SideWidth - 208f, 84f, 4f);
        if (left)
        {
            var text = UiFactory.CreateFillingText(teamName, RosterNames.TeamName, "", 38, Color.white, TextAnchor.MiddleCenter, 12f);
            text.Style = TextStyle.Bold;
            // Names are shown character for character, so markup signs in one cannot change how it
            // looks.
            text.RichText = false;
        }
        else
        {
            // The name area holds the team chooser, with an arrow either side of it.
            teamName.FindChild(RosterNames.Glow)!.SetActive(false);
            teamName.FindChild(RosterNames.White)!.SetActive(false);
            var dropdown = UiFactory.CreateDropdown(teamName, RosterNames.TeamDropdown, [], itemHeight: 60f, visibleItems: 8);
            dropdown.GetComponent<RectTransform>()!.Stretch();
            DressDropdown(dropdown, 34);
            // The new index is dropped here; the menu is only told that the choice changed, and
            // holds the dropdown itself to read from.
            dropdown.OnValueChanged.AddListener(_ => menu.OnTeamDropdownChange());
            menu.teamDropdown = dropdown;
            menu.leftArrow = ArrowButton(panel.Entity, RosterNames.LeftArrow, 24f, menu.LeftArrow, 90f);
            menu.rightArrow = ArrowButton(panel.Entity, RosterNames.RightArrow, SideWidth - 24f - 68f, menu.RightArrow, -90f);
        }

        var hint = UiFactory.CreateText(panel.Entity, TradeMenu.HintName, left ? "Press + to offer players or picks" : "Press + to ask for players or picks", 30, Soft, TextAnchor.MiddleCenter);
        hint.Style = TextStyle.Italic;
        // Takes the same rectangle as the slots made next, so slots that are showing are drawn
        // over the hint. The height is written out for five rows and must keep up with
        // TradeMenu.MaxItems.
        Put(hint.RectTransform, 24f, 128f, SideWidth - 48f, 5f * 92f);
        var slots = UiFactory.CreateRect(panel.Entity, RosterNames.TradeItems);
        Put(slots, 24f, 128f, SideWidth - 48f, 5f * 92f);
        for (int i = 0; i < TradeMenu.MaxItems; i++)
        {
            // A for loop has one variable for all its rounds, so a callback capturing i would read
            // its final value: with five slots, each button would select item 5. The copy gives
            // each callback its own index.
            int index = i;
            Action select = left ? () => menu.SelectLeftTradeItem(index) : () => menu.SelectRightTradeItem(index);
            var slot = FramedButton(slots.Entity, "Slot" + i, "?", select, 0f, i * 92f, SideWidth - 48f, SlotHeight, 28);
            var label = slot.FindChild(RosterNames.Text)!.GetComponent<Text>()!;
            label.Alignment = TextAnchor.MiddleLeft;
            label.Style = TextStyle.Bold;
            label.RectTransform.OffsetMin = new Vector2(22f, 0f);
            // Widens the outer ring from 4 units to 7. A slot then takes 78 + 7 + 7 = 92 units,
            // exactly the row distance, so the rings of neighbours touch without overlapping.
            slot.FindChild(RosterNames.Glow)!.GetComponent<RectTransform>()!.OffsetMin = new Vector2(-7f, -7f);
            slot.FindChild(RosterNames.Glow)!.GetComponent<RectTransform>()!.OffsetMax = new Vector2(7f, 7f);
            // Slots start hidden, which leaves the hint in view.
            slot.SetActive(false);
        }

        var cap = UiFactory.CreateRect(panel.Entity, RosterNames.CapSpace);
        Put(cap, 24f, 600f, SideWidth - 48f, 76f);
        Ring(cap.Entity, RosterNames.Glow, -4f, Color.white);
        // Named apart from the usual White ring, so a lookup by that name, as in TintFrame, leaves
        // this middle frame as it is.
        Ring(cap.Entity, "Glow Frame", 0f, Color.white);
        Ring(cap.Entity, "Face", 4f, Face);
        var caption = UiFactory.CreateFillingText(cap.Entity, "Caption", "Cap space after trade", 26, Soft, TextAnchor.MiddleLeft, 22f);
        caption.Style = TextStyle.Italic;
        var money = UiFactory.CreateFillingText(cap.Entity, RosterNames.Text, "$0.0mil", 36, Color.white, TextAnchor.MiddleRight, 22f);
        money.Style = TextStyle.Bold;
        return panel.Entity;
    }

    /// <summary>
    /// Makes an arrow button beside the team chooser. The sprite and the small bar at its foot are
    /// laid out upright under one parent and turned together, so one drawing serves both
    /// directions: 90 for left, -90 for right.
    /// </summary>
    private static Entity ArrowButton(Entity panel, string name, float x, Action onClick, float turn)
    {
        var button = FramedButton(panel, name, "", onClick, x, 24f, 68f, 84f, 24);
        var arrow = UiFactory.CreateRect(button, RosterNames.Arrow, new Vector2(40f, 56f));
        arrow.Transform.LocalRotation = turn;
        var glow = UiFactory.CreateImage(arrow.Entity, RosterNames.Glow, Color.white, new Vector2(34f, 50f));
        glow.SetSprite(SpriteNames.Arrow);
        glow.RaycastTarget = false;
        var white = UiFactory.CreateImage(arrow.Entity, RosterNames.White, Color.white, new Vector2(8f, 4f));
        white.RaycastTarget = false;
        white.RectTransform.AnchoredPosition = new Vector2(0f, -28f);
        return button;
    }

    private static Entity BuildCover(Entity area)
    {
        var cover = UiFactory.CreateImage(area, "Cover", new Color(0.03f, 0.04f, 0.06f, 0.94f));
        cover.RectTransform.Stretch();
        // Over the outer rings of the two sides too.
        cover.RectTransform.OffsetMin = new Vector2(-10f, -10f);
        cover.RectTransform.OffsetMax = new Vector2(10f, 10f);
        var text = UiFactory.CreateFillingText(cover.Entity, RosterNames.Text, TradeMenu.CoverText, 44, Soft, TextAnchor.MiddleCenter, 60f);
        text.Style = TextStyle.Bold;
        text.Wrap = true;
        text.LineSpacing = 1.3f;
        cover.Entity.SetActive(false);
        return cover.Entity;
    }

    private static Entity BuildAddMenu(Entity area, TradeMenu menu)
    {
        var root = PopUp(area, "AddMenu", 940f, 440f);
        // The title's rings get names of their own, so they can be found and coloured apart from
        // the rings of the pop-up. TintFrame does not find them under these names.
        var title = Framed(root, RosterNames.MenuTitle, 40f, 36f, 860f, 80f, 4f, RosterNames.MenuTitleGlow, RosterNames.MenuTitleWhite);
        var caption = UiFactory.CreateFillingText(title, RosterNames.Text, "Add a player or a pick", 36, Color.white, TextAnchor.MiddleCenter, 12f);
        caption.Style = TextStyle.Bold;
        var dropdown = UiFactory.CreateDropdown(root, RosterNames.MenuDropdown, [], itemHeight: 58f, visibleItems: 7);
        Put(dropdown.GetComponent<RectTransform>()!, 40f, 160f, 860f, 84f);
        DressDropdown(dropdown, 32);
        var add = FramedButton(root, "Add", "Add", menu.AddMenuAddButton, 40f, 306f, 410f, 96f, 40);
        var cancel = FramedButton(root, "Cancel", "Cancel", menu.AddMenuCancelButton, 490f, 306f, 410f, 96f, 40);
        foreach (var b in (Entity[])[add, cancel])
            TintFrame(b, b == add ? new Color(0.3f, 0.85f, 0.45f, 1f) : Neutral);
        return root;
    }

    private static Entity BuildResult(Entity area, TradeMenu menu)
    {
        var root = PopUp(area, "ResultPopup", 1000f, 470f);
        var title = Framed(root, RosterNames.ResultTitle, 40f, 36f, 920f, 80f, 4f);
        var caption = UiFactory.CreateFillingText(title, RosterNames.Text, "Trade Offer", 38, Color.white, TextAnchor.MiddleCenter, 12f);
        caption.Style = TextStyle.Bold;
        var desc = UiFactory.CreateText(root, RosterNames.Desc, "", 36, Color.white, TextAnchor.MiddleCenter);
        desc.Wrap = true;
        desc.LineSpacing = 1.2f;
        Put(desc.RectTransform, 50f, 136f, 900f, 180f);
        // Centred in the pop-up: (1000 - 340) / 2 = 330.
        FramedButton(root, RosterNames.Ok, "Ok", menu.OkButton, 330f, 340f, 340f, 96f, 40);
        root.AddComponent<Wobble>();
        return root;
    }

    /// <summary>A pop-up over everything else, taking every press while it shows, sliding in from below.</summary>
    private static Entity PopUp(Entity area, string name, float w, float h)
    {
        var root = UiFactory.CreateRect(area, name);
        FrontendPlace(root, w, h);
        // Made first so that it lies behind the rings and face. It is a child of the pop-up and
        // slides along with it, hence the size: moved down by 840, its top edge is still 2160
        // above the centre.
        var shade = UiFactory.CreateImage(root.Entity, "Shade", Shade, new Vector2(6000f, 6000f));
        shade.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(6000f, 6000f));
        Ring(root.Entity, RosterNames.Glow, -6f, Color.white);
        Ring(root.Entity, RosterNames.White, 0f, Color.white);
        Ring(root.Entity, "Face", 6f, Face);
        root.Entity.AddComponent(new Canvas { OverrideSorting = true });
        root.Entity.AddComponent(new Modal());
        root.Entity.AddComponent(new MoveOnStart { start = new Vector3(0f, -Height, 0f), end = Vector3.zero, lerpSpeed = 9f, dist = 1f });
        // Callers go on adding contents to the hidden root; whoever shows the pop-up has to
        // activate the returned entity.
        root.Entity.SetActive(false);
        return root.Entity;
    }

    /// <summary>
    /// Centred anchor and pivot make zero the middle of the area, the same point where the slide in
    /// PopUp ends.
    /// </summary>
    private static void FrontendPlace(RectTransform rt, float w, float h) =>
        rt.Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(w, h), new Vector2(0.5f, 0.5f));

    /// <summary>An area with a "Glow" ring round a "White" frame round a dark face.</summary>
    internal static Entity Framed(Entity parent, string name, float x, float y, float w, float h, float border, string glow = RosterNames.Glow, string white = RosterNames.White)
    {
        var rt = UiFactory.CreateRect(parent, name);
        Put(rt, x, y, w, h);
        // The order gives the look: each ring covers the one before it. With a border of 5 the
        // glow shows 5 units outside the edge, and the face leaves 5 units of the white frame
        // visible inside it.
        Ring(rt.Entity, glow, -border, Color.white);
        Ring(rt.Entity, white, 0f, Color.white);
        Ring(rt.Entity, "Face", border, Face);
        return rt.Entity;
    }

    /// <summary>A framed area that is a button, with its caption "Text".</summary>
    internal static Entity FramedButton(Entity parent, string name, string caption, Action onClick, float x, float y, float w, float h, int fontSize)
    {
        var root = Framed(parent, name, x, y, w, h, 4f);
        // The rings ignore the pointer, so the root needs a graphic of its own to receive presses;
        // it is clear so that the face below still shows.
        root.AddComponent(new Image { Color = Color.clear });
        var text = UiFactory.CreateFillingText(root, RosterNames.Text, caption, fontSize, Color.white, TextAnchor.MiddleCenter, 8f);
        text.Style = TextStyle.Bold;
        text.RichText = false;
        // Feedback for the button's states goes to the face, which leaves the rings' team colour
        // alone. The lookup relies on the name "Face" given in Framed.
        var button = root.AddComponent(new Button { TargetGraphic = root.FindChild("Face")!.GetComponent<Image>() });
        button.OnClick.AddListener(onClick);
        return root;
    }

    /// <summary>
    /// Colours the outline and caption of a framed area, but not its face. Parts that are absent
    /// are skipped, so it also works on areas without a text.
    /// </summary>
    internal static void TintFrame(Entity framed, Color c)
    {
        foreach (string part in (string[])[RosterNames.Glow, RosterNames.White, RosterNames.Text])
        {
            if (framed.FindChild(part)?.GetComponent<Graphic>() is { } g)
                g.Color = c;
        }
    }

    /// <summary>The platform's dropdown in the screen's look: dark face and list, the tinted parts named as the colours expect.</summary>
    internal static void DressDropdown(Dropdown dropdown, int fontSize)
    {
        var root = dropdown.Entity;
        // Made clear rather than removed, since the rings added below take no presses themselves.
        root.GetComponent<Image>()!.Color = Color.clear;
        var face = Ring(root, "Face", 4f, Face);
        // New children come last and would hide the caption and arrow. Each ring is sent to the
        // front of the list in turn, so the calls run opposite to the drawing order: glow, white
        // and face end up first to third, under the dropdown's own parts.
        face.Entity.SetAsFirstSibling();
        var white = Ring(root, RosterNames.White, 0f, Color.white);
        white.Entity.SetAsFirstSibling();
        var glow = Ring(root, RosterNames.Glow, -4f, Color.white);
        glow.Entity.SetAsFirstSibling();
        var label = dropdown.CaptionText!;
        label.FontSize = fontSize;
        label.Color = Color.white;
        label.Style = TextStyle.Bold;
        label.RichText = false;
        label.RectTransform.OffsetMin = new Vector2(22f, 0f);
        // Keeps a long caption clear of the last 60 units, where the arrow stands.
        label.RectTransform.OffsetMax = new Vector2(-60f, 0f);

        var arrow = root.FindChild(RosterNames.Arrow)!;
        var arrowRt = arrow.GetComponent<RectTransform>()!;
        arrowRt.Place(new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(30f, 40f));
        // A chevron of two bars pointing down at the list that opens below.
        arrow.GetComponent<Image>()!.Color = Color.clear;
        // A bar of 20 turned by 45 degrees reaches about 7 units sideways from its centre, so with
        // centres at -6 and 6 the two bars just meet in the middle.
        var mark = UiFactory.CreateImage(arrow, RosterNames.Glow, Color.white, new Vector2(20f, 5f));
        mark.RaycastTarget = false;
        mark.RectTransform.AnchoredPosition = new Vector2(-6f, 0f);
        mark.Transform.LocalRotation = -45f;
        var bar = UiFactory.CreateImage(arrow, RosterNames.White, Color.white, new Vector2(20f, 5f));
        bar.RaycastTarget = false;
        bar.RectTransform.AnchoredPosition = new Vector2(6f, 0f);
        bar.Transform.LocalRotation = 45f;

        var template = root.FindChild(RosterNames.Template)!;
        template.GetComponent<Image>()!.Color = Face;
        // As wide as the outer ring, so the list covers the frames of what lies under it.
        var list = template.GetComponent<RectTransform>()!;
        list.SizeDelta = new Vector2(list.SizeDelta.x + 12f, list.SizeDelta.y);
        var item = root.Find(RosterNames.Item)!;
        // The toggle is the one part that may be missing; the other lookups here expect their part
        // and fail at once without it.
        if (item.GetComponent<Toggle>() is { } toggle)
            toggle.Tints = new ColorTints(Color.clear, new Color(1f, 1f, 1f, 0.14f), new Color(1f, 1f, 1f, 0.24f), Color.clear);
        var itemLabel = item.FindChild(RosterNames.ItemLabel)!.GetComponent<Text>()!;
        itemLabel.FontSize = fontSize - 4;
        itemLabel.Color = Color.white;
        itemLabel.RichText = false;
        var check = item.FindChild(RosterNames.ItemCheckmark)!;
        check.GetComponent<Image>()!.Color = Color.clear;
        // The white square of 8 lies centred on the glow square of 18, which leaves a tinted
        // border of 5 around it.
        var checkGlow = UiFactory.CreateImage(check, RosterNames.Glow, Color.white, new Vector2(18f, 18f));
        checkGlow.RaycastTarget = false;
        var checkWhite = UiFactory.CreateImage(check, RosterNames.White, Color.white, new Vector2(8f, 8f));
        checkWhite.RaycastTarget = false;
        var scrollbar = root.Find(RosterNames.Scrollbar)!;
        scrollbar.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0.08f);
        var thumb = UiFactory.CreateImage(scrollbar, RosterNames.Glow, Color.white);
        thumb.RaycastTarget = false;
        thumb.RectTransform.Stretch();
        thumb.RectTransform.OffsetMin = new Vector2(4f, 4f);
        thumb.RectTransform.OffsetMax = new Vector2(-4f, -4f);
    }

    /// <summary>
    /// Adds an untouchable image that follows its parent's size. A positive inset shrinks it and a
    /// negative one lets it reach outside: on a button of 310 by 86, -4 gives 318 by 94 and 4 gives
    /// 302 by 78.
    /// </summary>
    private static Image Ring(Entity parent, string name, float inset, Color c)
    {
        var image = UiFactory.CreateImage(parent, name, c);
        image.RaycastTarget = false;
        image.RectTransform.Stretch();
        image.RectTransform.OffsetMin = new Vector2(inset, inset);
        image.RectTransform.OffsetMax = new Vector2(-inset, -inset);
        return image;
    }

    /// <summary>
    /// Places by the distance from the parent's top left corner, with y counted downward. The
    /// transform's own y points up, hence the sign change: y 730 becomes -730.
    /// </summary>
    private static void Put(RectTransform rt, float x, float y, float w, float h) =>
        rt.Place(new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(w, h), new Vector2(0f, 1f));
}
