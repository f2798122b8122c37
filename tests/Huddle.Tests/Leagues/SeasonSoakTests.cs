/*
 * Plays many seasons in a row and checks after each that the league still holds together. The test
 * method resets the static game state, silences the console and collects one particular log line,
 * then hands over to PlayYears, which drives the seasons and does the checking. Broken invariants
 * fail the run, while cap overruns and failed playbook searches are only counted and written to
 * the test output.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;
using Xunit.Abstractions;

namespace Huddle.Tests.Leagues;

[Collection(GameStaticsCollection.Name)]
public class SeasonSoakTests(ITestOutputHelper output)
{
    // HUDDLE_SOAK_YEARS asks for a longer run; the benchmarks' soak mode runs a thousand.
    private static readonly int Years =
        int.TryParse(Environment.GetEnvironmentVariable("HUDDLE_SOAK_YEARS"), out int years) && years > 0 ? years : 30;

    [Fact]
    public void Years_of_play_keep_the_league_whole_between_seasons()
    {
        GameStatics.Reset(21);
        var logged = new List<string>();
        // The echo flag is static, so its old value is put back in the finally block even when a
        // season fails.
        bool echo = Log.EchoToConsole;
        Log.EchoToConsole = false;
        using var sink = TestLog.AddSink((_, line) =>
        {
            if (line == "ERROR: COULD NOT FIND A PLAY")
            {
                lock (logged)
                    logged.Add(line);
            }
        });
        try
        {
            PlayYears(logged);
        }
        finally
        {
            Log.EchoToConsole = echo;
        }
    }

    private void PlayYears(List<string> logged)
    {
        // The handlers are attached before NewGame, so a draft held while the league is founded is
        // counted too.
        var driver = new SeasonDriver(21);
        int weeks = 0;
        int drafts = 0;
        driver.AfterWeek += _ => weeks++;
        driver.AfterDraft += _ => drafts++;

        var league = driver.NewGame("hard");
        Assert.Equal([], SeasonDriver.CheckInvariants(league));
        int overruns = 0;
        for (int year = 1; year <= Years; year++)
        {
            driver.PlayYear(league);
            Assert.Equal(year + 1, league.Year);
            // Comparing with an empty list, rather than checking a flag, makes a failure print the
            // broken invariants.
            Assert.Equal([], SeasonDriver.CheckInvariants(league));
            Assert.DoesNotContain(league.retiredPlayers, p => p.Team is not null);
            Assert.True(Team.oPlayBank.Count <= Team.maxPlayBankSize && Team.dPlayBank.Count <= Team.maxPlayBankSize);
            overruns += SeasonDriver.CapOverruns(league).Count;
        }

        Assert.Equal([], driver.Violations);
        // Thirty years must give 330 weeks and 31 drafts, one draft more than the years played.
        Assert.Equal(Years * 11, weeks);
        Assert.Equal(Years + 1, drafts);
        Assert.All(league.addedOPlays, p => Assert.Contains(p, Team.oPlayBank));
        output.WriteLine("computer teams over the cap after a draft: " + overruns + " of " + Years * 15);
        // Thin computer rosters sometimes find no bank play with their tags.
        output.WriteLine("playbook searches that found no tagged play: " + logged.Count);
    }
}
