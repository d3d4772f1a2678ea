namespace QVKit.DB;

/// <summary>A persisted float: a float entry, reaching the disk with the end-of-frame flush.</summary>
public class DBFloat : DBNumber<float>
{
    public DBFloat()
    {
    }

    public DBFloat(string key, DBCollection collection = DBCollection.Local, float defaultValue = 0f)
        : base(key, collection, defaultValue)
    {
    }

    /// <summary>A fetched 64-bit whole number is not taken: the cloud never sends one for a float.</summary>
    protected override bool Takes(object value) => value is float or double or int;

    protected override string? Fits(float value) => float.IsFinite(value) ? base.Fits(value) : $"holds {value}, not a finite number";

    protected override bool TryRead(Database database, string key, out float value) => database.TryGetFloat(key, out value);

    protected override void Write(string key, float value) => DBManager.SetFloat(this, key, value);
}
