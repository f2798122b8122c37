/*
 * Checks the camera on two levels. The first class feeds plain numbers to the static calculations
 * of CameraControl, which need no scene. The second builds a whole match and follows the state of
 * its camera rig: which field is watched and how strong a shake is.
 */
using Huddle.Game.Match;

namespace Huddle.Tests.Match;

public class CameraTests
{
    [Theory]
    [InlineData(4f / 3f, 7.5f, 31f)]
    [InlineData(1.6f, 5.5f, 26f)]
    [InlineData(16f / 9f, 5.5f, 26f)]
    public void A_narrow_screen_follows_and_overviews_wider(float aspect, float zoomedIn, float zoomedOut) =>
        Assert.Equal((zoomedIn, zoomedOut), CameraControl.Sizes(aspect));

    /// <summary>
    /// The half-unit margin comes in once a token is outside the frame. At size 5.5 the 16:9 half
    /// width is 5.5 * 16 / 9 = 9.78, so 9 fits and the size stays, while 12 does not and gives 6.75
    /// + 0.5 = 7.25.
    /// </summary>
    [Theory]
    // Between plays (fewer than 9 tokens) the size stays, however far the ball is.
    [InlineData(0, -20f, 20f, 0f, 5.5f)]
    // A full set of tokens within the 16:9 frame keeps the size ...
    [InlineData(22, -9f, 9f, 0f, 5.5f)]
    // ... and one beyond it widens the view to keep it in.
    [InlineData(22, -12f, 3f, 0f, 12f * 9f / 16f + 0.5f)]
    public void The_view_widens_only_for_a_full_field_of_tokens(int tokens, float minX, float maxX, float rigX, float size) =>
        Assert.Equal(size, CameraControl.FollowSize(tokens, minX, maxX, rigX, 5.5f), 4);

    /// <summary>
    /// The middle is held within the field's x plus or minus the clamp, here 5 to 15. The middles
    /// are 11, 25 and -25, so the first passes and the others stop at 15 and 5.
    /// </summary>
    [Theory]
    [InlineData(8f, 14f, 10f, 5f, 11f)]
    [InlineData(20f, 30f, 10f, 5f, 15f)]
    [InlineData(-30f, -20f, 10f, 5f, 5f)]
    public void The_followed_x_is_the_middle_of_the_play_kept_near_the_field(float minX, float maxX, float fieldX, float clamp, float x) =>
        Assert.Equal(x, CameraControl.FollowX(minX, maxX, fieldX, clamp), 4);

    /// <summary>
    /// Alpha falls linearly between the two sizes and is held at 1 and 0 beyond them: (26 - 15.75)
    /// / (26 - 5.5) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(26f, 0f)]
    [InlineData(40f, 0f)]
    [InlineData(15.75f, 0.5f)]
    public void The_borders_are_opaque_zoomed_in_and_clear_in_the_overview(float size, float alpha) =>
        Assert.Equal(alpha, CameraControl.BorderAlpha(size, 5.5f, 26f), 4);
}

[Collection(Huddle.Tests.Fixtures.GameStaticsCollection.Name)]
public class CameraRigTests
{
    [Fact]
    public void The_zoom_out_button_is_ignored_while_a_body_stands_under_it_and_a_tap_in_the_overview_watches_that_field()
    {
        var rig = new MatchRig();
        var watched = rig.Camera.currentField!;
        var fade = watched.Find(FieldNames.ZoomButton)!.GetComponent<Huddle.Game.Frontend.TransparentTrigger>()!;
        rig.Clock.Frames(3);
        Assert.False(fade.transparent);
        fade.transparent = true;
        rig.Camera.ZoomOut();
        Assert.Same(watched, rig.Camera.currentField);
        fade.transparent = false;
        rig.Camera.ZoomOut();
        Assert.Null(rig.Camera.currentField);
        var other = rig.Stuff.fields[7];
        // With no field watched the first tap is taken; the second comes while a field is watched
        // and must change nothing.
        rig.Camera.NewField(other);
        rig.Camera.NewField(watched);
        Assert.Same(other, rig.Camera.currentField);
    }

    [Fact]
    public void A_shake_needs_a_watched_field_and_shakes_switched_on()
    {
        var rig = new MatchRig();
        rig.Camera.ShakeMedium();
        Assert.Equal(0.04f, rig.Camera.shakePower);
        rig.Clock.Seconds(0.6f);
        Assert.True(rig.Camera.shakeTime <= 0f);
        Assert.Equal(Huddle.Platform.Core.Vector3.zero, rig.Camera.childCam!.LocalPosition);
        rig.Camera.ZoomOut(false);
        // Clears the 0.04 left by the first shake, so that a nonzero value afterwards could come
        // from nothing but the celebration shake.
        rig.Camera.shakePower = 0f;
        rig.Camera.ShakeCelebration();
        Assert.Equal(0f, rig.Camera.shakePower);
    }
}
