/*
 * Plays a match frame by frame with a ScriptedUser at the controls and checks what it chose, from
 * its Tally and from the match state. Each test builds a MatchRig, puts the user on offence or
 * defence, and then loops: Feed gives the input, Clock.Frame advances the game. The loops stop at
 * the awaited event or at a frame limit, so a user who does nothing fails an assertion and does
 * not hang the run.
 */
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Scripted;
using Huddle.Tests.Fixtures;
using Huddle.Tests.Match;

namespace Huddle.Tests.Scripted;

[Collection(GameStaticsCollection.Name)]
public sealed class ScriptedUserTests
{
    private const float Yd = GameUtility.oneYard;

    // The user's offence lines up on 4th down this many yards from the goal line.
    private static GameManager FourthDown(MatchRig rig, float yardsToGoal, int down = 4)
    {
        var gm = rig.UserFieldWithBall(true);
        gm.down = down;
        var los = gm.LineOfScrimmage.Position;
        // The goal line is 50 yards from the field's own position along gm.direction, so 25 yards
        // to go puts the ball 25 yards past the middle and 45 puts it 5 past. Down and line are
        // set before SetUpPlays, which opens the play selection.
        gm.LineOfScrimmage.Position = new Vector3(gm.Transform.Position.x + (50f - yardsToGoal) * Yd * gm.direction, los.y, los.z);
        gm.SetUpPlays();
        Assert.True(gm.playSelect.ActiveSelf);
        return gm;
    }

    private static int UserScore(GameManager gm, Team user) => ReferenceEquals(gm.game.Home, user) ? gm.homeScore : gm.awayScore;

    [Fact]
    public void On_fourth_down_in_range_the_user_kicks_a_field_goal()
    {
        var rig = new MatchRig(plays: true);
        var gm = FourthDown(rig, 25f);
        var person = new ScriptedUser(rig.Engine, 5);
        bool kicked = false;
        // At most 1200 frames. The flag latches because fieldGoalInProgress drops back to false;
        // waiting for that drop lets the kick finish before the score is read.
        for (int i = 0; i < 60 * 20 && !(kicked && !gm.fieldGoalInProgress); i++)
        {
            person.Feed();
            rig.Clock.Frame();
            kicked |= gm.fieldGoalInProgress;
        }

        Assert.True(kicked);
        Assert.Equal(1, person.Tally.Kicks);
        Assert.Equal(0, person.Tally.Runs + person.Tally.Passes);
        // A 35-yard kick aimed between the posts is good.
        Assert.Equal(3, UserScore(gm, rig.User));
    }

    [Theory]
    [InlineData(45f, 4)]
    [InlineData(25f, 3)]
    public void Out_of_range_or_before_fourth_down_the_user_calls_a_play(float yardsToGoal, int down)
    {
        var rig = new MatchRig(plays: true);
        var gm = FourthDown(rig, yardsToGoal, down);
        var person = new ScriptedUser(rig.Engine, 5);
        // Cleared first, so that a play found after the loop can only have been set during it.
        gm.currentOPlay = null;
        for (int i = 0; i < 60 && gm.currentOPlay is null; i++)
        {
            person.Feed();
            rig.Clock.Frame();
        }

        Assert.NotNull(gm.currentOPlay);
        Assert.False(gm.fieldGoalInProgress);
        Assert.Equal(0, person.Tally.Kicks);
        Assert.Equal(gm.currentOPlay!.PlayType == "run" ? 1 : 0, person.Tally.Runs);
    }

    [Fact]
    public void On_defence_the_user_swipes_a_defender_at_the_carrier_and_lets_him_go_after()
    {
        var rig = new MatchRig(plays: true);
        // The swipe's particle burst is the host's, as the desktop registers it.
        ParticleTemplates.RegisterAll(rig.Engine.Templates);
        var gm = rig.UserFieldWithBall(false);
        gm.SetUpPlays();
        var person = new ScriptedUser(rig.Engine, 5);
        float? aim = null;
        bool letGo = false;
        // Stops early once the user's team is no longer the defence.
        for (int i = 0; i < 60 * 120 && !letGo && ReferenceEquals(gm.dTeam, rig.User); i++)
        {
            person.Feed();
            rig.Clock.Frame();
            var carrier = gm.ball.GetComponent<Ball>()!.Player;
            var swiped = gm.defense.Children.Select(d => d.GetComponent<Huddle.Game.AI.PositionIntelligence>()).FirstOrDefault(ai => ai is { swiped: true });
            if (aim is null && swiped is not null && carrier is not null)
                aim = Vector2.Dot(swiped.swipedDirection, ((Vector2)(carrier.Transform.Position - swiped.Transform.Position)).normalized);
            // A swipe flag cleared when the play is over does not count as letting go.
            letGo = aim is not null && swiped is null && gm.playInProgress;
        }

        Assert.True(person.Tally.DefenseSwipes > 0, person.Tally.ToString());
        // The swipe runs the defender at the carrier, and a later tap hands him back his own chase.
        Assert.True(aim > 0.8f, "aim " + aim);
        Assert.True(letGo);
    }
}
