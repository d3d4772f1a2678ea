/*
 * Checks that a save touching three documents is atomic and durable when the process dies. A
 * writer task sends numbered saves in a loop while the test kills the process after a short delay,
 * restarts it over the same folder and reads the three documents back. The same token is used
 * throughout, so it has to stay valid across restarts. The version in each document shows which
 * save it came from, and the last confirmed version is the lower bound for what must be found.
 */
using System.Text.Json.Nodes;

namespace Backend.Tests;

/// <summary>The back end as its own process, killed with SIGKILL in the middle of saves.</summary>
public sealed class CrashDuringSaveTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-backend-tests", "crash-" + Guid.NewGuid().ToString("N"));
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(30) };
    private StandaloneBackend? _backend;
    private Uri? _address;

    /// <summary>
    /// The process must be gone before its folder is deleted. Kill does nothing when no process is
    /// running, as after a skipped test.
    /// </summary>
    public void Dispose()
    {
        Kill();
        _http.Dispose();
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private async Task StartAsync()
    {
        // Each start may bring a new address, so requests read the field at the time they are
        // sent.
        _backend = await StandaloneBackend.StartAsync(_data);
        _address = _backend.Address;
    }

    private void Kill()
    {
        // SIGKILL: no shutdown, no flush, exactly like a power cut of the process.
        _backend?.Kill();
        _backend?.Dispose();
        _backend = null;
    }

    private async Task<HttpResponseMessage> SendAsync(HttpMethod method, string path, string token, string? body = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(_address!, path));
        request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
        if (body is not null)
        {
            request.Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
        }
        return await _http.SendAsync(request);
    }

    [SkippableFact]
    public async Task A_back_end_killed_during_saves_keeps_each_players_documents_all_old_or_all_new()
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal.");
        await StartAsync();
        var signIn = JsonNode.Parse(await (await _http.PostAsync(new Uri(_address!, "auth/anonymous"), new StringContent(""))).Content.ReadAsStringAsync())!;
        var token = (string)signIn["idToken"]!;
        // Large documents, so a save spends real time inside its transaction.
        var padding = new string('p', 200_000);
        // The fixed seed repeats the same delays on each run, though where in a save the kill
        // lands still varies.
        var random = new Random(43);
        var saved = 0;
        for (var round = 0; round < 4; round++)
        {
            using var stop = new CancellationTokenSource();
            var writer = Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    // The number moves on only after a confirmed save, so a save answered with an
                    // error is tried again under the same version.
                    var version = saved + 1;
                    var document = new JsonObject { ["v"] = version, ["p"] = padding };
                    // The clones are needed because a JsonNode can have only one parent; adding
                    // the same node three times would throw.
                    var body = new JsonObject
                    {
                        ["adid"] = "dev-1",
                        ["data"] = new JsonObject { ["UserState"] = document.DeepClone(), ["IAPRecords"] = document.DeepClone(), ["Others"] = document.DeepClone() },
                    }.ToJsonString();
                    try
                    {
                        using var response = await SendAsync(HttpMethod.Post, "functions/saveUserState", token, body);
                        if (response.IsSuccessStatusCode)
                        {
                            saved = version;
                        }
                    }
                    catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
                    {
                        // The kill breaks the connection, which is the expected end of the writer.
                        // Any other exception surfaces where the task is awaited.
                        return;
                    }
                }
            });
            // Waits 150 to 549 ms. The kill comes before the cancellation so that the writer is
            // still sending when the process dies.
            await Task.Delay(150 + random.Next(400));
            Kill();
            stop.Cancel();
            // After this the writer no longer changes the saved version, and it cannot send to the
            // restarted process.
            await writer;
            await StartAsync();

            var versions = new List<long>();
            foreach (var collection in new[] { "UserState", "IAPRecords", "Others" })
            {
                using var read = await SendAsync(HttpMethod.Get, $"docs/{collection}/dev-1", token);
                var text = await read.Content.ReadAsStringAsync();
                Assert.True(read.IsSuccessStatusCode, $"Reading {collection} after the restart: {(int)read.StatusCode} {text}");
                var answer = JsonNode.Parse(text)!;
                // A document that was never saved counts as version 0, matching the initial value
                // of saved.
                versions.Add((bool)answer["exists"]! ? (long)answer["data"]!["v"]! : 0);
            }
            // With 7 confirmed and 8 in flight, 7, 7, 7 and 8, 8, 8 pass, while 7, 8, 7 fails here
            // as a torn save.
            Assert.Single(versions.Distinct());
            // Every save the back end confirmed is there; one in flight at the kill may or may not be.
            Assert.InRange(versions[0], saved, saved + 1);
            // A save that landed without being confirmed now counts too, so the next round starts
            // one above what is stored.
            saved = (int)versions[0];
        }
        Assert.True(saved > 0, "No save completed between the kills.");
    }
}
