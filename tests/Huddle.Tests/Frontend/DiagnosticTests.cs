/*
 * Checks small diagnostic scripts. The median helpers are called directly, while the components
 * sit on entities in a bare engine and are judged by what a few stepped frames leave behind.
 * Engines are built with callback error catching off, so that an exception inside a component
 * reaches the test. The class joins the game statics collection because xUnit runs the tests of
 * one collection one after another, which keeps shared static state from being changed by two at
 * once.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Match;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;
using Huddle.Platform.Timing;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Frontend;

[Collection(GameStaticsCollection.Name)]
public sealed class DiagnosticTests
{
    /// <summary>
    /// The position is a zero-based index, not a count: 2 picks the third element, 7, and 2.5
    /// averages the elements at 2 and 3, (3 + 4) / 2 = 3.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 5, 7, 9, 33 }, 2f, 7.0)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, 2.5f, 3.5)]
    [InlineData(new[] { 4 }, 0f, 4.0)]
    public void The_median_at_a_position_is_its_element_or_the_mean_of_the_two_around_a_half(int[] nums, float n, double median) =>
        Assert.Equal(median, Test.median(nums, n));

    /// <summary>
    /// The first row merges to twelve numbers whose middle two are both 5. The row with -5 and 0
    /// merges to -5, 0, 10, 11, so its median is (0 + 10) / 2 = 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, new[] { 2, 5, 7, 9, 33 }, 5.0)]
    [InlineData(new[] { 1, 2 }, new[] { 3, 4 }, 2.5)]
    [InlineData(new[] { 3, 4 }, new[] { 1, 2 }, 2.5)]
    [InlineData(new[] { 1, 3 }, new[] { 2 }, 2.0)]
    [InlineData(new[] { -5, 10, 11 }, new[] { 0 }, 5.0)]
    [InlineData(new int[0], new[] { 1, 2, 3, 10 }, 2.5)]
    [InlineData(new[] { 7 }, new[] { 7 }, 7.0)]
    public void Two_sorted_arrays_give_the_median_of_all_their_elements_together(int[] a, int[] b, double median) =>
        Assert.Equal(median, Test.FindMedianSortedArrays(a, b));

    [Fact]
    public void Lerp_test_at_speed_zero_replays_its_positions_half_a_second_late_and_never_nears_its_target()
    {
        var engine = new Engine { CatchCallbackErrors = false };
        var clock = new TestClock(engine, 0.125f);
        var goal = engine.Scene.CreateEntity("Goal");
        goal.Transform.Position = new Vector3(100f, 0f, 0f);
        var mover = engine.Scene.CreateEntity("Mover");
        var lerp = mover.AddComponent<LerpTest>();
        lerp.target = goal.Transform;
        lerp.lerpSpeed = 0f;
        clock.Frame();
        var shown = new List<float>();
        // Each pass writes i and the frame may then overwrite it. At i = 4 the mover shows 0, its
        // place in the frame before the loop; at i = 5 it shows the 1 written four frames earlier.
        for (int i = 1; i <= 12; i++)
        {
            mover.Transform.Position = new Vector3(i, 0f, 0f);
            clock.Frame();
            shown.Add(mover.Transform.Position.x);
        }
        // Four frames of an eighth of a second: each frame ends where the object stood half a second before.
        Assert.Equal([1f, 2f, 3f, 0f, 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f], shown);
        // With no new writes the mover can only replay places it has held, so it stays within 0 to
        // 12, far from the goal at 100.
        clock.Frames(20);
        Assert.InRange(mover.Transform.Position.x, 0f, 12f);
    }

    [Fact]
    public void Print_position_logs_the_world_position_each_frame()
    {
        var lines = new List<string>();
        using var sink = TestLog.AddSink((_, line) => lines.Add(line));
        var engine = new Engine { CatchCallbackErrors = false };
        var e = engine.Scene.CreateEntity("Dot");
        e.Transform.Position = new Vector3(1f, -2.5f, 3f);
        e.AddComponent<PrintPosition>();
        engine.Step(1f / 60f);
        engine.Step(1f / 60f);
        Assert.Equal(["POS: (1.00, -2.50, 3.00)", "POS: (1.00, -2.50, 3.00)"], lines);
    }

    [Fact]
    public void A_press_pushes_the_body_toward_its_objects_left()
    {
        var engine = new Engine { CatchCallbackErrors = false };
        var clock = new TestClock(engine, PhysicsWorld.FixedStep);
        var e = engine.Scene.CreateEntity("Pushed");
        // Left is (-1, 0); a quarter turn makes it (0, -1), so the push must show in y alone.
        e.Transform.LocalRotation = 90f;
        var body = e.AddComponent<Body>();
        e.AddComponent<CircleCollider>();
        var push = e.AddComponent<TestAddForce>();
        clock.Frame();
        push.OnPointerDown(new PointerEventData());
        clock.Frame();
        Assert.Equal(1000f, push.force);
        Assert.True(body.Velocity.y < -1f, "a quarter turn makes the left point down");
        Assert.Equal(0f, body.Velocity.x, 3);
    }

    [Fact]
    public void Test_code_keeps_a_new_league_and_test_coin_tosses_the_coin_between_its_first_two_teams()
    {
        GameStatics.Reset(2);
        var engine = new Engine { CatchCallbackErrors = false };
        var coin = engine.Scene.CreateEntity(TestCoin.CoinName).AddComponent<CoinFlip>();
        var code = engine.Scene.CreateEntity("Code").AddComponent<TestCode>();
        engine.Scene.CreateEntity("Toss").AddComponent<TestCoin>();
        engine.Step(1f / 60f);
        Assert.Equal(16, code.league!.teams.Count);
        // Which team wins is left open; the checks ask only for two different teams of one league.
        Assert.NotNull(coin.winner);
        Assert.NotNull(coin.loser);
        Assert.NotSame(coin.winner, coin.loser);
        Assert.Same(coin.winner!.League, coin.loser!.League);
        Assert.True(coin.IsSequenceRunning(CoinFlip.TossSequence));
    }
}
