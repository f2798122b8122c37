/*
 * Checks how GameManager pairs man defenders with receivers, gives pass blockers their slots and
 * settles who blocks a rusher. The nested Field builds a bare manager with an offense and a
 * defense, and its helpers place tokens at exact points so that the distances decide the result.
 * Tests add tokens first, call the assignment directly and then read the chosen target from each
 * token. The order in which tokens are added matters, since it breaks ties.
 */
using Huddle.Game.AI;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Tests.Match;

public class CoverageTests
{
    private const float Yd = GameUtility.oneYard;

    /// <summary>
    /// Holds no more of a match than the assignments read: the manager and the two unit entities
    /// whose children are the tokens. Callback errors are not caught by the engine, so a failing
    /// callback fails the test.
    /// </summary>
    private sealed class Field
    {
        public readonly Engine Engine = new() { CatchCallbackErrors = false };
        public readonly GameManager Gm;

        public Field()
        {
            var root = Engine.Scene.CreateEntity("Field");
            Gm = root.AddComponent<GameManager>();
            Gm.offense = root.CreateChild("Offense");
            Gm.defense = root.CreateChild("Defense");
        }

        /// <summary>
        /// The name picks the component: "db" gives a DBIntelligence, any other name a
        /// DLIntelligence. The coverage string decides whether the defender takes part in man
        /// coverage; the token's type does not.
        /// </summary>
        public DefenderIntelligence Man(float x, float y, string name = "db", string coverage = "man")
        {
            var e = Gm.defense.CreateChild(name);
            e.Transform.Position = new Vector3(x, y, 0f);
            DefenderIntelligence d = name == "db" ? e.AddComponent<DBIntelligence>() : e.AddComponent<DLIntelligence>();
            d.instructions = new DInstructions(new List<Vector2>(), coverage, Vector2.zero);
            return d;
        }

        /// <summary>
        /// Also enters the token in elligibleReceivers, so call order is the order in which
        /// receivers are considered.
        /// </summary>
        public Entity Receiver(float x, float y)
        {
            var e = Gm.offense.CreateChild("wr");
            e.Transform.Position = new Vector3(x, y, 0f);
            Gm.elligibleReceivers.Add(e);
            return e;
        }

        /// <summary>
        /// Stays out of elligibleReceivers; a test that wants an eligible lineman adds him itself.
        /// </summary>
        public OLIntelligence Lineman(float x, float y)
        {
            var e = Gm.offense.CreateChild("ol");
            e.Transform.Position = new Vector3(x, y, 0f);
            return e.AddComponent<OLIntelligence>();
        }
    }

    /// <summary>
    /// Listens to the log just while act runs and keeps the lines with the mismatch text, so other
    /// messages cannot upset the counts.
    /// </summary>
    private static List<string> Logged(Action act)
    {
        var lines = new List<string>();
        using (Log.AddSink((_, line) => lines.Add(line)))
            act();
        return lines.Where(l => l.Contains(GameManager.MismatchedLists)).ToList();
    }

    /// <summary>
    /// The distances are 5, 1, 1 and 3. The two at distance 1 tie, and the one added first wins.
    /// </summary>
    [Fact]
    public void One_man_defender_against_four_receivers_covers_the_nearest_and_the_earlier_on_a_tie()
    {
        var f = new Field();
        var d = f.Man(0f, 0f);
        var far = f.Receiver(5f, 0f);
        var nearA = f.Receiver(0f, 1f);
        f.Receiver(-1f, 0f);
        f.Receiver(0f, -3f);
        f.Gm.AssignManCoverages();
        Assert.Same(nearA.Transform, d.manPlayer);
        _ = far;
    }

    [Fact]
    public void Two_man_defenders_against_one_receiver_assign_nobody()
    {
        var f = new Field();
        var a = f.Man(0f, 0f);
        var b = f.Man(1f, 0f, "dl");
        f.Receiver(0.5f, 0f);
        f.Gm.AssignManCoverages();
        Assert.Null(a.manPlayer);
        Assert.Null(b.manPlayer);
    }

    /// <summary>
    /// The cheapest pairing costs 1: c is 0.5 from r1 and a is 0.5 from r2. The defender at x = 10
    /// is left over, 9.5 from the nearer receiver.
    /// </summary>
    [Fact]
    public void Three_man_defenders_against_two_receivers_leave_the_farthest_uncovered()
    {
        var f = new Field();
        var a = f.Man(0f, 0f);
        var b = f.Man(10f, 0f);
        var c = f.Man(0f, 3f);
        var r1 = f.Receiver(0f, 2.5f);
        var r2 = f.Receiver(0.5f, 0f);
        f.Gm.AssignManCoverages();
        Assert.Same(r1.Transform, c.manPlayer);
        Assert.Same(r2.Transform, a.manPlayer);
        Assert.Null(b.manPlayer);
    }

    /// <summary>
    /// Each of the first four men has a receiver about 0.14 away, yet just the first three get one;
    /// the fourth stays free although his is as close. The second call in the same play must not
    /// log again.
    /// </summary>
    [Fact]
    public void Five_man_defenders_against_four_receivers_cover_the_first_three_and_log_the_mismatch_once_per_play()
    {
        var f = new Field();
        var men = Enumerable.Range(0, 5).Select(i => f.Man(i * 2f, 0f)).ToArray();
        var receivers = Enumerable.Range(0, 4).Select(i => f.Receiver(i * 2f + 0.1f, 0.1f)).ToArray();
        var lines = Logged(() =>
        {
            f.Gm.AssignManCoverages();
            f.Gm.AssignManCoverages();
        });
        Assert.Equal(["MISMATCHED LISTS ERROR 3 4"], lines);
        for (int i = 0; i < 3; i++)
            Assert.Same(receivers[i].Transform, men[i].manPlayer);
        Assert.Null(men[3].manPlayer);
        Assert.Null(men[4].manPlayer);
        // Reset ends the play for the logging too, so the next mismatch is written once more.
        f.Gm.Reset();
        Assert.Single(Logged(f.Gm.AssignManCoverages));
    }

