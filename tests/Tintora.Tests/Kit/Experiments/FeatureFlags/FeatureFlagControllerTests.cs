/*
 * Tests FeatureFlagController from the request it posts, through the reading of the answer, to the
 * cache it falls back on. The controller is static and works with the settings and web client of
 * the running host, so tests that fetch create a launch or a bare host first. They then judge the
 * fetch by Completion, Data, IsCacheReady and IsFeatureFlagsFetched. The tests of ReadResponse
 * need no host, since it turns a text into features directly.
 */
using Newtonsoft.Json.Linq;
using Platform.Web;
using QVKit.Experiments.FeatureFlags;
using Testing;

namespace Tintora.Tests.Kit.Experiments.FeatureFlags;

public sealed class FeatureFlagControllerTests : IDisposable
{
    /// <summary>
    /// Unique to each test case, so a cache is shared only between launches made inside the same
    /// test.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-tests", "ffc-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_request_posts_every_attribute_in_order_to_the_client_key_path_with_the_install_date_in_utc()
    {
        using var launch = new FeatureFlagLaunch(_data, (_, _) => FeatureFlagLaunch.Answer("{}"));
        // The stored date carries no offset. It must come out as the same clock time marked Z,
        // without a shift by the local time zone, and it has to be in place before the request is
        // built.
        launch.Host.Runtime.Preferences.SetString(QVKit.Publisher.TorvelUserData.InstallDateKey, "2024-05-01T10:20:30");

        FeatureFlagController.FetchFeatureFlags();
        launch.Host.RunUntil(() => FeatureFlagController.Completion.IsCompleted, 5, "The fetch");

        var (url, body) = Assert.Single(launch.Web.Sent);
        Assert.Equal("http://127.0.0.1:9/api/eval/key-1", url.ToString());
        // By default Json.NET turns text that looks like a date into a date value, which would
        // lose the exact characters compared below.
        using var reader = new Newtonsoft.Json.JsonTextReader(new StringReader(body)) { DateParseHandling = Newtonsoft.Json.DateParseHandling.None };
        var attributes = (JObject)JObject.Load(reader)["attributes"]!;
        // A JObject keeps its properties in the order of the text, so this checks the order as
        // well as the names.
        Assert.Equal(["id", "version", "country", "region", "platform", "firstInstallVersion", "firstInstallDate", "network", "campaign"],
            attributes.Properties().Select(p => p.Name));
        Assert.Equal("2024-05-01T10:20:30.0000000Z", attributes["firstInstallDate"]!.Value<string>());
        // An unknown region is sent as an explicit null and not left out, which keeps the list of
        // attributes complete.
        Assert.Equal(JTokenType.Null, attributes["region"]!.Type);
        Assert.Equal("desktop", attributes["platform"]!.Value<string>());
        Assert.False(string.IsNullOrEmpty(attributes["id"]!.Value<string>()));
        Assert.True(FeatureFlagController.IsFeatureFlagsFetched);
    }

    [Fact]
    public async Task After_a_failed_fetch_lookups_answer_from_the_cache_of_the_last_launch()
    {
        using (new FeatureFlagLaunch(_data, (_, _) => FeatureFlagLaunch.Answer("""{ "k": { "defaultValue": "x" } }""")))
        {
            // This launch serves only to fill the cache that the offline launch below reads from
            // the same folder.
            FeatureFlagController.FetchFeatureFlags();
        }
        using var launch = new FeatureFlagLaunch(_data, FeatureFlagLaunch.Offline);
        using var log = new LogCapture();

        FeatureFlagController.FetchFeatureFlags();
        var lookup = FeatureFlagController.GetFeature("k", force: true);
        launch.Host.RunUntil(() => lookup.IsCompleted, 5, "The lookup");

        // RawString holds the value as JSON, so the text x comes back with its quotes.
        Assert.Equal("\"x\"", (await lookup)!.RawString);
        Assert.True(FeatureFlagController.IsCacheReady);
        // The cache can be ready while the fetch counts as failed; a caller that needs fresh flags
        // must look at this property or at the result of Completion.
        Assert.False(FeatureFlagController.IsFeatureFlagsFetched);
        Assert.False(await FeatureFlagController.Completion);
        Assert.Contains(log.Warnings, w => w.StartsWith("[FeatureFlagController] failed to fetch feature flags: ") && w.Contains("Fetch returned empty due to network issue or timeout after 10 seconds."));
    }

