using Huddle.Platform.Core;

namespace Huddle.Game.Model;

/// <summary>A defensive play: five players with their instructions, by player object and by player ID.</summary>
public class DPlay
{
    public OrderedMap<IPlayer, DInstructions> Instructions { get; set; } = new();

    public OrderedMap<int, DInstructions> InstructionsIDs { get; set; } = new();

    /// <summary>Shared with copies of the play; append through <see cref="AddTag"/>.</summary>
    public List<string> Tags { get; set; }

    public int timesRun;
    public float totalYards;

    public DPlay(IReadOnlyList<IPlayer> players, IReadOnlyList<DInstructions> instructions, List<string> tags)
    {
        for (int i = 0; i < players.Count; i++)
            Instructions.Add(players[i], instructions[i]);
        Tags = tags;
        FillInIDs();
    }

    public DPlay(IReadOnlyList<IPlayer> players, IReadOnlyList<DInstructions> instructions)
        : this(players, instructions, new List<string>())
    {
    }

    /// <summary>Copies share the instruction objects and the tag list; the counters start at 0.</summary>
    public DPlay(DPlay dPlay)
    {
        foreach (var (player, instructions) in dPlay.Instructions)
            Instructions.Add(player, instructions);
        Tags = dPlay.Tags;
        FillInIDs();
    }

    /// <summary>Yards allowed per call; the tiny term keeps a never-run play at 0.</summary>
    public float YardsPerRun => totalYards / (timesRun + 0.000001f);

    public DPlay Copy() => new(this);

    public void FillInIDs() => InstructionsIDs = PlayPlayers.IdMap(Instructions);

    /// <summary>Appends a tag unless the list holds it already, so learned plays don't pile up tags.</summary>
    public void AddTag(string tag) => PlayPlayers.AddTag(Tags, tag);

    public void ReplacePlayer(IPlayer original, IPlayer newPlayer)
    {
        DInstructions instructions = Instructions[original];
        Instructions.Remove(original);
        Instructions.Add(newPlayer, instructions);
        FillInIDs();
    }

    /// <summary>Rebuilds the player form from the IDs against <paramref name="t"/>'s roster, with placeholders for leavers.</summary>
    public void UpdateInstructions(Team t)
    {
        Instructions = new OrderedMap<IPlayer, DInstructions>();
        foreach (var (id, instructions) in InstructionsIDs)
        {
            IPlayer? player = PlayPlayers.Relink(id, t);
            if (player is not null)
                Instructions.Add(player, instructions);
        }
        FillInIDs();
    }

    /// <summary>
    /// Whether the roster can run the play. Players whose contract ran out or who retired don't
    /// count; a computer team only needs enough players of each position.
    /// </summary>
    public static bool IsValid(DPlay play, List<IPlayer> players, bool checkAsIfComputer) =>
        PlayPlayers.IsValid(play.Instructions, players, checkAsIfComputer, PlayPlayers.DefensePositions, skipUnavailable: true);
}
