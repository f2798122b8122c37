/*
 * Gives effect tests a running engine and a canvas, adds a component on its own white image, and
 * steps time in fixed frames so that durations can be counted.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Tests.Frontend;

/// <summary>A bare engine with one canvas for effect components, stepped at 60 frames a second.</summary>
internal sealed class EffectRig
{
    public EffectRig()
    {
        Engine = new Engine { CatchCallbackErrors = false };
        Canvas = UiFactory.CreateCanvas(Engine.Scene).Entity;
        Frame();
    }

    public Engine Engine { get; }

    public Entity Canvas { get; }

    public T Add<T>(string name = "Object") where T : Component, new()
    {
        var image = UiFactory.CreateImage(Canvas, name, Color.white);
        var c = image.Entity.AddComponent<T>();
        // One frame passes before the component is returned, so tests act on one that has already
        // been through a frame.
        Frame();
        return c;
    }

    public void Frame() => Engine.Step(1f / 60f);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Frame();
    }

    /// <summary>Runs frames until the condition holds; the count, or -1 after the limit.</summary>
    public int FramesUntil(Func<bool> done, int limit = 2000)
    {
        // The condition is first asked after a frame, so success is at least 1 and callers can
        // test for a result above 0.
        for (int i = 1; i <= limit; i++)
        {
            Frame();
            if (done())
                return i;
        }
        return -1;
    }

    public void Press()
    {
        Engine.Input.Feed(new InputFrame { PrimaryHeld = true, PrimaryPressed = true });
        Frame();
        // The release is only queued here; the caller's next frame delivers it.
        Engine.Input.Feed(new InputFrame { PrimaryReleased = true });
    }
}
