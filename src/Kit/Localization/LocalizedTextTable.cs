using Engine.Assets;

namespace QVKit.Localization;

/// <summary>A list of texts by key.</summary>
public sealed class LocalizedTextTable
{
    [Serialized]
    private List<LocalizedEntry?> _entriesList = [];

    public IReadOnlyList<LocalizedEntry?> EntriesList => _entriesList;

    /// <summary>Replaces the text of the first entry with the key, or appends one.</summary>
    public void SetEntry(LocalizedTextKeys key, string text)
    {
        var entry = _entriesList.FirstOrDefault(e => e is not null && e.Key == key);
        if (entry is null)
        {
            _entriesList.Add(new LocalizedEntry { Key = key, Text = text });
            return;
        }
        entry.Text = text;
    }

    /// <summary>Removes every entry with the key.</summary>
    public void RemoveEntry(LocalizedTextKeys key) => _entriesList.RemoveAll(e => e is not null && e.Key == key);
}
