/*
 * Lays out the season-award screen and leaves its content blank. Register files Build under
 * MVPScreen.ScreenName; Build then creates the labels and the card and stores them in the fields
 * of one MVPScreen. That object's Opening later ranks the players and writes the winner's texts
 * into those same fields.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

/// <summary>
/// Builds the MVP screen: the congratulation across the top, the MVP's card enlarged on the
/// left with the season line under it, the honourable mentions on a panel to the right, the
/// prompt at the bottom.
/// </summary>
public static class MVPScene
{
    public const string Card = "MVPPlayerCard";
    public const float CardScale = 3f;

    public static void Register(Engine engine) => engine.Screens.Register(MVPScreen.ScreenName, Build);

    public static void Build(Scene scene)
    {
        var canvas = PostseasonScene.CameraAndCanvas(scene);
        var screen = new MVPScreen();
        var congrats = FrontendUi.Label(canvas, "Congrats", "", 54, TextAnchor.MiddleCenter, Color.white);
        congrats.Style = TextStyle.Bold;
        // Congratulation inserts team and player names unescaped, so markup must stay off here or
        // a name holding a tag would be parsed.
        congrats.RichText = false;
        congrats.LineSpacing = 1.15f;
        FrontendUi.Put(congrats.RectTransform, 40f, 40f, 1840f, 170f);
        screen.congrats = congrats;

        var card = UiFactory.CreateRect(canvas, Card);
        FrontendUi.Centred(card, -460f, 20f, PlayerCardTemplates.Size.x, PlayerCardTemplates.Size.y);
        PlayerCardTemplates.Build(card.Entity, animated: false);
        // Only x and y grow, threefold; the rect keeps the template's own size, so the card's
        // inner layout is untouched.
        card.Entity.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
        screen.mvpPlayerCard = card.Entity;

        var stats = FrontendUi.Label(canvas, "MVPStats", "", 42, TextAnchor.MiddleCenter, FrontendUi.Gold);
        stats.Style = TextStyle.Bold;
        stats.RichText = false;
        // Spans x 60 to 940, stopping 60 short of the mentions panel at 1000.
        FrontendUi.Put(stats.RectTransform, 60f, 770f, 880f, 80f);
        screen.mvpStats = stats;

        var panel = UiFactory.CreateImage(canvas, "HonorableMentionsPanel", FrontendUi.PanelColor);
        panel.RaycastTarget = false;
        FrontendUi.Put(panel.RectTransform, 1000f, 250f, 860f, 700f);
        var title = FrontendUi.Label(panel.Entity, "Title", "HONORABLE MENTIONS", 34, TextAnchor.MiddleLeft, FrontendUi.Soft);
        title.Style = TextStyle.Bold;
        FrontendUi.Put(title.RectTransform, 36f, 20f, 780f, 56f);
        // Markup is not switched off here, since HonorableMentions wraps each entry in colour tags
        // and escapes the names itself.
        var mentions = FrontendUi.Label(panel.Entity, "HonorableMentions", "", 30, TextAnchor.UpperLeft, Color.white);
        mentions.LineSpacing = 1.1f;
        FrontendUi.Put(mentions.RectTransform, 36f, 96f, 790f, 590f);
        screen.honorableMentions = mentions;

        screen.tapToContinue = PostseasonScene.Prompt(canvas, 960f, 1010f);
        screen.loadingScreen = PostseasonScene.Overlay(canvas);
        // Comes last because Opening writes to the screen's fields without null checks.
        PostseasonScene.Controller(scene, screen);
    }
}
