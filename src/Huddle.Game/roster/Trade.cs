using Huddle.Game.Model;

namespace Huddle.Game.Roster;

/// <summary>
/// An exchange of players and draft picks between two teams: valued by <see cref="Value(Team)"/>,
/// carried out once by <see cref="Execute"/>. Trades are never saved.
/// </summary>
public sealed partial class Trade
{
    private readonly Offer offer1;
    private readonly Offer offer2;
    private bool executed;

    public Trade(Offer offer1, Offer offer2)
    {
        this.offer1 = offer1;
        this.offer2 = offer2;
        executed = false;
    }

    public Offer Offer1 => offer1;

    public Offer Offer2 => offer2;

    public bool Executed => executed;

    /// <summary>
    /// Moves every item to the other side and lets each computer side refill its roster, cap
    /// room and playbook. Returns false, moving nothing, when the trade ran already or when an
    /// item no longer belongs to the side that offers it (a player off that roster, retired or
    /// awaiting re-signing; a pick not among that team's picks; an item offered twice): such a
    /// trade was built on rosters that have changed since.
    /// </summary>
    public bool Execute()
    {
        if (executed || !ItemsStillHeld())
            return false;
        Move(offer1, offer2.Team);
        Move(offer2, offer1.Team);
        Refill(offer1.Team);
        Refill(offer2.Team);
        executed = true;
        return true;
    }

    private bool ItemsStillHeld()
    {
        var players = new HashSet<IPlayer>(ReferenceEqualityComparer.Instance);
        var picks = new HashSet<DraftPick>(ReferenceEqualityComparer.Instance);
        foreach (var offer in (Offer[])[offer1, offer2])
        {
            var team = offer.Team;
            foreach (var item in offer.TradeItems)
            {
                switch (item)
                {
                    case PlayerToTrade { Player: var p }:
                        if (!players.Add(p) || !team.players.Contains(p) || p.Retired || team.pendingPlayers.Contains(p))
                            return false;
                        break;
                    case PickToTrade { DraftPick: var pick }:
                        if (!picks.Add(pick) || !team.draftPicks.Contains(pick))
                            return false;
                        break;
                }
            }
        }
        return true;
    }

    private static void Move(Offer from, Team to)
    {
        foreach (var item in from.TradeItems)
        {
            switch (item)
            {
                case PlayerToTrade { Player: var p }:
                    from.Team.RemovePlayer(p);
                    to.AddPlayer(p);
                    break;
                case PickToTrade { DraftPick: var pick }:
                    from.Team.draftPicks.Remove(pick);
                    to.draftPicks.Add(pick);
                    break;
            }
        }
    }

    private static void Refill(Team team)
    {
        if (!team.isComputer)
            return;
        team.SignFreeAgents();
        team.FillMinimumReqs(false);
        team.UpdateCapSpace();
        team.UpdatePlays();
    }
}
