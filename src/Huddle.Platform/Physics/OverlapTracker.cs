using Huddle.Platform.Core;

namespace Huddle.Platform.Physics;

/// <summary>
/// Enter/stay/exit bookkeeping for a handful of circles and rectangles that are moved by hand
/// (the playbook designer board, in screen pixels). It never moves anything, so it works at
/// any scale and between shapes a physics world would ignore (two hand-moved bodies).
/// <see cref="Step"/> compares every pair; events go out in pair order (creation order),
/// first to the older shape, then to the newer.
/// </summary>
public sealed class OverlapTracker
{
    private readonly List<OverlapShape> shapes = [];
    private readonly Dictionary<long, (OverlapShape A, OverlapShape B, bool Trigger)> touching = [];
    private readonly HashSet<long> seen = [];
    private readonly List<long> gone = [];
    private readonly List<(OverlapShape A, OverlapShape B, ContactPhase Phase, bool Trigger)> events = [];
    private int nextId = 1;

    public IReadOnlyList<OverlapShape> Shapes => shapes;

    /// <summary>Events of the last step: the pair, its phase and whether it is a trigger pair.</summary>
    public IReadOnlyList<(OverlapShape A, OverlapShape B, ContactPhase Phase, bool Trigger)> Events => events;

    public OverlapShape AddCircle(Vector2 center, float radius, bool isTrigger = false) =>
        Add(new OverlapShape(this, nextId++, ColliderShape.Circle, center, new Vector2(radius * 2f, radius * 2f), isTrigger));

    public OverlapShape AddRect(Vector2 center, Vector2 size, bool isTrigger = false) =>
        Add(new OverlapShape(this, nextId++, ColliderShape.Box, center, size, isTrigger));

    /// <summary>Removes a shape; its pairs exit to the other side at the next step.</summary>
    public void Remove(OverlapShape shape)
    {
        if (!shapes.Remove(shape))
            return;
        shape.IsRemoved = true;
    }

    /// <summary>True when the two touched at the last step.</summary>
    public bool AreTouching(OverlapShape x, OverlapShape y) => touching.ContainsKey(Key(x, y));

    /// <summary>Works out the events of this step and hands them to the shapes' receivers.</summary>
    public void Step()
    {
        events.Clear();
        seen.Clear();
        for (int i = 0; i < shapes.Count; i++)
        {
            var a = shapes[i];
            if (!a.Enabled)
                continue;
            for (int j = i + 1; j < shapes.Count; j++)
            {
                var b = shapes[j];
                if (!b.Enabled || !a.Overlaps(b))
                    continue;
                var (lo, hi) = a.Id < b.Id ? (a, b) : (b, a);
                long key = Key(lo, hi);
                bool trigger = lo.IsTrigger || hi.IsTrigger;
                seen.Add(key);
                if (touching.TryGetValue(key, out var was))
                {
                    if (was.Trigger == trigger)
                    {
                        events.Add((lo, hi, ContactPhase.Stay, trigger));
                        continue;
                    }
                    events.Add((lo, hi, ContactPhase.Exit, was.Trigger));
                }
                touching[key] = (lo, hi, trigger);
                events.Add((lo, hi, ContactPhase.Enter, trigger));
            }
        }
        foreach (var (key, pair) in touching)
        {
            if (seen.Contains(key))
                continue;
            gone.Add(key);
            events.Add((pair.A, pair.B, ContactPhase.Exit, pair.Trigger));
        }
        foreach (long key in gone)
            touching.Remove(key);
        gone.Clear();
        // Shapes live in creation order, so sorting by pair keeps an exit-before-enter switch in place.
        events.Sort(static (x, y) => Key(x.A, x.B).CompareTo(Key(y.A, y.B)) is var c && c != 0 ? c : y.Phase.CompareTo(x.Phase));
        foreach (var (a, b, phase, trigger) in events)
        {
            if (!a.IsRemoved)
                a.Receiver?.OnOverlap(phase, trigger, a, b);
            if (!b.IsRemoved)
                b.Receiver?.OnOverlap(phase, trigger, b, a);
        }
    }

    private OverlapShape Add(OverlapShape shape)
    {
        shapes.Add(shape);
        return shape;
    }

    private static long Key(OverlapShape x, OverlapShape y) =>
        x.Id < y.Id ? PhysicsWorld.PairKey(x.Id, y.Id) : PhysicsWorld.PairKey(y.Id, x.Id);
}
