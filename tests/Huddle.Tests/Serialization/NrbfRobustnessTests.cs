/*
 * Feeds damaged, foreign and hostile streams to NrbfSerializer.Read and expects a failed result
 * with an error, not an exception, a huge allocation or a stack overflow. The general tests start
 * from a valid SampleSchema stream, or from one written with a deliberately different schema. The
 * length tests use TinyBox, whose small stream holds byte patterns that Patch can find and
 * overwrite. One deep stream is written by hand, record by record.
 */
using System.Text;
using Huddle.Platform.Serialization;

namespace Huddle.Tests.Serialization;

public class NrbfRobustnessTests
{
    private readonly SampleSchema table = new();
    /// <summary>
    /// xUnit creates the class anew for each test case, so each starts from freshly serialized
    /// bytes.
    /// </summary>
    private readonly byte[] valid;

    public NrbfRobustnessTests()
    {
        valid = NrbfSerializer.Serialize(table.Root, SampleSchema.Build());
    }

    private NrbfResult<SampleRoot> Load(byte[] bytes) => NrbfSerializer.Read(bytes, table.Root);

    /// <summary>
    /// An exception out of Read fails the test as well: bad input has to come back as a result that
    /// carries a message.
    /// </summary>
    private void AssertFails(byte[] bytes)
    {
        var result = Load(bytes);
        Assert.False(result.Succeeded);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
    }

    [Fact]
    public void Every_truncation_fails()
    {
        // Cuts at 64 even steps, from the empty stream (i = 0) up to 63/64 of the length. The long
        // product keeps the multiplication from overflowing.
        for (int i = 0; i < 64; i++)
            AssertFails(valid[..(int)((long)valid.Length * i / 64)]);
        // The smallest possible cut: only the last byte is missing.
        AssertFails(valid[..^1]);
    }

