using Huddle.Game.Model;

namespace Huddle.Game.Roster;

/// <summary>A draft pick offered in a trade.</summary>
public sealed class PickToTrade : TradeItem
{
    private readonly DraftPick draftPick;

    public PickToTrade(DraftPick draftPick)
    {
        this.draftPick = draftPick;
    }

    public DraftPick DraftPick => draftPick;

    /// <summary>The pick curve at the overall pick number the team would use, plus a share for a weak standing.</summary>
    public double Value(Team team)
    {
        int rank = TradeValuation.PredictedRank(team);
        float curve = Trade.PickCurve(draftPick.Round, rank);
        float standing = rank / 15f * 12f;
        return (double)curve + standing;
    }
}
