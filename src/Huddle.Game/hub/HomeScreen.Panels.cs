/*
 * Builds the panels that share the home screen's main area: season, standings, schedule, settings
 * and plain titled frames. Most start from Panel, which sets the common place, colour and heading;
 * the settings get a bare area around the front end's own panel instead. The builders only lay out
 * objects and leave most texts empty, to be filled through the paths in HomeNames or, for the
 * schedule, through the references given to its Schedule component. Child names are therefore part
 * of the contract with the code that fills them.
 */
using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

public static partial class HomeScreen
{
    /// <summary>
    /// Applied to the settings panel as a whole, so its text and controls shrink along with its
    /// frame.
    /// </summary>
    private const float SettingsScale = 0.88f;

    /// <summary>A panel in the panel area; a wide one also takes the next-game column, which it hides.</summary>
    private static Image Panel(Entity parent, string name, string title, bool wide)
    {
        // A wide panel runs from PanelLeft to the right edge of the side column, so its width also
        // takes in the gap between the two.
        float w = wide ? SideLeft + SideWidth - PanelLeft : PanelWidth;
        var panel = UiFactory.CreateImage(parent, name, FrontendUi.PanelColor);
        FrontendUi.Put(panel.RectTransform, PanelLeft, Top, w, PanelHeight);
        var heading = FrontendUi.Label(panel.Entity, "Title", title, 40, TextAnchor.MiddleLeft, FrontendUi.Soft);
        heading.Style = TextStyle.Bold;
        FrontendUi.Put(heading.RectTransform, 28f, 14f, 700f, 60f);
        return panel;
    }

    /// <summary>
    /// Only the frame and its heading, with no contents of its own.
    /// </summary>
    private static Entity BuildPlaceholder(Entity parent, string name, string title, bool wide) => Panel(parent, name, title, wide).Entity;

