using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Huddle.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private sealed class Pair
    {
        public PhysicsCollider A = null!;
        public PhysicsCollider B = null!;
        public long Key;
        public int Touches;
        public bool Reported;
        public bool IsTrigger;
    }

    // The library reports when a contact starts or stops touching; between those calls a pair
    // only needs its stay, so a step walks the touching pairs, kept sorted by key, and never
    // the library's whole contact list or a sort.
    private readonly Dictionary<long, Pair> pairs = [];
    private readonly List<Pair> ordered = [];
    private readonly Stack<Pair> spare = new();
    private readonly List<ContactEvent> events = [];

    /// <summary>The last step's events, ordered by pair (creation order of the two colliders).</summary>
    public IReadOnlyList<ContactEvent> Events => events;

    /// <summary>Touching pairs after the last step.</summary>
    public int TouchingPairCount => ordered.Count;

    internal static long PairKey(int lo, int hi) => ((long)lo << 32) | (uint)hi;

    private void HookContacts()
    {
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
    }

    private bool OnBeginContact(Contact c)
    {
        if (c.FixtureA.Tag is not PhysicsCollider x || c.FixtureB.Tag is not PhysicsCollider y)
            return true;
        var (a, b) = x.Id < y.Id ? (x, y) : (y, x);
        long key = PairKey(a.Id, b.Id);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = spare.Count > 0 ? spare.Pop() : new Pair();
            pair.A = a;
            pair.B = b;
            pair.Key = key;
            pair.Touches = 0;
            pair.Reported = false;
            pairs.Add(key, pair);
            ordered.Insert(FindSlot(key), pair);
        }
        pair.Touches++;
        return true;
    }

    private void OnEndContact(Contact c)
    {
        if (c.FixtureA.Tag is not PhysicsCollider x || c.FixtureB.Tag is not PhysicsCollider y)
            return;
        long key = x.Id < y.Id ? PairKey(x.Id, y.Id) : PairKey(y.Id, x.Id);
        if (pairs.TryGetValue(key, out var pair) && pair.Touches > 0)
            pair.Touches--;
    }

    private int FindSlot(long key)
    {
        int lo = 0, hi = ordered.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (ordered[mid].Key < key)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }

    private void CollectContacts()
    {
        events.Clear();
        int kept = 0;
        for (int i = 0; i < ordered.Count; i++)
        {
            var p = ordered[i];
            var a = p.A;
            var b = p.B;
            bool trigger = a.IsTrigger || b.IsTrigger;
            if (p.Touches > 0)
            {
                if (!p.Reported)
                {
                    p.Reported = true;
                    p.IsTrigger = trigger;
                    events.Add(new ContactEvent(a, b, ContactPhase.Enter, trigger));
                }
                else if (p.IsTrigger != trigger)
                {
                    // A collider switched between solid and sensor: the old kind of contact ends.
                    events.Add(new ContactEvent(a, b, ContactPhase.Exit, p.IsTrigger));
                    events.Add(new ContactEvent(a, b, ContactPhase.Enter, trigger));
                    p.IsTrigger = trigger;
                }
                else
                {
                    events.Add(new ContactEvent(a, b, ContactPhase.Stay, trigger));
                }
                ordered[kept++] = p;
                continue;
            }
            if (p.Reported)
                events.Add(new ContactEvent(a, b, ContactPhase.Exit, p.IsTrigger));
            pairs.Remove(p.Key);
            p.A = null!;
            p.B = null!;
            spare.Push(p);
        }
        ordered.RemoveRange(kept, ordered.Count - kept);
    }

    /// <summary>
    /// Hands the last step's events to the colliders' receivers: for each event in order, first
    /// to <see cref="ContactEvent.A"/>'s receiver, then to <see cref="ContactEvent.B"/>'s.
    /// </summary>
    public void DispatchContacts()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            e.A.Receiver?.OnContact(e.Phase, e.IsTrigger, e.A, e.B);
            e.B.Receiver?.OnContact(e.Phase, e.IsTrigger, e.B, e.A);
        }
    }

    /// <summary>True while the two colliders touched in the last step.</summary>
    public bool AreTouching(PhysicsCollider x, PhysicsCollider y)
    {
        long key = x.Id < y.Id ? PairKey(x.Id, y.Id) : PairKey(y.Id, x.Id);
        return pairs.TryGetValue(key, out var p) && p.Reported;
    }
}
