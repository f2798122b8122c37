using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

public sealed partial class Home
{
    public const string OffenseInvalid = "Check your offense's playbook for errors.";
    public const string DefenseInvalid = "Check your defense's playbook for errors.";
    public const string OffenseEmpty = "Your offense's playbook is empty.";
    public const string DefenseEmpty = "Your defense's playbook is empty.";
    public const string OverCap = "Your team has exceeded the salary cap! You'll have to cut players from the roster menu in order to continue.";

    private Entity? canvas;

    private Entity[] Panels => [homeScreen, rosters, standings, stats, playbook, schedule, settings, shop];

    /// <summary>A panel button: shows <paramref name="g"/> with a click.</summary>
    public void Reset(Entity g) => Reset(g, true);

    /// <summary>Shows panel <paramref name="g"/> alone, with what showing it brings (fillings, tutorials, the pending save, coins).</summary>
    public void Reset(Entity g, bool playSound)
    {
        if (playSound)
            Sound?.PlayButton();
        if (g.Name == HomeNames.Standings && !updatedStandingsPanel)
        {
            UpdateStandingsPanel();
            updatedStandingsPanel = true;
        }
        foreach (var panel in Panels)
            panel.SetActive(false);
        bool side = g != playbook && g != shop && g != rosters;
        continueButton.SetActive(side);
        nextGamePreview.SetActive(side);
        newsAndReminders.SetActive(side);
        if (side)
            FillPreview();
        if (league is not null)
        {
            if (g == playbook)
                Editor?.ResetToDefault();
            RefreshErrorBadge();
        }
        g.SetActive(true);
        if (g == playbook && Editor?.autoFillMenu is { ActiveSelf: true } offer)
            offer.GetComponent<MoveOnStart>()?.StartMove();
        if (PanelTutorial(g.Name) is { } tutorial && Tutorials is { } handler)
        {
            handler.ExecuteTutorial(tutorial, tutorialPopUp);
            if (!handler.FinishedTutorial(tutorial))
                needToSave = true;
        }
        if (needToSave && g == homeScreen)
        {
            needToSave = false;
            StartAutosave();
        }
        if (g == homeScreen && Platform.Storage.Preferences.GetInt(PrefKeys.CoinsGained) >= 1)
            AddCoins();
    }

    /// <summary>The first-visit tutorial a panel asks for, by the panel's name.</summary>
    public static string? PanelTutorial(string panelName) => panelName switch
    {
        HomeNames.Standings => "Standings",
        HomeNames.Stats => "Statistics",
        HomeNames.Playbook => "Playbook",
        HomeNames.Rosters => "Rosters",
        _ => null,
    };

    private void RefreshErrorBadge()
    {
        if (playbookButton.Parent?.FindChild(HomeNames.Error) is { } badge)
            badge.SetActive(userTeam is not null && PlaybookRefusal(userTeam) is not null);
    }

    /// <summary>The first fault of the user's playbooks: a play not valid for the roster, or an empty book; null when none.</summary>
    public static string? PlaybookRefusal(Team team)
    {
        if (team.OffensivePlays.Any(p => !OPlay.IsValid(p, team.players, false)))
            return OffenseInvalid;
        if (team.DefensivePlays.Any(p => !DPlay.IsValid(p, team.players, false)))
            return DefenseInvalid;
        if (team.OffensivePlays.Count == 0)
            return OffenseEmpty;
        if (team.DefensivePlays.Count == 0)
            return DefenseEmpty;
        return null;
    }

    /// <summary>The first reason the team cannot play its next game (or move to free agency), or null.</summary>
    public static string? NextGameRefusal(Team team) => PlaybookRefusal(team) ?? (team.CapSpace < 0f ? OverCap : null);

    /// <summary>The next-game button: the checks, then "Game", or "Free Agency" in the off-season.</summary>
    public void NextGame()
    {
        Sound?.PlayButton();
        if (NextGameRefusal(userTeam) is { } error)
        {
            ErrorPopUp(error);
            return;
        }
        loadingScreen.SetActive(true);
        loadingScreen.GetComponent<LoadingScreen>()?.LoadScene(league.offseason ? HomeNames.FreeAgencyScreen : HomeNames.GameScreen);
    }

    /// <summary>The error sound and the message in the error pop-up.</summary>
    public void ErrorPopUp(string error)
    {
        Sound?.PlayError();
        if (errorPopUp.FindChild(HomeNames.Message)?.GetComponent<Text>() is { } message)
            message.Content = error;
        errorPopUp.GetComponent<Frontend.ErrorPopUp>()?.PopUp();
    }

    /// <summary>The click guard of the player pop-up, then a tap removes the pop-ups and stamps.</summary>
    public void Update()
    {
        if (pcPopUpTime > 0f)
            pcPopUpTime -= Time.DeltaTime;
        if (Input.PrimaryDown && pcPopUpTime <= 0f)
        {
            if (Scene.IsActiveEntityNamed(HomeNames.PlayerPopUp) || Scene.IsActiveEntityNamed(HomeNames.Stamp))
                Sound?.PlayButton();
            canvas ??= Scene.Find(HomeNames.Canvas);
            canvas?.DestroyChildrenNamed(HomeNames.PlayerPopUp);
            canvas?.DestroyChildrenNamed(HomeNames.Stamp);
        }
        if (Input.GetKeyDown(Key.T))
            DoTrades();
    }
}
