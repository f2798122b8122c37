/*
 * Checks that the small stored records keep their data: fixtures, colours, vectors and team
 * colours. The fixture test separates identity, which goes by team object, from the displayed
 * names, which are fixed at creation. The colour and vector tests write through the wrapper
 * property and read the stored fields back. None of these tests resets the shared game state.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;
using Fixture = Huddle.Game.Model.Game;

namespace Huddle.Tests.Model;

public class FixtureRecordTests
{
    [Fact]
    public void A_fixture_knows_its_teams_by_object_and_keeps_the_names_it_was_made_with()
    {
        var league = TestLeague.Empty();
        var home = TestLeague.BareTeam(league, "Reno");
        var away = TestLeague.BareTeam(league, "Tulsa");
        var game = new Fixture(home, away);
        Assert.True(game.Contains(home));
        // A second team with the same name must not match, which proves that the lookup goes by
        // object and not by name.
        Assert.False(game.Contains(TestLeague.BareTeam(league, "Reno")));
        home.Name = "Renamed";
        Assert.Equal("Reno", game.HomeName);
        Assert.False(game.isBye || game.HasBeenPlayed);

        var bye = new Fixture();
        Assert.True(bye.isBye);
        Assert.False(bye.Contains(home));
    }

    [Fact]
    public void Stored_colours_and_vectors_read_back_unchanged()
    {
        var colour = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        var stored = new SerializableColor(colour);
        Assert.Equal((0.1f, 0.2f, 0.3f, 0.4f), (stored.Color.r, stored.Color.g, stored.Color.b, stored.Color.a));
        // Setting the wrapper property must change the stored components too, so alpha goes from
        // 0.4 to 1.
        stored.Color = Color.white;
        Assert.Equal(1f, stored.a);

        var v = new SerializableVector2(1.5f, -2f);
        Assert.Equal(new Vector2(1.5f, -2f), v.Vector2);
        v.Vector2 = new Vector2(3f, 4f);
        Assert.Equal((3f, 4f), (v.x, v.y));
    }

    [Fact]
    public void Team_colours_are_stored_once_and_overwritten_in_place()
    {
        var team = TestLeague.BareTeam(TestLeague.Empty());
        team.primary = Color.red;
        // The record sits in a private field, so it is reached by its name as a string. Renaming
        // that field would break this test at run time, not at compile time.
        var field = typeof(Team).GetField("primaryC", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        var record = field.GetValue(team);
        team.primary = Color.blue;
        // Assigning a second colour must write into the existing record; creating a new one would
        // fail this check even with the right colour.
        Assert.Same(record, field.GetValue(team));
        Assert.Equal(Color.blue, team.primary);
    }
}
