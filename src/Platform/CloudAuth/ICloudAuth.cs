namespace Platform.CloudAuth;

/// <summary>
/// The cloud platform's start-up and identity: the attestation provider (installed before any other call), the
/// dependency check and fix, anonymous sign-in with a state-changed event, identity tokens and attestation tokens.
/// Tasks may complete on any thread; the state-changed event too.
/// </summary>
public interface ICloudAuth
{
    /// <summary>The header the back end reads the attestation token from.</summary>
    string AttestationHeaderName { get; }

    CloudUser? CurrentUser { get; }

    event Action? AuthStateChanged;

    void InstallAttestationProvider();

    Task<DependencyStatus> CheckDependenciesAsync();

    Task<DependencyStatus> FixDependenciesAsync();

    /// <summary>Turns on the platform's app-event analytics collection.</summary>
    void EnableAnalyticsCollection();

    /// <exception cref="CloudAuthException">The back end refused or could not be reached.</exception>
    Task<CloudUser> SignInAnonymouslyAsync();

    /// <exception cref="CloudAuthException">No user is signed in, or the token cannot be had.</exception>
    Task<string> GetIdTokenAsync(bool forceRefresh);

    /// <exception cref="CloudAuthException">No provider is installed.</exception>
    Task<string> GetAttestationTokenAsync(bool forceRefresh);
}
