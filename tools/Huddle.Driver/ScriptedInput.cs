using Huddle.Desktop;
using Huddle.Platform.Input;
using Vec2 = System.Numerics.Vector2;

namespace Huddle.Driver;

/// <summary>
/// Feeds a script's pointer and key events through the same path as the mouse and keyboard.
/// Script positions are logical pixels from the top-left; the engine gets them with y up.
/// </summary>
internal sealed class ScriptedInput : IInputSource
{
    private readonly List<ScriptStep> pending = new();
    private Vec2 pointer;
    private bool held;

    /// <summary>Queues the pointer and key commands of the coming frame.</summary>
    public void Queue(IEnumerable<ScriptStep> steps) => pending.AddRange(steps);

    public InputFrame Read(Letterbox letterbox)
    {
        var frame = new InputFrame();
        foreach (var step in pending)
        {
            switch (step.Command)
            {
                case ScriptCommand.Move:
                    pointer = new Vec2(step.X, step.Y);
                    break;
                case ScriptCommand.Down:
                    pointer = new Vec2(step.X, step.Y);
                    frame.PrimaryPressed = true;
                    held = true;
                    break;
                case ScriptCommand.Up:
                    pointer = new Vec2(step.X, step.Y);
                    frame.PrimaryReleased = true;
                    held = false;
                    break;
                case ScriptCommand.Key:
                    frame.PressKey(Enum.Parse<Key>(step.Argument, ignoreCase: true));
                    if (step.Argument.Equals(nameof(Key.Backspace), StringComparison.OrdinalIgnoreCase))
                        frame.Backspaces++;
                    break;
                case ScriptCommand.Type:
                    frame.Typed = (frame.Typed ?? "") + step.Argument;
                    break;
            }
        }
        pending.Clear();
        frame.PointerPosition = RaylibInput.ToCanvas(pointer, letterbox);
        frame.PrimaryHeld = held;
        return frame;
    }
}
