/*
 * Turns the built-in bank text into plays by walking its lines once, front to back. ReadOffense
 * and ReadDefense hand Read a per-play method, which it calls until no text is left. Both sides
 * share one layout: a type line, tag lines up to "no more", then five player blocks that each
 * close with a "done" line. A LineQueue carries the read position through the helpers, so their
 * calls must follow the order of the lines. A PlayBankFormatException thrown at any depth ends the
 * loop in Read.
 */
using System.Globalization;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Playbooks;

/// <summary>
/// The game's reader of the built-in play bank. Each play's players are new template players of
/// the given default team, on no roster. The plays come back newest first (the reverse of the
/// document). A play that breaks the format is logged with its line number and ends the document;
/// the plays before it are kept.
/// </summary>
public static class PlayBankReader
{
    public const string OffenseResource = "OPlayFile";
    public const string DefenseResource = "DPlayFile";

    private const int PlayersPerPlay = 5;

    public static List<OPlay> ReadOffense(string? text, Team defaultTeam) =>
        Read(OffenseResource, text, lines => ReadOffensivePlay(lines, defaultTeam));

    public static List<DPlay> ReadDefense(string? text, Team defaultTeam) =>
        Read(DefenseResource, text, lines => ReadDefensivePlay(lines, defaultTeam));

    /// <summary>
    /// A null or empty text gives an empty list, because the queue is then at its end at once.
    /// Other exceptions than the format one reach the caller.
    /// </summary>
    private static List<T> Read<T>(string document, string? text, Func<LineQueue, T> readPlay)
    {
        var lines = new LineQueue(document, text);
        var plays = new List<T>();
        try
        {
            while (!lines.AtEnd)
                plays.Add(readPlay(lines));
        }
        catch (PlayBankFormatException e)
        {
            // The faulty play was not added, since readPlay threw before Add could run, so the
            // count covers whole plays.
            lines.Reject(e, plays.Count);
        }
        plays.Reverse();
        return plays;
    }

    private static OPlay ReadOffensivePlay(LineQueue lines, Team team)
    {
        // A first letter r, as in "run", makes a run; other text counts as a pass.
        string type = lines.Next().StartsWith('r') ? "run" : "pass";
        var tags = ReadTags(lines, static line =>
            line.Contains("short", StringComparison.Ordinal) ? "short_pass"
            : line.Contains("deep", StringComparison.Ordinal) ? "deep_pass"
            : line.Contains("ru", StringComparison.Ordinal) ? "run"
            : null);

        var players = new List<IPlayer>(PlayersPerPlay);
        var eligible = new List<IPlayer>();
        var instructions = new List<OInstructions>(PlayersPerPlay);
        for (int i = 0; i < PlayersPerPlay; i++)
        {
            string rest = PlayerLineRest(lines);
            bool isEligible = rest.Contains('e');
            // Cuts off the eligibility mark, so "wre" gives "wr". The Min keeps a one-character
            // rest from overrunning the slice.
            string code = isEligible ? rest[..Math.Min(2, rest.Length)] : rest;
            // The w test must come before the r test, because "wr" holds both letters; "rb" falls
            // through to r.
            IPlayer player = code.Contains('q') ? new Quarterback(team)
                : code.Contains('o') ? new OLineman(team)
                : code.Contains('w') ? new WideReceiver(team)
                : code.Contains('r') ? new Runningback(team)
                : throw lines.Fault("unknown position code \"" + rest.Trim() + "\"");
            string routeType = lines.Next();
            Vector2 start = lines.NextPair();
            List<Vector2> route = ReadRoute(lines);
            players.Add(player);
            if (isEligible)
                eligible.Add(player);
            // Players and instructions grow in step, so entry i of one list belongs to entry i of
            // the other.
            instructions.Add(new OInstructions(route, routeType, start));
        }
        return new OPlay(players, eligible, instructions, type, tags);
    }

    private static DPlay ReadDefensivePlay(LineQueue lines, Team team)
    {
        lines.Next();
        var tags = ReadTags(lines, static line =>
            line.Contains("blit", StringComparison.Ordinal) ? "blitz"
            : line.Contains("prev", StringComparison.Ordinal) ? "prevent"
            : line.Contains("norm", StringComparison.Ordinal) ? "normal"
            : null);

        var players = new List<IPlayer>(PlayersPerPlay);
        var instructions = new List<DInstructions>(PlayersPerPlay);
        for (int i = 0; i < PlayersPerPlay; i++)
        {
            string code = PlayerLineRest(lines);
            IPlayer player = code.Contains('l') ? new DLineman(team)
                : code.Contains('b') ? new DefensiveBack(team)
                : throw lines.Fault("unknown position code \"" + code.Trim() + "\"");
            string coverage = lines.Next();
            bool zone = coverage.Contains("zo", StringComparison.Ordinal);
            // A size pair stands before the start pair in zone blocks alone. Reading it for
            // another coverage would take the start for the size and shift the pairs after it.
            Vector2 zoneSize = zone ? lines.NextPair() : Vector2.zero;
            Vector2 start = lines.NextPair();
            List<Vector2> route = ReadRoute(lines);
            players.Add(player);
            instructions.Add(zone ? new DInstructions(route, coverage, zoneSize, start) : new DInstructions(route, coverage, start));
        }
        return new DPlay(players, instructions, tags);
    }

