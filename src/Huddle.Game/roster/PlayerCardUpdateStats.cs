using System.Collections;
using System.Globalization;
using System.Text;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// Plays a player's yearly rating change on the card it sits beside: the ratings and the
/// overall count from the old values to the new, tinted green for a rise, red for a fall and
/// gray for less than 0.4, the tints fading to white in 3 s. At the end the changes are zeroed
/// and marked shown, so each yearly change plays once.
/// </summary>
public sealed partial class PlayerCardUpdateStats : Component
{
    public const float numTol = 0.1f;
    public const float colorChangeDuration = 3f;
    public const float numberChangeSpeed = 2f;

    private static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1f);

    public IPlayer? player;
    public Color targetColor = Color.white;
    public Color overallColor = Color.white;
    public Color overallStartColor = Gray;
    public float overall;
    public List<float> numbers = new();
    public List<float> numberTargets = new();
    public List<Color> colors = new();
    public List<Color> startColors = new();
    public List<string> statNames = new();
    public bool fading1;
    public bool changing1;
    public bool fading2;
    public bool changing2;

    /// <summary>The card marks a juiced speed or size (the home roster card): the animation keeps the mark.</summary>
    public bool juiceMarks;

    private Text? statsText;
    private Text? overallText;

    /// <summary>Gray under 0.4 either way, else red for a fall and green for a rise.</summary>
    public static Color ChangeTint(float c) => MathF.Abs(c) < 0.4f ? Gray : c < 0f ? Color.red : Color.green;

    public static bool NumberCloseEnough(float a, float b) => MathF.Abs(a - b) < numTol;

    public static bool NumbersCloseEnough(List<float> a, List<float> b)
    {
        for (int i = 0; i < a.Count; i++)
        {
            if (MathF.Abs(a[i] - b[i]) > numTol)
                return false;
        }
        return true;
    }

    protected override void Awake()
    {
        statsText = Entity.FindChild(PlayerCardText.StatsName)?.GetComponent<Text>();
        overallText = Entity.FindChild(PlayerCardText.OverallName)?.GetComponent<Text>();
    }

    /// <summary>Starts the animation for a player with unshown changes when none runs; another player stops the running one.</summary>
    public void StartStatUpdate(IPlayer p)
    {
        if (player is not null && player != p)
        {
            fading1 = changing1 = fading2 = changing2 = false;
            StopSequence(nameof(FadeStatColors));
            StopSequence(nameof(ChangeNumbers));
            StopSequence(nameof(FadeOverallColor));
            StopSequence(nameof(ChangeOverall));
        }
        if (p.StatChanges is null || p.StatChangesShown || fading1 || changing1 || fading2 || changing2)
            return;
        fading1 = changing1 = fading2 = changing2 = true;
        player = p;
        overall = p.Overall - p.OverallChange;
        overallColor = ChangeTint(p.OverallChange);
        statNames = new List<string>(PlayerCardText.RatingLabels(p));
        float[] now = PlayerCardText.Ratings(p);
        numbers = new List<float>(now.Length);
        colors = new List<Color>(now.Length);
        for (int i = 0; i < now.Length; i++)
        {
            float change = i < p.StatChanges.Count ? p.StatChanges[i] : 0f;
            numbers.Add(now[i] - change);
            colors.Add(ChangeTint(change));
        }
        numberTargets = new List<float>(now);
        startColors = new List<Color>(colors);
        overallStartColor = overallColor;
        StartSequence(nameof(FadeStatColors));
        StartSequence(nameof(ChangeNumbers));
        StartSequence(nameof(FadeOverallColor));
        StartSequence(nameof(ChangeOverall));
    }

    /// <summary>When no sequence flag is set: the changes are zeroed and marked shown, and the texts written.</summary>
    public void CheckDone()
    {
        if (fading1 || changing1 || fading2 || changing2 || player is null)
            return;
        for (int i = 0; i < player.StatChanges.Count; i++)
            player.StatChanges[i] = 0f;
        player.OverallChange = 0f;
        player.StatChangesShown = true;
        UpdateText();
    }

    /// <summary>Rewrites "Stats" and "Overall" with the shown numbers in their tints.</summary>
    public void UpdateText()
    {
        if (statsText is not null && numbers.Count >= 3)
            statsText.Content = StatsLine();
        if (overallText is not null)
            overallText.Content = Tag(overallColor) + PlayerCardText.Whole(overall) + "</color>";
    }

    private string StatsLine()
    {
        var (speedJuiced, sizeJuiced) = juiceMarks && player is not null ? PlayerCardText.SpeedAndSizeJuice(player) : (false, false);
        var sb = new StringBuilder();
        Entry(sb, 0, speedJuiced).Append(", ");
        Entry(sb, 1, sizeJuiced).Append(",\n");
        Entry(sb, 2, false);
        if (numbers.Count > 3)
            Entry(sb.Append(", "), 3, false);
        return sb.ToString();
    }

    private StringBuilder Entry(StringBuilder sb, int i, bool juiced) =>
        sb.Append(Tag(colors[i])).Append(juiced ? PlayerCardText.JuiceMark : PlayerCardText.Whole(numbers[i])).Append(' ').Append(statNames[i]).Append("</color>");

    /// <summary>"&lt;color=#RRGGBB&gt;", each channel times 255, rounded and kept within 0 to 255.</summary>
    public static string Tag(Color c) => "<color=#" + Hex(c.r) + Hex(c.g) + Hex(c.b) + ">";

    private static string Hex(float v) => Math.Clamp((int)MathF.Round(v * 255f, MidpointRounding.AwayFromZero), 0, 255).ToString("X2", CultureInfo.InvariantCulture);
}
