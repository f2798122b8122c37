using Huddle.Platform.Core;

namespace Huddle.Platform.Input;

/// <summary>
/// The input of the current frame, fixed at the start of the frame so every callback of the
/// frame sees the same state. The back end feeds the next frame with <see cref="Feed"/>.
/// Positions are window pixels with the origin at the bottom-left and y up.
/// </summary>
public sealed class InputState
{
    private InputFrame next;
    private InputFrame current;
    private bool fed;

    public Vector2 PointerPosition => current.PointerPosition;

    /// <summary>The primary button (left mouse, touch) went down this frame.</summary>
    public bool PrimaryDown => current.PrimaryPressed;

    /// <summary>The primary button went up this frame.</summary>
    public bool PrimaryUp => current.PrimaryReleased;

    /// <summary>The primary button is held.</summary>
    public bool PrimaryHeld => current.PrimaryHeld;

    /// <summary>Wheel movement this frame in notches; positive scrolls up.</summary>
    public float Wheel => current.Wheel;

    /// <summary>Characters typed this frame, in order; empty when none.</summary>
    public string Typed => current.Typed ?? "";

    /// <summary>Backspace presses this frame, key repeats included.</summary>
    public int Backspaces => current.Backspaces;

    /// <summary>The key went down this frame.</summary>
    public bool GetKeyDown(Key key) => current.IsKeyPressed(key);

    /// <summary>Hands over what happened since the last frame; the next frame reads it.</summary>
    public void Feed(in InputFrame frame)
    {
        next = frame;
        fed = true;
    }

    /// <summary>Takes the fed frame as current. A frame without a feed keeps pointer and held state and has no events.</summary>
    internal void Latch()
    {
        if (fed)
        {
            current = next;
        }
        else
        {
            current = new InputFrame
            {
                PointerPosition = current.PointerPosition,
                PrimaryHeld = current.PrimaryHeld,
            };
        }
        fed = false;
    }
}
