/*
 * Checks that easing curves keep to their end values and that a tween turns elapsed time into
 * eased progress and blended values.
 */
using Huddle.Platform.Core;
using Huddle.Platform.UI;

namespace Huddle.Tests.UI;

public class TweenTests
{
    /// <summary>
    /// The names are looked up by reflection, so each must match a public method on Easing.
    /// </summary>
    public static TheoryData<string> Curves => new() { "Linear", "InQuad", "OutQuad", "InOutQuad", "OutCubic", "OutBack", "SmoothStep" };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Every_curve_starts_at_0_ends_at_1_and_holds_outside(string name)
    {
        var curve = typeof(Easing).GetMethod(name)!.CreateDelegate<Func<float, float>>();
        Assert.Equal(0f, curve(0f), 5);
        Assert.Equal(1f, curve(1f), 5);
        Assert.Equal(0f, curve(-3f), 5);
        Assert.Equal(1f, curve(4f), 5);
    }

    [Fact]
    public void A_tween_advances_by_frame_time_and_lerps_values()
    {
        var tween = new Tween(2f);
        Assert.Equal(0.25f, tween.Advance(0.5f));
        Assert.Equal(new Vector2(25f, 0f), tween.Lerp(Vector2.zero, new Vector2(100f, 0f)));
        Assert.Equal(25, tween.Count(0, 100));
        // The total of 5.5 seconds is past the duration of 2, so progress stops at the end value.
        tween.Advance(5f);
        Assert.True(tween.IsDone);
        Assert.Equal(Color.red, tween.Lerp(Color.white, Color.red));
        // A tween of zero length is finished before any advance.
        Assert.True(new Tween(0f).IsDone);
        Assert.Equal(1f, new Tween(0f).Progress);
        var back = new Tween(1f, Easing.OutBack);
        // Advance returns the eased value, which this curve takes above 1 before settling.
        Assert.True(back.Advance(0.7f) > 1f);
    }
}
