using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

public partial class League
{
    private const int SidesRestyled = 6;
    private const float CapIncreaseDecay = 0.85f;

    /// <summary>
    /// Crowns the winner of the final and opens the off-season: the cap step, every team's cap
    /// space, the yearly rating changes, new personalities for the six weakest offences and
    /// defences, and the shared play bank learning from the user's best plays.
    /// </summary>
    public void EndFinals()
    {
        var champion = Winner(playoffGames[6]);

        standardSalaryCap += yearlyCapIncrease;
        playoffs = false;
        offseason = true;
        reigningChamp = champion;
        yearlyCapIncrease *= CapIncreaseDecay;

        foreach (var team in teams)
            team.UpdateCapSpace();

        UpdatePlayerRatings();

        var user = UserTeamForLearning();

        var byOffense = new List<Team>(teams);
        byOffense.Sort(new OffenseComp());
        for (int i = byOffense.Count - 1; i >= byOffense.Count - SidesRestyled && i >= 0; i--)
            byOffense[i].ResetOPersonality();
        byOffense.Sort(new DefenseComp());
        for (int i = byOffense.Count - 1; i >= byOffense.Count - SidesRestyled && i >= 0; i--)
            byOffense[i].ResetDPersonality();

        LearnUserPlays(user, ReferenceEquals(user, champion));
    }

    /// <summary>The last team the user runs; the first team when every team is the computer's.</summary>
    private Team UserTeamForLearning()
    {
        var user = teams[0];
        foreach (var team in teams)
        {
            if (!team.isComputer)
                user = team;
        }
        return user;
    }

    /// <summary>Teams by season points scored, most first.</summary>
    public sealed class OffenseComp : IComparer<Team>
    {
        public int Compare(Team? t1, Team? t2) =>
            t2!.Stats.StatsSeason["PointsFor"].CompareTo(t1!.Stats.StatsSeason["PointsFor"]);
    }

    /// <summary>Teams by season points allowed, fewest first.</summary>
    public sealed class DefenseComp : IComparer<Team>
    {
        public int Compare(Team? t1, Team? t2) =>
            t1!.Stats.StatsSeason["PointsAgainst"].CompareTo(t2!.Stats.StatsSeason["PointsAgainst"]);
    }
}
