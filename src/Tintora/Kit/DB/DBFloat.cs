using Engine.Assets;

namespace QVKit.DB;

/// <summary>A persisted float: a float entry, reaching the disk with the end-of-frame flush.</summary>
public class DBFloat : Float, IDBVariable
{
    public DBFloat()
    {
        ResetToDefaultOnPlay = true;
    }

    public DBFloat(string key, DBCollection collection = DBCollection.Local, float defaultValue = 0f)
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

    public override void OnEnable() => Load();

    public override void SetValue(float value)
    {
        if (TrySetThroughGate(value))
        {
            Save();
        }
    }

    public override void SetValue(Float other) => SetValue(other.Value);

    public override void ApplyChange(float amount)
    {
        Value += amount;
        Save();
    }

    public override void ApplyChange(Float other) => ApplyChange(other.Value);

    public DBCollection GetCollection() => DBCollection;

    public void Update(object? value)
    {
        switch (value)
        {
            case float f:
                SetValue(f);
                break;
            case double d:
                SetValue((float)d);
                break;
            case int i:
                SetValue(i);
                break;
        }
    }

    object? IDBVariable.GetValue() => Value;

    public void Load()
    {
        Value = DBManager.TryLoad(this, Key, static (Database db, string key, out float value) => db.TryGetFloat(key, out value), out var stored,
                static value => float.IsFinite(value) ? null : $"holds {value}, not a finite number")
            ? stored
            : StartValue(0f);
    }

    private void Save()
    {
        if (!string.IsNullOrEmpty(Key))
        {
            DBManager.SetFloat(this, Key, Value);
        }
    }
}
