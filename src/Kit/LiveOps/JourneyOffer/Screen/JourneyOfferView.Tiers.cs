/*
 * Handles what the player does on the joined track and on the pre-state face: taps on tier cards,
 * the activate card, close, info, okay and the reminder toggle, along with the coin bar and the
 * coin counter. A card tap enters at OnTierInteraction and ends in a floater, a claim or the
 * purchase popup, depending on the tier's state and on whether the cycle is bought. The bar and
 * the counter keep their tweens and figures in fields that Hide also settles, so new animations
 * must go through those same fields. Close, info, activate and card taps test
 * _isTutorialInProgress first, so they can't cut across the onboarding.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Floaters;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Rewards;
using QVKit.UIView;
using QVKit.UIHelpers;

namespace QVKit.LiveOps.JourneyOffer;

public sealed partial class JourneyOfferView
{
    /// <summary>A card was tapped (after its own feedback): during the onboarding it only continues it; else claim, purchase popup or floater.</summary>
    public void OnTierInteraction(JourneyOfferTierViewData viewData, RectTransform source, Vector3 rewardAnimationPosition)
    {
        ArgumentNullException.ThrowIfNull(viewData);
        var state = viewData.TierData.TierState;
        var payload = Journey.BuildAnalyticsData();
        payload["tierState"] = state switch
        {
            JourneyOfferTierState.InProgress => "inprogress",
            JourneyOfferTierState.Claimable => "claimable",
            JourneyOfferTierState.Claimed => "claimed",
            _ => "unknown",
        };
        // Logged ahead of the onboarding check, so a tap that the onboarding swallows is still
        // counted.
        Log(TrackViewName, "tier_clicked", TrackViewName, "button", payload);
        if (_isTutorialInProgress)
        {
            // Only a claimable card tapped while the focus overlay is showing moves the onboarding
            // on. OnTierTutorialContinue plays the button impact and hides the floater itself, so
            // this branch returns before the same calls below.
            if (ViewRefs.JourneyOfferFTUE is { IsShowing: true } && state == JourneyOfferTierState.Claimable)
            {
                OnTierTutorialContinue();
            }
            return;
        }
        PlayButtonImpact();
        ViewRefs.Floater?.Hide();
        if (state != JourneyOfferTierState.Claimable)
        {
            ShowUnclaimableFloater(viewData, source);
        }
        else if (Journey.IsPurchased)
        {
            ClaimTier(viewData, rewardAnimationPosition);
        }
        else
        {
            // The trigger is set before the popup is shown; the onboarding route sets "onboarding"
            // instead. The view hands itself over as the model, in its role as purchase listener.
            Journey.SetAnalyticsTrigger("tier");
            Registry.UISystem.ShowView(new UIViewDataModel(Views.JourneyOfferPurchaseView, this));
        }
    }

    /// <summary>The levels still to win, and before the purchase the event's title, next to the card.</summary>
    private void ShowUnclaimableFloater(JourneyOfferTierViewData viewData, RectTransform source)
    {
        // Clamped so the text can't show a negative count: 10 required with 7 won gives 3, with 12
        // won gives 0.
        var remaining = Math.Max(0, viewData.TierData.RequiredLevels - Journey.GetLevelsSinceStart());
        var localization = Registry.LocalizationSystem;
        var text = Journey.IsPurchased
            ? localization.GetText(LocalizedTextKeys.JO_UnClaimableInteractionText, "Win {0} more levels to claim", [remaining])
            : localization.GetText(LocalizedTextKeys.JO_UnClaimableLockedInteractionText, "Win {0} more levels and activate {1}",
                [remaining, (_seasonalConfigs ?? Journey.GetThemeConfigs()).Title]);
        ViewRefs.Floater?.Show(text, source, FloaterNotchPosition.Center, autoHide: true);
    }

    /// <summary>Stores and grants the tier, keeps the wave contiguous, and flies its coins (or, avatar first, all its rewards).</summary>
    private void ClaimTier(JourneyOfferTierViewData viewData, Vector3 position)
    {
        var tier = viewData.TierData;
        // Built before OnTierClaimed, so this event describes the journey as it stood before the
        // claim; the "all_rewards_claimed" event below builds its payload anew, after it.
        var payload = Journey.BuildAnalyticsData();
        payload["tier_id"] = tier.TierId;
        payload["levels_required"] = tier.RequiredLevels;
        // One "type:amount" pair per reward, joined by commas. The invariant culture keeps a
        // decimal comma out of the amounts, where it would read as a separator.
        payload["rewards"] = string.Join(",", tier.Rewards.Select(static r => string.Format(CultureInfo.InvariantCulture, "{0}:{1}", r.RewardType, r.Amount)));
        Log(TrackViewName, "reward_claimed", "main_menu", "impression", payload);
        // The claim is recorded before anything is animated, so the early returns below cost only
        // the flight and not the reward. The claimable index and the all-claimed check depend on
        // this having run.
        Journey.OnTierClaimed(tier.TierId);
        ViewRefs.ScrollerController?.RecalculateClaimableIndex();
        if (Journey.GetTierSystem().IsAllRewardsClaimed())
        {
            Log(TrackViewName, "all_rewards_claimed", "main_menu", "impression", Journey.BuildAnalyticsData());
        }
        var flights = ViewRefs.RewardAnimationController;
        if (tier.Rewards is not [var first, ..] || flights is null)
        {
            return;
        }
        // The first reward picks the animation. When it is not a coin reward the whole list flies
        // and the coin counter stays out; when it is, that reward's amount, cut to a whole number,
        // flies to the counter.
        if (first.RewardType != RewardType.Coin)
        {
            flights.PlayRewardsAnimation(tier.Rewards, position);
            return;
        }
        // Only the first of several overlapping flights slides the counter in; later ones find it
        // in place and just raise the count.
        if (_activeCurrencyAnims == 0)
        {
            SlideCounter(_currencyViewInPosX, Ease.OutBack);
        }
        _activeCurrencyAnims++;
        flights.PlayCurrencyAnimation(new RewardAnimationData((int)first.Amount, position, OnCompleteAnimationCallback: () =>
        {
            // The last flight to land slides the counter out: with two under way the first landing
            // leaves 1 and the second 0. Hide zeroes the count, so a landing that comes after it
            // would give -1 without the clamp.
            _activeCurrencyAnims = Math.Max(0, _activeCurrencyAnims - 1);
            if (_activeCurrencyAnims == 0)
            {
                SlideCounter(_currencyViewOutPosX, Ease.InBack);
            }
        }));
    }

    /// <summary>
    /// Moves the coin counter sideways to x in 0.4 s, from wherever it stands, so a slide can turn
    /// around midway. Without a counter nothing moves and no trace note is written.
    /// </summary>
    private void SlideCounter(float x, Ease ease)
    {
        if (ViewRefs.CurrencyView?.Transform is not RectTransform counter)
        {
            return;
        }
        // Exact float equality is enough here, because callers pass the stored in or out position
        // itself and not a computed value.
        if (x == _currencyViewInPosX)
        {
            ViewTrace.Note(this, CounterSlideInNote);
        }
        else
        {
            ViewTrace.Note(this, CounterSlideOutNote);
        }
        // The previous slide has to go first, or two tweens would write the same X in the same
        // frame.
        _currencySlideTween?.Kill();
        _currencySlideTween = Tween.To(() => counter.AnchoredPosition.X, v => counter.AnchoredPosition = counter.AnchoredPosition with { X = v }, x, 0.4f)
            .SetEase(ease).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(counter.SceneObject);
    }

    /// <summary>Draws what the bar showed; unless held back it then fills to the collected coins.</summary>
    private void SetCoinBar(bool defer)
    {
        // Draws the last settled figure before any fill starts, so a deferred bar shows the old
        // coins until OnTutorialInfoClosed fills it.
        SetCoinBarVisuals(_claimableCoinReward);
        if (!defer)
        {
            AnimateCoinBar(null);
        }
    }

    /// <summary>Fills the bar toward <paramref name="target"/> (or the collected coins); a lower target leaves it as it stands.</summary>
    public void AnimateCoinBar(float? target)
    {
        _coinBarTween?.Kill();
        _coinBarTween = null;
        // _claimableCoinReward moves on only when a fill completes, so a fill replaced midway
        // starts again from the last settled figure. With 100 shown and 150 collected the bar runs
        // from 100 to 150; a target of 80 returns below.
        var from = _claimableCoinReward;
        var to = target ?? Journey.GetTierSystem().GetCollectedCoins();
        if (from >= to)
        {
            return;
        }
        ViewRefs.CoinFlareTransform?.SceneObject.SetActive(true);
        _coinBarTween = Tween.Custom(from, to, Layout.CoinBarFillDuration, SetCoinBarVisuals).SetEase(Ease.InOutSine)
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject)
            .OnComplete(() =>
            {
                // The flare is lit only while the bar moves. Storing the end figure here makes the
                // next call with the same target return early.
                ViewRefs.CoinFlareTransform?.SceneObject.SetActive(false);
                _claimableCoinReward = to;
            });
    }

    /// <summary>"{0}&lt;size=27&gt; / &lt;/size&gt;{1}" with the shown coins (rounded half to even) over the total; the fill and its flare.</summary>
    private void SetCoinBarVisuals(float coins)
    {
        if (ViewRefs.CoinText is { } text)
        {
            // Midpoints go to the even number while the fill runs: 2.5 shows as 2 and 3.5 as 4.
            // The total is cut to a whole number by Coins instead.
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}<size=27> / </size>{1}", Math.Round(coins, MidpointRounding.ToEven), Coins(_totalCoinReward));
        }
        // A total of zero or less gives an empty bar instead of a division by zero, and coins
        // beyond the total stop at a full one.
        var fill = _totalCoinReward <= 0f ? 0f : Math.Clamp(coins / _totalCoinReward, 0f, 1f);
        if (ViewRefs.CoinFillBarImage is { } bar)
        {
            bar.FillAmount = fill;
            if (ViewRefs.CoinFlareTransform is { } flare && bar.Transform is RectTransform rect)
            {
                // Puts the flare on the fill's leading edge, counted from the bar's left end,
                // which holds for a centred pivot. With the bar at X 0, width 400 and fill 0.25
                // the flare goes to 0 - 200 + 100 = -100.
                var width = rect.Size.X;
                flare.AnchoredPosition = flare.AnchoredPosition with { X = rect.AnchoredPosition.X - width / 2f + fill * width };
            }
        }
    }

    /// <summary>The coin bar's text as drawn.</summary>
    public string CoinBarText => ViewRefs.CoinText?.Text ?? string.Empty;

    /// <summary>
    /// Only records the tap. No purchase is started here; the outcome arrives through
    /// PurchaseSucess or PurchaseFail.
    /// </summary>
    public void ActivateButtonClicked()
    {
        if (_isTutorialInProgress)
        {
            return;
        }
        Log(TrackViewName, "activate_clicked", TrackViewName, "iap", Journey.BuildAnalyticsData());
    }

    /// <summary>
    /// Outcome of a purchase made on this view's own card. It logs, then takes the path shared with
    /// the purchase popup, JourneyOfferPurchased.
    /// </summary>
    public void PurchaseSucess(GameReward[] rewards, Vector3 worldPosition)
    {
        Log(TrackViewName, "purchase_success", TrackViewName, "iap", Journey.BuildAnalyticsData());
        JourneyOfferPurchased();
    }

    /// <summary>
    /// Leaves the journey and the activate card as they were, so the player can try again after the
    /// failure popup.
    /// </summary>
    public void PurchaseFail()
    {
        Log(TrackViewName, "purchase_fail", TrackViewName, "iap", Journey.BuildAnalyticsData());
        Registry.UISystem.ShowView(new UIViewDataModel(Views.PurchaseFailedView, null));
    }

    /// <summary>The cycle is bought (here or in the purchase popup): every lock opens in turn and confetti falls.</summary>
    public void JourneyOfferPurchased()
    {
        // The journey is told first, ahead of the description, the track and the activate card, so
        // whatever reads IsPurchased while they redraw comes after the change.
        Journey.OnJourneyOfferPurchased();
        ViewRefs.DescriptionAdaptiveText?.SetText(LocalizedTextKeys.JO_Description2, Coins(_totalCoinReward));
        ViewRefs.ScrollerController?.OnPurchaseSuccess();
        SetActivateView(true);
        Tween.DelayedCall(0.05f, PlayConfetti, ignoreTimeScale: true).SetLink(SceneObject);
    }

    private void PlayConfetti()
    {
        if (ViewRefs.Confetti is not { } confetti)
        {
            return;
        }
        confetti.SceneObject.SetActive(true);
        // The index spreads the pieces without random numbers: even ones drift 40 to the right and
        // odd ones 40 to the left, and the depth and the duration vary with it as well.
        var i = 0;
        foreach (var child in confetti.Children.OfType<RectTransform>())
        {
            var from = child.AnchoredPosition with { Y = 120f };
            // The depth runs from -900 down to just above -1200, wrapping at 300: piece 1 ends at
            // -937, piece 8 at -1196 and piece 9 at -933, since 333 % 300 is 33.
            var to = new Vector2(child.AnchoredPosition.X + (i % 2 == 0 ? 40f : -40f), -900f - (i * 37f % 300f));
            child.AnchoredPosition = from;
            Tween.To(() => child.AnchoredPosition, v => child.AnchoredPosition = v, to, 1.6f + (i % 5) * 0.12f).SetEase(Ease.InQuad)
                .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(child.SceneObject);
            i++;
        }
        // The longest fall lasts 1.6 + 4 * 0.12 = 2.08 s, so 2.4 s lets the last piece land before
        // the confetti is switched off. Keep this above that figure when changing the durations.
        Tween.DelayedCall(2.4f, () => confetti.SceneObject.SetActive(false), ignoreTimeScale: true).SetLink(SceneObject);
    }

    private void SetActivateView(bool activated)
    {
        if (ViewRefs.ActivateButton is { } button)
        {
            // Tappable only before the purchase, with an offer to sell and outside the onboarding.
            // SetTutorialInteractionLock writes the same property, so the later of the two calls
            // wins.
            button.Interactable = !activated && _offer is not null && !_isTutorialInProgress;
        }
        if (activated)
        {
            ViewRefs.OfferTagController?.HideTag();
        }
        ViewRefs.ActivateNotch?.SetActive(!activated);
        ViewRefs.ActivateText?.SetKey(activated ? LocalizedTextKeys.BattlePassView_Activated : LocalizedTextKeys.BattlePassView_Activate);
        if (ViewRefs.IAPView?.PriceText is { } price)
        {
            price.SceneObject.SetActive(!activated);
        }
        Activate(activated ? "Activated" : "Idle");
    }

    public void OkayButtonClicked()
    {
        PlayButtonImpact();
        Log(PreStateViewName, "okay_clicked", PreStateViewName, "button", Journey.BuildJoinAnalyticsData());
        Registry.UISystem.HideView(ViewType);
    }

    /// <summary>The reminder opt-in: stored, then redrawn from the result (a refused permission shows it off again).</summary>
    public void NotificationToggled(bool on)
    {
        Journey.SetJONotificationsEnabled(on);
        RefreshToggle();
        var payload = Journey.BuildJoinAnalyticsData();
        // Reports the stored result and not the value tapped, so a refused opt-in is logged as
        // off.
        payload["jo_notification_enabled"] = Journey.IsJONotificationsEnabled;
        Log(PreStateViewName, "notification_clicked", PreStateViewName, "button", payload);
    }

    /// <summary>Whether the toggle shows on.</summary>
    public bool IsToggleOn => ViewRefs.PreStateNotificationToggle?.IsOn ?? false;

    private void RefreshToggle()
    {
        var on = Journey.IsJONotificationsEnabled;
        // Set without notifying: a plain set would raise OnValueChanged, which runs
        // NotificationToggled, which would store the value and call this method again.
        ViewRefs.PreStateNotificationToggle?.SetIsOnWithoutNotify(on);
        if (ViewRefs.ToggleHandle is { } handle)
        {
            handle.AnchoredPosition = handle.AnchoredPosition with { X = on ? 34f : -34f };
        }
        if (ViewRefs.ToggleOnImage is { } image)
        {
            image.Color = image.Color.WithAlpha(on ? 1f : 0f);
        }
    }

    /// <summary>
    /// The button is hidden on the join face, so ViewAnalyticsName only has to tell the pre-state
    /// from the track.
    /// </summary>
    public void CloseButtonClicked()
    {
        if (_isTutorialInProgress)
        {
            return;
        }
        PlayButtonImpact();
        Log(ViewAnalyticsName, "close_clicked", TrackViewName, "button", Journey.BuildAnalyticsData());
        Registry.UISystem.HideView(ViewType);
    }

    /// <summary>
    /// Opens the info page with no model, so closing it has no follow-up; the onboarding opens the
    /// same page from UseClicked with a callback.
    /// </summary>
    public void InfoButtonClicked()
    {
        if (_isTutorialInProgress)
        {
            return;
        }
        PlayButtonImpact();
        Log(ViewAnalyticsName, "info_clicked", TrackViewName, "button", Journey.BuildAnalyticsData());
        Registry.UISystem.ShowView(new UIViewDataModel(Views.JourneyOfferInfoView, null));
    }
}
