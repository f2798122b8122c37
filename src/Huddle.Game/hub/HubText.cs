using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

/// <summary>The small pieces every hub text is made of: pale team tags, names made inert, records, whole numbers.</summary>
public static class HubText
{
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The opening tag in the team's colour mixed half and half with white; grey's pale form without a team.</summary>
    public static string PaleTag(Team? team) =>
        "<color=#" + GameUtility.ColorAverage(team?.primary ?? Grey, White, 0.5f).ToHexRgb() + ">";

    /// <summary>A team colour on white text: mixed half and half with white, opaque.</summary>
    public static Color Pale(Color c)
    {
        var pale = GameUtility.ColorAverage(c, White, 0.5f);
        return new Color(pale.r, pale.g, pale.b, 1f);
    }

    /// <summary>A name from the league or a save, safe inside markup.</summary>
    public static string Name(Team team) => RichText.Escape(team.Name ?? "");

    public static string Name(IPlayer player) => RichText.Escape(player.Name ?? "");

    public static int Whole(float value) => (int)value;

    public static int Season(Team team, string key) => team.Stats.StatsSeason[key];

    public static string Record(Team team) => Season(team, "Wins") + "-" + Season(team, "Losses");

    /// <summary>A season total per game: the quotient plus a half, cut off; the divisor never zero.</summary>
    public static int PerGame(Team team, string key)
    {
        float games = Season(team, "Wins") + Season(team, "Losses") + 0.000001f;
        return (int)(Season(team, key) / games + 0.5f);
    }

    /// <summary>The home side wins on a greater score; a tie goes to the away side.</summary>
    public static bool HomeWon(Model.Game game) => game.HomeScore > game.AwayScore;
}
