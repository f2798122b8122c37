/*
 * Checks the content of the play bank, not just that it can be parsed. ReadBank loads the
 * offensive and defensive resources through the real reader, and the tests then look at counts per
 * tag, line-ups, field limits, spacing and rushers. A second group builds rosters, or whole
 * leagues of computer teams, and asks whether the bank has valid plays for them. An edit to the
 * bank text can therefore break these tests without any change in code.
 */
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Platform.Resources;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Playbook;

[Collection(GameStaticsCollection.Name)]
public class PlayBankContentTests
{
    public PlayBankContentTests() => GameStatics.Reset();

    // Inside the sidelines with room for the token, and within a sensible distance of the line.
    private const float MaxAcross = 0.47f;
    private const float MaxBack = 0.4f;
    /// <summary>
    /// Together with MaxBack this lets a player be from 0.4 behind the line to 0.95 ahead of it, in
    /// play units.
    /// </summary>
    private const float MaxAhead = 0.95f;

    // A token's disc on the designer board in play units: a play unit is the board's width.
    private const float TokenWidth = 2f * BoardToken.Radius / PlaybookLayout.BoardWidth;

    /// <summary>
    /// Both resources are read while a log sink listens, and any line logged fails the calling
    /// test. A play that the reader complains about is thus caught here even if the rest of the
    /// bank would satisfy the test.
    /// </summary>
    private static (List<OPlay> o, List<DPlay> d) ReadBank()
    {
        Team defaultTeam = BankTeam.Make();
        var logged = new List<string>();
        using (TestLog.AddSink((_, line) => logged.Add(line)))
        {
            var o = PlayBankReader.ReadOffense(TextResources.Load(PlayBankReader.OffenseResource), defaultTeam);
            var d = PlayBankReader.ReadDefense(TextResources.Load(PlayBankReader.DefenseResource), defaultTeam);
            Assert.Empty(logged);
            return (o, d);
        }
    }

    /// <summary>
    /// Adds players to the team's own list and returns that same list, so the roster and t.players
    /// stay one object. All new players are rated 60, which leaves position counts as the
    /// difference between rosters. The second loop sets Team on players who were there before as
    /// well.
    /// </summary>
    private static List<IPlayer> Roster(Team t, params (string type, int count)[] counts)
    {
        foreach (var (type, count) in counts)
        {
            for (int i = 0; i < count; i++)
                t.players.Add(TestLeague.Rated(type, 60));
        }
        foreach (IPlayer p in t.players)
            p.Team = t;
        return t.players;
    }

    [Fact]
    public void TheBankHoldsEnoughPlaysOfEveryTag()
    {
        var (o, d) = ReadBank();
        Assert.True(o.Count >= 24, o.Count + " offensive plays");
        Assert.True(d.Count >= 18, d.Count + " defensive plays");
        // A play counts once under each of its tags. Three tags with 8 plays each match the
        // minimum of 24 above, just as 6 each match the 18 for defense.
        foreach (string tag in new[] { "deep_pass", "short_pass", "run" })
            Assert.True(o.Count(p => p.Tags.Contains(tag)) >= 8, tag);
        foreach (string tag in new[] { "blitz", "normal", "prevent" })
            Assert.True(d.Count(p => p.Tags.Contains(tag)) >= 6, tag);
    }

    [Fact]
    public void OffensivePlaysHaveFivePlayersReceiversAndARunner()
    {
        var (plays, _) = ReadBank();
        foreach (OPlay play in plays)
        {
            Assert.Equal(5, play.Instructions.Count);
            Assert.Single(play.Instructions.Keys, p => p.Type == "qb");
            Assert.Contains(play.Instructions.Keys, p => p.Type == "ol");
            if (play.PlayType == "run")
            {
                // A run play carries the tag "run" and nothing else, and its single eligible
                // receiver is the runner, a runningback.
                Assert.Equal(["run"], play.Tags);
                Assert.Equal("rb", Assert.Single(play.ElligibleReceivers).Type);
            }
            else
            {
                Assert.Equal("pass", play.PlayType);
                Assert.InRange(play.ElligibleReceivers.Count, 2, 3);
                Assert.All(play.ElligibleReceivers, p => Assert.Contains(p.Type, new[] { "wr", "rb" }));
            }
        }
    }

    [Fact]
    public void EveryPlayStaysOnItsSideAndInsideTheField()
    {
        var (o, d) = ReadBank();
        // Both sides are flattened into one tuple shape with a flag, so the same limits apply to
        // all and the flag decides the sign of y: offense starts below 0, defense above.
        var starts = o.SelectMany(p => p.Instructions.Values.Select(i => (i.StartPos, i.Route, offense: true)))
            .Concat(d.SelectMany(p => p.Instructions.Values.Select(i => (i.StartPos, i.Route, offense: false))));
        foreach (var (start, route, offense) in starts)
        {
            Assert.True(offense ? start.y < 0 : start.y > 0, $"start {start}");
            // Route points are offsets from the start, not from the point before. A start of (0.2,
            // -0.05) with the offset (0, 0.3) is checked at (0.2, 0.25), and Prepend puts the
            // start itself through the same limits.
            foreach (Vector2 p in route.Select(r => start + r).Prepend(start))
            {
                Assert.InRange(p.x, -MaxAcross, MaxAcross);
                Assert.InRange(p.y, -MaxBack, MaxAhead);
            }
        }
        foreach (DInstructions zone in d.SelectMany(p => p.Instructions.Values).Where(i => i.CoverageType == "zone"))
        {
            List<Vector2> route = zone.Route;
            // A zone is centred on the end of the route, or on the start when the defender has no
            // route.
            Vector2 centre = zone.StartPos + (route.Count > 0 ? route[^1] : Vector2.zero);
            Assert.True(zone.ZoneSize.x > 0.1f && zone.ZoneSize.y > 0.1f, $"zone {zone.ZoneSize}");
            // The sidelines are at -0.5 and 0.5, as a play unit is the board's width. The extra
            // 0.001 allows for float rounding when a zone reaches exactly to the edge, such as a
            // centre of 0.3 with a width of 0.4.
            Assert.InRange(centre.x - zone.ZoneSize.x / 2, -0.501f, 0.5f);
            Assert.InRange(centre.x + zone.ZoneSize.x / 2, -0.5f, 0.501f);
            Assert.True(centre.y - zone.ZoneSize.y / 2 > 0, "zone starts beyond the line");
        }
    }

