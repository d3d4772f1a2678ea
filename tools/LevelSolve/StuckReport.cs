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

    /// <summary>Prints the level's line; false when a rest of it is called stuck or it cannot be played.</summary>
    public static bool Run(string file, LevelRecordLoader loader, StuckCheckerConfigs configs, string content, Totals totals)
    {
        var result = loader.Check(file);
        var solutionFile = LevelSolutionReader.PathFor(file);
        if (result.Record is not { } level || !File.Exists(solutionFile))
        {
            Console.WriteLine($"{file}: {(result.Record is null ? "not loadable" : "no recorded solution beside it")}");
            return false;
        }
        var solution = LevelSolutionReader.Load(solutionFile);
        var check = StuckCheckerSystem.NewCheck(new ExitWitness(), configs, StuckTimestamps.Stopwatch);
        var line = new Totals();
        using (var host = new BoardBenchHost(withInput: true, contentRoot: content))
        {
            host.Load(level);
            host.RunFrame();
            SolutionWalk.Run(host.Hub, solution, host.Pointer!, host.RunFrame, drags =>
            {
                if (!host.Hub.TryCaptureStuckBoard(out var board) || board is null)
                {
                    line.Uncaptured++;
                    return;
                }
                line.Add(drags, check, board);
            }, solution.Drags.Count * FramesPerDrag);
        }
        Console.WriteLine($"{file}: {line.Describe()}");
        totals.Merge(line, Path.GetFileNameWithoutExtension(file));
        return line.Stuck.Count == 0;
    }

    /// <summary>What the checks spent over a level's rests, or over every level given.</summary>
    internal sealed class Totals
    {
        public int Rests { get; private set; }

        public int Uncaptured { get; set; }

        public long Steps { get; private set; }

        public int MaxSteps { get; private set; }

        public long ExactStates { get; private set; }

        public int MaxExactStates { get; private set; }

        public List<string> Undecided { get; } = [];

        public List<string> Capped { get; } = [];

        public List<string> Stuck { get; } = [];

        public void Add(int drags, StuckCheck check, StuckBoard board)
        {
            Rests++;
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
        }

        public void Merge(Totals level, string name)
        {
            Rests += level.Rests;
            Uncaptured += level.Uncaptured;
            Steps += level.Steps;
            MaxSteps = Math.Max(MaxSteps, level.MaxSteps);
            ExactStates += level.ExactStates;
            MaxExactStates = Math.Max(MaxExactStates, level.MaxExactStates);
            Undecided.AddRange(level.Undecided.Select(rest => $"{name} {rest}"));
            Capped.AddRange(level.Capped.Select(rest => $"{name} {rest}"));
            Stuck.AddRange(level.Stuck.Select(rest => $"{name} {rest}"));
        }

        public string Describe() =>
            $"{Rests} boards captured{(Uncaptured > 0 ? $" ({Uncaptured} rests without one: no block left, or a mechanic the solver does not model)" : "")}, {Undecided.Count} to the exact decision; " +
            $"steps {Steps} (most {MaxSteps}), exact states {ExactStates} (most {MaxExactStates}); " +
            $"undecided by the quick check: {List(Undecided)}; caps hit: {List(Capped)}; stuck: {List(Stuck)}";

        private static string List(List<string> items) => items.Count == 0 ? "none" : string.Join(", ", items);
    }
}
