using System.Diagnostics;
using System.Runtime;
using BenchmarkDotNet.Attributes;
using Engine.Rendering;
using Tintora.Board;
using Tintora.Board.Core;
using Tintora.Level.Loading;
using Tintora.Level.Solutions;

namespace Tintora.Bench;

/// <summary>
/// The board's frame on every shipped level: each level built on the real board code (no kit screens), its entrance
/// run, then its recorded solution replayed; per frame the logic (every component's update, routines, tweens) and
/// the board camera's draw-list build, timed together. The set-up prints one row per level: frames, p50, p95 and the
/// longest frame after the entrance, with the load average beside each row; the benchmark is one frame of level 40
/// at rest.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBench
{
    /// <summary>Frames of the entrance, left out of the figures (1.5 s at 60 frames a second).</summary>
    private const int EntranceFrames = 90;

    /// <summary>With <c>TINTORA_BENCH_SLOW_FRAMES=1</c> each frame over this is printed with what it compiled and allocated.</summary>
    private const double SlowFrameMs = 0.5;

    private BoardBenchHost _host = null!;
    private DrawListBuilder _builder = null!;
    private RenderWorld _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        var content = BoardBenchHost.ContentRoot;
        var loader = LevelFiles.CreateLoader(content, Console.Error) ?? throw new InvalidOperationException("No block configuration.");
        var slowFrames = Environment.GetEnvironmentVariable("TINTORA_BENCH_SLOW_FRAMES") == "1";
        var waitFull = Environment.GetEnvironmentVariable("TINTORA_BENCH_WARMUP_FULL") == "1";
        using var jitLog = slowFrames ? new FrameJitLog() : null;
        // TINTORA_BENCH_LEVELS=level-01,rotating-10 runs those levels alone, in their usual order.
        var only = Environment.GetEnvironmentVariable("TINTORA_BENCH_LEVELS")?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var all = new List<double>();
        var rows = 0;
        var over = 0;
        foreach (var file in new[] { "Main", "Rotating" }.SelectMany(f => LevelFiles.Find(Path.Combine(content, "Levels", f)))
            .Where(f => only is null || only.Contains(Path.GetFileNameWithoutExtension(f))))
        {
            using var host = new BoardBenchHost(withInput: true);
            var builder = new DrawListBuilder();
            var world = RenderWorld.Of(host.Runtime);
            var loaded = Stopwatch.GetTimestamp();
            var residentBefore = rows == 0 ? ResidentMiB() : 0;
            host.Load(loader.LoadForBoard(file));
            for (var i = 0; i < EntranceFrames; i++)
            {
                host.RunFrame();
                builder.Build(world, 540, 960);
            }
            // The entrance runs here without its 1.5 s: the worker compiling the board's code (BoardCodeWarmUp) has
            // that time in the game, so the first drag waits for it here, at most as long as the entrance lasts.
            // TINTORA_BENCH_WARMUP_FULL=1 waits for all of it, to tell what it misses from what a busy machine delays.
            while (!BoardCodeWarmUp.Completion.IsCompleted && (waitFull || Stopwatch.GetTimestamp() - loaded < EntranceFrames * Stopwatch.Frequency / 60))
            {
                Thread.Yield();
            }
            if (rows == 0)
            {
                Console.WriteLine($"// board code warm-up: {(BoardCodeWarmUp.Completion.IsCompleted ? $"done ({BoardCodeWarmUp.PreparedMethods} methods)" : "still running")} {(Stopwatch.GetTimestamp() - loaded) * 1000.0 / Stopwatch.Frequency:0} ms after the first board's load; " +
                    $"resident {residentBefore:0} MiB before the load, {ResidentMiB():0} MiB now; {JitInfo.GetCompiledMethodCount():N0} methods compiled in the process");
            }
            var times = new List<double>();
            var slowCompiling = false;
            var solution = LevelSolutionReader.Load(LevelSolutionReader.PathFor(file));
            void Timed(Action frame, bool rehearsal = false)
            {
                var compiled = JitInfo.GetCompiledMethodCount(true);
                var compiling = JitInfo.GetCompilationTime(true);
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                jitLog?.Start(times.Count + 1);
                var start = Stopwatch.GetTimestamp();
                frame();
                var ms = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
                var methods = JitInfo.GetCompiledMethodCount(true) - compiled;
                var compileMs = (JitInfo.GetCompilationTime(true) - compiling).TotalMilliseconds;
                var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
                times.Add(ms);
                var slow = slowFrames && ms > SlowFrameMs;
                jitLog?.End(times.Count, keep: slow || rehearsal);
                if (slow)
                {
                    slowCompiling |= methods > 0;
                    Console.WriteLine($"//    frame {times.Count}: {ms:0.000} ms, {methods} methods compiled in {compileMs:0.000} ms, {bytes} bytes allocated");
                }
            }
            // The measuring code's own first run, left out, so that a frame's listing holds only the board's code.
            Timed(() => { }, rehearsal: true);
            times.Clear();
            jitLog?.Forget();
            Action boardFrame = () =>
            {
                host.RunFrame();
                builder.Build(world, 540, 960);
            };
            SolutionWalk.Run(host.Hub, solution, host.Pointer!, () => Timed(boardFrame), _ => { }, solution.Drags.Count * 400);
            if (jitLog?.Collect() is { } listing && slowCompiling)
            {
                foreach (var (frame, methods) in listing.Where(f => f.Methods.Count > 0))
                {
                    Console.WriteLine($"//    frame {frame} compiled: {string.Join(", ", methods)}");
                }
            }
            if (times.Count == 0)
            {
                continue;
            }
            times.Sort();
            all.AddRange(times);
            rows++;
            over += times.Count(t => t > 1000.0 / 60);
            Console.WriteLine($"// {Path.GetFileNameWithoutExtension(file)}: {times.Count} frames, logic + draw list p50 {At(times, 0.5):0.000} ms, " +
                $"p95 {At(times, 0.95):0.000} ms, max {times[^1]:0.000} ms; load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        }
        all.Sort();
        Console.WriteLine($"// {rows} levels, {all.Count} frames: p50 {At(all, 0.5):0.000} ms, p95 {At(all, 0.95):0.000} ms, max {all[^1]:0.000} ms; frames over 16.7 ms: {over}");
        _host = new BoardBenchHost();
        _host.Load(loader.LoadForBoard(Path.Combine(content, "Levels", "Main", "level-40.json")));
        _world = RenderWorld.Of(_host.Runtime);
        _builder = new DrawListBuilder();
        for (var i = 0; i < EntranceFrames * 2; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Logic and draw list of one frame of level 40 at rest.</summary>
    [Benchmark]
    public int Frame()
    {
        _host.RunFrame();
        return _builder.Build(_world, 540, 960)[0].Transparent.Count;
    }

    private static double ResidentMiB() =>
        File.ReadLines("/proc/self/status").Where(l => l.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Select(l => double.Parse(l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024).FirstOrDefault();

    private static double At(List<double> sorted, double q) => sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
}
