using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Leagues;

public partial class League
{
    private const int SeasonWeeks = 8;

    /// <summary>
    /// Draws the regular season: teams dealt into the round table's slots at random, its 15
    /// rounds shuffled, the last 8 kept. Every team plays once a week and meets no one twice.
    /// </summary>
    public void GenerateSchedule()
    {
        schedule.Clear();

        var indices = Enumerable.Range(0, teams.Count).ToList();
        var slots = new List<Team>(teams.Count);
        while (indices.Count > 0)
            slots.Add(teams[TakeRandom(indices)]);

        var rounds = ScheduleRoundTable.Rounds;
        var candidates = new List<List<Model.Game>>(rounds.Count);
        foreach (var round in rounds)
        {
            var week = new List<Model.Game>(round.Length);
            foreach (var (home, away) in round)
                week.Add(new Model.Game(slots[home], slots[away]));
            candidates.Add(week);
        }

        var order = Enumerable.Range(0, candidates.Count).ToList();
        while (order.Count > 0)
            schedule.Add(candidates[TakeRandom(order)]);
        while (schedule.Count > SeasonWeeks)
            schedule.RemoveAt(0);

        foreach (var team in teams)
            team.SetSchedule();
    }

    /// <summary>Takes a uniformly drawn entry out of the list and returns it.</summary>
    private static int TakeRandom(List<int> list)
    {
        int at = Rng.Shared.Range(0, list.Count);
        int value = list[at];
        list.RemoveAt(at);
        return value;
    }
}
