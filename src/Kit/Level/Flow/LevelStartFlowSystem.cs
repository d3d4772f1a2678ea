using QVKit.Events;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Level.Flow;

/// <summary>
/// Runs the screens between a level appearing and the first touch as a queue (pre-level offer, difficulty splash,
/// mechanic unlock, booster unlock, replay propellers, streak carrier), then shows the banner. A restart with
/// live-event popups waits for them first. Main thread, from the level-start broadcast and the steps' callbacks.
/// </summary>
public sealed class LevelStartFlowSystem : BaseLevelFlowSystem, ILiveOpsLevelFlow
{
    private LevelStartQueue? _levelStartFlowQueue;
    private bool _isLevelStartSkipped;

    /// <summary>The queue of the running start; tests and tools read its pending step.</summary>
    public LevelStartQueue Queue => _levelStartFlowQueue ??= new LevelStartQueue(IsAnyViewOpen);

    /// <summary>Whether the start waits for the restart popups.</summary>
    public bool IsLevelStartSkipped => _isLevelStartSkipped;

    private static SystemConfig Registry => Configs.SystemConfigs;

    public override void Initialize() => _levelStartFlowQueue = new LevelStartQueue(IsAnyViewOpen);

    public override void PreInitiateFlow()
    {
    }

    public override void InitiateFlow()
    {
        Registry.BoostersSystem.ResetActiveBooster();
        _isLevelStartSkipped = Registry.PopupSystem.IsRestartFlowActive;
        if (_isLevelStartSkipped)
        {
            return;
        }
        InitiateLevelStartFlow();
    }

    public override void ResetFlow()
    {
        _isLevelStartSkipped = false;
        Queue.Clear();
        HideBannerAd();
    }

    public void LiveOpsRestartFlowCompleted()
    {
        if (!_isLevelStartSkipped)
        {
            return;
        }
        _isLevelStartSkipped = false;
        InitiateLevelStartFlow();
    }

    /// <summary>Builds the queue from empty and runs it.</summary>
    public void InitiateLevelStartFlow()
    {
        BuildQueue();
        ExecuteLevelStartFlow();
    }

    /// <summary>The steps of a start, in order, each with the continuation contract of <see cref="LevelStartQueue"/>.</summary>
    public IReadOnlyList<(string Name, Action<Action> Run)> StartSteps()
    {
        var streak = Registry.StreakSystem;
        var steps = new List<(string Name, Action<Action> Run)> { ("ShowPreLevelBooster", streak.TryShowPreLevelBoosters) };
        if (!streak.IsUnlocked())
        {
            // With the streak on, the pre-level screen carries the difficulty itself.
            steps.Add(("ShowDifficulty", Registry.LevelDifficultyIndicationSystem.TryShowDifficultyScreen));
        }
        steps.Add(("ShowMechanicScreen", Registry.MechanicUnlockSystem.TryShowMechanicUnlockScreen));
        steps.Add(("ShowBoosterScreen", ShowBoosterScreen));
        steps.Add(("DropPropellers", static next => EventManager.DoFireOnPowerupsDroppedEvent(new PowerupsDroppedData(0, next))));
        steps.Add(("ShowStreakCarrier", streak.ShowCarrier));
        return steps;
    }

    private void BuildQueue()
    {
        var queue = Queue;
        queue.Clear();
        foreach (var (name, run) in StartSteps())
        {
            queue.Enqueue(name, run);
        }
    }

    private void ExecuteLevelStartFlow() => Queue.Run(ShowBannerAd);

    private static void ShowBoosterScreen(Action next) => Registry.BoostersSystem.TryShowBoosterUnlockScreen(next);

    private static bool IsAnyViewOpen() => Registry.UISystem.GetOpenViewsCount() > 0;
}
