/*
 * Builds and positions the pop-up card describing the player of a token being carried. Start and
 * OnDragStart call ShowPlayerCard, which creates, places, tints and fills the card. Update then
 * calls PlaceCard each frame while the card is alive, and OnDestroy removes it with the token. The
 * playerCard field links these steps, so it must hold the card now on the canvas.
 */
using System.Globalization;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

public sealed partial class PlayerCircle
{
    /// <summary>Shows the player's card beside the pointer while a set token is carried.</summary>
    public void ShowPlayerCard()
    {
        // A refused call leaves an earlier card standing, since the old one is destroyed only past
        // this check.
        if (drawingRoute || !following || missing || Player is null || playbook.Canvas is not { } canvas)
            return;
        if (playerCard is { IsAlive: true } old)
            old.Destroy();
        var card = Engine.Templates.Instantiate(PlaybookNames.PlayerCardPopUp, new Vector3(-500f, 0f, 0f), Transform.Rotation, canvas);
        playerCard = card;
        PlaceCard(card);
        if (Player.Team is { } team)
        {
            SetImage(card, PlaybookNames.Glow, team.primary);
            SetImage(card, "HSGlow", team.secondary);
        }
        card.Name = PlaybookNames.RosterCardName;
        SetPlayerCardStats(card, Player);
    }

    /// <summary>Fills a player card's texts; every rating as a whole number.</summary>
    public static void SetPlayerCardStats(Entity card, IPlayer p)
    {
        // The cast drops the fraction instead of rounding, so 87.9 shows as 87.
        SetText(card, "Overall", ((int)p.Overall).ToString(CultureInfo.InvariantCulture));
        SetText(card, "PositionAndName", Playbook.Code(p) + " " + p.Name + "\n(" + p.Age + "yo)");
        string ratings = p is Quarterback qb
            ? (int)qb.Accuracy + " acc, " + (int)qb.ArmStrength + " arm"
            : (int)p.Hands + " hands, " + (int)p.Strength + " str";
        SetText(card, "Stats", (int)p.Speed + " speed, " + (int)p.Size + " size,\n" + ratings);
        if (p.Contract is { } c)
            SetText(card, "Contract", c.YearsLeft() + "yrs, $" + c.MoneyPerYear().ToString("0.0", CultureInfo.InvariantCulture) + "mil/yr");
    }

    private void PlaceCard(Entity card)
    {
        var p = Input.PointerPosition;
        // Scale counts: 200 wide at scale 0.5 gives 100, so a pointer at x 600 puts the card at x
        // 400.
        float width = RectTransform.Of(card).Width * card.Transform.LossyScale.x;
        card.Transform.Position = new Vector3(p.x - 2f * width, p.y, 0f);
    }

    /// <summary>
    /// A missing child or Text component is skipped silently.
    /// </summary>
    private static void SetText(Entity card, string child, string content)
    {
        if (card.FindChild(child)?.GetComponent<Text>() is { } text)
            text.Content = content;
    }

    private static void SetImage(Entity card, string child, Color color)
    {
        if (card.FindChild(child)?.GetComponent<Image>() is { } image)
            image.Color = color;
    }
}
