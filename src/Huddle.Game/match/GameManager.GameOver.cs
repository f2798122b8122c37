using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Match;

// The end of regulation or overtime, and the skip button of unwatched fields.
public sealed partial class GameManager
{
    /// <summary>Possessions a skip may draw before it stops looking for a winner; the game then goes on into overtime.</summary>
    public const int SkipPossessionLimit = 100000;

    /// <summary>The skip's possession limit on this field.</summary>
    internal int skipPossessionLimit = SkipPossessionLimit;

    private static readonly string[] PositionCodes = ["qb", "rb", "wr", "ol", "dl", "db"];

    /// <summary>
    /// The end of the fourth quarter or of an overtime play: a tie sends the fixture into overtime;
    /// otherwise the result, the statistics, the juice and the form are written, once.
    /// </summary>
    public void GameOver()
    {
        if (gameOver)
            return;
        var stuff = GameDay;
        stuff?.UpdateSkipButtons();
        if (homeScore == awayScore)
        {
            overTime = true;
            return;
        }
        overTime = false;
        Reset();
        playInProgress = false;
        gameOver = true;
        game.HasBeenPlayed = true;
        if (IsWatched)
        {
            MatchSound.Play(Scene, "PlayFireworks");
            cameraControl.ZoomOut(false);
        }
        game.HomeScore = homeScore;
        game.AwayScore = awayScore;
        WriteResult(game, homeScore, awayScore, championshipGame);
        var winner = homeScore > awayScore ? game.Home! : game.Away!;
        CelebrationBanner.Show(999999f, winner, winner.Name.ToUpperInvariant() + "\nWINS");
        stuff?.CheckAllGamesDone();
        stuff?.UpdateSkipButtons();
    }

    /// <summary>
    /// The skip button: the rest of the fixture drawn at random, then the end of the game. The
    /// field's closing sequences and pending calls go first, so nothing of the play under way can
    /// end the game a second time.
    /// </summary>
    public void Skip()
    {
        if (gameOver)
            return;
        MatchSound.Play(Scene, "PlayButton");
        StopFieldWork();
        playInProgress = false;
        clockIsRunning = false;
        fieldGoalInProgress = false;
        fieldGoalBallInAir = false;
        twoPointConversionInProgress = false;
        setUp = false;
        DisableExtraPointMenu();
        DisablePlaySelect();
        gameIntro.SetActive(false);
        SimulateRest(Rng.Shared, ref homeScore, ref awayScore, ReferenceEquals(oTeam, game.Home), clock, quarter, quarterTime, skipPossessionLimit);
        Reset();
        GameOver();
        DisableSkip();
        // A skip that found no winner leaves the fixture in overtime: it is set up again.
        if (!gameOver)
            Invoke(nameof(SetUpPlays), 0.5f);
    }

    // Everything the field had scheduled for the play under way; the final's colours go on.
    private void StopFieldWork()
    {
        StopAllSequences();
        CancelInvoke();
        var ballScript = BallOf;
        ballScript.StopAllSequences();
        ballScript.CancelInvoke();
        if (championshipGame)
            StartSequence(nameof(ChampionshipColors));
    }

    private GameStuff? GameDay => gameDay ??= Scene.Find(GameStuff.ObjectName)?.GetComponent<GameStuff>();

    private GameStuff? gameDay;

    public void EnableSkip() => skipButton.SetActive(true);

    // Big over the overview of all fields, small while one field is watched.
    partial void ResizeSkipButton()
    {
        if (skipButton is null)
            return;
        bool anyWatched = cameraControl?.currentField is not null;
        if (!anyWatched && skipButtonTargetSize == skipButtonSmall)
            skipButtonTargetSize = skipButtonBig;
        else if (anyWatched && skipButtonTargetSize == skipButtonBig)
            skipButtonTargetSize = skipButtonSmall;
        var s = skipButton.Transform.LocalScale;
        skipButton.Transform.LocalScale = s + (skipButtonTargetSize - s) * Mathx.Clamp01(skipButtonLerpSpeed * Time.DeltaTime);
    }

    public void DisableSkip() => skipButton.SetActive(false);