    [Fact]
    public void Random_mutations_end_without_an_exception()
    {
        // The fixed seed repeats the same mutations on each run, so a failure can be reproduced.
        var random = new Random(20261226);
        int failures = 0;
        for (int i = 0; i < 2000; i++)
        {
            byte[] bytes = (byte[])valid.Clone();
            // One to three bytes change, since the upper bound is exclusive. A position may be
            // drawn twice or receive the value it already had.
            int changes = random.Next(1, 4);
            for (int c = 0; c < changes; c++)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            var result = Load(bytes);
            if (!result.Succeeded)
                failures++;
        }
        // Some mutations only alter a stored value and still load, so not all 2000 must fail.
        // Fewer than 500 failures would suggest that damage goes unnoticed.
        Assert.InRange(failures, 500, 2000);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Year=3\nWeek=5\nName=Portland\n")]
    [InlineData("\0\u0001\0\0\0\u00ff\u00ff\u00ff\u00ff\u0001\0\0\0\0\0\0\0")]
    public void A_stream_that_is_not_a_saved_graph_fails(string text)
    {
        AssertFails(Encoding.Latin1.GetBytes(text));
    }

    [Fact]
    public void A_stream_with_another_root_class_fails_naming_it()
    {
        // Sample.Person is in the reader's table, so the class is known and only its place as root
        // is wrong.
        var result = Load(NrbfSerializer.Serialize(table.Person, new SamplePerson { Name = "x" }));

        Assert.False(result.Succeeded);
        Assert.Contains("Sample.Person", result.Error);
    }

    [Fact]
    public void A_class_outside_the_table_or_from_another_library_fails()
    {
        // The root's name and library match the reader's table; the unknown class is reached only
        // through Star, which is why Star must not be null.
        var other = new NrbfSchema();
        var stranger = other.Class("Sample.Stranger", SampleSchema.Library, () => new SamplePerson());
        var root = other.Class("Sample.Root", SampleSchema.Library, () => new SampleRoot())
            .Member("Clubs", NrbfTypes.ListOf(NrbfTypes.String), r => null, (r, v) => { })
            .Member("Star", stranger, r => r.Star, (r, v) => r.Star = v);
        var result = Load(NrbfSerializer.Serialize(root, new SampleRoot { Star = new SamplePerson() }));
        Assert.False(result.Succeeded);
        Assert.Contains("unknown class", result.Error);

        // Here the class name matches and the library alone differs.
        var elsewhere = new NrbfSchema().Class("Sample.Root", "Another.Library", () => new SampleRoot());
        Assert.False(Load(NrbfSerializer.Serialize(elsewhere, new SampleRoot())).Succeeded);
    }

    [Fact]
    public void A_member_of_the_wrong_type_fails_naming_the_member()
    {
        var other = new NrbfSchema();
        // Clubs and Star are written as null, and the error must still name Counter, so the
        // mismatch reported is the float 3 where the reader's table declares an int.
        var root = other.Class("Sample.Root", SampleSchema.Library, () => new SampleRoot())
            .Member("Clubs", NrbfTypes.ListOf(NrbfTypes.String), r => null, (r, v) => { })
            .Member("Star", NrbfTypes.String, r => null, (r, v) => { })
            .Float("Counter", r => r.Counter, (r, v) => { });
        var result = Load(NrbfSerializer.Serialize(root, new SampleRoot { Counter = 3 }));

        Assert.False(result.Succeeded);
        Assert.StartsWith("Sample.Root.Counter: ", result.Error);
    }

    [Fact]
    public void A_missing_member_takes_the_factory_value_only_when_optional()
    {
        var writer = new NrbfSchema();
        // The stream carries Counter alone; Clubs and Star are absent, not null.
        var root = writer.Class("Sample.Root", SampleSchema.Library, () => new SampleRoot())
            .Int("Counter", r => r.Counter, (r, v) => r.Counter = v);
        byte[] bytes = NrbfSerializer.Serialize(root, new SampleRoot { Counter = 7 });

        var lenient = new NrbfSchema();
        // The factory supplies an empty Clubs while the setter would store null, so a non-null
        // list afterwards proves that the setter was not called for the missing member.
        var lenientRoot = lenient.Class("Sample.Root", SampleSchema.Library, () => new SampleRoot { Clubs = [] })
            .Member("Clubs", NrbfTypes.ListOf(NrbfTypes.String), r => null, (r, v) => r.Clubs = null, optional: true)
            .Int("Counter", r => r.Counter, (r, v) => r.Counter = v);
        var loaded = NrbfSerializer.Read(bytes, lenientRoot);
        Assert.True(loaded.Succeeded, loaded.Error);
        Assert.Equal(7, loaded.Value.Counter);
        Assert.NotNull(loaded.Value.Clubs);

        // The same bytes fail here because SampleSchema declares Clubs without optional.
        var strict = Load(bytes);
        Assert.False(strict.Succeeded);
        Assert.Contains("Sample.Root.Clubs", strict.Error);
    }

    [Theory]
    [InlineData(0x7FFFFFFF)]
    [InlineData(unchecked((int)0x80000000))]
    [InlineData(-1)]
    public void Absurd_lengths_fail(int length)
    {
        var (tiny, bytes) = TinyBox.Stream();

        // Numbers: the length 2 stands just before the element type and the first element
        // 0x11223344, stored low byte first.
        AssertTinyFails(tiny, Patch(bytes, [2, 0, 0, 0, 8, 0x44, 0x33, 0x22, 0x11], 0, length));
        // Items: the bytes 0x2C, 1, 0, 0 are 300 in little-endian order, the array's length, five
        // bytes into the pattern.
        AssertTinyFails(tiny, Patch(bytes, [0, 1, 0, 0, 0, 0x2C, 1, 0, 0, 4], 5, length));
        // Patches the array length and the run of 300 nulls to the same value, so the two agree
        // and a check that merely compares them cannot catch it.
        byte[] nullRun = Patch(bytes, [0, 1, 0, 0, 0, 0x2C, 1, 0, 0, 4], 5, length);
        AssertTinyFails(tiny, Patch(nullRun, [0x0E, 0x2C, 1, 0, 0], 1, length));
        // The list's own element count, again 300, with a zero field after it; the array behind it
        // stays intact.
        AssertTinyFails(tiny, Patch(bytes, [0x2C, 1, 0, 0, 0, 0, 0, 0], 0, length));
    }

    [Fact]
    public void Lists_sharing_one_huge_items_array_fail_within_a_budget_of_the_streams_length()
    {
        var tiny = new TinyBox.Table();
        var root = new TinyBox { Items = [.. Enumerable.Range(0, 400).Select(_ => new TinyBox { Items = [] })] };
        byte[] bytes = Huddle.Tests.Fixtures.SavePatches.SharedItems(NrbfSerializer.Serialize(tiny.Box, root));

        // Counts this thread's allocations only, so tests running in parallel do not disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var result = NrbfSerializer.Read(bytes, tiny.Box);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(result.Succeeded);
        Assert.Contains("elements in total", result.Error);
        // Each of the 400 lists would copy an array as long as the stream: 400 times its length.
        Assert.True(allocated < 40L * bytes.Length + (4 << 20), allocated + " bytes allocated for a stream of " + bytes.Length);
    }

    [Fact]
    public void A_string_length_of_two_gigabytes_fails()
    {
        var (tiny, bytes) = TinyBox.Stream();
        // The marker is 11 characters long, so its length prefix is the single byte before it. The
        // five bytes put in its place encode 2,147,483,647 in groups of seven bits, and the rest
        // of the stream moves up by four.
        int at = IndexOf(bytes, Encoding.UTF8.GetBytes(TinyBox.Marker)) - 1;
        byte[] patched = [.. bytes[..at], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. bytes[(at + 1)..]];

        AssertTinyFails(tiny, patched);
    }

    [Fact]
    public void Records_nested_inline_a_hundred_thousand_deep_do_not_overflow()
    {
        var tiny = new TinyBox.Table();
        using var memory = new MemoryStream();
        using (var w = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            // Header: root id 1, then -1 and version 1.0. After it come library id 2 and the full
            // description of Tiny.Box as object 1, with the one member Next.
            w.Write((byte)0);
            w.Write(1);
            w.Write(-1);
            w.Write(1);
            w.Write(0);
            w.Write((byte)12);
            w.Write(2);
            w.Write(TinyBox.Library);
            w.Write((byte)5);
            w.Write(1);
            w.Write("Tiny.Box");
            w.Write(1);
            w.Write("Next");
            w.Write((byte)4);
            w.Write("Tiny.Box");
            w.Write(2);
            w.Write(2);
            // Each record reuses the description of object 1 and stands where the previous
            // object's Next value belongs, so nesting grows by one per turn. Ids start at 3
            // because 1 and 2 are taken.
            for (int id = 3; id < 100_000; id++)
            {
                w.Write((byte)1);
                w.Write(id);
                w.Write(1);
            }
            // A null closes the innermost Next, and the end record follows.
            w.Write((byte)10);
            w.Write((byte)11);
        }
        var result = NrbfSerializer.Read(memory.ToArray(), tiny.Deep);
        // Refusing the stream is acceptable too; a stack overflow would end the whole test
        // process. If it loads, the root and ids 3 to 99,999 make 99,998 boxes.
        if (result.Succeeded)
        {
            int depth = 0;
            for (var box = result.Value; box is not null; box = box.Next)
                depth++;
            Assert.Equal(99_998, depth);
        }
    }

    private static void AssertTinyFails(TinyBox.Table tiny, byte[] bytes)
    {
        Assert.False(NrbfSerializer.Read(bytes, tiny.Box).Succeeded);
    }

    /// <summary>
    /// Overwrites four bytes at the given offset from the first match and returns a copy, so one
    /// stream can serve several patches. A missing pattern fails the test, since an unpatched
    /// stream would prove nothing.
    /// </summary>
    private static byte[] Patch(byte[] bytes, byte[] pattern, int offset, int value)
    {
        int at = IndexOf(bytes, pattern);
        Assert.True(at >= 0, "pattern not found");
        byte[] copy = (byte[])bytes.Clone();
        BitConverter.TryWriteBytes(copy.AsSpan(at + offset, 4), value);
        return copy;
    }

    private static int IndexOf(byte[] bytes, byte[] pattern) => bytes.AsSpan().IndexOf(pattern);
}

/// <summary>A one-class graph whose byte layout the length tests can find and patch.</summary>
internal sealed class TinyBox
{
    public const string Library = "Tiny";
    public const string Marker = "NAME_MARKER";

