using Engine.Assets;
using QVKit.Frame;
using QVKit.Revive;

namespace QVKit.Level.LevelSystems;

/// <summary>The kit's basic timer mode: running out of time offers the out-of-time revive, which adds time.</summary>
public sealed class BasicTimerLevelSystem : BaseTimerLevelSystem
{
    [Serialized]
    private BasicTimerLevelViewData _Views = new();

    [Serialized]
    private BasicTimerLevelModeData _LevelModeData = new();

    [Serialized]
    private List<BasicTimerLevelDataSystem> _levelDataSystem = [];

    [Serialized]
    private BasicTimerLevelCalculationSystem _TimerCalculationSystem = new();

    public BasicTimerLevelSystem()
        : base(LevelType.BasicTimer)
    {
    }

    public override BaseLevelViewsData ViewsData => _Views;

    public override BaseLevelModeData LevelModeData => _LevelModeData;

    public override IReadOnlyList<BaseLevelDataSystem> Catalogues => _levelDataSystem;

    public override BaseTimerLevelCalculationSystem TimerSystem => _TimerCalculationSystem;

    /// <summary>Replaces the catalogue list (tests build modes in code).</summary>
    public void SetCatalogues(params BasicTimerLevelDataSystem[] catalogues) => _levelDataSystem = [.. catalogues];

    public override void OnTimePass(float timePassed)
    {
    }

    public override void OnExtendTime()
    {
    }

    /// <summary>The revive offer pauses the level; a successful revive adds its reward in seconds.</summary>
    public override void OnTimerExpired() => Configs.SystemConfigs.ReviveSystem.ShowRevive(ReviveType.OutOfTime, AddReviveTime);

    /// <summary>A successful revive: the revive settings' reward in seconds.</summary>
    public void AddReviveTime(ReviveType type, ReviveSelection selection) =>
        TimerSystem.AddExtraTime(Configs.SystemConfigs.ReviveSystem.ActiveReviveData.ReviveReward);

    /// <summary>Debug options' forced fail: the revive offer, which adds time when taken.</summary>
    public override void ForceFailLevel() => Configs.SystemConfigs.ReviveSystem.ShowRevive(ReviveType.Debugger, AddReviveTime);
}
