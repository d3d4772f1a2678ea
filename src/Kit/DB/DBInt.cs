/*
 * Keeps an int entry through DBManager's typed calls, and checks a fetched cloud value in Update
 * before it replaces the current one.
 */
using System.Globalization;
using Engine.Logging;

namespace QVKit.DB;

/// <summary>A persisted whole number: an integer entry, flushed at once.</summary>
public class DBInt : DBNumber<int>
{
    public DBInt()
    {
    }

    public DBInt(string key, DBCollection collection = DBCollection.Local, int defaultValue = 0)
        : base(key, collection, defaultValue)
    {
    }

    /// <summary>
    /// Changing the key neither loads nor saves; the value in hand goes under the new key at the
    /// next write.
    /// </summary>
    public new string GetKey
    {
        get => Key;
        set => Key = value;
    }

    public string SetKey
    {
        set => Key = value;
    }

    public override void Update(object? value)
    {
        // Another kind, null included, keeps the current value and stores it again if the write
        // gate allows.
        if (value is not (int or long))
        {
            SetValue(Value);
            return;
        }
        // A long beyond the int range throws OverflowException here; LoadJsonData logs it and goes
        // on to the next entry.
        var number = System.Convert.ToInt32(value, CultureInfo.InvariantCulture);
        if (Fits(number) is { } problem)
        {
            // A fetched copy out of range must not replace a sound value either.
            Log.Error($"[DB] The fetched value of '{Key}' {problem}; the current value is kept.");
            SetValue(Value);
        }
        else
        {
            SetValue(number);
        }
    }

    protected override bool TryRead(Database database, string key, out int value) => database.TryGetInt(key, out value);

    protected override void Write(string key, int value) => DBManager.SetInt(this, key, value);
}
