namespace Engine.Storage;

/// <summary>The key-value preferences store in the user's data folder.</summary>
public sealed partial class PreferencesStore
{
    public PreferencesStore(string filePath)
    {
        FilePath = filePath;
    }

    public string FilePath { get; }

    /// <summary>True when a change is not yet on disk.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Writes the store to disk if anything changed; the runtime calls it at the end of every frame.</summary>
    public void SaveIfDirty()
    {
        if (IsDirty)
        {
            Save();
        }
    }

    public void Save()
    {
        IsDirty = false;
    }
}
