/*
 * Turns the driver's command line into one object with a default for each setting left out. Parse
 * walks the arguments in pairs of option and value, checks each value as it is read and, after the
 * loop, checks the combinations, so the order of the options doesn't matter. Bad input ends in a
 * FormatException whose message tells the user what the option takes. The setters are private, so
 * the result can't be altered from outside once Parse returns it.
 */
using System.Globalization;
using Huddle.Scripted;

namespace Huddle.Driver;

/// <summary>The driver's command line.</summary>
internal sealed class DriverOptions
{
    /// <summary>
    /// Repeats by hand the defaults and limits held in the properties and in Parse, so a change
    /// there must be made here too.
    /// </summary>
    public const string Usage =
        "usage: Huddle.Driver [--screen NAME] [--size WIDTHxHEIGHT] [--script FILE] [--out DIR] [--frames N]\n" +
        "                    [--seed N] [--data DIR] [--league YEAR:WEEK] [--slot N] [--coins N] [--gained N] [--user SHOT]\n" +
        "                    [--tour short|full|continue|home] [--tutorials on|off]\n" +
        "  --screen  screen to start on (default: the first screen); PlayMaker works on a fresh copy of the\n" +
        "            built-in bank in OUT/playmaker-bank, which the script command bankcheck reads back\n" +
        "  --size    window size in pixels (default 1280x720)\n" +
        "  --script  commands by frame: FRAME move|down|up|click X Y, FRAME key NAME, FRAME type TEXT, FRAME shot NAME,\n" +
        "            FRAME bankcheck, FRAME quit\n" +
        "            (default: 30 shot start)\n" +
        "  --out     folder for screenshots (default tools/out)\n" +
        "  --frames  run at least this many frames\n" +
        "  --seed    seed of the simulation and presentation random streams (default 1)\n" +
        "  --data    folder for saves and preferences, kept between runs (default: a fresh\n" +
        "            temporary folder, removed afterwards)\n" +
        "  --league  found a game with the run's seed and play it by written results to a point:\n" +
        "            0:0 as founded, YEAR:WEEK (week 1 right after the draft, 12 after the final),\n" +
        "            YEAR:off the off-season, YEAR:draft after free agency; the screens get it\n" +
        "  --slot    save that league to slot 1, 2 or 3 (needs --league)\n" +
        "  --coins   set the coin balance\n" +
        "  --gained  set the coins won since the home screen last showed them\n" +
        "  --user    on the screen Game: the scripted user plays the user's fixture and skips the rest; once the summary\n" +
        "            offers to continue SHOT.png is written, the user taps, SHOT-loading.png follows, and the run ends\n" +
        "  --tutorials on: the tutorial pop-ups show on first use; off (the default): each counts as done when asked for";

