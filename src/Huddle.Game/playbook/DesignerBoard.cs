using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>
/// The overlaps of the designer board, in screen pixels: the board area "Panel", the ball marker
/// "Ball" on the line of scrimmage and every token's circle. Stepped in the physics step, after
/// the tokens' own steps, so they see this step's placements; every shape follows its object.
/// </summary>
public sealed class DesignerBoard : Component, IPhysicsHook
{
    /// <summary>The ball marker's area in the board's units: it reaches down over the centre spot, 17.5 below the line.</summary>
    public static readonly Vector2 BallAreaSize = new(20f, 30f);
    public const float BallAreaDrop = 10f;

    private readonly OverlapTracker tracker = new();
    private readonly List<(OverlapShape Shape, BoardToken Token)> tokens = [];
    private OverlapShape panelArea = null!;
    private OverlapShape ballArea = null!;
    private Entity? ball;
    private bool hooked;

    public OverlapTracker Tracker => tracker;

    protected override void Awake()
    {
        panelArea = tracker.AddRect(Vector2.zero, Vector2.zero, isTrigger: true);
        panelArea.Owner = PlaybookNames.Board;
        ballArea = tracker.AddRect(Vector2.zero, Vector2.zero, isTrigger: true);
        ballArea.Owner = PlaybookNames.Ball;
        Engine.AddPhysicsHook(this);
        hooked = true;
    }

    protected override void OnDestroy()
    {
        if (hooked)
            Engine.RemovePhysicsHook(this);
        hooked = false;
    }

    internal OverlapShape Add(BoardToken token)
    {
        var shape = tracker.AddCircle(Vector2.zero, 0f);
        shape.Owner = token;
        shape.Receiver = token as IOverlapReceiver;
        tokens.Add((shape, token));
        return shape;
    }

    internal void Remove(OverlapShape shape)
    {
        tracker.Remove(shape);
        tokens.RemoveAll(t => t.Shape == shape);
    }

    /// <summary>Whether the token's circle lies on the board area now (a release between two steps asks this).</summary>
    internal bool OnBoardArea(BoardToken token, OverlapShape shape)
    {
        SyncAreas();
        Sync(shape, token);
        return shape.Overlaps(panelArea);
    }

    public void Step(float fixedDeltaTime)
    {
    }

    public void DispatchContacts()
    {
        if (!IsActiveAndEnabled)
            return;
        SyncAreas();
        foreach (var (shape, token) in tokens)
            Sync(shape, token);
        tracker.Step();
    }

    private void SyncAreas()
    {
        var ui = UiSystem.Of(Engine);
        var rect = ui.ScreenRect(RectTransform.Of(Entity));
        panelArea.Center = rect.center;
        panelArea.Size = rect.size;
        ball ??= Entity.Find(PlaybookNames.LineOfScrimmage + "/" + PlaybookNames.Ball);
        float scale = Transform.LossyScale.x;
        var line = ball?.Parent ?? Entity.FindChild(PlaybookNames.LineOfScrimmage);
        if (line is null)
        {
            ballArea.Enabled = false;
            return;
        }
        var p = line.Transform.Position;
        ballArea.Center = new Vector2(p.x, p.y - BallAreaDrop * scale);
        ballArea.Size = BallAreaSize * scale;
    }

    private static void Sync(OverlapShape shape, BoardToken token)
    {
        var e = token.Entity;
        shape.Enabled = e.ActiveInHierarchy && !e.IsDestroying;
        var p = e.Transform.Position;
        shape.Center = new Vector2(p.x, p.y);
        shape.Radius = BoardToken.Radius * e.Transform.LossyScale.x;
        shape.IsTrigger = token.missing;
    }
}
