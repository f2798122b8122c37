using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

// Man coverage, pass-blocking slots and the block map the linemen publish.
public sealed partial class GameManager : ILateUpdate
{
    public const string MismatchedLists = "MISMATCHED LISTS ERROR ";

    /// <summary>Slot spacing of the pass-block line and its distance in front of the quarterback, in yards.</summary>
    public const float PassBlockYards = 3.5f;

    private static readonly int[][] OrderingsOfThree = [[0, 1, 2], [0, 2, 1], [1, 2, 0], [1, 0, 2], [2, 1, 0], [2, 0, 1]];
    private static readonly int[][] OrderingsOfTwo = [[0, 1], [1, 0]];

    // One line per play is enough to tell of lists that do not pair up.
    private bool mismatchLogged;

    /// <summary>Pairs the man defenders with the eligible receivers by least total distance; writes their man player.</summary>
    public void AssignManCoverages()
    {
        var receivers = new List<Transform>(elligibleReceivers.Count);
        foreach (var e in elligibleReceivers)
            receivers.Add(e.Transform);
        var men = ManDefenders();
        int r = receivers.Count, m = men.Count;
        if (r == 0 || m == 0)
            return;
        if (m >= 3 && r > m)
        {
            // No least-distance pairing of this size is searched: each defender takes the
            // nearest receiver nobody covers yet.
            LogMismatch(m, 2);
            CoverNearestFree(men, receivers);
            return;
        }

        float bestD = float.MaxValue;
        List<Transform>? bestDefenders = null;
        if (m >= 3)
        {
            int k = Math.Min(r, 3);
            foreach (var chosen in Choices(m, k))
            {
                foreach (var order in k == 3 ? OrderingsOfThree : k == 2 ? OrderingsOfTwo : [[0]])
                {
                    var d = new List<Transform>(k);
                    foreach (int o in order)
                        d.Add(men[chosen[o]]);
                    float cost = TotalDistanceBetweenPairs(d, receivers);
                    if (cost < bestD)
                        (bestD, bestDefenders) = (cost, d);
                }
            }
        }
        else if (m == r)
        {
            foreach (var order in m == 2 ? OrderingsOfTwo : [[0]])
            {
                var d = order.Select(o => men[o]).ToList();
                float cost = TotalDistanceBetweenPairs(d, receivers);
                if (cost < bestD)
                    (bestD, bestDefenders) = (cost, d);
            }
        }

        float bestC = float.MaxValue;
        List<Transform>? bestReceivers = null;
        if (r > m)
        {
            var pairs = m == 2 ? Choices(r, 2).SelectMany(p => OrderingsOfTwo.Select(o => new[] { p[o[0]], p[o[1]] })) : Choices(r, 1);
            foreach (var pick in pairs)
            {
                var c = pick.Select(i => receivers[i]).ToList();
                float cost = TotalDistanceBetweenPairs(men, c);
                if (cost < bestC)
                    (bestC, bestReceivers) = (cost, c);
            }
        }

        if (bestDefenders is not null && bestD < bestC)
        {
            for (int k = 0; k < bestDefenders.Count; k++)
                SetManPlayer(bestDefenders[k], receivers[k]);
        }
        else if (bestReceivers is not null)
        {
            for (int k = 0; k < men.Count; k++)
                SetManPlayer(men[k], bestReceivers[k]);
        }
    }

    private void CoverNearestFree(List<Transform> men, List<Transform> receivers)
    {
        var free = new List<Transform>(receivers);
        foreach (var man in men)
        {
            int best = 0;
            for (int i = 1; i < free.Count; i++)
            {
                if (Distance(man, free[i]) < Distance(man, free[best]))
                    best = i;
            }
            SetManPlayer(man, free[best]);
            free.RemoveAt(best);
        }
    }

    // The man defenders under "Defense", in child order.
    private List<Transform> ManDefenders()
    {
        var men = new List<Transform>();
        if (defense is null)
            return men;
        foreach (var token in defense.Children)
        {
            if (token.Name is not (IntelligenceNames.DefensiveBack or IntelligenceNames.DefensiveLineman))
                continue;
            if (token.GetComponent<DefenderIntelligence>() is { instructions.CoverageType: "man" })
                men.Add(token.Transform);
        }
        return men;
    }

    private static void SetManPlayer(Transform defender, Transform receiver)
    {
        if (defender.Entity.GetComponent<DefenderIntelligence>() is { } d)
            d.manPlayer = receiver;
    }

