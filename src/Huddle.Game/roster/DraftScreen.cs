using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// Builds the draft screen: team-coloured particles behind the working area "Stuff" (info bar,
/// switch button, the board of one round and the prospect list with the roster column, the
/// your-turn notice), the first year's explanation over it, the tutorial pop-up and the loading
/// overlay, with <see cref="Draft"/> on "Draft".
/// </summary>
public static partial class DraftScreen
{
    public const float BarHeight = 96f;

    /// <summary>Top of the row of controls under the info bar, and of the views below it.</summary>
    public const float ControlsTop = 116f;
    public const float ViewTop = 220f;
    public const float Margin = 24f;

    private static readonly Color BarColor = new(0.05f, 0.07f, 0.1f, 0.94f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.7f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.55f);

    public static void Register(Engine engine)
    {
        engine.Screens.Register(DraftNames.ScreenName, Build);
        DraftTemplates.RegisterAll(engine.Templates);
    }

    public static void Build(Scene scene)
    {
        Hub.BackgroundParticles.BuildWithCamera(scene);

        var canvas = UiFactory.CreateCanvas(scene, DraftNames.Canvas).Entity;
        var draft = new Draft();
        var stuff = UiFactory.CreateRect(canvas, DraftNames.Stuff);
        stuff.Stretch();
        draft.stuff = stuff.Entity;

        BuildSummary(stuff.Entity, draft);
        BuildList(stuff.Entity, draft);
        BuildInfoBar(stuff.Entity, draft);
        var toggle = FrontendUi.Button(stuff.Entity, DraftNames.SwitchScreen, DraftNames.SeePlayers, draft.SwitchScreen, FrontendUi.ButtonColor, 34);
        FrontendUi.Put(FrontendUi.Rect(toggle), 1920f - Margin - 336f, ControlsTop, 336f, 84f);
        draft.yourTurnPopUp = BuildYourTurn(stuff.Entity);

        draft.explanation = BuildExplanation(canvas, draft);
        draft.tutorialPopUp = TutorialPopUp.Build(canvas, DraftNames.TutorialPopUp);
        draft.loadingScreen = LoadingOverlay.Build(canvas);
        draft.summaryScreen!.SetActive(true);
        draft.draftScreen!.SetActive(false);

        scene.CreateEntity(Draft.ObjectName).AddComponent(draft);
    }

    private static void BuildInfoBar(Entity stuff, Draft draft)
    {
        var bar = UiFactory.CreateImage(stuff, DraftNames.InfoBar, BarColor);
        FrontendUi.Put(bar.RectTransform, 0f, 0f, 1920f, BarHeight);
        var stripe = UiFactory.CreateImage(bar.Entity, "Stripe", Color.white);
        stripe.RaycastTarget = false;
        FrontendUi.Put(stripe.RectTransform, 0f, BarHeight - 6f, 1920f, 6f);
        draft.primaryGlows.Add(stripe.Entity);
        var team = FrontendUi.Label(bar.Entity, DraftNames.Team, "", 44);
        team.Style = TextStyle.Bold;
        team.RichText = false;
        FrontendUi.Put(team.RectTransform, 32f, 0f, 900f, BarHeight - 6f);
        var cap = FrontendUi.Label(bar.Entity, DraftNames.CapSpace, "", 36);
        FrontendUi.Put(cap.RectTransform, 960f, 0f, 480f, BarHeight - 6f);
        var date = FrontendUi.Label(bar.Entity, DraftNames.Date, "", 36, TextAnchor.MiddleRight, FrontendUi.Gold);
        date.Style = TextStyle.Bold;
        FrontendUi.Put(date.RectTransform, 1440f, 0f, 450f, BarHeight - 6f);
    }

