namespace Platform.Cloud;

/// <summary>
/// The cloud platform's installation service: an id of this installation that the back end's tools use to target
/// one device. The token is treated as a secret: callers never log it.
/// </summary>
public interface ICloudInstallations
{
    /// <summary>The installation's token; <paramref name="forceRefresh"/> asks for a new one. May fault or be cancelled.</summary>
    Task<string> GetTokenAsync(bool forceRefresh, CancellationToken cancellation = default);
}
