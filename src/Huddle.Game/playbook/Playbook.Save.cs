using System.Collections;
using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

public sealed partial class Playbook
{
    public const string Valid = "valid";

    private const string SaveSequence = "SavePlay";

    /// <summary>The save button: checks the board and, when it is valid, reads it into a new play, one token a frame.</summary>
    public void Save()
    {
        PlaybookSounds.Button(Scene);
        StopSequence(SaveSequence);
        StartSequence(SaveSequence, SaveWalk());
    }

    /// <summary>The first rule the board breaks, or "valid".</summary>
    public string PlayIsValid()
    {
        if (PlayersInPlay.Count != 5)
            return "Play requires 5 players";
        if (userTeam.OffensivePlays.Count + userTeam.DefensivePlays.Count >= maxPlays && indexOfOriginal < 0)
            return "You have reached the maximum number of plays";
        if (PlayersInPlay.Any(p => !userTeam.players.Contains(p)))
            return "Missing player(s)";
        if (playType != PlaybookNames.Defense)
        {
            var tokens = BoardTokens().ToList();
            if (!tokens.Any(t => t.center))
                return "Play requires a center to snap the ball";
            int quarterbacks = tokens.Count(t => t.Player.Type == "qb");
            if (quarterbacks == 0)
                return "Play requires a QB";
            if (quarterbacks > 1)
                return "Play can only have 1 QB";
        }
        if (playType == "pass" && ElligibleReceivers.Count == 0)
            return "Pass play requires you to set receivers";
        if (playType == "run" && ElligibleReceivers.Count == 0)
            return "Run play requires you to set a runningback";
        return Valid;
    }

    /// <summary>The delete button: the play on the board leaves the user's book, and the board is cleared.</summary>
    public void Delete()
    {
        PlaybookSounds.Button(Scene);
        RemoveEdited(userTeam.OffensivePlays, userTeam.DefensivePlays);
        ClearPlay();
        DeselectButtons();
        InactivateEditorButtons();
        UpdatePlayList();
    }

    /// <summary>The tokens on the board, in board order.</summary>
    internal IEnumerable<PlayerCircle> BoardTokens() => TokensOnBoard<PlayerCircle>();

    // The original play is replaced only once the whole board is read, in one step: a second
    // tap or leaving the panel mid-walk stops the walk and leaves the book as it was.
    private IEnumerator SaveWalk()
    {
        string result = PlayIsValid();
        if (result != Valid)
        {
            ShowError(result);
            PlaybookSounds.Error(Scene);
            UpdatePlayList();
            yield break;
        }
        if (Host is { } host)
            host.needToSave = true;
        bool offense = playType is "pass" or "run";
        object? original = null;
        if (indexOfOriginal >= 0)
        {
            var list = offense ? (System.Collections.IList)userTeam.OffensivePlays : userTeam.DefensivePlays;
            if (indexOfOriginal < list.Count)
                original = list[indexOfOriginal];
        }
        if (offense)
            SeeOffensivePlays();
        else
            SeeDefensivePlays();

        var players = new List<IPlayer>();
        var oInstructions = new List<OInstructions>();
        var dInstructions = new List<DInstructions>();
        foreach (var token in BoardTokens())
        {
            if (!token.IsAlive || token.Entity.IsDestroying)
                continue;
            players.Add(token.Player);
            if (offense)
                oInstructions.Add(ReadOffense(token));
            else
                dInstructions.Add(ReadDefense(token));
            yield return null;
        }
        PlayersInPlay.Clear();
        PlayersInPlay.AddRange(players);
        if (offense)
            indexOfOriginal = Store(userTeam.OffensivePlays, new OPlay(players, ElligibleReceivers, oInstructions, playType), original as OPlay);
        else
            indexOfOriginal = Store(userTeam.DefensivePlays, new DPlay(players, dInstructions), original as DPlay);
        UpdatePlayList();
    }

    private static int Store<TPlay>(List<TPlay> list, TPlay play, TPlay? original) where TPlay : class
    {
        int at = original is null ? -1 : list.FindIndex(p => ReferenceEquals(p, original));
        if (at < 0)
        {
            list.Add(play);
            return list.Count - 1;
        }
        list[at] = play;
        return at;
    }
}
