using System.Security.Cryptography;
using Engine.Threading;
using Newtonsoft.Json.Linq;

namespace Platform.CloudAuth;

/// <summary>
/// Sign-in against our back end's POST /auth/anonymous. The session is kept in memory only (no token is written to
/// disk), so each launch signs in afresh; the player's save identity is the attribution id, not this one. The
/// attestation token is a random install id kept in the data folder, made once per install.
/// </summary>
public sealed class BackendCloudAuth : ICloudAuth
{
    public const string AttestationFile = "attestation-install-id";

    private readonly HttpClient _http;
    private readonly Uri _address;
    private readonly string? _dataDirectory;
    private readonly object _gate = new();
    private CloudUser? _user;
    private string? _idToken;
    private bool _attestationInstalled;
    private readonly BackgroundWork? _background;

    /// <param name="dataDirectory">Where the install id is kept; by default the running game's data folder.</param>
    /// <param name="background">Where a sign-in in flight is counted, when the host waits for such work.</param>
    public BackendCloudAuth(HttpClient http, Uri address, string? dataDirectory = null, BackgroundWork? background = null)
    {
        _http = http;
        _address = address;
        _dataDirectory = dataDirectory;
        _background = background;
    }

    public string AttestationHeaderName => AttestationHeader.Name;

    public CloudUser? CurrentUser
    {
        get
        {
            lock (_gate)
            {
                return _user;
            }
        }
    }

    public event Action? AuthStateChanged;

    public void InstallAttestationProvider() => _attestationInstalled = true;

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public Task<DependencyStatus> FixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void EnableAnalyticsCollection()
    {
    }

    public Task<CloudUser> SignInAnonymouslyAsync() => BackgroundWork.TrackOn(_background, SignInAsync());

    private async Task<CloudUser> SignInAsync()
    {
        JObject answer;
        try
        {
            using var response = await _http.PostAsync(new Uri(_address, "auth/anonymous"), new StringContent(string.Empty)).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                throw new CloudAuthException($"the back end answered {(int)response.StatusCode}");
            }
            answer = JObject.Parse(text);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or Newtonsoft.Json.JsonException)
        {
            throw new CloudAuthException(e.Message, e);
        }
        var id = answer.Value<string>("playerId");
        var token = answer.Value<string>("idToken");
        if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(token))
        {
            throw new CloudAuthException("the back end's answer has no player id or token");
        }
        var user = new CloudUser(id, IsAnonymous: true);
        lock (_gate)
        {
            _user = user;
            _idToken = token;
        }
        AuthStateChanged?.Invoke();
        return user;
    }

    public Task<string> GetIdTokenAsync(bool forceRefresh)
    {
        lock (_gate)
        {
            return _idToken is null ? Task.FromException<string>(new CloudAuthException("no user is signed in")) : Task.FromResult(_idToken);
        }
    }

    public Task<string> GetAttestationTokenAsync(bool forceRefresh)
    {
        if (!_attestationInstalled)
        {
            return Task.FromException<string>(new CloudAuthException("no attestation provider is installed"));
        }
        lock (_gate)
        {
            var folder = _dataDirectory ?? Engine.Runtime.Current.Application.DataPath;
            var path = Path.Combine(folder, AttestationFile);
            var id = File.Exists(path) ? File.ReadAllText(path).Trim() : string.Empty;
            if (id.Length != 32)
            {
                id = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
                Platform.Publisher.AtomicText.Write(path, id);
            }
            return Task.FromResult(id);
        }
    }
}
