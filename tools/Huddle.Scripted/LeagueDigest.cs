using System.Security.Cryptography;
using Huddle.Game.Leagues;

namespace Huddle.Scripted;

/// <summary>
/// A fingerprint of a league as the save writer sees it: two leagues with the same digest save
/// to the same bytes. The first process writes it when it quits; the second compares the league
/// it continued with.
/// </summary>
public static class LeagueDigest
{
    public const string FileName = "league-digest.txt";

    public static string Of(League league)
    {
        using var stream = new MemoryStream();
        SaveTable.Instance.Write(stream, new SaveData { league = league });
        return Convert.ToHexString(SHA256.HashData(stream.ToArray()));
    }
}
