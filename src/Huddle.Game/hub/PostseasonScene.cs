using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

/// <summary>The parts the bracket, MVP and champion scenes share: camera, canvas, controller, prompt and overlay.</summary>
internal static class PostseasonScene
{
    public const string Canvas = "Canvas";
    public const string TapToContinue = "TapToContinue";
    public const string TapLabel = "tap to continue";

    public static readonly Color Backdrop = new(0.04f, 0.06f, 0.09f, 1f);

    /// <summary>The main camera over the backdrop and the screen's canvas.</summary>
    public static Entity CameraAndCanvas(Scene scene)
    {
        var camera = scene.CreateEntity(Camera.MainCameraName);
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().Background = Backdrop;
        return UiFactory.CreateCanvas(scene, Canvas).Entity;
    }

    /// <summary>The controller on "Code".</summary>
    public static T Controller<T>(Scene scene, T controller) where T : PostseasonScreen =>
        scene.CreateEntity(PostseasonScreen.ObjectName).AddComponent(controller);

    /// <summary>A heading line across the top of the screen.</summary>
    public static Text Heading(Entity canvas, string name, string content, int size, float y, float height)
    {
        var text = FrontendUi.Label(canvas, name, content, size, TextAnchor.MiddleCenter, FrontendUi.Gold);
        text.Style = TextStyle.Bold;
        text.RichText = false;
        FrontendUi.Put(text.RectTransform, 40f, y, 1840f, height);
        return text;
    }

    /// <summary>The hidden prompt, its centre at (<paramref name="x"/>, <paramref name="y"/>) from the top-left.</summary>
    public static Entity Prompt(Entity canvas, float x, float y)
    {
        var tap = FrontendUi.Label(canvas, TapToContinue, TapLabel, 40, TextAnchor.MiddleCenter, Color.white);
        tap.Style = TextStyle.Bold | TextStyle.Italic;
        FrontendUi.Put(tap.RectTransform, x - 300f, y - 35f, 600f, 70f);
        tap.Entity.SetActive(false);
        return tap.Entity;
    }

    /// <summary>The loading overlay, last on the canvas, so it covers everything.</summary>
    public static Entity Overlay(Entity canvas) => LoadingOverlay.Build(canvas).Entity;
}
