/*
 * Presses the free-agency screen's actions out of turn, twice, or on the wrong player, and checks
 * that nobody ends up lost, duplicated or on the wrong roster. The tests set selectedPlayer or
 * playerToCut directly where a card or row press would, call the action, then compare rosters, the
 * free-agent pool and the cap. Stages must be walked in order first: OK leads to re-signing,
 * FinishReSigning to the free agents, and FinishFreeAgency to the draft. The last test instead
 * times the pop-up that a signing leaves behind.
 */
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.FreeAgency;

// Founded leagues draw from the shared random stream and the id counters.
[Collection(GameStaticsCollection.Name)]
public sealed class FreeAgencyFaultTests
{
    [Fact]
    public void A_re_sign_card_left_selected_across_the_finish_signs_nobody()
    {
        using var rig = new FreeAgencyRig(FreeAgencyRig.With(0, 2));
        var fa = rig.Screen;
        fa.OK();
        var waiting = fa.playersToReSign[0];
        fa.selectedPlayer = waiting;
        fa.FinishReSigning();
        Assert.Null(fa.selectedPlayer);
        // A copy, because comparing the live roster with itself would pass even if the signing had
        // added someone.
        var roster = rig.User.players.ToList();
        fa.SignFreeAgent();
        Assert.Equal(roster, rig.User.players);
        // Even a stale selection forced back cannot put him on two rosters.
        if (waiting.Team is { } taker)
        {
            // Reached only if another team took him during the finish. If his Team is null he is
            // an ordinary free agent, and signing him would be legitimate.
            fa.selectedPlayer = waiting;
            fa.SignFreeAgent();
            Assert.DoesNotContain(waiting, rig.User.players);
            Assert.Same(taker, waiting.Team);
        }
        // A player on two rosters appears twice in this flattened list, which makes its count
        // larger than its distinct count.
        var everyone = rig.League.teams.SelectMany(t => t.players).ToList();
        Assert.Equal(everyone.Count, everyone.Distinct().Count());
    }

    [Fact]
    public void Only_a_player_still_waiting_can_be_re_signed_and_only_a_free_agent_still_free_and_active_signed()
    {
        using var rig = new FreeAgencyRig(FreeAgencyRig.With(0, 2));
        var fa = rig.Screen;
        var user = rig.User;
        fa.OK();
        // He is under contract with another team, so he is neither waiting to be re-signed nor in
        // the free-agent pool. The same player is tried against both actions.
        var stranger = rig.League.teams[5].players[0];
        fa.selectedPlayer = stranger;
        fa.ReSignPlayer();
        Assert.Same(rig.League.teams[5], stranger.Team);
        Assert.Equal(2, fa.playersToReSign.Count);
        Assert.Null(fa.selectedPlayer);

        fa.FinishReSigning();
        var retiree = rig.League.freeAgents[0];
        // He is marked retired while still in the pool, so the refusal has to come from the flag
        // and not from his absence from the list.
        retiree.Retired = true;
        fa.selectedPlayer = retiree;
        fa.SignFreeAgent();
        Assert.DoesNotContain(retiree, user.players);
        fa.selectedPlayer = stranger;
        fa.SignFreeAgent();
        Assert.DoesNotContain(stranger, user.players);
        Assert.Same(rig.League.teams[5], stranger.Team);
    }

