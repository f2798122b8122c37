using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Roster;

public sealed partial class Draft
{
    /// <summary>Seconds during which a tap does not close the your-turn notice.</summary>
    public const float YourTurnGuard = 0.5f;

    /// <summary>
    /// The frame step: the board forced once the picks are made, the draft button's glow, the
    /// hover cards gone on a release, then the two pop-up guards and the taps that close them.
    /// </summary>
    public void Update()
    {
        if (league is null)
            return;
        if (pick > PickCount)
        {
            readyToEnd = true;
            SetText(turnText, "");
            summary = false;
            SwitchScreen();
        }
        Contrast.Cover(draftButton, DraftNames.Glow, selectedPlayer is not null ? userTeam.primary : Color.clear);
        if (Input.PrimaryUp)
            Parts.Canvas?.DestroyChildrenWithPrefix(DraftNames.HoverCardPrefix);

        if (pcPopUpTime > 0f)
            pcPopUpTime -= Time.DeltaTime;
        if (Input.PrimaryDown && pcPopUpTime <= 0f && Parts.Stuff is { } area)
        {
            if (area.FindChild(DraftNames.PopUp) is not null || area.FindChild(DraftNames.Stamp) is not null)
                PlayButtonSound();
            area.DestroyChildrenNamed(DraftNames.PopUp);
            area.DestroyChildrenNamed(DraftNames.Stamp);
        }

        if (ytPopUpTime > 0f)
            ytPopUpTime -= Time.DeltaTime;
        if (Input.PrimaryDown && ytPopUpTime <= 0f && !SummaryTutorialShowing())
        {
            if (YourTurnShown)
                PlayButtonSound();
            HideYourTurn();
        }
    }

    /// <summary>The notice that the user is on the clock; nothing once the picks are made.</summary>
    public void DoYourTurnPopUp()
    {
        if (pick > PickCount)
            return;
        ytPopUpTime = YourTurnGuard;
        YourTurnShown = true;
        if (yourTurnPopUp is not { } notice)
            return;
        SetImage(notice.FindChild(DraftNames.Glow), userTeam.primary);
        string line = DraftText.YourTurnLine(userTeam);
        SetText(notice.FindChild(DraftNames.Desc), line);
        SetText(notice.FindChild(DraftNames.DescCopy), line);
        SetTextColor(notice.FindChild(DraftNames.YourTurnCopy), userTeam.secondary);
        SetTextColor(notice.FindChild(DraftNames.DescCopy), userTeam.secondary);
        notice.SetActive(true);
        if (stuff is { ActiveInHierarchy: true })
        {
            SoundControl.Find(Scene)?.PlayWoosh();
            notice.GetComponent<MoveOnStart>()?.StartMove();
        }
    }

    /// <summary>The first year's explanation button: the tutorial of the board, then the picks.</summary>
    public void StartDraftButton()
    {
        PlayButtonSound();
        explanation?.SetActive(false);
        stuff?.SetActive(true);
        TutorialHandler.Find(Scene)?.ExecuteTutorial(DraftNames.SummaryTutorial, tutorialPopUp);
        SimDraftUntilNext();
    }

    /// <summary>
    /// Whether a page of the board's tutorial is on screen: only then does the notice wait for
    /// it. Waiting on its completion alone would keep the notice up for good once the completed
    /// tutorials were reset, since this draft never shows that tutorial again.
    /// </summary>
    private bool SummaryTutorialShowing()
    {
        if (TutorialHandler.Find(Scene) is not { } tutorials || tutorials.FinishedTutorial(DraftNames.SummaryTutorial))
            return false;
        return tutorialPopUp is { ActiveInHierarchy: true };
    }

    private void HideYourTurn()
    {
        YourTurnShown = false;
        yourTurnPopUp?.SetActive(false);
    }
}
