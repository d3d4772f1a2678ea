/*
 * Boots the game in a KitHost and checks what the start does: the loading bar, remote
 * configuration, attribution, sign-in, the device identifier and the hand-over to the main scene.
 * Each test builds its own host, lets it run until a condition holds, then reads the registry, the
 * scenes and the events in PublisherEventLog. The condition passed to RunUntil often has a second
 * job: it samples state at each poll, since some of that state is gone or changed once the run
 * ends. Settings that shape the boot must be in place before the host starts running.
 */
using Platform.Cloud;
using QVKit.Loading;
using QVKit.Publisher;
using QVKit.Sdks;
using QVKit.StandIns;
using QVKit.StateSaving;
using Testing;
using Tintora.Boot;

namespace Tintora.Tests.Kit.Loading;

[Trait("Category", "Game")]
public sealed class BootSequenceTests
{
    [Fact]
    public void A_cold_start_runs_the_pre_initialisation_once_caps_the_bar_and_reaches_the_main_scene_before_the_time_out()
    {
        using var kit = new KitHost();
        LoadingController? loading = null;
        var bar = new List<float>();
        kit.Host.RunUntil(() =>
        {
            // The first controller found is kept, because the active scene is a different one by
            // the end of the run and the lookup would no longer find it. The assertions below
            // still read its counters through this reference.
            loading ??= kit.Host.Runtime.Scenes.ActiveScene.FindRoot(nameof(LoadingController))?.GetComponent<LoadingController>();
            // Samples are taken only while the controller is alive and its references are set;
            // other polls add nothing to the list.
            if (loading is { IsDestroyed: false, Refs: { } refs })
            {
                bar.Add(refs.LoadingBar.FillAmount);
            }
            return kit.IsInitialized;
        }, 120, "Kit initialisation");

        Assert.Equal(1, loading!.PreInitializer!.Passes);
        // ui_name carries the time-out flag as text: "False" here, "True" in the test with an
        // unreachable back end. ui_type is compared with the word "null", not with a missing
        // value.
        Assert.Contains(PublisherEventLog.ReadAll(), e => (string?)e["ui_action"] == "Loading_Complete" && (string?)e["ui_name"] == "False"
            && (string?)e["ui_location"] == "splash_screen" && (string?)e["ui_type"] == "null");
        Assert.False(loading.TimedOut);
        Assert.Equal(GameScenes.MainSceneIndex, kit.Host.Runtime.Scenes.ActiveScene.BuildIndex);
        Assert.All(bar, v => Assert.InRange(v, 0f, LoadingController.BarCap));
        // Assert.All passes on an empty list, so this line also proves that the bar was sampled:
        // Max throws when there are no values.
        Assert.True(bar.Max() > 0f);
        Assert.Equal(kit.Attribution.AdId, QVKit.Frame.Configs.AppConfigs.DBAttributionId!.Value);
        Assert.False(kit.Registry.RemoteConfigSystem.CanApplyFetchedConfig);
        // Contains above would accept repeats; Single makes a second completion event fail the
        // test.
        var complete = Assert.Single(PublisherEventLog.ReadAll(), e => (string?)e["ui_action"] == "Loading_Complete");
        Assert.Equal("False", (string?)complete["ui_name"]);
    }

    [Fact]
    public void A_fetch_answered_at_once_is_delivered_in_its_own_frame_after_its_event()
    {
        using var kit = new KitHost();
        var remote = kit.Registry.RemoteConfigSystem;
        // Null means the event has not been seen yet. The first poll that sees it fixes the
        // answer, so a delivery that came a poll later would leave false here and fail the test.
        bool? doneAtEvent = null;
        kit.Host.RunUntil(() =>
        {
            if (doneAtEvent is null && PublisherEventLog.ReadAll().Any(e => (string?)e["ui_action"] == "RemoteConfigs_Fetch"))
            {
                doneAtEvent = remote.IsConfigPassDone && remote.IsCloudDataFetched;
            }
            return doneAtEvent is not null;
        }, 120, "The remote configuration's fetch");

        Assert.True(doneAtEvent);
        // The event was sent before the delivery: it still reads the flag the delivery sets as false.
        var fetch = Assert.Single(PublisherEventLog.ReadAll(), e => (string?)e["ui_action"] == "RemoteConfigs_Fetch");
        Assert.Equal("config_applied_True", (string?)fetch["ui_location"]);
        Assert.Equal("cache_diff_False", (string?)fetch["ui_type"]);
    }

