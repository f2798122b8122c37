/*
 * Runs a computer team's roster between seasons and tops up short rosters. ReSignFreeAgents
 * settles the players in pendingPlayers, while SignFreeAgents trims surplus, builds a list of
 * needed positions, signs from League.freeAgents and then cuts young players over the
 * personalities' caps. FillMinimumReqs works apart from both and creates new veterans instead of
 * signing free agents. Moves go through AddPlayer and RemovePlayer, which recompute CapSpace and
 * re-sort the roster, so each later affordability check sees the result of the move before it.
 */
using Huddle.Platform.Core;

namespace Huddle.Game.Model;

public partial class Team
{
    /// <summary>The general manager's position order.</summary>
    private static readonly string[] ManagedPositions = ["qb", "wr", "rb", "ol", "dl", "db"];

    private const int YoungAge = 33;

    /// <summary>Players the team wants per position, from its two personalities.</summary>
    private Dictionary<string, int> PreferredCounts()
    {
        var preferred = new Dictionary<string, int> { ["qb"] = 1, ["wr"] = 2, ["rb"] = 1, ["ol"] = 2, ["dl"] = 3, ["db"] = 3 };
        var offense = offensePersonality.PreferredPlayerCounts();
        string[] offenseOrder = ["qb", "wr", "rb", "ol"];
        // The personality's list is matched by index, so its order must be qb, wr, rb, ol. A
        // shorter list leaves the defaults above in place: three entries keep ol at 2.
        for (int i = 0; i < offenseOrder.Length && i < offense.Count; i++)
            preferred[offenseOrder[i]] = offense[i];
        var defense = defensePersonality.PreferredPlayerCounts();
        string[] defenseOrder = ["dl", "db"];
        for (int i = 0; i < defenseOrder.Length && i < defense.Count; i++)
            preferred[defenseOrder[i]] = defense[i];
        return preferred;
    }

    /// <summary>Roster players of each position who are under contract and not retired.</summary>
    private Dictionary<string, int> CountedPlayers()
    {
        var counted = ManagedPositions.ToDictionary(p => p, _ => 0);
        foreach (var p in players)
        {
            // Pending and retired players are left out just as UpdateCapSpace leaves out their
            // salaries, so head count and cap room describe the same players.
            if (!p.Retired && !pendingPlayers.Contains(p) && counted.ContainsKey(p.Type))
                counted[p.Type]++;
        }
        return counted;
    }

    /// <summary>
    /// Gives a new list sorted best first, so callers can release players while they index it, and
    /// [^1] is the weakest.
    /// </summary>
    private List<IPlayer> PlayersAt(string type)
    {
        var list = players.FindAll(p => p.Type == type);
        list.Sort(new OverallComp());
        return list;
    }

    private static float Price(IPlayer p) => p.Contract?.MoneyPerYear() ?? 0f;

    /// <summary>
    /// Spending the cap exactly is allowed: 4 of room fits a price of 4.
    /// </summary>
    private bool Fits(float price) => CapSpace - price >= 0f;

    /// <summary>
    /// Expects a player of this roster, because he joins the free agents whatever RemovePlayer
    /// does. CapSpace is up to date on return.
    /// </summary>
    private void Release(IPlayer p)
    {
        RemovePlayer(p);
        League.freeAgents.Add(p);
    }

    private void Sign(IPlayer p)
    {
        AddPlayer(p);
        League.freeAgents.Remove(p);
    }

