using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>
/// A token of the authoring tool's board: a template player, moved, given a route and a role by
/// the tool's edit mode. No sounds, cards, missing players or swaps; while a route is drawn its
/// end flips between arrow and stop bar once a second, and the marker showing at the release
/// is the route's type. Its role colour is the colour of its own image.
/// </summary>
public sealed class PlayerCircle2 : BoardToken, IUpdate, IFixedUpdate, IPointerDownHandler, IBeginDragHandler, IDragHandler, IOverlapReceiver
{
    public static readonly Color Brown = new(0.6666667f, 0.50980395f, 0.33333334f, 1f);

    public float routeFlipTime = 1f;

    /// <summary>The time of the next flip of the end marker while a route is drawn.</summary>
    public float interval;

    private PlayMaker maker = null!;
    private Image image = null!;
    private Text positionText = null!;
    private Text nameText = null!;

    public PlayerCircle2()
        : base(Brown)
    {
    }

    public Text PositionText => positionText;

    public Text NameText => nameText;

    /// <summary>The colour the token shows now.</summary>
    public Color Color => image.Color;

    protected override void Awake()
    {
        maker = PlayMaker.Find(Scene) ?? throw new InvalidOperationException("A tool token needs the authoring tool on \"Code\".");
        base.Awake();
        image = GetComponent<Image>()!;
        originalColor = image.Color;
        positionText = Entity.FindChild(PlaybookNames.Position)!.GetComponent<Text>()!;
        nameText = Entity.FindChild(PlaybookNames.Name)!.GetComponent<Text>()!;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (SwitchRole(maker.EditMode))
            return;
        if (maker.EditMode == PlaybookNames.Move)
            following = true;
        else if (maker.EditMode == PlaybookNames.DrawRoutes)
            BeginRoute();
    }

    public void OnBeginDrag(PointerEventData eventData) => OnDragStart();

    public void OnDrag(PointerEventData eventData)
    {
    }

    /// <summary>A drag goes on with what the press began: a route the press started is not started again.</summary>
    public void OnDragStart()
    {
        if (maker.EditMode == PlaybookNames.Move)
            following = true;
        else if (maker.EditMode == PlaybookNames.DrawRoutes && !drawingRoute)
            BeginRoute();
    }

    /// <summary>
    /// A release in a frame without a physics step is caught here, so the token never goes on
    /// following a pointer that was let go.
    /// </summary>
    public void Update()
    {
        if (Playbook.Released(Input) && (following || drawingRoute))
            Release();
    }

    public void FixedUpdate()
    {
        UpdateSpacing();
        FindRouteEnds();
        if ((following || drawingRoute) && Playbook.Released(Input))
            Release();
        if (Entity.IsDestroying)
            return;
        if (drawingRoute)
            Draw();
        if (following)
            Follow();
        else
            KeepPlace();
    }

    // The token and its route reach the point where the pointer was let go, whichever frame last moved them, then drop.
    private void Release()
    {
        UpdateSpacing();
        FindRouteEnds();
        if (drawingRoute)
            Draw();
        if (following)
            Follow();
        inside = OnBoardAreaNow();
        OnDragEnd();
    }

    /// <summary>The drop: onto the board while it holds fewer than five players, else the token goes.</summary>
    public void OnDragEnd()
    {
        following = false;
        drawingRoute = false;
        bool onBoard = Entity.Parent == panel.Entity;
        if (inside && (onBoard || maker.PlayersInPlay.Count < 5))
        {
            if (!onBoard)
            {
                Entity.SetParent(panel.Entity, true);
                maker.PlayersInPlay.Add(Player);
                maker.UpdatePlayersList(Type);
            }
            return;
        }
        LeaveBoard();
    }

    private void BeginRoute()
    {
        StartRoute();
        interval = Time.Time;
    }

    // The marker turns to the pointer; dots fill the way to it; the marker flips once a second.
    private void Draw()
    {
        var p = Input.PointerPosition;
        var pointer = new Vector3(p.x, p.y, Transform.Position.z);
        float turn = MarkerTurn(pointer, EndOfRoute);
        foreach (var child in RouteDots.Children)
        {
            if (child.Name is PlaybookNames.Stop or PlaybookNames.Arrow)
            {
                child.Transform.Position = EndOfRoute;
                child.Transform.Rotation = turn;
            }
        }
        float spacing = distanceBetweenDots;
        while (spacing > 0f && Vector3.Distance(pointer, EndOfRoute) >= spacing)
        {
            EndOfRoute += (pointer - EndOfRoute).normalized * spacing;
            PlaceDot(EndOfRoute);
        }
        if (interval > Time.Time)
            return;
        interval = Time.Time + routeFlipTime;
        continuousRoute = !continuousRoute && Type != PlaybookNames.Defense;
        DestroyMarkers(continuousRoute ? PlaybookNames.Stop : PlaybookNames.Arrow);
        PlaceMarker(continuousRoute, EndOfRoute, MarkerTurn(pointer, EndOfRoute));
    }

    public override void ToggleMan()
    {
        zone = false;
        man = !man;
        DestroyZone();
        Paint(RoleColor());
    }

    /// <summary>Paints and makes the ellipse, unsized: the user sizes it by dragging it in "set zone" mode.</summary>
    public override void ToggleZone()
    {
        man = false;
        zone = !zone;
        Paint(RoleColor());
        if (zone)
            MakeZone(startSizing: false);
        else
            DestroyZone();
    }

    public override void ToggleElligible() => FlipListedRole(ref elligible);

    /// <summary>Marks a runner; several may be marked.</summary>
    public override void ToggleRunningback() => FlipListedRole(ref runningback);

    public override void ToggleCenter() => Paint(RoleColor());

    // A lineman is never thrown to nor handed the ball; for the others the flag and the list go together.
    private void FlipListedRole(ref bool role)
    {
        if (Player.Type == "ol")
            return;
        role = !role;
        if (role)
            maker.ElligibleReceivers.Add(Player);
        else
            maker.ElligibleReceivers.Remove(Player);
        Paint(RoleColor());
    }

    private protected override void Paint(Color c) => image.Color = c;

    public void OnOverlap(ContactPhase phase, bool isTrigger, OverlapShape self, OverlapShape other)
    {
        if (!IsActiveAndEnabled || Entity.IsDestroying || phase == ContactPhase.Stay)
            return;
        if (Equals(other.Owner, PlaybookNames.Board))
        {
            inside = phase == ContactPhase.Enter;
        }
        else if (Equals(other.Owner, PlaybookNames.Ball) && Player.Type == "ol")
        {
            // Any lineman on the ball marker is a centre; leaving it ends that.
            center = phase == ContactPhase.Enter;
            ToggleCenter();
        }
    }
}
