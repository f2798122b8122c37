/*
 * Tests components that follow something each frame: a number, a fill, a colour, another object's
 * content or a position. Most tests add the component to the rig's canvas, change its target or
 * source, run a set number of frames at 60 a second and read the result. Easing nears its end
 * gradually, so many checks allow a small tolerance. xUnit builds a new class instance for each
 * test, so each gets its own rig, while the shared collection keeps tests on game statics from
 * running side by side.
 */
using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Frontend;

[Collection(GameStaticsCollection.Name)]
public sealed class FollowerTests
{
    private readonly EffectRig rig = new();

    [Fact]
    public void A_count_rises_to_its_target_and_a_half_already_shows_the_next_number()
    {
        var text = UiFactory.CreateText(rig.Canvas, "Count", "", 40);
        var count = text.Entity.AddComponent(new CountUpText { target = 21f });
        var seen = new List<int>();
        for (int i = 0; i < 240; i++)
        {
            rig.Frame();
            // The text starts empty and parsing that would throw, so the very first frame must
            // already write a whole number.
            seen.Add(int.Parse(text.Content, System.Globalization.CultureInfo.InvariantCulture));
        }
        // Sorting the seen values must change nothing, which proves that the count never steps
        // back.
        Assert.Equal(seen.OrderBy(n => n), seen);
        Assert.Equal(21, seen[^1]);
        // Current and target are set alike to rule out easing. 20.5 must show 21; rounding halves
        // to the even number would give 20.
        count.current = 20.5f;
        count.target = 20.5f;
        rig.Frame();
        Assert.Equal("21", text.Content);
    }

    [Fact]
    public void A_fill_to_target_eases_and_with_fill_off_shows_full()
    {
        var f = rig.Add<FillImageToTarget>();
        var image = f.GetComponent<Image>()!;
        image.FillAmount = 0f;
        f.target = 1f;
        rig.Frames(30);
        // Half a second in, the fill must have left 0 but still be well short of its target of 1,
        // which rules out a jump.
        Assert.InRange(image.FillAmount, 0.1f, 0.4f);
        // With fill off the target is ignored: it is 0 here, yet the image shows full after one
        // frame.
        f.fill = false;
        f.target = 0f;
        rig.Frame();
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void A_tab_glow_fills_and_empties()
    {
        var glow = rig.Add<ButtonImageFill>();
        var image = glow.GetComponent<Image>()!;
        image.FillAmount = 0f;
        glow.Fill();
        rig.Frames(180);
        Assert.True(image.FillAmount > 0.99f);
        glow.UnFill();
        rig.Frames(180);
        Assert.True(image.FillAmount < 0.01f);
    }

    [Fact]
    public void A_glow_pulses_between_about_0_4_and_0_6_until_settled()
    {
        var glow = rig.Add<GlowFill>();
        var image = glow.GetComponent<Image>()!;
        image.FillAmount = 0.5f;
        // Low starts at 1 and high at 0, the far ends of the range, so the first sample replaces
        // both.
        float low = 1f, high = 0f;
        for (int i = 0; i < 600; i++)
        {
            rig.Frame();
            // The first second is left out so that the run-in from 0.5 does not count towards the
            // measured swing.
            if (i > 60)
            {
                low = Math.Min(low, image.FillAmount);
                high = Math.Max(high, image.FillAmount);
            }
        }
        Assert.InRange(low, 0.37f, 0.41f);
        Assert.InRange(high, 0.59f, 0.63f);
        glow.target = 0f;
        glow.Settle();
        // Settle does not take effect in the call: the flag is still false here and turns true in
        // the next frame, after which the fill eases to the target of 0.
        Assert.False(glow.settle);
        rig.Frame();
        Assert.True(glow.settle);
        rig.Frames(120);
        Assert.True(image.FillAmount < 0.01f);
    }

    [Fact]
    public void A_text_left_at_its_default_target_fades_out_to_clear_black()
    {
        var text = UiFactory.CreateText(rig.Canvas, "Label", "Seed 1", 40, Color.white);
        text.Entity.AddComponent<TextLerpColor>();
        // Fifteen seconds are allowed. Red must reach exactly 0, while alpha only has to come
        // within a hundredth of it.
        rig.Frames(900);
        Assert.Equal(0f, text.Color.r);
        Assert.True(text.Color.a < 0.01f);
    }

    [Fact]
    public void Copies_follow_their_sources()
    {
        var source = UiFactory.CreateText(rig.Canvas, "Source", "3x", 40);
        var copy = UiFactory.CreateText(rig.Canvas, "Copy", "", 40);
        copy.Entity.AddComponent(new TextCopy { target = source });
        var button = UiFactory.CreateImage(rig.Canvas, "Button", Color.white);
        var own = UiFactory.CreateImage(rig.Canvas, "Label", new Color(1f, 0f, 0f, 1f));
        // Only the alpha is taken over: the label stays red and ends at (1, 0, 0, 0.4) when the
        // button's alpha drops to 0.4.
        own.Entity.AddComponent(new FollowImageAlpha { copyImage = button, colorType = ColorType.Image });
        var half = UiFactory.CreateImage(rig.Canvas, "Half", Color.white);
        // The image shows what the other leaves empty, so a button filled to 0.3 gives 1 - 0.3 =
        // 0.7.
        half.Entity.AddComponent(new FillTest { image = half, otherImage = button });
        button.FillAmount = 0.3f;
        rig.Frame();
        Assert.Equal("3x", copy.Content);
        source.Content = "4x";
        button.Color = new Color(1f, 1f, 1f, 0.4f);
        rig.Frame();
        Assert.Equal("4x", copy.Content);
        Assert.Equal(new Color(1f, 0f, 0f, 0.4f), own.Color);
        Assert.Equal(0.7f, half.FillAmount, 5);
    }

    /// <summary>
    /// A box of twice the size around the point must lie within the 800 by 600 screen. At width 100
    /// it reaches 100 to each side, so x may run from 100, where the edge sits exactly on 0, to
    /// 700; at height 50, y may run from 50 to 550.
    /// </summary>
    [Theory]
    [InlineData(60f, 300f, false)]
    [InlineData(100f, 300f, true)]
    [InlineData(699f, 300f, true)]
    [InlineData(701f, 300f, false)]
    [InlineData(400f, 49f, false)]
    [InlineData(400f, 549f, true)]
    [InlineData(400f, 550.5f, false)]
    public void Visible_tests_twice_the_size_about_the_centre(float x, float y, bool visible) =>
        Assert.Equal(visible, VisibleUtility.Visible(new Vector3(x, y, 0f), new Vector2(100f, 50f), 800, 600));

    [Fact]
    public void Followers_stand_still_while_time_is_stopped()
    {
        var f = rig.Add<FillImageToTarget>();
        var image = f.GetComponent<Image>()!;
        image.FillAmount = 0f;
        f.target = 1f;
        rig.Engine.Time.TimeScale = 0f;
        rig.Frames(60);
        Assert.Equal(0f, image.FillAmount);
    }
}

[Collection(GameStaticsCollection.Name)]
public sealed class FieldControlFollowerTests
{
    private readonly EffectRig rig = new();

