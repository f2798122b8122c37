using System.Collections;
using Huddle.Game.Frontend;
using Huddle.Game.Roster;

namespace Huddle.Game.Hub;

public sealed partial class Home
{
    public const string TradeTip = "processing trade offers...";

    /// <summary>
    /// The key T: a computer trade round, one attempt a frame, nothing shown. A round that is
    /// still running is let finish, so the news of its trades is not emptied by a second one.
    /// </summary>
    public void DoTrades()
    {
        if (IsSequenceRunning(nameof(TradesSequence)))
            return;
        loadingScreen.GetComponent<LoadingScreen>()?.SetTipText(TradeTip);
        StartSequence(nameof(TradesSequence));
    }

    /// <summary>The home screen's trade round; at its end the trade screen drops what changed hands.</summary>
    public IEnumerator TradesSequence()
    {
        yield return null;
        var round = new TradeRound(league, TradeRoundKind.HomeScreen);
        while (round.MoveNext())
            yield return null;
        RefreshTradeView();
        yield return null;
    }
}
