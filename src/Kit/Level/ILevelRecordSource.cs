namespace QVKit.Level;

/// <summary>Where a catalogue's level records come from, by the paths its lists name.</summary>
public interface ILevelRecordSource
{
    /// <summary>The record at <paramref name="path"/>, or null (logged once by the source) when it cannot be read.</summary>
    BaseLevelData? Get(string path);

    /// <summary>Reads <paramref name="path"/> afresh; <paramref name="problem"/> names the file and the entry when it is refused.</summary>
    BaseLevelData? TryRead(string path, out string? problem)
    {
        var record = Get(path);
        problem = record is null ? "the record cannot be read" : null;
        return record;
    }
}
