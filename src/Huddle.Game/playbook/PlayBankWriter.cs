using System.Globalization;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Playbooks;

/// <summary>Writes plays in the play-bank line format that <see cref="PlayBankReader"/> reads.</summary>
public static class PlayBankWriter
{
    public const string OffenseFileName = "OPlayFile.txt";
    public const string DefenseFileName = "DPlayFile.txt";

    /// <summary>Rewrites both bank files in <paramref name="directory"/>, each play list in list order.</summary>
    public static void WriteFiles(string directory, IEnumerable<OPlay> offensivePlays, IEnumerable<DPlay> defensivePlays)
    {
        using (var o = new StreamWriter(Path.Combine(directory, OffenseFileName), append: false))
            WriteOffense(o, offensivePlays);
        using var d = new StreamWriter(Path.Combine(directory, DefenseFileName), append: false);
        WriteDefense(d, defensivePlays);
    }

    public static void WriteOffense(TextWriter w, IEnumerable<OPlay> plays)
    {
        foreach (OPlay play in plays)
        {
            w.WriteLine(play.PlayType);
            WriteTags(w, play.Tags);
            foreach (var (player, instructions) in play.Instructions)
            {
                w.WriteLine("Player: " + player.Type + (play.ElligibleReceivers.Contains(player) ? "e" : ""));
                w.WriteLine(instructions.RouteType);
                WritePair(w, instructions.StartPos);
                WriteRoute(w, instructions.Route);
            }
        }
    }

    public static void WriteDefense(TextWriter w, IEnumerable<DPlay> plays)
    {
        foreach (DPlay play in plays)
        {
            w.WriteLine("defense");
            WriteTags(w, play.Tags);
            foreach (var (player, instructions) in play.Instructions)
            {
                w.WriteLine("Player: " + player.Type);
                w.WriteLine(instructions.CoverageType);
                if (instructions.CoverageType == "zone")
                    WritePair(w, instructions.ZoneSize);
                WritePair(w, instructions.StartPos);
                WriteRoute(w, instructions.Route);
            }
        }
    }

    /// <summary>"x y" with up to seven significant digits, always with a decimal point whatever the locale.</summary>
    public static string FormatPair(Vector2 v) =>
        v.x.ToString("G7", CultureInfo.InvariantCulture) + " " + v.y.ToString("G7", CultureInfo.InvariantCulture);

    private static void WriteTags(TextWriter w, List<string> tags)
    {
        foreach (string tag in tags)
            w.WriteLine(tag);
        w.WriteLine("no more tags");
    }

    private static void WriteRoute(TextWriter w, List<Vector2> route)
    {
        foreach (Vector2 point in route)
            WritePair(w, point);
        w.WriteLine("done");
    }

    private static void WritePair(TextWriter w, Vector2 v) => w.WriteLine(FormatPair(v));
}
