using Huddle.Game.Roster;
using Huddle.Platform.Core;

namespace Huddle.Game.Model;

public partial class Team
{
    /// <summary>
    /// The most picks of one side a proposal tries in every combination. Picks pile up through
    /// trades and the combinations double with each one; the most valuable picks (the earliest
    /// rounds) are the ones that can balance a deal.
    /// </summary>
    public const int MaxPicksTried = 6;

    private const float PartnerMinimumGain = 5f;
    private const float MaximumValueGap = 25f;
    private const int BundleSize = 3;

    /// <summary>The preferred number of players at each position, as the trade valuation reads it.</summary>
    internal Dictionary<string, int> TradePreferredCounts() => PreferredCounts();

    /// <summary>
    /// A trade this team proposes, or null: a player of its own to give that passes every trait
    /// of myTraits, one to ask for (and up to two of his teammates) that pass every trait of
    /// theirTraits, balanced with draft picks until both sides gain and the gains are close.
    /// Nothing is changed or carried out.
    /// </summary>
    public Trade? CreateTrade(List<string> myTraits, List<string> theirTraits)
    {
        var valuation = new TradeValuation();
        var preferred = PreferredCounts();
        bool pickTrait = myTraits.Contains("pick1") || myTraits.Contains("pick2") || myTraits.Contains("pick3");

        var offerable = players.FindAll(p => Tradeable(p) && PassesMyTraits(p, myTraits, preferred, valuation));
        IPlayer? offered = offerable.Count > 0 ? offerable[Rng.Shared.Range(0, offerable.Count)] : null;
        if (offered is null && !pickTrait)
            return null;

        var candidates = new List<IPlayer>();
        if (!(theirTraits.Contains("picks") && theirTraits.Count < 2))
        {
            var depth = OwnDepth(offered);
            foreach (var p in League.activePlayers)
            {
                if (p.Team is { } owner && owner != this && owner.Tradeable(p) && PassesTheirTraits(p, theirTraits, offered, preferred, depth))
                    candidates.Add(p);
            }
            candidates.Sort(new OverallComp());
        }
        IPlayer? asked = null;
        if (candidates.Count > 0)
            asked = candidates[Rng.Shared.Range(0, Math.Max(1, (int)(candidates.Count * 0.25)))];

        Team partner;
        if (asked is not null)
            partner = asked.Team!;
        else if (theirTraits.Contains("picks") && League.teams.Exists(t => t != this))
            partner = RandomOtherTeam();
        else
            return null;

        var mine = new List<TradeItem>();
        if (offered is not null)
            mine.Add(new PlayerToTrade(offered));
        var theirs = new List<TradeItem>();

        if (asked is not null)
        {
            var bundle = new List<IPlayer> { asked };
            foreach (var p in candidates)
            {
                if (bundle.Count >= BundleSize)
                    break;
                if (p != asked && p.Team == partner)
                    bundle.Add(p);
            }
            var subsets = GameUtility.PowerSet(bundle.ToArray()).Skip(1).Select(AsItems);
            var best = BestTrial(partner, mine, theirs, subsets, onMySide: false, valuation);
            theirs = best?.Offer2.TradeItems ?? [new PlayerToTrade(asked)];
        }

        var deal = new Trade(new Offer(this, mine), new Offer(partner, theirs));
        double v = deal.Value(this, valuation);
        double w = deal.Value(partner, valuation);
        if (w <= PartnerMinimumGain && v <= 0 && mine.Count > 0 && theirs.Count > 0)
            return null;
        if (w <= PartnerMinimumGain)
        {
            var ownPicks = MostValuablePicks(draftPicks.FindAll(pick =>
                (pick.Round == 1 && myTraits.Contains("pick1"))
                || (pick.Round == 2 && myTraits.Contains("pick2"))
                || (pick.Round == 3 && myTraits.Contains("pick3"))));
            return BestTrial(partner, mine, theirs, GameUtility.PowerSet(ownPicks).Select(AsItems), onMySide: true, valuation);
        }
        if (v > 0)
            return deal;
        if (!theirTraits.Contains("picks"))
            return null;
        var partnerPicks = GameUtility.PowerSet(MostValuablePicks(partner.draftPicks)).Select(AsItems);
        return BestTrial(partner, mine, theirs, partnerPicks, onMySide: false, valuation);
    }

