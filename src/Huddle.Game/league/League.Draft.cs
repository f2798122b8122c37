using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Leagues;

public partial class League
{
    private const int DraftClassSize = 60;
    private const float ProspectWeakening = 0.9f;
    private const int RookieYears = 3;
    private const float RookieShareOfAsking = 0.75f;
    private const int RosterFloorPerSide = 5;

    /// <summary>Makes the year's 60 prospects, weakened and on rookie contracts, and puts them in play.</summary>
    public void GenerateDraftClass()
    {
        draftClass.Clear();
        for (int i = 0; i < DraftClassSize; i++)
        {
            var p = NewProspect();
            draftClass.Add(p);
            activePlayers.Add(p);
            p.SetContract(false);
        }
        foreach (var p in draftClass)
            p.MakeDraftGuyCrappy(ProspectWeakening);
        using (BeginPricingPass())
        {
            foreach (var p in draftClass)
            {
                p.SetContract(false);
                p.Contract = new Contract(RookieYears, Math.Max(Contract.MinimumSalary, RookieShareOfAsking * p.Contract!.MoneyPerYear()));
            }
        }
    }

    /// <summary>Half offence (one in six a quarterback), half defence, split evenly between the two positions.</summary>
    private IPlayer NewProspect()
    {
        if (Rng.Shared.Range(0, 2) == 0)
        {
            return Rng.Shared.Range(0, 6) switch
            {
                0 => new Quarterback(this, "draft"),
                1 or 2 => new WideReceiver(this, "draft"),
                3 => new Runningback(this, "draft"),
                _ => new OLineman(this, "draft"),
            };
        }
        return Rng.Shared.Range(0, 2) == 1 ? new DefensiveBack(this, "draft") : new DLineman(this, "draft");
    }

    /// <summary>
    /// Ends the draft and starts the season: picks renewed, undrafted prospects to the free
    /// agents, a new schedule, computer rosters filled to a playable minimum and topped up,
    /// and every season statistic cleared.
    /// </summary>
    public void EndDraft()
    {
        foreach (var team in teams)
            team.ResetDraftPicks();
        offseason = false;
        Week = 1;

        while (draftClass.Count > 0)
        {
            var p = draftClass[0];
            draftClass.RemoveAt(0);
            freeAgents.Add(p);
            PositionList(p.Type)?.Add(p);
        }

        GenerateSchedule();
        UpdatePlayerLists();
        foreach (var team in teams)
            team.UpdateCapSpace();
        freeAgents.Sort(new OverallComp());

        foreach (var team in teams)
        {
            if (team.isComputer)
                FillRosterFloor(team);
        }

        foreach (var team in teams)
            team.SignFreeAgents();
        foreach (var team in teams)
            team.FillMinimumReqs(false);
        ResetStats();
    }

    /// <summary>
    /// Signs the best free agents of the positions a computer roster lacks: a quarterback, an
    /// offensive lineman, and enough others for five a side. The cap is not consulted.
    /// </summary>
    private void FillRosterFloor(Team team)
    {
        var count = new Dictionary<string, int> { ["qb"] = 0, ["wr"] = 0, ["rb"] = 0, ["ol"] = 0, ["dl"] = 0, ["db"] = 0 };
        foreach (var p in team.players)
        {
            if (count.ContainsKey(p.Type))
                count[p.Type]++;
        }

        var needs = new List<string>();
        void Need(string type)
        {
            needs.Add(type);
            count[type]++;
        }
        if (count["qb"] == 0)
            Need("qb");
        if (count["ol"] == 0)
            Need("ol");
        while (count["qb"] + count["wr"] + count["rb"] + count["ol"] < RosterFloorPerSide)
        {
            int r = Rng.Shared.Range(0, 3);
            Need(r == 0 ? "wr" : r == 1 ? "rb" : "ol");
        }
        while (count["dl"] + count["db"] < RosterFloorPerSide)
            Need(Rng.Shared.Range(0, 2) == 1 ? "db" : "dl");

        while (needs.Count > 0)
        {
            var taken = new List<IPlayer>();
            foreach (var p in freeAgents)
            {
                if (needs.Remove(p.Type))
                {
                    team.AddPlayer(p);
                    taken.Add(p);
                }
            }
            foreach (var p in taken)
                freeAgents.Remove(p);
            FillMinimumFAPositions();
        }
    }
}
