/*
 * Checks how long fed input stays visible to components. A probe records what the fixed and normal
 * updates see while the engine is stepped by hand, one fixed step per frame.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;

namespace Huddle.Tests.Platform.Input;

public class InputStateTests
{
    private sealed class Probe : Component, IUpdate, IFixedUpdate
    {
        public readonly List<string> seen = new();

        public void Update() => seen.Add($"update {Input.PrimaryDown} {Input.PrimaryHeld} {Input.GetKeyDown(Key.T)} {Input.Typed}");

        public void FixedUpdate() => seen.Add($"fixed {Input.PrimaryDown}");
    }

    [Fact]
    public void A_fed_frame_holds_for_the_whole_frame_and_its_events_last_one_frame()
    {
        var engine = new Engine { CatchCallbackErrors = false };
        var probe = engine.Scene.CreateEntity("Probe").AddComponent<Probe>();
        // This step gets the probe's first frame over with, so its entries can be cleared before
        // any input is fed.
        engine.Step(0.02f);
        probe.seen.Clear();

        var frame = new InputFrame { PointerPosition = new Vector2(10, 20), PrimaryPressed = true, PrimaryHeld = true, Typed = "ab" };
        frame.PressKey(Key.T);
        // One feed covers two steps. The press, the key and the typed text end with the first,
        // while the held state and the pointer position carry over.
        engine.Input.Feed(frame);
        engine.Step(0.02f);
        engine.Step(0.02f);
        Assert.Equal(
            ["fixed True", "update True True True ab", "fixed False", "update False True False "],
            probe.seen);
        Assert.Equal(new Vector2(10, 20), engine.Input.PointerPosition);
    }
}
