using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Tintora.SmartRevive;
using Tintora.SmartRevive.Solver;

namespace Tintora.Bench;

/// <summary>
/// The stuck checker's worker share, with the shipped budgets: the exact decision, the exit witness at 5,000 and
/// 20,000 states and the revive pick, over the boards the quick check leaves open or proves stuck (the solver
/// fixtures and every shipped rest; <c>TINTORA_SOLVER_CORPUS</c> adds a folder). The set-up prints p50, p95 and max
/// of each, the decision's time beside a plain breadth-first baseline's on the same boards (ratio per board), and
/// whether the baseline agrees.
/// </summary>
[MemoryDiagnoser]
public class StuckDecisionBench
{
    private readonly StuckCheckerConfigs _configs = new();
    private StuckCheck _check = null!;
    private StuckBoard[] _open = [];

    [GlobalSetup]
    public void Setup()
    {
        _check = StuckCheckerSystem.NewCheck(new ExitWitness(), _configs, StuckTimestamps.Stopwatch);
        var boards = StuckCheckBench.ReadFixtures().Concat(StuckCheckBench.ShippedRests()).ToArray();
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
        var ratios = new List<double>();
        var disagreements = 0;
        foreach (var board in boards)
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
                var start = Stopwatch.GetTimestamp();
                var baseline = BaselineSearch.Run(board, _configs.ExactStateCap, out _);
                var baselineTicks = Stopwatch.GetTimestamp() - start;
                ratios.Add(baselineTicks / (double)Math.Max(1, decideTicks));
                if (baseline is { } exits && exits != (decided == StuckCheck.StuckVerdict.NotStuck))
                {
                    disagreements++;
                }
                verdict = decided;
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
        var sorted = ratios.Order().ToArray();
        Console.WriteLine(sorted.Length == 0
            ? "// baseline: no open board"
            : $"// baseline / decision time per board: min {sorted[0]:0.0}, p50 {sorted[sorted.Length / 2]:0.0}; the baseline disagrees on {disagreements}");
        Console.WriteLine($"// picks within {_configs.PickDeadlineSeconds} s: {picksInTime} of {stuckBoards}");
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

    /// <summary>The baseline on the same boards.</summary>
    [Benchmark(Baseline = true)]
    public int BaselineOpenBoards()
    {
        var exits = 0;
        foreach (var board in _open)
        {
            exits += BaselineSearch.Run(board, _configs.ExactStateCap, out _) == true ? 1 : 0;
        }
        return exits;
    }
}
