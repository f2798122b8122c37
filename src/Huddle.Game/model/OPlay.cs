using Huddle.Platform.Core;

namespace Huddle.Game.Model;

/// <summary>
/// An offensive play: five players with their instructions, kept both by player object and by
/// player ID (the form that survives saving and trades), the receivers and the play type.
/// </summary>
public class OPlay
{
    /// <summary>"run" or "pass".</summary>
    public string PlayType { get; set; }

    /// <summary>The play's players in play order; the field, the play-bank text and the ID map follow this order.</summary>
    public OrderedMap<IPlayer, OInstructions> Instructions { get; set; } = new();

    public OrderedMap<int, OInstructions> InstructionsIDs { get; set; } = new();

    /// <summary>Pass play: who may be thrown to. Run play: the designated ball carrier.</summary>
    public List<IPlayer> ElligibleReceivers { get; set; }

    public List<int> ElligibleIDs { get; set; } = new();

    /// <summary>Shared with copies of the play; append through <see cref="AddTag"/>.</summary>
    public List<string> Tags { get; set; }

    public int timesRun;
    public float totalYards;

    public OPlay(IReadOnlyList<IPlayer> players, IReadOnlyList<IPlayer> eReceivers, IReadOnlyList<OInstructions> instructions, string playType, List<string> tags)
    {
        for (int i = 0; i < players.Count; i++)
            Instructions.Add(players[i], instructions[i]);
        PlayType = playType;
        ElligibleReceivers = new List<IPlayer>(eReceivers);
        Tags = tags;
        FillInIDs();
    }

    public OPlay(IReadOnlyList<IPlayer> players, IReadOnlyList<IPlayer> eReceivers, IReadOnlyList<OInstructions> instructions, string playType)
        : this(players, eReceivers, instructions, playType, new List<string>())
    {
    }

    /// <summary>Copies share the instruction objects and the tag list; the counters start at 0.</summary>
    public OPlay(OPlay oPlay)
    {
        foreach (var (player, instructions) in oPlay.Instructions)
            Instructions.Add(player, instructions);
        PlayType = oPlay.PlayType;
        ElligibleReceivers = new List<IPlayer>(oPlay.ElligibleReceivers);
        Tags = oPlay.Tags;
        FillInIDs();
    }

    /// <summary>Yards gained per call; the tiny term keeps a never-run play at 0.</summary>
    public float YardsPerRun => totalYards / (timesRun + 0.000001f);

    public OPlay Copy() => new(this);

    public void FillInIDs()
    {
        InstructionsIDs = PlayPlayers.IdMap(Instructions);
        ElligibleIDs = ElligibleReceivers.ConvertAll(p => p.ID);
    }

    /// <summary>Appends a tag unless the list holds it already, so learned plays don't pile up tags.</summary>
    public void AddTag(string tag) => PlayPlayers.AddTag(Tags, tag);

    /// <summary>Puts <paramref name="newPlayer"/> in <paramref name="original"/>'s place, with his instructions.</summary>
    public void ReplacePlayer(IPlayer original, IPlayer newPlayer)
    {
        OInstructions instructions = Instructions[original];
        Instructions.Remove(original);
        Instructions.Add(newPlayer, instructions);
        if (ElligibleReceivers.Remove(original))
            ElligibleReceivers.Add(newPlayer);
        FillInIDs();
    }

    /// <summary>
    /// Rebuilds the player form from the IDs against <paramref name="t"/>'s roster; a player who left
    /// is stood in for by a new placeholder of his position that is on no roster.
    /// </summary>
    public void UpdateInstructions(Team t)
    {
        Instructions = new OrderedMap<IPlayer, OInstructions>();
        ElligibleReceivers = new List<IPlayer>();
        foreach (var (id, instructions) in InstructionsIDs)
        {
            IPlayer? player = PlayPlayers.Relink(id, t);
            if (player is null)
                continue;
            Instructions.Add(player, instructions);
            if (ElligibleIDs.Contains(id))
                ElligibleReceivers.Add(player);
        }
        FillInIDs();
    }

    /// <summary>Whether the roster can run the play; a computer team only needs enough players of each position.</summary>
    public static bool IsValid(OPlay play, List<IPlayer> players, bool checkAsComputer) =>
        PlayPlayers.IsValid(play.Instructions, players, checkAsComputer, PlayPlayers.OffensePositions, skipUnavailable: false);

    /// <summary>True when some play tag shares its first letter with some wanted tag.</summary>
    public static bool ContainsAtLeastOneTag(List<string> playTags, List<string> personalityTags)
    {
        foreach (string wanted in personalityTags)
        {
            foreach (string tag in playTags)
            {
                if (wanted.Length > 0 && tag.Length > 0 && wanted[0] == tag[0])
                    return true;
            }
        }
        return false;
    }
}
