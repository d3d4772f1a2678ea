using Testing;
using Tintora.Board.Blocks;
using Tintora.Level;
using Tintora.Level.Loading;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Level;

/// <summary>
/// Records read on a worker at the start: the game thread takes each once the worker is done, with the refusal (file
/// and entry) its own read would have logged, and reads for itself what the worker did not read for the same settings.
/// The files are changed after the worker's read, so what the game thread gets shows who read it.
/// </summary>
public sealed class LevelRecordsAheadTests : IDisposable
{
    private const string Good = "Levels/good.json";
    private const string Broken = "Levels/broken.json";
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tintora-ahead-" + Guid.NewGuid().ToString("N"));
    private readonly BlockSystemConfigs _configs = ShippedBoardContent.GameConfigs.BlockSystemConfigs;
    private readonly LevelRecordWriter _writer = new();

    public LevelRecordsAheadTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        WriteGood(Good, levelId: 7);
        File.WriteAllText(PathOf(Broken), "{ \"LevelId\": 3, \"NoSuchEntry\": 1 }");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string PathOf(string path) => Path.Combine(_root, path);

    private void WriteGood(string path, int levelId)
    {
        var level = Grid("..").With(Block(BlockShapeType.Square_1x1, 0, 0)).With(Gate(Directions.Down, 0, 0)).WithRim();
        level.LevelId = levelId;
        _writer.WriteFile(level, PathOf(path));
    }

    private LevelRecordsAhead ReadAhead(params string[] paths)
    {
        var ahead = LevelRecordsAhead.StartFor(_root, _configs, paths);
        ahead.Completion.GetAwaiter().GetResult();
        return ahead;
    }

    [Fact]
    public void The_game_thread_takes_the_workers_records_and_refusals_once_with_the_error_naming_file_and_entry()
    {
        var ahead = ReadAhead(Good, Broken, "../outside.json");
        // After the worker's read: the good file turns broken and the broken one good.
        File.WriteAllText(PathOf(Good), "{ \"LevelId\": ");
        WriteGood(Broken, levelId: 3);
        var source = new LevelRecordFiles(_root, _configs, ahead);
        using var log = new LogCapture();

        var good = source.Get(Good);
        var broken = source.Get(Broken);
        var outside = source.Get("../outside.json");

        Assert.Equal(7, Assert.IsType<TintoraLevelData>(good).LevelId);
        Assert.Null(broken);
        Assert.Null(outside);
        var errors = log.Errors.ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains(PathOf(Broken), errors[0]);
        Assert.Contains("NoSuchEntry", errors[0]);
        Assert.Contains("\"../outside.json\" is not a relative content path", errors[1]);
        // Handed out once: another source reads the files as they are now.
        var again = new LevelRecordFiles(_root, _configs, ahead);
        Assert.Null(again.Get(Good));
        Assert.Equal(3, Assert.IsType<TintoraLevelData>(again.Get(Broken)).LevelId);
    }

    [Fact]
    public void A_refusal_read_ahead_is_the_one_the_game_threads_own_read_gives()
    {
        var ahead = ReadAhead(Broken);
        var own = new LevelRecordFiles(_root, () => LevelRecordLoader.FromConfigs(_configs));
        using var log = new LogCapture();

        Assert.Null(new LevelRecordFiles(_root, _configs, ahead).Get(Broken));
        Assert.Null(own.Get(Broken));

        var errors = log.Errors.ToList();
        Assert.Equal(2, errors.Count);
        Assert.Equal(errors[1], errors[0]);
    }

    [Fact]
    public void Other_block_settings_or_paths_the_worker_did_not_read_are_read_from_the_files_as_they_are()
    {
        var ahead = ReadAhead(Good);
        WriteGood(Good, levelId: 9);
        WriteGood("Levels/other.json", levelId: 4);

        var otherSettings = new LevelRecordFiles(_root, LevelLoaderForBoard.LoadBlockConfigs(KitHost.ShippedContent), ahead);
        Assert.Equal(9, Assert.IsType<TintoraLevelData>(otherSettings.Get(Good)).LevelId);

        var same = new LevelRecordFiles(_root, _configs, ahead);
        Assert.Equal(4, Assert.IsType<TintoraLevelData>(same.Get("Levels/other.json")).LevelId);
        Assert.Equal(7, Assert.IsType<TintoraLevelData>(same.Get(Good)).LevelId);
        Assert.Same(ahead.Loader(_root, _configs), ahead.Loader(_root, _configs));
        Assert.Null(ahead.Loader(_root, new BlockSystemConfigs()));
    }
}