    /// <summary>
    /// Picks go in the defenders' order. Both a and b are 0.1 from r1, but a chooses first, so b
    /// falls to r2 at 0.3 and c takes r3 at 1.
    /// </summary>
    [Fact]
    public void Three_man_defenders_against_four_receivers_each_take_the_nearest_free_receiver()
    {
        var f = new Field();
        var a = f.Man(0f, 0f);
        var b = f.Man(0.2f, 0f);
        var c = f.Man(10f, 0f, "dl");
        var r1 = f.Receiver(0.1f, 0f);
        var r2 = f.Receiver(0.5f, 0f);
        var r3 = f.Receiver(9f, 0f);
        f.Receiver(30f, 0f);
        var lines = Logged(() =>
        {
            f.Gm.AssignManCoverages();
            f.Gm.AssignManCoverages();
        });
        Assert.Single(lines);
        Assert.Same(r1.Transform, a.manPlayer);
        Assert.Same(r2.Transform, b.manPlayer);
        Assert.Same(r3.Transform, c.manPlayer);
    }

    /// <summary>
    /// The best pair costs 0.5 + 0.5 = 1. The zone defender stands between the two men, 2.5 from
    /// both chosen receivers, and must neither take one nor count as a man defender.
    /// </summary>
    [Fact]
    public void Two_man_defenders_against_three_receivers_cover_the_cheapest_pair_and_zone_defenders_are_left_out()
    {
        var f = new Field();
        var a = f.Man(0f, 0f);
        var zone = f.Man(3f, 0f, coverage: "zone");
        var b = f.Man(5f, 0f);
        f.Receiver(20f, 0f);
        var r2 = f.Receiver(5.5f, 0f);
        var r3 = f.Receiver(0.5f, 0f);
        f.Gm.AssignManCoverages();
        Assert.Same(r3.Transform, a.manPlayer);
        Assert.Same(r2.Transform, b.manPlayer);
        Assert.Null(zone.manPlayer);
    }

    /// <summary>
    /// Slots lie 3.5 yards apart and are centred on the quarterback's y, so four of them sit at
    /// -5.25, -1.75, 1.75 and 5.25 yards from him and a single one at his own y. The direction
    /// moves them to the side he is facing.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, -1)]
    public void Pass_blockers_take_slots_three_and_a_half_yards_in_front_of_the_quarterback(int n, int direction)
    {
        var f = new Field();
        f.Gm.direction = direction;
        var qb = f.Gm.offense.CreateChild("qb");
        qb.Transform.Position = new Vector3(2f, 1f, 0f);
        f.Gm.currentQB = qb;
        // Linemen are created from the top down, for four at y = 3.7, 2.8, 1.9 and 1. Reversing
        // the array therefore gives the rising order in which the slots are compared below.
        var linemen = Enumerable.Range(0, n).Select(i => f.Lineman(2f + 0.3f * direction, 1f + (n - 1 - i) * 0.9f)).ToArray();
        // Stands above all the others and would claim the top slot if counted. The position (-7,
        // -7) is a marker that must survive the assignment.
        var eligible = f.Lineman(2f, 5f);
        f.Gm.elligibleReceivers.Add(eligible.Entity);
        eligible.passBlockPos = new Vector2(-7f, -7f);
        f.Gm.AssignPassBlocking();
        var slots = GameManager.PassBlockSlots(new Vector2(2f, 1f), n, direction);
        Assert.Equal(2f + 3.5f * Yd * direction, slots[0].x, 4);
        if (n == 4)
            Assert.Equal([1f - 5.25f * Yd, 1f - 1.75f * Yd, 1f + 1.75f * Yd, 1f + 5.25f * Yd], slots.Select(s => s.y).ToArray());
        else
            Assert.Equal(1f, slots[0].y, 4);
        // The lineman highest up the field takes the highest slot.
        var bySlot = linemen.OrderBy(l => l.passBlockPos.y).ToArray();
        Assert.Equal(linemen.Reverse().ToArray(), bySlot);
        Assert.All(linemen, l => Assert.Contains(l.passBlockPos, slots));
        Assert.Equal(new Vector2(-7f, -7f), eligible.passBlockPos);
    }

    [Fact]
    public void Two_linemen_choosing_one_defender_leave_it_to_the_earlier_in_the_block_map()
    {
        var f = new Field();
        var rusher = f.Man(1f, 0f, "dl", "follow ball");
        var first = f.Lineman(0f, 0f);
        var second = f.Lineman(0f, 1f);
        first.playerToBlock = rusher.Transform;
        second.playerToBlock = rusher.Transform;
        // Called by hand because no frame runs here; it fills the block map from the linemen's
        // choices, with the rusher as key and one blocker as value.
        f.Gm.LateUpdate();
        Assert.Single(f.Gm.playersBeingBlocked);
        Assert.Same(first.Transform, f.Gm.playersBeingBlocked[rusher.Transform]);
    }
}
