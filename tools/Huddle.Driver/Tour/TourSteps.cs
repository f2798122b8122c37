using Huddle.Game.Frontend;
using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Scripted;

namespace Huddle.Driver.Tour;

/// <summary>
/// The stretches of the play-through a person walks on each screen, written once and put
/// together by <see cref="TourPlan"/>. Each starts on the screen it names and ends where the
/// next one starts.
/// </summary>
internal static class TourSteps
{
    public const string TeamName = "Tour Titans";

    /// <summary>The game day draws one frame in four: enough to time drawing, and a game day no longer takes a quarter of an hour under software GL.</summary>
    public const int GameDayDrawEvery = 4;

    public static void Title(TourRun run, string shot)
    {
        run.WaitForScreen(TitleScreen.ScreenName);
        run.Idle(20);
        run.Shot(shot, "The title menu");
    }

    /// <summary>From the title menu: slot 1, a typed name, two colours, a difficulty (as the list shows it), Start.</summary>
    public static void NewTeam(TourRun run, string difficulty)
    {
        run.Tap("Play");
        run.Idle(10);
        run.Shot("title-slots", "The save slots, all empty");
        run.Tap(MainMenu.SlotButtonName(1));
        run.Tap(MainMenu.LoadButtonName);
        run.Idle(10);
        run.Tap("TeamName");
        run.Type(TeamName);
        // A colour of each set: the third swatch as primary, the eighth as secondary.
        run.TapAt(run.Centre(run.Active(MainMenu.PrimaryGroupName)!.FindChild("Color2")!), "primary colour");
        run.TapAt(run.Centre(run.Active(MainMenu.SecondaryGroupName)!.FindChild("Color7")!), "secondary colour");
        run.Tap("Difficulty");
        run.Idle(10);
        run.Shot("title-setup-difficulty", "The new-team set-up with the difficulty list open");
        run.TapLabel(difficulty);
        run.Idle(10);
        run.Shot("title-setup", "The new-team set-up: a typed name, two colours, " + difficulty.ToLowerInvariant());
        run.Tap("StartNewGame");
        run.Idle(2);
        run.Shot("title-loading", "The loading overlay over the new league");
    }

    /// <summary>
    /// A draft: the explanation and its start, then each time the user is on the clock the
    /// notice, the list, the best prospect the cap still allows, the pick and its pop-up; at the
    /// end the board and "Finish Draft".
    /// </summary>
    public static void Draft(TourRun run, string prefix, int picks = 3)
    {
        run.WaitForScreen(DraftNames.ScreenName);
        run.Idle(40);
        if (run.ButtonLabelled("Start Draft") is not null)
        {
            run.Shot(prefix + "-explanation", "The draft's explanation for a new league");
            run.TapLabel("Start Draft");
        }
        for (int made = 0; made < picks; made++)
        {
            run.WaitFor(() => run.Shows(DraftNames.YourTurnPopUp) || run.ButtonLabelled(DraftNames.FinishDraft) is not null,
                "the user's turn to pick");
            if (!run.Shows(DraftNames.YourTurnPopUp))
                break;
            run.Idle(40);
            run.Shot(prefix + "-turn" + (made + 1), "The board with the user on the clock, pick " + (made + 1));
            run.TapAt(TopBar(run), "the notice");
            run.TapLabel(DraftNames.SeePlayers);
            run.Idle(20);
            Tutorials(run, prefix);
            var team = League(run).teams.First(t => !t.isComputer);
            Entity? card = null;
            run.WaitFor(() => (card = Prospect(run, team)) is not null, "a prospect card the cap allows");
            run.TapAt(run.Centre(card!), "a prospect");
            run.Idle(10);
            if (made == 0)
                run.Shot(prefix + "-list", "The prospect list with a card selected, the roster column beside it");
            run.TapLabel("Draft Player");
            run.Idle(30);
            run.Shot(prefix + "-drafted" + (made + 1), "The drafted pop-up with its stamp");
            run.Idle(130);
            run.TapAt(TopBar(run), "the drafted pop-up");
        }
        run.WaitFor(() => run.ButtonLabelled(DraftNames.FinishDraft) is not null, "\"" + DraftNames.FinishDraft + "\"");
        run.Idle(20);
        run.Shot(prefix + "-board", "The board after the last pick");
        run.TapLabel(DraftNames.FinishDraft);
        run.Idle(3);
        run.Shot(prefix + "-trades", "The trade offers processed behind the overlay");
    }

    // The best card on screen whose asking salary fits under the cap, as a person who read the cap line picks.
    private static Entity? Prospect(TourRun run, Team team)
    {
        Entity? first = null;
        foreach (var card in run.Components<PlayerCard>())
        {
            if (!card.Entity.ActiveInHierarchy || card.refPlayer is not { } p || !run.InView(card.Entity))
                continue;
            first ??= card.Entity;
            if (p.Contract is null || p.Contract.MoneyPerYear() <= team.CapSpace)
                return card.Entity;
        }
        return first;
    }

