/*
 * Builds leagues directly from a field initializer, with every list present but empty, and can
 * then fill one with teams whose ids match their list positions.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Bench;

/// <summary>Leagues for the benchmarks, built by the team recipe without the founding's extras.</summary>
internal static class BenchLeague
{
    public static League Empty(int year) => new()
    {
        Year = year,
        teams = new(),
        activePlayers = new(),
        freeAgents = new(),
        draftClass = new(),
        retiredPlayers = new(),
        schedule = new(),
    };

    public static League WithComputerTeams(int count, int seed, int year = 0)
    {
        // The seed and the id counters are set before the first team is built, so equal arguments
        // start from equal state.
        Rng.Shared.Reseed(seed);
        GameUtility.ResetIdCounters();
        var league = Empty(year);
        for (int id = 0; id < count; id++)
            league.teams.Add(new Team("Team " + id, league, id));
        return league;
    }
}
