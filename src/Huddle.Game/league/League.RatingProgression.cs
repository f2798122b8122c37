using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Leagues;

public partial class League
{
    /// <summary>Changes the ratings of the quarterbacks; accuracy and arm are their third and fourth ratings.</summary>
    public void UpdateQBRatings() => UpdateRatings(quarterbacks, QuarterbackRatings);

    public void UpdateWRRatings() => UpdateRatings(wideReceivers, PlayerRatings);

    public void UpdateRBRatings() => UpdateRatings(runningbacks, PlayerRatings);

    public void UpdateOLRatings() => UpdateRatings(oLinemen, PlayerRatings);

    public void UpdateDLRatings() => UpdateRatings(dLinemen, PlayerRatings);

    public void UpdateDBRatings() => UpdateRatings(defensiveBacks, PlayerRatings);

    /// <summary>How a position's third and fourth ratings are read and written.</summary>
    private sealed record PositionRatings(
        Func<IPlayer, float> Third, Action<IPlayer, float> SetThird,
        Func<IPlayer, float> Fourth, Action<IPlayer, float> SetFourth);

    private static readonly PositionRatings QuarterbackRatings = new(
        p => ((Quarterback)p).Accuracy, (p, v) => ((Quarterback)p).Accuracy = v,
        p => ((Quarterback)p).ArmStrength, (p, v) => ((Quarterback)p).ArmStrength = v);

    private static readonly PositionRatings PlayerRatings = new(
        p => p.Hands, (p, v) => p.Hands = v,
        p => p.Strength, (p, v) => p.Strength = v);

    /// <summary>The age from which a player declines: three quarters of the way from 20 to his retiring age.</summary>
    public static float DeclineAge(IPlayer p) => (p.RetiringAge - 20) * 0.75f + 20f;

    public static bool IsYoungForProgression(IPlayer p) => p.Age < DeclineAge(p);

    /// <summary>
    /// One season of rating change at a position: a base change up for the young and down for
    /// the old, scaled by rank in usage and in performance among the players who played, plus
    /// noise. Players on no team who recorded nothing are left alone.
    /// </summary>
    private static void UpdateRatings(List<IPlayer> position, PositionRatings ratings)
    {
        var changed = new List<IPlayer>();
        foreach (var p in position)
        {
            if (p.Team is not null || p.HasRecordedStat())
                changed.Add(p);
        }
        int n = changed.Count;
        if (n == 0)
            return;

        var change = new Dictionary<IPlayer, float>(n, ReferenceEqualityComparer.Instance);
        foreach (var p in changed)
            change[p] = (IsYoungForProgression(p) ? 1f : -1f) * (changeRange / 3f);

        changed.Sort(new PlayerUsageComparer());
        ApplyRankFactor(changed, change);
        changed.Sort(new PlayerPerformanceComparer());
        ApplyRankFactor(changed, change);

        foreach (var p in changed)
        {
            float s = change[p];
            float overall = p.Overall;
            float speed = p.Speed;
            float size = p.Size;
            float third = ratings.Third(p);
            float fourth = ratings.Fourth(p);

            p.Size = p.Size + (s + Noise()) * 0.5f;
            p.Speed = p.Speed + (s + Noise()) * 0.5f;
            ratings.SetThird(p, ratings.Third(p) + s + Noise());
            ratings.SetFourth(p, ratings.Fourth(p) + s + Noise());

            p.UpdateOverall();
            p.OverallChange = p.Overall - overall;
            p.StatChanges = [p.Speed - speed, p.Size - size, ratings.Third(p) - third, ratings.Fourth(p) - fourth];
        }
    }

    /// <summary>The young gain most at the top of the order (1.5) and the old lose least there (0.5).</summary>
    private static void ApplyRankFactor(List<IPlayer> ranked, Dictionary<IPlayer, float> change)
    {
        int n = ranked.Count;
        for (int i = 0; i < n; i++)
        {
            var p = ranked[i];
            float factor = IsYoungForProgression(p) ? (float)(n - i) / n + 0.5f : (float)i / n + 0.5f;
            change[p] *= factor;
        }
    }

    private static float Noise() => (Rng.Shared.Value - 0.5f) * 1.5f;

    /// <summary>Players of a position by how much they were used this season, most first; -1 for a player on no team.</summary>
    public sealed class PlayerUsageComparer : IComparer<IPlayer>
    {
        public int Compare(IPlayer? p1, IPlayer? p2) => GetStat(p2!).CompareTo(GetStat(p1!));

        public static int GetStat(IPlayer p)
        {
            if (p.Team is null)
                return -1;
            var s = p.Stats.StatsSeason;
            return p switch
            {
                Quarterback => s["Attempts"],
                WideReceiver => s["Catches"] + s["Drops"],
                Runningback => s["Catches"] + s["Drops"] + s["Rushes"],
                OLineman => s["BlockWins"] + s["BlockLosses"],
                DLineman => s["Tackles"],
                DefensiveBack => s["Tackles"],
                _ => -1,
            };
        }
    }

    /// <summary>Players of a position by how well they did this season, best first; -1 for a player on no team.</summary>
    public sealed class PlayerPerformanceComparer : IComparer<IPlayer>
    {
        public int Compare(IPlayer? p1, IPlayer? p2) => GetStat(p2!).CompareTo(GetStat(p1!));

        public static int GetStat(IPlayer p)
        {
            if (p.Team is null)
                return -1;
            var s = p.Stats.StatsSeason;
            return p switch
            {
                Quarterback => s["YardsPassing"] + s["YardsRushing"],
                WideReceiver => s["Yards"],
                Runningback => s["Yards"] + s["RecYards"],
                OLineman => s["Pancakes"],
                DLineman => s["TacklesForLoss"] + s["Sacks"],
                DefensiveBack => s["Interceptions"] + s["TacklesForLoss"] + s["Sacks"],
                _ => -1,
            };
        }
    }
}
