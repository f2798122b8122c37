/*
 * Pins the behaviour of the position classes as records: the power-up getters, a quarterback seen
 * through IPlayer, ID numbering, what creation fills in, the name lists, and players as map keys.
 * A parameterless constructor leaves the record unset, while one that takes a league or a team
 * draws ratings, ages and a name and takes the next ID. The ID counters, the random generator and
 * the cached name lists are static, so tests that depend on them call GameStatics.Reset before
 * they create players.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Model;

/// <summary>
/// xUnit runs the classes of one collection one after another, so no other class in it can move the
/// ID counters or the random sequence in the middle of a test.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class PlayerRecordTests
{
    /// <summary>
    /// The getter yields the larger of 120 and the stored rating while the flag is set: 85 reads as
    /// 120, but 130 stays 130 and is not pulled down.
    /// </summary>
    [Theory]
    [InlineData(85f, 120f)]
    [InlineData(130f, 130f)]
    public void A_juiced_rating_reads_at_least_120_and_clearing_the_flag_restores_it(float stored, float juiced)
    {
        var rb = new Runningback { speed = stored, hands = stored };
        rb.speedPowerUp = true;
        Assert.Equal(juiced, rb.Speed);
        // Each flag lifts its own rating only, and the lift lives in the getter. The field keeps
        // its value, so clearing the flag needs no undo step.
        Assert.Equal(stored, rb.Hands);
        Assert.Equal(stored, rb.speed);
        rb.speedPowerUp = false;
        Assert.Equal(stored, rb.Speed);

        var qb = new Quarterback { arm = stored, armPowerUp = true };
        Assert.Equal(juiced, qb.ArmStrength);
    }

    [Fact]
    public void A_quarterback_has_no_hands_and_three_quarters_of_his_stored_arm_as_strength()
    {
        var qb = new Quarterback { arm = 80f, armPowerUp = true };
        IPlayer p = qb;
        Assert.Equal(0f, p.Hands);
        // 80 × 0.75 = 60. The arm power-up is set here, so a getter built on the juiced arm would
        // give 90 instead.
        Assert.Equal(60f, p.Strength);
        // Writes through the interface are ignored for both ratings. If Strength wrote through to
        // the arm, the stored 80 checked below would change.
        p.Hands = 50f;
        p.Strength = 99f;
        Assert.Equal(0f, p.Hands);
        Assert.Equal(60f, p.Strength);
        Assert.Equal(80f, qb.arm);
    }

    [Fact]
    public void Juiced_looks_at_the_four_flags_of_the_class()
    {
        // Setting one flag is enough, and each class mixes its own: a quarterback has arm and
        // accuracy where the others have hands and strength.
        Assert.False(new Quarterback().Juiced);
        Assert.True(new Quarterback { accuracyPowerUp = true }.Juiced);
        Assert.True(new Quarterback { armPowerUp = true }.Juiced);
        Assert.True(new OLineman { strengthPowerUp = true }.Juiced);
        Assert.True(new DefensiveBack { handsPowerUp = true }.Juiced);
        Assert.True(new WideReceiver { sizePowerUp = true }.Juiced);
    }

    [Fact]
    public void Ids_count_up_per_position_from_a_fresh_start_and_continue_from_restored_counters()
    {
        var league = TestLeague.Empty();
        GameStatics.Reset();
        // An ID is the position's base plus its counter after counting up, so the first defensive
        // back gets 100000000 + 1. The bases lie 100 million apart, which keeps the positions from
        // colliding.
        Assert.Equal(100000001, new DefensiveBack(league).ID);
        Assert.Equal(100000002, new DefensiveBack(league).ID);
        Assert.Equal(200000001, new DLineman(league).ID);
        Assert.Equal(300000001, new OLineman(league).ID);
        Assert.Equal(400000001, new Quarterback(league).ID);
        Assert.Equal(500000001, new Runningback(league).ID);
        Assert.Equal(600000001, new WideReceiver(league, "draft").ID);

        // The parameterless constructor takes no number: the counter still stands at 1 from the
        // quarterback created above, so loading a record does not use up IDs.
        new Quarterback();
        Assert.Equal(1, Quarterback.idCount);

        // The counter holds the last number given out, not the next one. Restoring 500 makes the
        // next ID end in 501.
        DefensiveBack.idCount = 500;
        Assert.Equal(100000501, new DefensiveBack(league).ID);
    }

    [Fact]
    public void A_record_for_loading_has_nothing_set()
    {
        IPlayer p = new WideReceiver();
        Assert.Null(p.Stats);
        Assert.Null(p.StatChanges);
        Assert.Null(p.Name);
        Assert.Null(p.Type);
        Assert.Equal(0, p.ID);
    }

    [Fact]
    public void Veterans_and_prospects_start_in_the_league_year_the_draft_has_already_turned()
    {
        GameStatics.Reset();
        var league = TestLeague.Empty(year: 4);
        var team = TestLeague.BareTeam(league);

        IPlayer veteran = new OLineman(league);
        IPlayer forTeam = new DLineman(team);
        // The extra string argument makes a prospect: he gets a ScoutedPlayer and an age of 20 to
        // 24 instead of the veteran range.
        IPlayer prospect = new Quarterback(league, "d");

        Assert.Equal(4, veteran.StartYear);
        Assert.Null(veteran.ScoutedPlayer);
        Assert.Null(veteran.Team);
        // Passing a team sets the player's Team and League but does not put him on the roster; the
        // caller still has to add him.
        Assert.Same(team, forTeam.Team);
        Assert.Same(league, forTeam.League);
        Assert.Empty(team.players);
        Assert.Equal(4, prospect.StartYear);
        Assert.NotNull(prospect.ScoutedPlayer);
        Assert.InRange(prospect.Age, 20, 24);
    }

    [Fact]
    public void A_new_player_has_his_type_tracker_zero_changes_and_a_two_part_name()
    {
        GameStatics.Reset(7);
        var league = TestLeague.Empty();
        for (int i = 0; i < 200; i++)
        {
            IPlayer p = new Runningback(league);
            Assert.Equal("rb", p.Type);
            Assert.Equal(11, p.Stats.StatsSeason.Count);
            Assert.Equal([0f, 0f, 0f, 0f], p.StatChanges);
            Assert.False(p.StatChangesShown);
            // One capital, a dot, a space, then a surname of three letters or more, as in "Q.
            // Zed". Code that cuts the first three characters relies on exactly this prefix.
            Assert.Matches("^[A-Z]\\. [A-Z][a-z]{2,}$", p.Name);
            // The ball's name tag drops the initial, the dot and the space.
            Assert.True(p.Name[3..].Length >= 3);
            // Floats of this size are 8 apart, and the upper bound is itself a multiple of 8, so
            // it is compared exactly.
            Assert.InRange(p.RandomSeed, 0f, 123456792f);
        }
    }

    [Theory]
    [InlineData("qb", 21, 39, 33)]
    [InlineData("rb", 21, 35, 30)]
    [InlineData("dl", 21, 39, 30)]
    public void Veteran_ages_lie_in_the_class_range_and_never_above_the_retiring_age(string type, int min, int max, int retireMin)
    {
        GameStatics.Reset(3);
        var league = TestLeague.Empty();
        for (int i = 0; i < 300; i++)
        {
            IPlayer p = type switch
            {
                "qb" => new Quarterback(league),
                "rb" => new Runningback(league),
                _ => new DLineman(league),
            };
            Assert.InRange(p.Age, min, max);
            // The retiring age is drawn separately and then raised to the current age if it falls
            // below. A quarterback of 39 who draws 35 retires at 39.
            Assert.True(p.RetiringAge >= p.Age);
            Assert.True(p.RetiringAge >= retireMin);
        }
    }

    [Fact]
    public void The_name_lists_are_read_once_and_blank_lines_never_make_a_name()
    {
        GameStatics.Reset();
        try
        {
            // One usable entry per list leaves a single possible name. A blank line kept as an
            // entry could produce ". Zed", and an uncut carriage return would end up in the
            // surname.
            Huddle.Platform.Resources.TextResources.Register("firstNames", "Q\n\n");
            Huddle.Platform.Resources.TextResources.Register("lastNames", "Zed\r\n");
            Assert.Equal("Q. Zed", GameUtility.RandomName());
            // The lists were cached by the first call, so this registration has no effect yet; a
            // second read would give "W. Zed".
            Huddle.Platform.Resources.TextResources.Register("firstNames", "W\n");
            Assert.Equal("Q. Zed", GameUtility.RandomName());
        }
        finally
        {
            // Both the registered texts and the cached lists have to go, or later tests would go
            // on drawing "Q. Zed".
            Huddle.Platform.Resources.TextResources.Forget("firstNames");
            Huddle.Platform.Resources.TextResources.Forget("lastNames");
            GameUtility.ResetNameLists();
        }
    }

    [Fact]
    public void The_shipped_name_lists_hold_initials_and_at_least_500_surnames()
    {
        // LoadLines is called directly, past the cache in GameUtility, so this checks the
        // resources themselves.
        var first = Huddle.Platform.Resources.TextResources.LoadLines("firstNames");
        var last = Huddle.Platform.Resources.TextResources.LoadLines("lastNames");
        Assert.All(first, f => Assert.Matches("^[A-Z]$", f));
        Assert.True(last.Count >= 500);
        Assert.All(last, l => Assert.True(l.Length >= 3 && !l.Contains('\r')));
        Assert.Equal(last.Count, last.Distinct().Count());
    }

    [Fact]
    public void Players_are_map_keys_by_identity_and_a_replacement_takes_the_removed_slot()
    {
        var league = TestLeague.Empty();
        GameStatics.Reset();
        var five = new List<IPlayer>
        {
            new Quarterback(league), new WideReceiver(league), new WideReceiver(league),
            new Runningback(league), new OLineman(league),
        };
        var map = new OrderedMap<IPlayer, int>();
        for (int i = 0; i < five.Count; i++)
            map.Add(five[i], i);

        var newcomer = new WideReceiver(league);
        // The value has to be read before Remove, which takes it out together with the key.
        int instructions = map[five[2]];
        map.Remove(five[2]);
        map.Add(newcomer, instructions);

        // The newcomer stands at index 2, where the removed receiver was, not at the end. Two
        // receivers in the list also show that keys are told apart by object, not by type.
        Assert.Equal([five[0], five[1], newcomer, five[3], five[4]], map.Keys.ToList());
        Assert.Equal(2, map[newcomer]);
    }
}