    /// <summary>A computer team re-signs the expiring players worth more than its others at the position and lets the rest go.</summary>
    public void ReSignFreeAgents()
    {
        if (!isComputer)
            return;
        var preferred = PreferredCounts();

        var worth = new Dictionary<string, float>();
        foreach (string type in ManagedPositions)
        {
            // A position the team does not want gets no worth, which avoids dividing by zero. Its
            // pending players are then never scored and leave in the last loop.
            if (preferred[type] == 0)
                continue;
            float sum = 0f;
            foreach (var p in players)
            {
                if (p.Type == type)
                    sum += p.Overall - p.Age;
            }
            // The sum covers the pending players too and is divided by the wanted count, not the
            // present one. With 2 wanted and players worth 55 and 25 the bar is 40, so they score
            // 15 and -15; a third player would raise the bar.
            worth[type] = sum / preferred[type];
        }

        var scores = new List<KeyValuePair<IPlayer, float>>();
        foreach (var p in pendingPlayers)
        {
            if (!worth.TryGetValue(p.Type, out float positionWorth))
                continue;
            // The large deduction puts a retired player below zero, so he is never re-signed.
            float score = p.Overall - p.Age - positionWorth - (p.Retired ? 99999f : 0f);
            scores.Add(new KeyValuePair<IPlayer, float>(p, score));
        }
        // The loop below stops at the first negative score, so it needs the highest scores first.
        scores.Sort(new ValueComp());

        foreach (var (p, score) in scores)
        {
            if (score < 0f)
                break;
            // A pending salary is not yet in CapSpace, so the whole price must fit. Skipping
            // instead of stopping gives a cheaper player further down his chance.
            if (!Fits(Price(p)))
                continue;
            // Leaving the pending list is the whole re-signing: he never left the roster, and
            // UpdateCapSpace now charges his salary before the next player is checked.
            pendingPlayers.Remove(p);
            UpdateCapSpace();
        }

        foreach (var p in pendingPlayers.ToList())
        {
            RemovePlayer(p);
            if (!p.Retired)
                League.freeAgents.Add(p);
            else if (!League.retiredPlayers.Contains(p))
                League.retiredPlayers.Add(p);
        }
        pendingPlayers.Clear();
    }

    /// <summary>A computer team trims surplus, upgrades weak positions and fills needs from the free agents.</summary>
    public void SignFreeAgents()
    {
        if (!isComputer)
            return;
        var preferred = PreferredCounts();
        var counted = CountedPlayers();
        // Negative where the team has a surplus, in which case the loop that fills needList adds
        // nothing for it.
        var need = ManagedPositions.ToDictionary(p => p, p => preferred[p] - counted[p]);

        foreach (string type in ManagedPositions)
        {
            var atPosition = PlayersAt(type);
            // One player above the preferred count is tolerated: with 2 preferred and 5 counted,
            // two are released and 3 stay. Positions with a preference of 0 are not trimmed here.
            while (counted[type] > preferred[type] + 1 && preferred[type] > 0 && atPosition.Count > 0)
            {
                Release(atPosition[^1]);
                atPosition.RemoveAt(atPosition.Count - 1);
                counted[type]--;
            }
        }

        var needList = new List<string>();
        foreach (string type in ManagedPositions)
        {
            if (BelowLeagueAverage(type))
            {
                var atPosition = players.FindAll(p => p.Type == type);
                if (atPosition.Count == 0)
                {
                    // The entry added below for a weak position already covers one vacancy, so it
                    // is taken off the need: a need of 2 gives one entry there and one from the
                    // loop, not three.
                    need[type]--;
                }
                else
                {
                    // Only a better free agent of the same position makes the weakest one replaceable.
                    float weakest = atPosition[^1].Overall;
                    // After a release the need stays as it was, since the extra entry replaces the
                    // released player. Otherwise the need drops by one, yet the position still
                    // gets its one entry.
                    if (League.freeAgents.Exists(fa => fa.Type == type && fa.Overall > weakest))
                        Release(PlayersAt(type)[^1]);
                    else
                        need[type]--;
                }
                needList.Add(type);
            }
            for (int i = 0; i < need[type]; i++)
                needList.Add(type);
        }

        foreach (string type in needList)
        {
            if (type == "qb")
                SignQuarterback();
            else
                SignAt(type, preferred[type], counted[type]);
        }

        // Comes after the signings so that new players count against the young caps too; some may
        // be released again at once.
        CutUnneededPlayers();
        League.FillMinimumFAPositions();
        UpdateCapSpace();
    }

