using Engine.Logging;

namespace QVKit.ResourceAssets;

public static class ResourcesAssetExt
{
    // Our resources folder is the game's content folder.
    private const string ResourcesFolder = "/content/";

    /// <summary>
    /// The load path of a project file: what follows the first "/content/" up to the next "." ("Art/Icons/coin" for
    /// "src/../content/Art/Icons/coin.json"); the empty text, logged, for a file outside the content folder.
    /// </summary>
    public static string GetResourceFilePath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var normalized = path.Replace('\\', '/');
        var start = normalized.IndexOf(ResourcesFolder, StringComparison.Ordinal);
        if (start < 0)
        {
            Log.Error("File is not in Resources Folder");
            return string.Empty;
        }
        var rest = normalized[(start + ResourcesFolder.Length)..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? rest : rest[..dot];
    }
}
