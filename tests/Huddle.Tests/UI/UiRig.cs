/*
 * Drives a UI engine from tests without a window or real input. The constructor builds the engine,
 * its UI system and one canvas. Every pointer or typing helper packs one InputFrame and passes it
 * to Frame, which feeds it and then steps the engine by a sixtieth of a second.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Tests.UI;

/// <summary>An engine with one overlay canvas at 1920 × 1080 and helpers that feed pointer frames.</summary>
internal sealed class UiRig
{
    public UiRig(int width = 1920, int height = 1080)
    {
        // Callback errors are left uncaught, so an exception in a listener can fail the test.
        Engine = new Engine { CatchCallbackErrors = false, ScreenWidth = width, ScreenHeight = height };
        Ui = UiSystem.Of(Engine);
        Canvas = UiFactory.CreateCanvas(Engine.Scene);
        Root = Canvas.Entity;
    }

    public Engine Engine { get; }

    public UiSystem Ui { get; }

    public Canvas Canvas { get; }

    public Entity Root { get; }

    public void Frame(InputFrame input)
    {
        // Input goes in before the step, so the step sees this frame's events.
        Engine.Input.Feed(input);
        Engine.Step(1f / 60f);
    }

    /// <summary>
    /// Repeats position and held state but no press or release, so a held drag survives an idle
    /// frame.
    /// </summary>
    public void Frame() => Frame(new InputFrame { PointerPosition = Engine.Input.PointerPosition, PrimaryHeld = Engine.Input.PrimaryHeld });

    public void Move(float x, float y, bool held = false) => Frame(new InputFrame { PointerPosition = new Vector2(x, y), PrimaryHeld = held });

    public void Down(float x, float y) => Frame(new InputFrame { PointerPosition = new Vector2(x, y), PrimaryHeld = true, PrimaryPressed = true });

    public void Up(float x, float y) => Frame(new InputFrame { PointerPosition = new Vector2(x, y), PrimaryReleased = true });

    /// <summary>
    /// Takes three frames: hover, press, release.
    /// </summary>
    public void Click(float x, float y)
    {
        Move(x, y);
        Down(x, y);
        Up(x, y);
    }

    /// <summary>
    /// Leaves PrimaryHeld false, so typing during a drag drops the button.
    /// </summary>
    public void Type(string text, int backspaces = 0) =>
        Frame(new InputFrame { PointerPosition = Engine.Input.PointerPosition, Typed = text, Backspaces = backspaces });

    public void Wheel(float x, float y, float notches) => Frame(new InputFrame { PointerPosition = new Vector2(x, y), Wheel = notches });

    /// <summary>A raycast-target image placed by its centre and size in canvas pixels.</summary>
    public Image Box(Entity parent, string name, float cx, float cy, float w, float h)
    {
        var image = UiFactory.CreateImage(parent, name, Color.white);
        image.RectTransform.Place(Vector2.zero, new Vector2(cx, cy), new Vector2(w, h), new Vector2(0.5f, 0.5f));
        return image;
    }
}
