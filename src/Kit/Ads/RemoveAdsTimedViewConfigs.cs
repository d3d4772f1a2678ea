/*
 * Holds the tunable look of the timed no-ads screen, with defaults that work when nothing is set.
 * RemoveAdsTimedView reads the colours and texts each time it is shown and picks the active or
 * inactive set by whether time is left. The remaining values are delays, durations, scales and
 * eases for its motion.
 */
using Engine;
using Engine.Tweening;
using QVKit.Localization;

namespace QVKit.Ads;

/// <summary>The timed no-ads screen's look and timings.</summary>
public sealed class RemoveAdsTimedViewConfigs
{
    public Color ActiveColorTop { get; set; } = Color.FromHex("#6FE3A0");

    public Color ActiveColorBottom { get; set; } = Color.FromHex("#2FBF8A");

    public Color InactiveColorTop { get; set; } = Color.FromHex("#FFB36B");

    public Color InactiveColorBottom { get; set; } = Color.FromHex("#FF7B6B");

    /// <summary>
    /// The view passes the compact time left as the only format argument. The default text has no
    /// placeholder, so it shows no time.
    /// </summary>
    public TextData ActiveDescription { get; set; } = new() { Key = LocalizedTextKeys.RemoveAdsTimed_Description1, Text = "No ads for a while!" };

    public TextData InActiveDescription { get; set; } = new() { Key = LocalizedTextKeys.RemoveAdsTimed_Description2, Text = "Play without breaks" };

    /// <summary>
    /// Read only when no time is left; an active screen prints the granted time in that label
    /// instead.
    /// </summary>
    public TextData InActiveTimeLeftTextData { get; set; } = new() { Key = LocalizedTextKeys.RemoveAdsTimed_Heading1, Text = "Ad Break" };

    public float SwingStartDelay { get; set; } = 0.2f;

    public float SwingAngle { get; set; } = 12f;

    public float SwingDuration { get; set; } = 1.4f;

    public int SwingLoops { get; set; } = -1;

    public Ease SwingEase { get; set; } = Ease.InOutSine;

    public float AnimateInDelay { get; set; } = 1f;

    public float OverlayFadeDuration { get; set; } = 1f;

    public float IconStartScale { get; set; } = 0.6f;

    public float IconFadeDuration { get; set; } = 0.45f;

    public float IconScaleInDuration { get; set; } = 0.3f;

    public float IconScaleDownDuration { get; set; } = 0.3f;

    public Ease IconScaleInEase { get; set; } = Ease.InOutSine;

    public Ease IconScaleDownEase { get; set; } = Ease.InOutSine;

    public float DescriptionFadeDuration { get; set; } = 0.35f;

    public float TimerFadeDuration { get; set; } = 0.35f;

    public float ContinueFadeDuration { get; set; } = 0.35f;

    /// <summary>
    /// The three delays have no initializer and so start at zero.
    /// </summary>
    public float DescriptionDelay { get; set; }

    public float TimerDelay { get; set; }

    public float ContinueDelay { get; set; }

    public float CurrencyFadeDuration { get; set; } = 1f;
}
