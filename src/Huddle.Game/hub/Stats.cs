/*
 * Shows a sortable, paged table of teams or players and switches to the records page. Start finds
 * the parts, wires the dropdowns and draws the first table; later each filter change goes through
 * RefreshStats, which rebuilds the rows and returns to the first page. Each mode keeps a list that
 * holds the display order with the current sort value, and a map that holds every row's figures by
 * column name. ReSort refills the list from the map, paging moves currentIndex, and both end in
 * FillInStats, which alone writes rows to the screen.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

/// <summary>
/// The statistics panel: a table of the teams or of one position's players, for the season or
/// all time, 16 rows a page and sortable by any column; and the records page with one list of
/// the record book at a time. It builds itself the first time the panel shows in a visit and
/// only reads the league. Split by role: the table here, the records page beside it.
/// </summary>
public sealed partial class Stats : Component
{
    /// <summary>
    /// The numbers don't give the order in which the records button steps through; Next does.
    /// </summary>
    public enum RecordType
    {
        Season = 0,
        AllTime = 1,
        Game = 2,
    }

    public League league = null!;
    /// <summary>
    /// The user's team, or the league's first when none is set; its secondary colour tints the glow
    /// images and headers.
    /// </summary>
    public Team userTeam = null!;

    // Scene parts, set by the screen's builder.
    public Entity statsPage = null!;
    public Entity recordsPage = null!;
    public Dropdown teamDropdown = null!;
    public Dropdown posDropdown = null!;
    public List<Image> secondaryGlowImages = new();
    public Text recordSeasonAllTimeText = null!;
    public Text recordListText = null!;
    public Dropdown recordDropdown = null!;

    /// <summary>
    /// Picks which list and map are in use. The other pair may be out of date, which does no harm
    /// because TeamOrPlayerButton rebuilds on each switch.
    /// </summary>
    public bool teamNotPlayer = true;
    public bool seasonNotAllTime = true;
    public string currentTeam = StatsTable.AllTeams;
    public string currentPosition = "QB";
    /// <summary>
    /// Column names in display order; they are also the keys into each row's figures, so every row
    /// must hold all of them.
    /// </summary>
    public List<string> stats = new();
    public List<(IPlayer Player, float Value)> currentPlayerList = new();
    /// <summary>
    /// Keyed by reference, so two players that compare equal still keep separate rows; the team map
    /// does the same.
    /// </summary>
    public OrderedMap<IPlayer, Dictionary<string, float>> statsPlayerDictionary = new(ReferenceEqualityComparer.Instance);
    public List<(Team Team, float Value)> currentTeamList = new();
    public OrderedMap<Team, Dictionary<string, float>> statsTeamDictionary = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Index of the first row on the page, not a page number: with 16 rows a page it goes 0, 16,
    /// 32.
    /// </summary>
    public int currentIndex;

    private Entity statColumns = null!;
    private Entity leftArrow = null!;
    private Entity rightArrow = null!;
    private Text page = null!;

    private SoundControl? Sound => SoundControl.Find(Scene);

    /// <summary>The first opening of the panel in a visit.</summary>
    protected override void Start()
    {
        var main = Scene.Find(Main.ObjectName)?.GetComponent<Main>() ?? throw new InvalidOperationException("The statistics panel needs the holder \"Main\".");
        league = main.league ?? throw new InvalidOperationException("The statistics panel needs a league in play.");
        userTeam = main.userTeam ?? league.teams[0];
        // The parts and userTeam must be in place before the team dropdown's value is set below,
        // since the redraw that follows uses them.
        statColumns = Part(HomeNames.StatColumns);
        leftArrow = Part(HomeNames.LeftArrow);
        rightArrow = Part(HomeNames.RightArrow);
        page = Part(HomeNames.Page).GetComponent<Text>()!;
        statsPage.SetActive(true);
        recordsPage.SetActive(false);
        foreach (var image in secondaryGlowImages)
            image.Color = userTeam.secondary;

        // Attached before the first values are set, so that the assignment of Value further down
        // reaches TeamDropdownUpdate.
        teamDropdown.OnValueChanged.AddListener(_ => TeamDropdownUpdate());
        posDropdown.OnValueChanged.AddListener(_ => PositionDropdownUpdate());
        recordDropdown.OnValueChanged.AddListener(_ => RecordDropDownUpdate());
        teamDropdown.ClearOptions();
        teamDropdown.AddOptions(ScheduleText.TeamOptions(league, StatsTable.AllTeams));
        teamDropdown.SetValueWithoutNotify(0);
        // Going from 0 to 1 through Value, unlike the silent call above, notifies the listener and
        // so draws the first table. Option 1 is the first user team, as option 0 stands for all
        // teams.
        teamDropdown.Value = 1;
        currentTeam = userTeam.Name;
        posDropdown.ClearOptions();
        posDropdown.AddOptions(StatsTable.Positions);
        posDropdown.SetValueWithoutNotify(0);
        currentPosition = StatsTable.Positions[0];
        // Fills the record dropdown and list for the first time by stepping from Game to AllTime.
        RecordSeasonAllTimeButton();
        RefreshRecordList();
    }

    /// <summary>
    /// Throws with the part's name, so a page built without it fails at opening and not at a later
    /// redraw.
    /// </summary>
    private Entity Part(string name) => statsPage.FindChild(name) ?? throw new InvalidOperationException("The statistics page has no \"" + name + "\".");

    public void TeamDropdownUpdate()
    {
        int option = teamDropdown.Value;
        // An option that matches no team falls back to all teams.
        currentTeam = option == 0 ? StatsTable.AllTeams : ScheduleText.TeamOfOption(league, option)?.Name ?? StatsTable.AllTeams;
        RefreshStats();
    }

    public void PositionDropdownUpdate()
    {
        int option = posDropdown.Value;
        // An option out of range keeps the position as it was; the table is still rebuilt.
        if (option >= 0 && option < StatsTable.Positions.Count)
            currentPosition = StatsTable.Positions[option];
        RefreshStats();
    }

    /// <summary>
    /// Flips the mode and writes the new one on the label passed in.
    /// </summary>
    public void TeamOrPlayerButton(Text label)
    {
        Sound?.PlayButton();
        teamNotPlayer = !teamNotPlayer;
        label.Content = teamNotPlayer ? "Team" : "Player";
        RefreshStats();
    }

    public void SeasonOrAllTimeButton(Text label)
    {
        Sound?.PlayButton();
        seasonNotAllTime = !seasonNotAllTime;
        label.Content = seasonNotAllTime ? "Season" : "All Time";
        RefreshStats();
    }

    /// <summary>Rebuilds the table shown from the league, by "Ovr", on its first page.</summary>
    public void RefreshStats()
    {
        currentIndex = 0;
        // The rows below are built with the same mode, period and position as these columns; if
        // they differed, FillInStats would look up keys a row lacks.
        stats = StatsTable.Columns(teamNotPlayer, seasonNotAllTime, currentPosition);
        if (teamNotPlayer)
        {
            currentTeamList.Clear();
            statsTeamDictionary.Clear();
            foreach (var team in league.teams)
            {
                // Overall is only the starting sort value; ReSort replaces it with the chosen
                // column's figure.
                currentTeamList.Add((team, team.Overall));
                statsTeamDictionary[team] = StatsTable.TeamRow(team, seasonNotAllTime);
            }
            StatsTable.Sort(currentTeamList);
        }
        else
        {
            currentPlayerList.Clear();
            statsPlayerDictionary.Clear();
            foreach (var p in StatsTable.Players(league, currentTeam, currentPosition, seasonNotAllTime))
            {
                currentPlayerList.Add((p, p.Overall));
                statsPlayerDictionary[p] = StatsTable.PlayerRow(p, currentPosition, seasonNotAllTime);
            }
            StatsTable.Sort(currentPlayerList);
        }
        // The team and position filters affect only the player table, so they are hidden for
        // teams.
        teamDropdown.Entity.SetActive(!teamNotPlayer);
        posDropdown.Entity.SetActive(!teamNotPlayer);
        FillInStats();
    }

    private int ShownCount => teamNotPlayer ? currentTeamList.Count : currentPlayerList.Count;

    /// <summary>Writes the page of rows into the columns, spreads the columns in use and sets the arrows and the page label.</summary>
    public void FillInStats()
    {
        // Column i of this list shows stats[i]; the names column is left out and filled
        // separately.
        var columns = StatColumns();
        foreach (var column in statColumns.Children)
            Normal(column);
        // Takes child 0 to be the names column, so child 1 is the first figure column. The two end
        // positions are the anchors for the spread and hold between redraws while stats has no
        // more entries than there are columns: the first column is always put back at the first,
        // and the last is either hidden unmoved or placed at its own end.
        var first = RectTransform.Of(statColumns.GetChild(1)).AnchoredPosition;
        var last = RectTransform.Of(statColumns.GetChild(statColumns.ChildCount - 1)).AnchoredPosition;
        int n = stats.Count;
        for (int i = 0; i < columns.Count; i++)
        {
            bool shown = i < n;
            columns[i].SetActive(shown);
            if (!shown)
                continue;
            // Even steps from first to last: 5 columns sit at 0, 0.25, 0.5, 0.75 and 1. A single
            // column stays at the first place, which also avoids dividing by zero.
            float at = n > 1 ? (float)i / (n - 1) : 0f;
            RectTransform.Of(columns[i]).AnchoredPosition = first + (last - first) * at;
            SetText(columns[i].Find(HomeNames.HeaderText), stats[i]);
            SetText(columns[i].Find(HomeNames.HeaderShadow), stats[i]);
        }

        var names = statColumns.FindChild(HomeNames.NamesColumn)?.FindChild(HomeNames.BodyText);
        if (teamNotPlayer)
        {
            // Names and figures are taken from the same list and start index, so the lines of all
            // columns stay on the same row.
            SetText(names, StatsText.Column(currentTeamList, currentIndex, t => t, HubText.Name));
            for (int i = 0; i < n && i < columns.Count; i++)
            {
                string key = stats[i];
                SetText(columns[i].FindChild(HomeNames.BodyText), StatsText.Column(currentTeamList, currentIndex, t => t, t => StatsText.Value(statsTeamDictionary[t][key])));
            }
        }
        else
        {
            SetText(names, StatsText.Column(currentPlayerList, currentIndex, p => p.Team, HubText.Name));
            for (int i = 0; i < n && i < columns.Count; i++)
            {
                string key = stats[i];
                SetText(columns[i].FindChild(HomeNames.BodyText), StatsText.Column(currentPlayerList, currentIndex, p => p.Team, p => StatsText.Value(statsPlayerDictionary[p][key])));
            }
        }
        leftArrow.SetActive(StatsTable.ShowsLeft(currentIndex));
        rightArrow.SetActive(StatsTable.ShowsRight(currentIndex, ShownCount));
        page.Content = StatsTable.Page(currentIndex, ShownCount);
    }

    /// <summary>A header pressed: sorts by its text and marks it.</summary>
    public void ReSortButton(Text header)
    {
        Sound?.PlayButton();
        // The header's text is the sort key, which works because FillInStats writes the column
        // names there unchanged.
        ReSort(header.Content);
        foreach (var column in statColumns.Children)
            Normal(column);
        // Must come after ReSort, whose redraw sets all headers back to normal. The mark swaps the
        // colours: white text over a shadow in the team's colour.
        header.Color = HubText.White;
        if (header.Entity.Parent?.FindChild(HomeNames.HeaderShadowName)?.GetComponent<Text>() is { } shadow)
            shadow.Color = userTeam.secondary;
    }

    /// <summary>
    /// Re-orders the rows by a column, greatest first, keeping the page. A key that is no column
    /// (the names' header) keeps the order shown rather than failing.
    /// </summary>
    public void ReSort(string key)
    {
        if (stats.Contains(key))
        {
            if (teamNotPlayer)
                Rebuild(currentTeamList, statsTeamDictionary, key);
            else
                Rebuild(currentPlayerList, statsPlayerDictionary, key);
        }
        FillInStats();
    }

    /// <summary>
    /// Refills the list in place with the figures of one column and sorts it. It reads from the
    /// map, not from the list, so clearing loses nothing and the result doesn't build on the
    /// previous sort. Each row must hold the key; ReSort checks it against stats first.
    /// </summary>
    private static void Rebuild<T>(List<(T, float)> list, OrderedMap<T, Dictionary<string, float>> rows, string key)
        where T : notnull
    {
        list.Clear();
        foreach (var row in rows)
            list.Add((row.Key, row.Value[key]));
        StatsTable.Sort(list);
    }

    public void PrevPage()
    {
        Sound?.PlayButton();
        // The index isn't clamped here or in NextPage; both rely on the arrows that FillInStats
        // shows or hides for the current index and row count.
        currentIndex -= StatsTable.RowsPerPage;
        FillInStats();
    }

    public void NextPage()
    {
        Sound?.PlayButton();
        currentIndex += StatsTable.RowsPerPage;
        FillInStats();
    }

    /// <summary>
    /// Keeps the children's order, which decides the column each entry of stats lands in.
    /// </summary>
    private List<Entity> StatColumns() => statColumns.Children.Where(c => c.Name != HomeNames.NamesColumn).ToList();

    // A header's normal colours: its text in the user's second colour over a white copy.
    private void Normal(Entity column)
    {
        if (column.Find(HomeNames.HeaderText)?.GetComponent<Text>() is { } text)
            text.Color = userTeam.secondary;
        if (column.Find(HomeNames.HeaderShadow)?.GetComponent<Text>() is { } shadow)
            shadow.Color = HubText.White;
    }

    /// <summary>
    /// A null entity or one without a Text is passed over, so a column lacking a header or body
    /// part doesn't stop the redraw.
    /// </summary>
    private static void SetText(Entity? e, string content)
    {
        if (e?.GetComponent<Text>() is { } t)
            t.Content = content;
    }
}
