using System.Globalization;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Playbooks;

/// <summary>Writes plays in the play-bank line format that <see cref="PlayBankReader"/> reads.</summary>
public static class PlayBankWriter
{
    public const string OffenseFileName = "OPlayFile.txt";
    public const string DefenseFileName = "DPlayFile.txt";

    /// <summary>The ending of a file being written; it takes the bank file's place only once complete.</summary>
    public const string PartialSuffix = ".partial";

    /// <summary>
    /// Rewrites both bank files in <paramref name="directory"/>, each play list in list order.
    /// Both are written in full beside the old ones and flushed to the disk before either is
    /// renamed over its old file, so a failure or a crash while writing leaves the old bank whole.
    /// </summary>
    public static void WriteFiles(string directory, IEnumerable<OPlay> offensivePlays, IEnumerable<DPlay> defensivePlays)
    {
        string o = Path.Combine(directory, OffenseFileName);
        string d = Path.Combine(directory, DefenseFileName);
        try
        {
            WritePartial(o, w => WriteOffense(w, offensivePlays));
            WritePartial(d, w => WriteDefense(w, defensivePlays));
        }
        catch
        {
            File.Delete(o + PartialSuffix);
            File.Delete(d + PartialSuffix);
            throw;
        }
        File.Move(o + PartialSuffix, o, overwrite: true);
        File.Move(d + PartialSuffix, d, overwrite: true);
    }

    private static void WritePartial(string path, Action<TextWriter> write)
    {
        using var stream = new FileStream(path + PartialSuffix, FileMode.Create, FileAccess.Write, FileShare.None);
        using (var w = new StreamWriter(stream, leaveOpen: true))
        {
            write(w);
        }
        stream.Flush(flushToDisk: true);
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
