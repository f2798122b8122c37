using System.Globalization;

namespace Huddle.Scripted;

/// <summary>
/// A point in a league's life that scripted play can reach: "0:0" as founded, "Y:W" year Y at
/// week W (1 right after the draft, 9 after the last regular game day, 12 after the final),
/// "Y:off" the off-season home screen after the final, "Y:draft" after free agency, before the
/// next draft.
/// </summary>
public readonly record struct LeaguePoint(int Year, int Week, LeagueStage Stage)
{
    public const int LastWeek = 12;

    public static LeaguePoint Founded => new(0, 0, LeagueStage.Week);

    /// <exception cref="FormatException">On anything but the forms above.</exception>
    public static LeaguePoint Parse(string text)
    {
        string[] parts = text.Split(':');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int year))
            throw new FormatException("a league point is YEAR:WEEK, YEAR:off or YEAR:draft, e.g. 2:4");
        string at = parts[1].ToLowerInvariant();
        if (year == 0)
        {
            return at == "0"
                ? Founded
                : throw new FormatException("year 0 has only week 0, the league as founded");
        }
        if (year > 50)
            throw new FormatException("a league point reaches at most year 50");
        if (at == "off")
            return new LeaguePoint(year, LastWeek, LeagueStage.Offseason);
        if (at == "draft")
            return new LeaguePoint(year, LastWeek, LeagueStage.AfterFreeAgency);
        if (!int.TryParse(at, NumberStyles.None, CultureInfo.InvariantCulture, out int week) || week is < 1 or > LastWeek)
            throw new FormatException("the week of a year from 1 on is 1 to " + LastWeek + ", off or draft");
        return new LeaguePoint(year, week, LeagueStage.Week);
    }

    public override string ToString() => Year + ":" + Stage switch
    {
        LeagueStage.Offseason => "off",
        LeagueStage.AfterFreeAgency => "draft",
        _ => Week.ToString(CultureInfo.InvariantCulture),
    };
}
