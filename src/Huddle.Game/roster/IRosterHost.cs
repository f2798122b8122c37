using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Roster;

/// <summary>
/// What the roster rows and the trade screen need of the screen they sit on (the home screen's
/// controller on "Code"): the league, the user's team, the roster panel and the top bar.
/// </summary>
public interface IRosterHost
{
    League league { get; }

    Team userTeam { get; }

    /// <summary>The roster panel, whose "Rosters" holds the card and the cut/sign button.</summary>
    Entity rosters { get; }

    /// <summary>Refreshes the team overall, record, cap space and coins of the top bar.</summary>
    void UpdateInfoBar();

    /// <summary>The host on the scene's "Code", or null.</summary>
    static IRosterHost? Find(Scene scene)
    {
        if (scene.Find(RosterNames.Code) is not { } code)
            return null;
        foreach (var c in code.Components)
        {
            if (c is IRosterHost host)
                return host;
        }
        return null;
    }
}
