/*
 * Fills a panel with fixtures, either one week of the whole league or one club's season. Start
 * reads the league, fills the chooser and draws the opening week; after that the dropdown and the
 * two arrows change the state and redraw. The private clubShown decides the mode: null is the
 * league view, where currentWeek picks the page, and a team is that club's season, where
 * currentWeek plays no part. ScheduleText supplies the rows with their colours, and
 * UpdateScheduleList turns them into entities.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

/// <summary>
/// The schedule panel: one week of the whole league with arrows to page through, or one club's
/// season, chosen in the dropdown. It only reads the league and builds itself on its first showing.
/// </summary>
public sealed class Schedule : Component
{
    public const string LeagueView = "League";

    public League league = null!;
    public Dropdown teamDropdown = null!;
    public string currentTeam = LeagueView;
    public Entity content = null!;
    /// <summary>
    /// Counts from 1; ScheduleText.LeagueWeek reads entry week - 1 and gives no rows for a week
    /// outside the schedule.
    /// </summary>
    public int currentWeek = 1;
    public Entity leftArrow = null!;
    public Entity rightArrow = null!;
    public Text page = null!;

    private Team? clubShown;

    protected override void Start()
    {
        league = Scene.Find(Main.ObjectName)?.GetComponent<Main>()?.league ?? throw new InvalidOperationException("The schedule panel needs a league in play.");
        // Capped at the last scheduled week: league week 10 with 8 weeks scheduled opens on 8.
        currentWeek = ScheduleText.OpeningWeek(league);
        teamDropdown.ClearOptions();
        teamDropdown.AddOptions(ScheduleText.TeamOptions(league, LeagueView));
        teamDropdown.SetValueWithoutNotify(0);
        teamDropdown.RefreshShownValue();
        teamDropdown.OnValueChanged.AddListener(_ => DropdownUpdate());
        currentTeam = LeagueView;
        UpdateArrows();
        UpdateScheduleList();
    }

    public void DropdownUpdate()
    {
        int option = teamDropdown.Value;
        bool leagueView = option == 0;
        clubShown = leagueView ? null : ScheduleText.TeamOfOption(league, option);
        currentTeam = clubShown?.Name ?? LeagueView;
        // Coming back from a club starts at the opening week again, not at the week last paged to.
        if (leagueView)
            currentWeek = ScheduleText.OpeningWeek(league);
        page.Entity.SetActive(leagueView);
        leftArrow.SetActive(leagueView);
        rightArrow.SetActive(leagueView);
        UpdateScheduleList();
        // Must follow the SetActive calls above: they show both arrows in the league view, and
        // this hides one that has no week to lead to.
        UpdateArrows();
    }

    public void LeftArrow()
    {
        // Not checked against the range here; UpdateArrows keeps this arrow hidden at week 1.
        currentWeek--;
        UpdateArrows();
        UpdateScheduleList();
    }

    public void RightArrow()
    {
        currentWeek++;
        UpdateArrows();
        UpdateScheduleList();
    }

    public void UpdateArrows()
    {
        // For a club the arrows and page label stay hidden, as DropdownUpdate left them.
        if (clubShown is not null)
            return;
        int weeks = ScheduleText.WeekCount(league);
        // Of 8 weeks, week 1 shows just the right arrow, week 8 just the left, and week 3 both.
        leftArrow.SetActive(currentWeek > 1);
        rightArrow.SetActive(currentWeek < weeks);
        page.Content = ScheduleText.Page(currentWeek, weeks);
    }

    public void UpdateScheduleList()
    {
        // The rows of the last selection go first, or the new ones would be added to them.
        content.DestroyChildren();
        var rows = clubShown is null ? ScheduleText.LeagueWeek(league, currentWeek) : ScheduleText.Club(clubShown);
        foreach (var row in rows)
        {
            var e = Engine.Templates.Instantiate(HomeNames.RowTemplate, content);
            Set(e, HomeNames.RowWeek, row.Week, row.WeekColor);
            // The copies take the same text but keep the template's colour, hence the null.
            Set(e, HomeNames.RowWeekCopy, row.Week, null);
            Set(e, HomeNames.RowAway, row.Away, row.AwayColor);
            Set(e, HomeNames.RowAwayCopy, row.Away, null);
            Set(e, HomeNames.RowHome, row.Home, row.HomeColor);
            Set(e, HomeNames.RowHomeCopy, row.Home, null);
            if (e.FindChild(HomeNames.RowSeparator)?.GetComponent<Text>() is { } at)
                at.Color = row.SeparatorColor;
        }
    }

    /// <summary>
    /// Writes one label of a row; a child that is absent or has no Text is skipped, and a null
    /// colour leaves the present one.
    /// </summary>
    private static void Set(Entity row, string child, string text, Color? color)
    {
        if (row.FindChild(child)?.GetComponent<Text>() is not { } t)
            return;
        t.Content = text;
        if (color is { } c)
            t.Color = c;
    }
}
