using System.Globalization;

namespace Huddle.Driver;

/// <summary>The driver's command line.</summary>
internal sealed class DriverOptions
{
    public const string Usage =
        "usage: Huddle.Driver [--screen NAME] [--size WIDTHxHEIGHT] [--script FILE] [--out DIR] [--frames N]\n" +
        "                    [--seed N] [--data DIR]\n" +
        "  --screen  screen to start on (default: the first screen)\n" +
        "  --size    window size in pixels (default 1280x720)\n" +
        "  --script  commands by frame: FRAME move|down|up|click X Y, FRAME key NAME, FRAME shot NAME, FRAME quit\n" +
        "            (default: 30 shot start)\n" +
        "  --out     folder for screenshots (default tools/out)\n" +
        "  --frames  run at least this many frames\n" +
        "  --seed    seed of the simulation and presentation random streams (default 1)\n" +
        "  --data    folder for saves and preferences, kept between runs (default: a fresh\n" +
        "            temporary folder, removed afterwards)";

    public string? Screen { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public string? ScriptPath { get; private set; }
    public string OutDir { get; private set; } = Path.Combine("tools", "out");
    public int MinFrames { get; private set; }
    public int Seed { get; private set; } = 1;
    public string? DataDir { get; private set; }
    public bool Help { get; private set; }

    /// <exception cref="FormatException">On an unknown option or a bad value.</exception>
    public static DriverOptions Parse(string[] args)
    {
        var options = new DriverOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (arg is "-h" or "--help")
            {
                options.Help = true;
                continue;
            }
            if (i + 1 >= args.Length)
                throw new FormatException(arg + " needs a value");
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
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        throw new FormatException("--frames takes a positive whole number");
                    options.MinFrames = frames;
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        throw new FormatException("--seed takes a whole number");
                    options.Seed = seed;
                    break;
                case "--data":
                    options.DataDir = value;
                    break;
                default:
                    throw new FormatException("unknown option " + arg);
            }
        }
        return options;
    }

    private static (int, int) ParseSize(string text)
    {
        string[] parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 160 and <= 7680 && h is >= 120 and <= 4320)
            return (w, h);
        throw new FormatException("--size takes WIDTHxHEIGHT, e.g. 1920x1080");
    }
}
