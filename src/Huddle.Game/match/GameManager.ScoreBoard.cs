using Huddle.Platform.Core;

namespace Huddle.Game.Match;

public sealed partial class GameManager
{
    /// <summary>Writes both score boards.</summary>
    public void UpdateScoreBoard()
    {
        string home = ShortName(game.Home), away = ShortName(game.Away);
        string hs = homeScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string aws = awayScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string clockLine = ClockLine(), downLine = DownLine();
        foreach (var (h, a, hsT, asT, c, d) in (ReadOnlySpan<(Platform.UI.Text?, Platform.UI.Text?, Platform.UI.Text?, Platform.UI.Text?, Platform.UI.Text?, Platform.UI.Text?)>)
            [(homeText, awayText, homeScoreText, awayScoreText, clockText, downText),
             (homeText2, awayText2, homeScoreText2, awayScoreText2, clockText2, downText2)])
        {
            Set(h, home);
            Set(a, away);
            Set(hsT, hs);
            Set(asT, aws);
            Set(c, clockLine);
            Set(d, downLine);
        }
    }

    private static void Set(Platform.UI.Text? text, string content)
    {
        if (text is not null && text.Content != content)
            text.Content = content;
    }

    /// <summary>"OT", "FINAL", or the seconds left rounded up with the quarter, as in "30 1st".</summary>
    public string ClockLine()
    {
        if (overTime)
            return "OT";
        if (gameOver)
            return "FINAL";
        return Mathx.CeilToInt(clock) + " " + quarter + numberSignature(quarter);
    }

    /// <summary>"3rd Down"; "2pt Conv" during a two-point try, "PAT" during an extra point; empty after the game.</summary>
    public string DownLine()
    {
        if (twoPointConversionInProgress)
            return "2pt Conv";
        if (fieldGoalInProgress && fieldGoalScore == 1)
            return "PAT";
        if (gameOver && !overTime)
            return "";
        return down + numberSignature(down) + " Down";
    }

    /// <summary>The ordinal suffix of a quarter or down.</summary>
    public static string numberSignature(int n) => n switch
    {
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };
}
