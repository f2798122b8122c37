/*
 * Tests effects that move, scale, turn or recolour an object. Many run as named sequences: a start
 * call begins one, often with its first step inside the call, and the test steps frames until the
 * sequence stops, then reads the end state. Hover, drag and timed removal are driven by direct
 * calls or by frames alone. End values are often compared exactly, because an effect that eases
 * must finish by landing on its goal, not just near it.
 */
using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Frontend;

[Collection(GameStaticsCollection.Name)]
public sealed class MotionEffectTests
{
    private readonly EffectRig rig = new();

    [Fact]
    public void A_slide_started_again_begins_from_its_start_and_ends_on_its_end()
    {
        var move = rig.Add<MoveOnStart>();
        move.start = new Vector3(0f, -800f, 0f);
        move.end = new Vector3(0f, 0f, 0f);
        // The first step runs in the call: from the start, one easing step.
        move.StartMove();
        float first = move.Transform.LocalPosition.y;
        // One step covers 5/60 of the way left: 800 * 5 / 60 is about 66.7, so y is about -733.3
        // as soon as the call returns.
        Assert.Equal(-800f + 800f * 5f / 60f, first, 2);
        rig.Frames(10);
        Assert.True(move.Transform.LocalPosition.y > first + 100f);
        move.StartMove();
        // The restart must give the same first value again, which shows that it begins from the
        // start and not from where the slide had got to.
        Assert.Equal(first, move.Transform.LocalPosition.y, 3);
        Assert.True(rig.FramesUntil(() => !move.IsSequenceRunning(MoveOnStart.SlideSequence)) > 0);
        Assert.Equal(0f, move.Transform.LocalPosition.y);
    }

    [Fact]
    public void A_slide_under_a_moved_parent_still_ends_on_its_local_end()
    {
        var move = rig.Add<MoveOnStart>();
        // The world position never meets the end: the canvas sits at the screen's centre.
        move.start = new Vector3(0f, 300f, 0f);
        move.end = new Vector3(0f, 40f, 0f);
        move.StartMove();
        // A slide that never ends runs into the frame limit and returns -1, so this check fails
        // instead of hanging.
        Assert.True(rig.FramesUntil(() => !move.IsSequenceRunning(MoveOnStart.SlideSequence)) > 0);
        Assert.Equal(40f, move.Transform.LocalPosition.y);
    }

    [Fact]
    public void A_grow_starts_at_a_twentieth_overshoots_and_settles_on_one()
    {
        var grow = rig.Add<GrowOnStart>();
        grow.StartGrow();
        // The first step has already run inside the call, so the scale reads 0.06 and not the
        // starting 0.05.
        Assert.Equal(0.06f, grow.Transform.LocalScale.x, 5);
        Assert.Equal(0.06f, grow.Transform.LocalScale.y, 5);
        float peak = 0f;
        int frames = rig.FramesUntil(() =>
        {
            // The condition is called after every frame, which makes it the place to record the
            // largest scale on the way.
            peak = Math.Max(peak, grow.Transform.LocalScale.x);
            return !grow.IsSequenceRunning(GrowOnStart.GrowSequence);
        });
        Assert.InRange(peak, 1.14f, 1.2f);
        Assert.InRange(frames / 60f, 1.2f, 1.6f);
        Assert.Equal(new Vector3(1f, 1f, 1f), grow.Transform.LocalScale);
    }

