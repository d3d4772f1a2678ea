using System.Globalization;
using System.Numerics;
using System.Text;

namespace QVKit.Utils;

public static partial class Utility
{
    /// <summary>0 for "" or "-"; otherwise the number in <paramref name="val"/>, read in the invariant culture.</summary>
    /// <exception cref="FormatException">The text is not a number.</exception>
    public static double ToDouble(string val) =>
        IsEmptyNumber(val) ? 0d : double.Parse(val, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <inheritdoc cref="ToDouble"/>
    public static float ToFloat(string val) =>
        IsEmptyNumber(val) ? 0f : float.Parse(val, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>0 for "" or "-"; otherwise the integer before the first "." (so 12.9 gives 12), read in the invariant culture.</summary>
    /// <exception cref="FormatException">The text is not a number.</exception>
    public static int ToInt(string val)
    {
        if (IsEmptyNumber(val))
        {
            return 0;
        }
        var dot = val.IndexOf('.', StringComparison.Ordinal);
        return int.Parse(dot < 0 ? val : val[..dot], NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The zero vector for "" or "-"; otherwise "x:y:z", optionally in parentheses, read in the invariant culture.
    /// Pieces after the third are ignored.
    /// </summary>
    /// <exception cref="IndexOutOfRangeException">Fewer than three pieces.</exception>
    public static Vector3 ToVector3(string sVector)
    {
        if (IsEmptyNumber(sVector))
        {
            return Vector3.Zero;
        }
        if (sVector.StartsWith('(') && sVector.EndsWith(')'))
        {
            sVector = sVector[1..^1];
        }
        var pieces = sVector.Split(':');
        return new Vector3(ToComponent(pieces[0]), ToComponent(pieces[1]), ToComponent(pieces[2]));
    }

    /// <summary>The text trimmed, with every "." removed.</summary>
    public static string TrimBundleVersionString(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return str.Trim().Replace(".", string.Empty, StringComparison.Ordinal);
    }

    /// <summary>"key=value" entries joined with ";", in the map's order; ";" and "=" inside keys or values are not escaped.</summary>
    public static string DictionaryToString(Dictionary<string, string> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var text = new StringBuilder();
        foreach (var (key, value) in data)
        {
            if (text.Length > 0)
            {
                text.Append(';');
            }
            text.Append(key).Append('=').Append(value);
        }
        return text.ToString();
    }

    /// <summary>
    /// Reads the "key=value;key=value" form: pieces that are not exactly one key and one value are dropped; keys and
    /// values are kept as they are.
    /// </summary>
    /// <exception cref="ArgumentException">A key occurs twice.</exception>
    public static Dictionary<string, string> StringToDictionary(string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var piece in data.Split(';'))
        {
            var parts = piece.Split('=');
            if (parts.Length == 2)
            {
                map.Add(parts[0], parts[1]);
            }
        }
        return map;
    }

    /// <summary>Null for null; otherwise a new array of the same days in the same order.</summary>
    public static DayOfWeek[]? ParseDaysOfWeek(DayOfWeek[]? daysOfWeek)
    {
        if (daysOfWeek is null)
        {
            return null;
        }
        var days = new List<DayOfWeek>(daysOfWeek.Length);
        foreach (var day in daysOfWeek)
        {
            if (Enum.TryParse<DayOfWeek>(day.ToString(), out var parsed))
            {
                days.Add(parsed);
            }
        }
        return [.. days];
    }

    private static bool IsEmptyNumber(string val)
    {
        ArgumentNullException.ThrowIfNull(val);
        return val.Length == 0 || val == "-";
    }

    private static float ToComponent(string piece) =>
        float.Parse(piece, NumberStyles.Float, CultureInfo.InvariantCulture);
}
