/*
 * Checks the texts UpdateScoreBoard writes and the ordinal suffixes numberSignature returns. The
 * board tests set GameManager's fields by hand, call UpdateScoreBoard once and read the text
 * components, so no play or clock has to run. Texts exist in pairs, one for each board, and the
 * two must agree.
 */
using Huddle.Game.Match;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Match;

[Collection(GameStaticsCollection.Name)]
public class ScoreBoardTests
{
    /// <summary>
    /// The clock rounds up to whole seconds: 0.4 shows 1 and 12.01 shows 13. Overtime replaces the
    /// clock line but keeps the down, while a finished game empties the down line. A kick reads PAT
    /// when it is worth 1 point; worth 3, it leaves the down showing.
    /// </summary>
    [Theory]
    [InlineData(30f, 1, 1, false, false, false, 0, "30 1st", "1st Down")]
    [InlineData(0.4f, 4, 3, false, false, false, 0, "1 4th", "3rd Down")]
    [InlineData(12.01f, 2, 2, false, false, false, 0, "13 2nd", "2nd Down")]
    [InlineData(5f, 3, 4, false, false, false, 0, "5 3rd", "4th Down")]
    [InlineData(0f, 4, 1, true, false, false, 0, "OT", "1st Down")]
    [InlineData(0f, 4, 2, false, true, false, 0, "FINAL", "")]
    [InlineData(20f, 2, 1, false, false, true, 1, "20 2nd", "PAT")]
    [InlineData(20f, 2, 1, false, false, true, 3, "20 2nd", "1st Down")]
    public void The_board_reads_the_clock_quarter_and_down(float clock, int quarter, int down, bool overTime, bool gameOver, bool kick, int kickScore, string clockLine, string downLine)
    {
        var rig = new MatchRig();
        var gm = rig.Field(0);
        gm.clock = clock;
        gm.quarter = quarter;
        gm.down = down;
        gm.overTime = overTime;
        gm.gameOver = gameOver;
        gm.fieldGoalInProgress = kick;
        gm.fieldGoalScore = kickScore;
        gm.UpdateScoreBoard();
        Assert.Equal(clockLine, gm.clockText.Content);
        Assert.Equal(clockLine, gm.clockText2.Content);
        Assert.Equal(downLine, gm.downText.Content);
        Assert.Equal(downLine, gm.downText2.Content);
    }

    [Fact]
    public void A_two_point_try_reads_2pt_Conv_and_the_scores_and_teams_show_on_both_boards()
    {
        var rig = new MatchRig();
        var gm = rig.Field(0);
        gm.twoPointConversionInProgress = true;
        gm.homeScore = 14;
        gm.awayScore = 7;
        gm.UpdateScoreBoard();
        Assert.Equal("2pt Conv", gm.downText.Content);
        Assert.Equal("14", gm.homeScoreText2.Content);
        Assert.Equal("7", gm.awayScoreText.Content);
        // The slice needs a team name of at least three characters and throws on a shorter one.
        Assert.Equal(gm.game.Home!.Name[..3].ToUpperInvariant(), gm.homeText.Content);
        Assert.Equal(gm.game.Away!.Name[..3].ToUpperInvariant(), gm.awayText2.Content);
    }

    /// <summary>
    /// 11 takes "th" although it ends in 1, and so does 0.
    /// </summary>
    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(0, "th")]
    public void Ordinals(int n, string suffix) => Assert.Equal(suffix, GameManager.numberSignature(n));
}
