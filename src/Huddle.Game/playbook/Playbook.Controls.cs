/*
 * Handles the panel's tabs, edit buttons and new-play menu. Edit buttons go through EditButton,
 * which lights the tapped one and stores its mode in EditMode; the menu's type buttons go through
 * ChooseNewPlay, which writes playType for CreatePlay to use. ClearPlay is the shared reset:
 * opening the panel, creating, loading and deleting a play pass through it, and it sets
 * indexOfOriginal to -1, meaning the board belongs to no play of the book. Callers hide the editor
 * buttons first and then show those their side needs.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

public sealed partial class Playbook
{
    /// <summary>Resets the panel as it opens: offence tab, menus closed, an empty board, no roster rows.</summary>
    public void ResetToDefault()
    {
        SeeOffensivePlays();
        NewPlayMenu.SetActive(false);
        // The offer appears only while it is unanswered and some play names a player missing from
        // the roster.
        autoFillMenu.SetActive(!askedToAutoFill && HasMissingPlayers());
        ClearPlay();
        DeselectButtons();
        InactivateEditorButtons();
        foreach (var row in Scene.FindAllWithTag(PlaybookNames.RosterRow))
            row.Destroy();
        foreach (var child in PlayersContent.Children)
        {
            // The match is case-sensitive: a child with lowercase "pos" in its name stays.
            if (!child.Name.Contains("pos", StringComparison.Ordinal))
                child.Destroy();
        }
    }

    public void SeeOffensivePlays() => SeePlays(true);

    public void SeeDefensivePlays() => SeePlays(false);

    /// <summary>Empties the board: tokens, zones, lists, the edit mode and the play's index.</summary>
    public void ClearPlay()
    {
        // The board a save was reading is gone: that save must not finish.
        StopSequence(SaveSequence);
        ClearBoard();
        DeselectButtons();
        PlayersInPlay.Clear();
        ElligibleReceivers.Clear();
        // Set before the list is rebuilt, because PlayRow lights the row whose index equals it; -1
        // matches no row and makes a save append.
        indexOfOriginal = -1;
        UpdatePlayList();
    }

    public void DeselectButtons()
    {
        foreach (var button in EditButtons())
            SetGlow(button, deselected);
        EditMode = PlaybookNames.Move;
    }

    public void InactivateEditorButtons()
    {
        // Hides the line's handle too, so a caller that needs it must show it again afterwards.
        foreach (var button in (Entity[])[SetManButton, SetZoneButton, DrawRoutesButton, SaveButton, DeleteButton, SetElligibleButton, SetRBButton, losAdjuster])
            button.SetActive(false);
    }

    public void DrawRoutes() => EditButton(DrawRoutesButton, PlaybookNames.DrawRoutes);

    public void SetElligible() => EditButton(SetElligibleButton, PlaybookNames.SetElligible);

    public void SetRunningBack() => EditButton(SetRBButton, PlaybookNames.SetRb);

    public void SetMan() => EditButton(SetManButton, PlaybookNames.SetMan, "DefensiveRoles");

    public void SetZone() => EditButton(SetZoneButton, PlaybookNames.SetZone, "DefensiveRoles");

    public void NewPlay()
    {
        PlaybookSounds.Button(Scene);
        NewPlayMenu.SetActive(true);
        NewPlayMenu.GetComponent<MoveOnStart>()?.StartMove();
        DeselectNewPlayButtons();
        SetGlow(PassButton, selected);
        // Kept for XNewPlay: playType also describes the play still on the board, which a save
        // reads after the menu is dismissed.
        playType2 = playType;
        playType = "pass";
    }

    public void DeselectNewPlayButtons()
    {
        SetGlow(PassButton, deselected);
        SetGlow(RunButton, deselected);
        SetGlow(DefensePlayButton, deselected);
    }

    public void XNewPlay()
    {
        PlaybookSounds.Button(Scene);
        NewPlayMenu.SetActive(false);
        playType = playType2;
    }

    public void NewPlayPass() => ChooseNewPlay(PassButton, "pass");

    public void NewPlayRun() => ChooseNewPlay(RunButton, "run");

    public void NewPlayDefense() => ChooseNewPlay(DefensePlayButton, "defense");

    /// <summary>Opens an empty board for a play of the chosen type.</summary>
    public void CreatePlay()
    {
        PlaybookSounds.Button(Scene);
        ClearPlay();
        NewPlayMenu.SetActive(false);
        // Both "pass" and "run" count as offence here; they differ only in playType, which the
        // validity check reads.
        bool defense = playType == "defense";
        UpdatePlayersList(defense ? PlaybookNames.Defense : PlaybookNames.Offense);
        InactivateEditorButtons();
        ShowRoleButtons(defense);
        // Must follow InactivateEditorButtons, which would hide the handle that this call shows.
        SetLineOfScrimmage(BoardGeometry.LineHeight(defense));
        DrawRoutesButton.SetActive(true);
        SaveButton.SetActive(true);
        DeleteButton.SetActive(true);
        indexOfOriginal = -1;
        UpdatePlayList();
        if (!PlaybookTutorials.OfferOnHost(this, "NewPlay") && Host is { } host)
            host.needToSave = true;
    }

    /// <summary>Puts the line of scrimmage at a local height of the board and brings its handle along, shown.</summary>
    internal void SetLineOfScrimmage(float localY)
    {
        var t = LineOfScrimmage.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.x, localY, p.z);
        var h = losAdjuster.Transform;
        // Copies the world height after the line has moved, so the handle lines up even if it has
        // a different parent.
        h.Position = new Vector3(h.Position.x, t.Position.y, h.Position.z);
        losAdjuster.SetActive(true);
    }

    /// <summary>True when some play of the user's team names a player who is no longer on the roster.</summary>
    private bool HasMissingPlayers()
    {
        // Uses the same roster test as LoadToken and MarkIfMissing, so the offer agrees with the
        // marks on tokens and rows.
        foreach (var play in userTeam.OffensivePlays)
        {
            foreach (var (player, _) in play.Instructions)
            {
                if (!userTeam.players.Contains(player))
                    return true;
            }
        }
        foreach (var play in userTeam.DefensivePlays)
        {
            foreach (var (player, _) in play.Instructions)
            {
                if (!userTeam.players.Contains(player))
                    return true;
            }
        }
        return false;
    }

    private void SeePlays(bool offense)
    {
        PlaybookSounds.Button(Scene);
        // Set before UpdatePlayList, since PlayList reads it to pick the side.
        playTabOffense = offense;
        SetGlow(offenseTab, offense ? selected : deselected);
        SetGlow(defenseTab, offense ? deselected : selected);
        UpdatePlayList();
    }

    private void EditButton(Entity button, string mode, string? tutorial = null)
    {
        PlaybookSounds.Button(Scene);
        // Read before DeselectButtons, which resets EditMode to Move. A second tap on SetMan
        // therefore finds wasSet true and ends in Move with no glow, while a tap on SetZone
        // switches modes.
        bool wasSet = EditMode == mode;
        DeselectButtons();
        if (wasSet)
            return;
        SetGlow(button, selected);
        EditMode = mode;
        if (tutorial is not null)
            PlaybookTutorials.OfferOnCanvas(Scene, tutorial);
    }

    private void ChooseNewPlay(Entity button, string type)
    {
        PlaybookSounds.Button(Scene);
        DeselectNewPlayButtons();
        SetGlow(button, selected);
        playType = type;
    }

    /// <summary>
    /// Only the buttons that stand for a mode; save and delete act at once and never glow.
    /// </summary>
    private Entity[] EditButtons() => [DrawRoutesButton, SetManButton, SetZoneButton, SetElligibleButton, SetRBButton];

    internal static void SetGlow(Entity button, Color color)
    {
        // An entity without a glow child or image is passed over.
        if (button.FindChild(PlaybookNames.Glow)?.GetComponent<Image>() is { } glow)
            glow.Color = color;
    }

    /// <summary>The position code in capitals, as the tokens, rows and cards show it.</summary>
    internal static string Code(IPlayer p) => p.Type.ToUpperInvariant();

    /// <summary>The token's label: the overall as a whole number and the name without its first three characters.</summary>
    internal static string TokenLabel(IPlayer p) => (int)p.Overall + " " + (p.Name.Length > 3 ? p.Name[3..] : "");
}
