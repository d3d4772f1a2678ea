using System.Globalization;
using Engine.Assets;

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

    /// <summary>The least value the entry may hold (times: 0); a smaller stored value reads as the default.</summary>
    [Serialized]
    public long MinValue { get; set; } = long.MinValue;

    public override void Update(object? value)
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

    /// <summary>A stored text that does not parse after unscrambling fails the read; a value below the least is refused.</summary>
    protected override string? Fits(long value) => value < MinValue ? $"holds {value}, below its least value {MinValue}" : null;

    protected override bool TryRead(Database database, string key, out long value) => database.TryGetLong(key, out value);

    protected override void Write(string key, long value) => DBManager.SetLong(this, key, value);
}
