/*
 * Plays the gain of a won level on a live-event button in two stages. Show first puts the bar back
 * to its fill before the gain and closes the button; PlayButtonCollectionAnimation then fires the
 * pop with the "+N" text, and after CollectionDelay AnimateOpenState opens the button and runs the
 * bar up. The stages share the bar's FillAmount, so Show has to come first.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.UIHelpers;

namespace QVKit.LiveOps.Buttons;

/// <summary>A live-event button that, after a won level, shows the points just earned flying in and fills its bar.</summary>
public abstract class BaseLiveOpsAnimationButton : BaseLiveOpsButton
{
    public const string CollectionTrigger = "Collecting";

    /// <summary>Real seconds from the trigger to the bar's fill.</summary>
    public const float CollectionDelay = 1.5f;

    public Label? KeysText { get; set; }

    public StateAnimator? Animator { get; set; }

    public bool CanPlayAnimation => Event.CanPlayMainMenuPointsAnimation();

    /// <summary>The <see cref="ViewTrace"/> note of each collection animation run.</summary>
    public const string CollectionNote = "Collection";

    public override void Show(LoadHomeContextType context)
    {
        base.Show(context);
        if (context == LoadHomeContextType.LevelComplete && Event.ProgressEarned > 0)
        {
            var unlocked = IsUnlocked;
            SetButtonState(unlocked);
            if (unlocked)
            {
                // Must follow base.Show, which has just set the bar to the current fill; this puts
                // back the older one.
                SetUpForAnimation();
            }
        }
    }

    public virtual void PlayButtonCollectionAnimation(LoadHomeContextType context)
    {
        if (context == LoadHomeContextType.LevelComplete)
        {
            SetupCollectionAnimation(Event.ProgressEarned);
            return;
        }
        // Any other context has no gain to show, so the bar and the open state jump straight to
        // their current values.
        if (FillBar is { } fill)
        {
            fill.FillAmount = GetProgress(true);
        }
        SetOpenState(NotificationCount() > 0);
    }

    public virtual void SetupCollectionAnimation(int progress)
    {
        ViewTrace.Note(this, CollectionNote);
        Animator?.SetTrigger(CollectionTrigger);
        if (KeysText is { } keys)
        {
            keys.Text = "+" + progress.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // GetProgress runs when the delay ends, so the bar aims at the progress of that moment.
        // The link ties the call to this object's lifetime.
        Tween.DelayedCall(CollectionDelay, () => AnimateOpenState(GetProgress(true)), ignoreTimeScale: true).SetLink(SceneObject);
    }

    /// <summary>The bar at its fill before the gain, closed, waiting for the collection.</summary>
    public virtual void SetUpForAnimation()
    {
        if (FillBar is { } fill)
        {
            fill.FillAmount = GetProgress(false);
        }
        SetOpenState(false);
    }

    public virtual void AnimateOpenState(float target)
    {
        // The open state comes first because PlaySequentialIntro only pulses an open button that
        // is already active.
        SetOpenState(NotificationCount() > 0);
        PlaySequentialIntro();
        if (OpenBtn is { } open)
        {
            var rect = open.Transform;
            rect.LocalScale = new Vector3(0.5f);
            Tween.Custom(new Vector3(0.5f), Vector3.One, 0.3f, s => rect.LocalScale = s).SetEase(Ease.OutBack).SetLink(SceneObject);
        }
        SetTime(Event.RemainingTime);
        if (FillBar is { } fill)
        {
            // Starts from whatever the bar shows now, normally the fill set by SetUpForAnimation.
            Tween.Custom(fill.FillAmount, target, 0.4f, v => fill.FillAmount = v).SetEase(Ease.Linear).SetLink(SceneObject);
        }
    }
}
