/*
 * Writes leagues with bad values to the slot and checks how the load deals with them. Each test
 * starts from `Drafted`, damages it in memory and sends it through `SaveAndLoad`, which returns
 * the loaded league or null when the load refuses. One test expects refusals, one expects repairs,
 * and the last runs the same kind of check over two played years to show that normal play does not
 * trip it.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

/// <summary>
/// Values of a saved league that the game reads without a guard: a load either mends them into a
/// league the whole game can play or refuses the file with a reason.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SaveValueTests : IDisposable
{
    private readonly SaveRig rig = new(seed: 9);

    public void Dispose() => rig.Dispose();

    /// <summary>A league after its first draft, at week 1 of year 1, as the home screen first saves it.</summary>
    private League Drafted()
    {
        var league = rig.NewGame();
        league.Year = 1;
        league.Week = 1;
        return league;
    }

    private League? SaveAndLoad(League league)
    {
        // The save must succeed even with the damage in place, so a null result means that the
        // load refused it.
        Assert.True(rig.Save(league), rig.Saves.SaveError);
        rig.Saves.savedData = null;
        return rig.Saves.Load() ? rig.Saves.savedData!.league : null;
    }

    /// <summary>
    /// The first text selects the damage in the switch, the second must appear in `LoadError`. A
    /// new row needs its own case, since an unknown text falls to the default and tests the
    /// playoffs damage.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "week past the schedule", "past its schedule of 8 weeks" },
        { "week past the last game day", "outside its schedule" },
        { "year below 0", "year -1" },
        { "unplayed game of no team", "a game to play names a team" },
        { "team without a name", "it has no name" },
        { "team name with a line break", "control characters" },
        { "free agent without a contract", "has no contract" },
        { "contract paying NaN", "his contract pays NaN" },
        { "rating of infinity", "a rating is not a number" },
        { "endless playbook", "playbook sizes are out of range" },
        { "team without statistics", "the team has no statistics" },
        { "record list with a hole", "a record list" },
        { "champion of another league", "reigning champion" },
        { "playoffs and off-season at once", "both in the playoffs" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_league_with_a_value_the_game_cannot_play_is_refused_with_a_reason(string damage, string reason)
    {
        var league = Drafted();
        var team = league.teams[5];
        switch (damage)
        {
            case "week past the schedule":
                league.Week = 9;
                break;
            case "week past the last game day":
                // In the off-season the length of the schedule is not the limit, so week 13 has to
                // be caught by another check than week 9 above.
                league.offseason = true;
                league.Week = 13;
                break;
            case "year below 0":
                league.Year = -1;
                break;
            case "unplayed game of no team":
                // This game is still to be played. A played one with an unknown name loads with an
                // empty link.
                league.schedule[3][2].AwayName = "Nowhere";
                break;
            case "team without a name":
                team.Name = null!;
                break;
            case "team name with a line break":
                // A control character in a team name refuses the file, while in a player's name it
                // is just removed.
                team.Name = "Two\nLines";
                break;
            case "free agent without a contract":
                league.freeAgents[0].Contract = null;
                break;
            case "contract paying NaN":
                // NaN makes every ordered comparison false, so a plain range test could let it
                // through.
                team.players[1].Contract = new Contract(2, float.NaN);
                break;
            case "rating of infinity":
                team.players[2].Overall = float.PositiveInfinity;
                break;
            case "endless playbook":
                team.NumOPlays = int.MaxValue;
                break;
            case "team without statistics":
                team.Stats = null!;
                break;
            case "record list with a hole":
                league.recordBook.seasonRecordBook[0].recordList[3] = null!;
                break;
            case "champion of another league":
                // A proper team, but not one of this league's, so only a look through the league's
                // own teams can tell.
                league.reigningChamp = TestLeague.BareTeam(TestLeague.Empty(), "Elsewhere");
                break;
            default:
                league.playoffs = true;
                league.offseason = true;
                break;
        }

        Assert.Null(SaveAndLoad(league));
        Assert.Contains(reason, rig.Saves.LoadError);
    }

    [Fact]
    public void Missing_personalities_stat_keys_lists_and_a_wrong_position_are_mended_into_a_league_that_plays()
    {
        var league = Drafted();
        var team = league.teams[4];
        team.offensePersonality = null!;
        team.defensePersonality = null!;
        team.lastEightGames = null!;
        team.OPlayMultipliers = null!;
        // Removes the key from one dictionary only; the load has to put it back there with 0.
        team.Stats.StatsSeason.Remove("Wins");
        var qb = team.players.First(p => p.Type == "qb");
        qb.Type = "xx";
        qb.Name = "Bad\u0007Name";
        qb.StatChanges = null!;
        qb.Stats.StatsGame.Remove("YardsPassing");
        // The opposite damage: a key in the totals that the season does not have. It is kept, and
        // the season gets it with 0.
        qb.Stats.StatsTotal.Add("Phantom", 3);
        var prospectless = league.freeAgents[0];
        // A free agent must not point to a team; the load clears the link and keeps the player.
        prospectless.Team = league.teams[7];
        league.recentTrades = null!;
        team.primary = new Color(float.NaN, 2f, -1f, 1f);
        league.Week = 0;

        var loaded = SaveAndLoad(league);

        Assert.NotNull(loaded);
        var mended = loaded!.teams[4];
        Assert.IsType<NeutralOffense>(mended.offensePersonality);
        Assert.IsType<NeutralDefense>(mended.defensePersonality);
        Assert.Equal(8, mended.lastEightGames.Count);
        Assert.NotNull(mended.OPlayMultipliers);
        Assert.Equal(0, mended.Stats.StatsSeason["Wins"]);
        // Each channel is brought into 0 to 1: NaN becomes 0, 2 becomes 1 and -1 becomes 0.
        Assert.Equal(new Color(0f, 1f, 0f, 1f), mended.primary);
        // Found by id, because the load changes both his name and his position.
        var mendedQb = mended.players.Single(p => p.ID == qb.ID);
        Assert.Equal("qb", mendedQb.Type);
        Assert.Equal("BadName", mendedQb.Name);
        Assert.Equal([0f, 0f, 0f, 0f], mendedQb.StatChanges);
        Assert.Equal(0, mendedQb.Stats.StatsGame["YardsPassing"]);
        Assert.Equal(0, mendedQb.Stats.StatsSeason["Phantom"]);
        Assert.Null(loaded.freeAgents.Single(p => p.ID == prospectless.ID).Team);
        Assert.Empty(loaded.recentTrades);
        Assert.Equal(1, loaded.Week);

        // What the mended values feed: the standings sort, a game's end, the computer's playbook, the cap.
        mendedQb.Stats.EndGame();
        mended.UpdatePlays();
        mended.UpdateCapSpace();
        loaded.teams.Sort(new StandingsComp());
    }

    [Fact]
    public void Every_state_a_season_passes_through_passes_the_check()
    {
        var driver = new SeasonDriver(9);
        var problems = new List<string>();
        // `Problem` returns null for a sound league. Problems are collected with their year and
        // week, so one run reports all of them.
        void Check(League l)
        {
            if (SaveCheck.Problem(l) is { } problem)
                problems.Add("year " + l.Year + ", week " + l.Week + ": " + problem);
        }
        driver.AfterWeek += Check;
        driver.AfterDraft += Check;
        var league = driver.NewGame();
        // The handlers run after weeks and drafts, so the league just created is checked here by
        // hand.
        Check(league);
        for (int year = 0; year < 2; year++)
            driver.PlayYear(league);

        Assert.Empty(problems);
    }
}
