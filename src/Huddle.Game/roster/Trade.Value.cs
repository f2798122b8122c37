using Huddle.Game.Model;

namespace Huddle.Game.Roster;

public sealed partial class Trade
{
    /// <summary>Pick value curve over the overall pick number, highest power first.</summary>
    private static readonly double[] PickCurveCoefficients =
    [
        2.1900000035657285e-08, -3.877799827023409e-06, 0.0002724211954046041,
        -0.009721583686769009, -2.0426506996154785, 77.01577758789062,
    ];

    /// <summary>What an empty roster slot counts in a position's strength.</summary>
    private const float FillerValue = 40f;

    /// <summary>The worth of a trade to a team that takes no part in it.</summary>
    public const double NotASide = -3.4028234663852886e38;

    private static readonly string[] ValuedPositions = ["dl", "db", "qb", "wr", "rb", "ol"];

    /// <summary>The worth of the trade to team: its gain in strength position by position plus the picks it gains less those it gives.</summary>
    public double Value(Team team) => Value(team, new TradeValuation());

    internal double Value(Team team, TradeValuation valuation)
    {
        if (team == offer1.Team)
            return Value(offer1, offer2, valuation);
        if (team == offer2.Team)
            return Value(offer2, offer1, valuation);
        return NotASide;
    }

    /// <summary>The worth to myOffer's team of giving myOffer's items and receiving theirOffer's.</summary>
    public double Value(Offer myOffer, Offer theirOffer) => Value(myOffer, theirOffer, new TradeValuation());

    internal static double Value(Offer myOffer, Offer theirOffer, TradeValuation valuation)
    {
        var team = myOffer.Team;
        var league = team.League;
        var given = PlayersOf(myOffer);
        var received = PlayersOf(theirOffer);

        // Received picks first, then given ones; each keeps the best gain it brings at any position.
        var picks = new List<(DraftPick Pick, bool Received)>();
        foreach (var pick in PicksOf(theirOffer))
            picks.Add((pick, true));
        foreach (var pick in PicksOf(myOffer))
            picks.Add((pick, false));
        var gains = new float[picks.Count];

        int rank = valuation.Rank(team);
        var pickValues = new float[picks.Count];
        for (int i = 0; i < picks.Count; i++)
            pickValues[i] = PickPlayerValue(picks[i].Pick.Round, rank);
        var preferred = valuation.PreferredCounts(team);
        double sum = 0;
        foreach (string position in ValuedPositions)
        {
            int wanted = preferred[position];
            if (wanted == 0)
                continue;
            var inPlayers = received.FindAll(p => p.Type == position);
            var outPlayers = given.FindAll(p => p.Type == position);
            int current = 0;
            var kept = new List<float>();
            foreach (var p in team.players)
            {
                if (p.Type != position)
                    continue;
                current++;
                if (!outPlayers.Contains(p))
                    kept.Add(PlayerValue(league, p, valuation));
            }
            SortBestFirst(kept);
            var inValues = Values(league, inPlayers, valuation);
            var outValues = Values(league, outPlayers, valuation);

            // A free agent stands in for a departing player, but only up to that player's worth.
            var replacements = new List<float>();
            int missing = outPlayers.Count - inPlayers.Count;
            if (missing > 0)
            {
                foreach (var fa in league.freeAgents)
                {
                    if (replacements.Count >= missing)
                        break;
                    if (fa.Type == position)
                        replacements.Add(Math.Min(fa.Overall, outValues[replacements.Count]));
                }
                SortBestFirst(replacements);
            }

            int slots = missing > 0 ? Math.Max(current, wanted) : wanted;
            float before = AvgOvrBefore(kept, outValues, replacements, slots);
            float after = AvgOvrAfter(kept, inValues, replacements, slots);

            for (int i = 0; i < picks.Count; i++)
            {
                // The pick's player joins the kept ones; merging him in as a fourth list takes the same values in the same order.
                float withPickStrength = TopStrength(kept, inValues, replacements, wanted, pickValues[i]);
                float gain = (withPickStrength - before) - (after - before);
                if (gain > gains[i])
                    gains[i] = gain;
            }
            sum += after - before;
        }
        for (int i = 0; i < picks.Count; i++)
            sum += picks[i].Received ? gains[i] : -gains[i];
        return sum;
    }

