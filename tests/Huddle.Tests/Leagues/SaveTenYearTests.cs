/*
 * Plays ten full years, saves the league and checks it twice. The file is first read straight
 * through `SaveTable`, which shows that nothing was lost in writing. Then the normal load runs,
 * and its links, lists and id counters are checked.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public sealed class SaveTenYearTests : IDisposable
{
    private readonly SaveRig rig = new(seed: 21);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_league_after_ten_years_comes_back_equal_with_its_shared_objects_and_counters()
    {
        var driver = new SeasonDriver(21);
        var league = driver.NewGame();
        for (int year = 0; year < 10; year++)
            driver.PlayYear(league);
        SeasonDriver.OpenHome(league);
        // The new year clears the last MVP; name one so the shared reference is in the file.
        league.mvp ??= league.teams[2].players[0];
        Assert.True(rig.Save(league), rig.Saves.SaveError);
        var saved = rig.Saves.savedData!;
        // Taken before the load as a baseline: the loaded league may break only those invariants
        // that the played one already broke.
        var violations = SeasonDriver.CheckInvariants(league);

        using (var file = File.OpenRead(rig.SlotFile))
        {
            var read = SaveTable.Instance.Read(file);
            Assert.True(read.Succeeded, read.Error);
            // Read without the load's repairs, so the graph must match the saved one exactly.
            Assert.Null(new SaveGraphComparer().Compare(saved, read.Value));
        }

        rig.Saves.savedData = null;
        Assert.True(rig.Saves.Load(), rig.Saves.LoadError);
        var loaded = rig.Saves.savedData!.league!;

        var mvp = loaded.mvp!;
        Assert.Same(mvp, loaded.activePlayers.Single(p => p.ID == mvp.ID));
        // The MVP may have no team by now, and then he has to be among the free agents.
        Assert.Same(mvp, (mvp.Team?.players ?? loaded.freeAgents).Single(p => p.ID == mvp.ID));
        Assert.Contains(loaded.reigningChamp!, loaded.teams);
        Assert.All(loaded.teams, t => Assert.All(t.players, p => Assert.Same(t, p.Team)));
        Assert.All(loaded.activePlayers, p => Assert.Same(loaded, p.League));
        Assert.Equal(loaded.teams.SelectMany(t => t.players).Concat(loaded.freeAgents), loaded.activePlayers);
        Assert.Empty(loaded.retiredPlayers);
        Assert.True(loaded.freeAgents.Count <= SaveManager.maxFreeAgents + 18);
        Assert.All(SeasonDriver.CheckInvariants(loaded), v => Assert.Contains(v, violations));

        // Relinking plays makes stand-ins for players who left, and they draw ids too; the
        // counters restart from the saved values, so new ids never meet old ones.
        Assert.InRange(Quarterback.idCount, saved.qbID, saved.qbID + 1000);
        Assert.InRange(DefensiveBack.idCount, saved.dbID, saved.dbID + 1000);
        var everyId = loaded.activePlayers.Concat(loaded.draftClass).Select(p => p.ID).ToHashSet();
        // Worked out before the constructor runs, because creating a player moves the counter.
        int next = WideReceiver.idCount + 1;
        var rookie = new WideReceiver(loaded);
        Assert.Equal(WideReceiver.IdBase + next, rookie.ID);
        Assert.DoesNotContain(rookie.ID, everyId);
        // Whole division picks the ids from 600000000 to 699999999, for example 600000041 /
        // 100000000 = 6. The new id must be above all of those.
        Assert.True(everyId.Where(id => id / 100000000 == 6).Max() < rookie.ID);
    }
}
