using Huddle.Game.Leagues;
using Huddle.Platform.Core;

namespace Huddle.Game.Playbooks;

public sealed partial class Playbook
{
    private const int FirstPlaybookPlays = 3;

    /// <summary>
    /// The panel's start-up, on every start of the host screen: the screen factor, the working
    /// lists, the league and the user's team, the play bank, the reset, the computer teams'
    /// playbooks, a first playbook for a user with an empty book in the first season, the info bar.
    /// </summary>
    public void Startt()
    {
        scaledX = CurrentScaledX();
        ElligibleReceivers = new();
        PlayersInPlay = new();
        EditMode = PlaybookNames.Move;

        var host = Host ?? throw new InvalidOperationException("The playbook panel needs its host on the same object.");
        league = host.league;
        userTeam = host.userTeam;

        deselected = new Color(0f, 0f, 0f, 0f);
        selected = userTeam.primary;

        defaultLeague = new League(1);
        defaultTeam = defaultLeague.teams[0];
        (defaultOPlays, defaultDPlays) = PlayBank.Prepare(league, userTeam, defaultTeam);

        ResetToDefault();

        foreach (var team in league.teams)
        {
            if (team.isComputer)
                team.UpdatePlays();
        }
        if (league.Year == 1 && userTeam.OffensivePlays.Count == 0 && userTeam.DefensivePlays.Count == 0)
            league.teams.Find(t => !t.isComputer)?.GeneratePlaybookForPlayer(FirstPlaybookPlays);

        host.UpdateInfoBar();
    }
}
