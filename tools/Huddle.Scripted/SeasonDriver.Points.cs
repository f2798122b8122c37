/*
 * Brings a new league to a requested point by running the driver's own steps in order: founding,
 * first draft, whole years, then part or all of the last season.
 */
using Huddle.Game.Leagues;

namespace Huddle.Scripted;

public sealed partial class SeasonDriver
{
    /// <summary>Founds a league through the holder and plays it by written results to the point.</summary>
    public League PlayTo(LeaguePoint point, string difficulty = "medium")
    {
        var league = Found(difficulty);
        if (point.Year == 0)
            return league;
        RunDraft(league);
        while (league.Year < point.Year)
            PlayYear(league);
        if (point.Stage == LeagueStage.Week)
        {
            // The off-season test ends the loop if the season finishes before the requested week.
            while (league.Week < point.Week && !league.offseason)
                PlayGameDay(league);
            return league;
        }
        PlaySeason(league);
        OpenHome(league);
        if (point.Stage == LeagueStage.AfterFreeAgency)
            RunFreeAgency(league);
        return league;
    }
}
