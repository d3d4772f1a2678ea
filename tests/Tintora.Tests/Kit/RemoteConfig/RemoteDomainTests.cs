using System.Globalization;
using Newtonsoft.Json.Linq;
using QVKit.LiveOps;
using QVKit.LiveOps.JourneyOffer;
using QVKit.LiveOps.PiggyBank;
using QVKit.LiveOps.PirateQuest;
using QVKit.RemoteConfig;
using Testing;

namespace Tintora.Tests.Kit.RemoteConfig;

/// <summary>
/// Each number of the paying events' topics, delivered at -5, 0, its cap + 1, 1e400 and as a text into the record the
/// topic fills: a value outside the number's domain is refused with a warning naming topic and field, and the value the
/// record had stays.
/// </summary>
public sealed partial class RemoteDomainTests
{
    private const double Open = double.MaxValue;

    /// <summary>Topic, record, field, and the field's domain.</summary>
    private static readonly (string Topic, Func<object> Record, string Field, double Min, double Max)[] _fields =
    [
        ("PiggyBank_System", () => new PiggyBankRemoteData(), "UnlockingLevel", 0, Open),
        ("PiggyBank_System", () => new PiggyBankRemoteData(), "PreStateDuration", 0, Open),
        ("PiggyBank_System", () => new PiggyBankRemoteData(), "IAPMaxCapacity", 0, Open),
        ("PiggyBank_System", () => new PiggyBankRemoteData(), "IAPBreakPoint", 0, Open),
        ("PiggyBank_System", () => new PiggyBankRemoteData(), "IAPCoinPerLevel", 0, Open),
        ("PiggyBank_System", () => new PiggyBankRemoteData(), "FreeMaxCapacity", 0, Open),
        ("PiggyBank_System", () => new PiggyBankRemoteData(), "FreeBreakPoint", 0, Open),
        ("PiggyBank_System", () => new PiggyBankRemoteData(), "FreeCoinPerLevel", 0, Open),
        ("BattlePass_System", () => new BaseLiveOpsRemoteData(), "UnlockingLevel", 0, Open),
        ("BattlePass_System", () => new BaseLiveOpsRemoteData(), "PreStateDuration", 0, Open),
        ("JourneyOffer_System", () => new JourneyOfferRemoteData(), "UnlockingLevel", 0, Open),
        ("JourneyOffer_System", () => new JourneyOfferRemoteData(), "StartHour", 0, 23),
        ("JourneyOffer_System", () => new JourneyOfferRemoteData(), "CoolDownWeeks", 0, Open),
        ("JourneyOffer_System", () => new JourneyOfferRemoteData(), "EventDuration", 0, Open),
        ("JourneyOffer_System", () => new JourneyOfferRemoteData(), "StartTime", 0, Open),
        ("JourneyOffer_System", () => new JourneyOfferTierRemoteData(), "TierId", 0, JourneyOfferRemoteData.MaxTiers),
        ("JourneyOffer_System", () => new JourneyOfferTierRemoteData(), "RequiredLevels", 0, 100_000),
        ("PirateQuest_System", () => new PirateQuestRemoteData(), "UnlockingLevel", 0, Open),
        ("PirateQuest_System", () => new PirateQuestRemoteData(), "MaxPlayersCount", 0, Open),
        ("PirateQuest_System", () => new PirateQuestRemoteData(), "MinPlayersCount", 0, Open),
        ("PirateQuest_System", () => new PirateQuestRemoteData(), "RewardAmount", 0, Open),
        // 0 or less keeps the shipped path: a meaning of its own, so taken.
        ("PirateQuest_System", () => new PirateQuestRemoteData(), "TotalLevels", double.MinValue, PirateQuestRemoteData.MaxPathLength),
        ("PirateQuest_System", () => new RemotePirateQuestCheckpointLevelData(), "LevelId", 1, PirateQuestRemoteData.MaxPathLength),
        ("PirateQuest_System", () => new RemotePirateQuestCheckpointLevelData(), "CheckpointId", 0, PirateQuestRemoteData.MaxPathLength),
    ];

