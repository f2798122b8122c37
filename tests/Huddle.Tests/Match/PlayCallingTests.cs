/*
 * Tests how plays are called: the computer's field goal decision, the average and the colour on a
 * play card, and the panel from which the user picks a play. The three theories pass plain values
 * to static GameManager functions and need no field. The facts build a MatchRig; the two about the
 * panel call SetUpPlays first, then read cards and arrows and select a play, which must become the
 * current one.
 */
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public class PlayCallingTests
{
    private static readonly IOffensePersonality Aggressive = new AggressiveOffense();
    private static readonly IOffensePersonality Neutral = new NeutralOffense();
    private static readonly IOffensePersonality Conservative = new ConservativeOffense();

    /// <summary>
    /// A number in brackets is that personality's range in yards: 35 lies inside 50 but outside 30,
    /// and 45 lies outside 40. A negative deficit is a lead, so -2 means up 2. Some neighbouring
    /// rows differ in a single input: with 8 s left in the 2nd quarter the aggressive offense kicks
    /// from 25 yards when the gain reaches and does not when it falls short.
    /// </summary>
    public static TheoryData<string, IOffensePersonality, float, int, bool, float, int, int, bool, bool> Kicks => new()
    {
        // what, personality, yards to goal, deficit, gain falls short, clock, quarter, down, overtime, kick
        { "35 yd out, conservative (50) on 4th", Conservative, 35f, 0, true, 20f, 1, 4, false, true },
        { "35 yd out, aggressive (30): never", Aggressive, 35f, 0, true, 5f, 4, 4, false, false },
        { "45 yd out, neutral (40): out of range in yards", Neutral, 45f, 0, true, 20f, 1, 4, false, false },
        { "2nd quarter, 8 s, down 11, neutral", Neutral, 30f, 11, true, 8f, 2, 1, false, true },
        { "2nd quarter, 8 s, down 11, aggressive, gain short", Aggressive, 25f, 11, true, 8f, 2, 1, false, false },
        { "2nd quarter, 8 s, down 11, aggressive, gain reaches", Aggressive, 25f, 11, false, 8f, 2, 1, false, true },
        { "4th quarter, 5 s, tied", Neutral, 30f, 0, false, 5f, 4, 2, false, true },
        { "4th quarter, 5 s, down 3", Neutral, 30f, 3, false, 5f, 4, 1, false, true },
        { "4th quarter, 5 s, down 4, 4th down", Neutral, 30f, 4, true, 5f, 4, 4, false, false },
        { "overtime 4th down", Neutral, 30f, -20, false, 0f, 4, 4, true, true },
        { "1st quarter 4th down, up 2, gain reaches", Neutral, 30f, -2, false, 20f, 1, 4, false, true },
        { "1st quarter 4th down, up 7, gain reaches", Neutral, 30f, -7, false, 20f, 1, 4, false, false },
        { "3rd down", Neutral, 20f, 0, true, 20f, 1, 3, false, false },
    };

    /// <summary>
    /// The row's label serves as the assertion message, so a failure names its situation.
    /// KickDecision takes the yards before the personality, the reverse of the row's order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kicks))]
    public void A_computer_offense_kicks_a_field_goal_when_its_rules_say_so(string what, IOffensePersonality personality, float yards, int deficit, bool gainShort, float clock, int quarter, int down, bool overTime, bool kick) =>
        Assert.True(kick == GameManager.KickDecision(yards, personality, deficit, gainShort, clock, quarter, down, overTime), what);

    /// <summary>
    /// Halves round to the even number: 5 yards in 2 runs is 2.5 and shows 2, while 7 in 2 is 3.5
    /// and shows 4. With no runs there is no average to divide out, and the line is empty.
    /// </summary>
    [Theory]
    [InlineData(3, 10f, "3yd/play")]
    [InlineData(2, 5f, "2yd/play")]
    [InlineData(2, 7f, "4yd/play")]
    [InlineData(0, 0f, "")]
    [InlineData(1, -4f, "-4yd/play")]
    public void A_card_shows_the_rounded_average_gain(int runs, float yards, string line) =>
        Assert.Equal(line, GameManager.StatsLine(runs, yards));

    /// <summary>
    /// Red is the floor: 1 and -2 give the same colour, so a value that has run below 1 still has a
    /// valid one.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 1f, 0f)]
    [InlineData(2, 1f, 235f / 255f, 4f / 255f)]
    [InlineData(1, 1f, 0f, 0f)]
    [InlineData(-2, 1f, 0f, 0f)]
    public void A_card_is_green_when_fresh_yellow_once_called_and_red_after(int freshness, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1f), GameManager.FreshnessColor(freshness));

    [Fact]
    public void The_defense_panel_draws_each_zone_at_play_scale_and_a_choice_sets_the_play_up()
    {
        var rig = new MatchRig(plays: true);
        var gm = rig.UserFieldWithBall(false);
        gm.SetUpPlays();
        Assert.True(gm.playSelect.ActiveSelf);
        Assert.False(gm.fgButton.ActiveSelf);
        var plays = GameManager.Playable(rig.User, true);
        // Covers three cards at most, and fewer when the side has fewer playable plays.
        for (int k = 0; k < Math.Min(3, plays.Count); k++)
        {
            var card = gm.playSelectButtons[k]!;
            Assert.True(card.ActiveSelf);
            Assert.Equal("DEFENSE", card.FindChild("Type")!.GetComponent<Text>()!.Content);
            int i = 0;
            foreach (var (_, instructions) in plays[k].Instructions)
            {
                // Circles are numbered from 1 in the order of the play's instructions, hence the
                // increment before use.
                var marker = card.Find("Diagram/Circle" + (++i))!;
                var zone = marker.Children.FirstOrDefault(c => c.Name.StartsWith("Zone", StringComparison.Ordinal));
                // Comparing two booleans catches both a zone missing from zone coverage and a zone
                // drawn for any other coverage.
                Assert.Equal(instructions.CoverageType == "zone", zone is not null);
                if (zone is not null)
                    Assert.Equal(instructions.ZoneSize * GameManager.PreviewScale, RectTransform.Of(zone).SizeDelta);
            }
        }
        gm.SelectPlay1();
        gm.SelectPlay1();
        Assert.False(gm.playSelect.ActiveSelf);
        Assert.True(gm.setUp);
        Assert.Same(plays[0], gm.currentDPlay);
    }

    [Fact]
    public void With_four_plays_the_right_arrow_shows_first_and_one_press_shows_plays_two_to_four()
    {
        var rig = new MatchRig(plays: true);
        var gm = rig.UserFieldWithBall(true);
        var user = rig.User;
        // Pads with copies until four plays can be manned; the trim that follows cuts a longer
        // list back to four entries.
        while (GameManager.Playable(user).Count < 4)
            user.OffensivePlays.Add(GameManager.Playable(user)[0].Copy());
        user.OffensivePlays.RemoveRange(4, user.OffensivePlays.Count - 4);
        // Multipliers are kept per play, so the reset comes after the list has been edited.
        gm.ResetPlayMultipliers();
        gm.SetUpPlays();
        Assert.False(gm.leftArrow.ActiveSelf);
        Assert.True(gm.rightArrow.ActiveSelf);
        gm.RightArrow();
        Assert.Equal(1, gm.currentPSIndex);
        Assert.True(gm.leftArrow.ActiveSelf);
        Assert.False(gm.rightArrow.ActiveSelf);
        // Index 1 already shows the last play, so a further press must leave the index where it
        // is.
        gm.RightArrow();
        Assert.Equal(1, gm.currentPSIndex);
        // The third card at index 1 stands for list entry 1 + 2 = 3, the fourth play.
        gm.SelectPlay3();
        Assert.Same(user.OffensivePlays[3], gm.currentOPlay);
    }

    [Fact]
    public void The_field_goal_button_leaves_its_label_a_margin_on_both_sides()
    {
        var rig = new MatchRig();
        var fg = rig.UserField.fgButton;
        var label = fg.Find("Plate/Text")!.GetComponent<Text>()!;
        // Bold capitals of the bundled face run about 0.55 of the font size a letter.
        float width = new FixedWidthTextMeasurer(0.55f).Measure(label.Content, label.FontSize, label.Style);
        // Half the width left over is the margin on each side; the range rejects a cramped label
        // as well as an oversized button.
        Assert.InRange((RectTransform.Of(fg).Rect.width - width) / 2f, 30f, 80f);
    }
}
