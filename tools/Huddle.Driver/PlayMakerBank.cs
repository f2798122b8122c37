using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Resources;

namespace Huddle.Driver;

/// <summary>
/// The authoring tool in a driver run works on a fresh copy of the built-in bank, never on the
/// bank itself; <c>bankcheck</c> reads the copy back the way the game reads its bank and tells
/// which plays differ from the built-in ones.
/// </summary>
internal static class PlayMakerBank
{
    public const string FolderName = "playmaker-bank";

    /// <summary>Copies both built-in bank files into OUT/playmaker-bank, replacing an earlier copy; returns the folder.</summary>
    public static string Prepare(string outDir)
    {
        string folder = Path.GetFullPath(Path.Combine(outDir, FolderName));
        Directory.CreateDirectory(folder);
        foreach (string file in new[] { PlayBankWriter.OffenseFileName, PlayBankWriter.DefenseFileName })
            File.Copy(Path.Combine(TextResources.Root, "text", file), Path.Combine(folder, file), overwrite: true);
        return folder;
    }

    /// <summary>
    /// The copy and the built-in bank, each read by the game's reader and written out play by
    /// play: prints every play that differs and returns true when at least one does and the
    /// copy read without a fault.
    /// </summary>
    public static bool Check(string folder)
    {
        var team = new Team { Name = "Templates", League = new League { Year = 1 }, players = new(), pendingPlayers = new() };
        var faults = new List<string>();
        using var sink = Huddle.Platform.Core.Log.AddSink((level, line) =>
        {
            if (level == Huddle.Platform.Core.Log.Level.Error)
                faults.Add(line);
        });
        string Text(string dir, string file) => File.ReadAllText(Path.Combine(dir, file));
        string builtIn = Path.Combine(TextResources.Root, "text");
        var before = Offense(PlayBankReader.ReadOffense(Text(builtIn, PlayBankWriter.OffenseFileName), team))
            .Concat(Defense(PlayBankReader.ReadDefense(Text(builtIn, PlayBankWriter.DefenseFileName), team))).ToList();
        var after = Offense(PlayBankReader.ReadOffense(Text(folder, PlayBankWriter.OffenseFileName), team))
            .Concat(Defense(PlayBankReader.ReadDefense(Text(folder, PlayBankWriter.DefenseFileName), team))).ToList();
        int changed = 0;
        for (int i = 0; i < Math.Max(before.Count, after.Count); i++)
        {
            string? was = i < before.Count ? before[i] : null;
            string? now = i < after.Count ? after[i] : null;
            if (was == now)
                continue;
            changed++;
            Console.WriteLine("driver: bankcheck: play " + i + " of the game's bank (newest first) differs from the built-in one:");
            Console.WriteLine("  was: " + (was ?? "(none)").Replace(Environment.NewLine, " | ", StringComparison.Ordinal));
            Console.WriteLine("  now: " + (now ?? "(none)").Replace(Environment.NewLine, " | ", StringComparison.Ordinal));
        }
        foreach (string fault in faults)
            Console.WriteLine("driver: bankcheck: the game's reader: " + fault);
        Console.WriteLine($"driver: bankcheck: {after.Count} plays read back from {folder}, {changed} changed");
        return changed > 0 && faults.Count == 0;
    }

    private static IEnumerable<string> Offense(List<OPlay> plays) => plays.Select(p =>
    {
        var w = new StringWriter();
        PlayBankWriter.WriteOffense(w, [p]);
        return w.ToString();
    });

    private static IEnumerable<string> Defense(List<DPlay> plays) => plays.Select(p =>
    {
        var w = new StringWriter();
        PlayBankWriter.WriteDefense(w, [p]);
        return w.ToString();
    });
}