    private static List<string> ReadTags(LineQueue lines, Func<string, string?> map)
    {
        var tags = new List<string>();
        // The closing line is consumed here, which leaves the queue on the first player line.
        // Lines that map to null are dropped without a fault.
        for (string line = lines.Next(); !line.Contains("no more", StringComparison.Ordinal); line = lines.Next())
        {
            if (map(line) is string tag)
                tags.Add(tag);
        }
        return tags;
    }

    private static string PlayerLineRest(LineQueue lines)
    {
        string line = lines.Next();
        // "Player: " is 8 characters long, so "Player: wre" leaves "wre". A line of exactly 8
        // leaves an empty rest, which the callers reject as an unknown code.
        if (line.Length < 8)
            throw lines.Fault("unknown position code in \"" + line.Trim() + "\"");
        return line[8..];
    }

    private static List<Vector2> ReadRoute(LineQueue lines)
    {
        var route = new List<Vector2>();
        // Peeking leaves a point line in the queue for NextPair. A block with "done" straight
        // after its start gives an empty route.
        while (!lines.Peek().Contains("do", StringComparison.Ordinal))
        {
            // Names the missing end line at the next player's header, where NextPair would report
            // a bad number pair. The header is still unread, hence onNextLine.
            if (lines.Peek().StartsWith("Player:", StringComparison.Ordinal))
                throw lines.Fault("missing \"done\" before this line", onNextLine: true);
            route.Add(lines.NextPair());
        }
        lines.Next();
        return route;
    }

    /// <summary>Parses "x y" as written by <see cref="PlayBankWriter"/>; null when it is not two finite numbers.</summary>
    public static Vector2? ParsePair(string line)
    {
        // In "1.5 -2" the blank is at index 3, giving x 1.5 and y -2. A third number would stay in
        // the y part and make it fail to parse. The finite checks turn away NaN and infinity,
        // which TryParse can accept.
        int blank = line.IndexOf(' ');
        if (blank < 0)
            return null;
        const NumberStyles style = NumberStyles.Float;
        if (!float.TryParse(line.AsSpan(0, blank), style, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(line.AsSpan(blank + 1), style, CultureInfo.InvariantCulture, out float y)
            || !float.IsFinite(x) || !float.IsFinite(y))
            return null;
        return new Vector2(x, y);
    }

    /// <summary>The document's lines, with line numbers for the log.</summary>
    private sealed class LineQueue
    {
        private readonly string document;
        private readonly string[] lines;
        /// <summary>
        /// Zero-based index of the next unread line, and so also the one-based number of the line
        /// last read, which Fault relies on.
        /// </summary>
        private int next;
        private int playStart = 1;

        public LineQueue(string document, string? text)
        {
            this.document = document;
            // CRLF documents read the same everywhere; the piece after the last terminator is no line.
            lines = (text ?? "").Split(["\r\n", "\n"], StringSplitOptions.None);
            // Split returns at least one piece even for an empty text, so the last element exists.
            if (lines[^1].Length == 0)
                lines = lines[..^1];
        }

        /// <summary>No line left but blank ones.</summary>
        public bool AtEnd
        {
            get
            {
                // Read asks this before each play, so the getter also records the coming play's
                // first line for Reject. It does not move the read position.
                playStart = next + 1;
                for (int i = next; i < lines.Length; i++)
                {
                    if (!string.IsNullOrWhiteSpace(lines[i]))
                        return false;
                }
                return true;
            }
        }

        /// <summary>
        /// Throws at the end of the lines, so a play cut short is handled like a malformed one.
        /// </summary>
        public string Peek() =>
            next < lines.Length ? lines[next] : throw new PlayBankFormatException(lines.Length, "the document ends inside a play");

        public string Next()
        {
            string line = Peek();
            next++;
            return line;
        }

        public Vector2 NextPair()
        {
            string line = Next();
            return PlayBankReader.ParsePair(line) ?? throw Fault("bad number pair \"" + line.Trim() + "\"");
        }

        /// <summary>A fault on the line last read, or with <paramref name="onNextLine"/> on the one not yet read.</summary>
        public PlayBankFormatException Fault(string what, bool onNextLine = false) =>
            new(onNextLine ? next + 1 : next, what);

        public void Reject(PlayBankFormatException e, int kept) =>
            Log.Error("Play bank " + document + ", line " + e.LineNumber + ": " + e.Message
                + "; the play starting on line " + playStart + " and all after it are skipped, " + kept + " plays kept");
    }

    private sealed class PlayBankFormatException(int lineNumber, string message) : Exception(message)
    {
        public int LineNumber { get; } = lineNumber;
    }
}
