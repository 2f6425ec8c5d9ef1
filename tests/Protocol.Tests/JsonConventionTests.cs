/*
 * Pins down the rules JsonUtil follows for reading and writing, using two small record types
 * declared here. Reading accepts loose input for booleans, enumerations, numbers and key case, and
 * gives null plus a warning when the JSON cannot be read. Writing leaves out nulls but keeps false
 * and zero-like values. The Warning event is shared by the whole process, so the test that listens
 * to it filters by thread and unsubscribes.
 */
using Game.Net.Constants;

namespace Protocol.Tests;

/// <summary>The lenient reading and the compact writing on which every record relies.</summary>
public sealed class JsonConventionTests
{
    public sealed class Sample
    {
        public string Name { get; set; } = "unset";
        public bool Flag { get; set; }
        public RoomTypes Kind { get; set; }
        public long Amount { get; set; }
    }

    /// <summary>
    /// A string is true unless it is empty, so even "false" and "0" give true. A number is true
    /// only if it is a whole number above zero. An object or array gives false and must be skipped
    /// to its end, or the rest of the parse would fail.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("\"yes\"", true)]
    [InlineData("\"false\"", true)]
    [InlineData("\"0\"", true)]
    [InlineData("1", true)]
    [InlineData("9007199254740993", true)]
    [InlineData("false", false)]
    [InlineData("\"\"", false)]
    [InlineData("0", false)]
    [InlineData("-3", false)]
    [InlineData("1.5", false)]
    [InlineData("{}", false)]
    [InlineData("[true]", false)]
    public void Booleans_are_read_leniently(string token, bool expected) =>
        Assert.Equal(expected, JsonUtil.FromJson<Sample>($$"""{"flag":{{token}}}""")!.Flag);

    [Fact]
    public void Nulls_are_left_out_and_leave_defaults_alone()
    {
        // Only null is dropped: the false flag is still written, and the enumeration goes out as
        // its number.
        Assert.Equal("""{"flag":false,"kind":2,"amount":5}""", JsonUtil.ToJson(new Sample { Name = null!, Kind = RoomTypes.Arrangement, Amount = 5 }));
        // An explicit null acts like a missing key, so the initializer's value survives.
        Assert.Equal("unset", JsonUtil.FromJson<Sample>("""{"name":null}""")!.Name);
        Assert.Equal("unset", JsonUtil.FromJson<Sample>("{}")!.Name);
    }

    [Theory]
    [InlineData("""{"kind":2}""")]
    [InlineData("""{"kind":"Arrangement"}""")]
    [InlineData("""{"KIND":2,"unknown":[1,2]}""")]
    public void Enumerations_read_from_numbers_or_names_and_keys_match_in_any_case(string json) =>
        Assert.Equal(RoomTypes.Arrangement, JsonUtil.FromJson<Sample>(json)!.Kind);

    [Fact]
    public void A_failed_parse_gives_the_default_and_one_warning()
    {
        // The hook is app-wide and other tests parse at the same time, so only this thread's warnings count.
        var warnings = new List<string>();
        // The test has no await, so it stays on this thread from start to finish.
        var thread = Environment.CurrentManagedThreadId;
        void Collect(string warning)
        {
            if (Environment.CurrentManagedThreadId == thread)
                warnings.Add(warning);
        }

        JsonUtil.Warning += Collect;
        try
        {
            Assert.Null(JsonUtil.FromJson<Sample>("{"));
            // Checked before the two parses below, so the count covers the broken JSON alone.
            Assert.Single(warnings);
            Assert.Null(JsonUtil.FromJson<Sample>((string?)null));
            Assert.Null(JsonUtil.FromJson<Sample>("""{"amount":"lots"}"""));
        }
        finally
        {
            // Without this the static event would keep the list alive and go on calling Collect
            // during later tests.
            JsonUtil.Warning -= Collect;
        }
    }

    public sealed class Holder
    {
        public List<Sample> Items { get; set; } = [];
        public Dictionary<string, Sample> ByName { get; set; } = [];
    }

    [Fact]
    public void Records_prepared_ahead_read_as_before_and_a_type_that_cannot_be_read_is_passed_over()
    {
        // A span is a ref struct and cannot be deserialized; Prepare must neither throw on it nor
        // stop before the rest. Holder stands twice to show that a repeat does no harm.
        JsonUtil.Prepare(typeof(Holder), typeof(Span<int>), typeof(Holder));

        var read = JsonUtil.FromJson<Holder>("""{"items":[{"name":"a","kind":"Arrangement"}],"byName":{"b":{"amount":"7"}}}""")!;
        Assert.Equal(("a", RoomTypes.Arrangement), (read.Items.Single().Name, read.Items.Single().Kind));
        // The amount arrives as the string "7" and is still read into a long.
        Assert.Equal(7, read.ByName["b"].Amount);
    }
}
