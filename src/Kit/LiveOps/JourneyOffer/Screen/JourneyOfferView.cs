/*
 * Owns the popup's life: it reads the journey on Initialize, picks the face on Show, keeps the
 * countdown and colours current while open, and puts everything back on Hide. Show leads either to
 * ShowJoinPopup or to ResetToTiersLayout and ShowTiersView, and joining later calls ShowTiersView
 * from inside the transition. Layout goes through ApplyGrowth, where 0 is the join popup and 1 the
 * track, so resting and animated states share one formula. What Show subscribes to, Hide must
 * release; the journey's link to this view lasts longer, from Initialize to Uninitialize.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Clock;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.Localization;
using QVKit.LiveOps.JourneyOffer.Track;
using QVKit.Offers;
using QVKit.Theme;
using QVKit.Theme.Seasonal;
using QVKit.TutorialMask;
using QVKit.UIView;
using QVKit.Utils;
using QVKit.UIHelpers;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>
/// The journey's popup in three faces: before the window the pre-state countdown with a reminder opt-in, in the open
/// window the join popup, and once joined the track of tier cards with the coin bar, the countdown and the activate
/// card. Joining grows the join popup into the track; the first join runs a short onboarding. Main thread.
/// </summary>
public sealed partial class JourneyOfferView : BasePopUpView<JourneyOfferViewRefs>, IClock, IApplicationState, IThemeState, IJourneyOfferHandler,
    IJourneyOfferView, ITutorialMaskView, IJourneyOfferPurchaseListener, IIAPViewContainer
{
    public const string JoinViewName = "jo_join_view";
    public const string PreStateViewName = "jo_prestate_view";
    public const string TrackViewName = "jo_view";
    /// <summary>
    /// How far to the right of its resting place the coin counter waits, in anchored units.
    /// </summary>
    private const float CounterSlide = 750f;

    private int _timeLeft;
    private float _totalCoinReward;
    /// <summary>
    /// The coin figure the bar last settled on, which can lag behind the coins collected.
    /// AnimateCoinBar fills from here and stores the new figure on completion.
    /// </summary>
    private float _claimableCoinReward;
    private float _currencyViewInPosX;
    private float _currencyViewOutPosX;
    /// <summary>
    /// The mask's authored height, read once in Initialize before the transition collapses the mask
    /// to 0; it is the full height the track is revealed to.
    /// </summary>
    private float _tierRevealMaskFullHeight;
    private bool _isTutorialInProgress;
    private bool _runOnboardingTutorial;
    /// <summary>
    /// True on the pre-state face as well as on the join popup, since ShowJoinPopup serves both;
    /// test Journey.IsInPreState first to tell them apart.
    /// </summary>
    private bool _isShowingJoinPopup;
    private Vector2 _activeTutorialPosition;
    /// <summary>
    /// The join transition. Hide completes it instead of dropping it, so the view does not stay
    /// half grown.
    /// </summary>
    private Sequence? _sequence;
    private bool _isJoining;
    private Tweener? _coinBarTween;
    private Tweener? _currencySlideTween;
    /// <summary>
    /// Coin flights in the air. The counter slides in when this leaves 0 and out when it returns to
    /// 0.
    /// </summary>
    private int _activeCurrencyAnims;
    private JourneySystem? _journeySystem;
    private List<JourneyOfferTierViewData> _tiersViewData = [];
    /// <summary>
    /// Remembers the season last drawn, so ApplySeasonalTheme can skip the work when it has not
    /// changed; None stands for nothing drawn yet.
    /// </summary>
    private SeasonalThemeType _currentTheme = SeasonalThemeType.None;
    private JourneyOfferSeasonalThemeConfigs? _seasonalConfigs;
    private IAP.BaseIAPViewData? _offer;
    private readonly int _activateDeadKey = "Dead".GetHashCode(StringComparison.Ordinal);
    private readonly int _activateIdleKey = "Idle".GetHashCode(StringComparison.Ordinal);
    private readonly int _activatedKey = "Activated".GetHashCode(StringComparison.Ordinal);

    public int TimeLeft => _timeLeft;

    public float TotalCoinReward => _totalCoinReward;

    /// <summary>The coins the coin bar shows as reached.</summary>
    public float ClaimableCoinReward => _claimableCoinReward;

    public bool IsTutorialInProgress => _isTutorialInProgress;

    public bool IsShowingJoinPopup => _isShowingJoinPopup;

    public bool IsJoining => _isJoining;

    /// <summary>The join transition is under way.</summary>
    public bool IsTransitioning => _sequence is { IsActive: true, IsPlaying: true };

    public bool IsCurrencyAnimInProgress => _activeCurrencyAnims > 0;

    /// <summary>The <see cref="ViewTrace"/> notes of each coin counter slide begun, in and out.</summary>
    public const string CounterSlideInNote = "CounterSlideIn";

    public const string CounterSlideOutNote = "CounterSlideOut";

    /// <summary>The <see cref="ViewTrace"/> note of each activate animator trigger fired: the trigger.</summary>
    public const string ActivateTriggerNote = "ActivateTrigger";

    /// <summary>
    /// Has no answer for the join popup; code that can run there, such as Hide, works out the name
    /// itself.
    /// </summary>
    public string ViewAnalyticsName => Journey.IsInPreState ? PreStateViewName : TrackViewName;

    public IReadOnlyList<JourneyOfferTierViewData> TiersViewData => _tiersViewData;

    public JourneyOfferScrollerController Track => ViewRefs.ScrollerController
        ?? throw new InvalidOperationException("[JourneyOffer] The main view has no track.");

    private static SystemConfig Registry => Configs.SystemConfigs;

    /// <summary>
    /// Looked up on first use and then kept. It throws when there is no journey, so teardown code
    /// reads the field instead, as Uninitialize does.
    /// </summary>
    private JourneySystem Journey => _journeySystem ??= JourneySystem.Find(Registry)
        ?? throw new InvalidOperationException("[JourneyOffer] The main view opened without a journey in the live-event manager.");

    private JourneyOfferViewConfigs Layout => ViewRefs.JourneyOfferViewConfigs;

    private static IAPInteractionData Interaction => new(IAPInteractionContext.FullScreenOffer, nameof(IAPOfferTriggerContext.JourneyOffer));

    public override void Initialize()
    {
        // The figures are read before base.Initialize() so that the overrides it may call find
        // them: InitializeTexts writes _totalCoinReward into the description.
        var tiers = Journey.GetTierSystem();
        _totalCoinReward = tiers.GetTotalCoins();
        _claimableCoinReward = tiers.GetCollectedCoins();
        _tiersViewData = Journey.GetTiersViewData();
        _activeCurrencyAnims = 0;
        base.Initialize();
        var offers = JourneySystem.CurrentOffers();
        // Only the first offer is sold. With none, _offer stays null and the activate button can't
        // be tapped.
        _offer = offers.Count > 0 ? offers[0] : null;
        _tierRevealMaskFullHeight = ViewRefs.TierRevealMask?.SizeDelta.Y ?? 0f;
        if (ViewRefs.CurrencyView?.Transform is RectTransform counter)
        {
            // The authored position is taken as the resting place before the counter is moved:
            // authored at 300, it waits at 300 + 750 = 1050.
            _currencyViewInPosX = counter.AnchoredPosition.X;
            _currencyViewOutPosX = _currencyViewInPosX + CounterSlide;
            counter.AnchoredPosition = counter.AnchoredPosition with { X = _currencyViewOutPosX };
            counter.SceneObject.SetActive(false);
        }
        // From here on the journey can call back, even while the popup is closed; ResetProgress
        // relies on that.
        Journey.RegisterViewHandler(this);
        ViewRefs.RewardAnimationController?.Initialize();
        ViewRefs.Floater?.Initialize();
        ViewRefs.ScrollerController?.Initialize(_tiersViewData, ViewRefs.Floater, this);
        if (_offer is { } tagged)
        {
            ViewRefs.OfferTagController?.Initialize(tagged);
        }
        ViewRefs.JourneyOfferFTUE?.Initialize();
        // The card needs both an offer and its view. If either is missing the button is switched
        // off, as there is nothing to show a price on or to buy.
        if (_offer is { } offer && ViewRefs.IAPView is { } card)
        {
            card.Initialize(Interaction, offer, this);
            card.Show(Interaction, offer);
        }
        else if (ViewRefs.ActivateButton is { } activate)
        {
            activate.Interactable = false;
        }
    }

    protected override void InitializeButtons()
    {
        ViewRefs.CloseButton?.OnClick.AddListener(CloseButtonClicked);
        ViewRefs.InfoButton?.OnClick.AddListener(InfoButtonClicked);
        ViewRefs.ActivateButton?.OnClick.AddListener(ActivateButtonClicked);
        ViewRefs.StartButton?.OnClick.AddListener(StartButtonClicked);
        ViewRefs.OkayButton?.OnClick.AddListener(OkayButtonClicked);
        ViewRefs.PreStateNotificationToggle?.OnValueChanged.AddListener(NotificationToggled);
    }

    protected override void InitializeTexts() =>
        ViewRefs.DescriptionAdaptiveText?.SetText(Journey.IsPurchased ? LocalizedTextKeys.JO_Description2 : LocalizedTextKeys.JO_Description, Coins(_totalCoinReward));

    /// <summary>
    /// Empty because the subscriptions are made in Show and dropped in Hide, so that a closed popup
    /// gets no ticks or theme changes.
    /// </summary>
    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    public override void Show(object? model)
    {
        // Read before base.Show so that the frame already has the season's colour when the popup
        // appears.
        _seasonalConfigs = Journey.GetThemeConfigs();
        if (ViewRefs.PopupView is { } frame)
        {
            frame.Color = _seasonalConfigs.PopupColor;
        }
        base.Show(model);
        ApplySeasonalTheme();
        // Before the window and inside it the join layout is used; otherwise the player has joined
        // or the window is over, and the track is laid out at once, without the transition or
        // held-back fills.
        if (Journey.IsAvailable || Journey.IsInPreState)
        {
            ShowJoinPopup();
        }
        else
        {
            ResetToTiersLayout();
            ShowTiersView(defer: false);
        }
        Registry.ApplicationController.StateSubscription.Subscribe(this);
        // Removed before it is added, so a second Show without a Hide between does not leave the
        // handler attached twice. Hide removes it once.
        Registry.NotificationSystem.PermissionAnswered -= RefreshToggle;
        Registry.NotificationSystem.PermissionAnswered += RefreshToggle;
        SubscribeTimer();
        Registry.ThemeSystem.StateSubscription.Subscribe(this);
        // Draws the current kit theme directly, so the colours do not depend on a later theme
        // change.
        ApplyTheme(Registry.ThemeSystem.CurrentTheme);
    }

    private void SubscribeTimer()
    {
        _timeLeft = Journey.RemainingTime;
        Registry.ClockSystem.StateSubscription.Subscribe(this);
        // Draws the time at once; otherwise the text would stay as it was until the first Tick.
        SetTime(_timeLeft);
    }

    /// <summary>The faces the journey's state asks for, with the buttons each shows.</summary>
    private void SetPopUpContainerState()
    {
        RefreshToggle();
        var pre = Journey.IsInPreState;
        var available = Journey.IsAvailable;
        // The track is the remainder, so it also stands for states that are neither pre-state nor
        // joinable. Close and info show on both the pre-state and the track, while activate and
        // the offer tag belong to the track alone.
        var main = !pre && !available;
        ViewRefs.PreStatePopup?.SetActive(pre);
        ViewRefs.JoinPopUp?.SetActive(available);
        ViewRefs.MainPopUp?.SetActive(main);
        ViewRefs.CloseButtonObject?.SetActive(!available);
        ViewRefs.InfoButtonObject?.SetActive(!available);
        ViewRefs.ActivateButtonObject?.SetActive(main);
        ViewRefs.OfferTagObject?.SetActive(main);
    }

    /// <summary>The join layout or the track layout: popup height, the Y of the popup, its top and the countdown, and the decor.</summary>
    private void SetPopUpContainerPositions(bool join) => ApplyGrowth(join ? 0f : 1f);

    /// <summary>
    /// Places the layout at v between the join popup (0) and the track (1). v is not clamped, so
    /// the out-back ease can carry it past the end: with heights 600 and 1000, 0.5 gives 800 and
    /// 1.1 gives 1040.
    /// </summary>
    private void ApplyGrowth(float v)
    {
        var c = Layout;
        if (ViewRefs.BasePopUpTransform is { } popup)
        {
            popup.SizeDelta = popup.SizeDelta with { Y = Lerp(c.JoinPopUpTopHeight, c.DefaultPopUpTopHeight, v) };
            popup.AnchoredPosition = popup.AnchoredPosition with { Y = Lerp(c.JoinBasePopUpYPos, c.DefaultPopUpPos, v) };
        }
        if (ViewRefs.PopUpTopTransform is { } top)
        {
            top.AnchoredPosition = top.AnchoredPosition with { Y = Lerp(c.JoinPopUpTopYPos, c.DefaultPopUpTopYPos, v) };
        }
        if (ViewRefs.TimerTransform is { } timer)
        {
            timer.AnchoredPosition = timer.AnchoredPosition with { Y = Lerp(c.JoinTimerYPos, c.DefaultTimerYPos, v) };
        }
        var decor = _seasonalConfigs?.Decor ?? [];
        // Runs to the shorter of the two lists, so a season with fewer positions than there are
        // decor items leaves the rest where they are.
        for (var i = 0; i < ViewRefs.Decor.Length && i < decor.Length; i++)
        {
            ViewRefs.Decor[i].AnchoredPosition = Vector2.Lerp(decor[i].JoinPosition, decor[i].TargetPosition, v);
        }
    }

    private void ShowJoinPopup()
    {
        // Cleared here so that Start works again whenever the popup is shown, whatever became of
        // the last join.
        _isJoining = false;
        _isShowingJoinPopup = true;
        SetPopUpContainerState();
        SetPopUpContainerPositions(join: true);
        var pre = Journey.IsInPreState;
        Log(pre ? PreStateViewName : JoinViewName, "popup_shown", "main_menu", "popup", Journey.BuildJoinAnalyticsData());
    }

    private void ResetToTiersLayout()
    {
        SetPopUpContainerState();
        SetPopUpContainerPositions(join: false);
        // A transition sets the mask to 0 at its start, so a direct opening puts the full height
        // back.
        SetRevealHeight(_tierRevealMaskFullHeight);
    }

    /// <summary>
    /// Fills the track with fresh data and draws the bar and the activate card. With defer the
    /// progress and coin fills wait for OnTutorialInfoClosed. SetActivateView changes the button,
    /// so a caller that needs it locked must lock it again afterwards, as the transition does.
    /// </summary>
    private void ShowTiersView(bool defer)
    {
        _isShowingJoinPopup = false;
        // Read again because tiers may have changed since Initialize, for instance by a claim or a
        // new cycle.
        _tiersViewData = Journey.GetTiersViewData();
        ViewRefs.OfferTagController?.UpdateView();
        ViewRefs.CurrencyView?.Show(null);
        if (ViewRefs.RewardAnimationController is { } flights)
        {
            Registry.RewardAnimationSystem.RewardAnimationControllerShown(flights);
        }
        ViewRefs.ScrollerController?.Show(_tiersViewData, Journey.IsPurchased, defer);
        SetCoinBar(defer);
        Journey.OfferViewShown();
        SetActivateView(Journey.IsPurchased);
        Log(TrackViewName, "popup_shown", "main_menu", "popup", Journey.BuildAnalyticsData());
    }

    /// <summary>"Finished" at or below zero, else the kit's days format.</summary>
    private void SetTime(int seconds) => ViewRefs.TimerText?.SetTextData(seconds <= 0
        ? new TextData { Key = LocalizedTextKeys.Common_Finished, Text = "Finished" }
        : new TextData { Key = LocalizedTextKeys.None, Text = Utility.GetTimeInDaysFormat(seconds) });

    /// <summary>
    /// Draws and then counts down one second: at 100 it shows 100 and leaves 99. The count may run
    /// below zero, which SetTime shows as finished; the face does not change here.
    /// </summary>
    public void Tick()
    {
        SetTime(_timeLeft);
        _timeLeft--;
    }

    public void OnApplicationPause()
    {
    }

    /// <summary>Back in the game: the countdown is read again, and the toggle half a second later (the permission may have changed).</summary>
    public void OnApplicationResume()
    {
        // The local countdown may not have ticked while the game was away, so it is taken from the
        // journey again; the next Tick draws it.
        _timeLeft = Journey.RemainingTime;
        Tween.DelayedCall(0.5f, RefreshToggle, ignoreTimeScale: true).SetLink(SceneObject);
    }

    public void OnApplicationQuit()
    {
    }

    /// <summary>The cycle's frozen seasonal look: title, art, strokes and decor.</summary>
    private void ApplySeasonalTheme()
    {
        var theme = Journey.GetCurrentTheme();
        // Refreshed before the comparison, so _seasonalConfigs is current even when the season is
        // the same and the redraw is skipped.
        _seasonalConfigs = Journey.GetThemeConfigs();
        if (theme == _currentTheme)
        {
            return;
        }
        _currentTheme = theme;
        var look = _seasonalConfigs;
        ViewRefs.TitleText?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = look.Title });
        ViewRefs.JoinAdaptiveText?.SetArgs(look.Title);
        foreach (var art in ViewRefs.Arts)
        {
            art.Apply(look);
        }
        foreach (var item in ViewRefs.Decor)
        {
            item.SceneObject.SetActive(look.ShowDecor);
        }
        ViewRefs.DescriptionAdaptiveText?.ApplyFont(look.PopupDescriptionStroke);
        ViewRefs.JoinAdaptiveText?.ApplyFont(look.PopupDescriptionStroke);
    }

    /// <summary>The frame in the season's colour; the inner container and the coin bar's track in the season's colours of this kit theme.</summary>
    public void ApplyTheme(ThemeType theme)
    {
        // The fallback covers a theme change that arrives before Show has stored the season's
        // look.
        var look = _seasonalConfigs ?? Journey.GetThemeConfigs();
        ViewRefs.PopupView?.SetColor(look.PopupColor);
        var colors = look.GetThemeColors(theme);
        SetColor(ViewRefs.InnerContainerBGImage, colors.InnerContainerBGColor);
        SetColor(ViewRefs.InnerContainerShadowImage, colors.InnerContainerShadowColor);
        SetColor(ViewRefs.InnerContainerShineImage, colors.InnerContainerShineColor);
        SetColor(ViewRefs.CoinFillBarBGImage, colors.ProgressBarBGColor);
    }

    public override void Hide()
    {
        base.Hide();
        Registry.NotificationSystem.PermissionAnswered -= RefreshToggle;
        // Worked out before the flags below are cleared. The pre-state comes first because
        // _isShowingJoinPopup is true there too; with the flag cleared, a closed join popup would
        // be logged as the track.
        var name = Journey.IsInPreState ? PreStateViewName : _isShowingJoinPopup ? JoinViewName : TrackViewName;
        var placement = name == JoinViewName ? "join_view" : "main_menu";
        Log(name, "popup_closed", placement, "popup", name == TrackViewName ? Journey.BuildAnalyticsData() : Journey.BuildJoinAnalyticsData());
        // Both onboarding flags must fall before the sequence is completed below, as its end would
        // otherwise lead into ShowTutorial on a closing view.
        _isTutorialInProgress = false;
        _runOnboardingTutorial = false;
        _isShowingJoinPopup = false;
        _activeCurrencyAnims = 0;
        _sequence?.Kill(complete: true);
        _sequence = null;
        // The transition left the join popup faded and shrunk, so it is restored for the next time
        // it is shown.
        if (ViewRefs.JoinPopUpCanvasGroup is { } join)
        {
            join.Alpha = 1f;
            join.Transform.LocalScale = Vector3.One;
        }
        // Completed and not just stopped, so the bar's stored figure reaches the end of the fill
        // and the next opening does not replay it.
        _coinBarTween?.Kill(complete: true);
        _coinBarTween = null;
        _currencySlideTween?.Kill();
        _currencySlideTween = null;
        ViewRefs.JourneyOfferFTUE?.Hide();
        ViewRefs.CurrencyView?.Hide();
        if (ViewRefs.CurrencyView?.Transform is RectTransform counter)
        {
            // The slide was stopped wherever it stood, so the counter is put back outside by hand,
            // ready for the next first flight.
            counter.AnchoredPosition = counter.AnchoredPosition with { X = _currencyViewOutPosX };
        }
        ViewRefs.ScrollerController?.Hide();
        ViewRefs.Floater?.Hide();
        if (ViewRefs.RewardAnimationController is { } flights)
        {
            Registry.RewardAnimationSystem.RewardAnimationControllerHidden(flights);
        }
        Registry.UISystem.HideView(Views.JourneyOfferPurchaseView);
        Registry.ClockSystem.StateSubscription.UnSubscribe(this);
        Registry.ApplicationController.StateSubscription.UnSubscribe(this);
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
        // Left to the end, after this view's subscriptions and the purchase popup are gone, so a
        // queued popup does not open over one still closing.
        Registry.PopupSystem.ExecutePopupsQueue();
    }

    /// <summary>A new cycle from the event (also while closed): the onboarding stops and the figures and chrome start over.</summary>
    public void ResetProgress()
    {
        _isTutorialInProgress = false;
        ViewRefs.JourneyOfferFTUE?.Hide();
        var tiers = Journey.GetTierSystem();
        // Only the figures change here; the bar itself is drawn from them by the next
        // ShowTiersView.
        _totalCoinReward = tiers.GetTotalCoins();
        _claimableCoinReward = tiers.GetCollectedCoins();
        ViewRefs.DescriptionAdaptiveText?.SetText(LocalizedTextKeys.JO_Description, Coins(_totalCoinReward));
        // The transition changes the scale of these groups, and a new cycle starts from the join
        // popup again, so they go back to full size.
        foreach (var t in new Transform?[]
                 {
                     ViewRefs.JoinPopUpCanvasGroup?.Transform, ViewRefs.OfferTagCanvasGroup?.Transform, ViewRefs.ActivateButtonCanvasGroup?.Transform,
                     ViewRefs.CloseButtonImage?.Transform, ViewRefs.DescriptionCanvasGroup?.Transform,
                 })
        {
            if (t is not null)
            {
                t.LocalScale = Vector3.One;
            }
        }
        SetAlpha(ViewRefs.JoinPopUpCanvasGroup, 1f);
        SetAlpha(ViewRefs.ActivateButtonCanvasGroup, 1f);
    }

    public override void Uninitialize()
    {
        base.Uninitialize();
        // Reads the field and not the Journey property, which would look for a journey and throw
        // if none is left. A view that never found one has nothing to unregister.
        if (_journeySystem is not null)
        {
            _journeySystem.RegisterViewHandler(null);
        }
    }

    /// <summary>
    /// Deliberately without a clamp: ApplyGrowth needs values beyond the end for the overshoot.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Cuts the fraction instead of rounding, and adds no group separators: 1500.9 becomes "1500".
    /// </summary>
    private static string Coins(float coins) => ((int)coins).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void SetColor(Image? image, Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null)
        {
            group.Alpha = alpha;
        }
    }

    /// <summary>
    /// Changes only the mask's height: 0 hides the track and the stored full height shows it.
    /// Without a mask the track is simply not revealed gradually.
    /// </summary>
    private void SetRevealHeight(float height)
    {
        if (ViewRefs.TierRevealMask is { } mask)
        {
            mask.SizeDelta = mask.SizeDelta with { Y = height };
        }
    }

    private void Log(string uiName, string interaction, string placement, string type, Dictionary<string, object?> payload) =>
        Registry.AnalyticsSystem.LogUIInteraction(uiName, interaction, placement, type, payload);
}
