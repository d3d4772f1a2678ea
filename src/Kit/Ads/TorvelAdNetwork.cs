using Platform.Ads;
using QVKit.Frame;

namespace QVKit.Ads;

/// <summary>
/// The publisher's network over the installed ad SDK. A rewarded callback is reached at most once whatever the SDK
/// does; a refused ad is reported as a failed opportunity ("inter_opportunity_failed", "rv_opportunity_failed").
/// </summary>
public sealed class TorvelAdNetwork : BaseAdNetwork
{
    public const string InterFormat = "inter";
    public const string RewardedFormat = "rv";

    private static IAdNetwork Sdk => AdsPlatform.Network;

    public override bool IsInterstitialReady => Sdk.IsInterstitialReady;

    public override bool ShowInterstitial(string placement, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!Sdk.IsInterstitialReady)
        {
            return false;
        }
        var notifier = new OneShot(callback);
        if (Sdk.ShowInterstitial(placement, notifier.Notify, MissionExtraData()))
        {
            return true;
        }
        LogDisplayFailure(InterFormat, placement);
        return false;
    }

    public override bool ShowRewardedAd(string placement, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var notifier = new OneShot(callback);
        if (Sdk.ShowRewardedAd(placement, notifier.Notify, MissionExtraData()))
        {
            return true;
        }
        LogDisplayFailure(RewardedFormat, placement);
        notifier.Notify(false);
        return false;
    }

    public override bool ShowBanner(string placement) => Sdk.ShowBanner(placement);

    public override void HideBanner(string placement) => Sdk.HideBanner(placement);

    /// <summary>The network's extra data: the mission the player is on ("mission_data"), from the facade's tracker.</summary>
    private Dictionary<string, object?> MissionExtraData() => new()
    {
        ["mission_data"] = (AnalyticsTrackerRef ?? (Configs.IsInstalled ? Configs.SystemConfigs.AnalyticsSystem.Tracker : null))?.GetMissionData(),
    };

    private static void LogDisplayFailure(string format, string placement)
    {
        if (!Configs.IsInstalled)
        {
            return;
        }
        var extra = new Dictionary<string, object?> { ["placement"] = placement, ["fail_reason"] = "display_fail" };
        Configs.SystemConfigs.AnalyticsSystem.LogUIInteraction(format + "_opportunity_failed", string.Empty, placement, string.Empty, extra);
    }

    /// <summary>Passes on the first answer only: an SDK that reports twice, or refuses after answering, is heard once.</summary>
    private sealed class OneShot(Action<bool> callback)
    {
        private bool _notified;

        public void Notify(bool result)
        {
            if (_notified)
            {
                return;
            }
            _notified = true;
            callback(result);
        }
    }
}
