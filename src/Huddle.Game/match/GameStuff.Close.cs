using System.Collections;
using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

// The close of the game day: the summary, the week's hand-over and the trade round.
public sealed partial class GameStuff
{
    public const string TradeTip = "processing trade offers...";

    private bool summaryShown;
    private bool ended;

    /// <summary>The summary of the day, and the league's hand-over of the week; once per game day.</summary>
    public void EnableSummary()
    {
        // A second call (a field that ends twice, a stray delayed call) must not advance the week again.
        if (summaryShown)
            return;
        summaryShown = true;
        summaryTime = Time.Time;
        summaryDone = true;
        if (summary is not null)
        {
            ShowRows(summary);
            summary.SetActive(true);
        }
        if (userGameDone)
            MatchSound.Play(Scene, userWon ? "PlayVictory" : "PlayLose");
        coinReward = CloseWeek(league, games);
    }

    /// <summary>The first accepted tap on the summary: the loading screen, the coins, the free agents' juice, the trade round.</summary>
    public void End()
    {
        if (ended)
            return;
        ended = true;
        loadingScreen?.SetActive(true);
        if (userWon)
            PayCoins(coinReward);
        ClearFreeAgentJuice(league);
        DoTrades();
    }

    /// <summary>Starts the trade round, once.</summary>
    public void DoTrades()
    {
        if (doingTrades)
            return;
        doingTrades = true;
        Overlay?.SetTipText(TradeTip);
        StartSequence(nameof(TradesSequence));
    }

    /// <summary>The computer teams' trade round, one attempt a frame behind the loading bar, then the next screen.</summary>
    public IEnumerator TradesSequence()
    {
        yield return null;
        var overlay = Overlay;
        overlay?.SetTipText(TradeTip);
        overlay?.SetLoadPercent(step / totalSteps);
        yield return null;
        var round = new TradeRound(league, TradeRoundKind.AfterGameDay);
        while (round.MoveNext())
        {
            step = round.Step;
            overlay?.SetLoadPercent(step / totalSteps);
            yield return null;
        }
        step = round.Step;
        overlay?.SetLoadPercent(step / totalSteps);
        overlay?.ResetTipText();
        yield return null;
        overlay?.LoadScene(NextScreen(league));
    }

    private LoadingScreen? Overlay => loadingScreen?.GetComponent<LoadingScreen>();

    /// <summary>"Coins" and "CoinsGained" each grow by the reward.</summary>
    public static void PayCoins(int reward)
    {
        Preferences.SetInt(PrefKeys.Coins, Preferences.GetInt(PrefKeys.Coins) + reward);
        Preferences.SetInt(PrefKeys.CoinsGained, Preferences.GetInt(PrefKeys.CoinsGained) + reward);
    }

    // The rows of the day: the week's fixtures in place, or the playoff round's games centred.
    private void ShowRows(Entity panel)
    {
        if (panel.FindChild(SummaryPanel.Games) is not { } rows)
            return;
        if (!league.playoffs)
        {
            var week = league.schedule[league.Week - 1];
            for (int i = 0; i < rows.ChildCount && i < week.Count; i++)
                FillRow(rows.Children[i], week[i]);
            return;
        }
        int n = league.playoffGames.Count;
        int first = n < 6 ? 0 : n == 6 ? 4 : 6;
        if (n >= 7)
            panel.FindChild(SummaryPanel.Mask)?.SetActive(false);
        var sum = Vector2.zero;
        int shown = 0;
        for (int j = 0; j < rows.ChildCount; j++)
        {
            var row = rows.Children[j];
            if (first + j < n)
            {
                FillRow(row, league.playoffGames[first + j]);
                sum += RectTransform.Of(row).AnchoredPosition;
                shown++;
            }
            else
            {
                row.SetActive(false);
            }
        }
        if (shown > 0 && sum != Vector2.zero)
            RectTransform.Of(rows).AnchoredPosition -= sum / shown;
    }

    /// <summary>Names, counting scores, both teams' bars, and the winner's colour on the texts; the away bars settle from the middle.</summary>
    public static void FillRow(Entity row, Model.Game game)
    {
        var home = game.Home!;
        var away = game.Away!;
        SetText(row, SummaryPanel.Away, away.Name);
        SetText(row, SummaryPanel.Home, home.Name);
        CountTo(row, SummaryPanel.AwayScore, game.AwayScore);
        CountTo(row, SummaryPanel.HomeScore, game.HomeScore);
        Tint(row, SummaryPanel.AwayGlow, away.primary);
        Tint(row, SummaryPanel.AwayWhite, away.primary);
        Tint(row, SummaryPanel.HomeGlow, home.primary);
        Tint(row, SummaryPanel.HomeWhite, home.primary);
        bool homeWon = game.AwayScore < game.HomeScore;
        float fill = homeWon ? 0f : 1f;
        var ink = GameUtility.ColorAverage((homeWon ? home : away).secondary, Color.white, 0.5f);
        foreach (string name in (ReadOnlySpan<string>)[SummaryPanel.AwayScore, SummaryPanel.HomeScore, SummaryPanel.Away, SummaryPanel.Home, SummaryPanel.At, SummaryPanel.Dash])
        {
            if (row.FindChild(name)?.GetComponent<Text>() is { } t)
                t.Color = ink;
        }
        var glow = row.FindChild(SummaryPanel.AwayGlow);
        var white = row.FindChild(SummaryPanel.AwayWhite);
        if (glow?.GetComponent<GlowFill>() is not { } glowFill || white?.GetComponent<GlowFill>() is not { } whiteFill)
            return;
        glowFill.target = whiteFill.target = fill;
        if (glow.GetComponent<Image>() is { } g)
        {
            g.FillAmount = 0.5f;
            if (white.GetComponent<Image>() is { } w)
                w.FillAmount = g.FillAmount;
        }
        glowFill.Settle();
        whiteFill.Settle();
    }

    private static void SetText(Entity row, string name, string? content)
    {
        if (row.FindChild(name)?.GetComponent<Text>() is { } t)
            t.Content = content ?? "";
    }

    private static void CountTo(Entity row, string name, int score)
    {
        if (row.FindChild(name)?.GetComponent<CountUpText>() is { } c)
            c.target = score;
    }

    private static void Tint(Entity row, string name, Color color)
    {
        // The bar keeps its own see-through: the team colour muted on the dark mask leaves the texts readable.
        if (row.FindChild(name)?.GetComponent<Image>() is { } image)
            image.Color = new Color(color.r, color.g, color.b, image.Color.a);
    }
}
