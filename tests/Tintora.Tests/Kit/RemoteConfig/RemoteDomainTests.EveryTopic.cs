using System.Globalization;
using System.Reflection;
using QVKit.RemoteConfig;
using Testing;

namespace Tintora.Tests.Kit.RemoteConfig;

/// <summary>
/// Every record a subscribed topic fills, each of its numbers (and those of the plain records it holds) found by
/// reflection and delivered at -5, 0, the cap of its domain + 1, 1e400 and as a text: a number inside its domain is
/// taken; one outside is refused with a warning naming topic and field, and the value the record had stays. The domain
/// is the member's <see cref="WithinAttribute"/>, else what its name says, else its type's range, narrowed by the topic's
/// own check where it has one.
/// </summary>
public sealed partial class RemoteDomainTests
{
    /// <summary>Each subscribed topic, the record type it fills (by name) and the topic's own check, if any.</summary>
    private static readonly (string Topic, string Record, PayloadCheck? Check)[] _topics =
    [
        ("Level_System", "MovesLevelRemoteData", null),
        ("Level_System", "StarTimerLevelRemoteData", null),
        ("LevelData_System", "BaseLevelDataSystemRemoteData", null),
        ("MechanicUnlock_Configs", "MechanicUnlockRemoteData", null),
        ("OfflineGameplayBlocker_System", "OfflineGameplayBlockerSystemRemoteData", null),
        ("Profile_System", "ProfileRemoteData", null),
        ("PrelevelPowerup_Configs", "PrelevelPowerupsRemoteData", QVKit.Powerups.PrelevelPowerupsRemoteData.Check),
        ("Build_Version", "ForceUpdateRemoteData", null),
        ("Community_System", "CommunitySystemRemoteData", null),
        ("StateSaving_System", "StateSavingRemoteData", null),
        ("Support_System", "SupportSystemRemoteData", null),
        ("BattlePass_System", "BaseLiveOpsRemoteData", null),
        ("PiggyBank_System", "PiggyBankRemoteData", null),
        ("JourneyOffer_System", "JourneyOfferRemoteData", null),
        ("PirateQuest_System", "PirateQuestRemoteData", null),
        ("Ads_Configs_V2", "AdsRemoteData", null),
        ("Torvel_Ads", "TorvelAdsRemoteData", null),
        ("Boosters_Configs", "BoostersRemoteData", QVKit.Boosters.BoostersRemoteData.Check),
        ("SagaMeta_System", "BasicSagaRemoteData", null),
        ("SagaMeta_System", "SagaGatedRemoteData", null),
        ("Coin_System", "CurrencyRemoteData", null),
        ("Market_System", "MarketRemoteData", null),
        ("SeasonalTheme_System", "SeaosnalThemeRemoteData", null),
        ("Revive_Configs", "ReviveRemoteData", QVKit.Revive.RevivePayloadCheck.Check),
        ("Lives_Configs", "LivesRemoteData", null),
        ("Streak_System", "StreakData", null),
        ("IAPOffer_System", "IAPOfferSystemRemoteData", null),
        ("FullScreenOffers_System", "FullScreenOffersFlowRemoteData", null),
        ("StarterOffer_System", "StarterOfferSystemRemoteData", null),
        ("OneTimeOffer_System", "OneTimeOfferSystemRemoteData", null),
        ("RotatingOffer_System", "RotatingOfferSystemRemoteData", null),
        ("LevelFailOffer_System", "LevelFailOfferSystemRemoteData", null),
        ("RVOffer_System", "RVOfferSystemRemoteData", null),
        ("RemoveAdsOffer_System", "RemoveAdsOfferSystemRemoteData", null),
        ("Smart_Revive", "SmartReviveRemoteData", null),
        ("BlockCost_Configs", "BlockCostRemoteData", Tintora.Board.Blocks.BlockCostRemoteData.Check),
    ];

    private static readonly Assembly[] _recordAssemblies = [typeof(PayloadReader).Assembly, typeof(Tintora.Board.Blocks.BlockCostRemoteData).Assembly];

    private static Type RecordType(string name) =>
        _recordAssemblies.SelectMany(a => a.GetTypes()).Single(t => t.Name == name && t.IsClass && !t.IsAbstract);

    private static readonly Type[] _numbers = [typeof(int), typeof(long), typeof(float), typeof(double)];

    private static IEnumerable<PropertyInfo> Settable(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite && p.GetIndexParameters().Length == 0 && p.SetMethod!.IsPublic);

