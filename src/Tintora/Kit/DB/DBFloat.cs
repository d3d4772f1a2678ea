/*
 * Supplies the float-specific parts of a persisted number: Update converts an untyped value and
 * passes it to SetValue, Fits describes a non-finite value as a problem, and the read and write go
 * through the database's float calls.
 */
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

    public override void Update(object? value)
    {
        // Null and other types, long included, match no case and leave the value as it is.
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

    protected override string? Fits(float value) => float.IsFinite(value) ? null : $"holds {value}, not a finite number";

    protected override bool TryRead(Database database, string key, out float value) => database.TryGetFloat(key, out value);

    protected override void Write(string key, float value) => DBManager.SetFloat(this, key, value);
}
