/*
 * Runs the remote-configuration client against a back end started inside the test process, which
 * serves topic files from a temporary folder. A value passes through three stages: WriteTopic puts
 * it in a file, FetchAsync brings it to the client and ActivateAsync lets GetValue show it, with
 * the defaults filling the gaps. FetchAhead starts the question early and leaves its answer for
 * the next FetchAsync. The client's age checks run on a manual clock, so the tests cross the
 * 300-second cache expiry without waiting.
 */
using Backend;
using Engine.Timing;
using Platform.Cloud;

namespace Platform.Tests.Cloud;

/// <summary>The remote-configuration client against our back end on a free loopback port.</summary>
public sealed class BackendRemoteConfigTests : IDisposable
{
    private static readonly TimeSpan Expiry = TimeSpan.FromSeconds(300);

    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-platform-tests", Guid.NewGuid().ToString("N"));
    private readonly ManualTimeSource _time = new(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(30) };
    private readonly RunningBackend _backend;
    private readonly BackendRemoteConfig _config;

    public BackendRemoteConfigTests()
    {
        Directory.CreateDirectory(Path.Combine(_data, "remote-config"));
        WriteTopic("Lives_Configs", """{ "MaxLives": 5 }""");
        // Port 0 lets the system choose a free port, so the address is known only after the start,
        // and the client has to be made after the back end.
        _backend = BackendApp.Start(new BackendOptions { Urls = ["http://127.0.0.1:0"], DataDirectory = _data, ConsoleLogging = false });
        _config = new BackendRemoteConfig(_http, _backend.BaseAddress, _time);
    }

    [Fact]
    public async Task Fetched_values_show_only_after_activation_and_defaults_fill_the_rest()
    {
        await _config.SetDefaultsAsync(new Dictionary<string, object> { ["Lives_Configs"] = "{}", ["Shop_Configs"] = """{ "a": 1 }""" });
        Assert.Equal(LastFetchStatus.Pending, _config.Info.LastFetchStatus);

        await _config.FetchAsync(Expiry);
        Assert.Equal(new ConfigInfo(LastFetchStatus.Success, _time.UtcNow), _config.Info);
        // The fetched value is held aside: until the activation the default still answers.
        Assert.Equal("{}", _config.GetValue("Lives_Configs").StringValue);

        Assert.True(await _config.ActivateAsync());
        // The first activation used up the fetched values, so a second one has nothing new to show
        // and returns false.
        Assert.False(await _config.ActivateAsync());
        // The file has spaces inside the braces and the fetched value has none, while a default
        // keeps its text exactly as it was given.
        Assert.Equal("""{"MaxLives":5}""", _config.GetValue("Lives_Configs").StringValue);
        Assert.Equal("""{ "a": 1 }""", _config.GetValue("Shop_Configs").StringValue);
        Assert.Equal(string.Empty, _config.GetValue("Unknown").StringValue);
        // A topic that is both fetched and defaulted is listed once, and asking for an unknown key
        // does not add it.
        Assert.Equal(["Lives_Configs", "Shop_Configs"], _config.Keys);
    }

    [Fact]
    public async Task A_fetch_within_the_cache_expiry_is_served_from_the_cache_and_a_later_one_sees_an_edit()
    {
        await _config.FetchAsync(Expiry);
        await _config.ActivateAsync();
        var firstFetch = _config.Info.FetchTime;
        WriteTopic("Lives_Configs", """{ "MaxLives": 9 }""");

        // 299 seconds is still below the expiry of 300, so the edit stays unseen, there is nothing
        // to activate and the fetch time does not move.
        _time.AdvanceSeconds(299);
        await _config.FetchAsync(Expiry);
        Assert.False(await _config.ActivateAsync());
        Assert.Equal(firstFetch, _config.Info.FetchTime);

        // 299 + 1 = 300: an age equal to the expiry already counts as expired.
        _time.AdvanceSeconds(1);
        await _config.FetchAsync(Expiry);
        Assert.True(await _config.ActivateAsync());
        Assert.Equal("""{"MaxLives":9}""", _config.GetValue("Lives_Configs").StringValue);
    }

