/*
 * Covers the league newspaper in two layers. Most tests call NewsText on a league from Season and
 * check which story leads, how it is worded and which five lines fill the page; week, year, phase
 * and the number of playoff games decide the choice. The last test opens the page on a real home
 * screen and checks its contents, its colours and its growing and shrinking under taps.
 */
using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;
using Fixture = Huddle.Game.Model.Game;

namespace Huddle.Tests.Hub;

[Collection(GameStaticsCollection.Name)]
public sealed class NewspaperTests
{
    /// <summary>
    /// Builds a scheduled sixteen-team league with team 0 as the user's. The trade deadline is
    /// fixed at week 5, so tests can place themselves before, on or after it.
    /// </summary>
    private static League Season(int year = 1, int week = 1)
    {
        var league = TestLeague.WithComputerTeams(16);
        league.GenerateSchedule();
        league.teams[0].isComputer = false;
        league.Year = year;
        league.Week = week;
        league.tradeDeadline = 5;
        return league;
    }

    /// <summary>
    /// Finds the other side of a fixture by reference, since the schedule may put the user at home
    /// or away.
    /// </summary>
    private static Team Opponent(Team user, Fixture g) => ReferenceEquals(g.Away, user) ? g.Home! : g.Away!;

    /// <summary>
    /// The wording matters beyond the final comparison: which records may be shown in year one
    /// depends on the kind of record the line describes.
    /// </summary>
    private static string SingleGame(string who) => "<color=#FFFFFF>" + who + "</color> broke the single-game record for Sacks with <color=#FFD500>3</color>!";

    /// <summary>
    /// The rows give margins of 1, 3, 7, 10 and 11 points. The last three steps sit close together:
    /// 10 is still convincing, 11 is a blowout. Two rows are away wins, so the headline must follow
    /// the winner and not the home side.
    /// </summary>
    [Theory]
    [InlineData(21, 20, "Clutch Game")]
    [InlineData(24, 21, "Close Game")]
    [InlineData(14, 7, "Big Win")]
    [InlineData(10, 20, "Convincing Win")]
    [InlineData(0, 11, "Blowout Win")]
    public void The_margin_names_the_win_and_the_winner_leads_the_headline(int home, int away, string kind)
    {
        var league = Season(week: 3);
        var user = league.teams[0];
        // The paper reports the week before. In week 3 that is week 2, which is index 1 in the
        // user's schedule.
        var game = user.Schedule[1];
        game.HomeScore = home;
        game.AwayScore = away;
        game.HasBeenPlayed = true;
        var story = NewsText.Top(league, user);
        var winner = home > away ? game.Home! : game.Away!;
        var loser = home > away ? game.Away! : game.Home!;
        Assert.Same(game, story.Game);
        Assert.Same(winner, story.First);
        Assert.Same(loser, story.Second);
        Assert.Equal(winner.Name + " Defeats " + loser.Name + " in " + kind, story.Headline);
    }

    [Fact]
    public void A_tie_is_an_away_win_in_a_clutch_game()
    {
        var league = Season(week: 2);
        var user = league.teams[0];
        var game = user.Schedule[0];
        // A margin of 0 shares its wording with a margin of 1, and the away team is named first as
        // the winner.
        game.HomeScore = 17;
        game.AwayScore = 17;
        var story = NewsText.Top(league, user);
        Assert.Same(game.Away, story.First);
        Assert.EndsWith(" in Clutch Game", story.Headline);
    }

    [Fact]
    public void Week_one_of_year_one_is_the_coachs_first_game_against_the_first_opponent_with_no_score_line()
    {
        var league = Season();
        var user = league.teams[0];
        var story = NewsText.Top(league, user);
        var opponent = Opponent(user, user.Schedule[0]);
        Assert.Equal(user.Name + " to Take on " + opponent.Name + " in Coach's First Game", story.Headline);
        // A preview carries no game, and the score line of a null game is the empty string.
        Assert.Null(story.Game);
        Assert.Same(user, story.First);
        Assert.Same(opponent, story.Second);
        Assert.Equal("", NewsText.ScoreLine(story.Game));
        Assert.Equal("LEAGUE NEWS Y1W1", NewsText.Title(league));
    }

