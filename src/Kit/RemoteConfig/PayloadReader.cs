using System.Reflection;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QVKit.RemoteConfig;

/// <summary>
/// The one way a remote payload (or other outside JSON) fills a record. Each key is read by itself: a key the record
/// lacks is skipped, a null keeps the value, and a value of the wrong kind (a text for a number, an unknown
/// enumeration name, a fraction for a whole number, a value a <see cref="PayloadCheck"/> refuses) is logged and leaves
/// that value as it was, so one bad value never spoils the others. A nested object is read into a copy of the nested
/// record key by key; an array is taken whole, or refused whole for one bad element, unless its member carries
/// <see cref="SkipIncompleteEntriesAttribute"/>. A payload that is not a JSON object is logged once and changes
/// nothing. Records are plain classes with public settable properties. Main thread.
/// <para>A subscriber registers in its pre-initialisation with <c>RemoteConfigSystem.Register(Topic, _defaults, this)</c>
/// and reads each delivery in <c>OnConfigUpdate(topic, payload)</c> in one of two ways:</para>
/// <code>
/// // keep the previous value: the record keeps what earlier deliveries set wherever this one is silent or bad
/// if (!PayloadReader.Populate(_remoteData, payload, $"[MySystem] {Topic}")) return;
///
/// // merge over the defaults: every delivery starts again from the defaults, so a key it lacks or spoils has its
/// // default; the defaults themselves are not touched
/// if (PayloadReader.Read(_defaults, payload, $"[MySystem] {Topic}") is not { } read) return;
/// _remoteData = read;
/// </code>
/// A list whose entries stand alone (one bad entry should not cost the others) marks its member
/// <c>[SkipIncompleteEntries]</c>; values of the right kind that the system still cannot use (a negative count) are
/// refused by a <see cref="PayloadCheck"/> passed as the last argument. The payload is the pass's own copy, shared
/// with the topic's other subscribers: read it, never change it.
/// </summary>
public static class PayloadReader
{
    private const string EntrySkipped = "; the entry is skipped";

    private static readonly JsonSerializer _copier = JsonSerializer.Create(new JsonSerializerSettings
    {
        ContractResolver = Engine.Assets.ReflectionContractResolver.Shared,
        TypeNameHandling = TypeNameHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    });