    [Fact]
    public void EveryPlayerOfABankFormationLinesUpClearOfHisTeammates()
    {
        var (o, d) = ReadBank();
        var formations = o.Select((p, i) => ("offence " + i, p.Instructions.Select(kv => (kv.Key.Type, kv.Value.StartPos)).ToList()))
            .Concat(d.Select((p, i) => ("defence " + i, p.Instructions.Select(kv => (kv.Key.Type, kv.Value.StartPos)).ToList())));
        // Collects all crowded pairs before asserting, so one run names each formation that needs
        // attention.
        var crowded = new List<string>();
        foreach (var (play, starts) in formations)
        {
            for (int a = 0; a < starts.Count; a++)
            {
                // Starting b after a visits each pair once and never compares a player with
                // himself; five players make ten pairs.
                for (int b = a + 1; b < starts.Count; b++)
                {
                    // Two discs overlap when their centres are closer than one full token width;
                    // discs that just touch pass.
                    if ((starts[a].StartPos - starts[b].StartPos).magnitude < TokenWidth)
                        crowded.Add($"{play}: {starts[a].Type} at {starts[a].StartPos} on {starts[b].Type} at {starts[b].StartPos}");
                }
            }
        }
        Assert.True(crowded.Count == 0, string.Join("\n", crowded));
    }

    [Fact]
    public void DefensesRushOneToFourAndCoverTheRest()
    {
        var (_, plays) = ReadBank();
        foreach (DPlay play in plays)
        {
            Assert.Equal(5, play.Instructions.Count);
            Assert.All(play.Instructions.Keys, p => Assert.Contains(p.Type, new[] { "dl", "db" }));
            // The coverage type "follow ball" is what marks a rusher here; everyone else counts as
            // covering.
            int rushers = play.Instructions.Values.Count(i => i.CoverageType == "follow ball");
            // Prevent is tested before blitz, so a play with both tags would have to send exactly
            // one rusher.
            if (play.Tags.Contains("prevent"))
                Assert.Equal(1, rushers);
            else if (play.Tags.Contains("blitz"))
                Assert.InRange(rushers, 3, 4);
            else
                Assert.InRange(rushers, 1, 2);
        }
    }

    [Fact]
    public void EveryPlayIsValidForATypicalComputerRoster()
    {
        var (o, d) = ReadBank();
        Team cpu = BankTeam.Make();
        var roster = Roster(cpu, ("qb", 2), ("wr", 3), ("rb", 2), ("ol", 3), ("dl", 4), ("db", 4));
        Assert.All(o, p => Assert.True(OPlay.IsValid(p, roster, false)));
        Assert.All(d, p => Assert.True(DPlay.IsValid(p, roster, false)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryFoundedComputerTeamFindsPlaysOfItsPreferredTags(int seed)
    {
        var league = TestLeague.WithComputerTeams(16, seed);
        var (o, d) = ReadBank();
        foreach (Team team in league.teams)
        {
            // One valid play per preferred tag is enough, but it must suit this team's actual
            // players, so the result depends on the roster the seed produces.
            foreach (string tag in team.offensePersonality.PreferredPlayTags())
                Assert.Contains(o, p => p.Tags.Contains(tag) && OPlay.IsValid(p, team.players, true));
            foreach (string tag in team.defensePersonality.PreferredPlayTags())
                Assert.Contains(d, p => p.Tags.Contains(tag) && DPlay.IsValid(p, team.players, true));
        }
    }

    [Theory]
    [InlineData(3, 0, 2)]
    [InlineData(3, 0, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(1, 2, 1)]
    [InlineData(1, 1, 2)]
    public void SmallRostersFindPlaysOfEveryTagTheyCanRun(int wr, int rb, int ol)
    {
        var (o, _) = ReadBank();
        Team cpu = BankTeam.Make();
        var roster = Roster(cpu, ("qb", 1), ("wr", wr), ("rb", rb), ("ol", ol));
        // Run plays need a runningback as their runner, so a roster without one is not asked for
        // that tag.
        var tags = rb == 0 ? new[] { "deep_pass", "short_pass" } : new[] { "deep_pass", "short_pass", "run" };
        foreach (string tag in tags)
            Assert.Contains(o, p => p.Tags.Contains(tag) && OPlay.IsValid(p, roster, true));
    }

    /// <summary>
    /// Each mix adds up to five defenders, the number a play uses, so there is no spare to hide a
    /// missing combination.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    public void EveryDefensiveMixFindsPlaysOfEveryTag(int dl, int db)
    {
        var (_, d) = ReadBank();
        Team cpu = BankTeam.Make();
        var roster = Roster(cpu, ("dl", dl), ("db", db));
        foreach (string tag in new[] { "blitz", "normal", "prevent" })
            Assert.Contains(d, p => p.Tags.Contains(tag) && DPlay.IsValid(p, roster, true));
    }
}
