using System.Globalization;
using Engine;

namespace QVKit.Experiments.FeatureFlags;

/// <summary>
/// The desktop's player facts: a persistent random id kept under "nakama.deviceId", the country of the machine's
/// region settings, and the install date and version recorded at the first launch.
/// </summary>
public sealed class DesktopFeatureFlagIdentity : IFeatureFlagIdentity
{
    public const string DeviceIdKey = "nakama.deviceId";
    public const string InstallDateKey = "tl_InstallDate";
    public const string InstallVersionKey = "tl_InstallVersion";
    public const string PlatformName = "desktop";

    public string AppVersion => typeof(DesktopFeatureFlagIdentity).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public DateTime InstallDate
    {
        get
        {
            var prefs = Runtime.Current.Preferences;
            var text = prefs.GetString(InstallDateKey);
            if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date))
            {
                return date;
            }
            var now = Runtime.Current.TimeSource.UtcNow;
            prefs.SetString(InstallDateKey, now.ToString("o", CultureInfo.InvariantCulture));
            return now;
        }
    }

    public string InstallVersion
    {
        get
        {
            var prefs = Runtime.Current.Preferences;
            if (!prefs.HasKey(InstallVersionKey))
            {
                prefs.SetString(InstallVersionKey, AppVersion);
            }
            return prefs.GetString(InstallVersionKey);
        }
    }

    public Task<string> GetPersistentIdAsync()
    {
        var prefs = Runtime.Current.Preferences;
        var id = prefs.GetString(DeviceIdKey);
        if (string.IsNullOrEmpty(id) || id == "n/a")
        {
            id = Guid.NewGuid().ToString("D");
            prefs.SetString(DeviceIdKey, id);
        }
        return Task.FromResult(id);
    }

    public Task<FeatureFlagIdentityData> GetDataAsync(bool useCachedResults)
    {
        string? country = null;
        try
        {
            var region = RegionInfo.CurrentRegion.TwoLetterISORegionName;
            // The invariant culture reports "IV", which is no country.
            country = region.Length == 2 && region != "IV" ? region : null;
        }
        catch (ArgumentException)
        {
            // No usable region settings: the country stays unknown.
        }
        return Task.FromResult(new FeatureFlagIdentityData(country, null, null, null));
    }

    public string GetPlatform() => PlatformName;
}
