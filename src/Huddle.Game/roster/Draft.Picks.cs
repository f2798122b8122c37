using System.Collections;
using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Timing;

namespace Huddle.Game.Roster;

public sealed partial class Draft
{
    public const string PickSequenceName = nameof(ComputerPicks);
    public const float PickWait = 0.5f;

    /// <summary>Seconds during which a tap does not close the drafted pop-up.</summary>
    public const float PopUpGuard = 2f;

    /// <summary>The drafted pop-up is shown at four times the card's size.</summary>
    public const float PopUpScale = 4f;

    /// <summary>How far above its place the drafted pop-up starts its slide.</summary>
    private const float PopUpSlideFrom = 900f;

    /// <summary>Restarts the computer picks by name, so only one run is ever under way.</summary>
    public void SimDraftUntilNext()
    {
        StopSequence(PickSequenceName);
        StartSequence(PickSequenceName, ComputerPicks());
    }

    /// <summary>
    /// Every computer pick in turn, half a second apart, until the user is on the clock or the
    /// picks are made; then the board of the current round and the user's notice.
    /// </summary>
    public IEnumerator ComputerPicks()
    {
        if (pick > PickCount)
            yield break;
        SetText(turnText, DraftText.TurnLine(Holder));
        while (pick <= PickCount && Holder != userTeam)
        {
            UpdatePlayerList(pType, sBy);
            SetText(turnText, DraftText.TurnLine(Holder));
            yield return new WaitSeconds(PickWait);
            var prospect = league.ChooseDraftProspect(Holder);
            if (prospect is null)
                break;
            DraftPlayerComputer(prospect);
            pick++;
        }
        UpdateRosterPanel();
        UpdatePlayerList(pType, sBy);
        UpdateInformation();
        yield return new WaitSeconds(PickWait);
        UpdateSummary(RoundOf(pick));
        DoYourTurnPopUp();
    }

    /// <summary>Records the current holder's pick; the sequence advances the pick number.</summary>
    public void DraftPlayerComputer(IPlayer p)
    {
        Holder.AddPlayer(p);
        draftedPlayers.Add(p);
        UpdateSummary(RoundOf(pick));
        league.draftClass.Remove(p);
        SetText(pickHeader, DraftText.PickHeader(pick));
    }

    /// <summary>The user's pick of the selected prospect, when the user's team is on the clock.</summary>
    public void DraftPlayer()
    {
        PlayButtonSound();
        var p = selectedPlayer;
        if (p is null || !league.draftClass.Contains(p) || pick > PickCount || Holder != userTeam)
            return;
        userTeam.AddPlayer(p);
        league.draftClass.Remove(p);
        pick++;
        UpdateRosterPanel();
        UpdatePlayerList(pType, sBy);
        UpdateInformation();
        DoDraftedPlayerPopup(p);
        HideYourTurn();
        summary = false;
        SwitchScreen();
        draftedPlayers.Add(p);
        UpdateSummary(RoundOf(pick));
        SimDraftUntilNext();
        selectedPlayer = null;
    }

    /// <summary>The victory jingle, the player's card sliding in at four times its size, and the "Drafted" stamp over it.</summary>
    public void DoDraftedPlayerPopup(IPlayer p)
    {
        SoundControl.Find(Scene)?.PlayVictory();
        pcPopUpTime = PopUpGuard;
        if (Parts.Stuff is not { } stuffArea)
            return;
        var card = Engine.Templates.Instantiate(PlayerCardTemplates.PlayerCardPopUp, stuffArea);
        card.Name = DraftNames.PopUp;
        card.Transform.LocalPosition = Vector3.zero;
        card.Transform.LocalScale = new Vector3(PopUpScale, PopUpScale, 1f);
        SetImage(card.FindChild(PlayerCardText.GlowName), userTeam.primary);
        SetImage(card.FindChild(PlayerCardText.HSGlowName), userTeam.secondary);
        PlayerCardText.Fill(card, p, CardFiller.DraftRow);
        var slide = card.AddComponent(new MoveOnStart { start = new Vector3(0f, PopUpSlideFrom, 0f), end = Vector3.zero });
        slide.StartMove();

        var stamp = Engine.Templates.Instantiate(EffectTemplates.StampTemplate, stuffArea);
        stamp.Name = DraftNames.Stamp;
        stamp.Transform.LocalPosition = Vector3.zero;
        stamp.Transform.LocalScale = new Vector3(PopUpScale, PopUpScale, 1f);
        stamp.GetComponent<Stamp>()?.DoStamp(EffectTemplates.StampWords[0]);
    }
}
