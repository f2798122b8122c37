/*
 * Builds a demonstration screen that shows the UI widgets side by side. Register hands Build to
 * the engine's screens under ScreenName, and Build then fills the scene it is given: a camera, a
 * canvas with a title, the titled sections, a pop-up and a world-space canvas. Section makes a
 * panel and returns its entity, which the matching builder fills using coordinates measured from
 * that panel's upper-left corner. Put does the placing for canvas and panels alike. No mutable
 * static state is kept; what changes later, such as the click count, lives in listeners attached
 * while building.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI.Gallery;

/// <summary>
/// A screen that shows every UI widget in typical states, for the driver's screenshots. It is
/// registered only by the driver, never by the game.
/// </summary>
public static partial class WidgetGallery
{
    public const string ScreenName = "WidgetGallery";

    /// <summary>
    /// Upper-left in a space where y goes up. Put uses it as both anchor and pivot and negates y,
    /// so callers count downwards: y = 20 becomes an offset of -20.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>Registers the gallery screen on the engine.</summary>
    public static void Register(Engine engine) => engine.Screens.Register(ScreenName, Build);

    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateEntity(Camera.MainCameraName);
        cameraObject.AddComponent(new Camera { OrthographicSize = 5f, Background = new Color(0.13f, 0.33f, 0.18f, 1f) });

        var canvas = UiFactory.CreateCanvas(scene, "Canvas").Entity;
        var title = UiFactory.CreateText(canvas, "Title", "Widget gallery  <color=#9D9FA3><i>every widget, headless layout, drawn by the desktop</i></color>", 40);
        title.Style = TextStyle.Bold;
        Put(title.RectTransform, 40f, 20f, 1840f, 56f);

        // The sections form a grid on a 1920 by 1080 layout: columns at 40, 660 and 1280, each 600
        // wide with gaps of 20, and rows at 90 and 670. The scroll section spans two columns (40
        // to 1260), which leaves the lower right free for the pop-up.
        BuildTexts(Section(canvas, "Text", 40f, 90f, 600f, 560f));
        BuildImagesAndButtons(Section(canvas, "Images, buttons, toggles, slider", 660f, 90f, 600f, 560f));
        BuildInputs(Section(canvas, "Input field, dropdowns", 1280f, 90f, 600f, 560f));
        BuildScrolls(Section(canvas, "Scroll views and layout groups", 40f, 670f, 1220f, 390f));
        // Runs after the sections so that the pop-up becomes the canvas's last child and draws
        // over them.
        BuildPopUp(canvas);
        BuildWorldCanvas(scene);
    }

    /// <summary>A titled panel placed from the canvas's upper-left corner.</summary>
    private static Entity Section(Entity canvas, string name, float x, float y, float w, float h)
    {
        // The name serves as both the entity's name and the visible header text.
        var panel = UiFactory.CreateImage(canvas, name, new Color(0.16f, 0.18f, 0.22f, 0.92f));
        Put(panel.RectTransform, x, y, w, h);
        var header = UiFactory.CreateText(panel.Entity, "Header", name, 28, new Color(1f, 0.77f, 0f, 1f));
        header.Style = TextStyle.Bold;
        // Leaves 16 at each side and ends at 10 + 36 = 46, which is why the builders start their
        // content at y = 56.
        Put(header.RectTransform, 16f, 10f, w - 32f, 36f);
        return panel.Entity;
    }

    /// <summary>Anchors at the parent's upper-left and places by offset from it (y down) and size.</summary>
    private static void Put(RectTransform rt, float x, float y, float w, float h) =>
        rt.Place(TopLeft, new Vector2(x, -y), new Vector2(w, h), TopLeft);

    private static void BuildTexts(Entity panel)
    {
        // One row per sample: the text, its font size, its alignment and the height reserved for
        // it.
        var lines = new (string text, int size, TextAnchor align, float h)[]
        {
            ("Plain text, size 24, white", 24, TextAnchor.MiddleLeft, 34f),
            ("<color=#FFD500>Hex colour</color>, <color=#ffc400>lower case</color>, <color=red>red</color>, <color=green>green</color>, <color=white>white</color>", 22, TextAnchor.MiddleLeft, 34f),
            ("<color=#9D9FA3>Stats: <b><i>120</i></b> yds, <b>bold</b>, <i>italic</i>, <color=#33CCFF>nested <b>span</b></color></color>", 22, TextAnchor.MiddleLeft, 34f),
            ("<color=#E04040><b>Bears</color> is trading <color=#40C0FF>Sharks</color> (team named \"<b>\" shows as typed)", 20, TextAnchor.MiddleLeft, 34f),
            ("Literal: <color=#12>x</color> <size=9>y</size> a < b > c", 20, TextAnchor.MiddleLeft, 34f),
            ("Wrapped text: a long line that does not fit in the width of its rectangle wraps at the spaces between words onto further lines.", 22, TextAnchor.UpperLeft, 86f),
            ("Multi-line\nwith \"\\n\"\n<color=#80FF80>third line</color>", 22, TextAnchor.UpperLeft, 86f),
            ("Centred", 26, TextAnchor.MiddleCenter, 34f),
            ("Right-aligned, half alpha", 26, TextAnchor.MiddleRight, 34f),
        };
        float y = 56f;
        for (int i = 0; i < lines.Length; i++)
        {
            var (content, size, align, h) = lines[i];
            var text = UiFactory.CreateText(panel, "Text (" + i + ")", content, size, alignment: align);
            // Picks the half-alpha sample by position, so a row appended to the table would take
            // the effect over from the right-aligned one.
            if (i == lines.Length - 1)
                text.Color = new Color(1f, 1f, 1f, 0.5f);
            Put(text.RectTransform, 16f, y, 568f, h);
            // Stacks the rows with gaps of 6: the first sits at 56, the second at 56 + 34 + 6 =
            // 96. The last ends at 514 in a panel 560 high, so one more row of 34 still fits.
            y += h + 6f;
        }
    }

    private static void BuildImagesAndButtons(Entity panel)
    {
        var solid = UiFactory.CreateImage(panel, "Tinted", new Color(0.9f, 0.3f, 0.2f, 1f));
        Put(solid.RectTransform, 16f, 56f, 80f, 80f);
        var faded = UiFactory.CreateImage(panel, "HalfAlpha", new Color(0.9f, 0.3f, 0.2f, 0.45f));
        Put(faded.RectTransform, 106f, 56f, 80f, 80f);
        float x = 206f;
        // Each sample is a name, a fill direction, an origin and an amount. The vertical one is
        // narrower, so x goes 206, 366, 526 and the last bar ends at 566.
        foreach (var (name, method, origin, amount) in new[] { ("FillH", FillMethod.Horizontal, 0, 0.65f), ("FillHEnd", FillMethod.Horizontal, 1, 0.35f), ("FillV", FillMethod.Vertical, 0, 0.4f) })
        {
            // A faint backing of full size keeps the unfilled share visible; the fill is stretched
            // over it.
            var back = UiFactory.CreateImage(panel, name + "Back", new Color(1f, 1f, 1f, 0.15f));
            Put(back.RectTransform, x, 56f, method == FillMethod.Vertical ? 40f : 150f, 80f);
            var fill = UiFactory.CreateImage(back.Entity, name, new Color(0.2f, 0.8f, 0.4f, 1f));
            fill.RectTransform.Stretch();
            fill.Type = ImageType.Filled;
            fill.FillMethod = method;
            fill.FillOrigin = origin;
            fill.FillAmount = amount;
            x += method == FillMethod.Vertical ? 50f : 160f;
        }

        var ok = UiFactory.CreateButton(panel, "Button", "Button");
        Put(ok.GetComponent<RectTransform>()!, 16f, 156f, 180f, 50f);
        var off = UiFactory.CreateButton(panel, "Disabled", "Disabled");
        // Button.OnPointerClick checks this flag before it invokes OnClick.
        off.Interactable = false;
        Put(off.GetComponent<RectTransform>()!, 206f, 156f, 180f, 50f);
        var count = UiFactory.CreateText(panel, "Clicks", "Clicks: 0", 22);
        Put(count.RectTransform, 400f, 156f, 180f, 50f);
        // The listener captures this local, so the count lasts as long as the listener and starts
        // from 0 each time the screen is built. The increment comes first, so the first click
        // shows 1.
        int clicks = 0;
        ok.OnClick.AddListener(() => count.Content = "Clicks: " + ++clicks);

        var on = UiFactory.CreateToggle(panel, "ToggleOn", "Toggle (on)", isOn: true);
        Put(on.GetComponent<RectTransform>()!, 16f, 226f, 260f, 40f);
        var offToggle = UiFactory.CreateToggle(panel, "ToggleOff", "Toggle (off)");
        Put(offToggle.GetComponent<RectTransform>()!, 300f, 226f, 260f, 40f);
        var sw = UiFactory.CreateSwitch(panel, "AutoScramble", isOn: true);
        Put(sw.GetComponent<RectTransform>()!, 16f, 286f, 48f, 48f);
        var swLabel = UiFactory.CreateText(panel, "SwitchLabel", "Switch with tick \"X\" and \"Glow\"", 22);
        Put(swLabel.RectTransform, 76f, 286f, 400f, 48f);

        var slider = UiFactory.CreateSlider(panel, "Slider", 0.6f);
        Put(slider.GetComponent<RectTransform>()!, 16f, 360f, 400f, 30f);
        // Written by hand to match the slider's starting 0.6, because the listener is attached
        // only after the slider has been created.
        var value = UiFactory.CreateText(panel, "SliderValue", "0.60", 22);
        Put(value.RectTransform, 430f, 356f, 140f, 38f);
        // The invariant culture keeps a point as the decimal separator whatever the machine's
        // locale.
        slider.OnValueChanged.AddListener(v => value.Content = v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));

        var swatches = UiFactory.CreateRect(panel, "ColorButtons");
        Put(swatches, 16f, 410f, 568f, 130f);
        // Nine cells of 56 and eight gaps of 8 come to 568, exactly the width given above, so the
        // nine colours fill a single row.
        swatches.Entity.AddComponent(new GridLayoutGroup { CellSize = new Vector2(56f, 56f), Spacing = new Vector2(8f, 8f), ColumnCount = 9 });
        var colours = new[] { Color.red, Color.green, Color.blue, Color.yellow, Color.cyan, Color.magenta, Color.white, Color.gray, new Color(1f, 0.5f, 0f) };
        for (int i = 0; i < colours.Length; i++)
        {
            var b = UiFactory.CreateButton(swatches.Entity, "Color" + i, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            b.GetComponent<Image>()!.Color = colours[i];
            // Relies on the button's label being a descendant named "Text"; if the lookup found
            // nothing, this would throw.
            b.Entity.Find("Text")!.GetComponent<Text>()!.Color = Color.black;
        }
    }

    private static void BuildInputs(Entity panel)
    {
        var name = UiFactory.CreateInputField(panel, "TeamName", "Team name", characterLimit: 16);
        Put(name.GetComponent<RectTransform>()!, 16f, 56f, 400f, 50f);
        // An unclosed tag and a trailing space, 9 characters in all and so under the limit of 16,
        // show how the field treats markup as typed.
        name.Text = "<b>Bears ";
        name.Focus();
        var empty = UiFactory.CreateInputField(panel, "Empty", "Placeholder text");
        Put(empty.GetComponent<RectTransform>()!, 16f, 116f, 400f, 50f);
        var limit = UiFactory.CreateText(panel, "LimitNote", "limit 16, typed as is", 20, new Color(1f, 1f, 1f, 0.7f));
        Put(limit.RectTransform, 430f, 56f, 160f, 50f);

        var teams = new[] { "Bears", "Sharks", "Owls", "Comets", "Pilots", "Rangers", "Wolves" };
        var closed = UiFactory.CreateDropdown(panel, "Dropdown", teams);
        // Selects "Owls", as indexes count from 0.
        closed.Value = 2;
        Put(closed.GetComponent<RectTransform>()!, 16f, 186f, 260f, 50f);
        var open = UiFactory.CreateDropdown(panel, "TeamDropdown", teams);
        Put(open.GetComponent<RectTransform>()!, 300f, 186f, 284f, 50f);
        // Tinted by name before opening: the open list shows the template's colours.
        open.Entity.Find("Template/Viewport/Content/Item/Item Checkmark")!.GetComponent<Image>()!.Color = new Color(0.9f, 0.3f, 0.2f, 1f);
        open.Entity.Find("Template/Scrollbar")!.GetComponent<Image>()!.Color = new Color(0.9f, 0.3f, 0.2f, 0.6f);
        // The arrow hangs directly under the dropdown, not under its template, so this tints the
        // control itself and is not copied into the list.
        open.Entity.Find("Arrow")!.GetComponent<Image>()!.Color = new Color(0.9f, 0.3f, 0.2f, 1f);
        // Chosen before opening: Show ticks the row whose index equals the value and scrolls to
        // it, while a later change would refresh only the caption.
        open.SetValueWithoutNotify(1);
        // Comes last because Show clones the template as it stands, so a tint put on the template
        // afterwards would not reach the open list.
        open.Show();
    }
}
