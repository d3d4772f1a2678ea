using System.Globalization;
using Engine;
using QVKit.Sdks;

namespace QVKit.Publisher;

/// <summary>
/// The publisher's identity service on the desktop: the persistent device id, the attribution SDK's identifier (the
/// desktop has no attributing network, so every install is organic) and the country of the machine's region settings.
/// </summary>
public static class WhoAmIService
{
    public const string PlatformName = "desktop";

    public static Task<string> GetPersistentIdAsync() => Task.FromResult(SdkInitializer.GetDeviceId());

    public static Task<AttributionIdInfo> GetAttributionInfoAsync() =>
        Task.FromResult(new AttributionIdInfo { AdId = AttributionInit.AdId ?? string.Empty, AttributionInfo = new AttributionInfo() });

    public static async Task<WhoAmIData> GetDataAsync(bool useCachedResults)
    {
        return new WhoAmIData
        {
            LastSuccessfulFetch = new DateTimeOffset(Runtime.Current.TimeSource.UtcNow).ToUnixTimeSeconds(),
            DeviceId = await GetPersistentIdAsync(),
            AttributionIdInfo = await GetAttributionInfoAsync(),
            LocationInfo = new LocationInfo { countryCode = Country() },
        };
    }

    public static string GetPlatform() => PlatformName;

    private static string? Country()
    {
        try
        {
            var region = RegionInfo.CurrentRegion.TwoLetterISORegionName;
            // The invariant culture reports "IV", which is no country.
            return region.Length == 2 && region != "IV" ? region : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
