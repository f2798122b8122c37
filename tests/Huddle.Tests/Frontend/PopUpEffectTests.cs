/*
 * Steps a scene frame by frame, at a sixtieth of a second each on the title rig, to check when
 * stamps, messages and panels appear and hide. The first class gets a new TitleRig for each test,
 * since xUnit builds a new instance per test, and drives effects by calling them directly and
 * counting frames. The second class builds an EffectRig inside each test, where the order of
 * updates within one frame or the hand-over between two components matters. Timings are checked
 * just before and just after the expected moment, so the frame counts are part of what is
 * asserted.
 */
using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Frontend;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, so tests that touch the shared game
/// statics and preferences cannot disturb each other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PopUpEffectTests : IDisposable
{
    private readonly TitleRig rig = new();

    public void Dispose() => rig.Dispose();

    private Entity Canvas => rig.Engine.Scene.Find(TitleScreen.CanvasName)!;

    /// <summary>
    /// Builds a stamp whose children start hidden, each with a coloured cover carrying a
    /// ColorChange. The stamp is added after its children, and one frame runs before it is
    /// returned, so DoStamp is called on a scene that has already stepped.
    /// </summary>
    private (Stamp Stamp, Entity[] Children) StampWith(params string[] names)
    {
        var root = UiFactory.CreateRect(Canvas, "Stamp").Entity;
        var children = new List<Entity>();
        foreach (string name in names)
        {
            var child = UiFactory.CreateText(root, name, name, 60).Entity;
            var cover = UiFactory.CreateImage(child, Stamp.CoverName, new Color(0.2f, 0.3f, 0.4f, 1f));
            cover.Entity.AddComponent<ColorChange>();
            child.SetActive(false);
            children.Add(child);
        }
        var stamp = root.AddComponent<Stamp>();
        rig.Frame();
        return (stamp, children.ToArray());
    }

    [Fact]
    public void A_cut_stamp_lands_a_second_and_a_half_later_showing_only_the_cut_children_tilted()
    {
        var (stamp, children) = StampWith("Drafted", "Signed", "Cut", "CutShadow");
        stamp.DoStamp("Cut");
        // 88 frames are about 1.47 s, just short of the stamp's moment; the three after them reach
        // about 1.52 s, just past it.
        rig.Frames(88);
        Assert.All(children, c => Assert.False(c.ActiveSelf));
        rig.Frames(3);
        // DoStamp("Cut") must show both the text and its shadow, and leave the other two names
        // hidden.
        Assert.Equal([false, false, true, true], children.Select(c => c.ActiveSelf));
        Assert.True(SoundControl.Find(rig.Engine.Scene)!.IsPlayingAnyBump());
        foreach (var c in children.Where(c => c.ActiveSelf))
        {
            Assert.InRange(c.Transform.LocalRotation, -10f, 10f);
            var cover = c.FindChild(Stamp.CoverName)!.GetComponent<Image>()!;
            // Some 6.7 s are enough for the cover to fade: its alpha reaches 0 while red, green
            // and blue keep their values. The wait runs once for each visible child, so the second
            // one is looked at later still.
            rig.Frames(400);
            Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 0f), cover.Color);
        }
    }

    [Fact]
    public void One_press_dismisses_a_message_with_one_click_but_not_the_press_of_its_own_frame()
    {
        var message = UiFactory.CreateText(Canvas, "Error", "Not enough players", 40).Entity;
        // With five seconds to run, the timer cannot hide the message in the 11 frames used here,
        // so only the press can.
        var popUp = message.AddComponent(new ErrorPopUp { duration = 5f });
        rig.Frame();
        var click = SoundControl.Find(rig.Engine.Scene)!.button;
        popUp.PopUp();
        rig.Frames(10);
        Assert.True(message.ActiveSelf);
        Assert.False(click.IsPlaying);

        rig.Engine.Input.Feed(new Huddle.Platform.Input.InputFrame { PrimaryHeld = true, PrimaryPressed = true });
        rig.Frame();
        Assert.False(message.ActiveSelf);
        Assert.True(click.IsPlaying);
        Assert.False(popUp.active);
    }

    [Fact]
    public void A_message_hides_itself_after_its_duration()
    {
        var message = UiFactory.CreateText(Canvas, "Error", "Over the cap", 40).Entity;
        var popUp = message.AddComponent(new ErrorPopUp());
        rig.Frame();
        popUp.PopUp();
        // Checks the default duration: still up after 59 frames (0.98 s), gone after 62 (1.03 s).
        rig.Frames(59);
        Assert.True(message.ActiveSelf);
        rig.Frames(3);
        Assert.False(message.ActiveSelf);
    }

    [Fact]
    public void An_error_panel_hides_three_seconds_after_each_activation()
    {
        var panel = UiFactory.CreateImage(Canvas, "Refused", Color.red).Entity;
        var error = panel.AddComponent<ErrorPanel>();
        panel.SetActive(false);
        rig.Frame();
        error.Activate();
        // The second activation comes at 2 s. The 62 frames after it end about 3.03 s after the
        // first activation but only 1.03 s after the second.
        rig.Frames(120);
        error.Activate();
        rig.Frames(62);
        // The first activation's hide comes 3 s after it, whatever came since.
        Assert.False(panel.ActiveSelf);
    }
}

