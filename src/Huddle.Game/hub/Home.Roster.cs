using System.Collections;
using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

/// <summary>
/// The roster panel: the view switch (team list, free agents, trade), the list built one row a
/// frame, the cut and the signing with their pop-up.
/// </summary>
public sealed partial class Home : IRosterHost
{
    public const string RosterListSequence = nameof(RosterList);
    public const string NotEnoughCap = "Not Enough Cap Space";
    public const string TradeTutorial = "Trade";
    public const string CutStamp = "Cut";
    public const string SignedStamp = "Signed";
    public const float PopUpGuard = 2f;
    private const float PopUpScale = 4f;
    private const float HeaderFontScale = 1.25f;
    private const int FreeAgentsShown = 4;

    // The list being built: a team's roster, or the free agents when listingFreeAgents.
    private Team? rosterTeam;
    private bool listingFreeAgents;
    private RosterParts? parts;

    Entity IRosterHost.rosters => rosters;

    /// <summary>The parts of the roster panel, looked up once.</summary>
    private sealed record RosterParts(Entity ListView, Entity TradeView, Dropdown? TeamChoice, Entity? FreeAgentsText, Text? Title, Entity Content, Entity Card, PlayerCardR CardR, ButtonImageFill?[] Tabs)
    {
        public TradeMenu? Trade => TradeView.GetComponent<TradeMenu>();
    }

    private RosterParts Parts => parts ??= new RosterParts(
        rosters.FindChild(RosterNames.ListView)!,
        rosters.FindChild(RosterNames.TradeView)!,
        rosters.Find(RosterNames.Dropdown)?.GetComponent<Dropdown>(),
        rosters.Find(RosterNames.FreeAgentsText),
        rosters.Find(RosterNames.Title)?.GetComponent<Text>(),
        rosters.Find(RosterNames.Content)!,
        rosters.Find(RosterNames.Card)!,
        rosters.Find(RosterNames.Card)!.GetComponent<PlayerCardR>()!,
        [Tab(RosterNames.RostersTab), Tab(RosterNames.FreeAgentsTab), Tab(RosterNames.TradeTab)]);

    private ButtonImageFill? Tab(string name) => rosters.Find(name + "/" + RosterNames.Glow)?.GetComponent<ButtonImageFill>();

    /// <summary>A tab button: "r" the team list, "f" the free agents, "t" the trade screen.</summary>
    public void ResetRosterScreen(string s)
    {
        Sound?.PlayButton();
        var p = Parts;
        bool trade = s == "t";
        bool free = s == "f";
        if (trade && Tutorials is { } handler)
        {
            handler.ExecuteTutorial(TradeTutorial, tutorialPopUp);
            if (!handler.FinishedTutorial(TradeTutorial))
                needToSave = true;
        }
        else if (!free && p.TeamChoice is { } choice)
        {
            RosterDropdown(choice);
        }
        p.ListView.SetActive(false);
        p.TradeView.SetActive(false);
        foreach (var tab in p.Tabs)
            tab?.UnFill();
        (trade ? p.TradeView : p.ListView).SetActive(true);
        p.Tabs[trade ? 2 : free ? 1 : 0]?.Fill();
        if (trade)
            p.Trade?.UpdateStuff();
        p.FreeAgentsText?.SetActive(free);
        p.TeamChoice?.Entity.SetActive(!free);
        if (free)
            UpdateRosterPanels(RosterNames.FreeAgentsFilter);
    }

    /// <summary>The team choice's change: the list of the team at the chosen option.</summary>
    public void RosterDropdown(Dropdown c)
    {
        if (c.Value >= 0 && c.Value < league.teams.Count)
            UpdateRosterPanels(league.teams[c.Value]);
    }

    /// <summary>Chooses the user's team in the team choice.</summary>
    public void RosterView()
    {
        if (Parts.TeamChoice is { } choice)
            choice.Value = league.teams.IndexOf(userTeam);
    }

    public void ViewFreeAgents() => UpdateRosterPanels(RosterNames.FreeAgentsFilter);

