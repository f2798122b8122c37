/*
 * Checks the fixed round table that pairs sixteen slots, and the eight-week season that
 * GenerateSchedule builds for a founded league. Both tests collect the pairs they meet in a set,
 * so a repeated meeting fails at once, and count home games to check how they are shared out. The
 * last test covers regeneration, where the schedule list stays the same object while its games are
 * new.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// founding a league uses static game state.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class ScheduleTests
{
    [Fact]
    public void Round_table_pairs_every_two_slots_exactly_once_with_slot_13_always_at_home()
    {
        var pairs = new HashSet<(int, int)>();
        var homeCounts = new int[ScheduleRoundTable.SlotCount];
        foreach (var round in ScheduleRoundTable.Rounds)
        {
            Assert.Equal(8, round.Length);
            Assert.Equal(16, round.SelectMany(p => new[] { p.Home, p.Away }).Distinct().Count());
            foreach (var (home, away) in round)
            {
                // Ordering the two slots makes 3 at 9 and 9 at 3 the same pair, so Add returns
                // false for a rematch with the sides swapped.
                Assert.True(pairs.Add((Math.Min(home, away), Math.Max(home, away))));
                homeCounts[home]++;
            }
        }
        Assert.Equal(15, ScheduleRoundTable.Rounds.Count);
        // Sixteen slots give 16 * 15 / 2 = 120 pairs, and the home counts agree: 15 for slot 13
        // plus 15 * 7 for the others.
        Assert.Equal(120, pairs.Count);
        for (int slot = 0; slot < 16; slot++)
            Assert.Equal(slot == 13 ? 15 : 7, homeCounts[slot]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(4242)]
    public void A_season_is_eight_weeks_in_which_every_team_plays_once_and_meets_nobody_twice(int seed)
    {
        var league = LeagueFixture.Found(seed);
        league.GenerateSchedule();

        Assert.Equal(8, league.schedule.Count);
        var pairs = new HashSet<(int, int)>();
        var homeGames = league.teams.ToDictionary(t => t, _ => 0);
        foreach (var week in league.schedule)
        {
            Assert.Equal(8, week.Count);
            var playing = week.SelectMany(g => new[] { g.Home, g.Away }).ToList();
            Assert.Equal(16, playing.Distinct().Count());
            foreach (var game in week)
            {
                Assert.NotSame(game.Home, game.Away);
                Assert.True(pairs.Add((Math.Min(game.Home!.ID, game.Away!.ID), Math.Max(game.Home.ID, game.Away.ID))));
                Assert.False(game.HasBeenPlayed);
                homeGames[game.Home]++;
            }
        }
        Assert.Single(homeGames.Values, n => n == 8);
        Assert.Equal(64, homeGames.Values.Sum());

        foreach (var team in league.teams)
        {
            // Single throws unless the team plays exactly once that week, and the team's own list
            // must hold the same game objects in week order.
            var expected = league.schedule.Select(week => week.Single(g => g.Contains(team))).ToList();
            Assert.Equal(expected.Count, team.Schedule.Count);
            for (int i = 0; i < expected.Count; i++)
                Assert.Same(expected[i], team.Schedule[i]);
        }
    }

    [Fact]
    public void A_new_schedule_replaces_the_old_one_in_the_same_list()
    {
        var league = LeagueFixture.Found(3);
        var list = league.schedule;
        // The games are copied out before regenerating, because the list itself is reused and
        // would no longer show them.
        var oldGames = league.schedule.SelectMany(w => w).ToHashSet();

        league.GenerateSchedule();

        Assert.Same(list, league.schedule);
        Assert.DoesNotContain(league.schedule.SelectMany(w => w), oldGames.Contains);
        Assert.All(league.teams, t => Assert.DoesNotContain(t.Schedule, oldGames.Contains));
    }
}
