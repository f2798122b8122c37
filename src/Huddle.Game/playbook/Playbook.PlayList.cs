/*
 * Builds the play list of the side chosen by playTabOffense, spread over frames. PlayList removes
 * the old rows, then for each play makes a row with PlayRow, hands the play to its PlayPanel so a
 * tap can load it, and draws one player image a frame. MarkIfMissing paints players who left the
 * roster, and one such player is enough to show the row's unusable marker.
 */
using System.Collections;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

public sealed partial class Playbook
{
    private const string PlayListMarker = "PlayPanelPos";
    private static readonly Color Transparent = new(0f, 0f, 0f, 0f);

    // One row per play of the shown side, one player image a frame and a frame after each row.
    private IEnumerator PlayList()
    {
        var content = PlaysContent;
        foreach (var child in content.Children)
        {
            // The marker is a fixed child of the list and not a row, so it stays.
            if (child.Name != PlayListMarker)
                child.Destroy();
        }
        var players = userTeam.players;
        if (playTabOffense)
        {
            // A copy, because plays may be saved or deleted between frames; i still matches the
            // book's index as it was when the walk began, which PlayRow compares with
            // indexOfOriginal.
            var plays = userTeam.OffensivePlays.ToList();
            for (int i = 0; i < plays.Count; i++)
            {
                var play = plays[i];
                var row = PlayRow(content, i, play.PlayType.ToUpperInvariant(), play.timesRun, play.totalYards);
                row.GetComponent<PlayPanel>()!.OPlay = play;
                bool usable = true;
                int image = PlayPanel.FirstImage;
                foreach (var (player, instructions) in play.Instructions.ToList())
                {
                    // Images are consecutive children from FirstImage: five players take 3 to 7,
                    // and child 8 is the unusable marker.
                    var e = row.GetChild(image++);
                    PlayDiagram.Offense(e, RowLine(row), PlaybookTemplates.PlayRowUnit, instructions, play.ElligibleReceivers.Contains(player));
                    // The &= evaluates the call even when usable is already false, so every
                    // missing player gets painted, not just the first. It follows the drawing so
                    // that this paint comes last.
                    usable &= MarkIfMissing(e, player, players);
                    yield return null;
                }
                row.GetChild(PlayPanel.UnusableMarker).SetActive(!usable);
                yield return null;
            }
        }
        else
        {
            var plays = userTeam.DefensivePlays.ToList();
            for (int i = 0; i < plays.Count; i++)
            {
                var play = plays[i];
                var row = PlayRow(content, i, "DEFENSE", play.timesRun, play.totalYards);
                row.GetComponent<PlayPanel>()!.DPlay = play;
                bool usable = true;
                int image = PlayPanel.FirstImage;
                foreach (var (player, instructions) in play.Instructions.ToList())
                {
                    var line = RowLine(row);
                    var p = line.Transform.LocalPosition;
                    // Defence rows need the line at their own height before the diagram is drawn
                    // against it.
                    line.Transform.LocalPosition = new Vector3(p.x, PlaybookTemplates.DefenseDiagramLine, p.z);
                    var e = row.GetChild(image++);
                    PlayDiagram.Defense(e, line, PlaybookTemplates.PlayRowUnit, instructions);
                    usable &= MarkIfMissing(e, player, players);
                    yield return null;
                }
                row.GetChild(PlayPanel.UnusableMarker).SetActive(!usable);
                yield return null;
            }
        }
    }

    /// <summary>The average gain a run, rounded half to even, as the row shows it.</summary>
    public static string YardsPerPlay(float totalYards, int timesRun) => Mathx.RoundToInt(totalYards / timesRun) + "yd/play";

    private Entity PlayRow(Entity content, int index, string type, int timesRun, float totalYards)
    {
        var row = Engine.Templates.Instantiate(PlaybookNames.PlayPanel, content);
        row.Tag = PlaybookNames.PlayPanel;
        // Rows other than the one being edited get a fully transparent glow.
        SetGlow(row, index == indexOfOriginal ? userTeam.secondary : Transparent);
        SetRowText(row, "Type", type);
        // Keeps zero out of the division; a play never run leaves the text untouched. 25 yards in
        // 10 runs is 2.5 and shows "2yd/play", while 35 in 10 shows "4yd/play".
        if (timesRun > 0)
            SetRowText(row, "Stats", YardsPerPlay(totalYards, timesRun));
        return row;
    }

    private static Entity RowLine(Entity row) => row.FindChild("LOS")!;

    private static bool MarkIfMissing(Entity image, IPlayer player, List<IPlayer> roster)
    {
        if (roster.Contains(player))
            return true;
        PlayDiagram.Paint(image, PlayDiagram.Missing);
        return false;
    }

    internal static void SetRowText(Entity row, string child, string content)
    {
        if (row.FindChild(child)?.GetComponent<Text>() is { } text)
            text.Content = content;
    }
}
