using System.Globalization;
using Engine.Assets;

namespace QVKit.DB;

/// <summary>A persisted long: its decimal text, scrambled, as a text entry; flushed at once.</summary>
public class DBLong : Long, IDBVariable
{
    public DBLong()
    {
        ResetToDefaultOnPlay = true;
    }

    public DBLong(string key, DBCollection collection = DBCollection.Local, long defaultValue = 0)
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

    /// <summary>The least value the entry may hold (times: 0); a smaller stored value reads as the default.</summary>
    [Serialized]
    public long MinValue { get; set; } = long.MinValue;

    public string GetKey => Key;

    public override void OnEnable() => Load();

    public override void SetValue(long value)
    {
        if (TrySetThroughGate(value))
        {
            Save();
        }
    }

    public override void SetValue(Long other) => SetValue(other.Value);

    public override void ApplyChange(long amount)
    {
        Value += amount;
        Save();
    }

    public override void ApplyChange(Long other) => ApplyChange(other.Value);

    public DBCollection GetCollection() => DBCollection;

    public void Update(object? value)
    {
        switch (value)
        {
            case long l:
                SetValue(l);
                break;
            case int or float or double:
                // Fractions round to the nearest whole number, halves to even.
                SetValue(System.Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    object? IDBVariable.GetValue() => Value;

    /// <summary>A stored text that does not parse, or a value below <see cref="MinValue"/>, reads as the default and is logged once.</summary>
    public void Load()
    {
        Value = DBManager.TryLoad(this, Key, static (Database db, string key, out long value) => db.TryGetLong(key, out value), out var stored, Fits)
            ? stored
            : StartValue(0);
    }

    private string? Fits(long value) => value < MinValue ? $"holds {value}, below its least value {MinValue}" : null;

    private void Save()
    {
        if (!string.IsNullOrEmpty(Key))
        {
            DBManager.SetLong(this, Key, Value);
        }
    }
}
