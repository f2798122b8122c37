/*
 * Covers the play model: when a play is valid for a roster, how it swaps or relinks its players,
 * what a copy shares with its source, and how instructions store their data. Rosters and plays
 * come from PlayTestPlayers, so the tests need no full league. A play holds its players both as
 * objects and as IDs, and several tests check that the two views stay in step.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;
using static Huddle.Tests.Model.PlayTestPlayers;

namespace Huddle.Tests.Model;

// The test players are rated players: they draw from the shared random stream and the id counters.
[Collection(Huddle.Tests.Fixtures.GameStaticsCollection.Name)]
public class PlayModelTests
{
    /// <summary>
    /// The cutoff counts as good for offence. Here 44 / 4 = 11 yards reaches it and 40 / 4 = 10
    /// does not. A play with no runs must come out as not good instead of failing on the division.
    /// </summary>
    [Theory]
    [InlineData(4, 44f, true)]
    [InlineData(4, 40f, false)]
    [InlineData(0, 0f, false)]
    public void OffensiveYardsPerRunAgainstTheCutoff(int runs, float yards, bool atLeastCutoff)
    {
        var play = OPlayOf(Roster(Team(true), "qb", "ol", "wr", "wr", "rb"));
        play.timesRun = runs;
        play.totalYards = yards;
        Assert.Equal(atLeastCutoff, play.YardsPerRun >= GameUtility.GoodOPlayCutoff());
    }

    /// <summary>
    /// Defence is compared with a strict greater-than: 41 / 2 = 20.5 is over the cutoff, while 40 /
    /// 2 = 20 is not.
    /// </summary>
    [Theory]
    [InlineData(2, 41f, true)]
    [InlineData(2, 40f, false)]
    public void DefensiveYardsPerRunAgainstTheCutoff(int runs, float yards, bool aboveCutoff)
    {
        var play = DPlayOf(Roster(Team(true), "dl", "dl", "db", "db", "db"));
        play.timesRun = runs;
        play.totalYards = yards;
        Assert.Equal(aboveCutoff, play.YardsPerRun > GameUtility.GoodDPlayCutoff());
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void APlayWithoutFivePlayersIsNeverValid(int count)
    {
        Team t = Team(true);
        var roster = Roster(t, "qb", "ol", "ol", "wr", "wr", "wr", "rb", "rb");
        var play = OPlayOf(roster.Take(count));
        // The roster could fill the positions and the looser check is on, so the wrong player
        // count is what makes the play invalid.
        Assert.False(OPlay.IsValid(play, roster, true));
    }

    [Fact]
    public void AUserPlayNeedsAllFiveOfItsPlayersOnTheRoster()
    {
        Team user = Team(false);
        var roster = Roster(user, "qb", "ol", "wr", "wr", "rb", "wr", "wr", "wr");
        var play = OPlayOf(roster.Take(5), roster[2]);
        Assert.True(OPlay.IsValid(play, roster, false));

        roster.Remove(roster[2]);
        // With the last argument false, a user team needs the very players named in the play. With
        // true, a matching number of players per position is enough, and the spare receivers
        // supply that.
        Assert.False(OPlay.IsValid(play, roster, false));
        Assert.True(OPlay.IsValid(play, roster, true));
    }

    [Fact]
    public void CuttingTheOnlyRunningbackInvalidatesEitherWay()
    {
        Team user = Team(false);
        var roster = Roster(user, "qb", "ol", "wr", "wr", "rb", "wr");
        var play = OPlayOf(roster.Take(5));
        // Index 4 is the lone running back. The spare receiver cannot stand in for him, so even
        // the check by position fails.
        roster.RemoveAt(4);
        Assert.False(OPlay.IsValid(play, roster, false));
        Assert.False(OPlay.IsValid(play, roster, true));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void AComputerTeamRunsABankPlayByPositionCounts(int receivers, bool valid)
    {
        var bank = OPlayOf(Roster(Team(true), "qb", "ol", "wr", "wr", "rb"));
        Team cpu = Team(true);
        var roster = Roster(cpu, "qb", "ol", "rb", "rb");
        // Roster appends to the team's own list and returns that same list, so these receivers
        // also appear in the roster variable above.
        Roster(cpu, Enumerable.Repeat("wr", receivers).ToArray());
        // The bank play's players belong to another team. A computer team is still judged by
        // position counts with the flag false: it needs two receivers, so 3 pass and 1 fails.
        Assert.Equal(valid, OPlay.IsValid(bank, roster, false));
    }

    [Fact]
    public void ARosterWhoseFirstEntryHasNoTeamIsCheckedAsAUserRoster()
    {
        var bank = OPlayOf(Roster(Team(true), "qb", "ol", "wr", "wr", "rb"));
        // Whether the roster belongs to a computer team is read from its first player's team. With
        // no team there, the strict user rule applies, and these players are not the ones in the
        // play.
        var loose = new List<IPlayer> { Make("qb", null), Make("ol", null), Make("wr", null), Make("wr", null), Make("rb", null) };
        Assert.False(OPlay.IsValid(bank, loose, false));
        Assert.True(OPlay.IsValid(bank, loose, true));
        // An empty roster has no first entry to ask and must give false, not throw.
        Assert.False(OPlay.IsValid(bank, new List<IPlayer>(), true));
        Assert.False(DPlay.IsValid(DPlayOf(loose.Take(5)), new List<IPlayer> { Make("dl", null) }, false));
    }

    [Fact]
    public void ADefenderWithARunOutContractDoesNotCount()
    {
        Team cpu = Team(true);
        var roster = Roster(cpu, "dl", "db", "db", "db", "db", "db");
        var play = DPlayOf(roster.Take(5));
        Assert.True(DPlay.IsValid(play, roster, false));

        // The roster has one lineman, so once he is pending the defence falls short, even by
        // position counts.
        cpu.pendingPlayers.Add(roster[0]);
        Assert.False(DPlay.IsValid(play, roster, true));

        var offense = Roster(Team(true), "qb", "ol", "wr", "wr", "rb");
        // Offence differs from defence here: a pending quarterback still counts, and the play
        // stays valid.
        offense[0].Team!.pendingPlayers.Add(offense[0]);
        Assert.True(OPlay.IsValid(OPlayOf(offense), offense, false));
    }

    [Fact]
    public void ReplacePlayerKeepsThePlaceAndMovesEligibilityToTheEnd()
    {
        Team user = Team(false);
        var roster = Roster(user, "qb", "wr", "wr", "rb", "ol", "wr");
        var play = OPlayOf(roster.Take(5), roster[1], roster[2]);
        OInstructions moved = play.Instructions[roster[1]];

        play.ReplacePlayer(roster[1], roster[5]);

        // The newcomer takes the old player's slot in the instruction order, but goes to the end
        // of the eligible list, so [1, 2] becomes [2, 5]. The ID collections must follow the same
        // two orders.
        Assert.Equal([roster[0], roster[5], roster[2], roster[3], roster[4]], play.Instructions.Keys);
        Assert.Same(moved, play.Instructions[roster[5]]);
        Assert.Equal([roster[2], roster[5]], play.ElligibleReceivers);
        Assert.Equal([roster[0].ID, roster[5].ID, roster[2].ID, roster[3].ID, roster[4].ID], play.InstructionsIDs.Keys);
        Assert.Equal([roster[2].ID, roster[5].ID], play.ElligibleIDs);
    }

    [Fact]
    public void RelinkingFindsRosterPlayersByIdInPlayOrder()
    {
        Team user = Team(false);
        var roster = Roster(user, "qb", "ol", "wr", "wr", "rb");
        // The eligible players are passed in as 3 then 2, against play order, so the test can see
        // relinking put them back in play order.
        var play = OPlayOf(roster, roster[3], roster[2]);

        // After loading, the roster holds other objects with the same IDs, in another order.
        Team loaded = Team(false);
        foreach (IPlayer p in roster.AsEnumerable().Reverse())
        {
            IPlayer copy = Make(p.Type, loaded);
            // Make hands out a fresh ID, so it is overwritten with the original one; relinking
            // matches on that ID.
            copy.ID = p.ID;
            loaded.players.Add(copy);
        }
        play.UpdateInstructions(loaded);

        Assert.Equal(roster.Select(p => p.ID), play.Instructions.Keys.Select(p => p.ID));
        Assert.All(play.Instructions.Keys, p => Assert.Contains(p, loaded.players));
        Assert.Equal([roster[2].ID, roster[3].ID], play.ElligibleReceivers.Select(p => p.ID));
        Assert.Equal([roster[2].ID, roster[3].ID], play.ElligibleIDs);
    }

    [Fact]
    public void CopiesShareTagsButRestartTheCounters()
    {
        var source = OPlayOf(Roster(Team(true), "qb", "ol", "wr", "wr", "rb"));
        source.timesRun = 4;
        source.totalYards = 30;
        OPlay copy = source.Copy();
        Assert.Equal(0, copy.timesRun);
        Assert.Equal(0f, copy.totalYards);
        // The tag list is shared by reference, so a tag added to the copy also appears on the
        // source. The run counters belong to each play.
        Assert.Same(source.Tags, copy.Tags);
        Assert.Equal(source.Instructions.Values, copy.Instructions.Values);

        copy.AddTag("deep_pass");
        copy.AddTag("short_pass");
        copy.AddTag("deep_pass");
        // Adding a tag that is already present leaves no duplicate.
        Assert.Equal(["short_pass", "deep_pass"], source.Tags);

        var d = DPlayOf(Roster(Team(true), "dl", "dl", "db", "db", "db"));
        DPlay dCopy = d.Copy();
        dCopy.AddTag("normal");
        dCopy.AddTag("blitz");
        Assert.Equal(["normal", "blitz"], d.Tags);
    }

    /// <summary>
    /// An empty list on either side matches nothing, so a play without tags is not a wildcard, and
    /// neither is an empty wish list.
    /// </summary>
    [Theory]
    [InlineData(new[] { "deep_pass" }, new[] { "short_pass", "run" }, false)]
    [InlineData(new[] { "run" }, new[] { "deep_pass", "run" }, true)]
    [InlineData(new string[0], new[] { "run" }, false)]
    [InlineData(new[] { "normal" }, new string[0], false)]
    public void TagsMatchByFirstLetter(string[] playTags, string[] wanted, bool expected) =>
        Assert.Equal(expected, OPlay.ContainsAtLeastOneTag(playTags.ToList(), wanted.ToList()));

    [Fact]
    public void InstructionsStoreCopiesAndMapTheirTypes()
    {
        var route = new List<Vector2> { new(0, 0.1f), new(0.1f, 0.2f) };
        var o = new OInstructions(route, "Continuous? con", new Vector2(0.2f, -0.1f));
        Assert.Equal("continuous", o.RouteType);
        Assert.Equal("stop", new OInstructions(route, "Con", Vector2.zero).RouteType);
        List<Vector2> read = o.Route;
        // Each read of Route builds a new list and the constructor copies its input. Adding to
        // either list afterwards therefore leaves the stored route at two points.
        Assert.NotSame(read, o.Route);
        read.Add(Vector2.one);
        route.Add(Vector2.one);
        Assert.Equal(2, o.Route.Count);

        Assert.Equal("zone", new DInstructions(route, "zone man", Vector2.one, Vector2.zero).CoverageType);
        Assert.Equal("man", new DInstructions(route, "man", Vector2.zero).CoverageType);
        // Text that names neither zone nor man ends up as "follow ball", while text containing
        // both, as above, counts as zone.
        Assert.Equal("follow ball", new DInstructions(route, "blitz", Vector2.zero).CoverageType);
        var noZone = new DInstructions(Vector2.one);
        Assert.Equal(Vector2.zero, noZone.ZoneSize);
        Assert.Empty(noZone.Route);
        Assert.Equal("follow ball", noZone.CoverageType);
    }

    [Fact]
    public void AssigningAStartOrZoneOverwritesTheStoredVectorInPlace()
    {
        var o = new OInstructions(new List<Vector2>(), "stop", new Vector2(0.1f, -0.1f));
        SerializableVector2 start = o.sStartPos!;
        o.StartPos = new Vector2(0.3f, -0.2f);
        // The setter must write into the existing vector object. Anything holding that reference,
        // like start here, then sees the new value.
        Assert.Same(start, o.sStartPos);
        Assert.Equal(new Vector2(0.3f, -0.2f), start.Vector2);

        var d = new DInstructions(new List<Vector2>(), "zone", new Vector2(0.2f, 0.1f), new Vector2(0, 0.1f));
        SerializableVector2 zone = d.sZoneSize!, dStart = d.sStartPos!;
        d.ZoneSize = new Vector2(0.4f, 0.3f);
        d.StartPos = new Vector2(0.1f, 0.2f);
        Assert.Same(zone, d.sZoneSize);
        Assert.Same(dStart, d.sStartPos);
        Assert.Equal(new Vector2(0.4f, 0.3f), zone.Vector2);

        // These instructions were made without a zone size, so the setter has to work when no zone
        // was given beforehand.
        var noZone = new DInstructions(Vector2.zero);
        noZone.ZoneSize = Vector2.one;
        Assert.Equal(Vector2.one, noZone.ZoneSize);
    }
}