    /// <summary>
    /// Writes a finished fixture into both teams and their players: wins, losses, championships,
    /// points, yards, the game's statistics, the juice and the form.
    /// </summary>
    internal static void WriteResult(Model.Game game, int homeScore, int awayScore, bool championship)
    {
        var home = game.Home!;
        var away = game.Away!;
        bool homeWon = homeScore > awayScore;
        var winner = homeWon ? home : away;
        var loser = homeWon ? away : home;
        winner.Stats.UpdateStat("Wins", 1);
        if (championship)
            winner.Stats.UpdateStat("Championships", 1);
        foreach (var p in winner.players)
        {
            p.Stats.UpdateStat("Wins", 1);
            if (championship)
                p.Stats.UpdateStat("Championships", 1);
        }
        loser.Stats.UpdateStat("Losses", 1);
        foreach (var p in loser.players)
            p.Stats.UpdateStat("Losses", 1);

        home.Stats.UpdateStat("PointsFor", homeScore);
        home.Stats.UpdateStat("PointsAgainst", awayScore);
        away.Stats.UpdateStat("PointsFor", awayScore);
        away.Stats.UpdateStat("PointsAgainst", homeScore);

        foreach (var team in (ReadOnlySpan<Team>)[home, away])
        {
            foreach (var p in team.players)
            {
                if (Array.IndexOf(PositionCodes, p.Type) >= 0)
                    ClearJuice(p);
            }
        }

        var (homePass, homeRush) = GameYards(home);
        var (awayPass, awayRush) = GameYards(away);
        home.Stats.UpdateStat("Yards", homePass + homeRush);
        home.Stats.UpdateStat("OppYards", awayPass + awayRush);
        home.Stats.UpdateStat("PassYards", homePass);
        home.Stats.UpdateStat("RushYards", homeRush);
        home.Stats.UpdateStat("OppPassYards", awayPass);
        home.Stats.UpdateStat("OppRushYards", awayRush);
        away.Stats.UpdateStat("OppYards", homePass + homeRush);
        away.Stats.UpdateStat("Yards", awayPass + awayRush);
        away.Stats.UpdateStat("OppPassYards", homePass);
        away.Stats.UpdateStat("OppRushYards", homeRush);
        away.Stats.UpdateStat("PassYards", awayPass);
        away.Stats.UpdateStat("RushYards", awayRush);

        foreach (var p in home.players)
            p.Stats.EndGame();
        foreach (var p in away.players)
            p.Stats.EndGame();

        AddForm(home, homeWon);
        AddForm(away, !homeWon);
    }

    /// <summary>Every juice flag of the player's position class goes, whatever its type string says.</summary>
    internal static void ClearJuice(IPlayer p)
    {
        switch (p)
        {
            case Quarterback q:
                q.speedPowerUp = q.sizePowerUp = q.armPowerUp = q.accuracyPowerUp = false;
                break;
            case Runningback r:
                r.speedPowerUp = r.sizePowerUp = r.handsPowerUp = r.strengthPowerUp = false;
                break;
            case WideReceiver w:
                w.speedPowerUp = w.sizePowerUp = w.handsPowerUp = w.strengthPowerUp = false;
                break;
            case OLineman o:
                o.speedPowerUp = o.sizePowerUp = o.handsPowerUp = o.strengthPowerUp = false;
                break;
            case DLineman d:
                d.speedPowerUp = d.sizePowerUp = d.handsPowerUp = d.strengthPowerUp = false;
                break;
            case DefensiveBack b:
                b.speedPowerUp = b.sizePowerUp = b.handsPowerUp = b.strengthPowerUp = false;
                break;
        }
    }

    private static (int Pass, int Rush) GameYards(Team team)
    {
        int pass = 0, rush = 0;
        foreach (var p in team.players)
        {
            var game = p.Stats.StatsGame;
            if (p.Type == "qb")
            {
                pass += Stat(game, "YardsPassing");
                rush += Stat(game, "YardsRushing");
            }
            else if (p.Type == "rb")
            {
                rush += Stat(game, "Yards");
            }
        }
        return (pass, rush);
    }

    private static int Stat(OrderedMap<string, int> values, string key) => values.TryGetValue(key, out int v) ? v : 0;

    // One entry in, the oldest out: the form keeps its length.
    private static void AddForm(Team team, bool won)
    {
        team.lastEightGames.Add(won ? 1f : 0f);
        if (team.lastEightGames.Count > 0)
            team.lastEightGames.RemoveAt(0);
    }
}
