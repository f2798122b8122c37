/*
 * Drives TutorialHandler through TutorialRig and checks which page shows, when time freezes and
 * when a tutorial counts as done. A request made with ExecuteTutorial fills a pop-up and sets the
 * time scale to 0. A tap then turns or closes the page once the buffer of real time has run out,
 * and completion is recorded one frame after the close. Progress through the pages and the list of
 * completed names are separate state, and several tests change one without the other. The last
 * tests check the page table itself and FitTo, the geometry that places a frame and its sentence
 * around a target.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Platform.Core;
using Huddle.Platform.Storage;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;
using Huddle.Tests.Hub;

namespace Huddle.Tests.Frontend;

/// <summary>
/// The tutorial table and the preferences are static, so these tests share one xUnit collection
/// with the other classes that touch them. Tests of one collection do not run in parallel; without
/// it, one test could use up pages that another is about to read.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TutorialTests
{
    [Fact]
    public void The_table_holds_nineteen_tutorials_of_forty_four_pages_each_with_the_hint()
    {
        // The table is static and showing pages uses them up, so it is reset before anything is
        // counted.
        GameStatics.Reset();
        var table = TutorialHandler.tutorials;
        Assert.Equal(19, table.Count);
        Assert.Equal(44, table.Values.Sum(t => t.Pages.Count));
        Assert.All(table.Values.SelectMany(t => t.Pages), p => Assert.True(p.TapToContinue));
        // Counts and names pair up by position: "DraftSummary" has 2 pages, "HomeScreen" 4,
        // "FieldGoal" 1. The nineteen counts add up to the 44 above, so a page added to the table
        // needs both numbers changed.
        Assert.Equal([2, 2, 4, 2, 4, 4, 2, 3, 1, 1, 2, 1, 3, 2, 3, 3, 2, 2, 1],
            new[] { "DraftSummary", "DraftScreen", "HomeScreen", "Rosters", "Trade", "Standings", "Statistics", "Playbook", "NewPlay", "AddedPlayer", "RouteEnds", "Zone", "DefensiveRoles", "Offense", "Pass", "Run", "Defense", "DefensivePlay", "FieldGoal" }
                .Select(n => table[n].Pages.Count));
        Assert.Equal("This is your in-game currency, coins. Tap here to spend them in the shop.", table["HomeScreen"].Pages.ElementAt(2).Text);
        // None of these arguments carries the expected size, so it is what the constructor gives a
        // page when no text size is passed.
        var page = new TutorialPage("x", Vector2.zero, Vector2.zero, Vector2.one, true);
        Assert.Equal(new Vector2(1598.883f, 473.9106f), page.TextSize);
    }

    [Fact]
    public void With_skip_tutorials_every_request_completes_once_at_once_and_nothing_shows()
    {
        using var rig = new TutorialRig();
        Preferences.SetInt(PrefKeys.SkipTutorials, 1);
        // The third request repeats the first. The list must still hold two names, in the order
        // they were first asked for.
        foreach (string name in (string[])["HomeScreen", "Rosters", "HomeScreen"])
        {
            rig.Handler.ExecuteTutorial(name, rig.PopUp);
            Assert.True(rig.Handler.FinishedTutorial(name));
        }
        Assert.Equal(["HomeScreen", "Rosters"], rig.Handler.completedTutorials);
        Assert.False(rig.PopUp.ActiveSelf);
        Assert.Equal(1f, rig.TimeScale);
        Assert.Null(rig.Handler.currentPage);
    }

    [Fact]
    public void A_tap_within_half_a_second_of_real_time_is_ignored_and_the_next_turns_the_page()
    {
        using var rig = new TutorialRig();
        // Taken before the request, so that the last assertion can demand exactly the same game
        // time after several frames of real time.
        float gameTime = rig.Engine.Time.Time;
        rig.Handler.ExecuteTutorial("Standings", rig.PopUp);
        Assert.True(rig.PopUp.ActiveSelf);
        Assert.Equal(0f, rig.TimeScale);
        Assert.Equal(TutorialRig.Page("Standings", 0), rig.TextOf(rig.PopUp));
        var text = rig.PopUp.FindChild(TutorialHandler.TextName)!;
        // Only x and y are compared; the depth of the text is left open.
        Assert.Equal(new Vector2(1428f, 0f), new Vector2(text.Transform.LocalPosition.x, text.Transform.LocalPosition.y));
        Assert.Equal(new Vector2(860f, 900f), text.GetComponent<RectTransform>()!.SizeDelta);
        // Game time stands still; real time runs: 0.3 s, then a tap 0.15 s later, still inside the buffer.
        rig.Frame(0.3f);
        rig.Tap(realSeconds: 0.15f);
        Assert.Equal(TutorialRig.Page("Standings", 0), rig.TextOf(rig.PopUp));
        // The ignored press came at 0.3 + 0.15 = 0.45 s. Its release frame adds 1/60 s and this
        // frame 0.1 s, about 0.57 s in all, so the next tap falls outside the buffer.
        rig.Frame(0.1f);
        rig.Tap();
        Assert.Equal(TutorialRig.Page("Standings", 1), rig.TextOf(rig.PopUp));
        Assert.Equal(0f, rig.TimeScale);
        Assert.Equal(gameTime, rig.Engine.Time.Time);
    }

    [Fact]
    public void The_last_tap_hides_the_pop_up_and_restores_time_and_the_completion_follows_a_frame_later()
    {
        using var rig = new TutorialRig();
        rig.Handler.ExecuteTutorial("Zone", rig.PopUp);
        rig.Frame(0.6f);
        // The press is fed by hand because Tap would also run the release frame. That would hide
        // the one frame in which the page is closed but its completion is not yet recorded.
        rig.Engine.Input.Feed(new Huddle.Platform.Input.InputFrame { PointerPosition = new Vector2(100f, 100f), PrimaryPressed = true, PrimaryHeld = true });
        rig.Frame();
        Assert.False(rig.PopUp.ActiveSelf);
        Assert.Equal(1f, rig.TimeScale);
        Assert.False(rig.Handler.FinishedTutorial("Zone"));
        rig.Frame();
        Assert.True(rig.Handler.FinishedTutorial("Zone"));
        // Asking again for a finished tutorial must leave the pop-up hidden.
        rig.Handler.ExecuteTutorial("Zone", rig.PopUp);
        Assert.False(rig.PopUp.ActiveSelf);
    }

    [Fact]
    public void A_second_tutorial_midway_takes_over_and_the_first_resumes_at_its_next_page_later()
    {
        using var rig = new TutorialRig();
        rig.Handler.ExecuteTutorial("Standings", rig.PopUp);
        // The second request names a different pop-up, so the handler has to hide the first one as
        // well as fill the new one.
        rig.Handler.ExecuteTutorial("Rosters", rig.Other);
        Assert.Equal(TutorialRig.Page("Rosters", 0), rig.TextOf(rig.Other));
        Assert.True(rig.Other.ActiveSelf);
        // The first page is left behind: it no longer stands over the screen.
        Assert.False(rig.PopUp.ActiveSelf);
        // "Rosters" has two pages, so two turns close it, and the extra frame lets its completion
        // be recorded. Time then runs again: the interrupted "Standings" does not come back by
        // itself but has to be asked for.
        rig.TurnPage();
        rig.TurnPage();
        rig.Frame();
        Assert.True(rig.Handler.FinishedTutorial("Rosters"));
        Assert.False(rig.Handler.FinishedTutorial("Standings"));
        Assert.Equal(1f, rig.TimeScale);
        rig.Handler.ExecuteTutorial("Standings", rig.PopUp);
        // Page 0 was used up when it was first shown, although no tap ever turned it, so the
        // tutorial goes on at page 1.
        Assert.Equal(TutorialRig.Page("Standings", 1), rig.TextOf(rig.PopUp));
        Assert.Equal(0f, rig.TimeScale);
    }

    [Fact]
    public void A_completed_request_changes_nothing_even_over_another_tutorials_page()
    {
        using var rig = new TutorialRig();
        // Marking "Zone" done directly leaves its page unshown, so it is the completed list alone
        // that turns the request down.
        rig.Handler.completedTutorials.Add("Zone");
        rig.Handler.ExecuteTutorial("Standings", rig.PopUp);
        rig.Handler.ExecuteTutorial("Zone", rig.Other);
        // A name missing from the table is ignored like a completed one: no exception, and the
        // page on show keeps its pop-up and the frozen time.
        rig.Handler.ExecuteTutorial("NoSuchTutorial", rig.Other);
        Assert.False(rig.Other.ActiveSelf);
        Assert.Same(rig.PopUp, rig.Handler.tutorialPopUp);
        Assert.Equal(0f, rig.TimeScale);
        rig.TurnPage();
        Assert.Equal(TutorialRig.Page("Standings", 1), rig.TextOf(rig.PopUp));
        Assert.True(rig.PopUp.ActiveSelf);
    }

    [Fact]
    public void A_load_brings_the_loaded_leagues_completions_and_the_reset_empties_the_handlers_list_only_after_a_save()
    {
        using var rig = new TutorialRig();
        var league = rig.Saves.NewGame();
        rig.Handler.completedTutorials.Add("HomeScreen");
        var settings = new Settings { league = league };
        // The league now holds a list of its own, apart from the handler's. That is why the reset
        // on the next line does not reach the handler, which still has "HomeScreen".
        league.completedTutorials = new List<string> { "Rosters" };
        settings.ResetTutorials();
        Assert.Equal(["HomeScreen"], rig.Handler.completedTutorials);
        Assert.True(rig.Saves.Save(league));
        // Saving leaves the league and the handler sharing one list object, so from here a change
        // made through either is seen by both.
        Assert.Same(rig.Handler.completedTutorials, league.completedTutorials);
        // Done after the save: the load brings the slot's list back without it.
        rig.Handler.completedTutorials.Add("Trade");
        Assert.True(rig.Saves.Saves.Load());
        Assert.Equal(["HomeScreen"], rig.Handler.completedTutorials);
        // Identity matters here, not just equal contents: the reset through the loaded league
        // empties the handler's list only because both refer to the same object.
        Assert.Same(rig.Saves.Saves.savedData!.league!.completedTutorials, rig.Handler.completedTutorials);
        settings.league = rig.Saves.Saves.savedData.league;
        settings.ResetTutorials();
        Assert.Empty(rig.Handler.completedTutorials);
    }

    [Fact]
    public void A_tutorial_asked_for_in_the_frame_another_closes_is_not_the_one_recorded()
    {
        using var rig = new TutorialRig();
        rig.Handler.ExecuteTutorial("Zone", rig.PopUp);
        // "Zone" has a single page, so one press after the 0.6 s wait closes it. Its completion is
        // still pending when the next request arrives.
        rig.Frame(0.6f);
        rig.Engine.Input.Feed(new Huddle.Platform.Input.InputFrame { PointerPosition = new Vector2(100f, 100f), PrimaryPressed = true, PrimaryHeld = true });
        rig.Frame();
        // The screen asks for the next one before the close is recorded.
        rig.Handler.ExecuteTutorial("Rosters", rig.PopUp);
        rig.Frame();
        Assert.True(rig.Handler.FinishedTutorial("Zone"));
        Assert.False(rig.Handler.FinishedTutorial("Rosters"));
        // Recording "Zone" must not undo what the new request set up: time stays frozen and
        // "Rosters" still answers to taps.
        Assert.Equal(0f, rig.TimeScale);
        rig.TurnPage();
        Assert.Equal(TutorialRig.Page("Rosters", 1), rig.TextOf(rig.PopUp));
    }

    [Fact]
    public void After_a_reset_the_draft_summary_asked_for_again_counts_as_done_so_the_notice_takes_taps()
    {
        using var rig = new TutorialRig();
        rig.Handler.ExecuteTutorial("DraftSummary", rig.PopUp);
        rig.TurnPage();
        rig.TurnPage();
        rig.Frame();
        Assert.True(rig.Handler.FinishedTutorial("DraftSummary"));
        // Clearing the list forgets the completion but does not bring back the two pages already
        // shown. The next request therefore finds nothing to show and is recorded as done at once,
        // without freezing time.
        rig.Handler.completedTutorials.Clear();
        rig.Handler.ExecuteTutorial("DraftSummary", rig.PopUp);
        Assert.True(rig.Handler.FinishedTutorial("DraftSummary"));
        Assert.False(rig.PopUp.ActiveSelf);
        Assert.Equal(1f, rig.TimeScale);
    }

    [Fact]
    public void An_exhausted_request_beside_a_showing_page_leaves_that_page_and_the_frozen_time_alone()
    {
        using var rig = new TutorialRig();
        rig.Handler.ExecuteTutorial("Zone", rig.PopUp);
        rig.TurnPage();
        rig.Frame();
        // Leaves "Zone" with no pages left and no completion on record, the one state in which a
        // request has nothing to show yet still has to be recorded.
        rig.Handler.completedTutorials.Clear();
        rig.Handler.ExecuteTutorial("Standings", rig.PopUp);
        // This uses the same pop-up that "Standings" is showing in, so hiding it or restoring time
        // here would break the page on show. "Zone" is recorded within the call, with no frame in
        // between.
        rig.Handler.ExecuteTutorial("Zone", rig.PopUp);
        Assert.True(rig.PopUp.ActiveSelf);
        Assert.Equal(TutorialRig.Page("Standings", 0), rig.TextOf(rig.PopUp));
        Assert.Equal(0f, rig.TimeScale);
        Assert.True(rig.Handler.FinishedTutorial("Zone"));
        rig.TurnPage();
        Assert.Equal(TutorialRig.Page("Standings", 1), rig.TextOf(rig.PopUp));
    }

    /// <summary>
    /// "Zone" has one page, so the tap closes it; "Standings" has four, so the tap turns it.
    /// Neither kind of tap may fall through to the button.
    /// </summary>
    [Theory]
    [InlineData("Zone")]
    [InlineData("Standings")]
    public void The_tap_that_turns_or_closes_a_page_presses_no_button_beneath_it(string tutorial)
    {
        using var rig = new TutorialRig();
        int clicks = 0;
        var button = UiFactory.CreateButton(rig.Canvas, "Beneath", "Next Game", new Vector2(400f, 200f));
        button.OnClick.AddListener(() => clicks++);
        // The button is created after the pop-ups and would lie above them, so it is moved to the
        // front of the sibling order to be beneath.
        button.Entity.SetAsFirstSibling();
        rig.Handler.ExecuteTutorial(tutorial, rig.PopUp);
        rig.TurnPage();
        Assert.Equal(0, clicks);
        Assert.NotEqual(TutorialRig.Page(tutorial, 0), rig.Handler.currentPage?.Text);
        // Takes the tutorial out of the way by hand and repeats the same tap. The single click
        // that follows proves the button lies under the tapped point, so the zero before it was
        // not a tap that missed.
        rig.Handler.completedTutorials.Add(tutorial);
        rig.PopUp.SetActive(false);
        rig.Engine.Time.TimeScale = 1f;
        rig.Frame();
        rig.Tap();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_page_whose_pop_up_goes_with_its_screen_gives_time_back_and_the_tutorial_resumes_later()
    {
        using var rig = new TutorialRig();
        rig.Handler.ExecuteTutorial("Standings", rig.PopUp);
        Assert.Equal(0f, rig.TimeScale);
        // Opening another screen takes the pop-up away while its page is showing. The handler
        // outlives the screen and has to notice the loss, or time would stay at 0 with nothing
        // left to tap.
        rig.Engine.Screens.Open("Home");
        rig.Frame();
        Assert.Equal(1f, rig.TimeScale);
        Assert.False(rig.Handler.Showing);
        Assert.False(rig.Handler.FinishedTutorial("Standings"));
        // The old canvas and pop-ups went with their screen, so the rig builds new ones, and
        // rig.PopUp below is a different entity from the one first used.
        rig.BuildScreen();
        rig.Handler.ExecuteTutorial("Standings", rig.PopUp);
        Assert.Equal(TutorialRig.Page("Standings", 1), rig.TextOf(rig.PopUp));
    }

    [Fact]
    public void The_home_screen_opens_on_its_first_page_framing_the_season_strip()
    {
        // The rig runs the opening frame in its constructor, so the first page is already up when
        // the checks begin.
        using var rig = new HomeRig(tutorials: true);
        var popUp = rig.Home.tutorialPopUp;
        Assert.True(popUp.ActiveSelf);
        Assert.Equal(TutorialRig.Page("HomeScreen", 0), popUp.FindChild(TutorialHandler.TextName)!.GetComponent<Text>()!.Content);
        Assert.True(popUp.FindChild(TutorialHandler.TapToContinueName)!.ActiveSelf);
        Assert.Equal(0f, rig.Engine.Time.TimeScale);
        // The frame's centre lies over the strip of the home panel.
        var background = popUp.FindChild(TutorialHandler.BackgroundName)!;
        var strip = rig.Home.homeScreen.Find("Schedule")!.GetComponent<RectTransform>()!;
        // Corners 0 and 2 are opposite ones, the lowest and the highest, and so give the range on
        // both axes.
        var corners = strip.GetWorldCorners();
        var centre = background.Transform.Position;
        Assert.InRange(centre.x, corners[0].x, corners[2].x);
        Assert.InRange(centre.y, corners[0].y, corners[2].y);
    }

    [Fact]
    public void Every_pages_frame_and_sentence_lie_on_screen()
    {
        GameStatics.Reset();
        // Page positions are measured from the middle of the screen, so the bounds run from minus
        // half to plus half of its width and height.
        var screen = Rect.MinMax(-TutorialPopUp.UnitsWide / 2f, -TutorialPopUp.UnitsHigh / 2f, TutorialPopUp.UnitsWide / 2f, TutorialPopUp.UnitsHigh / 2f);
        foreach (var (name, tutorial) in TutorialHandler.tutorials)
        {
            foreach (var page in tutorial.Pages)
            {
                // BackgroundSize is a scale applied to FrameSize, whereas TextSize is already in
                // units; only the frame has to be multiplied out.
                var frame = Vector2.Scale(page.BackgroundSize, TutorialPopUp.FrameSize);
                // The sentence's panel reaches 40 units past its text box.
                var text = page.TextSize + new Vector2(80f, 80f);
                foreach (var (what, centre, size) in new[] { ("frame", page.BackgroundPos, frame), ("text", page.TextPos, text) })
                {
                    var r = Rect.MinMax(centre.x - size.x / 2f, centre.y - size.y / 2f, centre.x + size.x / 2f, centre.y + size.y / 2f);
                    Assert.True(r.xMin >= screen.xMin && r.xMax <= screen.xMax && r.yMin >= screen.yMin && r.yMax <= screen.yMax,
                        $"{name}: the {what} of \"{page.Text}\" reaches off screen: {r}");
                }
            }
        }
    }

    [Theory]
    // Away from the middle the sentence keeps its place; over the middle it moves to the wider side.
    [InlineData(-1500f, -200f, true)]
    [InlineData(900f, 100f, false)]
    [InlineData(-100f, -300f, false)]
    [InlineData(-300f, -300f, true)]
    public void A_followed_page_frames_its_thing_and_keeps_its_sentence_beside_it(float x, float y, bool textRight)
    {
        // At x = 0 and 1400 wide, the sentence spans -700 to 700. Areas starting at -1500 or 900
        // leave it clear; those starting at -100 or -300 overlap it and force it to one side.
        var page = new TutorialPage("x", Vector2.zero, new Vector2(1400f, 474f), Vector2.zero, Vector2.one, true) { Target = TutorialTargets.UserPlayers };
        // The area is 300 wide, so its centre lies at x + 150. Starting at -100 it is centred at
        // 50, with more room on the left; starting at -300 it is centred at -150, with more room
        // on the right.
        var area = new Rect(x, y, 300f, 900f);
        var (framePos, frameScale, textPos, textSize) = TutorialHandler.FitTo(area, page)!.Value;
        var frame = Vector2.Scale(frameScale, TutorialPopUp.FrameSize);
        Assert.Equal(area.center, framePos);
        // The margin is added on both sides of each axis, hence twice.
        Assert.Equal(area.size + new Vector2(2f * TutorialHandler.TargetMargin, 2f * TutorialHandler.TargetMargin), frame);
        Assert.Equal(textRight, textPos.x > framePos.x);
        // The sentence's panel keeps clear of the frame and of the screen's edges.
        float gap = textRight ? textPos.x - textSize.x / 2f - 40f - (framePos.x + frame.x / 2f) : framePos.x - frame.x / 2f - (textPos.x + textSize.x / 2f + 40f);
        // The gap runs from the frame's edge to the near edge of the sentence's panel, on
        // whichever side the sentence went, so a positive value means they do not overlap.
        Assert.True(gap > 0f);
        Assert.InRange(textPos.x + textSize.x / 2f + 40f, -TutorialPopUp.UnitsWide / 2f, TutorialPopUp.UnitsWide / 2f);
        Assert.InRange(textPos.x - textSize.x / 2f - 40f, -TutorialPopUp.UnitsWide / 2f, TutorialPopUp.UnitsWide / 2f);
        // A thing off screen leaves the page's own frame.
        Assert.Null(TutorialHandler.FitTo(new Rect(2500f, 0f, 100f, 100f), page));
    }
}
