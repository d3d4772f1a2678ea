namespace Platform.Ads;

/// <summary>The kinds of ad a network serves; the names are what the events carry as the ad's format.</summary>
public static class AdFormat
{
    public const string Interstitial = "INTER";
    public const string Rewarded = "REWARDED";
    public const string Banner = "BANNER";
}
