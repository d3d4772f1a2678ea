using Engine;
using Engine.Assets;
using Engine.Logging;
using QVKit.Frame;
using QVKit.Level;
using Tintora.Board;

namespace Tintora.Level.Loading;

/// <summary>
/// Level records read from the content folder through the level loader, with the board's kind checks; each file is
/// read once and kept. A path that could leave the content folder, a missing file or a broken record is refused with
/// an error naming the file and the entry, once, and gives null. Main thread.
/// </summary>
public sealed class LevelRecordFiles : ILevelRecordSource
{
    private readonly string _contentRoot;
    private readonly Func<LevelRecordLoader> _createLoader;
    private readonly Dictionary<string, BaseLevelData?> _records = new(StringComparer.Ordinal);
    private LevelRecordLoader? _loader;

    public LevelRecordFiles(string contentRoot, Func<LevelRecordLoader> createLoader)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        ArgumentNullException.ThrowIfNull(createLoader);
        _contentRoot = contentRoot;
        _createLoader = createLoader;
    }

    /// <summary>The running game's content folder, checked against its block configuration.</summary>
    public static LevelRecordFiles ForRuntime() =>
        new(Runtime.Current.Resources.ContentRoot, () => LevelRecordLoader.FromConfigs(Configs.GameConfigs.BlockSystemConfigs));

    public BaseLevelData? Get(string path)
    {
        if (_records.TryGetValue(path, out var known))
        {
            return known;
        }
        var record = Read(path);
        _records[path] = record;
        return record;
    }

    /// <summary>The file a catalogue path names, or null when the path is not a plain relative content path.</summary>
    public static string? FileOf(string contentRoot, string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.StartsWith('/') || path.Contains('\\'))
        {
            return null;
        }
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return null;
            }
        }
        return Path.Combine(contentRoot, path);
    }

    /// <inheritdoc/>
    public BaseLevelData? TryRead(string path, out string? problem)
    {
        problem = null;
        var file = FileOf(_contentRoot, path);
        if (file is null)
        {
            problem = $"\"{path}\" is not a relative content path without '.' or '..' parts";
            return null;
        }
        try
        {
            return (_loader ??= _createLoader()).LoadForBoard(file);
        }
        catch (AssetLoadException e)
        {
            problem = e.Message;
            return null;
        }
    }

    private BaseLevelData? Read(string path)
    {
        var record = TryRead(path, out var problem);
        if (problem is not null)
        {
            Log.Error($"[LevelDataSystem] Refused level: {problem}");
        }
        return record;
    }
}
