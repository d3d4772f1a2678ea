using Engine.Timing;

namespace Engine.Storage;

/// <summary>
/// The key-value preferences store in the user's data folder. A key holds one int, float or string at a time;
/// setting another type replaces it, and reading it as the wrong type gives the default. Any string, key or value,
/// comes back code unit for code unit. Game thread only.
/// </summary>
/// <remarks>
/// Changes stay in memory until a save; the runtime saves at the end of every frame in which something changed
/// and at shutdown. Writes are atomic (temporary file, then rename): a failed save leaves the previous file intact
/// and the store dirty, so a later save tries again. Each save keeps the file it replaces as <c>&lt;file&gt;.bak</c>.
/// A file that cannot be read as preferences is moved aside (<c>&lt;file&gt;.corrupt-&lt;UTC stamp&gt;</c>) and the
/// store starts from that last good copy, or empty without one; a single bad entry is skipped.
/// </remarks>
public sealed partial class PreferencesStore
{
    private readonly Dictionary<string, object> _entries = new(StringComparer.Ordinal);
    private readonly ITimeSource _timeSource;

    /// <summary>Loads the store from <paramref name="filePath"/>; a missing file gives an empty store.</summary>
    public PreferencesStore(string filePath)
        : this(filePath, SystemTimeSource.Instance)
    {
    }

    /// <param name="timeSource">Stamps the name a corrupt file is moved aside to.</param>
    public PreferencesStore(string filePath, ITimeSource timeSource)
    {
        FilePath = filePath;
        _timeSource = timeSource;
        LoadFile();
    }

    public string FilePath { get; }

    /// <summary>True when a change is not yet on disk.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Test seam: runs while a save has written half the bytes of its temporary file.</summary>
    internal Action? AfterPartialWrite { get; set; }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>The whole number under <paramref name="key"/>; false when the key is missing or holds another type.</summary>
    public bool TryGetInt(string key, out int value) => TryGet(key, out value);

    /// <inheritdoc cref="TryGetInt"/>
    public bool TryGetFloat(string key, out float value) => TryGet(key, out value);

    /// <inheritdoc cref="TryGetInt"/>
    public bool TryGetString(string key, out string value)
    {
        var found = TryGet<string>(key, out var text);
        value = text ?? string.Empty;
        return found;
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>True once <see cref="DeleteAllAndSeal"/> ran: every later change is refused until the process ends.</summary>
    public bool IsSealed { get; private set; }

    /// <summary>
    /// Deletes every entry, writes the empty store to disk now, and refuses every later change (sets, deletions,
    /// saves) for the rest of the process: an account deleted on the device stays deleted whatever still runs.
    /// </summary>
    public void DeleteAllAndSeal()
    {
        _entries.Clear();
        IsDirty = true;
        // Now, even inside a transaction: a deleted account must not wait for anything else.
        WriteNow();
        IsSealed = true;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!IsSealed && _entries.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        if (!IsSealed && _entries.Count > 0)
        {
            _entries.Clear();
            IsDirty = true;
        }
    }

    /// <summary>
    /// Writes the store to disk if anything changed and no failed save asks for a pause; the runtime calls it at the
    /// end of every frame.
    /// </summary>
    public void SaveIfDirty()
    {
        if (IsDirty && !IsBackingOff)
        {
            Save();
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }

    private bool TryGet<T>(string key, out T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var stored) && stored is T typed)
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (IsSealed || _entries.TryGetValue(key, out var old) && Same(old, value))
        {
            return;
        }
        _entries[key] = value;
        IsDirty = true;
    }

    // Floats compare by bits: 0 and -0 are different values to keep, and NaN equals itself.
    private static bool Same(object old, object value) => (old, value) switch
    {
        (int a, int b) => a == b,
        (float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b),
        (string a, string b) => string.Equals(a, b, StringComparison.Ordinal),
        _ => false,
    };
}
