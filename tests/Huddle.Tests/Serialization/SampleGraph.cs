/*
 * Supplies the object graph and class table that the serializer tests share. The sample classes
 * cover scalars, strings, lists, dictionaries, ordered maps, arrays, nested lists and members
 * typed by an interface. SampleSchema's constructor maps their fields to stream names, and Build
 * creates a graph with shared objects, cycles, nulls and extreme values. The tests rely on the
 * exact contents and order in Build, so a change there must be matched in their expectations.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Serialization;

namespace Huddle.Tests.Serialization;

/// <summary>
/// Lets one list hold persons and coaches, so the reader must pick the class from the record and
/// not from the declared element type.
/// </summary>
internal interface ISampleMember
{
    string? Name { get; set; }
}

internal sealed class SamplePerson : ISampleMember
{
    /// <summary>
    /// An auto-property, so its stream name is that of the backing field, unlike the plain fields.
    /// </summary>
    public string? Name { get; set; }
    public int Age;
    public float Height;
    public double Weight;
    public bool Active;
    public SamplePerson? Friend;
    public SampleClub? Club;
    public List<string>? Tags;
    public float[]? Floats;
}

internal sealed class SampleCoach : ISampleMember
{
    public string? Name { get; set; }
    public int Wins;
}

/// <summary>
/// Members, Captain, Mentors and ById can refer to the same objects through different containers,
/// which is how sharing across collection kinds is tested.
/// </summary>
internal sealed class SampleClub
{
    public string? Name;
    public List<ISampleMember>? Members;
    public ISampleMember? Captain;
    public Dictionary<string, int>? Stats;
    public OrderedMap<string, float>? Ordered;
    public OrderedMap<ISampleMember, SampleCoach>? Mentors;
    public Dictionary<int, ISampleMember>? ById;
    public List<List<SamplePerson>>? Weeks;
    public SamplePerson[]? Bench;
    public int[]? Numbers;
    public string[]? Words;
    public List<SamplePerson>? Sparse;
}

internal sealed class SampleRoot
{
    public List<SampleClub>? Clubs;
    public SamplePerson? Star;
    public int Counter;
}

/// <summary>A class table over the sample classes, as a game would declare its own.</summary>
internal sealed class SampleSchema
{
    public const string Library = "Huddle.Tests.Sample";

    public SampleSchema()
    {
        // Registers the interface as a type for members, with no factory, since it has no
        // instances of its own.
        var member = Schema.Base<ISampleMember>("Sample.Member", Library);
        // The classes are all registered before any gets members, because they refer to each
        // other: Person has a Club, and Club has lists of Person.
        Person = Schema.Class("Sample.Person", Library, () => new SamplePerson());
        Coach = Schema.Class("Sample.Coach", Library, () => new SampleCoach());
        Club = Schema.Class("Sample.Club", Library, () => new SampleClub());
        Root = Schema.Class("Sample.Root", Library, () => new SampleRoot());

        // Registered names are what a stream must contain. Renaming one breaks the tests that
        // write a matching Sample.Root by hand or look fields up by name.
        Person.String("<Name>k__BackingField", p => p.Name, (p, v) => p.Name = v)
            .Int("Age", p => p.Age, (p, v) => p.Age = v)
            .Float("Height", p => p.Height, (p, v) => p.Height = v)
            .Double("Weight", p => p.Weight, (p, v) => p.Weight = v)
            .Bool("Active", p => p.Active, (p, v) => p.Active = v)
            .Member("Friend", Person, p => p.Friend, (p, v) => p.Friend = v)
            .Member("Club", Club, p => p.Club, (p, v) => p.Club = v)
            .Member("Tags", NrbfTypes.ListOf(NrbfTypes.String), p => p.Tags, (p, v) => p.Tags = v)
            .Member("Floats", NrbfTypes.ArrayOf(NrbfTypes.Single), p => p.Floats, (p, v) => p.Floats = v);
        Coach.String("<Name>k__BackingField", c => c.Name, (c, v) => c.Name = v)
            .Int("Wins", c => c.Wins, (c, v) => c.Wins = v);
        Club.String("Name", c => c.Name, (c, v) => c.Name = v)
            .Member("Members", NrbfTypes.ListOf(member), c => c.Members, (c, v) => c.Members = v)
            .Member("Captain", member, c => c.Captain, (c, v) => c.Captain = v)
            .Member("Stats", NrbfTypes.DictionaryOf(NrbfTypes.String, NrbfTypes.Int32), c => c.Stats, (c, v) => c.Stats = v)
            .Member("Ordered", NrbfTypes.OrderedMapOf(NrbfTypes.String, NrbfTypes.Single), c => c.Ordered, (c, v) => c.Ordered = v)
            .Member("Mentors", NrbfTypes.OrderedMapOf(member, Coach), c => c.Mentors, (c, v) => c.Mentors = v)
            .Member("ById", NrbfTypes.DictionaryOf(NrbfTypes.Int32, member), c => c.ById, (c, v) => c.ById = v)
            .Member("Weeks", NrbfTypes.ListOf(NrbfTypes.ListOf(Person)), c => c.Weeks, (c, v) => c.Weeks = v)
            .Member("Bench", NrbfTypes.ArrayOf(Person), c => c.Bench, (c, v) => c.Bench = v)
            .Member("Numbers", NrbfTypes.ArrayOf(NrbfTypes.Int32), c => c.Numbers, (c, v) => c.Numbers = v)
            .Member("Words", NrbfTypes.ArrayOf(NrbfTypes.String), c => c.Words, (c, v) => c.Words = v)
            .Member("Sparse", NrbfTypes.ListOf(Person), c => c.Sparse, (c, v) => c.Sparse = v);
        Root.Member("Clubs", NrbfTypes.ListOf(Club), r => r.Clubs, (r, v) => r.Clubs = v)
            .Member("Star", Person, r => r.Star, (r, v) => r.Star = v)
            .Int("Counter", r => r.Counter, (r, v) => r.Counter = v);
    }

    /// <summary>
    /// The initializer runs before the constructor body, which already registers classes here.
    /// </summary>
    public NrbfSchema Schema { get; } = new();
    public NrbfClass<SamplePerson> Person { get; }
    public NrbfClass<SampleCoach> Coach { get; }
    public NrbfClass<SampleClub> Club { get; }
    public NrbfClass<SampleRoot> Root { get; }

    /// <summary>Two clubs that share players, with cycles through friends and back links.</summary>
    public static SampleRoot Build()
    {
        var ann = new SamplePerson { Name = "Ann Zoë", Age = 31, Height = 1.75f, Weight = 70.125, Active = true, Tags = ["qb", "captain"] };
        // Values that betray a lossy path: characters outside Latin script, 0.1f, which has no
        // exact binary form, a tiny double, NaN and negative zero.
        var bo = new SamplePerson { Name = "Bo 日本 🏈", Age = 22, Height = 0.1f, Weight = 1e-300, Floats = [float.NaN, -0f, float.Epsilon, float.MaxValue] };
        // The empty name and the null between two tags must each come back as they are.
        var cy = new SamplePerson { Name = "", Age = -5, Tags = ["qb", null!, "x"] };
        // People are linked after creation because the links form cycles: Ann and Bo point at each
        // other, Cy at himself.
        ann.Friend = bo;
        bo.Friend = ann;
        cy.Friend = cy;
        var coach = new SampleCoach { Name = "Coach", Wins = 9 };
        // Mentors starts with Bo although Members starts with Ann, and ById has 7 before 1, so a
        // reader that sorted its entries would be found out.
        var red = new SampleClub
        {
            Name = "Red",
            Members = [ann, bo, coach],
            Captain = ann,
            Stats = new Dictionary<string, int> { ["Wins"] = 3, ["Losses"] = 1, ["Ties"] = 0 },
            Ordered = new OrderedMap<string, float> { { "a", 1f }, { "b", 2f }, { "c", 3f } },
            Mentors = new OrderedMap<ISampleMember, SampleCoach> { { bo, coach }, { ann, coach } },
            ById = new Dictionary<int, ISampleMember> { [7] = coach, [1] = ann },
            Weeks = [[ann, bo], [], [bo]],
            Bench = [cy, null!, ann],
            Numbers = [1, -2, int.MaxValue, int.MinValue],
            Words = ["alpha", null!, "alpha", "ß"],
            Sparse = [.. Enumerable.Repeat<SamplePerson>(null!, 300), cy, null!, null!],
        };
        // Removing from the middle and adding again makes d reuse b's slot, which leaves the order
        // a, d, c.
        red.Ordered.Remove("b");
        red.Ordered.Add("d", 4f);
        // Takes red's Weeks list itself, not a copy, and leaves the remaining collections null.
        var blue = new SampleClub { Name = "Blue", Members = [cy, ann], Captain = cy, Weeks = red.Weeks };
        // The back links can be set only now that both clubs exist.
        ann.Club = red;
        bo.Club = red;
        cy.Club = blue;
        return new SampleRoot { Clubs = [red, blue], Star = bo, Counter = 42 };
    }
}
