using Engine.Assets;

namespace QVKit.ResourceAssets;

/// <summary>
/// A reference that configuration assets carry in place of the asset itself: the asset's path in the content
/// folder, loaded only when asked for. The reference keeps nothing: every request loads again (the resource store
/// shares what it loaded). Loads are synchronous, so the callback runs before the call returns.
/// </summary>
public abstract class ResourcesAsset<T>
    where T : class
{
    /// <summary>The asset's file name; authoring data.</summary>
    public string FileName { get; set; } = string.Empty;

    /// <summary>The asset's identifier in the authoring tool; authoring data.</summary>
    public string FileGuid { get; set; } = string.Empty;

    /// <summary>The path the game loads from: relative to the content folder, without extension.</summary>
    public string ResourceFilePath { get; set; } = string.Empty;

    /// <summary>The asset's full project path; authoring data.</summary>
    public string FullFilePath { get; set; } = string.Empty;

    /// <summary>Loads the asset at <see cref="ResourceFilePath"/> and hands it (or null) to the callback.</summary>
    public virtual void LoadAsset(Action<T?>? loadCallback) => LoadAsset(ResourceFilePath, loadCallback);

    /// <summary>Loads the asset at a path and hands it, or null when there is none, to the callback.</summary>
    public virtual void LoadAsset(string resourcesPath, Action<T?>? loadCallback)
    {
        ArgumentNullException.ThrowIfNull(resourcesPath);
        var asset = Resources.Load<T>(resourcesPath);
        loadCallback?.Invoke(asset);
    }
}
