namespace Huddle.Scripted;

/// <summary>What the scripted user did in the window, for a caller's log: each counts the taps or swipes that did it.</summary>
public sealed class ScriptedTally
{
    /// <summary>Throws: taps on a receiver's ring.</summary>
    public int Passes { get; internal set; }

    /// <summary>Run plays called from the cards.</summary>
    public int Runs { get; internal set; }

    /// <summary>Swipes across the path of the user's ball carrier.</summary>
    public int Jukes { get; internal set; }

    /// <summary>Field goals called with the panel's kick button.</summary>
    public int Kicks { get; internal set; }

    /// <summary>Tries after a touchdown: the extra-point button.</summary>
    public int Tries { get; internal set; }

    /// <summary>Swipes that sent one of the user's defenders at the carrier.</summary>
    public int DefenseSwipes { get; internal set; }

    public override string ToString() =>
        $"{Passes} passes, {Runs} runs, {Jukes} jukes, {Kicks} field goals, {Tries} tries, {DefenseSwipes} defensive swipes";
}
