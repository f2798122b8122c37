using System.Collections;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

public sealed partial class FreeAgency
{
    public const string ReSignCardsSequence = nameof(ReSignCards);
    public const string FreeAgentCardsSequence = nameof(FreeAgentCards);
    public const string ReSignRosterSequence = "ReSignRoster";
    public const string FreeAgentRosterSequence = "FreeAgentRoster";

    /// <summary>How far each card of a strip stands to the right of the one before.</summary>
    public const float CardStep = 200f;

    /// <summary>A heading row's text is this much larger than a player row's.</summary>
    public const float HeadingScale = 1.25f;

    private static readonly OverallComp overallComp = new();

    /// <summary>The number of cards the last run of each strip made so far.</summary>
    public int ReSignCardsMade { get; private set; }

    public int FreeAgentCardsMade { get; private set; }

    /// <summary>Rebuilds the re-sign card strip, one card a frame; its roster list follows once the cards are made.</summary>
    public void LoadReSigning()
    {
        playersToReSign.Sort(overallComp);
        var content = ClearStrip(reSigning2);
        StartSequence(ReSignCardsSequence, ReSignCards(content));
    }

    /// <summary>Rebuilds the free-agent card strip from the free agents best first, and the step's roster list with it.</summary>
    public void LoadFASigning()
    {
        var content = ClearStrip(faSigning);
        Stages.TidyFreeAgents();
        StartSequence(FreeAgentCardsSequence, FreeAgentCards(content));
    }

    /// <summary>Rebuilds the roster list of the free-agent step.</summary>
    public void UpdateRosterPanel() => RestartRoster(faSigning, FreeAgentRosterSequence, leaveOutPending: false);

    /// <summary>Rebuilds the roster list of the re-signing step, without the players still waiting.</summary>
    public void UpdateRosterPanel2() => RestartRoster(reSigning2, ReSignRosterSequence, leaveOutPending: true);

    /// <summary>The re-sign cards: one a frame for the players waiting, then the step's roster list.</summary>
    public IEnumerator ReSignCards(Entity content)
    {
        ReSignCardsMade = 0;
        for (int i = 0; i < playersToReSign.Count;)
        {
            yield return null;
            if (i >= playersToReSign.Count)
                break;
            if (StripCard(content, playersToReSign[i++], ReSignCardsMade))
                ReSignCardsMade++;
        }
        UpdateRosterPanel2();
    }

    /// <summary>
    /// The free-agent cards: the step's roster list restarted, then one card a frame over the
    /// free agents as they stand; once the user has left for the draft no more are made.
    /// </summary>
    public IEnumerator FreeAgentCards(Entity content)
    {
        UpdateRosterPanel();
        FreeAgentCardsMade = 0;
        var pool = league.freeAgents;
        for (int i = 0; i < pool.Count;)
        {
            yield return null;
            if (Stages.Stage == FreeAgencyStage.Leaving || i >= pool.Count)
                yield break;
            if (StripCard(content, pool[i++], FreeAgentCardsMade))
                FreeAgentCardsMade++;
        }
    }

    /// <summary>The list view's rows for the players waiting, the one at <see cref="reSignIndex"/> lit.</summary>
    public void UpdateReSigningPanel()
    {
        var content = reSigning.Find(FreeAgencyNames.StripContent) ?? throw new InvalidOperationException("The list view has no content.");
        DestroyAllBut(content, FreeAgencyNames.ListViewAnchor);
        var players = new List<IPlayer>(playersToReSign);
        players.Sort(overallComp);
        for (int i = 0; i < players.Count; i++)
        {
            var row = Engine.Templates.Instantiate(FreeAgencyNames.ListViewRowTemplate, reSignPanelPos.Position, reSignPanelPos.Rotation, content);
            SetImage(row.FindChild(FreeAgencyNames.Glow), i == reSignIndex ? userTeam.secondary : Color.clear);
            SetText(row.Children[0], FreeAgencyText.ListViewRow(players[i]));
        }
    }

