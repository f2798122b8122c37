using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Driver.Tour;

/// <summary>
/// The home screen's part of the play-through: its panels and the moves a person makes there.
/// Each starts and ends on the home panel. Split by role: the panels and the roster here, the
/// playbook and the shop beside it.
/// </summary>
internal static partial class TourHome
{
    /// <summary>More cuts than this and the cap is not what the tour thinks it is.</summary>
    private const int MaxCuts = 12;

    /// <summary>The stamp lands on a player's pop-up 1.5 s after it shows: the frames until it has.</summary>
    private const int StampFrames = 110;

    /// <summary>The pop-up ignores taps for 2 s: the frames a person waits after the stamp before tapping it away.</summary>
    private const int PopUpGuardFrames = 30;

    private const string NavName = "Nav";


    /// <summary>Over the cap, the next game is refused: cut the dearest players in the roster panel until the team fits.</summary>
    public static void FitUnderCap(TourRun run, string prefix)
    {
        var team = UserTeam(run);
        if (team.CapSpace >= 0f)
            return;
        Open(run, HomeNames.Rosters, prefix);
        if (RosterList(run) is null)
        {
            Log.Info("Tour: no roster panel yet, the team stays over the cap");
            ToHome(run);
            return;
        }
        TapIn(run, HomeNames.Rosters, RosterNames.RostersTab);
        WaitForRows(run, team.players);
        run.Shot(prefix + "-roster", "Over the cap: the team's roster with its cap space in the bar");
        for (int cuts = 0; team.CapSpace < 0f; cuts++)
        {
            if (cuts >= MaxCuts)
                throw new TourFailed("still over the cap after " + MaxCuts + " cuts");
            var dearest = ToCut(team);
            SelectRow(run, dearest);
            run.TapLabel(PlayerCardText.CutLabel);
            run.Idle(StampFrames);
            if (cuts == 0)
                run.Shot(prefix + "-cut", "The dearest player cut: his card stamped \"Cut\", the cap space in the bar rising");
            ClosePopUp(run);
            WaitForRows(run, team.players);
        }
        Log.Info("Tour: under the cap again, " + team.CapSpace + "; " + (Home.NextGameRefusal(team) ?? "the next game is allowed"));
        SignReplacements(run, team, prefix);
        ToHome(run);
        if (Home.PlaybookRefusal(team) is { } refusal)
        {
            // The cut players stood in plays: the playbook offers to fill their places.
            Log.Info("Tour: " + refusal);
            Open(run, HomeNames.Playbook, prefix);
            AcceptAutoFill(run, prefix);
            run.Idle(20);
            TapIn(run, PlaybookNames.PlaybookUI, "Back");
            run.WaitFor(() => run.Shows(HomeNames.HomePanel), "the home panel");
            run.Idle(20);
            Log.Info("Tour: the playbook filled, " + (Home.NextGameRefusal(team) ?? "the next game is allowed"));
        }
    }

    /// <summary>
    /// A cut can leave a position with fewer players than a play of the book uses: the best free
    /// agent of that position the cap allows is signed, so the playbook can fill the places.
    /// </summary>
    private static void SignReplacements(TourRun run, Team team, string prefix)
    {
        var shortOf = team.players.Concat(TourSteps.League(run).freeAgents).Select(p => p.Type).Distinct()
            .Where(type => team.players.Count(p => p.Type == type) < Needed(team, type)).ToList();
        if (shortOf.Count == 0)
            return;
        TapIn(run, HomeNames.Rosters, RosterNames.FreeAgentsTab);
        run.Idle(10);
        bool first = true;
        foreach (string type in shortOf)
        {
            WaitFor(run, () => ShownPlayers(run, TourSteps.League(run).freeAgents).Count > 0, "the free agents' rows");
            run.Idle(30);
            var agent = ShownPlayers(run, TourSteps.League(run).freeAgents).Where(p => p.Type == type && Salary(p) <= team.CapSpace).MaxBy(p => p.Overall);
            if (agent is null)
            {
                Log.Info("Tour: no free " + type + " fits under the cap");
                continue;
            }
            SelectRow(run, agent);
            run.TapLabel(PlayerCardText.SignLabel);
            run.Idle(StampFrames);
            if (first)
                run.Shot(prefix + "-replacement", "A cheaper " + type.ToUpperInvariant() + " signed from the free agents in the cut one's place");
            first = false;
            ClosePopUp(run);
        }
    }

