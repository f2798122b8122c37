/*
 * Checks when a dragged roster row scrolls the player list. The row gets a ManualScroll when the
 * drag begins, loses it while the pointer is over the list, and keeps it while the pointer is
 * outside. Both tests compare the height of the list's content before and after pointer moves, on
 * a fresh PlaybookRig with the game statics reset.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Playbook;

[Collection(GameStaticsCollection.Name)]
public class RosterRowScrollTests
{
    public RosterRowScrollTests() => GameStatics.Reset();

    [Fact]
    public void A_row_dragged_within_the_list_takes_the_scroller_and_drops_it_at_once_without_moving_the_list()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("pass");
        var row = rig.Row("wr");
        var content = rig.Playbook.PlayersContent;
        float before = content.Transform.Position.y;
        var start = PlaybookRig.At(row.Entity);
        // No scroller before the press, so the one found below must come from the drag.
        Assert.Null(row.Entity.GetComponent<ManualScroll>());

        rig.Down(start);
        rig.Move(start + new Vector2(20f, -30f));
        // The drag began this frame: the row carries a scroller, which joined without a jump.
        Assert.NotNull(row.Entity.GetComponent<ManualScroll>());
        Assert.Equal(before, content.Transform.Position.y, 3);

        rig.Move(start + new Vector2(40f, -60f));
        // The pointer is still over the list, so the scroller lasts just one frame.
        Assert.Null(row.Entity.GetComponent<ManualScroll>());
        // Another 60 down with the scroller gone must leave the content where it was.
        rig.Move(start + new Vector2(40f, -120f));
        Assert.Equal(before, content.Transform.Position.y, 3);
        rig.Up(start + new Vector2(40f, -120f));
        rig.Frame();
    }

    [Fact]
    public void A_drag_begun_past_the_list_scrolls_it_until_the_pointer_comes_back_over_it()
    {
        var rig = new PlaybookRig();
        // A roster longer than the list, so the list has room to scroll.
        for (int i = 0; i < 30; i++)
            rig.User.players.Add(TestLeague.Rated("wr", 40));
        rig.NewPlay("pass");
        var row = rig.Row("wr");
        var content = rig.Playbook.PlayersContent;
        var list = UiSystem.Of(rig.Engine).ScreenRect(RectTransform.Of(content));
        float before = content.Transform.Position.y;
        var start = PlaybookRig.At(row.Entity);
        // 15 pixels right of the list's edge, so the drag begins outside it.
        float past = list.xMax + 15f;

        rig.Down(start);
        rig.Move(new Vector2(past, start.y));
        // One frame more than the scroller survives over the list, to show that it stays on out
        // here.
        rig.Frame();
        Assert.NotNull(row.Entity.GetComponent<ManualScroll>());
        rig.Move(new Vector2(past, start.y + 50f));
        // The content follows the pointer one to one: 50 up on the pointer is 50 up on the list.
        Assert.Equal(before + 50f, content.Transform.Position.y, 2);

        // Back 5 pixels inside the edge at the same height, so the return itself adds no scroll.
        rig.Move(new Vector2(list.xMax - 5f, start.y + 50f));
        rig.Frame();
        Assert.Null(row.Entity.GetComponent<ManualScroll>());
        rig.Move(new Vector2(list.xMax - 5f, start.y + 90f));
        // The last 40 up are ignored, and the list keeps the 50 it had scrolled.
        Assert.Equal(before + 50f, content.Transform.Position.y, 2);
        rig.Up(new Vector2(list.xMax - 5f, start.y + 90f));
        rig.Frame();
    }
}
