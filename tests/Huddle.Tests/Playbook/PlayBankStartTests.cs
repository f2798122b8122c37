/*
 * Checks how PlayBank.Prepare fills the static banks on Team from the built-in plays and those a
 * league has learned. Calling it again for the same league must add nothing, and calling it for a
 * new league must drop the plays learned by the previous one. The last test goes through the
 * playbook panel, whose start also fills the user's and the computer teams' books. Learned plays
 * are tracked by reference, since they name real players of one league.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Playbook;

[Collection(GameStaticsCollection.Name)]
public class PlayBankStartTests
{
    public PlayBankStartTests() => GameStatics.Reset();

    private static League NewLeague(out Team user)
    {
        var main = new Main { nam = "Huddlers", primaryColor = League.Colors["navy"], secondaryColor = League.Colors["tan"] };
        main.NewGame("medium");
        user = main.userTeam!;
        return main.league!;
    }

    // A play the league learned from its user: it names the user's own players.
    private static OPlay Learn(League league, Team user)
    {
        // Takes the first five offensive players in roster order, whatever their mix, and spaces
        // them 0.1 apart so that no two share a start position.
        var players = user.players.Where(p => p.Type is "qb" or "ol" or "wr" or "rb").Take(5).ToList();
        var instructions = players.Select((_, i) => new OInstructions(new List<Vector2>(), "stop", new Vector2(i * 0.1f, -0.05f))).ToList();
        var play = new OPlay(players, players.Where(p => p.Type == "wr").ToList(), instructions, "pass", ["short_pass", "deep_pass"]);
        league.addedOPlays.Add(play);
        return play;
    }

    [Fact]
    public void The_bank_is_read_once_per_run_and_a_later_start_of_the_same_league_adds_nothing()
    {
        var league = NewLeague(out var user);
        var learned = Learn(league, user);
        var (offense, defense) = PlayBank.Prepare(league, user, BankTeam.Make());
        Assert.Same(Team.oPlayBank, offense);
        Assert.Same(Team.dPlayBank, defense);
        Assert.Contains(learned, Team.oPlayBank);
        int count = Team.oPlayBank.Count;
        // More than the one learned play shows that the built-in plays were loaded as well.
        Assert.True(count > 1);

        var defaultTeam = BankTeam.Make();
        var again = PlayBank.Prepare(league, user, defaultTeam);
        Assert.Same(offense, again.Offense);
        Assert.Same(Team.oPlayBank, defaultTeam.OffensivePlays);
        Assert.Equal(count, Team.oPlayBank.Count);
        // The test is by reference: this very object must be there once, so a second Prepare may
        // not append it again.
        Assert.Single(Team.oPlayBank, p => ReferenceEquals(p, learned));
    }

    [Fact]
    public void After_a_new_game_in_the_same_run_only_the_new_leagues_learned_plays_are_in_the_bank_and_its_playbooks()
    {
        var first = NewLeague(out var firstUser);
        var old = Learn(first, firstUser);
        PlayBank.Prepare(first, firstUser, BankTeam.Make());
        // One play of the bank is the learned one; the rest is the built-in count that the second
        // league must start from.
        int builtIn = Team.oPlayBank.Count - 1;

        var second = NewLeague(out var secondUser);
        var learned = Learn(second, secondUser);
        PlayBank.Prepare(second, secondUser, BankTeam.Make());
        // Computer teams draw their books from the bank, so a leftover of the first league would
        // show up here.
        foreach (var team in second.teams.Where(t => t.isComputer))
            team.UpdatePlays();

        Assert.DoesNotContain(old, Team.oPlayBank);
        Assert.Contains(learned, Team.oPlayBank);
        Assert.Equal(builtIn + 1, Team.oPlayBank.Count);
        var firstPlayers = first.teams.SelectMany(t => t.players).ToHashSet();
        foreach (var team in second.teams)
        {
            Assert.DoesNotContain(old, team.OffensivePlays);
            // Also catches a copy of an old play, which would be another object but still name
            // players of the first league.
            Assert.DoesNotContain(team.OffensivePlays, p => p.Instructions.Keys.Any(firstPlayers.Contains));
        }
        Assert.Equal([learned], second.addedOPlays);
    }

    [Fact]
    public void The_panel_start_gives_a_first_season_user_three_plays_a_side_and_refreshes_the_computer_books()
    {
        var rig = new PlaybookRig();
        Assert.Equal(3, rig.User.OffensivePlays.Count);
        Assert.Equal(3, rig.User.DefensivePlays.Count);
        Assert.Same(Team.oPlayBank, rig.Playbook.defaultOPlays);
        Assert.All(rig.Playbook.league.teams.Where(t => t.isComputer), t => Assert.NotEmpty(t.OffensivePlays));

        int bank = Team.oPlayBank.Count;
        // The rig has already run the start once; a second run must neither grow the bank nor deal
        // the user more plays.
        rig.Playbook.Startt();
        Assert.Equal(bank, Team.oPlayBank.Count);
        Assert.Equal(3, rig.User.OffensivePlays.Count);
    }
}
