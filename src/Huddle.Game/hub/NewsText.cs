using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Hub;

/// <summary>The texts of the weekly newspaper, from the league alone: title, top story, score line and further headlines.</summary>
public static class NewsText
{
    public const int HeadlineCount = 5;
    public const string DeadlineWarning = "<color=red>THIS IS THE LAST WEEK FOR TRADES!</color>\n";
    public const string TipOpen = "<color=green>Tip:</color> ";

    /// <summary>The top story: its headline, its game (none before a season's first game), the team drawn first and the team drawn second.</summary>
    public readonly record struct TopStory(string Headline, Model.Game? Game, Team First, Team Second);

    public static string Title(League league) => "LEAGUE NEWS Y" + league.Year + "W" + league.Week;

    /// <summary>The kind of a win by its margin.</summary>
    public static string MarginKind(int margin) => Math.Abs(margin) switch
    {
        < 2 => "Clutch Game",
        < 4 => "Close Game",
        < 8 => "Big Win",
        < 11 => "Convincing Win",
        _ => "Blowout Win",
    };

    /// <summary>
    /// The week's top story: the coach's first game, the champion looking to repeat, or the
    /// game just played (the final in the off-season, the first quarter- or semi-final in the
    /// playoffs, else the user's). A story whose game or champion the league lacks (an odd
    /// save) falls back to the user's next fixture, as in the first week.
    /// </summary>
    public static TopStory Top(League league, Team user)
    {
        if (league.Week == 1 && league.Year == 1)
            return FirstGame(league, user);
        if (league.Week == 1)
        {
            if (league.reigningChamp is { } champ && Last(league.playoffGames) is { } final && HasTeams(final))
            {
                var beaten = ReferenceEquals(final.Away, champ) ? final.Home! : final.Away!;
                return new TopStory(HubText.Name(champ) + " Looking to Repeat After Defeating " + HubText.Name(beaten) + " in Championship", null, champ, beaten);
            }
            return FirstGame(league, user);
        }
        var game = WeekGame(league, user);
        if (game is null || !HasTeams(game))
            return FirstGame(league, user);
        bool homeWon = HubText.HomeWon(game);
        var winner = homeWon ? game.Home! : game.Away!;
        var loser = homeWon ? game.Away! : game.Home!;
        string headline = HubText.Name(winner) + " Defeats " + HubText.Name(loser) + " in " + MarginKind(game.HomeScore - game.AwayScore);
        return new TopStory(headline, game, winner, loser);
    }

    private static Model.Game? WeekGame(League league, Team user)
    {
        var games = league.playoffGames ?? [];
        if (league.offseason)
            return games.Count > 6 ? games[6] : null;
        if (league.playoffs && games.Count == 6)
            return games[0];
        if (league.playoffs && games.Count >= 7)
            return games[4];
        int i = league.Week - 2;
        return i >= 0 && i < user.Schedule.Count ? user.Schedule[i] : null;
    }

    private static bool HasTeams(Model.Game g) => !g.isBye && g.Home is not null && g.Away is not null;

    private static Model.Game? Last(List<Model.Game>? games) => games is { Count: > 0 } ? games[^1] : null;

    /// <summary>The user against the opponent of his next fixture (his first one before the season), no game.</summary>
    private static TopStory FirstGame(League league, Team user)
    {
        var schedule = user.Schedule ?? [];
        var fixture = league.Year == 1 && league.Week == 1 && schedule.Count > 0 && HasTeams(schedule[0])
            ? schedule[0]
            : schedule.FirstOrDefault(g => HasTeams(g) && !g.HasBeenPlayed) ?? schedule.FirstOrDefault(HasTeams);
        var opponent = fixture is null
            ? league.teams.FirstOrDefault(t => !ReferenceEquals(t, user)) ?? user
            : ReferenceEquals(fixture.Away, user) ? fixture.Home! : fixture.Away!;
        return new TopStory(HubText.Name(user) + " to Take on " + HubText.Name(opponent) + " in Coach's First Game", null, user, opponent);
    }

    /// <summary>"AWA 21 - 17 HOM": the first three characters of each name, blanks included, in upper case.</summary>
    public static string ScoreLine(Model.Game? game)
    {
        if (game?.Home is null || game.Away is null)
            return "";
        return Short(game.Away) + " " + game.AwayScore + " - " + game.HomeScore + " " + Short(game.Home);
    }

    private static string Short(Team team)
    {
        string name = team.Name ?? "";
        return Platform.UI.RichText.Escape(name[..Math.Min(3, name.Length)].ToUpperInvariant());
    }

    /// <summary>
    /// Up to five lines, each ending in a line break: the deadline warning, the latest trades,
    /// the records old enough to report, then tips drawn anew for every line left.
    /// </summary>
    public static List<string> Headlines(League league, Rng rng)
    {
        var lines = new List<string>();
        if (league.Week == league.tradeDeadline)
            lines.Add(DeadlineWarning);
        foreach (string trade in league.recentTrades ?? [])
        {
            if (lines.Count >= HeadlineCount)
                break;
            lines.Add(trade + "\n");
        }
        foreach (string record in league.recentRecords ?? [])
        {
            if (lines.Count >= HeadlineCount)
                break;
            if (!TooYoung(league, record))
                lines.Add(record + "\n");
        }
        while (lines.Count < HeadlineCount)
            lines.Add(TipOpen + Main.tips[rng.Range(0, Main.tips.Count)] + "\n");
        return lines;
    }

    // A book only counts once it has had time to fill: no single games in the first two weeks,
    // no seasons in the first year, no careers in the first two.
    private static bool TooYoung(League league, string record) =>
        (league.Year == 1 && (league.Week == 1 || league.Week == 2) && record.Contains("single-game", StringComparison.Ordinal))
        || (league.Year == 1 && record.Contains("single-season", StringComparison.Ordinal))
        || ((league.Year == 1 || league.Year == 2) && record.Contains("all-time", StringComparison.Ordinal));
}
