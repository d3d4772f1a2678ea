using Engine.Logging;
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.StandIns;
using QVKit.StateSaving;
using Testing;

using Tintora.Tests.Kit.RemoteConfig;

namespace Tintora.Tests.Development.Kit.RemoteConfig;

/// <summary>Boots the shipped game against our back end on loopback, over several launches sharing one data folder.</summary>
// Each frame waits for the loopback answers the game awaits (see AnsweredCall), and a launch that must get its fetch
// during loading is given a loading time-out far past its frame budget; they run in the runtime collection, one at a time.
[Collection("Runtime")]
[Trait("Category", "Game")]
public sealed class RemoteConfigBootTests : IDisposable
{
    private const string Topic = "StateSaving_System";
    private const string DefaultPayload = """{ "UserTag": "NoTag", "SaveFromLevel": 3 }""";
    private const string ServedPayload = """{ "UserTag": "NoTag", "SaveFromLevel": 7 }""";
    private const string CachedButNotApplied = "Remote config fetch completed after loading bootstrap \u2014 config cached but not applied.";

    /// <summary>A loading time-out (seconds of the game's clock) no frame budget here reaches: loading ends only when the answers are in.</summary>
    private const float NoLoadingTimeOut = 3600;

    private readonly string _gameData = Path.Combine(Path.GetTempPath(), "tintora-tests", "game-" + Guid.NewGuid().ToString("N"));
    private readonly LoopbackCloud _cloud = new();

    public RemoteConfigBootTests()
    {
        _cloud.WriteTopic(Topic, ServedPayload);
    }

    [Fact]
    public void The_served_payload_reaches_a_pre_initialisation_subscriber_during_loading_and_a_later_offline_launch_gets_it_from_the_cache()
    {
        var first = new Probe();
        using (var kit = Launch(first, loadingTimeOut: NoLoadingTimeOut))
        {
            RunUntilInitialized(kit);
            var delivery = Assert.Single(first.Deliveries, d => d.Payload["SaveFromLevel"]!.Value<int>() == 7);
            Assert.True(delivery.WhileLoading);
            Assert.False(delivery.KitStarted);
            Assert.True(kit.Registry.RemoteConfigSystem.IsCloudDataFetched);
        }
        _cloud.Stop();

        var second = new Probe();
        using var log = new LogCapture();
        using (var kit = Launch(second))
        {
            RunUntilInitialized(kit);
            Assert.Contains(log.Warnings, w => w.StartsWith("[RemoteConfig] ", StringComparison.Ordinal) && w.Contains("fetch failed"));
            Assert.False(kit.Registry.RemoteConfigSystem.IsCloudDataFetched);
            var delivery = Assert.Single(second.Deliveries);
            Assert.Equal(7, delivery.Payload["SaveFromLevel"]!.Value<int>());
            Assert.False(delivery.KitStarted);
        }
    }

    [Fact]
    public void A_fetch_that_finishes_after_loading_is_only_cached_and_the_next_launch_delivers_it_when_its_own_fetch_fails()
    {
        var first = new Probe();
        using var log = new LogCapture();
        using (var kit = Launch(first, holdFetch: true))
        {
            RunUntilInitialized(kit);
            Assert.Empty(first.Deliveries);
            Assert.True(kit.Registry.RemoteConfigSystem.IsConfigPassDone);

            _cloud.RemoteConfig!.Release();
            _cloud.RunUntil(kit.Host, () => log.Lines.Any(l => l.Message.Contains(CachedButNotApplied)), 10, "The late fetch");
            kit.Host.RunFrames(2);
            Assert.Empty(first.Deliveries);
        }
        _cloud.Stop();

        var second = new Probe();
        using (var kit = Launch(second))
        {
            RunUntilInitialized(kit);
            Assert.Equal(7, Assert.Single(second.Deliveries).Payload["SaveFromLevel"]!.Value<int>());
        }
    }

    [Fact]
    public void A_first_launch_without_the_back_end_delivers_nothing_and_ends_loading_at_the_time_out()
    {
        _cloud.Stop();
        var probe = new Probe();
        using var kit = Launch(probe);

        var frames = 0;
        _cloud.RunUntil(kit.Host, () => ++frames > 0 && ((IAPSystem)Configs.SystemConfigs.IAPSystem).IAPStore.Initializations > 0, 80, "Kit start");

        Assert.Empty(probe.Deliveries);
        Assert.True(kit.Registry.RemoteConfigSystem.IsConfigPassDone);
        // 10 s of loading time-out at a quarter second a frame.
        Assert.InRange(frames, 40, 50);
    }

    public void Dispose()
    {
        _cloud.Dispose();
        TestHost.DeleteDataDirectory(_gameData);
    }

    /// <param name="loadingTimeOut">The application's loading time-out in seconds of the game's clock; null keeps the shipped one.</param>
    private KitHost Launch(Probe probe, bool holdFetch = false, float? loadingTimeOut = null) =>
        new(_gameData, cloud: host =>
        {
            host.FrameSeconds = 0.25;
            StandInCalls.Recorded += call =>
            {
                if (call.Equals(StandInCall.To<QVKit.Development.LiveOpsSample.PoolPartySystem>(nameof(QVKit.Development.LiveOpsSample.PoolPartySystem.PreInitialize))))
                {
                    // The loading routine reads its time-out after this pass, on its next frame.
                    if (loadingTimeOut is { } seconds)
                    {
                        Configs.AppConfigs.AppLoadingTimeOut = seconds;
                    }
                    var remoteConfig = Configs.SystemConfigs.RemoteConfigSystem;
                    remoteConfig.AddDefaultValues(new Dictionary<string, object> { [Topic] = DefaultPayload });
                    remoteConfig.Subscribe(probe.Subscriber);
                }
            };
            var app = _cloud.CreateApp(host);
            _cloud.RemoteConfig!.Hold = holdFetch;
            return app;
        });

    private void RunUntilInitialized(KitHost kit) =>
        _cloud.RunUntil(kit.Host, () => kit.IsInitialized, 80, "Kit initialisation");

    /// <summary>A subscriber of the topic that notes, for each delivery, whether loading was still on and the kit not yet started.</summary>
    private sealed class Probe
    {
        public Probe()
        {
            Subscriber = new RecordingSubscriber(Topic)
            {
                OnDelivery = (_, payload) => Deliveries.Add((payload,
                    Configs.SystemConfigs.RemoteConfigSystem.CanApplyFetchedConfig,
                    ((IAPSystem)Configs.SystemConfigs.IAPSystem).IAPStore.Initializations > 0)),
            };
        }

        public RecordingSubscriber Subscriber { get; }

        public List<(JToken Payload, bool WhileLoading, bool KitStarted)> Deliveries { get; } = [];
    }
}
