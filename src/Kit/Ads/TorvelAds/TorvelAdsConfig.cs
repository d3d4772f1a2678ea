/*
 * Keeps the bidding settings in use and passes them to the ad SDK when a remote payload arrives.
 * PreInitialize copies the asset's values into a record and registers it; OnConfigUpdate reads
 * each payload into that record, copies it to the live fields, and ApplyConfig sends those on.
 * PreInitialize has to run first, or payloads would be read over plain defaults instead of the
 * asset's values.
 */
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using QVKit.RemoteConfig;

namespace QVKit.Ads.TorvelAds;

/// <summary>
/// Feeds the ad SDK's bidding settings from the remote topic "Torvel_Ads"; the asset's values are the defaults. A
/// payload is read over the record key by key, so absent and bad keys keep their values. Main thread.
/// </summary>
public sealed class TorvelAdsConfig : IRemoteConfigSubscriber, IPreInitializor
{
    public const string RemoteKey = "Torvel_Ads";

    [Serialized]
    private bool _yieldraEnabled;

    [Serialized]
    private TorvelAdsCoefficients _interstitial = new();

    [Serialized]
    private TorvelAdsCoefficients _rewarded = new();

    /// <summary>
    /// The record payloads are read into. It is not reset between them, so a key missing from the
    /// second payload keeps the first one's value, not the asset's.
    /// </summary>
    private TorvelAdsRemoteData _defaultData = new();

    public bool YieldraEnabled => _yieldraEnabled;

    public TorvelAdsCoefficients Interstitial => _interstitial;

    public TorvelAdsCoefficients Rewarded => _rewarded;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(RemoteKey, string.Empty)];

    public void PreInitialize()
    {
        // Cloned so that reading a payload into the record cannot alter the live coefficients.
        _defaultData = new TorvelAdsRemoteData { YieldraEnabled = _yieldraEnabled, Interstitial = _interstitial.Clone(), Rewarded = _rewarded.Clone() };
        Configs.SystemConfigs.RemoteConfigSystem.Register(RemoteKey, _defaultData, this);
    }

    public void OnConfigUpdate(string topic, JToken payload)
    {
        // An unusable payload ends here, leaving the live fields and the SDK's settings as they
        // were.
        if (!PayloadReader.Populate(_defaultData, payload, $"[TorvelAdsConfig] {RemoteKey}"))
        {
            return;
        }
        var text = payload.ToString(Formatting.None);
        _yieldraEnabled = _defaultData.YieldraEnabled;
        // Cloned again: sharing the objects would let the next payload change the live values
        // while it is still being read.
        _interstitial = _defaultData.Interstitial.Clone();
        _rewarded = _defaultData.Rewarded.Clone();
        ApplyConfig();
        Log.Info("Torvel_Ads PAYLOAD " + text);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} PAYLOAD APPLIED \n YieldraEnabled: {1}, Interstitial: {2}, Rewarded: {3}",
            topic, _yieldraEnabled, JsonConvert.SerializeObject(_interstitial), JsonConvert.SerializeObject(_rewarded)));
    }

    /// <summary>
    /// Builds its message from the live fields, not the record, so OnConfigUpdate must copy them
    /// over before calling it.
    /// </summary>
    private void ApplyConfig() => TorvelAdsRemoteConfigHandler.SetRemoteConfig(new TorvelAdsRemoteConfig
    {
        Yieldra = new YieldraConfig
        {
            Enabled = _yieldraEnabled,
            Interstitial = new YieldraAdTypeConfig { UpCoef = _interstitial.UpCoefBase, DownCoef = _interstitial.DownCoefBase },
            Rewarded = new YieldraAdTypeConfig { UpCoef = _rewarded.UpCoefBase, DownCoef = _rewarded.DownCoefBase },
        },
    });
}
