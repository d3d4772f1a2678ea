/*
 * Shows either a running no-ads grant or an offer to buy one, and decides which from the model
 * handed to Show. Show stores the model and ApplyModel draws it, then either joins the clock,
 * whose Tick counts _timeLeft down, or leaves it and shows the bundle card with the coin counter.
 * Hide undoes both cases, hands control to the model's callback or the popups queue, and leaves
 * the clock. Initialize must run before Show, because it creates the card that ApplyModel fills.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using QVKit.Clock;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Rewards;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.UIView;
using QVKit.Utils;
using QVKit.UICommon.Icons;

namespace QVKit.Ads;

/// <summary>
/// The timed no-ads screen. Active (time left): the grant and a live countdown, closed with Continue; it hides itself
/// when the countdown runs out. Inactive (the period has ended): it sells the no-ads bundle before the next
/// interstitial, whose hide callback plays the ad. Without a callback its close runs the popups queue.
/// </summary>
public sealed partial class RemoveAdsTimedView : BaseFullScreenView<RemoveAdsTimedViewRefs>, IClock, IIAPViewContainer
{
    /// <summary>Seconds the rewards of a purchase here fly before the screen closes.</summary>
    public const float PurchaseCloseDelay = 3f;

    private IAPInteractionData _interactionData = new(IAPInteractionContext.FullScreenOffer, "TimedRemoveAds");
    private BaseIAPView? _noAdsBundleView;
    /// <summary>
    /// Starts with no time left, so IsActive is false until Show brings a real model.
    /// </summary>
    private RemoveAdsTimedDataModel _model = new(0, 0);
    /// <summary>
    /// Ticks left to display. UpdateView copies it from the model and Tick lowers only this copy,
    /// so Model keeps the duration it was shown with.
    /// </summary>
    private int _timeLeft;
    /// <summary>
    /// True while this view is subscribed to the clock; JoinClock and LeaveClock are the only
    /// writers.
    /// </summary>
    private bool _ticking;
    private Sequence? _animateInSequence;
    private Tweener? _sequence;
    private DelayedCall? _animateInDelay;

    public RemoveAdsTimedDataModel Model => _model;

    /// <summary>
    /// Fixed by the model at Show. It stays true while _timeLeft runs down, so the screen does not
    /// turn into the offer halfway through.
    /// </summary>
    public bool IsActive => _model.DurationLeft > 0;

    public int TimeLeft => _timeLeft;

    /// <summary>The no-ads bundle card, when the remove-ads offer had one at the first show.</summary>
    public BaseIAPView? NoAdsBundleView => _noAdsBundleView;

    public override void Initialize()
    {
        base.Initialize();
        _interactionData = new IAPInteractionData(IAPInteractionContext.FullScreenOffer, "TimedRemoveAds");
        ViewRefs.RewardAnimationController?.Initialize();
        _noAdsBundleView = NoAdsBundleCard.Create(ViewRefs.BundleParentRect, _interactionData, this);
    }

    public override void Show(object? model)
    {
        // A null model, or one of another type, becomes an empty duration and so gives the offer.
        _model = model as RemoveAdsTimedDataModel ?? new RemoveAdsTimedDataModel(0, 0);
        base.Show(model);
        ApplyModel();
        StartSwing();
    }

    public override void Hide()
    {
        base.Hide();
        StopAnimations();
        _noAdsBundleView?.Hide();
        ViewRefs.CurrencyView?.Hide();
        // The callback is taken out of the model before it runs. If it shows this view again, the
        // new model and its callback are kept; clearing the field afterwards would wipe them.
        var callback = _model.OnHideCallBack;
        _model = _model with { OnHideCallBack = null };
        callback?.Invoke();
        if (ViewRefs.RewardAnimationController is { } flights)
        {
            Configs.SystemConfigs.RewardAnimationSystem.RewardAnimationControllerHidden(flights);
        }
        LeaveClock();
        if (callback is null)
        {
            Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
        }
    }

    /// <summary>No-ads was bought on the end screen: the buttons stop, the rewards fly from the card, the screen closes a moment later.</summary>
    public void PurchaseSucess(GameReward[] rewards, Vector3 worldPosition)
    {
        _noAdsBundleView?.SetInteractableState(false);
        if (ViewRefs.ContinueButton is { } button)
        {
            button.Interactable = false;
        }
        ViewRefs.RewardAnimationController?.PlayRewardsAnimation(rewards, worldPosition);
        // ignoreTimeScale lets the delay pass even when game time is stopped, and the link ties
        // the call to this screen's scene object.
        Tween.DelayedCall(PurchaseCloseDelay, () => Configs.SystemConfigs.UISystem.HideView(Views.RemoveAdsTimedView), ignoreTimeScale: true)
            .SetLink(SceneObject);
    }

    /// <summary>
    /// Opens the failure screen over this one, which stays open with its buttons untouched so the
    /// player can try again.
    /// </summary>
    public void PurchaseFail() => Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.PurchaseFailedView, null));

    /// <summary>
    /// Draws first and lowers afterwards: with 3 left, successive calls print 3, 2 and 1, and the
    /// fourth hides the screen.
    /// </summary>
    public void Tick()
    {
        if (_timeLeft <= 0)
        {
            Configs.SystemConfigs.UISystem.HideView(Views.RemoveAdsTimedView);
            return;
        }
        if (ViewRefs.TimerText is { } timer)
        {
            timer.Text = Utility.GetTimeInDaysFormat(_timeLeft);
        }
        _timeLeft--;
    }

    public void ContinueClicked()
    {
        PlayButtonImpact();
        Configs.SystemConfigs.UISystem.HideView(Views.RemoveAdsTimedView);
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

    protected override void InitializeButtons() => ViewRefs.ContinueButton?.OnClick.AddListener(ContinueClicked);

    private void ApplyModel()
    {
        UpdateView();
        if (IsActive)
        {
            // Called by hand so the timer has its text at once instead of waiting for the clock.
            // The duration is above zero in this branch, so this call cannot hide the screen.
            Tick();
            ViewRefs.CurrencyView?.Hide();
            JoinClock();
            return;
        }
        // Show may follow an active Show with no Hide between. A subscription left over would tick
        // with nothing left and close the offer.
        LeaveClock();
        if (_noAdsBundleView is { } card)
        {
            // Fresh data from the registry; its empty card data when the bundle is gone, which leaves the card hidden.
            card.Show(_interactionData, Configs.SystemConfigs.IAPOffersSystem.GetNoAdsBundleOfferDirectly());
            QVKit.Market.MarketCardFace.ApplyCurrentTheme(card);
        }
        ViewRefs.CurrencyView?.Show(null);
        QVKit.Currency.CoinCounterCover.PlaceOverCounterBeneath(ViewRefs.CurrencyView?.Transform, Transform);
        if (ViewRefs.RewardAnimationController is { } flights)
        {
            Configs.SystemConfigs.RewardAnimationSystem.RewardAnimationControllerShown(flights);
        }
    }

    private void UpdateView()
    {
        var refs = ViewRefs;
        var configs = refs.ViewConfigs;
        var active = IsActive;
        // Must come before the description below, which formats _timeLeft as its argument.
        _timeLeft = _model.DurationLeft;
        refs.TimerContainer?.SetActive(active);
        // The card's area needs three things: no time left, a card created in Initialize, and an
        // offer that still has monetization data. Otherwise the empty frame stays hidden.
        refs.BundleParentRect?.SceneObject.SetActive(!active && _noAdsBundleView is not null
            && Configs.SystemConfigs.IAPOffersSystem.GetNoAdsBundleOfferDirectly().MonetizationData is not null);
        refs.ContinueLabel?.SetActive(active);
        refs.PlayWithAdsLabel?.SetActive(!active);
        if (refs.BoardTopColor is { } gradient)
        {
            gradient.Top = active ? configs.ActiveColorTop : configs.InactiveColorTop;
            gradient.Bottom = active ? configs.ActiveColorBottom : configs.InactiveColorBottom;
        }
        if (refs.Icon is { } icon)
        {
            icon.Sprite = Engine.UI.Sprite.FromIcon(active ? IconKind.NoAds : IconKind.Ad);
        }
        var description = active ? configs.ActiveDescription : configs.InActiveDescription;
        refs.DescriptionText?.SetTextData(new TextData
        {
            Key = description.Key,
            Text = description.Text,
            Args = [Utility.ConvertToCompactTimeFormat(_timeLeft)],
        });
        if (refs.TimeLeftText is { } timeLeft)
        {
            // The plus sign marks a grant added to time already running: 600 granted with 1500
            // left gets a "+", while 600 granted with 600 left is printed plain.
            timeLeft.Text = active
                ? (_model.TimedRemoveAdsTime < _model.DurationLeft ? "+" : string.Empty) + Utility.ConvertToCompactTimeFormat(_model.TimedRemoveAdsTime)
                : Localized(configs.InActiveTimeLeftTextData);
        }
    }

    /// <summary>
    /// Falls back to the built-in text when there is no key or the systems are not installed, so it
    /// never touches SystemConfigs too early.
    /// </summary>
    private static string Localized(TextData data) =>
        data.Key == LocalizedTextKeys.None || !Configs.IsInstalled
            ? data.Text
            : Configs.SystemConfigs.LocalizationSystem.GetText(data.Key, data.Text, null);

    /// <summary>
    /// The flag makes repeated calls harmless: a second active Show keeps the one subscription.
    /// </summary>
    private void JoinClock()
    {
        if (!_ticking)
        {
            _ticking = true;
            Configs.SystemConfigs.ClockSystem.StateSubscription.Subscribe(this);
        }
    }

    /// <summary>
    /// Does nothing unless joined, so Hide can call it after the offer as well as after the
    /// countdown.
    /// </summary>
    private void LeaveClock()
    {
        if (_ticking)
        {
            _ticking = false;
            Configs.SystemConfigs.ClockSystem.StateSubscription.UnSubscribe(this);
        }
    }
}
