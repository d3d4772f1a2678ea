using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Tintora.SmartRevive;
using Tintora.SmartRevive.Solver;
using Tintora.Tests.Game.SmartRevive;

namespace Tintora.Bench;

/// <summary>
/// The stuck checker's worker share, with the shipped budgets: the exact decision, the exit witness at 5,000 and
/// 20,000 states and the revive pick, over the boards the quick check leaves open or proves stuck (the solver
/// fixtures, every shipped rest, the sliding-car puzzles and the generated sliding-block levels;
/// <c>TINTORA_SOLVER_CORPUS</c> adds a folder). The set-up prints p50, p95 and max of each, the decisions over a
/// frame, per open board the decision's time and states per second beside the plain breadth-first search's
/// (<see cref="PlainSearch"/>), whether it agrees, and per group of the generated boards (solvable, stuck, all) the
/// checker's time to a verdict (quick check, then the decision) over the plain search's, the fastest of five
/// alternating rounds each: median and worst.
/// </summary>
[MemoryDiagnoser]
public class StuckDecisionBench
{
    /// <summary>Alternating timings of the checker and the plain search per board, for the groups' ratios.</summary>
    private const int VerdictRounds = 5;

    private readonly StuckCheckerConfigs _configs = new();
    private StuckCheck _check = null!;
    private StuckBoard[] _open = [];

