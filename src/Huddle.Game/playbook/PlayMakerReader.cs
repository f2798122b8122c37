/*
 * Parses the text of the two bank files into play lists, line by line and without backtracking.
 * ReadOffense and ReadDefense each wrap their text in a Lines cursor and read plays until it is at
 * its end; the helpers share that cursor, so the order of their calls is the file format. A play
 * is its type, its tags, then five players, each with a code, a route type or coverage, the
 * positions and a route closed by "done". The first unexpected line throws a PlayFileException,
 * and the plays read so far are lost with it.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Playbooks;

/// <summary>
/// The authoring tool's reader of the bank files. Where the game's reader guesses (prefixes,
/// containment, dropped lines) this one takes only what the writer writes: exact type, position,
/// coverage, route type and end lines, a player line with nothing but a code and an optional
/// "e", and no line after the last play. Anything else is refused with its line, so the tool
/// never rewrites a bank it did not understand. Tags are kept as written, plays in file order.
/// </summary>
public static class PlayMakerReader
{
    public const string EndOfTags = "no more tags";
    public const string EndOfRoute = "done";
    /// <summary>
    /// The closing blank is part of the prefix, so "Player:qb" is refused.
    /// </summary>
    public const string PlayerPrefix = "Player: ";

    /// <summary>
    /// Must agree with PlayMaker.PlayIsValid, which lets a play be saved only with exactly five
    /// players; otherwise saved plays could not be read back.
    /// </summary>
    private const int PlayersPerPlay = 5;

    /// <summary>
    /// The lists are matched by whole, case-sensitive equality, so "QB" or "wr " is refused. The
    /// eligible mark is cut off before the lookup.
    /// </summary>
    private static readonly string[] OffenseCodes = ["qb", "ol", "wr", "rb"];
    private static readonly string[] DefenseCodes = ["dl", "db"];
    private static readonly string[] Coverages = ["zone", "man", "follow ball"];
    private static readonly string[] RouteTypes = ["continuous", "stop"];

    /// <exception cref="PlayFileException">At the first line the writer would not have written.</exception>
    public static List<OPlay> ReadOffense(string text, Team team)
    {
        var lines = new Lines(PlayBankWriter.OffenseFileName, text);
        var plays = new List<OPlay>();
        // Empty text gives an empty list, which is what a newly made bank file yields. A line
        // break after the last "done" adds no line, but an extra blank line starts another play
        // and is refused as its type.
        while (!lines.AtEnd)
            plays.Add(ReadOffensivePlay(lines, team));
        return plays;
    }

    /// <exception cref="PlayFileException">At the first line the writer would not have written.</exception>
    public static List<DPlay> ReadDefense(string text, Team team)
    {
        var lines = new Lines(PlayBankWriter.DefenseFileName, text);
        var plays = new List<DPlay>();
        while (!lines.AtEnd)
            plays.Add(ReadDefensivePlay(lines, team));
        return plays;
    }

    private static OPlay ReadOffensivePlay(Lines lines, Team team)
    {
        string type = lines.Next();
        // Checked before anything else is read, so a stray line between two plays is reported at
        // its own number.
        if (type is not ("run" or "pass"))
            throw lines.Fault("the play type must be \"run\" or \"pass\", not \"" + type + "\"");
        var tags = ReadTags(lines);
        var players = new List<IPlayer>(PlayersPerPlay);
        var eligible = new List<IPlayer>();
        var instructions = new List<OInstructions>(PlayersPerPlay);
        for (int i = 0; i < PlayersPerPlay; i++)
        {
            string rest = PlayerCode(lines);
            // "wre" has three characters ending in e, so it becomes code "wr" and eligible. "wrx"
            // or "wr e" is not cut, matches no code and is refused whole.
            bool isEligible = rest.Length == 3 && rest[2] == 'e';
            string code = isEligible ? rest[..2] : rest;
            if (Array.IndexOf(OffenseCodes, code) < 0)
                throw lines.Fault("an offensive player line must name qb, ol, wr or rb, with an \"e\" for an eligible player, not \"" + rest + "\"");
            string routeType = lines.Next();
            if (Array.IndexOf(RouteTypes, routeType) < 0)
                throw lines.Fault("the route type must be \"continuous\" or \"stop\", not \"" + routeType + "\"");
            Vector2 start = lines.NextPair();
            var route = ReadRoute(lines);
            // The code was checked against OffenseCodes above, so the last arm is reached only by
            // "rb". A code added to that list needs its own arm here, or it would become a running
            // back.
            IPlayer player = code switch
            {
                "qb" => new Quarterback(team),
                "ol" => new OLineman(team),
                "wr" => new WideReceiver(team),
                _ => new Runningback(team),
            };
            players.Add(player);
            // The same object goes into both lists: eligibility is a matter of which player
            // instance it is, as in Save, which filters the receivers with players.Contains.
            if (isEligible)
                eligible.Add(player);
            // Instructions are matched to players by position, so exactly one is added for each
            // player, in the same order.
            instructions.Add(new OInstructions(route, routeType, start));
        }
        return new OPlay(players, eligible, instructions, type, tags);
    }

    private static DPlay ReadDefensivePlay(Lines lines, Team team)
    {
        string first = lines.Next();
        if (first != PlaybookNames.Defense)
            throw lines.Fault("a defensive play starts with \"defense\", not \"" + first + "\"");
        var tags = ReadTags(lines);
        var players = new List<IPlayer>(PlayersPerPlay);
        var instructions = new List<DInstructions>(PlayersPerPlay);
        for (int i = 0; i < PlayersPerPlay; i++)
        {
            string code = PlayerCode(lines);
            if (Array.IndexOf(DefenseCodes, code) < 0)
                throw lines.Fault("a defensive player line must name dl or db, not \"" + code + "\"");
            string coverage = lines.Next();
            if (Array.IndexOf(Coverages, coverage) < 0)
                throw lines.Fault("the coverage must be \"zone\", \"man\" or \"follow ball\", not \"" + coverage + "\"");
            bool zone = coverage == "zone";
            // Only a zone has a size line, and it stands before the start: "zone" is followed by
            // size, start and route, "man" and "follow ball" by start and route. The zero for the
            // others is never passed on.
            Vector2 zoneSize = zone ? lines.NextPair() : Vector2.zero;
            Vector2 start = lines.NextPair();
            var route = ReadRoute(lines);
            players.Add(code == "dl" ? new DLineman(team) : new DefensiveBack(team));
            instructions.Add(zone ? new DInstructions(route, coverage, zoneSize, start) : new DInstructions(route, coverage, start));
        }
        return new DPlay(players, instructions, tags);
    }

    private static List<string> ReadTags(Lines lines)
    {
        var tags = new List<string>();
        for (string line = lines.Next(); line != EndOfTags; line = lines.Next())
        {
            // Without this check a missing end line would let the player lines be taken as tags,
            // up to the end mark of some later play.
            if (line.StartsWith(PlayerPrefix, StringComparison.Ordinal))
                throw lines.Fault("a player line before \"" + EndOfTags + "\"");
            tags.Add(line);
        }
        return tags;
    }

    /// <summary>
    /// Returns all that follows the prefix, trailing blanks included, and leaves it to the caller
    /// to judge, since the codes differ between offense and defense.
    /// </summary>
    private static string PlayerCode(Lines lines)
    {
        string line = lines.Next();
        if (!line.StartsWith(PlayerPrefix, StringComparison.Ordinal))
            throw lines.Fault("a player line must start with \"" + PlayerPrefix + "\", not \"" + line + "\"");
        return line[PlayerPrefix.Length..];
    }

    private static List<Vector2> ReadRoute(Lines lines)
    {
        var route = new List<Vector2>();
        // "done" must be tested before the line is parsed as a pair. If it comes at once the route
        // is empty, which is allowed; if it never comes, Next throws at the end of the file.
        for (string line = lines.Next(); line != EndOfRoute; line = lines.Next())
            route.Add(lines.Pair(line));
        return route;
    }

    /// <summary>The file's lines as a text reader sees them: a carriage return, a line feed or both end one.</summary>
    private sealed class Lines
    {
        private readonly string file;
        private readonly StringReader reader;
        /// <summary>
        /// Number of the line read last, counted from 1; zero until the first Next.
        /// </summary>
        private int number;

        public Lines(string file, string text)
        {
            this.file = file;
            reader = new StringReader(text);
        }

        /// <summary>
        /// Peeks without consuming, so it can be asked between plays and the next line is still
        /// there.
        /// </summary>
        public bool AtEnd => reader.Peek() < 0;

        public string Next()
        {
            string? line = reader.ReadLine();
            number++;
            return line ?? throw new PlayFileException(file, number, "the file ends inside a play");
        }

        public Vector2 NextPair() => Pair(Next());

        /// <summary>
        /// Takes a line already read, so that ReadRoute can look for its end mark first; a fault
        /// still names that line, as nothing has been read since.
        /// </summary>
        public Vector2 Pair(string line) =>
            PlayBankReader.ParsePair(line) ?? throw Fault("expected two numbers \"x y\" or \"" + EndOfRoute + "\", not \"" + line + "\"");

        /// <summary>
        /// Builds the exception without throwing it: callers write "throw lines.Fault(...)", which
        /// lets the compiler see that the path ends there.
        /// </summary>
        public PlayFileException Fault(string what) => new(file, number, what);
    }
}
