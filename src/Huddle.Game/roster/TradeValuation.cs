using Huddle.Game.Leagues;
using Huddle.Game.Model;

namespace Huddle.Game.Roster;

/// <summary>
/// What a valuation reads of the league besides the rosters: MVP-score percentiles and the
/// predicted ranking. One instance serves one moment of the league; a proposal search, which
/// changes nothing while it runs, shares one across all its trials instead of re-ranking every
/// position for every player of every bundle it tries.
/// </summary>
internal sealed class TradeValuation
{
    private readonly Dictionary<string, float[]> scoresByPosition = new();
    private readonly Dictionary<IPlayer, float> percentiles = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Team, int> ranks = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Team, Dictionary<string, int>> preferred = new(ReferenceEqualityComparer.Instance);
    private League? averagesSetFor;

    /// <summary>
    /// The same figure as <see cref="League.MVPScorePercentile"/> without the free agents: the rank
    /// of the first rostered player of the position whose score equals p's, which in a list
    /// sorted best first is the number of players scoring more.
    /// </summary>
    public float Percentile(League league, IPlayer p)
    {
        if (!percentiles.TryGetValue(p, out float percentile))
        {
            percentile = RankOf(league, p);
            percentiles[p] = percentile;
        }
        return percentile;
    }

    private float RankOf(League league, IPlayer p)
    {
        if (p.Overall < 50f)
            return 0f;
        var scores = PositionScores(league, p.Type);
        float score = MVPComparer.MVPScore(p);
        int greater = 0;
        while (greater < scores.Length && scores[greater] > score)
            greater++;
        if (greater == scores.Length || scores[greater] != score)
            return 0f;
        return (1f - (greater + 1) / (float)scores.Length) * 100f;
    }

    /// <summary>The scores of the position's rostered players, best first, under the league's averages of this moment.</summary>
    private float[] PositionScores(League league, string type)
    {
        if (scoresByPosition.TryGetValue(type, out var scores))
            return scores;
        // A new MVP comparer recomputes the averages whenever the league's year is not 0.
        if (averagesSetFor != league && league.Year != 0)
        {
            new MVPComparer { yearOfAvg = league.Year }.SetLeagueAverages(league);
            averagesSetFor = league;
        }
        var list = new List<float>();
        foreach (var team in league.teams)
        {
            foreach (var q in team.players)
            {
                if (q.Type == type)
                    list.Add(MVPComparer.MVPScore(q));
            }
        }
        list.Sort(static (x, y) => y.CompareTo(x));
        scores = list.ToArray();
        scoresByPosition[type] = scores;
        return scores;
    }

    /// <summary>The team's preferred count per position, read once.</summary>
    public Dictionary<string, int> PreferredCounts(Team team)
    {
        if (!preferred.TryGetValue(team, out var counts))
        {
            counts = team.TradePreferredCounts();
            preferred[team] = counts;
        }
        return counts;
    }

    public int Rank(Team team)
    {
        if (!ranks.TryGetValue(team, out int rank))
        {
            var ranking = Ranking(team.League);
            for (int i = 0; i < ranking.Count; i++)
                ranks[ranking[i]] = i;
            rank = ranks.GetValueOrDefault(team, -1);
            ranks[team] = rank;
        }
        return rank;
    }

    /// <summary>A copy of the league's teams in predicted order, best first.</summary>
    public static List<Team> Ranking(League league)
    {
        var ranking = new List<Team>(league.teams);
        ranking.Sort(new PredictedStandingsComp());
        return ranking;
    }

    /// <summary>The team's place in the predicted standings, 0 the best; -1 for a team outside the league's list.</summary>
    public static int PredictedRank(Team team) => Ranking(team.League).IndexOf(team);
}
