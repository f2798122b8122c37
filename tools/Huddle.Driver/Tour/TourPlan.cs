using System.Diagnostics;
using Huddle.Desktop;
using Huddle.Platform.Core;
using Huddle.Scripted;

namespace Huddle.Driver.Tour;

/// <summary>
/// The play-throughs: "short" (title, a new team, the draft, home, one game day by hand, back
/// home, quit), "full" (a whole year and the next draft) and "continue" (a second process that
/// loads slot 1 from the title and checks the league is the one the first process saved).
/// Exit 0 when the tour went through, 1 when it failed; the index page is written either way.
/// </summary>
internal static class TourPlan
{
    public static readonly string[] Kinds = ["short", "full", "continue", "home"];

    public static int Run(DesktopHost host, string kind, string outDir, int seed, string window)
    {
        var run = new TourRun(host, outDir);
        var errors = new List<string>();
        using var sink = Log.AddSink((level, line) =>
        {
            if (level == Log.Level.Error)
                errors.Add(line);
        });
        var wall = Stopwatch.StartNew();
        string? failure = null;
        try
        {
            switch (kind)
            {
                case "short":
                    Short(run, seed);
                    break;
                case "full":
                    Full(run, seed);
                    break;
                case "home":
                    HomeOnly(run);
                    break;
                default:
                    Continue(run);
                    break;
            }
        }
        catch (TourFailed e)
        {
            failure = e.Message;
        }
        wall.Stop();
        // An exception the game logged fails the tour; other error lines (a computer team that
        // found no play for its roster) are the game's own reports and are listed in the index.
        var exceptions = errors.Where(e => e.Contains("Exception", StringComparison.Ordinal)).ToList();
        if (failure is null && exceptions.Count > 0)
            failure = exceptions.Count + " exceptions logged, the first: " + exceptions[0];
        var figures = new List<string>
        {
            "Tour \"" + kind + "\": " + (failure is null ? "went through" : "FAILED: " + failure),
            $"Wall time {wall.Elapsed.TotalSeconds:0.0} s, {run.Frames} frames, window {window}",
        };
        if (errors.Count > exceptions.Count)
            figures.Add((errors.Count - exceptions.Count) + " error lines logged, the first: " + errors.First(e => !exceptions.Contains(e)));
        if (run.UpdateMs.Count > 0)
            figures.Add($"Game screen, {run.UpdateMs.Count} frames: update median {Percentile(run.UpdateMs, 0.5):0.00} ms, p99 {Percentile(run.UpdateMs, 0.99):0.00} ms; draw median {Percentile(run.DrawMs, 0.5):0.00} ms, p99 {Percentile(run.DrawMs, 0.99):0.00} ms");
        TourIndex.Write(outDir, "Play-through (" + kind + ")", run.Shots, figures);
        foreach (string line in figures)
            Console.WriteLine("tour: " + line);
        return failure is null ? 0 : 1;
    }

    private static void Short(TourRun run, int seed)
    {
        TourSteps.Title(run, "title-menu");
        TourSteps.NewTeam(run, "Medium");
        TourSteps.Draft(run, "draft");
        TourSteps.Home(run, "home", "Home after the draft");
        TourHome.FitUnderCap(run, "week1-cap");
        TourSteps.GameDay(run, "week1", seed);
        TourSteps.Home(run, "home-week2", "Home after the first game day");
        Quit(run);
    }

    /// <summary>
    /// A year: the new team and its draft, the home screen's panels and moves, every game day
    /// by hand, the bracket and the screens after the final, free agency, the next draft, home
    /// of year 2.
    /// </summary>
    private static void Full(TourRun run, int seed)
    {
        TourSteps.Title(run, "title-menu");
        // Easy: a person new to the game, whose wins pay for a juice and reach the playoffs.
        TourSteps.NewTeam(run, "Easy");
        TourSteps.Draft(run, "draft");
        TourSteps.Home(run, "home", "Home after the draft");
        TourHome.FitUnderCap(run, "y1-cap");
        TourHome.Excursions(run, "y1");
        var league = TourSteps.League(run);
        int day = 0;
        bool juiced = false;
        while (!league.offseason)
        {
            day++;
            string prefix = (league.playoffs ? "playoffs" : "week") + league.Week;
            TourHome.FitUnderCap(run, prefix + "-cap");
            TourSteps.GameDay(run, prefix, seed + day);
            TourSteps.AfterGameDay(run, prefix);
            league = TourSteps.League(run);
            if (!juiced && !league.offseason)
                juiced = TourHome.ShopWhenAffordable(run, prefix);
        }
        TourSteps.FreeAgency(run, "fa");
        TourSteps.Draft(run, "draft-y2");
        TourSteps.Home(run, "home-y2", "Home of year 2");
        Quit(run);
    }

    /// <summary>For working on the home excursions alone: a league of --league in slot 1, loaded from the title.</summary>
    private static void HomeOnly(TourRun run)
    {
        TourSteps.Title(run, "title-menu");
        TourSteps.Continue(run);
        TourSteps.Home(run, "home", "Home of the loaded league");
        TourHome.FitUnderCap(run, "cap");
        TourHome.Excursions(run, "home");
    }

    // Quitting keeps what the last save wrote: the second process must continue that league.
    private static void Quit(TourRun run)
    {
        string slot = Huddle.Game.Leagues.SaveManager.SlotPath(1);
        string digest = LeagueDigest.OfSaveFile(slot) ?? throw new TourFailed("slot 1 holds no league at the quit");
        File.WriteAllText(Path.Combine(run.OutDir, LeagueDigest.FileName), digest);
    }

    private static void Continue(TourRun run)
    {
        string path = Path.Combine(run.OutDir, LeagueDigest.FileName);
        if (!File.Exists(path))
            throw new TourFailed("no " + LeagueDigest.FileName + " from a first run in " + run.OutDir);
        string saved = File.ReadAllText(path).Trim();
        TourSteps.Title(run, "continue-title");
        string loaded = TourSteps.Continue(run);
        TourSteps.Home(run, "continue-home", "Home of the continued league");
        if (loaded != saved)
            throw new TourFailed("the continued league differs from the one saved (" + loaded[..12] + " against " + saved[..12] + ")");
    }

    private static double Percentile(IReadOnlyList<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
