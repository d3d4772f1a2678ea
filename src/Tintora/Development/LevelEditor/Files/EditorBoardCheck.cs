using Tintora.Board.Core;
using Tintora.Level;
using Tintora.SmartRevive;
using Tintora.SmartRevive.Solver;
using static Tintora.SmartRevive.Solver.StuckCheck;

namespace Tintora.Development.LevelEditor.Files;

/// <summary>
/// The editor's Check: the stuck checker on a level's start, as <c>LevelSolve stuck</c> runs it. The record is set up
/// on an offstage board (never drawn, telling no kit system), captured, and given the quick check on the main thread;
/// what that leaves open goes to the exact decision on a worker, with the budgets of the smart revive asset.
/// </summary>
public static class EditorBoardCheck
{
    /// <summary>
    /// The verdict on <paramref name="record"/>'s start. A board the solver cannot capture (no block, or a mechanic it
    /// does not model) is <see cref="StuckVerdict.Undecided"/>. Starts on the main thread and finishes there.
    /// </summary>
    public static async Task<StuckVerdict> Run(TintoraLevelData record, StuckCheckerConfigs configs, IStuckJobScheduler scheduler)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(configs);
        ArgumentNullException.ThrowIfNull(scheduler);
        if (Capture(record) is not { } board)
        {
            return StuckVerdict.Undecided;
        }
        var check = StuckCheckerSystem.NewCheck(new ExitWitness(), configs, StuckTimestamps.Stopwatch);
        var verdict = check.QuickCheck(board);
        if (verdict == StuckVerdict.Undecided)
        {
            await scheduler.Run(() => verdict = check.DecideUndecided(board));
        }
        return verdict;
    }

    /// <summary>The solver's snapshot of the record's start, from a board built for it and dropped again; null when none can be taken.</summary>
    public static StuckBoard? Capture(TintoraLevelData record) =>
        OffstageBoard.Build(record, hub => hub.TryCaptureStuckBoard(out var board) ? board : null);
}
