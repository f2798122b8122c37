using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Roster;

/// <summary>
/// The order of a draft, worked out from the league alone: the team index of each slot of a
/// round, every pick of every team in draft order, and the team holding each pick. Names are
/// resolved to teams once, each to the first team of that name not yet placed, so two teams
/// of one name (an edited save) never share a slot.
/// </summary>
public sealed class DraftOrder
{
    private const int PlayoffSlotsStart = 8;
    public const int Rounds = 3;

    private DraftOrder(int[] slots, List<DraftPick> picks, Dictionary<DraftPick, int> holders)
    {
        Slots = slots;
        Picks = picks;
        Holders = holders;
    }

    /// <summary>For each slot of a round, the index in the league's teams of the team picking there.</summary>
    public int[] Slots { get; }

    /// <summary>Every pick of every team in draft order; entry i is pick number i + 1.</summary>
    public List<DraftPick> Picks { get; }

    /// <summary>For each pick, the index in the league's teams of the team holding it.</summary>
    public Dictionary<DraftPick, int> Holders { get; }

    public int HolderOf(int pickIndex) => Holders[Picks[pickIndex]];

    /// <summary>
    /// The order for the league as it stands (its year already advanced): the first draft in
    /// reverse final standing (a new league has none, so in team order), later drafts the eight
    /// teams outside the playoffs worst first, then the playoff order. A pick keeps the slot of
    /// the team it first belonged to. A count other than three a team is logged, not assumed.
    /// </summary>
    public static DraftOrder Of(League league)
    {
        var teams = league.teams;
        var slots = Enumerable.Range(0, teams.Count).ToArray();
        var placed = new HashSet<int>();
        int Resolve(string name)
        {
            int first = -1;
            for (int i = 0; i < teams.Count; i++)
            {
                if (teams[i].Name != name)
                    continue;
                if (!placed.Contains(i))
                {
                    placed.Add(i);
                    return i;
                }
                if (first < 0)
                    first = i;
            }
            return first;
        }

        var standings = league.finalStandingsStrings;
        int from = league.Year == 1 ? 0 : PlayoffSlotsStart;
        for (int n = from; n < standings.Count && n < slots.Length; n++)
        {
            int team = Resolve(standings[n]);
            if (team >= 0)
                slots[slots.Length - 1 - n] = team;
        }
        if (league.Year != 1)
        {
            for (int i = 0; i < league.playoffDraftOrder.Count && PlayoffSlotsStart + i < slots.Length; i++)
            {
                int team = Resolve(league.playoffDraftOrder[i]);
                if (team >= 0)
                    slots[PlayoffSlotsStart + i] = team;
            }
        }

        var picks = new List<DraftPick>();
        var holders = new Dictionary<DraftPick, int>();
        for (int t = 0; t < teams.Count; t++)
        {
            foreach (var pick in teams[t].draftPicks)
            {
                if (holders.TryAdd(pick, t))
                    picks.Add(pick);
            }
        }

        // Per round: a team's own picks take its own slot, then the traded ones take the first
        // team of their name still without a pick in that round.
        var key = new Dictionary<DraftPick, int>();
        foreach (var round in picks.GroupBy(p => p.Round))
        {
            placed.Clear();
            foreach (var pick in round)
            {
                int holder = holders[pick];
                if (teams[holder].Name == pick.OriginalTeam && placed.Add(holder))
                    key[pick] = Array.IndexOf(slots, holder);
            }
            foreach (var pick in round)
            {
                if (!key.ContainsKey(pick))
                    key[pick] = Array.IndexOf(slots, Resolve(pick.OriginalTeam));
            }
        }
        var ordered = picks.OrderBy(p => p, new DraftPickSort(key)).ToList();

        if (ordered.Count != Rounds * teams.Count)
            Log.Error("Draft gathered " + ordered.Count + " picks, not " + Rounds * teams.Count + "; the draft runs on the picks it has.");
        return new DraftOrder(slots, ordered, holders);
    }
}
