using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>
/// The authoring tool's screen "PlayMaker": a canvas and the object "Code" with the tool, working
/// on the bank files of one folder. No screen of the game loads it; the desktop opens it from
/// the command line and the driver on a copy of the bank.
/// </summary>
public static class PlayMakerScreen
{
    public const string ScreenName = PlayMakerNames.ScreenName;

    public static void Register(Engine engine, string bankFolder) =>
        engine.Screens.Register(ScreenName, scene => Build(scene, bankFolder));

    public static void Build(Scene scene, string bankFolder)
    {
        var canvas = UiFactory.CreateCanvas(scene, PlaybookNames.Canvas);
        var code = scene.CreateEntity(PlaybookNames.Code);
        var maker = code.AddComponent<PlayMaker>();
        maker.BankFolder = bankFolder;
        PlayMakerLayout.Build(canvas.Entity, maker);
    }
}
