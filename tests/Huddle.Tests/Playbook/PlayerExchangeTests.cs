/*
 * Plays through the playbook screen with simulated pointer frames and checks what a drop does to
 * the tokens on the board: swapping players, filling a missing token, keeping centre and
 * eligibility colours, and landing where the pointer let go. A test opens a pass play on its own
 * PlaybookRig, drags roster rows or tokens, steps some frames, then reads the token, the play's
 * lists and the roster rows. xUnit builds a new instance for each test, so the constructor resets
 * the shared game statics every time. The collection keeps these tests from running in parallel
 * with others that use the same statics.
 */
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Playbook;

[Collection(GameStaticsCollection.Name)]
public class PlayerExchangeTests
{
    public PlayerExchangeTests() => GameStatics.Reset();

    [Fact]
    public void A_roster_receiver_dropped_on_a_board_receiver_swaps_them_and_the_old_one_returns_to_the_list()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("pass");
        var token = rig.Place("wr", -200f, -40f);
        var old = token.Player;
        // The place is noted before the swap, because the token must stay here and not move to the
        // drop point.
        var spot = rig.Local(token);
        rig.Playbook.DrawRoutes();
        // The route is drawn between the two DrawRoutes calls. Its dot count is kept to show later
        // that a change of player leaves the route alone.
        rig.DrawRoute(token, new Vector2(-200f, 60f), new Vector2(-150f, 140f));
        int dots = token.Dots().Count();
        rig.Playbook.DrawRoutes();

        var row = rig.Row("wr");
        var incoming = row.Player;
        // The drop lands 6 right and 4 up of the token's centre. A token that moved to the pointer
        // would miss the two-decimal position checks below.
        rig.Drag(PlaybookRig.At(row.Entity), PlaybookRig.At(token.Entity) + new Vector2(6f, 4f));
        rig.Frames(2);
        rig.ListBuilt();