    [GlobalSetup]
    public void Setup()
    {
        // The game runs the checker's warm-up on a worker as its first board enters; TINTORA_BENCH_WARMUP=0 leaves it
        // out, to time the first calls as they were.
        if (Environment.GetEnvironmentVariable("TINTORA_BENCH_WARMUP") != "0")
        {
            var warmStart = Stopwatch.GetTimestamp();
            var warmVerdicts = StuckWarmUp.RunRounds(ThreadPoolStuckJobScheduler.Instance, _configs).GetAwaiter().GetResult();
            Console.WriteLine($"// warm-up: {warmVerdicts.Length} boards ({string.Join(", ", warmVerdicts)}) in {Ms(Stopwatch.GetTimestamp() - warmStart)}; " +
                $"the exact search's free stores hold {StuckCheck.PooledStoreBytes / 1024:N0} KB");
            // The game's first drag comes after the board's entrance (about a second), time in which the runtime
            // installs the optimised code the warm-up asked for.
            var entered = Stopwatch.GetTimestamp() + Stopwatch.Frequency;
            while (Stopwatch.GetTimestamp() < entered)
            {
                Thread.Yield();
            }
        }
        var decisionWitness = new ExitWitness();
        _check = StuckCheckerSystem.NewCheck(decisionWitness, _configs, StuckTimestamps.Stopwatch);
        var boards = StuckCheckBench.ReadFixtures().Select(b => ("fixture", b))
            .Concat(StuckCheckBench.ShippedRests().Select(b => ("shipped rest", b)))
            .Concat(SlidingCars.Puzzles().Select(p => ($"cars {p} ({SlidingCars.FewestMoves(p, out _)} moves)", SlidingCars.Board(p))))
            .Concat(StuckCheckBench.SlidingBlockBoards().Select(b => ($"level {b.Name}", b.Board)))
            .ToArray();
        var quick = new StuckCheckBench.Samples("QuickCheck");
        var decide = new StuckCheckBench.Samples("DecideUndecided");
        var find5 = new StuckCheckBench.Samples("ExitWitness.Find, 5,000 states");
        var find20 = new StuckCheckBench.Samples("ExitWitness.Find, 20,000 states");
        var pick = new StuckCheckBench.Samples("PickRevive");
        var witness = new ExitWitness();
        var reviveCheck = StuckCheckerSystem.NewCheck(witness, _configs, StuckTimestamps.Stopwatch);
        var picker = new StuckRevivePicker(reviveCheck, witness, _configs.PickExitSearchStates);
        var open = new List<StuckBoard>();
        var picksInTime = 0;
        var stuckBoards = 0;
        var ratios = new List<(string Name, double Ratio, string Line)>();
        var groups = new List<(bool Exit, double Ratio, double CheckerTicks, string Name)>();
        var disagreements = 0;
        var overFrame = new List<string>();
        var frameTicks = Stopwatch.Frequency / 60;
        foreach (var (name, board) in boards)
        {
            var (verdict, ticks, bytes) = StuckCheckBench.Measure(() => _check.QuickCheck(board));
            quick.Add(ticks, bytes);
            if (verdict == StuckCheck.StuckVerdict.NotStuck)
            {
                continue;
            }
            if (verdict == StuckCheck.StuckVerdict.Undecided)
            {
                open.Add(board);
                _check.QuickCheck(board);
                var (decided, decideTicks, decideBytes) = StuckCheckBench.Measure(() => _check.DecideUndecided(board));
                decide.Add(decideTicks, decideBytes);
                // The witness's states, then the exact search's (negative at a cap).
                var decideStates = decisionWitness.LastStates + Math.Abs(_check.LastExactStates);
                if (decideTicks > frameTicks)
                {
                    overFrame.Add($"{name}: {Ms(decideTicks)}, {decided}, {_check.LastExactStates} exact states");
                }
                // Both timed again as the mean of enough calls to fill a millisecond, so that tiny boards compare too.
                var decideMean = MeanTicks(() =>
                {
                    _check.QuickCheck(board);
                    _check.DecideUndecided(board);
                });
                if (PlainSearch.Fits(board))
                {
                    var plain = default(PlainSearch.Result);
                    var plainMean = MeanTicks(() => plain = PlainSearch.Run(board, _configs.ExactStateCap));
                    var ratio = plainMean / Math.Max(1e-9, decideMean);
                    ratios.Add((name, ratio, $"{name}: decision {decided} {Ms(decideMean)}, {decideStates} states ({PerSecond(decideStates, decideMean)}/s); " +
                        $"plain {(plain.Exit is { } b ? b ? "exit" : "none" : "cap")} {Ms(plainMean)}, {plain.States} states ({PerSecond(plain.States, plainMean)}/s); plain / decision × {ratio:0.00}"));
                    if (plain.Exit is { } exits && exits != (decided == StuckCheck.StuckVerdict.NotStuck))
                    {
                        disagreements++;
                    }
                }
                verdict = decided;
            }
            if (!name.StartsWith("fixture", StringComparison.Ordinal) && !name.StartsWith("shipped", StringComparison.Ordinal))
            {
                groups.Add(VerdictAgainstPlain(name, board));
            }
            var (_, f5, b5) = StuckCheckBench.Measure(() => witness.Find(board, 5000, long.MaxValue, null));
            find5.Add(f5, b5);
            var (_, f20, b20) = StuckCheckBench.Measure(() => witness.Find(board, 20000, long.MaxValue, null));
            find20.Add(f20, b20);
            if (verdict == StuckCheck.StuckVerdict.Stuck)
            {
                stuckBoards++;
                var deadline = Stopwatch.GetTimestamp() + (long)(_configs.PickDeadlineSeconds * Stopwatch.Frequency);
                var (_, pickTicks, pickBytes) = StuckCheckBench.Measure(() => picker.PickRevive(board.Clone(), StuckCheckerSystem.ReviveOrder, _configs.PickStepBudget, deadline, 0, out _));
                pick.Add(pickTicks, pickBytes);
                if (pickTicks <= _configs.PickDeadlineSeconds * Stopwatch.Frequency)
                {
                    picksInTime++;
                }
            }
        }
        _open = [.. open];
        Console.WriteLine($"// {boards.Length} boards, {open.Count} left open by the quick check, {stuckBoards} stuck");
        foreach (var samples in new[] { quick, decide, find5, find20, pick })
        {
            Console.WriteLine("// " + samples.Report());
        }
        Console.WriteLine($"// decisions over one 16.7 ms frame: {(overFrame.Count == 0 ? "none" : string.Join("; ", overFrame))}");
        foreach (var (_, _, line) in ratios)
        {
            Console.WriteLine("//   " + line);
        }
        var sorted = ratios.Select(r => r.Ratio).Order().ToArray();
        Console.WriteLine(sorted.Length == 0
            ? "// plain search: no open board"
            : $"// plain / decision time per open board: min {sorted[0]:0.00}, p50 {sorted[sorted.Length / 2]:0.00}; the plain search disagrees on {disagreements}");
        foreach (var (label, members) in new[] { ("solvable", groups.Where(g => g.Exit)), ("stuck", groups.Where(g => !g.Exit)), ("all", groups) })
        {
            var set = members.ToArray();
            if (set.Length == 0)
            {
                continue;
            }
            var r = set.Select(g => g.Ratio).Order().ToArray();
            var worst = set.MaxBy(g => g.Ratio);
            var slowest = set.MaxBy(g => g.CheckerTicks);
            Console.WriteLine($"// checker / plain time to a verdict, {label} ({set.Length} boards): median {r[r.Length / 2]:0.00}, worst {worst.Ratio:0.00} ({worst.Name}); " +
                $"longest verdict {Ms(slowest.CheckerTicks)} ({slowest.Name})");
        }
        Console.WriteLine($"// picks within {_configs.PickDeadlineSeconds} s: {picksInTime} of {stuckBoards}; the exact search's free stores hold {StuckCheck.PooledStoreBytes / 1024:N0} KB");
    }

