using QVKit.Publisher;

namespace QVKit.Experiments.FeatureFlags;

/// <summary>
/// The desktop's player facts for the feature-flag client, read from their owners: the publisher core's identity
/// service (device id, country) and its install records (install date and version).
/// </summary>
public sealed class DesktopFeatureFlagIdentity : IFeatureFlagIdentity
{
    public string AppVersion => BuildInfo.Version;

    public DateTime InstallDate => TorvelUserData.InstallDate;

    public string InstallVersion => TorvelUserData.InstallVersion;

    public Task<string> GetPersistentIdAsync() => WhoAmIService.GetPersistentIdAsync();

    public async Task<FeatureFlagIdentityData> GetDataAsync(bool useCachedResults)
    {
        var data = await WhoAmIService.GetDataAsync(useCachedResults);
        return new FeatureFlagIdentityData(data.LocationInfo?.countryCode, null, null, null);
    }

    public string GetPlatform() => WhoAmIService.GetPlatform();
}
