namespace QVKit.DB;

/// <summary>A persisted flag: an integer entry 1 or 0, flushed at once.</summary>
public class DBBool : DBVariable<bool>
{
    public DBBool()
    {
    }

    public DBBool(string key, DBCollection collection = DBCollection.Local, bool defaultValue = false)
        : base(key, collection, defaultValue)
    {
    }

    /// <summary>Any whole number other than 1 reads as false; anything else keeps the value.</summary>
    public override void Update(object? value) => SetValue(value switch
    {
        int i => i == 1,
        long l => l == 1,
        bool b => b,
        _ => Value,
    });

    protected override object? Exported => Value ? 1 : 0;

    protected override bool TryRead(Database database, string key, out bool value) => database.TryGetBool(key, out value);

    protected override void Write(string key, bool value) => DBManager.SetBool(this, key, value);
}