    [Fact]
    public void Week_one_of_a_later_year_has_the_champion_looking_to_repeat_against_the_beaten_finalist()
    {
        var league = Season(year: 4);
        var champ = league.teams[5];
        var beaten = league.teams[9];
        // Six filler games put the final at index 6. The champion is the away side there, so the
        // beaten finalist has to be found as the other team and not read from a fixed side.
        league.playoffGames = [.. Enumerable.Range(0, 6).Select(i => new Fixture(league.teams[i], league.teams[15 - i])), new Fixture(beaten, champ)];
        league.reigningChamp = champ;
        var story = NewsText.Top(league, league.teams[0]);
        Assert.Equal(champ.Name + " Looking to Repeat After Defeating " + beaten.Name + " in Championship", story.Headline);
        Assert.Null(story.Game);
        Assert.Same(champ, story.First);
        Assert.Same(beaten, story.Second);
    }

    [Fact]
    public void In_the_playoffs_and_the_off_season_the_story_is_the_first_quarter_final_the_first_semi_final_or_the_final()
    {
        var league = Season(year: 2, week: 10);
        var user = league.teams[0];
        league.playoffs = true;
        // Seven games stand for four quarter-finals, two semi-finals and the final, in that order.
        // Each is a distinct object, so the Same checks tell them apart.
        league.playoffGames = [.. Enumerable.Range(0, 7).Select(i => new Fixture(league.teams[i + 1], league.teams[i + 8]) { HomeScore = 10, AwayScore = 3, HasBeenPlayed = true })];
        var seven = league.playoffGames.ToList();
        league.playoffGames = seven.Take(4).ToList();
        league.Week = 9;
        // With only the quarter-finals drawn, none has been reported yet, so the story is still
        // the user's last regular game: week 9 gives index 7.
        Assert.Same(user.Schedule[7], NewsText.Top(league, user).Game);
        league.Week = 10;
        league.playoffGames = seven.Take(6).ToList();
        // Six games mean that the semi-finals are drawn, so the first quarter-final leads; a
        // seventh game moves the story on to the first semi-final at index 4.
        Assert.Same(seven[0], NewsText.Top(league, user).Game);
        league.playoffGames = seven;
        Assert.Same(seven[4], NewsText.Top(league, user).Game);
        league.playoffs = false;
        league.offseason = true;
        Assert.Same(seven[6], NewsText.Top(league, user).Game);
    }

    [Fact]
    public void A_story_the_league_cannot_tell_falls_back_to_the_users_next_fixture()
    {
        var league = Season(year: 3);
        var user = league.teams[0];
        // The first fixture counts as played, so the fallback must skip it and name the second
        // opponent.
        user.Schedule[0].HasBeenPlayed = true;
        var next = Opponent(user, user.Schedule[1]);
        string coach = user.Name + " to Take on " + next.Name + " in Coach's First Game";

        // Week 1 of a later year with no champion, as an odd save may hold.
        Assert.Equal(coach, NewsText.Top(league, user).Headline);
        // The off-season with no final, and a week past the user's fixtures.
        league.Week = 12;
        league.offseason = true;
        Assert.Equal(coach, NewsText.Top(league, user).Headline);
        league.offseason = false;
        league.Week = 20;
        var story = NewsText.Top(league, user);
        Assert.Equal(coach, story.Headline);
        Assert.Equal("", NewsText.ScoreLine(story.Game));
        // No fixture at all: some other club of the league.
        user.Schedule.Clear();
        Assert.Same(league.teams[1], NewsText.Top(league, user).Second);
    }

    [Fact]
    public void Team_names_enter_headlines_and_score_lines_inert()
    {
        var league = Season(week: 2);
        var user = league.teams[0];
        var game = user.Schedule[0];
        game.Home!.Name = "<b>Home";
        game.Away!.Name = "<i>";
        game.HomeScore = 30;
        game.AwayScore = 3;
        var story = NewsText.Top(league, user);
        Assert.Equal(RichText.Escape("<b>Home") + " Defeats " + RichText.Escape("<i>") + " in Blowout Win", story.Headline);
        // The name is cut to three characters and put in capitals before it is escaped: <b>Home
        // becomes <B>, then its escaped form. Escaping first would let the cut fall inside the
        // escape.
        Assert.Equal(RichText.Escape("<I>") + " 3 - 30 " + RichText.Escape("<B>"), NewsText.ScoreLine(game));
    }

