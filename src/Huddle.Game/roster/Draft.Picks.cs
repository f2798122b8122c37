using System.Collections;
using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Timing;

namespace Huddle.Game.Roster;

public sealed partial class Draft
{
    public const string PickSequenceName = nameof(ComputerPicks);
    public const float PickWait = 0.5f;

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
        SetText(turnText, Holder.Name + "'s turn to pick");
        while (pick <= PickCount && Holder != userTeam)
        {
            SetText(turnText, Holder.Name + "'s turn to pick");
            yield return new WaitSeconds(PickWait);
            var prospect = league.ChooseDraftProspect(Holder);
            if (prospect is null)
                break;
            DraftPlayerComputer(prospect);
            pick++;
        }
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
        SetText(pickHeader, "Round " + RoundOf(pick) + " Pick " + PlaceOf(pick));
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
        UpdateInformation();
        SoundControl.Find(Scene)?.PlayVictory();
        pcPopUpTime = 2f;
        YourTurnShown = false;
        summary = false;
        SwitchScreen();
        draftedPlayers.Add(p);
        UpdateSummary(RoundOf(pick));
        SimDraftUntilNext();
        selectedPlayer = null;
    }
}