    public string? Name;
    public int[]? Numbers;
    public List<TinyBox>? Items;
    public TinyBox? Next;

    public sealed class Table
    {
        /// <summary>
        /// Two schemas, because one schema refuses to register the same class name twice. Box
        /// leaves out Next, and Deep has nothing else.
        /// </summary>
        public Table()
        {
            var schema = new NrbfSchema();
            Box = schema.Class("Tiny.Box", Library, () => new TinyBox());
            Box.String("Name", b => b.Name, (b, v) => b.Name = v)
                .Member("Numbers", NrbfTypes.ArrayOf(NrbfTypes.Int32), b => b.Numbers, (b, v) => b.Numbers = v)
                .Member("Items", NrbfTypes.ListOf(Box), b => b.Items, (b, v) => b.Items = v);
            var deep = new NrbfSchema();
            Deep = deep.Class("Tiny.Box", Library, () => new TinyBox());
            Deep.Member("Next", Deep, b => b.Next, (b, v) => b.Next = v);
        }

        public NrbfClass<TinyBox> Box { get; }
        public NrbfClass<TinyBox> Deep { get; }
    }

    public static (Table Table, byte[] Bytes) Stream()
    {
        var table = new Table();
        // 300 nulls need a count above 255, which gives the length a byte pattern of its own to
        // search for.
        var box = new TinyBox { Name = Marker, Numbers = [0x11223344, 0x55667788], Items = [.. Enumerable.Repeat<TinyBox>(null!, 300)] };
        byte[] bytes = NrbfSerializer.Serialize(table.Box, box);
        // The untouched stream must load, so a later failure comes from the patch.
        Assert.True(NrbfSerializer.Read(bytes, table.Box).Succeeded);
        return (table, bytes);
    }
}
