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

    private static string GoldenPath => Path.Combine(AppContext.BaseDirectory, "Game", "SmartRevive", SolverFixtures.Folder, "Golden", "solver.txt");

    [Fact]
    public void The_solver_answers_every_corpus_board_as_the_golden_file_says()
    {
        var text = Answers();
        if (Environment.GetEnvironmentVariable(Switch) is not null)
        {
            var source = Path.Combine(SolverFixtures.SourceFolder, "Golden", "solver.txt");
            Directory.CreateDirectory(Path.GetDirectoryName(source)!);
            File.WriteAllText(source, text);
            return;
        }
        Assert.True(File.Exists(GoldenPath), $"No golden file; run with {Switch} set.");

        Assert.Equal(File.ReadAllText(GoldenPath), text);
    }

    private static string Answers()
    {
        var configs = new StuckCheckerConfigs();
        var boards = SolverFixtures.Drawn.Keys.Order(StringComparer.Ordinal).Select(name => (name, SolverFixtures.Load(name)))
            .Concat(SlidingCarTests.Puzzles().Select(p => ($"cars {p}", SlidingCars.Board(p))))
            .Concat(Enumerable.Range(1, 30).Select(seed => ($"random {seed}", RandomBoards.Make(seed))));
        var text = new StringBuilder("# board | verdict | steps | exact states | witness | pick | guessed\n");
        foreach (var (name, board) in boards)
        {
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
            text.Append($"{name} | {verdict} | {steps} | {states} | {found} | {pick} | {guessed}\n");
        }
        return text.ToString();
    }
}
