using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Driver;

/// <summary>
/// The driver's screen "Kick": the game screen of a founded league's week 1 whose user field
/// skips its intro and coin toss and lines the user's team up for a field goal from the
/// opponent's 30-yard line, so a script can aim, kick and see the verdict. "KickCards" is the
/// same line-up with the play cards shown instead, the field-goal button among them.
/// </summary>
internal static class KickScreen
{
    public const string ScreenName = "Kick";
    public const string CardsName = "KickCards";

    public static void Register(Engine engine)
    {
        engine.Screens.Register(ScreenName, scene =>
        {
            MatchScreen.Build(scene);
            scene.CreateEntity("KickSetUp").AddComponent<KickSetUp>();
        });
        engine.Screens.Register(CardsName, scene =>
        {
            MatchScreen.Build(scene);
            scene.CreateEntity("KickSetUp").AddComponent<KickSetUp>().cards = true;
        });
    }

    private sealed class KickSetUp : Component, IUpdate
    {
        public bool cards;
        private bool done;

        public void Update()
        {
            if (done)
                return;
            var user = Scene.Find(Main.ObjectName)?.GetComponent<Main>()?.userTeam;
            var stuff = Scene.Find(GameStuff.ObjectName)?.GetComponent<GameStuff>();
            var field = stuff?.fields.Find(f => f.GetComponent<GameManager>()?.game?.Contains(user!) == true);
            if (user is null || field?.GetComponent<GameManager>() is not { } gm)
                return;
            done = true;
            gm.CancelInvoke();
            gm.StopAllSequences();
            gm.gameIntro.SetActive(false);
            gm.oTeam = user;
            gm.dTeam = ReferenceEquals(gm.game.Home, user) ? gm.game.Away! : gm.game.Home!;
            gm.direction = ReferenceEquals(gm.game.Home, user) ? 1 : -1;
            gm.TurnUnits();
            var los = gm.LineOfScrimmage.Position;
            float x = gm.Transform.Position.x + 20f * GameUtility.oneYard * gm.direction;
            gm.LineOfScrimmage.Position = new Vector3(x, los.y, los.z);
            if (cards)
                gm.SetUpPlays();
            else
                gm.FieldGoalButton();
        }
    }
}
