/*
 * Takes one match through the stages that move the camera: play cards set up, zoom on a tackled
 * ball, ease back, overview. The score board's and button's screen rectangles are recorded after
 * the cards have had two seconds, and the later stages are measured against that record, so the
 * stages must run in this order. The last stage checks anchored position, scale and rotation
 * instead, because there the bar belongs to its field again.
 */
using Huddle.Game.Match;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

/// <summary>The watched field's score board and "ALL GAMES" button, as the screen shows them.</summary>
[Collection(GameStaticsCollection.Name)]
public class BottomBarTests
{
    [Fact]
    public void After_a_tackle_the_play_cards_show_while_the_camera_eases_back_and_the_score_board_and_all_games_button_keep_their_place_on_screen()
    {
        var rig = new MatchRig(plays: true);
        var gm = rig.UserFieldWithBall(true);
        gm.SetUpPlays();
        rig.Clock.Seconds(2f);
        var field = rig.Camera.currentField!;
        var board = field.Find(FieldNames.InfoBoard)!;
        var button = field.Find(FieldNames.ZoomButton)!;
        var ui = UiSystem.Of(rig.Engine);
        Rect Seen(Entity e) => ui.ScreenRect(RectTransform.Of(e));
        var (boardAt, buttonAt) = (Seen(board), Seen(button));
        Inside(buttonAt, rig.Engine);
        Inside(boardAt, rig.Engine);

        // The zoom on the tackled ball, tilted, then the ease back out while the next cards show.
        var ball = field.FindChild(FieldNames.Ball)!;
        ball.Transform.Position = field.Transform.Position + new Vector3(1f, 2f, 0f);
        rig.Camera.ZoomOnBall();
        // A tilted view would turn anything fixed to the field, so the comparison below covers
        // rotation as well as zoom.
        rig.Camera.zRot = 7f;
        rig.Clock.Seconds(1f);
        Same(boardAt, Seen(board));
        Same(buttonAt, Seen(button));
        rig.Camera.StopZoomOnBall();
        rig.Clock.Seconds(0.3f);
        Assert.True(gm.playSelect.ActiveInHierarchy);
        // Proves that the next comparison happens in mid-ease: the size is still under the 5.5
        // that a 16:9 screen uses when zoomed in.
        Assert.InRange(Camera(rig).OrthographicSize, 2f, 5.2f);
        Same(boardAt, Seen(board));
        Same(buttonAt, Seen(button));

        // In the overview the bar sits back on its field at the canvas's scale.
        rig.Camera.ZoomOut(false);
        rig.Clock.Seconds(1.5f);
        var at = RectTransform.Of(button).AnchoredPosition;
        Assert.Equal(760f, at.x, 0.01f);
        Assert.Equal(-470f, at.y, 0.01f);
        Assert.Equal(Vector3.one, button.Transform.LocalScale);
        Assert.Equal(0f, board.Transform.LocalRotation);
    }

    private static Huddle.Platform.Rendering.Camera Camera(MatchRig rig) => Huddle.Platform.Rendering.Camera.Main(rig.Engine.Scene)!;

    private static void Inside(Rect r, Engine engine)
    {
        Assert.InRange(r.xMin, 0f, engine.ScreenWidth);
        Assert.InRange(r.xMax, 0f, engine.ScreenWidth);
        Assert.InRange(r.yMin, 0f, engine.ScreenHeight);
        Assert.InRange(r.yMax, 0f, engine.ScreenHeight);
    }

    /// <summary>
    /// Compares all four edges within half a unit, so a change of size fails as surely as a shift.
    /// </summary>
    private static void Same(Rect expected, Rect seen)
    {
        Assert.Equal(expected.xMin, seen.xMin, 0.5f);
        Assert.Equal(expected.xMax, seen.xMax, 0.5f);
        Assert.Equal(expected.yMin, seen.yMin, 0.5f);
        Assert.Equal(expected.yMax, seen.yMax, 0.5f);
    }
}
