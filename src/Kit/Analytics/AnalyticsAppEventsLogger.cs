/*
 * Sends flat event names to the app-events platform by three routes. LogAppEvent takes a bare name
 * and is where the "_dev" suffix is added, LogEvent takes a name with parameters, and
 * LogAdRevenueEvent calls the platform itself. The level, gate, purchase and ad-count methods only
 * build a name for LogAppEvent, while the currency methods go through LogEvent. An event that
 * fails its send check is dropped, not queued for later.
 */
using System.Globalization;
using Engine;
using Platform.Analytics;
using QVKit.Sdks;

namespace QVKit.Analytics;

/// <summary>
/// The cloud platform's app events: short flat names. Nothing is sent before the cloud SDK is up; named events are
/// not sent from development builds either, and carry "_dev" once the debug panel was opened on this device.
/// </summary>
public sealed class AnalyticsAppEventsLogger
{
    public const string AdPlatformName = "DesktopMediation";

    public bool IsDevEnabled { get; set; }

    /// <summary>
    /// Overwrites the flag, even one that DebugConsoleOpened set earlier.
    /// </summary>
    public void Initialize(bool isDevEnabled) => IsDevEnabled = isDevEnabled;

    private static bool CanSend => CloudSdkInit.IsInitialized;

    /// <summary>
    /// CanSend is tested first, so Runtime.Current is not touched before the cloud SDK is up.
    /// </summary>
    private static bool CanSendNamed => CanSend && !Runtime.Current.Application.IsDevelopmentBuild;

    public void LogAppEvent(string eventCode)
    {
        if (CanSendNamed)
        {
            AppEventsPlatform.Current.LogEvent(IsDevEnabled ? eventCode + "_dev" : eventCode);
        }
    }

    public void LogEvent(string eventCode, IReadOnlyList<KeyValuePair<string, object?>> parameters)
    {
        if (CanSendNamed)
        {
            AppEventsPlatform.Current.LogEvent(eventCode, parameters);
        }
    }

    public void FirstAppOpen() => LogAppEvent("first_open");

    public void LevelStart(int levelId) => LogAppEvent("level_start_" + Decimal(levelId));

    public void LevelFail(int levelId) => LogAppEvent("level_fail_" + Decimal(levelId));

    public void LevelComplete(int levelId) => LogAppEvent("level_complete_" + Decimal(levelId));

    public void GateUnlocked(int gateId) => LogAppEvent("gate_unlock_" + Decimal(gateId));

    public void InAppPurchased() => LogAppEvent("iap_success");

    /// <summary>
    /// Null parts join as empty text: "shop", "click", null and "button" give "shop_click__button".
    /// </summary>
    public void LogUIInteractionEvent(string? uiName, string? uiAction, string? uiPlacement, string? uiType) =>
        LogAppEvent(uiName + "_" + uiAction + "_" + uiPlacement + "_" + uiType);

    public void RewardedVideoWatched(int count)
    {
        // Counts 1 to 5 send, 6 sends nothing, 10 sends "rv_show_10".
        if (AdMilestones.IsRewardedMilestone(count))
        {
            LogAppEvent("rv_show_" + Decimal(count));
        }
    }

    public void InterstitialAdWatched(int count)
    {
        // Counts 1 to 4 send nothing here; 20 and 30 send, 25 does not.
        if (AdMilestones.IsInterstitialMilestone(count))
        {
            LogAppEvent("interstitial_show_" + Decimal(count));
        }
    }

    public void VirtualCurrencyEarned(string itemName, int coinsAmount, string placement) =>
        LogEvent("earn_virtual_currency", CurrencyParameters(itemName, coinsAmount, placement));

    public void VirtualCurrencySpent(string itemName, int itemAmount, string placement) =>
        LogEvent("spend_virtual_currency", CurrencyParameters(itemName, itemAmount, placement));

    /// <summary>One paid impression, sent under both names with the same list; development builds send it too.</summary>
    public void LogAdRevenueEvent(AdInfo info)
    {
        if (!CanSend)
        {
            return;
        }
        KeyValuePair<string, object?>[] parameters =
        [
            new("ad_platform", AdPlatformName), new("ad_source", info.NetworkName), new("ad_unit_name", info.AdUnitIdentifier),
            new("ad_format", info.AdFormat), new("value", info.Revenue), new("currency", "USD"), new("precision", info.RevenuePrecision),
        ];
        AppEventsPlatform.Current.LogEvent("ad_impression", parameters);
        AppEventsPlatform.Current.LogEvent("custom_ad_impression_ga4", parameters);
    }

    public void DebugConsoleOpened(bool state)
    {
        // Set on closing as well as opening, and before the log call, so this event already
        // carries the suffix: "debugger_opened_dev".
        IsDevEnabled = true;
        LogAppEvent(state ? "debugger_opened" : "debugger_closed");
    }

    private static KeyValuePair<string, object?>[] CurrencyParameters(string itemName, int quantity, string placement) =>
        [new("quantity", quantity), new("location_id", placement), new("item_name", itemName)];

    /// <summary>
    /// The invariant culture keeps event names identical whatever the device's language settings.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