    public static TheoryData<int, string> Cases()
    {
        var data = new TheoryData<int, string>();
        for (var i = 0; i < _fields.Length; i++)
        {
            var wide = _fields[i].Record().GetType().GetProperty(_fields[i].Field)!.PropertyType == typeof(long);
            var cap = _fields[i].Max != Open ? (_fields[i].Max + 1).ToString(CultureInfo.InvariantCulture) : wide ? "9223372036854775808" : "2147483648";
            foreach (var value in new[] { "-5", "0", cap, "1e400", "\"12\"" })
            {
                data.Add(i, value);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_number_outside_its_domain_is_refused_naming_topic_and_field_and_the_value_stays(int field, string delivered)
    {
        var (topic, make, name, min, max) = _fields[field];
        var record = make();
        var member = record.GetType().GetProperty(name)!;
        member.SetValue(record, Convert.ChangeType(7, member.PropertyType, CultureInfo.InvariantCulture));
        using var log = new LogCapture();

        Assert.True(PayloadReader.Populate(record, $$"""{ "{{name}}": {{delivered}} }""", $"[LiveOps] {topic}"));

        // Exact, in decimal: 2^63 and long.MaxValue are one double.
        var typeMax = member.PropertyType == typeof(long) ? long.MaxValue : int.MaxValue;
        var fits = decimal.TryParse(delivered, NumberStyles.Float, CultureInfo.InvariantCulture, out var exact)
            && (double)exact >= min && exact <= typeMax && (max == Open || (double)exact <= max);
        var number = fits ? (double)exact : double.NaN;
        var now = Convert.ToDouble(member.GetValue(record), CultureInfo.InvariantCulture);
        if (fits)
        {
            Assert.Equal(number, now);
            Assert.Empty(log.Warnings);
        }
        else
        {
            Assert.Equal(7, now);
            Assert.Contains(log.Warnings, w => w.Contains(topic, StringComparison.Ordinal) && w.Contains(name, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_tier_list_with_one_bad_tier_is_refused_whole_and_the_tiers_stay()
    {
        var record = new JourneyOfferRemoteData { JourneyOfferTiers = [new JourneyOfferTierRemoteData { TierId = 1, RequiredLevels = 3 }] };
        using var log = new LogCapture();

        PayloadReader.Populate(record, JObject.Parse("""{ "JourneyOfferTiers": [ { "TierId": 1, "RequiredLevels": 2 }, { "TierId": 2, "RequiredLevels": -5 } ] }"""), "[LiveOps] JourneyOffer_System");

        Assert.Equal(3, Assert.Single(record.JourneyOfferTiers).RequiredLevels);
        Assert.Contains(log.Warnings, w => w.Contains("JourneyOffer_System", StringComparison.Ordinal) && w.Contains("JourneyOfferTiers[1].RequiredLevels", StringComparison.Ordinal));
    }

    [Fact]
    public void A_list_longer_than_its_cap_is_refused_without_being_read()
    {
        var record = new PirateQuestRemoteData { PirateQuestCheckpoints = [new RemotePirateQuestCheckpointLevelData { LevelId = 2 }] };
        var entries = string.Join(",", Enumerable.Range(1, PirateQuestRemoteData.MaxPathLength + 1).Select(i => $$"""{ "LevelId": 1, "CheckpointId": {{i % 100}}, "Rewards": [] }"""));
        using var log = new LogCapture();

        PayloadReader.Populate(record, $$"""{ "PirateQuestCheckpoints": [ {{entries}} ] }""", "[LiveOps] PirateQuest_System");

        Assert.Equal(2, Assert.Single(record.PirateQuestCheckpoints!).LevelId);
        Assert.Contains(log.Warnings, w => w.Contains("PirateQuest_System", StringComparison.Ordinal) && w.Contains("PirateQuestCheckpoints", StringComparison.Ordinal));
    }
}
