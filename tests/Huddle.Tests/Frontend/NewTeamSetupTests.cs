/*
 * Tests the set-up of a new team on the title menu. The constructor walks the menu to it by
 * pressing play, choosing the first save and loading it, so each test starts with the set-up open.
 * From there the tests press colour buttons, the dropdown, the name field and the slide buttons,
 * and read the menu's state and the marks in the panel. Starting the game hands these choices to
 * the save's main holder and loads the draft. A last group opens a second title to check a stored
 * preference.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Frontend;

[Collection(GameStaticsCollection.Name)]
public sealed class NewTeamSetupTests : IDisposable
{
    private readonly TitleRig rig = new();

    public NewTeamSetupTests()
    {
        // The order matters: a save has to be chosen before it can be loaded, and the load is what
        // leads to the set-up.
        rig.Menu.Play();
        rig.Menu.Save1();
        rig.Menu.LoadSave();
    }

    public void Dispose() => rig.Dispose();

    private Entity Group(string name) => rig.Menu.colorPanel!.Entity.FindChild(name)!;

    /// <summary>
    /// Buttons are found by position, so the first children of a group must be its colour buttons,
    /// in index order.
    /// </summary>
    private bool Marked(string group, int c) => Group(group).GetChild(c).FindChild(MainMenu.MarkerName)!.ActiveSelf;

    private int MarkCount(string group) => Enumerable.Range(0, MainMenu.SetSize).Count(c => Marked(group, c));

    [Fact]
    public void The_set_up_opens_with_two_colours_of_the_first_set_marked()
    {
        Assert.InRange(rig.Menu.currentPrimary, 0, 8);
        Assert.InRange(rig.Menu.currentSecondary, 0, 8);
        Assert.True(Marked(MainMenu.PrimaryGroupName, rig.Menu.currentPrimary));
        Assert.True(Marked(MainMenu.SecondaryGroupName, rig.Menu.currentSecondary));
        // Counting over both sets proves that only one primary colour is marked, not one in each
        // set.
        Assert.Equal(1, MarkCount(MainMenu.PrimaryGroupName) + MarkCount(MainMenu.SecretPrimaryGroupName));
        Assert.Equal("easy", rig.Menu.difficulty);
    }

    [Theory]
    [InlineData(0, "maroon")]
    [InlineData(8, "black")]
    public void Second_set_buttons_stand_for_colours_nine_on_and_clear_the_first_sets_mark(int button, string name)
    {
        // A colour of the first set is chosen beforehand, so there is a mark that the second set's
        // button has to clear.
        rig.Menu.ResetPrimaryButtons(3);
        rig.Menu.ResetPrimaryButtonsSecret(button);
        // Both sets share one index range: button 0 of the second set is colour 9, maroon, and
        // button 8 is colour 17, black.
        Assert.Equal(button + 9, rig.Menu.currentPrimary);
        Assert.Equal(League.Colors[name], rig.Menu.colors[rig.Menu.currentPrimary]);
        Assert.True(Marked(MainMenu.SecretPrimaryGroupName, button));
        Assert.Equal(0, MarkCount(MainMenu.PrimaryGroupName));
        // Each set has its own heading, and both take the chosen colour, so the choice shows
        // whichever set is in view.
        foreach (string group in (string[])[MainMenu.PrimaryGroupName, MainMenu.SecretPrimaryGroupName])
            Assert.Equal(League.Colors[name], Group(group).FindChild(MainMenu.PrimaryLabelName)!.GetComponent<Huddle.Platform.UI.Text>()!.Color);

        // The same rule is tested the other way round for the secondary colour: a first-set choice
        // clears the mark in the second set.
        rig.Menu.ResetSecondaryButtonsSecret(button);
        rig.Menu.ResetSecondaryButtons(5);
        Assert.Equal(5, rig.Menu.currentSecondary);
        Assert.Equal(0, MarkCount(MainMenu.SecretSecondaryGroupName));
        Assert.Equal(1, MarkCount(MainMenu.SecondaryGroupName));
    }

    /// <summary>
    /// Options past the last one also give hard, as 7 does.
    /// </summary>
    [Theory]
    [InlineData(0, "easy")]
    [InlineData(1, "medium")]
    [InlineData(2, "hard")]
    [InlineData(7, "hard")]
    public void The_dropdown_sets_the_difficulty(int option, string expected)
    {
        rig.Menu.DifficultyDropdown(option);
        Assert.Equal(expected, rig.Menu.difficulty);
    }

    [Fact]
    public void The_colour_panel_eases_a_tenth_of_the_way_per_frame_and_turns_back_smoothly()
    {
        var panel = rig.Menu.colorPanel!;
        rig.Menu.SecretColors();
        Assert.False(rig.Menu.secretButton!.ActiveSelf);
        Assert.True(rig.Menu.normalButton!.ActiveSelf);
        rig.Frame();
        // The panel goes from 500 towards -500, so the first frame covers a tenth of 1000 and
        // leaves it at 400.
        Assert.Equal(400f, panel.AnchoredPosition.x, 2);
        rig.Frames(5);
        float halfway = panel.AnchoredPosition.x;
        rig.Menu.NormalColors();
        rig.Frame();
        // After six frames the panel is near 31. Turning back, it must go a tenth of the way to
        // 500 from there, to about 78, without a jump.
        Assert.Equal(halfway + (500f - halfway) * 0.1f, panel.AnchoredPosition.x, 2);
        rig.Frames(200);
        Assert.Equal(500f, panel.AnchoredPosition.x, 1);
    }

    [Fact]
    public void The_name_field_takes_sixteen_characters_and_refuses_angle_brackets()
    {
        var field = rig.Menu.nameInput!;
        rig.Frame();
        // The field takes typed text only once it has focus, so the click has to come before the
        // input is fed.
        rig.Click(TitleRig.CentreOf(field.Entity));
        Assert.True(field.IsFocused);
        rig.Engine.Input.Feed(new InputFrame { PointerPosition = TitleRig.CentreOf(field.Entity), Typed = "<b>Chicago> Bears of the North" });
        rig.Frame();
        // Brackets are dropped before the limit counts: sixteen characters are kept from what
        // remains. Cutting first would leave just thirteen.
        Assert.Equal("bChicago Bears o", field.Text);
        Assert.Equal(Main.MaxNameLength, field.Text.Length);
    }

    [Fact]
    public void Start_hands_the_team_to_the_holder_once_even_when_pressed_twice()
    {
        rig.Menu.nameInput!.Text = "Chicago";
        // Button 4 of the second set is colour 4 + 9 = 13, navy.
        rig.Menu.ResetPrimaryButtonsSecret(4);
        rig.Menu.ResetSecondaryButtons(8);
        rig.Menu.DifficultyDropdown(1);
        rig.Menu.StartNewGame();
        var main = rig.Saves.Main;
        var founded = main.league;
        // The second press must neither found another league nor ask for the draft again; the
        // league kept from the first press is compared below.
        rig.Menu.StartNewGame();

        Assert.Same(founded, main.league);
        Assert.Equal("Chicago", main.userTeam!.Name);
        Assert.Equal(League.Colors["navy"], main.userTeam.primary);
        Assert.Equal(League.Colors["white"], main.userTeam.secondary);
        Assert.Equal("medium", main.league!.difficulty);
        Assert.True(rig.Overlay.Entity.ActiveSelf);
        Assert.Equal(["Draft"], rig.Overlay.loadedScenes);
        rig.Frames(5);
        Assert.Equal("Draft", rig.Engine.Screens.ActiveName);
    }

    [Fact]
    public void Both_slide_buttons_sit_in_the_colour_window_in_one_place_and_each_click_slides_the_sets()
    {
        rig.Frame();
        var ui = UiSystem.Of(rig.Engine);
        var window = ui.ScreenRect(RectTransform.Of(rig.Menu.colorPanel!.Entity.Parent!));
        var more = rig.Menu.secretButton!;
        var back = rig.Menu.normalButton!;
        foreach (var button in (Entity[])[more, back])
        {
            var r = ui.ScreenRect(RectTransform.Of(button));
            // A hundredth is taken off the far corner so that a button flush with the window's
            // edge still counts as inside.
            Assert.True(window.Contains(r.min) && window.Contains(r.max - new Vector2(0.01f, 0.01f)), button.Name + " at " + r + " outside " + window);
        }
        // The two buttons share one place, so only one may be active at a time; otherwise a click
        // there could reach the wrong one.
        Assert.Equal(ui.ScreenRect(RectTransform.Of(more)), ui.ScreenRect(RectTransform.Of(back)));

        rig.Click(TitleRig.CentreOf(more));
        Assert.Equal(-500f, rig.Menu.colorPanelTargetX);
        Assert.True(back.ActiveSelf);
        rig.Click(TitleRig.CentreOf(back));
        Assert.Equal(500f, rig.Menu.colorPanelTargetX);
        Assert.True(more.ActiveSelf);
    }

    [Fact]
    public void Each_of_the_eighteen_colours_tints_its_heading_and_outlines_it_in_a_contrasting_shade()
    {
        // The index runs over both sets; from SetSize on, the set's size is taken off to get the
        // button within the second set.
        for (int index = 0; index < 2 * MainMenu.SetSize; index++)
        {
            if (index < MainMenu.SetSize)
                rig.Menu.ResetSecondaryButtons(index);
            else
                rig.Menu.ResetSecondaryButtonsSecret(index - MainMenu.SetSize);
            var chosen = rig.Menu.colors[index];
            foreach (string name in (string[])[MainMenu.SecondaryGroupName, MainMenu.SecretSecondaryGroupName])
            {
                var group = Group(name);
                Assert.Equal(chosen, group.FindChild(MainMenu.SecondaryLabelName)!.GetComponent<Text>()!.Color);
                var copies = group.FindChild(MainMenu.OutlineName)!.Children.Select(c => c.GetComponent<Text>()!).ToList();
                Assert.Equal(8, copies.Count);
                Assert.All(copies, c => Assert.Equal(MainMenu.OutlineColor(chosen), c.Color));
                // Silver and black, as grey as the window, stand out against theirs too.
                Assert.True(MathF.Abs(Contrast.Brightness(chosen) - Contrast.Brightness(copies[0].Color)) >= 0.45f, "colour " + index);
            }
        }
    }

    /// <summary>
    /// Only 1 and -1 count as an answer: a missing key or a stray 5 becomes 1, while a stored -1 is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(5, 1)]
    [InlineData(-1, -1)]
    [InlineData(1, 1)]
    public void The_title_turns_auto_scramble_on_unless_the_key_says_on_or_off(int? stored, int expected)
    {
        using var fresh = new ScrambleRig(stored);
        Assert.Equal(expected, Preferences.GetInt(PrefKeys.AutoScramble));
    }

    /// <summary>A second title opened over a stored switch value.</summary>
    private sealed class ScrambleRig : IDisposable
    {
        private readonly SaveRig saves;

        public ScrambleRig(int? stored)
        {
            saves = new SaveRig(2, title: true);
            // The value is written after the rig is built and before its first frame, so the title
            // finds it when that frame runs. With null nothing is written.
            if (stored is { } v)
                Preferences.SetInt(PrefKeys.AutoScramble, v);
            saves.Engine.Step(1f / 60f);
        }

        public void Dispose() => saves.Dispose();
    }
}
