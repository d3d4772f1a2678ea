/*
 * Turns a JSON string or integer into an enumeration value for the serializer, for plain and
 * nullable enumerations alike. ReadJson picks a path by token type: ParseName looks names up in a
 * shared per-type table, and FromNumber checks integers against the type's range and its defined
 * values. Both helpers report a refusal as null, which sends ReadJson to its default case, where
 * the error is built from the ReadState carried by the serializer.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Newtonsoft.Json;

namespace Engine.Assets;

/// <summary>
/// Enumerations by exact name (flags as "A, B"), or by a defined integer value. Anything else is refused: a typo or a
/// stale number must not quietly become another value.
/// </summary>
internal sealed class StrictEnumConverter : JsonConverter
{
    // Each enumeration's values by exact name, made once: some (the text keys) have thousands of names, read many times.
    private static readonly ConcurrentDictionary<Type, Dictionary<string, object>> _byName = new();

    /// <summary>
    /// With this false the serializer writes enumerations its own way and does not call WriteJson.
    /// </summary>
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => (Nullable.GetUnderlyingType(objectType) ?? objectType).IsEnum;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var state = ReadState.Of(serializer);
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        switch (reader.TokenType)
        {
            // Null passes only for a nullable target; for a plain enumeration it falls to the
            // default case and is refused.
            case JsonToken.Null when type != objectType:
                return null;
            case JsonToken.String when ParseName(type, (string)reader.Value!) is { } named:
                return named;
            case JsonToken.Integer when FromNumber(type, reader.Value!) is { } numbered:
                return numbered;
            default:
                var found = reader.TokenType is JsonToken.String or JsonToken.Integer
                    ? $"'{reader.Value}'"
                    : reader.TokenType.ToString().ToLowerInvariant();
                throw state.Error(reader, $"unknown {type.Name} {found}; expected one of: {string.Join(", ", Enum.GetNames(type))} (or its number)");
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Data files are written by their own tools.");

    private static object? ParseName(Type type, string text)
    {
        var names = _byName.GetOrAdd(type, static t =>
            Enum.GetNames(t).ToDictionary(n => n, n => Enum.Parse(t, n), StringComparer.Ordinal));
        if (names.TryGetValue(text, out var value))
        {
            return value;
        }
        // A lone name must match untrimmed; only the parts of a comma list are trimmed.
        if (!IsFlags(type) || !text.Contains(','))
        {
            return null;
        }
        // With A = 1 and B = 2, "A, B" gives 1 | 2 = 3. One unknown or empty part, as in "A,",
        // refuses the whole text.
        long bits = 0;
        foreach (var part in text.Split(','))
        {
            if (!names.TryGetValue(part.Trim(), out var flag))
            {
                return null;
            }
            bits |= Convert.ToInt64(flag);
        }
        return Enum.ToObject(type, bits);
    }

    private static object? FromNumber(Type type, object raw)
    {
        var number = raw is BigInteger big ? big : new BigInteger(Convert.ToInt64(raw));
        var underlying = Enum.GetUnderlyingType(type);
        // Must precede Enum.ToObject, which drops high bits: 257 would become 1 in a byte
        // enumeration. It also keeps the cast to long from overflowing.
        if (number < MinOf(underlying) || number > MaxOf(underlying))
        {
            return null;
        }
        var value = Enum.ToObject(type, (long)number);
        if (Enum.IsDefined(type, value))
        {
            return value;
        }
        // Zero would pass the mask test below, having no bits outside it, so an undefined zero is
        // refused here.
        if (!IsFlags(type) || number == 0)
        {
            return null;
        }
        // Defined values 1, 2 and 4 give mask 7: 5 is accepted as a combination, 8 leaves a bit
        // over and is refused.
        long mask = 0;
        foreach (var defined in Enum.GetValues(type))
        {
            mask |= Convert.ToInt64(defined);
        }
        return ((long)number & ~mask) == 0 ? value : null;
    }

    private static bool IsFlags(Type type) => type.IsDefined(typeof(FlagsAttribute), false);

    // Unsigned 64-bit enumerations are limited to the signed range; no data of ours needs more.
    private static BigInteger MinOf(Type underlying) => underlying == typeof(ulong)
        ? BigInteger.Zero
        : new BigInteger(Convert.ToInt64(underlying.GetField("MinValue")!.GetValue(null)));

    /// <summary>
    /// Convert.ToInt64 would overflow on the maximum of ulong, hence its separate case.
    /// </summary>
    private static BigInteger MaxOf(Type underlying) => underlying == typeof(ulong)
        ? new BigInteger(long.MaxValue)
        : new BigInteger(Convert.ToInt64(underlying.GetField("MaxValue")!.GetValue(null)));
}