    /// <summary>Fills <paramref name="record"/> in place; false (logged once) when the payload is not a JSON object.</summary>
    /// <param name="owner">The log tag and topic, as "[LevelSystem] Level_System".</param>
    /// <param name="check">Refuses well-typed values the record cannot use (member path such as "Payer.Cost" and value to a problem, or null).</param>
    public static bool Populate(object record, JToken? payload, string owner, PayloadCheck? check = null)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (payload is not JObject entries)
        {
            LogNotAnObject(payload, owner);
            return false;
        }
        var problems = new List<string>();
        Fill(record, entries, string.Empty, check, problems);
        foreach (var problem in problems)
        {
            Log.Warning(problem.EndsWith(EntrySkipped, StringComparison.Ordinal) ? $"{owner}: {problem}." : $"{owner}: {problem}; the value is kept.");
        }
        return true;
    }

    /// <summary>Parses <paramref name="json"/> first; text that is not JSON is logged once and changes nothing.</summary>
    public static bool Populate(object record, string? json, string owner, PayloadCheck? check = null)
    {
        if (Parse(json, owner) is not { } token)
        {
            return false;
        }
        return Populate(record, token, owner, check);
    }

    /// <summary>A new record: a copy of <paramref name="defaults"/> with the payload read over it; null (logged once) when the payload is not a JSON object.</summary>
    public static T? Read<T>(T defaults, JToken? payload, string owner, PayloadCheck? check = null) where T : class
    {
        ArgumentNullException.ThrowIfNull(defaults);
        if (payload is not JObject)
        {
            LogNotAnObject(payload, owner);
            return null;
        }
        var record = Copy(defaults);
        Populate(record, payload, owner, check);
        return record;
    }

    /// <summary>A deep copy of a record, member by member through its JSON form.</summary>
    private static T Copy<T>(T record) where T : class =>
        (T)JObject.FromObject(record, _copier).ToObject(record.GetType(), _copier)!;

    private static void LogNotAnObject(JToken? payload, string owner) =>
        Log.Warning($"{owner}: the payload is not a JSON object ({payload?.Type.ToString() ?? "nothing"}); it is ignored.");

    private static JToken? Parse(string? json, string owner)
    {
        try
        {
            return JToken.Parse(json ?? string.Empty);
        }
        catch (JsonReaderException e)
        {
            Log.Warning($"{owner}: the payload is not JSON ({e.Message}); it is ignored.");
            return null;
        }
    }

    /// <summary>Reads each key of <paramref name="entries"/> into <paramref name="record"/>; adds one line per value kept or entry skipped.</summary>
    private static void Fill(object record, JObject entries, string path, PayloadCheck? check, List<string> problems)
    {
        foreach (var property in entries.Properties())
        {
            var target = record.GetType().GetProperty(property.Name, BindingFlags.Public | BindingFlags.Instance);
            // A null keeps the value: no record field is meant to be cleared by a payload.
            if (target is null || !target.CanWrite || target.GetIndexParameters().Length > 0 || property.Value.Type == JTokenType.Null)
            {
                continue;
            }
            var at = path + property.Name;
            var skip = target.GetCustomAttribute<SkipIncompleteEntriesAttribute>() is not null;
            if (target.GetCustomAttribute<MaxEntriesAttribute>() is { } cap && property.Value is JArray { Count: var count } && count > cap.Count)
            {
                problems.Add($"{at}: expected at most {cap.Count} entries, not {count}");
                continue;
            }
            if (!TryRead(property.Value, target.PropertyType, target.GetValue(record), at, skip, check, problems, out var value))
            {
                continue;
            }
            if ((check?.Invoke(at, value) ?? OutsideDomain(target, value) ?? NotNegative(target.Name, value)) is { } refused)
            {
                problems.Add($"{at}: {refused}");
                continue;
            }
            target.SetValue(record, value);
        }
    }

    /// <summary>
    /// One value read as <paramref name="type"/>. An object is read key by key into a copy of <paramref name="current"/>
    /// and always taken (its bad values kept); an array is refused whole for one bad element unless
    /// <paramref name="skipIncomplete"/>, which skips an element that is bad or lacks a member; anything else is taken or
    /// refused as a whole.
    /// </summary>
    private static bool TryRead(JToken token, Type type, object? current, string at, bool skipIncomplete, PayloadCheck? check, List<string> problems, out object? value)
    {
        value = null;
        if (token.Type == JTokenType.Object && IsRecord(type))
        {
            var record = current is null ? Create(type) : Copy(current);
            Fill(record, (JObject)token, at + ".", check, problems);
            value = record;
            return true;
        }
        if (token.Type == JTokenType.Array && ElementOf(type) is { } element)
        {
            var items = (JArray)token;
            var list = (System.Collections.IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
            for (var i = 0; i < items.Count; i++)
            {
                var inner = new List<string>();
                var itemAt = $"{at}[{i}]";
                var read = TryRead(items[i], element, null, itemAt, false, check, inner, out var item) && inner.Count == 0;
                if (read && skipIncomplete && Missing(items[i], element) is { } missing)
                {
                    inner.Add($"{itemAt}.{missing} is missing");
                    read = false;
                }
                if (read)
                {
                    list.Add(item);
                }
                else if (skipIncomplete)
                {
                    problems.Add(inner[0] + EntrySkipped);
                }
                else
                {
                    problems.Add(inner[0]);
                    return false;
                }
            }
            value = type.IsArray ? ToArray(list, element) : list;
            return true;
        }
        if (TryValue(token, type, out value, out var problem))
        {
            return true;
        }
        problems.Add($"{at}: {problem}");
        return false;
    }

    // Names of members that hold prices, costs, counts and amounts of things: none of them can be below 0.
    private static readonly string[] _quantityWords = ["Cost", "Price", "Count", "Coin", "Amount", "Quantity", "Reward", "Lives"];

    /// <summary>
    /// Every topic's quantities are checked alike: a whole number (or a list of them) below 0 in a member named for a
    /// price, cost, count or amount is refused, and so is a fractional price or cost below 0. Out-of-range and
    /// non-finite numbers never get this far (<see cref="TryValue"/> refuses them).
    /// </summary>
    private static string? NotNegative(string member, object? value)
    {
        if (!_quantityWords.Any(word => member.Contains(word, StringComparison.Ordinal)))
        {
            return null;
        }
        var fractional = member.Contains("Cost", StringComparison.Ordinal) || member.Contains("Price", StringComparison.Ordinal);
        var negative = value switch
        {
            int number => number < 0 ? number.ToString(System.Globalization.CultureInfo.InvariantCulture) : null,
            long number => number < 0 ? number.ToString(System.Globalization.CultureInfo.InvariantCulture) : null,
            float number when fractional => number < 0 ? number.ToString(System.Globalization.CultureInfo.InvariantCulture) : null,
            double number when fractional => number < 0 ? number.ToString(System.Globalization.CultureInfo.InvariantCulture) : null,
            IEnumerable<int> numbers => numbers.FirstOrDefault(n => n < 0) is var first && first < 0 ? first.ToString(System.Globalization.CultureInfo.InvariantCulture) : null,
            _ => null,
        };
        return negative is null ? null : $"expected {member} of at least 0, not {negative}";
    }

    // Names that say what a number means, for the members that carry no domain of their own.
    private static readonly (string Word, double Min, double Max)[] _domainWords =
    [
        ("Hour", 0, 23),
        ("Duration", 0, double.MaxValue),
        ("Capacity", 0, double.MaxValue),
        ("BreakPoint", 0, double.MaxValue),
        ("UnlockingLevel", 0, double.MaxValue),
        ("UnlockLevel", 0, double.MaxValue),
        ("Weeks", 0, double.MaxValue),
        ("LevelId", 1, double.MaxValue),
    ];

    /// <summary>
    /// A number outside its member's domain: the one its <see cref="WithinAttribute"/> states, else the one its name
    /// says (an hour 0–23; a duration, capacity, break point or unlocking level from 0; a level id from 1).
    /// </summary>
    private static string? OutsideDomain(PropertyInfo member, object? value)
    {
        double number;
        switch (value)
        {
            case int i:
                number = i;
                break;
            case long l:
                number = l;
                break;
            case float f:
                number = f;
                break;
            case double d:
                number = d;
                break;
            default:
                return null;
        }
        var (min, max) = member.GetCustomAttribute<WithinAttribute>() is { } within
            ? (within.Min, within.Max)
            : _domainWords.FirstOrDefault(w => member.Name.EndsWith(w.Word, StringComparison.Ordinal)) is { Word: not null } word
                ? (word.Min, word.Max)
                : (double.MinValue, double.MaxValue);
        if (number >= min && number <= max)
        {
            return null;
        }
        var shown = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return max == double.MaxValue ? $"expected {member.Name} of at least {min}, not {shown}"
            : min == double.MinValue ? $"expected {member.Name} of at most {max}, not {shown}"
            : $"expected {member.Name} within {min}..{max}, not {shown}";
    }

    /// <summary>The path of the first member a record entry does not give, at any depth of its nested records, or null.</summary>
    private static string? Missing(JToken token, Type type)
    {
        if (token is not JObject entries || !IsRecord(type))
        {
            return null;
        }
        foreach (var member in Members(type))
        {
            if (entries[member.Name] is not { Type: not JTokenType.Null } value)
            {
                return member.Name;
            }
            if (Missing(value, member.PropertyType) is { } inner)
            {
                return $"{member.Name}.{inner}";
            }
        }
        return null;
    }

    private static Array ToArray(System.Collections.IList list, Type element)
    {
        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    /// <summary>A record with its own initial values; one without a parameterless constructor is built by its JSON form.</summary>
    private static object Create(Type type) =>
        type.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(type)! : new JObject().ToObject(type, _copier)!;

    private static bool TryValue(JToken token, Type type, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        type = Nullable.GetUnderlyingType(type) ?? type;
        switch (token.Type)
        {
            case JTokenType.Boolean when type == typeof(bool):
                value = token.Value<bool>();
                return true;
            case JTokenType.Integer when type == typeof(int) && InRange(token, int.MinValue, int.MaxValue):
                value = token.Value<int>();
                return true;
            case JTokenType.Integer when type == typeof(long) && InRange(token, long.MinValue, long.MaxValue):
                value = token.Value<long>();
                return true;
            case JTokenType.Integer or JTokenType.Float when type == typeof(float) && IsFinite(token, float.MaxValue):
                value = token.Value<float>();
                return true;
            case JTokenType.Integer or JTokenType.Float when type == typeof(double) && IsFinite(token, double.MaxValue):
                value = token.Value<double>();
                return true;
            case JTokenType.String when type == typeof(string):
                value = token.Value<string>();
                return true;
            case JTokenType.String or JTokenType.Integer when type.IsEnum:
                return TryEnum(token, type, out value, out problem);
            default:
                problem = $"expected {Describe(type)}, not {Show(token)}";
                return false;
        }
    }

    private static bool TryEnum(JToken token, Type type, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        if (token.Type == JTokenType.String && Enum.GetNames(type).Contains(token.Value<string>(), StringComparer.Ordinal))
        {
            value = Enum.Parse(type, token.Value<string>()!);
            return true;
        }
        if (token.Type == JTokenType.Integer && InRange(token, int.MinValue, int.MaxValue)
            && Enum.IsDefined(type, Enum.ToObject(type, token.Value<int>())))
        {
            value = Enum.ToObject(type, token.Value<int>());
            return true;
        }
        problem = $"unknown {type.Name} {Show(token)}";
        return false;
    }

    private static IEnumerable<PropertyInfo> Members(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite && p.GetIndexParameters().Length == 0);

    private static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && !type.IsAbstract && ElementOf(type) is null && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);

    /// <summary>A parsed whole number is a long, one built in code (<c>JObject.FromObject</c>) keeps its own width.</summary>
    private static bool InRange(JToken token, long min, long max) =>
        token is JValue { Value: long or int or short or sbyte or byte or ushort or uint } whole
        && Convert.ToInt64(whole.Value, System.Globalization.CultureInfo.InvariantCulture) is var number && number >= min && number <= max;

    private static bool IsFinite(JToken token, double max)
    {
        var number = token.Value<double>();
        return !double.IsNaN(number) && Math.Abs(number) <= max;
    }

    private static string Describe(Type type) => type switch
    {
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(int) || type == typeof(long) => "a whole number",
        _ when type == typeof(float) || type == typeof(double) => "a number",
        _ when type == typeof(string) => "a text",
        _ when ElementOf(type) is not null => "an array",
        _ => "an object",
    };

    private static string Show(JToken token) =>
        token.Type is JTokenType.Object or JTokenType.Array
            ? token.Type.ToString().ToLowerInvariant()
            : token.ToString(Formatting.None);
}

/// <summary>The problem with a well-typed value at a member path ("NonPayerReviveData.Cost"), or null when the record can use it.</summary>
public delegate string? PayloadCheck(string path, object? value);

/// <summary>
/// On an array member: an entry that lacks one of its members (or a member of a nested record it holds) or holds a bad
/// value is logged and skipped, the others taken.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SkipIncompleteEntriesAttribute : Attribute;

/// <summary>On a number member of a remote record: its domain; a delivered value outside it is refused and the value kept.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class WithinAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;

    public double Max { get; } = max;
}

/// <summary>On a list member of a remote record: the most entries it takes; a longer list is refused whole and the list kept.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class MaxEntriesAttribute(int count) : Attribute
{
    public int Count { get; } = count;
}
