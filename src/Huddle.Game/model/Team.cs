using Huddle.Game.Leagues;
using Huddle.Platform.Core;

namespace Huddle.Game.Model;

/// <summary>
/// One club: roster, picks, colours, cap room, rating, schedule, playbooks and personalities.
/// The user's team and the computer teams share the class; <see cref="isComputer"/> tells them
/// apart. Fields are in saved order.
/// </summary>
public sealed partial class Team
{
    public int MaxPlays;
    public int NumOPlays;
    public int NumDPlays;
    public List<IPlayer> players = null!;
    public List<DraftPick> draftPicks = null!;
    private SerializableColor? primaryC;
    private SerializableColor? secondaryC;
    public string Name = null!;
    public League League = null!;
    public int ID;
    public StatsTracker Stats = null!;
    public float CapSpace;
    public float Overall;
    private float originalCapSpace;
    public List<Game> Schedule = null!;
    public List<float> lastEightGames = null!;
    public float StandingScore;
    public List<OPlay> OffensivePlays = null!;
    public List<DPlay> DefensivePlays = null!;
    public bool isComputer;
    public List<IPlayer> pendingPlayers = null!;
    public IOffensePersonality offensePersonality = null!;
    public IDefensePersonality defensePersonality = null!;
    public OrderedMap<OPlay, int> OPlayMultipliers = null!;
    public OrderedMap<DPlay, int> DPlayMultipliers = null!;

    /// <summary>Playbook size of a new team; the user's team is given more.</summary>
    public const int ComputerMaxPlays = 10;

    /// <summary>An empty team for loading a save.</summary>
    public Team()
    {
        MaxPlays = ComputerMaxPlays;
    }

    /// <summary>A new computer team with a random roster of twelve, added to the league's active players.</summary>
    public Team(string n, League l, int id)
    {
        MaxPlays = ComputerMaxPlays;
        isComputer = true;
        OffensivePlays = new List<OPlay>();
        DefensivePlays = new List<DPlay>();
        Schedule = new List<Game>();
        players = new List<IPlayer>();
        pendingPlayers = new List<IPlayer>();
        lastEightGames = [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f];
        OPlayMultipliers = new OrderedMap<OPlay, int>();
        DPlayMultipliers = new OrderedMap<DPlay, int>();
        ID = id;
        Name = n;
        League = l;
        NumOPlays = Rng.Shared.Range(3, MaxPlays - 2);
        NumDPlays = MaxPlays - NumOPlays;
        CapSpace = originalCapSpace = 120f;
        Stats = new StatsTracker("team");
        BuildComputerRoster();
        draftPicks = new List<DraftPick>();
        foreach (var p in players)
            League.AddPlayer(p);
        // The league hands out its own colours later; these draws only keep the random sequence.
        primary = new Color(Rng.Shared.Value, Rng.Shared.Value, Rng.Shared.Value, 1f);
        secondary = new Color(Rng.Shared.Value, Rng.Shared.Value, Rng.Shared.Value, 1f);
        UpdateOverall();
        UpdateStandingScore();
        ResetPersonalities();
    }

    /// <summary>The stored primary colour; writing overwrites the stored record in place.</summary>
    public Color primary
    {
        get => primaryC?.Color ?? default;
        set
        {
            if (primaryC is null)
                primaryC = new SerializableColor(value);
            else
                primaryC.Color = value;
        }
    }

    public Color secondary
    {
        get => secondaryC?.Color ?? default;
        set
        {
            if (secondaryC is null)
                secondaryC = new SerializableColor(value);
            else
                secondaryC.Color = value;
        }
    }

    private void BuildComputerRoster()
    {
        players.Add(new Quarterback(this));
        players.Add(new OLineman(this));
        players.Add(new WideReceiver(this));
        players.Add(new Runningback(this));
        players.Add(Rng.Shared.Range(0, 3) switch
        {
            0 => new OLineman(this),
            1 => new WideReceiver(this),
            _ => new Runningback(this),
        });
        players.Add(new DefensiveBack(this));
        players.Add(new DLineman(this));
        for (int i = 0; i < 3; i++)
            players.Add(Rng.Shared.Range(0, 2) == 0 ? new DefensiveBack(this) : new DLineman(this));
        for (int i = 0; i < 2; i++)
        {
            players.Add(Rng.Shared.Range(0, 6) switch
            {
                0 => new Quarterback(this),
                1 => new WideReceiver(this),
                2 => new Runningback(this),
                3 => new OLineman(this),
                4 => new DefensiveBack(this),
                _ => new DLineman(this),
            });
        }
    }

    public void ResetPersonalities()
    {
        ResetOPersonality();
        ResetDPersonality();
    }

    public void ResetOPersonality()
    {
        offensePersonality = Rng.Shared.Range(0, 3) switch
        {
            0 => new AggressiveOffense(),
            1 => new NeutralOffense(),
            _ => new ConservativeOffense(),
        };
    }

    public void ResetDPersonality()
    {
        defensePersonality = Rng.Shared.Range(0, 3) switch
        {
            0 => new AggressiveDefense(),
            1 => new NeutralDefense(),
            _ => new ConservativeDefense(),
        };
    }

    /// <summary>The team's own three picks of the coming draft; picks held before are dropped.</summary>
    public void ResetDraftPicks()
    {
        draftPicks = [new DraftPick(1, Name), new DraftPick(2, Name), new DraftPick(3, Name)];
    }

    /// <summary>This team's fixtures of the league's regular season, in week order.</summary>
    public void SetSchedule()
    {
        Schedule.Clear();
        foreach (var week in League.schedule)
        {
            foreach (var game in week)
            {
                if (game.Contains(this))
                    Schedule.Add(game);
            }
        }
    }
}