    [Fact]
    public void Each_finish_runs_once_a_second_press_changes_nothing()
    {
        using var rig = new FreeAgencyRig(FreeAgencyRig.With(1, 2));
        var fa = rig.Screen;
        var league = rig.League;
        fa.OK();
        // With one retiree the first OK closes the notice and enters re-signing. The second must
        // not carry on into the free agents.
        fa.OK();
        Assert.Equal(FreeAgencyStage.ReSigning, fa.Stages.Stage);
        var left = fa.playersToReSign.ToList();
        fa.FinishReSigning();
        int pool = league.freeAgents.Count;
        // Each roster is copied, so the later comparison goes team by team and player by player,
        // order included.
        var rosters = league.teams.Select(t => t.players.ToList()).ToList();
        fa.FinishReSigning();
        fa.OK();
        Assert.Equal(pool, league.freeAgents.Count);
        Assert.Equal(rosters, league.teams.Select(t => t.players.ToList()).ToList());
        // Counts every waiting player over the pool and all rosters together: zero would mean he
        // was lost, two that the second press placed him again.
        Assert.All(left, p => Assert.Single(league.freeAgents.Concat(league.teams.SelectMany(t => t.players)), q => q == p));

        fa.FinishFreeAgency();
        Assert.Equal(FreeAgencyStage.Leaving, fa.Stages.Stage);
        pool = league.freeAgents.Count;
        rosters = league.teams.Select(t => t.players.ToList()).ToList();
        fa.FinishFreeAgency();
        // The finish of an earlier stage must also do nothing once the screen is leaving.
        fa.FinishReSigning();
        Assert.Equal(pool, league.freeAgents.Count);
        Assert.Equal(rosters, league.teams.Select(t => t.players.ToList()).ToList());
        rig.Frames(10);
        Assert.Equal(1, rig.DraftBuilds);
    }

    [Fact]
    public void A_cut_acts_only_on_a_player_under_contract_with_the_user()
    {
        using var rig = new FreeAgencyRig(FreeAgencyRig.With(0, 2));
        var fa = rig.Screen;
        var user = rig.User;
        var league = rig.League;
        fa.OK();
        var waiting = fa.playersToReSign[0];
        // A waiting player is in user.players and pendingPlayers at once, so being on the roster
        // is not enough to make him cuttable.
        fa.playerToCut = waiting;
        fa.Cut();
        Assert.Contains(waiting, user.players);
        Assert.Contains(waiting, user.pendingPlayers);
        Assert.DoesNotContain(waiting, league.freeAgents);

        var kept = user.players.First(p => !user.pendingPlayers.Contains(p));
        fa.playerToCut = kept;
        fa.Cut();
        Assert.Null(kept.Team);
        int pool = league.freeAgents.Count;
        float cap = user.CapSpace;
        // playerToCut is not set again here, so this is a plain double press on someone who no
        // longer has a team.
        fa.Cut();
        Assert.Equal(pool, league.freeAgents.Count);
        Assert.Single(league.freeAgents, p => p == kept);
        Assert.Equal(cap, user.CapSpace);

        var stranger = league.teams[2].players[0];
        fa.playerToCut = stranger;
        fa.Cut();
        Assert.Same(league.teams[2], stranger.Team);
        Assert.DoesNotContain(stranger, league.freeAgents);
    }

    [Fact]
    public void A_pop_up_stays_through_presses_for_two_seconds_and_the_next_press_removes_it_and_its_stamp()
    {
        using var rig = new FreeAgencyRig(FreeAgencyRig.Settled);
        var fa = rig.Screen;
        fa.selectedPlayer = rig.League.freeAgents[0];
        fa.SignFreeAgent();
        var canvas = rig.Engine.Scene.Find(FreeAgencyNames.Canvas)!;
        Assert.NotNull(canvas.FindChild(FreeAgencyNames.PlayerPopUp));
        Assert.NotNull(canvas.FindChild(FreeAgencyNames.Stamp));
        var corner = new Huddle.Platform.Core.Vector2(5f, 5f);
        // At 60 frames a second this runs 91 frames, and the click presses on the second of its
        // three, about 1.55 seconds in. The later half second adds 31 frames, which puts the next
        // press just past two seconds.
        rig.Seconds(1.5f);
        rig.Click(corner);
        Assert.NotNull(canvas.FindChild(FreeAgencyNames.PlayerPopUp));
        rig.Seconds(0.5f);
        rig.Click(corner);
        Assert.Null(canvas.FindChild(FreeAgencyNames.PlayerPopUp));
        Assert.Null(canvas.FindChild(FreeAgencyNames.Stamp));
    }
}
