using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

public sealed partial class PlayMaker
{
    /// <summary>The new-play menu closed, an empty board, the edit buttons back to "move" and the role buttons hidden.</summary>
    public void ResetToDefault()
    {
        NewPlayMenu.SetActive(false);
        ClearPlay();
        DeselectButtons();
        InactivateEditorButtons();
    }

    public void SeeOffensivePlays() => SeePlays(true);

    public void SeeDefensivePlays() => SeePlays(false);

    /// <summary>Empties the board, the lists and the edit mode; the play list stays as it is.</summary>
    public void ClearPlay()
    {
        ClearBoard();
        DeselectButtons();
        PlayersInPlay.Clear();
        ElligibleReceivers.Clear();
        indexOfOriginal = -1;
    }

    public void DeselectButtons()
    {
        foreach (var button in (Entity[])[DrawRoutesButton, SetElligibleButton, SetRBButton, SetManButton, SetZoneButton])
            Paint(button, deselected);
        EditMode = PlaybookNames.Move;
    }

    /// <summary>Hides the man, zone, eligible and runner buttons; the route button stays.</summary>
    public void InactivateEditorButtons()
    {
        foreach (var button in (Entity[])[SetManButton, SetZoneButton, SetElligibleButton, SetRBButton])
            button.SetActive(false);
    }

    public void DrawRoutes() => EditButton(DrawRoutesButton, PlaybookNames.DrawRoutes);

    public void SetElligible() => EditButton(SetElligibleButton, PlaybookNames.SetElligible);

    public void SetRunningBack() => EditButton(SetRBButton, PlaybookNames.SetRb);

    public void SetMan() => EditButton(SetManButton, PlaybookNames.SetMan);

    public void SetZone() => EditButton(SetZoneButton, PlaybookNames.SetZone);

    /// <summary>Opens the new-play menu with "pass" chosen.</summary>
    public void NewPlay()
    {
        NewPlayMenu.SetActive(true);
        DeselectNewPlayButtons();
        Paint(PassButton, selected);
        playType = "pass";
    }

    public void DeselectNewPlayButtons()
    {
        foreach (var button in (Entity[])[PassButton, RunButton, DefensePlayButton])
            Paint(button, deselected);
    }

    public void NewPlayPass() => ChooseNewPlay(PassButton, "pass");

    public void NewPlayRun() => ChooseNewPlay(RunButton, "run");

    public void NewPlayDefense() => ChooseNewPlay(DefensePlayButton, PlaybookNames.Defense);

    /// <summary>An empty board for a play of the chosen type, with its template players.</summary>
    public void CreatePlay()
    {
        ClearPlay();
        NewPlayMenu.SetActive(false);
        SetUpBoard(playType == PlaybookNames.Defense);
        indexOfOriginal = -1;
        // The field shows a loaded play's tags; a new play starts without.
        TagsField.Text = "";
    }

    // The roster list, the role buttons and the line for an offensive or a defensive play.
    private void SetUpBoard(bool defense)
    {
        UpdatePlayersList(defense ? PlaybookNames.Defense : PlaybookNames.Offense);
        InactivateEditorButtons();
        ShowRoleButtons(defense);
        var t = LineOfScrimmage.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.x, BoardGeometry.LineHeight(defense), p.z);
    }

    /// <summary>
    /// Fresh template players of the tool's team, one row each: "qb", "ol", "wr", "rb" for the
    /// offence, "dl", "db" for the defence. Rebuilt after every drop, so a position can be
    /// dragged onto the board any number of times.
    /// </summary>
    public override void UpdatePlayersList(string type)
    {
        foreach (var row in Scene.FindAllWithTag(PlaybookNames.RosterRow))
            row.Destroy();
        IPlayer[] players = type switch
        {
            PlaybookNames.Offense => [new Quarterback(defaultTeam), new OLineman(defaultTeam), new WideReceiver(defaultTeam), new Runningback(defaultTeam)],
            PlaybookNames.Defense => [new DLineman(defaultTeam), new DefensiveBack(defaultTeam)],
            _ => [],
        };
        foreach (var player in players)
        {
            var row = Engine.Templates.Instantiate(PlayMakerNames.RosterRow, PlayersContent);
            row.Tag = PlaybookNames.RosterRow;
            row.GetComponent<PlayMakerRosterPanel>()!.Player = player;
            Playbook.SetRowText(row, PlaybookNames.Text, Playbook.Code(player));
        }
    }

    private void SeePlays(bool offense)
    {
        playTabOffense = offense;
        Paint(offenseTab, offense ? selected : deselected);
        Paint(defenseTab, offense ? deselected : selected);
        UpdatePlayList();
    }

    private void EditButton(Entity button, string mode)
    {
        bool wasSet = EditMode == mode;
        DeselectButtons();
        if (wasSet)
            return;
        Paint(button, selected);
        EditMode = mode;
    }

    private void ChooseNewPlay(Entity button, string type)
    {
        DeselectNewPlayButtons();
        Paint(button, selected);
        playType = type;
    }

    // The tool's buttons show their state on their own image.
    private static void Paint(Entity button, Color color)
    {
        if (button.GetComponent<Image>() is { } image)
            image.Color = color;
    }
}
