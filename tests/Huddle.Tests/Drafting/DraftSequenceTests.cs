/*
 * Drives the draft screen's controller through a real engine, stepping frames by hand so that
 * timing is exact and no wall clock is involved. Each test builds its own Rig, starts or simulates
 * the draft, advances frames and then reads the controller and league. The three tests cover the
 * user's turn notice, the pace of computer picks, and a full draft through to the request for the
 * next screen.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Drafting;

// A founded league draws from the shared random stream and the id counters.
[Collection(GameStaticsCollection.Name)]
public class DraftSequenceTests
{
    private sealed class Rig
    {
        /// <summary>
        /// Order matters: founding the league resets the shared random stream and id counters, so
        /// it comes first, and the controller gets its overlay before Open hands it the league and
        /// user team.
        /// </summary>
        public Rig(int seed = 3, int year = 0)
        {
            League = LeagueFixture.Found(seed);
            League.Year = year;
            User = LeagueFixture.MakeUserTeam(League, "Chicago", Color.red, Color.white);
            // As a new game does.
            foreach (var team in League.teams)
                team.ResetDraftPicks();
            Engine = new Engine { CatchCallbackErrors = false };
            // The screen's builder only counts its calls, so a second build of the next screen
            // would show up as 2.
            Engine.Screens.Register(Draft.NextScreen, _ => HomeBuilds++);
            var canvas = UiFactory.CreateCanvas(Engine.Scene).Entity;
            var overlay = LoadingOverlay.Build(canvas);
            Controller = Engine.Scene.CreateEntity(Draft.ObjectName).AddComponent<Draft>();
            Controller.loadingScreen = overlay;
            Controller.Open(League, User);
        }

        public League League { get; }
        public Team User { get; }
        public Engine Engine { get; }
        public Draft Controller { get; }
        public int HomeBuilds { get; private set; }

        /// <summary>
        /// Each step is 1/60 second, so 30 frames make half a second. The tests check about three
        /// frames either side of a deadline, which leaves room for float rounding.
        /// </summary>
        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
                Engine.Step(1f / 60f);
        }
    }

    [Fact]
    public void With_the_user_on_the_clock_first_the_run_makes_no_pick_and_shows_the_notice_half_a_second_later()
    {
        var rig = new Rig();
        var draft = rig.Controller;
        draft.StartDraftButton();

        Assert.Same(rig.User, draft.Holder);
        rig.Frames(27);
        Assert.False(draft.YourTurnShown);
        // 27 frames are 0.45 s, before the notice; 6 more reach 0.55 s, just past it.
        rig.Frames(6);
        Assert.True(draft.YourTurnShown);
        Assert.Empty(draft.draftedPlayers);
        Assert.Equal(1, draft.pick);
    }

    [Fact]
    public void Computer_picks_come_every_half_second_stop_at_time_scale_zero_and_keep_the_class_sorted()
    {
        var rig = new Rig();
        var draft = rig.Controller;
        // Pick 2 belongs to a computer team.
        draft.pick = 2;
        draft.SimDraftUntilNext();
        Assert.NotSame(rig.User, draft.Holder);

        rig.Frames(33);
        Assert.Single(draft.draftedPlayers);
        rig.Frames(30);
        Assert.Equal(2, draft.draftedPlayers.Count);
        // Compares each prospect with the next one, giving Count - 1 results that must all be
        // true; equal ratings pass.
        Assert.Equal(Enumerable.Range(0, rig.League.draftClass.Count - 1).Select(_ => true),
            rig.League.draftClass.Zip(rig.League.draftClass.Skip(1)).Select(p => p.First.Overall >= p.Second.Overall));

        rig.Engine.Time.TimeScale = 0f;
        // 120 frames would be two seconds at normal scale, time for about four more picks.
        rig.Frames(120);
        Assert.Equal(2, draft.draftedPlayers.Count);
        Assert.Equal(1, draft.ShownRound);
    }

    [Fact]
    public void A_whole_draft_with_the_user_taking_the_first_card_makes_48_picks_and_requests_home_once()
    {
        var rig = new Rig();
        var draft = rig.Controller;
        var rostersBefore = rig.League.teams.Sum(t => t.players.Count);
        draft.StartDraftButton();
        var roundsAfterUserPicks = new List<int>();

        // The cap of 3600 frames, one minute of game time, makes a stalled draft fail the asserts
        // below instead of hanging.
        for (int frame = 0; frame < 60 * 60 && draft.pick <= draft.PickCount; frame++)
        {
            if (draft.Holder == rig.User && draft.YourTurnShown)
            {
                draft.selectedPlayer = rig.League.draftClass.OrderByDescending(p => p.Overall).First();
                int before = draft.pick;
                draft.DraftPlayer();
                // The repeated call must do nothing: pick rises by one only, as after a double
                // click.
                draft.DraftPlayer();
                Assert.Equal(before + 1, draft.pick);
                roundsAfterUserPicks.Add(draft.ShownRound);
            }
            rig.Frames(1);
        }

        Assert.Equal(49, draft.pick);
        Assert.Equal(48, draft.draftedPlayers.Count);
        Assert.Equal(3, rig.User.players.Count(p => draft.draftedPlayers.Contains(p)));
        Assert.Equal(rostersBefore + 48, rig.League.teams.Sum(t => t.players.Count));
        // The total alone would miss a player listed on two rosters, so distinctness is checked
        // too.
        var everyone = rig.League.teams.SelectMany(t => t.players).ToList();
        Assert.Equal(everyone.Count, everyone.Distinct().Count());

        rig.Frames(1);
        Assert.True(draft.readyToEnd);
        Assert.Equal(3, draft.ShownRound);
        Assert.Equal("Finish Draft", draft.SwitchLabel);
        int before49 = draft.draftedPlayers.Count;
        // This has to run before SwitchScreen, which empties the draft class. A selection made
        // after the last pick must draft nobody.
        draft.selectedPlayer = rig.League.draftClass[0];
        draft.DraftPlayer();
        Assert.Equal(before49, draft.draftedPlayers.Count);

        draft.SwitchScreen();
        draft.SwitchScreen();
        Assert.True(draft.done);
        Assert.Equal(1, rig.League.Week);
        Assert.Empty(rig.League.draftClass);
        for (int frame = 0; frame < 200 && rig.Engine.Screens.ActiveName != Draft.NextScreen; frame++)
            rig.Frames(1);
        // Ten extra frames give a duplicate request from the second SwitchScreen time to surface
        // before builds are counted.
        rig.Frames(10);
        Assert.Equal(Draft.NextScreen, rig.Engine.Screens.ActiveName);
        Assert.Equal(1, rig.HomeBuilds);
        // The board shows the round of the next pick right after each of the user's picks.
        Assert.Equal([1, 2, 3], roundsAfterUserPicks);
    }
}