    /// <summary>The home panel: the season strip of eight boxes and the players of the week.</summary>
    private static Entity BuildHomePanel(Entity parent)
    {
        var panel = Panel(parent, HomeNames.HomePanel, "SEASON", false);
        var strip = UiFactory.CreateRect(panel.Entity, "Schedule");
        FrontendUi.Put(strip, 24f, 84f, PanelWidth - 48f, 372f);
        var scroll = UiFactory.CreateImage(strip.Entity, "Scroll View", Color.clear);
        scroll.RectTransform.Stretch();
        var viewport = UiFactory.CreateImage(scroll.Entity, "Viewport", Color.clear);
        viewport.RectTransform.Stretch();
        // Cuts off boxes that reach outside the strip, so the grid has to fit within it.
        viewport.Entity.AddComponent(new RectMask());
        var content = UiFactory.CreateRect(viewport.Entity, "Content");
        content.Stretch();
        // Four columns put the eight boxes in two rows. Two box heights, the 24 between them and
        // the padding must fit in the strip's 372, so check this sum when changing
        // HomeTemplates.BoxHeight.
        content.Entity.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(HomeTemplates.BoxWidth, HomeTemplates.BoxHeight),
            Spacing = new Vector2(20f, 24f),
            ColumnCount = 4,
            Padding = new Padding(10f),
        });

        var potw = UiFactory.CreateImage(panel.Entity, "PlayersOfTheWeek", new Color(0f, 0f, 0f, 0.25f));
        // Begins 20 below the strip, which ends at 84 + 372 = 456, and ends at 912 like the
        // standings groups.
        FrontendUi.Put(potw.RectTransform, 24f, 476f, PanelWidth - 48f, 436f);
        var title = FrontendUi.Label(potw.Entity, "Title", "PLAYERS OF THE WEEK", 32, TextAnchor.MiddleLeft, FrontendUi.Soft);
        title.Style = TextStyle.Bold;
        FrontendUi.Put(title.RectTransform, 24f, 10f, 700f, 50f);
        var players = FrontendUi.Label(potw.Entity, "Players", "", 30, TextAnchor.UpperLeft);
        players.LineSpacing = 1.15f;
        FrontendUi.Put(players.RectTransform, 24f, 70f, PanelWidth - 96f, 356f);
        return panel.Entity;
    }

    /// <summary>Playoff places on the left, the hunt and the eliminated on the right.</summary>
    private static Entity BuildStandings(Entity parent)
    {
        var panel = Panel(parent, HomeNames.Standings, "STANDINGS", false);
        // One tall box beside two stacked ones: the right column starts 20 after the left one ends
        // at 536, and 84 + 828 and 506 + 406 both come to 912, so the columns finish level.
        Group(panel.Entity, "PlayoffTeams", "Playoff places", 24f, 84f, 512f, 828f);
        Group(panel.Entity, "InTheHunt", "In the hunt", 556f, 84f, 520f, 406f);
        Group(panel.Entity, "Eliminated", "Eliminated", 556f, 506f, 520f, 406f);
        return panel.Entity;
    }

    /// <summary>
    /// The box's name and the inner "Teams" label together form the path that UpdateStandingsPanel
    /// looks up, so neither can be renamed alone.
    /// </summary>
    private static void Group(Entity panel, string name, string caption, float x, float y, float w, float h)
    {
        var box = UiFactory.CreateImage(panel, name, new Color(0f, 0f, 0f, 0.25f));
        FrontendUi.Put(box.RectTransform, x, y, w, h);
        var title = FrontendUi.Label(box.Entity, "Title", caption, 30, TextAnchor.MiddleLeft, FrontendUi.Gold);
        title.Style = TextStyle.Bold;
        FrontendUi.Put(title.RectTransform, 20f, 8f, w - 40f, 50f);
        var teams = FrontendUi.Label(box.Entity, "Teams", "", 28, TextAnchor.UpperLeft);
        teams.LineSpacing = 1.05f;
        // Starts below the caption and stops 8 short of the box's bottom: with h = 406 it runs
        // from 64 to 398.
        FrontendUi.Put(teams.RectTransform, 20f, 64f, w - 40f, h - 72f);
    }

    /// <summary>The chooser, the week arrows and counter, and the list of fixtures.</summary>
    private static Entity BuildSchedule(Entity parent)
    {
        // The heading is left blank because the team chooser takes its place.
        var panel = Panel(parent, HomeNames.SchedulePanel, "", false);
        // Created before the controls because the arrow buttons need its methods as their click
        // handlers; it joins the panel only at the end, once its fields are set.
        var schedule = new Schedule();
        var dropdown = UiFactory.CreateDropdown(panel.Entity, HomeNames.TeamDropdown, ["League"], itemHeight: 56f, visibleItems: 9);
        FrontendUi.Put(FrontendUi.Rect(dropdown), 24f, 20f, 520f, 70f);
        dropdown.CaptionText!.FontSize = 32;
        // List items are made from the template, so their font size is set there and not on each
        // item. The null-forgiving marks mean a changed dropdown structure fails here, while the
        // screen is being built.
        dropdown.Template!.Entity.Find(Dropdown.ItemPath + "/" + Dropdown.ItemLabelName)!.GetComponent<Text>()!.FontSize = 30;
        schedule.teamDropdown = dropdown;
        var left = FrontendUi.Button(panel.Entity, "LeftArrow", "<", schedule.LeftArrow, FrontendUi.QuietButton, 36);
        FrontendUi.Put(FrontendUi.Rect(left), 680f, 20f, 90f, 70f);
        var page = FrontendUi.Label(panel.Entity, "Page", "1 / 8", 36, TextAnchor.MiddleCenter);
        page.Style = TextStyle.Bold;
        FrontendUi.Put(page.RectTransform, 780f, 20f, 180f, 70f);
        var right = FrontendUi.Button(panel.Entity, "RightArrow", ">", schedule.RightArrow, FrontendUi.QuietButton, 36);
        FrontendUi.Put(FrontendUi.Rect(right), 970f, 20f, 90f, 70f);
        // The schedule gets the arrows as entities, not as buttons, along with the counter's
        // label.
        schedule.leftArrow = left.Entity;
        schedule.rightArrow = right.Entity;
        schedule.page = page;

        var list = UiFactory.CreateScrollView(panel.Entity, "List", spacing: 8f);
        // Clears the list's own background so that the panel colour shows behind the rows.
        list.GetComponent<Image>()!.Color = Color.clear;
        FrontendUi.Put(FrontendUi.Rect(list), 24f, 110f, PanelWidth - 48f, 806f);
        // The parent for the fixture rows, inside the scrolling list.
        schedule.content = list.Content!.Entity;
        panel.Entity.AddComponent(schedule);
        return panel.Entity;
    }

    /// <summary>The settings panel of the front end, a little smaller so it fits the panel area.</summary>
    private static Entity BuildSettings(Entity parent)
    {
        var area = UiFactory.CreateRect(parent, HomeNames.Settings);
        FrontendUi.Put(area, PanelLeft, Top, PanelWidth, PanelHeight);
        var panel = SettingsPanel.Build(area.Entity);
        // Scales the inner panel only; the area around it keeps the full panel size and position.
        panel.Entity.Transform.LocalScale = new Vector3(SettingsScale, SettingsScale, 1f);
        // The area is what the caller receives and can show or hide, so the panel inside has to
        // stay active for that switch to be enough.
        panel.Entity.SetActive(true);
        return area.Entity;
    }
}
