using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Leagues;

public partial class League
{
    private const float FirstRoundShareMedium = 0.5f;

    /// <summary>The yearly rating changes of every position; each player card shows its changes once.</summary>
    public void UpdatePlayerRatings()
    {
        UpdatePlayerLists();
        UpdateQBRatings();
        UpdateWRRatings();
        UpdateRBRatings();
        UpdateOLRatings();
        UpdateDLRatings();
        UpdateDBRatings();
        foreach (var p in activePlayers)
            p.StatChangesShown = false;
    }

    /// <summary>
    /// Ages every player a year and counts contracts down; run-out contracts put players on
    /// their team's pending list, and the retired leave the active players and free agents.
    /// The retired list starts afresh: it holds this off-season's retirees.
    /// </summary>
    public void AdvanceToFreeAgency()
    {
        // Kept across years the list would hold every player who ever retired in this run.
        retiredPlayers.Clear();
        foreach (var p in freeAgents)
            p.AdvanceYear();
        foreach (var team in teams)
        {
            foreach (var p in team.players)
                p.AdvanceYear();
            team.UpdateCapSpace();
        }

        // After the ageing, so the asking prices see every team's pending players. Asking
        // changes contracts and caps only, so the ranks are valued once for the whole run.
        using (BeginPricingPass())
        {
            foreach (var p in freeAgents)
                p.AdvanceContractYear();
            foreach (var team in teams)
            {
                foreach (var p in team.players)
                    p.AdvanceContractYear();
                team.UpdateCapSpace();
            }
        }

        for (int i = 0; i < activePlayers.Count;)
        {
            var p = activePlayers[i];
            if (!p.Retired)
            {
                i++;
                continue;
            }
            retiredPlayers.Add(p);
            freeAgents.Remove(p);
            activePlayers.RemoveAt(i);
        }
        for (int i = 0; i < freeAgents.Count;)
        {
            var p = freeAgents[i];
            if (!p.Retired)
            {
                i++;
                continue;
            }
            retiredPlayers.Add(p);
            freeAgents.RemoveAt(i);
        }
    }

    /// <summary>
    /// The computer teams re-sign or let go their players whose contracts ran out; the argument
    /// has no effect. Retired players still on a roster leave it for the retired list.
    /// </summary>
    public void CompleteReSigning(int index)
    {
        foreach (var team in teams)
            team.ReSignFreeAgents();
        // A player who retires is not on the pending list (his contract stops counting down),
        // so re-signing alone would leave him on the roster year after year.
        foreach (var team in teams)
            ReleaseRetired(team);
    }

    private void ReleaseRetired(Team team)
    {
        foreach (var p in team.players.FindAll(p => p.Retired))
        {
            team.RemovePlayer(p);
            team.pendingPlayers.Remove(p);
            if (!retiredPlayers.Contains(p))
                retiredPlayers.Add(p);
            activePlayers.Remove(p);
        }
    }

    /// <summary>
    /// A free-agent signing round of the computer teams in a random order. With 1 only a share
    /// set by the difficulty signs (none on "easy", half on "medium", all otherwise); any other
    /// value lets every team sign.
    /// </summary>
    public void CompleteFASigning(int indexx)
    {
        var remaining = Enumerable.Range(0, teams.Count).ToList();
        var order = new List<int>(teams.Count);
        while (remaining.Count > 0)
        {
            int r = Rng.Shared.Range(0, remaining.Count);
            order.Add(remaining[r]);
            remaining.RemoveAt(r);
        }

        float share = indexx == 1 ? FirstRoundShare(difficulty) : 1f;
        for (int j = 0; j < order.Count && j < share * TeamCount; j++)
            teams[order[j]].SignFreeAgents();
    }

    /// <summary>The share of teams that sign before the user can: 0 on "easy", 0.5 on "medium", else 1.</summary>
    public static float FirstRoundShare(string? difficulty) => difficulty switch
    {
        "easy" => 0f,
        "medium" => FirstRoundShareMedium,
        _ => 1f,
    };

    /// <summary>Rebuilds the active players after a load: every rostered player, then every free agent.</summary>
    public void FillInActivePlayers()
    {
        activePlayers.Clear();
        foreach (var team in teams)
            activePlayers.AddRange(team.players);
        activePlayers.AddRange(freeAgents);
    }

    /// <summary>Does nothing: the computer teams' trade rounds are run by the screens.</summary>
    public void DoTrades()
    {
    }

    /// <summary>Sets every season statistic of the free agents, the teams and the rostered players to 0.</summary>
    public void ResetStats()
    {
        foreach (var p in freeAgents)
            p.Stats.ResetSeason();
        foreach (var team in teams)
        {
            team.Stats.ResetSeason();
            foreach (var p in team.players)
                p.Stats.ResetSeason();
        }
    }
}
