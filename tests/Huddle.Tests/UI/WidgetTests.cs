/*
 * Tests the dropdown, slider, toggle and input field through a UiRig, partly by setting values
 * from code and partly by feeding pointer and typing frames. Each test builds its own rig, so no
 * state passes between them. Widgets are placed at known canvas coordinates, and the pointer
 * positions in each test are worked out from those. Listeners collect the values fired, which the
 * assertions then compare with the expected sequence.
 */
using Huddle.Platform.Core;
using Huddle.Platform.UI;

namespace Huddle.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void A_dropdown_set_fires_on_change_only_when_the_value_changes_and_the_quiet_set_never()
    {
        var rig = new UiRig();
        var dd = UiFactory.CreateDropdown(rig.Root, "TeamDropdown", ["Bears", "Sharks", "Owls"]);
        var fired = new List<int>();
        dd.OnValueChanged.AddListener(fired.Add);
        // The dropdown already stands at 0, so this set must fire nothing.
        dd.Value = 0;
        dd.Value = 2;
        dd.Value = 2;
        // Changes the label to "Sharks" but adds nothing to the fired list.
        dd.SetValueWithoutNotify(1);
        Assert.Equal([2], fired);
        Assert.Equal("Sharks", dd.Entity.Find("Label")!.GetComponent<Text>()!.Content);
        // Index 9 is clamped to the last option, 2. The quiet set had left the value at 1, so this
        // counts as a change and accounts for the second 2 in the final list.
        dd.Value = 9;
        Assert.Equal(2, dd.Value);
        dd.ClearOptions();
        Assert.Equal("", dd.Entity.Find("Label")!.GetComponent<Text>()!.Content);
        Assert.Equal([2, 2], fired);
    }

    [Fact]
    public void An_open_dropdown_list_copies_the_tinted_template_and_a_row_click_chooses()
    {
        var rig = new UiRig();
        var dd = UiFactory.CreateDropdown(rig.Root, "Dropdown", ["Bears", "Sharks", "Owls"], itemHeight: 40f);
        dd.GetComponent<RectTransform>()!.Place(Vector2.zero, new Vector2(400f, 800f), new Vector2(300f, 50f), new Vector2(0.5f, 0.5f));
        // Tints the template before the list is opened, because the rows are copied from it; the
        // red checkmark asserted below shows the copy took place.
        dd.Entity.Find("Template/Viewport/Content/Item/Item Checkmark")!.GetComponent<Image>()!.Color = Color.red;
        // Spans y 650 to 750 under the open list, so the point (400, 713) lies on both and tells
        // which one is on top.
        var below = rig.Box(rig.Root, "Below", 400f, 700f, 300f, 100f);
        int picked = -1;
        dd.OnValueChanged.AddListener(v => picked = v);
        rig.Frame();

        rig.Click(400f, 800f);
        rig.Frame();
        Assert.True(dd.IsExpanded);
        var list = dd.Entity.Find(Dropdown.ListName)!;
        // Inactive children are left out, so that only the rows on show are counted.
        var rows = list.Find("Viewport/Content")!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(3, rows.Count);
        Assert.Equal("Sharks", rows[1].Find("Item Label")!.GetComponent<Text>()!.Content);
        // The value is still 0, so only the first row's tick may be active.
        Assert.True(rows[0].Find("Item Checkmark")!.ActiveSelf);
        Assert.False(rows[1].Find("Item Checkmark")!.ActiveSelf);
        Assert.Equal(Color.red, rows[0].Find("Item Checkmark")!.GetComponent<Image>()!.Color);
        Assert.Equal(3 * 40f, list.GetComponent<RectTransform>()!.Rect.height);
        // The list draws over the later sibling "Below": the second row (y 775 - 60) is hit, not the box.
        var hit = rig.Ui.Raycast(new Vector2(400f, 713f));
        Assert.NotNull(hit);
        Assert.True(hit.IsChildOf(rows[1]) || hit == rows[1], hit.Name + " " + hit.Parent?.Name);
        rig.Click(400f, 713f);
        rig.Frame();
        Assert.Equal(1, picked);
        Assert.False(dd.IsExpanded);
        // With the list closed, the same point now reaches the box it was covering.
        Assert.Same(below.Entity, rig.Ui.Raycast(new Vector2(400f, 713f)));
    }

    [Fact]
    public void A_long_dropdown_list_opens_scrolled_to_the_chosen_option()
    {
        var rig = new UiRig();
        var dd = UiFactory.CreateDropdown(rig.Root, "Dropdown", Enumerable.Range(1, 10).Select(i => "Team " + i), itemHeight: 40f, visibleItems: 5);
        dd.GetComponent<RectTransform>()!.Place(Vector2.zero, new Vector2(400f, 800f), new Vector2(300f, 50f), new Vector2(0.5f, 0.5f));
        // Chooses the last of ten options before opening. The rows need 10 × 40 = 400 pixels and
        // the view shows 5 × 40 = 200, so the list must scroll by 200 to show it.
        dd.SetValueWithoutNotify(9);
        rig.Frame();
        dd.Show();
        rig.Frame();
        // The list runs from 773 down to 573; its last visible row is the chosen one.
        var hit = rig.Ui.Raycast(new Vector2(400f, 590f));
        // Row names carry the zero-based index, so option 9 reads "Team 10". The ray may hit the
        // row or a child of it, hence the step up to the parent.
        Assert.Equal("Item 9: Team 10", (hit!.Name.StartsWith("Item ", StringComparison.Ordinal) ? hit : hit.Parent!).Name);
        // A click far outside the list closes it and leaves the choice alone.
        rig.Click(1500f, 100f);
        rig.Frame();
        Assert.False(dd.IsExpanded);
        Assert.Equal(9, dd.Value);
    }

    [Fact]
    public void A_slider_fires_on_set_from_code_and_follows_the_pointer()
    {
        var rig = new UiRig();
        var slider = UiFactory.CreateSlider(rig.Root, "Volume");
        // The pivot at the left edge puts the track from x 500 to 900, which makes pointer
        // positions easy to turn into values.
        slider.GetComponent<RectTransform>()!.Place(Vector2.zero, new Vector2(500f, 500f), new Vector2(400f, 30f), new Vector2(0f, 0.5f));
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        slider.Value = 0.25f;
        slider.Value = 0.25f;
        // Clamped to 1, the top of the range. Together with the repeated 0.25, which fires
        // nothing, this gives two recorded values from three sets.
        slider.Value = 7f;
        Assert.Equal([0.25f, 1f], values);
        rig.Frame();
        rig.Down(600f, 500f);
        // (600 - 500) / 400 = 0.25; the drag to 800 below gives 300 / 400 = 0.75.
        Assert.Equal(0.25f, slider.Value, 3);
        rig.Move(800f, 500f, held: true);
        Assert.Equal(0.75f, slider.Value, 3);
        // The fill follows the value through its right anchor, not through a width in pixels.
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.x, 3);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_tick_only_while_on()
    {
        var rig = new UiRig();
        var toggle = UiFactory.CreateSwitch(rig.Root, "AutoScramble");
        toggle.GetComponent<RectTransform>()!.Place(Vector2.zero, new Vector2(100f, 100f), new Vector2(48f, 48f));
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        rig.Frame();
        Assert.False(toggle.Entity.Find("X")!.ActiveSelf);
        rig.Click(100f, 100f);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Entity.Find("X")!.ActiveSelf);
        // Turns the toggle off silently, so the list still holds just the true from the click.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal([true], seen);
    }

    [Fact]
    public void An_input_field_edits_at_the_caret_within_the_character_limit()
    {
        var rig = new UiRig();
        var field = UiFactory.CreateInputField(rig.Root, "NameField", "Team name", characterLimit: 8);
        field.GetComponent<RectTransform>()!.Place(Vector2.zero, new Vector2(300f, 300f), new Vector2(320f, 50f));
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        rig.Frame();

        // Without focus, typed text must be dropped.
        rig.Type("ignored");
        Assert.Equal("", field.Text);
        rig.Click(300f, 300f);
        Assert.True(field.IsFocused);
        // The zero-width space and the bell character are removed before the limit is applied:
        // "<b>Bears" is exactly 8 characters, so " of Chicago" no longer fits.
        rig.Type("<b>Be\u200Bars\u0007 of Chicago");
        Assert.Equal("<b>Bears", field.Text);
        Assert.Equal("<b>Bears", field.TextComponent!.Content);
        // Rich text is off, so a typed "<b>" shows as plain characters and can't style the field.
        Assert.False(field.TextComponent.RichText);
        rig.Type("", backspaces: 4);
        Assert.Equal("<b>B", field.Text);
        field.CaretPosition = 0;
        // Four characters are already there, so only four of the nine pasted ones fit. They go in
        // at the caret, the old text stays behind them and the caret ends after the "1".
        field.Paste("xyz123456");
        Assert.Equal("xyz1<b>B", field.Text);
        Assert.Equal(4, field.CaretPosition);
        field.CharacterFilter = c => c != '<' && c != '>';
        field.Text = "";
        // The filter drops the angle brackets one character at a time and keeps the letters.
        field.Insert("a<b>");
        Assert.Equal("ab", field.Text);
        Assert.False(field.Placeholder!.Entity.ActiveSelf);
        // Clicking elsewhere takes the focus away, which fires the end-edit event once with the
        // final text.
        rig.Click(1500f, 900f);
        Assert.False(field.IsFocused);
        Assert.Equal(["ab"], ended);
        rig.Type("zz");
        Assert.Equal("ab", field.Text);
    }

    [Fact]
    public void A_limit_set_after_the_text_cuts_the_text_to_it()
    {
        var rig = new UiRig();
        var field = UiFactory.CreateInputField(rig.Root, "NameField", "Team name");
        field.Text = "Mountaineers";
        var changed = new List<string>();
        // Added after the text is set, so the list records only the change made by the limit.
        field.OnValueChanged.AddListener(changed.Add);
        // Cuts the 12 characters of "Mountaineers" to the first 8 and reports it as an ordinary
        // change.
        field.CharacterLimit = 8;
        Assert.Equal("Mountain", field.Text);
        Assert.Equal("Mountain", field.TextComponent!.Content);
        Assert.Equal(["Mountain"], changed);
        // The field is full, so the paste must leave it as it is.
        field.Paste("s");
        Assert.Equal("Mountain", field.Text);
    }
}
