/*
 * Checks the banners of a match: text, colours, how long they stay and where they glide. Each test
 * takes a banner from the rig's game manager, calls Show with a time, a team and a text, then runs
 * the clock and looks at the entity. Show takes effect at once, while scaling, gliding and hiding
 * need the time passed by Run.
 */
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public class CelebrationTests
{
    [Fact]
    public void A_banner_shows_its_text_in_the_clubs_colours_and_scales_the_text_in_from_its_start_size()
    {
        var rig = new OutcomeRig();
        rig.Home.primary = new Color(0.2f, 0.4f, 0.6f, 1f);
        rig.Home.secondary = new Color(1f, 0f, 0f, 1f);
        var banner = rig.Gm.CelebrationBanner;
        banner.Show(GameUtility.CelebrationTime(), rig.Home, "TOUCHDOWN\nHORNETS");
        Assert.True(banner.Entity.ActiveSelf);
        var text = banner.Entity.Find(Celebration.TouchdownText)!;
        var back = text.FindChild(Celebration.BackText)!.GetComponent<Text>()!;
        var front = text.FindChild(Celebration.FrontText)!.GetComponent<Text>()!;
        Assert.Equal("TOUCHDOWN\nHORNETS", front.Content);
        Assert.Equal("TOUCHDOWN\nHORNETS", back.Content);
        // The back text takes the secondary colour mixed halfway with white: red (1, 0, 0) becomes
        // (1, 0.5, 0.5). The front text takes the primary unchanged.
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), back.Color);
        Assert.Equal(rig.Home.primary, front.Color);
        Assert.Equal(Celebration.StartScale.x, text.Transform.LocalScale.x);
        rig.Run(0.5f);
        Assert.InRange(text.Transform.LocalScale.x, Celebration.StartScale.x + 0.2f, 1f);
    }

    [Fact]
    public void A_five_second_banner_hides_in_the_first_frame_its_time_is_used_up_and_the_winners_banner_stays()
    {
        var rig = new OutcomeRig();
        var banner = rig.Gm.AnnouncementBanner;
        banner.Show(5f, rig.Away, "TOUCHBACK");
        rig.Run(4.96f);
        Assert.True(banner.Entity.ActiveSelf);
        // Brings the total to 5.02 s, just past the five asked for; the check before it stood at
        // 4.96 s, so the two enclose the moment of hiding.
        rig.Run(0.06f);
        Assert.False(banner.Entity.ActiveSelf);
        Assert.False(banner.active);

        rig.Gm.CelebrationBanner.Show(999999f, rig.Home, "HORNETS\nWINS");
        rig.Run(60f);
        Assert.True(rig.Gm.CelebrationBanner.Entity.ActiveSelf);
    }

    [Fact]
    public void A_new_show_on_a_showing_banner_restarts_it_with_the_new_text_and_time()
    {
        var rig = new OutcomeRig();
        var banner = rig.Gm.AnnouncementBanner;
        banner.Show(3f, rig.Away, "FIELD GOAL\nMISSED");
        rig.Run(2.5f);
        banner.Show(3f, rig.Home, "TURNOVER\nON DOWNS");
        // Five seconds have now passed since the first Show, more than its three, but 2.5 since
        // the second. A banner still counting from the first would be hidden.
        rig.Run(2.5f);
        Assert.True(banner.Entity.ActiveSelf);
        Assert.Equal("TURNOVER\nON DOWNS", banner.Content);
    }

    /// <summary>
    /// The second value counts tens of yards, as the camera is placed at ten times it: 3 puts the
    /// camera 30 yards off the line across the field, too far for the banner to follow.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(true, 3f, false)]
    [InlineData(false, 0f, false)]
    public void A_banner_glides_to_the_camera_on_the_watched_field_near_its_line_else_to_the_fields_centre(bool watched, float cameraYardsOff, bool followsCamera)
    {
        var rig = new OutcomeRig();
        var cameraRig = rig.Watch();
        if (!watched)
            cameraRig.currentField = null;
        var camera = rig.Engine.Scene.CreateEntity(Camera.MainCameraName).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(rig.Centre.x + 4f, rig.Centre.y + cameraYardsOff * 10f * GameUtility.oneYard, -10f);
        var banner = rig.Gm.CelebrationBanner;
        float home = RectTransform.Of(banner.Entity).AnchoredPosition.x;
        banner.Show(5f, rig.Home, "SAFETY\nHORNETS");
        rig.Run(2f);
        float scale = banner.Transform.Parent!.LossyScale.x;
        // The camera stands 4 world units to the side, and dividing by the parent's scale turns
        // that into anchored units; at a scale of 0.5 it would be 8. In the other cases the banner
        // must end where it began.
        float expected = followsCamera ? home + 4f / scale : home;
        Assert.Equal(expected, RectTransform.Of(banner.Entity).AnchoredPosition.x, 1);
    }
}
