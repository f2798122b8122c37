/*
 * Tests how player tokens behave on the designer board: joining and leaving a play, drawing
 * routes, snapping to the line, and the centre and runner roles. The rig stands in for the user by
 * dragging rows from the roster list, drawing strokes and tapping, then runs frames so that the
 * board can settle before positions are read. Positions are mostly compared relative to the line
 * of scrimmage through LineLocal and Local. GameStatics.Reset in the constructor gives each test
 * fresh static state.
 */
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Playbook;

[Collection(GameStaticsCollection.Name)]
public class DesignerTokenTests
{
    public DesignerTokenTests() => GameStatics.Reset();

    [Fact]
    public void A_receiver_dragged_from_the_roster_joins_the_play_and_leaves_the_list()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("pass");
        var wr = rig.Place("wr", -200f, -40f);
        Assert.Contains(wr.Player, rig.Playbook.PlayersInPlay);
        Assert.Equal(rig.Board, wr.Entity.Parent);
        rig.ListBuilt();
        Assert.DoesNotContain(rig.Engine.Scene.FindAllWithTag(PlaybookNames.RosterRow), r => r.GetComponent<PlaybookRosterPanel>()!.Player == wr.Player);
    }

    [Fact]
    public void A_long_fast_stroke_stops_at_59_dots_spaced_evenly()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("pass");
        var wr = rig.Place("wr", -250f, -40f);
        // Zigzag far up the field in many frames: far more than 59 spacings of path.
        var points = new List<Vector2>();
        // x jumps between -310 on odd steps and -130 on even ones while y climbs by 6, so each
        // step is about 180 long and the whole stroke over 14,000.
        for (int i = 1; i <= 80; i++)
            points.Add(new Vector2(-250f + (i % 2 == 0 ? 120f : -60f), -40f + i * 6f));
        rig.Playbook.DrawRoutes();
        rig.DrawRoute(wr, [.. points]);
        var dots = wr.Dots().ToList();
        Assert.Equal(59, dots.Count);
        // RouteDots also holds the arrow, so the limit has to leave room for it beside the dots.
        Assert.True(wr.RouteDots.ChildCount <= Game.Playbooks.Playbook.maxRouteLength);
        float spacing = wr.distanceBetweenDots;
        // Measuring starts at the token itself, so the gap to the first dot must match the spacing
        // too.
        var prev = PlaybookRig.At(wr.Entity);
        foreach (var dot in dots)
        {
            var p = PlaybookRig.At(dot);
            Assert.Equal(spacing, Vector2.Distance(prev, p), 2);
            prev = p;
        }
        Assert.Single(wr.RouteDots.Children, c => c.Name == PlaybookNames.Arrow);
    }

    [Fact]
    public void A_defensive_route_ends_in_a_stop_bar_and_a_tap_on_an_arrow_stops_an_offensive_route()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("pass");
        var wr = rig.Place("wr", -250f, -40f);
        rig.Playbook.DrawRoutes();
        rig.DrawRoute(wr, new Vector2(-250f, 40f), new Vector2(-250f, 120f));
        var arrow = wr.RouteDots.Children.Single(c => c.Name == PlaybookNames.Arrow);
        rig.Playbook.DrawRoutes();
        // A press and release on the arrow itself, without movement, turns the route from
        // continuous to stopping and puts a stop bar at its end.
        rig.Down(PlaybookRig.At(arrow));
        rig.Up(PlaybookRig.At(arrow));
        rig.Frame();
        Assert.Single(wr.RouteDots.Children, c => c.Name == PlaybookNames.Stop);
        Assert.False(wr.continuousRoute);

        rig.NewPlay("defense");
        var db = rig.Place("db", 150f, 80f);
        rig.Playbook.DrawRoutes();
        rig.DrawRoute(db, new Vector2(150f, 150f), new Vector2(100f, 220f));
        // On defense the stop bar is there as soon as the route is drawn, without a tap.
        Assert.Single(db.RouteDots.Children, c => c.Name == PlaybookNames.Stop);
    }

    /// <summary>
    /// For each side, one case is beyond the line and one is on the proper side but nearer than
    /// 17.5. A receiver dropped at 60 or at -5 ends at -17.5 in both cases, and a defender at -60
    /// or 5 ends at 17.5.
    /// </summary>
    [Theory]
    [InlineData("wr", 120f, 60f, "offense")]
    [InlineData("wr", 120f, -5f, "offense")]
    [InlineData("db", 120f, -60f, "defense")]
    [InlineData("db", 120f, 5f, "defense")]
    public void A_token_released_on_the_wrong_side_stands_17_5_from_the_line(string type, float x, float y, string side)
    {
        var rig = new PlaybookRig();
        rig.NewPlay(side == "offense" ? "pass" : "defense");
        var token = rig.Place(type, x, y);
        rig.Frames(3);
        float expected = rig.LineLocal.y + (side == "offense" ? -17.5f : 17.5f);
        Assert.Equal(expected, rig.Local(token).y, 3);
        // The correction is vertical; the token keeps the x at which it was dropped.
        Assert.Equal(rig.LineLocal.x + x, rig.Local(token).x, 1);
    }

    [Fact]
    public void The_quarterback_stands_in_line_with_the_ball_and_the_first_lineman_on_the_ball_is_the_pinned_centre()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("pass");
        // Dropped 90 to the right, the quarterback is pulled to the line's own x but keeps his
        // depth of 80.
        var qb = rig.Place("qb", 90f, -80f);
        rig.Frames(3);
        Assert.Equal(rig.LineLocal.x, rig.Local(qb).x, 3);
        Assert.Equal(rig.LineLocal.y - 80f, rig.Local(qb).y, 1);

        // A drop at (6, -20) is close enough to the ball to snap to (0, -17.5) from the line, and
        // it makes this lineman the centre.
        var ol = rig.Place("ol", 6f, -20f);
        rig.Frames(3);
        Assert.True(ol.center);
        Assert.Equal(ol.centerColor, ol.Color);
        Assert.Equal(rig.LineLocal.x, rig.Local(ol).x, 3);
        Assert.Equal(rig.LineLocal.y - 17.5f, rig.Local(ol).y, 3);
        Assert.True(rig.Playbook.HasCenter());

        // A second lineman moved on the board onto the marker stays a lineman.
        var second = rig.Place("ol", -150f, -40f);
        // This drop is also near the ball, but the centre's place is taken, so neither lineman
        // changes role.
        rig.Drag(PlaybookRig.At(second.Entity), rig.FromLine(-14f, -20f));
        rig.Frames(3);
        Assert.False(second.center);
        Assert.True(ol.center);
    }

    [Fact]
    public void One_runner_only_a_second_token_pressed_in_runner_mode_stays_as_it_is()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("run");
        var rb = rig.Place("rb", 60f, -90f);
        var wr = rig.Place("wr", -250f, -40f);
        // In runner mode the first tap makes the runningback the runner and the one eligible
        // receiver. The second tap must leave the receiver's flag and colour alone, and must not
        // move the role to him.
        rig.Playbook.SetRunningBack();
        rig.Tap(rb);
        rig.Tap(wr);
        rig.Frame();
        Assert.True(rb.runningback);
        Assert.False(wr.runningback);
        Assert.Equal([rb.Player], rig.Playbook.ElligibleReceivers);
        Assert.Equal(wr.originalColor, wr.Color);
    }

    [Fact]
    public void A_sixth_player_and_a_player_dropped_off_the_board_go_back_to_the_roster_list()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("pass");
        rig.Place("qb", 0f, -80f);
        rig.Place("ol", 0f, -20f);
        rig.Place("wr", -250f, -40f);
        rig.Place("wr", 250f, -40f);
        rig.Place("ol", -60f, -40f);
        // Five tokens fill the play. The sixth is dragged to a valid spot behind the line, so his
        // refusal comes from the count and not from the place.
        Assert.Equal(5, rig.Tokens.Count);
        var row = rig.Row("rb");
        var rb = row.Player;
        rig.Drag(PlaybookRig.At(row.Entity), rig.FromLine(120f, -60f));
        rig.Frames(2);
        Assert.Equal(5, rig.Tokens.Count);
        Assert.DoesNotContain(rb, rig.Playbook.PlayersInPlay);

        var wr = rig.Tokens.First(t => t.Player.Type == "wr");
        // The release point lies off the board, so the token is removed, leaving four, and his row
        // is back once the list is built again.
        rig.Drag(PlaybookRig.At(wr.Entity), new Vector2(200f, 500f));
        rig.ListBuilt();
        Assert.Equal(4, rig.Tokens.Count);
        Assert.DoesNotContain(wr.Player, rig.Playbook.PlayersInPlay);
        Assert.Contains(rig.Engine.Scene.FindAllWithTag(PlaybookNames.RosterRow), r => r.GetComponent<PlaybookRosterPanel>()!.Player == wr.Player);
    }
}