    /// <summary>The list view's button: the next player waiting, back to the first past the last.</summary>
    public void Next()
    {
        Sound?.PlayButton();
        if (playersToReSign.Count == 0)
            return;
        reSignIndex = reSignIndex + 1 >= playersToReSign.Count ? 0 : reSignIndex + 1;
        reSignPlayerCard.SetActive(true);
        SetPlayerCardStats(reSignPlayerCard, playersToReSign[reSignIndex]);
        UpdateReSigningPanel();
    }

    /// <summary>A card for a player still in play, n steps right of the strip's anchor; a retiree gets none.</summary>
    private bool StripCard(Entity content, IPlayer p, int n)
    {
        if (p.Retired)
        {
            if (!league.retiredPlayers.Contains(p))
                league.retiredPlayers.Add(p);
            return false;
        }
        var anchor = RectTransform.Of(content.FindChild(FreeAgencyNames.StripAnchor) ?? throw new InvalidOperationException("The strip has no anchor."));
        var card = Engine.Templates.Instantiate(PlayerCardTemplates.PlayerCardFA, anchor.Transform.Position, anchor.Transform.Rotation, content);
        SetImage(card.FindChild(PlayerCardText.GlowName), Color.clear);
        card.GetComponent<PlayerCardFA>()!.refPlayer = p;
        // Held at the anchor's place in the content, so the strip growing wider leaves it there.
        var rect = RectTransform.Of(card);
        rect.AnchorMin = anchor.AnchorMin;
        rect.AnchorMax = anchor.AnchorMax;
        rect.AnchoredPosition = anchor.AnchoredPosition;
        rect.ShiftCorners(new Vector2(CardStep * n, 0f));
        SetPlayerCardStats(card, p);
        RectTransform.Of(content).SizeDelta = new Vector2(CardStep * (n + 1), 0f);
        return true;
    }

    private static Entity ClearStrip(Entity panel)
    {
        var content = panel.Find(FreeAgencyNames.StripContent) ?? throw new InvalidOperationException("The step " + panel.Name + " has no card strip.");
        DestroyAllBut(content, FreeAgencyNames.StripAnchor);
        RectTransform.Of(content).SizeDelta = Vector2.zero;
        return content;
    }

    private static void DestroyAllBut(Entity content, string keep)
    {
        foreach (var child in content.Children)
        {
            if (child.Name != keep)
                child.Destroy();
        }
    }

    private void RestartRoster(Entity panel, string sequence, bool leaveOutPending)
    {
        var content = panel.Find(FreeAgencyNames.RosterContent) ?? throw new InvalidOperationException("The step " + panel.Name + " has no roster list.");
        StopSequence(sequence);
        content.DestroyChildren();
        StartSequence(sequence, RosterList(content, leaveOutPending));
    }

    /// <summary>The user's roster by position group, a heading and then its players, one object a frame.</summary>
    private IEnumerator RosterList(Entity content, bool leaveOutPending)
    {
        foreach (var (type, heading) in FreeAgencyText.Groups)
        {
            var players = userTeam.players.FindAll(p => p.Type == type && !(leaveOutPending && userTeam.pendingPlayers.Contains(p)));
            players.Sort(overallComp);
            yield return null;
            var head = RosterRow(content, null);
            SetImage(head.FindChild(FreeAgencyNames.Glow), userTeam.primary);
            SetImage(head.FindChild(FreeAgencyNames.White), userTeam.primary);
            if (head.Children[0].GetComponent<Text>() is { } text)
            {
                text.FontSize = (int)(text.FontSize * HeadingScale);
                text.Content = heading;
            }
            foreach (var p in players)
            {
                yield return null;
                var row = RosterRow(content, p);
                SetImage(row.FindChild(FreeAgencyNames.Glow), Color.clear);
                SetText(row.Children[0], FreeAgencyText.RosterRow(p));
            }
        }
    }

    private Entity RosterRow(Entity content, IPlayer? p)
    {
        var row = Engine.Templates.Instantiate(FreeAgencyNames.RosterRowTemplate, Transform.Position, Transform.Rotation, content);
        if (p is not null && row.GetComponent<RosterPanelFA>() is { } panel)
        {
            panel.player = p;
            panel.freeAgency = this;
        }
        return row;
    }
}
