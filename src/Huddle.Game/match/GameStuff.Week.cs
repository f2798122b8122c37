using Huddle.Game.Leagues;
using Huddle.Game.Model;

namespace Huddle.Game.Match;

// The league's side of the close, without a scene: the headless season runs the same steps.
public sealed partial class GameStuff
{
    public const string PlayoffsScreen = "Playoffs";
    public const string HomeScreen = "Home";

    /// <summary>
    /// Hands a finished game day back to the league: the record books with every player of the
    /// teams that played, the week's advance and the season step the day closes (regular
    /// season, quarter-finals, semi-finals or final). Returns the coins a user win earns.
    /// </summary>
    public static int CloseWeek(League league, IReadOnlyList<Model.Game> games)
    {
        league.recentRecords.Clear();
        var players = new List<IPlayer>();
        foreach (var team in league.teams)
        {
            if (games.Any(g => g.Contains(team)))
                players.AddRange(team.players);
        }
        league.recordBook.UpdateGameRecordBook(players);
        league.recordBook.UpdateSeasonRecordBook(players);
        league.recordBook.UpdateAllTimeRecordBook(players);
        league.Week += 1;
        int count = league.playoffGames.Count;
        if (league.playoffs && count >= 7)
        {
            league.EndFinals();
            return 5;
        }
        if (league.playoffs && count >= 5)
        {
            league.EndSemifinals();
            return 3;
        }
        if (league.playoffs && count >= 1)
        {
            league.EndQuarterfinals();
            return 2;
        }
        if (league.schedule.Count < league.Week)
            league.EndRegularSeason();
        return 1;
    }

    /// <summary>The screen after the trade round: the bracket once the regular season is over, else home.</summary>
    public static string NextScreen(League league) => league.schedule.Count < league.Week ? PlayoffsScreen : HomeScreen;

    /// <summary>Juice is bought for one game: the free agents lose theirs at the close of every game day.</summary>
    public static void ClearFreeAgentJuice(League league)
    {
        foreach (var p in league.freeAgents)
            GameManager.ClearJuice(p);
    }
}
