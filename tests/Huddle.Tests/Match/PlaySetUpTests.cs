/*
 * Tests what SetUpPlays leaves on the field: tokens, spots, colours, ball, chosen play and
 * freshness, as well as the change of possession at the third quarter. Ready brings a computer
 * field to a first down on the offense's own 25, and CheckUnit compares one side's tokens with its
 * play's instructions. Tests that set up repeatedly call Reset before each set-up and ignore
 * tokens that are still being destroyed. TokenPosition and BestAverage are also checked directly
 * with plain values.
 */
using Huddle.Game.AI;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public class PlaySetUpTests
{
    /// <summary>
    /// Cancels scheduled calls first, so that a pending set-up cannot run in place of the test's
    /// own. Direction 1 puts the home team on offense and -1 the away team.
    /// </summary>
    private static GameManager Ready(MatchRig rig, int direction)
    {
        var gm = rig.ComputerField;
        gm.CancelInvoke();
        gm.direction = direction;
        (gm.oTeam, gm.dTeam) = direction == 1 ? (gm.game.Home!, gm.game.Away!) : (gm.game.Away!, gm.game.Home!);
        // Needs the direction set beforehand, since the own 25 lies on opposite sides of the
        // centre for 1 and -1.
        gm.MoveLineToOwn25();
        gm.down = 1;
        return gm;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Every_token_of_a_bank_play_stands_at_its_spot_from_the_ball_in_its_sides_colours(int direction)
    {
        var rig = new MatchRig(plays: true);
        var gm = Ready(rig, direction);
        gm.SetUpPlays();
        Assert.True(gm.setUp);
        var los = gm.LineOfScrimmage.Position;
        var centre = (Vector2)gm.Transform.Position;
        // The ball lies one yard behind the line as the offense sees it; multiplying by the
        // direction makes the same check hold both ways.
        Assert.Equal(los.x - GameUtility.oneYard * direction, gm.ball.Transform.Position.x, 4);
        Assert.Equal(los.y + GameUtility.OOBOffset(), gm.ball.Transform.Position.y, 4);

        bool homeOffense = ReferenceEquals(gm.oTeam, gm.game.Home);
        var (oPri, oSec) = homeOffense ? (gm.homePrimary, gm.homeSecondary) : (gm.awayPrimary, gm.awaySecondary);
        var (dPri, dSec) = homeOffense ? (gm.awayPrimary, gm.awaySecondary) : (gm.homePrimary, gm.homeSecondary);
        CheckUnit(gm.offense.Children.ToList(), gm.currentOPlay!.Instructions.Select(kv => (kv.Key.Type, kv.Value.StartPos)).ToList(), los, centre, direction, true, oPri, oSec);
        CheckUnit(gm.defense.Children.ToList(), gm.currentDPlay!.Instructions.Select(kv => (kv.Key.Type, kv.Value.StartPos)).ToList(), los, centre, direction, false, dPri, dSec);
        Assert.Same(gm.offense.FindChild("qb"), gm.currentQB);
        Assert.Equal(gm.currentOPlay.ElligibleReceivers.Count, gm.elligibleReceivers.Count);
    }

    /// <summary>
    /// Pairs tokens and spots by index, so it relies on tokens being spawned in the order of the
    /// play's instructions. The counts are compared first, so that a missing token fails there and
    /// not as an index error.
    /// </summary>
    private static void CheckUnit(List<Huddle.Platform.Scenes.Entity> tokens, List<(string type, Vector2 start)> spots, Vector3 los, Vector2 centre, int direction, bool offense, Color pri, Color sec)
    {
        Assert.Equal(spots.Count, tokens.Count);
        for (int i = 0; i < spots.Count; i++)
        {
            var token = tokens[i];
            Assert.Equal(spots[i].type, token.Name);
            var want = GameManager.TokenPosition(los, centre, spots[i].start, direction, offense);
            float a = GameUtility.fieldWidth * GameUtility.oneYard;
            // The y of a start position is depth along the field, as a share of the field's width,
            // and defenders stand one yard further on. With direction -1, a defender whose start y
            // is 0 belongs at los.x minus one yard.
            float x = los.x + a * spots[i].start.y * direction + (offense ? 0f : GameUtility.oneYard * direction);
            Assert.Equal(Math.Clamp(x, centre.x - 56f * GameUtility.oneYard, centre.x + 56f * GameUtility.oneYard), want.x, 4);
            Assert.Equal(want.x, token.Transform.Position.x, 4);
            Assert.Equal(want.y, token.Transform.Position.y, 4);
            var stuff = token.FindChild("Stuff")!;
            Assert.Equal(pri, stuff.FindChild("Body1")!.GetComponent<SpriteRenderer>()!.Color);
            Assert.Equal(pri, stuff.FindChild("Body2")!.GetComponent<SpriteRenderer>()!.Color);
            Assert.Equal(sec, stuff.FindChild("Helmet")!.GetComponent<SpriteRenderer>()!.Color);
            // The two units need opposite flips for one direction: with 1 the offense is mirrored
            // and the defense is not, with -1 the reverse.
            bool mirrored = offense ? direction == 1 : direction == -1;
            Assert.Equal(mirrored ? -1f : 1f, stuff.Transform.LocalScale.x);
            var intelligence = token.GetComponent<PositionIntelligence>()!;
            Assert.NotNull(intelligence.Rated);
            // Each play is on its first call here, so its tokens carry the full freshness of 3.
            Assert.Equal(3, intelligence.multiplier);
        }
    }

    /// <summary>
    /// Both sides get the same start position, so the differences leave just the offsets between
    /// offense and defense. In the deep case the centre's x is 0, which lets the clamped x be
    /// compared with ClampValue directly.
    /// </summary>
    [Fact]
    public void Offensive_tokens_stand_the_sideline_offset_apart_from_defenders_and_none_beyond_56_yards()
    {
        var los = new Vector3(10f, 2f, 0f);
        var centre = new Vector2(0f, 2f);
        var o = GameManager.TokenPosition(los, centre, new Vector2(0.2f, -0.1f), 1, true);
        var d = GameManager.TokenPosition(los, centre, new Vector2(0.2f, -0.1f), 1, false);
        Assert.Equal(GameUtility.OOBOffset(), o.y - d.y, 4);
        Assert.Equal(GameUtility.oneYard, d.x - o.x, 4);
        var deep = GameManager.TokenPosition(new Vector3(11f, 2f, 0f), centre, new Vector2(0f, 0.5f), 1, true);
        Assert.Equal(GameUtility.ClampValue(), deep.x, 4);
    }

    /// <summary>
    /// The averages are 5 for a, 10 for b and c, and d has no runs. The second argument is the pick
    /// to beat, and a tie does not replace it: starting from b, the equal c ahead of it in the list
    /// changes nothing. Starting from a, c takes over and the later b only ties.
    /// </summary>
    [Fact]
    public void On_fourth_down_a_computer_offense_runs_its_best_average_play_and_a_tie_keeps_the_earlier()
    {
        OPlay Play(int runs, float yards)
        {
            var p = Huddle.Tests.AI.EmptyPlay.Of("run");
            p.timesRun = runs;
            p.totalYards = yards;
            return p;
        }
        var a = Play(2, 10f);
        var b = Play(2, 20f);
        var c = Play(2, 20f);
        var d = Play(0, 0f);
        Assert.Same(b, GameManager.BestAverage([a, b, c, d], d));
        Assert.Same(b, GameManager.BestAverage([a, c, b], b));
        Assert.Same(c, GameManager.BestAverage([a, c, b], a));
    }

    [Fact]
    public void A_play_the_roster_cannot_man_is_never_drawn_and_no_token_is_spawned_without_a_player()
    {
        var rig = new MatchRig(plays: true);
        var gm = Ready(rig, 1);
        var team = gm.oTeam;
        int Receivers(OPlay p) => p.Instructions.Keys.Count(k => k.Type == "wr");
        // The smallest number of receivers that any of the team's plays needs; cutting the roster
        // to it rules out the plays that need more while leaving some playable.
        int keep = team.OffensivePlays.Min(Receivers);
        while (team.players.Count(p => p.Type == "wr") > keep)
            team.players.Remove(team.players.Last(p => p.Type == "wr"));
        var playable = GameManager.Playable(team);
        Assert.NotEmpty(playable);
        Assert.All(playable, p => Assert.True(Receivers(p) <= keep));
        // Several set-ups in a row give the choice more than one chance to land on a play that
        // cannot be manned.
        for (int i = 0; i < 6; i++)
        {
            gm.Reset();
            gm.SetUpPlays();
            Assert.Contains(gm.currentOPlay!, playable);
        }
        // With no receiver left no play can be manned: the empty places stay empty.
        team.players.RemoveAll(p => p.Type == "wr");
        gm.Reset();
        gm.SetUpPlays();
        // Tokens of the previous set-up can still be among the children while they wait to be
        // destroyed, so they are left out.
        var tokens = gm.offense.Children.Where(t => !t.IsDestroying).ToList();
        Assert.DoesNotContain(tokens, t => t.Name == "wr");
        Assert.All(tokens, t => Assert.NotNull(t.GetComponent<PositionIntelligence>()!.Rated));
    }

    [Fact]
    public void The_first_set_up_of_the_third_quarter_gives_the_ball_to_the_first_defenders_on_their_25()
    {
        var rig = new MatchRig(plays: true);
        var gm = rig.ComputerField;
        gm.CancelInvoke();
        // Read before the set-up, which changes the team on offense and turns the direction round.
        var receiver = gm.secondHalfReceiver;
        int opening = gm.direction;
        gm.quarter = 3;
        gm.oTeam.OPlayMultipliers[gm.oTeam.OffensivePlays[0]] = 1;
        gm.SetUpPlays();
        Assert.True(gm.secondHalfNow);
        Assert.Same(receiver, gm.oTeam);
        Assert.Equal(-opening, gm.direction);
        Assert.Equal(90f * gm.direction, gm.offense.Transform.LocalRotation);
        Assert.All(gm.game.Home!.OPlayMultipliers.Values, v => Assert.Equal(3, v));
        Assert.Equal(gm.Transform.Position.x - 25f * GameUtility.oneYard * gm.direction, gm.LineOfScrimmage.Position.x, 4);
        // This call only hands the ball over: no play is set up yet, and another SetUpPlays is
        // scheduled instead.
        Assert.False(gm.setUp);
        Assert.True(gm.IsInvoking(nameof(GameManager.SetUpPlays)));
    }

    /// <summary>
    /// Tokens take the multiplier as it stands before the call is counted, and the team's value
    /// then drops by one. The three rounds give tokens 3, 2 and 1 and leave 2, 1 and 0 for the
    /// play.
    /// </summary>
    [Fact]
    public void The_users_calls_of_one_play_hand_its_tokens_freshness_three_two_one()
    {
        var rig = new MatchRig(plays: true);
        var gm = rig.UserFieldWithBall(true);
        var user = rig.User;
        var other = gm.dTeam;
        var play = GameManager.Playable(user)[0];
        foreach (int want in new[] { 3, 2, 1 })
        {
            gm.Reset();
            // Chosen again after each Reset, so that every round counts as a call of the same
            // play.
            gm.chosenOPlay = play;
            gm.SetUpPlays();
            Assert.True(gm.setUp);
            // Takes the first live token whatever its position; its multiplier stands for the
            // unit's.
            var qb = gm.offense.Children.First(t => !t.IsDestroying && t.GetComponent<PositionIntelligence>() is not null);
            Assert.Equal(want, qb.GetComponent<PositionIntelligence>()!.multiplier);
            Assert.Same(play, gm.currentOPlay);
            Assert.Same(user, gm.oTeam);
            Assert.Equal(want - 1, user.OPlayMultipliers[play]);
            // The user's calls must not wear out the opponent's defensive plays.
            Assert.All(other.DPlayMultipliers.Values, v => Assert.Equal(3, v));
        }
    }
}
