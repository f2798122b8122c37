/*
 * Checks the playoff bracket screen against leagues played to a chosen stage. A test builds its
 * league with Playoffs, which settles the rounds in order, then opens the screen on it through
 * PostseasonRig and reads slots back with LookOf, Looks and Shown. Slots 0 to 7 hold the
 * quarter-final pairs, home before away, 8 to 11 the winners of those games, 12 and 13 the
 * semi-final winners and 14 the champion. Opening the screen after the final also rewrites the
 * league's playoffDraftOrder, so changes to the league must be made before the rig is constructed.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;
using static Huddle.Tests.Hub.PostseasonRig;

namespace Huddle.Tests.Hub;

/// <summary>
/// The league builder resets the shared GameStatics, so these tests belong to the collection that
/// groups users of that state.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PlayoffBracketTests
{
    /// <summary>
    /// The first letters must stay distinct, because Looks shortens a slot to the first letter of
    /// its value.
    /// </summary>
    private enum Look
    {
        Untouched,
        FadingIn,
        AtOnce,
    }

    /// <summary>
    /// Derives a slot's look from the settings of its two animations, not from the colour on
    /// screen, so the answer does not depend on how many frames have run.
    /// </summary>
    private static Look LookOf(PlayoffBracketStuff bracket, int slot)
    {
        var lerp = bracket.Label(slot)!.GetComponent<TextLerpColor>()!;
        var fill = bracket.GlowOf(slot)!.GetComponent<FillImageToTarget>()!;
        // Label and glow must agree on whether they animate, otherwise a slot would be half faded
        // and have no single look.
        Assert.Equal(lerp.fill, fill.fill);
        if (!lerp.fill)
            return Look.AtOnce;
        // A slot nobody painted still has its animation switched on, so only the clear target
        // tells it from one fading in. Its glow must then aim at 0 and its text be empty.
        if (lerp.target == Color.clear)
        {
            Assert.Equal(0f, fill.target);
            Assert.Equal("", bracket.Label(slot)!.GetComponent<Text>()!.Content);
            return Look.Untouched;
        }
        Assert.Equal(1f, fill.target);
        return Look.FadingIn;
    }

    private static string Shown(PlayoffBracketStuff bracket, int slot) => bracket.Label(slot)!.GetComponent<Text>()!.Content;

    /// <summary>The slots in the look of each, as a string of U (untouched), F (fading in) and A (at once).</summary>
    private static string Looks(PlayoffBracketStuff bracket) =>
        string.Concat(Enumerable.Range(0, PlayoffBracketStuff.Slots).Select(s => LookOf(bracket, s).ToString()[0]));

    /// <summary>
    /// The strings cover the fifteen slots in order. After the quarter-finals, for example, eight
    /// A's are the starting teams, four F's the fresh winners and three U's the semi-final winners
    /// and champion still to come.
    /// </summary>
    [Theory]
    [InlineData(PlayoffStage.RegularSeasonOver, "FFFFFFFFUUUUUUU", "Home")]
    [InlineData(PlayoffStage.QuarterfinalsPlayed, "AAAAAAAAFFFFUUU", "Home")]
    [InlineData(PlayoffStage.SemifinalsPlayed, "AAAAAAAAAAAAFFU", "Home")]
    [InlineData(PlayoffStage.FinalPlayed, "AAAAAAAAAAAAAAF", "MVP")]
    public void The_bracket_shows_the_newest_round_fading_in_the_earlier_ones_at_once_and_leads_on(PlayoffStage stage, string looks, string next)
    {
        var league = Playoffs(stage);
        // A marker entry in the draft order shows whether the screen touched it: before the final
        // it must survive, and after the final the count of exactly 8 proves it was cleared and
        // not appended to.
        var orderBefore = new List<string>(["stale"]);
        league.playoffDraftOrder.AddRange(orderBefore);
        using var rig = new PostseasonRig(league, PlayoffBracketStuff.ScreenName);
        var bracket = rig.Screen<PlayoffBracketStuff>();
        var games = league.playoffGames;

        Assert.Equal(looks, Looks(bracket));
        for (int i = 0; i < 4; i++)
        {
            // Game i fills slots 2i and 2i + 1, so game 3 lands in slots 6 and 7.
            Assert.Equal(games[i].Home!.Name, Shown(bracket, 2 * i));
            Assert.Equal(games[i].Away!.Name, Shown(bracket, 2 * i + 1));
        }
        var home = games[0].Home!;
        // The text fades towards a pale form of the team's secondary colour, while the glow takes
        // the primary colour unchanged.
        Assert.Equal(HubText.Pale(home.secondary), bracket.Label(0)!.GetComponent<TextLerpColor>()!.target);
        Assert.Equal(home.primary, bracket.GlowOf(0)!.GetComponent<Image>()!.Color);
        // Home sides win by default, 21 to 14, so the home team of game i moves on to slot 8 + i.
        if (stage >= PlayoffStage.QuarterfinalsPlayed)
            Assert.Equal(Enumerable.Range(0, 4).Select(i => games[i].Home!.Name), Enumerable.Range(8, 4).Select(s => Shown(bracket, s)));
        if (stage >= PlayoffStage.SemifinalsPlayed)
            Assert.Equal([games[4].Home!.Name, games[5].Home!.Name], [Shown(bracket, 12), Shown(bracket, 13)]);
        if (stage == PlayoffStage.FinalPlayed)
        {
            Assert.Equal(league.reigningChamp!.Name, Shown(bracket, 14));
            Assert.Equal(8, league.playoffDraftOrder.Count);
        }
        else
        {
            Assert.Equal(orderBefore, league.playoffDraftOrder);
        }

        // Presses count only after two seconds; 2.1 seconds is 126 frames and clears that wait.
        rig.Seconds(2.1f);
        rig.Press();
        Assert.True(bracket.loadingScreen.ActiveSelf);
        Assert.Equal(next, rig.Loading);
    }

    [Fact]
    public void The_draft_order_names_the_eight_playoff_teams_losers_by_round_worse_seed_first_champion_last()
    {
        // Seeds 8, 5, 7 and 6 go out first, then 4 and 3; seed 2 loses the final to seed 1.
        var league = Playoffs(PlayoffStage.FinalPlayed);
        using var rig = new PostseasonRig(league, PlayoffBracketStuff.ScreenName);
        var bracket = rig.Screen<PlayoffBracketStuff>();

        // With home wins throughout, the better seed goes through in these pairings, so the order
        // is simply seed 8 down to seed 1.
        string[] expected = [.. new[] { 8, 7, 6, 5, 4, 3, 2, 1 }.Select(s => Seed(league, s).Name)];
        Assert.Equal(expected, league.playoffDraftOrder);
        // The three loser fields must line up with the draft order: places 0 to 3 for the first
        // round, 4 and 5 for the second, 6 for the final.
        Assert.Equal(expected[..4], bracket.firstRoundLosers);
        Assert.Equal(expected[4..6], bracket.secondRoundLosers);
        Assert.Equal(expected[6], bracket.finalLoser);
        Assert.Equal(8, league.playoffDraftOrder.Distinct().Count());
    }

    [Fact]
    public void Finalists_sharing_a_name_still_give_eight_teams_with_the_runner_up_before_the_champion()
    {
        // The away side wins the final: a comparison by name would find the champion at home too.
        var league = Playoffs(PlayoffStage.FinalPlayed, i => i == 6 ? (14, 21) : (21, 14));
        var final = league.playoffGames[6];
        // A season saved by an older build could hold two teams of one name.
        final.Home!.Name = final.Away!.Name;
        using var rig = new PostseasonRig(league, PlayoffBracketStuff.ScreenName);

        var teams = league.PlayoffDraftTeams();
        Assert.Equal(8, teams.Distinct().Count());
        // Identity is compared here because the two names are now equal and could not reveal a
        // swap.
        Assert.Same(final.Home, teams[6]);
        Assert.Same(final.Away, teams[7]);
        Assert.Same(league.reigningChamp, teams[7]);
        Assert.Equal(teams.ConvertAll(t => t.Name), league.playoffDraftOrder);
    }

    [Fact]
    public void A_tie_goes_to_the_away_team_in_every_slot_and_the_home_sides_draft_in_their_place()
    {
        // At 17 to 17 in all seven games the home side is not ahead, so the away side goes through
        // and becomes the opponent set up for the next round.
        var league = Playoffs(PlayoffStage.FinalPlayed, _ => (17, 17));
        using var rig = new PostseasonRig(league, PlayoffBracketStuff.ScreenName);
        var bracket = rig.Screen<PlayoffBracketStuff>();
        var games = league.playoffGames;

        // Winner slots follow the game index: game 0 fills slot 8 and the final, game 6, fills
        // slot 14.
        for (int i = 0; i < 7; i++)
            Assert.Equal(games[i].Away!.Name, Shown(bracket, 8 + i));
        Assert.Same(games[6].Away, league.reigningChamp);
        Assert.Equal(games[6].Home!.Name, bracket.finalLoser);
        Assert.Equal(8, league.playoffDraftOrder.Distinct().Count());
        Assert.Equal(games[6].Away!.Name, league.playoffDraftOrder[7]);
    }

    [Fact]
    public void The_champions_slot_shows_the_recorded_champion_and_without_one_the_finals_winner()
    {
        var league = Playoffs(PlayoffStage.FinalPlayed);
        var final = league.playoffGames[6];
        // The score still says the home side won 21 to 14, so the recorded champion is made to
        // contradict it and has to take precedence.
        league.reigningChamp = final.Away;
        using (var rig = new PostseasonRig(league, PlayoffBracketStuff.ScreenName))
        {
            Assert.Equal(final.Away!.Name, Shown(rig.Screen<PlayoffBracketStuff>(), 14));
            Assert.Equal([final.Home!.Name, final.Away.Name], league.playoffDraftOrder[6..]);
        }

        // With no champion recorded the score decides again. The second rig opens on the same
        // league, so the draft order left by the first must be replaced and its last two names
        // swap.
        league.reigningChamp = null;
        using (var rig = new PostseasonRig(league, PlayoffBracketStuff.ScreenName))
        {
            var bracket = rig.Screen<PlayoffBracketStuff>();
            Assert.Equal(final.Home!.Name, Shown(bracket, 14));
            Assert.Equal(final.Away!.Name, bracket.finalLoser);
            Assert.Equal([final.Away.Name, final.Home.Name], league.playoffDraftOrder[6..]);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_league_without_its_four_quarter_finals_paints_nothing_and_a_press_goes_home(int games)
    {
        var league = Playoffs(PlayoffStage.RegularSeasonOver);
        // Keeps the first games of the list and drops the rest, leaving none or three, both short
        // of the four the bracket needs.
        league.playoffGames.RemoveRange(games, league.playoffGames.Count - games);
        using var rig = new PostseasonRig(league, PlayoffBracketStuff.ScreenName);
        var bracket = rig.Screen<PlayoffBracketStuff>();

        Assert.Equal(new string('U', PlayoffBracketStuff.Slots), Looks(bracket));
        rig.Seconds(2.1f);
        rig.Press();
        Assert.Equal(PlayoffBracketStuff.HomeScreen, rig.Loading);
    }

    [Fact]
    public void A_press_in_the_first_two_seconds_does_nothing_and_the_prompt_shows_only_after()
    {
        using var rig = new PostseasonRig(Playoffs(PlayoffStage.FinalPlayed), PlayoffBracketStuff.ScreenName);
        var bracket = rig.Screen<PlayoffBracketStuff>();
        // The opening frame, this press, 111 frames of waiting and the second press make 114
        // frames, or 1.9 seconds, so both presses fall inside the wait.
        rig.Press();
        rig.Seconds(1.85f);
        rig.Press();
        Assert.False(bracket.tapToContinue!.ActiveSelf);
        Assert.False(bracket.loadingScreen.ActiveSelf);
        Assert.Null(rig.Loading);

        // Twelve more frames reach 2.1 seconds. The prompt appears, yet nothing loads by itself,
        // and the earlier presses must not have been remembered.
        rig.Seconds(0.2f);
        Assert.True(bracket.tapToContinue.ActiveSelf);
        Assert.Null(rig.Loading);
        rig.Press();
        Assert.Equal(PlayoffBracketStuff.MvpScreen, rig.Loading);
    }

    [Fact]
    public void Round_losers_are_ranked_by_final_standing_the_worse_first()
    {
        var league = Playoffs(PlayoffStage.RegularSeasonOver);
        // The comparer works on team names and looks their rank up in the league's final
        // standings, so the list starts out of order as seeds 1, 8, 4, 5 and must end as 8, 5, 4,
        // 1.
        var comp = new PlayoffBracketStuff.FinalStandingsComp(league);
        var names = new List<string> { Seed(league, 1).Name, Seed(league, 8).Name, Seed(league, 4).Name, Seed(league, 5).Name };
        names.Sort(comp);
        Assert.Equal([Seed(league, 8).Name, Seed(league, 5).Name, Seed(league, 4).Name, Seed(league, 1).Name], names);
        // A name compared with itself gives 0, which sorting needs from a consistent comparer.
        Assert.Equal(0, comp.Compare(Seed(league, 3).Name, Seed(league, 3).Name));
    }
}
