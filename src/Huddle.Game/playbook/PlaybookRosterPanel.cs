using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>A row of the roster list beside the board: dragging it makes a token of its player that follows the pointer.</summary>
public sealed class PlaybookRosterPanel : Component, IUpdate, IBeginDragHandler, IDragHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public IPlayer Player = null!;
    public Color originalColor;
    public Color selectedColor = Color.white;
    public bool selected;
    public Entity? selectedGO;

    private Image? glow;
    private Playbook? playbook;

    protected override void Awake()
    {
        glow = Entity.FindChild(PlaybookNames.Glow)?.GetComponent<Image>();
        originalColor = glow?.Color ?? Color.white;
        playbook = Playbook.Find(Scene);
        if (playbook?.Host is { } host)
            selectedColor = host.userTeam.secondary;
    }

    /// <summary>The list stops scrolling with the row once the pointer is back over it (left of the list's right edge).</summary>
    public void Update()
    {
        if (Entity.Parent is not { } parent || Entity.GetComponent<ManualScroll>() is not { } scroll)
            return;
        var list = UiSystem.Of(Engine).ScreenRect(RectTransform.Of(parent));
        if (Input.PointerPosition.x - list.xMin - list.width < 0f)
            Entity.RemoveComponent(scroll);
    }

    public void OnBeginDrag(PointerEventData eventData) => OnDrag();

    public void OnDrag(PointerEventData eventData)
    {
    }

    /// <summary>Makes a token of the row's player beside the board, following the pointer with its card.</summary>
    public void OnDrag()
    {
        if (Entity.GetComponent<ManualScroll>() is null)
        {
            // Joining a drag under way: it scrolls from where the pointer is now, not from the origin.
            Entity.AddComponent<ManualScroll>().OnDragStart(Input.PointerPosition);
        }
        if (playbook is null)
            return;
        playbook.DeselectButtons();
        var token = Engine.Templates.Instantiate(PlaybookNames.PlayerCircle, Transform.Position, Transform.Rotation, playbook.PlaybookUI);
        BoardToken.MatchBoardScale(token, playbook.Board, playbook.PlaybookUI);
        var circle = token.GetComponent<PlayerCircle>()!;
        circle.Player = Player;
        circle.ShowPlayer();
        PlaybookSounds.Button(Scene);
        circle.Type = Player.Type is "dl" or "db" ? PlaybookNames.Defense : PlaybookNames.Offense;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (glow is not null)
            glow.Color = selectedColor;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (glow is not null)
            glow.Color = originalColor;
        selected = false;
    }

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>A tap hand-over to the marked token; nothing on the board marks one, so it rests.</summary>
    public void Click()
    {
        if (!selected || playbook is null || selectedGO?.GetComponent<PlayerCircle>() is not { } target)
            return;
        playbook.PlayersInPlay.Remove(target.Player);
        playbook.ElligibleReceivers.Remove(target.Player);
        target.Player = Player;
        if (target.unsetPlayer)
            target.ToggleUnsetPlayer();
    }
}
