/*
 * Runs the popup that closes a journey cycle. Show takes the unclaimed rewards from the tier
 * system, picks a mode from them and from whether the cycle is bought, then lays out, fills and
 * themes the parts for that mode. A claim click or a successful purchase both pass through
 * ClaimUnclaimedRewards, which grants and ends the cycle at once; only afterwards does the coin
 * flight play and a delayed call hide the view. Hide stops whatever is still pending, unsubscribes
 * and lets the popup queue go on. Initialize must have run before Show, because it records the
 * counter's positions.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.Localization;
using QVKit.LiveOps.Popups;
using QVKit.Offers;
using QVKit.RewardAnimation;
using QVKit.Rewards;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>
/// The popup the queue shows once the window has closed: a last chance to buy and collect every reached tier at once,
/// a collect-all for a bought cycle, or a plain "continue". Whatever the player does, the cycle ends. Main thread.
/// </summary>
public sealed class JourneyOfferFinishView : BaseLiveOpsFinishView<JourneyOfferFinishViewRefs>, IIAPViewContainer, IThemeState
{
    /// <summary>
    /// Analytics names, one for each mode; the purchase click and purchase success events use the
    /// last-chance name directly.
    /// </summary>
    private const string LastChanceName = "jo_end_fomo_view";
    private const string CollectName = "jo_end_unclaimed_rewards_view";
    private const string ContinueName = "jo_end_view";
    // The counter waits off the popup's right edge, where it stands, and slides in from there.
    private const float CounterSlide = 750f;

    /// <summary>
    /// Taken once per Show and used for the coin text, the grant and the flight, so the player
    /// receives exactly the list the popup was filled from.
    /// </summary>
    private GameReward[] _rewards = [];
    private IAPInteractionData _interactionData = new(IAPInteractionContext.FullScreenOffer, nameof(IAPOfferTriggerContext.JourneyOffer));
    private JourneySystem? _journeySystem;
    private string _analyticsUiName = ContinueName;
    /// <summary>
    /// Snapshot sent with the events; rebuilt on Show and again right after the tiers are claimed.
    /// </summary>
    private Dictionary<string, object?> _analyticsData = [];
    /// <summary>
    /// The counter's resting X and its parked X, 750 further right: a counter laid out at 40 parks
    /// at 790.
    /// </summary>
    private float _currencyViewInPosX;
    private float _currencyViewOutPosX;
    /// <summary>
    /// The two pending delays, the hide and the start of the flight after a purchase. They are kept
    /// so that Hide can cancel them.
    /// </summary>
    private DelayedCall? _closeDelayTween;
    private DelayedCall? _purchaseAnimDelayTween;
    /// <summary>
    /// Set after the card's first Initialize, so later shows only call its Show.
    /// </summary>
    private bool _cardReady;

    /// <summary>
    /// Decided in Show before any layout step, since positions and visibility are both derived from
    /// it. A purchase does not change it.
    /// </summary>
    public JourneyOfferFinishMode Mode { get; private set; }

    /// <summary>The rewards of the claimable tiers the popup collects.</summary>
    public IReadOnlyList<GameReward> Rewards => _rewards;

    private static SystemConfig Registry => Configs.SystemConfigs;

    /// <summary>
    /// Looked up on first use and then kept. When the live-event manager holds no journey it
    /// throws, and the field stays null.
    /// </summary>
    private JourneySystem Journey => _journeySystem ??= JourneySystem.Find(Registry)
        ?? throw new InvalidOperationException("[JourneyOffer] The finish popup opened without a journey in the live-event manager.");

    private JourneyOfferViewConfigs Layout => ViewRefs.JourneyOfferViewConfigs;

    /// <summary>
    /// Reads the counter's laid-out X before moving it off the edge. A second run would take the
    /// parked X for the resting one, and the counter would then slide to the wrong place.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        ViewRefs.RewardAnimationController?.Initialize();
        if (ViewRefs.CurrencyView?.Transform is RectTransform counter)
        {
            _currencyViewInPosX = counter.AnchoredPosition.X;
            _currencyViewOutPosX = _currencyViewInPosX + CounterSlide;
            counter.AnchoredPosition = counter.AnchoredPosition with { X = _currencyViewOutPosX };
        }
    }

    protected override void InitializeButtons()
    {
        base.InitializeButtons();
        ViewRefs.ClaimButton?.OnClick.AddListener(OnClaimClicked);
        ViewRefs.ContinueButton?.OnClick.AddListener(OnContinueClicked);
        // This listener only logs the click. The card was given this view as its container, and
        // the outcome comes back through PurchaseSucess or PurchaseFail.
        ViewRefs.PurchaseButton?.OnClick.AddListener(() => Log(LastChanceName, "purchase_click", LastChanceName, "iap"));
    }

    /// <summary>
    /// Nothing to do in this hook: clean-up is in Hide, and ending the cycle is in the button and
    /// purchase handlers.
    /// </summary>
    protected override void OnViewClose()
    {
    }

    public override void Show(object? model)
    {
        var look = Journey.GetThemeConfigs();
        if (ViewRefs.PopupView is { } frame)
        {
            // Tinted ahead of base.Show, so whatever that call displays already has the season's
            // colour.
            frame.Color = look.PopupColor;
        }
        base.Show(model);
        var tiers = Journey.GetTierSystem();
        // Must come before the profile pictures and SetObjectsStates, which both read the list.
        _rewards = tiers.GetUnclaimedRewards(true);
        ShowCard();
        ViewRefs.ConfettiParticles?.SceneObject.SetActive(false);
        JourneyOfferPurchaseView.ShowProfileRewards(ViewRefs.ProfileReward, ViewRefs.AvatarImage, ViewRefs.FrameImage,
            [.. _rewards.Where(static r => r.RewardType is RewardType.Avatar or RewardType.Frame)]);
        var claimable = tiers.HasUnclaimedRewards();
        // Claimable tiers in a bought cycle give Collect and in an unbought one LastChance. With
        // nothing to claim the mode is Continue, even if the cycle was bought.
        Mode = !claimable ? JourneyOfferFinishMode.Continue : Journey.IsPurchased ? JourneyOfferFinishMode.Collect : JourneyOfferFinishMode.LastChance;
        _analyticsUiName = Mode switch
        {
            JourneyOfferFinishMode.LastChance => LastChanceName,
            JourneyOfferFinishMode.Collect => CollectName,
            _ => ContinueName,
        };
        SetPopUpPositions();
        SetObjectsStates();
        ApplyLook(look);
        // In Continue mode nothing can fly, so neither the counter nor the flight controller is
        // brought up.
        if (claimable)
        {
            ViewRefs.CurrencyView?.Show(null);
            // Zero duration means a jump: it parks the counter again in case an earlier show was
            // hidden while the counter was in or halfway.
            SlideCounter(_currencyViewOutPosX, 0f);
            if (ViewRefs.RewardAnimationController is { } flights)
            {
                Registry.RewardAnimationSystem.RewardAnimationControllerShown(flights);
            }
        }
        Registry.ThemeSystem.StateSubscription.Subscribe(this);
        // The subscription covers later theme changes; this call paints the theme in force now.
        ApplyTheme(Registry.ThemeSystem.CurrentTheme);
        // Rebuilt before the first event of this show, because Log prefers a filled snapshot and
        // would otherwise send the one from the previous show.
        _analyticsData = Journey.BuildAnalyticsData();
        Log(_analyticsUiName, "popup_shown", "main_menu", "popup");
    }

    /// <summary>The card, set up once with the first offer and refreshed (its price) on every show.</summary>
    private void ShowCard()
    {
        var offers = JourneySystem.CurrentOffers();
        // Without an offer the card is left as it is, and SetObjectsStates makes the buy button
        // inactive to taps.
        if (offers.Count == 0 || ViewRefs.IAPView is not { } card)
        {
            return;
        }
        if (!_cardReady)
        {
            card.Initialize(_interactionData, offers[0], this);
            _cardReady = true;
        }
        card.Show(_interactionData, offers[0]);
    }

    private void SetPopUpPositions()
    {
        var layout = Layout;
        // LastChance and Collect share the purchase layout; only Continue has its own.
        var purchase = Mode != JourneyOfferFinishMode.Continue;
        SetY(ViewRefs.BasePopUpTransform, purchase ? layout.PurchaseBasePopUpYPos : layout.ContinueBasePopUpYPos);
        SetY(ViewRefs.PopUpTopTransform, purchase ? layout.PurchasePopUpTopYPos : layout.ContinuePopUpTopYPos);
        SetY(ViewRefs.EventEndTagTransform, purchase ? layout.PurchaseEventEndTagYPos : layout.ContinueEventEndTagYPos);
        if (ViewRefs.PopUpTopTransform is { } top)
        {
            top.SizeDelta = top.SizeDelta with { Y = purchase ? layout.PurchasePopUpTopHeight : layout.ContinuePopUpTopHeight };
        }
    }

    private static void SetY(RectTransform? rect, float y)
    {
        if (rect is not null)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
        }
    }

    /// <summary>
    /// Sets each part both ways, on or off, because the view can be shown again in another mode and
    /// would keep the old parts otherwise.
    /// </summary>
    private void SetObjectsStates()
    {
        var refs = ViewRefs;
        var lastChance = Mode == JourneyOfferFinishMode.LastChance;
        var collect = Mode == JourneyOfferFinishMode.Collect;
        var proceed = Mode == JourneyOfferFinishMode.Continue;
        Active(refs.PurchaseButton?.Transform, lastChance);
        Active(refs.IAPView?.Transform, lastChance);
        Active(refs.CloseButton?.Transform, lastChance);
        Active(refs.LastChanceTag, lastChance);
        Active(refs.SeasonalArt, lastChance);
        Active(refs.DefaultArt, !lastChance);
        Active(refs.ClaimButton?.Transform, collect);
        if (refs.ClaimButton is { } claim)
        {
            // Turned back on here because OnClaimClicked switches it off.
            claim.Interactable = collect;
        }
        Active(refs.ContinueButton?.Transform, proceed);
        Active(refs.ContinueText, proceed);
        Active(refs.DescriptionText?.Transform, !proceed);
        Active(refs.RewardsContainer, !proceed);
        if (!proceed)
        {
            refs.DescriptionText?.SetText(LocalizedTextKeys.JOFinish_PurchaseDesc, Journey.GetLevelsWon());
            var coins = FirstCoins();
            // Key None with a literal Text shows the number as it is. The cast drops any fraction,
            // so 12.9 reads 12.
            refs.CoinRewardText?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = ((int)coins).ToString(CultureInfo.InvariantCulture) });
            Active(refs.CoinReward, coins > 0);
        }
        // A purchase switches both buttons off, so a new last chance has to restore them; buying
        // also needs an offer to sell.
        if (lastChance)
        {
            if (refs.CloseButton is { } close)
            {
                close.Interactable = true;
            }
            if (refs.PurchaseButton is { } buy)
            {
                buy.Interactable = JourneySystem.CurrentOffers().Count > 0;
            }
        }
    }

    /// <summary>
    /// Amount of the first coin entry in the list, or 0 when there is none.
    /// </summary>
    private float FirstCoins() => _rewards.FirstOrDefault(static r => r.RewardType == RewardType.Coin)?.Amount ?? 0f;

    private static void Active(Transform? transform, bool active) => transform?.SceneObject.SetActive(active);

    private void ApplyLook(JourneyOfferSeasonalThemeConfigs look)
    {
        // The title is plain text from the season's settings, hence Key None; the continue
        // description takes the same title as its argument.
        ViewRefs.Art?.Apply(look);
        ViewRefs.TitleText?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = look.Title });
        ViewRefs.DescriptionText?.ApplyFont(look.PopupDescriptionStroke);
        ViewRefs.CoinRewardText?.ApplyFont(look.InnerContainerStroke);
        ViewRefs.ContinueDescriptionText?.SetArgs(look.Title);
    }

    /// <summary>
    /// Called from Show and, through the theme subscription, when the theme changes. The season's
    /// look is read again each time, so it needs no stored copy.
    /// </summary>
    public void ApplyTheme(ThemeType theme)
    {
        ViewRefs.InnerContainer?.Apply(Journey.GetThemeConfigs(), theme);
        if (ViewRefs.DefaultArtSky is { } sky)
        {
            sky.Color = DefaultArtSky(theme);
        }
    }

    /// <summary>The plain art's panel: a pale sky by day, a deep one in the dark theme (a white panel glares there).</summary>
    public static Color DefaultArtSky(ThemeType theme) => theme == ThemeType.Dark ? Color.FromHex("#22345E") : Color.FromHex("#EAF3FF");

    public void OnClaimClicked()
    {
        PlayButtonImpact();
        Log(_analyticsUiName, "claimed_clicked", _analyticsUiName, "button");
        if (ViewRefs.ClaimButton is { } claim)
        {
            // Switched off before granting, so a second tap during the animation cannot grant the
            // same list again.
            claim.Interactable = false;
        }
        ClaimUnclaimedRewards();
        PlayPurchaseRewardsAnimation(ViewRefs.ClaimButton?.Transform.Position ?? Vector3.Zero);
    }

    /// <summary>The collected rewards are granted here, the tiers marked claimed, and the cycle ends.</summary>
    private void ClaimUnclaimedRewards()
    {
        // The order matters: the tiers are marked before IsAllRewardsClaimed picks the event name
        // and before the snapshot is rebuilt. RewardClaimed comes last, so the snapshot still
        // describes the cycle that was just collected, and popup_closed later sends that same
        // data.
        var tiers = Journey.GetTierSystem();
        Registry.RewardSystem.GiveRewards(_rewards, RewardSourceType.journey_offer);
        tiers.ClaimAllUnclaimed();
        _analyticsData = Journey.BuildAnalyticsData();
        Log(_analyticsUiName, tiers.IsAllRewardsClaimed() ? "all_rewards_claimed" : "rewards_claimed", _analyticsUiName, "impression");
        Journey.RewardClaimed();
    }

    /// <summary>Only the coins fly (from the coin area), into the counter that slides in and out; without coins all rewards fly.</summary>
    private void PlayPurchaseRewardsAnimation(Vector3 position)
    {
        // When the coin area is visible it replaces the caller's start point, whether that was the
        // claim button or the purchase position.
        if (ViewRefs.CoinReward is { } area && area.SceneObject.ActiveSelf)
        {
            position = area.Position;
        }
        var coins = FirstCoins();
        var flights = ViewRefs.RewardAnimationController;
        if (coins > 0 && flights is not null)
        {
            SlideCounter(_currencyViewInPosX, 0.4f, Ease.OutBack);
            // At most ten coins fly: 250 coins send 10, 3 coins send 3. The view is hidden only
            // after the flight reports its end, which is why this branch returns before the common
            // CloseAfterDelay.
            flights.PlayCurrencyAnimation(new RewardAnimationData((int)Math.Min(coins, 10f), position, OnCompleteAnimationCallback: () =>
            {
                SlideCounter(_currencyViewOutPosX, 0.4f, Ease.InBack);
                CloseAfterDelay();
            }));
            return;
        }
        // The rewards flight has no end callback here, so the hide delay starts at once; without a
        // controller the view simply waits out the delay.
        if (coins <= 0 && flights is not null)
        {
            flights.PlayRewardsAnimation(_rewards, position);
        }
        CloseAfterDelay();
    }

    private void CloseAfterDelay()
    {
        // Drops an earlier pending hide, so one delay at a time is running.
        _closeDelayTween?.Kill();
        _closeDelayTween = Tween.DelayedCall(Layout.PurchasePopUpHideDelay, () =>
        {
            Registry.UISystem.HideView(ViewType);
        });
    }

    /// <summary>
    /// Moves only X. Running tweens are killed first, so a slide in and a slide out never pull the
    /// counter in two directions; a duration of 0 or less sets X directly.
    /// </summary>
    private void SlideCounter(float x, float duration, Ease ease = Ease.Linear)
    {
        if (ViewRefs.CurrencyView?.Transform is not RectTransform counter)
        {
            return;
        }
        counter.KillTweens();
        if (duration <= 0f)
        {
            counter.AnchoredPosition = counter.AnchoredPosition with { X = x };
            return;
        }
        // The counter is set as the target so that KillTweens on it, here and in Hide, reaches
        // this tween.
        Tween.To(() => counter.AnchoredPosition.X, v => counter.AnchoredPosition = counter.AnchoredPosition with { X = v }, x, duration)
            .SetEase(ease).SetTarget(counter).SetLink(counter.SceneObject);
    }

    public void OnContinueClicked()
    {
        PlayButtonImpact();
        Log(_analyticsUiName, "okay_clicked", _analyticsUiName, "button");
        Registry.UISystem.HideView(ViewType);
    }

    /// <summary>Closed in last chance: the cycle ends with the reached tiers unclaimed.</summary>
    public override void OnCloseClicked()
    {
        PlayButtonImpact();
        Log(_analyticsUiName, "close_clicked", _analyticsUiName, "button");
        Journey.RewardClaimed();
        Registry.UISystem.HideView(ViewType);
    }

    /// <summary>
    /// Marks the cycle bought first, then claims the reached tiers in the same call. Only the
    /// flight waits for the delay, so hiding the popup early loses the animation but not the
    /// rewards.
    /// </summary>
    public void PurchaseSucess(GameReward[] rewards, Vector3 worldPosition)
    {
        Log(LastChanceName, "purchase_success", LastChanceName, "iap");
        Journey.OnJourneyOfferPurchased();
        if (ViewRefs.CloseButton is { } close)
        {
            // A close click now would run RewardClaimed a second time for a cycle that
            // ClaimUnclaimedRewards already ends below.
            close.Interactable = false;
        }
        if (ViewRefs.PurchaseButton is { } buy)
        {
            buy.Interactable = false;
        }
        ViewRefs.DescriptionText?.SetKey(LocalizedTextKeys.JOPurchase_Description2);
        ViewRefs.PurchaseButtonText?.SetKey(LocalizedTextKeys.Common_Purchased);
        ViewRefs.ConfettiParticles?.SceneObject.SetActive(true);
        ClaimUnclaimedRewards();
        _purchaseAnimDelayTween?.Kill();
        _purchaseAnimDelayTween = Tween.DelayedCall(Layout.PurchasePopUpAnimDelay, () => PlayPurchaseRewardsAnimation(worldPosition));
    }

    /// <summary>
    /// Changes nothing in the journey or the buttons: the popup stays open under the failure view,
    /// and the player can try again.
    /// </summary>
    public void PurchaseFail()
    {
        Log(_analyticsUiName, "purchase_fail", _analyticsUiName, "iap");
        Registry.UISystem.ShowView(new UIViewDataModel(Views.PurchaseFailedView, null));
    }

    public override void Hide()
    {
        // Both delays are cancelled first, so neither starts a flight nor asks for another hide
        // once the view is gone.
        _closeDelayTween?.Kill();
        _purchaseAnimDelayTween?.Kill();
        if (ViewRefs.CurrencyView is { } counter)
        {
            counter.Transform.KillTweens();
            counter.Hide();
        }
        if (ViewRefs.RewardAnimationController is { } flights)
        {
            Registry.RewardAnimationSystem.RewardAnimationControllerHidden(flights);
        }
        Log(_analyticsUiName, "popup_closed", "main_menu", "popup");
        base.Hide();
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
        // Last, after this view has hidden and unsubscribed, so the next queued popup starts with
        // this one out of the way.
        Registry.PopupSystem.ExecutePopupsQueue();
    }

    /// <summary>
    /// Sends the stored snapshot when it has entries and builds fresh data when it is empty, as
    /// before the first Show fills it.
    /// </summary>
    private void Log(string uiName, string interaction, string placement, string type) =>
        Registry.AnalyticsSystem.LogUIInteraction(uiName, interaction, placement, type, _analyticsData.Count > 0 ? _analyticsData : Journey.BuildAnalyticsData());
}