    private bool BelowLeagueAverage(string type)
    {
        float teamSum = 0f;
        int teamCount = 0;
        foreach (var p in players)
        {
            if (p.Type != type)
                continue;
            teamSum += p.Overall;
            teamCount++;
        }
        float leagueSum = 0f;
        int leagueCount = 0;
        foreach (var team in League.teams)
        {
            foreach (var p in team.players)
            {
                if (p.Type != type)
                    continue;
                leagueSum += p.Overall;
                leagueCount++;
            }
        }
        if (leagueCount == 0)
            return false;
        // The small term prevents division by zero and makes an empty position average 0. It also
        // tips ties: two players totalling 140 average just under 70, so a league average of 70
        // counts them as below.
        return teamSum / (teamCount + 0.0001f) < leagueSum / leagueCount;
    }

    private void SignQuarterback()
    {
        var scores = new List<KeyValuePair<IPlayer, float>>();
        foreach (var p in League.freeAgents)
        {
            if (p.Type == "qb" && p is Quarterback qb)
                scores.Add(new KeyValuePair<IPlayer, float>(p, offensePersonality.QuarterbackScore(qb)));
        }
        scores.Sort(new ValueComp());
        // Takes the personality's ranking rather than plain overall. Nobody is released to make
        // room, so if no price fits, no quarterback is signed.
        foreach (var (p, _) in scores)
        {
            if (!Fits(Price(p)))
                continue;
            Sign(p);
            League.FillMinimumFAPositions();
            return;
        }
    }

    /// <summary>Signs the best affordable free agent of a position, releasing its weakest players to make room while it keeps its preferred count.</summary>
    private void SignAt(string type, int preferred, int counted)
    {
        var candidates = League.freeAgents.FindAll(p => p.Type == type);
        candidates.Sort(new OverallComp());
        foreach (var candidate in candidates)
        {
            var atPosition = PlayersAt(type);
            float price = Price(candidate);
            if (Fits(price))
            {
                Sign(candidate);
                return;
            }
            float freed = 0f;
            // k is how many of the weakest would go. With 2 preferred and 3 counted, k may reach
            // 2, which leaves 2 after the signing; the second test keeps at least one present
            // player.
            for (int k = 1; preferred + k - 1 <= counted && k < atPosition.Count; k++)
            {
                freed += Price(atPosition[^k]);
                // Nothing is released until the sum suffices. With 2 of cap room, a price of 10
                // and salaries of 3 and 6, one release is still 5 short, while two leave 1.
                if (freed + CapSpace - price < 0f)
                    continue;
                for (int i = 1; i <= k; i++)
                    Release(atPosition[^i]);
                Sign(candidate);
                return;
            }
        }
    }

    /// <summary>Releases young players beyond the personalities' caps, weakest first.</summary>
    public void CutUnneededPlayers()
    {
        // The last entry is the cap for the whole side and the ones before it are caps per
        // position. The entry is removed from the list the personality returned, so that list must
        // not be one it still relies on.
        var offenseCaps = offensePersonality.MaximumYoungPlayerCounts();
        int offenseCap = offenseCaps[^1];
        offenseCaps.RemoveAt(offenseCaps.Count - 1);
        var defenseCaps = defensePersonality.MaximumYoungPlayerCounts();
        int defenseCap = defenseCaps[^1];
        defenseCaps.RemoveAt(defenseCaps.Count - 1);
        offenseCaps.AddRange(defenseCaps);

        var young = ManagedPositions.ToDictionary(p => p, _ => 0);
        foreach (var p in players)
        {
            if (IsYoung(p) && young.ContainsKey(p.Type))
                young[p.Type]++;
        }

        // ReleaseWeakestYoung searches from the end, so the best must come first.
        players.Sort(new OverallComp());

        for (int i = 0; i < ManagedPositions.Length && i < offenseCaps.Count; i++)
        {
            string type = ManagedPositions[i];
            // The call in the condition does the work: it releases one player and lowers
            // young[type], and a false result ends the loop.
            while (offenseCaps[i] < young[type] && ReleaseWeakestYoung(t => t == type, young))
            {
            }
        }

        string[] offense = ["qb", "wr", "rb", "ol"];
        // A position's last young player is spared, so the side may stay over its cap. With a cap
        // of 4 and young counts of 1, 3, 1 and 1, two receivers go.
        while (offense.Sum(t => young[t]) > offenseCap
            && ReleaseWeakestYoung(t => Array.IndexOf(offense, t) >= 0 && young[t] > 1, young))
        {
        }
        string[] defense = ["dl", "db"];
        while (defense.Sum(t => young[t]) > defenseCap
            && ReleaseWeakestYoung(t => Array.IndexOf(defense, t) >= 0 && young[t] > 1, young))
        {
        }
    }

