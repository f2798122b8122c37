using System.Collections;

namespace Huddle.Game.Playbooks;

public sealed partial class Playbook
{
    private const string PlayListMarker = "PlayPanelPos";

    // The rows and their diagrams come with the play list; until then the list is only emptied.
    private IEnumerator PlayList()
    {
        foreach (var child in PlaysContent.Children)
        {
            if (child.Name != PlayListMarker)
                child.Destroy();
        }
        yield break;
    }
}
