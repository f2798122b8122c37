/*
 * Checks that UpdatePlayerLists leaves six position lists equal, element by element, to a filter
 * of activePlayers passed through SortPositionLists. One league lives through five rounds, so
 * later rounds start from lists built earlier, with nothing changed, a rating altered or players
 * appended.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public class PositionListSortTests
{
    /// <summary>
    /// The first six codes stand in the order of the lists array below, since index k reads both;
    /// "kk" is drawn for players but has no list there.
    /// </summary>
    private static readonly string[] Types = ["qb", "wr", "rb", "ol", "dl", "db", "kk"];

    [Theory]
    [InlineData(0, 1)]
    [InlineData(12, 2)]
    [InlineData(60, 3)]
    [InlineData(400, 4)]
    [InlineData(1500, 5)]
    public void Kept_extended_and_rebuilt_lists_equal_filling_and_insertion_sorting_each_even_with_ties_and_NaN(int size, int seed)
    {
        GameStatics.Reset(seed);
        var rng = new Rng(seed);
        var league = TestLeague.Empty();
        void Join(int count)
        {
            for (int i = 0; i < count; i++)
            {
                int roll = rng.Range(0, 40);
                // Ratings fall on 0, 5, ... 55, so ties are frequent, and -0f ties with 0f.
                float overall = roll == 0 ? float.NaN : roll == 1 ? -0f : rng.Range(0, 12) * 5f;
                league.activePlayers.Add(TestLeague.Rated(Types[rng.Range(0, Types.Length)], overall));
            }
        }
        Join(size);

        for (int round = 0; round < 5; round++)
        {
            var kept = league.quarterbacks;
            league.UpdatePlayerLists();
            Assert.NotSame(kept, league.quarterbacks);
            var lists = new[]
            {
                league.quarterbacks, league.wideReceivers, league.runningbacks, league.oLinemen, league.dLinemen,
                league.defensiveBacks,
            };
            for (int k = 0; k < lists.Length; k++)
            {
                var expected = league.activePlayers.Where(p => p.Type == Types[k]).ToList();
                league.SortPositionLists(expected);
                Assert.Equal(expected, lists[k]);
            }
            // An empty league has no player to pick; the new rating is checked in round 2.
            if (round == 1 && size > 0)
                league.activePlayers[rng.Range(0, size)].Overall = 30f;
            if (round >= 2)
                Join(round * 7);
        }
    }
}
