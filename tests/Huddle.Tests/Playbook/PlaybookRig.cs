using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;

namespace Huddle.Tests.Playbook;

/// <summary>
/// The playbook panel on its own screen, headless, with a newly founded league; the pointer is
/// fed frame by frame as the desktop feeds it (screen pixels, y up).
/// </summary>
internal sealed class PlaybookRig : PointerRig
{
    public PlaybookRig(int width = 1920, int height = 1080, float frameSeconds = 1f / 60f, string screen = PlaybookScreen.ScreenName)
        : base(new Engine { CatchCallbackErrors = false, ScreenWidth = width, ScreenHeight = height }, frameSeconds)
    {
        PlaybookScreen.Register(Engine);
        Engine.Screens.Open(screen);
        Frame();
        Playbook = Game.Playbooks.Playbook.Find(Engine.Scene)!;
    }

    public Game.Playbooks.Playbook Playbook { get; }

    public Team User => Playbook.userTeam;

    public Entity Board => Playbook.Board;

    /// <summary>The tokens on the board, in board order.</summary>
    public List<PlayerCircle> Tokens => Board.Children.Where(c => !c.IsDestroying).Select(c => c.GetComponent<PlayerCircle>()).OfType<PlayerCircle>().ToList();

    /// <summary>A press and a release on the token, in two frames.</summary>
    public void Tap(PlayerCircle token)
    {
        Down(At(token.Entity));
        Up(At(token.Entity));
    }

    /// <summary>Press, move in <paramref name="steps"/> frames to the end, then release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12, bool release = true)
    {
        Down(from);
        for (int i = 1; i <= steps; i++)
            Move(Vector2.Lerp(from, to, i / (float)steps));
        Move(to);
        if (release)
        {
            Up(to);
            Frame();
        }
    }

    /// <summary>A new play of the type, with its roster list built.</summary>
    public void NewPlay(string type)
    {
        Playbook.NewPlay();
        Playbook.playType = type;
        Playbook.CreatePlay();
        ListBuilt();
    }

    /// <summary>Steps until the roster list is built anew.</summary>
    public void ListBuilt()
    {
        for (int i = 0; i < 200 && Playbook.IsSequenceRunning("RosterList"); i++)
            Frame();
    }

    /// <summary>Where a board-local point (board units) is on the screen.</summary>
    public Vector2 OnBoard(float x, float y)
    {
        var w = Board.Transform.TransformPoint(new Vector3(x, y, 0f));
        return new Vector2(w.x, w.y);
    }

    /// <summary>A board point relative to the line of scrimmage.</summary>
    public Vector2 FromLine(float x, float y)
    {
        var line = Playbook.LineOfScrimmage.Transform.LocalPosition;
        return OnBoard(line.x + x, line.y + y);
    }

    public Vector3 Local(PlayerCircle token) => Board.Transform.InverseTransformPoint(token.Transform.Position);

    public Vector3 LineLocal => Playbook.LineOfScrimmage.Transform.LocalPosition;

    /// <summary>The n-th roster row showing a player of the position.</summary>
    public PlaybookRosterPanel Row(string type, int n = 0) =>
        Engine.Scene.FindAllWithTag(PlaybookNames.RosterRow).Where(e => !e.IsDestroying)
            .Select(e => e.GetComponent<PlaybookRosterPanel>()!).Where(r => r.Player.Type == type).ElementAt(n);

    /// <summary>Drags the n-th row of a position onto the board at a point given relative to the line.</summary>
    public PlayerCircle Place(string type, float x, float y, int n = 0, int steps = 12)
    {
        var row = Row(type, n);
        var player = row.Player;
        Drag(At(row.Entity), FromLine(x, y), steps);
        Frames(2);
        ListBuilt();
        return Tokens.Single(t => t.Player == player);
    }

    /// <summary>Presses a token and draws its route through the points (relative to the line), one frame each.</summary>
    public void DrawRoute(PlayerCircle token, params Vector2[] points)
    {
        Down(At(token.Entity));
        foreach (var p in points)
            Move(FromLine(p.x, p.y));
        Frames(2);
        Up(FromLine(points[^1].x, points[^1].y));
        Frame();
    }
}