    /// <summary>
    /// Blanks count as characters, whether inside the name or in front: A B C gives A B, and two
    /// blanks with an x stay three characters long.
    /// </summary>
    [Theory]
    [InlineData("Kansas City", "KAN")]
    [InlineData("A B C", "A B")]
    [InlineData("  x", "  X")]
    public void The_score_line_cuts_each_name_to_its_first_three_characters_blanks_included(string name, string shown)
    {
        var league = Season();
        // The away team is written first with its own score, so 21 precedes 14 although the home
        // score is set first.
        var game = new Fixture(league.teams[1], league.teams[2]) { HomeScore = 14, AwayScore = 21 };
        game.Away!.Name = name;
        Assert.Equal(shown + " 21 - 14 " + league.teams[1].Name[..3].ToUpperInvariant(), NewsText.ScoreLine(game));
    }

    [Fact]
    public void The_deadline_week_opens_with_the_red_warning_and_seven_trades_fill_the_rest_without_records_or_tips()
    {
        var league = Season(year: 3, week: 5);
        // Seven trades are more than the five lines can hold. The warning takes one, trades 1 to 4
        // the rest, and the record gets no place.
        league.recentTrades = [.. Enumerable.Range(1, 7).Select(i => "trade " + i)];
        league.recentRecords = [SingleGame("r")];
        var lines = NewsText.Headlines(league, new Rng(1));
        Assert.Equal([NewsText.DeadlineWarning, "trade 1\n", "trade 2\n", "trade 3\n", "trade 4\n"], lines);
        Assert.Equal("<color=red>THIS IS THE LAST WEEK FOR TRADES!</color>\n", lines[0]);
        // A week after the deadline the warning goes, which makes room for trade 5.
        league.Week = 6;
        Assert.Equal([.. Enumerable.Range(1, 5).Select(i => "trade " + i + "\n")], NewsText.Headlines(league, new Rng(1)));
    }

    [Fact]
    public void Without_trades_or_reportable_records_the_five_lines_are_tips_each_drawn_anew()
    {
        var league = Season(week: 2);
        // In week 2 of year one even a single-game record is held back, so all five lines have to
        // be tips.
        league.recentRecords = [SingleGame("too early")];
        var lines = NewsText.Headlines(league, new Rng(3));
        Assert.Equal(5, lines.Count);
        Assert.All(lines, l =>
        {
            Assert.StartsWith("<color=green>Tip:</color> ", l);
            Assert.EndsWith("\n", l);
            // Strips the coloured opening and the closing line break, which leaves the bare tip to
            // look up in the game's list.
            Assert.Contains(l[NewsText.TipOpen.Length..^1], Main.tips);
        });
    }

    [Fact]
    public void In_week_three_of_year_one_single_game_records_show_and_season_and_career_records_wait()
    {
        var league = Season(week: 3);
        string season = "<color=#FFFFFF>s</color> broke the single-season record for Sacks with <color=#FFD500>9</color>!";
        string career = "<color=#FFFFFF>c</color> broke the all-time record for Sacks with <color=#FFD500>9</color>!";
        // The season and career lines come first in the list, so the game records can only lead
        // the page if the other two are filtered out.
        league.recentRecords = [season, career, SingleGame("g"), SingleGame("h")];
        var lines = NewsText.Headlines(league, new Rng(1));
        Assert.Equal(SingleGame("g") + "\n", lines[0]);
        Assert.Equal(SingleGame("h") + "\n", lines[1]);
        Assert.All(lines.Skip(2), l => Assert.StartsWith(NewsText.TipOpen, l));
        // Year two lets the season record in but not the career one: three record lines, then two
        // tips. Year three adds the career record in second place, so the list order is kept.
        league.Year = 2;
        Assert.Equal(season + "\n", NewsText.Headlines(league, new Rng(1))[0]);
        Assert.Equal(3, NewsText.Headlines(league, new Rng(1)).Count(l => !l.StartsWith(NewsText.TipOpen, StringComparison.Ordinal)));
        league.Year = 3;
        Assert.Equal(career + "\n", NewsText.Headlines(league, new Rng(1))[1]);
    }

