namespace Huddle.Platform.Input;

/// <summary>The keyboard keys the game reads. Text typing arrives separately as characters.</summary>
public enum Key
{
    T,
    Backspace,
    Enter,
    Escape,
    Space,
}
