/*
 * Opens the settings panel from the title menu and checks both directions of its link with the
 * preferences: what stored values show on opening, and what moving a control stores, displays and
 * applies to the audio sources. Tests that need a stored value or a league set it before calling
 * Open, because the panel reads them as it opens. Assigning a slider's Value is enough to run its
 * handler, so no pointer input is needed.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Platform.Core;
using Huddle.Platform.Storage;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Frontend;

[Collection(GameStaticsCollection.Name)]
public sealed class SettingsTests : IDisposable
{
    private readonly TitleRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The search includes inactive entities, so the panel is found whether or not it is showing.
    /// </summary>
    private Settings Panel => rig.Menu.settings!.GetComponentInChildren<Settings>(includeInactive: true)!;

    private Settings Open()
    {
        rig.Menu.Settings();
        return Panel;
    }

    private static Color SwitchColor(Settings s) => s.scrambleToggle!.GetComponent<Image>()!.Color;

    private static bool Ticked(Settings s) => s.scrambleToggle!.FindChild("X")!.ActiveSelf;

    [Fact]
    public void A_fresh_panel_opens_at_full_volume_with_the_switch_on()
    {
        // A stored 0 counts as not chosen yet: opening turns it into 1, which is on.
        Preferences.SetInt(PrefKeys.AutoScramble, 0);
        var s = Open();
        Assert.Equal(1f, s.musicVolume!.Value);
        Assert.Equal(1f, s.soundVolume!.Value);
        Assert.Equal("100", s.musicText!.Content);
        Assert.Equal("100", s.soundText!.Content);
        Assert.Equal(0.86f, s.musicFill!.FillAmount, 5);
        Assert.Equal(0.86f, s.soundFill!.FillAmount, 5);
        Assert.True(Ticked(s));
        Assert.Equal(new Color(0.75f, 0f, 1f, 1f), SwitchColor(s));
        Assert.Equal(1, Preferences.GetInt(PrefKeys.AutoScramble));
    }

    [Fact]
    public void A_stored_switch_of_five_becomes_on_when_the_panel_opens()
    {
        Preferences.SetInt(PrefKeys.AutoScramble, 5);
        Open();
        Assert.Equal(1, Preferences.GetInt(PrefKeys.AutoScramble));
    }

    /// <summary>
    /// The fill runs from 0.14 to 0.86, that is 0.14 + 0.72 × volume: 0.333 gives 0.37976 and 0.995
    /// gives 0.8564. The text is rounded, so 99.5 per cent reads as 100.
    /// </summary>
    [Theory]
    [InlineData(0.333f, "33", 0.37976f)]
    [InlineData(0f, "0", 0.14f)]
    [InlineData(0.995f, "100", 0.8564f)]
    public void Moving_a_slider_stores_the_volume_and_shows_its_per_cent_and_fill(float v, string text, float fill)
    {
        var s = Open();
        s.musicVolume!.Value = v;
        // The default of -1 tells a volume stored as 0 from one that was not stored.
        Assert.Equal(v, Preferences.GetFloat(PrefKeys.MusicVolume, -1f));
        Assert.Equal(text, s.musicText!.Content);
        Assert.Equal(fill, s.musicFill!.FillAmount, 5);
        s.soundVolume!.Value = v;
        Assert.Equal(v, Preferences.GetFloat(PrefKeys.SoundVolume, -1f));
        Assert.Equal(text, s.soundText!.Content);
        Assert.Equal(fill, s.soundFill!.FillAmount, 5);
    }

    [Fact]
    public void The_sound_slider_applies_the_volume_at_once_to_every_effect()
    {
        var s = Open();
        s.soundVolume!.Value = 0.5f;
        var sound = SoundControl.Find(rig.Engine.Scene)!;
        // At half volume the click plays at a tenth of the setting and the small bop at a
        // twentieth; the menu theme below also takes a tenth, 0.02 from 0.2.
        Assert.Equal(0.05f, sound.button.Volume, 5);
        Assert.Equal(0.025f, sound.smallBop.Volume, 5);
        s.musicVolume!.Value = 0.2f;
        Assert.Equal(0.02f, MusicControl.Find(rig.Engine.Scene)!.menuTheme.Volume, 5);
    }

    [Fact]
    public void The_switch_flips_between_on_and_off_with_a_click_each_time()
    {
        var s = Open();
        var click = SoundControl.Find(rig.Engine.Scene)!.button;
        s.AutoScrambleToggle();
        // Off is stored as -1 and not as 0, since a stored 0 is turned on when the panel opens.
        Assert.Equal(-1, Preferences.GetInt(PrefKeys.AutoScramble));
        Assert.False(Ticked(s));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), SwitchColor(s));
        Assert.True(click.IsPlaying);
        // Stopping the first click lets the last assertion prove that the second flip plays its
        // own.
        click.Stop();
        s.AutoScrambleToggle();
        Assert.Equal(1, Preferences.GetInt(PrefKeys.AutoScramble));
        Assert.True(Ticked(s));
        Assert.True(click.IsPlaying);
    }

    [Fact]
    public void Without_a_league_the_label_stays_empty_and_the_reset_does_nothing()
    {
        var s = Open();
        Assert.Null(s.league);
        Assert.Equal("", s.difficultyText!.Content);
        // No assertion follows: the call passes if it does not throw without a league.
        s.ResetTutorials();
    }

    [Fact]
    public void With_a_league_the_label_shows_its_difficulty_and_the_reset_empties_the_saved_list()
    {
        // The test keeps its own reference to the list, so the last assertion shows that the reset
        // clears this very list rather than putting a new one in the league.
        var tutorials = new List<string> { "Draft", "HomeScreen" };
        rig.Saves.Main.league = new League { difficulty = "medium", completedTutorials = tutorials };
        var s = Open();
        Assert.Equal("Difficulty: MEDIUM", s.difficultyText!.Content);
        s.ResetTutorials();
        Assert.Empty(tutorials);
    }

    [Fact]
    public void Help_and_back_swap_the_pages()
    {
        var s = Open();
        Assert.True(s.settingsMenu!.ActiveSelf);
        Assert.False(s.helpMenu!.ActiveSelf);
        s.Help();
        Assert.True(s.helpMenu.ActiveSelf);
        Assert.False(s.settingsMenu.ActiveSelf);
        s.HelpBack();
        Assert.True(s.settingsMenu.ActiveSelf);
    }
}
