using System.Text;
using Tintora.SmartRevive;
using Tintora.SmartRevive.Solver;
using static Tintora.SmartRevive.Solver.StuckCheck;

namespace Tintora.Tests.Game.SmartRevive;

/// <summary>
/// What the solver says of every hand-made fixture, sliding-car puzzle and seeded random dense board, with the shipped budgets, kept in
/// Fixtures/Golden/solver.txt: verdict, steps, exact states, the witness's answer, the pick of a stuck board and
/// whether it is a guess (picked without a deadline). Any difference fails; TINTORA_WRITE_SOLVER_GOLDEN rewrites it.
/// </summary>
public sealed class SolverGoldenTests
{
    public const string Switch = "TINTORA_WRITE_SOLVER_GOLDEN";

    [Fact]
    public void The_solver_answers_every_corpus_board_as_the_golden_file_says()
    {
        Compare("solver.txt", Answers());
    }

    /// <summary>Where the golden files are read from in the test output and written to in the source tree.</summary>
    internal static string ReadPath(string name) => Path.Combine(AppContext.BaseDirectory, "Game", "SmartRevive", SolverFixtures.Folder, "Golden", name);

    internal static string SourcePath(string name) => Path.Combine(SolverFixtures.SourceFolder, "Golden", name);

    /// <summary>With the switch set, writes <paramref name="text"/> as the golden file <paramref name="name"/>; otherwise fails on any difference from it.</summary>
    internal static void Compare(string name, string text)
    {
        if (Environment.GetEnvironmentVariable(Switch) is not null)
        {
            var source = SourcePath(name);
            Directory.CreateDirectory(Path.GetDirectoryName(source)!);
            File.WriteAllText(source, text);
            return;
        }
        var path = ReadPath(name);
        Assert.True(File.Exists(path), $"No golden file {name}; run with {Switch} set.");
        Assert.Equal(File.ReadAllText(path), text);
    }

    /// <summary>
    /// One board's answers with <paramref name="configs"/>, each on fresh solvers: the verdict (quick check, then the
    /// exact decision when it is open), steps and exact states, the witness alone, and for a stuck board the pick
    /// (without a deadline) and whether it is a guess.
    /// </summary>
    internal static string Answer(StuckBoard board, StuckCheckerConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(configs);
        var witness = new ExitWitness();
        var check = StuckCheckerSystem.NewCheck(witness, configs, StuckTimestamps.Stopwatch);
        var verdict = check.QuickCheck(board);
        if (verdict == StuckVerdict.Undecided)
        {
            verdict = check.DecideUndecided(board);
        }
        var (steps, states) = (check.LastSteps, check.LastExactStates);
        var found = witness.Find(board, configs.ExitSearchStates, long.MaxValue, check);
        var pick = "-";
        var guessed = "-";
        if (verdict == StuckVerdict.Stuck)
        {
            var reviveCheck = StuckCheckerSystem.NewCheck(witness, configs, StuckTimestamps.Stopwatch);
            var picked = new StuckRevivePicker(reviveCheck, witness, configs.PickExitSearchStates)
                .PickRevive(board, StuckCheckerSystem.ReviveOrder, configs.PickStepBudget, long.MaxValue, 0, out var wasGuess);
            pick = picked?.ToString() ?? "none";
            guessed = wasGuess ? "guess" : "proved";
        }
        return $"{verdict} | {steps} | {states} | {found} | {pick} | {guessed}";
    }

    private static string Answers()
    {
        var configs = new StuckCheckerConfigs();
        var boards = SolverFixtures.Drawn.Keys.Order(StringComparer.Ordinal).Select(name => (name, SolverFixtures.Load(name)))
            .Concat(SlidingCars.Puzzles().Select(p => ($"cars {p}", SlidingCars.Board(p))))
            .Concat(Enumerable.Range(1, 30).Select(seed => ($"random {seed}", RandomBoards.Make(seed))));
        var text = new StringBuilder(Header);
        foreach (var (name, board) in boards)
        {
            text.Append($"{name} | {Answer(board, configs)}\n");
        }
        return text.ToString();
    }

    public const string Header = "# board | verdict | steps | exact states | witness | pick | guessed\n";
}
