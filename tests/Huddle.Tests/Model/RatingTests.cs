/*
 * Pins the arithmetic that turns raw ratings into scores from 0 to 100 and then into an overall,
 * and the random draws that create the ratings. GameUtility.Score measures a rating against the
 * mean and deviation that PlayerStats holds for the position, and UpdateOverall weighs such scores
 * and maps the sum with × 0.6 + 40. The outer tests work on fixed numbers; the nested Draws class
 * reseeds the shared generator and therefore joins the GameStatics collection.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Resources;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Model;

public class RatingTests
{
    /// <summary>
    /// The score is 50 plus 25 per deviation from the mean, held within 0 and 100. A quarterback
    /// arm of 88 with mean 70 and deviation 15 is 1.2 deviations up, so it scores 50 + 30 = 80.
    /// </summary>
    [Theory]
    [InlineData("qb", "speed", 45f, 50f)]
    [InlineData("rb", "strength", 95f, 100f)]
    [InlineData("rb", "strength", 120f, 100f)]
    [InlineData("db", "hands", 10f, 0f)]
    [InlineData("wr", "hands", 85f, 75f)]
    public void Score_is_50_at_the_mean_and_saturates_two_deviations_out(string pos, string key, float rating, float score)
    {
        Assert.Equal(score, GameUtility.Score(pos, key, rating), 4);
    }

    [Theory]
    [InlineData("speed")]
    [InlineData("size")]
    [InlineData("arm")]
    [InlineData("accuracy")]
    public void A_juiced_quarterback_rating_scores_100(string key)
    {
        // The juiced rating has to lie at least two deviations above each of these means to reach
        // the cap. For arm, with mean 70 and deviation 15, that takes 100 or more.
        Assert.Equal(100f, GameUtility.Score("qb", key, GameUtility.JuicedRating));
    }

    [Fact]
    public void PlayerStats_gives_a_fresh_table_per_call_in_key_order_and_none_for_unknown_codes()
    {
        var qb = GameUtility.PlayerStats("qb")!;
        // The key order is part of the contract: callers such as AtTheMeans take the rows by
        // position.
        Assert.Equal(["speed", "size", "arm", "accuracy"], qb.Keys.ToList());
        Assert.Equal([70f, 15f], qb["arm"]);
        // The write goes into the first table's row; a shared row would show 1 in the next call.
        qb["arm"][0] = 1f;
        Assert.Equal(70f, GameUtility.PlayerStats("qb")!["arm"][0]);
        Assert.Equal(["speed", "size", "hands", "strength"], GameUtility.PlayerStats("rb")!.Keys.ToList());
        Assert.Null(GameUtility.PlayerStats("k"));
        Assert.Null(GameUtility.PlayerStats(null));
    }

    public static TheoryData<IPlayer, float> AtTheMeans()
    {
        static T Mean<T>(T p, string type) where T : IPlayer
        {
            // Relies on the rows coming as speed, size, hands, strength, with the mean as the
            // first number of each.
            var row = GameUtility.PlayerStats(type)!.Values.Select(v => v[0]).ToArray();
            p.Type = type;
            p.Speed = row[0];
            p.Size = row[1];
            p.Hands = row[2];
            p.Strength = row[3];
            return p;
        }
        // The quarterback cannot go through Mean: his Hands and Strength setters do nothing, so
        // his arm and accuracy would stay 0.
        var qb = new Quarterback { speed = 45, size = 65, arm = 70, acc = 70, Type = "qb" };
        // At the means every score is 50, and weights that add up to 1 give 50 × 0.6 + 40 = 70. A
        // receiver's 67 corresponds on that scale to a weighted sum of 45.
        return new TheoryData<IPlayer, float>
        {
            { Mean(new Runningback(), "rb"), 70f },
            { Mean(new OLineman(), "ol"), 70f },
            { Mean(new DLineman(), "dl"), 70f },
            { Mean(new DefensiveBack(), "db"), 70f },
            { Mean(new WideReceiver(), "wr"), 67f },
            { qb, 70f },
        };
    }

    [Theory]
    [MemberData(nameof(AtTheMeans))]
    public void A_player_rated_at_the_means_has_overall_70_and_a_receiver_67(IPlayer p, float overall)
    {
        p.UpdateOverall();
        Assert.Equal(overall, p.Overall, 3);
    }

    [Theory]
    [InlineData(88f, 76f)]
    [InlineData(76f, 88f)]
    public void A_quarterback_weighs_his_weaker_of_arm_and_accuracy_more(float arm, float accuracy)
    {
        // Arm 88 scores 80 and accuracy 76 scores 60 (or the other way round).
        var qb = new Quarterback { arm = arm, acc = accuracy, size = 65, speed = 45, Type = "qb" };
        // The stronger score weighs 0.35 and the weaker 0.45: 28 + 27 + 2.5 + 7.5 = 65, and 65 ×
        // 0.6 + 40 = 79. With the two weights exchanged the result would be 80.2.
        qb.UpdateOverall();
        Assert.Equal(79f, qb.Overall, 3);
    }

    [Fact]
    public void A_quarterback_overall_reads_the_juiced_ratings()
    {
        var qb = new Quarterback { arm = 70, acc = 70, size = 65, speed = 45, Type = "qb", armPowerUp = true };
        qb.UpdateOverall();
        // The juiced arm scores 100 and so becomes the stronger one with weight 0.35: 35 + 22.5 +
        // 2.5 + 7.5 = 67.5, which gives 80.5.
        Assert.Equal((100 * 0.35f + 50 * 0.45f + 50 * 0.05f + 50 * 0.15f) * 0.6f + 40, qb.Overall, 3);
        var ol = new OLineman { speed = 35, size = 75, hands = 45, strength = 70, Type = "ol", strengthPowerUp = true };
        ol.UpdateOverall();
        // A lineman's overall is built from the stored ratings, so his strength power-up leaves it
        // at 70.
        Assert.Equal(70f, ol.Overall, 3);
    }

    /// <summary>
    /// xUnit treats a nested class as a test class of its own, so it needs its own collection
    /// attribute.
    /// </summary>
    [Collection(GameStaticsCollection.Name)]
    public class Draws
    {
        [Fact]
        public void Normal_draws_are_redrawn_into_their_bounds_and_never_NaN()
        {
            GameStatics.Reset(11);
            for (int i = 0; i < 20000; i++)
            {
                // With a deviation of 400 around 50, roughly nine raw draws in ten miss the
                // bounds, so the redrawing is exercised constantly.
                float v = Distribution.NormalDistribution(50f, 400f, 0f, 99f);
                Assert.False(float.IsNaN(v));
                Assert.InRange(v, 0f, 99f);
            }
        }

        [Fact]
        public void Uniform_draws_include_both_bounds()
        {
            GameStatics.Reset(5);
            var seen = new HashSet<int>();
            for (int i = 0; i < 500; i++)
                seen.Add(Distribution.UniformDistribution(1, 3));
            Assert.Equal([1, 2, 3], seen.Order().ToList());
        }

        // Creation draws speed and size, then the ages, then the two position ratings (a
        // quarterback's accuracy before his arm), then the name: a replay of that order on the
        // same seed gives the same player.
        [Fact]
        public void Creation_draws_in_the_fixed_order()
        {
            // The league is built before the reset, so nothing drawn while building it can shift
            // the sequence replayed below.
            var league = TestLeague.Empty();
            GameStatics.Reset(21);
            var qb = new Quarterback(league);
            var prospect = new DLineman(league, "d");

            GameStatics.Reset(21);
            // Creation takes one value from the generator before the speed. The replay has to use
            // it up too, or every later draw would be off by one.
            _ = Rng.Shared.Value;
            Assert.Equal(Distribution.NormalDistribution(45, 10, 0, 99), qb.speed);
            Assert.Equal(Distribution.NormalDistribution(65, 15, 0, 99), qb.size);
            Assert.Equal(Distribution.UniformDistribution(21, 39), qb.Age);
            // The retiring age is drawn even when the current age wins, so it always moves the
            // sequence on.
            Assert.Equal(Math.Max(qb.Age, Distribution.UniformDistribution(33, 40)), qb.RetiringAge);
            // Accuracy and arm share mean and deviation, so exchanging their draws would not show
            // in any statistic, only in this replay.
            Assert.Equal(Distribution.NormalDistribution(70, 15, 0, 99), qb.acc);
            Assert.Equal(Distribution.NormalDistribution(70, 15, 0, 99), qb.arm);
            Assert.Equal(NameReplay(), qb.Name);

            // The prospect was created straight after the quarterback on the same sequence, so the
            // replay carries on without another reset.
            _ = Rng.Shared.Value;
            Assert.Equal(Distribution.NormalDistribution(40, 10, 0, 99), prospect.speed);
            Assert.Equal(Distribution.NormalDistribution(65, 15, 0, 99), prospect.size);
            Assert.Equal(Distribution.UniformDistribution(20, 24), prospect.Age);
            Assert.Equal(Math.Max(prospect.Age, Distribution.UniformDistribution(33, 40)), prospect.RetiringAge);
            Assert.Equal(Distribution.NormalDistribution(35, 15, 0, 99), prospect.hands);
            Assert.Equal(Distribution.NormalDistribution(65, 15, 0, 99), prospect.strength);
            Assert.Equal(NameReplay(), prospect.Name);
        }

        /// <summary>
        /// Takes the initial first and the surname second, one draw each, which has to match the
        /// order in which creation builds a name.
        /// </summary>
        private static string NameReplay()
        {
            var first = TextResources.LoadLines("firstNames");
            var last = TextResources.LoadLines("lastNames");
            string initial = first[Rng.Shared.Range(0, first.Count)];
            return initial + ". " + last[Rng.Shared.Range(0, last.Count)];
        }
    }
}
