using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>
/// What every token on the designer board shares, on the panel and in the authoring tool: the
/// player and his roles, the route of dots with its end marker, the board's placement rules, the
/// zone ellipse and the reading of the token back into play units. The board is a screen
/// canvas, so the pointer's position is a world position here.
/// </summary>
public abstract class BoardToken : Component
{
    /// <summary>The token's radius in the board's units (the line keeps 17.5 from a token's centre).</summary>
    public const float Radius = 13f;

    public IPlayer Player = null!;
    public bool following = true;
    public bool drawingRoute;
    public RectTransform panel = null!;
    public float height = 17.5f;
    public string Type = PlaybookNames.Offense;
    public Color originalColor = Color.white;
    public bool elligible;
    public bool zone;
    public bool man;
    public bool runningback;
    public bool missing;
    public bool inside;
    public Entity los = null!;
    public Zone? zoneCircle;
    public Vector3 EndOfRoute;
    public Vector3 OneBeforeEnd;
    public float distanceBetweenDots;
    public bool continuousRoute;
    public bool center;
    public Color elligibleColor = new(0f, 0.5f, 1f, 1f);
    public Color zoneColor = new(0.5f, 0f, 1f, 1f);
    public Color manColor = new(1f, 0.5f, 0f, 1f);
    public Color centerColor;

    /// <summary>Set by the loader: a stored play stands as it was saved until the user changes it.</summary>
    internal Vector2? loadedStart;
    internal List<Vector2>? loadedRoute;

    private BoardEditor editor = null!;
    private DesignerBoard board = null!;
    private OverlapShape shape = null!;
    private Entity routeDots = null!;

    protected BoardToken(Color centerColor) => this.centerColor = centerColor;

    /// <summary>The container of the route: the dots, then the end marker.</summary>
    public Entity RouteDots => routeDots;

    private protected BoardEditor Editor => editor;

    private protected DesignerBoard BoardArea => board;

    private protected OverlapShape Shape => shape;

    protected override void Awake()
    {
        editor = BoardEditor.FindEditor(Scene) ?? throw new InvalidOperationException("A token needs a play editor on \"Code\".");
        los = editor.LineOfScrimmage;
        panel = RectTransform.Of(editor.Board);
        board = editor.Overlaps;
        shape = board.Add(this);
        routeDots = Entity.FindChild(PlaybookNames.RouteDots)!;
    }

    protected override void OnDestroy() => board.Remove(shape);

    /// <summary>
    /// The colour of the roles the token holds, as the play will save them: man, zone, eligible
    /// or runner, centre, none, so a role never hides behind another's colour.
    /// </summary>
    public Color RoleColor() =>
        man ? manColor
        : zone ? zoneColor
        : elligible || runningback ? elligibleColor
        : center ? centerColor
        : originalColor;

    /// <summary>Paints the token's role colour.</summary>
    private protected abstract void Paint(Color c);

    public abstract void ToggleMan();

    public abstract void ToggleZone();

    public abstract void ToggleElligible();

    public abstract void ToggleRunningback();

    public abstract void ToggleCenter();

    /// <summary>A press in a role mode switches that role; false for "move" and "draw routes", which the token handles itself.</summary>
    private protected bool SwitchRole(string mode)
    {
        switch (mode)
        {
            case PlaybookNames.SetMan:
                ToggleMan();
                return true;
            case PlaybookNames.SetZone:
                ToggleZone();
                return true;
            case PlaybookNames.SetElligible:
                ToggleElligible();
                return true;
            case PlaybookNames.SetRb:
                ToggleRunningback();
                return true;
            default:
                return false;
        }
    }

    /// <summary>The dot spacing on this screen: the editor's spacing by the screen factor.</summary>
    private protected void UpdateSpacing() =>
        distanceBetweenDots = GameUtility.ScreenMultiplier() * editor.distanceBetweenDots * (Engine.ScreenWidth / editor.ReferenceWidth());

    /// <summary>The thin lines joining a stored route's points, drawn beside "Route Dots" (never read as the route).</summary>
    public const string RouteLines = "Route Lines";

    private static readonly Color RouteLineColor = new(1f, 1f, 1f, 0.45f);

