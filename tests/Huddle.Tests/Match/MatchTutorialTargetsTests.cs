/*
 * Checks that the first page of a play tutorial frames the user's own players and keeps its
 * sentence clear of them, once with the user on offense and once on defense. Each case takes one
 * tutorial out of the completed set, chooses the user's play and calls SetUpPlays, which has to
 * open the pop-up. The pop-up's background and text rectangles are then compared with the user's
 * tokens, all of them in screen pixels.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Match;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;
using Huddle.Tests.Frontend;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public sealed class MatchTutorialTargetsTests
{
    [Theory]
    [InlineData(true, "Pass")]
    [InlineData(false, "DefensivePlay")]
    public void The_first_play_of_a_side_frames_the_users_players_and_keeps_its_sentence_off_them(bool userHasBall, string tutorial)
    {
        GameStatics.Reset();
        var rig = new MatchRig(plays: true);
        // Has to come before SetUpPlays, because the assertions expect page 0 of this tutorial to
        // open during that call.
        TutorialHandler.Find(rig.Engine.Scene)!.completedTutorials.Remove(tutorial);
        var gm = rig.UserFieldWithBall(userHasBall);
        // Upfield at the own 25: the formation stands left or right of the middle, away from the page's fixed frame.
        if (userHasBall)
            gm.chosenOPlay = GameManager.Playable(rig.User).First(p => p.PlayType.StartsWith('p'));
        else
            gm.chosenDPlay = GameManager.Playable(rig.User, true)[0];
        gm.SetUpPlays();
        var popUp = gm.tutorialPopUp;
        Assert.True(popUp.ActiveSelf);
        Assert.Equal(TutorialRig.Page(tutorial, 0), popUp.FindChild(TutorialHandler.TextName)!.GetComponent<Text>()!.Content);

        var camera = Camera.Main(rig.Engine.Scene)!;
        var frame = ScreenRect(popUp.FindChild(TutorialHandler.BackgroundName)!.GetComponent<RectTransform>()!);
        var text = ScreenRect(popUp.FindChild(TutorialHandler.TextName)!.GetComponent<RectTransform>()!);
        var unit = userHasBall ? gm.offense : gm.defense;
        // Token positions are world coordinates, so they go through the main camera to reach the
        // same pixel space as the two rectangles.
        var tokens = CameraControl.UnitTokens(unit, userHasBall).Select(t => camera.WorldToScreen(t.Transform.Position)).ToList();
        Assert.NotEmpty(tokens);
        Assert.All(tokens, p => Assert.True(frame.Contains(p), $"token at {p} outside the frame {frame}"));
        // The frame hugs the players rather than the whole field, and the sentence stands beside it.
        Assert.True(frame.width < camera.ScreenWidth / 2f, $"frame {frame} wider than half the screen");
        Assert.False(frame.Overlaps(text), $"sentence {text} over the frame {frame}");
        Assert.True(text.xMin >= 0f && text.xMax <= camera.ScreenWidth, $"sentence {text} off screen");
    }

    // A rectangle's corners as drawn, in screen pixels.
    private static Rect ScreenRect(RectTransform rt)
    {
        var c = rt.GetWorldCorners();
        // Corners 0 and 2 are diagonal opposites and so span the rectangle; Min and Max keep its
        // edges in order whichever of the two is the larger.
        return Rect.MinMax(MathF.Min(c[0].x, c[2].x), MathF.Min(c[0].y, c[2].y), MathF.Max(c[0].x, c[2].x), MathF.Max(c[0].y, c[2].y));
    }
}
