/*
 * Follows the free-agency screen from stage to stage and checks what moves it on, who changes
 * hands and how the cap decides. FreeAgencyRig shapes the user's roster before the screen opens,
 * since the retirees and expiring contracts present then decide which stages show. The tests then
 * call OK, ReSignPlayer, FinishReSigning, Cut and SignFreeAgent, and read the stage, the active
 * panels, the rosters and the messages. Cap tests price contracts from the current CapSpace, so
 * they hold for any roster.
 */
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.FreeAgency;

// Founded leagues draw from the shared random stream and the id counters.
[Collection(GameStaticsCollection.Name)]
public sealed class FreeAgencyStageTests
{
    [Fact]
    public void Without_retirees_or_expiries_the_screen_opens_on_the_free_agents_with_both_first_rounds_run()
    {
        // Settled makes everyone 25 with retirement at 40 and a four-year contract, so there is
        // nobody to announce or re-sign and both earlier stages are skipped.
        using var rig = new FreeAgencyRig(FreeAgencyRig.Settled);
        var fa = rig.Screen;
        Assert.Equal(FreeAgencyStage.FreeAgents, fa.Stages.Stage);
        Assert.False(fa.retirement.ActiveSelf);
        Assert.False(fa.reSigning2.ActiveSelf);
        Assert.True(fa.faSigning.ActiveSelf);
        // The computer teams have re-signed or released every expiring player already.
        Assert.All(rig.League.teams, t => Assert.Empty(t.pendingPlayers));
        Assert.All(rig.League.teams, t => Assert.DoesNotContain(t.players, p => p.Retired));
        // One decimal in the invariant culture: a cap space of 12.5 reads "Cap Space: $12.5mil"
        // whatever the machine's locale.
        Assert.Equal("Cap Space: $" + rig.User.CapSpace.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + "mil", FreeAgencyRig.TextOf(fa.CapSpaceText));
    }

    [Fact]
    public void The_notice_lists_only_the_users_retirees_best_first_and_they_leave_the_roster()
    {
        using var rig = new FreeAgencyRig((league, user) =>
        {
            FreeAgencyRig.With(2, 0)(league, user);
            var other = league.teams[3].players[0];
            // One year short of his retiring age is enough for him to retire when the screen
            // opens. He belongs to another team, so the notice must not name him.
            other.Age = other.RetiringAge - 1;
        });
        var fa = rig.Screen;
        Assert.Equal(FreeAgencyStage.Notice, fa.Stages.Stage);
        Assert.True(fa.retirement.ActiveSelf);
        var (first, second) = (fa.retiredPlayers[0], fa.retiredPlayers[1]);
        Assert.True(first.Overall >= second.Overall);
        // The cast drops the fraction, so a rating of 87.9 is listed as 87.
        string Line(IPlayer p) => p.Type.ToUpperInvariant() + " - " + (int)p.Overall + " " + p.Name + " (" + p.Age + "yo)\n";
        Assert.Equal("The following players have announced their retirement:\n" + Line(first) + Line(second),
            FreeAgencyRig.TextOf(fa.retirement.FindChild(FreeAgencyNames.NoticeList)));
        Assert.DoesNotContain(first, rig.User.players);
        Assert.Null(first.Team);
        Assert.Contains(first, rig.League.retiredPlayers);
        // At the notice the other team's retiree is flagged but still on its roster, whereas the
        // user's retirees have already left theirs.
        Assert.Contains(rig.League.teams[3].players, p => p.Retired);

        fa.OK();
        // Nobody waits to be re-signed, so the notice leads straight to the free agents.
        Assert.Equal(FreeAgencyStage.FreeAgents, fa.Stages.Stage);
        Assert.True(fa.faSigning.ActiveSelf);
    }

    [Fact]
    public void Re_signing_the_last_player_ends_the_step_and_the_rest_join_the_free_agents_asking_what_they_asked()
    {
        using var rig = new FreeAgencyRig(FreeAgencyRig.With(0, 3));
        var fa = rig.Screen;
        fa.OK();
        Assert.Equal(FreeAgencyStage.ReSigning, fa.Stages.Stage);
        Assert.True(fa.reSigning2.ActiveSelf);
        // A copy, because playersToReSign changes as players sign and the test needs all three to
        // the end.
        var waiting = fa.playersToReSign.ToList();
        Assert.Equal(3, waiting.Count);
        // Years and money are recorded as values before anything is signed, so a contract altered
        // later would not match.
        var asks = waiting.ToDictionary(p => p, p => (p.Contract!.YearsLeft(), p.Contract.MoneyPerYear()));

        fa.selectedPlayer = waiting[0];
        fa.ReSignPlayer();
        Assert.Equal(FreeAgencyStage.ReSigning, fa.Stages.Stage);
        Assert.DoesNotContain(waiting[0], rig.User.pendingPlayers);
        Assert.Equal(asks[waiting[0]], (waiting[0].Contract!.YearsLeft(), waiting[0].Contract!.MoneyPerYear()));
        Assert.Null(fa.selectedPlayer);

        // Let go by the finish: they keep the contracts they asked for, as free agents.
        var league = rig.League;
        league.difficulty = "easy";
        fa.FinishReSigning();
        Assert.Equal(FreeAgencyStage.FreeAgents, fa.Stages.Stage);
        foreach (var p in waiting.Skip(1))
        {
            // Both remaining players must come out of the finish without a team; a player taken by
            // another team would fail here.
            Assert.Null(p.Team);
            Assert.Contains(p, league.freeAgents);
            Assert.Equal(asks[p], (p.Contract!.YearsLeft(), p.Contract.MoneyPerYear()));
        }
        Assert.Empty(rig.User.pendingPlayers);
        rig.Settle();
        // The first argument is the expected subset: the strip also holds free agents who were
        // never with the user.
        Assert.Superset(waiting.Skip(1).ToHashSet(), FreeAgencyRig.Cards(fa.faSigning).Select(c => c.refPlayer!).ToHashSet());
    }