internal static class SoundControlProbe
{
    /// <summary>
    /// A bump is played from one of four sources picked by chance, so a test can only ask whether
    /// one of them is playing.
    /// </summary>
    public static bool IsPlayingAnyBump(this SoundControl s) =>
        s.bump1.IsPlaying || s.bump2.IsPlaying || s.bump3.IsPlaying || s.bump4.IsPlaying;
}

[Collection(GameStaticsCollection.Name)]
public sealed class PopUpOpeningTests
{
    /// <summary>Opens the message from its own per-frame code when a press begins, before the message's own update runs.</summary>
    private sealed class OpenOnPress : Component, IUpdate
    {
        public ErrorPopUp? message;

        public void Update()
        {
            // Opening only a hidden message keeps this component out of the second press, which
            // then tests the message's own dismissal.
            if (Input.PrimaryDown && message is { Entity.ActiveSelf: false })
                message.PopUp();
        }
    }

    [Fact]
    public void The_press_that_opens_a_message_does_not_dismiss_it()
    {
        var rig = new EffectRig();
        var opener = rig.Canvas.AddComponent<OpenOnPress>();
        var text = UiFactory.CreateText(rig.Canvas, "Error", "Over the cap", 40);
        var message = text.Entity.AddComponent(new ErrorPopUp { duration = 5f });
        opener.message = message;
        // Shown once and hidden, so it has started and runs in the very frame it is shown again.
        rig.Frame();
        text.Entity.SetActive(false);
        rig.Frame();
        rig.Press();
        Assert.True(text.Entity.ActiveSelf);
        rig.Frames(3);
        Assert.True(text.Entity.ActiveSelf);
        rig.Press();
        Assert.False(text.Entity.ActiveSelf);
    }

    [Fact]
    public void Settling_a_summary_glow_lets_the_game_day_take_the_tap_that_ends_it()
    {
        var rig = new EffectRig();
        var day = new Huddle.Game.Match.GameStuff { Enabled = false };
        rig.Engine.Scene.CreateEntity(GlowFill.GameStuffName).AddComponent(day);
        var glow = rig.Add<GlowFill>();
        // The flag is still false right after Settle and turns true in the next frame, so the
        // hand-over is deferred. The glow's target sits on an entity with the name GlowFill looks
        // for.
        glow.Settle();
        Assert.False(day.summaryDone);
        rig.Frame();
        Assert.True(day.summaryDone);
    }

    [Fact]
    public void The_tutorial_seam_answers_from_the_completed_list()
    {
        var rig = new EffectRig();
        var tutorials = rig.Engine.Scene.CreateEntity("Main").AddComponent<TutorialHandler>();
        // Running a tutorial does not finish it; only its name in completedTutorials does.
        tutorials.ExecuteTutorial("Draft", null);
        Assert.False(tutorials.FinishedTutorial("Draft"));
        tutorials.completedTutorials.Add("Draft");
        Assert.True(tutorials.FinishedTutorial("Draft"));
        Assert.Same(tutorials, TutorialHandler.Find(rig.Engine.Scene));
    }
}
