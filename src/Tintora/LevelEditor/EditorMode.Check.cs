using Engine.Logging;
using QVKit.Frame;
using Tintora.Level.Loading;
using Tintora.LevelEditor.Browse;
using Tintora.LevelEditor.Files;
using Tintora.SmartRevive;
using static Tintora.SmartRevive.Solver.StuckCheck;

namespace Tintora.LevelEditor;

// Check: whether the edited board can be played from its start, by the game's stuck checker.
public sealed partial class EditorMode
{
    /// <summary>The running Check; null when none runs.</summary>
    public Task<StuckVerdict>? RunningCheck { get; private set; }

    /// <summary>The verdict of the last Check that finished; null before one.</summary>
    public StuckVerdict? LastVerdict { get; private set; }

    /// <summary>Where the exact decision runs; the smart revive's scheduler (a worker) by default.</summary>
    public IStuckJobScheduler? CheckScheduler { get; set; }

    /// <summary>
    /// Builds the record Play would build, reads its text back as saving does, and hands it to the stuck checker; the
    /// top bar's line shows the verdict when it comes. A record that does not read back is named with its first problem.
    /// </summary>
    public void CheckLevel()
    {
        if (LevelData is null || RunningCheck is { IsCompleted: false })
        {
            return;
        }
        if (EditorBrowseSavePanel.BuildRecord(this, out var problem) is not { } built)
        {
            TopHud?.ShowProblem(problem);
            return;
        }
        // A new level has no number yet (0); as Play waives it, the read-back lends it one, which decides nothing here.
        if (built.LevelId < 1)
        {
            built.LevelId = 1;
        }
        var loader = LevelRecordLoader.FromConfigs(Configs.GameConfigs.BlockSystemConfigs);
        var read = loader.CheckText(new LevelRecordWriter().Write(built), LevelData.Name.Length == 0 ? "edited level" : LevelData.Name);
        if (read.Record is not { } record)
        {
            var first = read.Errors.First();
            TopHud?.ShowProblem(first.JsonPath.Length == 0 ? first.Message : $"{first.JsonPath}: {first.Message}");
            return;
        }
        var smartRevive = Configs.SystemConfigs.SmartReviveSystem as SmartReviveSystem;
        TopHud?.ShowMessage("Checking…");
        RunningCheck = EditorBoardCheck.Run(record, smartRevive?.StuckCheckerConfigs ?? new StuckCheckerConfigs(),
            CheckScheduler ?? smartRevive?.Scheduler ?? ThreadPoolStuckJobScheduler.Instance);
        _ = ShowVerdict(RunningCheck);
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
            TopHud?.ShowMessage(verdict.ToString());
        }
    }
}
