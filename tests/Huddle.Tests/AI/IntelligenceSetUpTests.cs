/*
 * Checks the numbers that set-up derives, without building a field. ApplyRatings needs a player
 * with a team and league plus the freshness multiplier, so these tests create an intelligence with
 * new, call it and read the converted fields. Ratings pass through a skill factor, then a
 * difficulty bonus where one applies, then a GameUtility conversion. The last two tests call the
 * static route conversion directly.
 */
using Huddle.Game.AI;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Tests.AI;

public class IntelligenceSetUpTests
{
    private const float Yd = GameUtility.oneYard;

    /// <summary>
    /// Difficulty may be null, which one case of the skill factor test relies on.
    /// </summary>
    private static Team TeamOf(string? difficulty, bool computer)
    {
        var league = new League { difficulty = difficulty };
        return new Team { League = league, isComputer = computer };
    }

    /// <summary>
    /// The player gets the team's own league, so difficulty reads the same through either
    /// reference. No stats tracker is set, as rating conversion doesn't need one.
    /// </summary>
    private static T Rated<T>(Team team, float rating) where T : IPlayer, new()
    {
        var p = new T { Team = team, League = team.League };
        p.Speed = rating;
        p.Size = rating;
        p.Hands = rating;
        p.Strength = rating;
        return p;
    }

    private static WideReceiver Receiver(Team team, float rating = 80f) => Rated<WideReceiver>(team, rating);

    private static DefensiveBack Back(Team team, float rating = 80f) => Rated<DefensiveBack>(team, rating);

    /// <summary>
    /// Quarterbacks need arm and accuracy, which Rated cannot set through IPlayer.
    /// </summary>
    private static Quarterback Passer(Team team, float rating = 80f) => new()
    {
        Team = team,
        League = team.League,
        speed = rating,
        size = rating,
        arm = rating,
        acc = rating,
    };

    [Fact]
    public void A_player_rated_80_on_a_fresh_play_without_bonus_gets_the_reference_field_values()
    {
        // Easy with a computer team has no bonus, and multiplier 3 gives a skill factor of 1, so
        // the results below come from the plain rating of 80.
        var team = TeamOf("easy", computer: true);
        var qb = new QBIntelligence { player = Passer(team), multiplier = 3 };
        var wr = new WRIntelligence { player = Receiver(team), multiplier = 3 };
        qb.ApplyRatings();
        wr.ApplyRatings();

        Assert.Equal(1.2407f, wr.convertedSpeed, 1e-4f);
        Assert.Equal(0.14f, wr.convertedSize, 1e-5f);
        Assert.Equal(0.9261f, wr.convertedHands, 1e-4f);
        Assert.Equal(6.5f, qb.convertedArm, 1e-5f);
        Assert.Equal(8f, qb.convertedAcc, 1e-5f);
        Assert.Equal(0.85f, qb.convertedComp, 1e-5f);
        // The longest throw is 0.7 yd per rating point: 80 × 0.7 = 56.
        Assert.Equal(56f * Yd, qb.maxDistance, 1e-5f);
    }

    /// <summary>
    /// Each step of freshness below 3 costs 0.1 on easy, 0.15 on medium and 0.2 on hard, legendary
    /// or null. Medium at 1 is two steps down, 1 - 0.30 = 0.7; null at 1 gives 1 - 0.40 = 0.6.
    /// </summary>
    [Theory]
    [InlineData("easy", 3, 1.0f)]
    [InlineData("easy", 0, 0.7f)]
    [InlineData("medium", 2, 0.85f)]
    [InlineData("medium", 1, 0.7f)]
    [InlineData("hard", 3, 1.0f)]
    [InlineData("hard", 0, 0.4f)]
    [InlineData("legendary", 2, 0.8f)]
    [InlineData(null, 1, 0.6f)]
    public void A_staler_play_slows_every_token_by_the_difficultys_skill_factor(string? difficulty, int freshness, float k)
    {
        var wr = new WRIntelligence { player = Receiver(TeamOf(difficulty, computer: false)), multiplier = freshness };
        wr.ApplyRatings();

        Assert.Equal(k, wr.SkillFactor, 1e-5f);
        // The factor scales the rating before conversion: on legendary at 2 the speed comes from
        // 0.8 × 80 = 64. Size is left out of it, so a stale play doesn't shrink a token.
        Assert.Equal(GameUtility.ConvertedSpeed(k * 80f), wr.convertedSpeed, 1e-5f);
        Assert.Equal(0.14f, wr.convertedSize, 1e-5f);
    }

