/*
 * Follows the playoffs from the final standings to the champion and the draft order.
 * EndRegularSeason ranks the teams and sets up four games, EndQuarterfinals and EndSemifinals add
 * the next round to the same list, and EndFinals closes the season. The methods must be called in
 * that order, with the results entered in between, which Result does without playing a game. The
 * last tests cover new personalities for the worst teams and the comparers for each side of the
 * ball.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public class PlayoffTests
{
    /// <summary>Sixteen teams whose standings are team 0 best down to team 15 worst.</summary>
    private static League RankedLeague()
    {
        var league = TestLeague.WithComputerTeams(16, 3);
        for (int i = 0; i < 16; i++)
            league.teams[i].Stats.StatsSeason["Wins"] = 15 - i;
        // Shuffled so the seeding cannot lean on the list order.
        league.teams.Reverse();
        return league;
    }

    /// <summary>
    /// Seed n is the team named n - 1, so seed 1 is "Team 0". The lookup goes by name because the
    /// team list has been reversed.
    /// </summary>
    private static Team Seed(League league, int seed) => league.GetTeam("Team " + (seed - 1))!;

    private static void Result(Huddle.Game.Model.Game game, int home, int away)
    {
        game.HomeScore = home;
        game.AwayScore = away;
        game.HasBeenPlayed = true;
    }

    [Fact]
    public void The_eight_best_teams_are_seeded_1v8_4v5_2v7_3v6_with_the_better_seed_at_home()
    {
        var league = RankedLeague();
        league.EndRegularSeason();

        // The order of the games matters: the winners of games 0 and 1 meet next, as do those of
        // games 2 and 3, so seeds 1 and 2 cannot meet before the final.
        int[,] expected = { { 1, 8 }, { 4, 5 }, { 2, 7 }, { 3, 6 } };
        Assert.Equal(4, league.playoffGames.Count);
        for (int i = 0; i < 4; i++)
        {
            Assert.Same(Seed(league, expected[i, 0]), league.playoffGames[i].Home);
            Assert.Same(Seed(league, expected[i, 1]), league.playoffGames[i].Away);
            Assert.False(league.playoffGames[i].HasBeenPlayed);
        }
        Assert.True(league.playoffs);
        Assert.Equal(Enumerable.Range(0, 16).Select(i => "Team " + i), league.finalStandingsStrings);
        Assert.Equal(league.finalStandingsStrings, league.GetFinalStandings().Select(t => t.Name));
        // Seeds 1 to 8 get one playoff berth each and the other eight none.
        for (int seed = 1; seed <= 16; seed++)
            Assert.Equal(seed <= 8 ? 1 : 0, Seed(league, seed).Stats.StatsSeason["PlayoffBerths"]);
    }

    [Fact]
    public void Winners_meet_with_the_better_seed_at_home_and_a_draw_goes_to_the_away_team()
    {
        var league = RankedLeague();
        league.EndRegularSeason();
        Result(league.playoffGames[0], 30, 10); // seed 1 wins
        Result(league.playoffGames[1], 10, 30); // seed 5 wins
        Result(league.playoffGames[2], 14, 14); // drawn: seed 7 goes through
        Result(league.playoffGames[3], 20, 17); // seed 3 wins

        league.EndQuarterfinals();

        Assert.Equal(6, league.playoffGames.Count);
        Assert.Same(Seed(league, 1), league.playoffGames[4].Home);
        Assert.Same(Seed(league, 5), league.playoffGames[4].Away);
        // Seed 3 won the later of the two games, yet plays at home: the seed decides, not the
        // position in the list.
        Assert.Same(Seed(league, 3), league.playoffGames[5].Home);
        Assert.Same(Seed(league, 7), league.playoffGames[5].Away);

        Result(league.playoffGames[4], 3, 7); // seed 5 wins
        Result(league.playoffGames[5], 0, 9); // seed 7 wins
        league.EndSemifinals();

        Assert.Equal(7, league.playoffGames.Count);
        Assert.Same(Seed(league, 5), league.playoffGames[6].Home);
        Assert.Same(Seed(league, 7), league.playoffGames[6].Away);
        Assert.True(league.playoffs);
    }

    [Fact]
    public void A_final_drawn_at_21_all_crowns_the_away_team_and_opens_the_off_season()
    {
        var league = RankedLeague();
        // The raise is set here so that the cap figures checked below start from a known value.
        league.yearlyCapIncrease = 10f;
        league.EndRegularSeason();
        // Home wins throughout leave seeds 1, 4, 2 and 3, then 1 and 2. The final therefore has
        // seed 1 at home and seed 2 away.
        for (int i = 0; i < 4; i++)
            Result(league.playoffGames[i], 1, 0);
        league.EndQuarterfinals();
        Result(league.playoffGames[4], 1, 0);
        Result(league.playoffGames[5], 1, 0);
        league.EndSemifinals();
        Result(league.playoffGames[6], 21, 21);

        league.EndFinals();

        Assert.Same(Seed(league, 2), league.reigningChamp);
        Assert.Same(league.playoffGames[6].Away, league.reigningChamp);
        Assert.False(league.playoffs);
        Assert.True(league.offseason);
        Assert.Equal(145f, league.standardSalaryCap);
        // The yearly raise shrinks as well, from 10 to 8.5, once the season is closed.
        Assert.Equal(8.5f, league.yearlyCapIncrease);
        Assert.All(league.teams, t => Assert.False(float.IsNaN(t.CapSpace)));

        league.UpdatePlayoffDraftOrder();
        // Teams pick in the order they went out, the worse seed first within a round: seeds 8 to
        // 5, then 4 and 3, then the beaten finalist. The champion picks last, although he was
        // seeded below that finalist.
        Assert.Equal(["Team 7", "Team 6", "Team 5", "Team 4", "Team 3", "Team 2", "Team 0", "Team 1"], league.playoffDraftOrder);
    }

    [Fact]
    public void The_four_worst_teams_get_new_personalities_at_the_end_of_the_regular_season()
    {
        var league = RankedLeague();
        // The old personality objects are kept by reference, since the check below asks whether a
        // team still holds the same objects, not equal ones.
        var before = league.teams.ToDictionary(t => t, t => (t.offensePersonality, t.defensePersonality));

        league.EndRegularSeason();

        foreach (var team in league.teams)
        {
            // Places count from 0, so 12 to 15 are the last four of sixteen.
            bool worst = league.finalStandingsStrings.IndexOf(team.Name) >= 12;
            // This turns false as soon as either side has a new object; the other twelve teams
            // must have kept both.
            bool same = ReferenceEquals(before[team].offensePersonality, team.offensePersonality)
                && ReferenceEquals(before[team].defensePersonality, team.defensePersonality);
            Assert.Equal(!worst, same);
        }
    }

    [Fact]
    public void Side_comparers_rank_most_points_scored_and_fewest_points_allowed_first()
    {
        var league = TestLeague.WithComputerTeams(3, 4);
        var (a, b, c) = (league.teams[0], league.teams[1], league.teams[2]);
        a.Stats.StatsSeason["PointsFor"] = 100;
        b.Stats.StatsSeason["PointsFor"] = 300;
        c.Stats.StatsSeason["PointsFor"] = 200;
        a.Stats.StatsSeason["PointsAgainst"] = 50;
        b.Stats.StatsSeason["PointsAgainst"] = 10;
        c.Stats.StatsSeason["PointsAgainst"] = 50;

        var byOffense = new List<Team> { a, b, c };
        byOffense.Sort(new League.OffenseComp());
        Assert.Equal([b, c, a], byOffense);
        // Both allowed 50 points and tie at 0, although they scored 100 and 200: the defensive
        // comparer looks at points against alone.
        Assert.Equal(0, new League.DefenseComp().Compare(a, c));
        Assert.True(new League.DefenseComp().Compare(b, a) < 0);
    }
}
