/*
 * Plays ten seasons with computer trades switched on and looks for lost or duplicated players and
 * picks. A log sink adds up the completed trades and catches refused ones, a weekly hook checks
 * rosters and picks, and a fuller check follows each year. Problems are gathered in one list and
 * reported together at the end.
 */
using Huddle.Platform.Core;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Trades;

[Collection(GameStaticsCollection.Name)]
public class TradeSoakTests
{
    [Fact]
    public void Ten_years_with_computer_trades_keep_the_leagues_invariants()
    {
        GameStatics.Reset(21);
        var driver = new SeasonDriver(21);
        Assert.True(driver.Trades);
        int trades = 0;
        var errors = new List<string>();
        // The console echo is a static setting, so the old value is kept and put back in the
        // finally block even if a season throws.
        bool echo = Log.EchoToConsole;
        Log.EchoToConsole = false;
        try
        {
            using var sink = TestLog.AddSink((level, line) =>
            {
                // The colour tag has no space, so the first space follows the number:
                // "<color=white>12 trades completed" is cut from 13 to 15 and gives 12.
                if (line.EndsWith(" trades completed</color>", StringComparison.Ordinal))
                    trades += int.Parse(line["<color=white>".Length..line.IndexOf(' ')]);
                if (line.StartsWith("Trade refused", StringComparison.Ordinal))
                    errors.Add(line);
            });
            // Trades happen in mid-season too: after every game day each player has one home.
            driver.AfterWeek += l =>
            {
                var rostered = l.teams.SelectMany(t => t.players).ToList();
                // Finds a player on two rosters, one who is also a free agent, and one whose Team
                // does not match the roster holding him.
                if (rostered.Distinct().Count() != rostered.Count || rostered.Intersect(l.freeAgents).Any()
                    || l.teams.Any(t => t.players.Any(p => p.Team != t)))
                    errors.Add("year " + l.Year + ", week " + l.Week + ": a player is in two places");
                if (l.teams.SelectMany(t => t.draftPicks).Count() != 48)
                    errors.Add("year " + l.Year + ", week " + l.Week + ": picks were lost or copied");
            };
            var league = driver.NewGame();
            for (int year = 0; year < 10; year++)
            {
                driver.PlayYear(league);
                foreach (string error in SeasonDriver.CheckInvariants(league))
                {
                    errors.Add("year " + league.Year + ": " + error);
                }
                // The weekly check only counts the picks; Distinct here also notices one held
                // twice in place of another.
                var picks = league.teams.SelectMany(t => t.draftPicks).ToList();
                if (picks.Count != 48 || picks.Distinct().Count() != 48)
                    errors.Add("year " + league.Year + ": " + picks.Count + " picks held");
            }
        }
        finally
        {
            Log.EchoToConsole = echo;
        }

        Assert.True(errors.Count == 0, string.Join("\n", errors.Take(30)));
        // Guards against a run that passes only because hardly any trades took place.
        Assert.True(trades > 10, trades + " trades in 10 years");
    }
}