    [Fact]
    public void The_page_is_written_once_starts_small_and_a_tap_grows_it_over_the_shade_and_shrinks_it_again()
    {
        using var rig = new HomeRig();
        var page = rig.Home.newsAndReminders.FindChild("Newspaper")!;
        var paper = page.GetComponent<Newspaper>()!;
        var user = rig.User;
        var opponent = Opponent(user, user.Schedule[0]);
        Assert.Equal("LEAGUE NEWS Y1W1", HomeRig.TextOf(page.Find(HomeNames.NewsTitle)));
        Assert.Equal(user.Name + " to Take on " + opponent.Name + " in Coach's First Game", HomeRig.TextOf(page.Find(HomeNames.TopHeadline)));
        var panel = page.Find(HomeNames.NewsPanel)!;
        Assert.Equal("", HomeRig.TextOf(panel.FindChild(HomeNames.ScoreLine)));
        var grey = new Color(0.5f, 0.5f, 0.5f, 1f);
        // Looks up one part of a figure on the news panel and returns its image colour. The
        // expected values are team colours mixed half and half with grey, the user's on the
        // offender and the opponent's on the defender.
        Color Part(string figure, string part) => panel.FindChild(figure)!.FindChild(part)!.GetComponent<Image>()!.Color;
        Assert.Equal(GameUtility.ColorAverage(user.secondary, grey, 0.5f), Part(HomeNames.Offender, HomeNames.FigureHead));
        Assert.Equal(GameUtility.ColorAverage(user.primary, grey, 0.5f), Part(HomeNames.Offender, HomeNames.FigureLimbs));
        Assert.Equal(GameUtility.ColorAverage(opponent.primary, grey, 0.5f), Part(HomeNames.Defender, HomeNames.FigureBody));
        // Each headline ends in a line break, so the empty piece after the last one must be
        // dropped to count five.
        Assert.Equal(5, HomeRig.TextOf(page.Find(HomeNames.OtherHeadlines)).Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);

        Assert.False(paper.big);
        Assert.Equal(Newspaper.SmallPrompt, paper.tapText.Content);
        Assert.Equal(Color.clear, paper.cover.Color);
        paper.OnClick();
        Assert.True(paper.big);
        Assert.Equal(Newspaper.BigPrompt, paper.tapText.Content);
        // The page moves gradually, so the checks after two seconds allow a small distance and a
        // partly risen shade instead of exact end values.
        rig.Seconds(2f);
        var at = paper.rt.AnchoredPosition;
        Assert.True(Vector3.Distance(new Vector3(at.x, at.y, 0f), paper.bigPos) < 1f);
        Assert.True(paper.cover.Color.a > 0.6f * paper.coverColor.a);
        Assert.Equal(1f, paper.tapText.Transform.LocalScale.x, 2);

        paper.OnClick();
        rig.Frame();
        Assert.False(paper.big);
        rig.Seconds(2f);
        Assert.Equal(Color.clear, paper.cover.Color);
        // The prompt is scaled against the page so that its apparent size holds: with the page at
        // a quarter of its big scale, the text stands at 4.
        Assert.Equal(paper.bigScale.x / page.Transform.LocalScale.x, paper.tapText.Transform.LocalScale.x, 3);
        Assert.True(page.Transform.LocalScale.x < 0.3f);
        // Written once per visit: a change in the league shows only at the next visit.
        rig.League.Week = 2;
        // Switching panels and coming back does not count as a new visit, so the title keeps week
        // 1.
        rig.Home.Reset(rig.Home.standings);
        rig.Home.Reset(rig.Home.homeScreen);
        rig.Frame();
        Assert.Equal("LEAGUE NEWS Y1W1", HomeRig.TextOf(page.Find(HomeNames.NewsTitle)));
    }
}
