/*
 * Hashes what pricing computes into one 64-bit value per league and compares it with stored values
 * or with a second run. A scenario founds a league, may run Season over it, feeds ranks, contracts
 * and caps into a Fingerprint and closes with AddAftermath. The hash depends on the order of
 * additions, and calls share state through MVPComparer.stats and Rng.Shared, so moving or adding a
 * call can change what follows. The last test uses no hash and checks how the position lists are
 * replaced.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

/// <summary>
/// Pins the exact outcome of pricing: contracts, caps, every rank, the averages table, the
/// position lists and the random stream afterwards. The expected fingerprints were taken from
/// the plain sort-and-scan pricing; any speed-up must reproduce them bit for bit.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class PricingFingerprintTests
{
    /// <summary>
    /// Season adds prospects to activePlayers in this order, so reordering the codes changes the
    /// hashes of the tests that use it.
    /// </summary>
    private static readonly string[] Types = ["qb", "ol", "wr", "rb", "db", "dl"];

    /// <summary>
    /// Entry i belongs to the league founded from seed i, 0 to 19.
    /// </summary>
    private static readonly string[] FoundingPrints =
    [
        "e1711efbabcace03", "56807d99aeab1196", "81f1f7c29d3363bc", "134c873e48dd7683",
        "080d806517a80331", "0c15ff4c28ce8193", "5123d02db426e9c4", "ac71afaf7f949587",
        "ef3a2e5e31ce4a76", "11c9247f742adc4c", "e4fc12fa985b2a0c", "089524b7591cad21",
        "19713661e0166e5d", "1c3b533caade56f7", "e8a8ef016e1d6dde", "dd37b9a6e7e45149",
        "999c85adb7f3e538", "a7d71cdf3ee9057b", "aa409483d80d5dd9", "af52a32e55d3bc70",
    ];

    /// <summary>
    /// Entry i belongs to the league founded from seed 100 + i, with i also passed to Season.
    /// </summary>
    private static readonly string[] SeasonPrints =
    [
        "83d1df22afdf3667", "e8df16dd212788b1", "a03bdba8dfc8eaa3", "df947e3f58d5125d",
        "5404a9ef78e27e9c", "b5878c926722bbcc",
    ];

    [Fact]
    public void Founded_leagues_price_exactly_as_before()
    {
        var prints = new List<string>();
        for (int seed = 0; seed < 20; seed++)
        {
            var league = LeagueFixture.Found(seed);
            var print = new Fingerprint();
            AddContractsAndCaps(print, league);
            foreach (var p in league.activePlayers)
                AddRanks(print, league, p);
            AddAftermath(print, league);
            prints.Add(print.ToString());
        }
        Assert.Equal(FoundingPrints, prints);
    }

    [Fact]
    public void Mid_season_pricing_with_changes_between_calls_is_exactly_as_before()
    {
        var prints = new List<string>();
        for (int seed = 0; seed < 6; seed++)
        {
            var league = LeagueFixture.Found(100 + seed);
            var print = new Fingerprint();
            Season(league, seed);
            // A copy keeps the loop steady while Change reorders activePlayers. The two players
            // added next are ranked without being in activePlayers; the first ties with an
            // existing receiver's rating.
            var valued = league.activePlayers.ToList();
            valued.Add(TestLeague.Rated("wr", valued.First(p => p.Type == "wr").Overall));
            valued.Add(TestLeague.Rated("db", 77.5f));
            for (int i = 0; i < valued.Count; i++)
            {
                AddRanks(print, league, valued[i]);
                // A change follows every 23rd player: i = 22 gives step 0, i = 45 gives step 1.
                // Going once through the nine cases of Change therefore takes 207 players.
                if (i % 23 == 22)
                    Change(league, i / 23);
            }
            Foreigner(print, league);
            foreach (var p in league.activePlayers)
                p.SetContract(false);
            // Caps are updated after the last contract is set, so the hash reads both in their
            // final state.
            foreach (var team in league.teams)
                team.UpdateCapSpace();
            AddContractsAndCaps(print, league);
            AddAftermath(print, league);
            prints.Add(print.ToString());
        }
        Assert.Equal(SeasonPrints, prints);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_pricing_pass_prices_exactly_as_single_calls(int seed)
    {
        // Both runs found their own league from the same seed and differ in the flag alone. A
        // using statement accepts null and then disposes nothing, which lets one body serve both
        // modes.
        string Run(bool pass)
        {
            var league = LeagueFixture.Found(200 + seed);
            var print = new Fingerprint();
            Season(league, seed);
            var team = league.teams[2];
            using (pass ? league.BeginPricingPass() : null)
            {
                // SetContract, the cap update and the ranks are interleaved per player, so a pass
                // that held on to figures from before a contract change would give another hash.
                foreach (var p in league.activePlayers)
                {
                    p.SetContract(false);
                    team.UpdateCapSpace();
                    AddRanks(print, league, p);
                }
            }
            using (pass ? league.BeginPricingPass() : null)
            {
                // The same 40 players are ranked before and after Foreigner puts a free agent in
                // and takes him out again, all within one pass.
                foreach (var p in league.activePlayers.Take(40))
                    AddRanks(print, league, p);
                Foreigner(print, league);
                foreach (var p in league.activePlayers.Take(40))
                    AddRanks(print, league, p);
                // Broken word: the table is written mid-pass, and the ranks recompute it as before.
                MVPComparer.stats["qbYards"].Mean = 3f;
                foreach (var p in league.activePlayers.Where(p => p.Type == "qb"))
                    AddRanks(print, league, p);
                // Broken word: a player joins mid-pass, and the pass values anew.
                var late = Prospect(league, "wr");
                league.draftClass.Add(late);
                league.activePlayers.Add(late);
                foreach (var p in league.activePlayers.Where(p => p.Type == "wr"))
                    AddRanks(print, league, p);
            }
            AddContractsAndCaps(print, league);
            AddAftermath(print, league);
            return print.ToString();
        }

        Assert.Equal(Run(false), Run(true));
    }

    [Fact]
    public void A_rank_call_hands_out_new_position_lists_and_leaves_the_old_ones_alone()
    {
        var league = LeagueFixture.Found(7);
        var before = league.quarterbacks;
        var copy = before.ToList();
        var qb = before[0];
        // The former first quarterback drops to 10 and is expected at the very end of the new
        // list, while removing the second makes that list one shorter. The old list must still
        // hold both, in the old order.
        qb.Overall = 10f;
        league.activePlayers.Remove(before[1]);

        // Called for its side effect of renewing the position lists; the returned rank is not
        // used.
        league.Percentile(qb);

        Assert.NotSame(before, league.quarterbacks);
        Assert.Equal(copy, before);
        Assert.Same(qb, league.quarterbacks[^1]);
        Assert.Equal(copy.Count - 1, league.quarterbacks.Count);
    }

    /// <summary>
    /// Adds six values per player. The rank calls can renew the lists and the averages table, so
    /// their order belongs to the pinned result, with MVPScore read after them.
    /// </summary>
    private static void AddRanks(Fingerprint print, League league, IPlayer p)
    {
        print.Add(league.FreeAgentPercentile(p));
        print.Add(league.OverallPercentile(p));
        print.Add(league.MVPScorePercentile(p, true));
        print.Add(league.MVPScorePercentile(p, false));
        print.Add(league.Percentile(p));
        print.Add(MVPComparer.MVPScore(p));
    }

    /// <summary>
    /// A player without a contract adds -1 for both money and years, so he still contributes three
    /// values and the later ones keep their place.
    /// </summary>
    private static void AddContractsAndCaps(Fingerprint print, League league)
    {
        foreach (var p in league.activePlayers)
        {
            print.Add(p.ID);
            print.Add(p.Contract?.MoneyPerYear() ?? -1f);
            print.Add(p.Contract?.YearsLeft() ?? -1);
        }
        foreach (var team in league.teams)
            print.Add(team.CapSpace);
    }

    private static void AddAftermath(Fingerprint print, League league)
    {
        // The enumeration order of the table goes into the hash too, so adding or reordering its
        // entries changes the stored values.
        foreach (var (_, stat) in MVPComparer.stats)
        {
            print.Add(stat.Mean);
            print.Add(stat.StdDev);
        }
        foreach (var list in new[]
                 {
                     league.quarterbacks, league.wideReceivers, league.runningbacks, league.oLinemen,
                     league.dLinemen, league.defensiveBacks, league.freeAgents,
                 })
        {
            // The count goes in before the IDs to mark where one list ends; otherwise a player
            // moved from the end of one list to the start of the next would go unnoticed.
            print.Add(list.Count);
            foreach (var p in list)
                print.Add(p.ID);
        }
        // This draw makes the hash depend on how many random numbers were used before it: pricing
        // that draws one more or one fewer leaves the stream elsewhere. It advances the stream
        // itself, so it comes last.
        print.Add(Rng.Shared.Range(0, int.MaxValue));
    }

    /// <summary>Season figures, ended contracts, prospects, duplicates, ties and a few odd players.</summary>
    private static void Season(League league, int seed)
    {
        // Seeds 0, 1, 2, 3 give years 1, 2, 3, 1.
        league.Year = 1 + seed % 3;
        for (int i = 0; i < league.activePlayers.Count; i++)
        {
            var p = league.activePlayers[i];
            // Players at indexes 3, 10, 17 and so on get zero in all season figures. The
            // conditional skips the draw for them, so this choice also shapes the random stream.
            bool idle = i % 7 == 3;
            foreach (string key in p.Stats.StatsSeason.Keys.ToList())
                p.Stats.StatsSeason[key] = idle ? 0 : Rng.Shared.Range(0, 40);
        }
        foreach (var team in league.teams)
        {
            foreach (string key in team.Stats.StatsSeason.Keys.ToList())
                team.Stats.StatsSeason[key] = Rng.Shared.Range(50, 400);
            team.pendingPlayers.Add(team.players[0]);
            team.pendingPlayers.Add(team.players[5]);
        }
        foreach (string type in Types)
        {
            for (int k = 0; k < 2; k++)
            {
                var prospect = Prospect(league, type);
                league.draftClass.Add(prospect);
                league.activePlayers.Add(prospect);
            }
            // Taken after the two prospects are appended, so the last element is the second
            // prospect and ofType[3] ties with him. The indexes used need at least six players of
            // the type. The values 50 and 49.99 make a near-tie.
            var ofType = league.activePlayers.Where(p => p.Type == type).ToList();
            ofType[1].Overall = ofType[2].Overall;
            ofType[3].Overall = ofType[^1].Overall;
            ofType[4].Overall = 50f;
            ofType[5].Overall = 49.99f;
        }
        // From here the pools overlap on purpose of the scenario: a free agent is also a prospect,
        // the first prospect is listed twice, and a rostered player is also a free agent.
        league.draftClass.Add(league.freeAgents[0]);
        league.draftClass.Add(league.draftClass[0]);
        league.freeAgents.Add(league.teams[3].players[0]);
        league.teams[4].players[1].Overall = float.NaN;
        // Built as a quarterback and then retyped, so the object is a Quarterback whose Type
        // matches none of the six codes in Types.
        var odd = TestLeague.Rated("qb", 70f);
        odd.Type = "kk";
        odd.League = league;
        league.freeAgents.Add(odd);
        league.activePlayers.Add(odd);
    }

    /// <summary>
    /// An unlisted code yields a DefensiveBack, which is also how "db" is served.
    /// </summary>
    private static IPlayer Prospect(League league, string type) => type switch
    {
        "qb" => new Quarterback(league, "d"),
        "wr" => new WideReceiver(league, "d"),
        "rb" => new Runningback(league, "d"),
        "ol" => new OLineman(league, "d"),
        "dl" => new DLineman(league, "d"),
        _ => new DefensiveBack(league, "d"),
    };

    /// <summary>One of the changes the season makes between pricing calls.</summary>
    private static void Change(League league, int step)
    {
        var players = league.activePlayers;
        // The stride spreads the picks over the list: step 0 takes index 11, step 1 index 48,
        // wrapping at the player count.
        var p = players[(step * 37 + 11) % players.Count];
        switch (step % 9)
        {
            case 0:
                // The last key rises by 20 in all, 17 here and 3 in the loop, the others by 3.
                p.Stats.StatsSeason[p.Stats.StatsSeason.Keys.Last()] += 17;
                foreach (string key in p.Stats.StatsSeason.Keys.ToList())
                    p.Stats.StatsSeason[key] += 3;
                break;
            case 1:
                p.Overall += 4.25f;
                break;
            case 2:
                // Replaces the tracker object rather than its numbers, so a result remembered for
                // the old object must not be reused. The keys are those for the player's current
                // Type.
                var fresh = new StatsTracker(TestLeague.OwnerType(p.Type));
                foreach (string key in fresh.StatsSeason.Keys.ToList())
                    fresh.StatsSeason[key] = 9;
                p.Stats = fresh;
                break;
            case 3:
                // Step 3 empties the pending list of team 3 and extends that of team 4. The
                // modulus needs a league of at least 16 teams.
                league.teams[step % 16].pendingPlayers.Clear();
                league.teams[(step + 1) % 16].pendingPlayers.Add(league.teams[(step + 1) % 16].players[3]);
                break;
            case 4:
                league.Year++;
                break;
            case 5:
                // Writes to the shared table directly, without a call on the league that could
                // take note of it.
                MVPComparer.stats["qbYards"].Mean = 3f;
                MVPComparer.stats["flTD"].StdDev = 0.5f;
                break;
            case 6:
                MVPComparer.ResetAverages();
                break;
            case 7:
                // Moves the player to the front with membership unchanged, so only the order
                // differs, which can decide between equal ratings.
                players.Remove(p);
                players.Insert(0, p);
                league.freeAgents.RemoveAt(0);
                league.teams[step % 16].Stats.StatsSeason["PointsFor"] += 21;
                break;
            default:
                // A back's figures hold every lineman key, so he can be read as a lineman.
                players.First(q => q.Type == "db").Type = "dl";
                break;
        }
    }

    /// <summary>A free agent from another league, whose year differs, sits in the pools.</summary>
    private static void Foreigner(Fingerprint print, League league)
    {
        var other = TestLeague.Empty(year: league.Year + 5);
        var stranger = TestLeague.Rated("ol", 81f);
        stranger.League = other;
        stranger.Stats.StatsSeason["BlockWins"] = 30;
        league.freeAgents.Add(stranger);
        // Six linemen of this league are ranked while the stranger is in the pool, then he
        // himself, who is in freeAgents but not in activePlayers.
        foreach (var p in league.activePlayers.Where(p => p.Type == "ol").Take(6).Append(stranger))
        {
            print.Add(league.MVPScorePercentile(p, true));
            print.Add(league.MVPScorePercentile(p, false));
            print.Add(league.Percentile(p));
        }
        // Taken out again so that the free agents hashed by AddAftermath do not include him.
        league.freeAgents.Remove(stranger);
    }

    /// <summary>FNV-1a over the exact bits of what is added.</summary>
    private sealed class Fingerprint
    {
        private ulong hash = 14695981039346656037UL;

        /// <summary>
        /// Hashing the raw bits lets a difference in the last bit show, and tells -0f from 0f.
        /// </summary>
        public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

        public void Add(int value)
        {
            for (int i = 0; i < 4; i++)
            {
                // Bytes go in from the lowest up, whatever the machine's byte order: 258 feeds 2,
                // 1, 0, 0.
                hash ^= (byte)(value >> (8 * i));
                hash *= 1099511628211UL;
            }
        }

        /// <summary>
        /// Pads to 16 digits so that small hashes keep their leading zero, as in
        /// "080d806517a80331".
        /// </summary>
        public override string ToString() => hash.ToString("x16");
    }
}
