using Engine;
using System.Text;
using Engine.Logging;
using Newtonsoft.Json;

namespace QVKit.DB;

/// <summary>
/// Remembers every persisted variable that has used the store (the first one seen per key), exports one collection
/// as a flat key/value map for the cloud copy and imports a fetched map back.
/// </summary>
public static class DBManager
{
    public const int PerDocumentSizeLimitInBytes = 1_048_576;

    private static readonly RuntimeLocal<Dictionary<string, IDBVariable>> _dbVariables = new(() => new(StringComparer.Ordinal));
    private static readonly RuntimeLocal<List<string>> _order = new(() => []);
    private static readonly RuntimeLocal<HashSet<string>> _reportedKeys = new(() => new(StringComparer.Ordinal));
    private static readonly RuntimeLocal<Database?> _database = new();

    /// <summary>The adapter; created on first use.</summary>
    public static Database Database
    {
        get => _database.Value ??= new Database();
        set => _database.Value = value;
    }

    /// <summary>Whether <c>SetValue</c> of persisted variables may write; closed after a cloud restore until reload.</summary>
    private static readonly RuntimeLocal<Func<bool>> _canWriteDBVariables = new(() => DefaultWriteGate);

    public static Func<bool> CanWriteDBVariables { get => _canWriteDBVariables.Value; set => _canWriteDBVariables.Value = value; }

    public static IReadOnlyList<string> TrackedKeys => _order.Value;

    /// <summary>Whether a value is stored under a non-empty key (tracking the variable as it asks).</summary>
    public static bool IsStored(IDBVariable variable, string? key) => !string.IsNullOrEmpty(key) && HasKey(variable, key);

    public static bool HasKey(IDBVariable variable, string key)
    {
        TrackVariable(variable, key);
        return Database.HasKey(key);
    }

    public static int GetInt(IDBVariable variable, string key)
    {
        TrackVariable(variable, key);
        return Database.GetInt(key);
    }

    public static float GetFloat(IDBVariable variable, string key)
    {
        TrackVariable(variable, key);
        return Database.GetFloat(key);
    }

    public static long GetLong(IDBVariable variable, string key)
    {
        TrackVariable(variable, key);
        return Database.GetLong(key, 0);
    }

    public static bool GetBool(IDBVariable variable, string key)
    {
        TrackVariable(variable, key);
        return Database.GetBool(key);
    }

    public static string GetString(IDBVariable variable, string key)
    {
        TrackVariable(variable, key);
        return Database.GetString(key);
    }

    /// <summary>
    /// The stored value of a variable's entry when one is stored and fits the variable (its kind, and the range
    /// <paramref name="fits"/> checks); else false, with a stored value that does not fit logged once per key, so
    /// the variable takes its default and the other entries are unaffected.
    /// </summary>
    public static bool TryLoad<T>(IDBVariable variable, string? key, TryRead<T> read, out T value, Func<T, string?>? fits = null)
    {
        value = default!;
        if (!IsStored(variable, key))
        {
            return false;
        }
        if (!read(Database, key!, out value))
        {
            ReportUnfit(key!, $"does not hold {KindName<T>()}");
            return false;
        }
        if (fits?.Invoke(value) is { } problem)
        {
            ReportUnfit(key!, problem);
            value = default!;
            return false;
        }
        return true;
    }

    /// <summary>Logs once per key that the saved entry is not used as stored; the entry stays until the variable next writes.</summary>
    public static void ReportUnfit(string key, string problem)
    {
        if (_reportedKeys.Value.Add(key))
        {
            Log.Error($"[DB] The saved entry '{key}' {problem}; it reads as its default and the other entries are kept.");
        }
    }

    private static string KindName<T>() => typeof(T) == typeof(int) ? "a whole number"
        : typeof(T) == typeof(long) ? "a scrambled whole number"
        : typeof(T) == typeof(float) ? "a number"
        : typeof(T) == typeof(bool) ? "a flag (a whole number)"
        : "a text";

