/*
 * Turns the results of a match soak into a text report: percentiles per game, rates over all
 * games, and a closing verdict. Format builds the sections in order; its local Row sorts one
 * sample and reads three percentiles from it through Pct. The verdict rests on the shares and
 * totals over all games, not on the percentile rows. Numbers are formatted with the invariant
 * culture, so the text doesn't vary with the machine's settings.
 */
using System.Globalization;
using System.Text;

namespace Huddle.Bench;

/// <summary>
/// The distribution table of a match soak: median and 10th/90th percentiles per game, the
/// league-wide rates, and the checks that say whether it looks like football.
/// </summary>
internal static class SoakTable
{
    /// <summary>
    /// An empty list doesn't throw: the rows and rates come out as 0, and the verdict then reports
    /// the run as not plausible.
    /// </summary>
    public static string Format(IReadOnlyList<SoakGame> games)
    {
        var sb = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        sb.AppendLine(string.Format(inv, "{0} games", games.Count));
        sb.AppendLine(string.Format(inv, "{0,-28} {1,8} {2,8} {3,8}", "per game", "p10", "median", "p90"));
        void Row(string name, IEnumerable<double> values)
        {
            // Pct expects ascending values, so the sort has to happen here.
            var v = values.OrderBy(x => x).ToList();
            sb.AppendLine(string.Format(inv, "{0,-28} {1,8:0.##} {2,8:0.##} {3,8:0.##}", name, Pct(v, 0.1), Pct(v, 0.5), Pct(v, 0.9)));
        }
        // Both teams count separately, so this sample has twice as many values as there are games.
        Row("points per team", games.SelectMany(g => new double[] { g.HomePoints, g.AwayPoints }));
        Row("margin", games.Select(g => (double)Math.Abs(g.HomePoints - g.AwayPoints)));
        // Games without attempts are left out, since 0 / 0 would put NaN into the sample.
        Row("completion rate", games.Where(g => g.Attempts > 0).Select(g => (double)g.Completions / g.Attempts));
        Row("yards per carry", games.Where(g => g.Rushes > 0).Select(g => (double)g.RushYards / g.Rushes));
        Row("yards per pass attempt", games.Where(g => g.Attempts > 0).Select(g => (double)g.PassYards / g.Attempts));
        Row("sacks", games.Select(g => (double)g.Sacks));
        Row("interceptions", games.Select(g => (double)g.Interceptions));
        Row("plays", games.Select(g => (double)g.Plays));
        // The filter looks at Plays but the divisor is runs plus passes, so Math.Max covers a game
        // whose plays were neither.
        Row("run share", games.Where(g => g.Plays > 0).Select(g => (double)g.RunPlays / Math.Max(1, g.RunPlays + g.PassPlays)));

        // At least 1, so the shares below are 0 instead of NaN when there are no games.
        int n = Math.Max(1, games.Count);
        double ot = games.Count(g => g.Overtime) / (double)n;
        double byMoreThanFg = games.Count(g => Math.Abs(g.HomePoints - g.AwayPoints) > 3) / (double)n;
        double under40 = games.Count(g => Math.Abs(g.HomePoints - g.AwayPoints) < 40) / (double)n;
        double att = games.Sum(g => g.Attempts);
        // Divides totals, so games with many attempts weigh more. Games of 10/10 and 10/30 give
        // 20/40 = 50 %, whereas the mean of their two rates would be about 67 %.
        double comp = att > 0 ? games.Sum(g => g.Completions) / att : 0;
        double car = games.Sum(g => g.Rushes);
        double ypc = car > 0 ? games.Sum(g => g.RushYards) / car : 0;
        sb.AppendLine(string.Format(inv, "overtime share {0:0.0%}; decided by more than 3 {1:0.0%}; by fewer than 40 {2:0.0%}", ot, byMoreThanFg, under40));
        sb.AppendLine(string.Format(inv, "all games: completion {0:0.0%}, yards per carry {1:0.00}, pass share {2:0.0%}",
            comp, ypc, games.Sum(g => g.PassPlays) / Math.Max(1.0, games.Sum(g => g.PassPlays + g.RunPlays))));

        var problems = new List<string>();
        // The limits differ at their edges: a share of exactly 0.5 fails here and in the next
        // check, completion of exactly 0.45 or 0.75 passes, and an overtime share of exactly 0.15
        // fails.
        if (byMoreThanFg <= 0.5)
            problems.Add("most games are not decided by more than a field goal");
        if (under40 <= 0.5)
            problems.Add("most games are decided by 40 or more");
        if (comp < 0.45 || comp > 0.75)
            problems.Add("completion outside 45-75 %");
        if (ypc < 2 || ypc > 8)
            problems.Add("yards per carry outside 2-8");
        if (ot >= 0.15)
            problems.Add("15 % or more of games in overtime");
        foreach (var (name, sum) in new (string, int)[]
        {
            ("points", games.Sum(g => g.HomePoints + g.AwayPoints)), ("attempts", games.Sum(g => g.Attempts)),
            ("completions", games.Sum(g => g.Completions)), ("pass yards", games.Sum(g => g.PassYards)),
            ("rushes", games.Sum(g => g.Rushes)), ("rush yards", games.Sum(g => g.RushYards)),
            ("sacks", games.Sum(g => g.Sacks)), ("interceptions", games.Sum(g => g.Interceptions)),
            ("run plays", games.Sum(g => g.RunPlays)), ("pass plays", games.Sum(g => g.PassPlays)),
        })
        {
            // A total of zero over the whole run is taken as a sign that the figure isn't being
            // counted, so a very short run can trip this too.
            if (sum == 0)
                problems.Add(name + " stuck at zero");
        }
        sb.AppendLine(problems.Count == 0 ? "looks like football" : "NOT PLAUSIBLE: " + string.Join("; ", problems));
        return sb.ToString();
    }

    /// <summary>Nearest-rank percentile of sorted values; 0 for none.</summary>
    public static double Pct(IReadOnlyList<double> sorted, double q)
    {
        if (sorted.Count == 0)
            return 0;
        // With 10 values, q 0.1 gives index 0, 0.5 gives 4 and 0.9 gives 8, so the median of an
        // even count is the lower middle value and not an average.
        int i = (int)Math.Ceiling(q * sorted.Count) - 1;
        // The clamp matters for q = 0, where the index would be -1, and for q above 1.
        return sorted[Math.Clamp(i, 0, sorted.Count - 1)];
    }
}
