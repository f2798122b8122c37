using Huddle.Game.Leagues;

namespace Huddle.Game.Hub;

public sealed partial class PlayoffBracketStuff
{
    /// <summary>
    /// Orders team names by their place in the league's final standings, the worse first: the
    /// order in which the league's draft-order step ranks the losers of one playoff round.
    /// </summary>
    public sealed class FinalStandingsComp : IComparer<string>
    {
        public readonly League league;

        public FinalStandingsComp(League league) => this.league = league;

        public int Compare(string? x, string? y) => league.CompareWorseFinalPlaceFirst(x, y);
    }
}
