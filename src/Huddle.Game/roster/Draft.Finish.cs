using System.Collections;
using Huddle.Game.Frontend;

namespace Huddle.Game.Roster;

public sealed partial class Draft
{
    public const string TradeTip = "processing trade offers...";

    /// <summary>The label of the switch button: which view a press leads to, or the finish.</summary>
    public string SwitchLabel { get; private set; } = "See Players";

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
            SwitchLabel = "See Summary";
            TutorialHandler.Find(Scene)?.ExecuteTutorial("DraftScreen", null);
            return;
        }
        summary = true;
        SwitchLabel = readyToEnd ? "Finish Draft" : "See Players";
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