    // Every choice of k of n indices, increasing within a choice, in lexicographic order.
    private static IEnumerable<int[]> Choices(int n, int k)
    {
        var idx = new int[k];
        for (int i = 0; i < k; i++)
            idx[i] = i;
        while (true)
        {
            yield return (int[])idx.Clone();
            int j = k - 1;
            while (j >= 0 && idx[j] == n - k + j)
                j--;
            if (j < 0)
                yield break;
            idx[j]++;
            for (int t = j + 1; t < k; t++)
                idx[t] = idx[t - 1] + 1;
        }
    }

    private static float Distance(Transform a, Transform b)
    {
        Vector2 pa = a.Position, pb = b.Position;
        return Vector2.Distance(pa, pb);
    }

    private void LogMismatch(int first, int second)
    {
        if (mismatchLogged)
            return;
        mismatchLogged = true;
        Log.Error(MismatchedLists + first + " " + second);
    }

    /// <summary>Cost of a pairing, entry k with entry k; lists of different lengths are told once per play.</summary>
    public float TotalDistanceBetweenPairs(List<Transform> defenders, List<Transform> receivers)
    {
        if (defenders.Count != receivers.Count)
            LogMismatch(defenders.Count, receivers.Count);
        float sum = 0f;
        for (int k = 0; k < defenders.Count; k++)
            sum += Distance(defenders[k], receivers[k]);
        return sum;
    }

    /// <summary>The same cost against points.</summary>
    public float TotalDistanceBetweenPairs(List<Transform> blockers, List<Vector2> slots)
    {
        float sum = 0f;
        for (int k = 0; k < blockers.Count; k++)
            sum += Vector2.Distance(blockers[k].Position, slots[k]);
        return sum;
    }

    /// <summary>Gives every pass blocker a slot of a line 3.5 yards in front of the quarterback, by least total distance.</summary>
    public void AssignPassBlocking()
    {
        if (offense is null || currentQB is null)
            return;
        var blockers = new List<Transform>();
        var linemen = new List<OLIntelligence>();
        foreach (var token in offense.Children)
        {
            if (token.Name != IntelligenceNames.Lineman || elligibleReceivers.Contains(token))
                continue;
            if (token.GetComponent<OLIntelligence>() is { RouteDone: true } ol)
            {
                blockers.Add(token.Transform);
                linemen.Add(ol);
            }
        }
        int n = blockers.Count;
        if (n == 0)
            return;
        var slots = PassBlockSlots(currentQB.Transform.Position, n, direction);
        float best = float.MaxValue;
        int[]? bestOrder = null;
        var order = new int[n];
        for (int i = 0; i < n; i++)
            order[i] = i;
        var ordered = new List<Transform>(blockers);
        do
        {
            for (int i = 0; i < n; i++)
                ordered[i] = blockers[order[i]];
            float cost = TotalDistanceBetweenPairs(ordered, slots);
            if (cost < best)
                (best, bestOrder) = (cost, (int[])order.Clone());
        }
        while (NextPermutation(order));
        if (bestOrder is null)
            return;
        for (int i = 0; i < n; i++)
            linemen[bestOrder[i]].passBlockPos = slots[i];
    }

    /// <summary>The n slots of the pass-block line: across the field, centred on the quarterback, 3.5 yards toward the line.</summary>
    public static List<Vector2> PassBlockSlots(Vector2 qb, int n, int direction)
    {
        float step = PassBlockYards * GameUtility.oneYard;
        var slots = new List<Vector2>(n);
        for (int i = 0; i < n; i++)
            slots.Add(new Vector2(qb.x + step * direction, qb.y - step * (n - 1) / 2f + step * i));
        return slots;
    }

    // The next ordering in lexicographic order of positions; false after the last.
    private static bool NextPermutation(int[] a)
    {
        int i = a.Length - 2;
        while (i >= 0 && a[i] >= a[i + 1])
            i--;
        if (i < 0)
            return false;
        int j = a.Length - 1;
        while (a[j] <= a[i])
            j--;
        (a[i], a[j]) = (a[j], a[i]);
        Array.Reverse(a, i + 1, a.Length - i - 1);
        return true;
    }

    /// <summary>Rebuilds the block map after every token has published its choice: the first lineman in child order keeps a defender.</summary>
    public void LateUpdate()
    {
        var map = new Dictionary<Transform, Transform>();
        if (offense is not null)
        {
            foreach (var token in offense.Children)
            {
                if (token.Name == IntelligenceNames.Lineman && token.GetComponent<OLIntelligence>()?.playerToBlock is { } target)
                    map.TryAdd(target, token.Transform);
            }
        }
        playersBeingBlocked = map;
    }
}
