/*
 * Keeps the latest accepted ad settings in static state, writes them to the preferences when a
 * runtime exists, and tells the subscribers. SetRemoteConfig does these in that order, so a
 * handler already sees the new RemoteConfig and the saved entry.
 */
using Engine;
using Engine.Logging;
using Newtonsoft.Json;

namespace QVKit.Ads.TorvelAds;

/// <summary>The ad SDK's remote-settings entry point: a complete record replaces the kept one and is stored.</summary>
public static class TorvelAdsRemoteConfigHandler
{
    public const string PrefsKey = "torvel_ads_remote_config";

    public static TorvelAdsRemoteConfig? RemoteConfig { get; private set; }

    public static bool RemoteConfigSet { get; private set; }

    public static event Action<TorvelAdsRemoteConfig>? OnRemoteConfigUpdated;

    public static void SetRemoteConfig(TorvelAdsRemoteConfig? config)
    {
        // Both a null config and one without Yieldra stop here, before state, preferences or
        // subscribers are touched.
        if (config?.Yieldra is null)
        {
            Log.Warning("[TorvelAds] A remote config without its bidding record is ignored; the settings stay as they were.");
            return;
        }
        RemoteConfig = config;
        RemoteConfigSet = true;
        if (Runtime.HasCurrent)
        {
            var prefs = Runtime.Current.Preferences;
            prefs.SetString(PrefsKey, JsonConvert.SerializeObject(config));
            prefs.Save();
        }
        OnRemoteConfigUpdated?.Invoke(config);
    }

    public static void Reset()
    {
        // Clears memory and drops the subscribers, who must subscribe again; the entry stored
        // under PrefsKey stays.
        RemoteConfig = null;
        RemoteConfigSet = false;
        OnRemoteConfigUpdated = null;
    }
}
