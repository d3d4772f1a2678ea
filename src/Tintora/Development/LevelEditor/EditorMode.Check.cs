using Engine.Logging;
using QVKit.Frame;
using Tintora.Level.Loading;
using Tintora.Development.LevelEditor.Browse;
using Tintora.Development.LevelEditor.Files;
using Tintora.SmartRevive;
using static Tintora.SmartRevive.Solver.StuckCheck;

namespace Tintora.Development.LevelEditor;

// Check: whether the edited board can be played from its start, by the game's stuck checker.
public sealed partial class EditorMode
{
    /// <summary>The running Check; null when none runs.</summary>
    public Task<StuckVerdict>? RunningCheck { get; private set; }

    /// <summary>The verdict of the last Check that finished; null before one.</summary>
    public StuckVerdict? LastVerdict { get; private set; }

    /// <summary>The blocks of the last Check's level that can never leave, as the verdict line names them.</summary>
    public IReadOnlyList<string> LastCheckNotes { get; private set; } = [];

    /// <summary>Where the exact decision runs; the smart revive's scheduler (a worker) by default.</summary>
    public IStuckJobScheduler? CheckScheduler { get; set; }

    /// <summary>
    /// Builds the record Play and Save build, reads it back through their check, and hands it to the stuck checker; the
    /// top bar's line shows the verdict when it comes, beside any block that has no gate it can leave by. A record the
    /// check refuses is named with its first problem.
    /// </summary>
    public void CheckLevel()
    {
        if (LevelData is null || RunningCheck is { IsCompleted: false })
        {
            return;
        }
        if (EditorLevelRecord.Build(this, out var problem) is not { } built)
        {
            TopHud?.ShowProblem(problem);
            return;
        }
        var loader = LevelRecordLoader.FromConfigs(Configs.GameConfigs.BlockSystemConfigs);
        var file = LevelData.Name.Length == 0 ? "edited level" : LevelData.Name;
        var read = EditorLevelRecord.ReadBack(built, loader, file, out problem);
        if (read.Record is not { } record)
        {
            TopHud?.ShowProblem(problem);
            return;
        }
        // The blocks the reader names as never able to leave stand beside the verdict.
        LastCheckNotes = EditorLevelRecord.BlocksThatCannotLeave(read);
        var smartRevive = Configs.SystemConfigs.SmartReviveSystem as SmartReviveSystem;
        TopHud?.ShowMessage("Checking…");
        RunningCheck = EditorBoardCheck.Run(record, smartRevive?.StuckCheckerConfigs ?? new StuckCheckerConfigs(),
            CheckScheduler ?? smartRevive?.Scheduler ?? ThreadPoolStuckJobScheduler.Instance);
        _ = ShowVerdict(RunningCheck);
    }

    /// <summary>"NotStuck · Blue block at 1,2 has no gate it can leave by", at most two blocks named and the rest counted.</summary>
    public static string VerdictLine(StuckVerdict verdict, IReadOnlyList<string> notes)
    {
        ArgumentNullException.ThrowIfNull(notes);
        if (notes.Count == 0)
        {
            return verdict.ToString();
        }
        var named = string.Join("; ", notes.Take(2));
        return notes.Count > 2 ? $"{verdict} · {named}; {notes.Count - 2} more" : $"{verdict} · {named}";
    }

    private async Task ShowVerdict(Task<StuckVerdict> check)
    {
        StuckVerdict verdict;
        try
        {
            verdict = await check;
        }
#pragma warning disable CA1031 // A check that failed proves nothing; the editor goes on and says so.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Log.Error($"[EditorMode] The check failed: {ex}");
            verdict = StuckVerdict.Undecided;
        }
        LastVerdict = verdict;
        if (!IsDestroyed)
        {
            TopHud?.ShowMessage(VerdictLine(verdict, LastCheckNotes));
        }
    }
}
