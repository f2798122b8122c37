/*
 * Steps an animator through its states in fixed frames of 0.02 seconds and checks the state and
 * pose that result. Tests set parameters or triggers, run at least one frame so that the animator
 * can act on them, and then read the state back.
 */
using Huddle.Platform.Animation;
using Huddle.Platform.Scenes;
using Huddle.Platform.Timing;

namespace Huddle.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Callback errors are not caught, so an exception inside a component fails the test. One frame
    /// has already run when the pair is returned.
    /// </summary>
    private static (Animator, TestClock) NewAnimator()
    {
        var engine = new Engine { CatchCallbackErrors = false };
        var clock = new TestClock(engine, 0.02f);
        var animator = engine.Scene.CreateEntity("Body1").AddComponent<Animator>();
        clock.Frame();
        return (animator, clock);
    }

    [Fact]
    public void Running_and_speed_pick_run_and_a_block_plays_once_then_returns_to_running()
    {
        var (a, clock) = NewAnimator();
        Assert.Equal(AnimatorState.Idle, a.State);
        a.SetBool("Running", true);
        clock.Frame();
        Assert.Equal(AnimatorState.Run, a.State);
        a.SetTrigger("Block");
        clock.Frame();
        Assert.Equal(AnimatorState.Block, a.State);
        Assert.False(a.IsTriggerSet("Block"));
        // Twenty frames are 0.4 seconds, enough for the block to finish. Running is still true, so
        // the animator goes back to Run and not to Idle.
        clock.Frames(20);
        Assert.Equal(AnimatorState.Run, a.State);
        a.SetBool("Running", false);
        // With Running off, a Speed of 1.2 alone must still hold Run; only when both are off does
        // Idle return.
        a.SetFloat("Speed", 1.2f);
        clock.Frame();
        Assert.Equal(AnimatorState.Run, a.State);
        a.SetFloat("Speed", 0f);
        clock.Frame();
        Assert.Equal(AnimatorState.Idle, a.State);
    }

    [Fact]
    public void A_pancake_lies_down_until_idle_is_played_and_beats_a_dive_set_in_the_same_frame()
    {
        var (a, clock) = NewAnimator();
        a.SetTrigger("Dive");
        a.SetTrigger("Pancake");
        clock.Frames(30);
        Assert.Equal(AnimatorState.Pancake, a.State);
        Assert.Equal(1f, a.Pose.Down);
        a.Play(AnimatorState.Idle);
        clock.Frame();
        // The dive trigger lost to the pancake but was not used up, so it fires as soon as Idle
        // lets the animator leave the ground.
        Assert.Equal(AnimatorState.Dive, a.State);
        clock.Frames(100);
        Assert.Equal(AnimatorState.Dive, a.State);
    }

    [Fact]
    public void A_disabled_animator_freezes_its_pose_and_ignores_parameters()
    {
        var (a, clock) = NewAnimator();
        a.SetBool("Running", true);
        a.SetBool("HasBall", true);
        clock.Frames(7);
        var frozen = a.Pose;
        float time = a.StateTime;
        a.Enabled = false;
        // A trigger set while disabled must not change the state, and ten more frames must not
        // advance the state time.
        a.SetTrigger("Dive");
        clock.Frames(10);
        Assert.Equal(frozen, a.Pose);
        Assert.Equal(time, a.StateTime);
        Assert.True(a.Pose.Carrying);
        Assert.Equal(AnimatorState.Run, a.State);
    }
}
