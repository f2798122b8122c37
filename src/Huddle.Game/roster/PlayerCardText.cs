using System.Globalization;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// Writes a player card: the one layout every card shares (overall, position with name and
/// age, the four ratings), the juice marks of the juice-aware cards, and what each kind of card
/// adds (contract texts, the home roster card's team line, season line and cut/sign button, the
/// team tints of the award cards).
/// </summary>
public static class PlayerCardText
{
    public const string OverallName = "Overall";
    public const string PositionAndNameName = "PositionAndName";
    public const string StatsName = "Stats";
    public const string ContractName = "Contract";
    public const string GlowName = "Glow";
    public const string HSGlowName = "HSGlow";
    public const string PStatsName = "PStats";
    public const string ButtonTextName = "Text";

    /// <summary>A juiced speed or size on a juice-aware card.</summary>
    public const string JuiceMark = "<b><i>120</i></b>";

    public const string CutLabel = "Cut player";
    public const string SignLabel = "Sign player";

    private static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Fills the card for its kind. The home roster card also needs the user's team (which
    /// decides "Cut player") and its cut/sign button.
    /// </summary>
    public static void Fill(Entity card, IPlayer p, CardFiller kind, Team? userTeam = null, Entity? cutSignButton = null)
    {
        if (kind is CardFiller.Mvp or CardFiller.Champion)
        {
            SetColor(card, GlowName, p.Team?.primary ?? Gray);
            SetColor(card, HSGlowName, p.Team?.secondary ?? Gray);
        }
        bool juice = kind is CardFiller.HomeRoster or CardFiller.HomePopUp or CardFiller.Shop;
        WriteCommon(card, p, juice);
        switch (kind)
        {
            case CardFiller.HomePopUp or CardFiller.Shop:
                SetText(card, ContractName, "");
                break;
            case CardFiller.FreeAgency or CardFiller.DraftProspect:
                SetText(card, ContractName, ContractText(p.Contract, asking: true));
                break;
            case CardFiller.FreeAgencyCut or CardFiller.DraftRow:
                SetText(card, ContractName, ContractText(p.Contract, asking: false));
                break;
            case CardFiller.HomeRoster:
                WriteHomeRoster(card, p, userTeam, cutSignButton);
                break;
        }
    }

    /// <summary>Overall, position and name with the age, and the four ratings; juiced speed and size marked when asked.</summary>
    public static void WriteCommon(Entity card, IPlayer p, bool juiceMarks)
    {
        SetText(card, OverallName, Whole(p.Overall));
        SetText(card, PositionAndNameName, p.Type.ToUpperInvariant() + " " + p.Name + "\n(" + p.Age.ToString(CultureInfo.InvariantCulture) + "yo)");
        var (speedJuiced, sizeJuiced) = juiceMarks ? SpeedAndSizeJuice(p) : (false, false);
        var (third, fourth) = PositionRatings(p);
        SetText(card, StatsName,
            (speedJuiced ? JuiceMark : Whole(p.Speed)) + " speed, " + (sizeJuiced ? JuiceMark : Whole(p.Size)) + " size,\n"
            + Whole(third.Value) + " " + third.Label + ", " + Whole(fourth.Value) + " " + fourth.Label);
    }

    /// <summary>"3yrs, $12.5mil/yr", with "Asking " before it for an asking contract; empty without a contract.</summary>
    public static string ContractText(Contract? c, bool asking)
    {
        if (c is null)
            return "";
        string text = c.YearsLeft().ToString(CultureInfo.InvariantCulture) + "yrs, $" + c.MoneyPerYear().ToString("0.0", CultureInfo.InvariantCulture) + "mil/yr";
        return asking ? "Asking " + text : text;
    }

