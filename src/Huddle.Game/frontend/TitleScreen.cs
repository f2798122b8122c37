/*
 * Creates the title screen's entities in code and wires them to a single MainMenu, whose methods
 * are the click handlers. Build is the entry point: after the canvas and backdrop it calls a
 * builder per page, and each page's root entity lands in a field of the menu. Showing or hiding a
 * page then means switching that one root. Object names shared with the menu come from MainMenu's
 * constants, so both sides use the same strings.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// Builds the first screen: the turf backdrop, the main panel, the slot panel, the new-team
/// set-up, the settings and help pages and the loading overlay, all under "Canvas", with the
/// menu on "Code". Only the main panel shows at first.
/// </summary>
public static partial class TitleScreen
{
    public const string ScreenName = "Title";
    public const string CanvasName = "Canvas";

    /// <summary>
    /// The slot row fits the 1500-wide panel, which reaches 750 either side of centre. A slot spans
    /// -660 to 200, Load 230 to 460 and Delete 480 to 710, so widening or moving a slot means
    /// moving the two buttons as well.
    /// </summary>
    private const float SlotWidth = 860f;
    private const float SlotHeight = 130f;
    private const float SlotX = -230f;
    /// <summary>
    /// Row centres are 150 apart and rows 130 high, leaving 20 between them. The slot loop indexes
    /// this array up to MainMenu.SlotCount, so it needs an entry for every slot.
    /// </summary>
    private static readonly float[] SlotY = [200f, 50f, -100f];

    public static void Build(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas(scene, CanvasName).Entity;
        BuildBackdrop(canvas);

        var code = scene.CreateEntity(MainMenu.ObjectName);
        // Created before the pages because their buttons bind to this instance's methods.
        var menu = new MainMenu();

        menu.menu = BuildMainPanel(canvas, menu);
        menu.saveSelect = BuildSlotPanel(canvas, menu);
        menu.setup = BuildSetup(canvas, menu);
        menu.settings = BuildSettingsPage(canvas, menu);
        // Help is opened from the settings page, so its back button leads to menu.Settings instead
        // of BackS.
        menu.helpScreen = SettingsPanel.BuildHelpPage(canvas, "HelpScreen", "HelpBack", menu.Settings).Entity;
        menu.loadingScreen = LoadingOverlay.Build(canvas);

        menu.saveSelect.SetActive(false);
        menu.setup.SetActive(false);
        menu.settings.SetActive(false);
        menu.helpScreen.SetActive(false);
        // Attached after the page fields are assigned, so start-up code that runs from here on
        // finds them filled.
        code.AddComponent(menu);
    }

    /// <summary>A dark field: turf with a yard line every tenth of the width, the middle one wider.</summary>
    private static void BuildBackdrop(Entity canvas)
    {
        var turf = UiFactory.CreateImage(canvas, "Background", new Color(0.06f, 0.2f, 0.11f, 1f));
        turf.RectTransform.Stretch();
        for (int i = 1; i < 10; i++)
        {
            var line = UiFactory.CreateImage(turf.Entity, "YardLine", new Color(1f, 1f, 1f, 0.07f));
            line.RaycastTarget = false;
            var rt = line.RectTransform;
            // Equal left and right anchors make SizeDelta.x the line's whole width, while anchors
            // 0 to 1 with a zero delta give it the full height. For i = 3 the line stands at 0.3
            // of the width, 6 wide.
            rt.AnchorMin = new Vector2(i / 10f, 0f);
            rt.AnchorMax = new Vector2(i / 10f, 1f);
            rt.SizeDelta = new Vector2(i == 5 ? 12f : 6f, 0f);
        }
    }

    private static Entity BuildMainPanel(Entity canvas, MainMenu menu)
    {
        var panel = UiFactory.CreateRect(canvas, "Menu");
        panel.Stretch();
        var logo = FrontendUi.Label(panel.Entity, "Logo", "HUDDLE", 220, TextAnchor.MiddleCenter, FrontendUi.Gold);
        logo.Style = TextStyle.Bold;
        FrontendUi.Centred(logo.RectTransform, 0f, 270f, 1400f, 260f);
        var tagline = FrontendUi.Label(panel.Entity, "Tagline", "Football management with arcade play", 48, TextAnchor.MiddleCenter, FrontendUi.Soft);
        tagline.Style = TextStyle.Italic;
        FrontendUi.Centred(tagline.RectTransform, 0f, 120f, 1400f, 70f);

        var play = FrontendUi.Button(panel.Entity, "Play", "Play", menu.Play, fontSize: 52);
        FrontendUi.Centred(FrontendUi.Rect(play), 0f, -60f, 560f, 120f);
        var settings = FrontendUi.Button(panel.Entity, "Settings", "Settings", menu.Settings, FrontendUi.QuietButton);
        FrontendUi.Centred(FrontendUi.Rect(settings), 0f, -210f, 560f, 100f);
        var quit = FrontendUi.Button(panel.Entity, "Quit", "Quit", menu.Quit, FrontendUi.QuietButton);
        FrontendUi.Centred(FrontendUi.Rect(quit), 0f, -340f, 560f, 100f);
        return panel.Entity;
    }

    private static Entity BuildSlotPanel(Entity canvas, MainMenu menu)
    {
        var panel = FrontendUi.Panel(canvas, "SaveSelect", 1500f, 860f);
        var title = FrontendUi.Label(panel.Entity, "Title", "Choose a save slot", 64, TextAnchor.MiddleCenter);
        title.Style = TextStyle.Bold;
        FrontendUi.Centred(title.RectTransform, 0f, 345f, 1400f, 90f);

        // In slot order: index 0 is the handler for slot 1, matching the i + 1 passed below.
        Action[] select = [menu.Save1, menu.Save2, menu.Save3];
        for (int i = 0; i < MainMenu.SlotCount; i++)
            BuildSlotButton(panel.Entity, i + 1, SlotY[i], select[i]);

        // Load and Delete are a single pair for all slots, built level with the first row and
        // hidden to begin with.
        var load = FrontendUi.Button(panel.Entity, MainMenu.LoadButtonName, "Load", menu.LoadSave);
        FrontendUi.Centred(FrontendUi.Rect(load), 345f, SlotY[0], 230f, SlotHeight - 20f);
        var delete = FrontendUi.Button(panel.Entity, MainMenu.DeleteButtonName, "Delete", menu.DeleteSave, FrontendUi.DangerButton);
        FrontendUi.Centred(FrontendUi.Rect(delete), 595f, SlotY[0], 230f, SlotHeight - 20f);
        load.Entity.SetActive(false);
        delete.Entity.SetActive(false);

        // Fills the gap between the last slot, whose bottom is at -165, and Back, whose top is at
        // -290. The menu keeps the reference so it can set the message.
        var error = FrontendUi.Label(panel.Entity, "LoadError", "", 30, TextAnchor.MiddleCenter, new Color(1f, 0.55f, 0.5f, 1f));
        FrontendUi.Centred(error.RectTransform, 0f, -225f, 1400f, 80f);
        error.Entity.SetActive(false);
        menu.loadErrorText = error;

        var back = FrontendUi.Button(panel.Entity, "BackS", "Back", menu.BackS, FrontendUi.QuietButton);
        FrontendUi.Centred(FrontendUi.Rect(back), 0f, -335f, 320f, 90f);
        return panel.Entity;
    }

    /// <summary>A slot: its "Glow" ring, the "White" frame, a dark face, and the label over its coloured twin.</summary>
    private static void BuildSlotButton(Entity panel, int slot, float y, Action select)
    {
        // The invisible root carries the button. Inset turns off raycasts on the images above it,
        // so presses on them reach the root. Children are added back to front, and that order
        // keeps the face over the frame and the label over its twin.
        var root = UiFactory.CreateImage(panel, MainMenu.SlotButtonName(slot), Color.clear);
        FrontendUi.Centred(root.RectTransform, SlotX, y, SlotWidth, SlotHeight);
        var glow = UiFactory.CreateImage(root.Entity, MainMenu.SlotGlowName, Color.clear);
        // A negative inset grows the glow to 880 by 150, so the glows of neighbouring rows just
        // meet. The face's inset of 6 leaves a white border that wide.
        Inset(glow, -10f);
        var white = UiFactory.CreateImage(root.Entity, MainMenu.SlotWhiteName, Color.white);
        Inset(white, 0f);
        var face = UiFactory.CreateImage(root.Entity, "Face", new Color(0.1f, 0.14f, 0.2f, 1f));
        Inset(face, 6f);
        var shadow = UiFactory.CreateFillingText(root.Entity, MainMenu.SlotShadowName, "Empty", 56, Color.clear, TextAnchor.MiddleCenter, 30f);
        shadow.Style = TextStyle.Bold;
        // Added to the current position so the padding's placement is kept; the twin ends up 4
        // right of and 4 below the label.
        shadow.RectTransform.AnchoredPosition += new Vector2(4f, -4f);
        var text = UiFactory.CreateFillingText(root.Entity, MainMenu.SlotTextName, "Empty", 56, Color.white, TextAnchor.MiddleCenter, 30f);
        text.Style = TextStyle.Bold;
        root.Entity.AddComponent(new Button()).OnClick.AddListener(select);
    }

    /// <summary>
    /// Fits the image to its parent, pulled in by the given amount on each side, or pushed out when
    /// it is negative. The offsets follow Stretch because they are measured from the anchors it
    /// sets.
    /// </summary>
    private static void Inset(Image image, float by)
    {
        image.RaycastTarget = false;
        image.RectTransform.Stretch();
        image.RectTransform.OffsetMin = new Vector2(by, by);
        image.RectTransform.OffsetMax = new Vector2(-by, -by);
    }

    /// <summary>
    /// The wrapper holds both the panel and its Back button, so the menu switches them together.
    /// </summary>
    private static Entity BuildSettingsPage(Entity canvas, MainMenu menu)
    {
        var page = UiFactory.CreateRect(canvas, "SettingsPage");
        page.Stretch();
        var panel = SettingsPanel.Build(page.Entity, menu.Help);
        FrontendUi.Centred(FrontendUi.Rect(panel), 0f, 60f, SettingsPanel.Width, SettingsPanel.Height);
        // Visibility is controlled by the wrapper, so the panel itself has to stay active or the
        // page would open without it.
        panel.Entity.SetActive(true);
        var back = FrontendUi.Button(page.Entity, "BackS", "Back", menu.BackS, FrontendUi.QuietButton);
        FrontendUi.Centred(FrontendUi.Rect(back), 0f, -410f, 320f, 90f);
        return page.Entity;
    }
}
