using System.Security.Cryptography;
using Engine.Threading;
using Engine.Timing;
using Newtonsoft.Json.Linq;

namespace Platform.CloudAuth;

/// <summary>
/// Sign-in against our back end's POST /auth/anonymous. The player stays on the device: the renewal credential the
/// back end hands out at sign-in is kept in the data folder (<see cref="CredentialFile"/>, owner-only, never logged),
/// the user is restored from it when the platform starts, and identity tokens are renewed with it (POST /auth/renew)
/// before they expire. The attestation token is a random install id kept in the data folder, made once per install.
/// </summary>
public sealed partial class BackendCloudAuth : ICloudAuth
{
    public const string AttestationFile = "attestation-install-id";

    /// <summary>The player id and renewal credential, as JSON; readable and writable by the owner only.</summary>
    public const string CredentialFile = "cloud-credential.json";

    /// <summary>A token this close to its expiry is renewed before it is handed out.</summary>
    public static readonly TimeSpan RenewBefore = TimeSpan.FromMinutes(5);

    private readonly HttpClient _http;
    private readonly Uri _address;
    private readonly ITimeSource _time;
    private readonly string? _dataDirectory;
    private readonly object _gate = new();
    private readonly SemaphoreSlim _renewal = new(1, 1);
    private readonly BackgroundWork? _background;
    private string? _folder;
    private CloudUser? _user;
    private string? _idToken;
    private string? _renewalKey;
    private DateTime _expiresAt;
    private bool _attestationInstalled;

    /// <param name="dataDirectory">Where the install id and credential are kept; by default the running game's data folder.</param>
    /// <param name="background">Where a sign-in in flight is counted, when the host waits for such work.</param>
    public BackendCloudAuth(HttpClient http, Uri address, ITimeSource time, string? dataDirectory = null, BackgroundWork? background = null)
    {
        _http = http;
        _address = address;
        _time = time;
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

    /// <summary>
    /// Raised when the user changes; a handler added once the saved user has been looked for is called at once, as
    /// the platform tells a new listener the state it found, so nobody waits for a restore that already happened.
    /// </summary>
    public event Action? AuthStateChanged
    {
        add
        {
            bool restored;
            lock (_gate)
            {
                _authStateChanged += value;
                restored = _restoreDone;
            }
            if (restored)
            {
                value?.Invoke();
            }
        }
        remove
        {
            lock (_gate)
            {
                _authStateChanged -= value;
            }
        }
    }

    private Action? _authStateChanged;
    private bool _restoreDone;

    private void RaiseAuthStateChanged()
    {
        Action? handlers;
        lock (_gate)
        {
            handlers = _authStateChanged;
        }
        handlers?.Invoke();
    }

    /// <summary>The platform's first call, on the game thread: the data folder is taken and a saved player restored.</summary>
    public void InstallAttestationProvider()
    {
        _attestationInstalled = true;
        _folder = _dataDirectory ?? Engine.Runtime.Current.Application.DataPath;
        RestoreSavedUser();
    }

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public Task<DependencyStatus> FixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void EnableAnalyticsCollection()
    {
    }

    public Task<CloudUser> SignInAnonymouslyAsync() => BackgroundWork.TrackOn(_background, SignInAsync());

    private async Task<CloudUser> SignInAsync()
    {
        var answer = await PostAsync("auth/anonymous", string.Empty).ConfigureAwait(false);
        var id = answer.Value<string>("playerId");
        var renewalKey = answer.Value<string>("renewalKey");
        if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(renewalKey))
        {
            throw new CloudAuthException("the back end's answer has no player id or credential");
        }
        var user = new CloudUser(id, IsAnonymous: true);
        lock (_gate)
        {
            _user = user;
            _renewalKey = renewalKey;
            TakeToken(answer);
        }
        SaveCredential(id, renewalKey);
        RaiseAuthStateChanged();
        return user;
    }

    public Task<string> GetIdTokenAsync(bool forceRefresh) => BackgroundWork.TrackOn(_background, IdTokenAsync(forceRefresh));

    private async Task<string> IdTokenAsync(bool forceRefresh)
    {
        if (CurrentToken(forceRefresh) is { } token)
        {
            return token;
        }
        // One renewal at a time; callers that waited take the token it brought.
        await _renewal.WaitAsync().ConfigureAwait(false);
        try
        {
            if (CurrentToken(forceRefresh) is { } renewed)
            {
                return renewed;
            }
            string playerId;
            string renewalKey;
            lock (_gate)
            {
                if (_user is null || _renewalKey is null)
                {
                    throw new CloudAuthException("no user is signed in");
                }
                playerId = _user.UserId;
                renewalKey = _renewalKey;
            }
            var body = new JObject { ["playerId"] = playerId, ["renewalKey"] = renewalKey }.ToString(Newtonsoft.Json.Formatting.None);
            JObject answer;
            try
            {
                answer = await PostAsync("auth/renew", body).ConfigureAwait(false);
            }
            catch (CloudAuthException e) when (e.StatusCode == 401)
            {
                ForgetSavedUser();
                throw;
            }
            lock (_gate)
            {
                TakeToken(answer);
                return _idToken ?? throw new CloudAuthException("the back end's answer has no token");
            }
        }
        finally
        {
            _renewal.Release();
        }
    }

    private string? CurrentToken(bool forceRefresh)
    {
        lock (_gate)
        {
            return !forceRefresh && _idToken is not null && _time.UtcNow + RenewBefore < _expiresAt ? _idToken : null;
        }
    }

    /// <summary>Under the gate.</summary>
    private void TakeToken(JObject answer)
    {
        var token = answer.Value<string>("idToken");
        if (string.IsNullOrEmpty(token))
        {
            throw new CloudAuthException("the back end's answer has no token");
        }
        _idToken = token;
        _expiresAt = DateTimeOffset.FromUnixTimeSeconds(answer.Value<long?>("expiresAt") ?? 0).UtcDateTime;
    }

    private async Task<JObject> PostAsync(string path, string body)
    {
        try
        {
            using var content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
            using var response = await _http.PostAsync(new Uri(_address, path), content).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                throw new CloudAuthException($"the back end answered {(int)response.StatusCode}", statusCode: (int)response.StatusCode);
            }
            return JObject.Parse(text);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or Newtonsoft.Json.JsonException)
        {
            throw new CloudAuthException(e.Message, e);
        }
    }

    public Task<string> GetAttestationTokenAsync(bool forceRefresh)
    {
        if (!_attestationInstalled || _folder is null)
        {
            return Task.FromException<string>(new CloudAuthException("no attestation provider is installed"));
        }
        lock (_gate)
        {
            var path = Path.Combine(_folder, AttestationFile);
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
