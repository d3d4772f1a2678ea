/*
 * Keeps a text under a key: fetched text replaces it through the write gate, while ApplyChange
 * appends to it past the gate.
 */
namespace QVKit.DB;

/// <summary>A persisted text: a text entry, reaching the disk with the end-of-frame flush. Changes append.</summary>
public class DBString : DBVariable<string?>
{
    public DBString()
    {
    }

    public DBString(string key, DBCollection collection = DBCollection.Local, string? defaultValue = "")
        : base(key, collection, defaultValue)
    {
    }

    protected override string? Zero => string.Empty;

    /// <summary>
    /// With "ab" held, "c" stores "abc"; a null text adds nothing but still calls Save.
    /// </summary>
    public virtual void ApplyChange(string? text) => Store(Value + text);

    public virtual void ApplyChange(Variable<string?> other) => ApplyChange(other.Value);

    public override void Update(object? value)
    {
        // A fetched value that is not text, null included, leaves the current text alone and
        // writes nothing.
        if (value is string s)
        {
            SetValue(s);
        }
    }

    protected override bool TryRead(Database database, string key, out string? value)
    {
        var found = database.TryGetString(key, out var text);
        value = text;
        return found;
    }

    protected override void Write(string key, string? value) => DBManager.SetString(this, key, value);
}
