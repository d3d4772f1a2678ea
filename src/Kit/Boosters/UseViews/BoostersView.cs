/*
 * Moves a row of booster buttons in and out and links them to the booster system, the in-game view
 * and the tutorial mask. Initialize records each button's resting place and must run before Show,
 * which drops the buttons below and slides them up. A tap reaches UseBooster, and an armed booster
 * returns through OnShowBooster, which may hide the bar until the execution-completed event brings
 * it back. BoostersHidden tells both directions whether there is anything to do.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Ads;
using QVKit.Events;
using QVKit.Frame;
using QVKit.TutorialMask;
using QVKit.UIView;

namespace QVKit.Boosters.UseViews;

/// <summary>
/// The bar of booster buttons under the board: the buttons slide up one after another when the HUD shows, slide
/// away while a booster that disables the others is armed and come back when it is done, and the bar rises above a
/// banner while one shows. Main thread; slides are tweens.
/// </summary>
public sealed class BoostersView : Component, IBoosterUseView, IBannerState
{
    public const float SlideInStart = 0.35f;
    public const float SlideInDuration = 0.35f;
    public const float SlideOutDuration = 0.2f;
    public const float SlideOutStagger = 0.1f;
    /// <summary>
    /// Counted from the claim on the unlock screen, whose closing animation takes 0.25 s, so the
    /// mask does not open over a screen still fading.
    /// </summary>
    public const float TutorialDelay = 0.5f;

    /// <summary>A round window over the round button, the hand's fingertip on its lower right.</summary>
    public static readonly Vector3 TutorialHandOffset = new(80f, -164f, 0f);
    public static readonly Vector3 TutorialWindowScale = new(1.3f, 1.3f, 1f);

    /// <summary>
    /// Matched to BoosterUseViews by index, so the button list must keep its order and length after
    /// Initialize.
    /// </summary>
    private readonly List<Vector3> _initialPositions = [];
    private readonly Dictionary<BoosterType, BaseBoosterUseView> _boostersViewDict = [];
    private IBoosterSystem? _boosterSystem;
    private IInGameViewBoosterHandler? _inGameViewBoosterHandler;
    // Anchored, not local: the local position of a bar anchored to the foot moves with the canvas's height.
    private Vector2 _defaultContainerPosition;
    private bool _subscribedToBanner;

    public BoosterContainerConfig BoosterContainerConfig { get; set; } = new();

    public RectTransform? BoostersContainer { get; set; }

    /// <summary>The buttons, in bar order.</summary>
    public List<BaseBoosterUseView> BoosterUseViews { get; } = [];

    /// <summary>Local height of a button slid out of view.</summary>
    public float StartPositionY { get; set; } = -600f;

    /// <summary>Stagger between buttons sliding in.</summary>
    public float MoveDelay { get; set; } = 0.15f;

    /// <summary>Whether the tablet offset applies over a banner.</summary>
    public bool IsTablet { get; set; }

    public bool BoostersHidden { get; private set; }

    public IReadOnlyDictionary<BoosterType, BaseBoosterUseView> Buttons => _boostersViewDict;

    /// <summary>
    /// Call it while the buttons are at rest: the positions read here become the targets of every
    /// later slide in. Called with the buttons slid out, it would record the hidden height as their
    /// resting place.
    /// </summary>
    public void Initialize(IBoosterSystem boosterSystem, IInGameViewBoosterHandler inGameViewBoosterHandler)
    {
        _boosterSystem = boosterSystem;
        _inGameViewBoosterHandler = inGameViewBoosterHandler;
        _defaultContainerPosition = BoostersContainer?.AnchoredPosition ?? Vector2.Zero;
        _boostersViewDict.Clear();
        _initialPositions.Clear();
        foreach (var button in BoosterUseViews)
        {
            // One button per type: if two share a type, the later one gets the calls to action and
            // the tutorial, though both still slide with the bar.
            _boostersViewDict[button.BoosterType] = button;
            _initialPositions.Add(Slider(button).LocalPosition);
        }
        foreach (var button in BoosterUseViews)
        {
            button.Initialize(this);
        }
        // The flag keeps a repeated Initialize from subscribing to banner changes twice.
        if (Configs.IsInstalled && !_subscribedToBanner)
        {
            Configs.SystemConfigs.AdSystem.Subscribe(this);
            _subscribedToBanner = true;
        }
    }

    public void Uninitialize()
    {
        foreach (var button in BoosterUseViews)
        {
            button.Uninitialize();
        }
        UnSubscribe();
    }

    public void UnSubscribe()
    {
        if (_subscribedToBanner && Configs.IsInstalled)
        {
            Configs.SystemConfigs.AdSystem.UnSubscribe(this);
        }
        // Cleared even when the configs are no longer installed, so a later Initialize can
        // subscribe again.
        _subscribedToBanner = false;
    }

    /// <summary>
    /// Has no guard of its own, unlike the banner subscription, so each call should be paired with
    /// UnregisterEvents.
    /// </summary>
    public void RegisterEvents()
    {
        EventManager.OnDeactivateBoosterCTA.AddObserver(DeactivateBoosterCTA);
        EventManager.OnActivateBoosterCTA.AddObserver(ActivateBoosterCTA);
        EventManager.OnBoosterExecutionCompleted.AddObserver(OnBoosterExecutionCompleted);
        EventManager.OnShowBoosterTutorial.AddObserver(ShowBoosterTutorial);
    }

    public void UnregisterEvents()
    {
        EventManager.OnDeactivateBoosterCTA.RemoveObserver(DeactivateBoosterCTA);
        EventManager.OnActivateBoosterCTA.RemoveObserver(ActivateBoosterCTA);
        EventManager.OnBoosterExecutionCompleted.RemoveObserver(OnBoosterExecutionCompleted);
        EventManager.OnShowBoosterTutorial.RemoveObserver(ShowBoosterTutorial);
    }

    public void Show()
    {
        BoostersHidden = false;
        for (var i = 0; i < BoosterUseViews.Count; i++)
        {
            var slider = Slider(BoosterUseViews[i]);
            slider.KillTweens();
            // Only the height jumps; the sideways place is kept. Running tweens are stopped first,
            // or they would pull the button away from its starting height.
            slider.LocalPosition = slider.LocalPosition with { Y = StartPositionY };
        }
        SlideIn();
        foreach (var button in BoosterUseViews)
        {
            button.Show();
        }
    }

    public void Hide()
    {
        // A second call while hidden would restart the slides and their delays. By default the
        // third button starts at 0.2 s and is gone at 0.4 s.
        if (BoostersHidden)
        {
            return;
        }
        BoostersHidden = true;
        for (var i = 0; i < BoosterUseViews.Count; i++)
        {
            var button = BoosterUseViews[i];
            button.Hide();
            var slider = Slider(button);
            slider.KillTweens();
            slider.TweenLocalMoveY(StartPositionY, SlideOutDuration).SetEase(Ease.InBack).SetDelay(i * SlideOutStagger);
        }
    }

    public void OnShowBooster(float impact)
    {
        if (_boosterSystem is null)
        {
            return;
        }
        // The bar leaves only for a booster that disables the others; the in-game view is told in
        // either case, with the active state read from the booster system.
        if (_boosterSystem.DisablesOtherBoosters)
        {
            Hide();
        }
        _inGameViewBoosterHandler?.ApplyBooster(_boosterSystem.IsBoosterActive(), impact);
    }

    /// <summary>Not called by the game: the buttons come back without the jump.</summary>
    public void OnHideBooster()
    {
        BoostersHidden = false;
        SlideIn();
    }

    public void UseBooster(BaseBoosterUseView booster)
    {
        ArgumentNullException.ThrowIfNull(booster);
        // Cleared before the tap runs, so that a call to action raised by the tap itself is not
        // wiped out afterwards.
        DeactivateBoosterCTA();
        booster.UseClicked();
    }

    public void OnBoosterUseDeclined()
    {
    }

    public void BannerAdStateChanged(bool shown)
    {
        if (BoostersContainer is not { } container)
        {
            return;
        }
        // Added to the recorded position and not the current one, so repeated banner reports do
        // not push the bar higher each time. With the default config it sits 90 units above its
        // place, 100 on a tablet, and returns exactly when the banner goes.
        var offset = !shown ? 0f : IsTablet ? BoosterContainerConfig.ContainerOffsetTablet : BoosterContainerConfig.ContainerOffset;
        container.AnchoredPosition = _defaultContainerPosition + new Vector2(0f, offset);
    }

    public void SetBannerCloseButton(bool enable)
    {
    }

    public void DeactivateBoosterCTA()
    {
        foreach (var button in BoosterUseViews)
        {
            button.DeactivateWarning();
        }
    }

    private void ActivateBoosterCTA(BoosterType type)
    {
        // All buttons return to rest first, so one button at most is left calling. The chosen one
        // starts 0.05 s later; a type with no button only clears the others.
        DeactivateBoosterCTA();
        if (_boostersViewDict.TryGetValue(type, out var button))
        {
            Tween.DelayedCall(0.05f, button.ActivateWarning);
        }
    }

    private void OnBoosterExecutionCompleted()
    {
        // A booster that left the bar in place also ends with this event; without the check its
        // buttons would replay the slide for nothing.
        if (!BoostersHidden)
        {
            return;
        }
        BoostersHidden = false;
        SlideIn();
    }

    /// <summary>An unlock screen was claimed: the mask goes over that booster's button, or the first one still to learn.</summary>
    public void ShowBoosterTutorial(BoosterType type) =>
        Tween.DelayedCall(TutorialDelay, () => CheckForTutorial(type), ignoreTimeScale: true).SetLink(SceneObject);

    public void CheckForTutorial(BoosterType type)
    {
        if (_boosterSystem is null)
        {
            return;
        }
        // The claimed booster is preferred if it is on offer and its tutorial is still due.
        // Otherwise the system's next pending tutorial is used, and None when there is none, which
        // ends the method below.
        var target = _boosterSystem.Boosters.Contains(type) && _boosterSystem.CanShowTutorial(type)
            ? type
            : _boosterSystem.CheckForBoostersTutorial()?.BoosterType ?? BoosterType.None;
        if (target == BoosterType.None || !_boostersViewDict.TryGetValue(target, out var button))
        {
            return;
        }
        // The button itself serves as the mask's handler: it supplies the position to uncover, and
        // a tap on the mask returns through it to UseBooster.
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.TutorialMaskView,
            new TutorialMaskViewData { MaskHandler = button, HandOffset = TutorialHandOffset, Scale = TutorialWindowScale }));
    }

    private void SlideIn()
    {
        for (var i = 0; i < BoosterUseViews.Count; i++)
        {
            var slider = Slider(BoosterUseViews[i]);
            slider.KillTweens();
            // Starts from wherever the button is, so a slide out can be reversed midway. With the
            // default stagger the third button starts at 0.35 + 2 × 0.15 = 0.65 s and arrives at 1
            // s; a button switched off still takes its turn in the stagger.
            slider.TweenLocalMoveY(_initialPositions.Count > i ? _initialPositions[i].Y : 0f, SlideInDuration)
                .SetEase(Ease.OutBack).SetDelay(SlideInStart + i * MoveDelay);
        }
    }

    /// <summary>
    /// Recording and sliding both go through this choice, so the stored positions always belong to
    /// the transform that moves.
    /// </summary>
    private static Transform Slider(BaseBoosterUseView button) => button.BoosterTransform ?? button.Transform;

    /// <summary>
    /// Detaches the bar's own observers, which would otherwise still point at a destroyed
    /// component. The buttons detach theirs in their own OnDestroy.
    /// </summary>
    protected override void OnDestroy()
    {
        UnregisterEvents();
        UnSubscribe();
    }
}
