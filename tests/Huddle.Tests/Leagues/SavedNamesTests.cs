/*
 * Checks that names holding rich-text tags come back from a save as plain characters in trade
 * news, record news and record entries. Loaded plants the tagged names in a league, saves it and
 * reads it back; two tests then build a news line from that league, while the third makes a record
 * entry directly. Shown parses each news line, so a tag that took effect would drop out of the
 * text or change its style. xUnit makes a new instance, and so a new save rig, for each test.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

/// <summary>Names that came from a save file, markup in them, shown in the lines the news and the record book post.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SavedNamesTests : IDisposable
{
    private const string TeamName = "</color><b>X";
    private const string PlayerName = "<i>Y</i></color>";

    private readonly SaveRig rig = new(seed: 8);

    public void Dispose() => rig.Dispose();

    /// <summary>The shown text of a line, and whether any part of it is bold or italic.</summary>
    private static (string Text, bool Styled) Shown(string line)
    {
        // Joining the runs gives only the visible characters: a tag read as markup would be
        // missing here, so equality with the raw name proves it stayed text.
        var runs = RichText.Parse(line);
        return (string.Concat(runs.Select(r => r.Text)), runs.Any(r => r.Style != TextStyle.Regular));
    }

    /// <summary>A league saved with team 2 and one of its players named in markup, loaded back.</summary>
    private League Loaded()
    {
        var league = rig.NewGame();
        var team = league.teams[2];
        // Each game carries its teams' names as text of its own, so the old name is kept to find
        // those copies before the team itself is renamed.
        string old = team.Name;
        foreach (var game in league.schedule.SelectMany(w => w))
        {
            if (game.HomeName == old)
                game.HomeName = TeamName;
            if (game.AwayName == old)
                game.AwayName = TeamName;
        }
        team.Name = TeamName;
        team.players.First(p => p.Type == "qb").Name = PlayerName;
        Assert.True(rig.Save(league), rig.Saves.SaveError);
        // Dropping the held data first means the league returned below can only be the one Load
        // read, not the object just saved.
        rig.Saves.savedData = null;
        Assert.True(rig.Saves.Load(), rig.Saves.LoadError);
        return rig.Saves.savedData!.league!;
    }

    [Fact]
    public void A_saved_name_in_markup_shows_literally_in_the_trade_news()
    {
        var league = Loaded();
        var from = league.teams[2];
        var to = league.teams[3];
        var player = from.players.First(p => p.Name == PlayerName);
        var trade = new Trade(new Offer(from, [new PlayerToTrade(player)]), new Offer(to, [new PickToTrade(to.draftPicks[0])]));

        var (text, styled) = Shown(trade.ToString());

        Assert.Equal(TeamName + " is trading " + (int)player.Overall + " " + player.Type.ToUpperInvariant() + " " + PlayerName
            + " to " + to.Name + " for a round " + to.draftPicks[0].Round + " draft pick.", text);
        Assert.False(styled);
    }

    [Fact]
    public void A_saved_name_in_markup_shows_literally_in_the_record_news()
    {
        var league = Loaded();
        var player = league.teams[2].players.First(p => p.Name == PlayerName);
        player.Stats.StatsPrevGame["TouchdownsPassing"] = 9;

        league.recordBook.UpdateGameRecordBook(player);

        var (text, styled) = Shown(Assert.Single(league.recentRecords));
        Assert.Equal(TeamName + " QB " + PlayerName + " broke the single-game record for Passing TDs with 9!", text);
        Assert.False(styled);
    }

    [Fact]
    public void A_record_entry_read_from_a_save_with_markup_in_every_text_shows_it_literally_in_white()
    {
        // The last argument is a colour that tries to close its own tag and open a bold one, and
        // the line must then come out white. The position is upper-cased whole, tag included, so
        // the expected text has a capital B in it.
        var slot = new PlayerSlot(PlayerName, "<b>qb", TeamName, 7, 12, 2, 3, 1, "</color>single-game", "<i>Yards", "FF0000><b");

        var runs = RichText.Parse(slot.ToString());

        Assert.Equal(TeamName + " <B>QB " + PlayerName + " broke the </color>single-game record for <i>Yards with 12!", string.Concat(runs.Select(r => r.Text)));
        Assert.All(runs, r => Assert.Equal(TextStyle.Regular, r.Style));
        Assert.Equal(Huddle.Platform.Core.Color.white, runs[0].Color);
    }
}
