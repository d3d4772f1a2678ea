/*
 * Serialised by JourneyJson under the names given here, so a property can be renamed freely, but
 * changing a JSON name loses the value already stored.
 */
using Newtonsoft.Json;

namespace QVKit.UserJourney;

/// <summary>The ad, revenue and install counters of one journey; the JSON names are the stored and reported keys.</summary>
public sealed class JourneyData
{
    [JsonProperty("rvs_watched")]
    public int RvsWatched { get; set; }

    [JsonProperty("inters_watched")]
    public int IntersWatched { get; set; }

    /// <summary>
    /// Set by the first purchase amount above 0 and kept when the counters are reset.
    /// </summary>
    [JsonProperty("is_premium_user")]
    public bool IsPremiumUser { get; set; }

    /// <summary>
    /// Overwritten with the caller's value each time a journey record is built.
    /// </summary>
    [JsonProperty("remove_ads")]
    public bool RemoveAds { get; set; }

    /// <summary>
    /// UTC time in round-trip format, written when no stored record could be loaded.
    /// </summary>
    [JsonProperty("install_date")]
    public string InstallDate { get; set; } = string.Empty;

    [JsonProperty("ad_revenue")]
    public double AdRevenue { get; set; }

    [JsonProperty("inter_revenue")]
    public double InterRevenue { get; set; }

    [JsonProperty("rv_revenue")]
    public double RvRevenue { get; set; }

    [JsonProperty("banner_revenue")]
    public double BannerRevenue { get; set; }

    [JsonProperty("iap_revenue")]
    public double IapRevenue { get; set; }
}
