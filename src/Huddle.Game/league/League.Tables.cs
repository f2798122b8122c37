/*
 * Supplies the fixed city names, named colours and colour pairs that teams are given, and turns a
 * colour back into its name. Both builder methods run once, while the static fields of League are
 * initialised. C# runs the static initialisers within one file from top to bottom, so Colors must
 * stay above ColorBank: BuildColorBank looks its names up in Colors and would find it null if the
 * two were swapped. RealTeamNames keeps its colours as names spelled like the Colors keys, and it
 * lists New York and Los Angeles twice, so a city alone does not pick out one row.
 */
using Huddle.Platform.Core;

namespace Huddle.Game.Leagues;

public partial class League
{
    /// <summary>The cities a new league names its teams after.</summary>
    public static readonly IReadOnlyList<string> CityNames =
    [
        "New York", "Los Angeles", "Chicago", "Houston", "Philadelphia", "Phoenix", "San Antonio", "San Diego",
        "Dallas", "San Jose", "Austin", "Indianapolis", "Jacksonville", "San Francisco", "Columbus", "Charlotte",
        "Fort Worth", "Detroit", "El Paso", "Memphis", "Seattle", "Denver", "Washington", "Boston", "Baltimore",
        "Oklahoma", "Portland", "Las Vegas", "Milwaukee", "Albuquerque", "Tucson", "Fresno", "Sacramento",
        "Long Beach", "Kansas City", "Atlanta", "Colorado", "Omaha", "Raleigh", "Miami", "Oakland", "Minneapolis",
        "Tulsa", "Cleveland", "Wichita", "Arlington", "New Orleans", "Bakersfield", "Tampa", "Honolulu", "Anaheim",
        "St. Louis", "Riverside", "Pittsburgh", "Anchorage", "Cincinnati", "Toledo", "Greensboro", "Newark",
        "Henderson", "Lincoln", "Buffalo", "Jersey City", "Orlando", "Madison", "Glendale", "Reno", "Baton Rouge",
        "Richmond",
    ];

    /// <summary>The named team colours, in the order the title menu offers them.</summary>
    public static readonly OrderedMap<string, Color> Colors = BuildColors();

    /// <summary>Primary and secondary colour pairs handed out at founding; row 16 is a spare.</summary>
    public static readonly Color[,] ColorBank = BuildColorBank();

    /// <summary>Rows of city, primary colour name and secondary colour name for the computer teams.</summary>
    public static readonly IReadOnlyList<string[]> RealTeamNames =
    [
        ["Pittsburgh", "yellow-orange", "black"],
        ["Cincinnati", "orange", "black"],
        ["Cleveland", "brown", "orange"],
        ["Baltimore", "black", "purple"],
        ["New England", "navy", "maroon"],
        ["Miami", "cyan", "orange"],
        ["Buffalo", "red", "blue"],
        ["New York", "black", "dark-green"],
        ["Indianapolis", "blue", "white"],
        ["Houston", "maroon", "navy"],
        ["Tennessee", "navy", "cyan"],
        ["Jacksonville", "blue-green", "black"],
        ["Kansas City", "red", "yellow-orange"],
        ["Los Angeles", "cyan", "yellow"],
        ["Denver", "orange", "navy"],
        ["Las Vegas", "black", "silver"],
        ["Green Bay", "dark-green", "yellow-orange"],
        ["Chicago", "navy", "orange"],
        ["Minnesota", "purple", "yellow-orange"],
        ["Detroit", "cyan", "silver"],
        ["Dallas", "navy", "silver"],
        ["Philadelphia", "blue-green", "white"],
        ["Washington", "maroon", "yellow-orange"],
        ["New York", "blue", "red"],
        ["Carolina", "black", "cyan"],
        ["Atlanta", "black", "red"],
        ["New Orleans", "tan", "white"],
        ["Tampa Bay", "orange", "red"],
        ["Seattle", "green", "navy"],
        ["San Francisco", "tan", "red"],
        ["Los Angeles", "blue", "yellow"],
        ["Arizona", "red", "white"],
    ];

