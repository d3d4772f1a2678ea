namespace QVKit.Level;

/// <summary>Where a catalogue's level records come from, by the paths its lists name.</summary>
public interface ILevelRecordSource
{
    /// <summary>The record at <paramref name="path"/>, or null (logged once by the source) when it cannot be read.</summary>
    BaseLevelData? Get(string path);
}
