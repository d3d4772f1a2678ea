/*
 * Keeps the last accepted bidding-settings record, a flag that one has arrived, and the handlers
 * to tell about it. SetRemoteConfig checks the record, replaces the kept one, writes it to the
 * preferences as JSON and then calls the handlers. Reset drops all three values but leaves the
 * stored text in place.
 */
using Engine;
using Engine.Logging;
using Newtonsoft.Json;

namespace QVKit.Ads.TorvelAds;

/// <summary>The ad SDK's remote-settings entry point: a complete record replaces the kept one and is stored.</summary>
public static class TorvelAdsRemoteConfigHandler
{
    public const string PrefsKey = "torvel_ads_remote_config";

    private static readonly RuntimeLocal<TorvelAdsRemoteConfig?> _remoteConfig = new();

    public static TorvelAdsRemoteConfig? RemoteConfig { get => _remoteConfig.Value; private set => _remoteConfig.Value = value; }

    private static readonly RuntimeLocal<bool> _remoteConfigSet = new();

    public static bool RemoteConfigSet { get => _remoteConfigSet.Value; private set => _remoteConfigSet.Value = value; }

    private static readonly RuntimeLocal<Action<TorvelAdsRemoteConfig>?> _onRemoteConfigUpdatedHandlers = new();

    public static event Action<TorvelAdsRemoteConfig>? OnRemoteConfigUpdated
    {
        add => _onRemoteConfigUpdatedHandlers.Value += value;
        remove => _onRemoteConfigUpdatedHandlers.Value -= value;
    }

    public static void SetRemoteConfig(TorvelAdsRemoteConfig? config)
    {
        // Catches a null config as well as a null Yieldra, so config is non-null from here on.
        if (config?.Yieldra is null)
        {
            Log.Warning("[TorvelAds] A remote config without its bidding record is ignored; the settings stay as they were.");
            return;
        }
        RemoteConfig = config;
        RemoteConfigSet = true;
        // With no current runtime the record is still kept and announced, only not stored.
        if (Runtime.HasCurrent)
        {
            var prefs = Runtime.Current.Preferences;
            prefs.SetString(PrefsKey, JsonConvert.SerializeObject(config));
            prefs.Save();
        }
        // Runs last, so handlers already see the new RemoteConfig and a true RemoteConfigSet.
        _onRemoteConfigUpdatedHandlers.Value?.Invoke(config);
    }

    public static void Reset()
    {
        RemoteConfig = null;
        RemoteConfigSet = false;
        _onRemoteConfigUpdatedHandlers.Value = null;
    }
}
