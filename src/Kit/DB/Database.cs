using System.Globalization;
using Engine;
using Engine.Storage;
using QVKit.Utils;

namespace QVKit.DB;

/// <summary>
/// The adapter over the device preferences store. Every value a frame's logic sets reaches the disk in the store's
/// end-of-frame write, all of them in one atomic write, so a crash keeps the whole of a frame's grant and spend or none
/// of it; a step that spans frames, or that must be on disk before the game tells someone else, runs inside
/// <see cref="BeginTransaction"/>, whose end writes at once.
/// </summary>
public class Database
{
    /// <summary>The scrambler key for stored longs; obfuscation only, so a plain setting rather than a secret.</summary>
    public const int DefaultScramblerKey = 0x5A17_C3E9;

    private readonly Func<PreferencesStore> _store;

    public Database()
        : this(() => Runtime.Current.Preferences)
    {
    }

    public Database(Func<PreferencesStore> store)
    {
        _store = store;
    }

    public int ScramblerKey { get; set; } = DefaultScramblerKey;

    private PreferencesStore Store => _store();

    public virtual string Encrypt(string text) => Utility.Scramble(text, ScramblerKey);

    public virtual bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Flushes the store, unless failed saves are pausing: then the store's own retry writes it.</summary>
    public virtual void Save() => Store.SaveIfDirty();

    public virtual void SetInt(string key, int value) => Store.SetInt(key, value);

    public virtual int GetInt(string key) => Store.GetInt(key);

    public virtual void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public virtual float GetFloat(string key) => Store.GetFloat(key);

    public virtual void SetLong(string key, long value) => Store.SetString(key, Encrypt(value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Reads a scrambled long; a text that does not parse after unscrambling is a format error.</summary>
    public virtual long GetLong(string key, long defaultValue)
    {
        var text = Store.GetString(key);
        if (string.IsNullOrEmpty(text))
        {
            return defaultValue;
        }
        return long.Parse(Encrypt(text), NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The long under <paramref name="key"/>; false when the key is missing, holds no text, or its text is not a
    /// scrambled whole number (a damaged file, a value written by something else).
    /// </summary>
    public virtual bool TryGetLong(string key, out long value)
    {
        value = 0;
        return Store.TryGetString(key, out var text)
            && long.TryParse(Encrypt(text), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>The whole number under <paramref name="key"/>; false when the key is missing or holds another type.</summary>
    public virtual bool TryGetInt(string key, out int value) => Store.TryGetInt(key, out value);

    /// <inheritdoc cref="TryGetInt"/>
    public virtual bool TryGetFloat(string key, out float value) => Store.TryGetFloat(key, out value);

    /// <summary>The flag under <paramref name="key"/> (true exactly for a stored 1); false when no whole number is stored.</summary>
    public virtual bool TryGetBool(string key, out bool value)
    {
        var found = Store.TryGetInt(key, out var stored);
        value = stored == 1;
        return found;
    }

    /// <inheritdoc cref="TryGetInt"/>
    public virtual bool TryGetString(string key, out string value) => Store.TryGetString(key, out value);

    public virtual void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    public virtual bool GetBool(string key) => Store.GetInt(key) == 1;

    public virtual void SetString(string key, string? value) => Store.SetString(key, value ?? string.Empty);

    public virtual string GetString(string key) => Store.GetString(key);

    /// <summary>Opens a durable step: the changes made until the outermost handle is disposed reach the disk in one atomic write.</summary>
    public virtual IDisposable BeginTransaction() => Store.BeginTransaction();

    /// <summary>Keeps a copy of the stored entry that cannot be used beside the preferences, so nothing the player had is lost.</summary>
    public virtual void KeepAside(string key, string problem) => Store.KeepAside(key, problem);
}
