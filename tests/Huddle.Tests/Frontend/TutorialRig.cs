using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Frontend;

/// <summary>
/// The persistent "Main" with its tutorial driver, a screen with a canvas and two tutorial
/// pop-ups, the table full again; frames step real time by what each frame is given.
/// </summary>
internal sealed class TutorialRig : IDisposable
{
    public TutorialRig()
    {
        Saves = new SaveRig();
        Handler = Saves.Tutorials;
        BuildScreen();
        Frame(0.02f);
    }

    public SaveRig Saves { get; }

    public Engine Engine => Saves.Engine;

    public TutorialHandler Handler { get; }

    public Entity PopUp { get; private set; } = null!;

    public Entity Other { get; private set; } = null!;

    public Entity Canvas { get; private set; } = null!;

    public float TimeScale => Engine.Time.TimeScale;

    /// <summary>Fills the current scene: a canvas with a button beneath two pop-ups.</summary>
    public void BuildScreen()
    {
        Canvas = UiFactory.CreateCanvas(Engine.Scene, "Canvas").Entity;
        PopUp = TutorialPopUp.Build(Canvas, "TutorialPopUp");
        Other = TutorialPopUp.Build(Canvas, "TutorialPopUpUI");
    }

    public void Frame(float realSeconds = 1f / 60f) => Engine.Step(realSeconds);

    /// <summary>A press in one frame and the release in the next, at a point of the screen (pixels, y up).</summary>
    public void Tap(float x = 960f, float y = 540f, float realSeconds = 1f / 60f)
    {
        Engine.Input.Feed(new InputFrame { PointerPosition = new Vector2(x, y), PrimaryPressed = true, PrimaryHeld = true });
        Frame(realSeconds);
        Engine.Input.Feed(new InputFrame { PointerPosition = new Vector2(x, y), PrimaryReleased = true });
        Frame(1f / 60f);
    }

    /// <summary>Waits out the tap buffer, then taps.</summary>
    public void TurnPage()
    {
        Frame(TutorialHandler.buffer + 0.01f);
        Frame();
        Tap();
    }

    public string TextOf(Entity popUp) => popUp.FindChild(TutorialHandler.TextName)!.GetComponent<Text>()!.Content;

    public static string Page(string tutorial, int page) => Pages[tutorial][page];

    // The sentences as the table had them at start, before any page was shown.
    private static readonly Dictionary<string, string[]> Pages = Snapshot();

    private static Dictionary<string, string[]> Snapshot()
    {
        TutorialHandler.RebuildTable();
        return TutorialHandler.tutorials.ToDictionary(kv => kv.Key, kv => kv.Value.Pages.Select(p => p.Text).ToArray());
    }

    public void Dispose() => Saves.Dispose();
}
