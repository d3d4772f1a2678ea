namespace QVKit.Meta;

/// <summary>The special worlds inserted into the world order, as saved: {"SavedData": [{"Index", "MetaId", "Progress"}, …]}.</summary>
public sealed class SpecialMetaSavedData
{
    public List<MetaEntry> SavedData { get; set; } = [];
}

/// <summary>One inserted special world: where it went in the world order, its id in lower case, and 100 once built.</summary>
public sealed class MetaEntry
{
    public MetaEntry()
    {
    }

    public MetaEntry(int index, string metaId, int progress)
    {
        Index = index;
        MetaId = metaId;
        Progress = progress;
    }

    public int Index { get; set; }

    public string MetaId { get; set; } = string.Empty;

    public int Progress { get; set; }
}