    /// <summary>
    /// The limit is inclusive: a player of 33 is still young.
    /// </summary>
    private static bool IsYoung(IPlayer p) => p.Age <= YoungAge && !p.Retired;

    /// <summary>Releases the last young roster player whose position passes the test; false when there is none.</summary>
    private bool ReleaseWeakestYoung(Func<string, bool> positionTest, Dictionary<string, int> young)
    {
        for (int i = players.Count - 1; i >= 0; i--)
        {
            var p = players[i];
            if (!IsYoung(p) || !positionTest(p.Type))
                continue;
            // Keeps the caller's counts in step, as its loop conditions read them again. The
            // method returns right after the release because that changes the list being walked.
            young[p.Type]--;
            Release(p);
            return true;
        }
        return false;
    }

    /// <summary>Adds weak veterans until the roster can field an offence of five (with a qb, an ol and a wr) and a defence of five with a db.</summary>
    public void FillMinimumReqs(bool letUser)
    {
        // Computer teams are always filled, the user's team only when letUser is set.
        if (!isComputer && !letUser)
            return;
        int qb = 0, ol = 0, wr = 0, db = 0, offense = 0, defense = 0;
        foreach (var p in players)
        {
            switch (p.Type)
            {
                case "qb": qb++; offense++; break;
                case "ol": ol++; offense++; break;
                case "wr": wr++; offense++; break;
                case "rb": offense++; break;
                case "db": db++; defense++; break;
                case "dl": defense++; break;
            }
        }

        if (qb == 0)
        {
            AddVeteran("qb");
            qb++;
            offense++;
        }
        if (ol == 0)
        {
            AddVeteran("ol");
            ol++;
            offense++;
        }
        // Every offensive play in the bank lines up a receiver: without one the team has no play to run.
        if (wr == 0)
        {
            AddVeteran("wr");
            offense++;
        }
        if (db == 0)
        {
            AddVeteran("db");
            db++;
            defense++;
        }
        // What remains after qb and ol is receivers and running backs, of which three are needed:
        // a lone receiver brings two more players.
        while (offense - qb - ol < 3)
        {
            AddVeteran(Rng.Shared.Range(0, 2) == 1 ? "rb" : "wr");
            offense++;
        }
        while (offense < 5)
        {
            int r = Rng.Shared.Range(0, 3);
            AddVeteran(r == 0 ? "ol" : r == 1 ? "wr" : "rb");
            offense++;
        }
        while (defense < 5)
        {
            AddVeteran(Rng.Shared.Range(0, 2) == 1 ? "dl" : "db");
            defense++;
        }
    }

    private void AddVeteran(string type)
    {
        var p = NewPlayer(type);
        // Done before AddPlayer, whose sort and team rating read the player's overall.
        p.MakeCrappy(0.5f);
        AddPlayer(p);
    }

    /// <summary>A random veteran of the position for this team, not yet on its roster.</summary>
    internal IPlayer NewPlayer(string type) => type switch
    {
        "qb" => new Quarterback(this),
        "wr" => new WideReceiver(this),
        "rb" => new Runningback(this),
        "ol" => new OLineman(this),
        "dl" => new DLineman(this),
        _ => new DefensiveBack(this),
    };
}