    /// <summary>The most players of a position one play of the book uses.</summary>
    private static int Needed(Team team, string type) =>
        team.OffensivePlays.Select(play => play.Instructions.Keys.Count(k => k.Type == type))
            .Concat(team.DefensivePlays.Select(play => play.Instructions.Keys.Count(k => k.Type == type)))
            .DefaultIfEmpty(1).Max();

    /// <summary>
    /// The dearest player a person can spare: one whose position keeps as many players as the
    /// plays that use it most need, so the playbook can fill his places; the dearest of all
    /// when none is.
    /// </summary>
    private static IPlayer ToCut(Team team)
    {
        var spare = team.players.Where(p => team.players.Count(o => o.Type == p.Type) > Math.Max(1, Needed(team, p.Type)));
        return spare.MaxBy(Salary) ?? team.players.MaxBy(Salary)!;
    }

    /// <summary>Standings, schedule, roster (a card, a signing, a trade), statistics and records, the playbook (a play drawn and saved, one imported), a juice bought, the settings.</summary>
    public static void Excursions(TourRun run, string prefix)
    {
        Standings(run, prefix);
        Schedule(run, prefix);
        Rosters(run, prefix);
        Statistics(run, prefix);
        Playbook(run, prefix);
        Shop(run, prefix);
        Open(run, HomeNames.Settings, prefix);
        run.Shot(prefix + "-settings", "Settings: music and sound volumes, the scramble switch, the difficulty, help and the tutorials' reset");
        ToHome(run);
        Log.Info("Tour: after the excursions, " + (Home.NextGameRefusal(UserTeam(run)) ?? "the next game is allowed"));
    }

    private static void Standings(TourRun run, string prefix)
    {
        Open(run, HomeNames.Standings, prefix);
        run.Shot(prefix + "-standings", "Standings: the playoff places, the teams in the hunt and the eliminated");
    }

    private static void Schedule(TourRun run, string prefix)
    {
        Open(run, "Schedule", prefix);
        run.Shot(prefix + "-schedule", "Schedule: the league's fixtures of the week");
        TapIn(run, HomeNames.SchedulePanel, HomeNames.TeamDropdown);
        run.Idle(15);
        run.Shot(prefix + "-schedule-chooser", "Schedule: the team chooser open");
        run.TapLabel(UserTeam(run).Name);
        run.Idle(20);
        run.Shot(prefix + "-schedule-team", "Schedule: the user's own fixtures, week by week");
    }

    private static void Rosters(TourRun run, string prefix)
    {
        Open(run, HomeNames.Rosters, prefix);
        if (RosterList(run) is null)
        {
            Log.Info("Tour: no roster panel yet");
            return;
        }
        var team = UserTeam(run);
        TapIn(run, HomeNames.Rosters, RosterNames.RostersTab);
        WaitForRows(run, team.players);
        SelectRow(run, team.players.MaxBy(p => p.Overall)!);
        run.Idle(10);
        run.Shot(prefix + "-roster-card", "Rosters, team view: the list by position and the best player's card");

        TapIn(run, HomeNames.Rosters, RosterNames.FreeAgentsTab);
        run.Idle(10);
        WaitFor(run, () => ShownPlayers(run, TourSteps.League(run).freeAgents).Count > 0, "the free agents' rows");
        run.Idle(30);
        var shown = ShownPlayers(run, TourSteps.League(run).freeAgents);
        var affordable = shown.Where(p => Salary(p) <= team.CapSpace).MaxBy(p => p.Overall);
        SelectRow(run, affordable ?? shown.MaxBy(p => p.Overall)!);
        run.Idle(10);
        run.Shot(prefix + "-free-agents", "Rosters, free agents: the best four and the last of each position, one card shown");
        run.TapLabel(PlayerCardText.SignLabel);
        if (affordable is not null)
        {
            run.Idle(StampFrames);
            run.Shot(prefix + "-signed", "A free agent the cap allows signed: his card stamped");
            ClosePopUp(run);
        }
        else
        {
            run.Idle(8);
            string why = run.Scene.FindComponent<Home>()?.errorPopUp.FindChild(HomeNames.Message)?.GetComponent<Text>()?.Content ?? "";
            run.Shot(prefix + "-sign-refused", "No free agent fits under the cap: \"" + why + "\"");
            run.Idle(90);
        }
        Trade(run, prefix);
    }