        Assert.Single(rig.Tokens);
        // The token object stays and only its player changes, so the reference taken before the
        // drag is still good.
        Assert.Same(incoming, token.Player);
        Assert.Equal(spot.x, rig.Local(token).x, 2);
        Assert.Equal(spot.y, rig.Local(token).y, 2);
        Assert.Equal(dots, token.Dots().Count());
        Assert.Equal([incoming], rig.Playbook.PlayersInPlay);
        // The old player is looked for among the rows only after ListBuilt, since the list is
        // rebuilt over several frames.
        Assert.Contains(rig.Engine.Scene.FindAllWithTag(PlaybookNames.RosterRow), r => r.GetComponent<PlaybookRosterPanel>()!.Player == old);
    }

    [Fact]
    public void A_missing_token_glows_green_under_a_carried_player_and_takes_him_on_release()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("pass");
        var token = rig.Place("wr", 200f, -40f);
        // The tap falls between the two SetElligible calls, which makes it mark the receiver as
        // eligible. The player who fills the token later has to inherit that mark.
        rig.Playbook.SetElligible();
        rig.Tap(token);
        rig.Playbook.SetElligible();
        // As the loader shows a player who left the roster.
        token.ToggleUnsetPlayer();
        rig.Frame();
        Assert.True(token.missing);
        Assert.Equal(token.unsetColor, token.Color);

        var row = rig.Row("wr");
        var incoming = row.Player;
        // The pointer stays down over the token, so the hover colour can be read before the drop
        // decides anything.
        rig.Drag(PlaybookRig.At(row.Entity), PlaybookRig.At(token.Entity) + new Vector2(12f, 0f), release: false);
        rig.Frames(3);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), token.Color);
        rig.Up(PlaybookRig.At(token.Entity) + new Vector2(12f, 0f));
        rig.Frames(3);

        Assert.False(token.missing);
        Assert.Same(incoming, token.Player);
        // Eligibility goes with the token: the newcomer was never tapped, yet the token turns to
        // the eligible colour and he stands in ElligibleReceivers.
        Assert.Equal(token.elligibleColor, token.Color);
        Assert.Contains(incoming, rig.Playbook.ElligibleReceivers);
        Assert.Single(rig.Tokens);
    }

    [Fact]
    public void A_missing_centre_filled_by_a_receiver_loses_the_centre_flag()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("pass");
        // A lineman dropped at x 0, 20 below the line, becomes the centre. The flag is read after
        // two more frames.
        var centre = rig.Place("ol", 0f, -20f);
        rig.Frames(2);
        Assert.True(centre.center);
        centre.ToggleUnsetPlayer();
        rig.Frame();

        var row = rig.Row("wr");
        rig.Drag(PlaybookRig.At(row.Entity), PlaybookRig.At(centre.Entity) + new Vector2(6f, 0f));
        rig.Frames(3);

        Assert.Equal("wr", centre.Player.Type);
        // The spot is still the centre's, but a receiver cannot hold the flag, so the play has no
        // centre and the token goes back to its original colour.
        Assert.False(centre.center);
        Assert.False(rig.Playbook.HasCenter());
        Assert.Equal(centre.originalColor, centre.Color);
    }

    [Fact]
    public void An_eligible_lineman_pushed_onto_the_ball_and_off_it_again_stays_blue()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("pass");
        var ol = rig.Place("ol", -150f, -40f);
        rig.Playbook.SetElligible();
        rig.Tap(ol);
        rig.Playbook.SetElligible();
        Assert.Equal(ol.elligibleColor, ol.Color);

        // This is the spot that turns an ordinary lineman into the centre. Eligibility wins here,
        // so neither the flag nor the centre colour may appear.
        rig.Drag(PlaybookRig.At(ol.Entity), rig.FromLine(0f, -20f));
        rig.Frames(3);
        Assert.False(ol.center);
        Assert.Contains(ol.Player, rig.Playbook.ElligibleReceivers);
        Assert.Equal(ol.elligibleColor, ol.Color);

        // Leaving the ball is checked as well, since that step could reset the colour of a token
        // that had never become the centre.
        rig.Drag(PlaybookRig.At(ol.Entity), rig.FromLine(-150f, -40f));
        rig.Frames(3);
        Assert.Equal(ol.elligibleColor, ol.Color);
    }

    [Fact]
    public void A_centre_whose_eligibility_is_switched_off_shows_the_centre_again()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("pass");
        var ol = rig.Place("ol", 0f, -20f);
        rig.Frames(2);
        // On and off again with no frame between, so the centre colour has to come back within the
        // call itself.
        ol.ToggleElligible();
        ol.ToggleElligible();
        Assert.True(ol.center);
        Assert.Equal(ol.centerColor, ol.Color);
    }

    [Fact]
    public void A_release_between_two_physics_steps_drops_the_token_where_the_pointer_was_let_go()
    {
        // At 1/240 s a frame is much shorter than the 0.02 s physics step, so about four frames in
        // five run no physics step at all.
        var rig = new PlaybookRig(frameSeconds: 1f / 240f);
        rig.NewPlay("pass");
        var row = rig.Row("wr");
        var player = row.Player;
        var held = rig.FromLine(-200f, -60f);
        var letGo = rig.FromLine(-120f, -90f);
        rig.Drag(PlaybookRig.At(row.Entity), held, steps: 30, release: false);
        rig.Frames(12);
        var time = rig.Engine.Time;
        // Holds still for as long as the next physics step would fall due within the coming frame,
        // with 1 ms to spare. When the loop ends, the release frame is sure to fall between two
        // steps.
        while (time.FixedTime + 0.02f <= time.Time + rig.FrameSeconds + 0.001f)
            rig.Move(held);
        // The release point is 80 right and 30 below the last held point, so a token left at the
        // held point would fail the checks.
        rig.Up(letGo);
        rig.Frames(12);

        var token = Assert.Single(rig.Tokens);
        Assert.Same(player, token.Player);
        Assert.False(token.following);
        Assert.Equal(letGo.x, PlaybookRig.At(token.Entity).x, 1);
        Assert.Equal(letGo.y, PlaybookRig.At(token.Entity).y, 1);
    }

    [Fact]
    public void A_flick_that_presses_and_lets_go_in_one_frame_never_leaves_a_token_on_the_pointer()
    {
        var rig = new PlaybookRig();
        rig.NewPlay("pass");
        var row = rig.Row("wr");
        var target = rig.FromLine(100f, -60f);
        // The release comes in the very next frame and already at the target, with no held move
        // between, so the drag has no frame of its own to start in.
        rig.Down(PlaybookRig.At(row.Entity));
        rig.Up(target);
        rig.Frames(3);
        // The pointer wanders off with the button up. A token still following it would leave the
        // target.
        rig.Move(new Vector2(100f, 100f), held: false);
        rig.Frames(3);

        var token = Assert.Single(rig.Tokens);
        Assert.False(token.following);
        Assert.Equal(target.x, PlaybookRig.At(token.Entity).x, 1);
    }
}