    [Fact]
    public void Re_signing_every_waiting_player_moves_on_by_itself()
    {
        using var rig = new FreeAgencyRig(FreeAgencyRig.With(0, 2));
        var fa = rig.Screen;
        fa.OK();
        // Loops over a copy, since each signing takes a player off the list being walked.
        foreach (var p in fa.playersToReSign.ToList())
        {
            fa.selectedPlayer = p;
            fa.ReSignPlayer();
        }
        // FinishReSigning is never called here; signing the second and last player is what moves
        // the stage.
        Assert.Equal(FreeAgencyStage.FreeAgents, fa.Stages.Stage);
        Assert.True(fa.faSigning.ActiveSelf);
        Assert.False(fa.reSigning2.ActiveSelf);
    }

    [Fact]
    public void A_salary_equal_to_the_cap_space_fits_a_tenth_more_is_refused_until_a_cut_frees_room()
    {
        using var rig = new FreeAgencyRig(FreeAgencyRig.Settled);
        var fa = rig.Screen;
        var user = rig.User;
        var pool = rig.League.freeAgents;
        var roster = user.players.ToList();
        float room = user.CapSpace;
        var dear = pool[0];
        // Priced a tenth above the room left, so he misses by the smallest step the cap label
        // shows.
        dear.Contract = new Contract(2, room + 0.1f);
        int free = pool.Count;
        fa.selectedPlayer = dear;
        fa.SignFreeAgent();
        Assert.Equal(FreeAgencyNames.NoCapSpace, FreeAgencyRig.TextOf(fa.errorPopUp.FindChild(FreeAgencyNames.Message)));
        Assert.True(fa.errorPopUp.ActiveSelf);
        Assert.Equal(roster, user.players);
        Assert.Equal(free, pool.Count);
        Assert.Same(dear, fa.selectedPlayer);
        // Compared exactly, because a refused signing must not touch the cap at all.
        Assert.Equal(room, user.CapSpace);

        // A cut frees his salary at once; the refused signing then goes through.
        fa.playerToCut = roster[^1];
        fa.Cut();
        // The cut player earned 2, so the room grows by 2, and signing the dear player at room +
        // 0.1 then leaves 1.9.
        Assert.Equal(room + FreeAgencyRig.Salary, user.CapSpace, 3);
        Assert.Contains(roster[^1], pool);
        fa.selectedPlayer = dear;
        fa.SignFreeAgent();
        Assert.Contains(dear, user.players);
        Assert.DoesNotContain(dear, pool);

        fa.playerToCut = roster[^2];
        fa.Cut();
        // Passes over the two players just cut. The second cut raises the room from 1.9 to 3.9,
        // and a contract for precisely that amount must be accepted and leave zero.
        var exact = pool.First(p => p != roster[^1] && p != roster[^2]);
        exact.Contract = new Contract(2, user.CapSpace);
        fa.selectedPlayer = exact;
        fa.SignFreeAgent();
        Assert.Contains(exact, user.players);
        Assert.Equal(0f, user.CapSpace, 3);
    }

    [Fact]
    public void Re_signing_tests_the_cap_without_the_other_waiting_salaries()
    {
        using var rig = new FreeAgencyRig(FreeAgencyRig.With(0, 2));
        var fa = rig.Screen;
        fa.OK();
        var (a, b) = (fa.playersToReSign[0], fa.playersToReSign[1]);
        // Both ask for the entire cap space. If the other's salary were already counted, the first
        // would not fit; once he signs, nothing is left and the second is refused.
        a.Contract = new Contract(2, rig.User.CapSpace);
        b.Contract = new Contract(2, rig.User.CapSpace);
        fa.selectedPlayer = a;
        fa.ReSignPlayer();
        Assert.Equal(0f, rig.User.CapSpace, 3);
        fa.selectedPlayer = b;
        fa.ReSignPlayer();
        Assert.Contains(b, fa.playersToReSign);
        Assert.Equal(FreeAgencyNames.NoCapSpace, FreeAgencyRig.TextOf(fa.errorPopUp.FindChild(FreeAgencyNames.Message)));
    }
}
