/*
 * Checks the two texts a trade produces: the news line from ToString and the diagnostic block that
 * Print writes to the log. Sample builds a trade of zero or more quarterbacks from one team
 * against a single pick from the other, with names and colours chosen so that the exact output is
 * known.
 */
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;
using static Huddle.Tests.Trades.TradeTestLeague;

namespace Huddle.Tests.Trades;

[Collection(GameStaticsCollection.Name)]
public class TradeTextTests
{
    private static (Trade Trade, Team A, Team B) Sample(int playersFromA)
    {
        var league = Ranked();
        var a = league.teams[0];
        var b = league.teams[1];
        a.Name = "Anchors";
        b.Name = "Bears";
        // Mixed with white: 0.6, 0.7, 0.8 -> 153, 178.5 (to the even 178), 204.
        a.primary = new Color(0.2f, 0.4f, 0.6f);
        b.primary = Color.black;
        var fromA = new List<TradeItem>();
        for (int i = 0; i < playersFromA; i++)
        {
            // Overalls are shown cut toward zero, so 71.9, 70.9 and 69.9 read 71, 70 and 69.
            var p = Join(a, "qb", 71.9f - i);
            p.Name = "Q" + i;
            fromA.Add(Item(p));
        }
        var pick = new DraftPick(2, "Bears");
        b.draftPicks.Add(pick);
        return (Between(a, fromA, b, [Item(pick)]), a, b);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "71 QB Q0")]
    [InlineData(2, "71 QB Q0 and 70 QB Q1")]
    [InlineData(3, "71 QB Q0, 70 QB Q1 and 69 QB Q2")]
    public void The_news_line_names_both_teams_in_their_pale_colours(int items, string list)
    {
        var (trade, _, _) = Sample(items);

        // Black mixed with white is 0.5, or 127.5, which rounds to the even 128, hex 80. With no
        // players the list is empty and two spaces stand between "trading" and "to".
        Assert.Equal("<color=#99B2CC>Anchors</color> is trading " + list
            + " to <color=#808080>Bears</color> for a round 2 draft pick.", trade.ToString());
    }

    [Fact]
    public void The_diagnostic_block_lists_both_sides_and_their_values()
    {
        var (trade, a, _) = Sample(1);
        // Differs from the 32 that Join sets, so the age in the block must come from the player.
        a.players[0].Age = 30;
        var lines = new List<string>();
        using (TestLog.AddSink((_, line) => lines.Add(line)))
            trade.Print();

        Assert.Equal(12, lines.Count);
        Assert.All(lines, l => Assert.True(l.StartsWith("<color=#FFFFFF>", StringComparison.Ordinal) && l.EndsWith("</color>", StringComparison.Ordinal)));
        // Strips the white colour tag that wraps each line, leaving the plain text to compare.
        string Body(int i) => lines[i]["<color=#FFFFFF>".Length..^"</color>".Length];
        Assert.Equal(new string('=', 59), Body(0));
        Assert.Equal("COMPLETED TRADE between Anchors and Bears", Body(1));
        Assert.Equal("From Anchors:", Body(3));
        Assert.Equal("71 QB Q0 (30yo)", Body(4));
        Assert.Equal("From Bears:", Body(6));
        Assert.Equal("Round 2 pick", Body(7));
        // Only the labels are checked here; the values themselves are tested in TradeValueTests.
        Assert.StartsWith("Anchors value: ", Body(9));
        Assert.StartsWith("Bears value: ", Body(10));
        Assert.Equal(new string('=', 59), Body(11));
    }
}
