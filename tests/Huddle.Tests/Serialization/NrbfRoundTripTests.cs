/*
 * Writes object graphs with NrbfSerializer, reads them back and compares identity, order, null
 * against empty, and exact bits. Most tests send SampleSchema.Build through RoundTrip and check
 * one aspect of the result. Another hands the bytes to the platform's NrbfDecoder, so that an
 * error shared by this writer and reader would still show. The last two check that misuse of a
 * schema throws, either when writing or already when registering.
 */
using System.Formats.Nrbf;
using Huddle.Platform.Core;
using Huddle.Platform.Serialization;

namespace Huddle.Tests.Serialization;

public class NrbfRoundTripTests
{
    private readonly SampleSchema table = new();

    /// <summary>
    /// Asserts success with the reader's error as the message, so a failed load says why before any
    /// comparison runs.
    /// </summary>
    private SampleRoot RoundTrip(SampleRoot root)
    {
        byte[] bytes = NrbfSerializer.Serialize(table.Root, root);
        var result = NrbfSerializer.Read(bytes, table.Root);
        Assert.True(result.Succeeded, result.Error);
        return result.Value;
    }

    [Fact]
    public void Shared_references_and_cycles_come_back_as_the_same_objects()
    {
        var back = RoundTrip(SampleSchema.Build());
        var red = back.Clubs![0];
        var blue = back.Clubs[1];
        var ann = (SamplePerson)red.Members![0];
        var bo = (SamplePerson)red.Members[1];
        var cy = (SamplePerson)blue.Members![0];

        // Reference checks, since equal copies would pass a comparison of values. Ann and Bo are
        // each other's friend, Cy is his own, and Weeks is one list held by both clubs.
        Assert.Same(bo, back.Star);
        Assert.Same(ann, bo.Friend);
        Assert.Same(bo, ann.Friend);
        Assert.Same(cy, cy.Friend);
        Assert.Same(red, ann.Club);
        Assert.Same(blue, cy.Club);
        Assert.Same(ann, red.Captain);
        Assert.Same(ann, blue.Members[1]);
        Assert.Same(red.Weeks, blue.Weeks);
        Assert.Same(ann, red.Weeks![0][0]);
        // The key is the Bo found in Members. SamplePerson has no equality of its own, so the
        // lookup works only if the map holds that same object and hashes it as loaded.
        Assert.Same(red.Members[2], red.Mentors![bo]);
        Assert.Same(red.Members[2], red.ById![7]);
        Assert.Same(cy, red.Bench![0]);
        // Cy stands right behind 300 nulls, so a miscounted run would shift him.
        Assert.Same(cy, red.Sparse![300]);
    }

    [Fact]
    public void Values_lists_maps_and_arrays_keep_their_contents_and_order()
    {
        var back = RoundTrip(SampleSchema.Build());
        var red = back.Clubs![0];
        var ann = (SamplePerson)red.Members![0];
        var coach = (SampleCoach)red.Members[2];

        Assert.Equal(42, back.Counter);
        Assert.Equal(("Ann Zoë", 31, true), (ann.Name, ann.Age, ann.Active));
        Assert.Equal(["qb", "captain"], ann.Tags!);
        Assert.Equal(("Coach", 9), (coach.Name, coach.Wins));
        // Compared as sequences, so the order of insertion has to survive along with the keys.
        Assert.Equal(["Wins", "Losses", "Ties"], red.Stats!.Keys);
        Assert.Equal([3, 1, 0], red.Stats.Values);
        Assert.Equal([7, 1], red.ById!.Keys);
        // Turns each week into positions in Members: Ann is 0 and Bo is 1, so [Ann, Bo], [], [Bo]
        // becomes [0, 1], [], [1].
        Assert.Equal([[0, 1], [], [1]], red.Weeks!.Select(w => w.Select(p => red.Members.IndexOf(p)).ToArray()));
        Assert.Equal([1, -2, int.MaxValue, int.MinValue], red.Numbers!);
        Assert.Equal(new[] { "alpha", null, "alpha", "ß" }, red.Words!);
        // 300 nulls, Cy and two more nulls make 303 entries, 302 of them null.
        Assert.Equal(303, red.Sparse!.Count);
        Assert.Equal(302, red.Sparse.Count(p => p is null));
        Assert.Null(red.Bench![1]);
        Assert.Null(back.Clubs[1].Stats);
        Assert.Null(back.Clubs[1].Ordered);
    }

    [Fact]
    public void Ordered_map_keeps_the_order_its_reused_slots_gave()
    {
        var back = RoundTrip(SampleSchema.Build());
        var red = back.Clubs![0];

        // Build adds a, b, c, removes b and adds d, which takes b's slot: hence a, d, c and not a,
        // c, d.
        Assert.Equal(["a", "d", "c"], red.Ordered!.Keys);
        Assert.Equal([1f, 4f, 3f], red.Ordered.Values);
        Assert.Equal([red.Members![1], red.Members[0]], red.Mentors!.Keys);
        // Slot reuse must still work on a loaded map: e takes the place that a left at the front.
        red.Ordered.Remove("a");
        red.Ordered.Add("e", 5f);
        Assert.Equal(["e", "d", "c"], red.Ordered.Keys);
    }

