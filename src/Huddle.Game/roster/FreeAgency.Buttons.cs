using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

public sealed partial class FreeAgency
{
    private static readonly Vector3 PopUpScale = new(4f, 4f, 1f);

    /// <summary>Where a player pop-up starts its slide, below its resting place.</summary>
    private const float PopUpSlideFrom = -700f;

    /// <summary>The notice's button: the re-signing step, or straight on to the free agents when nobody waits.</summary>
    public void OK()
    {
        // A second press, or one after the notice was passed, changes nothing.
        if (!Stages.CloseNotice())
            return;
        Sound?.PlayButton();
        selectedPlayer = null;
        retirement.SetActive(false);
        if (playersToReSign.Count == 0)
        {
            FinishReSigning();
            return;
        }
        LoadReSigning();
        reSigning2.SetActive(true);
    }

    /// <summary>Re-signs the player of the selected card at his asking contract when the cap allows.</summary>
    public void ReSignPlayer()
    {
        if (selectedPlayer is not { } p)
            return;
        Sound?.PlayButton();
        if (!Signed(p, Stages.ReSign(p)))
            return;
        LoadReSigning();
        UpdateRosterPanel2();
        if (playersToReSign.Count == 0)
            FinishReSigning();
    }

    /// <summary>Ends the re-signing step, once: the rest go free, the computer rounds run, the free agents show.</summary>
    public void FinishReSigning()
    {
        if (!Stages.FinishReSigning())
            return;
        Sound?.PlayButton();
        selectedPlayer = null;
        reSigning.SetActive(false);
        reSigning2.SetActive(false);
        faSigning.SetActive(true);
        LoadFASigning();
    }

    /// <summary>Signs the free agent of the selected card at his asking contract when the cap allows.</summary>
    public void SignFreeAgent()
    {
        Sound?.PlayButton();
        if (selectedPlayer is not { } p)
            return;
        if (Signed(p, Stages.Sign(p)))
            LoadFASigning();
    }

    /// <summary>Opens the cut menu of the step on show, sliding in; a pressed roster row calls it.</summary>
    public void CutPlayerPopUp()
    {
        var menu = reSigning2.ActiveSelf ? cutPlayerMenu2 : cutPlayerMenu;
        menu.SetActive(true);
        menu.GetComponentInChildren<MoveOnStart>()?.StartMove();
    }

    /// <summary>Cuts the player of the pressed row to the free agents with his contract; both menus close.</summary>
    public void Cut()
    {
        Sound?.PlayButton();
        Sound?.PlayLose();
        if (playerToCut is { } p && Stages.Cut(p))
        {
            UpdateRosterPanel();
            UpdateRosterPanel2();
            WriteCapLine();
            DoPlayerPopup(p, FreeAgencyNames.CutStamp);
            LoadFASigning();
        }
        CloseCutMenus();
    }

    public void CancelCut()
    {
        Sound?.PlayButton();
        CloseCutMenus();
    }

    /// <summary>Leaves for the draft, once: the last computer signing round, then the load behind the overlay.</summary>
    public void FinishFreeAgency()
    {
        if (!Stages.Finish())
            return;
        Sound?.PlayButton();
        selectedPlayer = null;
        loadingScreen.Entity.SetActive(true);
        loadingScreen.LoadScene(FreeAgencyNames.NextScreen);
    }

    /// <summary>The jingle, then the player's card at four times its size with the stamp word landing on it.</summary>
    public void DoPlayerPopup(IPlayer p, string stampType)
    {
        if (stampType == FreeAgencyNames.CutStamp)
            Sound?.PlayLose();
        else
            Sound?.PlayVictory();
        pcPopUpTime = PopUpGuard;
        canvas ??= Scene.Find(FreeAgencyNames.Canvas);
        var popUp = Engine.Templates.Instantiate(PlayerCardTemplates.PlayerCardPopUp, Transform.Position, Transform.Rotation, canvas);
        popUp.Transform.LocalPosition = Vector3.zero;
        popUp.Transform.LocalScale = PopUpScale;
        popUp.Name = FreeAgencyNames.PlayerPopUp;
        popUp.Tag = Scene.Untagged;
        SetImage(popUp.FindChild(PlayerCardText.GlowName), userTeam.primary);
        SetImage(popUp.FindChild(PlayerCardText.HSGlowName), userTeam.secondary);
        PlayerCardText.Fill(popUp, p, CardFiller.FreeAgencyCut);
        var slide = popUp.GetComponent<MoveOnStart>() ?? popUp.AddComponent(new MoveOnStart { start = new Vector3(0f, PopUpSlideFrom, 0f), end = Vector3.zero });
        slide.StartMove();

        var stamp = Engine.Templates.Instantiate(EffectTemplates.StampTemplate, canvas);
        stamp.Transform.LocalPosition = Vector3.zero;
        // The stamp is drawn to a card's size, so it grows with the pop-up it lies on.
        stamp.Transform.LocalScale = PopUpScale;
        stamp.Name = FreeAgencyNames.Stamp;
        stamp.GetComponent<Stamp>()?.DoStamp(stampType);
    }

    /// <summary>The error sound and the message in the screen's error pop-up.</summary>
    public void ErrorPopUp(string error)
    {
        Sound?.PlayError();
        SetText(errorPopUp.FindChild(FreeAgencyNames.Message), error);
        errorPopUp.GetComponent<Frontend.ErrorPopUp>()?.PopUp();
    }

    /// <summary>
    /// What a signing shows: the message when the cap refuses (the card stays selected), the
    /// pop-up and the new cap line when he signed; a player no longer to be had is let go of.
    /// </summary>
    private bool Signed(IPlayer p, SigningOutcome outcome)
    {
        if (outcome == SigningOutcome.NoCapSpace)
        {
            ErrorPopUp(FreeAgencyNames.NoCapSpace);
            return false;
        }
        if (outcome == SigningOutcome.Signed)
        {
            DoPlayerPopup(p, FreeAgencyNames.SignedStamp);
            WriteCapLine();
        }
        selectedPlayer = null;
        return outcome == SigningOutcome.Signed;
    }

    private void CloseCutMenus()
    {
        cutPlayerMenu.SetActive(false);
        cutPlayerMenu2.SetActive(false);
        if (Scene.Find(FreeAgencyNames.RosterScroll)?.Find(FreeAgencyNames.RosterContentPath) is not { } content)
            return;
        foreach (var row in content.Children)
        {
            if (row.GetComponent<RosterPanelFA>() is { player: not null })
                SetImage(row.FindChild(FreeAgencyNames.Glow), Color.clear);
        }
    }
}
