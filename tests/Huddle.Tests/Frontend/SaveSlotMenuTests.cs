/*
 * Drives the title menu's three save slots through selecting, loading and deleting, and checks
 * what the labels, buttons, overlay and preferences show afterwards. A slot's label comes from
 * summary keys in the preferences, while its league is in a save file; tests of labels write only
 * the keys, and tests that read a league call SaveLeague to make a real file. Slots are stored
 * before Play, which opens the slot list with its labels filled in. Loading is split in two:
 * LoadSave raises the overlay, and the slot is read a tenth of a second later, so those tests must
 * step frames.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Platform.Core;
using Huddle.Platform.Storage;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Frontend;

[Collection(GameStaticsCollection.Name)]
public sealed class SaveSlotMenuTests : IDisposable
{
    private readonly TitleRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Null stores nothing at all, while 0 and -3 are stored beside a complete name, week and
    /// colours, which shows that the year alone decides whether a slot is used.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_slot_without_a_season_shows_empty_and_leads_to_the_set_up(int? year)
    {
        if (year is { } y)
            TitleRig.StoreSlot(2, y, 4, "Chicago", "navy", "tan");
        rig.Menu.Play();
        Assert.Equal("Empty", rig.SlotText(2).Content);
        Assert.Equal("Empty", rig.SlotText(2, MainMenu.SlotShadowName).Content);
        Assert.Equal(Color.white, rig.SlotText(2).Color);
        Assert.Equal(Color.clear, rig.SlotText(2, MainMenu.SlotShadowName).Color);
        Assert.Equal(Color.clear, rig.SlotImage(2, MainMenu.SlotGlowName).Color);
        Assert.Equal(Color.white, rig.SlotImage(2, MainMenu.SlotWhiteName).Color);

        // Save2 only selects; LoadSave then makes slot 2 current and opens the set-up at once,
        // without the overlay.
        rig.Menu.Save2();
        rig.Menu.LoadSave();
        Assert.Equal(2, rig.Saves.Saves.currentSave);
        Assert.True(rig.Menu.setup!.ActiveSelf);
        Assert.False(rig.SaveSelect.ActiveSelf);
        Assert.False(rig.Overlay.Entity.ActiveSelf);
    }

    /// <summary>
    /// In the second row neither "teal" nor the empty name is expected to give a league colour; the
    /// nulls stand for the white fallback.
    /// </summary>
    [Theory]
    [InlineData("navy", "tan", "navy", "tan")]
    [InlineData("teal", "", null, null)]
    public void A_used_slot_reads_name_year_and_week_in_its_colours_and_unknown_names_show_white(string primary, string secondary, string? glow, string? shadow)
    {
        TitleRig.StoreSlot(1, 2, 4, "Chicago", primary, secondary);
        rig.Menu.Play();
        Assert.Equal("Chicago Y2 W4", rig.SlotText(1).Content);
        Assert.Equal("Chicago Y2 W4", rig.SlotText(1, MainMenu.SlotShadowName).Content);
        Assert.Equal(glow is null ? Color.white : League.Colors[glow], rig.SlotImage(1, MainMenu.SlotGlowName).Color);
        Assert.Equal(shadow is null ? Color.white : League.Colors[shadow], rig.SlotText(1, MainMenu.SlotShadowName).Color);
    }

    [Fact]
    public void A_slot_name_in_markup_shows_literally()
    {
        // The name starts with a closing tag, which would end the label's own colour if it were
        // read as markup. Parsing the label must give the name back as plain, regular text.
        TitleRig.StoreSlot(1, 2, 4, "</color><b>X", "navy", "tan");
        rig.Menu.Play();
        var runs = Huddle.Platform.UI.RichText.Parse(rig.SlotText(1).Content);
        Assert.Equal("</color><b>X Y2 W4", string.Concat(runs.Select(r => r.Text)));
        Assert.All(runs, r => Assert.Equal(Huddle.Platform.UI.TextStyle.Regular, r.Style));
    }

    [Fact]
    public void Load_and_delete_come_level_with_the_chosen_slot_and_pressing_it_again_deselects()
    {
        rig.Menu.Play();
        Assert.False(rig.LoadButton.ActiveSelf);
        rig.Menu.Save3();
        Assert.Equal(3, rig.Menu.selectedSave);
        Assert.True(rig.LoadButton.ActiveSelf && rig.DeleteButton.ActiveSelf);
        // Positions are measured only after a frame has run with the buttons showing.
        rig.Frame();
        float slotY = TitleRig.CentreOf(rig.Slot(3)).y;
        Assert.Equal(slotY, TitleRig.CentreOf(rig.LoadButton).y, 3);
        Assert.Equal(slotY, TitleRig.CentreOf(rig.DeleteButton).y, 3);
        Assert.True(TitleRig.CentreOf(rig.LoadButton).x < TitleRig.CentreOf(rig.DeleteButton).x);

        // Pressing the selected slot again sets the selection back to 0, which means no slot, and
        // hides both buttons.
        rig.Menu.Save3();
        Assert.Equal(0, rig.Menu.selectedSave);
        Assert.False(rig.LoadButton.ActiveSelf || rig.DeleteButton.ActiveSelf);
    }

    [Fact]
    public void Deleting_a_slot_empties_its_label_and_the_selection()
    {
        TitleRig.StoreSlot(1, 3, 9, "Chicago", "navy", "tan");
        rig.Menu.Play();
        rig.Menu.Save1();
        // DeleteSave acts on the selected slot, so Save1 must come first. Reading the year as 0
        // afterwards is what makes the slot count as empty.
        rig.Menu.DeleteSave();
        Assert.Equal("Empty", rig.SlotText(1).Content);
        Assert.Equal(0, rig.Menu.selectedSave);
        Assert.Equal(0, Preferences.GetInt(PrefKeys.Year(1)));
    }

    [Fact]
    public void Continue_shows_the_overlay_a_tenth_of_a_second_before_the_slot_is_read()
    {
        rig.SaveLeague();
        rig.Menu.Play();
        rig.Menu.Save1();
        rig.Menu.LoadSave();
        Assert.True(rig.Overlay.Entity.ActiveSelf);
        // Five frames are 0.083 s, before the tenth of a second is up, so nothing has been read;
        // two more make 0.117 s, and the league is in memory with Home loading.
        rig.Frames(5);
        Assert.Null(rig.Saves.Saves.savedData);
        Assert.Null(rig.Engine.Screens.Loading);
        rig.Frames(2);
        Assert.NotNull(rig.Saves.Saves.savedData);
        Assert.Equal("Home", rig.Engine.Screens.Loading?.Name);
        Assert.Equal(["Home"], rig.Overlay.loadedScenes);
    }

    [Fact]
    public void The_overlay_is_up_in_the_frame_the_load_button_is_released()
    {
        TitleRig.StoreSlot(1, 2, 4, "Chicago", "navy", "tan");
        rig.Menu.Play();
        rig.Frame();
        // Goes through real pointer input instead of calling the menu's methods. Click ends with
        // the release frame, so the overlay has to be up by then, with the read still pending as
        // an invoke of ContinueP2.
        rig.Click(TitleRig.CentreOf(rig.Slot(1)));
        Assert.Equal(1, rig.Menu.selectedSave);
        rig.Click(TitleRig.CentreOf(rig.LoadButton));
        Assert.True(rig.Overlay.Entity.ActiveInHierarchy);
        Assert.True(rig.Menu.IsInvoking(nameof(MainMenu.ContinueP2)));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("foreign")]
    [InlineData("missing")]
    public void An_unreadable_used_slot_takes_the_overlay_down_and_offers_delete(string damage)
    {
        // The summary keys stay intact while the file is damaged, so the slot still looks used and
        // LoadSave takes the reading path.
        rig.SaveLeague();
        string file = rig.Saves.SlotFile;
        switch (damage)
        {
            case "truncated":
                var bytes = File.ReadAllBytes(file);
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "foreign":
                File.WriteAllText(file, "PNG this is not a save of this game");
                break;
            default:
                File.Delete(file);
                break;
        }
        rig.Menu.Play();
        rig.Menu.Save1();
        rig.Menu.LoadSave();
        // Ten frames are 0.17 s, enough for the delayed read to run and fail.
        rig.Frames(10);

        Assert.False(rig.Overlay.Entity.ActiveSelf);
        Assert.Null(rig.Engine.Screens.Loading);
        Assert.Equal("Title", rig.Engine.Screens.ActiveName);
        var message = rig.Menu.loadErrorText!;
        Assert.True(message.Entity.ActiveSelf);
        Assert.StartsWith("Slot 1 could not be read: " + rig.Saves.Saves.LoadError, message.Content);
        Assert.True(rig.DeleteButton.ActiveSelf);
        Assert.False(rig.LoadButton.ActiveSelf);

        // Deleting is the way out of the failure: the message goes, and the same slot then leads
        // to the set-up like an empty one.
        rig.Menu.DeleteSave();
        Assert.False(message.Entity.ActiveSelf);
        rig.Menu.Save1();
        rig.Menu.LoadSave();
        Assert.True(rig.Menu.setup!.ActiveSelf);
    }

    [Fact]
    public void A_second_load_press_while_the_first_loads_does_nothing()
    {
        TitleRig.StoreSlot(1, 2, 4, "Chicago", "navy", "tan");
        TitleRig.StoreSlot(2, 2, 4, "Boston", "red", "white");
        rig.Menu.Play();
        rig.Menu.Save1();
        rig.Menu.LoadSave();
        // Sets the field directly, as a changed selection during the delay would, so that the
        // second LoadSave would switch to slot 2 if it were not ignored.
        rig.Menu.selectedSave = 2;
        rig.Menu.LoadSave();
        Assert.Equal(1, rig.Saves.Saves.currentSave);
    }
}
