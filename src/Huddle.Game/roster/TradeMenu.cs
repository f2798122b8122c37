using System.Globalization;
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// The trade screen of the roster panel: the user's side on the left, one computer team's on
/// the right, up to five players or picks a side, the cap room each team would have after the
/// trade, and the offer that the computer team answers three seconds later. Split by role: the
/// set-up and the colours, the two sides, the offer and its answer.
/// </summary>
public sealed partial class TradeMenu : Component
{
    public const int MaxItems = 5;
    public const float AnswerDelay = 3f;

    /// <summary>The computer team takes a trade worth more than this to it.</summary>
    public const double AcceptAbove = 5.0;

    public const string HintName = "Hint";

    public const string CoverText = "The trade deadline has passed.\nTrading opens again after the draft.";

    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    // Scene parts, set by the builder.
    public Entity leftPanel = null!;
    public Entity rightPanel = null!;
    public Entity leftPlus = null!;
    public Entity leftMinus = null!;
    public Entity rightPlus = null!;
    public Entity rightMinus = null!;
    public Entity offerButton = null!;
    public Entity addMenu = null!;
    public Entity resultPopup = null!;
    public Entity leftArrow = null!;
    public Entity rightArrow = null!;
    public Dropdown teamDropdown = null!;
    public Entity cover = null!;

    public League? league;
    public Team? userTeam;
    public List<Team> teams = new();
    public int currentTeamIndex;
    public List<TradeItem> leftItems = new();
    public List<TradeItem> rightItems = new();
    public int selectedLeftItem = -1;
    public int selectedRightItem = -1;
    public float leftCapSpace;
    public float rightCapSpace;
    public List<TradeItem> options = new();
    public Team? addMenuTeam;
    public Trade? trade;

    /// <summary>The chosen computer team, or null before the set-up (or in a league without one).</summary>
    public Team? CurrentTeam => currentTeamIndex >= 0 && currentTeamIndex < teams.Count ? teams[currentTeamIndex] : null;

    private SoundControl? Sound => SoundControl.Find(Scene);

    protected override void Start()
    {
        if (league is null)
            SetUp();
    }

    /// <summary>
    /// The full refresh, from every showing of the tab: first each side drops what its team no
    /// longer holds (a player cut, traded, retired or awaiting re-signing, a pick traded) and
    /// the selections clear, so no offer is built on a roster that has changed.
    /// </summary>
    public void UpdateStuff()
    {
        if (league is null)
        {
            SetUp();
            return;
        }
        DropStaleItems();
        Refresh();
    }

    /// <summary>Takes from both sides every item their teams no longer hold and clears both selections.</summary>
    public void DropStaleItems()
    {
        if (userTeam is not null)
            leftItems.RemoveAll(i => !Holds(userTeam, i));
        if (CurrentTeam is { } team)
            rightItems.RemoveAll(i => !Holds(team, i));
        else
            rightItems.Clear();
        selectedLeftItem = -1;
        selectedRightItem = -1;
    }

    /// <summary>Whether the team can still give the item: a player on its roster, not retired nor awaiting re-signing; a pick among its picks.</summary>
    public static bool Holds(Team team, TradeItem item) => item switch
    {
        PlayerToTrade { Player: var p } => team.players.Contains(p) && !p.Retired && !team.pendingPlayers.Contains(p),
        PickToTrade { DraftPick: var pick } => team.draftPicks.Contains(pick),
        _ => false,
    };

    private void SetUp()
    {
        var main = Scene.Find(Main.ObjectName)?.GetComponent<Main>();
        league = main?.league;
        userTeam = main?.userTeam;
        if (league is null || userTeam is null)
        {
            league = null;
            return;
        }
        cover.SetActive(league.tradeDeadline < league.Week);
        teams = league.teams.Where(t => t.isComputer).ToList();
        teamDropdown.ClearOptions();
        teamDropdown.AddOptions(teams.Select(t => t.Name));
        leftItems = new List<TradeItem>();
        rightItems = new List<TradeItem>();
        selectedLeftItem = -1;
        selectedRightItem = -1;
        teamDropdown.SetValueWithoutNotify(0);
        currentTeamIndex = 0;
        Refresh();
    }

    private void Refresh()
    {
        SetLeftPanelColors();
        SetRightPanelColors();
        UpdateLeftTradeItems();
        UpdateRightTradeItems();
        UpdateLeftButtons();
        UpdateRightButtons();
        UpdateArrowButtons();
        UpdateCapSpaces();
        UpdateOfferTradeButton();
    }

    /// <summary>A team colour mixed half and half with white, opaque.</summary>
    public static Color Pale(Color c)
    {
        var m = GameUtility.ColorAverage(c, White, 0.5f);
        return new Color(m.r, m.g, m.b, 1f);
    }

