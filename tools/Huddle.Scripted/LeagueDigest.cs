using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Huddle.Game.Leagues;

namespace Huddle.Scripted;

/// <summary>
/// A fingerprint of what a league holds that a player would see change: the year and week,
/// every team's name, record, roster (name, position, overall, contract) and picks, the free
/// agents, and the fixtures with their scores. Lists the game rebuilds on a load (the active
/// players, caches) are left out, so the league a slot was saved with and the one a later
/// load continues give the same digest.
/// </summary>
public static class LeagueDigest
{
    public const string FileName = "league-digest.txt";

    public static string Of(League league) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Facts(league))));

    /// <summary>The digest of the league in a save file, read as it was written, or null when it holds none.</summary>
    public static string? OfSaveFile(string path)
    {
        using var file = File.OpenRead(path);
        var read = SaveTable.Instance.Read(file);
        return read.Succeeded && read.Value?.league is { } league ? Of(league) : null;
    }

    public static string Facts(League league)
    {
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        text.Append(inv, $"year {league.Year} week {league.Week} offseason {league.offseason} playoffs {league.playoffs}\n");
        foreach (var team in league.teams)
        {
            text.Append(inv, $"team {team.Name} computer {team.isComputer}\n");
            foreach (var p in team.players)
                text.Append(inv, $"  {p.Type} {p.Name} {p.Age} {p.Overall:0.###} {p.Contract?.YearsLeft()} {p.Contract?.MoneyPerYear():0.###}\n");
            foreach (var pick in team.draftPicks)
                text.Append(inv, $"  pick {pick.Round} {pick.OriginalTeam}\n");
        }
        foreach (var p in league.freeAgents)
            text.Append(inv, $"free {p.Type} {p.Name} {p.Age} {p.Overall:0.###}\n");
        foreach (var week in league.schedule)
        {
            foreach (var g in week)
                text.Append(inv, $"game {g.Home?.Name ?? g.HomeName} {g.Away?.Name ?? g.AwayName} {g.HasBeenPlayed} {g.HomeScore}-{g.AwayScore}\n");
        }
        return text.ToString();
    }
}
