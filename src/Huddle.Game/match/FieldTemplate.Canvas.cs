/*
 * Builds the world-space canvases of a match field and everything on them: score boards, buttons,
 * coin, intro, menus, banners and the tip line. BuildCanvas calls one builder per element, and
 * these share the small helpers Panel, Glow, Plate and Label. Builders hand texts and roots to the
 * GameManager or to the element's own component, which fill them in later, so texts start empty
 * and glows white. Elements needed only at certain moments are built complete and then switched
 * off. Positions and sizes are in canvas units from the parent's centre.
 */
using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

public static partial class FieldTemplate
{
    /// <summary>Canvas units across the view of a followed field (its height is 1080 units).</summary>
    public static readonly Vector2 CanvasSize = new(1920f, 1080f);

    /// <summary>The layer of the see-through areas of a field's buttons: only tokens count in them.</summary>
    public const int ControlLayer = 5;

    /// <summary>World units per canvas unit: 1080 units fill the height seen when following a field.</summary>
    public const float CanvasScale = 11f / 1080f;

    private static readonly Color BoardColor = new(0.06f, 0.07f, 0.1f, 0.92f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static Canvas WorldCanvas(Entity root, string name)
    {
        var canvas = UiFactory.CreateWorldCanvas(root.Scene, name, CanvasSize, root);
        // Shrinks canvas units to world units: 1080 × 11/1080 = 11 units high and about 19.6 wide.
        // The z scale stays 1, so depths are not shrunk.
        canvas.Transform.LocalScale = new Vector3(CanvasScale, CanvasScale, 1f);
        canvas.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        return canvas;
    }

    private static void BuildCanvas(Entity root, GameManager gm)
    {
        // The order of the calls is also the order of the siblings, so the banners and the tip
        // come after the boards and lie over them. The GameManager must exist already, since the
        // builders fill its fields and bind its methods.
        var canvas = WorldCanvas(root, FieldNames.Canvas).Entity;
        BuildInfoBoard(canvas, gm);
        BuildZoomButton(canvas);
        BuildSkipButton(canvas, gm);
        BuildSecondBoard(canvas, gm);
        BuildCoin(canvas);
        BuildIntro(canvas, gm);
        PlaySelectPanel.Build(canvas, gm);
        BuildExtraPointMenu(canvas, gm);
        BuildBanner(canvas, "Announcement", new Vector2(0f, 120f), 72);
        BuildBanner(canvas, "Celebration", new Vector2(0f, 120f), 96);
        BuildTip(canvas);
    }

    /// <summary>
    /// Uses the same canvas but replaces the z of -1 set by WorldCanvas, which keeps this layer
    /// apart from the main canvas in depth.
    /// </summary>
    private static void BuildEffectCanvas(Entity root) => WorldCanvas(root, FieldNames.Canvas2).Transform.LocalPosition = new Vector3(0f, 0f, -9f);

    // The home team's name across each end zone, reading toward the field.
    private static void BuildEndZoneNames(Entity components, float centre, float x)
    {
        var names = WorldCanvas(components, FieldNames.ZoneNames).Entity;
        // Replaces the position WorldCanvas gave, so the names lie at z 0 of the components and
        // not at -1.
        names.Transform.LocalPosition = new Vector3(0f, centre, 0f);
        for (int side = 0; side < 2; side++)
        {
            var text = UiFactory.CreateText(names, side == 0 ? "EndzoneText" : "EndzoneText (1)", "", 150, Color.white, TextAnchor.MiddleCenter, new Vector2(900f, 190f));
            text.Style = TextStyle.Bold;
            text.Wrap = false;
            // The distance x comes in world units and must be divided by the scale to become
            // canvas units: an x of 11 gives 1080. Side 0 goes to -x and side 1 to +x.
            text.RectTransform.Place(Centre, new Vector2((side == 0 ? -x : x) / CanvasScale, 0f), new Vector2(900f, 190f));
            text.Transform.LocalRotation = side == 0 ? 90f : -90f;
        }
    }

    /// <summary>
    /// Callers pass a clear colour for panels whose look comes from a glow and a plate. The image
    /// is still needed on buttons, where it is the target graphic and takes the press, as glow and
    /// plate have RaycastTarget off.
    /// </summary>
    private static Image Panel(Entity parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var image = UiFactory.CreateImage(parent, name, color, size);
        image.RectTransform.Place(Centre, position, size);
        return image;
    }

    // A coloured frame behind a panel: the glow the field paints in the team's colours.
    private static Image Glow(Entity panel, string name, Vector2 size, float border = 8f)
    {
        // Grows the panel's size by the border on both sides: 640 × 104 with a border of 6 gives
        // 652 × 116, so 6 units show around the plate.
        var glow = UiFactory.CreateImage(panel, name, Color.white, size + new Vector2(2f * border, 2f * border));
        glow.RaycastTarget = false;
        glow.RectTransform.Place(Centre, Vector2.zero, size + new Vector2(2f * border, 2f * border));
        // Moves the glow before its siblings, so it stays behind them whatever was added first.
        glow.Entity.SetAsFirstSibling();
        return glow;
    }

    private static Text Label(Entity parent, string name, string content, Vector2 position, Vector2 size, int fontSize, TextAnchor anchor = TextAnchor.MiddleCenter, bool bold = true)
    {
        var text = UiFactory.CreateText(parent, name, content, fontSize, Color.white, anchor, size);
        text.RectTransform.Place(Centre, position, size);
        if (bold)
            text.Style = TextStyle.Bold;
        return text;
    }

    // Panels hold their inner parts on a child plate, so the glow stays behind them.
    private static Entity Plate(Image panel, Vector2 size)
    {
        var plate = UiFactory.CreateImage(panel.Entity, "Plate", BoardColor, size);
        plate.RaycastTarget = false;
        plate.RectTransform.Place(Centre, Vector2.zero, size);
        return plate.Entity;
    }

    private static void BuildInfoBoard(Entity canvas, GameManager gm)
    {
        // Centred at (-560, -468), the board spans x -880 to -240 and y -520 to -416, which leaves
        // 20 units to the canvas's lower edge at -540.
        var size = new Vector2(640f, 104f);
        var board = Panel(canvas, "InfoBoard", new Vector2(-560f, -468f), size, Color.clear);
        board.RaycastTarget = false;
        board.Entity.AddComponent<HudPanel>();
        Glow(board.Entity, FieldNames.Glow, size, 6f);
        var plate = Plate(board, size);
        // The GameManager keeps these texts and writes the score, clock and down into them; the
        // second board has its own set.
        gm.awayText = Label(plate, "AwayText", "", new Vector2(-250f, 0f), new Vector2(110f, 80f), 40);
        gm.awayScoreText = Label(plate, "AwayScoreText", "", new Vector2(-160f, 0f), new Vector2(80f, 80f), 44);
        gm.homeText = Label(plate, "HomeText", "", new Vector2(-60f, 0f), new Vector2(110f, 80f), 40);
        gm.homeScoreText = Label(plate, "HomeScoreText", "", new Vector2(30f, 0f), new Vector2(80f, 80f), 44);
        gm.clockText = Label(plate, "ClockText", "", new Vector2(170f, 22f), new Vector2(200f, 44f), 34);
        gm.downText = Label(plate, "DownText", "", new Vector2(170f, -24f), new Vector2(240f, 40f), 28, bold: false);
    }

    private static void BuildZoomButton(Entity canvas)
    {
        var size = new Vector2(300f, 90f);
        var button = Panel(canvas, "Button", new Vector2(760f, -470f), size, Color.clear);
        button.Entity.AddComponent<HudPanel>();
        Glow(button.Entity, "RectangleGlow", size, 5f);
        var plate = Plate(button, size);
        Label(plate, "Text", "ALL GAMES", Vector2.zero, size, 34);
        var b = button.Entity.AddComponent<Button>();
        b.TargetGraphic = button;
        // The camera control is looked up at each press and not while building, so the rig may be
        // made after the field. Without a rig the press does nothing.
        b.OnClick.AddListener(() => CameraOf(canvas)?.ZoomOut());
        // Comes last because it collects the button's images and texts at the moment of the call;
        // parts added afterwards would not fade with the rest.
        SeeThrough(button, size);
    }

    // A body under the button turns it see-through and keeps it from taking presses.
    private static void SeeThrough(Image button, Vector2 size)
    {
        var e = button.Entity;
        // A kinematic body with a trigger area notices tokens passing over the button without
        // pushing them.
        e.AddComponent<Body>().Kind = BodyKind.Kinematic;
        var area = e.AddComponent<BoxCollider>();
        area.Size = size;
        area.IsTrigger = true;
        area.Layer = ControlLayer;
        var fade = e.AddComponent<TransparentTrigger>();
        // The argument true takes in inactive children as well.
        fade.images.AddRange(e.GetComponentsInChildren<Image>(true));
        fade.texts.AddRange(e.GetComponentsInChildren<Text>(true));
    }

    private static CameraControl? CameraOf(Entity e) =>
        e.Scene.Find(Platform.Rendering.CameraRig.RigName)?.GetComponent<CameraControl>();

    private static void BuildSkipButton(Entity canvas, GameManager gm)
    {
        var size = new Vector2(260f, 90f);
        var button = Panel(canvas, "SkipButton", new Vector2(0f, 0f), size, Color.clear);
        Glow(button.Entity, "RectangleGlow", size, 5f);
        var plate = Plate(button, size);
        Label(plate, "Text", "SKIP", Vector2.zero, size, 44);
        // Read once while building, so the GameManager's small scale must be set before this runs.
        button.Transform.LocalScale = gm.skipButtonSmall;
        button.Entity.AddComponent<SkipButton>();
        var b = button.Entity.AddComponent<Button>();
        b.TargetGraphic = button;
        b.OnClick.AddListener(gm.Skip);
        SeeThrough(button, size);
        button.Entity.SetActive(false);
    }

    // The board over the field's far sideline, read in the overview of all fields.
    // The board over the field's far sideline, read in the overview of all fields. Its texts
    // sit beside its glow, which the field paints.
    private static void BuildSecondBoard(Entity canvas, GameManager gm)
    {
        var size = new Vector2(780f, 100f);
        // With a height of 100 centred at y 590 the board spans 540 to 640, so it starts right at
        // the canvas's upper edge and stays clear of the other elements.
        var board = Panel(canvas, "ScoreBoard2", new Vector2(0f, 590f), size, Color.clear);
        board.RaycastTarget = false;
        Glow(board.Entity, FieldNames.Glow, size, 8f);
        // The returned plate is not used as a parent here. The texts are added to the board after
        // it, which keeps them in front.
        Plate(board, size);
        var e = board.Entity;
        gm.awayText2 = Label(e, "AwayText", "", new Vector2(-300f, 0f), new Vector2(150f, 90f), 56);
        gm.awayScoreText2 = Label(e, "AwayScoreText", "", new Vector2(-185f, 0f), new Vector2(100f, 90f), 60);
        gm.homeText2 = Label(e, "HomeText", "", new Vector2(-60f, 0f), new Vector2(150f, 90f), 56);
        gm.homeScoreText2 = Label(e, "HomeScoreText", "", new Vector2(55f, 0f), new Vector2(100f, 90f), 60);
        gm.clockText2 = Label(e, "ClockText", "", new Vector2(250f, 20f), new Vector2(240f, 50f), 42);
        gm.downText2 = Label(e, "DownText", "", new Vector2(250f, -26f), new Vector2(260f, 40f), 30, bold: false);
        e.SetActive(false);
    }

    private static void BuildCoin(Entity canvas)
    {
        // The x of 100 is the midpoint of the info board at -560 and the zoom button at 760, the
        // same point CoinFlip.Update eases to, so the coin starts in place.
        var coinImage = Panel(canvas, "Coin", new Vector2(100f, 60f), new Vector2(280f, 280f), Color.clear);
        coinImage.RaycastTarget = false;
        var coin = coinImage.Entity.AddComponent<CoinFlip>();
        var glow = UiFactory.CreateImage(coinImage.Entity, "Glow", Color.white, new Vector2(280f, 280f));
        glow.SetSprite(Platform.Rendering.SpriteNames.Circle);
        glow.RaycastTarget = false;
        // A face of 244 on a glow of 280 leaves a ring of 18 units in the team's colour.
        var face = UiFactory.CreateImage(coinImage.Entity, "Face", BoardColor, new Vector2(244f, 244f));
        face.SetSprite(Platform.Rendering.SpriteNames.Circle);
        face.RaycastTarget = false;
        coin.glow = glow;
        // The black text, shifted by (4, -4), is added first and acts as the shadow of text2.
        // CoinFlip recolours only text2.
        coin.text = Label(coinImage.Entity, "Text", "", new Vector2(4f, -4f), new Vector2(240f, 120f), 84);
        coin.text.Color = Color.black;
        coin.text2 = Label(coinImage.Entity, "Text2", "", Vector2.zero, new Vector2(240f, 120f), 84);
        // The landing burst lives in the world, outside the canvas's scale.
        var burst = canvas.Parent!.CreateChild("CoinParticles");
        var ps = burst.AddComponent<ParticleSystem>();
        ParticleTemplates.Configure(ps, ParticleTemplates.CoinBurst);
        // Set after Configure so that these values are the ones that hold. They are world units,
        // and CoinFlip moves the burst to the coin when it lands.
        ps.SpeedMin = 1.5f;
        ps.SpeedMax = 4f;
        ps.SizeMin = 0.08f;
        ps.SizeMax = 0.18f;
        coin.pSystem = burst;
        coinImage.Entity.SetActive(false);
    }

    private static void BuildIntro(Entity canvas, GameManager gm)
    {
        var banner = Panel(canvas, "GameIntro", new Vector2(0f, 80f), new Vector2(1500f, 420f), Color.clear);
        banner.RaycastTarget = false;
        // FieldPanel takes the rectangle's x as its home in Awake, so the panel is placed before
        // the component is added; the extra point menu and the tip keep the same order.
        banner.Entity.AddComponent<FieldPanel>();
        var intro = banner.Entity.AddComponent<GameIntro>();
        intro.away = Helmet(banner.Entity, "AwayHelmet", -470f);
        intro.home = Helmet(banner.Entity, "HomeHelmet", 470f);
        var vs = UiFactory.CreateImage(banner.Entity, "VS", Color.clear, new Vector2(200f, 200f));
        vs.SetSprite(Platform.Rendering.SpriteNames.Circle);
        vs.RectTransform.Place(Centre, new Vector2(0f, 60f), new Vector2(200f, 200f));
        vs.RaycastTarget = false;
        vs.Entity.AddComponent<ColorChange>().lerpSpeed = 3f;
        Label(vs.Entity, "Text", "VS", Vector2.zero, new Vector2(200f, 160f), 96).Color = BoardColor;
        intro.vs = vs.Entity;
        gm.gameIntro = banner.Entity;
        banner.Entity.SetActive(false);
    }

    private static Entity Helmet(Entity banner, string name, float x)
    {
        var holder = UiFactory.CreateRect(banner, name, new Vector2(520f, 400f));
        holder.Place(Centre, new Vector2(x, 0f), new Vector2(520f, 400f));
        // Each helmet drops in from above its place.
        var slide = holder.Entity.AddComponent<MoveOnStart>();
        // The end must match the place given to the holder above, and both ends share its x, so
        // the helmet drops straight down 600 units.
        slide.end = new Vector3(x, 0f, 0f);
        slide.start = new Vector3(x, 600f, 0f);
        slide.dist = 1f;
        var glow = UiFactory.CreateImage(holder.Entity, "HelmetGlow", Color.white, new Vector2(260f, 260f));
        glow.SetSprite(Platform.Rendering.SpriteNames.Circle);
        glow.RaycastTarget = false;
        glow.RectTransform.Place(Centre, new Vector2(0f, 60f), new Vector2(260f, 260f));
        // A child of the glow, so it moves along with it; 220 inside 260 leaves a ring of 20
        // units.
        var inner = UiFactory.CreateImage(glow.Entity, "Inner", BoardColor, new Vector2(220f, 220f));
        inner.SetSprite(Platform.Rendering.SpriteNames.Circle);
        inner.RaycastTarget = false;
        Label(holder.Entity, "HelmetText", "", new Vector2(0f, 60f), new Vector2(240f, 140f), 90);
        var name2 = Label(holder.Entity, "Text", "", new Vector2(0f, -130f), new Vector2(520f, 80f), 54);
        name2.Wrap = false;
        return holder.Entity;
    }

    private static void BuildExtraPointMenu(Entity canvas, GameManager gm)
    {
        var menu = UiFactory.CreateRect(canvas, "ExtraPointMenu", new Vector2(900f, 200f));
        menu.Place(Centre, new Vector2(0f, -200f), new Vector2(900f, 200f));
        menu.Entity.AddComponent<FieldPanel>();
        // At ±220 with a width of 380 the buttons span -410 to -30 and 30 to 410, which leaves a
        // gap of 60 inside the menu's 900.
        MenuButton(menu.Entity, "ExtraPointButton", "KICK XP", -220f, gm.ExtraPointButton);
        MenuButton(menu.Entity, "TwoPointConversionButton", "GO FOR 2", 220f, gm.TwoPointConversionButton);
        gm.extraPointMenu = menu.Entity;
        menu.Entity.SetActive(false);
    }

    /// <summary>
    /// The height is fixed at 120, so callers that stack buttons through y need steps larger than
    /// that.
    /// </summary>
    internal static Button MenuButton(Entity parent, string name, string label, float x, Action action, float y = 0f, float width = 380f)
    {
        var size = new Vector2(width, 120f);
        var image = Panel(parent, name, new Vector2(x, y), size, Color.clear);
        Glow(image.Entity, "RectangleGlow", size, 6f);
        var plate = Plate(image, size);
        Label(plate, "Text", label, Vector2.zero, size, 46);
        var b = image.Entity.AddComponent<Button>();
        b.TargetGraphic = image;
        b.OnClick.AddListener(action);
        return b;
    }

    private static void BuildBanner(Entity canvas, string name, Vector2 position, int fontSize)
    {
        var size = new Vector2(1500f, 300f);
        var banner = Panel(canvas, name, position, size, Color.clear);
        banner.RaycastTarget = false;
        // Added before BuildParts, which tells this component to look for its parts again;
        // Celebration then finds them by the names BuildParts gives.
        banner.Entity.AddComponent<Celebration>();
        Glow(banner.Entity, "Glow", size, 8f);
        Plate(banner, size);
        // The text area is 1460 × 280, a margin of 20 units at the sides and 10 above and below
        // inside the plate.
        Celebration.BuildParts(banner.Entity, size - new Vector2(40f, 20f), fontSize);
        // Celebration.Show switches the banner on, and its Update switches it off when the time is
        // up.
        banner.Entity.SetActive(false);
    }

    private static void BuildTip(Entity canvas)
    {
        var tip = UiFactory.CreateRect(canvas, "TipText", new Vector2(1400f, 90f));
        tip.Place(Centre, new Vector2(0f, 400f), new Vector2(1400f, 90f));
        tip.Entity.AddComponent<FieldPanel>();
        // The names "Text" and "Text (1)" must match the tip paths in FieldNames. The shadow is
        // added first, so the white text lies over it.
        var shadow = Label(tip.Entity, "Text", "", new Vector2(4f, -4f), new Vector2(1400f, 90f), 56);
        shadow.Color = Color.black;
        Label(tip.Entity, "Text (1)", "", Vector2.zero, new Vector2(1400f, 90f), 56);
        tip.Entity.SetActive(false);
    }
}
