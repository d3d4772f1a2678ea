using System.Numerics;
using Engine.Tweening;
using QVKit.Boosters;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Level.LevelSystems;
using QVKit.UIView;

namespace QVKit.Gameplay.InGamePanel;

/// <summary>
/// Puts the gameplay HUD up when a level starts and takes it down when the level is left, failed, restarted or
/// reloaded; after a win it goes down after the configured delay, except on the early levels whose level-complete
/// screen is skipped, where it stays until the next level loads. It routes the pause button and the time freeze.
/// Main thread (module broadcasts, button clicks, delayed calls in the tween pass).
/// </summary>
public sealed class InGamePanelSystem : IModule, IInGamePanelHandler
{
    private GameplayView? _gameplayView;
    private ILevelFreezeTimer? _levelFreezeTimer;
    private ILevelSystem? _levelSystem;
    private DelayedCall? _pendingHide;

    /// <summary>The open HUD, looked up at every level start.</summary>
    public GameplayView? GameplayView => _gameplayView;

    /// <summary>World position of the HUD clock; needs the HUD to have been shown once.</summary>
    public Vector3 GameplayClockPosition =>
        _gameplayView?.ClockPosition ?? throw new InvalidOperationException("[InGamePanelSystem] The gameplay HUD has not been shown yet.");

    private ILevelSystem Levels => _levelSystem ??= Configs.SystemConfigs.LevelSystem;

    public void Initialize()
    {
        _levelSystem = Configs.SystemConfigs.LevelSystem;
        _levelFreezeTimer = _levelSystem.IsNoTimer ? null : (_levelSystem.LevelMode as BaseTimerLevelSystem)?.TimerSystem;
    }

    public void LoadGame() => HideInGameView();

    public void LoadHomeView(LoadHomeContextType contextType) => HideInGameView();

    public void LevelStart() => ShowInGameView();

    /// <summary>
    /// After a win that leads to the level-complete screen (the level now active is at least the skip count) the HUD
    /// goes after the configured delay; the panel stays through the straight slides of the earliest levels.
    /// </summary>
    public void LevelComplete()
    {
        if (Levels.ActiveLevelInfo.LevelId < Levels.LevelsToSkipLevelComplete)
        {
            return;
        }
        CancelPendingHide();
        _pendingHide = Tween.DelayedCall(Configs.ViewConfigs.InGamePanelHideDelayOnLevelComplete, () =>
        {
            _pendingHide = null;
            HideInGameView();
        });
    }

    public void LevelFail() => HideInGameView();

    public void RestartLevel() => HideInGameView();

    public void UnloadLevel() => HideInGameView();

    /// <summary>Shows the HUD for the active level; a hide still pending from the last win is dropped.</summary>
    public void ShowInGameView()
    {
        CancelPendingHide();
        var levels = Levels;
        var model = new InGameViewDataModel(levels.ActiveLevelForView, this, levels.ActiveLevelInfo.LevelUid);
        var ui = Configs.SystemConfigs.UISystem;
        ui.ShowView(new UIViewDataModel(Views.GameplayView, model));
        _gameplayView = ui.GetView(Views.GameplayView) as GameplayView;
    }

    /// <summary>Hides the HUD; nothing when it is not open.</summary>
    public void HideInGameView()
    {
        CancelPendingHide();
        Configs.SystemConfigs.UISystem.HideView(Views.GameplayView);
    }

    public void ShowPauseMenuClick() => Configs.SystemConfigs.GamePauseSystem.ShowPauseView();

    /// <summary>The time freeze goes to the level clock; the other boosters act on the board, not here.</summary>
    public void ApplyBoosterClick(BoosterType booster, float time)
    {
        if (booster == BoosterType.TimeFreeze)
        {
            ApplyFreezeClick(time);
        }
    }

    /// <summary>The freeze goes through the booster service, which plays the frost and completes the use; then the clock freezes.</summary>
    private void ApplyFreezeClick(float time)
    {
        var timer = _levelFreezeTimer;
        Configs.SystemConfigs.BoostersSystem.ApplyBooster(BoosterType.TimeFreeze,
            new FreezeTimeApplicationData { AppliedCallback = () => timer?.ApplyFreezeTime(time) });
    }

    private void CancelPendingHide()
    {
        _pendingHide?.Kill();
        _pendingHide = null;
    }
}
