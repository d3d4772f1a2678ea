using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Tintora.Bench;
using Tintora.Level.Loading;
using Tintora.Level.Solutions;
using Tintora.SmartRevive;
using Tintora.SmartRevive.Solver;
using static Tintora.SmartRevive.Solver.StuckCheck;

namespace LevelSolve;

/// <summary>
/// What the stuck checker spends on a level: its recorded solution is played on the real board, and the board
/// captured at load and after each drag goes through the quick check and, when that leaves it open, the exact
/// decision with the shipped budgets. Per level: the rests, how many the exact decision took, the steps and exact
/// states spent, the rests it took (the quick check's undecided ones), the caps hit and any rest called stuck.
/// </summary>
internal static class StuckReport
{
    private const int FramesPerDrag = 400;

    /// <summary>The budgets the shipped smart revive asset carries (its defaults where it names none).</summary>
    public static StuckCheckerConfigs ShippedBudgets(string content)
    {
        var asset = Path.Combine(content, "Assets", "Systems", "SmartReviveSystem.json");
        return JObject.Parse(File.ReadAllText(asset))["_stuckCheckerConfigs"]?.ToObject<StuckCheckerConfigs>() ?? new StuckCheckerConfigs();
    }

    /// <summary>
    /// Prints the level's line; false when a rest of it is called stuck or it cannot be played. A level without a
    /// recorded solution has its start board checked alone, with the verdict, steps, states and time.
    /// </summary>
    public static bool Run(string file, LevelRecordLoader loader, StuckCheckerConfigs configs, string content, Totals totals)
    {
        var result = loader.Check(file);
        if (result.Record is not { } level)
        {
            foreach (var problem in result.Problems)
            {
                Console.WriteLine(LevelFiles.Describe(result, problem));
            }
            Console.WriteLine($"{file}: not loadable");
            return false;
        }
        var solutionFile = LevelSolutionReader.PathFor(file);
        var check = StuckCheckerSystem.NewCheck(new ExitWitness(), configs, StuckTimestamps.Stopwatch);
        var line = new Totals();
        string? start = null;
        using (var host = new BoardBenchHost(withInput: true, contentRoot: content))
        {
            host.Load(level);
            host.RunFrame();
            void AtRest(int drags)
            {
                // The goal reached with blocks left that no gate takes is a finished level, not a stuck one.
                if (host.Hub.IsLevelComplete())
                {
                    line.Complete++;
                    return;
                }
                if (!host.Hub.TryCaptureStuckBoard(out var board) || board is null)
                {
                    line.Uncaptured++;
                    return;
                }
                start = line.Add(drags, check, board);
            }
            if (File.Exists(solutionFile))
            {
                var solution = LevelSolutionReader.Load(solutionFile);
                SolutionWalk.Run(host.Hub, solution, host.Pointer!, host.RunFrame, AtRest, solution.Drags.Count * FramesPerDrag);
            }
            else
            {
                AtRest(0);
                start = $"no recorded solution, start board: {(line.Complete > 0 ? "complete" : start ?? "not captured (no block left, or a mechanic the solver does not model)")}; ";
            }
        }
        Console.WriteLine($"{file}: {(File.Exists(solutionFile) ? "" : start)}{line.Describe()}");
        totals.Merge(line, Path.GetFileNameWithoutExtension(file));
        return line.Stuck.Count == 0;
    }

    /// <summary>What the checks spent over a level's rests, or over every level given.</summary>
    internal sealed class Totals
    {
        public int Rests { get; private set; }

        public int Uncaptured { get; set; }

        /// <summary>Rests at which the level's goal was reached: not checked.</summary>
        public int Complete { get; set; }

        public long Steps { get; private set; }

        public int MaxSteps { get; private set; }

        public long ExactStates { get; private set; }

        public int MaxExactStates { get; private set; }

        public List<string> Undecided { get; } = [];

        public List<string> Capped { get; } = [];

        public List<string> Stuck { get; } = [];

        /// <summary>Checks one rest; its verdict, steps, exact states and time.</summary>
        public string Add(int drags, StuckCheck check, StuckBoard board)
        {
            Rests++;
            var started = Stopwatch.GetTimestamp();
            var verdict = check.QuickCheck(board);
            var steps = check.LastSteps;
            var states = 0;
            if (verdict == StuckVerdict.Undecided)
            {
                Undecided.Add($"d{drags}");
                verdict = check.DecideUndecided(board);
                steps = check.LastSteps;
                states = check.LastExactStates;
                if (verdict == StuckVerdict.NotStuck && states < 0)
                {
                    Capped.Add($"d{drags} ({-states} states, {steps} steps)");
                }
            }
            if (verdict == StuckVerdict.Stuck)
            {
                Stuck.Add($"d{drags}");
            }
            Steps += steps;
            MaxSteps = Math.Max(MaxSteps, steps);
            ExactStates += Math.Abs(states);
            MaxExactStates = Math.Max(MaxExactStates, Math.Abs(states));
            var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            return $"{verdict}{(states < 0 ? " (a cap)" : "")}, {steps} steps, {Math.Abs(states)} exact states, {ms:0.000} ms";
        }

        public void Merge(Totals level, string name)
        {
            Rests += level.Rests;
            Uncaptured += level.Uncaptured;
            Complete += level.Complete;
            Steps += level.Steps;
            MaxSteps = Math.Max(MaxSteps, level.MaxSteps);
            ExactStates += level.ExactStates;
            MaxExactStates = Math.Max(MaxExactStates, level.MaxExactStates);
            Undecided.AddRange(level.Undecided.Select(rest => $"{name} {rest}"));
            Capped.AddRange(level.Capped.Select(rest => $"{name} {rest}"));
            Stuck.AddRange(level.Stuck.Select(rest => $"{name} {rest}"));
        }

        public string Describe() =>
            $"{Rests} boards captured{(Uncaptured > 0 ? $" ({Uncaptured} rests without one: no block left, or a mechanic the solver does not model)" : "")}" +
            $"{(Complete > 0 ? $", {Complete} at the goal (complete, not checked)" : "")}, {Undecided.Count} to the exact decision; " +
            $"steps {Steps} (most {MaxSteps}), exact states {ExactStates} (most {MaxExactStates}); " +
            $"undecided by the quick check: {List(Undecided)}; caps hit: {List(Capped)}; stuck: {List(Stuck)}";

        private static string List(List<string> items) => items.Count == 0 ? "none" : string.Join(", ", items);
    }
}
