/*
 * Lists the roster players who can still be added to the board. StartRosterList stores the side,
 * removes rows by tag and starts RosterList, which adds matching players a frame at a time;
 * AddRosterRow sets the tag that the next removal looks for.
 */
using System.Collections;
using Huddle.Game.Model;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

public sealed partial class Playbook
{
    private const string RosterListSequence = "RosterList";
    private const string PlayListSequence = "PlayList";

    /// <summary>Rebuilds the roster list for "offense" or "defense", one roster player per frame.</summary>
    private void StartRosterList(string type)
    {
        tempTypeupl = type;
        foreach (var row in Scene.FindAllWithTag(PlaybookNames.RosterRow))
            row.Destroy();
        StartSequence(RosterListSequence, RosterList());
    }

    /// <summary>Rebuilds the play list of the shown side.</summary>
    public void UpdatePlayList() => StartSequence(PlayListSequence, PlayList());

    private IEnumerator RosterList()
    {
        // Copied once, so a later change of the field cannot switch sides mid-walk.
        string type = tempTypeupl;
        if (type is not (PlaybookNames.Offense or PlaybookNames.Defense))
            yield break;
        var content = PlayersContent;
        foreach (var player in userTeam.players.ToArray())
        {
            bool defender = player.Type is "db" or "dl";
            // Both sides of the comparison must agree: for "offense" a "qb" gives false == false
            // and is listed, a "dl" gives true == false and is skipped.
            if (defender == (type == PlaybookNames.Defense) && !PlayersInPlay.Contains(player))
                AddRosterRow(content, player);
            yield return null;
        }
    }

    private void AddRosterRow(Huddle.Platform.Scenes.Entity content, IPlayer player)
    {
        var row = Engine.Templates.Instantiate(PlaybookNames.RosterRow, content);
        row.Tag = PlaybookNames.RosterRow;
        row.GetComponent<PlaybookRosterPanel>()!.Player = player;
        if (row.FindChild(PlaybookNames.Text)?.GetComponent<Text>() is { } text)
            text.Content = Code(player) + " - (" + (int)player.Overall + ") " + player.Name;
    }
}