    /// <summary>The checker's verdict (quick check, then the decision when it is open) against the plain search's, timed side by side.</summary>
    private (bool Exit, double Ratio, double CheckerTicks, string Name) VerdictAgainstPlain(string name, StuckBoard board)
    {
        var verdict = StuckCheck.StuckVerdict.Undecided;
        var plain = default(PlainSearch.Result);
        var checkerMean = double.MaxValue;
        var plainMean = PlainSearch.Fits(board) ? double.MaxValue : double.NaN;
        // Alternating rounds, the fastest of each side kept: a load that rises or falls between two timings moves
        // one side's figure, and on a shared machine the fastest round is the one least slowed by others.
        for (var round = 0; round < VerdictRounds; round++)
        {
            checkerMean = Math.Min(checkerMean, MeanTicks(() =>
            {
                verdict = _check.QuickCheck(board);
                if (verdict == StuckCheck.StuckVerdict.Undecided)
                {
                    verdict = _check.DecideUndecided(board);
                }
            }));
            if (PlainSearch.Fits(board))
            {
                plainMean = Math.Min(plainMean, MeanTicks(() => plain = PlainSearch.Run(board, 10_000_000)));
            }
        }
        var exit = plain.Exit ?? verdict == StuckCheck.StuckVerdict.NotStuck;
        if (plain.Exit is { } exits && exits != (verdict == StuckCheck.StuckVerdict.NotStuck))
        {
            Console.WriteLine($"// DISAGREES: {name}: checker {verdict}, plain {(exits ? "exit" : "none")}");
        }
        Console.WriteLine($"//   verdict {name}: checker {verdict} {Ms(checkerMean)}; plain {(plain.Exit is { } e ? e ? $"exit in {plain.Moves}" : "none" : "cap")} " +
            $"{Ms(plainMean)}, {plain.States} states ({PerSecond(plain.States, plainMean)}/s); checker / plain × {checkerMean / plainMean:0.00}");
        return (exit, checkerMean / plainMean, checkerMean, name);
    }

    private static string Ms(double ticks) => $"{ticks * 1000.0 / Stopwatch.Frequency:0.000} ms";

    private static string PerSecond(int states, double ticks) => $"{states * (double)Stopwatch.Frequency / Math.Max(1, ticks):0}";

    /// <summary>Mean ticks of one call over as many calls (at most 1,000) as fill a millisecond.</summary>
    private static double MeanTicks(Action call)
    {
        var start = Stopwatch.GetTimestamp();
        var calls = 0;
        do
        {
            call();
            calls++;
        }
        while (calls < 1000 && Stopwatch.GetTimestamp() - start < Stopwatch.Frequency / 1000);
        return (Stopwatch.GetTimestamp() - start) / (double)calls;
    }

    /// <summary>The exact decision of every board the quick check leaves open.</summary>
    [Benchmark]
    public int DecideOpenBoards()
    {
        var stuck = 0;
        foreach (var board in _open)
        {
            _check.QuickCheck(board);
            stuck += (int)_check.DecideUndecided(board);
        }
        return stuck;
    }

    /// <summary>The plain breadth-first search on the same boards (those whose blocks fit its key).</summary>
    [Benchmark(Baseline = true)]
    public int PlainOpenBoards()
    {
        var exits = 0;
        foreach (var board in _open)
        {
            exits += PlainSearch.Fits(board) && PlainSearch.Run(board, _configs.ExactStateCap).Exit == true ? 1 : 0;
        }
        return exits;
    }
}
