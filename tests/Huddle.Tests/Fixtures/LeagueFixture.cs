using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Tests.Fixtures;

/// <summary>Resets the class-wide game state and founds small leagues for tests.</summary>
public static class LeagueFixture
{
    /// <summary>A freshly founded league after a reset of the class-wide state with the given seed.</summary>
    public static League Found(int seed)
    {
        GameStatics.Reset(seed);
        return new League(1);
    }

    /// <summary>Turns team 0 into the user's team with the given name and colours, as a new game does.</summary>
    public static Team MakeUserTeam(League league, string name, Color primary, Color secondary)
    {
        var user = league.teams[0];
        user.isComputer = false;
        user.Name = name;
        user.primary = primary;
        user.secondary = secondary;
        return user;
    }

    public static int Count(this Team team, string type) => team.players.Count(p => p.Type == type);
}
