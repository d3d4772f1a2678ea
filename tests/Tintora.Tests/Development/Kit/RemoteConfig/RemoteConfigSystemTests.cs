/*
 * Checks which values remote configuration hands to topic subscribers when the cache is malformed,
 * when two callers register the same default, and when a cached configuration is reapplied. The
 * tests run a KitHost over a scripted cloud, so fetch results come from the test and not from a
 * network. A RecordingSubscriber keeps the payloads in order of arrival, which lets a test tell
 * one delivery pass from the next.
 */
using Newtonsoft.Json.Linq;
using Platform.Cloud;
using Platform.Web;
using QVKit.Frame;
using QVKit.StandIns;
using QVKit.StateSaving;
using Testing;

using Tintora.Tests.Kit.RemoteConfig;

namespace Tintora.Tests.Development.Kit.RemoteConfig;

[Trait("Category", "Game")]
public sealed class RemoteConfigSystemTests
{
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("not json")]
    [InlineData("\"text\"")]
    public void A_cached_configuration_that_is_not_an_object_counts_as_no_cache_with_a_log_line(string cached)
    {
        var probe = new RecordingSubscriber("StateSaving_System");
        using var log = new LogCapture();
        using var kit = new KitHost(cloud: host =>
        {
            // At a quarter second a frame, the 80-frame budget below covers 20 seconds of the
            // game's clock.
            host.FrameSeconds = 0.25;
            host.Runtime.Preferences.SetString("RemoteConfig_LastConfig", cached);
            StandInCalls.Recorded += call =>
            {
                // The probe joins during the boot itself, so an empty list at the end cannot be
                // blamed on subscribing after the configuration pass.
                if (call.Equals(StandInCall.To<QVKit.Development.LiveOpsSample.PoolPartySystem>(nameof(QVKit.Development.LiveOpsSample.PoolPartySystem.PreInitialize))))
                {
                    Configs.SystemConfigs.RemoteConfigSystem.Subscribe(probe);
                }
            };
            // The fetch fails too, which leaves the malformed cache as the remaining source the
            // test supplies.
            return new CloudApp(null, new ScriptedRemoteConfig(host.TimeSource) { FailureMessage = "offline" }, new ScriptedWebRequests());
        });

        kit.RunUntilInitialized(frameBudget: 80);

        Assert.Empty(probe.Deliveries);
        Assert.Contains(log.Warnings, w => w.Contains("'RemoteConfig_LastConfig' is not a JSON object; it counts as no cache"));
        Assert.True(kit.Registry.RemoteConfigSystem.IsConfigPassDone);
    }

    [Fact]
    public void The_first_registration_of_a_topic_default_wins_and_defaults_reach_the_service()
    {
        var remote = new ScriptedRemoteConfig();
        using var kit = new KitHost(cloud: host => new CloudApp(null, remote, new ScriptedWebRequests()));
        var system = kit.Registry.RemoteConfigSystem;

        system.AddDefaultValues(new() { ["A_Configs"] = """{ "v": 1 }""" });
        // Rejection works per topic: the second A_Configs is dropped and v stays 1, while
        // B_Configs from the same call is still added.
        system.AddDefaultValues(new() { ["A_Configs"] = """{ "v": 2 }""", ["B_Configs"] = "plain" });
        // A null dictionary must be accepted and leave the earlier defaults in place.
        system.AddDefaultValues(null);
        remote.SetDefaultsAsync(system.DefaultValues);

        var parsed = QVKit.RemoteConfig.RemoteConfigSystem.ParseConfig(remote);
        Assert.Equal(1, parsed["A_Configs"]!["v"]!.Value<int>());
        // Text that does not parse as JSON is kept as a string token and does not fail the whole
        // parse.
        Assert.Equal(JTokenType.String, parsed["B_Configs"]!.Type);
    }

    [Fact]
    public void A_reload_delivers_the_cached_configuration_again_with_the_overrides_compiled_last_and_no_runtime_check()
    {
        var remote = new ScriptedRemoteConfig();
        remote.Values.Add(new("A_Configs", """{ "v": 1, "w": 1 }"""));
        using var kit = new KitHost(cloud: host => new CloudApp(null, remote, new ScriptedWebRequests()));
        kit.RunUntilInitialized();
        var system = kit.Registry.RemoteConfigSystem;
        system.ExperimentSystem!.CompileAndApplyOverrides([new QVKit.Experiments.GrowthBookExperiment(0, JObject.Parse("""{ "A_Configs": { "v": 5 } }"""))]);
        var subscriber = new RecordingSubscriber("A_Configs");
        // Subscribing delivers the current value at once, without the override compiled above:
        // this is Deliveries[0], with v at 1.
        system.Subscribe(subscriber);
        // The window for applying a fetched configuration is closed here, yet the reload below
        // must still deliver.
        Assert.False(system.CanApplyFetchedConfig);

        system.ReapplyCachedConfig();

        Assert.Equal(2, subscriber.Deliveries.Count);
        Assert.Equal(1, subscriber.Deliveries[0].Payload["v"]!.Value<int>());
        Assert.Equal(5, subscriber.Deliveries[1].Payload["v"]!.Value<int>());
        // The override is merged property by property: v goes from 1 to 5, while w, which it does
        // not mention, stays 1.
        Assert.Equal(1, subscriber.Deliveries[1].Payload["w"]!.Value<int>());

        // The override merged into the pass's own copy: the cache still holds the plain value.
        system.ReapplyCachedConfig();
        Assert.Equal(1, subscriber.Deliveries[2].Payload["v"]!.Value<int>());
    }
}