    /// <summary>Rebuilds the list for "free agents" or for the first team of that name.</summary>
    public void UpdateRosterPanels(string filter)
    {
        bool free = filter == RosterNames.FreeAgentsFilter;
        StartRosterList(filter, free ? null : league.teams.Find(t => t.Name == filter), free);
    }

    /// <summary>Rebuilds the list for this very team, also when another one shares its name.</summary>
    public void UpdateRosterPanels(Team team) => StartRosterList(team.Name, team, false);

    private void StartRosterList(string filter, Team? team, bool free)
    {
        tempFilterurpp = filter;
        rosterTeam = team;
        listingFreeAgents = free;
        foreach (var row in rosterPanels)
            row.Destroy();
        rosterPanels.Clear();
        StartSequence(RosterListSequence, RosterList());
    }

    /// <summary>The list, one player row a frame; the card shows the first player found once it is done.</summary>
    private IEnumerator RosterList()
    {
        var glowTint = HubText.Grey;
        var hsTint = HubText.White;
        IPlayer? first = null;
        if (listingFreeAgents)
        {
            foreach (var (type, title) in RosterNames.Groups)
            {
                var group = league.freeAgents.FindAll(p => p.Type == type);
                first ??= group.Count > 0 ? group[0] : null;
                GameUtility.StableSortByOverall(group);
                MakeHeader(title, HubText.Grey);
                SetRosterTitle(RosterNames.FreeAgentsTitle);
                for (int i = 0; i < group.Count && i < FreeAgentsShown; i++)
                {
                    MakeRow(group[i]);
                    yield return null;
                }
                if (group.Count > FreeAgentsShown)
                {
                    MakeRow(group[^1]);
                    yield return null;
                }
            }
        }
        else if (rosterTeam is { } team)
        {
            glowTint = team.primary;
            hsTint = team.secondary;
            bool firstRow = true;
            foreach (var (type, title) in RosterNames.Groups)
            {
                SetRosterTitle(HubText.Whole(team.Overall) + " " + team.Name + "'s Roster");
                var group = team.players.FindAll(p => p.Type == type);
                first ??= group.Count > 0 ? group[0] : null;
                GameUtility.StableSortByOverall(group);
                MakeHeader(title, team.primary);
                foreach (var p in group)
                {
                    var row = MakeRow(p);
                    if (firstRow && row is not null)
                    {
                        row.SetUp();
                        row.Select();
                        firstRow = false;
                    }
                    yield return null;
                }
            }
        }
        ShowOnCard(first, glowTint, hsTint);
    }

    /// <summary>The first player on the card; with no one listed the card shows nobody and offers no cut or signing.</summary>
    private void ShowOnCard(IPlayer? first, Color glowTint, Color hsTint)
    {
        var p = Parts;
        if (first is null)
        {
            p.CardR.refPlayer = null;
            p.CardR.cutSignButton?.SetActive(false);
            return;
        }
        SetImage(p.Card.FindChild(PlayerCardText.HSGlowName), hsTint);
        SetImage(p.Card.FindChild(PlayerCardText.GlowName), glowTint);
        p.CardR.refPlayer = first;
        p.CardR.SetPlayerCardStatsWithJuice(p.Card, first);
    }

    private void SetRosterTitle(string title)
    {
        if (Parts.Title is { } t)
            t.Content = title;
    }

    private void MakeHeader(string title, Color tint)
    {
        var row = Engine.Templates.Instantiate(RosterNames.RowTemplate, Parts.Content);
        rosterPanels.Add(row);
        if (row.FindChild(RosterNames.Text)?.GetComponent<Text>() is { } text)
        {
            text.Content = title;
            text.FontSize = (int)(text.FontSize * HeaderFontScale);
        }
        SetImage(row.FindChild(RosterNames.Glow), tint);
        SetImage(row.FindChild(RosterNames.White), tint);
        row.RemoveComponent<RosterPanel>();
    }

    private RosterPanel? MakeRow(IPlayer p)
    {
        var row = Engine.Templates.Instantiate(RosterNames.RowTemplate, Parts.Content);
        rosterPanels.Add(row);
        var panel = row.GetComponent<RosterPanel>();
        if (panel is not null)
            panel.player = p;
        SetText(row.FindChild(RosterNames.Text), p.Type.ToUpperInvariant() + " - " + HubText.Whole(p.Overall) + " " + p.Name);
        return panel;
    }

