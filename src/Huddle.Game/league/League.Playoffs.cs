using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

public partial class League
{
    private const int PlayoffTeams = 8;
    private const int WorstTeamsRestyled = 4;

    /// <summary>Quarter-final pairings by seed, home first: 1v8, 4v5, 2v7, 3v6.</summary>
    private static readonly (int Home, int Away)[] QuarterfinalSeeds = [(1, 8), (4, 5), (2, 7), (3, 6)];

    /// <summary>Seeds the eight best teams into the quarter-finals and restyles the four worst.</summary>
    public void EndRegularSeason()
    {
        var sorted = new List<Team>(teams);
        sorted.Sort(new StandingsComp());

        playoffGames.Clear();
        foreach (var (home, away) in QuarterfinalSeeds)
            playoffGames.Add(new Model.Game(sorted[home - 1], sorted[away - 1]));

        for (int i = 0; i < PlayoffTeams && i < sorted.Count; i++)
            sorted[i].Stats.UpdateStat("PlayoffBerths", 1);

        for (int i = sorted.Count - 1; i >= sorted.Count - WorstTeamsRestyled && i >= 0; i--)
            sorted[i].ResetPersonalities();

        finalStandingsStrings = sorted.ConvertAll(t => t.Name);
        playoffs = true;
    }

    /// <summary>Pairs the quarter-final winners: games 0 and 1 meet in game 4, games 2 and 3 in game 5.</summary>
    public void EndQuarterfinals()
    {
        playoffGames.Add(SeededGame(Winner(playoffGames[0]), Winner(playoffGames[1])));
        playoffGames.Add(SeededGame(Winner(playoffGames[2]), Winner(playoffGames[3])));
    }

    /// <summary>The semi-final winners meet in the final, game 6.</summary>
    public void EndSemifinals() => playoffGames.Add(SeededGame(Winner(playoffGames[4]), Winner(playoffGames[5])));

    /// <summary>The winner of a played game: the home team with more points, else the away team, so a draw goes away.</summary>
    public static Team Winner(Model.Game game) => game.HomeScore > game.AwayScore ? game.Home! : game.Away!;

    /// <summary>The other team of a played game.</summary>
    public static Team Loser(Model.Game game) => game.HomeScore > game.AwayScore ? game.Away! : game.Home!;

    /// <summary>A new game with the better seed (earlier in the final standings) at home.</summary>
    private Model.Game SeededGame(Team a, Team b) =>
        Seed(a) <= Seed(b) ? new Model.Game(a, b) : new Model.Game(b, a);

    private int Seed(Team t) => FinalPlace(t.Name);

    /// <summary>A team's place in the last regular season's final standings (0 best); -1 for a name not in them.</summary>
    public int FinalPlace(string? name) => finalStandingsStrings.IndexOf(name ?? "");

    /// <summary>Orders two team names by final standing, the worse first: the order the playoff teams draft in within a round.</summary>
    public int CompareWorseFinalPlaceFirst(string? a, string? b) => FinalPlace(b).CompareTo(FinalPlace(a));

    /// <summary>The champion as the league recorded it; before one is recorded the final's winner stands in.</summary>
    public Team Champion() => reigningChamp ?? Winner(playoffGames[6]);

    /// <summary>The finalist that is not the champion, told apart as teams, since two teams may share a name.</summary>
    public static Team RunnerUp(Model.Game final, Team champion) => ReferenceEquals(final.Home, champion) ? final.Away! : final.Home!;

    /// <summary>
    /// The eight playoff teams in draft order once the final is played: the quarter-final
    /// losers, the semi-final losers, the final's loser, the champion. Within each group the
    /// worse seed drafts first, as the non-playoff teams do.
    /// </summary>
    public List<Team> PlayoffDraftTeams()
    {
        var firstRound = new List<Team>();
        for (int i = 0; i < 4; i++)
            firstRound.Add(Loser(playoffGames[i]));
        var secondRound = new List<Team> { Loser(playoffGames[4]), Loser(playoffGames[5]) };
        Comparison<Team> worseSeedFirst = (a, b) => CompareWorseFinalPlaceFirst(a.Name, b.Name);
        firstRound.Sort(worseSeedFirst);
        secondRound.Sort(worseSeedFirst);

        var champion = Champion();
        var order = new List<Team>(firstRound);
        order.AddRange(secondRound);
        order.Add(RunnerUp(playoffGames[6], champion));
        order.Add(champion);
        return order;
    }

    /// <summary>Writes <see cref="playoffDraftOrder"/> afresh: the names of <see cref="PlayoffDraftTeams"/>.</summary>
    public void UpdatePlayoffDraftOrder()
    {
        var order = PlayoffDraftTeams();
        playoffDraftOrder.Clear();
        playoffDraftOrder.AddRange(order.ConvertAll(t => t.Name));
    }
}