    [Fact]
    public async Task A_fetch_from_a_stopped_back_end_fails_with_the_reason_and_keeps_the_active_values()
    {
        await _config.FetchAsync(Expiry);
        await _config.ActivateAsync();
        var fetchedAt = _config.Info.FetchTime;
        _backend.Dispose();
        // The cached values must be older than the expiry, or the fetch would be served from the
        // cache and never notice the stopped back end.
        _time.AdvanceSeconds(600);

        var error = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => _config.FetchAsync(Expiry));

        Assert.False(string.IsNullOrEmpty(error.Message));
        // A failed fetch changes only the status. The time stays that of the last successful
        // fetch, not the 600 seconds later at which this one failed.
        Assert.Equal(new ConfigInfo(LastFetchStatus.Failure, fetchedAt), _config.Info);
        Assert.Equal("""{"MaxLives":5}""", _config.GetValue("Lives_Configs").StringValue);
    }

    [Fact]
    public async Task An_answer_asked_ahead_shows_nothing_until_the_next_fetch_takes_it_and_a_later_fetch_asks_again()
    {
        var answer = _config.FetchAhead();
        await _config.SetDefaultsAsync(new Dictionary<string, object> { ["Lives_Configs"] = "{}" });
        // Edited once the back end has answered the early ask: the fetch that takes that answer does not see it.
        await answer;
        WriteTopic("Lives_Configs", """{ "MaxLives": 9 }""");
        // Separates the moment of asking from the moment of taking: the fetch time checked below
        // is the later one, when FetchAsync took the answer.
        _time.AdvanceSeconds(5);
        Assert.Equal(LastFetchStatus.Pending, _config.Info.LastFetchStatus);
        Assert.False(await _config.ActivateAsync());
        Assert.Equal("{}", _config.GetValue("Lives_Configs").StringValue);

        await _config.FetchAsync(Expiry);
        Assert.Equal(new ConfigInfo(LastFetchStatus.Success, _time.UtcNow), _config.Info);
        Assert.True(await _config.ActivateAsync());
        // The file already holds 9 here, so 5 proves that the fetch used the early answer and did
        // not ask again.
        Assert.Equal("""{"MaxLives":5}""", _config.GetValue("Lives_Configs").StringValue);

        _ = _config.FetchAhead();
        // The earlier answer was used up by the first fetch, and 300 seconds end the cache expiry,
        // so the next fetch has to bring the edited value.
        _time.AdvanceSeconds(300);
        await _config.FetchAsync(Expiry);
        Assert.True(await _config.ActivateAsync());
        Assert.Equal("""{"MaxLives":9}""", _config.GetValue("Lives_Configs").StringValue);
    }

    [Fact]
    public async Task An_ask_ahead_that_failed_fails_the_fetch_that_takes_it_with_the_reason()
    {
        _backend.Dispose();
        // The task is dropped on purpose: the failure has to come out of the FetchAsync that takes
        // the answer, as a RemoteConfigFetchException.
        _ = _config.FetchAhead();

        var error = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => _config.FetchAsync(Expiry));

        Assert.False(string.IsNullOrEmpty(error.Message));
        Assert.Equal(LastFetchStatus.Failure, _config.Info.LastFetchStatus);
        Assert.Equal(string.Empty, _config.GetValue("Lives_Configs").StringValue);
    }

    public void Dispose()
    {
        // Some tests have already stopped the back end, so this can be a second Dispose and must
        // do no harm.
        _backend.Dispose();
        _http.Dispose();
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
            // The database may still be closing; the temp folder is cleaned by the system.
        }
    }

    /// <summary>
    /// The topic's name is the file name without its extension. The same helper seeds the first
    /// value and edits it while the back end runs.
    /// </summary>
    private void WriteTopic(string topic, string json) => File.WriteAllText(Path.Combine(_data, "remote-config", topic + ".json"), json);
}
