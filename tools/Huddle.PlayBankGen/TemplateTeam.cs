using Huddle.Game.Leagues;
using Huddle.Game.Model;

namespace Huddle.PlayBankGen;

/// <summary>The throw-away team whose template players the reader puts into the plays it reads.</summary>
internal static class TemplateTeam
{
    public static Team Make() => new()
    {
        Name = "Templates",
        League = new League { Year = 1 },
        players = new(),
        pendingPlayers = new(),
    };
}
