/*
 * Plays one whole visit to the free-agency screen by pointer, on a league that has been through a
 * season, and then audits the league. The path runs from the retirement notice through re-signing,
 * a cut and a signing to the draft screen. Settle comes before cards or rows are read, because
 * they appear over several frames, and each pop-up is waited out and dismissed before the next
 * button is pressed. The closing checks cover all teams, so moves made by computer teams count
 * too.
 */
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Scenes;
using Huddle.Scripted;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.FreeAgency;

// The season is played on the shared random stream and the id counters.
[Collection(GameStaticsCollection.Name)]
public sealed class FreeAgencyWholeScreenTests
{
    [Fact]
    public void A_user_who_re_signs_cuts_and_signs_by_pointer_leaves_every_player_in_one_place_and_48_picks()
    {
        using var rig = new FreeAgencyRig(make: () =>
        {
            // Supplying the league through make replaces the freshly founded one. No shape is
            // passed, so contracts and ages stay as the season left them, apart from the changes
            // below.
            var league = new SeasonDriver(4).PlayTo(LeaguePoint.Parse("1:off"));
            // One retiree and two expiring contracts, so every stage shows.
            var user = SeasonDriver.UserTeam(league);
            var best = user.players.OrderByDescending(p => p.Overall).ToList();
            best[0].Age = best[0].RetiringAge - 1;
            foreach (var p in best.Skip(1).Take(2))
                p.Contract = new Contract(1, 2f);
            return league;
        });
        var fa = rig.Screen;
        var league = rig.League;
        var user = rig.User;

        Assert.True(fa.retirement.ActiveSelf);
        rig.Click(fa.retirement.FindChild("OKButton")!);
        Assert.True(fa.reSigning2.ActiveSelf);
        rig.Settle();

        // Re-sign the best player waiting: his card, then the button.
        var card = FreeAgencyRig.Cards(fa.reSigning2)[0];
        var kept = card.refPlayer!;
        rig.Click(card.Entity);
        Assert.Same(kept, fa.selectedPlayer);
        rig.Click(fa.reSigning2.FindChild("ActButton")!);
        Assert.Contains(kept, user.players);
        Assert.DoesNotContain(kept, user.pendingPlayers);
        // A pop-up ignores presses during its first two seconds, so the test waits slightly longer
        // and then presses near the corner to remove it.
        rig.Seconds(2.1f);
        rig.Click(new Huddle.Platform.Core.Vector2(5f, 5f));

        // Finish re-signing: the other one goes free.
        rig.Click(fa.reSigning2.FindChild("FinishButton")!);
        Assert.True(fa.faSigning.ActiveSelf);
        rig.Settle();

        // Cut the quarterback at the head of the roster list through its menu.
        var row = FreeAgencyRig.Rows(fa.faSigning).First(r => r.player is not null);
        var cut = row.player!;
        rig.Click(row.Entity);
        Assert.True(fa.cutPlayerMenu.ActiveSelf);
        rig.Seconds(1f);
        rig.Click(fa.cutPlayerMenu.Find("Panel/CutButton")!);
        Assert.DoesNotContain(cut, user.players);
        Assert.Contains(cut, league.freeAgents);
        rig.Seconds(2.1f);
        rig.Click(new Huddle.Platform.Core.Vector2(5f, 5f));
        rig.Settle();

        // Sign the first free agent that fits.
        var target = FreeAgencyRig.Cards(fa.faSigning).First(c => fa.Stages.Fits(c.refPlayer!));
        var signed = target.refPlayer!;
        rig.Click(target.Entity);
        rig.Click(fa.faSigning.FindChild("ActButton")!);
        Assert.Contains(signed, user.players);
        rig.Seconds(2.1f);
        rig.Click(new Huddle.Platform.Core.Vector2(5f, 5f));

        rig.Click(fa.faSigning.FindChild("FinishButton")!);
        Assert.Equal(FreeAgencyStage.Leaving, fa.Stages.Stage);
        // The draft screen may still be loading or already be active at this point, and either is
        // accepted.
        Assert.Equal(FreeAgencyNames.NextScreen, rig.Engine.Screens.Loading?.Name ?? rig.Engine.Screens.ActiveName);

        var rostered = league.teams.SelectMany(t => t.players).ToList();
        Assert.Equal(rostered.Count, rostered.Distinct().Count());
        Assert.Empty(rostered.Intersect(league.freeAgents));
        Assert.DoesNotContain(rostered, p => p.Retired);
        Assert.Equal(league.freeAgents.Count, league.freeAgents.Distinct().Count());
        Assert.Equal(48, league.teams.Sum(t => t.draftPicks.Count));
        // Checks the link from both sides: each player on a roster must name that same team as his
        // own.
        Assert.All(league.teams, t => Assert.All(t.players, p => Assert.Same(t, p.Team)));
        rig.Frames(20);
        Assert.Equal(1, rig.DraftBuilds);
    }
}
