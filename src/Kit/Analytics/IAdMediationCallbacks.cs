namespace QVKit.Analytics;

/// <summary>
/// The mediation SDK's global ad callbacks that analytics listens to; each passes the ad unit and the ad's info.
/// Raised on the thread that delivers the SDK's callbacks.
/// </summary>
public interface IAdMediationCallbacks
{
    event Action<string, AdInfo>? RewardedAdDisplayed;

    /// <summary>The player earned the reward (the SDK's reward record is not read here).</summary>
    event Action<string, AdInfo>? RewardedAdReceivedReward;

    event Action<string, AdInfo>? RewardedAdRevenuePaid;

    event Action<string, AdInfo>? InterstitialDisplayed;

    event Action<string, AdInfo>? InterstitialRevenuePaid;

    event Action<string, AdInfo>? BannerRevenuePaid;
}
