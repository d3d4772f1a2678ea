using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Tintora.Board;
using Tintora.Level.Loading;
using Tintora.Level.Solutions;
using Tintora.SmartRevive.Solver;

namespace Tintora.Bench;

/// <summary>
/// The stuck checker's main-thread share of a frame: the board capture and the quick check, over the solver
/// fixtures and over the boards of every shipped level at load and after each drag of its recorded solution (replayed
/// on the real board). The set-up prints p50, p95 and max per call of the capture, the quick check and both together,
/// with the bytes each allocates; the benchmarks time the quick check over the whole corpus and one capture.
/// </summary>
[MemoryDiagnoser]
public class StuckCheckBench
{
    /// <summary>A folder of further solver boards (as the shipped-board writer makes them) to check beside the fixtures.</summary>
    public const string CorpusSwitch = "TINTORA_SOLVER_CORPUS";

    private const int Repeats = 5;

    private readonly StuckCheck _check = new();
    private StuckBoard[] _boards = [];
    private BoardBenchHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var capture = new Samples("capture");
        var quick = new Samples("quick check");
        var both = new Samples("capture + quick check");
        var boards = new List<StuckBoard>(ReadFixtures());
        WalkShippedLevels(host =>
        {
            for (var i = 0; i < Repeats; i++)
            {
                var (captured, captureTicks, captureBytes) = Measure(() => host.Hub.TryCaptureStuckBoard(out var b) ? b : null);
                if (captured is null)
                {
                    return;
                }
                var (_, quickTicks, quickBytes) = Measure(() => _check.QuickCheck(captured));
                capture.Add(captureTicks, captureBytes);
                quick.Add(quickTicks, quickBytes);
                both.Add(captureTicks + quickTicks, captureBytes + quickBytes);
                if (i == 0)
                {
                    boards.Add(captured);
                }
            }
        });
        _boards = [.. boards];
        var fixtureQuick = new Samples("quick check, fixtures and corpus");
        foreach (var board in _boards)
        {
            _check.QuickCheck(board);
            for (var i = 0; i < Repeats; i++)
            {
                var (_, ticks, bytes) = Measure(() => _check.QuickCheck(board));
                fixtureQuick.Add(ticks, bytes);
            }
        }
        Console.WriteLine($"// {_boards.Length} boards; {capture.Count / Repeats} shipped rests, {Repeats} calls each");
        foreach (var samples in new[] { capture, quick, both, fixtureQuick })
        {
            Console.WriteLine("// " + samples.Report());
        }
        _host = new BoardBenchHost();
        _host.Load(Loader().LoadForBoard(Path.Combine(BoardBenchHost.ContentRoot, "Levels", "Main", "level-40.json")));
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The quick check of every board of the corpus, one after another.</summary>
    [Benchmark]
    public int QuickCheckCorpus()
    {
        var stuck = 0;
        foreach (var board in _boards)
        {
            stuck += (int)_check.QuickCheck(board);
        }
        return stuck;
    }

    /// <summary>The capture of the biggest shipped level (10 × 12 cells, 25 blocks) at load.</summary>
    [Benchmark]
    public bool CaptureLevel40() => _host.Hub.TryCaptureStuckBoard(out _);

    /// <summary>Every shipped level replayed by its recorded solution on the real board, <paramref name="atRest"/> at load and after each drag.</summary>
    internal static void WalkShippedLevels(Action<BoardBenchHost> atRest)
    {
        var content = BoardBenchHost.ContentRoot;
        var loader = Loader();
        foreach (var file in new[] { "Main", "Rotating" }.SelectMany(f => LevelFiles.Find(Path.Combine(content, "Levels", f))))
        {
            using var host = new BoardBenchHost(withInput: true);
            host.Load(loader.LoadForBoard(file));
            host.RunFrame();
            var solution = LevelSolutionReader.Load(LevelSolutionReader.PathFor(file));
            SolutionWalk.Run(host.Hub, solution, host.Pointer!, host.RunFrame, _ => atRest(host), solution.Drags.Count * 400);
        }
    }

    /// <summary>Every shipped rest's snapshot.</summary>
    internal static List<StuckBoard> ShippedRests()
    {
        var boards = new List<StuckBoard>();
        WalkShippedLevels(host =>
        {
            if (host.Hub.TryCaptureStuckBoard(out var board) && board is not null)
            {
                boards.Add(board);
            }
        });
        return boards;
    }

    /// <summary>The generated sliding-block levels (bench/SlidingBlocks) built on the real board and captured at the start, by file name.</summary>
    internal static List<(string Name, StuckBoard Board)> SlidingBlockBoards()
    {
        var loader = Loader();
        var boards = new List<(string, StuckBoard)>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "bench", "SlidingBlocks"), "*.json").Order(StringComparer.Ordinal))
        {
            using var host = new BoardBenchHost();
            host.Load(loader.LoadForBoard(file));
            host.RunFrame();
            if (host.Hub.TryCaptureStuckBoard(out var board) && board is not null)
            {
                boards.Add((Path.GetFileNameWithoutExtension(file), board));
            }
        }
        return boards;
    }

    private static LevelRecordLoader Loader() =>
        LevelFiles.CreateLoader(BoardBenchHost.ContentRoot, Console.Error) ?? throw new InvalidOperationException("No block configuration.");

    internal static IEnumerable<StuckBoard> ReadFixtures()
    {
        var folders = new List<string> { Path.Combine(RepositoryRoot(), "tests", "Tintora.Tests", "Game", "SmartRevive", "Fixtures") };
        if (Environment.GetEnvironmentVariable(CorpusSwitch) is { Length: > 0 } corpus)
        {
            folders.Add(corpus);
        }
        return folders.Where(Directory.Exists).SelectMany(f => Directory.EnumerateFiles(f, "*.json")).Order()
            .Select(StuckBoardJson.ReadFile);
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tintora.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException($"No Tintora.slnx above {AppContext.BaseDirectory}.");
    }

    internal static (T Result, long Ticks, long Bytes) Measure<T>(Func<T> call)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        var result = call();
        var ticks = Stopwatch.GetTimestamp() - start;
        return (result, ticks, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    /// <summary>Per-call times and allocations of one operation.</summary>
    internal sealed class Samples(string name)
    {
        private readonly List<long> _ticks = [];
        private readonly List<long> _bytes = [];

        public int Count => _ticks.Count;

        public void Add(long ticks, long bytes)
        {
            _ticks.Add(ticks);
            _bytes.Add(bytes);
        }

        public string Report()
        {
            if (_ticks.Count == 0)
            {
                return $"{name}: no samples";
            }
            var ticks = _ticks.Order().ToArray();
            var bytes = _bytes.Order().ToArray();
            static string Ms(long t) => $"{t * 1000.0 / Stopwatch.Frequency:0.000} ms";
            return $"{name}: p50 {Ms(At(ticks, 0.5))}, p95 {Ms(At(ticks, 0.95))}, max {Ms(ticks[^1])}; bytes p50 {At(bytes, 0.5)}, p95 {At(bytes, 0.95)}, max {bytes[^1]}";
        }

        private static long At(long[] sorted, double quantile) => sorted[Math.Max(0, (int)Math.Ceiling(quantile * sorted.Length) - 1)];
    }
}