    /// <summary>Clears the old route and starts a new one at the token.</summary>
    public void StartRoute()
    {
        Entity.FindChild(RouteLines)?.DestroyChildren();
        foreach (var child in routeDots.Children)
        {
            if (child.CompareTag(PlaybookNames.RouteTag))
                child.Destroy();
        }
        EndOfRoute = Transform.Position;
        drawingRoute = true;
        loadedRoute = null;
    }

    /// <summary>Makes an end marker in "Route Dots": an "Arrow" for a continuous route, else a "Stop".</summary>
    internal Entity PlaceMarker(bool continuous, Vector3 at, float turn)
    {
        var marker = Engine.Templates.Instantiate(continuous ? PlaybookNames.Continue : PlaybookNames.Stop, at, turn, routeDots);
        marker.Name = continuous ? PlaybookNames.Arrow : PlaybookNames.Stop;
        marker.Tag = PlaybookNames.RouteTag;
        return marker;
    }

    /// <summary>Makes a route dot at a world position.</summary>
    internal Entity PlaceDot(Vector3 at)
    {
        var dot = Engine.Templates.Instantiate(PlaybookNames.RouteDot, at, Transform.Rotation, routeDots);
        dot.Tag = PlaybookNames.RouteTag;
        return dot;
    }

    /// <summary>
    /// A stored route onto the board from the token at <paramref name="at"/>, <paramref name="s"/>
    /// world units a play unit: its dots, and on its last point the end marker along the last step.
    /// </summary>
    internal void LoadRoute(Vector3 at, List<Vector2> route, bool continuous, float s, Action<Entity>? placed = null)
    {
        foreach (var point in route)
        {
            var dot = PlaceDot(BoardGeometry.ToBoard(at, point, s));
            placed?.Invoke(dot);
        }
        if (route.Count > 0)
        {
            var marker = PlaceMarker(continuous && Type == PlaybookNames.Offense, BoardGeometry.ToBoard(at, route[^1], s), BoardGeometry.EndTurn(route));
            placed?.Invoke(marker);
        }
    }

    /// <summary>
    /// Joins the token and its route points with thin lines, so a stored route of a few points
    /// reads as one path; a route drawn anew is dense enough without them.
    /// </summary>
    internal void DrawRouteLines()
    {
        var lines = Entity.FindChild(RouteLines) ?? UiFactory.CreateRect(Entity, RouteLines, Vector2.zero).Entity;
        lines.DestroyChildren();
        var from = Vector3.zero;
        bool first = true;
        foreach (var dot in Dots())
        {
            var to = Transform.InverseTransformPoint(dot.Transform.Position);
            var d = to - from;
            float length = MathF.Sqrt(d.x * d.x + d.y * d.y);
            // The first line starts at the token's rim, not under its disc.
            float skip = first ? MathF.Min(Radius, length) : 0f;
            first = false;
            if (length - skip > 0.5f)
            {
                var dir = new Vector3(d.x / length, d.y / length, 0f);
                var a = from + dir * skip;
                var line = UiFactory.CreateImage(lines, "Line", RouteLineColor, new Vector2(length - skip, 2f));
                line.RaycastTarget = false;
                line.Transform.LocalPosition = (a + to) * 0.5f;
                line.Transform.LocalRotation = MathF.Atan2(d.y, d.x) * Mathx.Rad2Deg;
            }
            from = to;
        }
    }

    /// <summary>The turn about z that points a marker's up direction from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float MarkerTurn(Vector3 to, Vector3 from) => MathF.Atan2(to.x - from.x, to.y - from.y) * -Mathx.Rad2Deg;