    [Fact]
    public void Without_feature_caching_the_preference_is_neither_read_nor_written()
    {
        using var launch = new FeatureFlagLaunch(_data, (_, _) => FeatureFlagLaunch.Answer("""{ "k": { "defaultValue": 1 } }"""), cacheFeatures: false);
        // A well-formed cache holding only "old" is planted. If it were read, IsCacheReady would
        // turn true, and if it were written, "old" would give way to the fetched "k".
        launch.Host.Runtime.Preferences.SetString(FeatureFlagController.LocalCacheKey, """{ "Features": { "old": { "ExperimentInfo": { "IsInExperiment": false, "ExperimentName": "", "VariationName": "" }, "RawString": "1" } } }""");

        FeatureFlagController.FetchFeatureFlags();

        Assert.False(FeatureFlagController.IsCacheReady);
        Assert.Contains("old", launch.Host.Runtime.Preferences.GetString(FeatureFlagController.LocalCacheKey));
        Assert.Equal(["k"], FeatureFlagController.Data!.Features.Keys);
    }

    [Fact]
    public async Task A_missing_settings_asset_is_an_error_and_completes_the_fetch_with_false()
    {
        // This host gets neither the shipped content nor ApplySettings, so the controller finds no
        // settings to work with.
        using var host = new TestHost();
        using var log = new LogCapture();

        FeatureFlagController.FetchFeatureFlags();

        Assert.Contains("FeatureFlagSettings not found in Resources.", log.Errors);
        // Completion is done as soon as the call returns, with no frame run, so code waiting for
        // it is released even though no request could be made.
        Assert.True(FeatureFlagController.Completion.IsCompleted);
        Assert.False(await FeatureFlagController.Completion);
    }

    /// <summary>
    /// The second row shows that only the names around a flag are matched in any case; its value
    /// keeps its own "a". In the third, the missing defaultValue gives the raw text null, and the
    /// rule's track supplies experiment e1 and variation v2. Without a track the names stay empty.
    /// </summary>
    [Theory]
    [InlineData("""{ "features": { "k": { "defaultValue": "x" } } }""", "\"x\"", false, "", "")]
    [InlineData("""{ "STATUS": 200, "FEATURES": { "k": { "DEFAULTVALUE": { "a": 1 }, "RULES": [] } } }""", """{"a":1}""", false, "", "")]
    [InlineData("""{ "features": { "k": { "rules": [ { "tracks": [ { "result": { "inExperiment": true, "name": "v2" }, "experiment": { "name": "e1" } } ] } ] } } }""", "null", true, "e1", "v2")]
    public void An_answer_is_read_with_member_names_in_any_case(string answer, string raw, bool inExperiment, string experiment, string variation)
    {
        var flag = FeatureFlagController.ReadResponse(answer).Features["k"];

        Assert.Equal(raw, flag.RawString);
        Assert.Equal(new ExperimentInfo(inExperiment, experiment, variation), flag.ExperimentInfo);
    }

    /// <summary>
    /// The rows cover a status other than 200, missing features, an empty list of tracks and a
    /// track without a result. A missing status alone is accepted, as the test above shows.
    /// </summary>
    [Theory]
    [InlineData("""{ "status": 500, "features": {} }""", "Code: 500")]
    [InlineData("""{ "status": 200 }""", "features")]
    [InlineData("""{ "features": { "k": { "rules": [ { "Tracks": [] } ] } } }""", "no track")]
    [InlineData("""{ "features": { "k": { "rules": [ { "Tracks": [ { "Experiment": { "name": "e" } } ] } ] } } }""", "no result")]
    public void A_bad_answer_fails_the_whole_fetch(string answer, string problem)
    {
        // ThrowsAny accepts whatever exception type is raised, so a part of the message is all
        // that is fixed here.
        var error = Assert.ThrowsAny<Exception>(() => FeatureFlagController.ReadResponse(answer));
        Assert.Contains(problem, error.Message);
    }

    public void Dispose() => TestHost.DeleteDataDirectory(_data);
}
