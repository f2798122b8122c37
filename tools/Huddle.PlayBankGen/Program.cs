using Huddle.Game.Model;
using Huddle.Game.Playbooks;

namespace Huddle.PlayBankGen;

/// <summary>
/// Writes the built-in play bank to assets/text (or --out DIR). With --png FILE it also reads the
/// written files back the way the game does and draws every play.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        string? outDir = null;
        string? png = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--out")
                outDir = args[i + 1];
            else if (args[i] == "--png")
                png = args[i + 1];
        }
        outDir ??= Path.Combine(RepositoryRoot(), "assets", "text");
        Directory.CreateDirectory(outDir);

        List<OPlay> offense = OffenseBank.Build();
        List<DPlay> defense = DefenseBank.Build();
        PlayBankWriter.WriteFiles(outDir, offense, defense);
        Console.WriteLine($"{offense.Count} offensive and {defense.Count} defensive plays written to {outDir}");

        if (png is not null)
        {
            Team templates = TemplateTeam.Make();
            var readO = PlayBankReader.ReadOffense(File.ReadAllText(Path.Combine(outDir, PlayBankWriter.OffenseFileName)), templates);
            var readD = PlayBankReader.ReadDefense(File.ReadAllText(Path.Combine(outDir, PlayBankWriter.DefenseFileName)), templates);
            // The reader lists the newest play first; draw them in document order.
            readO.Reverse();
            readD.Reverse();
            PlayPicture.Write(png, readO, readD);
            Console.WriteLine($"{readO.Count + readD.Count} plays drawn to {png}");
        }
        return 0;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Huddle.sln")))
                return dir.FullName;
        }
        throw new InvalidOperationException("run inside the repository or pass --out DIR");
    }
}
