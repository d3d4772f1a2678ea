using QVKit.Frame;

namespace QVKit.Level.Flow;

/// <summary>
/// The level in play: the first touch of a block starts the level clock; a shop or a booster screen opened during
/// play holds the level until it closes. Main thread, from the board and the boosters.
/// </summary>
public sealed class LevelGameplayFlowSystem : BaseLevelFlowSystem, QVKit.Boosters.IBoosterLevelFlow
{
    private ILevelSystem? _levelSystem;

    private ILevelSystem LevelSystem => _levelSystem ??= Configs.SystemConfigs.LevelSystem;

    public override void Initialize() => _levelSystem = Configs.SystemConfigs.LevelSystem;

    public override void PreInitiateFlow()
    {
    }

    /// <summary>The board's first touch of a block in the level.</summary>
    public override void InitiateFlow() => StartTimer();

    public override void ResetFlow()
    {
    }

    public void StartTimer() => LevelSystem.StartLevel();

    public void OnShopOpened()
    {
        LevelSystem.PauseLevel();
        HideBannerAd();
    }

    public void OnShopClosed()
    {
        LevelSystem.ResumeLevel();
        ShowBannerAd();
    }

    public void OnBoosterApplyViewOpen() => LevelSystem.PauseLevel();

    public void OnBoosterApplyComplete() => LevelSystem.ResumeLevel();

    public void OnBoosterApplyDeclined() => LevelSystem.ResumeLevel();
}
