using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// The parts of the draft screen the controller writes by name under "Canvas"/"Stuff": the info
/// bar, the switch button's label and the board's 16 pick panels, found once when first used.
/// A scene without them (a bare controller) gets empty parts.
/// </summary>
internal sealed class DraftParts
{
    private DraftParts()
    {
    }

    public Text? InfoTeam { get; private set; }

    public Text? InfoCapSpace { get; private set; }

    public Text? InfoDate { get; private set; }

    public Text? SwitchLabel { get; private set; }

    public Entity? Stuff { get; private set; }

    public Entity? Canvas { get; private set; }

    public List<PickPanel> Panels { get; } = new();

    public static DraftParts Find(Scene scene)
    {
        var parts = new DraftParts();
        parts.Canvas = scene.Find(DraftNames.Canvas);
        var stuff = parts.Canvas?.FindChild(DraftNames.Stuff);
        parts.Stuff = stuff;
        if (stuff is null)
            return parts;
        var bar = stuff.FindChild(DraftNames.InfoBar);
        parts.InfoTeam = TextOf(bar?.FindChild(DraftNames.Team));
        parts.InfoCapSpace = TextOf(bar?.FindChild(DraftNames.CapSpace));
        parts.InfoDate = TextOf(bar?.FindChild(DraftNames.Date));
        parts.SwitchLabel = TextOf(stuff.Find(DraftNames.SwitchLabel));
        if (stuff.Find(DraftNames.Summary + "/" + DraftNames.Panels) is { } panels)
        {
            foreach (var panel in panels.Children)
                parts.Panels.Add(new PickPanel(panel));
        }
        return parts;
    }

    private static Text? TextOf(Entity? e) => e?.GetComponent<Text>();

    /// <summary>One panel of the board: its image and its three texts with their copies.</summary>
    internal sealed class PickPanel
    {
        public PickPanel(Entity panel)
        {
            Image = panel.FindChild(DraftNames.Image)?.GetComponent<Image>();
            Pick = TextOf(panel.FindChild(DraftNames.Pick));
            PickCopy = TextOf(panel.FindChild(DraftNames.PickCopy));
            Team = TextOf(panel.FindChild(DraftNames.Team));
            TeamCopy = TextOf(panel.FindChild(DraftNames.TeamCopy));
            Player = TextOf(panel.FindChild(DraftNames.Player));
            PlayerCopy = TextOf(panel.FindChild(DraftNames.PlayerCopy));
        }

        public Image? Image { get; }

        public Text? Pick { get; }

        public Text? PickCopy { get; }

        public Text? Team { get; }

        public Text? TeamCopy { get; }

        public Text? Player { get; }

        public Text? PlayerCopy { get; }
    }
}
