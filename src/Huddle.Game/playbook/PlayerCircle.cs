using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>
/// One player's token on the playbook panel's board: dragged in from the roster list, moved,
/// given a route dot by dot and a role (eligible receiver, runner, centre, man or zone defender).
/// A token whose player left the roster shows as missing until a roster player is dropped on it.
/// </summary>
public sealed partial class PlayerCircle : BoardToken, IUpdate, IFixedUpdate, IPointerDownHandler, IBeginDragHandler, IDragHandler, IOverlapReceiver
{
    /// <summary>The inner disc in the user team's primary colour and its ring in the secondary.</summary>
    public const string BodyName = "Body";
    public const string TrimName = "Trim";

    private const float DefenseLabelHeight = 26f;

    public PlayerCircle? missingCircle;
    public bool unsetPlayer;
    public Color unsetColor = new(0.87058824f, 0f, 0f, 1f);
    public Vector3 tempPos;
    public Entity? playerCard;

    /// <summary>Set by the loader until the user moves the token: a stored play stands as it was saved.</summary>
    internal bool loaded;

    private Playbook playbook = null!;
    private Image glow = null!;
    private Image white = null!;
    private Text positionText = null!;
    private Text nameText = null!;

    public PlayerCircle()
        : base(new Color(1f, 1f, 0f, 1f))
    {
    }

    protected override void Awake()
    {
        playbook = Playbook.Find(Scene) ?? throw new InvalidOperationException("A token needs the playbook panel on \"Code\".");
        base.Awake();
        var stuff = Entity.FindChild(PlaybookNames.Stuff)!;
        glow = stuff.FindChild(PlaybookNames.Glow)!.GetComponent<Image>()!;
        white = stuff.FindChild(PlaybookNames.White)!.GetComponent<Image>()!;
        positionText = stuff.FindChild(PlaybookNames.Position)!.GetComponent<Text>()!;
        nameText = stuff.FindChild(PlaybookNames.Name)!.GetComponent<Text>()!;
        if (playbook.userTeam is { } team)
        {
            stuff.FindChild(BodyName)!.GetComponent<Image>()!.Color = team.primary;
            stuff.FindChild(TrimName)!.GetComponent<Image>()!.Color = team.secondary;
        }
    }

    protected override void Start()
    {
        // A defender's label goes above him, clear of the line he stands on.
        if (Type == PlaybookNames.Defense)
            nameText.RectTransform.AnchoredPosition = new Vector2(0f, DefenseLabelHeight);
        ShowPlayerCard();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (playerCard is { IsAlive: true })
            playerCard.Destroy();
    }

    /// <summary>Fills the token's two texts from its player.</summary>
    public void ShowPlayer()
    {
        positionText.Content = Playbook.Code(Player);
        nameText.Content = Playbook.TokenLabel(Player);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (unsetPlayer)
            return;
        if (!SwitchRole(playbook.EditMode))
        {
            if (playbook.EditMode == PlaybookNames.Move)
            {
                following = true;
                loaded = false;
            }
            else if (playbook.EditMode == PlaybookNames.DrawRoutes)
            {
                StartRoute();
            }
        }
        PlaybookSounds.Button(Scene);
    }

    public void OnBeginDrag(PointerEventData eventData) => OnDragStart();

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnDragStart()
    {
        if (playbook.EditMode == PlaybookNames.Move)
        {
            following = true;
            loaded = false;
        }
        else if (playbook.EditMode == PlaybookNames.DrawRoutes)
            StartRoute();
        ShowPlayerCard();
    }

    public void Update()
    {
        bool released = Playbook.Released(Input);
        if (released && missingCircle is { IsAlive: true } target && !target.Entity.IsDestroying)
        {
            target.SetMissingPlayer(Player);
            Entity.Destroy();
            return;
        }
        // A release ends a move and a route alike; the drop clears both.
        if (released && (following || drawingRoute))
        {
            CatchUpWithRelease();
            OnDragEnd();
        }
        if (playerCard is { IsAlive: true } card)
            PlaceCard(card);
    }

    /// <summary>The drop: onto the board while it holds fewer than five players, else the token goes.</summary>
    public void OnDragEnd()
    {
        following = false;
        if (drawingRoute && Type == PlaybookNames.Offense)
            PlaybookTutorials.OfferOnCanvas(Scene, "RouteEnds", () => Entity.IsAlive ? PlaybookTutorials.AroundPoint(EndOfRoute) : null);
        drawingRoute = false;
        bool onBoard = Entity.Parent == panel.Entity;
        if (inside && (onBoard || playbook.PlayersInPlay.Count < 5))
        {
            if (!onBoard)
            {
                if (missingCircle is not null)
                    return;
                Entity.SetParent(panel.Entity, true);
                playbook.PlayersInPlay.Add(Player);
                if (!PlaybookTutorials.OfferOnHost(playbook, "AddedPlayer") && playbook.Host is { } host)
                    host.needToSave = true;
                playbook.UpdatePlayersList(Type);
            }
            PlaybookSounds.Button(Scene);
            return;
        }
        LeaveBoard();
        PlaybookSounds.Button(Scene);
    }

    public void FixedUpdate()
    {
        UpdateSpacing();
        FindRouteEnds();
        if (drawingRoute)
            ExtendRoute();
        if (following)
        {
            Follow();
            return;
        }
        if (!loaded)
            KeepPlace();
    }

    /// <summary>
    /// A release in a frame without a physics step: the token and its route reach the release
    /// point first, as the step would have brought them, and the board area is asked afresh.
    /// </summary>
    private void CatchUpWithRelease()
    {
        if (drawingRoute)
        {
            FindRouteEnds();
            ExtendRoute();
        }
        if (following)
            Follow();
        inside = OnBoardAreaNow();
    }
}
