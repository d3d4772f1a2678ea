/*
 * Checks how compiled experiment overrides are merged into a topic's JSON config. A test compiles
 * one or more experiments, each a JSON object keyed by target topic, then passes a base config to
 * ApplyOverride and inspects the result. Compilation has to come first, since ApplyOverride takes
 * only a topic name and a base. The constructor applies the game code that prefixed targets are
 * matched against, and Dispose tears down the host.
 */
using Newtonsoft.Json.Linq;
using QVKit.Experiments;
using QVKit.Experiments.FeatureFlags;
using Testing;

namespace Tintora.Tests.Kit.Experiments;

public sealed class GrowthbookExperimentSystemTests : IDisposable
{
    // The settings below live in this runtime only.
    private readonly TestHost _host = new();

    public GrowthbookExperimentSystemTests()
    {
        // The code "abc" is what lets the targets "abc_Lives_Configs" and "ABC_LIVES_CONFIGS"
        // below resolve to the topic Lives_Configs.
        TorvelGrowthBookInitialization.ApplySettings(new TorvelGrowthBookSettings { ThreeLetterGameCode = "abc" });
    }

    [Fact]
    public void Objects_merge_by_member_array_elements_by_identity_and_primitive_arrays_by_index()
    {
        // Element "q" sits at index 0 here but at index 1 in the base, so only a match by id gives
        // v = 9 to the right element. The single 7 overwrites index 0 of "n" and leaves 2 and 3.
        var system = Compiled("Any_Configs", """{ "a": { "y": 5 }, "list": [ { "id": "q", "v": 9 } ], "n": [7] }""");
        var baseConfig = JObject.Parse("""{ "a": { "x": 1, "y": 2 }, "list": [ { "id": "p", "v": 1 }, { "id": "q", "v": 2 } ], "n": [1, 2, 3] }""");

        var merged = system.ApplyOverride("Any_Configs", baseConfig);

        // The merge writes into the base it is given and returns that same object, so a caller who
        // needs the base unchanged must clone it beforehand.
        Assert.Same(baseConfig, merged);
        Assert.True(JToken.DeepEquals(
            JObject.Parse("""{ "a": { "x": 1, "y": 5 }, "list": [ { "id": "p", "v": 1 }, { "id": "q", "v": 9 } ], "n": [7, 2, 3] }"""), merged));
    }

    [Theory]
    [InlineData("Lives_Configs")]
    [InlineData("lives_configs")]
    [InlineData("abc_Lives_Configs")]
    [InlineData("ABC_LIVES_CONFIGS")]
    public void An_override_targeted_by_topic_name_in_any_case_or_with_the_game_code_applies(string target)
    {
        var system = Compiled(target, """{ "MaxLives": 7 }""");

        var merged = system.ApplyOverride("Lives_Configs", JObject.Parse("""{ "MaxLives": 5, "Refill": 30 }"""));

        Assert.Equal(7, merged["MaxLives"]!.Value<int>());
        Assert.Equal(30, merged["Refill"]!.Value<int>());
    }

    [Fact]
    public void The_experiment_of_the_later_topic_wins_a_member_both_set_and_members_set_once_are_kept()
    {
        // The winner for MaxLives is listed second and has the smaller number, 1 against 5, so a
        // larger number does not win. Refill is set only by the first experiment and survives.
        var system = new GrowthbookExperimentSystem();
        system.CompileAndApplyOverrides(
        [
            new GrowthBookExperiment(5, JObject.Parse("""{ "Lives_Configs": { "MaxLives": 6, "Refill": 10 } }""")),
            new GrowthBookExperiment(1, JObject.Parse("""{ "Lives_Configs": { "MaxLives": 8 }, "Shop_Configs": 3 }""")),
        ]);

        var merged = system.ApplyOverride("Lives_Configs", JObject.Parse("""{ "MaxLives": 5 }"""));

        Assert.Equal(8, merged["MaxLives"]!.Value<int>());
        Assert.Equal(10, merged["Refill"]!.Value<int>());
        // The value 3 for Shop_Configs is not an object, so it produces no topic entry.
        Assert.Equal(["Lives_Configs"], system.TopicOverrides.Keys);
    }

    [Theory]
    [InlineData("""{ "a": 1 }""", """{ "a": { "x": 1 } }""", """{ "a": { "x": 1 } }""")]
    [InlineData("""{ "a": { "x": 1 } }""", """{ "a": 2 }""", """{ "a": 2 }""")]
    [InlineData("""{ "list": [ { "id": "p" } ] }""", """{ "list": [ { "id": "p", "v": 1 }, { "id": "z" } ] }""", """{ "list": [ { "id": "p", "v": 1 }, { "id": "z" } ] }""")]
    [InlineData("""{ "list": [1] }""", """{ "list": [4, 5] }""", """{ "list": [4, 5] }""")]
    [InlineData("""{ }""", """{ "added": [1] }""", """{ "added": [1] }""")]
    public void A_value_of_another_kind_replaces_and_an_unmatched_element_past_the_end_is_appended(string baseJson, string overrideJson, string expected)
    {
        var system = Compiled("T", overrideJson);

        var merged = system.ApplyOverride("T", JObject.Parse(baseJson));

        Assert.True(JToken.DeepEquals(JObject.Parse(expected), merged), merged.ToString());
    }

    [Fact]
    public void Merging_never_changes_the_compiled_override()
    {
        var system = Compiled("T", """{ "list": [ { "id": "p", "v": 1 } ], "o": { "k": 1 } }""");
        var first = system.ApplyOverride("T", JObject.Parse("""{ "o": { "k": 0 } }"""));
        // The base had no "list", so that array came whole from the override, while "o" was merged
        // member by member. Writing 99 through both results would show up in the second merge if
        // either shared tokens with the compiled override.
        first["list"]![0]!["v"] = 99;
        ((JObject)first["o"]!)["k"] = 99;

        var second = system.ApplyOverride("T", JObject.Parse("{}"));

        Assert.Equal(1, second["list"]![0]!["v"]!.Value<int>());
        Assert.Equal(1, second["o"]!["k"]!.Value<int>());
    }

    public void Dispose() => _host.Dispose();

    private static GrowthbookExperimentSystem Compiled(string target, string overrideJson)
    {
        var system = new GrowthbookExperimentSystem();
        system.CompileAndApplyOverrides([new GrowthBookExperiment(0, new JObject { [target] = JObject.Parse(overrideJson) })]);
        return system;
    }
}
