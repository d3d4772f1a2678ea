namespace QVKit.DB;

/// <summary>The registry's view of a persisted variable.</summary>
public interface IDBVariable
{
    DBCollection GetCollection();

    /// <summary>Applies a value from a cloud document, as the JSON reader decoded it.</summary>
    void Update(object? value);

    /// <summary>The value as a cloud document carries it (booleans as 1 or 0, longs plain).</summary>
    object? GetValue();

    string GetKey { get; }
}
