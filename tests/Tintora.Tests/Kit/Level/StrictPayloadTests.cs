/*
 * Checks how StrictPayload.Populate copies a JSON object onto an existing record: each key is
 * judged by itself, and a refused value logs a warning and leaves the property as it was. The
 * tests fill a Sample, compare its properties and read the warnings through a LogCapture, which
 * has to be open before the call under test.
 */
using QVKit.Level;
using QVKit.Rewards;
using Testing;

namespace Tintora.Tests.Kit.Level;

public sealed class StrictPayloadTests
{
    /// <summary>
    /// Populate returns true even if values were refused, as long as the payload is an object. 4.5
    /// is no whole number and 99999999999 does not fit an int, so both are refused. Null, unknown
    /// keys and keys in another case are passed over without a warning. An enum is taken by name or
    /// by a defined number, so 8 gives Coin.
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

        Assert.True(StrictPayload.Populate(record, payload, "[Test] Sample"));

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

        Assert.False(StrictPayload.Populate(record, payload, "[Test] Sample"));

        Assert.Equal(1, record.Count);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void An_array_of_records_is_taken_whole_or_not_at_all()
    {
        var record = new Sample();
        // The second item has no LevelUId and reads 0 there, which is no error.
        StrictPayload.Populate(record, """{"Items": [{"LevelId": 1, "LevelUId": 2}, {"LevelId": 3}]}""", "[Test] Sample");
        Assert.Equal([(1, 2), (3, 0)], record.Items.Select(i => (i.LevelId, i.LevelUId)));

        using var log = new LogCapture();
        StrictPayload.Populate(record, """{"Items": [{"LevelId": 5}, {"LevelId": "six"}]}""", "[Test] Sample");

        Assert.Equal(2, record.Items.Length);
        // The warning gives the path to the bad value: the key, the index in the array, then the
        // field.
        Assert.Contains(log.Warnings, w => w.Contains("Items: [1]: LevelId: expected a whole number", StringComparison.Ordinal));
    }

    /// <summary>
    /// Most defaults differ from the default of their type, so a value that was kept can be told
    /// from one reset to zero or null.
    /// </summary>
    private sealed class Sample
    {
        public int Count { get; set; } = 1;

        public float Ratio { get; set; } = 0.5f;

        public string Name { get; set; } = "a";

        public RewardType Kind { get; set; } = RewardType.Lives;

        public bool Flag { get; set; }

        public ReplaceableLevelInfo[] Items { get; set; } = [];
    }
}
