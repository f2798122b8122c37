/*
 * Checks the hub's statistics panel on a built home screen, and the table and text helpers behind
 * it by direct calls. StatsRig builds the screen, lets a test shape the league, opens the panel
 * and then reads texts, arrows and columns back from the scene, so assertions see what is
 * displayed. Tests that want player rows call Players first, because the panel opens on the team
 * table. The page numbers expected here rest on 16 rows a page. The StatsTable and StatsText tests
 * use small leagues and need no screen.
 */
using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Hub;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which these need because
/// building players and leagues uses shared static state.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StatsPanelTests
{
    /// <summary>
    /// The home screen with the statistics panel opened once, as its button opens it; the league
    /// is shaped after the home screen's opening, which fills the user's roster for his playbook.
    /// </summary>
    private sealed class StatsRig : IDisposable
    {
        public StatsRig(Action<League>? shape = null)
        {
            Home = new HomeRig();
            shape?.Invoke(Home.League);
            // The panel is opened after the shape has run, so the tables built on opening already
            // see the shaped rosters.
            Home.Home.Reset(Home.Home.stats);
            Home.Frame();
            Stats = Home.Home.stats.GetComponent<Stats>()!;
        }

        public HomeRig Home { get; }

        public Stats Stats { get; }

        /// <summary>
        /// Looked up again at every read, like the page label and arrows below, so a value read
        /// after a click shows the result of that click.
        /// </summary>
        public Entity Columns => Stats.statsPage.FindChild(HomeNames.StatColumns)!;

        public string PageLabel => HomeRig.TextOf(Stats.statsPage.FindChild(HomeNames.Page));

        public bool Left => Stats.statsPage.FindChild(HomeNames.LeftArrow)!.ActiveSelf;

        public bool Right => Stats.statsPage.FindChild(HomeNames.RightArrow)!.ActiveSelf;

        /// <summary>
        /// A column is one text with a line per row. The rows end in a line break, so dropping
        /// empty pieces keeps the count exact: 16 rows give 16 entries, and an empty column gives
        /// none instead of one blank entry.
        /// </summary>
        public string[] Rows(string column) =>
            HomeRig.TextOf(Columns.FindChild(column)!.FindChild(HomeNames.BodyText)).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        public string[] ShownHeaders => Columns.Children.Where(c => c.Name != HomeNames.NamesColumn && c.ActiveSelf)
            .Select(c => HomeRig.TextOf(c.Find(HomeNames.HeaderText))).ToArray();

        /// <summary>
        /// Hidden columns are passed over, so a header text left on one cannot match. First throws
        /// when no visible column carries the key, which ends the test at the wrong header name.
        /// </summary>
        public Text Header(string key) => Columns.Children.First(c => c.ActiveSelf && HomeRig.TextOf(c.Find(HomeNames.HeaderText)) == key)
            .Find(HomeNames.HeaderText)!.GetComponent<Text>()!;

        /// <summary>
        /// Puts the panel on the player table of one position. Option 0 of the team dropdown is the
        /// entry for all teams, so the default of 1 picks the first club, which is the user's.
        /// </summary>
        public void Players(string position, int teamOption = 1)
        {
            // The button is a toggle, so it is pressed only while teams are shown; pressing it
            // regardless would flip a second call back to the team table.
            if (Stats.teamNotPlayer)
                Stats.TeamOrPlayerButton(Label("TeamOrPlayer"));
            Stats.posDropdown.Value = StatsTable.Positions.ToList().IndexOf(position);
            Stats.teamDropdown.Value = teamOption;
            Stats.PositionDropdownUpdate();
        }

        /// <summary>
        /// The panel's button handlers take this text as their argument and the tests read the new
        /// caption from it afterwards, so the same lookup serves for pressing and for checking.
        /// </summary>
        public Text Label(string button) => Stats.statsPage.FindChild(button)!.FindChild("Text")!.GetComponent<Text>()!;

        public void Dispose() => Home.Dispose();
    }

    /// <summary>
    /// Leaves the team with exactly count players of the type. The rating rises with the number, so
    /// 33 receivers run from "wr 0" at 40 to "wr 32" at 72, and a table sorted by overall lists
    /// them in reverse of their numbers.
    /// </summary>
    private static void FillPosition(Team team, string type, int count)
    {
        team.players.RemoveAll(p => p.Type == type);
        for (int i = 0; i < count; i++)
        {
            var p = TestLeague.Rated(type, 40f + i);
            p.Name = type + " " + i;
            p.Team = team;
            team.players.Add(p);
        }
    }

    [Fact]
    public void The_first_opening_shows_the_season_table_of_all_sixteen_teams_on_one_page_with_the_user_chosen()
    {
        using var rig = new StatsRig();
        var stats = rig.Stats;
        Assert.True(stats.teamNotPlayer);
        Assert.True(stats.seasonNotAllTime);
        Assert.Equal(rig.Home.User.Name, stats.currentTeam);
        Assert.Equal(1, stats.teamDropdown.Value);
        Assert.Equal(StatsTable.AllTeams, stats.teamDropdown.Options[0]);
        Assert.Equal("QB", stats.currentPosition);
        // The team dropdown has a chosen value but stays hidden here, because the season table of
        // teams lists the whole league and has no use for it.
        Assert.False(stats.teamDropdown.Entity.ActiveSelf);
        Assert.Equal(16, rig.Rows(HomeNames.NamesColumn).Length);
        Assert.Equal("1 / 1", rig.PageLabel);
        Assert.False(rig.Left);
        Assert.False(rig.Right);
        Assert.Equal(["Ovr", "W", "L", "PF", "PA", "Yds", "oYds"], rig.ShownHeaders);
        Assert.All(stats.secondaryGlowImages, i => Assert.Equal(rig.Home.User.secondary, i.Color));
    }

    /// <summary>
    /// With 16 rows a page, 33 players split into 16, 16 and 1. The arrows mark the ends: no left
    /// arrow on the first page, no right arrow on the last, both in between.
    /// </summary>
    [Fact]
    public void Thirty_three_players_page_from_one_of_three_to_three_of_three_with_one_row_on_the_last()
    {
        using var rig = new StatsRig(l => FillPosition(l.teams[0], "wr", 33));
        rig.Players("WR");
        Assert.Equal(33, rig.Stats.currentPlayerList.Count);
        Assert.Equal("1 / 3", rig.PageLabel);
        Assert.False(rig.Left);
        Assert.True(rig.Right);
        Assert.Equal(16, rig.Rows(HomeNames.NamesColumn).Length);
        rig.Stats.NextPage();
        Assert.Equal("2 / 3", rig.PageLabel);
        Assert.True(rig.Left);
        Assert.True(rig.Right);
        rig.Stats.NextPage();
        Assert.Equal("3 / 3", rig.PageLabel);
        Assert.True(rig.Left);
        Assert.False(rig.Right);
        var last = Assert.Single(rig.Rows(HomeNames.NamesColumn));
        // The lowest rated player comes last by overall. The "<" is the start of the closing
        // colour tag, so the name must end right after the 0.
        Assert.Contains("wr 0<", last);

        // Back to the teams: one page again, whatever was shown before.
        rig.Stats.TeamOrPlayerButton(rig.Label("TeamOrPlayer"));
        Assert.Equal("Team", rig.Label("TeamOrPlayer").Content);
        Assert.Equal("1 / 1", rig.PageLabel);
        Assert.False(rig.Left);
        Assert.False(rig.Right);
    }

    /// <summary>
    /// An empty list still counts as one page, so the label reads "1 / 1" and not "1 / 0", and
    /// neither arrow shows.
    /// </summary>
    [Fact]
    public void A_team_without_a_player_of_the_position_shows_no_rows_on_page_one_of_one()
    {
        using var rig = new StatsRig(l => FillPosition(l.teams[0], "db", 0));
        rig.Players("DB");
        Assert.Empty(rig.Stats.currentPlayerList);
        Assert.Empty(rig.Rows(HomeNames.NamesColumn));
        Assert.Equal("1 / 1", rig.PageLabel);
        Assert.False(rig.Left);
        Assert.False(rig.Right);
    }

    [Fact]
    public void A_sort_keeps_the_page_and_any_change_of_team_position_table_or_mode_goes_back_to_page_one_by_overall()
    {
        using var rig = new StatsRig(l =>
        {
            FillPosition(l.teams[0], "qb", 20);
            // Yards fall while ratings rise: "qb 0" has 1000 yards and overall 40, "qb 19" has 810
            // yards and overall 59. The value at the top of the list therefore tells which of the
            // two sorts is in force.
            for (int i = 0; i < 20; i++)
                l.teams[0].players.First(p => p.Name == "qb " + i).Stats.StatsSeason["YardsPassing"] = 1000 - i * 10;
        });
        var stats = rig.Stats;
        rig.Players("QB");
        stats.NextPage();
        stats.ReSortButton(rig.Header("Yds"));
        // The index is that of the first row on the page, so 16 is the start of page two, and
        // sorting leaves it there. The list itself is reordered across both pages, which is why
        // its first entry holds the best yardage.
        Assert.Equal(16, stats.currentIndex);
        Assert.Equal("2 / 2", rig.PageLabel);
        Assert.Equal(1000f, stats.currentPlayerList[0].Value);
        // The header sorted by turns white and the others keep the user's secondary colour, so
        // exactly these two headers tell the sort apart.
        Assert.Equal(HubText.White, rig.Header("Yds").Color);
        Assert.Equal(rig.Home.User.secondary, rig.Header("Ovr").Color);

        Action[] changes =
        [
            () => stats.PositionDropdownUpdate(),
            () => stats.TeamDropdownUpdate(),
            () => stats.SeasonOrAllTimeButton(rig.Label("SeasonOrAllTime")),
        ];
        foreach (var change in changes)
        {
            // Moves off page one and off the overall sort before the change, so that a change
            // which reset nothing would be caught by the assertions that follow.
            stats.NextPage();
            stats.ReSort("Yds");
            change();
            Assert.Equal(0, stats.currentIndex);
            Assert.Equal("1 / 2", rig.PageLabel);
            // 59 is the best overall of the twenty, 40 + 19; a list still sorted by yards would
            // start with a yardage instead.
            Assert.Equal(59f, stats.currentPlayerList[0].Value);
        }
        Assert.Equal("All Time", rig.Label("SeasonOrAllTime").Content);
    }

    /// <summary>
    /// The names column has no figure to sort by, so pressing its header must leave the list as the
    /// last sort put it. Sorting by wins first gives an order that a silent return to the overall
    /// sort could disturb.
    /// </summary>
    [Fact]
    public void Sorting_by_the_names_header_keeps_the_order_shown()
    {
        using var rig = new StatsRig();
        var stats = rig.Stats;
        stats.ReSort("W");
        var before = stats.currentTeamList.Select(t => t.Team).ToList();
        var namesHeader = rig.Columns.FindChild(HomeNames.NamesColumn)!.Find(HomeNames.HeaderText)!.GetComponent<Text>()!;
        stats.ReSortButton(namesHeader);
        Assert.Equal(before, stats.currentTeamList.Select(t => t.Team));
        Assert.Equal(16, rig.Rows(HomeNames.NamesColumn).Length);
    }

    /// <summary>
    /// The position is ignored for team tables, hence the empty string. Column order is part of the
    /// expectation, since the headers are filled from left to right in this order.
    /// </summary>
    [Theory]
    [InlineData(true, true, "", "Ovr W L PF PA Yds oYds")]
    [InlineData(true, false, "", "Ovr W L PF PA Yds oYds PB Champ")]
    [InlineData(false, true, "QB", "Ovr Cmp Att Yds TD INT rYds rTD")]
    [InlineData(false, false, "QB", "Ovr Cmp Att Yds TD INT rYds rTD Champ")]
    [InlineData(false, true, "WR", "Ovr Rec Yds TD drop")]
    [InlineData(false, false, "RB", "Ovr Rush Yds TD Rec rYds rTD drop Champ")]
    [InlineData(false, true, "OL", "Ovr pnck winrate")]
    [InlineData(false, false, "DL", "Ovr Tckl TFL Sack Champ")]
    [InlineData(false, true, "DB", "Ovr Tckl TFL Sack INT")]
    public void Champ_is_a_column_of_all_time_tables_and_PB_of_the_all_time_team_table_only(bool teams, bool season, string position, string columns) =>
        Assert.Equal(columns, string.Join(" ", StatsTable.Columns(teams, season, position)));

    [Fact]
    public void The_columns_in_use_spread_from_the_first_stat_column_to_the_last_and_the_rest_hide()
    {
        using var rig = new StatsRig();
        var stats = rig.Stats;
        var columns = rig.Columns.Children.Where(c => c.Name != HomeNames.NamesColumn).ToList();
        // The outer positions are taken before the table changes, because the panel moves the
        // columns when the number in use changes.
        float first = RectTransform.Of(columns[0]).AnchoredPosition.x;
        float last = RectTransform.Of(columns[^1]).AnchoredPosition.x;
        rig.Players("OL");
        Assert.Equal(["Ovr", "pnck", "winrate"], rig.ShownHeaders);
        Assert.Equal(first, RectTransform.Of(columns[0]).AnchoredPosition.x, 3);
        // Three columns share the full width: the first and last keep the outer positions and the
        // middle one lands halfway between them.
        Assert.Equal((first + last) / 2f, RectTransform.Of(columns[1]).AnchoredPosition.x, 3);
        Assert.Equal(last, RectTransform.Of(columns[2]).AnchoredPosition.x, 3);
        Assert.All(columns.Skip(3), c => Assert.False(c.ActiveSelf));
        stats.TeamOrPlayerButton(rig.Label("TeamOrPlayer"));
        stats.SeasonOrAllTimeButton(rig.Label("SeasonOrAllTime"));
        // The all-time team table has nine columns, the seven of the season plus PB and Champ, so
        // the ninth now stands at the far right where the third stood before.
        Assert.Equal(9, rig.ShownHeaders.Length);
        Assert.Equal(last, RectTransform.Of(columns[8]).AnchoredPosition.x, 3);
    }

    /// <summary>
    /// The rate is wins over wins plus losses, times 100: 30 and 10 give 75. With no blocks at all
    /// the divisor would be zero, and the row must show 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 10, 75)]
    [InlineData(0, 12, 0)]
    public void An_offensive_lineman_wins_blocks_per_hundred_and_none_without_blocks(int wins, int losses, int shown)
    {
        var ol = TestLeague.Rated("ol", 70.9f);
        ol.Stats.StatsSeason["BlockWins"] = wins;
        ol.Stats.StatsSeason["BlockLosses"] = losses;
        var row = StatsTable.PlayerRow(ol, "OL", true);
        Assert.Equal(shown.ToString(), StatsText.Value(row["winrate"]));
        // The display cuts the fraction off instead of rounding, so 70.9 reads 70.
        Assert.Equal("70", StatsText.Value(row["Ovr"]));
    }

    [Fact]
    public void Retired_players_show_only_in_the_all_time_league_table_free_agents_in_both_and_every_player_once()
    {
        var league = TestLeague.WithComputerTeams(2);
        var team = league.teams[1];
        var retired = TestLeague.Rated("qb", 50f);
        var free = TestLeague.Rated("qb", 55f);
        // This player stands on a roster and is also put among the free agents and the retired, so
        // an all-time table that simply joined the three lists would show him three times.
        var twice = team.players.First(p => p.Type == "qb");
        league.retiredPlayers.Add(retired);
        league.freeAgents.Add(free);
        league.freeAgents.Add(twice);
        league.retiredPlayers.Add(twice);

        var season = StatsTable.Players(league, StatsTable.AllTeams, "QB", true);
        var allTime = StatsTable.Players(league, StatsTable.AllTeams, "QB", false);
        // Asking by club name narrows the table to that roster, so neither the free agent nor the
        // retired player may appear even in the all-time view.
        var club = StatsTable.Players(league, team.Name, "QB", false);
        Assert.DoesNotContain(retired, season);
        Assert.Contains(retired, allTime);
        Assert.Contains(free, season);
        Assert.Contains(free, allTime);
        Assert.DoesNotContain(free, club);
        Assert.DoesNotContain(retired, club);
        Assert.Equal(allTime.Count, allTime.Distinct().Count());
        Assert.Single(allTime, p => ReferenceEquals(p, twice));
        Assert.All(allTime, p => Assert.Equal("qb", p.Type));
    }

    /// <summary>
    /// Switching the type keeps the place in the dropdown and not the label. Place 13 does not
    /// exist in the shorter season list, so it falls back to its last place, 11, which is "Sacks".
    /// Game and all-time also have "Sacks" at 11, so the label then stays the same through the rest
    /// of the cycle.
    /// </summary>
    [Fact]
    public void The_record_type_cycles_season_game_all_time_and_keeps_the_chosen_list_by_place()
    {
        using var rig = new StatsRig();
        var stats = rig.Stats;
        Assert.Equal(Stats.RecordType.AllTime, stats.recordType);
        Assert.Equal("All Time", stats.recordSeasonAllTimeText.Content);
        Assert.Equal(14, stats.options.Count);
        stats.recordDropdown.Value = 13;
        Assert.Equal("MVPs", stats.currentRecordList!.Label);
        stats.RecordSeasonAllTimeButton();
        Assert.Equal(Stats.RecordType.Season, stats.recordType);
        Assert.Equal("Season", stats.recordSeasonAllTimeText.Content);
        Assert.Equal(11, stats.recordDropdown.Value);
        Assert.Equal("Sacks", stats.currentRecordList!.Label);
        // Same object, not merely equal content: the panel shows the league's own book list, so
        // later records appear without copying.
        Assert.Same(rig.Home.League.recordBook.SeasonRecordList("Sacks"), stats.currentRecordList);
        stats.RecordSeasonAllTimeButton();
        Assert.Equal(Stats.RecordType.Game, stats.recordType);
        Assert.Equal("Game", stats.recordSeasonAllTimeText.Content);
        Assert.Same(rig.Home.League.recordBook.GameRecordList("Sacks"), stats.currentRecordList);
        stats.RecordSeasonAllTimeButton();
        Assert.Equal(Stats.RecordType.AllTime, stats.recordType);
        Assert.Equal("Sacks", stats.currentRecordList!.Label);

        stats.RecordsButton();
        Assert.False(stats.statsPage.ActiveSelf);
        Assert.True(stats.recordsPage.ActiveSelf);
        stats.RecordBack();
        Assert.True(stats.statsPage.ActiveSelf);
        Assert.False(stats.recordsPage.ActiveSelf);
    }

    [Fact]
    public void Record_lines_carry_the_rank_colours_the_team_colour_grey_for_a_vanished_team_and_the_book_tail()
    {
        var league = TestLeague.WithComputerTeams(2);
        var team = league.teams[0];
        var book = new RecordBook();
        var list = book.AllTimeRecordList("Passing TDs")!;
        // The numbers are rank 1, value 45, year 3, week 5 and first year 1, as the expected tails
        // show: Y1-Y3 for all-time, Y3 for a season and Y3W5 for a game.
        list.recordList[0] = new PlayerSlot("A. Arm", "qb", team.Name, 1, 45, 3, 5, 1, "all-time", "Passing TDs", "");
        list.recordList[1] = new PlayerSlot("B. Gone", "qb", "Atlantis", 2, 40, 2, 4, 0, "all-time", "Passing TDs", "");
        // Place 3 is left unfilled on purpose, which gives an empty line between filled ones.
        // Place 4 is the first whose rank and value have no colour tag of their own.
        list.recordList[3] = new PlayerSlot("D. Four", "qb", team.Name, 4, 30, 3, 2, 2, "all-time", "Passing TDs", "");
        string pale = HubText.PaleTag(team);
        string grey = HubText.PaleTag(null);
        var lines = StatsText.RecordLines(league, list, Stats.RecordType.AllTime).Split('\n');
        Assert.Equal(10, lines.Length);
        Assert.Equal("<color=#ffc400>1. </color>" + pale + team.Name + " QB A. Arm Y1-Y3</color> - <color=#ffc400>45</color>", lines[0]);
        // The club name still prints although no team of that name exists; only the colour falls
        // back to the grey used for no team.
        Assert.Equal("<color=#9d9fa3>2. </color>" + grey + "Atlantis QB B. Gone Y0-Y2</color> - <color=#9d9fa3>40</color>", lines[1]);
        Assert.Equal("<color=#d17a00>3. </color>" + grey + "<EMPTY></color> - <color=#d17a00>0</color>", lines[2]);
        Assert.Equal("4. " + pale + team.Name + " QB D. Four Y2-Y3</color> - 30", lines[3]);
        Assert.Equal("10. " + grey + "<EMPTY></color> - 0", lines[9]);

        Assert.EndsWith(" Y3</color> - <color=#ffc400>45</color>", StatsText.RecordLines(league, list, Stats.RecordType.Season).Split('\n')[0]);
        Assert.EndsWith(" Y3W5</color> - <color=#ffc400>45</color>", StatsText.RecordLines(league, list, Stats.RecordType.Game).Split('\n')[0]);
    }

    /// <summary>
    /// The draft class is opened in the year before its first season, so the span starts at that
    /// year plus one: opened in year 0 with a record in year 3, it reads Y1-Y3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Y1-Y1")]
    [InlineData(0, 3, "Y1-Y3")]
    [InlineData(1, 2, "Y2-Y2")]
    public void A_drafted_players_all_time_span_starts_with_the_season_he_was_drafted_for(int yearBeforeDraft, int recordYear, string span)
    {
        var league = LeagueFixture.Found(11);
        league.Year = yearBeforeDraft;
        Huddle.Game.Roster.Draft.OpenYear(league);
        var rookie = league.draftClass.First(p => p.Type == "qb");
        league.draftClass.Remove(rookie);
        // The rookie has to be on a team, and the year moved on, before the record is written,
        // because the line is made from what the book stores at that moment.
        league.teams[0].AddPlayer(rookie);
        league.Year = recordYear;
        league.Week = 4;
        rookie.Stats.StatsTotal["TouchdownsPassing"] = 60;

        league.recordBook.UpdateAllTimeRecordBook(rookie);

        string line = StatsText.RecordLines(league, league.recordBook.AllTimeRecordList("Passing TDs"), Stats.RecordType.AllTime).Split('\n')[0];
        Assert.EndsWith(" QB " + rookie.Name + " " + span + "</color> - <color=#ffc400>60</color>", line);
    }

    /// <summary>
    /// With no list at all the ten lines are still written, so the page keeps its height. Here the
    /// dash sits inside a grey tag of its own, unlike the empty place of an existing list, where it
    /// is plain.
    /// </summary>
    [Fact]
    public void Without_a_list_every_record_line_is_a_grey_empty_entry()
    {
        var league = TestLeague.WithComputerTeams(1);
        string grey = HubText.PaleTag(null);
        var lines = StatsText.RecordLines(league, null, Stats.RecordType.AllTime).Split('\n');
        Assert.Equal(10, lines.Length);
        Assert.Equal("<color=#ffc400>1. </color>" + grey + "<EMPTY></color>" + grey + " - </color><color=#ffc400>0</color>", lines[0]);
        Assert.Equal("5. " + grey + "<EMPTY></color>" + grey + " - </color>0", lines[4]);
    }

    [Fact]
    public void Table_rows_are_pale_in_the_team_colour_and_grey_for_a_player_without_a_team()
    {
        var league = TestLeague.WithComputerTeams(1);
        var team = league.teams[0];
        var free = TestLeague.Rated("wr", 61.7f);
        var list = new List<(IPlayer Item, float Value)> { (team.players[0], 1f), (free, 0f) };
        var rows = StatsText.Column(list, 0, p => p.Team, p => StatsText.Value(p.Overall));
        // A line break follows the last row too, which is why the rig drops empty pieces when it
        // counts rows. 61.7 is cut to 61.
        Assert.Equal(HubText.PaleTag(team) + (int)team.players[0].Overall + "</color>\n" + HubText.PaleTag(null) + "61</color>\n", rows);
    }
}
