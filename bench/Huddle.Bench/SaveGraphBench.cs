/*
 * Measures how fast an object graph is written and read through a class table, with the bare
 * decoder as the baseline. Setup describes six private classes in a schema, builds a league from a
 * fixed seed, serializes it once and checks that the bytes read back. Write serializes the same
 * graph again into a reused stream, while Read and DecodeOnly both start from the bytes kept by
 * setup. Players point to their team and teams list their players, so the graph has cycles that
 * the serializer must carry.
 */
using System.Formats.Nrbf;
using BenchmarkDotNet.Attributes;
using Huddle.Platform.Core;
using Huddle.Platform.Serialization;

namespace Huddle.Bench;

/// <summary>
/// Writing and reading a league-sized graph through the class table: about 5,100 objects
/// (1,700 of the table's classes, 3,400 lists, arrays and stat maps), beside the bare decoder on
/// the same bytes, which is the floor the reader builds on.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveGraphBench
{
    private sealed class Tracker
    {
        public OrderedMap<string, int>[] Maps = [];
        public List<string> Keys = [];
    }

    private sealed class Contract
    {
        public float Salary;
        public int Years;
    }

    private sealed class Player
    {
        public string Name = "";
        public int ID;
        public float Speed;
        public double Value;
        public bool Injured;
        /// <summary>
        /// Points back to the team whose Players list holds this player; null for free agents.
        /// </summary>
        public Team? Team;
        public Contract? Contract;
        public Tracker? Stats;
        /// <summary>
        /// Build assigns neither Season nor Career, so both are written as null references.
        /// </summary>
        public OrderedMap<string, int>? Season;
        public OrderedMap<string, int>? Career;
    }

    private sealed class Game
    {
        public Team? Home;
        public Team? Away;
        public int HomeScore;
        public int AwayScore;
    }

    private sealed class Team
    {
        public string Name = "";
        public List<Player> Players = [];
        public Dictionary<string, int> Ratings = [];
        public Tracker? Stats;
    }

    private sealed class Root
    {
        public List<Team> Teams = [];
        public List<Player> FreeAgents = [];
        public List<List<Game>> Schedule = [];
        public Player? Mvp;
    }

    private NrbfClass<Root> rootClass = null!;
    private Root root = null!;
    private byte[] bytes = null!;
    /// <summary>
    /// Shared by all Write calls. Emptying it keeps its buffer, so only the early calls pay for
    /// growth.
    /// </summary>
    private readonly MemoryStream output = new();

    [GlobalSetup]
    public void Setup()
    {
        var schema = new NrbfSchema();
        const string lib = "Huddle.Bench";
        // All classes are declared before any member is added, because the descriptions refer to
        // each other: a player member needs the team class, and the team's list needs the player
        // class.
        var tracker = schema.Class("Bench.Tracker", lib, () => new Tracker());
        var contract = schema.Class("Bench.Contract", lib, () => new Contract());
        var player = schema.Class("Bench.Player", lib, () => new Player());
        var game = schema.Class("Bench.Game", lib, () => new Game());
        var team = schema.Class("Bench.Team", lib, () => new Team());
        rootClass = schema.Class("Bench.Root", lib, () => new Root());
        // One description serves the tracker's map array as well as the player's Season and
        // Career.
        var statMap = NrbfTypes.OrderedMapOf(NrbfTypes.String, NrbfTypes.Int32);
        // Each member pairs a name and type with a getter and a setter. The v! only silences the
        // compiler: a null read from the data would still be stored in the non-nullable field.
        tracker.Member("Maps", NrbfTypes.ArrayOf(statMap), t => t.Maps, (t, v) => t.Maps = v!)
            .Member("Keys", NrbfTypes.ListOf(NrbfTypes.String), t => t.Keys, (t, v) => t.Keys = v!);
        contract.Float("Salary", c => c.Salary, (c, v) => c.Salary = v)
            .Int("Years", c => c.Years, (c, v) => c.Years = v);
        player.String("Name", p => p.Name, (p, v) => p.Name = v!)
            .Int("ID", p => p.ID, (p, v) => p.ID = v)
            .Float("Speed", p => p.Speed, (p, v) => p.Speed = v)
            .Double("Value", p => p.Value, (p, v) => p.Value = v)
            .Bool("Injured", p => p.Injured, (p, v) => p.Injured = v)
            .Member("Team", team, p => p.Team, (p, v) => p.Team = v)
            .Member("Contract", contract, p => p.Contract, (p, v) => p.Contract = v)
            .Member("Stats", tracker, p => p.Stats, (p, v) => p.Stats = v)
            .Member("Season", statMap, p => p.Season, (p, v) => p.Season = v)
            .Member("Career", statMap, p => p.Career, (p, v) => p.Career = v);
        game.Member("Home", team, g => g.Home, (g, v) => g.Home = v)
            .Member("Away", team, g => g.Away, (g, v) => g.Away = v)
            .Int("HomeScore", g => g.HomeScore, (g, v) => g.HomeScore = v)
            .Int("AwayScore", g => g.AwayScore, (g, v) => g.AwayScore = v);
        team.String("Name", t => t.Name, (t, v) => t.Name = v!)
            .Member("Players", NrbfTypes.ListOf(player), t => t.Players, (t, v) => t.Players = v!)
            .Member("Ratings", NrbfTypes.DictionaryOf(NrbfTypes.String, NrbfTypes.Int32), t => t.Ratings, (t, v) => t.Ratings = v!)
            .Member("Stats", tracker, t => t.Stats, (t, v) => t.Stats = v);
        rootClass.Member("Teams", NrbfTypes.ListOf(team), r => r.Teams, (r, v) => r.Teams = v!)
            .Member("FreeAgents", NrbfTypes.ListOf(player), r => r.FreeAgents, (r, v) => r.FreeAgents = v!)
            .Member("Schedule", NrbfTypes.ListOf(NrbfTypes.ListOf(game)), r => r.Schedule, (r, v) => r.Schedule = v!)
            .Member("Mvp", player, r => r.Mvp, (r, v) => r.Mvp = v);

        // The fixed seed gives the same graph, and so the same amount of work, in each run.
        root = Build(new Rng(10));
        bytes = NrbfSerializer.Serialize(rootClass, root);
        // Stops the run here, so that a reader which gives up early can't be timed as a fast one.
        if (!NrbfSerializer.Read(bytes, rootClass).Succeeded)
            throw new InvalidOperationException("the bench graph does not read back");
    }

    private static Tracker NewTracker(string[] keys, Rng rng)
    {
        // Each tracker gets its own copy of the key list, so the lists are separate objects in the
        // graph, though the strings in them are shared. With its array and four maps, one tracker
        // adds six collections.
        var t = new Tracker { Keys = [.. keys], Maps = new OrderedMap<string, int>[4] };
        for (int m = 0; m < 4; m++)
        {
            t.Maps[m] = new OrderedMap<string, int>();
            foreach (string k in keys)
                t.Maps[m].Add(k, rng.Range(0, 500));
        }
        return t;
    }

    private static Root Build(Rng rng)
    {
        string[] keys = ["Wins", "Losses", "Yards", "Touchdowns", "Catches", "Drops", "MVPs"];
        var r = new Root();
        int id = 0;
        // The counter is captured, so ids run on across calls: 0 to 511 for team players, 512 to
        // 543 for free agents. Initializers run in written order, so Name must stay ahead of ID,
        // whose id++ would otherwise put the name one number ahead.
        Player NewPlayer(Team? team) => new()
        {
            Name = "Player " + id,
            ID = id++,
            Speed = rng.Range(40f, 99f),
            Value = rng.Value * 100,
            Team = team,
            Contract = new Contract { Salary = rng.Range(0.5f, 30f), Years = rng.Range(1, 6) },
            Stats = NewTracker(keys, rng),
        };
        for (int t = 0; t < 16; t++)
        {
            var team = new Team { Name = "Team " + t, Stats = NewTracker(keys, rng) };
            team.Ratings["Offense"] = rng.Range(50, 99);
            team.Ratings["Defense"] = rng.Range(50, 99);
            for (int p = 0; p < 32; p++)
                team.Players.Add(NewPlayer(team));
            r.Teams.Add(team);
        }
        for (int p = 0; p < 32; p++)
            r.FreeAgents.Add(NewPlayer(null));
        for (int w = 0; w < 8; w++)
        {
            var week = new List<Game>();
            // Pairs each home team with the one eight places on, so the eight games of a week use
            // all 16 teams once. In week 7, game 7 has team 14 at home and team 22 % 16 = 6 away.
            for (int g = 0; g < 8; g++)
                week.Add(new Game { Home = r.Teams[(w + g) % 16], Away = r.Teams[(w + g + 8) % 16], HomeScore = rng.Range(0, 50) });
            r.Schedule.Add(week);
        }
        // A second reference to a player already in the graph, the one with ID 96 (3 * 32), not an
        // additional object.
        r.Mvp = r.Teams[3].Players[0];
        return r;
    }

    [Benchmark]
    public long Write()
    {
        // Truncating also moves the stream position back to 0, so the next write starts at the
        // beginning and Length is the size of one graph.
        output.SetLength(0);
        NrbfSerializer.Write(output, rootClass, root);
        return output.Length;
    }

    /// <summary>
    /// Returning the team count uses the result. The null-forgiving access relies on setup having
    /// shown that these bytes can be read.
    /// </summary>
    [Benchmark]
    public int Read() => NrbfSerializer.Read(bytes, rootClass).Value!.Teams.Count;

    [Benchmark(Baseline = true)]
    public int DecodeOnly()
    {
        using var memory = new MemoryStream(bytes, writable: false);
        // Decodes the records without mapping them onto the classes; the hash only gives the
        // benchmark a result to return.
        return NrbfDecoder.Decode(memory).Id.GetHashCode();
    }
}
