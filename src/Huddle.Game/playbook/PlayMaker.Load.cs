/*
 * Shows stored plays in the authoring tool, either as tokens on the board or as rows of diagrams
 * in the play list. LoadOPlay and LoadDPlay clear the board, set it up for their side and then
 * build one token per player through LoadToken. UpdatePlayList rebuilds the rows for the side
 * chosen by playTabOffense. Both loaders set indexOfOriginal and playType, which the rest of the
 * class shares.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

public sealed partial class PlayMaker
{
    /// <summary>The "Position" colours of the first, second and third receiver or runner of an offensive play.</summary>
    public static readonly Color[] ReceiverColors =
    [
        new(1f, 0f, 0f, 1f),
        new(1f, 0.92156863f, 0.015686275f, 1f),
        new(0f, 1f, 0f, 1f),
    ];

    /// <summary>Puts a bank play on the board at once; saving it replaces it in place.</summary>
    public void LoadOPlay(OPlay play)
    {
        Log.Info("O");
        ClearPlay();
        // Must come after ClearPlay, which resets the index to -1. IndexOf also gives -1 for a
        // play that is not in the list.
        indexOfOriginal = OffensivePlays.IndexOf(play);
        playType = play.PlayType;
        // Moves the line of scrimmage to this side's height. LoadToken measures from that line, so
        // the tokens have to come later.
        SetUpBoard(defense: false);
        ShowTags(play.Tags);
        int receivers = 0;
        foreach (var (player, instructions) in play.Instructions.ToList())
        {
            var token = LoadToken(player, instructions.StartPos, instructions.Route, instructions.RouteType == "continuous");
            // The bound is tested before the index advances, so a fourth receiver or runner keeps
            // the colour its token came with.
            if (player.Type is "wr" or "rb" && receivers < ReceiverColors.Length)
                token.PositionText.Color = ReceiverColors[receivers++];
            if (play.ElligibleReceivers.Contains(player))
                MarkListed(token);
        }
    }

    /// <summary>
    /// Takes the same order of steps as LoadOPlay, but gives each token its coverage in place of
    /// receiver colours and eligibility.
    /// </summary>
    public void LoadDPlay(DPlay play)
    {
        Log.Info("D");
        ClearPlay();
        indexOfOriginal = DefensivePlays.IndexOf(play);
        playType = PlaybookNames.Defense;
        SetUpBoard(defense: true);
        ShowTags(play.Tags);
        foreach (var (player, instructions) in play.Instructions.ToList())
        {
            ApplyCoverage(LoadToken(player, instructions.StartPos, instructions.Route, continuous: false), instructions);
        }
    }

    /// <summary>One row per play of the shown side, each with its diagram.</summary>
    public void UpdatePlayList()
    {
        foreach (var row in Scene.FindAllWithTag(PlaybookNames.PlayPanel))
            row.Destroy();
        var content = PlaysContent;
        if (playTabOffense)
        {
            foreach (var play in OffensivePlays)
            {
                var row = PlayRow(content, play.PlayType.ToUpperInvariant());
                row.GetComponent<PlayPanel>()!.OPlay = play;
                // Image children are filled one after another in the order of the play's
                // instructions, starting at FirstImage.
                int image = PlayPanel.FirstImage;
                foreach (var (player, instructions) in play.Instructions)
                    PlayDiagram.Offense(row.GetChild(image++), row.FindChild("LOS")!, PlaybookTemplates.PlayRowUnit, instructions, play.ElligibleReceivers.Contains(player));
            }
            return;
        }
        foreach (var play in DefensivePlays)
        {
            var row = PlayRow(content, "DEFENSE");
            row.GetComponent<PlayPanel>()!.DPlay = play;
            var line = row.FindChild("LOS")!;
            var p = line.Transform.LocalPosition;
            // The line must move before the diagrams are drawn, because PlayDiagram places each
            // image relative to the line's local position.
            line.Transform.LocalPosition = new Vector3(p.x, PlaybookTemplates.DefenseDiagramLine, p.z);
            int image = PlayPanel.FirstImage;
            foreach (var instructions in play.Instructions.Values)
                PlayDiagram.Defense(row.GetChild(image++), line, PlaybookTemplates.PlayRowUnit, instructions);
        }
    }

    private Entity PlayRow(Entity content, string type)
    {
        var row = Engine.Templates.Instantiate(PlaybookNames.PlayPanel, content);
        // UpdatePlayList finds the old rows by this tag; an untagged row would survive the next
        // refresh.
        row.Tag = PlaybookNames.PlayPanel;
        Playbook.SetRowText(row, "Type", type);
        Playbook.SetRowText(row, "Stats", "");
        return row;
    }

    // The tags go back into the field, so saving a loaded play keeps them unless they are edited.
    private void ShowTags(List<string> tags) => TagsField.Text = string.Join(' ', tags);

    // One token at its start with its dots and end marker, all at once.
    private PlayerCircle2 LoadToken(IPlayer player, Vector2 start, List<Vector2> route, bool continuous)
    {
        PlayersInPlay.Add(player);
        float s = PlayUnit();
        // Converts the start from play units to a board position, measured from the line of
        // scrimmage. The same scale goes to LoadRoute below, so start and route match.
        var at = BoardGeometry.ToBoard(LineOfScrimmage.Transform.Position, start, s);
        var e = Engine.Templates.Instantiate(PlayMakerNames.Token, at, 0f, Board);
        var token = e.GetComponent<PlayerCircle2>()!;
        token.following = false;
        // The token is handed the play's own start and route, still in play units, beside the
        // board position it stands at.
        token.loadedStart = start;
        token.loadedRoute = route;
        token.Player = player;
        // The side follows from the position code: "dl" and "db" are defence, and other codes
        // count as offence.
        token.Type = player.Type is "dl" or "db" ? PlaybookNames.Defense : PlaybookNames.Offense;
        token.PositionText.Content = Playbook.Code(player);
        token.NameText.Content = "";
        token.LoadRoute(at, route, continuous, s);
        token.DrawRouteLines();
        return token;
    }
}
