using System.Globalization;
using Huddle.Platform.Input;

namespace Huddle.Driver;

/// <summary>
/// A replay of pointer and key events by frame number. One command a line:
/// <c>FRAME move|down|up|click X Y</c> (a click presses at FRAME and releases at the next),
/// <c>FRAME key NAME</c> (T, Enter, Escape, Space, Backspace), <c>FRAME type TEXT</c>,
/// <c>FRAME shot NAME</c> (after the frame is drawn), <c>FRAME bankcheck</c> (PlayMaker's bank copy
/// read back by the game holds an edit), <c>FRAME quit</c>. X and Y are logical
/// canvas pixels from the top-left corner; '#' starts a comment. Frames count from 0.
/// </summary>
internal sealed class DriverScript
{
    private DriverScript(List<ScriptStep> steps) => Steps = steps;

    public IReadOnlyList<ScriptStep> Steps { get; }

    /// <summary>The last frame any command needs; the run ends after it.</summary>
    public int LastFrame => Steps.Count == 0 ? 0 : Steps[^1].Frame;

    public IEnumerable<ScriptStep> At(int frame) => Steps.Where(s => s.Frame == frame);

    /// <summary>The script run when none is given: let the start screen settle, then photograph it.</summary>
    public static DriverScript Default(string shotName) => Parse($"30 shot {shotName}\n");

    public static DriverScript Load(string path) => Parse(File.ReadAllText(path));

    /// <exception cref="FormatException">With the line number of the first bad line.</exception>
    public static DriverScript Parse(string text)
    {
        var steps = new List<ScriptStep>();
        string[] lines = text.Split(["\r\n", "\n", "\r"], StringSplitOptions.None);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0)
                line = line[..hash];
            string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
                continue;
            var step = ParseStep(parts, line, i + 1);
            if (step.Command == ScriptCommand.Down && parts[1].Equals("click", StringComparison.OrdinalIgnoreCase))
            {
                steps.Add(step);
                steps.Add(step with { Frame = step.Frame + 1, Command = ScriptCommand.Up });
            }
            else
            {
                steps.Add(step);
            }
        }
        // Stable: commands of one frame keep their written order.
        return new DriverScript(steps.OrderBy(s => s.Frame).ToList());
    }

    private static ScriptStep ParseStep(string[] parts, string text, int line)
    {
        if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
            throw Bad(line, "expected FRAME COMMAND ...");
        string name = parts[1].ToLowerInvariant();
        switch (name)
        {
            case "move":
            case "down":
            case "up":
            case "click":
                if (parts.Length != 4 || !TryFloat(parts[2], out float x) || !TryFloat(parts[3], out float y))
                    throw Bad(line, name + " takes X Y");
                var command = name switch
                {
                    "move" => ScriptCommand.Move,
                    "down" => ScriptCommand.Down,
                    "up" => ScriptCommand.Up,
                    _ => ScriptCommand.Down,
                };
                return new ScriptStep(frame, command, x, y, "", line);
            case "key":
                if (parts.Length != 3 || !Enum.TryParse<Key>(parts[2], ignoreCase: true, out var key) || !Enum.IsDefined(key))
                    throw Bad(line, "key takes one of " + string.Join(", ", Enum.GetNames<Key>()));
                return new ScriptStep(frame, ScriptCommand.Key, 0, 0, key.ToString(), line);
            case "type":
                int at = text.IndexOf(parts[1], StringComparison.Ordinal) + parts[1].Length;
                string typed = text[at..].Trim();
                if (typed.Length == 0)
                    throw Bad(line, "type takes the text to type");
                return new ScriptStep(frame, ScriptCommand.Type, 0, 0, typed, line);
            case "shot":
                if (parts.Length != 3 || !IsSafeName(parts[2]))
                    throw Bad(line, "shot takes a file name of letters, digits, '-' and '_'");
                return new ScriptStep(frame, ScriptCommand.Shot, 0, 0, parts[2], line);
            case "bankcheck":
                if (parts.Length != 2)
                    throw Bad(line, "bankcheck takes no arguments");
                return new ScriptStep(frame, ScriptCommand.BankCheck, 0, 0, "", line);
            case "quit":
                if (parts.Length != 2)
                    throw Bad(line, "quit takes no arguments");
                return new ScriptStep(frame, ScriptCommand.Quit, 0, 0, "", line);
            default:
                throw Bad(line, "unknown command " + parts[1]);
        }
    }

    // Shot names become file names under the output folder: no separators, no dots.
    private static bool IsSafeName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_');

    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static FormatException Bad(int line, string message) => new($"script line {line}: {message}");
}