    /// <summary>
    /// The cut/sign button: cuts the card's player from the user's team or signs the card's free
    /// agent within the cap. It waits while the list is being rebuilt, until the card shows a
    /// player of the new list, so a second press cannot undo the first.
    /// </summary>
    public void CutOrSignPlayer()
    {
        if (IsSequenceRunning(RosterListSequence))
            return;
        Sound?.PlayButton();
        if (Parts.CardR.refPlayer is not { } p)
            return;
        if (userTeam.players.Contains(p))
        {
            userTeam.RemovePlayer(p);
            league.freeAgents.Add(p);
            UpdateRosterPanels(userTeam);
            DoPlayerPopup(p, CutStamp);
        }
        else if (league.freeAgents.Contains(p))
        {
            // Summed afresh in the order the signing sums it, so room of exactly his salary leaves 0.
            userTeam.UpdateCapSpace();
            if (userTeam.CapSpace - (p.Contract?.MoneyPerYear() ?? 0f) < 0f)
            {
                ErrorPopUp(NotEnoughCap);
                return;
            }
            league.freeAgents.Remove(p);
            userTeam.AddPlayer(p);
            // The free-agent list puts its first player on the card only once it is built; till
            // then the card shows the signing as it stands, not a free agent asking to be signed.
            Parts.CardR.SetPlayerCardStatsWithJuice(Parts.Card, p);
            UpdateRosterPanels(RosterNames.FreeAgentsFilter);
            DoPlayerPopup(p, SignedStamp);
        }
        UpdateInfoBar();
        if (Editor is { } editor)
            editor.askedToAutoFill = false;
        needToSave = true;
        RefreshTradeView();
    }

    /// <summary>The trade screen, once set up, drops what the rosters no longer hold.</summary>
    private void RefreshTradeView()
    {
        if (Parts.Trade is { league: not null } menu)
            menu.UpdateStuff();
    }

    /// <summary>The player's card in the middle of the screen with its stamp, a jingle, and 2 s in which taps do not close it.</summary>
    public void DoPlayerPopup(IPlayer p, string stampType)
    {
        if (stampType == CutStamp)
            Sound?.PlayLose();
        else
            Sound?.PlayVictory();
        pcPopUpTime = PopUpGuard;
        canvas ??= Scene.Find(HomeNames.Canvas);
        var scale = new Vector3(PopUpScale, PopUpScale, 1f);
        var popUp = Engine.Templates.Instantiate(PlayerCardTemplates.PlayerCardPopUp, canvas);
        popUp.Transform.LocalPosition = Vector3.zero;
        popUp.Transform.LocalScale = scale;
        popUp.Name = HomeNames.PlayerPopUp;
        popUp.Tag = "Untagged";
        SetImage(popUp.FindChild(PlayerCardText.GlowName), userTeam.primary);
        SetImage(popUp.FindChild(PlayerCardText.HSGlowName), userTeam.secondary);
        SetPlayerCardStatsWithJuice(popUp, p);
        SetText(popUp.FindChild(PlayerCardText.ContractName), PlayerCardText.ContractText(p.Contract, asking: false));
        var slide = popUp.GetComponent<MoveOnStart>() ?? popUp.AddComponent(new MoveOnStart { start = new Vector3(0f, -HomeScreen.PanelHeight, 0f), end = Vector3.zero, lerpSpeed = 9f, dist = 1f });
        slide.StartMove();
        var stamp = Engine.Templates.Instantiate(EffectTemplates.StampTemplate, canvas);
        stamp.Transform.LocalPosition = Vector3.zero;
        stamp.Transform.LocalScale = scale;
        stamp.Name = HomeNames.Stamp;
        stamp.GetComponent<Stamp>()?.DoStamp(stampType);
    }

    /// <summary>The pop-up's card filler: juice marks, the contract left for the caller.</summary>
    public void SetPlayerCardStatsWithJuice(Entity card, IPlayer p) => PlayerCardText.Fill(card, p, CardFiller.HomePopUp);
}