    /// <summary>
    /// The order of the Add calls is the order of the table, so moving a line moves that colour in
    /// the menu and in the search of ColorName. The keys are also used as text by BuildColorBank
    /// and RealTeamNames, so renaming one means changing it there as well.
    /// </summary>
    private static OrderedMap<string, Color> BuildColors()
    {
        var colors = new OrderedMap<string, Color>();
        colors.Add("red", new Color(1f, 0f, 0f));
        colors.Add("orange", new Color(1f, 0.5f, 0f));
        colors.Add("yellow", new Color(1f, 1f, 0f));
        colors.Add("green", new Color(0f, 1f, 0f));
        colors.Add("cyan", new Color(0f, 1f, 1f));
        colors.Add("blue", new Color(0f, 0f, 1f));
        colors.Add("purple", new Color(0.5f, 0f, 1f));
        colors.Add("magenta", new Color(1f, 0f, 1f));
        colors.Add("white", new Color(1f, 1f, 1f));
        colors.Add("maroon", new Color(0.67f, 0f, 0f));
        colors.Add("yellow-orange", new Color(1f, 0.875f, 0f));
        colors.Add("dark-green", new Color(0f, 0.5f, 0f));
        // Channels run from 0 to 1, so values on a 0 to 255 scale are divided by 255: 107 becomes
        // about 0.42 and 120 about 0.47. The f suffix matters, because 107 / 255 in whole numbers
        // would be 0.
        colors.Add("blue-green", new Color(0f, 107f / 255f, 120f / 255f));
        colors.Add("navy", new Color(0f, 0f, 0.67f));
        colors.Add("tan", new Color(202f / 255f, 175f / 255f, 113f / 255f));
        colors.Add("brown", new Color(115f / 255f, 61f / 255f, 30f / 255f));
        colors.Add("silver", new Color(0.75f, 0.75f, 0.75f));
        // A true black would vanish on the dark field, so "black" is a dark grey.
        colors.Add("black", new Color(0.25f, 0.25f, 0.25f));
        return colors;
    }

    /// <summary>
    /// Resolves pairs of names through Colors, so a change to a named colour in BuildColors reaches
    /// the bank without touching this method.
    /// </summary>
    private static Color[,] BuildColorBank()
    {
        // Each pair is primary first, then secondary, and its place in the list is its row in
        // ColorBank. The 17 pairs take rows 0 to 16, which leaves cyan with red as the last one;
        // inserting a pair in the middle would shift the rows after it.
        string[,] names =
        {
            { "red", "yellow" }, { "red", "purple" }, { "orange", "white" }, { "blue", "red" },
            { "orange", "blue" }, { "yellow", "orange" }, { "cyan", "orange" }, { "yellow", "cyan" },
            { "blue", "yellow" }, { "purple", "yellow" }, { "green", "cyan" }, { "green", "white" },
            { "blue", "green" }, { "cyan", "magenta" }, { "magenta", "blue" }, { "red", "white" },
            { "cyan", "red" },
        };
        // Sized from the list itself, so adding a pair needs no other change here; the second
        // dimension is fixed at primary and secondary.
        var bank = new Color[names.GetLength(0), 2];
        for (int row = 0; row < names.GetLength(0); row++)
        {
            bank[row, 0] = Colors[names[row, 0]];
            bank[row, 1] = Colors[names[row, 1]];
        }
        return bank;
    }

    /// <summary>The name of a table colour, or an empty string for a colour that is none of them.</summary>
    public static string ColorName(Color color)
    {
        // Searches the values in table order and stops at the first match, so if two names shared
        // a colour, the earlier one would be returned for both.
        foreach (var entry in Colors)
        {
            if (entry.Value == color)
                return entry.Key;
        }
        // A colour of 0, 0, 0 ends up here, since "black" is stored as 0.25 in each channel.
        // Callers have to test for an empty string, not for null.
        return "";
    }
}
