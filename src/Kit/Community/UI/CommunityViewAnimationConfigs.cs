/*
 * Gathers the tunable numbers in one object that travels on the view's refs: the follow animation
 * controller receives it whole, and CommunityView reads the currency slide values itself. The
 * defaults apply unless the template sets its own.
 */
using Engine.Tweening;

namespace QVKit.Community.UI;

/// <summary>The timings and shapes of the follow animation and the coin counter's slide.</summary>
public sealed class CommunityViewAnimationConfigs
{
    public float BackgroundFadeDuration { get; set; } = 0.15f;
    public Ease BackgroundFadeEase { get; set; } = Ease.OutQuad;
    public float MoveDuration { get; set; } = 0.35f;
    public Ease MoveEase { get; set; } = Ease.InOutCubic;
    public float IconEndScale { get; set; } = 0.92f;
    public float TextEndScale { get; set; } = 0.85f;
    public float CrossFadeDuration { get; set; } = 0.25f;
    public Ease FollowedFadeEase { get; set; } = Ease.OutSine;
    public Ease ActiveFadeEase { get; set; } = Ease.InSine;
    public float TickStartScale { get; set; } = 2f;
    public float TickStartAngle { get; set; } = -25f;
    public float TickSlamScale { get; set; } = 0.6f;
    public float TickSlamDuration { get; set; } = 0.22f;
    public Ease TickSlamEase { get; set; } = Ease.InCubic;
    public float TickFadeDuration { get; set; } = 0.18f;
    public Ease TickFadeEase { get; set; } = Ease.OutSine;
    public float TickReboundScale { get; set; } = 1.2f;
    public float TickReboundDuration { get; set; } = 0.25f;
    public Ease TickReboundEase { get; set; } = Ease.OutCubic;
    public float TickSettleDuration { get; set; } = 0.2f;
    public Ease TickSettleEase { get; set; } = Ease.InOutSine;
    public float FollowedDipScale { get; set; } = 0.96f;
    public float FollowedBumpScale { get; set; } = 1.03f;
    /// <summary>
    /// Subtracted from the counter's shown X to get its hidden X. CommunityView works this out once
    /// in Initialize, so a later change has no effect; the popup's template sets 1400.
    /// </summary>
    public float CurrencySlideOffset { get; set; } = 750f;
    public float CurrencySlideDuration { get; set; } = 0.4f;
    /// <summary>
    /// OutBack overshoots the target slightly before settling, and InBack pulls back a little
    /// before leaving.
    /// </summary>
    public Ease CurrencySlideInEase { get; set; } = Ease.OutBack;
    public Ease CurrencySlideOutEase { get; set; } = Ease.InBack;
}
