/*
 * Checks the tables of colours, cities and real team names, and the two ways teams get their
 * identity from them. A founded league draws city names and colour pairs from the bank, and
 * SetRealNamesAndColors then gives computer teams rows of the real-name table while keeping clear
 * of the user's choice. Colours are traced back to table rows by exact equality, so the tests
 * depend on the tables holding no duplicate values.
 */
using Huddle.Game.Leagues;
using Huddle.Tests.Fixtures;
using Color = Huddle.Platform.Core.Color;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public class TeamNamesTests
{
    [Fact]
    public void The_colour_tables_are_consistent()
    {
        Assert.Equal(18, League.Colors.Count);
        var values = League.Colors.Values.ToList();
        // Starting j after i compares each two colours once and never a colour with itself.
        for (int i = 0; i < values.Count; i++)
        {
            for (int j = i + 1; j < values.Count; j++)
                Assert.NotEqual(values[i], values[j]);
        }
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f), League.Colors["black"]);
        Assert.Equal(17, League.ColorBank.GetLength(0));
        // Row 16 is the seventeenth and last row of the bank, outside the sixteen rows a founded
        // league uses.
        Assert.Equal(League.Colors["cyan"], League.ColorBank[16, 0]);
        Assert.Equal(League.Colors["red"], League.ColorBank[16, 1]);

        Assert.Equal(32, League.RealTeamNames.Count);
        // A real-team row holds the name first, then the keys of its primary and secondary
        // colours; a misspelt key would throw when looked up.
        Assert.All(League.RealTeamNames, row => Assert.True(League.Colors.ContainsKey(row[1]) && League.Colors.ContainsKey(row[2])));
        Assert.Equal(32, League.RealTeamNames.Select(r => (r[1], r[2])).Distinct().Count());
        Assert.Equal(69, League.CityNames.Count);
        Assert.Equal(69, League.CityNames.Distinct().Count());
    }

    [Fact]
    public void A_founded_league_has_sixteen_cities_and_sixteen_colour_pairs_from_the_first_bank_rows()
    {
        var league = LeagueFixture.Found(11);

        Assert.Equal(16, league.teams.Select(t => t.Name).Distinct().Count());
        Assert.All(league.teams, t => Assert.Contains(t.Name, League.CityNames));
        // FindIndex gives -1 for a pair found in no row. Sixteen different indexes among sixteen
        // rows mean each row is used once.
        var rows = Enumerable.Range(0, 16).Select(r => (League.ColorBank[r, 0], League.ColorBank[r, 1])).ToList();
        var pairs = league.teams.Select(t => rows.FindIndex(r => r.Item1 == t.primary && r.Item2 == t.secondary)).ToList();
        Assert.DoesNotContain(-1, pairs);
        Assert.Equal(16, pairs.Distinct().Count());
    }

    [Theory]
    [InlineData("Huddlers", "red", "white")]
    [InlineData("Miami", "cyan", "orange")]
    [InlineData("New York", "black", "dark-green")]
    [InlineData("Los Angeles", "blue", "yellow")]
    [InlineData("Sharks", "navy", "silver")]
    public void Computer_teams_never_take_the_users_name_or_exact_colour_pair(string name, string primary, string secondary)
    {
        // The draw is random, so one seed could miss a clash by luck; each case is repeated over
        // 25 leagues.
        for (int seed = 1; seed <= 25; seed++)
        {
            var league = LeagueFixture.Found(seed);
            var user = LeagueFixture.MakeUserTeam(league, name, League.Colors[primary], League.Colors[secondary]);

            league.SetRealNamesAndColors();

            Assert.Equal(name, user.Name);
            Assert.Equal(League.Colors[primary], user.primary);
            var computers = league.teams.Where(t => t.isComputer).ToList();
            Assert.Equal(15, computers.Select(t => t.Name).Distinct().Count());
            foreach (var team in computers)
            {
                Assert.NotEqual(name, team.Name);
                // Single also fails when two rows match, so a team must correspond to exactly one
                // row. Only the full pair is barred: a computer team may share one of the user's
                // two colours.
                var row = League.RealTeamNames.Single(r => r[0] == team.Name
                    && League.Colors[r[1]] == team.primary && League.Colors[r[2]] == team.secondary);
                Assert.False(row[1] == primary && row[2] == secondary);
            }
            Assert.True(computers.Count(t => t.Name == "New York") <= 1);
            Assert.True(computers.Count(t => t.Name == "Los Angeles") <= 1);
        }
    }

    [Fact]
    public void A_user_team_without_a_name_is_named_like_a_computer_team()
    {
        var league = LeagueFixture.Found(5);
        var user = LeagueFixture.MakeUserTeam(league, "", new Color(0.3f, 0.2f, 0.1f), new Color(0.1f, 0.2f, 0.3f));

        league.SetRealNamesAndColors();

        // Name and primary colour are looked for in the same row, which catches a name from one
        // row joined to a colour from another.
        Assert.Contains(League.RealTeamNames, r => r[0] == user.Name && League.Colors[r[1]] == user.primary);
        Assert.Equal(16, league.teams.Select(t => t.Name).Distinct().Count());
    }
}
