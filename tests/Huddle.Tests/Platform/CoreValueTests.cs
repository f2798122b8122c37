/*
 * Checks the contracts of the small value types that other code builds on: map order and
 * versioning, seeded random draws, colour text, and vector and rounding rules. Each test makes its
 * own objects and shares nothing with the others. The random tests rely on fixed seeds, so a
 * failure repeats on the next run.
 */
using Huddle.Platform.Core;

namespace Huddle.Tests.Platform;

public class CoreValueTests
{
    [Fact]
    public void A_key_added_after_a_removal_takes_the_removed_keys_place()
    {
        // Removing "b" leaves a free slot in the middle, which "d" fills. With no slot free, "e"
        // goes to the end.
        var map = new OrderedMap<string, int> { { "a", 1 }, { "b", 2 }, { "c", 3 } };
        map.Remove("b");
        map.Add("d", 4);
        map.Add("e", 5);
        Assert.Equal(["a", "d", "c", "e"], map.Keys.ToArray());
        Assert.Equal(4, map["d"]);
    }

    [Fact]
    public void Every_write_to_an_ordered_map_moves_its_version_and_reads_and_failed_writes_do_not()
    {
        var map = new OrderedMap<string, int>();
        var seen = new List<long> { map.Version };
        void Step(Action write)
        {
            // The new version is compared with all earlier ones, not just the last, so a version
            // may not return to an old value, even after Clear.
            write();
            Assert.DoesNotContain(map.Version, seen);
            seen.Add(map.Version);
        }

        Step(() => map.Add("a", 1));
        // Writing the value already stored still counts as a write.
        Step(() => map["a"] = 1);
        Step(() => map["b"] = 2);
        Step(() => map.TryAdd("c", 3));
        Step(() => map.Remove("a"));
        Step(map.Clear);
        long version = map.Version;
        _ = map.TryGetValue("b", out _);
        _ = map.ContainsKey("c");
        Assert.False(map.Remove("zz"));
        // The first TryAdd succeeds and the second meets a duplicate, so the pair is false and
        // exactly one write is counted below.
        Assert.False(map.TryAdd("z", 1) && map.TryAdd("z", 2));
        Assert.Equal(version + 1, map.Version);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 4)]
    [InlineData(5, 105)]
    public void Integer_range_excludes_its_upper_bound(int min, int max)
    {
        var rng = new Rng(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int v = rng.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // The widest row has 100 possible values, and 5000 draws from the fixed seed must hit them
        // all.
        Assert.Equal(Math.Min(max - min, 100), Math.Min(seen.Count, 100));
    }

    [Fact]
    public void Float_draws_stay_in_their_closed_ranges_and_streams_repeat_by_seed()
    {
        var a = new Rng(42);
        var b = new Rng(42);
        for (int i = 0; i < 10000; i++)
        {
            // Both generators must make the same calls in the same order. Dropping one of b's
            // draws would put the streams out of step and break the equality.
            float v = a.Value;
            Assert.InRange(v, 0f, 1f);
            Assert.Equal(v, b.Value);
            Assert.InRange(a.Range(-2f, 3f), -2f, 3f);
            b.Range(-2f, 3f);
            Assert.True(a.InsideUnitCircle.sqrMagnitude <= 1f);
            b.InsideUnitCircle.ToString();
            Assert.False(double.IsNaN(a.NextGaussian()));
            b.NextGaussian();
        }
        // An empty range returns its lower bound.
        Assert.Equal(5, a.Range(5, 5));
    }

    /// <summary>
    /// Channels are clamped, scaled by 255 and rounded: 0.5 gives 127.5, hence 80 in hex, and
    /// 0.0039 gives 0.99, hence 01.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, "FF0000")]
    [InlineData(0.5f, 0.5f, 0.5f, "808080")]
    [InlineData(1.2f, -0.1f, 0.0039f, "FF0001")]
    public void Colour_tags_use_six_upper_case_hex_digits(float r, float g, float b, string hex)
    {
        Assert.Equal(hex, new Color(r, g, b).ToHexRgb());
        Assert.Equal("<color=#" + hex + ">", new Color(r, g, b).ToRichTextTag());
    }

    [Fact]
    public void Normalising_a_tiny_vector_gives_zero_and_equality_is_approximate()
    {
        Assert.Equal(Vector2.zero, new Vector2(1e-6f, 0f).normalized);
        Assert.Equal(1f, new Vector2(3f, 4f).normalized.magnitude, 5);
        Assert.True(new Vector2(1f, 1f) == new Vector2(1f + 1e-6f, 1f));
        Assert.True(new Color(1f, 0f, 0f) == new Color(1f, 1e-6f, 0f));
        // Halves round to the even neighbour, so 2.5 goes down and 3.5 goes up.
        Assert.Equal(2, Mathx.RoundToInt(2.5f));
        Assert.Equal(4, Mathx.RoundToInt(3.5f));
    }
}