    [Fact]
    public void A_control_fades_to_a_quarter_while_a_body_stands_in_its_area_and_back_when_it_leaves()
    {
        var button = UiFactory.CreateImage(rig.Canvas, "Button", new Color(1f, 1f, 1f, 0.3f));
        var label = UiFactory.CreateText(button.Entity, "Text", "Zoom", 30);
        var trigger = button.Entity.AddComponent(new TransparentTrigger { images = [button], texts = [label], speed = 3f });
        rig.Frame();
        // The button was made with alpha 0.3, but one frame under the trigger brings it to full.
        Assert.Equal(1f, button.Color.a);
        // The trigger callbacks are called by hand, without physics. One stay call is enough to
        // keep the control faded until the exit call clears the flag.
        trigger.OnTriggerStay(default);
        rig.Frames(180);
        Assert.Equal(0.25f, button.Color.a, 2);
        Assert.Equal(0.25f, label.Color.a, 2);
        trigger.OnTriggerExit(default);
        Assert.False(trigger.transparent);
        rig.Frames(180);
        Assert.Equal(1f, button.Color.a, 2);
    }

    [Fact]
    public void A_tip_line_follows_the_middle_of_the_board_and_the_button()
    {
        var bar = UiFactory.CreateRect(rig.Canvas, "Bar").Entity;
        var board = UiFactory.CreateImage(bar, TipText.BoardName, Color.white);
        board.RectTransform.AnchoredPosition = new Vector2(-300f, 0f);
        var button = UiFactory.CreateImage(bar, TipText.ButtonName, Color.white);
        button.RectTransform.AnchoredPosition = new Vector2(500f, 0f);
        var tip = UiFactory.CreateText(bar, "Tip", "Swipe to steer", 30);
        tip.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        // The tip is given no references, so it has to find the board and button by name. Their
        // places -300 and 500 put the middle at 100 from the bar's centre; only x follows, and y
        // keeps its 40.
        tip.Entity.AddComponent<TipText>();
        rig.Frames(240);
        float middle = (board.Transform.Position.x + button.Transform.Position.x) / 2f;
        Assert.Equal(middle, tip.Transform.Position.x, 1);
        Assert.Equal(40f, tip.RectTransform.AnchoredPosition.y, 3);
    }
}

/// <summary>
/// With no collection attribute, xUnit may run this class beside the others, so a test added here
/// can't count on having game statics to itself.
/// </summary>
public sealed class ListRowTests
{
    [Fact]
    public void A_list_row_has_its_label_and_an_unlit_glow()
    {
        var rig = new EffectRig();
        var row = ListRow.Build(rig.Canvas, "Row", "QB Sam Price  77");
        Assert.Equal("QB Sam Price  77", row.Entity.FindChild(ListRow.TextName)!.GetComponent<Text>()!.Content);
        Assert.Equal(Color.clear, row.Entity.FindChild(ListRow.GlowName)!.GetComponent<Image>()!.Color);
        Assert.Equal(44f, row.Entity.GetComponent<LayoutElement>()!.PreferredHeight);
    }
}