    [Fact]
    public void An_attribution_id_from_a_worker_thread_reaches_the_persisted_variable_on_the_main_thread()
    {
        using var kit = new KitHost();
        // Set before the host runs, so that the answer requested during the boot already comes
        // from a worker thread.
        kit.Attribution.AnswerOnWorkerThread = true;
        kit.RunUntilInitialized(120);

        Assert.True(AttributionInit.IsInitialized);
        Assert.Equal(kit.Attribution.AdId, QVKit.Frame.Configs.AppConfigs.DBAttributionId!.Value);
        // The held level start is sent only for a start whose send did not finish: none here.
        Assert.DoesNotContain(PublisherEventLog.ReadAll(), e => (string?)e["event"] == "MissionStarted");
    }

    [Fact]
    public void An_unreachable_back_end_still_boots_applying_the_cache_at_the_time_out_and_retrying_the_sign_in()
    {
        // Opened before the host, so it records the whole boot, and disposed after it, as using
        // declarations are released in reverse order.
        using var log = new LogCapture();
        using var kit = new KitHost(cloud: host =>
        {
            // Long frames bring the time-out closer: four of them make one second. The cloud app
            // gets the host's time source, so both follow one clock.
            host.FrameSeconds = 0.25;
            return CloudApp.Unavailable("connection refused", host.TimeSource);
        });
        kit.RunUntilInitialized(120);

        // The fetch never ran, so the initial synchronisation stays open: nothing is saved over the cloud.
        Assert.True(kit.Registry.StateSavingSystem.IsFetchRequired);
        Assert.Contains(PublisherEventLog.ReadAll(), e => (string?)e["ui_action"] == "Loading_Complete" && (string?)e["ui_name"] == "True"
            && (string?)e["ui_location"] == "splash_screen" && (string?)e["ui_type"] == "null");
        Assert.True(kit.Registry.RemoteConfigSystem.IsConfigPassDone);
        var events = PublisherEventLog.ReadAll();
        // The duration varies from run to run, so only its prefix is compared. The action is
        // tested first, which keeps StartsWith away from events of other kinds, whose ui_name may
        // be null.
        Assert.Contains(events, e => (string?)e["ui_action"] == "RemoteConfigs_Fetch" && ((string?)e["ui_name"])!.StartsWith("duration_ms_", StringComparison.Ordinal)
            && (string?)e["ui_location"] == "Failure" && (string?)e["ui_type"] == "null");
        Assert.Contains(events, e => (string?)e["ui_action"] == "Loading_Complete" && (string?)e["ui_name"] == "True");

        // Sixty frames of 0.25 s add 15 s, time enough for the sign-in to be tried again. Two
        // warnings are the least that shows a retry: one for the first failure, one for the next.
        kit.Host.RunFrames(60);
        Assert.True(log.Warnings.Count(w => w.StartsWith("[CloudAuthInit] Anonymous sign-in failed: ", StringComparison.Ordinal)) >= 2);
    }

    [Fact]
    public void A_device_without_an_identifier_gets_one_guid_kept_across_restarts()
    {
        // Both hosts share this directory, which is what makes the second one a restart. The new
        // GUID in its name keeps runs apart, and the finally block deletes it even when an
        // assertion fails.
        var data = Path.Combine(Path.GetTempPath(), "tintora-tests", "device-" + Guid.NewGuid().ToString("N"));
        try
        {
            string first;
            using (var kit = new KitHost(data))
            {
                kit.RunUntilInitialized(120);
                first = kit.Host.Runtime.Preferences.GetString(SdkInitializer.DeviceIdKey);
                // The stored identifier must also be the one handed to attribution, under the same
                // key.
                Assert.Equal(first, kit.Attribution.GlobalParameters[SdkInitializer.DeviceIdKey]);
            }
            // The first host is disposed by now, so the second starts from what was written to the
            // directory, not from live state.
            using (var kit = new KitHost(data))
            {
                kit.RunUntilInitialized(120);
                Assert.True(Guid.TryParse(first, out _));
                Assert.Equal(first, kit.Host.Runtime.Preferences.GetString(SdkInitializer.DeviceIdKey));
            }
        }
        finally
        {
            TestHost.DeleteDataDirectory(data);
        }
    }

