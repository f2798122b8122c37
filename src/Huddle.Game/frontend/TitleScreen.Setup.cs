using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

public static partial class TitleScreen
{
    private const float SwatchSize = 84f;
    private const float SwatchGap = 18f;
    private const float GroupWidth = MainMenu.SetSize * SwatchSize + (MainMenu.SetSize - 1) * SwatchGap;
    private const float HeadingHeight = 70f;

    // Darker than the colour window, so the slide buttons stand out on it.
    private static readonly Color SlideButton = new(0.17f, 0.2f, 0.25f, 1f);

    // The heading's outline: its copies, each this far off in canvas units.
    private static readonly Vector2[] OutlineOffsets =
        [new(-2f, 0f), new(2f, 0f), new(0f, -2f), new(0f, 2f), new(-1.5f, -1.5f), new(1.5f, -1.5f), new(-1.5f, 1.5f), new(1.5f, 1.5f)];

    /// <summary>The set-up: name, difficulty, the sliding colour panel with its four groups, start and cancel.</summary>
    private static Entity BuildSetup(Entity canvas, MainMenu menu)
    {
        var panel = FrontendUi.Panel(canvas, "Setup", 1600f, 940f);
        var title = FrontendUi.Label(panel.Entity, "Title", "New team", 64, TextAnchor.MiddleCenter);
        title.Style = TextStyle.Bold;
        FrontendUi.Centred(title.RectTransform, 0f, 395f, 1400f, 90f);

        var nameLabel = FrontendUi.Label(panel.Entity, "NameLabel", "Team name", 40, TextAnchor.MiddleRight);
        FrontendUi.Centred(nameLabel.RectTransform, -330f, 285f, 360f, 80f);
        var name = UiFactory.CreateInputField(panel.Entity, "TeamName", "Leave empty for a random name", Leagues.Main.MaxNameLength);
        name.CharacterFilter = c => c != '<' && c != '>';
        FrontendUi.Centred(FrontendUi.Rect(name), 210f, 285f, 680f, 80f);
        name.TextComponent!.FontSize = 40;
        ((Text)name.Placeholder!).FontSize = 32;
        menu.nameInput = name;
        menu.nameText = name.TextComponent;

        var diffLabel = FrontendUi.Label(panel.Entity, "DifficultyLabel", "Difficulty", 40, TextAnchor.MiddleRight);
        FrontendUi.Centred(diffLabel.RectTransform, -330f, 180f, 360f, 80f);
        var dropdown = UiFactory.CreateDropdown(panel.Entity, "Difficulty", ["Easy", "Medium", "Hard"], itemHeight: 64f, visibleItems: 3);
        FrontendUi.Centred(FrontendUi.Rect(dropdown), 50f, 180f, 360f, 80f);
        dropdown.CaptionText!.FontSize = 40;
        dropdown.Template!.Entity.Find(Dropdown.ItemPath + "/" + Dropdown.ItemLabelName)!.GetComponent<Text>()!.FontSize = 36;
        dropdown.RefreshShownValue();
        dropdown.OnValueChanged.AddListener(menu.DifficultyDropdown);

        BuildColorPanel(panel.Entity, menu);

        var start = FrontendUi.Button(panel.Entity, "StartNewGame", "Start", menu.StartNewGame, fontSize: 46);
        FrontendUi.Centred(FrontendUi.Rect(start), 240f, -385f, 420f, 100f);
        var cancel = FrontendUi.Button(panel.Entity, "Cancel", "Cancel", menu.Cancel, FrontendUi.QuietButton);
        FrontendUi.Centred(FrontendUi.Rect(cancel), -240f, -385f, 420f, 100f);
        return panel.Entity;
    }

