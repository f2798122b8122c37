using Huddle.Platform.Core;

namespace Huddle.Game.Model;

public sealed partial class Team
{
    private static readonly OverallComp overallComp = new();

    /// <summary>
    /// Puts p on the roster and in the league's active players. A player already on a roster
    /// is refused: he must leave his old team first, so no two rosters hold him.
    /// </summary>
    public void AddPlayer(IPlayer p)
    {
        if (players.Contains(p))
        {
            Log.Error("AddPlayer refused: " + p.Name + " is already on the roster of " + Name);
            return;
        }
        if (OtherRosterOf(p) is { } other)
        {
            Log.Error("AddPlayer refused: " + p.Name + " is on the roster of " + other.Name + ", not free to join " + Name);
            return;
        }
        players.Add(p);
        if (!League.activePlayers.Contains(p))
            League.activePlayers.Add(p);
        p.Team = this;
        UpdateCapSpace();
        UpdateOverall();
    }

    /// <summary>
    /// The other team whose roster holds p: the one his link names, or, should the link be lost,
    /// any team of the league.
    /// </summary>
    private Team? OtherRosterOf(IPlayer p)
    {
        if (p.Team is { } linked && linked != this && linked.players.Contains(p))
            return linked;
        return League?.teams?.Find(t => t != this && t.players.Contains(p));
    }

    /// <summary>
    /// Takes p off the roster; he stays in the league's active players and the caller decides
    /// where he goes. A player who is not on this roster is left alone, team link included.
    /// </summary>
    public void RemovePlayer(IPlayer p)
    {
        if (!players.Remove(p))
        {
            Log.Error("RemovePlayer refused: " + p.Name + " is not on the roster of " + Name);
            return;
        }
        p.Team = null;
        UpdateCapSpace();
        UpdateOverall();
    }

    /// <summary>
    /// Removes num random players, never the only one of his position. Stops early when no
    /// position has a spare player, where the draw would never end.
    /// </summary>
    public void RemoveRandomPlayers(int num)
    {
        for (int removed = 0; removed < num;)
        {
            if (!HasSparePlayer())
            {
                Log.Error("RemoveRandomPlayers stopped: " + Name + " has no position with a spare player");
                return;
            }
            var p = players[Rng.Shared.Range(0, players.Count)];
            if (CountOfType(p.Type) < 2)
                continue;
            RemovePlayer(p);
            removed++;
        }
    }

    private bool HasSparePlayer()
    {
        foreach (var p in players)
        {
            if (CountOfType(p.Type) > 1)
                return true;
        }
        return false;
    }

    private int CountOfType(string type)
    {
        int count = 0;
        foreach (var p in players)
        {
            if (p.Type == type)
                count++;
        }
        return count;
    }

    /// <summary>Cap room: the league's cap (the user's shifted by difficulty) less the salaries that count.</summary>
    public void UpdateCapSpace()
    {
        originalCapSpace = League.standardSalaryCap;
        if (!isComputer)
        {
            originalCapSpace += League.difficulty switch
            {
                "easy" => 30f,
                "hard" => -20f,
                _ => 0f,
            };
        }
        CapSpace = originalCapSpace;
        foreach (var p in players)
        {
            if (!pendingPlayers.Contains(p) && !p.Retired && p.Contract is not null)
                CapSpace -= p.Contract.MoneyPerYear();
        }
    }

    /// <summary>
    /// Re-sorts the roster and rates the team on its starters: one qb, one ol, three more of
    /// ol, wr and rb, and five of dl and db, summed and divided by 10.
    /// </summary>
    public void UpdateOverall()
    {
        SortPositionLists(players);
        bool quarterback = false;
        bool lineman = false;
        int offence = 0;
        int defence = 0;
        float sum = 0f;
        foreach (var p in players)
        {
            bool counts;
            switch (p.Type)
            {
                case "qb":
                    counts = !quarterback;
                    quarterback = true;
                    break;
                case "ol" when !lineman:
                    counts = lineman = true;
                    break;
                case "ol" or "wr" or "rb":
                    counts = offence < 3;
                    if (counts)
                        offence++;
                    break;
                case "dl" or "db":
                    counts = defence < 5;
                    if (counts)
                        defence++;
                    break;
                default:
                    counts = false;
                    break;
            }
            if (counts)
                sum += p.Overall;
        }
        Overall = sum / 10f;
    }

    /// <summary>Only the constructor calls it, so it is the new team's rating times ten.</summary>
    public void UpdateStandingScore()
    {
        float wins = Stats.StatsSeason["Wins"];
        float losses = Stats.StatsSeason["Losses"];
        StandingScore = Overall * 10f + wins / (wins + losses + 0.0000001f) * 1000f;
    }

    /// <summary>Sorts by overall, highest first, in place; equal players keep their order.</summary>
    public void SortPositionLists(List<IPlayer> p) => GameUtility.StableSortByOverall(p);

    public Quarterback? GetQuarterback(int index) => Depth("qb", index) as Quarterback;

    public OLineman? GetOLineman(int index) => Depth("ol", index) as OLineman;

    public WideReceiver? GetWideReceiver(int index) => Depth("wr", index) as WideReceiver;

    public Runningback? GetRunningback(int index) => Depth("rb", index) as Runningback;

    public DLineman? GetDLineman(int index) => Depth("dl", index) as DLineman;

    public DefensiveBack? GetDefensiveBack(int index) => Depth("db", index) as DefensiveBack;

    public IPlayer? GetReceiver(int index) => Depth("wr", index);

    /// <summary>The index-th best of a position (0 the best), after re-sorting the roster in place.</summary>
    private IPlayer? Depth(string type, int index)
    {
        players.Sort(overallComp);
        int seen = 0;
        foreach (var p in players)
        {
            if (p.Type != type)
                continue;
            if (seen == index)
                return p;
            seen++;
        }
        return null;
    }
}
