using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>A row of a free-agency roster list: pressing a player's row offers to cut him; a heading row does nothing.</summary>
public sealed class RosterPanelFA : Component, IPointerDownHandler
{
    public IPlayer? player;
    public FreeAgency? freeAgency;

    public void OnPointerDown(PointerEventData eventData) => MouseDown();

    /// <summary>Lights the row, shows its player on both cut-menu cards and opens the cut menu of the step on show.</summary>
    public void MouseDown()
    {
        if (player is null || freeAgency is null)
            return;
        SoundControl.Find(Scene)?.PlayButton();
        if (Entity.FindChild(FreeAgencyNames.Glow)?.GetComponent<Image>() is { } glow)
            glow.Color = Color.white;
        foreach (var card in (Entity[])[freeAgency.cutPlayerPopUpPC, freeAgency.cutPlayerPopUpPC2])
        {
            if (card.GetComponent<PlayerCardR>() is { } r)
                r.refPlayer = player;
            SetPlayerCardStats(card, player);
        }
        freeAgency.playerToCut = player;
        freeAgency.CutPlayerPopUp();
    }

    /// <summary>The cut-menu cards: the common layout and the contract the player holds.</summary>
    public static void SetPlayerCardStats(Entity card, IPlayer p) => PlayerCardText.Fill(card, p, CardFiller.FreeAgencyCut);
}
