/*
 * Runs the records page of the statistics panel, which shows one list of the league's record book
 * at a time. The period button moves recordType on, reloads the list names into options and the
 * dropdown, and then calls RecordDropDownUpdate. That method turns the chosen place into
 * currentRecordList, and RefreshRecordList writes it out as text. The names in options must belong
 * to the current recordType, since they are the keys the book is asked with.
 */
using Huddle.Game.Leagues;

namespace Huddle.Game.Hub;

public sealed partial class Stats
{
    /// <summary>
    /// Start calls RecordSeasonAllTimeButton, which steps on from this value, so the page first
    /// opens on AllTime.
    /// </summary>
    public RecordType recordType = RecordType.Game;
    public List<string> options = new();
    /// <summary>
    /// The place last chosen in the dropdown, carried over when the period changes.
    /// </summary>
    public int currentDDValue;
    public RecordList? currentRecordList;

    public void RecordsButton()
    {
        Sound?.PlayButton();
        statsPage.SetActive(false);
        recordsPage.SetActive(true);
    }

    public void RecordBack()
    {
        Sound?.PlayButton();
        recordsPage.SetActive(false);
        statsPage.SetActive(true);
    }

    /// <summary>Season, then single game, then all time, and round again; the chosen list keeps its place.</summary>
    public void RecordSeasonAllTimeButton()
    {
        Sound?.PlayButton();
        recordType = Next(recordType);
        recordSeasonAllTimeText.Content = Label(recordType);
        var book = league.recordBook;
        options = recordType switch
        {
            RecordType.Season => book.SeasonRecords(),
            RecordType.Game => book.GameRecords(),
            _ => book.AllTimeRecords(),
        };
        recordDropdown.ClearOptions();
        recordDropdown.AddOptions(options);
        // The new period may have fewer lists: place 5 among 3 options becomes 2, and with no
        // options it is 0. Setting it without notifying leaves the one refresh to the call below.
        recordDropdown.SetValueWithoutNotify(Math.Clamp(currentDDValue, 0, Math.Max(0, options.Count - 1)));
        RecordDropDownUpdate();
    }

    /// <summary>
    /// Spells out the cycle because it differs from the enum's numeric order.
    /// </summary>
    public static RecordType Next(RecordType type) => type switch
    {
        RecordType.Season => RecordType.Game,
        RecordType.Game => RecordType.AllTime,
        _ => RecordType.Season,
    };

    public static string Label(RecordType type) => type switch
    {
        RecordType.Game => "Game",
        RecordType.AllTime => "All Time",
        _ => "Season",
    };

    public void RecordDropDownUpdate()
    {
        int chosen = recordDropdown.Value;
        // An empty list of options gives null here, and so a null record list, instead of an index
        // error.
        string? label = chosen >= 0 && chosen < options.Count ? options[chosen] : null;
        var book = league.recordBook;
        currentRecordList = label is null ? null : recordType switch
        {
            RecordType.Season => book.SeasonRecordList(label),
            RecordType.Game => book.GameRecordList(label),
            _ => book.AllTimeRecordList(label),
        };
        // Stores the place after any clamping, so a place cut from 5 to 2 stays 2 in the next
        // period.
        currentDDValue = chosen;
        RefreshRecordList();
    }

    public void RefreshRecordList() => recordListText.Content = StatsText.RecordLines(league, currentRecordList, recordType);
}
