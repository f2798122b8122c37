namespace Huddle.Driver;

/// <summary>What a script line does.</summary>
internal enum ScriptCommand
{
    /// <summary>Moves the pointer.</summary>
    Move,

    /// <summary>Moves the pointer and presses the button.</summary>
    Down,

    /// <summary>Moves the pointer and releases the button.</summary>
    Up,

    /// <summary>Presses a key for one frame.</summary>
    Key,

    /// <summary>Types the rest of the line as characters.</summary>
    Type,

    /// <summary>Writes OUT/NAME.png once the frame is drawn.</summary>
    Shot,

    /// <summary>On the screen PlayMaker: reads its copy of the bank back with the game's reader and fails unless a play changed.</summary>
    BankCheck,

    /// <summary>Ends the run after this frame.</summary>
    Quit,
}
