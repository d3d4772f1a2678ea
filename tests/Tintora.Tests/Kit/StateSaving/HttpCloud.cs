using System.Net.Http.Headers;
using System.Text;
using Backend;
using Newtonsoft.Json.Linq;
using Platform.Cloud;
using Platform.CloudAuth;
using Testing;

namespace Tintora.Tests.Kit.StateSaving;

/// <summary>
/// Our back end on a free loopback port over a data folder of its own, the game's cloud platform over real HTTP to it,
/// and a side door for the test: players signed in and documents written as another device would.
/// </summary>
public sealed class HttpCloud : IDisposable
{
    public const string ClientKey = "tintora-desktop";

    private RunningBackend? _backend;

    public HttpCloud()
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "tintora-tests", "cloud-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(DataDirectory, "remote-config"));
        File.WriteAllText(Path.Combine(DataDirectory, "remote-config", "Level_System.json"), KitHost.HomeStartPayload);
        Start();
    }

    public string DataDirectory { get; }

    public Uri Address => _backend?.BaseAddress ?? throw new InvalidOperationException("Stopped.");

    public HttpClient Http { get; } = new() { Timeout = TimeSpan.FromSeconds(30) };

    public void Start() => _backend = BackendApp.Start(new BackendOptions
    {
        Urls = [_port is 0 ? "http://127.0.0.1:0" : $"http://127.0.0.1:{_port}"],
        DataDirectory = DataDirectory,
        ClientKey = ClientKey,
        ConsoleLogging = false,
    });

    private int _port => _backend?.BaseAddress.Port ?? 0;

    public void Stop()
    {
        _backend?.Dispose();
        _backend = null;
    }

    /// <summary>The cloud platform of one launch, its requests counted so frames wait for them.</summary>
    public CloudApp CreateApp(TestHost host) => CloudApp.ForBackend(Address, host.TimeSource, background: host.Runtime.Background);

    /// <summary>A player signed in as another device would: its id, token and renewal credential.</summary>
    public async Task<(string Player, string Token, string Renewal)> SignInAsync()
    {
        using var response = await Http.PostAsync(new Uri(Address, "auth/anonymous"), new StringContent(string.Empty));
        var answer = JObject.Parse(await response.Content.ReadAsStringAsync());
        return ((string)answer["playerId"]!, (string)answer["idToken"]!, (string)answer["renewalKey"]!);
    }

    /// <summary>Keeps that player on a game's data folder, as its own earlier launch would have.</summary>
    public static void KeepSignIn(string gameData, string player, string renewal)
    {
        Directory.CreateDirectory(gameData);
        File.WriteAllText(Path.Combine(gameData, BackendCloudAuth.CredentialFile), new JObject { ["playerId"] = player, ["renewalKey"] = renewal }.ToString());
    }

    public async Task<int> SaveAsync(string token, string adid, JObject data) =>
        (int)(await SendAsync(HttpMethod.Post, "functions/saveUserState", token, new JObject { ["adid"] = adid, ["data"] = data })).StatusCode;

    public async Task<JObject?> ReadAsync(string token, string collection, string adid)
    {
        using var response = await SendAsync(HttpMethod.Get, $"docs/{collection}/{adid}", token, null);
        var answer = JObject.Parse(await response.Content.ReadAsStringAsync());
        return answer.Value<bool>("exists") ? (JObject)answer["data"]! : null;
    }

    public async Task<HttpResponseMessage> SendAsync(HttpMethod method, string path, string token, JObject? body)
    {
        using var request = new HttpRequestMessage(method, new Uri(Address, path));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (body is not null)
        {
            request.Content = new StringContent(body.ToString(), Encoding.UTF8, "application/json");
        }
        return await Http.SendAsync(request);
    }

    public void Dispose()
    {
        Stop();
        Http.Dispose();
        TestHost.DeleteDataDirectory(DataDirectory);
    }
}
