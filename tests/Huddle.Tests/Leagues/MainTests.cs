/*
 * Tests the Main object through a SaveRig, which supplies the engine, the save slot and Main
 * itself. New games are compared with a league founded separately from the same seed, so the tests
 * can tell what NewGame changes. Continue is tested with a loaded league, with none and after a
 * failed load, and Update is run against canvases of different screen shapes. Each test gets its
 * own rig, which Dispose releases afterwards.
 */
using Huddle.Game.Leagues;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public sealed class MainTests : IDisposable
{
    private readonly SaveRig rig = new(seed: 3);

    public void Dispose() => rig.Dispose();

    /// <summary>Team 0's name in the league that a new game with seed 3 founds; the statics are reset for that game.</summary>
    private static string FoundingName()
    {
        // The first reset makes this league match the one NewGame will found; the second rewinds
        // the random stream that founding it used up. Without the second, NewGame would start from
        // a later point and found a different league.
        GameStatics.Reset(3);
        string name = new League(1).teams[0].Name;
        GameStatics.Reset(3);
        return name;
    }

    /// <summary>
    /// Angle brackets go first, then outer spaces; the rest is cut to 16 characters, trimmed again
    /// and padded to three. "Fifteen letters  x" is cut just after a space, so the second trim
    /// leaves 15 characters. A null expectation stands for the founding name.
    /// </summary>
    [Theory]
    [InlineData("AB", "AB ")]
    [InlineData("A", "A  ")]
    [InlineData("Bears", "Bears")]
    [InlineData("  Bo  ", "Bo ")]
    [InlineData("<b>Big</b>", "bBig/b")]
    [InlineData("<>", null)]
    [InlineData("Seventeen Letters!", "Seventeen Letter")]
    [InlineData("Fifteen letters  x", "Fifteen letters")]
    [InlineData("", null)]
    public void The_typed_name_is_cleaned_padded_to_three_and_an_empty_one_keeps_the_founding_name(string typed, string? expected)
    {
        string founding = FoundingName();
        // The name has to be set before NewGame, which reads it while it sets up the user's team.
        rig.Main.nam = typed;
        rig.Main.NewGame("medium");

        Assert.Equal(expected ?? founding, rig.Main.userTeam!.Name);
        Assert.DoesNotContain('<', rig.Main.userTeam.Name);
        Assert.True(rig.Main.userTeam.Name.Length <= Main.MaxNameLength);
    }

    [Theory]
    [InlineData("easy")]
    [InlineData("medium")]
    [InlineData("hard")]
    [InlineData("nightmare")]
    public void A_new_game_makes_team_0_the_users_and_leaves_the_computer_teams_their_rosters(string diff)
    {
        // This separately founded league gives the roster sizes before NewGame touches them; the
        // reset after it lets NewGame found the same league again.
        GameStatics.Reset(3);
        var founded = new League(1);
        var counts = founded.teams.Select(t => t.players.Count).ToList();
        GameStatics.Reset(3);
        rig.Main.nam = "Huddlers";
        rig.Main.primaryColor = League.Colors["navy"];
        rig.Main.NewGame(diff);
        var league = rig.Main.league!;
        var user = rig.Main.userTeam!;

        Assert.Equal(diff, league.difficulty);
        Assert.Same(league.teams[0], user);
        Assert.Equal(0, rig.Main.userTeamID);
        Assert.False(user.isComputer);
        Assert.Equal(20, user.MaxPlays);
        // The user's team starts three players short of its founding roster, while the check on
        // the other teams below expects no change.
        Assert.Equal(counts[0] - 3, user.players.Count);
        Assert.All(user.players, p => Assert.InRange(p.Age, 21, 39));
        Assert.All(user.players, p => Assert.True(p.Contract!.YearsLeft() >= 1));
        Assert.Equal(counts.Skip(1), league.teams.Skip(1).Select(t => t.players.Count));
        Assert.All(league.teams, t => Assert.Equal(3, t.draftPicks.Count));
        // Picks refer to their team by name, so team 0's must carry the typed name and not the
        // founding one.
        Assert.All(league.teams, t => Assert.Equal(t.Name, t.draftPicks[0].OriginalTeam));
        Assert.Equal(League.Colors["navy"], user.primary);
        Assert.Equal("Draft", rig.Engine.Screens.Loading!.Name);
    }

    [Fact]
    public void Continue_takes_the_loaded_league_and_finds_a_user_team_that_is_not_first()
    {
        var league = rig.NewGame();
        // Moving the user flag from team 0 to team 6 shows that Continue searches for the team
        // that is not run by the computer, rather than taking the first.
        league.teams[0].isComputer = true;
        league.teams[6].isComputer = false;
        Assert.True(rig.Save(league));
        // Clearing the data in memory means that the league Continue finds can only come from the
        // load.
        rig.Saves.savedData = null;
        Assert.True(rig.Saves.Load());

        rig.Main.Continue();

        Assert.Same(rig.Saves.savedData!.league, rig.Main.league);
        Assert.Equal(6, rig.Main.userTeamID);
        Assert.Same(rig.Main.league!.teams[6], rig.Main.userTeam);
        Assert.Equal("Home", rig.Engine.Screens.Loading!.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Continue_without_a_loaded_league_logs_and_changes_nothing(bool afterFailedLoad)
    {
        if (afterFailedLoad)
        {
            // These four bytes are no valid save, so the load fails and leaves a reason that
            // Continue adds to its log line.
            File.WriteAllBytes(rig.SlotFile, [0, 1, 2, 3]);
            Assert.False(rig.Saves.Load());
        }
        var lines = new List<string>();
        // The sink is removed as soon as Continue returns, so the list holds just the lines logged
        // during that call.
        using (TestLog.AddSink((_, line) => lines.Add(line)))
            rig.Main.Continue();

        Assert.Null(rig.Main.league);
        Assert.Null(rig.Main.userTeam);
        Assert.Null(rig.Engine.Screens.Loading);
        string line = Assert.Single(lines);
        Assert.Contains("no league was loaded", line);
        if (afterFailedLoad)
            Assert.Contains("damaged", line);
    }

    [Fact]
    public void The_tips_are_the_27_loading_screen_lines()
    {
        Assert.Equal(27, Main.tips.Count);
        Assert.StartsWith("Players will continue to improve", Main.tips[0]);
        Assert.EndsWith("relative to other players at their position.", Main.tips[26]);
        Assert.Equal(27, Main.tips.Distinct().Count());
    }

    /// <summary>
    /// 1024 by 768 (ratio 1.33) goes to 0 and 2340 by 1080 (2.17) goes to 1, even from 0.5. At 1920
    /// by 1080 (1.78) the starting value is kept, whether it is 0 or 1.
    /// </summary>
    [Theory]
    [InlineData("Menu", 1024, 768, 1f, 0f)]
    [InlineData("Menu", 2340, 1080, 0f, 1f)]
    [InlineData("Menu", 1920, 1080, 1f, 1f)]
    [InlineData("Menu", 1920, 1080, 0f, 0f)]
    [InlineData("Menu", 1024, 768, 0.5f, 0f)]
    [InlineData("Menu", 2340, 1080, 0.5f, 1f)]
    [InlineData("Game", 1024, 768, 1f, 0f)]
    [InlineData("Game", 2340, 1080, 0f, 1f)]
    public void The_canvas_matches_the_width_on_narrow_screens_and_the_height_on_wide_ones(
        string screen, int width, int height, float match, float expected)
    {
        CanvasScaler? scaler = null;
        rig.Engine.Screens.Register(screen, s =>
        {
            // On the "Game" screen the canvas hangs below CameraParent and Main Camera, elsewhere
            // it has no parent; Update must find it in both places.
            var parent = screen == "Game" ? s.CreateEntity("Main Camera", s.CreateEntity("CameraParent")) : null;
            scaler = s.CreateEntity("Canvas", parent).AddComponent(new CanvasScaler { MatchWidthOrHeight = match });
        });
        rig.Engine.Screens.Open(screen);
        // The size is set after the screen opens, so the expected value has to come from the
        // Update call.
        rig.Engine.ScreenWidth = width;
        rig.Engine.ScreenHeight = height;

        rig.Main.Update();

        Assert.Equal(expected, scaler!.MatchWidthOrHeight);
    }
}
