using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Backend;

namespace CloudLoad;

/// <summary>
/// The back end's documents under load: N signed-in clients each save three documents and read them back once a
/// second for the given time. Every read must match that client's last save; the request latencies' p50 and p99 are
/// printed, and the run fails (exit 1) on any error, any mismatch or a p99 of the limit or more.
/// Usage: CloudLoad [--clients 200] [--seconds 30] [--p99-limit-ms 200] [--backend URL]
/// Without --backend it starts the service in this process on a free loopback port over a temporary folder.
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var clients = Option(args, "--clients", 200);
        var seconds = Option(args, "--seconds", 30);
        var limit = Option(args, "--p99-limit-ms", 200);
        var given = OptionText(args, "--backend");
        var folder = Path.Combine(Path.GetTempPath(), "tintora-cloud-load", Guid.NewGuid().ToString("N"));
        RunningBackend? backend = null;
        try
        {
            Uri address;
            if (given is null)
            {
                backend = BackendApp.Start(new BackendOptions { Urls = ["http://127.0.0.1:0"], DataDirectory = folder, ConsoleLogging = false, HandleSignals = false });
                address = backend.BaseAddress;
            }
            else
            {
                address = new Uri(given.EndsWith('/') ? given : given + "/");
            }
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients * 2 }) { Timeout = TimeSpan.FromSeconds(10) };
            var run = new LoadRun(http, address);
            var players = await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => run.SignInAsync()));
            Console.WriteLine($"{clients} clients signed in; saving and reading back once a second for {seconds} s.");
            var until = Stopwatch.StartNew();
            await Task.WhenAll(players.Select((token, i) => run.ClientAsync(token, "load-" + i.ToString(CultureInfo.InvariantCulture), TimeSpan.FromSeconds(seconds), until)));
            var (p50, p99, count) = run.Percentiles();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"requests: {count}, errors: {run.Errors}, mismatches: {run.Mismatches}, p50: {p50:0.0} ms, p99: {p99:0.0} ms"));
            foreach (var problem in run.Problems.Take(5))
            {
                Console.WriteLine("  " + problem);
            }
            var ok = run.Errors == 0 && run.Mismatches == 0 && p99 < limit && count > 0;
            Console.WriteLine(ok ? "PASS" : $"FAIL (needs no errors, no mismatches and p99 < {limit} ms)");
            return ok ? 0 : 1;
        }
        finally
        {
            backend?.Dispose();
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (DirectoryNotFoundException)
            {
            }
            catch (IOException)
            {
            }
        }
    }

    private static int Option(string[] args, string name, int fallback) =>
        OptionText(args, name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    private static string? OptionText(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}

/// <summary>The clients' shared counters and latencies.</summary>
internal sealed class LoadRun(HttpClient http, Uri address)
{
    private static readonly string[] _collections = ["UserState", "IAPRecords", "Others"];
    private readonly List<double> _latencies = [];
    private readonly object _gate = new();
    private int _errors;
    private int _mismatches;

    public int Errors => _errors;

    public int Mismatches => _mismatches;

    public List<string> Problems { get; } = [];

    public async Task<string> SignInAsync()
    {
        using var response = await http.PostAsync(new Uri(address, "auth/anonymous"), new StringContent(string.Empty));
        response.EnsureSuccessStatusCode();
        return (string)JsonNode.Parse(await response.Content.ReadAsStringAsync())!["idToken"]!;
    }

    public async Task ClientAsync(string token, string adid, TimeSpan duration, Stopwatch clock)
    {
        // Spread the clients over the second, as real players would be.
        await Task.Delay(Random.Shared.Next(1000));
        for (var round = 1; clock.Elapsed < duration; round++)
        {
            var tick = Stopwatch.StartNew();
            var data = new JsonObject();
            foreach (var collection in _collections)
            {
                data[collection] = new JsonObject { ["round"] = round, ["owner"] = adid, ["Coins"] = round * 10 };
            }
            var saved = await SendAsync(HttpMethod.Post, "functions/saveUserState", token, new JsonObject { ["adid"] = adid, ["data"] = data }.ToJsonString());
            if (saved is not null)
            {
                foreach (var collection in _collections)
                {
                    var read = await SendAsync(HttpMethod.Get, $"docs/{collection}/{adid}", token, null);
                    if (read is not null && (read["data"]?["round"]?.GetValue<int>() != round || read["data"]?["owner"]?.GetValue<string>() != adid))
                    {
                        Interlocked.Increment(ref _mismatches);
                        Note($"{adid} {collection}: read {read.ToJsonString()} after saving round {round}");
                    }
                }
            }
            var rest = TimeSpan.FromSeconds(1) - tick.Elapsed;
            if (rest > TimeSpan.Zero)
            {
                await Task.Delay(rest);
            }
        }
    }

    private async Task<JsonNode?> SendAsync(HttpMethod method, string path, string token, string? body)
    {
        using var request = new HttpRequestMessage(method, new Uri(address, path));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (body is not null)
        {
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        }
        var watch = Stopwatch.StartNew();
        try
        {
            using var response = await http.SendAsync(request);
            var text = await response.Content.ReadAsStringAsync();
            watch.Stop();
            lock (_gate)
            {
                _latencies.Add(watch.Elapsed.TotalMilliseconds);
            }
            if (!response.IsSuccessStatusCode)
            {
                Interlocked.Increment(ref _errors);
                Note($"{method} {path}: {(int)response.StatusCode} {text}");
                return null;
            }
            return JsonNode.Parse(text);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException)
        {
            Interlocked.Increment(ref _errors);
            Note($"{method} {path}: {e.Message}");
            return null;
        }
    }

    private void Note(string problem)
    {
        lock (_gate)
        {
            Problems.Add(problem);
        }
    }

    public (double P50, double P99, int Count) Percentiles()
    {
        lock (_gate)
        {
            if (_latencies.Count == 0)
            {
                return (0, 0, 0);
            }
            var sorted = _latencies.Order().ToArray();
            double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
            return (At(0.50), At(0.99), sorted.Length);
        }
    }
}
