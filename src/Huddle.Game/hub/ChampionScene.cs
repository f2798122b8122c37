using Huddle.Game.Frontend;
using Huddle.Game.Match;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

/// <summary>
/// Builds the champion screen: background particles, the title, the champion's name as a
/// banner "Celebration" (its two texts and fireworks) on a world canvas laid exactly over the
/// view, so its fireworks fly in the world behind the screen's canvas, and five cards in a row.
/// </summary>
public static class ChampionScene
{
    public const string CelebrationName = "Celebration";
    public const string CardPrefix = "BestPlayerCard";
    public const float CardScale = 1.8f;

    /// <summary>The camera sees 10 units high, so 1080 canvas units of the banner's canvas fill the view.</summary>
    private const float WorldCanvasScale = 10f / 1080f;

    private static readonly Vector2 BannerSize = new(1800f, 260f);

    public static void Register(Engine engine) => engine.Screens.Register(ChampionScreen.ScreenName, Build);

    public static void Build(Scene scene)
    {
        var canvas = PostseasonScene.CameraAndCanvas(scene);
        BackgroundParticles.Build(scene);
        var screen = new ChampionScreen();
        screen.congrats = PostseasonScene.Heading(canvas, "Congrats", "", 54, 40f, 100f);

        var world = UiFactory.CreateWorldCanvas(scene, "CelebrationCanvas", new Vector2(1920f, 1080f));
        world.Transform.LocalScale = new Vector3(WorldCanvasScale, WorldCanvasScale, 1f);
        var banner = UiFactory.CreateRect(world.Entity, CelebrationName, BannerSize);
        banner.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 190f), BannerSize);
        screen.celebration = banner.Entity.AddComponent<Celebration>();
        Celebration.BuildParts(banner.Entity, BannerSize, 150);
        var names = banner.Entity.FindChild(Celebration.TouchdownText)!;
        screen.teamName = names.FindChild(Celebration.FrontText)!.GetComponent<Text>()!;
        screen.teamName2 = names.FindChild(Celebration.BackText)!.GetComponent<Text>()!;
        foreach (var name in (Text[])[screen.teamName, screen.teamName2])
        {
            name.RichText = false;
            name.Wrap = false;
        }
        banner.Entity.SetActive(false);

        var caption = FrontendUi.Label(canvas, "BestPlayers", "BEST PLAYERS", 32, TextAnchor.MiddleCenter, FrontendUi.Soft);
        caption.Style = TextStyle.Bold;
        FrontendUi.Put(caption.RectTransform, 40f, 628f, 1840f, 50f);
        for (int k = 0; k < ChampionScreen.Cards; k++)
        {
            var card = UiFactory.CreateRect(canvas, CardPrefix + k);
            FrontendUi.Centred(card, (k - 2) * 366f, -300f, PlayerCardTemplates.Size.x, PlayerCardTemplates.Size.y);
            PlayerCardTemplates.Build(card.Entity, animated: false);
            card.Entity.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
            screen.bestPlayersCards.Add(card.Entity);
        }

        screen.loadingScreen = PostseasonScene.Overlay(canvas);
        PostseasonScene.Controller(scene, screen);
    }
}
