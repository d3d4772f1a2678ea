namespace QVKit.Experiments.FeatureFlags;

/// <summary>The player facts an evaluation request carries. Main thread.</summary>
public interface IFeatureFlagIdentity
{
    /// <summary>The id experiments split players on; the same on every launch.</summary>
    Task<string> GetPersistentIdAsync();

    Task<FeatureFlagIdentityData> GetDataAsync(bool useCachedResults);

    string GetPlatform();

    string AppVersion { get; }

    /// <summary>When the game was first started on this machine.</summary>
    DateTime InstallDate { get; }

    /// <summary>The version first started on this machine (empty when unknown).</summary>
    string InstallVersion { get; }
}
