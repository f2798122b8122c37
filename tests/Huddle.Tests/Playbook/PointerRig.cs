/*
 * Steps an engine by hand, one input frame at a time. The pointer helpers all end in
 * Frame(InputFrame), so a call to Move, Down or Up costs exactly one engine step of FrameSeconds.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;

namespace Huddle.Tests.Playbook;

/// <summary>An engine stepped by hand with the pointer fed frame by frame as the desktop feeds it (screen pixels, y up).</summary>
internal abstract class PointerRig(Engine engine, float frameSeconds)
{
    public Engine Engine { get; } = engine;

    public float FrameSeconds { get; set; } = frameSeconds;

    public void Frame(InputFrame input)
    {
        // Input goes in before the step, so that the step sees this frame's pointer.
        Engine.Input.Feed(input);
        Engine.Step(FrameSeconds);
    }

    /// <summary>
    /// Repeats the last position and held state but neither the press nor the release, so waiting
    /// does not click again.
    /// </summary>
    public void Frame() => Frame(new InputFrame { PointerPosition = Engine.Input.PointerPosition, PrimaryHeld = Engine.Input.PrimaryHeld });

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Frame();
    }

    public void Move(Vector2 p, bool held = true) => Frame(new InputFrame { PointerPosition = p, PrimaryHeld = held });

    public void Down(Vector2 p) => Frame(new InputFrame { PointerPosition = p, PrimaryHeld = true, PrimaryPressed = true });

    public void Up(Vector2 p) => Frame(new InputFrame { PointerPosition = p, PrimaryReleased = true });

    public static Vector2 At(Entity e) => new(e.Transform.Position.x, e.Transform.Position.y);
}