    /// <summary>
    /// What a slot and the add-item menu show: "71 QB Name (27yo)"; "Round 2 pick", with " via "
    /// and the first owner when that is not the team the item belongs to; "?" for anything else.
    /// </summary>
    public static string ItemText(TradeItem? item, Team owner) => item switch
    {
        PlayerToTrade { Player: var p } => (int)p.Overall + " " + p.Type.ToUpperInvariant() + " " + p.Name + " (" + p.Age.ToString(CultureInfo.InvariantCulture) + "yo)",
        PickToTrade { DraftPick: var pick } => "Round " + pick.Round + " pick" + (pick.OriginalTeam != owner.Name ? " via " + pick.OriginalTeam : ""),
        _ => "?",
    };

    /// <summary>"$4.0mil": money in millions with one decimal.</summary>
    public static string CapText(float value) => "$" + value.ToString("0.0", CultureInfo.InvariantCulture) + "mil";

    public void SetLeftPanelColors()
    {
        if (userTeam is null)
            return;
        SetPanelColors(leftPanel, userTeam);
        var name = leftPanel.FindChild(RosterNames.TeamName);
        Tint(name, RosterNames.Glow, userTeam.primary);
        Tint(name, RosterNames.White, userTeam.primary);
        if (name?.FindChild(RosterNames.TeamName)?.GetComponent<Text>() is { } text)
        {
            text.Color = Pale(userTeam.secondary);
            text.Content = userTeam.Name;
        }
    }

    public void SetRightPanelColors()
    {
        if (CurrentTeam is not { } team)
            return;
        SetPanelColors(rightPanel, team);
        var dropdown = teamDropdown.Entity;
        Tint(dropdown, RosterNames.Glow, team.primary);
        Tint(dropdown, RosterNames.White, team.primary);
        var arrow = dropdown.FindChild(RosterNames.Arrow);
        Tint(arrow, RosterNames.Glow, team.primary);
        Tint(arrow, RosterNames.White, team.primary);
        Tint(dropdown.Find(RosterNames.Scrollbar), RosterNames.Glow, team.primary);
        TintText(dropdown, RosterNames.Label, Pale(team.secondary));
        var item = dropdown.Find(RosterNames.Item);
        TintText(item, RosterNames.ItemLabel, Pale(team.secondary));
        var check = item?.FindChild(RosterNames.ItemCheckmark);
        Tint(check, RosterNames.Glow, team.secondary);
        Tint(check, RosterNames.White, team.secondary);
        foreach (var side in (Entity[])[leftArrow, rightArrow])
        {
            Tint(side, RosterNames.Glow, team.primary);
            Tint(side, RosterNames.White, team.primary);
            var mark = side.FindChild(RosterNames.Arrow);
            Tint(mark, RosterNames.Glow, team.secondary);
            Tint(mark, RosterNames.White, team.secondary);
        }
    }

    /// <summary>The side's background in the primary colour, its slots pale, the cap glows in the primary colour.</summary>
    public void SetPanelColors(Entity panel, Team team)
    {
        var back = panel.FindChild(RosterNames.BackgroundStuff);
        Tint(back, RosterNames.Glow, team.primary);
        Tint(back, RosterNames.White, team.primary);
        var pale = Pale(team.primary);
        var paleText = Pale(team.secondary);
        if (panel.FindChild(RosterNames.TradeItems) is { } slots)
        {
            foreach (var slot in slots.Children)
            {
                Tint(slot, RosterNames.Glow, pale);
                Tint(slot, RosterNames.White, pale);
                TintText(slot, RosterNames.Text, paleText);
            }
        }
        if (panel.FindChild(RosterNames.CapSpace) is { } cap)
        {
            foreach (var part in cap.Children)
            {
                if (part.Name.StartsWith(RosterNames.Glow, StringComparison.Ordinal) && part.GetComponent<Image>() is { } image)
                    image.Color = team.primary;
            }
        }
    }

    private static void Tint(Entity? parent, string child, Color c)
    {
        if (parent?.FindChild(child)?.GetComponent<Image>() is { } image)
            image.Color = c;
    }

    private static void TintText(Entity? parent, string child, Color c)
    {
        if (parent?.FindChild(child)?.GetComponent<Text>() is { } text)
            text.Color = c;
    }

    /// <summary>A button's "Glow", "White" and "Text" in one colour, and whether it takes presses.</summary>
    private static void SetButton(Entity button, Color c, bool enabled) => SetButton(button, c, c, enabled);

    private static void SetButton(Entity button, Color c, Color text, bool enabled)
    {
        Tint(button, RosterNames.Glow, c);
        Tint(button, RosterNames.White, c);
        TintText(button, RosterNames.Text, text);
        if (button.GetComponent<Button>() is { } b)
            b.Interactable = enabled;
    }
}
