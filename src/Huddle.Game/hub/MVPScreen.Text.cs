using System.Globalization;
using System.Text;
using Huddle.Game.Model;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

// The texts of the MVP screen, pure functions of the players.
public sealed partial class MVPScreen
{
    public const string CongratsLead = "Congratulations to this season's MVP,\n";
    public const string FreeAgent = "Free Agent";

    /// <summary>"Team POS Name", the team being "Free Agent" for a player without one; as typed, for plain text.</summary>
    public static string PlayerLabel(IPlayer p) => Label(p, static s => s);

    // Team, position and name, the team and the name passed through shown.
    private static string Label(IPlayer p, Func<string, string> shown) =>
        shown(p.Team?.Name ?? FreeAgent) + " " + (p.Type ?? "").ToUpperInvariant() + " " + shown(p.Name ?? "");

    /// <summary>The congratulation line, shown as plain text.</summary>
    public static string Congratulation(IPlayer mvp) => CongratsLead + PlayerLabel(mvp) + "!";

    /// <summary>The player's season line for his position; empty for any other type.</summary>
    public static string StatsText(IPlayer p)
    {
        var s = p.Stats?.StatsSeason;
        if (s is null)
            return "";
        int N(string key) => s.TryGetValue(key, out int v) ? v : 0;
        string I(int v) => v.ToString(CultureInfo.InvariantCulture);
        return p.Type switch
        {
            "qb" => I(N("Completions")) + "/" + I(N("Attempts")) + ", " + I(N("YardsPassing")) + " yds, " + I(N("TouchdownsPassing")) + " TD, " + I(N("Interceptions")) + " INT",
            "wr" => I(N("Catches")) + " rec, " + I(N("Yards")) + " yds, " + I(N("Touchdowns")) + " TD",
            "rb" => I(N("Rushes") + N("Catches")) + " touches, " + I(N("Yards") + N("RecYards")) + " yds, " + I(N("Touchdowns") + N("RecTouchdowns")) + " TD",
            "ol" => I(N("Pancakes")) + " pancakes, " + I(WinRate(N("BlockWins"), N("BlockLosses"))) + "% winrate",
            "dl" => I(N("Tackles")) + " tak, " + I(N("TacklesForLoss")) + " TFL, " + I(N("Sacks")) + " sacks",
            "db" => I(N("Tackles")) + " tak, " + I(N("TacklesForLoss")) + " TFL, " + I(N("Sacks")) + " sacks, " + I(N("Interceptions")) + " INT",
            _ => "",
        };
    }

    /// <summary>Blocks won in per cent, in single precision, cut toward zero; no blocks give 0.</summary>
    public static int WinRate(int wins, int losses) => (int)(wins * 100f / (wins + losses + 0.000001f));

    /// <summary>
    /// The players ranked 2 to 6 (as far as the list reaches), each in his team's pale colour
    /// (grey's without a team): label, season line and a blank line. Names go in inert.
    /// </summary>
    public static string HonorableMentions(IReadOnlyList<IPlayer> ranked)
    {
        var text = new StringBuilder();
        for (int i = 1; i <= Mentions && i < ranked.Count; i++)
        {
            var p = ranked[i];
            text.Append(HubText.PaleTag(p.Team)).Append(' ').Append(Label(p, RichText.Escape)).Append('\n').Append(StatsText(p)).Append("</color>\n\n");
        }
        return text.ToString();
    }
}
