/*
 * Runs a back end inside the test process and gives tests a client, a data folder and small
 * request helpers. Files written with WriteFile before Start are there when the back end first
 * reads its folder. Stop followed by Start is a restart over the same data, since the folder lives
 * until Dispose.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Backend.Tests;

/// <summary>A back end on a free loopback port over a temporary data folder, removed again on dispose.</summary>
public sealed class BackendFixture : IDisposable
{
    private RunningBackend? _backend;

    /// <summary>
    /// A folder passed in is owned like a generated one: Dispose deletes it with all its contents.
    /// </summary>
    public BackendFixture(string? dataDirectory = null)
    {
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "tintora-backend-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
    }

    public string DataDirectory { get; }

    public HttpClient Http { get; } = new() { Timeout = TimeSpan.FromSeconds(30) };

    /// <summary>
    /// Port 0 lets the system pick a free port, so read this again after a restart.
    /// </summary>
    public Uri BaseAddress => _backend?.BaseAddress ?? throw new InvalidOperationException("Not started.");

    public BackendFixture WriteFile(string relativePath, string text)
    {
        var path = Path.Combine(DataDirectory, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    /// <summary>
    /// Call Stop before starting again, since this replaces the reference without disposing the old
    /// instance.
    /// </summary>
    public BackendFixture Start(string? clientKey = null, string? defaultFeaturesFile = null)
    {
        _backend = BackendApp.Start(new BackendOptions
        {
            Urls = ["http://127.0.0.1:0"],
            DataDirectory = DataDirectory,
            ClientKey = clientKey,
            DefaultFeaturesFile = defaultFeaturesFile,
            ConsoleLogging = false,
        });
        return this;
    }

    public void Stop()
    {
        _backend?.Dispose();
        _backend = null;
    }

    public Task<HttpResponseMessage> GetAsync(string path) => Http.GetAsync(new Uri(BaseAddress, path));

    public Task<HttpResponseMessage> PostAsync(string path, string body)
    {
        var content = new StringContent(body, Encoding.UTF8);
        // Replaces the default text/plain type, charset included, with plain application/json.
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        return Http.PostAsync(new Uri(BaseAddress, path), content);
    }

    /// <summary>
    /// Does not check the status, and throws when the body is empty or not a JSON object.
    /// </summary>
    public static async Task<JsonObject> ReadObjectAsync(HttpResponseMessage response) =>
        JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();

    public void Dispose()
    {
        // The back end goes first, so that its files are released before the folder is deleted.
        Stop();
        Http.Dispose();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // The database may still be closing; the temp folder is cleaned by the system.
        }
    }
}
