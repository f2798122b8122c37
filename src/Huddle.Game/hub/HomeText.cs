using System.Text;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Hub;

/// <summary>
/// The texts of the home panel, written from the league alone: the boxes of the schedule strip,
/// the next game, the players of the week, the preview of the next game and the top bar.
/// </summary>
public static class HomeText
{
    public const string NoGame = "no game this week";

    /// <summary>One box of the strip: its text and, once played, the colour of its glow (null before).</summary>
    public static (string Text, Color? Glow) StripBox(Team user, Model.Game game, int index)
    {
        bool home = ReferenceEquals(game.Home, user);
        var opponent = (home ? game.Away : game.Home)!;
        string opponentLine = HubText.PaleTag(opponent) + HubText.Whole(opponent.Overall) + " " + HubText.Name(opponent) + " " + HubText.Record(opponent) + "</color>";
        if (!game.HasBeenPlayed)
            return ("Week " + (index + 1) + (home ? ":\n" : ":\n@ ") + opponentLine, null);
        bool won = HubText.HomeWon(game) == home;
        int mine = home ? game.HomeScore : game.AwayScore;
        int theirs = home ? game.AwayScore : game.HomeScore;
        string text = "Week " + (index + 1) + (won ? ": W " : ": L ") + mine + "-" + theirs + (home ? "\n" : "\n@ ") + opponentLine;
        return (text, won ? HubText.Green : HubText.Red);
    }

    /// <summary>The first unplayed fixture of the user; in the playoffs the user's unplayed playoff game when there is one.</summary>
    public static Model.Game? NextGame(League league, Team user)
    {
        var next = user.Schedule.FirstOrDefault(g => !g.HasBeenPlayed);
        if (league.playoffs)
        {
            var playoff = league.playoffGames.FirstOrDefault(g => g.Contains(user) && !g.HasBeenPlayed);
            if (playoff is not null)
                next = playoff;
        }
        return next;
    }

    /// <summary>The players who take part in the players of the week, by the phase of the league.</summary>
    public static List<IPlayer> PlayersOfTheWeekPool(League league)
    {
        var pool = new List<IPlayer>();
        if (league.Week <= league.schedule.Count + 1)
        {
            foreach (var team in league.teams)
                pool.AddRange(team.players);
        }
        else if (league.offseason)
        {
            if (league.playoffGames.Count > 6)
                AddGames(pool, league, 6);
        }
        else if (league.playoffGames.Count >= 7)
        {
            AddGames(pool, league, 5, 4);
        }
        else if (league.playoffGames.Count >= 5)
        {
            AddGames(pool, league, 3, 2, 1, 0);
        }
        return pool;
    }

    private static void AddGames(List<IPlayer> pool, League league, params int[] games)
    {
        foreach (int i in games)
        {
            var game = league.playoffGames[i];
            if (game.Home is not null)
                pool.AddRange(game.Home.players);
            if (game.Away is not null)
                pool.AddRange(game.Away.players);
        }
    }

    /// <summary>The three blocks (quarterback, receiver or back, defender) of the best of the pool; a block with nobody is left out.</summary>
    public static string PlayersOfTheWeek(List<IPlayer> pool)
    {
        var comparer = new PotwComp();
        var text = new StringBuilder();
        foreach (string[] types in (string[][])[["qb"], ["wr", "rb"], ["dl", "db"]])
        {
            var group = pool.Where(p => types.Contains(p.Type)).ToList();
            if (group.Count == 0)
                continue;
            group.Sort(comparer);
            text.Append(PlayerBlock(group[0]));
        }
        return text.ToString();
    }

    /// <summary>One player of the week: the name line and the line of the previous game's numbers.</summary>
    public static string PlayerBlock(IPlayer p)
    {
        var s = p.Stats.StatsPrevGame;
        string head = HubText.PaleTag(p.Team) + (p.Team is null ? "" : HubText.Name(p.Team)) + " " + p.Type.ToUpperInvariant() + " " + HubText.Name(p) + " " + HubText.Whole(p.Overall) + "\n";
        string line = p.Type switch
        {
            "qb" => s["Completions"] + "/" + s["Attempts"] + ", " + s["YardsPassing"] + " yds, " + s["TouchdownsPassing"] + " TD, " + s["Interceptions"] + " INT</color>\n\n",
            "wr" => s["Catches"] + " rec, " + s["Yards"] + " yds, " + s["Touchdowns"] + " TD</color>\n\n",
            "rb" => s["Rushes"] + " rush, " + s["Yards"] + " yds, " + s["Touchdowns"] + " TD</color>\n\n",
            "dl" => s["Tackles"] + " tak, " + s["Sacks"] + " sacks</color>",
            _ => s["Tackles"] + " tak, " + s["Sacks"] + " sacks, " + s["Interceptions"] + " INT</color>",
        };
        return head + line;
    }

    /// <summary>"Y3, W5".</summary>
    public static string Date(League league) => "Y" + league.Year + ", W" + league.Week;

    /// <summary>The preview's "Teams" and "Stats": the matchup and six lines of the two sides' season.</summary>
    public static (string Teams, string Stats) Preview(Model.Game? next)
    {
        if (next?.Home is null || next.Away is null)
            return (NoGame, "");
        var away = next.Away;
        var home = next.Home;
        string teams = HubText.PaleTag(away) + HubText.Name(away) + "</color> @ " + HubText.PaleTag(home) + HubText.Name(home) + "</color>";
        Func<Team, string>[] values =
        [
            t => HubText.Whole(t.Overall).ToString(),
            HubText.Record,
            t => HubText.PerGame(t, "PointsFor").ToString(),
            t => HubText.PerGame(t, "PointsAgainst").ToString(),
            t => HubText.PerGame(t, "Yards").ToString(),
            t => HubText.PerGame(t, "OppYards").ToString(),
        ];
        var lines = values.Select(v => HubText.PaleTag(away) + v(away) + "</color> vs " + HubText.PaleTag(home) + v(home) + "</color>");
        return (teams, string.Join("\n", lines));
    }

    /// <summary>The top bar's team line: "71 Name 3-1".</summary>
    public static string TeamLine(Team user) => HubText.Whole(user.Overall) + " " + user.Name + " " + HubText.Record(user);

    public static string CapLine(Team user) => "Cap Space: $" + user.CapSpace.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + "mil";

    public static Color CapColor(Team user) => user.CapSpace >= 0f ? new Color(0.5f, 1f, 0.5f, 1f) : new Color(1f, 0.5f, 0.5f, 1f);
}