    /// <summary>A plain record held by another: a class of the game's own with a public empty constructor, not a list.</summary>
    private static bool IsNested(Type type) =>
        type.IsClass && _recordAssemblies.Contains(type.Assembly) && type.GetConstructor(Type.EmptyTypes) is not null
        && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);

    /// <summary>Each number of the record as a path ("Outer.Field" for one a nested record holds).</summary>
    private static IEnumerable<string> NumberPaths(Type record) =>
        Settable(record).SelectMany(p => _numbers.Contains(p.PropertyType) ? [p.Name]
            : IsNested(p.PropertyType) ? Settable(p.PropertyType).Where(n => _numbers.Contains(n.PropertyType)).Select(n => p.Name + "." + n.Name)
            : []);

    // What a number's name says of its domain, as the remote rules give it.
    private static readonly (string Ending, double Min, double Max)[] _endings =
    [
        ("Hour", 0, 23), ("Duration", 0, Open), ("Capacity", 0, Open), ("BreakPoint", 0, Open), ("UnlockingLevel", 0, Open),
        ("UnlockLevel", 0, Open), ("Weeks", 0, Open), ("LevelId", 1, Open),
    ];

    private static readonly string[] _quantities = ["Cost", "Price", "Count", "Coin", "Amount", "Quantity", "Reward", "Lives"];

    private static (double Min, double Max) Domain(PropertyInfo member)
    {
        if (member.GetCustomAttribute<WithinAttribute>() is { } within)
        {
            return (within.Min, within.Max);
        }
        if (_endings.FirstOrDefault(e => member.Name.EndsWith(e.Ending, StringComparison.Ordinal)) is { Ending: not null } ending)
        {
            return (ending.Min, ending.Max);
        }
        var whole = member.PropertyType == typeof(int) || member.PropertyType == typeof(long);
        var counted = whole ? _quantities.Any(q => member.Name.Contains(q, StringComparison.Ordinal))
            : member.Name.Contains("Cost", StringComparison.Ordinal) || member.Name.Contains("Price", StringComparison.Ordinal);
        return (counted ? 0 : double.MinValue, Open);
    }

    /// <summary>The type's largest value + 1, as text.</summary>
    private static string BeyondType(Type type) =>
        type == typeof(int) ? "2147483648" : type == typeof(long) ? "9223372036854775808" : type == typeof(float) ? "3.5e38" : "1.8e308";

    public static TheoryData<int, string, string> EveryTopicCases()
    {
        var data = new TheoryData<int, string, string>();
        for (var i = 0; i < _topics.Length; i++)
        {
            var record = RecordType(_topics[i].Record);
            foreach (var path in NumberPaths(record))
            {
                var member = Member(record, path).Member;
                var (_, max) = Domain(member);
                var cap = max != Open ? (max + 1).ToString(CultureInfo.InvariantCulture) : BeyondType(member.PropertyType);
                foreach (var value in new[] { "-5", "0", cap, "1e400", "\"12\"" })
                {
                    data.Add(i, path, value);
                }
            }
        }
        return data;
    }

    /// <summary>The member at <paramref name="path"/> and the property that holds it, if nested.</summary>
    private static (PropertyInfo? Holder, PropertyInfo Member) Member(Type record, string path) => path.Split('.') switch
    {
        [var name] => (null, record.GetProperty(name)!),
        [var outer, var name] => (record.GetProperty(outer)!, record.GetProperty(outer)!.PropertyType.GetProperty(name)!),
        _ => throw new ArgumentException(path, nameof(path)),
    };

    [Fact]
    public void Every_topic_s_record_has_numbers_to_check()
    {
        Assert.All(_topics, t => Assert.NotNull(RecordType(t.Record)));
        Assert.True(_topics.Sum(t => NumberPaths(RecordType(t.Record)).Count()) > _topics.Length);
    }

    [Theory]
    [MemberData(nameof(EveryTopicCases))]
    public void Every_number_of_every_topic_outside_its_domain_is_refused_naming_topic_and_field_and_the_value_stays(int topic, string path, string delivered)
    {
        var (name, recordName, check) = _topics[topic];
        var record = Activator.CreateInstance(RecordType(recordName))!;
        var (holder, member) = Member(record.GetType(), path);
        var target = record;
        if (holder is not null)
        {
            target = holder.GetValue(record) ?? Activator.CreateInstance(holder.PropertyType)!;
            holder.SetValue(record, target);
        }
        member.SetValue(target, Convert.ChangeType(7, member.PropertyType, CultureInfo.InvariantCulture));
        var json = holder is null ? $$"""{ "{{member.Name}}": {{delivered}} }""" : $$"""{ "{{holder.Name}}": { "{{member.Name}}": {{delivered}} } }""";
        using var log = new LogCapture();

        Assert.True(PayloadReader.Populate(record, json, $"[Test] {name}", check));

        var (min, max) = Domain(member);
        var whole = member.PropertyType == typeof(int) || member.PropertyType == typeof(long);
        // Beyond a decimal (a float's or double's cap + 1, 1e400) does not parse below, so is refused as it should be.
        var typeMax = member.PropertyType == typeof(int) ? int.MaxValue : member.PropertyType == typeof(long) ? long.MaxValue : decimal.MaxValue;
        var fits = decimal.TryParse(delivered, NumberStyles.Float, CultureInfo.InvariantCulture, out var exact)
            && (double)exact >= min && exact <= typeMax && (max == Open || (double)exact <= max) && (!whole || exact == decimal.Truncate(exact))
            // The topic's own check may narrow a domain the name leaves open (a revive count below 0).
            && check?.Invoke(path, Convert.ChangeType(exact, member.PropertyType, CultureInfo.InvariantCulture)) is null;
        var now = Convert.ToDouble(member.GetValue(holder is null ? record : holder.GetValue(record)), CultureInfo.InvariantCulture);
        if (fits)
        {
            Assert.Equal((double)exact, now);
            Assert.Empty(log.Warnings);
        }
        else
        {
            Assert.Equal(7, now);
            Assert.Contains(log.Warnings, w => w.Contains(name, StringComparison.Ordinal) && w.Contains(member.Name, StringComparison.Ordinal));
        }
    }
}
