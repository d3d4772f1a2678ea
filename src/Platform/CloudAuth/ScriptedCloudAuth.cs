namespace Platform.CloudAuth;

/// <summary>
/// A cloud platform for tests: the dependency status, a user restored from the device, sign-in failures and tokens
/// are set by the test; sign-ins are counted.
/// </summary>
public sealed class ScriptedCloudAuth : ICloudAuth
{
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    /// <summary>The status after a fix; by default the same as before.</summary>
    public DependencyStatus? StatusAfterFix { get; set; }

    /// <summary>How many sign-ins fail before one succeeds.</summary>
    public int FailingSignIns { get; set; }

    /// <summary>Every sign-in fails.</summary>
    public bool RefuseSignIn { get; set; }

    public string? IdToken { get; set; } = "scripted-id-token";

    public string AttestationToken { get; set; } = "scripted-attestation";

    public string AttestationHeaderName => AttestationHeader.Name;

    public CloudUser? CurrentUser { get; set; }

    public int SignInRequests { get; private set; }

    public bool AttestationInstalled { get; private set; }

    public bool AnalyticsEnabled { get; private set; }

    public List<string> Calls { get; } = [];

    public event Action? AuthStateChanged;

    /// <summary>Restores a saved user, as the platform does shortly after start.</summary>
    public void RestoreUser(CloudUser? user)
    {
        CurrentUser = user;
        AuthStateChanged?.Invoke();
    }

    public void InstallAttestationProvider()
    {
        Calls.Add(nameof(InstallAttestationProvider));
        AttestationInstalled = true;
    }

    public Task<DependencyStatus> CheckDependenciesAsync()
    {
        Calls.Add(nameof(CheckDependenciesAsync));
        return Task.FromResult(Status);
    }

    public Task<DependencyStatus> FixDependenciesAsync()
    {
        Calls.Add(nameof(FixDependenciesAsync));
        Status = StatusAfterFix ?? Status;
        return Task.FromResult(Status);
    }

    public void EnableAnalyticsCollection() => AnalyticsEnabled = true;

    public Task<CloudUser> SignInAnonymouslyAsync()
    {
        SignInRequests++;
        if (RefuseSignIn || FailingSignIns-- > 0)
        {
            return Task.FromException<CloudUser>(new CloudAuthException("connection refused"));
        }
        var user = new CloudUser("scripted-user-" + SignInRequests, IsAnonymous: true);
        RestoreUser(user);
        return Task.FromResult(user);
    }

    public Task<string> GetIdTokenAsync(bool forceRefresh) =>
        IdToken is null ? Task.FromException<string>(new CloudAuthException("token refused")) : Task.FromResult(IdToken);

    public Task<string> GetAttestationTokenAsync(bool forceRefresh) => Task.FromResult(AttestationToken);
}