    [Fact]
    public void Strings_floats_and_doubles_come_back_bit_for_bit()
    {
        var back = RoundTrip(SampleSchema.Build());
        var red = back.Clubs![0];
        var ann = (SamplePerson)red.Members![0];
        var bo = (SamplePerson)red.Members[1];
        var cy = (SamplePerson)back.Clubs[1].Members![0];

        Assert.Equal("Bo 日本 🏈", bo.Name);
        Assert.Equal("", cy.Name);
        Assert.Equal(new[] { "qb", null, "x" }, cy.Tags!);
        // Compares bit patterns, because -0f equals 0f as a number and NaN does not equal itself
        // under ==.
        Assert.Equal(BitConverter.SingleToInt32Bits(0.1f), BitConverter.SingleToInt32Bits(bo.Height));
        Assert.Equal(BitConverter.DoubleToInt64Bits(1e-300), BitConverter.DoubleToInt64Bits(bo.Weight));
        Assert.Equal(BitConverter.DoubleToInt64Bits(70.125), BitConverter.DoubleToInt64Bits(ann.Weight));
        float[] expected = [float.NaN, -0f, float.Epsilon, float.MaxValue];
        Assert.Equal(expected.Select(BitConverter.SingleToInt32Bits), bo.Floats!.Select(BitConverter.SingleToInt32Bits));
    }

    [Fact]
    public void The_stream_is_a_record_stream_the_decoder_reads()
    {
        byte[] bytes = NrbfSerializer.Serialize(table.Root, SampleSchema.Build());

        Assert.True(NrbfDecoder.StartsWithPayloadHeader(bytes));
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
        Assert.Equal("Sample.Root", root.TypeName.FullName);
        Assert.Equal(SampleSchema.Library, root.TypeName.AssemblyName!.Name);
        Assert.Equal(42, root.GetInt32("Counter"));
        var star = root.GetClassRecord("Star")!;
        // The member is looked up under the name the schema registered, which is that of the
        // property's backing field.
        Assert.Equal("Bo 日本 🏈", star.GetString("<Name>k__BackingField"));
        var clubs = root.GetClassRecord("Clubs")!;
        // Lists go out under the framework's generic type name and with its field names, _items
        // and _size.
        Assert.Equal("System.Collections.Generic.List`1[[Sample.Club, Huddle.Tests.Sample]]", clubs.TypeName.FullName);
        Assert.Equal(2, clubs.GetInt32("_size"));
        var club = ((SZArrayRecord<SerializationRecord>)clubs.GetArrayRecord("_items")!).GetArray()[0] as ClassRecord;
        Assert.Equal("Red", club!.GetString("Name"));
        Assert.Equal([1, -2, int.MaxValue, int.MinValue], ((SZArrayRecord<int>)club.GetArrayRecord("Numbers")!).GetArray());
        // Bo's friend is Ann and her friend is Bo, so two steps must lead back to the same record.
        Assert.Same(star.GetClassRecord("Friend")!.GetClassRecord("Friend"), star);
    }

    [Fact]
    public void Empty_collections_stay_empty_and_distinct_from_null()
    {
        // Numbers, Name and Captain stay unset, to show that null does not come back as an empty
        // value.
        var root = new SampleRoot
        {
            Clubs = [new SampleClub { Members = [], Stats = [], Ordered = new(), Bench = [], Words = [], Weeks = [] }],
        };
        var club = RoundTrip(root).Clubs![0];

        Assert.Empty(club.Members!);
        Assert.Empty(club.Stats!);
        Assert.Empty(club.Ordered!);
        Assert.Empty(club.Bench!);
        Assert.Empty(club.Words!);
        Assert.Empty(club.Weeks!);
        Assert.Null(club.Numbers);
        Assert.Null(club.Name);
        Assert.Null(club.Captain);
    }

    [Fact]
    public void A_long_chain_of_objects_round_trips_without_recursion()
    {
        // Depth is the point: a writer or reader that called itself once per friend would need
        // about 100,000 nested calls.
        var first = new SamplePerson { Age = 0 };
        var last = first;
        for (int i = 1; i < 100_000; i++)
        {
            var next = new SamplePerson { Age = i };
            last.Friend = next;
            last = next;
        }
        var back = RoundTrip(new SampleRoot { Star = first }).Star;
        int count = 0;
        // Age holds the position in the chain, so this checks order as well as length.
        for (var p = back; p is not null; p = p.Friend)
            Assert.Equal(count++, p.Age);
        Assert.Equal(100_000, count);
    }

    [Fact]
    public void Writing_an_object_outside_the_table_throws()
    {
        // Star's type is taken from the fixture's schema and was never registered with this one.
        var other = new NrbfSchema();
        var root = other.Class("Other.Root", "Other", () => new SampleRoot())
            .Member("Star", table.Person, r => r.Star, (r, v) => r.Star = v);

        Assert.Throws<InvalidOperationException>(() => NrbfSerializer.Serialize(root, new SampleRoot { Star = new SamplePerson() }));
    }

    [Fact]
    public void Registering_a_name_twice_or_a_malformed_name_throws()
    {
        var schema = new NrbfSchema();
        var person = schema.Class("Sample.Person", "Lib", () => new SamplePerson());

        // In turn: a name already used, a .NET type already registered under another name, a name
        // with generic punctuation, a repeated member name, and an array of arrays.
        Assert.Throws<ArgumentException>(() => schema.Class("Sample.Person", "Lib", () => new SampleCoach()));
        Assert.Throws<ArgumentException>(() => schema.Class("Sample.Other", "Lib", () => new SamplePerson()));
        Assert.Throws<ArgumentException>(() => schema.Class("List`1[[X]]", "Lib", () => new SampleClub()));
        Assert.Throws<ArgumentException>(() => person.Int("Age", p => p.Age, (p, v) => p.Age = v).Int("Age", p => p.Age, (p, v) => p.Age = v));
        Assert.Throws<ArgumentException>(() => NrbfTypes.ArrayOf(NrbfTypes.ArrayOf(NrbfTypes.Int32)));
    }
}
