using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// One row of the draft's roster column. A row with a player lights up under the pointer and
/// shows the player's card beside the column; the card goes when the pointer leaves the row or
/// the button is released. A position's header row has no player and does nothing.
/// </summary>
public sealed class PlayerPanel : Component, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The hover card is drawn at this multiple of the card's size.</summary>
    public const float CardScale = 2.6f;

    public IPlayer? player;

    /// <summary>The local x of the hover card on the canvas: just left of the roster column.</summary>
    public float x = 250f;

    public Entity? playerCard;

    public void OnPointerEnter(PointerEventData eventData) => OnHoverEnter();

    public void OnPointerExit(PointerEventData eventData) => OnHoverExit();

    public void OnHoverEnter()
    {
        if (player is null)
            return;
        SoundControl.Find(Scene)?.PlayButton();
        SetGlow(Color.white);
        if (Scene.Find(DraftNames.Canvas) is not { } canvas)
            return;
        RemoveCard();
        var card = Engine.Templates.Instantiate(PlayerCardTemplates.PlayerCardPopUp, canvas);
        card.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        card.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
        foreach (var graphic in card.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        var team = player.Team;
        SetColor(card, PlayerCardText.GlowName, team?.primary ?? Color.gray);
        SetColor(card, PlayerCardText.HSGlowName, team?.secondary ?? Color.gray);
        SetPlayerCardStats(card, player);
        playerCard = card;
    }

    /// <summary>The row goes dark and its card goes with the pointer; a mouse hovers without ever pressing.</summary>
    public void OnHoverExit()
    {
        if (player is null)
            return;
        SetGlow(Color.clear);
        RemoveCard();
    }

    /// <summary>The card filler of the row's pop-up: the contract without "Asking".</summary>
    public static void SetPlayerCardStats(Entity card, IPlayer p) => PlayerCardText.Fill(card, p, CardFiller.DraftRow);

    protected override void OnDestroy() => RemoveCard();

    private void RemoveCard()
    {
        if (playerCard is { IsAlive: true } card)
            card.Destroy();
        playerCard = null;
    }

    private void SetGlow(Color c) => SetColor(Entity, DraftNames.Glow, c);

    private static void SetColor(Entity e, string child, Color c)
    {
        if (e.FindChild(child)?.GetComponent<Image>() is { } image)
            image.Color = c;
    }
}