    /// <summary>
    /// Null means that the option wasn't given; Parse relies on this to spot combinations that
    /// don't go together.
    /// </summary>
    public string? Screen { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public string? ScriptPath { get; private set; }
    public string OutDir { get; private set; } = Path.Combine("tools", "out");
    /// <summary>
    /// Stays 0 when --frames isn't given; a given value is at least 1.
    /// </summary>
    public int MinFrames { get; private set; }
    public int Seed { get; private set; } = 1;
    public string? DataDir { get; private set; }
    public bool Help { get; private set; }
    public LeaguePoint? League { get; private set; }
    public int? Slot { get; private set; }
    /// <summary>
    /// Nullable, so that "--coins 0", which sets an empty balance, differs from leaving the option
    /// out. The same holds for Gained.
    /// </summary>
    public int? Coins { get; private set; }
    public int? Gained { get; private set; }
    public string? UserShot { get; private set; }
    public string? Tour { get; private set; }
    public bool Tutorials { get; private set; }

    /// <exception cref="FormatException">On an unknown option or a bad value.</exception>
    public static DriverOptions Parse(string[] args)
    {
        var options = new DriverOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // Help is the only option without a value. Parsing goes on after it, so a bad argument
            // elsewhere still throws, even when help was asked for.
            if (arg is "-h" or "--help")
            {
                options.Help = true;
                continue;
            }
            // Tested before the option is recognised, so an unknown word at the very end is
            // reported as needing a value, not as unknown.
            if (i + 1 >= args.Length)
                throw new FormatException(arg + " needs a value");
            // Moves the index on to the value, so the loop's own step then lands on the next
            // option. The value is taken whatever it looks like, and when an option is repeated
            // the last one counts.
            string value = args[++i];
            switch (arg)
            {
                case "--screen":
                    options.Screen = value;
                    break;
                case "--size":
                    (options.Width, options.Height) = ParseSize(value);
                    break;
                case "--script":
                    options.ScriptPath = value;
                    break;
                case "--out":
                    options.OutDir = value;
                    break;
                case "--frames":
                    // NumberStyles.None accepts digits alone: "+5", "-5" and " 5" fail, and so
                    // does a number too large for an int. Zero parses but is refused by the second
                    // test.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        throw new FormatException("--frames takes a positive whole number");
                    options.MinFrames = frames;
                    break;
                case "--seed":
                    // Unlike the counts, a seed may carry a sign, so -7 is accepted.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        throw new FormatException("--seed takes a whole number");
                    options.Seed = seed;
                    break;
                case "--data":
                    options.DataDir = value;
                    break;
                case "--league":
                    // The form of the value is left to LeaguePoint.Parse; the rules on combining
                    // it with other options come after the loop.
                    options.League = LeaguePoint.Parse(value);
                    break;
                case "--slot":
                    // The range test runs only if the number parsed, and it refuses 0 as well as
                    // 4.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int slot) || slot is < 1 or > 3)
                        throw new FormatException("--slot takes 1, 2 or 3");
                    options.Slot = slot;
                    break;
                case "--coins":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int coins))
                        throw new FormatException("--coins takes a whole number from 0");
                    options.Coins = coins;
                    break;
                case "--gained":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int gained))
                        throw new FormatException("--gained takes a whole number from 0");
                    options.Gained = gained;
                    break;
                case "--user":
                    // The value becomes the start of a file name, so it may not be empty, hold a
                    // slash of either kind or begin with a dot: "end" passes, while "../end" and
                    // ".end" are refused.
                    if (value.Length == 0 || value.IndexOfAny(['/', '\\']) >= 0 || value.StartsWith('.'))
                        throw new FormatException("--user takes a screenshot name, not a path");
                    options.UserShot = value;
                    break;
                case "--tour":
                    // The full name is needed here, because plain Tour means this class's string
                    // property. The kinds come from TourPlan, so the check and the message both
                    // follow its list.
                    if (!Huddle.Driver.Tour.TourPlan.Kinds.Contains(value))
                        throw new FormatException("--tour takes " + string.Join(", ", Huddle.Driver.Tour.TourPlan.Kinds));
                    options.Tour = value;
                    break;
                case "--tutorials":
                    // Matches exact lower case, so "On" is refused.
                    options.Tutorials = value switch
                    {
                        "on" => true,
                        "off" => false,
                        _ => throw new FormatException("--tutorials takes on or off"),
                    };
                    break;
                default:
                    throw new FormatException("unknown option " + arg);
            }
        }
        // A missing slot is null, which also differs from 1, so this one test covers both no
        // --slot and a wrong one.
        if (options.Tour == "home" && (options.League is null || options.Slot != 1))
            throw new FormatException("--tour home loads slot 1: give --league and --slot 1");
        // Only the home tour may come with a league: "--tour short --league 1:5" is refused, while
        // "--tour home --league 1:5 --slot 1" passes.
        if (options.Tour is not null && (options.Screen is not null || options.ScriptPath is not null
            || (options.League is not null && options.Tour != "home")))
            throw new FormatException("--tour starts from the title with a fresh game; it takes no --screen, --league or --script");
        // The default data folder is a fresh temporary one, which would hold no earlier game to
        // continue.
        if (options.Tour == "continue" && options.DataDir is null)
            throw new FormatException("--tour continue needs the --data folder of the first run");
        // Also catches "--tour short --slot 1": the tour checks above let it through, but there is
        // no league to save.
        if (options.Slot is not null && options.League is null)
            throw new FormatException("--slot saves the league of --league; give both");
        return options;
    }

    /// <summary>
    /// Reads sizes such as "1920x1080" and throws on anything else, so the caller gets a pair
    /// within the limits or nothing.
    /// </summary>
    private static (int, int) ParseSize(string text)
    {
        // Lower-casing first lets "1920X1080" through as well.
        string[] parts = text.ToLowerInvariant().Split('x');
        // Exactly two parts are required, so "1280x720x2" fails. Each part must be digits only and
        // within range: "100x200" is refused because the width is below 160.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 160 and <= 7680 && h is >= 120 and <= 4320)
            return (w, h);
        throw new FormatException("--size takes WIDTHxHEIGHT, e.g. 1920x1080");
    }
}