    private static void Trade(TourRun run, string prefix)
    {
        TapIn(run, HomeNames.Rosters, RosterNames.TradeTab);
        run.Idle(40);
        TourSteps.Tutorials(run, prefix + "-trade");
        run.Idle(20);
        run.Shot(prefix + "-trade", "The trade screen: the user's side, the chosen team's side, the cap after the trade");
        foreach (string plus in (string[])["LeftPlus", "RightPlus"])
        {
            TapIn(run, RosterNames.TradeView, plus);
            run.Idle(30);
            if (plus == "LeftPlus")
                run.Shot(prefix + "-trade-add", "The add menu: a player or a pick of the user's to offer");
            TapIn(run, "AddMenu", "Add");
            run.Idle(20);
        }
        run.Shot(prefix + "-trade-sides", "One item offered, one asked for");
        TapIn(run, RosterNames.TradeView, "OfferButton");
        run.Idle(15);
        var desc = run.Active("ResultPopup")?.FindChild(RosterNames.Desc)?.GetComponent<Text>();
        run.Shot(prefix + "-trade-waiting", "The offer sent: \"" + (desc?.Content ?? "") + "\"");
        WaitFor(run, () => desc is null || !desc.Content.StartsWith("Waiting", StringComparison.Ordinal), "the trade's answer");
        run.Idle(30);
        run.Shot(prefix + "-trade-answer", "The answer: " + RichText.ToPlain(desc?.Content ?? ""));
        TapIn(run, "ResultPopup", RosterNames.Ok);
        run.Idle(20);
    }

    private static void Statistics(TourRun run, string prefix)
    {
        Open(run, HomeNames.Stats, prefix);
        run.Shot(prefix + "-stats-teams", "Statistics: the teams' table for the season");
        TapIn(run, HomeNames.Stats, "TeamOrPlayer");
        run.Idle(20);
        TapIn(run, HomeNames.Stats, HomeNames.PositionDropdown);
        run.Idle(15);
        run.TapLabel("WR");
        run.Idle(30);
        run.Shot(prefix + "-stats-wr", "Statistics: the wide receivers' table of the user's team");
        TapIn(run, HomeNames.Stats, "Records");
        run.Idle(30);
        string kind = Under(run.Active(HomeNames.Stats), "RecordType")?.FindChild("Text")?.GetComponent<Text>()?.Content ?? "";
        string list = Under(run.Active(HomeNames.Stats), "RecordDropdown")?.GetComponent<Dropdown>()?.CaptionText?.Content ?? "";
        run.Shot(prefix + "-records", "Records: the ten best of \"" + list + "\", " + kind.ToLowerInvariant());
        TapIn(run, HomeNames.Stats, "Back");
        run.Idle(10);
        TapIn(run, HomeNames.Stats, "TeamOrPlayer");
        run.Idle(10);
    }

    /// <summary>A tap on the panel's button in the column, then the tutorial's pages when one shows.</summary>
    private static void Open(TourRun run, string panel, string prefix)
    {
        TapIn(run, NavName, panel + "Button");
        run.Idle(40);
        if (TourSteps.Tutorials(run, prefix + "-" + panel.ToLowerInvariant()))
            run.Idle(20);
    }

    private static void ToHome(TourRun run)
    {
        TapIn(run, NavName, "HomeButton");
        run.WaitFor(() => run.Shows(HomeNames.HomePanel), "the home panel");
        run.Idle(20);
    }