    /// <summary>Turns every page of a tutorial pop-up on screen; true when one showed.</summary>
    public static bool Tutorials(TourRun run, string prefix) => run.TurnTutorialPages();

    public static void Home(TourRun run, string shot, string caption)
    {
        run.WaitForScreen("Home");
        run.Idle(90);
        run.Shot(shot, caption);
    }

    /// <summary>From home: "Next Game", the user's fixture played by hand, the summary, back home.</summary>
    public static void GameDay(TourRun run, string prefix, int seed)
    {
        TapUnrefused(run, prefix, "Next Game");
        run.WaitForScreen(MatchScreen.Name);
        var user = new ScriptedUser(run.Engine, seed) { SkipOthers = true };
        var seen = new Dictionary<string, int>();
        run.Hands = user.Next;
        run.TimeFrames = true;
        run.DrawEvery = GameDayDrawEvery;
        try
        {
            run.WaitFor(() =>
            {
                if (Day(run) is not { } day)
                    return false;
                if (UserField(day) is { } gm)
                    Photograph(run, gm, prefix, seen);
                return day.summary?.FindChild(SummaryPanel.TapToContinue) is { ActiveInHierarchy: true };
            }, "the day's summary", 60 * 60 * 60);
        }
        finally
        {
            run.Hands = null;
            run.TimeFrames = false;
            run.DrawEvery = 1;
        }
        run.Shot(prefix + "-summary", "The day's results, offering to continue; the user played " + user.Tally);
        run.TapAt(new Vector2(run.Engine.ScreenWidth * 0.5f, run.Engine.ScreenHeight * 0.5f), "the summary");
        run.Idle(3);
        run.Shot(prefix + "-trades", "The computer trade round behind the overlay");
    }

    /// <summary>Taps a home button that should lead on; the error pop-up instead is photographed and ends the tour with its message.</summary>
    public static void TapUnrefused(TourRun run, string prefix, string label)
    {
        var message = run.Scene.FindComponent<Home>()?.errorPopUp.FindChild(HomeNames.Message)?.GetComponent<Text>();
        string before = message?.Content ?? "";
        run.TapLabel(label);
        run.Idle(20);
        if (message is not null && message.Content != before && message.Content.Length > 0)
        {
            run.Shot(prefix + "-refused", "\"" + label + "\" refused: " + message.Content);
            throw new TourFailed("\"" + label + "\" was refused: " + message.Content);
        }
    }

    /// <summary>
    /// Where a game day leads after its summary: home, or the bracket and, after the final,
    /// the MVP and the champion before home.
    /// </summary>
    public static void AfterGameDay(TourRun run, string prefix)
    {
        run.WaitFor(() => run.Engine.Screens.Loading is null
            && run.Engine.Screens.ActiveName is "Home" or PlayoffBracketStuff.ScreenName, "home or the bracket", 60 * 120);
        if (run.Engine.Screens.ActiveName == PlayoffBracketStuff.ScreenName)
        {
            run.Idle(180);
            run.Shot(prefix + "-bracket", "The playoff bracket");
            run.TapAt(Middle(run), "the bracket");
            run.WaitFor(() => run.Engine.Screens.Loading is null
                && run.Engine.Screens.ActiveName is "Home" or MVPScreen.ScreenName, "home or the MVP", 60 * 120);
            if (run.Engine.Screens.ActiveName == MVPScreen.ScreenName)
            {
                run.Idle(150);
                run.Shot("mvp", "The season's MVP with five honourable mentions");
                run.TapAt(Middle(run), "the MVP screen");
                run.WaitForScreen(MVPScreen.ChampionScreen);
                run.Idle(150);
                run.Shot("champion", "The champions of the year");
                run.TapAt(Middle(run), "the champion screen");
            }
        }
        Home(run, prefix + "-home", "Home after the game day");
    }

    /// <summary>From the off-season home: the notice, one re-signing, one signing, the finish that leads to the draft.</summary>
    public static void FreeAgency(TourRun run, string prefix)
    {
        run.Tap("ContinueButton");
        run.WaitForScreen(FreeAgencyNames.ScreenName);
        run.Idle(40);
        if (run.Active("OKButton") is not null)
        {
            run.Shot(prefix + "-notice", "The retirements notice");
            run.Tap("OKButton");
            run.Idle(20);
        }
        var team = League(run).teams.First(t => !t.isComputer);
        if (run.Active("ReSigning") is not null)
        {
            run.Idle(60);
            run.Shot(prefix + "-resigning", "Re-signing: the players whose contracts ran out");
            SignFromStrip(run, team, "Re-sign Player", prefix + "-resigned", "A player re-signed");
            // Re-signing the last one ends the step by itself; otherwise the rest go to free agency.
            run.WaitFor(() => run.ButtonLabelled("Finish Re-signing") is not null || run.Active("FreeAgents") is not null, "the re-signing step's end");
            if (run.ButtonLabelled("Finish Re-signing") is not null)
                run.TapLabel("Finish Re-signing");
        }
        run.WaitFor(() => run.Active("FreeAgents") is not null, "the free-agent step");
        run.Idle(60);
        run.Shot(prefix + "-signing", "Free agents: the card strip and the roster list");
        SignFromStrip(run, team, "Sign Player", prefix + "-signed", "A free agent signed, or the cap's refusal");
        run.TapLabel("Finish Free Agency");
        run.Idle(3);
        run.Shot(prefix + "-leaving", "Free agency done: the draft board of the new year opens, filled from its first frame");
    }