    /// <summary>The season line of the home roster card for the player's position.</summary>
    public static string SeasonLine(IPlayer p)
    {
        var s = p.Stats?.StatsSeason;
        if (s is null)
            return "";
        string N(string key) => (s.TryGetValue(key, out int v) ? v : 0).ToString(CultureInfo.InvariantCulture);
        return p.Type switch
        {
            "qb" => N("Completions") + "/" + N("Attempts") + ", " + N("YardsPassing") + " yds, " + N("TouchdownsPassing") + " TD",
            "wr" => N("Catches") + " rec, " + N("Yards") + " yds, " + N("Touchdowns") + " TD",
            "rb" => N("Rushes") + " att, " + N("Yards") + " yds, " + N("Touchdowns") + " TD",
            "ol" => N("Pancakes") + " pancakes",
            "dl" => N("Tackles") + " tak, " + N("Sacks") + " sacks",
            "db" => N("Tackles") + " tak, " + N("Sacks") + " sacks, " + N("Interceptions") + " INT",
            _ => "",
        };
    }

    /// <summary>The labels of the four ratings in card order: speed, size, then acc and arm or hands and str.</summary>
    public static string[] RatingLabels(IPlayer p) => p is Quarterback ? ["speed", "size", "acc", "arm"] : ["speed", "size", "hands", "str"];

    /// <summary>The four rating getters in card order.</summary>
    public static float[] Ratings(IPlayer p)
    {
        var (third, fourth) = PositionRatings(p);
        return [p.Speed, p.Size, third.Value, fourth.Value];
    }

    /// <summary>Whether speed and size show the juice mark: their juice flags.</summary>
    public static (bool Speed, bool Size) SpeedAndSizeJuice(IPlayer p) => p switch
    {
        Quarterback q => (q.speedPowerUp, q.sizePowerUp),
        Runningback r => (r.speedPowerUp, r.sizePowerUp),
        WideReceiver w => (w.speedPowerUp, w.sizePowerUp),
        OLineman o => (o.speedPowerUp, o.sizePowerUp),
        DLineman d => (d.speedPowerUp, d.sizePowerUp),
        DefensiveBack b => (b.speedPowerUp, b.sizePowerUp),
        _ => (false, false),
    };

    /// <summary>A rating or overall as the cards show it: cut toward zero.</summary>
    public static string Whole(float v) => ((int)v).ToString(CultureInfo.InvariantCulture);

    private static ((float Value, string Label), (float Value, string Label)) PositionRatings(IPlayer p) =>
        p is Quarterback q ? ((q.Accuracy, "acc"), (q.ArmStrength, "arm")) : ((p.Hands, "hands"), (p.Strength, "str"));

    private static void WriteHomeRoster(Entity card, IPlayer p, Team? userTeam, Entity? button)
    {
        SetText(card, ContractName, "");
        var name = card.FindChild(PositionAndNameName)?.GetComponent<Text>();
        if (p.Team is { } team)
        {
            SetText(card, ContractName, ContractText(p.Contract, asking: false));
            if (name is not null)
                name.Content += "\n" + team.Name;
            bool own = userTeam is not null && team == userTeam;
            button?.SetActive(own);
            if (own)
                SetButton(button, CutLabel);
        }
        else
        {
            SetText(card, ContractName, ContractText(p.Contract, asking: true));
            if (name is not null)
                name.Content += "\nFree Agent";
            button?.SetActive(true);
            SetButton(button, SignLabel);
        }
        if (card.Parent?.FindChild(PStatsName)?.GetComponent<Text>() is { } line)
            line.Content = SeasonLine(p);
    }

    private static void SetButton(Entity? button, string label)
    {
        if (button?.FindChild(ButtonTextName)?.GetComponent<Text>() is { } text)
            text.Content = label;
    }

    private static void SetText(Entity card, string part, string content)
    {
        if (card.FindChild(part)?.GetComponent<Text>() is { } text)
            text.Content = content;
    }

    private static void SetColor(Entity card, string part, Color color)
    {
        if (card.FindChild(part)?.GetComponent<Image>() is { } image)
            image.Color = color;
    }
}
