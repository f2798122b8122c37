/*
 * Measures frames of the playbook screen while a route is drawn, using made-up pointer input.
 * Setup opens the screen, starts a play, drags five roster rows onto the board, switches to route
 * drawing and presses on a receiver, so the benchmark begins with the button already held. All
 * input goes through Step, which feeds one input frame and then advances the engine once; a drag
 * is therefore a press, several held moves and a release, in that order.
 */
using BenchmarkDotNet.Attributes;
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;

namespace Huddle.Bench;

/// <summary>
/// One frame of the playbook panel, five tokens on the board, while the user draws a receiver's
/// route: the pointer moves a dot spacing or two a frame, and a route that is full is started
/// anew, so the frames measured add dots, move the end marker and track the overlaps.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PlaybookRouteBench
{
    private Engine engine = null!;
    private Playbook playbook = null!;
    private PlayerCircle receiver = null!;
    private Vector2 start;
    /// <summary>
    /// Frames since the current route was begun; the pointer's offset from the start is computed
    /// from it alone.
    /// </summary>
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        // The play banks are static, so they are emptied before the screen opens to keep plays
        // from elsewhere in the process out of the run.
        Team.oPlayBank = new();
        Team.dPlayBank = new();
        engine = new Engine { ScreenWidth = 1920, ScreenHeight = 1080 };
        PlaybookScreen.Register(engine);
        engine.Screens.Open(PlaybookScreen.ScreenName);
        Step(default, held: false);
        playbook = Playbook.Find(engine.Scene)!;
        playbook.NewPlay();
        playbook.CreatePlay();
        for (int i = 0; i < 40; i++)
            Step(default, held: false);
        float[] across = [-250f, 250f, 0f, -80f, 90f];
        string[] types = ["wr", "wr", "qb", "ol", "rb"];
        for (int i = 0; i < types.Length; i++)
        {
            // Rows are searched again for each token, after the previous drop has had its frames
            // to play out. First throws if no row of that type is left.
            var row = engine.Scene.FindAllWithTag(PlaybookNames.RosterRow).Select(e => e.GetComponent<PlaybookRosterPanel>()!).First(r => r.Player.Type == types[i]);
            var from = At(row.Entity);
            var to = FromLine(across[i], i < 2 ? -25f : -60f);
            Step(from, held: true, pressed: true);
            // Moves in tenths, so the last held frame is already on the drop point before the
            // release is fed there.
            for (int k = 1; k <= 10; k++)
                Step(Vector2.Lerp(from, to, k / 10f), held: true);
            Step(to, held: false, released: true);
            for (int k = 0; k < 30; k++)
                Step(to, held: false);
        }
        receiver = playbook.Board.Children.Select(c => c.GetComponent<PlayerCircle>()).OfType<PlayerCircle>().First(t => t.Player.Type == "wr");
        playbook.DrawRoutes();
        start = At(receiver.Entity);
        Step(start, held: true, pressed: true);
    }

    [Benchmark]
    public void FrameWhileDrawingARoute()
    {
        frame++;
        // A full route is released and pressed again at the receiver. Such a call runs three
        // engine frames instead of one, and with frame at 0 the last of them holds the pointer at
        // the start.
        if (receiver.RouteDots.ChildCount >= Playbook.maxRouteLength)
        {
            Step(start, held: false, released: true);
            Step(start, held: true, pressed: true);
            frame = 0;
        }
        float t = frame * 16f;
        // The pointer advances 16 units a frame and sways up to 60 to either side. At frame 10, t
        // is 160 and the offset is about (60, 160).
        Step(start + new Vector2(MathF.Sin(t * 0.01f) * 60f, t), held: true);
    }

    /// <summary>
    /// Takes offsets from the line of scrimmage in the board's local space and returns world
    /// coordinates, the same space that At uses for pointer positions.
    /// </summary>
    private Vector2 FromLine(float x, float y)
    {
        var line = playbook.LineOfScrimmage.Transform.LocalPosition;
        var w = playbook.Board.Transform.TransformPoint(new Vector3(line.x + x, line.y + y, 0f));
        return new Vector2(w.x, w.y);
    }

    private static Vector2 At(Entity e) => new(e.Transform.Position.x, e.Transform.Position.y);

    private void Step(Vector2 pointer, bool held, bool pressed = false, bool released = false)
    {
        engine.Input.Feed(new InputFrame { PointerPosition = pointer, PrimaryHeld = held, PrimaryPressed = pressed, PrimaryReleased = released });
        engine.Step(1f / 60f);
    }
}
