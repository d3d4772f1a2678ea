using Platform.Social;

namespace QVKit.Analytics;

/// <summary>The social platform's ad settings: the data-processing options are handed to its SDK; advertiser tracking is not switched here.</summary>
public static class AdSettings
{
    public static void SetAdvertiserTrackingEnabled(bool enabled)
    {
    }

    public static void SetDataProcessingOptions(string[] options) => SocialPlatform.Current.SetDataProcessingOptions(options, null, null);

    public static void SetDataProcessingOptions(string[] options, int country, int state) =>
        SocialPlatform.Current.SetDataProcessingOptions(options, country, state);
}
