using System.Buffers.Binary;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Storage;

/// <summary>
/// The preferences file: <c>{"format": 1, "entries": [{"key", "type", "value"}]}</c>. Keys and text values are
/// base64 of their UTF-16 code units, because JSON readers replace unpaired surrogates and the store must give back
/// exactly what it was given. Floats are stored as their IEEE bit pattern, so every value (NaN, -0) comes back exact.
/// </summary>
internal static class PreferencesFormat
{
    public const int Version = 1;

    private static readonly JsonLoadSettings _loadSettings = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
    };

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static byte[] Write(IEnumerable<KeyValuePair<string, object>> entries)
    {
        var list = new JArray();
        foreach (var (key, value) in entries)
        {
            list.Add(Entry(key, value));
        }
        var root = new JObject { ["format"] = Version, ["entries"] = list };
        return _utf8.GetBytes(root.ToString(Formatting.Indented));
    }

    /// <summary>One entry as the file stores it.</summary>
    public static JObject Entry(string key, object value)
    {
        var (type, stored) = value switch
        {
            int number => ("int", new JValue(number)),
            float number => ("float", new JValue(BitConverter.SingleToInt32Bits(number))),
            string text => ("string", new JValue(EncodeText(text))),
            _ => throw new InvalidOperationException($"Preferences hold ints, floats and strings, not {value.GetType().Name}."),
        };
        return new JObject { ["key"] = EncodeText(key), ["type"] = type, ["value"] = stored };
    }

    /// <summary>
    /// Reads a whole file into <paramref name="into"/>. A bad entry is reported to <paramref name="skipped"/> (its
    /// JSON path, its key as far as it decodes, the problem, the entry itself) and left out; a file that is not a
    /// preferences file at all throws <see cref="FormatException"/>.
    /// </summary>
    public static void Read(string text, IDictionary<string, object> into, Action<SkippedEntry> skipped)
    {
        JToken root;
        try
        {
            root = JToken.Parse(text, _loadSettings);
        }
        catch (JsonReaderException ex)
        {
            throw new FormatException($"not valid JSON ({ex.Message})", ex);
        }
        if (root is not JObject file)
        {
            throw new FormatException("the root is not a JSON object");
        }
        if (file["format"] is not JValue { Type: JTokenType.Integer } format || (long)format != Version)
        {
            throw new FormatException($"no \"format\": {Version}");
        }
        if (file["entries"] is not JArray entries)
        {
            throw new FormatException("no \"entries\" list");
        }
        foreach (var entry in entries)
        {
            if (ReadEntry(entry, out var key, out var value) is { } problem)
            {
                skipped(new SkippedEntry(Name(entry, key), key, problem, entry));
            }
            else if (!into.TryAdd(key, value))
            {
                skipped(new SkippedEntry(Name(entry, key), key, "the key appears twice; the first entry is kept", entry));
            }
        }
    }

    // Keys are stored encoded; the log names the entry by its place and, when it decodes, its key.
    private static string Name(JToken entry, string key) => key.Length == 0 ? entry.Path : $"{entry.Path} ('{key}')";

    private static string? ReadEntry(JToken token, out string key, out object value)
    {
        key = string.Empty;
        value = 0;
        if (token is not JObject entry)
        {
            return "not an object";
        }
        if (DecodeText(entry["key"]) is not { } decodedKey)
        {
            return "no key, or a key that is not base64 of UTF-16 code units";
        }
        key = decodedKey;
        var type = entry["type"] is JValue { Type: JTokenType.String, Value: string tag } ? tag : null;
        var stored = entry["value"];
        object? read = type switch
        {
            "int" => ReadInt(stored),
            "float" => ReadInt(stored) is int bits ? BitConverter.Int32BitsToSingle(bits) : null,
            "string" => DecodeText(stored),
            _ => null,
        };
        if (read is null)
        {
            return type is "int" or "float" or "string"
                ? $"the value does not fit the type '{type}'"
                : $"unknown type tag {(type is null ? "(none)" : $"'{type}'")}";
        }
        value = read;
        return null;
    }

    private static int? ReadInt(JToken? token) =>
        token is JValue { Type: JTokenType.Integer, Value: long number } && number is >= int.MinValue and <= int.MaxValue
            ? (int)number
            : null;

    private static string EncodeText(string text)
    {
        var bytes = new byte[text.Length * 2];
        for (var i = 0; i < text.Length; i++)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(i * 2), text[i]);
        }
        return Convert.ToBase64String(bytes);
    }

    // Encoding.Unicode would replace unpaired surrogates; code units are copied one by one instead.
    private static string? DecodeText(JToken? token)
    {
        if (token is not JValue { Type: JTokenType.String, Value: string base64 })
        {
            return null;
        }
        var bytes = new byte[base64.Length];
        if (!Convert.TryFromBase64String(base64, bytes, out var length) || length % 2 != 0)
        {
            return null;
        }
        var chars = new char[length / 2];
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(i * 2));
        }
        return new string(chars);
    }
}