    /// <summary>
    /// A clipped window onto "Colors", which holds the first set at its left half and the second
    /// at its right; at anchored x 500 the first set is in view, at -500 the second.
    /// </summary>
    private static void BuildColorPanel(Entity setup, MainMenu menu)
    {
        var window = UiFactory.CreateImage(setup, "ColorWindow", new Color(0.4f, 0.43f, 0.48f, 1f));
        FrontendUi.Centred(window.RectTransform, 0f, -80f, 960f, 400f);
        window.Entity.AddComponent(new RectMask());
        var colors = UiFactory.CreateRect(window.Entity, MainMenu.ColorsName);
        FrontendUi.Centred(colors, MainMenu.NormalPanelX, 0f, 1960f, 400f);
        menu.colorPanel = colors;

        BuildGroup(colors.Entity, MainMenu.PrimaryGroupName, MainMenu.PrimaryLabelName, "Primary colour", -MainMenu.NormalPanelX, 95f, 0, menu.ResetPrimaryButtons);
        BuildGroup(colors.Entity, MainMenu.SecondaryGroupName, MainMenu.SecondaryLabelName, "Secondary colour", -MainMenu.NormalPanelX, -100f, 0, menu.ResetSecondaryButtons);
        BuildGroup(colors.Entity, MainMenu.SecretPrimaryGroupName, MainMenu.PrimaryLabelName, "Primary colour", MainMenu.NormalPanelX, 95f, MainMenu.SetSize, menu.ResetPrimaryButtonsSecret);
        BuildGroup(colors.Entity, MainMenu.SecretSecondaryGroupName, MainMenu.SecondaryLabelName, "Secondary colour", MainMenu.NormalPanelX, -100f, MainMenu.SetSize, menu.ResetSecondaryButtonsSecret);

        // Both slide buttons take the same place in the window's upper right corner, level with
        // the first heading: the window slides under them, they stay.
        var more = FrontendUi.Button(window.Entity, "SecretColors", "More \u00BB", menu.SecretColors, SlideButton, 32);
        FrontendUi.Centred(FrontendUi.Rect(more), 355f, 150f, 210f, 62f);
        var back = FrontendUi.Button(window.Entity, "NormalColors", "\u00AB Back", menu.NormalColors, SlideButton, 32);
        FrontendUi.Centred(FrontendUi.Rect(back), 355f, 150f, 210f, 62f);
        back.Entity.SetActive(false);
        menu.secretButton = more.Entity;
        menu.normalButton = back.Entity;
    }

    /// <summary>Nine swatches as children 0 to 8, each with its marker "X", then the label's outline and the group's label.</summary>
    private static void BuildGroup(Entity colors, string name, string labelName, string caption, float x, float y, int first, Action<int> choose)
    {
        var group = UiFactory.CreateRect(colors, name);
        FrontendUi.Centred(group, x, y, GroupWidth, 180f);
        for (int k = 0; k < MainMenu.SetSize; k++)
        {
            var swatch = UiFactory.CreateImage(group.Entity, "Color" + (first + k), Leagues.League.Colors.ElementAt(first + k).Value);
            FrontendUi.Put(swatch.RectTransform, k * (SwatchSize + SwatchGap), 180f - SwatchSize, SwatchSize, SwatchSize);
            var marker = UiFactory.CreateImage(swatch.Entity, MainMenu.MarkerName, new Color(0f, 0f, 0f, 0.55f));
            marker.RaycastTarget = false;
            FrontendUi.Centred(marker.RectTransform, 0f, 0f, 56f, 56f);
            var cross = UiFactory.CreateFillingText(marker.Entity, "Cross", "X", 40, Color.white, TextAnchor.MiddleCenter, 0f);
            cross.Style = TextStyle.Bold;
            marker.Entity.SetActive(false);
            int c = k;
            swatch.Entity.AddComponent(new Button()).OnClick.AddListener(() => choose(c));
        }
        // The label takes the chosen colour, which may be as grey as the window: an outline of
        // copies in a contrasting shade keeps it readable.
        var outline = UiFactory.CreateRect(group.Entity, MainMenu.OutlineName);
        FrontendUi.Put(outline, 0f, 0f, GroupWidth, HeadingHeight);
        foreach (var offset in OutlineOffsets)
        {
            var copy = Heading(outline.Entity, MainMenu.OutlineName, caption);
            FrontendUi.Put(copy.RectTransform, offset.x, -offset.y, GroupWidth, HeadingHeight);
        }
        var label = Heading(group.Entity, labelName, caption);
        FrontendUi.Put(label.RectTransform, 0f, 0f, GroupWidth, HeadingHeight);
    }

    private static Text Heading(Entity parent, string name, string caption)
    {
        var text = FrontendUi.Label(parent, name, caption, 40);
        text.Style = TextStyle.Bold;
        text.RaycastTarget = false;
        return text;
    }
}
