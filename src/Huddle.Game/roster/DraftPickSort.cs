using Huddle.Game.Model;

namespace Huddle.Game.Roster;

/// <summary>Draft order of two picks: the lower round first, then the earlier slot of the team each first belonged to.</summary>
public sealed class DraftPickSort(IReadOnlyDictionary<DraftPick, int> slotOf) : IComparer<DraftPick>
{
    public int Compare(DraftPick? a, DraftPick? b)
    {
        if (ReferenceEquals(a, b))
            return 0;
        if (a is null)
            return -1;
        if (b is null)
            return 1;
        if (a.Round != b.Round)
            return a.Round.CompareTo(b.Round);
        return slotOf[a].CompareTo(slotOf[b]);
    }
}
