/*
 * Registers the free-agency screen and builds its entity tree in code when the screen is opened.
 * Build creates one FreeAgency object first and hands it to the helper methods, which bind its
 * methods to buttons and store the entities they create in its fields. That object is the only
 * state the helpers share, and it joins the scene last, once those fields are filled. Positions
 * are fixed units on a layout 1920 wide.
 */
using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// Builds the free-agency screen: team-coloured particles behind a top bar with the cap line,
/// the retirement notice, the two step panels (card strip, roster list, buttons), the hidden
/// list view of re-signing, a cut menu for each step, the error pop-up and the loading overlay,
/// with <see cref="FreeAgency"/> on "Code".
/// </summary>
public static partial class FreeAgencyScreen
{
    public const float BarHeight = 96f;
    /// <summary>
    /// Leaves a 24-unit gap under the bar: 96 + 24 = 120.
    /// </summary>
    public const float Top = 120f;
    public const float Left = 24f;
    /// <summary>
    /// Keeps the right margin equal to Left: 24 + 1872 = 1896, which is 24 short of 1920.
    /// </summary>
    public const float Width = 1872f;
    public const float Height = 936f;

    /// <summary>The card strips show their cards at this size.</summary>
    public const float StripScale = 2f;

    private static readonly Color BarColor = new(0.05f, 0.07f, 0.1f, 0.94f);
    private static readonly Color GoButton = new(0.15f, 0.62f, 0.3f, 1f);

    /// <summary>
    /// Only hands over Build as a delegate, so no entities are made here; the row templates are
    /// registered alongside it under their own names.
    /// </summary>
    public static void Register(Engine engine)
    {
        engine.Screens.Register(FreeAgencyNames.ScreenName, Build);
        FreeAgencyTemplates.RegisterAll(engine.Templates);
    }

    public static void Build(Scene scene)
    {
        Hub.BackgroundParticles.BuildWithCamera(scene);

        var canvas = UiFactory.CreateCanvas(scene, FreeAgencyNames.Canvas).Entity;
        // Created before any panel because the buttons below bind to methods of this very
        // instance.
        var fa = new FreeAgency();
        BuildTopBar(canvas, fa);
        fa.retirement = BuildNotice(canvas, fa);
        fa.reSigning2 = BuildStep(canvas, "ReSigning", "RE-SIGN YOUR PLAYERS",
            "Their contracts have run out. Tap a card, then re-sign him at the contract he asks for; anyone you leave goes to free agency.",
            ("Re-sign Player", fa.ReSignPlayer), ("Finish Re-signing", fa.FinishReSigning), fa);
        fa.faSigning = BuildStep(canvas, "FreeAgents", "SIGN FREE AGENTS",
            "Tap a card, then sign him at the contract he asks for. Tap a player on your roster to cut him.",
            ("Sign Player", fa.SignFreeAgent), ("Finish Free Agency", fa.FinishFreeAgency), fa);
        // Mind the similar names: reSigning holds this list view, while reSigning2 holds the
        // re-signing step panel.
        fa.reSigning = BuildListView(canvas, fa);
        (fa.cutPlayerMenu, fa.cutPlayerPopUpPC) = BuildCutMenu(canvas, "CutPlayerMenu", fa);
        (fa.cutPlayerMenu2, fa.cutPlayerPopUpPC2) = BuildCutMenu(canvas, "CutPlayerMenu2", fa);
        fa.errorPopUp = ErrorPopUpPanel.Build(canvas);
        fa.loadingScreen = LoadingOverlay.Build(canvas);
        // Needs reSigning2 to be built already, and the path must match the names used inside that
        // panel; if the anchor is not found, this line throws.
        fa.playerCardPos = fa.reSigning2.Find(FreeAgencyNames.StripContent + "/" + FreeAgencyNames.StripAnchor)!.Transform;
        scene.CreateEntity(FreeAgencyNames.Code).AddComponent(fa);
    }

    private static void BuildTopBar(Entity canvas, FreeAgency fa)
    {
        var bar = UiFactory.CreateImage(canvas, "InfoBar", BarColor);
        FrontendUi.Put(bar.RectTransform, 0f, 0f, 1920f, BarHeight);
        var stripe = UiFactory.CreateImage(bar.Entity, "Stripe", Color.white);
        stripe.RaycastTarget = false;
        // Fills the bottom 6 units of the bar, from 90 to 96; the labels are 90 high so they end
        // where it begins.
        FrontendUi.Put(stripe.RectTransform, 0f, BarHeight - 6f, 1920f, 6f);
        fa.primaryGlows.Add(stripe.Entity);
        var title = FrontendUi.Label(bar.Entity, "Title", "FREE AGENCY", 44);
        title.Style = TextStyle.Bold;
        FrontendUi.Put(title.RectTransform, 32f, 0f, 900f, BarHeight - 6f);
        var cap = FrontendUi.Label(bar.Entity, "CapSpace", "", 40, TextAnchor.MiddleRight, FrontendUi.Gold);
        cap.Style = TextStyle.Bold;
        // Ends at 1100 + 788 = 1888, leaving 32 units on the right to match the title's left
        // inset.
        FrontendUi.Put(cap.RectTransform, 1100f, 0f, 788f, BarHeight - 6f);
        fa.CapSpaceText = cap.Entity;
    }

    /// <summary>The notice: its heading, the text "List" and the button that closes it.</summary>
    private static Entity BuildNotice(Entity canvas, FreeAgency fa)
    {
        var panel = FrontendUi.Panel(canvas, "Retirement", 1200f, 760f, -40f);
        var stripe = UiFactory.CreateImage(panel.Entity, "Stripe", Color.white);
        stripe.RaycastTarget = false;
        FrontendUi.Put(stripe.RectTransform, 0f, 0f, 1200f, 8f);
        fa.secondaryGlows.Add(stripe.Entity);
        var title = FrontendUi.Label(panel.Entity, "Title", "RETIREMENTS", 44, TextAnchor.MiddleCenter, FrontendUi.Soft);
        title.Style = TextStyle.Bold;
        FrontendUi.Put(title.RectTransform, 0f, 28f, 1200f, 70f);
        var list = FrontendUi.Label(panel.Entity, FreeAgencyNames.NoticeList, "", 34, TextAnchor.UpperCenter);
        list.Wrap = true;
        // Player names go into this text, so any markup characters in them are shown literally.
        list.RichText = false;
        list.LineSpacing = 1.2f;
        FrontendUi.Put(list.RectTransform, 60f, 120f, 1080f, 470f);
        var ok = FrontendUi.Button(panel.Entity, "OKButton", "OK", fa.OK, GoButton, 40);
        // Centred in the 1200-wide panel (440 + 320 + 440), and 34 units below the list, which
        // ends at 120 + 470 = 590.
        FrontendUi.Put(FrontendUi.Rect(ok), 440f, 624f, 320f, 100f);
        return panel.Entity;
    }
}
