using Engine.Tweening;
using QVKit.Frame;
using QVKit.Level.Flow;
using QVKit.UIView;

namespace QVKit.Gameplay.Tutorial;

/// <summary>
/// Teaches the drag on the first-time level: a tip banner, and a hand over the block to drag, one block a step.
/// The board lets only the current step's block be touched and reports every block that leaves. Any level end,
/// restart, unload or return home hides the tutorial at once. Delays run in real time on the main thread.
/// </summary>
public sealed class GameplayTutorialSystem : IGameplayTutorial, IModule
{
    /// <summary>Blocks the tutorial walks through; the level has exactly this many.</summary>
    public const int TotalSteps = 2;

    /// <summary>Real seconds between a block leaving and the next hand (or the end of the tutorial).</summary>
    public const float StepDelay = 0.5f;

    private bool _isTutorialLevel;
    private int _currentStep;
    private GameplayTutorialView? _view;
    private DelayedCall? _delayTween;

    public bool IsTutorialLevel => _isTutorialLevel;

    public int CurrentStepIndex => _currentStep;

    /// <summary>The tutorial view while it shows.</summary>
    public GameplayTutorialView? View => _view;

    public void Initialize()
    {
    }

    public void LoadGame()
    {
        // The record the board plays: the level service's active one, a record handed to it included.
        var record = Configs.SystemConfigs.LevelSystem.ActiveLevelData;
        _isTutorialLevel = record?.IsFtueLevel == true;
        if (_isTutorialLevel)
        {
            ShowTutorial();
        }
    }

    public void LoadHomeView(LoadHomeContextType contextType) => HideTutorial();

    public void LevelStart()
    {
    }

    public void LevelComplete() => HideTutorial();

    public void LevelFail() => HideTutorial();

    public void RestartLevel() => HideTutorial();

    public void UnloadLevel() => HideTutorial();

    public void OnStepCompleted()
    {
        if (!_isTutorialLevel || _view is null)
        {
            return;
        }
        _currentStep++;
        _view.HideHands();
        CancelDelay();
        if (_currentStep < TotalSteps)
        {
            var step = _currentStep;
            _delayTween = Tween.DelayedCall(StepDelay, () => ShowHand(step), ignoreTimeScale: true);
        }
        else
        {
            _view.HideTip();
            _delayTween = Tween.DelayedCall(StepDelay, HideTutorial, ignoreTimeScale: true);
        }
    }

    public void HideTutorial()
    {
        if (_view is null)
        {
            return;
        }
        CancelDelay();
        Configs.SystemConfigs.UISystem.HideView(Views.GameplayTutorialView);
        _view = null;
    }

    private void ShowTutorial()
    {
        CancelDelay();
        _currentStep = 0;
        var ui = Configs.SystemConfigs.UISystem;
        if (FlowViews.TryShow(ui, Views.GameplayTutorialView, null))
        {
            _view = ui.GetView(Views.GameplayTutorialView) as GameplayTutorialView;
        }
        ShowHand(0);
    }

    private void ShowHand(int step)
    {
        _delayTween = null;
        _view?.ShowHand(step);
    }

    private void CancelDelay()
    {
        _delayTween?.Kill();
        _delayTween = null;
    }
}
