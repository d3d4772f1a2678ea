/*
 * Holds a text in memory and mirrors it to the database under Key. Load fills Value from the
 * stored entry or a start value, while SetValue must pass the cloud write gate before Save writes
 * it; an empty key is never written.
 */
using Engine.Assets;

namespace QVKit.DB;

/// <summary>A persisted text: a text entry, reaching the disk with the end-of-frame flush.</summary>
public class DBString : String, IDBVariable
{
    public DBString()
    {
        ResetToDefaultOnPlay = true;
    }

    public DBString(string key, DBCollection collection = DBCollection.Local, string? defaultValue = "")
        : this()
    {
        Key = key;
        DBCollection = collection;
        DefaultValue = defaultValue;
        // Load comes last because it needs the key and default set above.
        Load();
    }

    [Serialized]
    public DBCollection DBCollection { get; set; }

    [Serialized]
    public string Key { get; set; } = string.Empty;

    public string GetKey => Key;

    public override void OnEnable() => Load();

    public override void SetValue(string? value)
    {
        if (TrySetThroughGate(value))
        {
            Save();
        }
    }

    public override void SetValue(String other) => SetValue(other.Value);

    public override void ApplyChange(string? text)
    {
        // A null on either side counts as empty text, so the result is never null.
        Value += text;
        Save();
    }

    public override void ApplyChange(String other) => ApplyChange(other.Value);

    public DBCollection GetCollection() => DBCollection;

    public void Update(object? value)
    {
        if (value is string s)
        {
            SetValue(s);
        }
    }

    object? IDBVariable.GetValue() => Value;

    public virtual void Save()
    {
        if (!string.IsNullOrEmpty(Key))
        {
            DBManager.SetString(this, Key, Value);
        }
    }

    public virtual void Load()
    {
        // Without a stored text, StartValue gives DefaultValue while ResetToDefaultOnPlay is set,
        // else the empty text.
        Value = DBManager.TryLoad(this, Key, static (Database db, string key, out string value) => db.TryGetString(key, out value), out var stored)
            ? stored
            : StartValue(string.Empty);
    }

    public void Refresh() => Load();
}
