/*
 * Feeds JSON payloads to PayloadReader and checks which values it takes, which it keeps and what
 * it warns about. Populate writes into an existing record, while Read leaves the defaults alone
 * and returns a new record or null. The private Sample and Slot classes cover the kinds of member
 * the reader handles: plain values, an enum, nested records, and arrays with and without
 * SkipIncompleteEntries. Warnings are read through a LogCapture opened before the call under test.
 */
using Newtonsoft.Json.Linq;
using QVKit.Level;
using QVKit.RemoteConfig;
using QVKit.Rewards;
using Testing;

namespace Tintora.Tests.Kit.RemoteConfig;

public sealed class PayloadReaderTests
{
    /// <summary>
    /// Whole numbers pass for a float, but not the other way round: 4.5 is refused for Count.
    /// 99999999999 does not fit an int. An enum is taken by name or by number, so 8 gives Coin,
    /// while 17000 matches no value and is refused. Nulls, unknown keys and keys in another case
    /// change nothing and log nothing.
    /// </summary>
    [Theory]
    // The payload, then the record's values after it (Count, Ratio, Name, Kind, Flag), then the warnings logged.
    [InlineData("""{"Count": 4, "Ratio": 2, "Name": "b", "Kind": "Coin", "Flag": true}""", "4|2|b|Coin|True", 0)]
    [InlineData("""{"Count": "4"}""", "1|0.5|a|Lives|False", 1)]
    [InlineData("""{"Count": 4.5, "Flag": 1}""", "1|0.5|a|Lives|False", 2)]
    [InlineData("""{"Count": 99999999999}""", "1|0.5|a|Lives|False", 1)]
    [InlineData("""{"Kind": "Dragon", "Ratio": 3.25}""", "1|3.25|a|Lives|False", 1)]
    [InlineData("""{"Kind": 8}""", "1|0.5|a|Coin|False", 0)]
    [InlineData("""{"Kind": 17000}""", "1|0.5|a|Lives|False", 1)]
    [InlineData("""{"Name": null, "Count": null, "Other": [1]}""", "1|0.5|a|Lives|False", 0)]
    [InlineData("""{"count": 4}""", "1|0.5|a|Lives|False", 0)]
    public void Each_key_is_read_by_itself_and_a_bad_value_keeps_the_old_one(string payload, string expected, int warnings)
    {
        var record = new Sample();
        using var log = new LogCapture();

        // The result says only that the payload was an object. It is true even when every value in
        // it was refused.
        Assert.True(PayloadReader.Populate(record, payload, "[Test] Sample"));

        // Invariant formatting keeps the decimal point in 0.5 whatever the machine's culture.
        Assert.Equal(expected, FormattableString.Invariant($"{record.Count}|{record.Ratio}|{record.Name}|{record.Kind}|{record.Flag}"));
        Assert.Equal(warnings, log.Warnings.Count());
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("7")]
    [InlineData("{ not json")]
    [InlineData("")]
    public void A_payload_that_is_not_an_object_is_ignored_whole(string payload)
    {
        var record = new Sample();
        using var log = new LogCapture();

        // Text that is not valid JSON, even an empty string, is answered with false and one
        // warning instead of an exception.
        Assert.False(PayloadReader.Populate(record, payload, "[Test] Sample"));

        Assert.Equal(1, record.Count);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_payload_built_in_code_takes_its_whole_numbers_whatever_their_width()
    {
        var record = new Sample();

        // The tokens come from a short and a long here and not from parsed text, and both must
        // still fit the record's whole-number members.
        PayloadReader.Populate(record, JObject.FromObject(new { Count = 4, Entries = new[] { new { LevelId = (short)1, LevelUId = 2L } } }), "[Test] Sample");

        Assert.Equal((4, 1, 2), (record.Count, record.Entries.Single().LevelId, record.Entries.Single().LevelUId));
    }

    [Fact]
    public void An_array_of_records_is_taken_whole_or_not_at_all()
    {
        var record = new Sample();
        // Items carries no attribute, so the second entry is taken although it lacks LevelUId,
        // which stays 0.
        PayloadReader.Populate(record, """{"Items": [{"LevelId": 1, "LevelUId": 2}, {"LevelId": 3}]}""", "[Test] Sample");
        Assert.Equal([(1, 2), (3, 0)], record.Items.Select(i => (i.LevelId, i.LevelUId)));

        using var log = new LogCapture();
        // One bad entry, "six", makes the reader refuse the array as a whole. The warning gives
        // the full path with the index, Items[1].LevelId.
        PayloadReader.Populate(record, """{"Items": [{"LevelId": 5}, {"LevelId": "six"}]}""", "[Test] Sample");

        Assert.Equal(2, record.Items.Length);
        Assert.Contains(log.Warnings, w => w.Contains("Items[1].LevelId: expected a whole number", StringComparison.Ordinal));
    }

    [Fact]
    public void A_nested_object_is_read_key_by_key_over_the_value_it_had()
    {
        var record = new Sample { Inner = new Sample { Count = 3, Name = "kept" } };
        // Holds the old nested object. The reader puts the new Ratio of 4 into a copy, so this one
        // must still read 0.5, while Count and Name carry over into the copy.
        var before = record.Inner;
        using var log = new LogCapture();

        PayloadReader.Populate(record, """{"Inner": {"Count": "x", "Ratio": 4}}""", "[Test] Sample");

        Assert.Equal((3, 4f, "kept"), (record.Inner!.Count, record.Inner.Ratio, record.Inner.Name));
        Assert.Equal(0.5f, before.Ratio);
        Assert.Contains(log.Warnings, w => w.Contains("Inner.Count: expected a whole number", StringComparison.Ordinal));
    }

    [Fact]
    public void A_nested_positional_record_of_the_ad_rules_takes_one_key_and_keeps_the_others()
    {
        var record = new QVKit.Ads.AdsRemoteData();
        record.NonPayersAdConfigs.Interstitial.Eligibility = new QVKit.UserDecision.AdEligibilityConfig(true, QVKit.UserDecision.AdMetricMode.Default, 2);
        // Keeps a reference to the old record, which other holders could share: it must still say
        // 2 after the payload has set the count to 6.
        var shared = record.NonPayersAdConfigs.Interstitial.Eligibility;

        PayloadReader.Populate(record, """{"NonPayersAdConfigs": {"Interstitial": {"Eligibility": {"UnlockCount": 6}}}}""", "[Test] Ads");

        Assert.Equal(new QVKit.UserDecision.AdEligibilityConfig(true, QVKit.UserDecision.AdMetricMode.Default, 6), record.NonPayersAdConfigs.Interstitial.Eligibility);
        Assert.Equal(2, shared.UnlockCount);
    }

    [Fact]
    public void Read_starts_each_payload_from_the_defaults_and_leaves_them_as_they_are()
    {
        var defaults = new Sample { Count = 2, Name = "default" };

        // The second payload must not see the 9 or the "first" of this one. Its bad Count
        // therefore falls back to 2 from the defaults, and its missing Name to "default".
        var first = PayloadReader.Read(defaults, JToken.Parse("""{"Name": "first", "Count": 9}"""), "[Test] Sample");
        var second = PayloadReader.Read(defaults, JToken.Parse("""{"Count": "lots", "Flag": true}"""), "[Test] Sample");

        Assert.Equal((9, "first"), (first!.Count, first.Name));
        Assert.Equal((2, "default", true), (second!.Count, second.Name, second.Flag));
        Assert.Equal((2, "default", false), (defaults.Count, defaults.Name, defaults.Flag));
        // With nothing usable to read, Read returns null and not a copy of the defaults, so a
        // caller can tell the two apart.
        Assert.Null(PayloadReader.Read(defaults, new JValue("not an object"), "[Test] Sample"));
    }

    [Fact]
    public void An_incomplete_or_bad_entry_of_a_marked_array_is_skipped_and_the_others_are_taken()
    {
        var record = new Sample();
        using var log = new LogCapture();

        // In a marked array each entry stands alone. The second lacks LevelUId and the third has
        // text for a number, so two warnings are logged and the entries (1, 2) and (5, 6) remain,
        // in order.
        PayloadReader.Populate(record, """{"Entries": [{"LevelId": 1, "LevelUId": 2}, {"LevelId": 3}, {"LevelId": "x", "LevelUId": 4}, {"LevelId": 5, "LevelUId": 6}]}""", "[Test] Sample");

        Assert.Equal([(1, 2), (5, 6)], record.Entries.Select(i => (i.LevelId, i.LevelUId)));
        Assert.Equal(2, log.Warnings.Count(w => w.EndsWith("the entry is skipped.", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_entry_of_a_marked_array_whose_nested_record_lacks_a_member_is_skipped_whole()
    {
        var record = new Sample();
        using var log = new LogCapture();

        // Completeness is checked inside nested records too, and a null counts as missing. The
        // slot is dropped even though Level has a default object to fall back on.
        PayloadReader.Populate(record, """{"Slots": [{"Count": 1, "Level": {"LevelId": 1, "LevelUId": 2}}, {"Count": 2, "Level": {"LevelId": 3}}, {"Count": 3, "Level": null}]}""", "[Test] Sample");

        Assert.Equal([(1, 2)], record.Slots.Select(s => (s.Count, s.Level.LevelUId)));
        Assert.Equal(
            ["[Test] Sample: Slots[1].Level.LevelUId is missing; the entry is skipped.", "[Test] Sample: Slots[2].Level is missing; the entry is skipped."],
            log.Warnings);
    }

    [Fact]
    public void A_value_the_check_refuses_keeps_the_old_one_at_any_depth()
    {
        var record = new Sample { Inner = new Sample() };
        using var log = new LogCapture();
        // The check gets the path and the value read, and returns null to accept or the reason for
        // refusing, which goes into the warning. It is asked for nested values as well, so
        // Inner.Count is refused while Inner.Name is taken.
        static string? NoNegatives(string path, object? value) => value is int and < 0 ? "is negative" : null;

        PayloadReader.Populate(record, """{"Count": -1, "Inner": {"Count": -2, "Name": "b"}}""", "[Test] Sample", NoNegatives);

        Assert.Equal((1, 1, "b"), (record.Count, record.Inner!.Count, record.Inner.Name));
        Assert.Equal(["[Test] Sample: Count: is negative; the value is kept.", "[Test] Sample: Inner.Count: is negative; the value is kept."], log.Warnings);
    }

    /// <summary>
    /// The starting values differ from those in the payloads, so a value that was kept can be told
    /// from one that was read.
    /// </summary>
    private sealed class Sample
    {
        public int Count { get; set; } = 1;

        public float Ratio { get; set; } = 0.5f;

        public string Name { get; set; } = "a";

        public RewardType Kind { get; set; } = RewardType.Lives;

        public bool Flag { get; set; }

        public ReplaceableLevelInfo[] Items { get; set; } = [];

        /// <summary>
        /// With this attribute an entry that is bad or lacks a member is left out by itself. Items
        /// has the same element type without it, to show the difference.
        /// </summary>
        [SkipIncompleteEntries]
        public ReplaceableLevelInfo[] Entries { get; set; } = [];

        /// <summary>
        /// Null unless a test sets it; the tests for nested reading fill it first, so there are
        /// values to keep.
        /// </summary>
        public Sample? Inner { get; set; }

        [SkipIncompleteEntries]
        public Slot[] Slots { get; set; } = [];
    }

    /// <summary>
    /// An entry that itself holds a record, so that a gap one level further down can be tested.
    /// </summary>
    private sealed class Slot
    {
        public int Count { get; set; }

        public ReplaceableLevelInfo Level { get; set; } = new();
    }
}
