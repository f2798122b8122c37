using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Game.Roster;

namespace Huddle.Scripted;

public sealed partial class SeasonDriver
{
    private static readonly Dictionary<string, (string Key, int Max)[]> GameStatRanges = new()
    {
        ["qb"] = [("Attempts", 40), ("Completions", 25), ("YardsPassing", 350), ("TouchdownsPassing", 4), ("Interceptions", 3), ("YardsRushing", 40), ("TouchdownsRushing", 2)],
        ["rb"] = [("Rushes", 25), ("Yards", 150), ("Touchdowns", 2), ("Catches", 5), ("Drops", 2), ("RecYards", 50), ("RecTouchdowns", 1)],
        ["wr"] = [("Catches", 8), ("Drops", 2), ("Yards", 120), ("Touchdowns", 2)],
        ["ol"] = [("BlockWins", 30), ("BlockLosses", 10), ("Pancakes", 4)],
        ["dl"] = [("Tackles", 8), ("TacklesForLoss", 3), ("Sacks", 2)],
        ["db"] = [("Tackles", 8), ("TacklesForLoss", 2), ("Sacks", 1), ("Interceptions", 2)],
    };

    /// <summary>
    /// One game day as the game screen plays it: the home screen opens, every unplayed fixture
    /// of the day gets a scripted result, written as the end of a match writes it, and the game
    /// day's own close hands the week back to the league; then the trade round runs.
    /// </summary>
    public void PlayGameDay(League league)
    {
        OpenHome(league);
        var games = league.playoffs
            ? league.playoffGames.FindAll(g => !g.HasBeenPlayed)
            : league.schedule[league.Week - 1];
        bool final = GameManager.IsChampionship(league);
        var day = new List<Huddle.Game.Model.Game>();
        foreach (var game in games)
        {
            if (game.isBye || game.HasBeenPlayed)
                continue;
            Play(game, final);
            day.Add(game);
        }

        GameStuff.CloseWeek(league, day);
        // After the final the bracket fixes the playoff teams' draft order and the MVP screen gives its award.
        if (final)
        {
            league.UpdatePlayoffDraftOrder();
            if (MVPScreen.Rank(league) is [var mvp, ..])
                MVPScreen.Award(league, mvp);
        }
        GameStuff.ClearFreeAgentJuice(league);
        RunTradeRound(league, TradeRoundKind.AfterGameDay);
        AfterWeek?.Invoke(league);
    }

    /// <summary>A scripted result and statistics, written through the end of a match; no draws.</summary>
    private void Play(Huddle.Game.Model.Game game, bool final)
    {
        var home = game.Home!;
        var away = game.Away!;
        int homeScore = rng.Range(0, 46);
        int awayScore = rng.Range(0, 46);
        if (homeScore == awayScore)
            awayScore += 3;

        foreach (var p in home.players)
            WriteGameStats(p);
        foreach (var p in away.players)
            WriteGameStats(p);
        RunPlays(home);
        RunPlays(away);

        game.HasBeenPlayed = true;
        game.HomeScore = homeScore;
        game.AwayScore = awayScore;
        GameManager.WriteResult(game, homeScore, awayScore, final);
    }

    private void WriteGameStats(IPlayer p)
    {
        if (!GameStatRanges.TryGetValue(p.Type, out var ranges))
            return;
        // Some players sit a game out, so not every player records something each week.
        if (rng.Range(0, 4) == 0)
            return;
        var game = p.Stats.StatsGame;
        foreach (var (key, max) in ranges)
            game[key] = game[key] + rng.Range(0, max + 1);
    }

    /// <summary>Each play of both books is called a few times, as the match engine counts them.</summary>
    private void RunPlays(Team team)
    {
        foreach (var play in team.OffensivePlays)
        {
            int runs = rng.Range(0, 4);
            play.timesRun += runs;
            play.totalYards += runs * rng.Range(-2f, 20f);
        }
        foreach (var play in team.DefensivePlays)
        {
            int runs = rng.Range(0, 4);
            play.timesRun += runs;
            play.totalYards += runs * rng.Range(0f, 30f);
        }
    }
}
