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
            seen.Add(int.Parse(text.Content, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(seen.OrderBy(n => n), seen);
        Assert.Equal(21, seen[^1]);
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
        Assert.InRange(image.FillAmount, 0.1f, 0.4f);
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
        float low = 1f, high = 0f;
        for (int i = 0; i < 600; i++)
        {
            rig.Frame();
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
        own.Entity.AddComponent(new FollowImageAlpha { copyImage = button, colorType = ColorType.Image });
        var half = UiFactory.CreateImage(rig.Canvas, "Half", Color.white);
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
