using System.Globalization;
using Engine.Assets;
using Engine.Logging;

namespace QVKit.DB;

/// <summary>A persisted whole number: an integer entry, flushed at once.</summary>
public class DBInt : Int, IDBVariable
{
    public DBInt()
    {
        ResetToDefaultOnPlay = true;
    }

    /// <summary>A variable made in code rather than loaded as an asset; it loads its stored value at once.</summary>
    public DBInt(string key, DBCollection collection = DBCollection.Local, int defaultValue = 0)
        : this()
    {
        Key = key;
        DBCollection = collection;
        DefaultValue = defaultValue;
        Load();
    }

    [Serialized]
    public DBCollection DBCollection { get; set; }

    [Serialized]
    public string Key { get; set; } = string.Empty;

    /// <summary>The least value the entry may hold (coins, lives, level numbers: 0); a smaller stored value reads as the default.</summary>
    [Serialized]
    public int MinValue { get; set; } = int.MinValue;

    public string GetKey
    {
        get => Key;
        set => Key = value;
    }

    public string SetKey
    {
        set => Key = value;
    }

    public override void OnEnable() => Load();

    public override void SetValue(int value)
    {
        if (TrySetThroughGate(value))
        {
            Save();
        }
    }

    public override void SetValue(Int other) => SetValue(other.Value);

    public override void ApplyChange(int amount)
    {
        Value += amount;
        Save();
    }

    public override void ApplyChange(Int other) => ApplyChange(other.Value);

    public DBCollection GetCollection() => DBCollection;

    public void Update(object? value)
    {
        switch (value)
        {
            case int or long:
                var number = System.Convert.ToInt32(value, CultureInfo.InvariantCulture);
                if (Fits(number) is { } problem)
                {
                    // A fetched copy out of range must not replace a sound value either.
                    Log.Error($"[DB] The fetched value of '{Key}' {problem}; the current value is kept.");
                    SetValue(Value);
                }
                else
                {
                    SetValue(number);
                }
                break;
            default:
                SetValue(Value);
                break;
        }
    }

    object? IDBVariable.GetValue() => Value;

    public virtual void Load()
    {
        Value = DBManager.TryLoad(this, Key, static (Database db, string key, out int value) => db.TryGetInt(key, out value), out var stored, Fits)
            ? stored
            : StartValue(0);
    }

    public void Refresh() => Load();

    private string? Fits(int value) => value < MinValue ? $"holds {value}, below its least value {MinValue}" : null;

    private void Save()
    {
        if (!string.IsNullOrEmpty(Key))
        {
            DBManager.SetInt(this, Key, Value);
        }
    }
}