    /// <summary>Taps the active object <paramref name="name"/> under the active object <paramref name="parent"/>, whatever else shares its name.</summary>
    private static void TapIn(TourRun run, string parent, string name)
    {
        // A tutorial page over the screen takes the tap: a person reads it through first.
        TourSteps.Tutorials(run, "home");
        Entity? found = null;
        run.WaitFor(() => (found = Under(run.Active(parent), name)) is not null, "\"" + name + "\" in \"" + parent + "\"");
        run.TapAt(run.Centre(found!), name);
    }

    private static Entity? Under(Entity? root, string name)
    {
        if (root is null || !root.ActiveInHierarchy)
            return null;
        foreach (var child in root.Children)
        {
            if (!child.ActiveInHierarchy)
                continue;
            if (child.Name == name)
                return child;
            if (Under(child, name) is { } inner)
                return inner;
        }
        return null;
    }

    private static void WaitFor(TourRun run, Func<bool> ready, string what) => run.WaitFor(ready, what, 60 * 20);

    private static Team UserTeam(TourRun run) => TourSteps.League(run).teams.First(t => !t.isComputer);

    private static float Salary(IPlayer p) => p.Contract?.MoneyPerYear() ?? 0f;

    /// <summary>The roster panel's list, or null while the panel has none.</summary>
    private static Entity? RosterList(TourRun run) => run.Active(HomeNames.Rosters)?.Find(RosterNames.Content);

    /// <summary>The roster list's row that shows <paramref name="p"/>.</summary>
    private static Entity? Row(TourRun run, IPlayer p) =>
        RosterList(run) is null ? null : run.Components<RosterPanel>().FirstOrDefault(r => r.player == p)?.Entity;

    private static List<IPlayer> ShownPlayers(TourRun run, IEnumerable<IPlayer> players) => players.Where(p => Row(run, p) is not null).ToList();

    /// <summary>The list is built a row a frame: waits until each player has his row and the list stays still.</summary>
    private static void WaitForRows(TourRun run, List<IPlayer> players)
    {
        WaitFor(run, () => players.All(p => Row(run, p) is not null), "a row for each player");
        run.Idle(20);
    }

    /// <summary>Scrolls the row into the list's view and hovers it, which puts its player on the card.</summary>
    private static void SelectRow(TourRun run, IPlayer p)
    {
        var row = Row(run, p) ?? throw new TourFailed("no row for " + p.Name);
        ScrollIntoView(run, row);
        run.Hover(run.Centre(row) + new Vector2(1f, 0f));
        run.Hover(run.Centre(row));
        var card = run.Active(HomeNames.Rosters)?.Find(RosterNames.Card)?.GetComponent<PlayerCardR>();
        WaitFor(run, () => card is null || card.refPlayer == p, "the card of " + p.Name);
        Log.Info("Tour: selected " + p.Name + ", " + Salary(p) + " a year");
    }

    /// <summary>Turns the wheel over the row's scroll view until the whole row shows in its viewport.</summary>
    internal static void ScrollIntoView(TourRun run, Entity row)
    {
        var viewport = row.Parent?.Parent;
        if (viewport is null)
            return;
        var ui = UiSystem.Of(run.Engine);
        var view = ui.ScreenRect(RectTransform.Of(viewport));
        float turn = -1f;
        float last = float.MaxValue;
        for (int i = 0; i < 80; i++)
        {
            var r = ui.ScreenRect(RectTransform.Of(row));
            if (r.yMin >= view.yMin && r.yMax <= view.yMax)
                return;
            float off = Math.Abs(r.center.y - view.center.y);
            // The first turn tells which way the wheel moves this list.
            if (off > last)
                turn = -turn;
            last = off;
            run.Wheel(view.center, turn);
            run.Idle(2);
        }
    }

    /// <summary>The stamped pop-up closes on a tap once its guard is over.</summary>
    private static void ClosePopUp(TourRun run)
    {
        run.Idle(PopUpGuardFrames);
        run.TapAt(new Vector2(run.Engine.ScreenWidth * 0.5f, 40f), "the pop-up");
        WaitFor(run, () => !run.Shows(HomeNames.PlayerPopUp), "the pop-up to close");
        run.Idle(10);
    }
}
