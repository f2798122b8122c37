using System.Globalization;
using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

public sealed partial class TradeMenu
{
    public const string WaitingText = "Waiting for response...";
    public const string AcceptedText = " has <color=green>ACCEPTED</color> your trade offer.";
    public const string RejectedText = " has <color=red>REJECTED</color> your trade offer.";
    public const string StaleText = " cannot answer: <color=red>this offer no longer stands</color>, a player or pick in it has changed hands.";

    /// <summary>The computer team of the offer on its way, fixed when it was sent.</summary>
    private Team? offeredTeam;

    public void OfferTradeButton()
    {
        if (IsInvoking(nameof(ShowResult)))
            return;
        Sound?.PlayButton();
        TradeResultPopUp();
    }

    /// <summary>
    /// Sends the offer: the pop-up waits in gray while the answer is 3 s away. The trade takes
    /// copies of both sides and the chosen team as they are now, so nothing done while it waits
    /// changes what the computer team answers.
    /// </summary>
    public void TradeResultPopUp()
    {
        if (userTeam is null || CurrentTeam is not { } team)
            return;
        Sound?.PlayWoosh();
        ColorResult(Gray, Gray, enabled: false);
        SetDesc(WaitingText);
        resultPopup.SetActive(true);
        resultPopup.GetComponent<MoveOnStart>()?.StartMove();
        offeredTeam = team;
        trade = new Trade(new Offer(userTeam, new List<TradeItem>(leftItems)), new Offer(team, new List<TradeItem>(rightItems)));
        Invoke(nameof(ShowResult), AnswerDelay);
    }

    /// <summary>
    /// The answer: accepted only when the trade is worth more than 5 to the computer team, its
    /// cap still allows it and the trade is carried out; when an item has changed hands since the
    /// offer, it says so and both sides drop what their teams no longer hold.
    /// </summary>
    public void ShowResult()
    {
        if (trade is null || offeredTeam is not { } team || userTeam is null)
            return;
        double userValue = trade.Value(userTeam);
        double compValue = trade.Value(team);
        Log.Info("VALUE FOR COMP: " + compValue.ToString(CultureInfo.InvariantCulture));
        Log.Info("VALUE FOR USER: " + userValue.ToString(CultureInfo.InvariantCulture));
        Log.Info(trade.ToString());
        string name = RichText.Escape(team.Name);
        var (_, cap) = CapSpaces(userTeam, team, trade.Offer1.TradeItems, trade.Offer2.TradeItems);
        bool wanted = compValue > AcceptAbove && OfferAllowed(trade.Offer1.TradeItems.Count, trade.Offer2.TradeItems.Count, cap);
        if (wanted && AcceptTrade())
        {
            Sound?.PlayVictory();
            ColorResult(Green, White, enabled: true);
            SetDesc(name + AcceptedText);
        }
        else
        {
            Sound?.PlayLose();
            ColorResult(Red, White, enabled: true);
            if (wanted)
            {
                SetDesc(name + StaleText);
                DropStaleItems();
                Refresh();
            }
            else
            {
                SetDesc(name + RejectedText);
            }
        }
        resultPopup.GetComponent<Wobble>()?.StartWobble();
    }

    /// <summary>Carries the trade out; on success both sides empty and the top bar shows the new cap room.</summary>
    public bool AcceptTrade()
    {
        if (trade is null || !trade.Execute())
            return false;
        leftItems.Clear();
        rightItems.Clear();
        selectedLeftItem = -1;
        selectedRightItem = -1;
        IRosterHost.Find(Scene)?.UpdateInfoBar();
        return true;
    }

    public void OkButton()
    {
        if (IsInvoking(nameof(ShowResult)))
            return;
        UpdateStuff();
        resultPopup.SetActive(false);
        Sound?.PlayButton();
    }

    private void ColorResult(Color c, Color okText, bool enabled)
    {
        Tint(resultPopup, RosterNames.Glow, c);
        Tint(resultPopup, RosterNames.White, c);
        var title = resultPopup.FindChild(RosterNames.ResultTitle);
        Tint(title, RosterNames.Glow, c);
        Tint(title, RosterNames.White, c);
        if (resultPopup.FindChild(RosterNames.Ok) is { } ok)
            SetButton(ok, c, okText, enabled);
    }

    private void SetDesc(string text)
    {
        if (resultPopup.FindChild(RosterNames.Desc)?.GetComponent<Text>() is { } desc)
            desc.Content = text;
    }
}
