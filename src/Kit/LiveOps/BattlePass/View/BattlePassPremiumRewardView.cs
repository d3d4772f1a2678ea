/*
 * Adds the purchase condition to the reward card: a claim button needs both a reached tier and a
 * bought pass. Taps, drawing and the button's entrance are overridden to check the purchase
 * through the row handler, then lean on the base class for claiming and popping in. UnlockReward
 * runs the sequence after a purchase, from opening the lock to showing the claim button. The card
 * must be initialised first, since without a handler taps are ignored and the pass counts as not
 * bought.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using QVKit.UIHelpers;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>
/// A premium-track card: locked until the pass is bought. A reached card taps into the purchase popup; an unreached
/// one wobbles its lock. After a purchase the lock opens and the card pulses.
/// </summary>
public sealed class BattlePassPremiumRewardView : BattlePassRewardView
{
    public const string WobbleTrigger = "Wobble";
    public const string UnlockTrigger = "Unlock";

    /// <summary>
    /// Kept so that a second unlock can stop the running pulse before both write the card's scale.
    /// </summary>
    private Sequence? _unlockPulse;

    public Image? CardGlow { get; set; }

    public SceneObject? LockObject { get; set; }

    public StateAnimator? LockAnimator { get; set; }

    public BattlePassViewConfigs ViewConfigs { get; set; } = new();

    /// <summary>The <see cref="ViewTrace"/> note of each trigger the lock took: the trigger.</summary>
    public const string LockTriggerNote = "LockTrigger";

    protected override RewardAccessType AccessType => RewardAccessType.Premium;

    public override void ApplySeasonalTheme(BattlePassSeasonalThemeConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        // Tinted before the base call because CanApplySeasonalTheme is checked there and governs
        // the shared images, not this glow.
        SetColor(CardGlow, configs.CardBgGlowColor);
        base.ApplySeasonalTheme(configs);
    }

    public override void OnClaimButtonClick(bool canShowFloater)
    {
        if (RewardHandler is not { } handler)
        {
            return;
        }
        var reached = handler.IsReached();
        if (reached && !handler.IsPassPurchased())
        {
            handler.ShowBattlePassOffer();
            // False suppresses the floater for a refused claim, as the purchase popup already
            // answers the tap.
            base.OnClaimButtonClick(false);
            return;
        }
        if (!reached)
        {
            Trigger(WobbleTrigger);
        }
        base.OnClaimButtonClick(true);
    }

    public override void UpdateView(bool isReached, bool forceHideClaim)
    {
        var bought = RewardHandler?.IsPassPurchased() == true;
        LockObject?.SetActive(!bought);
        ShowReward();
        // Four conditions must hold together; a reached but unbought card stays without a button
        // and keeps its lock.
        ClaimButton?.SetActive(isReached && bought && !IsRewardClaimed && !forceHideClaim);
        ShowTick(IsRewardClaimed);
    }

    public override void AnimateInButton(bool isRewardClaimed, float delay)
    {
        if (RewardHandler?.IsPassPurchased() == true)
        {
            base.AnimateInButton(isRewardClaimed, delay);
            return;
        }
        // Without the pass there is nothing to pop in, so the card is redrawn as reached.
        // UpdateView still hides the claim button because the purchase check fails.
        SetClaimed(isRewardClaimed);
        UpdateView(true, false);
    }

    public override void SetCardButtonInteractable(bool state)
    {
        base.SetCardButtonInteractable(state);
        if (!state)
        {
            // Disabling the card brings the lock back, which UnlockReward relies on to have it
            // visible while it opens. Enabling does not hide it; that is left to the caller.
            LockObject?.SetActive(true);
        }
    }

    /// <summary>After a purchase: the lock opens after the delay, the card pulses and becomes claimable.</summary>
    public void UnlockReward(bool isRewardClaimed, float delay)
    {
        // Must be recorded before the sequence ends, because PopInClaim reads the flag and shows
        // no button for a claimed reward.
        SetClaimed(isRewardClaimed);
        ClaimButton?.SetActive(false);
        SetCardButtonInteractable(false);
        var rect = Transform;
        // A trigger replaces the playing state at once, so a pending wobble needs no reset.
        Tween.DelayedCall(delay, () => Trigger(UnlockTrigger)).SetLink(SceneObject);
        // With a delay of 0.5 and a gap of 0.3, the lock trigger fires at 0.5 s and the card
        // starts to pulse at 0.8 s.
        Tween.DelayedCall(delay + ViewConfigs.DelayBetweenUnlockAndBoop, () =>
        {
            _unlockPulse?.Kill();
            var half = ViewConfigs.UnlockBoopDuration / 2f;
            _unlockPulse = Tween.Sequence()
                .Append(Tween.Custom(Vector3.One, new Vector3(ViewConfigs.UnlockBoopScale), half, s => rect.LocalScale = s).SetEase(Ease.OutCubic))
                .Append(Tween.Custom(new Vector3(ViewConfigs.UnlockBoopScale), Vector3.One, half, s => rect.LocalScale = s).SetEase(Ease.OutBack, 1.3f))
                .OnComplete(() =>
                {
                    // Taps stay blocked until the pulse has ended, so the card cannot be claimed
                    // while its lock is still opening.
                    SetCardButtonInteractable(true);
                    LockObject?.SetActive(false);
                    if (RewardHandler?.IsReached() == true)
                    {
                        PopInClaim(0.35f);
                    }
                })
                .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
                .SetLink(SceneObject);
            // Hides the lock two seconds after the pulse begins, whether or not the pulse reached
            // its own completion step.
            Tween.DelayedCall(2f, () => LockObject?.SetActive(false)).SetLink(SceneObject);
        }).SetLink(SceneObject);
    }

    private void Trigger(string trigger)
    {
        ViewTrace.Note(this, LockTriggerNote, trigger);
        LockAnimator?.SetTrigger(trigger);
    }
}