    /// <summary>
    /// Legendary shares its row values with easy here, although its skill factor matches hard. A
    /// change to the bonus table therefore must not assume that the two rules group the levels
    /// alike.
    /// </summary>
    [Theory]
    [InlineData("easy", false, 20f, 0f)]
    [InlineData("easy", true, 0f, 0f)]
    [InlineData("medium", false, 10f, 0f)]
    [InlineData("medium", true, 10f, 10f)]
    [InlineData("hard", false, 0f, 0f)]
    [InlineData("hard", true, 20f, 20f)]
    [InlineData("legendary", false, 20f, 0f)]
    [InlineData("legendary", true, 0f, 0f)]
    public void The_difficulty_bonus_helps_the_users_catchers_on_easier_levels_and_the_computers_everywhere_but_easy(
        string difficulty, bool computer, float catcherBonus, float passerAndDefenderBonus)
    {
        var team = TeamOf(difficulty, computer);
        var wr = new WRIntelligence { player = Receiver(team, 60f), multiplier = 3 };
        var db = new DBIntelligence { player = Back(team, 60f), multiplier = 3 };
        var qb = new QBIntelligence { player = Passer(team, 60f), multiplier = 3 };
        wr.ApplyRatings();
        db.ApplyRatings();
        qb.ApplyRatings();

        // Freshness 3 makes this 1, so the bonus is the whole difference. For a medium computer
        // team hands, arm and completion are converted from 60 + 10 = 70.
        float k = wr.SkillFactor;
        Assert.Equal(GameUtility.ConvertedHands(k * 60f + catcherBonus), wr.convertedHands, 1e-5f);
        Assert.Equal(GameUtility.ConvertedHands(k * 60f + passerAndDefenderBonus), db.convertedHands, 1e-5f);
        Assert.Equal(GameUtility.ConvertedArmStrength(k * 60f + passerAndDefenderBonus), qb.convertedArm, 1e-5f);
        Assert.Equal(GameUtility.ConvertedCompletionPercentage(k * 60f + passerAndDefenderBonus), qb.convertedComp, 1e-5f);
        // Accuracy and throwing distance take the skill factor but no bonus: the distance stays at
        // 60 × 0.7 = 42 yd on every level.
        Assert.Equal(GameUtility.ConvertedAccuracy(k * 60f), qb.convertedAcc, 1e-5f);
        Assert.Equal(k * 60f * 0.7f * Yd, qb.maxDistance, 1e-5f);
    }

    /// <summary>
    /// While juiced the rating is the larger of the stored value and 120: 70 and 95 both rise to
    /// 120, and 130 is kept rather than cut down.
    /// </summary>
    [Theory]
    [InlineData(70f, false, 70f)]
    [InlineData(70f, true, 120f)]
    [InlineData(95f, true, 120f)]
    [InlineData(130f, true, 130f)]
    public void A_juiced_rating_counts_as_at_least_120_on_the_field(float stored, bool juiced, float counted)
    {
        var wr = Receiver(TeamOf("easy", computer: true), stored);
        wr.speedPowerUp = juiced;
        var intelligence = new WRIntelligence { player = wr, multiplier = 3 };
        intelligence.ApplyRatings();

        Assert.Equal(GameUtility.ConvertedSpeed(counted), intelligence.convertedSpeed, 1e-5f);
        // The animator speed uses the raised rating too: 120 gives 1.35, the unjuiced 70 gives
        // 1.1.
        Assert.Equal(counted / 100f * 0.5f + 0.75f, intelligence.AnimatorSpeed, 1e-5f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_route_becomes_field_points_from_the_start_spot_in_the_attack_direction(int d)
    {
        const float u = GameUtility.fieldWidth * Yd;
        // A z other than 0 shows that the start's depth is carried into the points and not reset.
        var start = new Vector3(1f, 0.5f, -0.2f);
        List<Vector2> route = [new Vector2(0f, 0.1f), new Vector2(0.2f, 0.3f)];

        var points = PositionIntelligence.ConvertedPositions(route, d, start, 0f);

        Assert.Equal([new Vector3(1f + 0.1f * d * u, 0.5f, -0.2f), new Vector3(1f + 0.3f * d * u, 0.5f - 0.2f * d * u, -0.2f)], points);
        // Conversion returns new points and leaves the play's own route untouched, which matters
        // because a play's route can be converted again from another start.
        Assert.Equal(new Vector2(0.2f, 0.3f), route[1]);
    }

    [Fact]
    public void A_route_point_exactly_56_yards_from_the_centre_is_dropped_and_the_rest_are_run_in_order()
    {
        const float u = GameUtility.fieldWidth * Yd;
        // The start sits exactly on the limit, so a route point of zero lands on it and is
        // dropped: the limit itself is already out. The other two points lie back toward the
        // centre.
        var start = new Vector3(GameUtility.ClampValue(), 0f, 0f);
        var inside = new Vector2(0f, -0.5f);
        // The dropped point is in the middle, so the result also shows that a bad point doesn't
        // end the route and that the rest close up in order.
        List<Vector2> route = [inside, Vector2.zero, new Vector2(0f, -1f)];

        var points = PositionIntelligence.ConvertedPositions(route, 1, start, 0f);

        Assert.Equal([new Vector3(start.x - 0.5f * u, 0f, 0f), new Vector3(start.x - u, 0f, 0f)], points);
        // Same limit on the negative side, where dropping the one point leaves an empty list. Code
        // that uses the result has to cope with a route that has no points.
        Assert.Empty(PositionIntelligence.ConvertedPositions([Vector2.zero], -1, new Vector3(-GameUtility.ClampValue(), 0f, 0f), 0f));
    }
}
