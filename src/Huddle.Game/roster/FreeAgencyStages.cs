using Huddle.Game.Leagues;
using Huddle.Game.Model;

namespace Huddle.Game.Roster;

/// <summary>
/// Free agency without a scene: the league's off-season steps in their fixed order and every
/// move the user can make between them. The screen drives it from its buttons and the
/// headless season driver from its script, so both follow one set of rules. Each stage change
/// happens once; a move made at the wrong stage, or on a player no longer to be had, changes
/// nothing.
/// </summary>
public sealed class FreeAgencyStages
{
    private static readonly OverallComp overallComp = new();

    private FreeAgencyStages(League league, Team user)
    {
        League = league;
        User = user;
    }

    public League League { get; }

    public Team User { get; }

    /// <summary>The user's players who retired this year, best first.</summary>
    public List<IPlayer> RetiredPlayers { get; } = new();

    /// <summary>The user's players whose contracts ran out and who are neither re-signed nor let go yet, best first.</summary>
    public List<IPlayer> PlayersToReSign { get; } = new();

    public FreeAgencyStage Stage { get; private set; } = FreeAgencyStage.Notice;

    /// <summary>
    /// The opening: the year advanced, this year's retirees of every team and of the free
    /// agents gathered, the user's retirees off the roster, and the user's expiring players listed.
    /// Computer teams keep their retirees until they re-sign.
    /// </summary>
    public static FreeAgencyStages Open(League league, Team user)
    {
        league.AdvanceToFreeAgency();
        var stages = new FreeAgencyStages(league, user);
        foreach (var p in user.players)
        {
            if (p.Retired)
                stages.RetiredPlayers.Add(p);
            else if (user.pendingPlayers.Contains(p))
                stages.PlayersToReSign.Add(p);
        }
        foreach (var team in league.teams)
        {
            foreach (var p in team.players)
                GatherRetired(league, p);
        }
        foreach (var p in league.freeAgents)
            GatherRetired(league, p);
        foreach (var p in league.retiredPlayers)
        {
            league.freeAgents.Remove(p);
            league.activePlayers.Remove(p);
        }
        foreach (var p in stages.RetiredPlayers)
            user.RemovePlayer(p);
        stages.PlayersToReSign.Sort(overallComp);
        stages.RetiredPlayers.Sort(overallComp);
        return stages;
    }

    /// <summary>Whether the player's salary fits the user's cap space (a salary equal to it fits).</summary>
    public bool Fits(IPlayer p) => User.CapSpace - Salary(p) >= 0f;

    /// <summary>Closes the notice and opens the re-signing step; false when it was closed before.</summary>
    public bool CloseNotice()
    {
        if (Stage != FreeAgencyStage.Notice)
            return false;
        Stage = FreeAgencyStage.ReSigning;
        return true;
    }

    /// <summary>Re-signs a player still waiting, at the contract he asks for, when it fits the cap.</summary>
    public SigningOutcome ReSign(IPlayer p)
    {
        if (Stage != FreeAgencyStage.ReSigning || !PlayersToReSign.Contains(p))
            return SigningOutcome.NotAvailable;
        if (!Fits(p))
            return SigningOutcome.NoCapSpace;
        PlayersToReSign.Remove(p);
        User.pendingPlayers.Remove(p);
        User.UpdateCapSpace();
        return SigningOutcome.Signed;
    }

    /// <summary>
    /// Ends re-signing, once: the players left go to the free agents with their asking
    /// contracts, then the computer teams re-sign theirs and a share of them, set by the
    /// difficulty, signs free agents before the user can.
    /// </summary>
    public bool FinishReSigning()
    {
        if (Stage != FreeAgencyStage.ReSigning)
            return false;
        Stage = FreeAgencyStage.FreeAgents;
        foreach (var p in PlayersToReSign)
        {
            User.RemovePlayer(p);
            League.freeAgents.Add(p);
        }
        PlayersToReSign.Clear();
        User.pendingPlayers.Clear();
        League.CompleteReSigning(1);
        League.CompleteFASigning(1);
        return true;
    }

    /// <summary>The free agents best first, without the retired: the order the free-agent cards show.</summary>
    public void TidyFreeAgents()
    {
        League.freeAgents.Sort(overallComp);
        League.freeAgents.RemoveAll(League.retiredPlayers.Contains);
    }

    /// <summary>Signs a free agent still in the pool and not retired, at his asking contract, when it fits the cap.</summary>
    public SigningOutcome Sign(IPlayer p)
    {
        if (Stage != FreeAgencyStage.FreeAgents || p.Retired || !League.freeAgents.Contains(p))
            return SigningOutcome.NotAvailable;
        if (!Fits(p))
            return SigningOutcome.NoCapSpace;
        League.freeAgents.Remove(p);
        User.AddPlayer(p);
        return SigningOutcome.Signed;
    }

    /// <summary>
    /// Cuts a player under contract with the user's team to the free agents with his current
    /// contract; false for anyone else (gone already, or still waiting to be re-signed).
    /// </summary>
    public bool Cut(IPlayer p)
    {
        if (Stage is not (FreeAgencyStage.ReSigning or FreeAgencyStage.FreeAgents))
            return false;
        if (!User.players.Contains(p) || User.pendingPlayers.Contains(p))
            return false;
        User.RemovePlayer(p);
        League.freeAgents.Add(p);
        return true;
    }

    /// <summary>Ends free agency, once: every computer team signs free agents; the draft comes next.</summary>
    public bool Finish()
    {
        if (Stage != FreeAgencyStage.FreeAgents)
            return false;
        Stage = FreeAgencyStage.Leaving;
        League.CompleteFASigning(0);
        return true;
    }

    private static float Salary(IPlayer p) => p.Contract?.MoneyPerYear() ?? 0f;

    private static void GatherRetired(League league, IPlayer p)
    {
        if (p.Retired && !league.retiredPlayers.Contains(p))
            league.retiredPlayers.Add(p);
    }
}
