using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Backend;

namespace CloudLoad;

/// <summary>
/// The back end's documents under load: N signed-in clients each save three documents and read them back once a
/// second for the given time. Every read must match that client's last save; the request latencies' p50, p95 and p99
/// are printed for each route and over all requests, and the run fails (exit 1) on any error, any mismatch or an
/// overall p99 of the limit or more.
/// Usage: CloudLoad [--clients 200] [--seconds 30] [--p99-limit-ms 200] [--backend URL]
/// Without --backend it starts the service in this process on a free loopback port over a temporary folder. Every
/// document id carries the run's own id: a document belongs to the player who first saved it, so a second run against
/// the same back end must not reuse the first run's ids under its new players.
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
            var runId = Guid.NewGuid().ToString("N")[..12];
            Console.WriteLine($"run {runId} against {address}");
            var players = await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => run.SignInAsync()));
            Console.WriteLine($"{clients} clients signed in; saving and reading back once a second for {seconds} s.");
            var until = Stopwatch.StartNew();
            await Task.WhenAll(players.Select((token, i) => run.ClientAsync(token, DocumentId(runId, i), TimeSpan.FromSeconds(seconds), until)));
            var all = run.Overall();
            Console.WriteLine($"requests: {all.Count}, errors: {run.Errors}, mismatches: {run.Mismatches}");
            foreach (var route in run.Routes())
            {
                Console.WriteLine(Describe(route));
            }
            Console.WriteLine(Describe(all));
            var (p99, count) = (all.P99, all.Count);
            foreach (var problem in run.Problems.Take(5))
            {
                Console.WriteLine("  " + problem);
            }
            var ok = run.Errors == 0 && run.Mismatches == 0 && p99 < limit && count > 0;
            Console.WriteLine(ok ? "PASS" : $"FAIL (needs no errors, no mismatches and a p99 of the saves and reads < {limit} ms)");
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

    /// <summary>A client's document id, unique to the run and the client.</summary>
    internal static string DocumentId(string runId, int client) =>
        string.Create(CultureInfo.InvariantCulture, $"load-{runId}-{client}");

    private static string Describe(RouteLatency route) => string.Create(CultureInfo.InvariantCulture,
        $"  {route.Route,-32} {route.Count,7} requests  p50 {route.P50,7:0.0} ms  p95 {route.P95,7:0.0} ms  p99 {route.P99,7:0.0} ms");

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
    private const string SignInRoute = "POST auth/anonymous";
    private static readonly string[] _collections = ["UserState", "IAPRecords", "Others"];
    private readonly Dictionary<string, List<double>> _latencies = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private int _errors;
    private int _mismatches;

    public int Errors => _errors;

    public int Mismatches => _mismatches;

    public List<string> Problems { get; } = [];

    public async Task<string> SignInAsync()
    {
        var watch = Stopwatch.StartNew();
        using var response = await http.PostAsync(new Uri(address, "auth/anonymous"), new StringContent(string.Empty));
        response.EnsureSuccessStatusCode();
        Record(SignInRoute, watch.Elapsed.TotalMilliseconds);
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
            var saved = await SendAsync(HttpMethod.Post, "functions/saveUserState", "POST functions/saveUserState", token, new JsonObject { ["adid"] = adid, ["data"] = data }.ToJsonString());
            if (saved is not null)
            {
                foreach (var collection in _collections)
                {
                    var read = await SendAsync(HttpMethod.Get, $"docs/{collection}/{adid}", $"GET docs/{collection}/{{id}}", token, null);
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

    private async Task<JsonNode?> SendAsync(HttpMethod method, string path, string route, string token, string? body)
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
            Record(route, watch.Elapsed.TotalMilliseconds);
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

    private void Record(string route, double ms)
    {
        lock (_gate)
        {
            if (!_latencies.TryGetValue(route, out var list))
            {
                _latencies[route] = list = [];
            }
            list.Add(ms);
        }
    }

    /// <summary>Each route's latencies, in the order the routes were first called.</summary>
    public IReadOnlyList<RouteLatency> Routes()
    {
        lock (_gate)
        {
            return [.. _latencies.Select(r => RouteLatency.Of(r.Key, r.Value))];
        }
    }

    /// <summary>The saves' and reads' latencies together: the load itself, without the sign-ins before it.</summary>
    public RouteLatency Overall()
    {
        lock (_gate)
        {
            return RouteLatency.Of("saves and reads", [.. _latencies.Where(r => r.Key != SignInRoute).SelectMany(r => r.Value)]);
        }
    }
}

/// <summary>One route's request count and latency percentiles, in milliseconds (nearest rank).</summary>
internal readonly record struct RouteLatency(string Route, int Count, double P50, double P95, double P99)
{
    public static RouteLatency Of(string route, List<double> latencies)
    {
        if (latencies.Count == 0)
        {
            return new RouteLatency(route, 0, 0, 0, 0);
        }
        var sorted = latencies.Order().ToArray();
        double At(double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
        return new RouteLatency(route, sorted.Length, At(0.50), At(0.95), At(0.99));
    }
}
