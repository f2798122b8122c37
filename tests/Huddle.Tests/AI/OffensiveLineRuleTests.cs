/*
 * Checks the two rules behind a lineman's choice of whom to block, using plain vectors and no
 * field. TimeToSource turns a defender's position and velocity into a time that can be sorted.
 * BlockChoice.Choose takes the rushers in order, a lookup for the position of the current blocker,
 * the lineman's own position and the ball's, and returns a rusher or null.
 */
using Huddle.Game.AI;
using Huddle.Platform.Core;

namespace Huddle.Tests.AI;

public class OffensiveLineRuleTests
{
    /// <summary>
    /// Has no equality of its own, so comparisons go by reference; the name only makes failure
    /// messages readable.
    /// </summary>
    private sealed class Token(string name)
    {
        public override string ToString() => name;
    }

    [Fact]
    public void A_defender_moving_away_from_the_ball_sorts_after_every_defender_coming_at_it()
    {
        var source = Vector2.zero;
        // Distance over closing speed: 2 / 0.5 gives 4 s here and 3 / 3 gives 1 s below, so the
        // farther but faster defender sorts first.
        float slowComing = TimeToSourceComp.TimeToSource(new Vector2(2f, 0f), new Vector2(-0.5f, 0f), source);
        float fastComing = TimeToSourceComp.TimeToSource(new Vector2(3f, 0f), new Vector2(-3f, 0f), source);
        float leaving = TimeToSourceComp.TimeToSource(new Vector2(0.5f, 0f), new Vector2(1f, 0f), source);
        // Standing still counts like leaving, even at only 0.5 from the source, so no division by
        // a zero speed reaches the result.
        float standing = TimeToSourceComp.TimeToSource(new Vector2(0.5f, 0f), Vector2.zero, source);

        Assert.Equal(4f, slowComing, 1e-5f);
        Assert.Equal(1f, fastComing, 1e-5f);
        Assert.Equal(float.MaxValue, leaving);
        Assert.Equal(float.MaxValue, standing);
    }

    [Fact]
    public void A_lineman_nearer_to_the_defender_and_the_ball_owns_the_block()
    {
        var rusher = new Token("rusher");
        var owner = new Vector2(1f, 1f);
        var ball = new Vector2(-1f, 0f);

        var nearer = BlockChoice.Choose([(rusher, new Vector2(0f, 0f))], _ => owner, new Vector2(-0.5f, 0f), ball);
        // The owner is about 1.41 from the rusher and 2.24 from the ball. At (3, 3) the lineman is
        // farther from both and gets null, while at (-0.5, 0) he is 0.5 from each and wins.
        var farther = BlockChoice.Choose([(rusher, new Vector2(0f, 0f))], _ => owner, new Vector2(3f, 3f), ball);

        Assert.Same(rusher, nearer);
        Assert.Null(farther);
    }

    [Fact]
    public void A_lineman_who_loses_the_first_rusher_to_a_nearer_teammate_takes_the_next_free_one()
    {
        var first = new Token("first");
        var second = new Token("second");
        var ball = Vector2.zero;
        // A null position means that nobody blocks this rusher yet.
        Vector2? Owner(Token t) => t == first ? new Vector2(0.2f, 0f) : null;

        var pick = BlockChoice.Choose([(first, new Vector2(0.3f, 0f)), (second, new Vector2(2f, 0f))], Owner, new Vector2(1f, 0.5f), ball);

        Assert.Same(second, pick);
    }

    [Fact]
    public void A_lineman_keeps_the_rusher_it_already_blocks()
    {
        var rusher = new Token("rusher");
        var me = new Vector2(0.4f, 0.1f);
        // The owner's position is the lineman's own, so both distances tie, and a tie must not
        // cost him his block.
        Assert.Same(rusher, BlockChoice.Choose([(rusher, new Vector2(0.5f, 0f))], _ => me, me, Vector2.zero));
    }
}
