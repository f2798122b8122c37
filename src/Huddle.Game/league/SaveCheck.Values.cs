using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

internal static partial class SaveCheck
{
    /// <summary>A year no league reaches; past it the file is not a game's own.</summary>
    private const int LastYear = 100_000;

    /// <summary>Game days after the regular season: quarterfinals, semifinals, the final, and the hand-over.</summary>
    private const int DaysAfterSeason = 4;

    /// <summary>Plays a side of a playbook may ask for; a computer team refills its book up to its count.</summary>
    private const int MostPlays = 64;

    /// <summary>Longest team name a file may hold: names are keys of games and picks, so they are refused, not cut.</summary>
    private const int LongestTeamName = 64;

    private const int OldestAge = 100;

    /// <summary>The values the game reads without a guard of its own, beyond the shape of the graph.</summary>
    private static string? ValueProblem(League league)
    {
        if (league.Year < 0 || league.Year > LastYear)
            return "its year " + league.Year + " is out of range";
        if (WeekProblem(league) is { } week)
            return week;
        if (!float.IsFinite(league.standardSalaryCap) || !float.IsFinite(league.yearlyCapIncrease))
            return "its salary cap is not a number";
        foreach (var team in league.teams)
        {
            if (TeamValueProblem(team) is { } problem)
                return "a team (" + team.Name + "): " + problem;
        }
        var names = league.teams.ConvertAll(t => t.Name).ToHashSet(StringComparer.Ordinal);
        // A game still to play is played between the teams it names; one played keeps its names for the results alone.
        foreach (var game in league.schedule.SelectMany(w => w).Concat(league.playoffGames))
        {
            if (!game.isBye && !game.HasBeenPlayed && (!names.Contains(game.HomeName ?? "") || !names.Contains(game.AwayName ?? "")))
                return "a game to play names a team the league does not have (" + game.HomeName + " against " + game.AwayName + ")";
        }
        if (league.reigningChamp is { } champ && !league.teams.Contains(champ))
            return "the reigning champion is not a team of the league";
        foreach (var p in league.teams.SelectMany(t => t.players).Concat(league.freeAgents))
        {
            if (PlayerValueProblem(p, signed: true) is { } problem)
                return "player " + p.ID + ": " + problem;
        }
        foreach (var p in league.draftClass)
        {
            if (PlayerValueProblem(p, signed: false) is { } problem)
                return "prospect " + p.ID + ": " + problem;
        }
        if (!Whole(league.addedOPlays ?? []) || !Whole(league.addedDPlays ?? [])
            || (league.addedOPlays ?? []).Exists(p => p.InstructionsIDs is null || p.ElligibleIDs is null)
            || (league.addedDPlays ?? []).Exists(p => p.InstructionsIDs is null))
            return "a play the user added has a hole";
        return RecordBookProblem(league.recordBook);
    }

    /// <summary>
    /// The week against the schedule: a season in play stands on one of its weeks (the game day
    /// reads that week's games; week 0 is mended to the first), and no league is ever past its
    /// last game day. A league founded but not yet drafted stands at week 0 of year 0.
    /// </summary>
    private static string? WeekProblem(League league)
    {
        int weeks = league.schedule.Count;
        if (league.Week < 0 || league.Week > weeks + DaysAfterSeason)
            return "week " + league.Week + " is outside its schedule of " + weeks + " weeks";
        if (InSeason(league) && (league.Year > 0 || league.Week > 0) && (weeks == 0 || league.Week > weeks))
            return "week " + league.Week + " of the season is past its schedule of " + weeks + " weeks";
        if (league.playoffs && league.offseason)
            return "it is both in the playoffs and in the off-season";
        return null;
    }

    private static bool InSeason(League league) => !league.playoffs && !league.offseason;

    private static string? TeamValueProblem(Team team)
    {
        if (NameProblem(team.Name) is { } name)
            return name;
        if (team.MaxPlays is < 0 or > MostPlays || team.NumOPlays is < 0 or > MostPlays || team.NumDPlays is < 0 or > MostPlays)
            return "its playbook sizes are out of range";
        if (!float.IsFinite(team.CapSpace) || !float.IsFinite(team.Overall) || !float.IsFinite(team.StandingScore)
            || !float.IsFinite(SaveFields.OriginalCapSpace(team)))
            return "its cap space or rating is not a number";
        if (!Whole(team.draftPicks) || team.draftPicks.Exists(p => p.OriginalTeam is null))
            return "its draft picks are missing or have a hole";
        if (team.lastEightGames is { } form && !form.TrueForAll(float.IsFinite))
            return "its recent form is not a number";
        return StatsProblem(team.Stats);
    }

    /// <summary>A team name must name it everywhere it is used as a key: present, printable and of a sane length.</summary>
    private static string? NameProblem(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return "it has no name";
        if (name.Length > LongestTeamName)
            return "its name is longer than " + LongestTeamName + " characters";
        if (name.Any(char.IsControl))
            return "its name holds control characters";
        return null;
    }

    private static string? PlayerValueProblem(IPlayer p, bool signed)
    {
        if (p.Contract is null)
            return signed ? "he has no contract" : null;
        float money = SaveFields.MoneyPerYear(p.Contract);
        if (!float.IsFinite(money) || money < 0f)
            return "his contract pays " + money;
        if (!float.IsFinite(p.Overall) || !float.IsFinite(p.Speed) || !float.IsFinite(p.Size) || !float.IsFinite(p.Hands)
            || !float.IsFinite(p.Strength) || !float.IsFinite(p.RandomSeed) || !float.IsFinite(p.OverallChange))
            return "a rating is not a number";
        if (p.Age is < 0 or > OldestAge || p.RetiringAge is < 0 or > OldestAge)
            return "his age is out of range";
        if (p.StatChanges is { } changes && !changes.TrueForAll(float.IsFinite))
            return "his rating changes are not numbers";
        return StatsProblem(p.Stats);
    }

    /// <summary>Stat keys may be missing (the repair adds them at 0), but no key may be null.</summary>
    private static string? StatsProblem(StatsTracker stats)
    {
        if (SaveFields.Keys(stats).Contains(null!))
            return "a statistic has no name";
        return null;
    }

    private static string? RecordBookProblem(RecordBook? book)
    {
        if (book is null)
            return null;
        if (!Whole(book.gameRecordBook) || !Whole(book.seasonRecordBook))
            return "the record book is missing a book";
        foreach (var list in book.gameRecordBook.Concat(book.seasonRecordBook).Concat(book.allTimeRecordBook))
        {
            if (!Whole(list.recordList))
                return "a record list is missing or has a hole";
        }
        return null;
    }
}
