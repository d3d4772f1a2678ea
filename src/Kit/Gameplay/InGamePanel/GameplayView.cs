using System.Collections;
using System.Numerics;
using Engine.Routines;
using QVKit.Boosters;
using QVKit.Boosters.UseViews;
using QVKit.Events;
using QVKit.Frame;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.Gameplay.InGamePanel;

/// <summary>
/// The heads-up display over the board: the top bar and the coin counter, recoloured with the look, the booster bar
/// under the board, the hand of the booster tutorial, and the reward flights of coins granted during play. It takes no
/// pointer itself, so the board under it stays playable. Main thread.
/// </summary>
public sealed class GameplayView : BaseFullScreenView<GameplayViewRefs>, IThemeState, IInGameViewBoosterHandler, QVKit.Ads.IBannerState
{
    /// <summary>How long each hand pose of the booster tutorial shows.</summary>
    public const float HandPoseSeconds = 0.5f;

    private IInGamePanelHandler? _inGamePanelHandler;
    private Routine? _handRoutine;

    /// <summary>World position of the HUD clock.</summary>
    public Vector3 ClockPosition => ViewRefs.Timer?.Position ?? Transform.Position;

    public bool IsBoosterTutorialRunning => _handRoutine is not null;

    public IInGamePanelHandler? Handler => _inGamePanelHandler;

    public override void Initialize()
    {
        base.Initialize();
        ViewRefs.TopHudView?.Initialize();
        ViewRefs.BoostersView?.Initialize(Configs.SystemConfigs.BoostersSystem, this);
        ViewRefs.RewardAnimationController?.Initialize();
        ViewRefs.BoosterTutorialOverlay?.SetActive(false);
        ViewRefs.BannerAdCloseButton?.Initialize();
    }

    public override void Show(object? model)
    {
        base.Show(model);
        _inGamePanelHandler = (model as InGameViewDataModel)?.InGamePanelHandler;
        ViewRefs.BoostersView?.Show();
        ViewRefs.CurrencyView?.Show(null);
        ViewRefs.TopHudView?.Show(model);
        var themes = Configs.SystemConfigs.ThemeSystem;
        ApplyTheme(themes.CurrentTheme);
        themes.StateSubscription.Subscribe(this);
        ViewRefs.BannerAdCloseButton?.Show();
        Configs.SystemConfigs.AdSystem.Subscribe(this);
        SetBannerCloseButton(Configs.SystemConfigs.AdSystem.IsBannerCloseButtonShown);
        Configs.SystemConfigs.UISystem.HideView(Views.GameMenu);
        if (ViewRefs.RewardAnimationController is { } flights)
        {
            Configs.SystemConfigs.RewardAnimationSystem.RewardAnimationControllerShown(flights);
        }
    }

    public override void Hide()
    {
        base.Hide();
        Configs.SystemConfigs.ThemeSystem.StateSubscription.UnSubscribe(this);
        Configs.SystemConfigs.AdSystem.UnSubscribe(this);
        ViewRefs.BannerAdCloseButton?.Hide();
        if (ViewRefs.RewardAnimationController is { } flights)
        {
            Configs.SystemConfigs.RewardAnimationSystem.RewardAnimationControllerHidden(flights);
        }
        ToggleTopHud(BoosterType.None);
        OnBoosterTutorial(false);
        ViewRefs.TopHudView?.Hide();
        ViewRefs.BoostersView?.Hide();
        ViewRefs.CurrencyView?.Hide();
    }

    public void ApplyTheme(ThemeType theme)
    {
        ViewRefs.TopHudView?.ApplyTheme(theme);
        ViewRefs.BannerAdCloseButton?.ApplyTheme(theme);
        var looks = GameplayViewThemeConfigs.For(theme);
        if (ViewRefs.CurrencyBg is { } pill)
        {
            pill.Color = looks.CounterBgColor;
        }
        if (ViewRefs.CurrencyView?.ViewRefs.AmountText is { } amount)
        {
            amount.Color = looks.LevelTextColor;
        }
    }

    /// <summary>The banner's own room is the booster bar's business.</summary>
    public void BannerAdStateChanged(bool shown)
    {
    }

    /// <summary>The banner came or went: its close cross follows.</summary>
    public void SetBannerCloseButton(bool enable) => ViewRefs.BannerAdCloseButton?.SetBannerCloseButton(enable);

    public void ToggleTopHud(BoosterType booster) => ViewRefs.TopHudView?.ToggleTopHud(booster);

    /// <summary>Shows the booster tutorial's overlay with its tapping hand, or stops and hides it.</summary>
    public void OnBoosterTutorial(bool state)
    {
        if (_handRoutine is { } running)
        {
            StopRoutine(running);
            _handRoutine = null;
        }
        ViewRefs.BoosterTutorialOverlay?.SetActive(state);
        if (state)
        {
            _handRoutine = StartRoutine(HandRoutine());
        }
    }

    /// <summary>The booster bar's hook: a booster was chosen.</summary>
    public void ApplyBooster(BoosterType booster, float time) => _inGamePanelHandler?.ApplyBoosterClick(booster, time);

    protected override void RegisterEvents()
    {
        EventManager.OnActivateBoosterExecution.AddObserver(ToggleTopHud);
        EventManager.OnBoosterExecutionCompleted.AddObserver(BoosterTutorialOff);
        EventManager.OnShowBoosterExecutionTutorial.AddObserver(BoosterTutorialOn);
        ViewRefs.BoostersView?.RegisterEvents();
    }

    protected override void UnregisterEvents()
    {
        EventManager.OnActivateBoosterExecution.RemoveObserver(ToggleTopHud);
        EventManager.OnBoosterExecutionCompleted.RemoveObserver(BoosterTutorialOff);
        EventManager.OnShowBoosterExecutionTutorial.RemoveObserver(BoosterTutorialOn);
        ViewRefs.BoostersView?.UnregisterEvents();
    }

    protected override void InitializeButtons()
    {
    }

    protected override void InitializeTexts()
    {
    }

    // The HUD is up for the whole level; it does not grow in with every level.
    protected override void AnimateIn()
    {
    }

    public override void Uninitialize()
    {
        base.Uninitialize();
        ViewRefs.BoostersView?.Uninitialize();
    }

    // The event bus outlives the world this view belongs to.
    protected override void OnDestroy() => UnregisterEvents();

    private void BoosterTutorialOff() => OnBoosterTutorial(false);

    private void BoosterTutorialOn(BoosterType booster) => OnBoosterTutorial(true);

    private IEnumerator HandRoutine()
    {
        var wait = new WaitForSeconds(HandPoseSeconds);
        while (true)
        {
            ViewRefs.BoosterTutorialHandUp?.SetActive(true);
            ViewRefs.BoosterTutorialHandDown?.SetActive(false);
            yield return wait;
            ViewRefs.BoosterTutorialHandUp?.SetActive(false);
            ViewRefs.BoosterTutorialHandDown?.SetActive(true);
            yield return wait;
        }
    }
}
