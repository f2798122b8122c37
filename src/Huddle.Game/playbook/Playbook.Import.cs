/*
 * Fills the import menu with the plays of defaultTeam and loads a chosen one as a new play.
 * ImportPlay starts one FillGrid sequence per side, and each cell's panel holds its play.
 * ToggleSelectedImport keeps the choice in selectedImportO or selectedImportD, never both.
 * ImportButton loads it and closes through CancelImport, which stops the fills, empties the grids
 * and drops the choice. Each grid's marker child fixes where cells go and has to outlive every
 * emptying.
 */
using System.Collections;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

public sealed partial class Playbook
{
    /// <summary>Cells of the import grids: three columns, this far apart across and down.</summary>
    public const int ImportColumns = 3;
    public static readonly Vector2 ImportCellStep = new(240f, 200f);

    /// <summary>
    /// Separate names let the two grids fill at the same time.
    /// </summary>
    private const string OffenseImportSequence = "ImportOffense";
    private const string DefenseImportSequence = "ImportDefense";

    private Entity ImportMenu => PlaybookUI.FindChild(PlaybookNames.ImportPlayMenu)!;

    /// <summary>Opens the import menu and fills both grids side by side, one player image a frame.</summary>
    public void ImportPlay()
    {
        PlaybookSounds.Button(Scene);
        ImportMenu.SetActive(true);
        EmptyGrids();
        // A repeated tap can find earlier fills still running; left alone, they would add their
        // cells beside the new ones.
        StopSequence(OffenseImportSequence);
        StopSequence(DefenseImportSequence);
        StartSequence(OffenseImportSequence, FillGrid(defense: false));
        StartSequence(DefenseImportSequence, FillGrid(defense: true));
    }

    /// <summary>Makes the cell the one selection across both grids.</summary>
    public void ToggleSelectedImport(Entity panel, OPlay? oPlay, DPlay? dPlay)
    {
        // An offensive play wins if both are given, which keeps at most one field set.
        selectedImportO = oPlay;
        if (oPlay is null)
            selectedImportD = dPlay;
        else
            selectedImportD = null;
        // Both grids are cleared because the previous choice may lie in the other one; the chosen
        // cell is lit only afterwards.
        foreach (var grid in Grids())
        {
            foreach (var cell in grid.Children)
            {
                if (cell.Name != PlaybookNames.ImportPlayPanelPos)
                    SetGlow(cell, deselected);
            }
        }
        SetGlow(panel, selected);
    }

    /// <summary>Loads the chosen play onto the board as a new play, whatever lists hold it, and closes the menu.</summary>
    public void ImportButton()
    {
        PlaybookSounds.Button(Scene);
        StopSequence(OffenseImportSequence);
        StopSequence(DefenseImportSequence);
        // With asNew the load leaves indexOfOriginal at -1, so a save appends to the user's book.
        // With nothing chosen the method returns and the menu stays open.
        if (selectedImportO is { } o)
            LoadOPlay(o, asNew: true);
        else if (selectedImportD is { } d)
            LoadDPlay(d, asNew: true);
        else
            return;
        CancelImport();
    }

    public void CancelImport()
    {
        PlaybookSounds.Button(Scene);
        StopSequence(OffenseImportSequence);
        StopSequence(DefenseImportSequence);
        ImportMenu.SetActive(false);
        EmptyGrids();
        selectedImportO = null;
        selectedImportD = null;
    }

    private IEnumerable<Entity> Grids()
    {
        if (ImportMenu.Find(PlaybookNames.OffenseGrid) is { } o)
            yield return o;
        if (ImportMenu.Find(PlaybookNames.DefenseGrid) is { } d)
            yield return d;
    }

    private void EmptyGrids()
    {
        foreach (var grid in Grids())
        {
            foreach (var cell in grid.Children)
            {
                // The marker stays, since FillGrid reads its position and gives up without it.
                if (cell.Name != PlaybookNames.ImportPlayPanelPos)
                    cell.Destroy();
            }
        }
    }

    private IEnumerator FillGrid(bool defense)
    {
        var grid = ImportMenu.Find(defense ? PlaybookNames.DefenseGrid : PlaybookNames.OffenseGrid);
        var marker = grid?.FindChild(PlaybookNames.ImportPlayPanelPos);
        if (grid is null || marker is null)
            yield break;
        int count = defense ? defaultTeam.DefensivePlays.Count : defaultTeam.OffensivePlays.Count;
        // Rounds the row count up: 7 plays give (7 + 2) / 3 = 3 rows, so a height of 600.
        RectTransform.Of(grid).SetHeight(ImportCellStep.y * ((count + ImportColumns - 1) / ImportColumns));
        for (int c = 0; c < count; c++)
        {
            // The list may have shrunk since the last frame, so the index is checked against its
            // present count.
            if (c >= (defense ? defaultTeam.DefensivePlays.Count : defaultTeam.OffensivePlays.Count))
                yield break;
            var cell = Engine.Templates.Instantiate(PlaybookNames.ImportPlayPanel, grid);
            var rt = RectTransform.Of(cell);
            // Pivot in the middle, where the cell's diagram is measured from.
            var size = PlaybookTemplates.ImportCellSize;
            // Column is the remainder and row the quotient: c = 4 gives column 1, row 1, so 240
            // right of the marker and 200 below it. That is the cell's top left corner; half the
            // size is then added to reach its middle.
            var corner = RectTransform.Of(marker).AnchoredPosition + new Vector2(ImportCellStep.x * (c % ImportColumns), -ImportCellStep.y * (c / ImportColumns));
            rt.Place(new Vector2(0f, 1f), corner + new Vector2(size.x / 2f, -size.y / 2f), size, new Vector2(0.5f, 0.5f));
            var panel = cell.GetComponent<ImportPlayPanel>()!;
            var line = cell.FindChild("LOS")!;
            int image = ImportPlayPanel.FirstImage;
            if (defense)
            {
                var play = defaultTeam.DefensivePlays[c];
                panel.DPlay = play;
                SetRowText(cell, "Type", "DEFENSE");
                // The walk pauses between players, so it runs over a copy; a change to the
                // instructions meanwhile would break a live enumeration.
                foreach (var (_, instructions) in play.Instructions.ToList())
                {
                    var p = line.Transform.LocalPosition;
                    // The line takes its defensive height before the diagram is drawn against it;
                    // repeating this for each player changes nothing.
                    line.Transform.LocalPosition = new Vector3(p.x, PlaybookTemplates.DefenseDiagramLine, p.z);
                    PlayDiagram.Defense(cell.GetChild(image++), line, PlaybookTemplates.ImportCellUnit, instructions);
                    yield return null;
                }
            }
            else
            {
                var play = defaultTeam.OffensivePlays[c];
                panel.OPlay = play;
                SetRowText(cell, "Type", play.PlayType.ToUpperInvariant());
                foreach (var (player, instructions) in play.Instructions.ToList())
                {
                    PlayDiagram.Offense(cell.GetChild(image++), line, PlaybookTemplates.ImportCellUnit, instructions, play.ElligibleReceivers.Contains(player));
                    yield return null;
                }
            }
        }
    }
}
