using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Roster;

namespace Huddle.Scripted;

public sealed partial class SeasonDriver
{
    /// <summary>The user's roster wish per position (qb, wr, rb, ol, dl, db) when signing free agents.</summary>
    private static readonly (string Type, int Count)[] UserWanted = [("qb", 1), ("wr", 2), ("rb", 1), ("ol", 2), ("dl", 3), ("db", 3)];

    /// <summary>
    /// The free-agency screen from opening to leaving, through the game's own stages: the
    /// opening, the user re-signing whoever fits the cap, the computer rounds, the user signing
    /// free agents for thin positions, and the last computer round.
    /// </summary>
    public void RunFreeAgency(League league)
    {
        var stages = FreeAgencyStages.Open(league, UserTeam(league));
        stages.CloseNotice();
        foreach (var p in stages.PlayersToReSign.ToList())
            stages.ReSign(p);

        var capBefore = league.teams.ToDictionary(t => t, t => t.CapSpace);
        stages.FinishReSigning();
        stages.TidyFreeAgents();
        SignForUser(stages);
        stages.Finish();
        CheckSigningRounds(league, capBefore);
    }

    /// <summary>
    /// The computer's own moves respect the cap: a team within it stays within it, and a team
    /// over it (the draft adds rookies regardless) gets no further over.
    /// </summary>
    private void CheckSigningRounds(League league, Dictionary<Team, float> capBefore)
    {
        foreach (var team in league.teams)
        {
            if (!team.isComputer)
                continue;
            team.UpdateCapSpace();
            if (team.CapSpace < 0f && team.CapSpace < capBefore[team] - 0.001f)
                Violations.Add("year " + league.Year + ": " + team.Name + " signed itself to " + team.CapSpace.ToString("0.0") + " of cap space from " + capBefore[team].ToString("0.0"));
        }
    }

    /// <summary>The user takes the best free agent that fits the cap at each position below its wish.</summary>
    private static void SignForUser(FreeAgencyStages stages)
    {
        var user = stages.User;
        foreach (var (type, wanted) in UserWanted)
        {
            while (user.players.Count(p => p.Type == type) < wanted)
            {
                var pick = stages.League.freeAgents
                    .Where(p => p.Type == type && stages.Fits(p))
                    .OrderByDescending(p => p.Overall)
                    .FirstOrDefault();
                if (pick is null || stages.Sign(pick) != SigningOutcome.Signed)
                    break;
            }
        }
    }

    /// <summary>
    /// The draft screen from opening to leaving: the new year, the draft order from the final
    /// standings and the playoff order, the class, 48 picks by the computer's rule for every
    /// team, the end of the draft and the first home screen of the season.
    /// </summary>
    public void RunDraft(League league)
    {
        var order = Draft.OpenYear(league);

        for (int i = 0; i < order.Picks.Count; i++)
        {
            var holder = league.teams[order.HolderOf(i)];
            var prospect = league.ChooseDraftProspect(holder);
            if (prospect is null)
                break;
            holder.AddPlayer(prospect);
            league.draftClass.Remove(prospect);
        }

        league.EndDraft();
        // The user's roster is the user's to fill; a playable minimum keeps the soak honest.
        UserTeam(league).FillMinimumReqs(true);
        RunTradeRound(league, TradeRoundKind.AfterDraft);
        AfterDraft?.Invoke(league);
    }
}
