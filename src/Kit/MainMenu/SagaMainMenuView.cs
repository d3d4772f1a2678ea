using Engine.Tweening;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Level.LevelSystems;
using QVKit.Lives;
using QVKit.Theme;
using QVKit.UICommon;

namespace QVKit.MainMenu;

/// <summary>
/// The saga main menu: the header with settings, stars, lives and coins, the meta's map in the middle and the play
/// button in the footer that says Play, Replay or Completed for the level the map has chosen. Main thread.
/// </summary>
public sealed partial class SagaMainMenuView : BaseMainMenuView<SagaMainMenuViewRefs>, ILivesPanelHandler
{
    public const string ShowZoneTrigger = "Show";
    public const string HideZoneTrigger = "Hide";
    public const float ZoneHideDelay = 0.8f;

    private BaseLevelCurrencyView? _levelModeCurrency;
    private SagaPlayButton? _playButton;

    public SagaPlayButton? PlayButton => _playButton;

    public BaseLevelCurrencyView? LevelModeCurrency => _levelModeCurrency;

    public override void Initialize()
    {
        base.Initialize();
        _playButton = ViewRefs.PlayButton as SagaPlayButton;
        InitializeLevelCurrencyView();
    }

    public override void Show(object? model)
    {
        base.Show(model);
        SetBlockerState(false);
        if (ViewRefs.RewardAnimationController is { } fly)
        {
            Registry.RewardAnimationSystem.RewardAnimationControllerShown(fly);
        }
        _levelModeCurrency?.Show();
        ShowLivesPanel();
        ViewRefs.CurrencyView?.Show(new CurrencyViewData(IsMainMenu: true, CanUpdateToLatestCurrency: true));
        ShowMap(model is SagaMainMenuViewData data ? data.ContextType : LoadHomeContextType.None);
    }

    public override void Hide()
    {
        base.Hide();
        _levelModeCurrency?.Hide();
        HideLivesPanel();
        HideMap();
        if (ViewRefs.RewardAnimationController is { } fly)
        {
            Registry.RewardAnimationSystem.RewardAnimationControllerHidden(fly);
        }
    }

    public override void LoadHomeView(LoadHomeContextType context)
    {
        base.LoadHomeView(context);
        // After a win too the button rests with its label over the level line: a large-number pose here read as the
        // label jumping from one line to two while the map settled, so the meta's last step only bops the label in.
        _playButton?.SnapLevelText();
        if (context == LoadHomeContextType.LevelComplete)
        {
            // The finished level's badge would stand over the next level's line; the next level's own badge pops in
            // once the map has settled.
            _playButton?.Show(LevelDifficultyType.Normal);
        }
    }

    /// <summary>The saga form: the callers continue the popups queue themselves.</summary>
    public override void SlideInPlayButton() => SlidePlayButton(null);

    public override void PlayButtonUpdate(bool isLevelComplete)
    {
        if (isLevelComplete)
        {
            UpdatePlayButton(LevelSystem.LastLevelInfo, false);
        }
        else
        {
            UpdatePlayButton(true);
        }
    }

    public override void PlayButtonClicked()
    {
        base.PlayButtonClicked();
        MapPlayButtonClicked();
    }

    public override void ApplyTheme(ThemeType theme)
    {
        base.ApplyTheme(theme);
        ApplyMapTheme(Registry.ThemeSystem.GetThemeProperty(theme).MainProperties.MainMenuConfigs);
    }

    public override void PlayMetaAnimation() => MapPlayMetaAnimation();

    public override void ShowLivesPopup() => LivesPanelShowPopup();

    /// <summary>The meta's last home step: the level text settles, the badge pops, and the queue goes on.</summary>
    public void AnimatePlayButton(bool canSlideIn, bool canAnimateDifficulty)
    {
        var info = LevelSystem.ActiveLevelInfo;
        if (canAnimateDifficulty && _playButton is { } button)
        {
            button.AnimateLevelText(() =>
            {
                UpdatePlayButton(false);
                ScaleDownDifficulty(info.Difficulty);
            }, () => AnimateDifficulty(info.Difficulty));
        }
        else
        {
            UpdatePlayButton(false);
        }
        if (canSlideIn)
        {
            SlideInPlayButton();
        }
        HomeSteps.ExecutePopupsQueue();
    }

    public void UpdatePlayButton(bool force) => UpdatePlayButton(LevelSystem.ActiveLevelInfo, force);

    public void UpdatePlayButton(BaseLevelInfo levelInfo, bool force)
    {
        ArgumentNullException.ThrowIfNull(levelInfo);
        ViewRefs.CurrentLevelAdaptiveTxt?.SetArgs(LevelSystem.ActiveLevelForView);
        var notRequired = !levelInfo.IsReplay || !IsReplayRequired(levelInfo);
        var state = !levelInfo.IsReplay && LevelSystem.ActiveLevelForView == LevelSystem.MaxUnlockedLevelForView
            ? SagaPlayButtonState.Play
            : notRequired ? SagaPlayButtonState.Completed : SagaPlayButtonState.Replay;
        var color = notRequired ? UIColor.Green : UIColor.Orange;
        if (_playButton is not { } button)
        {
            return;
        }
        if (force)
        {
            button.ForceUpdate(levelInfo.Difficulty, state, color);
        }
        else
        {
            button.Show(levelInfo.Difficulty, state, color);
        }
    }

    /// <summary>The star progression still wants more stars from that level.</summary>
    public bool IsReplayRequired(BaseLevelInfo levelInfo)
    {
        ArgumentNullException.ThrowIfNull(levelInfo);
        return Progression()?.IsReplayRequired(levelInfo.LevelId) ?? false;
    }

    public void ScaleDownDifficulty(LevelDifficultyType difficulty) => _playButton?.ScaleDownDifficulty(difficulty);

    public void AnimateDifficulty(LevelDifficultyType difficulty) => _playButton?.AnimateDifficulty(difficulty);

    public void ShowZoneCompleted()
    {
        if (ViewRefs.ZoneCompleted is not { } banner)
        {
            return;
        }
        banner.SceneObject.SetActive(true);
        banner.SetTrigger(ShowZoneTrigger);
    }

    public void HideZoneCompleted()
    {
        if (ViewRefs.ZoneCompleted is not { } banner)
        {
            return;
        }
        banner.SetTrigger(HideZoneTrigger);
        Tween.DelayedCall(ZoneHideDelay, () => banner.SceneObject.SetActive(false), ignoreTimeScale: true).SetLink(banner.SceneObject);
    }

    public void UpdateLevelModeCurrency(int stars) => _levelModeCurrency?.Show(stars);

    public void PlayLevelCurrencyAnimation() => _levelModeCurrency?.PlayAnimation();

    public void InitializeLevelCurrencyView()
    {
        _levelModeCurrency = ViewRefs.LevelSystemCurrencyView;
        _levelModeCurrency?.Initialize();
    }

    private StarLevelProgressionSystem? Progression()
    {
        foreach (var catalogue in LevelSystem.LevelMode.Catalogues)
        {
            switch (catalogue)
            {
                case StarTimerLevelDataSystem timed:
                    return timed.LevelProgressionSystem;
                case StarLevelDataSystem plain:
                    return plain.LevelProgressionSystem;
            }
        }
        return null;
    }
}