    /// <summary>The strength of the best numWanted players: the three lists merged best first, empty places counted as 40.</summary>
    public static float AvgOvrBefore(List<float> playerOvrs, List<float> gainedOvrs, List<float> affordableFAOvrs, int numWanted) =>
        TopStrength(playerOvrs, gainedOvrs, affordableFAOvrs, numWanted);

    /// <summary>The same sum as <see cref="AvgOvrBefore"/>, named for the roster after the trade.</summary>
    public static float AvgOvrAfter(List<float> playerOvrs, List<float> gainedOvrs, List<float> affordableFAOvrs, int numWanted) =>
        TopStrength(playerOvrs, gainedOvrs, affordableFAOvrs, numWanted);

    private static float TopStrength(List<float> a, List<float> b, List<float> c, int count) =>
        TopStrength(a, b, c, count, float.NaN);

    /// <summary>The merge of three lists and, unless NaN, one more value.</summary>
    private static float TopStrength(List<float> a, List<float> b, List<float> c, int count, float extra)
    {
        int i = 0, j = 0, k = 0;
        bool extraLeft = !float.IsNaN(extra);
        float sum = 0f;
        for (int taken = 0; taken < count; taken++)
        {
            float best = float.NegativeInfinity;
            int from = -1;
            if (i < a.Count && a[i] > best)
            {
                best = a[i];
                from = 0;
            }
            if (j < b.Count && b[j] > best)
            {
                best = b[j];
                from = 1;
            }
            if (k < c.Count && c[k] > best)
            {
                best = c[k];
                from = 2;
            }
            if (extraLeft && extra > best)
            {
                best = extra;
                from = 3;
            }
            switch (from)
            {
                case 0: i++; break;
                case 1: j++; break;
                case 2: k++; break;
                case 3: extraLeft = false; break;
                default: best = FillerValue; break;
            }
            sum += best;
        }
        return sum;
    }

    /// <summary>A player's worth in a trade: overall plus half a point per year under 32, raised by up to a tenth for a top MVP-score rank.</summary>
    internal static float PlayerValue(Leagues.League league, IPlayer p, TradeValuation valuation)
    {
        float percentile = valuation.Percentile(league, p);
        int age = Math.Clamp(p.Age, 20, 32);
        return (percentile * 0.1f / 100f + 1f) * ((32 - age) * 0.5f + p.Overall);
    }

    /// <summary>The pick curve at the overall pick number a team of this predicted rank would use.</summary>
    internal static float PickCurve(int round, int rank) => GameUtility.Polynomial(PickCurveCoefficients, round * 16 - rank);

    /// <summary>The player a pick stands for: the curve plus a bonus that grows for early rounds and weak teams.</summary>
    internal static float PickPlayerValue(int round, int rank)
    {
        float bonus = ((3 - round) * 0.25f + 0.5f) * (rank / 15f * 12f + 8f);
        return PickCurve(round, rank) + bonus;
    }

    private static List<float> Values(Leagues.League league, List<IPlayer> players, TradeValuation valuation)
    {
        var values = new List<float>(players.Count);
        foreach (var p in players)
            values.Add(PlayerValue(league, p, valuation));
        SortBestFirst(values);
        return values;
    }

    private static void SortBestFirst(List<float> values) => values.Sort(static (x, y) => y.CompareTo(x));

    private static List<IPlayer> PlayersOf(Offer offer) => offer.TradeItems.OfType<PlayerToTrade>().Select(i => i.Player).ToList();

    private static List<DraftPick> PicksOf(Offer offer) => offer.TradeItems.OfType<PickToTrade>().Select(i => i.DraftPick).ToList();
}
