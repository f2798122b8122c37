/*
 * Checks the short text form of a moment in a league, such as "2:4" or "3:off", and the scripted
 * play that runs a league up to it. LeaguePoint.Parse turns the text into year, week and stage,
 * and SeasonDriver.PlayTo plays a seeded league to that point. The last two tests use such a
 * league to check the MVP choice and the title screen's save slots.
 */
using Huddle.Game.Frontend;
using Huddle.Tests.Fixtures;
using Huddle.Tests.Frontend;

namespace Huddle.Tests.Scripted;

[Collection(GameStaticsCollection.Name)]
public sealed class LeaguePointTests
{
    [Theory]
    [InlineData("0:0", 0, 0, LeagueStage.Week)]
    [InlineData("2:4", 2, 4, LeagueStage.Week)]
    [InlineData("1:12", 1, 12, LeagueStage.Week)]
    [InlineData("3:off", 3, 12, LeagueStage.Offseason)]
    [InlineData("3:DRAFT", 3, 12, LeagueStage.AfterFreeAgency)]
    public void Points_read_year_and_week_or_stage(string text, int year, int week, LeagueStage stage)
    {
        var p = LeaguePoint.Parse(text);
        // Both stage words stand for week 12 of their year, and only the stage tells them apart.
        Assert.Equal(new LeaguePoint(year, week, stage), p);
        // The point writes itself in lower case, so "3:DRAFT" comes back as "3:draft".
        Assert.Equal(text.ToLowerInvariant(), p.ToString());
    }

    /// <summary>
    /// Year 0 does not take week 3 and later years have no week 0, weeks end at 12, and year 51 is
    /// too far.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("2")]
    [InlineData("0:3")]
    [InlineData("1:0")]
    [InlineData("1:13")]
    [InlineData("-1:4")]
    [InlineData("1:4:2")]
    [InlineData("51:1")]
    [InlineData("1:later")]
    public void Anything_else_is_refused(string text) => Assert.Throws<FormatException>(() => LeaguePoint.Parse(text));

    [Theory]
    [InlineData("0:0", 0, 0, false)]
    [InlineData("1:1", 1, 1, false)]
    [InlineData("1:3", 1, 3, false)]
    [InlineData("1:off", 1, 12, true)]
    [InlineData("1:draft", 1, 12, true)]
    public void Scripted_play_stops_at_the_point(string text, int year, int week, bool offseason)
    {
        // The statics get the same seed as the driver, before it builds the league.
        GameStatics.Reset(5);
        var league = new SeasonDriver(5).PlayTo(LeaguePoint.Parse(text));
        Assert.Equal(year, league.Year);
        Assert.Equal(week, league.Week);
        Assert.Equal(offseason, league.offseason);
        Assert.False(league.teams[0].isComputer);
        // The draft point lies after free agency, so no team may still have players pending.
        if (text.EndsWith("draft", StringComparison.Ordinal))
            Assert.All(league.teams, t => Assert.Empty(t.pendingPlayers));
    }

    [Fact]
    public void The_season_played_headless_names_its_mvp_as_the_screen_does()
    {
        GameStatics.Reset(5);
        var league = new SeasonDriver(5).PlayTo(LeaguePoint.Parse("1:12"));
        var mvp = Assert.IsAssignableFrom<Huddle.Game.Model.IPlayer>(league.mvp);
        // The headless league must hold the very player whom the MVP screen ranks first.
        Assert.Same(Huddle.Game.Hub.MVPScreen.Rank(league)[0], mvp);
        // Exactly one, so the award is counted and not counted twice.
        Assert.Equal(1, mvp.Stats.StatsTotal["MVPs"]);
    }

    [Fact]
    public void A_league_played_to_a_point_and_saved_shows_on_its_slot()
    {
        using var rig = new TitleRig(seed: 6);
        var league = new SeasonDriver(6).PlayTo(LeaguePoint.Parse("1:3"));
        // The slot is chosen before saving, and the menu is opened only afterwards, so that it
        // finds the saved league there.
        rig.Saves.Saves.currentSave = 2;
        Assert.True(rig.Saves.Save(league));
        rig.Menu.Play();
        Assert.Equal("Huddlers Y1 W3", rig.SlotText(2).Content);
        Assert.Equal(Huddle.Game.Leagues.League.Colors["navy"], rig.SlotImage(2, MainMenu.SlotGlowName).Color);
    }
}
