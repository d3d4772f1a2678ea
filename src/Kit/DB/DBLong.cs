namespace QVKit.DB;

/// <summary>A persisted long: its decimal text, scrambled, as a text entry; flushed at once.</summary>
public class DBLong : DBNumber<long>
{
    public DBLong()
    {
    }

    public DBLong(string key, DBCollection collection = DBCollection.Local, long defaultValue = 0)
        : base(key, collection, defaultValue)
    {
    }

    protected override bool TryRead(Database database, string key, out long value) => database.TryGetLong(key, out value);

    protected override void Write(string key, long value) => DBManager.SetLong(this, key, value);
}
