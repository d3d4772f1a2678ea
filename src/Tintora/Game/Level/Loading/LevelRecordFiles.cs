using Engine;
using Engine.Assets;
using Engine.Logging;
using QVKit.Frame;
using QVKit.Level;
using Tintora.Board;
using Tintora.Board.Blocks;

namespace Tintora.Level.Loading;

/// <summary>
/// Level records read from the content folder through the level loader, with the board's kind checks; each file is
/// read once and kept (or taken from what a worker read at the start, see LevelRecordsAhead). A path that could leave the content folder, a missing file or a broken record is refused with
/// an error naming the file and the entry, once, and gives null. Main thread.
/// </summary>
public sealed class LevelRecordFiles : ILevelRecordSource
{
    private readonly string _contentRoot;
    private readonly Func<LevelRecordLoader> _createLoader;
    private readonly Dictionary<string, BaseLevelData?> _records = new(StringComparer.Ordinal);
    private readonly BlockSystemConfigs? _configs;
    private readonly LevelRecordsAhead? _ahead;
    private LevelRecordLoader? _loader;

    public LevelRecordFiles(string contentRoot, Func<LevelRecordLoader> createLoader)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        ArgumentNullException.ThrowIfNull(createLoader);
        _contentRoot = contentRoot;
        _createLoader = createLoader;
    }

    /// <summary>Checked against <paramref name="configs"/>; takes what <paramref name="ahead"/> has read for them once it is done.</summary>
    public LevelRecordFiles(string contentRoot, BlockSystemConfigs configs, LevelRecordsAhead? ahead)
        : this(contentRoot, () => LevelRecordLoader.FromConfigs(configs))
    {
        _configs = configs;
        _ahead = ahead;
    }

    /// <summary>The running game's content folder, checked against its block configuration, with the start's reads.</summary>
    public static LevelRecordFiles ForRuntime() =>
        new(Runtime.Current.Resources.ContentRoot, Configs.GameConfigs.BlockSystemConfigs, LevelRecordsAhead.Current);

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
        // The path is checked before a loader is made for it.
        if (FileOf(_contentRoot, path) is not { } file)
        {
            problem = NotContentPath(path);
            return null;
        }
        return ReadWith(_loader ??= TakeLoader(), file, out problem);
    }

    /// <summary>The record at <paramref name="path"/> under <paramref name="contentRoot"/> as <see cref="TryRead"/> reads it; safe from any thread.</summary>
    public static BaseLevelData? ReadWith(LevelRecordLoader loader, string contentRoot, string path, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(loader);
        problem = null;
        var file = FileOf(contentRoot, path);
        if (file is null)
        {
            problem = NotContentPath(path);
            return null;
        }
        return ReadWith(loader, file, out problem);
    }

    private static string NotContentPath(string path) => $"\"{path}\" is not a relative content path without '.' or '..' parts";

    private static BaseLevelData? ReadWith(LevelRecordLoader loader, string file, out string? problem)
    {
        problem = null;
        try
        {
            return loader.LoadForBoard(file);
        }
        catch (AssetLoadException e)
        {
            problem = e.Message;
            return null;
        }
    }

    private LevelRecordLoader TakeLoader() => (_configs is { } configs ? _ahead?.Loader(_contentRoot, configs) : null) ?? _createLoader();

    private BaseLevelData? Read(string path)
    {
        string? problem;
        BaseLevelData? record;
        if (_configs is { } configs && _ahead is { } ahead && ahead.TryTake(_contentRoot, configs, path, out var early))
        {
            (record, problem) = early;
        }
        else
        {
            record = TryRead(path, out problem);
        }
        if (problem is not null)
        {
            Log.Error($"[LevelDataSystem] Refused level: {problem}");
        }
        return record;
    }
}
