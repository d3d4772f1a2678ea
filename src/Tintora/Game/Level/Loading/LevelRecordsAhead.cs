using System.Collections.Concurrent;
using Engine.Assets;
using Engine.Diagnostics;
using QVKit.Frame;
using QVKit.Level;
using Tintora.Board.Blocks;
using Tintora.Core;

namespace Tintora.Level.Loading;

/// <summary>
/// The level records a start reads first, read on a worker while the window opens: each catalogue's backup records and
/// first predefined and rotating records, with a loader whose reading rules are then made. The game thread never
/// waits for it: <see cref="LevelRecordFiles"/> takes a record (or its refusal, which it reports as its own read would)
/// only once the worker is done, and the loader only when it checks shapes against the block configuration in use;
/// otherwise it reads as before.
/// </summary>
public sealed class LevelRecordsAhead
{
    private static volatile LevelRecordsAhead? _current;

    private readonly string _contentRoot;
    private readonly ConcurrentDictionary<string, Result> _results = new(StringComparer.Ordinal);
    private readonly Task _work;
    private BlockSystemConfigs? _configs;
    private LevelRecordLoader? _loader;

    private LevelRecordsAhead(string contentRoot, Task after, Action<LevelRecordsAhead> read)
    {
        _contentRoot = contentRoot;
        _work = after.ContinueWith(_ => read(this), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>A record read, or the reason it was refused (the text the game thread's own read would give).</summary>
    public readonly record struct Result(BaseLevelData? Record, string? Problem);

    /// <summary>The reads of this process's start, for the record sources made after it; null when none was started.</summary>
    public static LevelRecordsAhead? Current => _current;

    /// <summary>
    /// Starts reading on the thread pool once <paramref name="configsRead"/> is over (the configuration assets are in
    /// <paramref name="resources"/>: the catalogues and the block configuration the boot's own load then finds), and
    /// makes it <see cref="Current"/>.
    /// </summary>
    public static LevelRecordsAhead Start(ResourceStore resources, Task configsRead)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(configsRead);
        var ahead = new LevelRecordsAhead(resources.ContentRoot, configsRead, a => a.Read(resources));
        _current = ahead;
        return ahead;
    }

    /// <summary>Reads <paramref name="paths"/> with a loader made from <paramref name="configs"/> (what the start reads is found by <see cref="Start"/>).</summary>
    public static LevelRecordsAhead StartFor(string contentRoot, BlockSystemConfigs configs, IEnumerable<string> paths)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        ArgumentNullException.ThrowIfNull(configs);
        var list = paths.ToList();
        return new LevelRecordsAhead(contentRoot, Task.CompletedTask, a => a.ReadAll(configs, list));
    }

    /// <summary>Whether the worker is over (tests wait for it; the game thread only asks).</summary>
    public Task Completion => _work;

    /// <summary>
    /// The result for <paramref name="path"/> of a source on <paramref name="contentRoot"/> checking shapes against
    /// <paramref name="configs"/>, handed out once; false while the worker runs or when it did not read that path.
    /// </summary>
    public bool TryTake(string contentRoot, BlockSystemConfigs configs, string path, out Result result)
    {
        result = default;
        return Fits(contentRoot, configs) && _results.TryRemove(path, out result);
    }

    /// <summary>The worker's loader, its reading rules made, once it is over and reads for the same block configuration.</summary>
    public LevelRecordLoader? Loader(string contentRoot, BlockSystemConfigs configs) => Fits(contentRoot, configs) ? _loader : null;

    private bool Fits(string contentRoot, BlockSystemConfigs configs) =>
        _work.IsCompletedSuccessfully && ReferenceEquals(configs, _configs) && string.Equals(contentRoot, _contentRoot, StringComparison.Ordinal);

    private void Read(ResourceStore resources)
    {
        // Broken or missing assets are left to the boot's own load, which reports them.
        if (Asset<GameConfig>(resources, nameof(ConfigSet.GameConfigs)) is not TintoraGameConfig { BlockSystemConfigs: { } configs }
            || Asset<SystemConfig>(resources, nameof(ConfigSet.SystemConfigs)) is not { } registry
            || registry.LevelSystem is not QVKit.Level.LevelSystem levels)
        {
            return;
        }
        var paths = new List<string>();
        foreach (var catalogue in levels.BaseLevelSystem.Catalogues)
        {
            paths.AddRange(catalogue.BackUpLevelPaths);
            paths.AddRange(catalogue.PreDefinedLevelPaths.Take(1));
            paths.AddRange(catalogue.RotatingLevelPaths.Take(1));
        }
        ReadAll(configs, paths);
        StartupTrace.Mark("level records read");
    }

    private static T? Asset<T>(ResourceStore resources, string slot) where T : class
    {
        try
        {
            return resources.LoadOrThrow<T>(ConfigsInjector.AssetFolder + slot);
        }
        catch (AssetLoadException)
        {
            return null;
        }
    }

    private void ReadAll(BlockSystemConfigs configs, List<string> paths)
    {
        var loader = LevelRecordLoader.FromConfigs(configs);
        foreach (var path in paths)
        {
            if (!_results.ContainsKey(path))
            {
                var record = LevelRecordFiles.ReadWith(loader, _contentRoot, path, out var problem);
                _results[path] = new Result(record, problem);
            }
        }
        _loader = loader;
        _configs = configs;
    }
}
