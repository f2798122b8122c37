using Huddle.Platform.Core;

namespace Huddle.Game.Model;

public partial class Team
{
    /// <summary>The shared bank of offensive plays that computer teams draw from; rebuilt each run, not saved.</summary>
    public static List<OPlay> oPlayBank = new();

    /// <summary>The shared bank of defensive plays.</summary>
    public static List<DPlay> dPlayBank = new();

    /// <summary>The most plays each bank keeps after the league adds the user's plays.</summary>
    public static int maxPlayBankSize = 40;

    private const string NoPlayFound = "ERROR: COULD NOT FIND A PLAY";

    private static readonly string[] OffensePositions = ["qb", "wr", "rb", "ol"];
    private static readonly string[] DefensePositions = ["dl", "db"];

    /// <summary>
    /// Refreshes a computer team's playbooks: drops plays the roster cannot run, that miss the
    /// personality's tags (offence) or that have done badly, and refills from the shared bank.
    /// </summary>
    public void UpdatePlays()
    {
        if (!isComputer || oPlayBank.Count == 0 || dPlayBank.Count == 0)
            return;
        FillMinimumReqs(false);

        var oTags = offensePersonality.PreferredPlayTags();
        OffensivePlays.RemoveAll(p => !(OPlay.IsValid(p, players, true)
            && OPlay.ContainsAtLeastOneTag(p.Tags, oTags)
            && (p.timesRun <= 0 || p.YardsPerRun >= GameUtility.GoodOPlayCutoff())));
        Refill(OffensivePlays, NumOPlays, oPlayBank, p => OPlay.IsValid(p, players, true),
            p => OPlay.ContainsAtLeastOneTag(p.Tags, oTags));

        var dTags = defensePersonality.PreferredPlayTags();
        DefensivePlays.RemoveAll(p => !(DPlay.IsValid(p, players, true)
            && (p.timesRun <= 0 || p.YardsPerRun <= GameUtility.GoodDPlayCutoff())));
        Refill(DefensivePlays, NumDPlays, dPlayBank, p => DPlay.IsValid(p, players, true),
            p => OPlay.ContainsAtLeastOneTag(p.Tags, dTags));
    }

    /// <summary>
    /// Tops a playbook up with the bank's own play objects, drawn uniformly among the well-tagged
    /// plays the roster can run, else among any it can run. A play the roster cannot man is never
    /// taken: it would leave a token without a player on the field.
    /// </summary>
    private static void Refill<TPlay>(List<TPlay> playbook, int size, List<TPlay> bank, Predicate<TPlay> isValid,
        Predicate<TPlay> isWellTagged)
    {
        if (playbook.Count >= size)
            return;
        var valid = bank.FindAll(isValid);
        var candidates = valid.FindAll(isWellTagged);
        if (candidates.Count == 0)
        {
            Log.Error(NoPlayFound);
            candidates = valid;
        }
        if (candidates.Count == 0)
        {
            Log.Error(NoPlayFound);
            return;
        }
        while (playbook.Count < size)
            playbook.Add(candidates[Rng.Shared.Range(0, candidates.Count)]);
    }

    /// <summary>
    /// Gives the team num offensive and num defensive copies of bank plays, fitted to its own
    /// players by position, best player on the first instruction of each position.
    /// </summary>
    public void GeneratePlaybookForPlayer(int num)
    {
        FillMinimumReqs(true);
        if (num <= 0)
            return;

        var oCandidates = oPlayBank.FindAll(p => OPlay.IsValid(p, players, true) && OnlyPositions(p.Instructions.Keys, OffensePositions));
        AddFitted(OffensivePlays, oCandidates, num, FitToRoster);
        var dCandidates = dPlayBank.FindAll(p => DPlay.IsValid(p, players, true) && OnlyPositions(p.Instructions.Keys, DefensePositions));
        AddFitted(DefensivePlays, dCandidates, num, FitToRoster);
    }

    /// <summary>Appends num fitted copies of plays drawn uniformly from the candidates; none when there are no candidates.</summary>
    private static void AddFitted<TPlay>(List<TPlay> playbook, List<TPlay> candidates, int num, Func<TPlay, TPlay?> fit)
        where TPlay : class
    {
        if (candidates.Count == 0)
        {
            Log.Error(NoPlayFound);
            return;
        }
        for (int i = 0; i < num; i++)
        {
            if (fit(candidates[Rng.Shared.Range(0, candidates.Count)]) is { } play)
                playbook.Add(play);
        }
    }

    private static bool OnlyPositions(IEnumerable<IPlayer> playPlayers, string[] positions)
    {
        foreach (var p in playPlayers)
        {
            if (Array.IndexOf(positions, p.Type) < 0)
                return false;
        }
        return true;
    }

    private OPlay? FitToRoster(OPlay source)
    {
        var copy = new OPlay(source);
        var counters = new Dictionary<string, int>();
        var instructions = new OrderedMap<IPlayer, OInstructions>();
        var receivers = new List<IPlayer>();
        foreach (var (placeholder, instruction) in copy.Instructions)
        {
            var player = DepthPlayer(placeholder.Type, counters);
            if (player == null)
                return null;
            instructions.Add(player, instruction);
            if (copy.ElligibleReceivers.Contains(placeholder))
                receivers.Add(player);
        }
        copy.Instructions = instructions;
        copy.ElligibleReceivers = receivers;
        copy.FillInIDs();
        return copy;
    }

    private DPlay? FitToRoster(DPlay source)
    {
        var copy = new DPlay(source);
        var counters = new Dictionary<string, int>();
        var instructions = new OrderedMap<IPlayer, DInstructions>();
        foreach (var (placeholder, instruction) in copy.Instructions)
        {
            var player = DepthPlayer(placeholder.Type, counters);
            if (player == null)
                return null;
            instructions.Add(player, instruction);
        }
        copy.Instructions = instructions;
        copy.FillInIDs();
        return copy;
    }

    /// <summary>The next best player of a position, counting per position as a play is walked.</summary>
    private IPlayer? DepthPlayer(string type, Dictionary<string, int> counters)
    {
        counters.TryGetValue(type, out int index);
        counters[type] = index + 1;
        return type switch
        {
            "qb" => GetQuarterback(index),
            "ol" => GetOLineman(index),
            "wr" => GetWideReceiver(index),
            "rb" => GetRunningback(index),
            "dl" => GetDLineman(index),
            "db" => GetDefensiveBack(index),
            _ => null,
        };
    }
}
