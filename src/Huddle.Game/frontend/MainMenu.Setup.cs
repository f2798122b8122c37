/*
 * Handles the new-team set-up of the title menu: team colours, difficulty and the hand-over to
 * Main. FindColorGroups runs from Awake and caches the four button groups; each colour press then
 * goes through ChooseColor, which updates the marks, the chosen index and the label tints
 * together. The two sets of a colour share one choice, stored as an index into colors.
 * StartNewGame copies the choices to Main and starts the load behind the overlay.
 */
using Huddle.Game.Leagues;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

public sealed partial class MainMenu
{
    public const string ColorsName = "Colors";
    public const string PrimaryGroupName = "PrimaryColors";
    public const string SecretPrimaryGroupName = "SecretPrimaryColors";
    public const string SecondaryGroupName = "SecondaryColors";
    public const string SecretSecondaryGroupName = "SecretSecondaryColors";
    public const string PrimaryLabelName = "PrimaryText";
    public const string SecondaryLabelName = "SecondaryText";
    public const string MarkerName = "X";

    /// <summary>The copies behind a group's label that outline it.</summary>
    public const string OutlineName = "Outline";

    /// <summary>Colours per set; the second set's button k stands for colour k + 9.</summary>
    public const int SetSize = 9;

    /// <summary>
    /// Same order as the option numbers in DifficultyDropdown; change both together.
    /// </summary>
    public static readonly string[] Difficulties = ["easy", "medium", "hard"];

    private ColorGroup? primaryGroup;
    private ColorGroup? secretPrimaryGroup;
    private ColorGroup? secondaryGroup;
    private ColorGroup? secretSecondaryGroup;

    /// <summary>Opens the set-up with two colours drawn from the first set.</summary>
    public void NewGame()
    {
        // The two draws are independent, so both colours may come out the same. The Reset calls
        // below then bring marks and labels into line with them.
        currentPrimary = Rng.Presentation.Range(0, SetSize);
        currentSecondary = Rng.Presentation.Range(0, SetSize);
        ResetPrimaryButtons(currentPrimary);
        ResetSecondaryButtons(currentSecondary);
        saveSelect?.SetActive(false);
        setup?.SetActive(true);
    }

    /// <summary>
    /// Every option other than 0 and 1, negative ones included, gives "hard".
    /// </summary>
    public void DifficultyDropdown(int option) => difficulty = option switch
    {
        0 => "easy",
        1 => "medium",
        _ => "hard",
    };

    public void ResetPrimaryButtons(int c) => ChooseColor(primaryGroup, secretPrimaryGroup, primaryGroup, c, c, primary: true);

    /// <summary>
    /// The button number picks the marker while the shifted number picks the colour: button 2 marks
    /// Markers[2] and selects colours[11].
    /// </summary>
    public void ResetPrimaryButtonsSecret(int c) => ChooseColor(primaryGroup, secretPrimaryGroup, secretPrimaryGroup, c, c + SetSize, primary: true);

    public void ResetSecondaryButtons(int c) => ChooseColor(secondaryGroup, secretSecondaryGroup, secondaryGroup, c, c, primary: false);

    public void ResetSecondaryButtonsSecret(int c) => ChooseColor(secondaryGroup, secretSecondaryGroup, secretSecondaryGroup, c, c + SetSize, primary: false);

    public void SecretColors()
    {
        Click();
        secretButton?.SetActive(false);
        normalButton?.SetActive(true);
        // Only the goal is set here; Update slides the panel toward it while the set-up is
        // visible.
        colorPanelTargetX = -NormalPanelX;
    }

    public void NormalColors()
    {
        Click();
        secretButton?.SetActive(true);
        normalButton?.SetActive(false);
        colorPanelTargetX = NormalPanelX;
    }

    /// <summary>Hands the new team to the holder, which founds the league and opens the draft; a second press while it loads does nothing.</summary>
    public void StartNewGame()
    {
        if (Loading)
            return;
        var main = Scene.Find(Main.ObjectName)?.GetComponent<Main>();
        if (main is null)
            return;
        // The fallback applies to null only, so an input left blank hands over an empty name
        // rather than the label's text.
        main.nam = nameInput?.Text ?? nameText?.Content ?? "";
        main.primaryColor = colors[currentPrimary];
        main.secondaryColor = colors[currentSecondary];
        // Raising the overlay makes Loading true, which is what blocks a second press. It comes
        // after the check for Main, so a missing holder doesn't leave the overlay covering the
        // menu.
        ShowOverlay();
        main.NewGame(difficulty);
    }

