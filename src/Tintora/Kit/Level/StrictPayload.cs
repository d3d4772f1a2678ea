/*
 * Copies JSON values onto a record's public properties by reflection, checking each value before
 * it is set. The text overload of Populate parses and hands over to the token overload, which
 * walks Read; Read converts through TryConvert, which turns to TryEnum, TryArray or, for a nested
 * record, Read again. Problems come back as text that gains a key or index at each level, and only
 * Populate logs them. No state is kept between calls.
 */
using System.Reflection;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QVKit.Level;

/// <summary>
/// Fills a remote-data record from a payload one key at a time. A key the record lacks is skipped; a key whose value
/// has the wrong type (a text for a number, an unknown enumeration name, a fraction for a whole number) is logged and
/// leaves that value as it was, so one bad value never wipes the others. Records are plain classes with public
/// settable properties; nested records and arrays of them are read the same way, but a bad element refuses its whole
/// array. Main thread.
/// </summary>
public static class StrictPayload
{
    /// <summary>Populates <paramref name="record"/>; returns false (and logs) when the payload is not a JSON object.</summary>
    /// <param name="owner">The log tag and topic, as "[LevelSystem] Level_System".</param>
    public static bool Populate(object record, JToken? payload, string owner)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (payload is not JObject entries)
        {
            Log.Warning($"{owner}: the payload is not a JSON object ({payload?.Type.ToString() ?? "nothing"}); it is ignored.");
            return false;
        }
        // Read is a lazy iterator: properties are set only as this loop advances, so leaving it
        // early would leave the remaining keys unapplied.
        foreach (var (name, value, problem) in Read(record, entries))
        {
            if (problem is not null)
            {
                Log.Warning($"{owner}: {name}: {problem}; the value is kept.");
            }
        }
        // True says only that the payload was an object; it is returned even if every key was
        // refused.
        return true;
    }

    /// <summary>Parses <paramref name="json"/> first; text that is not JSON is logged and ignored.</summary>
    public static bool Populate(object record, string? json, string owner)
    {
        JToken token;
        try
        {
            // A null text is parsed as an empty one, which Json.NET rejects with the exception
            // caught below, so it is logged like other bad JSON.
            token = JToken.Parse(json ?? string.Empty);
        }
        catch (JsonReaderException e)
        {
            Log.Warning($"{owner}: the payload is not JSON ({e.Message}); it is ignored.");
            return false;
        }
        return Populate(record, token, owner);
    }

    private static IEnumerable<(string Name, object? Value, string? Problem)> Read(object record, JObject entries)
    {
        foreach (var property in entries.Properties())
        {
            // The lookup is case-sensitive: a key "levelId" does not find a property LevelId and
            // is skipped without a log entry.
            var target = record.GetType().GetProperty(property.Name, BindingFlags.Public | BindingFlags.Instance);
            // A null keeps the value: no record field is meant to be cleared by a payload.
            if (target is null || !target.CanWrite || target.GetIndexParameters().Length > 0 || property.Value.Type == JTokenType.Null)
            {
                continue;
            }
            if (TryConvert(property.Value, target.PropertyType, out var value, out var problem))
            {
                // Reached only when the whole value has converted, so a refused key leaves the
                // property untouched.
                target.SetValue(record, value);
                yield return (property.Name, value, null);
            }
            else
            {
                yield return (property.Name, null, problem);
            }
        }
    }

    /// <summary>
    /// Matches the token's kind against the target type without coercion: for an int, 5 passes
    /// while "5" and 5.0 are refused; for a float, 5 and 5.5 both pass. On false, problem holds the
    /// reason.
    /// </summary>
    private static bool TryConvert(JToken token, Type type, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        var nullable = Nullable.GetUnderlyingType(type);
        // Only array elements get here as null, since Read skips null properties. In [1, null] the
        // null is refused for int[] but kept for int?[] or string[].
        if (token.Type == JTokenType.Null)
        {
            if (!type.IsValueType || nullable is not null)
            {
                return true;
            }
            problem = $"expected {Describe(type)}, not null";
            return false;
        }
        // From here int? is treated as int; reflection accepts the boxed int for either.
        type = nullable ?? type;
        switch (token.Type)
        {
            case JTokenType.Boolean when type == typeof(bool):
                value = token.Value<bool>();
                return true;
            // The range test comes before Value<int>, which would throw on overflow: 3000000000 is
            // refused for an int but fits a long.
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
            case JTokenType.Array when type.IsArray:
                return TryArray((JArray)token, type.GetElementType()!, type, out value, out problem);
            case JTokenType.Array when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
                return TryArray((JArray)token, type.GetGenericArguments()[0], type, out value, out problem);
            case JTokenType.Object when IsRecord(type):
                // A nested record is built afresh, so keys missing from the payload take the
                // type's defaults, not the values of the object now in the property. One bad key
                // inside refuses the whole nested record, and the outer property keeps its old
                // object.
                var nested = Activator.CreateInstance(type)!;
                foreach (var (name, _, inner) in Read(nested, (JObject)token))
                {
                    if (inner is not null)
                    {
                        // Prefixing at each level builds a path, such as "Outer: Inner: expected a
                        // number, not true".
                        problem = $"{name}: {inner}";
                        return false;
                    }
                }
                value = nested;
                return true;
            default:
                problem = $"expected {Describe(type)}, not {Show(token)}";
                return false;
        }
    }

    private static bool TryEnum(JToken token, Type type, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        // Names are compared exactly with the declared ones first, because Enum.Parse alone would
        // also take numeric text such as "2" and comma-separated lists.
        if (token.Type == JTokenType.String && Enum.GetNames(type).Contains(token.Value<string>(), StringComparer.Ordinal))
        {
            value = Enum.Parse(type, token.Value<string>()!);
            return true;
        }
        // A number must equal a declared member; a combination of flags without a name of its own
        // is refused.
        if (token.Type == JTokenType.Integer && InRange(token, int.MinValue, int.MaxValue)
            && Enum.IsDefined(type, Enum.ToObject(type, token.Value<int>())))
        {
            value = Enum.ToObject(type, token.Value<int>());
            return true;
        }
        problem = $"unknown {type.Name} {Show(token)}";
        return false;
    }

    /// <summary>
    /// Converts all elements before giving out a value and stops at the first bad one: [1,"x",3]
    /// for int[] yields "[1]: expected a whole number, not "x"". An empty array succeeds and
    /// replaces the old value with an empty collection.
    /// </summary>
    private static bool TryArray(JArray items, Type element, Type type, out object? value, out string? problem)
    {
        value = null;
        // Created with the element's runtime type, so for a List<T> target it is already the final
        // value; for an array it is copied across below.
        var list = (System.Collections.IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        for (var i = 0; i < items.Count; i++)
        {
            if (!TryConvert(items[i], element, out var item, out problem))
            {
                problem = $"[{i}]: {problem}";
                return false;
            }
            list.Add(item);
        }
        problem = null;
        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, list.Count);
            list.CopyTo(array, 0);
            value = array;
        }
        else
        {
            value = list;
        }
        return true;
    }

    /// <summary>
    /// The public parameterless constructor is required because TryConvert creates the record
    /// through Activator.
    /// </summary>
    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>
    /// Json.NET stores an integer as long when it fits and as BigInteger beyond that, so a larger
    /// number fails the pattern and is out of range.
    /// </summary>
    private static bool InRange(JToken token, long min, long max) =>
        token is JValue { Value: long number } ? number >= min && number <= max : false;

    /// <summary>
    /// Infinity fails the comparison too. With float.MaxValue as the limit 1e39 is refused, though
    /// it passes for a double.
    /// </summary>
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
        _ when type.IsArray || type.IsGenericType => "an array",
        _ => "an object",
    };

    /// <summary>
    /// Objects and arrays are named by kind only, which keeps the log line short; other values
    /// appear as JSON, so the text "5" keeps its quotes and differs from the number 5.
    /// </summary>
    private static string Show(JToken token) =>
        token.Type is JTokenType.Object or JTokenType.Array
            ? token.Type.ToString().ToLowerInvariant()
            : token.ToString(Formatting.None);
}
