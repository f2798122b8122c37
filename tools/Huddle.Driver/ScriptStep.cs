namespace Huddle.Driver;

/// <summary>One command of a driver script, carried out at the start of its frame (shots after it is drawn).</summary>
internal sealed record ScriptStep(int Frame, ScriptCommand Command, float X, float Y, string Argument, int Line);
