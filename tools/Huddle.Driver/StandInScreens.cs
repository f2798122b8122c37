using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Driver;

/// <summary>
/// Screens the title can load that the game does not have yet get a plain stand-in in driver
/// runs, so a script can follow a load through the overlay to its end.
/// </summary>
internal static class StandInScreens
{
    private static readonly string[] Names = [];

    public static void RegisterMissing(Engine engine)
    {
        foreach (string name in Names)
        {
            if (!engine.Screens.IsRegistered(name))
                engine.Screens.Register(name, scene => Build(scene, name));
        }
    }

    private static void Build(Scene scene, string name)
    {
        var canvas = UiFactory.CreateCanvas(scene).Entity;
        var text = UiFactory.CreateText(canvas, "StandIn", "\"" + name + "\" screen: not built yet (driver stand-in)", 48, Color.white, TextAnchor.MiddleCenter, new Vector2(1600f, 200f));
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(1600f, 200f));
    }
}