    /// <summary>One of the adapter's typed reads.</summary>
    public delegate bool TryRead<T>(Database database, string key, out T value);

    public static void SetInt(IDBVariable variable, string key, int value)
    {
        TrackVariable(variable, key);
        Database.SetInt(key, value);
    }

    public static void SetFloat(IDBVariable variable, string key, float value)
    {
        TrackVariable(variable, key);
        Database.SetFloat(key, value);
    }

    public static void SetLong(IDBVariable variable, string key, long value)
    {
        TrackVariable(variable, key);
        Database.SetLong(key, value);
    }

    public static void SetBool(IDBVariable variable, string key, bool value)
    {
        TrackVariable(variable, key);
        Database.SetBool(key, value);
    }

    public static void SetString(IDBVariable variable, string key, string? value)
    {
        TrackVariable(variable, key);
        Database.SetString(key, value);
    }

    /// <summary>The first variable seen with a key keeps it; variables with an empty key are never tracked.</summary>
    public static void TrackVariable(IDBVariable? variable, string? key)
    {
        if (variable is null || string.IsNullOrEmpty(key) || _dbVariables.Value.ContainsKey(key))
        {
            return;
        }
        _dbVariables.Value[key] = variable;
        _order.Value.Add(key);
    }

    /// <summary>
    /// One member per tracked variable of the collection, in the order they were first tracked. Variable assets are
    /// tracked when they load, so the export covers every one that exists, touched in this run or not.
    /// </summary>
    public static Dictionary<string, object?> GetJsonData(DBCollection collection)
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var key in _order.Value)
        {
            var variable = _dbVariables.Value[key];
            if (variable.GetCollection() == collection)
            {
                map[key] = variable.GetValue();
            }
        }
        return map;
    }

    /// <summary>
    /// Applies a fetched document. A bad entry is logged ("Error saving data : …") and skipped; the rest still apply.
    /// </summary>
    public static void LoadJsonData(IReadOnlyDictionary<string, object?> data)
    {
        foreach (var (key, value) in data)
        {
            try
            {
                if (_dbVariables.Value.TryGetValue(key, out var variable))
                {
                    variable.Update(value);
                }
                else
                {
                    SaveUnknownVariable(key, value);
                }
            }
            catch (Exception e) when (e is OverflowException or FormatException or InvalidCastException or ArgumentException)
            {
                Log.Error("Error saving data : " + $"{key}: {e.Message}");
            }
        }
    }

    /// <summary>Stores a fetched value that no variable claims, by its decoded kind, bypassing the write gate.</summary>
    public static void SaveUnknownVariable(string key, object? value)
    {
        switch (value)
        {
            case int i:
                Database.SetInt(key, i);
                break;
            case long l:
                Database.SetInt(key, checked((int)l));
                break;
            case float f:
                Database.SetFloat(key, f);
                break;
            case double d:
                Database.SetFloat(key, (float)d);
                break;
            case string s:
                Database.SetString(key, s);
                break;
            case bool b:
                Database.SetInt(key, b ? 1 : 0);
                break;
            default:
                Log.Error("[ERR][DBM] Error saving data " + key);
                break;
        }
    }

    /// <summary>The UTF-8 byte count of the compact JSON text of a value.</summary>
    public static int GetDocumentSizeInBytes(object? value) =>
        Encoding.UTF8.GetByteCount(JsonConvert.SerializeObject(value, Formatting.None));

    /// <summary>Forgets every tracked variable and the adapter; for a fresh runtime (tests, a new process).</summary>
    public static void Reset()
    {
        _dbVariables.Value.Clear();
        _order.Value.Clear();
        _reportedKeys.Value.Clear();
        _database.Value = null;
        CanWriteDBVariables = DefaultWriteGate;
    }

    /// <summary>The cloud save's gate, once the registry is installed; open before that.</summary>
    private static bool DefaultWriteGate() =>
        !Frame.Configs.IsInstalled || Frame.Configs.SystemConfigs.StateSavingSystem.CanWriteDBVariables;
}
