using Huddle.Game.Leagues;
using Huddle.Game.Model;

namespace Huddle.Game.Playbooks;

/// <summary>
/// What the playbook panel needs of the screen it sits on (the home screen's controller, on the
/// same object as <see cref="Playbook"/>): the league in play, the user's team, the autosave
/// flag and the info bar.
/// </summary>
public interface IPlaybookHost
{
    League league { get; }

    Team userTeam { get; }

    /// <summary>When set, the host saves the league the next time its home panel shows.</summary>
    bool needToSave { get; set; }

    /// <summary>The pop-up the host's tutorials show in; the panel's first-visit tutorials use it too.</summary>
    Huddle.Platform.Scenes.Entity? tutorialPopUp { get; }

    /// <summary>Refreshes the team overall, record, cap space and coins of the top bar.</summary>
    void UpdateInfoBar();
}
