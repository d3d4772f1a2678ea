/*
 * Carries the player from the join popup to the track and through the onboarding that may follow.
 * StartButtonClicked records the join and plays one tween sequence, which swaps the faces while
 * the join popup is invisible and ends by unlocking the view or starting the onboarding. The
 * onboarding then runs mask, info page, deferred fills, focus on the first tier and purchase
 * popup, each step begun by the end of the one before. _isTutorialInProgress marks it as running,
 * and steps that can arrive late check it, since Hide and ResetProgress clear it at any point.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.TutorialMask;
using QVKit.UIView;
using QVKit.UIHelpers;

namespace QVKit.LiveOps.JourneyOffer;

public sealed partial class JourneyOfferView
{
    /// <summary>Start: inside an open window the player joins and the join popup grows into the track; otherwise the view closes.</summary>
    public void StartButtonClicked()
    {
        // Stops a second tap from joining twice while the transition runs; ShowJoinPopup clears
        // the flag the next time the popup is shown.
        if (_isJoining)
        {
            return;
        }
        // The window can close while the popup is open, so it is checked again at the tap, before
        // anything is stored.
        if (!Journey.IsAvailable || !Journey.CanStartJourneyOffer())
        {
            Registry.UISystem.HideView(ViewType);
            return;
        }
        PlayButtonImpact();
        Log(JoinViewName, "join_clicked", "join_view", "button", Journey.BuildJoinAnalyticsData());
        _isJoining = true;
        // Asked before EventJoined and kept in a field, because the transition's callbacks need
        // the same answer later, once the join is recorded.
        _runOnboardingTutorial = Journey.CanShowTutorial();
        Journey.EventJoined();
        PlayTiersViewTransitionAnimation();
    }

    /// <summary>
    /// The join popup fades and shrinks; the popup squashes, then grows to the track layout while the track is revealed
    /// and the chrome fades and scales in; the countdown settles with two punches and the activate button with one.
    /// </summary>
    private void PlayTiersViewTransitionAnimation()
    {
        var c = Layout;
        // Locked for the whole transition, with or without an onboarding; the sequence's
        // completion unlocks it or passes the lock on to ShowTutorial.
        SetTutorialInteractionLock(true);
        // Raised already here, ahead of ShowTutorial, so card and button taps during the growth
        // are ignored when an onboarding is to follow.
        _isTutorialInProgress = _runOnboardingTutorial;
        var start = new Vector3(c.ChromeItemStartScale);
        // The chrome is made invisible and set to its start scale before the callback below
        // switches its objects on, or it would flash at full size for a moment.
        foreach (var group in new[] { ViewRefs.OfferTagCanvasGroup, ViewRefs.CloseButtonImage, ViewRefs.CoinProgressCanvasGroup, ViewRefs.InfoButtonImage,
                     ViewRefs.ActivateButtonCanvasGroup, ViewRefs.DescriptionCanvasGroup })
        {
            if (group is not null)
            {
                group.Alpha = 0f;
                group.Transform.LocalScale = start;
            }
        }
        SetRevealHeight(0f);
        _sequence?.Kill();
        var s = Tween.Sequence().SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true).SetLink(SceneObject);
        if (ViewRefs.JoinPopUpCanvasGroup is { } join)
        {
            s.Append(Tween.Custom(1f, 0f, c.JoinExitDuration, a => join.Alpha = a).SetEase(Ease.InQuad));
            s.Join(ScaleTo(join.Transform, 0.9f, c.JoinExitDuration, Ease.InQuad));
        }
        // Runs once the join popup has faded out, so the exchange of the two faces is not seen;
        // the reveal height of 0 still hides the track.
        s.AppendCallback(() =>
        {
            ViewRefs.JoinPopUp?.SetActive(false);
            ViewRefs.MainPopUp?.SetActive(true);
            ViewRefs.CloseButtonObject?.SetActive(true);
            ViewRefs.InfoButtonObject?.SetActive(true);
            ViewRefs.ActivateButtonObject?.SetActive(true);
            ViewRefs.OfferTagObject?.SetActive(true);
            Log(JoinViewName, "popup_closed", "join_view", "popup", Journey.BuildJoinAnalyticsData());
            ShowTiersView(defer: _runOnboardingTutorial);
            // ShowTiersView has just shown the track and, through SetActivateView, may have made
            // the button tappable and fired its "Idle" trigger. The lock and the "Dead" trigger
            // are therefore put back after it.
            if (ViewRefs.ActivateButton is { } activate)
            {
                activate.Interactable = false;
            }
            ViewRefs.ScrollerController?.ToggleScrolling(false);
            Activate("Dead");
        });
        if (ViewRefs.BasePopUpTransform is { } popup)
        {
            s.Append(ScaleTo(popup, c.AnticipationSquashScale, c.AnticipationDuration, Ease.InOutSine));
        }
        // Read after the squash is appended and before the growth is, so it marks the growth's
        // start. With a 0.2 s exit and a 0.1 s squash it is 0.3, and the chrome inserted below
        // counts from there.
        var growthAt = s.Duration;
        s.Append(Tween.Custom(0f, 1f, c.GrowthDuration, v =>
        {
            ApplyGrowth(v);
            // The out-back ease runs past 1 before it settles. The popup is meant to follow that
            // overshoot, while the mask is clamped: at v = 1.05 and a full height of 800 it stays
            // at 800 and not 840.
            SetRevealHeight(_tierRevealMaskFullHeight * Math.Clamp(v, 0f, 1f));
        }).SetEase(Ease.OutBack, c.GrowthOvershoot));
        // How long after the growth's start the close and info buttons fade in, so that they
        // overlap its end: growth 0.5 with lead 0.2 gives 0.3. A lead longer than the growth gives
        // 0, not a negative time.
        var d = MathF.Max(0f, c.GrowthDuration - c.ChromeOverlapLead);
        Chrome(s, growthAt, ViewRefs.CloseButtonImage, d, 0f, c.CloseTargetScale, c.ChromeOvershoot);
        Chrome(s, growthAt, ViewRefs.InfoButtonImage, d, 0f, c.CloseTargetScale, c.ChromeOvershoot);
        Chrome(s, growthAt, ViewRefs.OfferTagCanvasGroup, 0f, 0f, c.OfferTagTargetScale, c.ChromeOvershoot);
        Chrome(s, growthAt, ViewRefs.ActivateButtonCanvasGroup, c.ChromeStaggerInterval, 0f, c.ActivateTargetScale, c.ActivateChromeOvershoot);
        Chrome(s, growthAt, ViewRefs.CoinProgressCanvasGroup, c.ChromeStaggerInterval, 0f, 1f, c.ActivateChromeOvershoot);
        Chrome(s, growthAt, ViewRefs.DescriptionCanvasGroup, 0f, 0f, c.DescriptionTargetScale, c.ChromeOvershoot);
        // One punch falls at the growth's start and one near its end, a stagger step after the
        // close and info fades begin.
        if (ViewRefs.TimerTransform is { } timer)
        {
            var punch = new Vector3(c.TimerSettlePunchStrength);
            s.Insert(growthAt, timer.TweenPunchScale(punch, c.ThudDuration, 4, 0.5f));
            s.Insert(growthAt + d + c.ChromeStaggerInterval, timer.TweenPunchScale(punch, c.ThudDuration, 4, 0.5f));
        }
        if (ViewRefs.ActivateButtonObject?.Transform is { } activateRect)
        {
            s.Append(activateRect.TweenPunchScale(new Vector3(0.08f), c.ActivateAccentDuration, 6, 0.6f));
        }
        // The "Idle" trigger takes the button out of "Dead". Hide clears _runOnboardingTutorial
        // before it completes this sequence, so closing midway can't start the onboarding from
        // here.
        s.OnComplete(() =>
        {
            Activate("Idle");
            if (_runOnboardingTutorial)
            {
                ShowTutorial();
            }
            else
            {
                SetTutorialInteractionLock(false);
            }
        });
        _sequence = s;
    }

    /// <summary>One chrome item: its fade after <paramref name="fadeDelay"/> and its out-back scale, both from the growth's start.</summary>
    private static void Chrome(Sequence s, float at, CanvasGroup? group, float fadeDelay, float scaleDelay, float scale, float overshoot)
    {
        if (group is null)
        {
            return;
        }
        const float duration = 0.22f;
        s.Insert(at + fadeDelay, Tween.Custom(0f, 1f, duration, a => group.Alpha = a));
        // The second SetEase replaces the one from ScaleTo in order to pass the overshoot. The
        // scale starts from whatever the group has, which the transition set to the start scale.
        s.Insert(at + scaleDelay, ScaleTo(group.Transform, scale, duration, Ease.OutBack).SetEase(Ease.OutBack, overshoot));
    }

    /// <summary>
    /// Uniform scale on all three axes, starting from the transform's own scale, so callers set the
    /// start beforehand.
    /// </summary>
    private static Tweener ScaleTo(Transform t, float scale, float duration, Ease ease) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, new Vector3(scale), duration).SetEase(ease);

    /// <summary>While locked, close and info take no taps, activate neither, and the track does not drag.</summary>
    private void SetTutorialInteractionLock(bool locked)
    {
        if (ViewRefs.CloseButton is { } close)
        {
            close.Interactable = !locked;
        }
        if (ViewRefs.InfoButton is { } info)
        {
            info.Interactable = !locked;
        }
        if (ViewRefs.ActivateButton is { } activate)
        {
            // Unlocking does not by itself make the button tappable: a bought cycle or a missing
            // offer keeps it off.
            activate.Interactable = !locked && !Journey.IsPurchased && _offer is not null;
        }
        ViewRefs.ScrollerController?.ToggleScrolling(!locked);
    }

    private void ShowTutorial()
    {
        _isTutorialInProgress = true;
        SetTutorialInteractionLock(true);
        Log(TrackViewName, "onboarding_start", TrackViewName, "tutorial", Journey.BuildJoinAnalyticsData());
        // Kept as a fallback for TutorialPosition, for when the target or the mask's canvas can't
        // be reached.
        _activeTutorialPosition = ViewRefs.TutorialTarget?.AnchoredPosition ?? Vector2.Zero;
        ShowTutorialMask();
    }

    /// <summary>The flag is stored as the mask is requested, so a game closed during the onboarding never repeats it.</summary>
    private void ShowTutorialMask()
    {
        var request = new TutorialMaskViewData { MaskHandler = this, AnimationType = TutorialAnimationType.Arrow, ArrowOffset = new Vector3(300f, 0f, 0f) };
        Journey.TutorialShown();
        // The half second lets the finished transition rest before the mask covers it. The call is
        // linked to the view's scene object, so it does not outlive it.
        Tween.DelayedCall(0.5f, () => Registry.UISystem.ShowView(new UIViewDataModel(Views.TutorialMaskView, request)), ignoreTimeScale: true)
            .SetLink(SceneObject);
    }

    /// <summary>The info button's centre in the tutorial mask's canvas.</summary>
    public Vector2 TutorialPosition
    {
        get
        {
            if (ViewRefs.TutorialTarget is not { } target)
            {
                return _activeTutorialPosition;
            }
            // The target and the mask lie under different parents, so the anchored position can't
            // be used directly; RectIn expresses the target's rectangle in the mask container's
            // space.
            var canvas = ((TutorialMaskView)Registry.UISystem.GetView(Views.TutorialMaskView)).Mask.Container?.Transform;
            return canvas is null ? _activeTutorialPosition : target.RectIn(canvas).Center;
        }
    }

    /// <summary>The mask's button: during the onboarding it opens the info page, whose closing plays the held-back fills.</summary>
    public void UseClicked()
    {
        if (!_isTutorialInProgress)
        {
            InfoButtonClicked();
            return;
        }
        PlayButtonImpact();
        // The callback travels as the page's model and brings the onboarding back to
        // OnTutorialInfoClosed.
        Action onClose = OnTutorialInfoClosed;
        Registry.UISystem.ShowView(new UIViewDataModel(Views.JourneyOfferInfoView, onClose));
    }

    public void OnTutorialInfoClosed()
    {
        // Plays what ShowTiersView held back with defer. The coin bar and the track fill side by
        // side, and the focus on the first tier waits for the track alone.
        AnimateCoinBar(null);
        if (ViewRefs.ScrollerController is { } track)
        {
            track.PlayDeferredProgressAnimations(ShowTierClaimTutorial);
        }
        else
        {
            ShowTierClaimTutorial();
        }
    }

    private void ShowTierClaimTutorial()
    {
        // This can be called back after an animation, by which time Hide or ResetProgress may have
        // ended the onboarding.
        if (!_isTutorialInProgress)
        {
            return;
        }
        var cell = ViewRefs.ScrollerController?.GetCellViewAtDataIndex(0);
        if (ViewRefs.JourneyOfferFTUE is { } ftue)
        {
            ftue.ShowTierFocus(cell, OnTierTutorialContinue);
        }
        else
        {
            // Without the focus overlay the step is skipped, so the onboarding still reaches its
            // end and releases the lock.
            OnTierTutorialContinue();
        }
    }

    /// <summary>
    /// Last step of the onboarding, reached from the focus overlay or from a tap on the claimable
    /// card. CompleteTutorial clears the flag, so whichever comes second returns at once and the
    /// popup opens once. The tier is not claimed here; only the purchase popup opens.
    /// </summary>
    public void OnTierTutorialContinue()
    {
        if (!_isTutorialInProgress)
        {
            return;
        }
        PlayButtonImpact();
        ViewRefs.Floater?.Hide();
        Journey.SetAnalyticsTrigger("onboarding");
        Registry.UISystem.ShowView(new UIViewDataModel(Views.JourneyOfferPurchaseView, this));
        CompleteTutorial();
    }

    private void CompleteTutorial()
    {
        ViewRefs.JourneyOfferFTUE?.Hide();
        // Cleared before the unlock, so nothing becomes tappable while its handler would still
        // ignore the tap.
        _isTutorialInProgress = false;
        SetTutorialInteractionLock(false);
        Log(TrackViewName, "onboarding_complete", TrackViewName, "tutorial", Journey.BuildJoinAnalyticsData());
    }

    /// <summary>
    /// Fires a trigger on the activate button's animator. The trace note is written even when there
    /// is no animator.
    /// </summary>
    private void Activate(string trigger)
    {
        ViewTrace.Note(this, ActivateTriggerNote, trigger);
        ViewRefs.ActivateButtonAnimator?.SetTrigger(trigger);
    }
}
