/*
 * Draws one recyclable tier card and starts its animations. Show stores the data, builds the
 * animator on the first call, resets the card to a still picture and then starts whichever
 * animations apply. ResetVisuals chooses the state to draw and UpdateVisuals applies it.
 * ShownState can lag behind the data while a fill is pending, or run ahead of it after a claim
 * tap. The visual state passed to Show supplies the purchase flag, the suppression flag and the
 * start time used for pulses. Taps go to OnButtonClicked, which animates locally and then reports
 * to the handler.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.UIView;
using QVKit.UICommon.Icons;

namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>
/// One card of the journey's track: the tier's first reward, its level requirement, a progress bar, the lock while the
/// cycle is not bought and a claim button. It fills its bar from what was seen to what is, turns claimable, takes the
/// claimed stamp, opens its lock after the purchase and pulses in the claimable wave. Recycled by the list.
/// </summary>
public sealed class JourneyOfferTierView : ListCell
{
    /// <summary>
    /// Null until the first Show. Hide and a finished fill replace it with a copy whose
    /// PreviousProgress equals CurrentProgress, so the same gain is not played twice.
    /// </summary>
    private JourneyOfferTierViewData? _tierViewData;
    private IJourneyOfferHandler? _handler;
    private JourneyOfferTierAnimator? _animator;
    private JourneyOfferVisualState? _tierVisualState;
    private bool _initialized;

    public JourneyOfferTierUIElements UI { get; } = new();

    public JourneyOfferTierEffects Effects { get; } = new();

    public JourneyOfferTierProgressBar ProgressBar { get; } = new();

    public JourneyOfferTierViewConfig ViewConfig { get; set; } = new();

    /// <summary>
    /// Set this before the first Show, because the animator and the bar's fill duration take their
    /// values from it only then.
    /// </summary>
    public JourneyOfferTierViewAnimationConfig AnimConfig { get; set; } = new();

    public JourneyOfferTierViewData? TierViewData => _tierViewData;

    public JourneyOfferTierAnimator? Animator => _animator;

    /// <summary>The state the card draws now.</summary>
    public JourneyOfferTierState ShownState { get; private set; }

    public float UnlockPunchDuration => AnimConfig.UnlockPunchDuration;

    /// <summary>The bar still has to move: previous below current.</summary>
    public bool NeedsProgressAnimation => _tierViewData is { } d && d.PreviousProgress < d.CurrentProgress;

    public RectTransform? TutorialTarget => UI.RootRectTransform;

    /// <summary>
    /// Falls back to the whole card when the lock's home is missing or is not a RectTransform.
    /// </summary>
    public RectTransform? TutorialFocusTransform => UI.LockOrignalTransform as RectTransform ?? UI.RootRectTransform;

    public Transform? TutorialParticleTransform => Effects.ClaimParticleEffect?.Transform;

    /// <summary>Feeds the card and draws it; plays its fill when asked and the purchase intro when the shared state asks.</summary>
    public void Show(JourneyOfferTierViewData viewData, IJourneyOfferHandler handler, JourneyOfferTierAnimationData animationData,
        JourneyOfferVisualState visualState, bool playProgress)
    {
        _tierViewData = viewData;
        // Runs once per card object, not once per tier. Clearing the listeners before adding one
        // keeps a tap from calling OnButtonClicked twice.
        if (!_initialized)
        {
            _initialized = true;
            _handler = handler;
            _tierVisualState = visualState;
            ProgressBar.ProgressBarFillDuration = AnimConfig.ProgressBarFillDuration;
            UI.ClaimButton?.OnClick.RemoveAllListeners();
            UI.ClaimButton?.OnClick.AddListener(OnButtonClicked);
            _animator = new JourneyOfferTierAnimator(UI, Effects, ProgressBar, ViewConfig, AnimConfig);
        }
        // A recycled card can be given another handler and visual state, so both are stored on
        // each call.
        _handler = handler;
        _tierVisualState = visualState;
        // Must come before ResetVisuals, which ends by starting a button animation on this
        // animator.
        _animator!.SetAnimationData(animationData);
        ResetVisuals();
        // ResetVisuals has just drawn the bar at PreviousProgress, so the fill starts from there.
        if (playProgress && viewData.CurrentProgress > viewData.PreviousProgress)
        {
            PlayProgressChangeSequence(null);
        }
        if (visualState.PlayPurchaseUnlockIntro && viewData.TierData.TierState != JourneyOfferTierState.Claimed)
        {
            _animator.PlayPurchaseAnimation(visualState.AnimationStartTime);
        }
    }

    /// <summary>Stops the card; what it showed counts as seen.</summary>
    public void Hide()
    {
        _animator?.StopAll();
        if (_tierViewData is { } data)
        {
            // Progress of 0.4 to 0.7 becomes 0.7 to 0.7, so NeedsProgressAnimation turns false and
            // the next redraw starts at 0.7.
            _tierViewData = data with { PreviousProgress = data.CurrentProgress };
        }
    }

    public override void RefreshCellView()
    {
        base.RefreshCellView();
        // Redraws from the stored data, and does nothing if Show has not run yet.
        ResetVisuals();
    }

    /// <summary>
    /// Fills the bar from the drawn value to CurrentProgress, then moves the card to its real state
    /// and starts the matching button animation.
    /// </summary>
    public void PlayProgressChangeSequence(Action? onComplete)
    {
        if (_tierViewData is not { } data || _animator is null || _tierVisualState is not { } state)
        {
            // With nothing to animate, the callback still runs, so a caller waiting on it can go
            // on.
            onComplete?.Invoke();
            return;
        }
        // True only when this fill completes the tier: 0.6 to 1 on a claimable tier counts, while
        // 0.6 to 0.8 or 1 to 1 does not.
        var transitioning = data.PreviousProgress < 1f && data.CurrentProgress >= 1f && data.TierData.TierState == JourneyOfferTierState.Claimable;
        _animator.PlayProgressAnimation(data.CurrentProgress, transitioning, () =>
        {
            if (_tierViewData is { } now)
            {
                _tierViewData = now with { PreviousProgress = now.CurrentProgress };
            }
            // Until this point a card that crosses 1 has been reported as InProgress by
            // ResetVisuals.
            ShownState = data.TierData.TierState;
            _animator.PlayButtonAnimation(data.TierData.TierState, state.AnimationStartTime);
            onComplete?.Invoke();
        });
        _animator.SyncProgressTimeline(state.AnimationStartTime, _animator.ShowClaimTextNow);
    }

    public void PlayProgressChangeSequence(JourneyOfferTierAnimationData animationData, Action? onComplete)
    {
        // With no animator yet this is skipped, and the other overload then calls onComplete at
        // once.
        _animator?.SetAnimationData(animationData);
        PlayProgressChangeSequence(onComplete);
    }

    public void UpdateButtonAnimation(int claimableIndex)
    {
        // The index is stored even when the pulse is suppressed below, and before the button
        // animation is started again.
        _animator?.SetClaimableIndex(claimableIndex);
        if (_tierViewData is { } data && _tierVisualState is { } state)
        {
            if (state.SuppressCTA)
            {
                UI.ButtonPressed?.PlayDead();
                return;
            }
            _animator?.PlayButtonAnimation(data.TierData.TierState, state.AnimationStartTime);
        }
    }

    /// <summary>
    /// Stores the index without restarting the button animation, unlike UpdateButtonAnimation.
    /// </summary>
    public void SetClaimableIndexOnly(int claimableIndex) => _animator?.SetClaimableIndex(claimableIndex);

    /// <summary>
    /// Returns the card to a still picture whatever its last animation or tier left behind. It
    /// needs both data and an animator, and returns early without them.
    /// </summary>
    private void ResetVisuals()
    {
        if (_tierViewData is not { } data || _animator is null)
        {
            return;
        }
        // Running animations stop first, otherwise they could overwrite the values restored below.
        _animator.StopAll();
        if (UI.RootRectTransform is { } card)
        {
            card.LocalScale = Vector3.One;
        }
        if (UI.ClaimedTickTransform is { } tick)
        {
            tick.LocalScale = Vector3.One;
            tick.LocalRotation = Quaternion.Identity;
        }
        SetAlpha(UI.ClaimedTickImage, 1f);
        SetAlpha(UI.ClaimedTickShadow, 1f);
        if (UI.ClaimedLevelGroup is { } levelGroup)
        {
            levelGroup.Alpha = 1f;
        }
        if (UI.ClaimedAdaptiveLevelText?.Transform is { } levelText)
        {
            levelText.LocalScale = Vector3.One;
        }
        if (UI.DescriptionAdaptiveText?.Transform is { } description)
        {
            description.LocalScale = Vector3.One;
        }
        if (UI.DescriptionGroup is { } descriptionGroup)
        {
            descriptionGroup.Alpha = 1f;
        }
        if (Effects.FlashEffect is { } flash)
        {
            // Zero scale keeps the flash out of sight until an animation enlarges it.
            flash.LocalScale = Vector3.Zero;
        }
        // Clears the remembered button state and makes the button interactable. UpdateVisuals sets
        // both again, so this has to come first.
        UI.ButtonPressed?.Reset();
        ProgressBar.Reset(data.PreviousProgress);
        // An animation may have left the lock under another parent. It takes its home parent
        // first, because the anchored position is relative to the parent.
        if (UI.LockRectTransform is { } lockRect && UI.LockOrignalTransform is { } home && !ReferenceEquals(lockRect.Parent, home))
        {
            lockRect.SetParent(home, worldPositionStays: false);
            lockRect.AnchoredPosition = UI.LockHomePosition;
        }
        if (UI.LockRectTransform is { } lockAt)
        {
            lockAt.LocalScale = Vector3.One;
            lockAt.LocalRotation = Quaternion.Identity;
        }
        // A tier whose gain has not been played is still drawn as InProgress, which keeps the bar
        // visible for the fill. With 0.6 to 1 the card shows InProgress at 0.6; with 1 to 1 it
        // shows the data's own state.
        var crossing = data.PreviousProgress < 1f && data.CurrentProgress >= 1f;
        var shown = crossing ? JourneyOfferTierState.InProgress : data.TierData.TierState;
        var purchased = _tierVisualState?.IsPurchased ?? false;
        UI.LockIcon?.SetActive(!purchased);
        ProgressBar.SetActive(shown == JourneyOfferTierState.InProgress);
        UpdateVisuals(shown);
    }

    /// <summary>
    /// Draws the state it is given, which may differ from the tier's own while a fill is pending.
    /// The caller must have checked that the data and the animator exist.
    /// </summary>
    private void UpdateVisuals(JourneyOfferTierState state)
    {
        ShownState = state;
        var data = _tierViewData!;
        var visuals = ViewConfig.GetStateVisuals(state);
        var layout = ViewConfig.GetTextLayout(state);
        Effects.GlowCircleEffect?.SetActive(state != JourneyOfferTierState.Claimed);
        Effects.GlowEffect?.SetActive(state is JourneyOfferTierState.Claimable or JourneyOfferTierState.Claimed);
        Effects.ClaimParticleEffect?.SetActive(false);
        Effects.TickParticle?.SetActive(false);
        if (UI.BackgroundGradient is { } gradient)
        {
            gradient.Gradient = visuals.BackgroundGradient.Copy();
        }
        SetColor(UI.TopShadowImage, visuals.TopShadowColor);
        SetColor(UI.BottomShadowImage, visuals.BottomShadowColor);
        SetColor(UI.LineImage, visuals.LineColor);
        SetColor(UI.LockBackgroundImage, visuals.LineColor);
        if (UI.DescriptionAdaptiveText is { } description)
        {
            if (description.Label is { } label)
            {
                label.Color = visuals.TextColor;
                label.Alignment = state == JourneyOfferTierState.Claimable ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
            }
            var key = state switch
            {
                JourneyOfferTierState.Claimed => LocalizedTextKeys.Common_Claimed,
                JourneyOfferTierState.Claimable => LocalizedTextKeys.Common_Claim,
                _ => LocalizedTextKeys.JO_TierText,
            };
            description.SetText(key, data.TierData.RequiredLevels);
            description.ApplyFont(visuals.TextFontStroke);
        }
        if (UI.ClaimButton is { } button)
        {
            // Set before the ButtonPressed calls at the end, since those may change
            // interactability again.
            button.Interactable = state != JourneyOfferTierState.Claimed;
        }
        if (UI.TextContainer is { } box)
        {
            box.AnchoredPosition = layout.Position;
            box.SizeDelta = layout.Size;
            box.LocalScale = Vector3.One;
        }
        var claimed = state == JourneyOfferTierState.Claimed;
        UI.ClaimedContainer?.SetActive(claimed);
        UI.ClaimedOverlay?.SceneObject.SetActive(claimed);
        if (UI.ClaimedOverlay is { } overlay)
        {
            overlay.Color = overlay.Color.WithAlpha(claimed ? AnimConfig.ClaimedOverlayOpacity : 0f);
        }
        UI.ClaimedTickTransform?.SceneObject.SetActive(claimed);
        UI.LockIcon?.SetActive(!(_tierVisualState?.IsPurchased ?? false));
        UI.ClaimedAdaptiveLevelText?.SetText(LocalizedTextKeys.JO_TierText, data.TierData.RequiredLevels);
        UI.RewardAdaptiveText?.ApplyFont(visuals.FontStroke);
        ShowReward(data.TierData);
        // Suppression wins over the state's own animation. Otherwise the start time from the
        // visual state is passed on, or 0 without one.
        if (_tierVisualState?.SuppressCTA ?? false)
        {
            UI.ButtonPressed?.PlayDead();
        }
        else
        {
            _animator!.PlayButtonAnimation(state, _tierVisualState?.AnimationStartTime ?? 0f);
        }
    }

    /// <summary>Only the first reward is drawn.</summary>
    private void ShowReward(JourneyOfferTierData tier)
    {
        // A null or empty list lands here. Icon and amount are cleared because a recycled card
        // would otherwise keep the previous tier's reward.
        if (tier.Rewards is not [var first, ..])
        {
            UI.RewardIcon?.SceneObject.SetActive(false);
            UI.RewardAdaptiveText?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = string.Empty });
            return;
        }
        if (UI.RewardIcon is { } icon && Configs.IsInstalled)
        {
            icon.SceneObject.SetActive(true);
            // The sprite is looked up by item id, or by amount when the id is 0: id 0 with amount
            // 500 asks for sprite 500.
            icon.Sprite = Sprite.FromIcon(Configs.SystemConfigs.RewardSystem.GetRewardData(first.RewardType)
                .GetRewardSprite(first.ItemId != 0 ? first.ItemId : (int)first.Amount, RewardContext.JourneyOffer));
        }
        // Cosmetic rewards show no amount; 30 of Lives reads "30m" and 5 of another type reads
        // "x5".
        var amount = first.RewardType switch
        {
            RewardType.Avatar or RewardType.Frame or RewardType.Badge => string.Empty,
            RewardType.Lives => $"{(int)first.Amount}m",
            _ => $"x{(int)first.Amount}",
        };
        UI.RewardAdaptiveText?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = amount });
    }

    /// <summary>A tap: before the purchase the lock wobbles; a claimable bought tier stamps itself; the main view decides the rest.</summary>
    public void OnButtonClicked()
    {
        if (_tierViewData is not { } data || _animator is null)
        {
            return;
        }
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.UISystem.HideView(Views.GameFloaterView);
        }
        var purchased = _tierVisualState?.IsPurchased ?? false;
        if (!purchased)
        {
            _animator.Wobble();
        }
        else if (data.TierData.TierState == JourneyOfferTierState.Claimable && _tierVisualState is { } state)
        {
            // Begin runs before the animation and End is its callback, so the visual state can
            // tell that a claim is playing. ShownState changes at once, without waiting for new
            // data.
            state.BeginClaimAnimation();
            ShownState = JourneyOfferTierState.Claimed;
            _animator.PlayClaimedAnimation(state.EndClaimAnimation);
        }
        var source = UI.RootRectTransform ?? RectTransform;
        var from = UI.RewardViewAnimStartPoint?.Position ?? source.Position;
        // Reached on locked and in-progress cards too, so the handler has to look at the tier's
        // state itself. Without a start point, rewards fly from the card's position.
        _handler?.OnTierInteraction(data, source, from);
    }

    private static void SetColor(Image? image, Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }

    /// <summary>
    /// Changes the alpha only and keeps the tint that SetColor or the scene gave the image.
    /// </summary>
    private static void SetAlpha(Image? image, float alpha)
    {
        if (image is not null)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
    }
}