    /// <summary>Marks colour <paramref name="c"/> of <paramref name="chosen"/>, clears both sets' other marks and tints both labels.</summary>
    private void ChooseColor(ColorGroup? normal, ColorGroup? secret, ColorGroup? chosen, int c, int index, bool primary)
    {
        // Guards both lookups below: c stays within the nine markers, and index reaches 17 at
        // most, for button 8 of the second set.
        if (c is < 0 or >= SetSize)
            return;
        // Both sets are cleared before one mark is set, since a mark left in the other set would
        // show two choices for one colour.
        normal?.ClearMarks();
        secret?.ClearMarks();
        chosen?.Markers[c]?.SetActive(true);
        if (primary)
            currentPrimary = index;
        else
            currentSecondary = index;
        var color = colors[index];
        normal?.Tint(color);
        secret?.Tint(color);
    }

    private void FindColorGroups()
    {
        // Uses the assigned panel first and searches under the set-up only without one. If neither
        // exists the groups stay null, and ChooseColor still records the index but shows nothing.
        var panel = colorPanel?.Entity ?? setup?.Find(ColorsName);
        if (panel is null)
            return;
        primaryGroup = ColorGroup.Of(panel.FindChild(PrimaryGroupName), PrimaryLabelName);
        secretPrimaryGroup = ColorGroup.Of(panel.FindChild(SecretPrimaryGroupName), PrimaryLabelName);
        secondaryGroup = ColorGroup.Of(panel.FindChild(SecondaryGroupName), SecondaryLabelName);
        secretSecondaryGroup = ColorGroup.Of(panel.FindChild(SecretSecondaryGroupName), SecondaryLabelName);
    }

    private static readonly Color DarkOutline = new(0.05f, 0.06f, 0.09f, 0.9f);
    private static readonly Color LightOutline = new(0.95f, 0.95f, 0.95f, 0.8f);

    /// <summary>The outline of a heading in <paramref name="color"/>: dark behind a light colour, light behind a dark one.</summary>
    public static Color OutlineColor(Color color) => Contrast.IsLight(color) ? DarkOutline : LightOutline;

    /// <summary>One group's markers (by button, 0 to 8) and its label, found once.</summary>
    private sealed class ColorGroup
    {
        /// <summary>
        /// Markers of children beyond the first nine; they are only ever cleared, never shown by a
        /// choice.
        /// </summary>
        private readonly List<Entity> otherMarkers = new();

        private readonly List<Text> outline = new();

        private ColorGroup(Text? label) => Label = label;

        public Entity?[] Markers { get; } = new Entity?[SetSize];

        public Text? Label { get; }

        public static ColorGroup? Of(Entity? group, string labelName)
        {
            if (group is null)
                return null;
            var result = new ColorGroup(group.FindChild(labelName)?.GetComponent<Text>());
            if (group.FindChild(OutlineName) is { } copies)
            {
                foreach (var copy in copies.Children)
                {
                    if (copy.GetComponent<Text>() is { } text)
                        result.outline.Add(text);
                }
            }
            for (int i = 0; i < group.ChildCount; i++)
            {
                var child = group.GetChild(i);
                // The label and children without a marker are skipped but still use up their
                // position. Markers are stored by child position, so the colour buttons must be
                // the group's first nine children, in colour order; a label placed first would
                // push button 0 to slot 1.
                if (child.Name == labelName || child.FindChild(MarkerName) is not { } marker)
                    continue;
                if (i < SetSize)
                    result.Markers[i] = marker;
                else
                    result.otherMarkers.Add(marker);
            }
            return result;
        }

        public void ClearMarks()
        {
            foreach (var m in Markers)
                m?.SetActive(false);
            foreach (var m in otherMarkers)
                m.SetActive(false);
        }

        public void Tint(Color color)
        {
            if (Label is not null)
                Label.Color = color;
            // The outline copies take the contrasting edge colour instead of the chosen one, so
            // the label stays readable in its own tint.
            var edge = OutlineColor(color);
            foreach (var copy in outline)
                copy.Color = edge;
        }
    }
}
