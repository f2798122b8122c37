/*
 * Tests the loading overlay on a title screen built by the rig. A request to load a scene starts a
 * load in the engine's screens, and the overlay follows it each frame, turning its progress into a
 * bar fill and a percentage. The tests also cover the tip line, repeated requests and a screen
 * that does not exist. The rig is made anew for each test and disposed after it.
 */
using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Frontend;

[Collection(GameStaticsCollection.Name)]
public sealed class LoadingScreenTests : IDisposable
{
    private readonly TitleRig rig = new();

    public void Dispose() => rig.Dispose();

    private LoadingScreen Shown()
    {
        rig.Overlay.Entity.SetActive(true);
        return rig.Overlay;
    }

    [Fact]
    public void Two_requests_for_one_screen_start_one_load()
    {
        var overlay = Shown();
        overlay.LoadScene("Home");
        var load = rig.Engine.Screens.Loading;
        // A frame passes between the requests, so the second one meets a load already under way
        // and must leave it alone.
        rig.Frame();
        overlay.LoadScene("Home");
        Assert.Same(load, rig.Engine.Screens.Loading);
        Assert.Equal(["Home"], overlay.loadedScenes);
    }

    /// <summary>
    /// The percentage is cut, not rounded: 0.9 / 0.901 is about 0.9989 and reads 99%, where
    /// rounding would give 100%.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "50%")]
    [InlineData(0.999f, "99%")]
    [InlineData(0.9f / 0.901f, "99%")]
    [InlineData(0f, "0%")]
    public void The_bar_fills_to_the_share_and_the_text_cuts_the_fraction(float pct, string text)
    {
        var overlay = Shown();
        overlay.SetLoadPercent(pct);
        Assert.Equal(pct, overlay.loadingBar!.FillAmount, 5);
        Assert.Equal(text, overlay.percentText!.Content);
    }

    [Fact]
    public void The_bar_follows_the_loader_frame_by_frame_and_never_reads_100()
    {
        var overlay = Shown();
        overlay.LoadScene("Home");
        Assert.Equal("0%", overlay.percentText!.Content);
        var seen = new List<string>();
        // Progress is divided by 0.901 before it is shown: 0.3 gives 33%, 0.6 gives 66% and 0.9
        // gives 99%. The fourth frame also changes the screen, which ends the loop.
        while (rig.Engine.Screens.ActiveName == "Title")
        {
            rig.Frame();
            seen.Add(overlay.percentText.Content);
        }
        // The loader reports 0.3, 0.6 and 0.9 over its frames; the bar shows each a frame later.
        Assert.Equal(["0%", "33%", "66%", "99%"], seen);
    }

    [Fact]
    public void A_load_done_in_its_first_frame_never_updates_the_bar()
    {
        var overlay = Shown();
        // A recognisable value is set first, so that any write by the follower would show.
        overlay.SetLoadPercent(0.42f);
        var done = new ScreenLoad("Home") { IsDone = true, Progress = 1f };
        var steps = overlay.Follow(done);
        // The steps are pulled by hand; a load that is already done must end them at the first
        // pull.
        Assert.False(steps.MoveNext());
        Assert.Equal("42%", overlay.percentText!.Content);
        Assert.Equal(0.42f, overlay.loadingBar!.FillAmount, 5);
    }

    [Fact]
    public void The_first_show_writes_a_tip_and_resets_draw_new_ones()
    {
        var overlay = Shown();
        rig.Frame();
        Assert.StartsWith("TIP: ", overlay.tipText!.Content);
        Assert.Contains(overlay.tipText.Content[5..], Huddle.Game.Leagues.Main.tips);
        // A text of the test's own stands in for the tip, so a new draw on the second show would
        // be noticed.
        overlay.tipText.Content = "processing trade offers...";
        overlay.Entity.SetActive(false);
        overlay.Entity.SetActive(true);
        Assert.Equal("processing trade offers...", overlay.tipText.Content);
        overlay.ResetTipText();
        Assert.StartsWith("TIP: ", overlay.tipText.Content);
    }

    [Fact]
    public void A_screen_the_game_lacks_is_logged_the_overlay_hides_and_the_screen_stays()
    {
        var lines = new List<string>();
        using var sink = TestLog.AddSink((level, line) => lines.Add(level + " " + line));
        var overlay = Shown();
        overlay.LoadScene("Nowhere");
        rig.Frames(5);
        Assert.Equal("Title", rig.Engine.Screens.ActiveName);
        Assert.False(overlay.Entity.ActiveSelf);
        Assert.Null(rig.Engine.Screens.Loading);
        Assert.Contains(lines, l => l.StartsWith("Error ", StringComparison.Ordinal) && l.Contains("\"Nowhere\"", StringComparison.Ordinal));
    }
}
