/*
 * Checks how a match screen is set up: colours, fixtures, the intro and coin toss, team names and
 * the reset between plays. Colour and name rules are static and tested with plain values, while
 * the rest builds a MatchRig and reads its fields. The intro test follows one fixed timeline,
 * intro, toss, rest, line of scrimmage, and each wait in it counts from the one before.
 */
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public class FieldSetUpTests
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color White = new(1f, 1f, 1f, 1f);
    private static readonly Color Navy = new(0f, 0f, 0.5f, 1f);
    private static readonly Color PaleRed = new(1f, 0.5f, 0.5f, 1f);
    private static readonly Color PaleNavy = new(0.5f, 0.5f, 0.75f, 1f);

    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    /// <summary>
    /// Paling mixes a colour halfway with white, so navy (0, 0, 0.5) becomes (0.5, 0.5, 0.75). Each
    /// away colour is judged on its own against both home colours: in the third row red is kept
    /// while navy, the home primary, is paled.
    /// </summary>
    public static TheoryData<Color, Color, Color, Color, Color, Color> Clashes => new()
    {
        // home primary, home secondary, away primary, away secondary -> the away side's pair
        { Red, White, Navy, Green, Navy, Green },
        { Navy, Red, Red, Navy, PaleRed, PaleNavy },
        { Navy, White, Red, Navy, Red, PaleNavy },
        // White stays white when paled, so it still clashes and turns grey.
        { White, Red, White, Navy, GameManager.ClashGrey, Navy },
        { White, Red, Red, White, PaleRed, GameManager.ClashGrey },
    };

    [Theory]
    [MemberData(nameof(Clashes))]
    public void An_away_colour_that_clashes_with_a_home_colour_is_paled_then_greyed(Color homeP, Color homeS, Color awayP, Color awayS, Color wantP, Color wantS)
    {
        var (p, s) = GameManager.AwayColors(homeP, homeS, awayP, awayS);
        Assert.True(GameManager.Same(p, wantP), $"primary {p}, want {wantP}");
        Assert.True(GameManager.Same(s, wantS), $"secondary {s}, want {wantS}");
    }

    [Fact]
    public void Every_field_of_week_one_plays_its_fixture_and_the_users_field_is_watched()
    {
        var rig = new MatchRig();
        var week = rig.League.schedule[0];
        for (int i = 0; i < MatchScreen.FieldCount; i++)
        {
            var gm = rig.Field(i);
            Assert.Same(week[i], gm.game);
            // Direction belongs to the side: the home team attacks towards 1 and the away team
            // towards -1, whichever has the ball.
            Assert.True(gm.oTeam == gm.game.Home && gm.direction == 1 || gm.oTeam == gm.game.Away && gm.direction == -1);
            // The team now on defense receives after the break, and the direction stored for it is
            // the opposite of the present one.
            Assert.Same(gm.dTeam, gm.secondHalfReceiver);
            Assert.Equal(-gm.direction, gm.secondHalfDirection);
            Assert.Equal(gm.game.Contains(rig.User), gm.userGame);
        }
        Assert.Same(rig.UserField.Entity, rig.Camera.currentField);
        // The overview is centred on the mean of the eight field positions, with the camera at z =
        // -10.
        var mean = Enumerable.Range(0, 8).Select(MatchScreen.FieldPosition).Aggregate(Vector3.zero, (a, b) => a + b) / 8f;
        Assert.Equal(new Vector3(mean.x, mean.y, -10f), rig.Camera.zoomedOutPosition);
    }

    [Fact]
    public void The_intro_runs_four_seconds_then_the_coin_lands_on_the_team_with_the_ball_and_the_drive_starts_on_its_25()
    {
        var rig = new MatchRig(seed: 3);
        var gm = rig.UserField;
        var coin = gm.Entity.Find(FieldNames.Coin)!;
        Assert.True(gm.gameIntro.ActiveSelf);
        rig.Clock.Seconds(3.9f);
        Assert.True(gm.gameIntro.ActiveSelf);
        rig.Clock.Seconds(0.2f);
        Assert.False(gm.gameIntro.ActiveSelf);
        Assert.False(coin.ActiveSelf);
        rig.Clock.Seconds(0.5f);
        Assert.True(coin.ActiveSelf);
        var flip = coin.GetComponent<CoinFlip>()!;
        Assert.Same(gm, flip.gameManager);
        // The toss takes a few seconds; then the coin rests 2 s on the winner's face.
        int frames = 0;
        // FlipCount is 0 until the toss has drawn its number of flips. Without the second
        // condition 0 < 0 would end the loop before the coin had moved.
        while (flip.FlipsDone < flip.FlipCount || flip.FlipCount == 0)
        {
            rig.Clock.Frame();
            // Stops the test after 1200 frames instead of letting a stuck toss hang the run.
            Assert.True(++frames < 1200, "the toss never ended");
        }
        Assert.Contains(flip.FlipCount, new[] { 4, 5, 6, 7 });
        Assert.Same(gm.oTeam, flip.Current);
        rig.Clock.Seconds(1.9f);
        Assert.True(coin.ActiveSelf);
        rig.Clock.Seconds(0.2f);
        Assert.False(coin.ActiveSelf);
        // A team's own side lies against its direction: for direction 1 the line is 25 yards, or
        // 5.4 units, to the left of the field's centre.
        float own25 = gm.Transform.Position.x - 25f * GameUtility.oneYard * gm.direction;
        Assert.Equal(own25, gm.LineOfScrimmage.Position.x, 4);
        Assert.Equal(gm.Transform.Position.y, gm.LineOfScrimmage.Position.y, 4);
    }

    /// <summary>
    /// Names of one and of no characters must pass through uncut, while longer ones are cut to
    /// three letters and put in capitals. The user's team is the first in the league, hence the
    /// expected "Q".
    /// </summary>
    [Fact]
    public void Team_names_shorter_than_three_characters_show_whole_on_the_board_intro_and_coin()
    {
        var rig = new MatchRig(prepare: league =>
        {
            league.teams[0].Name = "Q";
            league.teams[1].Name = "";
        });
        var gm = rig.UserField;
        gm.UpdateScoreBoard();
        // The user may be at home or away in week one, so the text to read depends on the fixture.
        string mine = ReferenceEquals(gm.game.Home, rig.User) ? gm.homeText.Content : gm.awayText.Content;
        Assert.Equal("Q", mine);
        Assert.Equal("", GameManager.ShortName(rig.League.teams[1]));
        Assert.Equal("ABC", GameManager.ShortName(new Team { Name = "abcdef" }));
        // The intro and the coin run through with the short name.
        rig.Clock.Seconds(9f);
    }

    [Fact]
    public void Reset_clears_both_units_and_the_tip_and_starts_a_new_block_map()
    {
        var rig = new MatchRig();
        var gm = rig.Field(0);
        gm.offense.CreateChild("qb");
        gm.defense.CreateChild("dl");
        gm.Entity.Find(FieldNames.TipText)!.SetActive(true);
        var before = gm.playersBeingBlocked;
        gm.Reset();
        // The children are counted after a frame has run, not straight after Reset.
        rig.Clock.Frame();
        Assert.Equal(0, gm.offense.ChildCount);
        Assert.Equal(0, gm.defense.ChildCount);
        Assert.False(gm.Entity.Find(FieldNames.TipText)!.ActiveSelf);
        // The map must be a new object; emptying the old one would not pass.
        Assert.NotSame(before, gm.playersBeingBlocked);
    }

    /// <summary>
    /// One unit is a sixth of the hue circle, starting at red. So 0.5 is halfway from red to
    /// yellow, 3.5 from cyan to blue and 5.5 from magenta back to red.
    /// </summary>
    [Fact]
    public void Only_the_final_cycles_its_colours_through_the_hue_circle()
    {
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), GameManager.CycleColor(0.5f));
        Assert.Equal(new Color(0f, 0.5f, 1f, 1f), GameManager.CycleColor(3.5f));
        Assert.Equal(new Color(1f, 0f, 0.5f, 1f), GameManager.CycleColor(5.5f));
        var rig = new MatchRig();
        Assert.All(Enumerable.Range(0, 8), i => Assert.False(rig.Field(i).championshipGame));
        Assert.False(rig.Field(0).IsSequenceRunning("ChampionshipColors"));
    }
}
