using System.Resources;
using Engine.Logging;
using Tintora.SmartRevive.Solver;

namespace Tintora.SmartRevive;

/// <summary>
/// The stuck checker's paths run once per process on a worker, on a few small boards shipped in the assembly (stuck
/// ones the witness and the exact search prove, solvable ones the relaxed and the whole-board searches open), so the
/// first verdict of a real board does not pay the compiler: its first calls on a path took 12 to 36 ms, over a frame.
/// </summary>
public static class StuckWarmUp
{
    private const string Prefix = "StuckWarmUp/";

    /// <summary>
    /// Rounds after the first, each after a pause: the runtime counts calls for its optimised code only once no new
    /// method has been compiled for a while, and promotes in two steps (profiling code, then optimised), so the first
    /// round's calls leave the hot paths unoptimised and three more left the first big board on the slower profiling code.
    /// </summary>
    private const int TieringRounds = 8;

    private static readonly TimeSpan TieringPause = TimeSpan.FromMilliseconds(150);

    /// <summary>
    /// Steps per state of an exact run at the step cap on the densest boards measured (7 × 7 with 12 blocks: 36,457
    /// and 39,699 states for 400,000 steps): the store reserved holds the states of that rate at the cap.
    /// </summary>
    private const int StepsPerState = 10;

    /// <summary>Blocks of the widest search the reserved store holds at that size: the most of those boards.</summary>
    private const int ReservedMembers = 14;

    /// <summary>The most states reserved whatever the budgets say (about 5 MB): past it a run grows what it needs.</summary>
    private const int MostReservedStates = 65_536;

    private static int _started;

    /// <summary>The boards, in the order they run.</summary>
    public static IReadOnlyList<StuckBoard> Boards()
    {
        var assembly = typeof(StuckWarmUp).Assembly;
        var boards = new List<StuckBoard>();
        foreach (var name in assembly.GetManifestResourceNames().Where(n => n.StartsWith(Prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            boards.Add(StuckBoardJson.Read(reader.ReadToEnd(), name));
        }
        return boards;
    }

    /// <summary>Starts the warm-up on the scheduler unless one ran or runs in this process; the task of the one started, else a done one.</summary>
    public static Task StartOnce(IStuckJobScheduler scheduler, StuckCheckerConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(configs);
        if (Interlocked.Exchange(ref _started, 1) != 0)
        {
            return Task.CompletedTask;
        }
        return RunLogged(scheduler, configs);
    }

    private static async Task RunLogged(IStuckJobScheduler scheduler, StuckCheckerConfigs configs)
    {
        try
        {
            await RunRounds(scheduler, configs).ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or ArgumentException or InvalidOperationException or MissingManifestResourceException)
        {
            // Only the first verdicts' speed depends on it; the checker works without.
            Log.Warning($"[StuckChecker] The warm-up failed: {ex.Message}");
        }
    }

    /// <summary>The boards' first round on the scheduler, then the tiering rounds; the first round's verdicts.</summary>
    public static async Task<StuckCheck.StuckVerdict[]> RunRounds(IStuckJobScheduler scheduler, StuckCheckerConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(configs);
        var verdicts = Array.Empty<StuckCheck.StuckVerdict>();
        await scheduler.Run(() =>
        {
            // A fresh checker's first large run grew its arrays from nothing (a fifth of its verdict); the stores the
            // checkers share start at the size such a run needs.
            StuckCheck.ReserveStore(ReservedStates(configs), ReservedMembers);
            verdicts = Run(configs);
        }).ConfigureAwait(false);
        for (var i = 0; i < TieringRounds; i++)
        {
            await Task.Delay(TieringPause).ConfigureAwait(false);
            await scheduler.Run(() => Run(configs)).ConfigureAwait(false);
        }
        return verdicts;
    }

    /// <summary>The states the warm-up reserves room for: what a run at the step cap meets, within the state cap and a ceiling of its own.</summary>
    private static int ReservedStates(StuckCheckerConfigs configs) =>
        Math.Clamp(configs.ExactStepCap / StepsPerState, 0, Math.Clamp(configs.ExactStateCap, 0, MostReservedStates));

    /// <summary>Every board through the checker's share of a job: quick check, decision, witness, and the pick of a stuck one; the verdicts, for the tests.</summary>
    public static StuckCheck.StuckVerdict[] Run(StuckCheckerConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        var clock = StuckTimestamps.Stopwatch;
        var witness = new ExitWitness();
        var check = StuckCheckerSystem.NewCheck(witness, configs, clock);
        var picker = new StuckRevivePicker(StuckCheckerSystem.NewCheck(witness, configs, clock), witness, configs.PickExitSearchStates);
        var boards = Boards();
        var verdicts = new StuckCheck.StuckVerdict[boards.Count];
        for (var i = 0; i < boards.Count; i++)
        {
            var board = boards[i];
            var verdict = check.QuickCheck(board);
            if (verdict == StuckCheck.StuckVerdict.Undecided)
            {
                verdict = check.DecideUndecided(board);
            }
            witness.Find(board, configs.ExitSearchStates, long.MaxValue, null);
            if (verdict == StuckCheck.StuckVerdict.Stuck)
            {
                var deadline = clock.Now() + clock.Ticks(configs.PickDeadlineSeconds);
                picker.PickRevive(board.Clone(), StuckCheckerSystem.ReviveOrder, configs.PickStepBudget, deadline, 0, out _);
            }
            verdicts[i] = verdict;
        }
        return verdicts;
    }
}
