using Engine.Assets;
using Engine.Tweening;
using QVKit.Ads;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Level.Flow;

/// <summary>
/// What follows a won level: the celebration, the interstitial before or after the level-complete view, the view
/// itself or, on early levels, a slide straight into the next level, and then the next level or home. Reports the win
/// to the streak and the live events. Main thread, from the level-complete broadcast and the view's buttons.
/// </summary>
public abstract class BaseLevelCompleteFlowSystem : BaseLevelFlowSystem
{
    [Serialized]
    private LevelCompleteFlowConfigs _levelCompleteFlowConfigs = new();

    private QVKit.Streak.IStreakSystem? _streakProgress;
    private QVKit.LiveOps.ILiveOpsSystem? _liveOpsProgress;
    private IAdSystem? _adSystem;
    private ILevelSystem? _levelSystem;
    private bool _canForceTakeHome;

    public LevelCompleteFlowConfigs LevelCompleteFlowConfigs
    {
        get => _levelCompleteFlowConfigs;
        set => _levelCompleteFlowConfigs = value ?? new();
    }

    public int ProgressBasedOnDifficulty => _levelCompleteFlowConfigs.GetProgress(LevelSystem.LastLevelInfo.Difficulty);

    public int ProgressAtRisk => ProgressBasedOnDifficulty;

    public bool CanForceTakeHome => _canForceTakeHome;

    protected static SystemConfig Registry => Configs.SystemConfigs;

    protected ILevelSystem LevelSystem => _levelSystem ??= Registry.LevelSystem;

    protected QVKit.Streak.IStreakSystem StreakProgress => _streakProgress ??= Registry.StreakSystem;

    protected QVKit.LiveOps.ILiveOpsSystem LiveOpsProgress => _liveOpsProgress ??= Registry.LiveOpsSystem;

    private IAdSystem AdSystem => _adSystem ??= Registry.AdSystem;

    protected bool InterBeforeView => AdSystem is IInterstitialAds { CanShowInterBeforeLevelCompleteView: true };

    private bool IsSkippedLevel => LevelSystem.ActiveLevelInfo.LevelId < LevelSystem.LevelsToSkipLevelComplete;

    public override void Initialize()
    {
        _streakProgress = Registry.StreakSystem;
        _liveOpsProgress = Registry.LiveOpsSystem;
        _adSystem = Registry.AdSystem;
        _levelSystem = Registry.LevelSystem;
    }

    public override void PreInitiateFlow() => LiveOpsProgress.UpdateProgressAtRisk(ProgressBasedOnDifficulty);

    /// <summary>At completion; the catalogue has already moved on, so the active level is the next one.</summary>
    public override void InitiateFlow()
    {
        // Set first: a level-complete path that runs at once may already be waiting on the player's NEXT.
        _canForceTakeHome = LevelSystem.IsForceTakeHomeLevel || LiveOpsProgress.CanShowLiveOpsProgressOnLevelComplete();
        var celebrating = LevelSystem.CanShowLevelCompleteCelebrationView && !IsSkippedLevel
            && FlowViews.TryShow(Registry.UISystem, Views.LevelCompleteCelebrationView, new LevelCompleteCelebrationViewData(OnCelebrationHidden));
        if (!celebrating)
        {
            PostLevelCompleteFlow();
        }
    }

    public override void ResetFlow()
    {
    }

    public virtual void NextClicked() => LoadNextView();

    public virtual void HomeClicked() => ReturnHome();

    public virtual void LevelCompleteSuccess()
    {
        StreakProgress.IncrementProgress();
        LiveOpsProgress.IncrementProgress();
    }

    public virtual void LevelCompleteFail()
    {
        StreakProgress.ResetProgress();
        LiveOpsProgress.ResetProgress();
    }

    /// <summary>The level-complete view, or on early levels the slide into the next level.</summary>
    public virtual void CanShowLevelCompleteView()
    {
        if (IsSkippedLevel)
        {
            var camera = Registry.CameraSystem;
            if (camera.SlideTransition is not null)
            {
                camera.PlayTransition(Registry.GameSystem.LoadGame, camera.ActiveBoardDimensions);
            }
            else
            {
                Registry.GameSystem.LoadGame();
            }
            return;
        }
        FlowViews.TryShow(Registry.UISystem, Views.LevelComplete, null);
    }

    public void IncreamentLiveOpsProgressBasedOnDifficulty() => LiveOpsProgress.IncrementProgress(ProgressBasedOnDifficulty);

    private void OnCelebrationHidden()
    {
        // The celebration does not close itself.
        Registry.UISystem.HideView(Views.LevelCompleteCelebrationView);
        PostLevelCompleteFlow();
    }

    protected void PostLevelCompleteFlow()
    {
        if (InterBeforeView)
        {
            ShowInterstitialAd(InterstitialPlacement.LevelComplete, _ => CanShowLevelCompleteView(), continuesToGameplay: false);
            return;
        }
        var delay = LevelSystem.CanShowLevelCompleteCelebrationView ? 0f : Configs.ViewConfigs.LevelCompleteViewDelay;
        if (delay <= 0f)
        {
            CanShowLevelCompleteView();
            return;
        }
        Tween.DelayedCall(delay, CanShowLevelCompleteView, ignoreTimeScale: true);
    }

    protected void LoadNextView()
    {
        if (_canForceTakeHome)
        {
            if (!InterBeforeView)
            {
                ShowInterstitialAd(InterstitialPlacement.LevelComplete, null, continuesToGameplay: false);
            }
            LoadHomeView();
        }
        else if (InterBeforeView)
        {
            LoadNextLevel();
        }
        else
        {
            ShowInterstitialAd(InterstitialPlacement.LevelComplete, _ => LoadNextLevel(), continuesToGameplay: true);
        }
    }

    protected void LoadNextLevel()
    {
        Registry.UISystem.HideView(Views.LevelComplete);
        Registry.GameSystem.LoadGame();
    }

    protected void ReturnHome()
    {
        if (!InterBeforeView)
        {
            ShowInterstitialAd(InterstitialPlacement.LevelComplete, null, continuesToGameplay: false);
        }
        LoadHomeView();
    }

    private void LoadHomeView()
    {
        Registry.UISystem.HideView(Views.LevelComplete);
        Registry.GameSystem.LoadHomeView(LoadHomeContextType.LevelComplete);
    }

    /// <summary>Asks for an interstitial; without one the callback gets false at once.</summary>
    protected bool ShowInterstitialAd(InterstitialPlacement placement, Action<bool>? callback, bool continuesToGameplay)
    {
        var request = new AdData(string.Empty, callback, placement, null, continuesToGameplay);
        if (AdSystem is IInterstitialAds ads)
        {
            return ads.ShowInterstitialAd(request);
        }
        callback?.Invoke(false);
        return false;
    }
}
