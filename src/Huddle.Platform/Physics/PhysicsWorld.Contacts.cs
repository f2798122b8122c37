using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Huddle.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private sealed class Pair
    {
        public PhysicsCollider A = null!;
        public PhysicsCollider B = null!;
        public int Seen;
        public bool IsTrigger;
    }

    private readonly Dictionary<long, Pair> pairs = [];
    private readonly Stack<Pair> spare = new();
    private readonly List<long> gone = [];
    private readonly List<ContactEvent> events = [];

    /// <summary>The last step's events, ordered by pair (creation order of the two colliders).</summary>
    public IReadOnlyList<ContactEvent> Events => events;

    /// <summary>Touching pairs after the last step.</summary>
    public int TouchingPairCount => pairs.Count;

    internal static long PairKey(int lo, int hi) => ((long)lo << 32) | (uint)hi;

    private void CollectContacts()
    {
        events.Clear();
        int stamp = StepCount;
        for (Contact? c = world.ContactList.Next; c is not null && c != world.ContactList; c = c.Next)
        {
            if (!c.IsTouching)
                continue;
            if (c.FixtureA.Tag is not PhysicsCollider x || c.FixtureB.Tag is not PhysicsCollider y)
                continue;
            if (!x.IsActive || !y.IsActive)
                continue;
            var (a, b) = x.Id < y.Id ? (x, y) : (y, x);
            long key = PairKey(a.Id, b.Id);
            bool trigger = a.IsTrigger || b.IsTrigger;
            if (pairs.TryGetValue(key, out var pair))
            {
                if (pair.Seen == stamp)
                    continue;
                pair.Seen = stamp;
                if (pair.IsTrigger != trigger)
                {
                    // A collider switched between solid and sensor: the old kind of contact ends.
                    events.Add(new ContactEvent(a, b, ContactPhase.Exit, pair.IsTrigger));
                    pair.IsTrigger = trigger;
                    events.Add(new ContactEvent(a, b, ContactPhase.Enter, trigger));
                }
                else
                {
                    events.Add(new ContactEvent(a, b, ContactPhase.Stay, trigger));
                }
            }
            else
            {
                pair = spare.Count > 0 ? spare.Pop() : new Pair();
                pair.A = a;
                pair.B = b;
                pair.Seen = stamp;
                pair.IsTrigger = trigger;
                pairs.Add(key, pair);
                events.Add(new ContactEvent(a, b, ContactPhase.Enter, trigger));
            }
        }
        foreach (var (key, pair) in pairs)
        {
            if (pair.Seen == stamp)
                continue;
            events.Add(new ContactEvent(pair.A, pair.B, ContactPhase.Exit, pair.IsTrigger));
            gone.Add(key);
        }
        foreach (long key in gone)
        {
            pairs.Remove(key, out var pair);
            pair!.A = null!;
            pair.B = null!;
            spare.Push(pair);
        }
        gone.Clear();
        if (events.Count > 1)
            events.Sort(EventOrder.Instance);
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
        return pairs.ContainsKey(key);
    }

    private sealed class EventOrder : IComparer<ContactEvent>
    {
        public static readonly EventOrder Instance = new();

        public int Compare(ContactEvent x, ContactEvent y)
        {
            int byPair = x.Key.CompareTo(y.Key);
            // A kind switch gives one pair an exit and an enter; the exit goes first.
            return byPair != 0 ? byPair : x.Phase.CompareTo(y.Phase) * -1;
        }
    }
}
