/*
 * Initialize records where the header and footer rest, and every later slide uses those two
 * positions as its target, so it has to run before anything moves them. BaseMainMenuViewSystem
 * drives the view: a home load reaches LoadHomeView, and animating in goes through
 * ForceAnimateInMenu, which places the parts off screen and then tweens them back. The play button
 * can also slide in alone, with a callback that lets the popups queue go on. Between Show and Hide
 * the view is subscribed to theme changes. Scene references may be null, and a step whose part is
 * missing is mostly skipped.
 */
using System.Numerics;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Theme;

namespace QVKit.MainMenu;

/// <summary>
/// The main menu every flavour inherits: the play and settings buttons, the header and footer that slide in and
/// out, the side buttons, the coins counter and the input blocker. Main thread; moves are tweens.
/// </summary>
public abstract class BaseMainMenuView<T> : BaseMainMenuView, IThemeState
    where T : BaseMainMenuViewRefs
{
    /// <summary>
    /// Local Y the header is put at when hidden; MoveIn brings it back to the recorded resting Y.
    /// </summary>
    public const float HeaderHiddenY = 1850f;
    public const float PlayButtonHiddenY = -300f;
    public const float MoveDuration = 0.5f;
    /// <summary>
    /// Added before the play button's own slide, so its callback comes about 0.25 + 0.5 = 0.75
    /// seconds after SlidePlayButton starts.
    /// </summary>
    public const float PlayButtonSlideDelay = 0.25f;

    private ILevelSystem? _levelSystem;
    private LoadHomeContextType _context;
    private Vector3 _defaultHeaderPosition;
    private Vector3 _defaultFooterPosition;
    /// <summary>
    /// Only the slide begun by SlidePlayButton is kept here; the footer tween of MoveIn is not
    /// stored.
    /// </summary>
    private Tweener? _playButtonTween;

    /// <summary>The references as the flavour's own record.</summary>
    public new T ViewRefs => (T)base.ViewRefs;

    public override BaseMainMenuViewRefs? RefsBase => base.ViewRefs;

    public LoadHomeContextType Context => _context;

    public Vector3 DefaultHeaderPosition => _defaultHeaderPosition;

    public Vector3 DefaultFooterPosition => _defaultFooterPosition;

    public bool IsBlockerOn => base.ViewRefs.Blocker?.ActiveSelf ?? false;

    protected ILevelSystem LevelSystem => _levelSystem ??= Configs.SystemConfigs.LevelSystem;

    protected static SystemConfig Registry => Configs.SystemConfigs;

    /// <summary>
    /// The footer is the start button's transform, so a menu without that button has no footer to
    /// move.
    /// </summary>
    private Engine.Transform? Footer => base.ViewRefs.StartButton?.Transform;

    public override void Initialize()
    {
        base.Initialize();
        var refs = base.ViewRefs;
        refs.MainMenuButtonsController?.Initialize();
        refs.RewardAnimationController?.Initialize();
        refs.ProfileButton?.Initialize();
        _levelSystem = Registry.LevelSystem;
        // Read while the parts are still at rest: after a ForceMoveOut this would record the
        // hidden Y of -300, and the button would then slide in to a place off screen.
        if (Footer is { } footer)
        {
            _defaultFooterPosition = footer.LocalPosition;
        }
        if (refs.Header is { } header)
        {
            _defaultHeaderPosition = header.LocalPosition;
        }
    }

    public override void Show(object? model)
    {
        base.Show(model);
        base.ViewRefs.ProfileButton?.Show(model);
        // Applied directly because Hide ends the subscription, so a theme changed while the menu
        // was hidden is picked up here.
        ApplyTheme(Registry.ThemeSystem.CurrentTheme);
        Registry.ThemeSystem.StateSubscription.Subscribe(this);
    }

    public override void Hide()
    {
        base.Hide();
        base.ViewRefs.MainMenuButtonsController?.Hide();
        base.ViewRefs.CurrencyView?.Hide();
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
    }

    public override void LevelComplete() => base.ViewRefs.MainMenuButtonsController?.LevelCompelete();

    public override void LoadHomeView(LoadHomeContextType context)
    {
        _context = context;
        base.ViewRefs.MainMenuButtonsController?.Show(context);
    }

    public virtual void PlayButtonClicked()
    {
        PlayButtonImpact();
        Registry.AnalyticsSystem.LogUIInteraction("main_menu", "button_clicked", "play_clicked", "full_screen");
    }

    public virtual void SettingsButtonClicked()
    {
        PlayButtonImpact();
        Registry.GameSettingsSystem.ShowSettingsView();
    }

    /// <summary>
    /// A theme whose sprite has no resource path leaves the button's present image in place.
    /// </summary>
    public virtual void ApplyTheme(ThemeType theme)
    {
        var sprite = Registry.ThemeSystem.GetThemeProperty(theme).MainProperties.MainMenuConfigs.SettingsButtonImg;
        if (base.ViewRefs.SettingsButtonImg is { } image && !string.IsNullOrEmpty(sprite.ResourceFilePath))
        {
            sprite.SetSprite(image);
        }
    }

    public override void SetBlockerState(bool state) => base.ViewRefs.Blocker?.SetActive(state);

    /// <summary>Header above the screen, play button below it, side buttons out, at once.</summary>
    public override void ForceMoveOut()
    {
        var refs = base.ViewRefs;
        // Running tweens are stopped first, or they would go on pulling the parts away from the
        // hidden positions set below.
        refs.Header?.KillTweens();
        Footer?.KillTweens();
        refs.MainMenuButtonsController?.ForceSlideOut();
        if (refs.Header is { } header)
        {
            header.LocalPosition = new Vector3(0f, HeaderHiddenY, 0f);
        }
        if (Footer is { } footer)
        {
            footer.LocalPosition = new Vector3(0f, PlayButtonHiddenY, 0f);
        }
    }

    /// <summary>
    /// Starts from wherever the parts stand and changes only Y, so the X of 0 set by ForceMoveOut
    /// stays.
    /// </summary>
    public virtual void MoveIn()
    {
        var refs = base.ViewRefs;
        refs.MainMenuButtonsController?.SlideIn();
        refs.Header?.TweenLocalMoveY(_defaultHeaderPosition.Y, MoveDuration).SetEase(Ease.OutBack);
        Footer?.TweenLocalMoveY(_defaultFooterPosition.Y, MoveDuration).SetEase(Ease.OutBack);
        Registry.GameMenuSystem.MoveIn();
    }

    public override void ForceAnimateInMenu()
    {
        ForceMoveOut();
        MoveIn();
    }

    /// <summary>The base form continues the popups queue once the button has arrived.</summary>
    public override void SlideInPlayButton() => SlidePlayButton(HomeSteps.ExecutePopupsQueue);

    public override void ForceMoveOutPlayButton()
    {
        if (Footer is { } footer)
        {
            footer.KillTweens();
            footer.LocalPosition = new Vector3(0f, PlayButtonHiddenY, 0f);
        }
    }

    public override void PlayLiveOpsButtonCollectionAnimations(LoadHomeContextType context) =>
        base.ViewRefs.MainMenuButtonsController?.PlayLiveOpsButtonCollectionAnimations(context);

    public override void UpdateProfileMenuButton(LoadHomeContextType context) => base.ViewRefs.ProfileButton?.UpdateProfileMenuButton(context);

    public override void UpdateProfileButtonNotification(LoadHomeContextType context) =>
        base.ViewRefs.ProfileButton?.UpdateProfileButtonNotification(context);

    protected void SlidePlayButton(Action? onArrived)
    {
        // A second call replaces a slide still in progress, so two slides from here never compete
        // for the footer.
        _playButtonTween?.Kill();
        _playButtonTween = null;
        if (Footer is not { } footer)
        {
            // With no button to wait for, the callback runs at once; otherwise the popups queue
            // that SlideInPlayButton continues would stall.
            onArrived?.Invoke();
            return;
        }
        _playButtonTween = footer.TweenLocalMoveY(_defaultFooterPosition.Y, MoveDuration).SetEase(Ease.OutBack).SetDelay(PlayButtonSlideDelay)
            .OnComplete(onArrived);
    }

    protected override void InitializeButtons()
    {
        // The click handlers are virtual, so a flavour's override is what runs. An override of
        // this method that also calls the base adds these listeners besides its own.
        base.ViewRefs.StartButton?.OnClick.AddListener(PlayButtonClicked);
        base.ViewRefs.SettingsButton?.OnClick.AddListener(SettingsButtonClicked);
    }

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    // The menu's parts slide in by their own rules.
    protected override void AnimateIn()
    {
    }
}
