using System.Globalization;
using System.Numerics;
using Engine.Assets;

namespace QVKit.DB;

/// <summary>
/// A variable persisted under <see cref="Key"/> in the device preferences store: it reads its entry when loaded and
/// writes every change straight through. An entry that does not fit the variable reads as its default (logged once)
/// and stays stored; an empty key never reads or writes.
/// </summary>
public abstract class DBVariable<T> : Variable<T>, IDBVariable
{
    protected DBVariable()
    {
        ResetToDefaultOnPlay = true;
    }

    /// <summary>A variable made in code rather than loaded as an asset; it loads its stored value at once.</summary>
    protected DBVariable(string key, DBCollection collection, T defaultValue)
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

    public string GetKey => Key;

    /// <summary>What the variable starts at with nothing stored and no default asked for.</summary>
    protected virtual T Zero => default!;

    public override void OnEnable() => Load();

    public override void SetValue(T value)
    {
        if (TrySetThroughGate(value))
        {
            Save();
        }
    }

    public override void SetValue(Variable<T> other) => SetValue(other.Value);

    public DBCollection GetCollection() => DBCollection;

    /// <summary>Applies a value from a cloud document, as the JSON reader decoded it.</summary>
    public abstract void Update(object? value);

    object? IDBVariable.GetValue() => Exported;

    /// <summary>The value as a cloud document carries it.</summary>
    protected virtual object? Exported => Value;

    public virtual void Load()
    {
        Value = DBManager.TryLoad<T>(this, Key, TryRead, out var stored, Fits) ? stored : StartValue(Zero);
    }

    public void Refresh() => Load();

    public virtual void Save()
    {
        if (!string.IsNullOrEmpty(Key))
        {
            Write(Key, Value);
        }
    }

    /// <summary>Sets the value past the write gate and stores it.</summary>
    protected void Store(T value)
    {
        Value = value;
        Save();
    }

    /// <summary>Why a stored value cannot stand (out of range), or null when it fits.</summary>
    protected virtual string? Fits(T value) => null;

    /// <summary>The entry's typed read; false when it holds another kind.</summary>
    protected abstract bool TryRead(Database database, string key, out T value);

    /// <summary>The entry's typed write through <see cref="DBManager"/>.</summary>
    protected abstract void Write(string key, T value);
}

/// <summary>A persisted number; changes add to the value and are stored, past the write gate.</summary>
public abstract class DBNumber<T> : DBVariable<T>
    where T : INumber<T>, IMinMaxValue<T>
{
    protected DBNumber()
    {
    }

    protected DBNumber(string key, DBCollection collection, T defaultValue)
        : base(key, collection, defaultValue)
    {
    }

    /// <summary>The least value the entry may hold (coins, lives, level numbers, times: 0); a smaller stored value reads as the default.</summary>
    [Serialized]
    public T MinValue { get; set; } = T.MinValue;

    public virtual void ApplyChange(T amount) => Store(Value + amount);

    public virtual void ApplyChange(Variable<T> other) => ApplyChange(other.Value);

    /// <summary>Takes a fetched number of a kind it accepts, converted (fractions to whole numbers round half to even); others change nothing.</summary>
    public override void Update(object? value)
    {
        if (value is not null && Takes(value))
        {
            SetValue((T)System.Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The decoded kinds a fetched value may have.</summary>
    protected virtual bool Takes(object value) => value is int or long or float or double;

    protected override string? Fits(T value) => value < MinValue ? $"holds {value}, below its least value {MinValue}" : null;
}
