namespace Huddle.Game.Model;

public sealed partial class Team
{
    /// <summary>Receivers and running backs by hands, highest first; anyone else counts as −999.</summary>
    public sealed class HandsComp : IComparer<IPlayer>
    {
        public int Compare(IPlayer? x, IPlayer? y) => HandsOf(y!).CompareTo(HandsOf(x!));

        private static float HandsOf(IPlayer p) => p.Type is "wr" or "rb" ? p.Hands : -999f;
    }
}
