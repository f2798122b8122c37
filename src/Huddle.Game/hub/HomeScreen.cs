/*
 * Assembles the home screen's entities and wires them to one Home object. Register hands Build to
 * the engine's screen list; Build then creates the panels, side column, navigation and bar, and
 * stores in Home the entities it later shows or hides. Panels are switched through Home.Reset,
 * called with the panel to open. Siblings draw in creation order, so the sequence of calls in
 * Build decides what covers what and can't be rearranged freely.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

/// <summary>
/// Builds the home screen: drifting team-coloured particles behind a top bar, the column of
/// panel buttons, the panel area, the next-game column (preview, news, next-game button), the
/// full-screen playbook panel, the badge, the error pop-up and the loading overlay, with
/// <see cref="Home"/> and the playbook's controller on "Code".
/// </summary>
public static partial class HomeScreen
{
    /// <summary>
    /// The areas interlock with margins of 24: navigation from 24 to 304, panels from 328 to 1428,
    /// side column from 1452 to 1896, inside the bar's width of 1920. Vertically they run from 96 +
    /// 24 = 120 to 1056. Changing one value means checking its neighbours.
    /// </summary>
    public const float BarHeight = 96f;
    public const float Top = 120f;
    public const float PanelLeft = 328f;
    public const float PanelWidth = 1100f;
    public const float PanelHeight = 936f;
    public const float SideLeft = 1452f;
    public const float SideWidth = 444f;

    private static readonly Color BarColor = new(0.05f, 0.07f, 0.1f, 0.94f);
    private static readonly Color NavColor = new(0.14f, 0.2f, 0.3f, 1f);

    /// <summary>
    /// Only registers: Build is passed as a callback, and the templates are stored under names so
    /// that strip boxes, schedule rows and roster rows can be instantiated later.
    /// </summary>
    public static void Register(Engine engine)
    {
        engine.Screens.Register(HomeNames.ScreenName, Build);
        HomeTemplates.RegisterAll(engine.Templates);
        RegisterRosterTemplates(engine.Templates);
    }

    /// <summary>
    /// Runs in three stages: panels and columns, then the Home and Playbook components on the code
    /// entity, then the overlays. It ends by hiding all panels but the home panel.
    /// </summary>
    public static void Build(Scene scene)
    {
        BackgroundParticles.BuildWithCamera(scene);

        var canvas = UiFactory.CreateCanvas(scene, HomeNames.Canvas).Entity;
        var code = scene.CreateEntity(HomeNames.Code);
        // Made before any panel, since the builders bind their buttons to this object and fill its
        // lists of glows.
        var home = new Home();

        var panels = UiFactory.CreateRect(canvas, "Panels");
        panels.Stretch();
        home.homeScreen = BuildHomePanel(panels.Entity);
        home.rosters = BuildRosters(panels.Entity, home);
        home.standings = BuildStandings(panels.Entity);
        home.stats = BuildStats(panels.Entity);
        home.schedule = BuildSchedule(panels.Entity);
        home.settings = BuildSettings(panels.Entity);
        home.shop = ShopPanel.Build(BuildPlaceholder(panels.Entity, HomeNames.Shop, "SHOP", true));

        (home.nextGamePreview, home.newsAndReminders, home.continueButton) = BuildSide(canvas, home);
        home.playbookButton = BuildNav(canvas, home);
        // After the panels and the column, so the coin effect that slides out of it draws on top.
        home.infoBar = BuildInfoBar(canvas, home);
        // The newspaper grows over the whole screen, so it draws after the bar and the column.
        home.newsAndReminders.SetAsLastSibling();

        // Home is attached before playbook, saving, errorPopUp, tutorialPopUp and loadingScreen
        // are set, so nothing it does on being attached may rely on those fields.
        code.AddComponent(home);
        var editor = code.AddComponent<Playbook>();
        // Created after the newspaper was moved to the end, so the playbook and the overlays below
        // draw over the newspaper, the bar and both columns.
        home.playbook = PlaybookLayout.Build(canvas, editor);
        var back = FrontendUi.Button(home.playbook, "Back", "Home", () => home.Reset(home.homeScreen), FrontendUi.QuietButton, 32);
        FrontendUi.Put(FrontendUi.Rect(back), 1680f, 24f, 210f, 70f);

        home.saving = BuildBadge(canvas);
        home.errorPopUp = ErrorPopUpPanel.Build(canvas);
        home.tutorialPopUp = TutorialPopUp.Build(canvas, "TutorialPopUp");
        // The play designer's tutorials look for the canvas's own pop-up by this name.
        TutorialPopUp.Build(canvas, "TutorialPopUpUI");
        // Built last so that it covers everything else on the canvas, pop-ups included.
        home.loadingScreen = LoadingOverlay.Build(canvas).Entity;
        // homeScreen is left out on purpose of this list, as it is the panel that stays open at
        // the start. A new panel must be added here, or it shows on top of the home panel from the
        // beginning.
        foreach (var panel in (Entity[])[home.rosters, home.standings, home.stats, home.playbook, home.schedule, home.settings, home.shop])
            panel.SetActive(false);
    }

    /// <summary>
    /// The texts end 6 above the bar's lower edge, where the stripe lies. They start empty and are
    /// stored as named children; Home receives the bar as a whole, and the stripe through
    /// PrimaryGlows.
    /// </summary>
    private static Entity BuildInfoBar(Entity canvas, Home home)
    {
        var bar = UiFactory.CreateImage(canvas, "InfoBar", BarColor);
        FrontendUi.Put(bar.RectTransform, 0f, 0f, 1920f, BarHeight);
        var stripe = UiFactory.CreateImage(bar.Entity, "Stripe", Color.white);
        stripe.RaycastTarget = false;
        FrontendUi.Put(stripe.RectTransform, 0f, BarHeight - 6f, 1920f, 6f);
        home.PrimaryGlows.Add(stripe.Entity);
        var team = FrontendUi.Label(bar.Entity, HomeNames.Team, "", 44);
        team.Style = TextStyle.Bold;
        // The team name is shown literally, even if it contains markup.
        team.RichText = false;
        FrontendUi.Put(team.RectTransform, 32f, 0f, 900f, BarHeight - 6f);
        var cap = FrontendUi.Label(bar.Entity, HomeNames.CapSpace, "", 36);
        FrontendUi.Put(cap.RectTransform, 960f, 0f, 400f, BarHeight - 6f);
        var coins = FrontendUi.Label(bar.Entity, HomeNames.CoinCount, "", 44, TextAnchor.MiddleRight, FrontendUi.Gold);
        coins.Style = TextStyle.Bold;
        FrontendUi.Put(coins.RectTransform, 1640f, 0f, 250f, BarHeight - 6f);
        return bar.Entity;
    }

    /// <summary>The column of panel buttons; returns the playbook button, whose sibling "Error" is the badge.</summary>
    private static Entity BuildNav(Entity canvas, Home home)
    {
        var nav = UiFactory.CreateRect(canvas, "Nav");
        FrontendUi.Put(nav, 24f, Top, 280f, PanelHeight);
        (string Caption, Func<Entity> Panel)[] buttons =
        [
            ("Home", () => home.homeScreen),
            ("Rosters", () => home.rosters),
            ("Standings", () => home.standings),
            ("Schedule", () => home.schedule),
            ("Stats", () => home.stats),
            ("Playbook", () => home.playbook),
            ("Shop", () => home.shop),
            ("Settings", () => home.settings),
        ];
        // Found in the loop by its caption, so renaming the "Playbook" entry without the check
        // below would leave this null and break the return value.
        Entity? playbookButton = null;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (caption, panel) = buttons[i];
            // The panel is looked up at click time through the function. This matters for the
            // playbook, which Build assigns only after the navigation exists.
            var button = FrontendUi.Button(nav.Entity, caption + "Button", caption, () => home.Reset(panel()), NavColor, 34);
            // Buttons of 100 in steps of 117 leave gaps of 17; the eighth ends at 7 * 117 + 100 =
            // 919, within the height of 936.
            FrontendUi.Put(FrontendUi.Rect(button), 0f, i * 117f, 280f, 100f);
            if (caption == "Home")
                home.SecondaryGlows.Add(button.Entity);
            if (caption == "Playbook")
                playbookButton = button.Entity;
        }
        var badge = UiFactory.CreateImage(nav.Entity, HomeNames.Error, new Color(0.9f, 0.15f, 0.15f, 1f));
        badge.RaycastTarget = false;
        // The 5 is the index of the playbook button, whose top is at 585; the badge sits 12 above
        // that and reaches 12 past the right edge, 236 + 56 = 292 against 280. Reordering the
        // buttons means changing this number. Clicks pass through to the button.
        FrontendUi.Put(badge.RectTransform, 236f, 5 * 117f - 12f, 56f, 56f);
        var mark = UiFactory.CreateFillingText(badge.Entity, "Mark", "!", 40, Color.white, TextAnchor.MiddleCenter, 0f);
        mark.Style = TextStyle.Bold;
        badge.Entity.SetActive(false);
        return playbookButton!;
    }

    /// <summary>
    /// Stacks the preview, the news and the next-game button, and returns them in the order in
    /// which Build assigns them to Home.
    /// </summary>
    private static (Entity Preview, Entity News, Entity Continue) BuildSide(Entity canvas, Home home)
    {
        var preview = FrontendUi.Panel(canvas, "NextGamePreview", SideWidth, 560f);
        FrontendUi.Put(preview.RectTransform, SideLeft, Top, SideWidth, 560f);
        var title = FrontendUi.Label(preview.Entity, "Title", "NEXT GAME", 32, TextAnchor.MiddleLeft, FrontendUi.Soft);
        title.Style = TextStyle.Bold;
        FrontendUi.Put(title.RectTransform, 24f, 12f, 240f, 50f);
        var date = FrontendUi.Label(preview.Entity, HomeNames.Date, "", 32, TextAnchor.MiddleRight, FrontendUi.Gold);
        date.Style = TextStyle.Bold;
        FrontendUi.Put(date.RectTransform, 240f, 12f, 180f, 50f);
        var teams = FrontendUi.Label(preview.Entity, HomeNames.Teams, "", 32, TextAnchor.MiddleCenter);
        teams.Style = TextStyle.Bold;
        teams.Wrap = true;
        FrontendUi.Put(teams.RectTransform, 16f, 70f, SideWidth - 32f, 100f);
        // The six captions must stay in the order of the values written by HomeText.Preview, as
        // the two are separate texts matched only by line.
        var labels = FrontendUi.Label(preview.Entity, HomeNames.PreviewLabels, "Overall\nRecord\nPoints per game\nPoints allowed\nYards per game\nYards allowed", 22, TextAnchor.UpperCenter, FrontendUi.Soft);
        labels.LineSpacing = 2.1f;
        FrontendUi.Put(labels.RectTransform, 16f, 178f, SideWidth - 32f, 370f);
        var stats = FrontendUi.Label(preview.Entity, HomeNames.PreviewStats, "", 30, TextAnchor.UpperCenter);
        // Both texts advance by nearly the same amount per line, 30 * 1.55 = 46.5 here and 22 *
        // 2.1 = 46.2 for the captions. Starting 26 lower, at 204 instead of 178, puts each value
        // under its caption. Change font size and spacing of the two together.
        stats.LineSpacing = 1.55f;
        FrontendUi.Put(stats.RectTransform, 16f, 204f, SideWidth - 32f, 350f);

        var news = BuildNews(canvas);

        var next = FrontendUi.Button(canvas, "ContinueButton", "Next Game", home.NextGame, new Color(0.15f, 0.62f, 0.3f, 1f), 44);
        // The button ends at 816 + 120 = 936 below Top, level with the bottom of the panels.
        FrontendUi.Put(FrontendUi.Rect(next), SideLeft, Top + 816f, SideWidth, 120f);
        return (preview.Entity, news, next.Entity);
    }

    /// <summary>
    /// Sits over the top bar, in the gap between the cap text, which ends at 1360, and the coins,
    /// which start at 1640. It belongs to the canvas, not the bar, and stays hidden until it is
    /// switched on.
    /// </summary>
    private static Entity BuildBadge(Entity canvas)
    {
        var badge = UiFactory.CreateImage(canvas, "Saving", new Color(0f, 0f, 0f, 0.55f));
        badge.RaycastTarget = false;
        FrontendUi.Put(badge.RectTransform, 1380f, 18f, 220f, 60f);
        var text = FrontendUi.Label(badge.Entity, HomeNames.SavingText, HomeNames.SavingLabel, 30, TextAnchor.MiddleCenter);
        text.Style = TextStyle.Italic;
        text.RectTransform.Stretch();
        badge.Entity.SetActive(false);
        return badge.Entity;
    }
}
