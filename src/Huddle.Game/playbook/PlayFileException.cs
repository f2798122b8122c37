namespace Huddle.Game.Playbooks;

/// <summary>A bank file that breaks the line format, with the number of the line at fault.</summary>
public sealed class PlayFileException(string file, int lineNumber, string message) : Exception(message)
{
    public string File { get; } = file;

    public int LineNumber { get; } = lineNumber;

    /// <summary>The fault as the authoring tool shows it: file, line and what is wrong.</summary>
    public string Reason => File + ", line " + LineNumber + ": " + Message;
}