    // A card of the strip tapped and its button pressed, the pop-up photographed and tapped away.
    private static void SignFromStrip(TourRun run, Team team, string button, string shot, string caption)
    {
        if (FaCard(run, team) is not { } card)
            return;
        run.TapAt(run.Centre(card), "a card of the strip");
        run.TapLabel(button);
        run.Idle(30);
        run.Shot(shot, caption);
        run.Idle(130);
        run.TapAt(TopBar(run), "the pop-up");
    }

    // The first card of the strip whose asking salary the cap allows, else the first.
    private static Entity? FaCard(TourRun run, Team team)
    {
        Entity? first = null;
        foreach (var card in run.Components<PlayerCardFA>())
        {
            if (card.refPlayer is not { } p || !run.InView(card.Entity))
                continue;
            first ??= card.Entity;
            if (p.Contract is null || p.Contract.MoneyPerYear() <= team.CapSpace)
                return card.Entity;
        }
        return first;
    }

    // A tap that only closes a pop-up goes on the top bar, where no list row or button lies (canvas y runs up).
    public static Vector2 TopBar(TourRun run) => new(run.Engine.ScreenWidth * 0.5f, run.Engine.ScreenHeight - 30f);

    public static Vector2 Middle(TourRun run) => new(run.Engine.ScreenWidth * 0.5f, run.Engine.ScreenHeight * 0.5f);

    public static string Continue(TourRun run)
    {
        run.Tap("Play");
        run.Idle(10);
        run.Tap(MainMenu.SlotButtonName(1));
        run.Idle(10);
        run.Shot("continue-slots", "A second start: slot 1 shows the saved team");
        run.Tap(MainMenu.LoadButtonName);
        // The league as the load hands it over, before the home screen's opening moves on from it.
        string? digest = null;
        run.WaitFor(() => run.Scene.Find(Main.ObjectName)?.GetComponent<Main>()?.league is { } league && (digest = LeagueDigest.Of(league)) is not null,
            "the loaded league");
        run.WaitForScreen("Home");
        return digest!;
    }

    public static League League(TourRun run) =>
        run.Scene.Find(Main.ObjectName)?.GetComponent<Main>()?.league ?? throw new TourFailed("no league is held");

    private static GameStuff? Day(TourRun run) => run.Scene.Find(GameStuff.ObjectName)?.GetComponent<GameStuff>();

    private static GameManager? UserField(GameStuff day)
    {
        foreach (var field in day.fields)
        {
            if (field.ActiveInHierarchy && field.GetComponent<GameManager>() is { game: not null } gm && gm.game.Contains(day.userTeam))
                return gm;
        }
        return null;
    }

    // The first sight of each thing a person meets on his field, once.
    private static void Photograph(TourRun run, GameManager gm, string prefix, Dictionary<string, int> seen)
    {
        bool userOnOffence = gm.oTeam is { isComputer: false };
        (string Key, bool Now, int After, string Caption)[] moments =
        [
            ("plays-offence", gm.playSelect.ActiveInHierarchy && userOnOffence, 20, "The play cards on offence"),
            ("plays-defence", gm.playSelect.ActiveInHierarchy && !userOnOffence, 20, "The play cards on defence"),
            ("pass", gm.playInProgress && userOnOffence && gm.currentOPlay?.PlayType == "pass", 50, "A pass play under way, the receivers' rings up"),
            ("run", gm.playInProgress && userOnOffence && gm.currentOPlay?.PlayType == "run", 50, "A run play under way"),
            ("defence", gm.playInProgress && !userOnOffence, 50, "The user's defence on the field"),
            ("try", gm.extraPointMenu.ActiveInHierarchy, 10, "The try: kick or go for two"),
            ("kick", gm.fieldGoalInProgress && userOnOffence, 30, "A kick: the swinging arrow"),
            ("final", gm.gameOver, 30, "The user's game over"),
        ];
        // Each is written a little after it first shows, once it has settled, and only once.
        foreach (var (key, now, after, caption) in moments)
        {
            if (!now || seen.TryGetValue(key, out int due) && due < 0)
                continue;
            if (due == 0)
            {
                seen[key] = run.Frames + after;
                continue;
            }
            if (run.Frames < due)
                continue;
            seen[key] = -1;
            run.Shot(prefix + "-" + key, caption);
        }
    }
}
