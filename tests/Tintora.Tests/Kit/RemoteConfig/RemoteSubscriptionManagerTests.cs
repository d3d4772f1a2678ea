using Newtonsoft.Json.Linq;
using QVKit.Experiments;
using QVKit.RemoteConfig;
using Testing;

namespace Tintora.Tests.Kit.RemoteConfig;

[Collection("Runtime")]
public sealed class RemoteSubscriptionManagerTests
{
    private readonly List<(string Experiment, string Bucket)> _cohorts = [];

    [Fact]
    public void A_throwing_subscriber_is_logged_and_the_pass_still_reaches_every_other_subscriber_and_topic()
    {
        var manager = NewManager();
        var thrower = new RecordingSubscriber("A_Configs") { ThrowOnDelivery = new InvalidOperationException("boom") };
        var other = new RecordingSubscriber("A_Configs", "B_Configs");
        manager.Subscribe(thrower);
        manager.Subscribe(other);
        using var log = new LogCapture();

        manager.DispatchStandardUpdate(Config("""{ "A_Configs": { "v": 1 }, "B_Configs": { "v": 2 } }"""), null);

        Assert.Equal(["A_Configs", "B_Configs"], other.Deliveries.Select(d => d.Topic));
        Assert.Contains(log.Errors, e => e.Contains("A_Configs") && e.Contains("boom"));
        Assert.NotNull(manager.LatestPayload("B_Configs"));
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    [InlineData("5")]
    public void A_payload_that_is_not_an_object_is_skipped_with_a_log_line(string payload)
    {
        var manager = NewManager();
        var subscriber = new RecordingSubscriber("A_Configs", "B_Configs");
        manager.Subscribe(subscriber);
        using var log = new LogCapture();

        manager.DispatchStandardUpdate(Config($$"""{ "A_Configs": {{payload}}, "B_Configs": { "v": 2 } }"""), null);

        Assert.Equal(["B_Configs"], subscriber.Deliveries.Select(d => d.Topic));
        Assert.Contains(log.Warnings, w => w.Contains("'A_Configs' is not a JSON object"));
        Assert.Null(manager.LatestPayload("A_Configs"));
    }

    [Fact]
    public void A_late_subscriber_gets_the_stored_payload_at_once_by_its_path_and_subscribing_again_adds_nothing()
    {
        var manager = NewManager();
        manager.Subscribe(new RecordingSubscriber("A_Configs"));
        manager.DispatchStandardUpdate(Config("""{ "A_Configs": { "inner": { "v": 4 } } }"""), null);

        var late = new RecordingSubscriber("A_Configs") { JsonPath = "inner" };
        manager.Subscribe(late);
        manager.Subscribe(late);

        Assert.Equal(4, Assert.Single(late.Deliveries).Payload["v"]!.Value<int>());
        manager.DispatchStandardUpdate(Config("""{ "A_Configs": { "inner": { "v": 5 } } }"""), null);
        Assert.Equal(2, late.Deliveries.Count);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void After_loading_an_experiment_payload_reaches_a_subscriber_only_if_it_takes_runtime_updates_or_the_payload_allows_it(
        bool allowsRuntimeOverride, bool acceptsRuntime, bool delivered)
    {
        var manager = NewManager();
        var subscriber = new RecordingSubscriber("A_Configs") { AcceptsRuntimeUpdates = acceptsRuntime };
        manager.Subscribe(subscriber);
        var payload = Config($$"""{ "A_Configs": { "v": 1, "AllowsRuntimeOverride": {{(allowsRuntimeOverride ? "true" : "false")}} } }""");
        using var log = new LogCapture();

        manager.DispatchGrowthBookUpdate(payload, null, isRuntimeUpdate: true);
        manager.DispatchGrowthBookUpdate(payload, null, isRuntimeUpdate: true);

        Assert.Equal(delivered ? 1 : 0, subscriber.Deliveries.Count);
        Assert.Equal(!delivered, log.Lines.Any(l => l.Message.Contains("Mid-game GrowthBook update blocked (AllowsRuntimeOverride is false) for RecordingSubscriber on topic: A_Configs")));
        Assert.Contains(log.Lines, l => l.Message == "[RemoteConfig] GrowthBook payload for topic 'A_Configs' is identical to active config. Skipping duplicate update.");
    }

    [Theory]
    [InlineData("A_Configs", """{ "UserTag": "B2", "ExperimentName": "lives" }""", "lives", "B2")]
    [InlineData("A_Configs", """{ "UserTag": "B2", "ExperimentName": "NoExperiment" }""", "B2", "B2")]
    [InlineData("A_Configs", """{ "UserTag": "B2", "ExperimentName": "" }""", "B2", "B2")]
    [InlineData("A_Configs", """{ "UserTag": "NoTag", "ExperimentName": "lives" }""", null, null)]
    [InlineData("A_Configs", """{ "UserTag": "" }""", null, null)]
    [InlineData("LevelsTest_Configs", """{ "UserTag": "B2" }""", null, null)]
    public void A_tagged_delivery_is_reported_as_a_cohort(string topic, string payload, string? experiment, string? bucket)
    {
        var manager = NewManager();
        manager.Subscribe(new RecordingSubscriber(topic));

        manager.DispatchStandardUpdate(new Dictionary<string, JToken> { [topic] = JObject.Parse(payload) }, null);

        Assert.Equal(experiment is null ? [] : [(experiment, bucket!)], _cohorts);
    }

    [Fact]
    public void An_experiment_pass_delivers_the_merged_payload_and_skips_topics_it_leaves_unchanged()
    {
        var manager = NewManager();
        var subscriber = new RecordingSubscriber("A_Configs", "B_Configs");
        manager.Subscribe(subscriber);
        var config = Config("""{ "A_Configs": { "v": 1 }, "B_Configs": { "v": 2 } }""");
        manager.DispatchStandardUpdate(config, null);
        var experiments = new GrowthbookExperimentSystem();
        experiments.CompileAndApplyOverrides([new GrowthBookExperiment(0, JObject.Parse("""{ "A_Configs": { "v": 9 } }"""))]);

        manager.DispatchGrowthBookUpdate(config, experiments, isRuntimeUpdate: false);

        Assert.Equal(["A_Configs", "B_Configs", "A_Configs"], subscriber.Deliveries.Select(d => d.Topic));
        Assert.Equal(9, subscriber.Deliveries[^1].Payload["v"]!.Value<int>());
        Assert.Equal(1, config["A_Configs"]["v"]!.Value<int>());
    }

    private RemoteSubscriptionManager NewManager() => new((experiment, bucket) => _cohorts.Add((experiment, bucket)));

    private static Dictionary<string, JToken> Config(string json) => QVKit.RemoteConfig.RemoteConfigSystem.ExtractTopicDictionary(JObject.Parse(json));
}
