/*
 * Holds the widget references that JourneyOfferTierView draws with and also hands to its
 * JourneyOfferTierAnimator, so both work on the same objects. The references may be null, and the
 * view tests each one before use, so a card lacking a widget skips that step.
 */
using Engine;
using Engine.Animation;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UICommon;

namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>The widgets of one tier card.</summary>
public sealed class JourneyOfferTierUIElements
{
    /// <summary>Where the card's reward fly animations start.</summary>
    public RectTransform? RewardViewAnimStartPoint { get; set; }

    /// <summary>The lock's home parent.</summary>
    public Transform? LockOrignalTransform { get; set; }

    /// <summary>
    /// Can sit under another parent for a while. ResetVisuals compares its parent with
    /// LockOrignalTransform and, when they differ, puts it back at LockHomePosition.
    /// </summary>
    public RectTransform? LockRectTransform { get; set; }

    /// <summary>The lock's anchored position under its home parent.</summary>
    public System.Numerics.Vector2 LockHomePosition { get; set; }

    public RectTransform? RootRectTransform { get; set; }

    public RectTransform? ClaimedTickTransform { get; set; }

    public RectTransform? TextContainer { get; set; }

    public SceneObject? LockIcon { get; set; }

    public SceneObject? ClaimedContainer { get; set; }

    public KeyedGradient? BackgroundGradient { get; set; }

    public Image? TopShadowImage { get; set; }

    public Image? BottomShadowImage { get; set; }

    public Image? LineImage { get; set; }

    public Image? ClaimedTickImage { get; set; }

    public Image? LockBackgroundImage { get; set; }

    public Image? ClaimedTickShadow { get; set; }

    public Image? ClaimedOverlay { get; set; }

    /// <summary>The reward's icon and amount.</summary>
    public Image? RewardIcon { get; set; }

    public AdaptiveText? RewardAdaptiveText { get; set; }

    /// <summary>
    /// Carries the level requirement, the claim prompt or the claimed label, depending on the state
    /// drawn.
    /// </summary>
    public AdaptiveText? DescriptionAdaptiveText { get; set; }

    public CanvasGroup? DescriptionGroup { get; set; }

    public AdaptiveText? ClaimedAdaptiveLevelText { get; set; }

    public CanvasGroup? ClaimedLevelGroup { get; set; }

    /// <summary>Plays "Wobble" and "Unlock".</summary>
    public StateAnimator? LockAnimator { get; set; }

    public Button? ClaimButton { get; set; }

    /// <summary>
    /// Put into its dead state in place of the button animation while the visual state suppresses
    /// the call to action.
    /// </summary>
    public JourneyOfferTierButtonPressed? ButtonPressed { get; set; }
}
