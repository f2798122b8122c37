using Huddle.Platform.Core;

namespace Huddle.Platform.Input;

/// <summary>
/// What the back end saw since the last frame. It fills one of these per frame and hands it to
/// <see cref="InputState.Feed"/> before the engine steps; tests build them by hand.
/// Positions are window pixels with the origin at the bottom-left and y up.
/// </summary>
public struct InputFrame
{
    private uint keysDown;

    public Vector2 PointerPosition;

    /// <summary>The primary button is held at the end of the frame.</summary>
    public bool PrimaryHeld;

    /// <summary>The primary button went down during the frame (kept even if it also went up).</summary>
    public bool PrimaryPressed;

    /// <summary>The primary button went up during the frame.</summary>
    public bool PrimaryReleased;

    /// <summary>Wheel movement in notches; positive scrolls up.</summary>
    public float Wheel;

    /// <summary>Characters typed during the frame, in order.</summary>
    public string? Typed;

    /// <summary>Backspace presses during the frame, key repeats included.</summary>
    public int Backspaces;

    /// <summary>Marks a key as pressed during the frame.</summary>
    public void PressKey(Key key) => keysDown |= 1u << (int)key;

    public readonly bool IsKeyPressed(Key key) => (keysDown & (1u << (int)key)) != 0;

    internal readonly uint KeysDown => keysDown;
}
