using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Playbooks;

public sealed partial class PlayMaker
{
    /// <summary>Five players on the board and room in the bank.</summary>
    public bool PlayIsValid() => PlayersInPlay.Count == 5 && OffensivePlays.Count + DefensivePlays.Count < maxPlays;

    /// <summary>
    /// Reads the board into a play that replaces the edited one in place (or joins the end of its
    /// list), then rewrites both bank files. The tool checks no roles: a play without a
    /// quarterback or a centre is saved, with a warning.
    /// </summary>
    public void Save()
    {
        Log.Info("Saving...");
        if (ReadFault is not null)
        {
            ShowError(PlayMakerNames.UnreadBank + ReadFault);
            UpdatePlayList();
            return;
        }
        if (!PlayIsValid())
        {
            Log.Info("Play is not valid");
            ShowError(PlayersInPlay.Count < 5 ? PlayMakerNames.NotEnoughPlayers
                : OffensivePlays.Count + DefensivePlays.Count > maxPlays - 1 ? PlayMakerNames.TooManyPlays
                : PlayMakerNames.UnknownReason);
            UpdatePlayList();
            return;
        }
        Log.Info("Play is valid");
        var tokens = TokensOnBoard<PlayerCircle2>().ToList();
        // The player order is the board's order, so each player keeps his own instructions.
        var players = tokens.Select(t => t.Player).ToList();
        var tags = TagsField.Text.Split(' ').ToList();
        foreach (var token in tokens)
            Log.Info("PlayMaker: " + Playbook.Code(token.Player) + " at " + BoardGeometry.ToPlay(token.Transform.Position, LineOfScrimmage.Transform.Position, PlayUnit()) + ", play unit " + PlayUnit());
        if (playType is "pass" or "run")
        {
            var play = new OPlay(players, ElligibleReceivers.Where(players.Contains).ToList(), tokens.Select(ReadOffense).ToList(), playType, tags);
            indexOfOriginal = Store(OffensivePlays, play);
            SeeOffensivePlays();
        }
        else
        {
            var play = new DPlay(players, tokens.Select(ReadDefense).ToList(), tags);
            indexOfOriginal = Store(DefensivePlays, play);
            SeeDefensivePlays();
        }
        PlayersInPlay.Clear();
        PlayersInPlay.AddRange(players);
        if (UpdatePlayFiles() && playType != PlaybookNames.Defense)
            WarnOfMissingRoles(tokens);
        UpdatePlayList();
    }

    /// <summary>Takes the edited play out of its list, or nothing for a new one, and clears the board.</summary>
    public void Delete()
    {
        if (ReadFault is not null)
        {
            ShowError(PlayMakerNames.UnreadBank + ReadFault);
            return;
        }
        RemoveEdited(OffensivePlays, DefensivePlays);
        ClearPlay();
        DeselectButtons();
        InactivateEditorButtons();
        UpdatePlayFiles();
        UpdatePlayList();
    }

    // The edited play is replaced where it stands; a new one goes to the end. Returns its index.
    private int Store<TPlay>(List<TPlay> list, TPlay play)
    {
        if (indexOfOriginal >= 0 && indexOfOriginal < list.Count)
        {
            list[indexOfOriginal] = play;
            return indexOfOriginal;
        }
        list.Add(play);
        return list.Count - 1;
    }

    // The game's intelligences cope with such a play, but a play without a snap is rarely meant.
    private void WarnOfMissingRoles(List<PlayerCircle2> tokens)
    {
        bool quarterback = tokens.Any(t => t.Player.Type == "qb");
        bool center = tokens.Any(t => t.center);
        if (quarterback && center)
            return;
        ShowTimedPanel(PlayMakerNames.WarningPanel,
            !quarterback && !center ? PlayMakerNames.NoQuarterbackOrCenter
            : !quarterback ? PlayMakerNames.NoQuarterback
            : PlayMakerNames.NoCenter);
    }
}
