/*
 * Ties a boolean variable to a database entry. Load fills Value from the store or from the start
 * value, and SetValue writes back what the gate lets through.
 */
using Engine.Assets;

namespace QVKit.DB;

/// <summary>A persisted flag: an integer entry 1 or 0, flushed at once.</summary>
public class DBBool : Bool, IDBVariable
{
    public DBBool()
    {
        ResetToDefaultOnPlay = true;
    }

    public DBBool(string key, DBCollection collection = DBCollection.Local, bool defaultValue = false)
        : this()
    {
        // Key, collection and default must be set before Load, which depends on them.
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

    public override void OnEnable() => Load();

    public override void SetValue(bool value)
    {
        if (TrySetThroughGate(value))
        {
            Save();
        }
    }

    public override void SetValue(Bool other) => SetValue(other.Value);

    public DBCollection GetCollection() => DBCollection;

    public void Update(object? value)
    {
        // Only 1 means true for integers, so 0 and 2 both give false. Null or another type sets
        // the current value again.
        switch (value)
        {
            case int i:
                SetValue(i == 1);
                break;
            case long l:
                SetValue(l == 1);
                break;
            case bool b:
                SetValue(b);
                break;
            default:
                SetValue(Value);
                break;
        }
    }

    object? IDBVariable.GetValue() => Value ? 1 : 0;

    public void Load()
    {
        // Assigns Value directly instead of calling SetValue, so loading does not go through Save.
        Value = DBManager.TryLoad(this, Key, static (Database db, string key, out bool value) => db.TryGetBool(key, out value), out var stored)
            ? stored
            : StartValue(false);
    }

    private void Save()
    {
        // Without a key the flag lives in memory only.
        if (!string.IsNullOrEmpty(Key))
        {
            DBManager.SetBool(this, Key, Value);
        }
    }
}
