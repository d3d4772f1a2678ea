namespace QVKit.Localization;

/// <summary>
/// One language's texts: the kit's table and the game's, merged into one lookup where a game entry overrides the
/// kit's entry of the same key.
/// </summary>
public sealed class LocalizedTable
{
    private Dictionary<LocalizedTextKeys, string>? _entriesDict;

    public Language LanguageName { get; set; }

    public LocalizedTextTable? MainTextTable { get; set; }

    public LocalizedTextTable? GameTextTable { get; set; }

    /// <summary>The merged lookup, built first when it does not exist.</summary>
    public IReadOnlyDictionary<LocalizedTextKeys, string> Entries => _entriesDict ?? RebuildDictionary();

    /// <summary>Builds the lookup: the first kit entry of a key, then every game entry over it, later over earlier.</summary>
    public IReadOnlyDictionary<LocalizedTextKeys, string> RebuildDictionary()
    {
        var map = new Dictionary<LocalizedTextKeys, string>();
        if (MainTextTable is not null)
        {
            foreach (var entry in MainTextTable.EntriesList)
            {
                if (entry is not null)
                {
                    map.TryAdd(entry.Key, entry.Text);
                }
            }
        }
        if (GameTextTable is not null)
        {
            foreach (var entry in GameTextTable.EntriesList)
            {
                if (entry is not null)
                {
                    map[entry.Key] = entry.Text;
                }
            }
        }
        return _entriesDict = map;
    }
}
