/*
 * Follows one experiment across several launches that share a data folder: an online answer is
 * applied and cached, and later launches use, replace or drop that cache. Within a launch,
 * FetchFeatureFlags starts the fetch and Load then runs the experiment load to its end. Load
 * returns the number of callbacks, which here is two when the launch finds a cached experiment and
 * one when it does not. A launch is disposed before the next one opens the folder.
 */
using Newtonsoft.Json.Linq;
using QVKit.Experiments.FeatureFlags;
using Testing;

namespace Tintora.Tests.Kit.Experiments;

public sealed class ExperimentLoadTests : IDisposable
{
    /// <summary>
    /// The feature's name is the game code TIN from the launch settings followed by the topic in
    /// lower case, while the overrides are listed under the topic as requested, Lives_Configs.
    /// </summary>
    private const string LivesOn = """{ "TIN_lives_configs": { "defaultValue": { "enabled": true, "priority": 2, "overrides": { "Lives_Configs": { "MaxLives": 7 } } }, "rules": [] } }""";
    /// <summary>
    /// The overrides are still present, so an empty result in the tests can come only from enabled
    /// being false.
    /// </summary>
    private const string LivesOff = """{ "TIN_lives_configs": { "defaultValue": { "enabled": false, "overrides": { "Lives_Configs": { "MaxLives": 7 } } }, "rules": [] } }""";

    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-tests", "flags-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void An_online_experiment_is_cached_and_an_offline_launch_applies_it_from_the_cache_calling_back_twice()
    {
        using (var online = new FeatureFlagLaunch(_data, (_, _) => FeatureFlagLaunch.Answer(LivesOn)))
        {
            FeatureFlagController.FetchFeatureFlags();
            Assert.Equal(1, online.Load("Lives_Configs"));
            Assert.Equal(7, online.Experiments.TopicOverrides["Lives_Configs"]["MaxLives"]!.Value<int>());
        }

        using var offline = new FeatureFlagLaunch(_data, FeatureFlagLaunch.Offline);
        using var log = new LogCapture();
        FeatureFlagController.FetchFeatureFlags();

        // One callback comes from the cached experiment and one from the end of the failed fetch.
        Assert.Equal(2, offline.Load("Lives_Configs"));
        Assert.Equal(7, offline.Experiments.TopicOverrides["Lives_Configs"]["MaxLives"]!.Value<int>());
        Assert.Contains(log.Warnings, w => w == "[GrowthBook] Offline fallback: Using CACHED payload for TIN_lives_configs");
    }

    [Theory]
    [InlineData(LivesOff)]
    [InlineData("{}")]
    public void A_feature_switched_off_or_missing_online_drops_its_cache_entry_and_its_experiment(string secondAnswer)
    {
        using (var first = new FeatureFlagLaunch(_data, (_, _) => FeatureFlagLaunch.Answer(LivesOn)))
        {
            FeatureFlagController.FetchFeatureFlags();
            first.Load("Lives_Configs");
        }
        using (var second = new FeatureFlagLaunch(_data, (_, _) => FeatureFlagLaunch.Answer(secondAnswer)))
        {
            FeatureFlagController.FetchFeatureFlags();
            // The experiment cached by the first launch still produces a callback of its own
            // before the new answer takes it away.
            Assert.Equal(2, second.Load("Lives_Configs"));
            Assert.Empty(second.Experiments.TopicOverrides);
        }

        // A third launch without a network has only the cache to go by, so it shows that the
        // removal reached the disk.
        using var offline = new FeatureFlagLaunch(_data, FeatureFlagLaunch.Offline);
        FeatureFlagController.FetchFeatureFlags();
        Assert.Equal(1, offline.Load("Lives_Configs"));
        Assert.Empty(offline.Experiments.TopicOverrides);
        Assert.Equal("{}", offline.Experiments.LocalCache.ToString(Newtonsoft.Json.Formatting.None));
    }

    [Fact]
    public void A_cache_entry_of_a_topic_no_longer_requested_is_purged_once_the_flags_are_in()
    {
        using (var first = new FeatureFlagLaunch(_data, (_, _) => FeatureFlagLaunch.Answer(LivesOn)))
        {
            FeatureFlagController.FetchFeatureFlags();
            first.Load("Lives_Configs");
        }

        using var second = new FeatureFlagLaunch(_data, (_, _) => FeatureFlagLaunch.Answer(LivesOn));
        FeatureFlagController.FetchFeatureFlags();
        // The answer still contains the lives feature, so its cache entry goes only because this
        // load no longer asks for that topic.
        second.Load("Shop_Configs");

        Assert.Null(second.Experiments.LocalCache["Lives_Configs"]);
    }

    [Fact]
    public void The_wait_for_flags_that_never_come_ends_after_the_fetch_time_out_of_frame_time()
    {
        using var launch = new FeatureFlagLaunch(_data, FeatureFlagLaunch.Offline);
        var callbacks = 0;

        // No fetch was started, so nothing completes the client's one-shot completion.
        var load = launch.Experiments.LoadFromGrowthBook(["Lives_Configs"], () => callbacks++);
        // Set before any frame has run, so the whole wait passes in steps of half a second.
        launch.Host.FrameSeconds = 0.5;
        var frames = launch.Host.RunUntil(() => load.IsCompleted, 40, "The experiment load");

        // The launch sets a time-out of 10 seconds, which at 0.5 seconds a frame makes 20 frames;
        // the range leaves room for a frame or two at either end.
        Assert.InRange(frames, 19, 22);
        Assert.Equal(1, callbacks);
    }

    public void Dispose() => TestHost.DeleteDataDirectory(_data);
}
