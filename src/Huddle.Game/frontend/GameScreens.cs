using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>
/// Every screen of the game and the four objects that live across them, registered in one
/// place: the holder "Main", "SaveManager", the effects player "Sound" and the music "Music".
/// </summary>
public static class GameScreens
{
    /// <summary>The first screen, opened directly and never loaded by name.</summary>
    public const string FirstScreen = TitleScreen.ScreenName;

    public static void RegisterAll(Engine engine)
    {
        var screens = engine.Screens;
        Main.Register(screens);
        SaveManager.Register(screens);
        SoundControl.Register(screens);
        MusicControl.Register(screens);
        screens.Register(TitleScreen.ScreenName, TitleScreen.Build);
        Roster.PlayerCardTemplates.RegisterAll(engine.Templates);
        EffectTemplates.RegisterAll(engine.Templates);
        screens.Register(MatchScreen.Name, MatchScreen.Build);
        MatchScreen.RegisterTemplates(engine);
        HomeScreen.Register(engine);
        PlayoffBracketScene.Register(engine);
        MVPScene.Register(engine);
        ChampionScene.Register(engine);
        Roster.DraftScreen.Register(engine);
        Roster.FreeAgencyScreen.Register(engine);
    }
}
