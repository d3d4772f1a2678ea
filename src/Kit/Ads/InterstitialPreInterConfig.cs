namespace QVKit.Ads;

/// <summary>The screens that may come before an interstitial.</summary>
public sealed class InterstitialPreInterConfig
{
    public bool CanShowConsentView { get; set; }

    public bool CanShowAdBreakView { get; set; }

    public float AdBreakViewDuration { get; set; }
}