    /// <summary>
    /// Tries each subset added to one side's items and returns the acceptable trial worth most to
    /// this team (the first of equals), or null. Every trial owns its item lists.
    /// </summary>
    private Trade? BestTrial(Team partner, List<TradeItem> mine, List<TradeItem> theirs, IEnumerable<List<TradeItem>> subsets,
        bool onMySide, TradeValuation valuation)
    {
        Trade? best = null;
        double bestValue = double.NegativeInfinity;
        foreach (var added in subsets)
        {
            var myItems = new List<TradeItem>(mine);
            var theirItems = new List<TradeItem>(theirs);
            (onMySide ? myItems : theirItems).AddRange(added);
            var trial = new Trade(new Offer(this, myItems), new Offer(partner, theirItems));
            double v = trial.Value(this, valuation);
            double w = trial.Value(partner, valuation);
            if (v > 0 && w > PartnerMinimumGain && MathF.Abs((float)(v - w)) < MaximumValueGap && v > bestValue)
            {
                best = trial;
                bestValue = v;
            }
        }
        return best;
    }

    private static List<TradeItem> AsItems(IPlayer[] subset) => subset.Select(p => (TradeItem)new PlayerToTrade(p)).ToList();

    private static List<TradeItem> AsItems(DraftPick[] subset) => subset.Select(pick => (TradeItem)new PickToTrade(pick)).ToList();

    /// <summary>
    /// Up to <see cref="MaxPicksTried"/> picks of the earliest rounds, which every team values
    /// highest, kept in the order the team holds them: that order decides between equal trials.
    /// </summary>
    private static DraftPick[] MostValuablePicks(List<DraftPick> picks)
    {
        if (picks.Count <= MaxPicksTried)
            return picks.ToArray();
        var tried = picks.OrderBy(pick => pick.Round).Take(MaxPicksTried).ToHashSet(ReferenceEqualityComparer.Instance);
        return picks.FindAll(tried.Contains).ToArray();
    }

    /// <summary>A player the team could hand over now: on its roster, not retired and not awaiting re-signing.</summary>
    private bool Tradeable(IPlayer p) => !p.Retired && !pendingPlayers.Contains(p);

    private bool PassesMyTraits(IPlayer p, List<string> traits, Dictionary<string, int> preferred, TradeValuation valuation)
    {
        if (traits.Contains("old") && p.Age < 33)
            return false;
        if (traits.Contains("poor") && valuation.Percentile(League, p) > 25f)
            return false;
        if (traits.Contains("extra"))
        {
            var atPosition = players.FindAll(q => q.Type == p.Type);
            if (atPosition.Count <= preferred.GetValueOrDefault(p.Type)
                || atPosition[^1].Overall < 50f
                || !atPosition.Exists(q => q.Overall > p.Overall))
                return false;
        }
        return true;
    }

    private static bool PassesTheirTraits(IPlayer p, List<string> traits, IPlayer? offered, Dictionary<string, int> preferred,
        Dictionary<string, List<IPlayer>> depth)
    {
        if (traits.Contains("young") && p.Age > 32)
            return false;
        if (traits.Contains("better") && (offered is null || p.Type != offered.Type || p.Overall <= offered.Overall + 10f))
            return false;
        if (traits.Contains("improvement"))
        {
            if (offered is not null && p.Type == offered.Type)
                return false;
            int wanted = preferred.GetValueOrDefault(p.Type);
            if (wanted <= 0)
                return false;
            var own = depth.GetValueOrDefault(p.Type) ?? [];
            if (own.Count >= wanted && p.Overall <= own[0].Overall)
                return false;
        }
        return true;
    }

    /// <summary>The roster by position in roster order, best first, without the offered player.</summary>
    private Dictionary<string, List<IPlayer>> OwnDepth(IPlayer? offered)
    {
        var depth = new Dictionary<string, List<IPlayer>>();
        foreach (var p in players)
        {
            if (p == offered)
                continue;
            if (!depth.TryGetValue(p.Type, out var list))
                depth[p.Type] = list = new List<IPlayer>();
            list.Add(p);
        }
        return depth;
    }

    private Team RandomOtherTeam()
    {
        Team team;
        do
        {
            team = League.teams[Rng.Shared.Range(0, League.teams.Count)];
        } while (team == this);
        return team;
    }
}
