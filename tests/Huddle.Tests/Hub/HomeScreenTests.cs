/*
 * Exercises the home screen through a HomeRig, which holds the screen, the user's team, the
 * league, the save slot and a clock that moves when a test calls Seconds or Frame. A test changes
 * league state or stored preferences, calls a method such as Reset, NextGame or SaveData, lets
 * time pass, then reads the texts, panels and files that result. The time steps matter: saves,
 * coin effects and the pop-up guard run on timers, so an assertion made before and after a step
 * pins the delay itself.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Hub;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Storage;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Hub;

/// <summary>
/// Coins and coin gains live in static preferences, so this class shares a named xUnit collection;
/// classes in one collection do not run in parallel and cannot overwrite each other's values.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class HomeScreenTests
{
    [Fact]
    public void The_opening_fills_the_home_panel_and_saves_the_league_a_tenth_of_a_second_later()
    {
        using var rig = new HomeRig();
        var home = rig.Home;
        Assert.True(home.homeScreen.ActiveSelf);
        Assert.Equal("Y1, W1", HomeRig.TextOf(home.nextGamePreview.FindChild(HomeNames.Date)));
        Assert.Equal(8, home.homeScreen.Find(HomeNames.StripContent)!.ChildCount);
        Assert.Equal("Next Game", HomeRig.TextOf(home.continueButton.Children[0]));
        Assert.NotEmpty(rig.User.OffensivePlays);
        Assert.Equal(HomeNames.SavingLabel, rig.Badge.Content);
        // The badge already announces the save while the slot file is still absent. This pins the
        // write to the delay rather than to the opening, and the next step of 0.1 seconds must
        // produce it.
        Assert.False(File.Exists(rig.Saves.SlotFile));
        rig.Seconds(0.1f);
        Assert.True(File.Exists(rig.Saves.SlotFile));
        Assert.Equal(HomeNames.SavedLabel, rig.Badge.Content);
        Assert.Equal(HubText.Green, rig.Badge.Color);
        rig.Seconds(1f);
        Assert.False(home.saving.ActiveSelf);
    }

    [Fact]
    public void In_the_off_season_the_button_advances_to_free_agency_and_the_checks_still_hold()
    {
        // The off-season is set up in the rig's callback because the button label and the preview
        // are checked straight after construction, with no Reset between.
        using var rig = new HomeRig(league =>
        {
            foreach (var g in league.schedule.SelectMany(w => w))
                g.HasBeenPlayed = true;
            league.offseason = true;
            league.Week = league.schedule.Count + 4;
        });
        var home = rig.Home;
        Assert.Equal(HomeNames.AdvanceLabel, HomeRig.TextOf(home.continueButton.Children[0]));
        Assert.Equal(HomeText.NoGame, HomeRig.TextOf(home.nextGamePreview.FindChild(HomeNames.Teams)));
        // A tenth below zero is enough to refuse. The same NextGame call must then open the pop-up
        // and leave the loading screen off, so a refusal starts no load.
        rig.User.CapSpace = -0.1f;
        home.NextGame();
        Assert.False(home.loadingScreen.ActiveSelf);
        Assert.Equal(Home.OverCap, HomeRig.TextOf(home.errorPopUp.FindChild(HomeNames.Message)));
        Assert.True(home.errorPopUp.ActiveSelf);
        rig.User.CapSpace = 0f;
        // Null means that no check objects. Zero cap space is the lowest value that passes.
        Assert.Null(Home.NextGameRefusal(rig.User));
        // Free agency is not built yet: a bare screen of its name takes the load.
        rig.Engine.Screens.Register(HomeNames.FreeAgencyScreen, s => s.CreateEntity("Code"));
        home.NextGame();
        Assert.True(home.loadingScreen.ActiveSelf);
        Assert.Equal(HomeNames.FreeAgencyScreen, rig.Engine.Screens.Loading?.Name);
    }

    [Fact]
    public void The_next_game_opens_the_game_screen_once_the_team_passes_its_checks()
    {
        using var rig = new HomeRig();
        // Zero rules out a cap refusal, so this test then depends on the rig's own plays passing
        // the other checks.
        rig.User.CapSpace = 0f;
        rig.Home.NextGame();
        Assert.Equal(HomeNames.GameScreen, rig.Engine.Screens.Loading?.Name);
    }

    [Fact]
    public void Only_the_first_failing_check_speaks_an_invalid_offence_before_an_empty_defence()
    {
        using var rig = new HomeRig();
        var user = rig.User;
        var stranger = rig.League.teams[1].players.Take(5).ToList();
        var route = new OInstructions(new List<Vector2>(), "route", Vector2.zero);
        // The play is well formed in numbers, with five players and five routes, but its players
        // belong to another team. With the defence emptied and the cap at -5 below, three checks
        // fail at once and the returned text shows which one comes first.
        user.OffensivePlays.Insert(0, new OPlay(stranger, [], [route, route, route, route, route], "pass"));
        user.DefensivePlays.Clear();
        user.CapSpace = -5f;
        Assert.Equal(Home.OffenseInvalid, Home.NextGameRefusal(user));
        // Taking out the bad play leaves the empty defence and the cap overage, so getting the
        // defence text proves that it is tested before the cap.
        user.OffensivePlays.RemoveAt(0);
        Assert.Equal(Home.DefenseEmpty, Home.NextGameRefusal(user));
        // Opening a panel refreshes the error mark on the playbook button. The defence is still
        // empty, so the mark must be on.
        rig.Home.Reset(rig.Home.settings);
        Assert.True(rig.Home.playbookButton.Parent!.FindChild(HomeNames.Error)!.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, null)]
    [InlineData(-0.1f, Home.OverCap)]
    public void A_cap_of_exactly_zero_passes_and_any_overage_blocks(float cap, string? refusal)
    {
        using var rig = new HomeRig();
        rig.User.CapSpace = cap;
        Assert.Equal(refusal, Home.NextGameRefusal(rig.User));
    }

    [Fact]
    public void The_playbook_shop_and_roster_panels_hide_the_next_game_column_and_the_others_show_it()
    {
        using var rig = new HomeRig();
        var home = rig.Home;
        // All eight panels are opened in turn on the same screen, so a column hidden by one panel
        // must come back when a later one shows it.
        foreach (var panel in new[] { home.playbook, home.shop, home.rosters, home.standings, home.stats, home.schedule, home.settings, home.homeScreen })
        {
            home.Reset(panel);
            bool side = panel != home.playbook && panel != home.shop && panel != home.rosters;
            Assert.Equal(side, home.continueButton.ActiveSelf);
            Assert.Equal(side, home.nextGamePreview.ActiveSelf);
            Assert.Equal(side, home.newsAndReminders.ActiveSelf);
            // Exactly one of the eight panels may be active after a Reset; a panel left open by
            // the previous pass would make this fail.
            Assert.Single(new[] { home.homeScreen, home.rosters, home.standings, home.stats, home.playbook, home.schedule, home.settings, home.shop }, p => p.ActiveSelf);
        }
    }

    [Fact]
    public void A_star_cut_in_the_roster_panel_lowers_the_overall_the_next_game_box_shows()
    {
        using var rig = new HomeRig();
        var home = rig.Home;
        // Reads the first line of the stats text anew at each call, so the same helper serves
        // before and after the cut.
        string Overall() => HomeRig.TextOf(home.nextGamePreview.FindChild(HomeNames.PreviewStats)).Split('\n')[0];
        string before = Overall();
        home.Reset(home.rosters);
        // Cutting the highest rated player moves the team's overall, but the box keeps its old
        // text until a Reset to a panel that shows the column.
        rig.User.RemovePlayer(rig.User.players.MaxBy(p => p.Overall)!);
        Assert.Equal(before, Overall());

        home.Reset(home.standings);

        Assert.NotEqual(before, Overall());
        Assert.Contains(HubText.Whole(rig.User.Overall).ToString(), Overall());
    }

    [Fact]
    public void The_standings_are_filled_once_a_visit()
    {
        using var rig = new HomeRig();
        var home = rig.Home;
        var text = home.standings.Find(HomeNames.PlayoffTeams)!.GetComponent<Text>()!;
        home.Reset(home.standings);
        Assert.StartsWith("<color=#", text.Content);
        // The marker survives only if the second visit leaves the text alone; a refill would
        // replace it with coloured rows.
        text.Content = "kept";
        home.Reset(home.homeScreen);
        home.Reset(home.standings);
        Assert.Equal("kept", text.Content);
    }

    [Fact]
    public void Coins_won_show_once_as_plus_n_then_none_are_pending()
    {
        using var rig = new HomeRig();
        var home = rig.Home;
        // The total stays at 10 beside a pending gain of 3: the effect must read +3 and the
        // counter 10x, so the gain is not added to the total a second time.
        Preferences.SetInt(PrefKeys.Coins, 10);
        Preferences.SetInt(PrefKeys.CoinsGained, 3);
        home.Reset(home.homeScreen);
        var effect = home.infoBar.FindChild(Huddle.Platform.Resources.Templates.InstanceName(EffectTemplates.CoinTemplate)) ?? home.infoBar.Children[^1];
        Assert.Equal("+3", HomeRig.TextOf(effect.FindChild("Text1")));
        Assert.Equal("10x", HomeRig.TextOf(home.infoBar.FindChild(HomeNames.CoinCount)));
        Assert.Equal(0, Preferences.GetInt(PrefKeys.CoinsGained));
        // With the pending gain back at zero, another Reset must add no further effect to the bar.
        int children = home.infoBar.ChildCount;
        home.Reset(home.homeScreen);
        Assert.Equal(children, home.infoBar.ChildCount);
    }

    [Fact]
    public void A_juice_bought_just_after_a_win_shows_its_minus_five_alone_and_it_goes_after_three_seconds()
    {
        using var rig = new HomeRig();
        var home = rig.Home;
        string name = Huddle.Platform.Resources.Templates.InstanceName(EffectTemplates.CoinTemplate);
        // Counts living effects only, so one that has been destroyed does not count even if it is
        // still listed as a child.
        int Effects() => home.infoBar.Children.Count(c => c.Name == name && c.IsAlive);
        Preferences.SetInt(PrefKeys.CoinsGained, 1);
        home.Reset(home.homeScreen);
        Assert.Equal(1, Effects());

        rig.Seconds(1f);
        // One second in, the +1 effect is still within its time. The new one must replace it,
        // leaving a single effect that reads -5.
        home.ShowCoinChange("-5");
        rig.Seconds(0.05f);
        Assert.Equal(1, Effects());
        Assert.Equal("-5", HomeRig.TextOf(home.infoBar.Children.First(c => c.Name == name).FindChild("Text1")));

        // Together with the 0.05 seconds above, this passes the full display time counted from the
        // -5.
        rig.Seconds(Home.CoinEffectSeconds);
        Assert.Equal(0, Effects());
    }

    [Fact]
    public void A_pending_save_waits_for_the_home_panel_and_no_other()
    {
        using var rig = new HomeRig();
        var home = rig.Home;
        // Lets the opening save finish first; otherwise it could write the file again after the
        // delete and hide the result.
        rig.Seconds(1.5f);
        File.Delete(rig.Saves.SlotFile);
        home.needToSave = true;
        home.Reset(home.settings);
        // Five times the save delay passes on the settings panel, yet no file appears and the flag
        // stays up for later.
        rig.Seconds(0.5f);
        Assert.False(File.Exists(rig.Saves.SlotFile));
        Assert.True(home.needToSave);
        home.Reset(home.homeScreen);
        // The flag drops as soon as the home panel opens, while the file itself follows a tenth of
        // a second later.
        Assert.False(home.needToSave);
        rig.Seconds(0.1f);
        Assert.True(File.Exists(rig.Saves.SlotFile));
    }

    [Fact]
    public void The_shops_direct_save_writes_saved_without_showing_the_badge()
    {
        using var rig = new HomeRig();
        var home = rig.Home;
        rig.Seconds(1.5f);
        Assert.False(home.saving.ActiveSelf);
        // SaveData works at once, so the label is checked without a time step. The badge entity
        // stays inactive while its text changes.
        home.SaveData();
        Assert.Equal(HomeNames.SavedLabel, rig.Badge.Content);
        Assert.False(home.saving.ActiveSelf);
    }

    [Fact]
    public void A_failed_save_reads_save_failed_in_red_and_the_next_home_panel_tries_again()
    {
        using var rig = new HomeRig();
        var home = rig.Home;
        rig.Seconds(1.5f);
        // A folder where the slot file should be: the write cannot replace it.
        File.Delete(rig.Saves.SlotFile);
        Directory.CreateDirectory(rig.Saves.SlotFile);
        home.SaveData();
        Assert.Equal(HomeNames.SaveFailedLabel, rig.Badge.Content);
        Assert.Equal(HubText.Red, rig.Badge.Color);
        // A failed write raises the flag again, which is what makes the next home panel retry. The
        // folder must be gone before that retry can succeed.
        Assert.True(home.needToSave);
        Directory.Delete(rig.Saves.SlotFile);
        home.Reset(home.homeScreen);
        rig.Seconds(0.1f);
        Assert.True(File.Exists(rig.Saves.SlotFile));
        Assert.Equal(HomeNames.SavedLabel, rig.Badge.Content);
        Assert.False(home.needToSave);
    }

    [Fact]
    public void A_tap_inside_the_pop_up_guard_removes_nothing_and_the_first_after_it_removes_every_pop_up()
    {
        using var rig = new HomeRig();
        var canvas = rig.Engine.Scene.Find(HomeNames.Canvas)!;
        var popUp = UiFactory.CreateRect(canvas, HomeNames.PlayerPopUp).Entity;
        var stamp = UiFactory.CreateRect(canvas, HomeNames.Stamp).Entity;
        // While this time is still running down, a tap must leave both pop-ups standing; two
        // seconds later the same tap clears them together.
        rig.Home.pcPopUpTime = 2f;
        Tap(rig);
        Assert.True(popUp.IsAlive && stamp.IsAlive);
        rig.Seconds(2f);
        Tap(rig);
        rig.Frame();
        Assert.False(popUp.IsAlive || stamp.IsAlive);
    }

    /// <summary>
    /// Feeds the press and the release as two separate frames, so one tap advances the game by two
    /// frames.
    /// </summary>
    private static void Tap(HomeRig rig)
    {
        rig.Engine.Input.Feed(new Huddle.Platform.Input.InputFrame { PrimaryPressed = true, PrimaryHeld = true, PointerPosition = new Vector2(5f, 5f) });
        rig.Frame();
        rig.Engine.Input.Feed(new Huddle.Platform.Input.InputFrame { PrimaryReleased = true, PointerPosition = new Vector2(5f, 5f) });
        rig.Frame();
    }
}
