/*
 * Assembles the settings panel's entity tree and hands its live parts to a Settings component,
 * which does the work once the panel is in use. Build adds that component first, because the
 * sliders, the switch and the buttons take its methods as their handlers, and then stores each
 * finished control in its fields. VolumeRow makes one volume bar and is run for music and for
 * sound. BuildHelpPage makes a page of the same size that is given its back action, so it can
 * serve under another parent too.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// Builds the settings panel that the home screen and the title's settings page place: the
/// settings page (two volume bars, the auto-scramble switch, the difficulty label, help and
/// tutorial reset) and its help page. The panel is hidden; its opening runs when first shown.
/// </summary>
public static class SettingsPanel
{
    public const string ObjectName = "SettingsPanel";
    public const float Width = 1200f;
    public const float Height = 760f;

    /// <summary>
    /// A bar starts at 280 and so ends at 1000, 20 short of the per-cent text at 1020; a wider bar
    /// needs that text moved.
    /// </summary>
    private const float BarWidth = 720f;
    private const float BarHeight = 56f;

    private static readonly Color Track = new(1f, 1f, 1f, 0.12f);

    /// <summary>The help text of both help pages.</summary>
    public const string HelpText =
        "Found a team in a league of 16 and lead it to the championship.\n\n" +
        "Each year: draft rookies, re-sign and sign free agents under the salary cap, trade with the other clubs. " +
        "Design plays on the drawing board and call them on the field: tap a receiver to throw, swipe to steer, " +
        "juke and dive with the ball carrier, time the arrow to kick.\n\n" +
        "Wins earn coins; spend them on juice that boosts one player for one game.";

    /// <summary>
    /// The panel under <paramref name="parent"/>, hidden. With <paramref name="help"/> the help
    /// button runs it instead of opening the panel's own help page (the title has a page of its own).
    /// </summary>
    public static Settings Build(Entity parent, Action? help = null)
    {
        var root = UiFactory.CreateRect(parent, ObjectName, new Vector2(Width, Height));
        FrontendUi.Centred(root, 0f, 0f, Width, Height);
        // Settings passes over a field that is null, so a control left unassigned below stays
        // blank or unchanged without an error.
        var settings = root.Entity.AddComponent(new Settings());

        // Both pages hang under the root at full size, and Settings.Help and HelpBack swap them by
        // activating one and deactivating the other.
        var menu = FrontendUi.Panel(root.Entity, "SettingsMenu", Width, Height);
        settings.settingsMenu = menu.Entity;
        var title = FrontendUi.Label(menu.Entity, "Title", "Settings", 64, TextAnchor.MiddleCenter);
        title.Style = TextStyle.Bold;
        FrontendUi.Put(title.RectTransform, 0f, 30f, Width, 80f);

        (settings.musicVolume, settings.musicFill, settings.musicText) = VolumeRow(menu.Entity, "Music", 150f, settings.MusicVolumeChange);
        (settings.soundVolume, settings.soundFill, settings.soundText) = VolumeRow(menu.Entity, "Sound", 260f, settings.SoundVolumeChange);

        var toggle = UiFactory.CreateImage(menu.Entity, "AutoScramble", new Color(0.5f, 0.5f, 0.5f, 1f));
        FrontendUi.Put(toggle.RectTransform, 300f, 380f, 64f, 64f);
        // Settings.ShowScramble looks up "Glow" and "X" by name under the toggle; a renamed child
        // would stop following the switch, with no error. The grey here lasts only until that
        // method paints the stored state.
        var glow = UiFactory.CreateImage(toggle.Entity, "Glow", new Color(0.5f, 0.5f, 0.5f, 1f));
        glow.RaycastTarget = false;
        glow.RectTransform.Stretch();
        // Reaches 6 units past the toggle on each side, so the 64 square gets a glow 76 wide.
        glow.RectTransform.OffsetMin = new Vector2(-6f, -6f);
        glow.RectTransform.OffsetMax = new Vector2(6f, 6f);
        glow.Entity.SetAsFirstSibling();
        var tick = UiFactory.CreateFillingText(toggle.Entity, "X", "X", 48, Color.white, TextAnchor.MiddleCenter, 0f);
        tick.Style = TextStyle.Bold;
        toggle.Entity.AddComponent(new Button()).OnClick.AddListener(settings.AutoScrambleToggle);
        settings.scrambleToggle = toggle.Entity;
        var scrambleLabel = FrontendUi.Label(menu.Entity, "AutoScrambleText", "Quarterback scrambles by himself", 36);
        FrontendUi.Put(scrambleLabel.RectTransform, 400f, 380f, 700f, 64f);

        // Empty until Settings.Open writes the difficulty, and empty still when there is no
        // league.
        var difficulty = FrontendUi.Label(menu.Entity, "DifficultyText", "", 40, TextAnchor.MiddleCenter, FrontendUi.Gold);
        difficulty.Style = TextStyle.Bold;
        FrontendUi.Put(difficulty.RectTransform, 0f, 480f, Width, 60f);
        settings.difficultyText = difficulty;

        var helpButton = FrontendUi.Button(menu.Entity, "Help", "Help", help ?? settings.Help, FrontendUi.QuietButton);
        FrontendUi.Put(FrontendUi.Rect(helpButton), 200f, 600f, 360f, 90f);
        var reset = FrontendUi.Button(menu.Entity, "ResetTutorials", "Reset Tutorials", settings.ResetTutorials, FrontendUi.QuietButton);
        FrontendUi.Put(FrontendUi.Rect(reset), 640f, 600f, 360f, 90f);

        // Built even when a help action was passed in; the help button then leaves this page
        // hidden.
        settings.helpMenu = BuildHelpPage(root.Entity, "HelpMenu", "HelpBack", settings.HelpBack).Entity;
        settings.helpMenu.SetActive(false);
        root.Entity.SetActive(false);
        return settings;
    }

    /// <summary>A help page of the panel's size: the help text and a back button.</summary>
    public static Image BuildHelpPage(Entity parent, string name, string backName, Action back)
    {
        var page = FrontendUi.Panel(parent, name, Width, Height);
        var title = FrontendUi.Label(page.Entity, "Title", "How to play", 64, TextAnchor.MiddleCenter);
        title.Style = TextStyle.Bold;
        FrontendUi.Put(title.RectTransform, 0f, 30f, Width, 80f);
        var text = FrontendUi.Label(page.Entity, "HelpText", HelpText, 34, TextAnchor.UpperLeft, FrontendUi.Soft);
        // Margins of 70 on both sides leave 1060 for the text, which ends at 560, 40 above the
        // back button.
        FrontendUi.Put(text.RectTransform, 70f, 140f, Width - 140f, 420f);
        var button = FrontendUi.Button(page.Entity, backName, "Back", back, FrontendUi.QuietButton);
        FrontendUi.Put(FrontendUi.Rect(button), (Width - 360f) / 2f, 600f, 360f, 90f);
        return page;
    }

    /// <summary>A label, the filled bar with the slider over its middle 72 %, and the per-cent text.</summary>
    private static (Slider, Image, Text) VolumeRow(Entity menu, string name, float y, Action<float> changed)
    {
        var label = FrontendUi.Label(menu, name + "Label", name, 40);
        FrontendUi.Put(label.RectTransform, 70f, y, 200f, BarHeight);

        var back = UiFactory.CreateImage(menu, name + "Bar", Track);
        back.RaycastTarget = false;
        FrontendUi.Put(back.RectTransform, 280f, y, BarWidth, BarHeight);
        var fill = UiFactory.CreateImage(back.Entity, name + "Fill", FrontendUi.ButtonColor);
        fill.RaycastTarget = false;
        // The fill covers the whole bar, so its amount is a share of all 720 units, not of the
        // slider's shorter span.
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;

        var slider = UiFactory.CreateSlider(back.Entity, name + "Volume", 1f);
        var srt = FrontendUi.Rect(slider);
        // These anchors must match Settings.FillFor, which maps volume 0 to 0.14 and 1 to 0.86. On
        // the 720 bar the slider runs from 100.8 to 619.2; at volume 0.5 the fill amount is 0.5,
        // or 360, which is also the slider's middle. Changing one without the other parts the
        // fill's edge from the handle.
        srt.AnchorMin = new Vector2(0.14f, 0f);
        srt.AnchorMax = new Vector2(0.86f, 1f);
        srt.OffsetMin = Vector2.zero;
        srt.OffsetMax = Vector2.zero;
        // The slider's own background and fill are made transparent, since the bar and fill above
        // do the drawing. Both lookups go by child name and throw if one is missing.
        slider.Entity.FindChild("Background")!.GetComponent<Image>()!.Color = Color.clear;
        slider.Entity.Find("Fill Area/Fill")!.GetComponent<Image>()!.Color = Color.clear;
        var handle = slider.HandleRect!;
        handle.SizeDelta = new Vector2(28f, 16f);
        // The listener stores the volume at every change; Settings.Open sets the starting value
        // without notifying, so opening the panel does not write the preference back.
        slider.OnValueChanged.AddListener(changed);

        var text = FrontendUi.Label(menu, name + "Text", "100", 40, TextAnchor.MiddleRight);
        text.Style = TextStyle.Bold;
        FrontendUi.Put(text.RectTransform, 1020f, y, 110f, BarHeight);
        return (slider, fill, text);
    }
}