    /// <summary>The route's end (its last element, or the token) and the element before it.</summary>
    private protected void FindRouteEnds()
    {
        var own = Transform.Position;
        EndOfRoute = own;
        var children = routeDots.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].IsDestroying)
                EndOfRoute = children[i].Transform.Position;
        }
        OneBeforeEnd = own;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.IsDestroying && c.Transform.Position != EndOfRoute)
                OneBeforeEnd = c.Transform.Position;
        }
    }

    private protected void DestroyMarkers(string? only = null)
    {
        foreach (var child in routeDots.Children)
        {
            if (child.Name is PlaybookNames.Stop or PlaybookNames.Arrow && (only is null || child.Name == only))
                child.Destroy();
        }
    }

    /// <summary>The dots of the route in order (the end markers left out).</summary>
    public IEnumerable<Entity> Dots()
    {
        foreach (var child in routeDots.Children)
        {
            if (!child.IsDestroying && child.Name is not (PlaybookNames.Stop or PlaybookNames.Arrow))
                yield return child;
        }
    }

    /// <summary>Start and route in play units, from the line's world position; loaded values kept through the round trip's rounding.</summary>
    internal (Vector2 Start, List<Vector2> Route) ReadPlacement(Vector3 line, float s)
    {
        var at = Transform.Position;
        var start = BoardGeometry.Keep(BoardGeometry.ToPlay(at, line, s), loadedStart);
        var route = new List<Vector2>();
        foreach (var dot in Dots())
        {
            var point = BoardGeometry.ToPlay(dot.Transform.Position, at, s);
            route.Add(loadedRoute is not null && route.Count < loadedRoute.Count ? BoardGeometry.Keep(point, loadedRoute[route.Count]) : point);
        }
        return (start, route);
    }

    private protected void Follow()
    {
        var p = Input.PointerPosition;
        Transform.Position = new Vector3(p.x, p.y, Transform.Position.z);
    }

    // Offence stays behind the line, defence beyond it; the quarterback in line with the ball; the centre on its spot.
    private protected void KeepPlace()
    {
        var pt = panel.Transform;
        var local = pt.InverseTransformPoint(Transform.Position);
        var line = los.Transform.LocalPosition;
        var placed = local;
        if (Type == PlaybookNames.Offense && placed.y > line.y - height)
            placed.y = line.y - height;
        if (Type == PlaybookNames.Defense && placed.y < line.y + height)
            placed.y = line.y + height;
        if (Player.Type == "qb")
            placed.x = line.x;
        if (center)
            placed = new Vector3(line.x, line.y - height, placed.z);
        if (placed.x != local.x || placed.y != local.y)
        {
            var world = pt.TransformPoint(placed);
            Transform.Position = new Vector3(world.x, world.y, Transform.Position.z);
        }
    }

    /// <summary>A token dropped off the board: its player leaves the play and goes back to the roster list, and the token goes.</summary>
    private protected void LeaveBoard()
    {
        editor.PlayersInPlay.Remove(Player);
        editor.ElligibleReceivers.Remove(Player);
        editor.UpdatePlayersList(Type);
        Entity.Destroy();
    }

    /// <summary>Whether the token lies on the board area now (a release between two physics steps asks this).</summary>
    private protected bool OnBoardAreaNow() => board.OnBoardArea(this, shape);

    private protected void DestroyZone()
    {
        if (zoneCircle is { IsAlive: true } z)
            z.Entity.Destroy();
        zoneCircle = null;
    }

    // The ellipse lives under the board's "Zones" at world scale 1, so its layout size is in screen pixels.
    private protected void MakeZone(bool startSizing)
    {
        var zones = Entity.Parent?.FindChild(PlaybookNames.Zones) ?? panel.Entity.FindChild(PlaybookNames.Zones)!;
        var e = Engine.Templates.Instantiate(PlaybookNames.Zone, Transform.Position, Transform.Rotation, zones);
        var s = zones.Transform.LossyScale;
        e.Transform.LocalScale = new Vector3(1f / s.x, 1f / s.y, 1f);
        var z = e.GetComponent<Zone>()!;
        RectTransform.Of(e).SizeDelta = new Vector2(editor.scaledX * z.minXRadius, editor.scaledX * z.minYRadius);
        z.playerCircle = this;
        zoneCircle = z;
        if (startSizing)
            z.OnDragStart();
    }

    /// <summary>Gives a token made beside the board the board's size wherever it is carried.</summary>
    internal static void MatchBoardScale(Entity token, Entity boardEntity, Entity parent)
    {
        var b = boardEntity.Transform.LossyScale;
        var p = parent.Transform.LossyScale;
        token.Transform.LocalScale = new Vector3(b.x / p.x, b.y / p.y, 1f);
    }
}