    [Fact]
    public void A_wobble_squashes_one_way_while_it_stretches_the_other_and_ends_at_exactly_one()
    {
        var wobble = rig.Add<Wobble>();
        wobble.StartWobble();
        // Three frames in, the wobble is still in its first stretch: wider than 1 in x and
        // narrower in y.
        rig.Frames(3);
        var s = wobble.Transform.LocalScale;
        Assert.True(s.x > 1f && s.y < 1f);
        Assert.True(rig.FramesUntil(() => !wobble.IsSequenceRunning(Wobble.WobbleSequence), 200) > 0);
        Assert.Equal(new Vector3(1f, 1f, 1f), wobble.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_spin_lasts_three_and_a_half_seconds_and_ends_upright_at_0_or_360(int seed)
    {
        // Reseeding comes before the spin starts, so its random draws are the same on each run.
        Rng.Presentation.Reseed(seed);
        var spin = rig.Add<SpinOnStart>();
        spin.StartSpin();
        int frames = rig.FramesUntil(() => !spin.IsSequenceRunning(SpinOnStart.SpinSequence));
        Assert.InRange(frames / 60f, 3.55f, 3.65f);
        // Direction 1 must end at 360 and any other at 0. Both look upright, but the stored angle
        // is compared as it is, not wrapped.
        Assert.Equal(spin.direction == 1 ? 360f : 0f, spin.Transform.LocalRotation);
    }

    [Fact]
    public void A_colour_within_a_twentieth_lands_at_once_and_a_far_one_eases_there()
    {
        var change = rig.Add<ColorChange>();
        var image = change.GetComponent<Image>()!;
        image.Color = new Color(1f, 1f, 1f, 1f);
        // No channel is more than 0.04 from white, inside the 0.05 limit, so the colour is already
        // there without a frame.
        change.ChangeColor(new Color(0.96f, 0.97f, 1f, 0.96f));
        Assert.Equal(new Color(0.96f, 0.97f, 1f, 0.96f), image.Color);
        change.ChangeColor(new Color(1f, 0f, 0f, 1f));
        rig.Frame();
        Assert.InRange(image.Color.g, 0.9f, 0.99f);
        // The comparison is exact, so easing that only crept nearer would use up the thousand
        // frames and return -1.
        Assert.True(rig.FramesUntil(() => image.Color == new Color(1f, 0f, 0f, 1f), 1000) > 0);
    }

    [Fact]
    public void Effects_stand_still_while_time_is_stopped()
    {
        var spin = rig.Add<SpinOnStart>();
        var grow = rig.Add<GrowOnStart>("Grow");
        spin.StartSpin();
        grow.StartGrow();
        rig.Frame();
        rig.Engine.Time.TimeScale = 0f;
        float angle = spin.Transform.LocalRotation;
        var scale = grow.Transform.LocalScale;
        rig.Frames(120);
        Assert.Equal(angle, spin.Transform.LocalRotation);
        Assert.Equal(scale, grow.Transform.LocalScale);
    }

    [Fact]
    public void A_hovered_item_grows_comes_forward_and_shrinks_back_to_its_first_scale()
    {
        var parent = UiFactory.CreateRect(rig.Canvas, "Row").Entity;
        var only = UiFactory.CreateImage(parent, "Only", Color.white).Entity.AddComponent<GrowOnHover>();
        rig.Frame();
        // Fewer than three siblings: the place clamps at 0.
        only.OnHoverEnter();
        // One child gives 1 - 3 = -2, which has to be raised to 0.
        Assert.Equal(0, only.Entity.SiblingIndex);

        for (int i = 0; i < 4; i++)
            UiFactory.CreateImage(parent, "Other" + i, Color.white);
        var item = UiFactory.CreateImage(parent, "Item", Color.white).Entity.AddComponent<GrowOnHover>();
        // The scale is set before the component's first frame, so 0.8 and not 1 is the size it
        // must return to.
        item.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        rig.Frame();
        // The item is put at the back first, so the move shows: with six children it must land at
        // index 6 - 3 = 3.
        item.Entity.SiblingIndex = 0;
        item.OnHoverEnter();
        Assert.Equal(parent.ChildCount - 3, item.Entity.SiblingIndex);
        rig.Frames(120);
        Assert.Equal(1.2f, item.Transform.LocalScale.x, 2);
        item.OnHoverExit();
        rig.Frames(180);
        Assert.Equal(0.8f, item.Transform.LocalScale.x, 2);
        Assert.Equal(1f, item.Transform.LocalScale.z, 2);
    }

    [Fact]
    public void A_dragged_entry_moves_its_parent_only_with_the_pointers_vertical_motion()
    {
        var parent = UiFactory.CreateRect(rig.Canvas, "List").Entity;
        var scroll = UiFactory.CreateImage(parent, "Entry", Color.white).Entity.AddComponent<ManualScroll>();
        rig.Frame();
        var before = parent.Transform.Position;
        scroll.OnDragStart(new Vector2(100f, 100f));
        scroll.Drag(new Vector2(160f, 130f));
        // The pointer rises 30 and then drops 5, which makes 25 in y; its 50 sideways must not
        // count.
        scroll.Drag(new Vector2(150f, 125f));
        var moved = parent.Transform.Position - before;
        Assert.Equal(0f, moved.x, 3);
        Assert.Equal(25f, moved.y, 3);
    }

    [Fact]
    public void An_object_with_a_kill_time_is_gone_that_long_after_it_starts()
    {
        var image = UiFactory.CreateImage(rig.Canvas, "Spark", Color.white);
        image.Entity.AddComponent(new KillInTime { time = 0.5f });
        // Half a second is 30 frames, so the object must outlast 29. The check for its end comes
        // at 32, leaving a little room for when the count starts.
        rig.Frames(29);
        Assert.True(image.Entity.IsAlive);
        rig.Frames(3);
        Assert.False(image.Entity.IsAlive);
    }
}
