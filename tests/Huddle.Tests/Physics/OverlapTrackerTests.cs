/*
 * Checks the tracker that reports when shapes on a board begin, continue and cease to overlap,
 * without pushing them apart. Each test places shapes, gives them an owner name and a Recorder,
 * then moves or alters them between calls to Step. The recorders of one test write to one list, so
 * it shows both what was reported and in which order.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Physics;

namespace Huddle.Tests.Physics;

public class OverlapTrackerTests
{
    /// <summary>
    /// Writes one line per callback as self:phase:other, with a T after the phase when the contact
    /// is a trigger contact.
    /// </summary>
    private sealed class Recorder(List<string> log) : IOverlapReceiver
    {
        public void OnOverlap(ContactPhase phase, bool isTrigger, OverlapShape self, OverlapShape other) =>
            log.Add($"{self.Owner}:{phase}{(isTrigger ? "T" : "")}:{other.Owner}");
    }

    [Fact]
    public void A_dragged_token_enters_stays_in_and_exits_the_panel_and_touches_a_board_token()
    {
        var board = new OverlapTracker();
        var log = new List<string>();
        var panel = board.AddRect(new Vector2(100f, 100f), new Vector2(200f, 100f), isTrigger: true);
        var still = board.AddCircle(new Vector2(400f, 100f), 20f);
        var dragged = board.AddCircle(new Vector2(-200f, 100f), 20f);
        foreach (var (shape, name) in new[] { (panel, "panel"), (still, "still"), (dragged, "dragged") })
        {
            shape.Owner = name;
            shape.Receiver = new Recorder(log);
        }
        // The panel spans x 0 to 200 and the circles have radius 20. At 215 the dragged edge is at
        // 195, so it still overlaps; at 365 it has left the panel and is 35 from the still token,
        // under the 40 at which they touch. That one step must therefore report the exit before
        // the new contact.
        float[] xs = [-200f, 0f, 10f, 215f, 365f, 370f, 600f];
        var perStep = new List<string>();
        foreach (float x in xs)
        {
            dragged.Center = new Vector2(x, 100f);
            log.Clear();
            board.Step();
            perStep.Add(string.Join(" ", log));
        }

        Assert.Equal(
        [
            "",
            "panel:EnterT:dragged dragged:EnterT:panel",
            "panel:StayT:dragged dragged:StayT:panel",
            "panel:StayT:dragged dragged:StayT:panel",
            "panel:ExitT:dragged dragged:ExitT:panel still:Enter:dragged dragged:Enter:still",
            "still:Stay:dragged dragged:Stay:still",
            "still:Exit:dragged dragged:Exit:still",
        ], perStep);
    }

    /// <summary>
    /// Centres 15 apart with radii of 10 overlap throughout, so only the change of kind can end the
    /// solid contact: it exits as solid and enters as trigger in the same step. After the removal
    /// only b hears the exit, and the last Step shows that it is not repeated.
    /// </summary>
    [Fact]
    public void Switching_to_a_trigger_ends_the_solid_contact_and_removal_reports_exit_to_the_other_side_only()
    {
        var board = new OverlapTracker();
        var log = new List<string>();
        var a = board.AddCircle(Vector2.zero, 10f);
        var b = board.AddCircle(new Vector2(15f, 0f), 10f);
        a.Owner = "a";
        b.Owner = "b";
        a.Receiver = new Recorder(log);
        b.Receiver = new Recorder(log);
        board.Step();
        b.IsTrigger = true;
        board.Step();
        board.Remove(a);
        board.Step();
        board.Step();
        Assert.Equal(["a:Enter:b", "b:Enter:a", "a:Exit:b", "b:Exit:a", "a:EnterT:b", "b:EnterT:a", "b:ExitT:a"], log);
        Assert.False(board.AreTouching(a, b));
    }
}
