/*
 * Shows the popup and turns its taps into calls on the handler carried by the show context; the
 * view itself neither abandons nor resumes the level. For Home and Replay the handler first calls
 * back with what it decided, so the view can react while still open, and only afterwards hides the
 * popup and leaves, if it leaves at all. Show and Hide are a pair: the theme subscription, the
 * lives panel and the banner ad changed by one are put back by the other.
 */
using System.Numerics;
using QVKit.Ads;
using QVKit.Frame;
using QVKit.Lives;
using QVKit.Sound;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.LifeDeduction;

/// <summary>
/// The life-loss popup over a paused level: what leaving costs, and Resume beside Home (or Restart). While progress
/// is at risk the first tap on Home or Restart slides the warnings in instead of leaving; the next one leaves. With
/// no life at stake the warnings are there from the start. The banner ad is hidden while it is open. Main thread.
/// </summary>
public sealed class LifeDeductionView : BasePopUpView<LifeDeductionViewRefs>, ILivesPanelHandler, IThemeState
{
    /// <summary>
    /// Null until the first Show, which makes the buttons do nothing before then; Hide keeps the
    /// last context.
    /// </summary>
    private LifeDeductionContext? _viewContext;
    /// <summary>
    /// The lives container's resting place, read once in Initialize and restored on each Show.
    /// </summary>
    private Vector3 _defaultLivesContainer;

    public LifeDeductionContext? ViewContext => _viewContext;

    /// <summary>The lives counter inside the popup; set by the template.</summary>
    public LivesPanelView? LivesPanel { get; set; }

    private static SystemConfig Registry => Configs.SystemConfigs;

    public override void Initialize()
    {
        base.Initialize();
        ViewRefs.WarningView?.Initialize();
        _defaultLivesContainer = ViewRefs.LifeContainer?.LocalPosition ?? Vector3.Zero;
    }

    public override void Show(object? model)
    {
        // Checked before anything else, so a wrong model throws without leaving a theme
        // subscription or a hidden banner behind.
        if (model is not LifeDeductionContext context)
        {
            throw new ArgumentException($"[LifeDeductionView] The life-loss popup is shown with a {nameof(LifeDeductionContext)}, not {model?.GetType().Name ?? "nothing"}.", nameof(model));
        }
        base.Show(model);
        var refs = ViewRefs;
        Registry.ThemeSystem.StateSubscription.Subscribe(this);
        Registry.AdSystem.HideBannerAd(AdData.Empty);
        ApplyTheme(Registry.ThemeSystem.CurrentTheme);
        SetBlockerState(false);
        _viewContext = context;
        refs.Title?.SetKey(context.HeaderLocalizedKey);
        // Every show starts from the rest layout, whatever the last one reached.
        refs.WarningView?.Reset();
        if (refs.LifeContainer is { } lives)
        {
            lives.LocalPosition = _defaultLivesContainer;
        }
        // Exactly one of the two leave buttons is shown, chosen by the reason; Resume is not
        // affected.
        var restart = context.liveDeductionOn == LifeDeductionReason.Restart;
        refs.ReplayButtonParent?.SetActive(restart);
        refs.HomeButtonParent?.SetActive(!restart);
        LivesPanel?.Show(this);
        // Must come after the reset and the restored position above, which would otherwise undo
        // the warning layout. With no life to lose, the system's Home and Restart handlers open
        // this popup only when warnings are due, so they appear without a tap.
        if (!context.handler.CanDeductLife && refs.LifeContainer is { } container)
        {
            refs.WarningView?.ForceShowWarning(container);
        }
    }

    /// <summary>
    /// Resets the warnings and brings the banner back however the popup was closed.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        ViewRefs.WarningView?.Reset();
        LivesPanel?.Hide();
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
        Registry.AdSystem.ShowBannerAd(AdData.Empty);
    }

    public void ApplyTheme(ThemeType theme)
    {
        if (ViewRefs.HeartShadow is { } shadow)
        {
            shadow.Color = Registry.ThemeSystem.GetThemeProperty(theme).MainProperties.ShadowColor;
        }
    }

    public void SetBlockerState(bool state) => ViewRefs.Blocker?.SetActive(state);

    public void OnClickReplayButton()
    {
        PlayButtonImpact();
        // Warnings take precedence over lives: (true, false) shows the warnings, not the lives
        // popup. With (false, true) the click sound plays and the handler then hides the popup and
        // restarts; with (false, false) the lives popup opens and this one stays.
        _viewContext?.handler.OnClickReplay((canShowWarnings, canRestart) =>
        {
            if (canShowWarnings)
            {
                ShowWarnings();
            }
            else if (canRestart)
            {
                Registry.SoundSystem.PlaySoundEffect(SoundType.ButtonClick, false, false);
            }
            else
            {
                LivesPanel?.ShowLivesPopup();
            }
        });
    }

    public void OnClickHomeButton()
    {
        PlayButtonImpact();
        // Only a true answer needs work here; on false the handler hides the popup and goes home
        // right after this callback returns.
        _viewContext?.handler.OnClickHome(canShowWarnings =>
        {
            if (canShowWarnings)
            {
                ShowWarnings();
            }
        });
    }

    /// <summary>
    /// Shared by the Close and Resume buttons, so closing the popup also resumes the level.
    /// </summary>
    public void OnClickResumeButton()
    {
        PlayButtonImpact();
        // Taken before the animation starts, so the callback reaches the handler of this tap even
        // if the context changes meanwhile.
        var handler = _viewContext?.handler;
        AnimateOut(() => handler?.OnClickResume());
    }

    public void OnLivesRefilled()
    {
    }

    public void OnMarketClose()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons()
    {
        var refs = ViewRefs;
        refs.ReplayButton?.OnClick.AddListener(OnClickReplayButton);
        refs.HomeButton?.OnClick.AddListener(OnClickHomeButton);
        refs.CloseButton?.OnClick.AddListener(OnClickResumeButton);
        refs.ResumeButton?.OnClick.AddListener(OnClickResumeButton);
    }

    /// <summary>
    /// The warning view needs the lives container as its argument, so without one no warnings are
    /// shown.
    /// </summary>
    private void ShowWarnings()
    {
        if (ViewRefs.LifeContainer is { } lives)
        {
            ViewRefs.WarningView?.ShowWarning(lives);
        }
    }
}
