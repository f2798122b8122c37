using System.Text;
using Huddle.Platform.Input;
using Raylib_cs;
using Vector2 = Huddle.Platform.Core.Vector2;

namespace Huddle.Desktop;

/// <summary>
/// The left mouse button as the primary pointer, the wheel, typed characters and the keys the
/// game reads. A press that starts in a letterbox bar is ignored along with its release, so the
/// game never sees a release without a press; the position is pulled onto the canvas.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (KeyboardKey From, Key To)[] keys =
    [
        (KeyboardKey.T, Key.T),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Space, Key.Space),
    ];

    private readonly StringBuilder typed = new();
    private bool pressedOnCanvas;

    public InputFrame Read(Letterbox letterbox)
    {
        var logical = letterbox.ToLogical(Raylib.GetMousePosition());
        var frame = new InputFrame { PointerPosition = ToCanvas(letterbox.Clamp(logical), letterbox) };
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && letterbox.OnCanvas(logical))
        {
            pressedOnCanvas = true;
            frame.PrimaryPressed = true;
        }
        if (pressedOnCanvas && Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            frame.PrimaryReleased = true;
            pressedOnCanvas = false;
        }
        frame.PrimaryHeld = pressedOnCanvas && Raylib.IsMouseButtonDown(MouseButton.Left);
        if (!frame.PrimaryHeld && !frame.PrimaryReleased)
            pressedOnCanvas = false;
        frame.Wheel = Raylib.GetMouseWheelMove();
        foreach (var (from, to) in keys)
        {
            if (Raylib.IsKeyPressed(from))
                frame.PressKey(to);
        }
        frame.Backspaces = (Raylib.IsKeyPressed(KeyboardKey.Backspace) ? 1 : 0) + (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace) ? 1 : 0);
        typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c >= 32 && c != 127)
                typed.Append(char.ConvertFromUtf32(c));
        }
        frame.Typed = typed.Length > 0 ? typed.ToString() : null;
        return frame;
    }

    /// <summary>A logical position (y down) as an engine canvas position (y up).</summary>
    public static Vector2 ToCanvas(System.Numerics.Vector2 logical, Letterbox letterbox) =>
        new(logical.X, letterbox.LogicalHeight - logical.Y);
}
