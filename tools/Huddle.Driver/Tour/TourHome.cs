namespace Huddle.Driver.Tour;

/// <summary>
/// The home screen's part of the play-through: its panels and the moves a person makes there.
/// Each starts and ends on the home panel.
/// </summary>
internal static class TourHome
{
    /// <summary>Over the cap, the next game is refused: cut the dearest players in the roster panel until the team fits.</summary>
    public static void FitUnderCap(TourRun run, string prefix)
    {
    }

    /// <summary>Standings, schedule, roster (a cut and a signing), statistics and records, the playbook (a play drawn and saved, one imported), a trade offered, a juice bought.</summary>
    public static void Excursions(TourRun run, string prefix)
    {
    }
}
