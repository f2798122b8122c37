/*
 * Checks the offensive and defensive styles: the preference tables they return, how each offence
 * rates a quarterback, and how often a team draws each style. The table and score tests create the
 * style objects directly. The nested class draws through Team.ResetPersonalities, which uses the
 * shared random stream, so it resets the seed and joins the GameStatics collection.
 */
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Model;

public class PersonalityTests
{
    [Fact]
    public void Every_call_returns_a_new_list()
    {
        IOffensePersonality o = new NeutralOffense();
        var counts = o.PreferredPlayerCounts();
        // Changing the returned list must leave the next call's list untouched; a shared list
        // would let one caller alter the preferences for others.
        counts[0] = 9;
        Assert.Equal([1, 2, 1, 2], o.PreferredPlayerCounts());
        IDefensePersonality d = new ConservativeDefense();
        d.PreferredPlayTags().Clear();
        Assert.Equal(["normal", "prevent"], d.PreferredPlayTags());
    }

    /// <summary>
    /// With arm 80 and accuracy 60, equal weights give 70. The aggressive 76 matches 0.8 × 80 + 0.2
    /// × 60, and the conservative 64 matches those weights reversed.
    /// </summary>
    [Theory]
    [InlineData(typeof(NeutralOffense), 70f)]
    [InlineData(typeof(AggressiveOffense), 76f)]
    [InlineData(typeof(ConservativeOffense), 64f)]
    public void Offences_weigh_arm_and_accuracy_differently(Type type, float score)
    {
        var o = (IOffensePersonality)Activator.CreateInstance(type)!;
        Assert.Equal(score, o.QuarterbackScore(new Quarterback { arm = 80, acc = 60 }), 3);
    }

    [Fact]
    public void The_tables_hold_the_preferences_of_each_style()
    {
        Assert.Equal([1, 3, 0, 2], new AggressiveOffense().PreferredPlayerCounts());
        Assert.Equal([1, 2, 2, 4, 8], new ConservativeOffense().MaximumYoungPlayerCounts());
        Assert.Equal(40f, new NeutralOffense().MaxFieldGoalDistance());
        Assert.Equal([4, 2], new AggressiveDefense().PreferredPlayerCounts());
        Assert.Equal([4, 4, 7], new NeutralDefense().MaximumYoungPlayerCounts());
        Assert.Equal("Conservative", new ConservativeDefense().Type());
    }

    [Collection(GameStaticsCollection.Name)]
    public class Draws
    {
        [Fact]
        public void Each_style_comes_up_about_a_third_of_the_time_on_each_side()
        {
            GameStatics.Reset(13);
            var team = TestLeague.BareTeam(TestLeague.Empty());
            var offence = new Dictionary<string, int>();
            var defence = new Dictionary<string, int>();
            for (int i = 0; i < 3000; i++)
            {
                team.ResetPersonalities();
                // Draws are counted under the runtime type name, and a style seen for the first
                // time starts from 0.
                offence[team.offensePersonality.GetType().Name] = offence.GetValueOrDefault(team.offensePersonality.GetType().Name) + 1;
                defence[team.defensePersonality.GetType().Name] = defence.GetValueOrDefault(team.defensePersonality.GetType().Name) + 1;
            }
            Assert.Equal(3, offence.Count);
            Assert.Equal(3, defence.Count);
            // 3000 draws over three styles should give about 1000 each. The margin of 150 is
            // nearly six standard deviations, so an even draw passes comfortably while a clearly
            // skewed one fails.
            Assert.All(offence.Values.Concat(defence.Values), n => Assert.InRange(n, 850, 1150));
        }
    }
}
