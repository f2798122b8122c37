using System.Globalization;
using System.Text;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

public sealed partial class Trade
{
    /// <summary>
    /// The news line: who trades what to whom for what, each team name in its pale colour. Names
    /// are made inert, so one read from a save shows as it is and never restyles the line.
    /// </summary>
    public override string ToString()
    {
        var line = new StringBuilder();
        line.Append("<color=#").Append(ColorText(offer1.Team)).Append('>').Append(RichText.Escape(offer1.Team.Name)).Append("</color> is trading ");
        AppendItemList(line, offer1);
        line.Append(" to <color=#").Append(ColorText(offer2.Team)).Append('>').Append(RichText.Escape(offer2.Team.Name)).Append("</color> for ");
        AppendItemList(line, offer2);
        line.Append('.');
        return line.ToString();
    }

    /// <summary>Writes the diagnostic block of the trade and its two values to the log, each line in white.</summary>
    public void Print()
    {
        string first = RichText.Escape(offer1.Team.Name);
        string second = RichText.Escape(offer2.Team.Name);
        var lines = new List<string>
        {
            new string('=', 59),
            "COMPLETED TRADE between " + first + " and " + second,
            new string('-', 28),
            "From " + first + ":",
        };
        AddItemLines(lines, offer1);
        lines.Add(new string('-', 28));
        lines.Add("From " + second + ":");
        AddItemLines(lines, offer2);
        lines.Add(new string('-', 28));
        lines.Add(first + " value: " + Value(offer1.Team).ToString(CultureInfo.InvariantCulture));
        lines.Add(second + " value: " + Value(offer2.Team).ToString(CultureInfo.InvariantCulture));
        lines.Add(new string('=', 59));
        string open = Color.white.ToRichTextTag();
        foreach (string line in lines)
            Log.Info(open + line + "</color>");
    }

    /// <summary>A team's primary colour mixed half and half with white, as six hex digits.</summary>
    internal static string ColorText(Team team) => GameUtility.ColorAverage(team.primary, Color.white, 0.5f).ToHexRgb();

    private static void AppendItemList(StringBuilder line, Offer offer)
    {
        var texts = new List<string>();
        foreach (var item in offer.TradeItems)
        {
            switch (item)
            {
                case PlayerToTrade { Player: var p }:
                    texts.Add(PlayerText(p));
                    break;
                case PickToTrade { DraftPick: var pick }:
                    texts.Add("a round " + pick.Round + " draft pick");
                    break;
            }
        }
        for (int i = 0; i < texts.Count; i++)
        {
            line.Append(texts[i]);
            if (i == texts.Count - 2)
                line.Append(" and ");
            else if (i < texts.Count - 2)
                line.Append(", ");
        }
    }

    private static void AddItemLines(List<string> lines, Offer offer)
    {
        foreach (var item in offer.TradeItems)
        {
            switch (item)
            {
                case PlayerToTrade { Player: var p }:
                    lines.Add(PlayerText(p) + " (" + p.Age + "yo)");
                    break;
                case PickToTrade { DraftPick: var pick }:
                    lines.Add("Round " + pick.Round + " pick");
                    break;
            }
        }
    }

    private static string PlayerText(IPlayer p) => (int)p.Overall + " " + RichText.Escape(p.Type.ToUpperInvariant()) + " " + RichText.Escape(p.Name);
}
