using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>
/// Marks a pop-up: while it is active, the pointer reaches only the pop-up and what draws above
/// it; widgets beneath it and world objects get nothing. A press outside it raises
/// <see cref="PressedOutside"/> (an open dropdown list closes on it).
/// </summary>
public sealed class Modal : Component
{
    /// <summary>Raised when the pointer goes down on neither the pop-up nor anything above it.</summary>
    public event Action? PressedOutside;

    internal void RaisePressedOutside() => PressedOutside?.Invoke();
}
