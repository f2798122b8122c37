/*
 * Checks the game, season and all-time record lists, both through RecordBook and as single lists.
 * Tests write figures into a player's stats with SetStat, set the league's Year or Week where it
 * matters, run an update and read back the ranked entries and the lines in league.recentRecords.
 * Figures and calendar have to be set before the update, because entries keep the value, year and
 * week they were made with.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public class RecordBookTests
{
    /// <summary>
    /// The three numbers feed the game, season and all-time lists in that order, and no consistency
    /// between them is enforced.
    /// </summary>
    private static void SetStat(IPlayer p, string key, int game, int season, int total)
    {
        p.Stats.StatsPrevGame[key] = game;
        p.Stats.StatsSeason[key] = season;
        p.Stats.StatsTotal[key] = total;
    }

    /// <summary>
    /// Takes the first quarterback of the first team and throws if that team has none.
    /// </summary>
    private static IPlayer RosterQuarterback(League league) => league.teams[0].players.First(p => p.Type == "qb");

    [Fact]
    public void The_three_books_hold_their_lists_of_ten_empty_slots()
    {
        var book = new RecordBook();

        Assert.Equal(14, book.AllTimeRecords().Count);
        Assert.Equal(12, book.SeasonRecords().Count);
        Assert.Equal(book.SeasonRecords(), book.GameRecords());
        Assert.Equal("MVPs", book.AllTimeRecords()[^1]);
        var list = book.GameRecordList("Passing TDs")!;
        // Empty slots are real entries with a marker name, while an index outside 0 to 9 gives
        // null instead of throwing.
        Assert.All(Enumerable.Range(0, 10), i => Assert.Equal("<EMPTY>", list[i]!.Name));
        Assert.Null(list[10]);
        Assert.Null(list[-1]);
        // Category names are matched by exact case.
        Assert.Null(book.AllTimeRecordList("passing tds"));

        // A new book already ends with "MVPs", and this call still raises the count from 14 to 15.
        book.AddMVPs();
        Assert.Equal(15, book.AllTimeRecords().Count);
    }

    [Fact]
    public void A_first_record_posts_one_line_per_book_and_a_second_week_extends_it_quietly()
    {
        var league = LeagueFixture.Found(4);
        league.Year = 1;
        league.Week = 1;
        var qb = RosterQuarterback(league);
        SetStat(qb, "TouchdownsPassing", 3, 3, 3);
        var players = new List<IPlayer> { qb };

        league.recordBook.UpdateGameRecordBook(players);
        league.recordBook.UpdateSeasonRecordBook(players);
        league.recordBook.UpdateAllTimeRecordBook(players);

        // The expected color is the team's primary color mixed half and half with white, and it
        // must match the mix used in the posted lines.
        string color = GameUtility.ColorAverage(qb.Team!.primary, Huddle.Platform.Core.Color.white, 0.5f).ToHexRgb();
        Assert.Equal(
        [
            $"<color=#{color}>{qb.Team.Name} QB {qb.Name}</color> broke the single-game record for Passing TDs with <color=#FFD500>3</color>!",
            $"<color=#{color}>{qb.Team.Name} QB {qb.Name}</color> broke the single-season record for Passing TDs with <color=#FFD500>3</color>!",
            $"<color=#{color}>{qb.Team.Name} QB {qb.Name}</color> broke the all-time record for Passing TDs with <color=#FFD500>3</color>!",
        ], league.recentRecords);

        league.recentRecords.Clear();
        league.Week = 2;
        // The game figure of 2 stays below his 3, while season and career figures pass his own
        // record. Neither case posts a line.
        SetStat(qb, "TouchdownsPassing", 2, 5, 5);
        league.recordBook.UpdateGameRecordBook(players);
        league.recordBook.UpdateSeasonRecordBook(players);
        league.recordBook.UpdateAllTimeRecordBook(players);

        Assert.Empty(league.recentRecords);
        var allTime = league.recordBook.AllTimeRecordList("Passing TDs")!;
        Assert.Equal(5, allTime[0]!.Stat);
        // The second slot is still empty, which shows that his entry was raised from 3 to 5 and
        // not joined by another.
        Assert.Equal(0, allTime[1]!.Stat);
        Assert.Equal(5, league.recordBook.SeasonRecordList("Passing TDs")![0]!.Stat);
        Assert.Equal(0, league.recordBook.SeasonRecordList("Passing TDs")![1]!.Stat);
        var game = league.recordBook.GameRecordList("Passing TDs")!;
        // Game entries are per week, so the same player holds two slots here.
        Assert.Equal((3, 1), (game[0]!.Stat, game[0]!.Week));
        Assert.Equal((2, 2), (game[1]!.Stat, game[1]!.Week));
    }

    [Fact]
    public void A_value_equal_to_the_tenth_stays_out_and_one_equal_to_a_higher_entry_goes_after_it()
    {
        var league = LeagueFixture.Found(6);
        var qbs = league.activePlayers.Where(p => p.Type == "qb").Take(12).ToList();
        var list = new SingleAllTimeRecordList("Passing TDs", "TouchdownsPassing", "qb");
        // Fills the list with 20 down to 11, leaving slot i at 20 - i.
        for (int i = 0; i < 10; i++)
        {
            SetStat(qbs[i], "TouchdownsPassing", 0, 0, 20 - i);
            list.UpdateList(qbs[i]);
        }

        SetStat(qbs[10], "TouchdownsPassing", 0, 0, 11);
        list.UpdateList(qbs[10]);
        Assert.DoesNotContain(list.recordList, s => s.id == qbs[10].ID);

        // 15 is already held at index 5, so the newcomer lands at index 6. The entries from 14
        // down shift by one and 11 falls off, leaving 12 in the last slot.
        SetStat(qbs[11], "TouchdownsPassing", 0, 0, 15);
        list.UpdateList(qbs[11]);
        Assert.Equal(10, list.recordList.Count);
        Assert.Equal(qbs[5].ID, list[5]!.ID);
        Assert.Equal(qbs[11].ID, list[6]!.ID);
        Assert.Equal(12, list[9]!.Stat);
    }

    [Fact]
    public void The_all_time_list_keeps_one_entry_per_player_and_the_season_list_one_per_season()
    {
        var league = LeagueFixture.Found(8);
        var qb = RosterQuarterback(league);
        var allTime = new SingleAllTimeRecordList("Passing TDs", "TouchdownsPassing", "qb");
        var season = new SingleSeasonRecordList("Passing TDs", "TouchdownsPassing", "qb");

        league.Year = 1;
        SetStat(qb, "TouchdownsPassing", 0, 4, 4);
        allTime.UpdateList(qb);
        season.UpdateList(qb);
        league.Year = 2;
        SetStat(qb, "TouchdownsPassing", 0, 3, 7);
        allTime.UpdateList(qb);
        season.UpdateList(qb);
        // The total drops from 7 to 6; the all-time entry must stay single and keep 7. The season
        // list is not updated with this third set of figures.
        SetStat(qb, "TouchdownsPassing", 0, 2, 6);
        allTime.UpdateList(qb);

        Assert.Single(allTime.recordList, s => s.id == qb.ID);
        Assert.Equal(7, allTime[0]!.Stat);
        // Year 2 adds a second season entry below the first instead of replacing it.
        Assert.Equal([(4, 1), (3, 2)], season.recordList.Where(s => s.id == qb.ID).Select(s => (s.stat, s.year)));
    }

    [Fact]
    public void Mixed_lists_rank_different_statistics_of_different_positions_together()
    {
        var league = LeagueFixture.Found(9);
        var qb = RosterQuarterback(league);
        var rb = league.freeAgents.First(p => p.Type == "rb");
        // Rushing yards sit under "YardsRushing" for the quarterback but under "Yards" for the
        // back, and one list has to rank both.
        SetStat(qb, "YardsRushing", 0, 0, 40);
        SetStat(rb, "Yards", 0, 0, 90);
        SetStat(rb, "RecYards", 0, 0, 30);

        league.recordBook.UpdateAllTimeRecordBook(new List<IPlayer> { qb, rb });

        var rushing = league.recordBook.AllTimeRecordList("Rushing Yards")!;
        Assert.Equal([(rb.ID, 90), (qb.ID, 40)], rushing.recordList.Take(2).Select(s => (s.id, s.stat)));
        // The leader is a free agent, so his entry has 000000 where a team color would go.
        Assert.Equal(("", "000000"), (rushing[0]!.Team, rushing[0]!.color));
        Assert.Equal(30, league.recordBook.AllTimeRecordList("Receiving Yards")![0]!.Stat);
        // Three figures enter two lists in one update, yet two lines are expected, so not each new
        // entry is announced.
        Assert.Equal(2, league.recentRecords.Count);
    }
}
