using System.Collections;
using Huddle.Game.Frontend;

namespace Huddle.Game.Roster;

public sealed partial class Draft
{
    public const string TradeTip = "processing trade offers...";

    /// <summary>The label of the switch button: which view a press leads to, or the finish.</summary>
    public string SwitchLabel { get; private set; } = DraftNames.SeePlayers;

    /// <summary>
    /// Alternates board and list; on the board with every pick made it starts the finish,
    /// once: the draft closed in the league, the overlay shown, the trade round.
    /// </summary>
    public void SwitchScreen()
    {
        if (done)
            return;
        if (summary && readyToEnd)
        {
            done = true;
            league.EndDraft();
            loadingScreen?.Entity.SetActive(true);
            DoTrades();
            return;
        }
        if (summary)
        {
            summary = false;
            summaryScreen?.SetActive(false);
            draftScreen?.SetActive(true);
            SetSwitchLabel(DraftNames.SeeSummary);
            TutorialHandler.Find(Scene)?.ExecuteTutorial(DraftNames.ListTutorial, tutorialPopUp);
            return;
        }
        summary = true;
        draftScreen?.SetActive(false);
        summaryScreen?.SetActive(true);
        SetSwitchLabel(readyToEnd ? DraftNames.FinishDraft : DraftNames.SeePlayers);
    }

    private void SetSwitchLabel(string label)
    {
        if (SwitchLabel == label && Parts.SwitchLabel?.Content == label)
            return;
        SwitchLabel = label;
        SetText(Parts.SwitchLabel, label);
    }

    /// <summary>Starts the trade round after the draft, once.</summary>
    public void DoTrades()
    {
        if (doingTrades)
            return;
        doingTrades = true;
        loadingScreen?.SetTipText(TradeTip);
        StartSequence(nameof(TradesSequence), TradesSequence());
    }

    /// <summary>The computer teams' trade round, one attempt a frame behind the loading bar, then "Home".</summary>
    public IEnumerator TradesSequence()
    {
        yield return null;
        var round = new TradeRound(league, TradeRoundKind.AfterDraft);
        totalSteps = round.TotalSteps;
        while (round.MoveNext())
        {
            step = round.Step;
            loadingScreen?.SetLoadPercent(round.Progress);
            yield return null;
        }
        step = round.Step;
        loadingScreen?.SetLoadPercent(round.Progress);
        loadingScreen?.ResetTipText();
        yield return null;
        loadingScreen?.LoadScene(NextScreen);
    }
}
