/*
 * Opens the home screen: Start runs Opening, which takes the league and the user's team ID from
 * the "Main" holder, then fills the panels from them. League and userTeam must be set first,
 * because the sweep, the strip, the tints and the roster chooser read them without a check.
 * FillPreview and StartAutosave also serve Reset, which calls them when the player moves between
 * panels.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

public sealed partial class Home
{
    /// <summary>Seconds of simulation the background particles run ahead, so they show spread out.</summary>
    public const float ParticleHeadStart = BackgroundParticles.HeadStart;

    private const float AutosaveDelay = 0.1f;

    protected override void Start() => Opening();

    /// <summary>The opening, once per load of the screen: league and team, the sweep, every text of the home panel, the playbook, the autosave.</summary>
    public void Opening()
    {
        MusicControl.Find(Scene)?.PlayMenuTheme();
        var main = Scene.Find(Main.ObjectName)?.GetComponent<Main>() ?? throw new InvalidOperationException("The home screen needs the holder \"Main\".");
        league = main.league ?? throw new InvalidOperationException("The home screen needs a league in play.");
        int userId = main.userTeamID;
        if (league.offseason)
            SetText(continueButton.Children[0], HomeNames.AdvanceLabel);
        if (Editor is { } editor)
            editor.askedToAutoFill = false;
        // Only the first sixteen teams are searched, so an ID held by a later entry throws just
        // like an unknown one.
        userTeam = league.teams.Take(16).FirstOrDefault(t => t.ID == userId) ?? throw new InvalidOperationException("The league has no team " + userId + ".");
        // Comes before the texts are built, since it can change rosters, cap space and overalls.
        SweepRetired(league);
        UpdateInfoBar();
        SetText(nextGamePreview.FindChild(HomeNames.Date), HomeText.Date(league));
        BuildStrip();
        SetText(homeScreen.Find(HomeNames.PlayersOfTheWeek), HomeText.PlayersOfTheWeek(HomeText.PlayersOfTheWeekPool(league)));
        FillPreview();
        Reset(homeScreen, false);
        TintGlows();
        FillRosterChooser();
        Editor?.Startt();
        Reset(homeScreen, false);
        // Needs the chooser filled first: "r" lists the team at the team choice's current value,
        // which starts the row-by-row roster sequence.
        ResetRosterScreen("r");
        StartAutosave();
        BackgroundParticles.Start(Scene, userTeam.primary, userTeam.secondary);
        Tutorials?.ExecuteTutorial(HomeNames.HomePanel, tutorialPopUp);
    }

    /// <summary>The next game's teams and their figures; filled again whenever the box shows, as cuts, signings and trades change the overalls.</summary>
    private void FillPreview()
    {
        // Reset also calls this, so without a league or team the box keeps its present texts.
        if (league is null || userTeam is null)
            return;
        var (teams, statsText) = HomeText.Preview(HomeText.NextGame(league, userTeam));
        SetText(nextGamePreview.FindChild(HomeNames.Teams), teams);
        SetText(nextGamePreview.FindChild(HomeNames.PreviewStats), statsText);
        // With no figures to show, the labels beside them are hidden too.
        nextGamePreview.FindChild(HomeNames.PreviewLabels)?.SetActive(statsText.Length > 0);
    }

    /// <summary>
    /// Takes every retired player off the rosters, listing each once among the retired; a
    /// computer team that lost one fills its minimum again, so it can still field both units.
    /// </summary>
    public static void SweepRetired(League league)
    {
        foreach (var team in league.teams)
        {
            bool took = false;
            int i = 0;
            while (i < team.players.Count)
            {
                var p = team.players[i];
                if (!p.Retired)
                {
                    // The index moves on only past a player who stays. Removing index 2 shifts the
                    // old index 3 down to 2, so the same index is read again.
                    i++;
                    continue;
                }
                if (!league.retiredPlayers.Contains(p))
                    league.retiredPlayers.Add(p);
                team.players.RemoveAt(i);
                team.UpdateCapSpace();
                team.UpdateOverall();
                took = true;
            }
            // Waits until the walk is over, so the list is not refilled while it is being indexed,
            // and runs once however many players left.
            if (took)
                team.FillMinimumReqs(false);
        }
    }

    private void BuildStrip()
    {
        var content = homeScreen.Find(HomeNames.StripContent) ?? throw new InvalidOperationException("The home panel has no schedule strip.");
        for (int i = 0; i < userTeam.Schedule.Count; i++)
        {
            var game = userTeam.Schedule[i];
            // Skipped games still count in i: if entry 3 lacks a side, the next box is built with
            // index 4, its place in the schedule.
            if (game.Home is null || game.Away is null)
                continue;
            var box = Engine.Templates.Instantiate(HomeNames.StripBoxTemplate, Transform.Position, 0f, content);
            var (text, glow) = HomeText.StripBox(userTeam, game, i);
            SetText(box.FindChild(HomeNames.StripText), text);
            if (glow is { } c)
            {
                SetImage(box.FindChild(HomeNames.StripGlow), c);
                SetImage(box.FindChild(HomeNames.StripWhite), c);
            }
            else
            {
                // Without a colour only the glow is hidden; the white part stays as the template
                // made it.
                box.FindChild(HomeNames.StripGlow)?.SetActive(false);
            }
        }
    }

    private void TintGlows()
    {
        foreach (var e in SecondaryGlows)
            Contrast.Fill(e, userTeam.secondary);
        foreach (var e in PrimaryGlows)
            Contrast.Fill(e, userTeam.primary);
    }

    private void FillRosterChooser()
    {
        if (rosters.Find(HomeNames.RosterDropdown)?.GetComponent<Dropdown>() is not { } dropdown)
            return;
        dropdown.ClearOptions();
        // RosterDropdown uses the chosen value directly as an index into league.teams, so the
        // options must keep that order.
        dropdown.AddOptions(ScheduleText.TeamOptions(league, null));
        // Set silently, so this does not start a list rebuild by itself; the later
        // ResetRosterScreen call does that.
        dropdown.SetValueWithoutNotify(0);
        dropdown.RefreshShownValue();
    }

    private void StartAutosave()
    {
        ShowSaving();
        // The delay of 0.1 s lets the saving label appear before SaveData runs.
        Invoke(nameof(SaveData), AutosaveDelay);
    }

    private void ShowSaving()
    {
        if (saving.FindChild(HomeNames.SavingText)?.GetComponent<Text>() is { } t)
        {
            t.Content = HomeNames.SavingLabel;
            t.Color = HubText.White;
        }
        saving.SetActive(true);
    }

    /// <summary>
    /// A missing entity or one without a Text is passed over silently, so callers can hand in a
    /// FindChild result unchecked.
    /// </summary>
    private static void SetText(Entity? e, string content)
    {
        if (e?.GetComponent<Text>() is { } t)
            t.Content = content;
    }

    private static void SetImage(Entity? e, Color c)
    {
        if (e?.GetComponent<Image>() is { } image)
            image.Color = c;
    }
}
