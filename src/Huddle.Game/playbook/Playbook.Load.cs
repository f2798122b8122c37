/*
 * Puts a saved or imported play on the board. LoadOPlay and LoadDPlay clear the board and start a
 * sequence that sets the line of scrimmage, playType and the buttons, then places one token a
 * frame through LoadToken. The sequence also sets indexOfOriginal, which decides whether a later
 * save replaces a play or appends one. The line must be in place before the first token, because
 * starts are measured from it.
 */
using System.Collections;
using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

public sealed partial class Playbook
{
    private const string OffenseLoadSequence = "LoadOPlay";
    private const string DefenseLoadSequence = "LoadDPlay";

    /// <summary>Puts an offensive play on the board, one token a frame; a play of the user's own book keeps its place when saved.</summary>
    public void LoadOPlay(OPlay play) => LoadOPlay(play, asNew: false);

    public void LoadDPlay(DPlay play) => LoadDPlay(play, asNew: false);

    /// <summary><paramref name="asNew"/>: the play is saved as a new one whatever lists hold it (an import).</summary>
    internal void LoadOPlay(OPlay play, bool asNew)
    {
        tempOPlaylop = play;
        // Has to come before the sequence starts: it empties PlayersInPlay and resets
        // indexOfOriginal, which the load then fills.
        ClearPlay();
        StopSequence(OffenseLoadSequence);
        StartSequence(OffenseLoadSequence, OffensiveLoad(play, asNew));
    }

    internal void LoadDPlay(DPlay play, bool asNew)
    {
        tempDPlaylop = play;
        ClearPlay();
        StopSequence(DefenseLoadSequence);
        StartSequence(DefenseLoadSequence, DefensiveLoad(play, asNew));
    }

    private IEnumerator OffensiveLoad(OPlay play, bool asNew)
    {
        SetLineOfScrimmage(BoardGeometry.OffenseLine);
        // IndexOf gives -1 for a play outside the user's list, so such a play is saved as new even
        // without asNew; the third play of the list gives 2.
        indexOfOriginal = asNew ? -1 : userTeam.OffensivePlays.IndexOf(play);
        // ClearPlay has already rebuilt the list with no row lit, so another rebuild is needed
        // only when there is a row to light.
        if (indexOfOriginal >= 0)
            UpdatePlayList();
        playType = play.PlayType;
        UpdatePlayersList(PlaybookNames.Offense);
        // This also hides the handle SetLineOfScrimmage has just shown; ShowCommonButtons brings
        // it back.
        InactivateEditorButtons();
        ShowRoleButtons(defense: false);
        ShowCommonButtons();
        foreach (var (player, instructions) in play.Instructions.ToList())
        {
            var route = instructions.Route;
            var token = LoadToken(player, instructions.StartPos, route, instructions.RouteType == "continuous");
            // A missing player's switch sets only the flag; the list holds each player once.
            if (play.ElligibleReceivers.Contains(player))
                MarkListed(token);
            yield return null;
        }
        // Players joined PlayersInPlay one a frame while the roster list was filling, so it is
        // updated again now that they are all in.
        UpdatePlayersList(PlaybookNames.Offense);
    }

    private IEnumerator DefensiveLoad(DPlay play, bool asNew)
    {
        SetLineOfScrimmage(BoardGeometry.DefenseLine);
        indexOfOriginal = asNew ? -1 : userTeam.DefensivePlays.IndexOf(play);
        if (indexOfOriginal >= 0)
            UpdatePlayList();
        playType = PlaybookNames.Defense;
        UpdatePlayersList(PlaybookNames.Defense);
        InactivateEditorButtons();
        ShowRoleButtons(defense: true);
        ShowCommonButtons();
        foreach (var (player, instructions) in play.Instructions.ToList())
        {
            // Coverage is applied to the finished token, after LoadToken has placed its route.
            ApplyCoverage(LoadToken(player, instructions.StartPos, instructions.Route, continuous: false), instructions);
            yield return null;
        }
        UpdatePlayersList(PlaybookNames.Defense);
    }

    private void ShowCommonButtons()
    {
        DrawRoutesButton.SetActive(true);
        SaveButton.SetActive(true);
        DeleteButton.SetActive(true);
        losAdjuster.SetActive(true);
    }

    // One token at its start, with its dots and end marker; missing when the player left the roster.
    private PlayerCircle LoadToken(IPlayer player, Vector2 start, List<Vector2> route, bool continuous)
    {
        // Missing players are added as well, so they count toward the five and PlayIsValid can
        // report them.
        PlayersInPlay.Add(player);
        float s = PlayUnit();
        var line = LineOfScrimmage.Transform.Position;
        // Turns the stored start into a board position, using the line's current place and the
        // play unit.
        var at = BoardGeometry.ToBoard(line, start, s);
        var e = Engine.Templates.Instantiate(PlaybookNames.PlayerCircle, at, 0f, Board);
        var token = e.GetComponent<PlayerCircle>()!;
        token.following = false;
        token.loaded = true;
        token.loadedStart = start;
        token.loadedRoute = route;
        token.Player = player;
        token.Type = player.Type is "dl" or "db" ? PlaybookNames.Defense : PlaybookNames.Offense;
        token.ShowPlayer();
        PlaybookSounds.SmallBop(Scene);
        if (!userTeam.players.Contains(player))
            token.ToggleUnsetPlayer();
        token.LoadRoute(at, route, continuous, s, placed =>
        {
            placed.GetComponent<GrowOnStart>()?.StartGrow();
            // The arrow and stop end markers grow like the other pieces but make no sound.
            if (placed.Name is not (PlaybookNames.Arrow or PlaybookNames.Stop))
                PlaybookSounds.SmallBop(Scene);
        });
        return token;
    }
}
