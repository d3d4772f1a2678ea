using System.Reflection;
using Newtonsoft.Json.Linq;
using QVKit.RemoteConfig;
using Testing;

namespace Tintora.Tests.Kit.RemoteConfig;

/// <summary>
/// Every payload record the game reads from a remote topic, walked member by member: each price, cost, count and
/// amount given as -500, 1e400 or a text is refused with a warning naming the topic and the member, and the value it
/// had stays.
/// </summary>
public sealed class RemoteQuantityCheckTests
{
    private static readonly string[] _quantityWords = ["Cost", "Price", "Count", "Coin", "Amount", "Quantity", "Reward", "Lives"];

    public static TheoryData<string> RecordTypes()
    {
        var data = new TheoryData<string>();
        foreach (var type in Records())
        {
            data.Add(type.FullName!);
        }
        return data;
    }

    [Fact]
    public void The_game_has_remote_records_with_quantities_to_check() =>
        Assert.True(Records().Count(t => Quantities(t, string.Empty, 0).Any()) >= 10);

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void Bad_quantities_in_a_payload_are_refused_by_field_and_the_previous_values_kept(string typeName)
    {
        var type = Records().Single(t => t.FullName == typeName);
        foreach (var (path, member) in Quantities(type, string.Empty, 0))
        {
            var whole = member.PropertyType == typeof(int) || member.PropertyType == typeof(long);
            // As the payload's JSON text gives them.
            var bad = new List<string> { "1e400", "\"120\"" };
            if (whole || member.Name.Contains("Cost", StringComparison.Ordinal) || member.Name.Contains("Price", StringComparison.Ordinal))
            {
                bad.Add("-500");
            }
            foreach (var value in bad)
            {
                var record = Activator.CreateInstance(type)!;
                if (!TryValueAt(record, path, out var before))
                {
                    // A nested record that is not there yet starts from its own defaults: nothing of the record's to keep.
                    continue;
                }
                using var log = new LogCapture();

                Assert.True(PayloadReader.Populate(record, Nested(path, value), "[Test] Some_Topic"));

                Assert.True(TryValueAt(record, path, out var after) && Equals(before, after), $"{typeName} {path} = {value}: {before} became {after}");
                Assert.Contains(log.Warnings, w => w.StartsWith("[Test] Some_Topic: " + path + ":", StringComparison.Ordinal));
            }
        }
    }

    [Fact]
    public void Sound_quantities_are_taken()
    {
        var record = new Tintora.Board.Blocks.BlockCostRemoteData();

        PayloadReader.Populate(record, JObject.Parse("""{"RvBlockRemoteData": {"RVBlockCost": 0}, "MechanicBlocksRemoteData": {"FrozenBlockCost": 250}}"""), "[Test] BlockCost_Configs");

        Assert.Equal((0, 250), (record.RvBlockRemoteData.RVBlockCost, record.MechanicBlocksRemoteData.FrozenBlockCost));
    }

    private static IEnumerable<Type> Records() =>
        typeof(BaseRemoteData).Assembly.GetTypes()
            .Concat(typeof(Tintora.Board.Blocks.BlockCostRemoteData).Assembly.GetTypes())
            .Distinct()
            .Where(t => typeof(BaseRemoteData).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);

    /// <summary>The numeric quantity members of a record and of the records it holds, by their dotted path.</summary>
    private static IEnumerable<(string Path, PropertyInfo Member)> Quantities(Type type, string prefix, int depth)
    {
        foreach (var member in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite && p.CanRead && p.GetIndexParameters().Length == 0))
        {
            var memberType = member.PropertyType;
            if (memberType == typeof(int) || memberType == typeof(long) || memberType == typeof(float) || memberType == typeof(double))
            {
                if (_quantityWords.Any(w => member.Name.Contains(w, StringComparison.Ordinal)))
                {
                    yield return (prefix + member.Name, member);
                }
            }
            else if (depth < 3 && memberType.IsClass && memberType != typeof(string) && !typeof(System.Collections.IEnumerable).IsAssignableFrom(memberType)
                && memberType.GetConstructor(Type.EmptyTypes) is not null)
            {
                foreach (var inner in Quantities(memberType, prefix + member.Name + ".", depth + 1))
                {
                    yield return inner;
                }
            }
        }
    }

    private static bool TryValueAt(object record, string path, out object? value)
    {
        value = record;
        foreach (var name in path.Split('.'))
        {
            if (value is null)
            {
                return false;
            }
            value = value.GetType().GetProperty(name)!.GetValue(value);
        }
        return true;
    }

    private static string Nested(string path, string value)
    {
        var names = path.Split('.');
        var inner = value;
        for (var i = names.Length - 1; i >= 0; i--)
        {
            inner = $"{{\"{names[i]}\": {inner}}}";
        }
        return inner;
    }
}
