/*
 * Checks over HTTP how the evaluation route turns features.json and a player's attributes into
 * feature values, rules and tracks. Each test starts its own BackendFixture, mostly with the
 * Features text written before Start, because the client key and the features come from that file.
 * Attributes builds the request body, EvaluateAsync posts it and unwraps the features object, and
 * VariationAsync goes on to the name of the assigned variation. Tests that expect a refusal post
 * directly, since EvaluateAsync itself insists on status 200.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Backend.Tests;

public sealed class FeatureEvaluationTests
{
    /// <summary>
    /// The tests lean on details of this text: its client key is the one EvaluateAsync puts in the
    /// URL, the experiment needs both a listed country and the desktop platform, and the weights 1,
    /// 1 and 0 leave two reachable arms. The quoted "x" occurs once, so replacing it edits
    /// tin_plain and nothing else.
    /// </summary>
    private const string Features =
        """
        {
          "clientKey": "test-key",
          "features": {
            "tin_lives_configs": {
              "defaultValue": { "enabled": false },
              "experiments": [
                {
                  "name": "lives_test",
                  "filters": { "country": ["DE", "AT"], "platform": "desktop" },
                  "variations": [
                    { "name": "control", "weight": 1, "value": { "enabled": true, "overrides": {} } },
                    { "name": "more_lives", "weight": 1, "value": { "enabled": true, "overrides": { "Lives_Configs": { "MaxLives": 7 } } } },
                    { "name": "never", "weight": 0, "value": { "enabled": true } }
                  ]
                }
              ]
            },
            "tin_plain": { "defaultValue": "x" }
          }
        }
        """;

    /// <summary>
    /// The platform matches here, but FR is not in ["DE", "AT"], so one failed filter is enough to
    /// keep the player out of the experiment.
    /// </summary>
    [Fact]
    public async Task A_player_outside_every_filter_gets_the_default_value_and_no_rule()
    {
        using var backend = new BackendFixture().WriteFile("features.json", Features).Start();

        var features = await EvaluateAsync(backend, Attributes("p1", country: "FR"));

        // The comparison is ordered, so this also holds the answer to the order of the features in
        // the file.
        Assert.Equal(["tin_lives_configs", "tin_plain"], features.Select(p => p.Key));
        Assert.False(features["tin_lives_configs"]!["defaultValue"]!["enabled"]!.GetValue<bool>());
        // The rules member must be present even with no assignment: an empty array, not a missing
        // or null one.
        Assert.Empty(features["tin_lives_configs"]!["rules"]!.AsArray());
        Assert.Equal("x", features["tin_plain"]!["defaultValue"]!.GetValue<string>());
    }

    [Fact]
    public async Task The_variation_is_stable_per_player_weight_zero_is_never_chosen_and_both_arms_get_players()
    {
        using var backend = new BackendFixture().WriteFile("features.json", Features).Start();
        var seen = new Dictionary<string, int>();

        for (var i = 0; i < 60; i++)
        {
            // The ids are fixed, player-0 to player-59, so each run asks about the same players.
            var id = "player-" + i;
            var first = await VariationAsync(backend, id);
            // Asking twice with identical attributes proves that the assignment is not drawn anew
            // per request.
            Assert.Equal(first, await VariationAsync(backend, id));
            seen[first] = seen.GetValueOrDefault(first) + 1;
        }

        // Sorting the keys takes out the order in which the arms were first seen. A missing arm or
        // a "never" among the keys would make the lists differ.
        Assert.Equal(["control", "more_lives"], seen.Keys.Order());
    }

    [Fact]
    public async Task The_track_names_the_experiment_and_carries_the_chosen_value()
    {
        using var backend = new BackendFixture().WriteFile("features.json", Features).Start();

        // The lower-case "de" must match the filter's "DE"; without a match the rules would be
        // empty and the index below would throw.
        var feature = (await EvaluateAsync(backend, Attributes("player-1", country: "de")))["tin_lives_configs"]!;

        var track = feature["rules"]![0]!["Tracks"]![0]!;
        Assert.Equal("lives_test", track["Experiment"]!["name"]!.GetValue<string>());
        Assert.True(track["Result"]!["inExperiment"]!.GetValue<bool>());
        // The test does not fix which arm player-1 falls into. For more_lives the value must carry
        // MaxLives 7; for control the overrides are an empty object, so the null-conditional chain
        // below yields null and equals the null expected here.
        var expected = track["Result"]!["name"]!.GetValue<string>() == "more_lives" ? 7 : (int?)null;
        // The answer's defaultValue is the chosen variation's value, not the default from the
        // file: that default has no overrides member, so indexing into it would throw.
        Assert.Equal(expected, feature["defaultValue"]!["overrides"]!["Lives_Configs"]?["MaxLives"]?.GetValue<int>());
    }

    [Fact]
    public async Task A_player_without_an_id_stays_on_the_default()
    {
        using var backend = new BackendFixture().WriteFile("features.json", Features).Start();

        // Country and platform both pass the filters, which leaves the null id as the one reason
        // for the empty rules.
        var features = await EvaluateAsync(backend, Attributes(null, country: "DE"));

        Assert.Empty(features["tin_lives_configs"]!["rules"]!.AsArray());
    }

    /// <summary>
    /// The rows go from outermost to innermost fault: text that does not parse, a root that is an
    /// array, an id of the wrong type, and an object without attributes. An array root is reported
    /// like a missing "attributes" member.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "not valid JSON")]
    [InlineData("[1, 2]", "\"attributes\"")]
    [InlineData("""{ "attributes": { "id": 12 } }""", "\"id\"")]
    [InlineData("""{ "other": {} }""", "\"attributes\"")]
    public async Task A_bad_body_gets_400_with_a_message(string body, string mentioned)
    {
        using var backend = new BackendFixture().WriteFile("features.json", Features).Start();

        var response = await backend.PostAsync("/api/eval/test-key", body);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Contains(mentioned, (await BackendFixture.ReadObjectAsync(response))["error"]!.GetValue<string>());
    }

    /// <summary>
    /// A null option leaves the key from features.json in force, so test-key is answered. With an
    /// option set, that key replaces the file's instead of joining it: test-key then gets 403 and
    /// from-options gets 200.
    /// </summary>
    [Theory]
    [InlineData(null, "other-key", HttpStatusCode.Forbidden)]
    [InlineData(null, "test-key", HttpStatusCode.OK)]
    [InlineData("from-options", "test-key", HttpStatusCode.Forbidden)]
    [InlineData("from-options", "from-options", HttpStatusCode.OK)]
    public async Task Only_the_configured_client_key_is_answered(string? optionKey, string requestKey, HttpStatusCode expected)
    {
        using var backend = new BackendFixture().WriteFile("features.json", Features).Start(optionKey);

        var response = await backend.PostAsync("/api/eval/" + requestKey, """{ "attributes": {} }""");

        Assert.Equal(expected, response.StatusCode);
    }

    [Fact]
    public async Task Without_any_client_key_every_request_is_refused()
    {
        // Neither an option nor a features file supplies a key here, and that must close the route
        // rather than open it to any key.
        using var backend = new BackendFixture().Start();
        var response = await backend.PostAsync("/api/eval/anything", """{ "attributes": {} }""");
        Assert.Equal(HttpStatusCode.Forbidden, response.StatusCode);
    }

    [Fact]
    public async Task An_edit_of_the_features_is_served_and_a_broken_edit_keeps_the_last_good_features()
    {
        using var backend = new BackendFixture().WriteFile("features.json", Features).Start();
        var path = Path.Combine(backend.DataDirectory, "features.json");

        File.WriteAllText(path, Features.Replace("\"x\"", "\"y\""));
        // Two writes in quick succession can end up with the same timestamp, so the write time is
        // pushed ahead to make the edit show as a newer file. The offsets grow by a minute with
        // each edit below, which keeps every version later than the one before.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddMinutes(1));
        Assert.Equal("y", (await EvaluateAsync(backend, Attributes("p")))["tin_plain"]!["defaultValue"]!.GetValue<string>());

        File.WriteAllText(path, "{ broken");
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddMinutes(2));
        // EvaluateAsync also checks for 200 here, so the client key read from the last good file
        // must survive the broken edit along with the features.
        Assert.Equal("y", (await EvaluateAsync(backend, Attributes("p")))["tin_plain"]!["defaultValue"]!.GetValue<string>());

        // Gone while running: the client key and the features stay those of the last good file.
        File.Delete(path);
        Assert.Equal("y", (await EvaluateAsync(backend, Attributes("p")))["tin_plain"]!["defaultValue"]!.GetValue<string>());
        // A file that comes back after the deletion must be picked up again, which the return from
        // "y" to "x" shows.
        File.WriteAllText(path, Features);
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddMinutes(3));
        Assert.Equal("x", (await EvaluateAsync(backend, Attributes("p")))["tin_plain"]!["defaultValue"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_data_folder_without_features_serves_the_host_s_default_file_until_it_has_its_own()
    {
        // The file lies outside the fixture's data folder under a random name, so it can be found
        // only through the path given to Start and parallel runs do not collide.
        var shipped = Path.Combine(Path.GetTempPath(), $"shipped-features-{Guid.NewGuid():N}.json");
        File.WriteAllText(shipped, Features);
        try
        {
            using var backend = new BackendFixture().Start(defaultFeaturesFile: shipped);
            Assert.Equal("x", (await EvaluateAsync(backend, Attributes("p")))["tin_plain"]!["defaultValue"]!.GetValue<string>());

            // Written while the back end runs: the data folder's own file must take over at the
            // next request, without a restart.
            backend.WriteFile("features.json", Features.Replace("\"x\"", "\"own\""));
            Assert.Equal("own", (await EvaluateAsync(backend, Attributes("p")))["tin_plain"]!["defaultValue"]!.GetValue<string>());
        }
        finally
        {
            // The fixture is declared inside the try block, so it is already disposed when the
            // shipped file is deleted.
            File.Delete(shipped);
        }
    }

    /// <summary>
    /// Works only for players who are in the experiment: AT and desktop pass its filters, and the
    /// id must not be null, otherwise the rules are empty and the first index throws.
    /// </summary>
    private static async Task<string> VariationAsync(BackendFixture backend, string id)
    {
        var feature = (await EvaluateAsync(backend, Attributes(id, country: "AT")))["tin_lives_configs"]!;
        return feature["rules"]![0]!["Tracks"]![0]!["Result"]!["name"]!.GetValue<string>();
    }

    /// <summary>
    /// A null id or country is sent as an explicit JSON null, not left out, so the back end sees
    /// the member with no value.
    /// </summary>
    private static string Attributes(string? id, string? country = null) =>
        new JsonObject
        {
            ["attributes"] = new JsonObject
            {
                ["id"] = id,
                ["version"] = "1.0.0",
                ["country"] = country,
                ["region"] = null,
                ["platform"] = "desktop",
            },
        }.ToJsonString();

    /// <summary>
    /// Success is stated twice, as the HTTP status and as a status number in the body, and both
    /// must be 200 before the features are handed back.
    /// </summary>
    private static async Task<JsonObject> EvaluateAsync(BackendFixture backend, string body)
    {
        var response = await backend.PostAsync("/api/eval/test-key", body);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var answer = await BackendFixture.ReadObjectAsync(response);
        Assert.Equal(200, answer["status"]!.GetValue<int>());
        return answer["features"]!.AsObject();
    }
}
