using Huddle.Game.Model;
using Huddle.Tests.Fixtures;
using static Huddle.Tests.Model.PlayTestPlayers;

namespace Huddle.Tests.Model;

[Collection(GameStaticsCollection.Name)]
public class PlayRelinkTests
{
    [Fact]
    public void APlayerWhoLeftIsReplacedByAPlaceholderOfHisPosition()
    {
        GameStatics.Reset(7);
        Team user = TestLeague.BareTeam(TestLeague.Empty(1), "User", computer: false);
        // ToList takes a copy, so removing the traded player from the team leaves the indexes used
        // below unchanged.
        var roster = Roster(user, "qb", "ol", "wr", "wr", "rb").ToList();
        IPlayer traded = roster[3];
        var play = OPlayOf(roster, roster[2], traded);
        OInstructions his = play.Instructions[traded];
        user.players.Remove(traded);

        play.UpdateInstructions(user);

        var keys = play.Instructions.Keys.ToList();
        IPlayer placeholder = keys[3];
        Assert.Equal([roster[0], roster[1], roster[2]], keys.Take(3));
        Assert.Same(roster[4], keys[4]);
        Assert.Equal("wr", placeholder.Type);
        Assert.NotEqual(traded.ID, placeholder.ID);
        // IDs starting with 6 are the receiver block, so the new ID must match the position.
        Assert.InRange(placeholder.ID, 600000000, 699999999);
        Assert.Same(user, placeholder.Team);
        Assert.DoesNotContain(placeholder, user.players);
        Assert.Same(his, play.Instructions[placeholder]);
        Assert.Equal([roster[2], placeholder], play.ElligibleReceivers);
        Assert.Equal(placeholder.ID, play.InstructionsIDs.Keys.ElementAt(3));
        Assert.False(OPlay.IsValid(play, user.players, false));

        // These defenders belong to another team, so none is found on the user's roster. All five
        // slots must keep their position and order without anyone being added to that roster.
        DPlay d = DPlayOf(Roster(TestLeague.BareTeam(user.League), "dl", "db", "db", "db", "db"));
        d.UpdateInstructions(user);
        Assert.Equal(["dl", "db", "db", "db", "db"], d.Instructions.Keys.Select(p => p.Type));
        Assert.All(d.Instructions.Keys, p => Assert.DoesNotContain(p, user.players));
    }
}