    /// <summary>The notice that the user is on the clock: it slides in over the board and lets every press through.</summary>
    private static Entity BuildYourTurn(Entity stuff)
    {
        var rt = UiFactory.CreateRect(stuff, DraftNames.YourTurnPopUp);
        FrontendUi.Centred(rt, 0f, 60f, 1000f, 250f);
        var root = rt.Entity;
        var frame = UiFactory.CreateImage(root, DraftNames.Glow, Color.white);
        Inset(frame.RectTransform, 0f);
        var face = UiFactory.CreateImage(root, "Face", new Color(0.07f, 0.09f, 0.13f, 0.97f));
        Inset(face.RectTransform, 8f);
        ShadowedText(root, DraftNames.YourTurn, "YOUR TURN!", 84, 0f, 24f, 1000f, 110f, TextStyle.Bold);
        ShadowedText(root, DraftNames.Desc, "", 40, 0f, 140f, 1000f, 80f, TextStyle.Regular);
        foreach (var g in root.GetComponentsInChildren<Graphic>(includeInactive: true))
            g.RaycastTarget = false;
        root.AddComponent(new MoveOnStart { start = new Vector3(0f, 760f, 0f), end = new Vector3(0f, 60f, 0f), lerpSpeed = 8f });
        root.SetActive(false);
        return root;
    }

    /// <summary>The first year's pop-up: what the draft is, and the button that starts it.</summary>
    private static Entity BuildExplanation(Entity canvas, Draft draft)
    {
        var backdrop = UiFactory.CreateImage(canvas, DraftNames.Explanation, Dim);
        backdrop.RectTransform.Stretch();
        backdrop.Entity.AddComponent(new Modal());
        var popup = UiFactory.CreateRect(backdrop.Entity, DraftNames.Popup);
        FrontendUi.Centred(popup, 0f, 40f, 1280f, 640f);
        var glow = UiFactory.CreateImage(popup.Entity, DraftNames.Glow, Color.white);
        Inset(glow.RectTransform, 0f);
        var face = UiFactory.CreateImage(popup.Entity, "Face", new Color(0.07f, 0.09f, 0.13f, 1f));
        Inset(face.RectTransform, 10f);
        var title = FrontendUi.Label(popup.Entity, "Title", "THE DRAFT", 64, TextAnchor.MiddleCenter);
        title.Style = TextStyle.Bold;
        FrontendUi.Put(title.RectTransform, 40f, 40f, 1200f, 90f);
        var body = FrontendUi.Label(popup.Entity, "Text",
            "Every team adds rookies from this year's draft class: three rounds of 16 picks, "
            + "one pick per team in each round. The computer teams pick by themselves; when it is "
            + "your turn, choose a player from the list and draft him.", 38, TextAnchor.UpperCenter, FrontendUi.Soft);
        body.Wrap = true;
        body.LineSpacing = 1.2f;
        FrontendUi.Put(body.RectTransform, 80f, 160f, 1120f, 260f);
        // The button is the pop-up's sibling, over its lower part.
        var start = FrontendUi.Button(backdrop.Entity, DraftNames.DraftButton, "Start Draft", draft.StartDraftButton, FrontendUi.QuietButton, 44);
        FrontendUi.Centred(FrontendUi.Rect(start), 0f, -165f, 400f, 110f);
        AddGlow(start.Entity);
        backdrop.Entity.SetActive(false);
        return backdrop.Entity;
    }

    /// <summary>A "Glow" that covers the button under its caption: clear, or lit in a colour.</summary>
    private static void AddGlow(Entity button)
    {
        var glow = UiFactory.CreateImage(button, DraftNames.Glow, Color.clear);
        glow.RaycastTarget = false;
        glow.RectTransform.Stretch();
        glow.Entity.SetAsFirstSibling();
    }

    /// <summary>A text over its copy "Name (1)", which is drawn first, a little down and right, as its shadow.</summary>
    private static Text ShadowedText(Entity parent, string name, string content, int size, float x, float y, float w, float h, TextStyle style, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var copy = FrontendUi.Label(parent, name + " (1)", content, size, align, Shadow);
        copy.Style = style;
        copy.RichText = false;
        FrontendUi.Put(copy.RectTransform, x + 3f, y + 3f, w, h);
        var text = FrontendUi.Label(parent, name, content, size, align);
        text.Style = style;
        text.RichText = false;
        FrontendUi.Put(text.RectTransform, x, y, w, h);
        return text;
    }

    private static void Inset(RectTransform rt, float by)
    {
        rt.Stretch();
        rt.OffsetMin = new Vector2(by, by);
        rt.OffsetMax = new Vector2(-by, -by);
    }
}