    [Fact]
    public void The_first_frame_draws_the_loading_screen_before_any_boot_work_which_wakes_in_order_in_the_next_frame_moving_the_bar()
    {
        // The boot scene is left out so that the test can load it itself and look at it before any
        // frame has run.
        using var kit = new KitHost(bootScene: false);
        var scenes = kit.Host.Runtime.Scenes;

        scenes.LoadScene(GameScenes.BootSceneIndex);

        var screen = scenes.ActiveScene.FindRoot("LoadingCanvas");
        Assert.NotNull(screen);
        Assert.False(QVKit.Frame.Configs.IsInstalled);
        // Inactive children are searched too, and Single fails if there is no image called Bar or
        // more than one.
        var bar = screen.GetComponentsInChildren<Engine.UI.Image>(true).Single(i => i.SceneObject.Name == "Bar");
        Assert.Equal(0f, bar.FillAmount);
        kit.Host.Step();
        Assert.False(QVKit.Frame.Configs.IsInstalled);
        Assert.Null(scenes.ActiveScene.FindRoot(nameof(LoadingController)));

        var fills = new List<float>();
        var woke = new List<string>();
        // Counts polls of the condition below, not steps of the host: the Step above is not
        // included. An expected 2 thus means that the object was missing at the first poll and
        // there at the second.
        var frame = 0;
        var wokeIn = new List<int>();
        kit.Host.RunUntil(() =>
        {
            frame++;
            fills.Add(bar.FillAmount);
            foreach (var name in new[] { "Boot", nameof(SdkInitializer), nameof(LoadingController) })
            {
                // Both scenes are searched because a root may live in the persistent one. A name
                // already noted is skipped, so wokeIn keeps the poll of its first sighting.
                if (!woke.Contains(name) && (scenes.ActiveScene.FindRoot(name) is not null || scenes.PersistentScene.FindRoot(name) is not null))
                {
                    woke.Add(name);
                    wokeIn.Add(frame);
                }
            }
            return scenes.ActiveScene.BuildIndex == GameScenes.MainSceneIndex;
        }, 200, "Main scene");

        Assert.Equal(["Boot", nameof(SdkInitializer), nameof(LoadingController)], woke);
        // All in the second frame, the one after the loading screen's: a frame apiece only kept that screen up longer.
        Assert.Equal([2, 2, 2], wokeIn);
        // The bar only moves forwards, in several real steps, and never past its cap on the boot screen.
        Assert.Equal(fills.OrderBy(f => f), fills);
        // A bar that jumped once would give two distinct values, such as 0 and 0.4; four demand at
        // least three moves.
        Assert.True(fills.Distinct().Count() >= 4, string.Join(", ", fills.Distinct()));
        // Each step is a 0.2 s tween, so the bar trails the steps: about 0.4 by the time this boot reaches the main
        // scene, over which the screen then stays and fills.
        Assert.InRange(fills.Max(), 0.35f, LoadingController.BarCap);
    }

    [Fact]
    public void The_loading_screen_stays_over_the_main_scene_until_the_home_screen_is_up_then_fills_and_fades_away()
    {
        using var kit = new KitHost();
        var scenes = kit.Host.Runtime.Scenes;
        var sawCurtain = false;
        kit.Host.RunUntil(() =>
        {
            var curtain = scenes.PersistentScene.FindRoot("LoadingCanvas")?.GetComponent<LoadingCurtain>();
            // Latches once the curtain has been seen. Without it the run could end with the home
            // screen up and no curtain ever shown, which the loop alone would accept.
            sawCurtain |= curtain is not null;
            // IsInstalled is asked first, so the UI system is not consulted before the
            // configuration is there.
            var homeUp = QVKit.Frame.Configs.IsInstalled && kit.Registry.UISystem.IsViewActive(QVKit.UIView.Views.GameMenu);
            if (scenes.ActiveScene.BuildIndex == GameScenes.MainSceneIndex)
            {
                // Every frame of the main scene shows the loading screen, the home screen, or both while it fades.
                Assert.True(curtain is not null || homeUp, "A frame of the main scene showed neither the loading screen nor the home screen.");
            }
            return homeUp && curtain is null;
        }, 300, "Loading screen lifted over the home screen");

        Assert.True(sawCurtain);
        Assert.Null(scenes.ActiveScene.FindRoot("LoadingCanvas"));
    }
}
