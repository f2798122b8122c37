/*
 * Drives the designer board with simulated pointer input and checks the aids around the tokens:
 * zone circles, the handle that moves the line of scrimmage, and the glow on roster rows. Each
 * test opens a new play on its own rig, records positions or colours, performs the gesture and
 * compares afterwards. GameStatics.Reset runs before each test because static state would
 * otherwise carry over.
 */
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Playbook;

[Collection(GameStaticsCollection.Name)]
public class BoardAidsTests
{
    public BoardAidsTests() => GameStatics.Reset();

    [Fact]
    public void A_zone_defender_pressed_and_dragged_sideways_gets_a_wider_zone_of_least_height_on_his_route_end()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("defense");
        var db = rig.Place("db", 0f, 150f);
        rig.Playbook.DrawRoutes();
        rig.DrawRoute(db, new Vector2(0f, 200f), new Vector2(0f, 240f));
        // Zone mode has to be on before the press, and the route must exist already, since the
        // circle is centred on its end.
        rig.Playbook.SetZone();
        var at = PlaybookRig.At(db.Entity);
        rig.Down(at);
        // Ten moves of 10 add up to 100 sideways, so the width becomes the minimum plus 100 while
        // the height stays at its minimum, both scaled by scaledX.
        for (int i = 1; i <= 10; i++)
            rig.Move(at + new Vector2(i * 10f, 0f));
        rig.Up(at + new Vector2(100f, 0f));
        rig.Frames(2);

        var zone = db.zoneCircle!;
        float k = rig.Playbook.scaledX;
        var size = RectTransform.Of(zone.Entity).SizeDelta;
        Assert.Equal(k * (zone.minXRadius + 100f), size.x, 2);
        Assert.Equal(k * zone.minYRadius, size.y, 2);
        Assert.False(zone.changingSize);
        Assert.Equal(db.EndOfRoute.y, zone.Transform.Position.y, 2);
        Assert.Equal(db.zoneColor, db.Color);

        // A tap on a defender who already has a zone takes it away and destroys the circle.
        rig.Tap(db);
        rig.Frames(2);
        Assert.False(db.zone);
        Assert.False(zone.IsAlive);
    }

    [Fact]
    public void Dragging_the_line_handle_down_30_moves_the_line_and_every_token_with_their_routes()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("pass");
        var wr = rig.Place("wr", -200f, -40f);
        var qb = rig.Place("qb", 0f, -90f);
        var line = rig.Playbook.LineOfScrimmage.Transform.Position.y;
        // Positions are recorded before the drag, because the checks are on the shift: y drops by
        // 30 and x stays.
        var wrAt = PlaybookRig.At(wr.Entity);
        var qbAt = PlaybookRig.At(qb.Entity);
        var handle = PlaybookRig.At(rig.Playbook.losAdjuster);
        rig.Drag(handle, handle - new Vector2(0f, 30f), steps: 6);
        rig.Frames(2);

        Assert.Equal(line - 30f, rig.Playbook.LineOfScrimmage.Transform.Position.y, 2);
        Assert.Equal(wrAt.y - 30f, PlaybookRig.At(wr.Entity).y, 2);
        Assert.Equal(qbAt.y - 30f, PlaybookRig.At(qb.Entity).y, 2);
        Assert.Equal(wrAt.x, PlaybookRig.At(wr.Entity).x, 2);
    }

    [Fact]
    public void Hovering_a_roster_row_glows_it_in_the_secondary_colour_and_leaving_restores_it()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("pass");
        var row = rig.Row("qb");
        var glow = row.Entity.FindChild(PlaybookNames.Glow)!.GetComponent<Image>()!;
        // The row's own colour is read before the hover, so the last assertion compares with the
        // real starting value and not with a fixed colour.
        var own = glow.Color;
        rig.Move(PlaybookRig.At(row.Entity), held: false);
        Assert.Equal(rig.User.secondary, glow.Color);
        rig.Move(new Vector2(1000f, 1000f), held: false);
        Assert.Equal(own, glow.Color);
    }
}
