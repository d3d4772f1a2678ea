/*
 * Checks the frame around the game: module order, start-up to the home view, restart, the forced
 * update view, repeated initialisation cycles and application state events. Most tests boot a
 * `KitHost`, clear the shared `StandInCalls` log to drop the calls made by boot, trigger one
 * action and compare what was recorded. Counters that cannot be cleared are read before the action
 * and compared by their increase. The game scene is bound after initialisation has finished, so
 * tests that need its controller wait for it separately.
 */
using Platform.Cloud;
using Platform.Web;
using QVKit;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.LiveOps;
using QVKit.Notifications;
using QVKit.Profile;
using QVKit.StandIns;
using QVKit.StateSaving;
using QVKit.UIView;
using Testing;
using Tintora.Board.Core;
using Tintora.Core;
using Tintora.Flow;
using Tintora.Tests.Kit.RemoteConfig;

namespace Tintora.Tests.Development.Kit.Frame;

[Trait("Category", "Game")]
public sealed class GameFrameTests
{
    /// <summary>
    /// The registry must return its modules in exactly this sequence. Adding or moving a module
    /// means changing this list and the count of 27, which is 26 registry modules plus the host's
    /// one.
    /// </summary>
    private static readonly string[] _moduleOrder =
    [
        "UserJourneySystem", "LevelSystem", "GoalSystem", "StarTimerLivesSystem", "ReviveSystem", "WarningSystem",
        "ProfileSystem", "IAPOffersSystem", "LiveOpsSystem", "PopupsQueueSystem", "AdSystem", "MarketSystem",
        "GameMenuSystem", "MetaSystem", "CameraSystem", "GameStateSystem", "InGamePanelSystem",
        "PreLevelPowerupsSystem", "AnalyticsSystem", "LevelFlowSystem", "GameplayTutorialSystem",
        "GameBackgroundSystem", "StreakSystem", "MechanicUnlockSystem", "NotificationSystem", "FunctionStateSavingSystem",
        // The test host's own, after the registry's.
        "RecordingModule",
    ];

    [Fact]
    public void The_registry_lists_hold_every_entry_in_order_and_each_call_gives_a_new_list()
    {
        using var kit = new KitHost();
        // Both interfaces declare a `GetModules`, so the cast decides which of the registry's two
        // lists is returned.
        var modules = ((IModuleCreator)kit.Registry).GetModules();
        var pre = ((IPreInitializorCreator)kit.Registry).GetModules();
        Assert.Equal(27, modules.Count);
        Assert.Equal(25, pre.Count);
        Assert.Equal(_moduleOrder, modules.Select(NameOf));
        // Emptying the returned list must not touch the registry: the next call still has to give
        // 27.
        modules.Clear();
        Assert.Equal(27, ((IModuleCreator)kit.Registry).GetModules().Count);
    }

    [Fact]
    public void Start_up_goes_home_and_binds_the_game_scene_loaded_beside_the_main_scene()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        // Initialisation can finish before the scene has a controller, so the checks on its
        // modules would otherwise run too early.
        kit.Host.RunUntil(() => kit.Registry.GameStateSystem.CurrentGameController is not null, 10, "Game scene bound");

        var calls = StandInCalls.All;
        Assert.Contains(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LoadHomeView), LoadHomeContextType.Initialize), calls);
        var controller = Assert.IsType<TintoraController>(kit.Registry.GameStateSystem.CurrentGameController);
        Assert.Equal([typeof(LevelFlow), typeof(BoardSystem)], controller.Modules.Select(m => m.GetType()));
        // No level is being played at home, so the board must not react to input yet. The restart
        // test expects the opposite.
        Assert.False(controller.Modules.OfType<BoardSystem>().Single().InputEnabled);
        Assert.True(kit.Registry.UISystem.IsViewActive(Views.GameMenu));
        Assert.Equal(1, kit.Registry.UISystem.GetOpenViewsCount());
        var scenes = kit.Host.Runtime.Scenes;
        Assert.NotNull(scenes.GetSceneByName("MainScene"));
        Assert.NotNull(scenes.GetSceneByName("Tintora")!.FindRoot("Tintora"));
    }

    [Fact]
    public void Restart_makes_three_broadcasts_in_one_call_and_hides_no_view()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        kit.Host.RunUntil(() => kit.Registry.GameStateSystem.CurrentGameController is not null, 10, "Game scene bound");
        // Opened beforehand so that the last assertion can show that a restart leaves an open view
        // alone.
        kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.LanguagePopupView, null));
        // Boot has already broadcast calls of its own, which would spoil the exact comparison
        // further down.
        StandInCalls.Clear();
        ((QVKit.Level.LevelSystem)kit.Registry.LevelSystem).PlayLevelRecord(Tintora.Tests.Game.Level.LevelBuilder.Grid(".."));

        kit.Registry.GameSystem.RestartGame();

        string[] ops = [nameof(QVKit.IModule.RestartLevel), nameof(QVKit.IModule.LoadGame), nameof(QVKit.IModule.LevelStart)];
        // The host's recording module hears each broadcast once.
        Type[] standIns = [typeof(QVKit.IModule)];
        // Filtering keeps the recorded order, so the comparison checks the sequence as well as the
        // number: restart, load, then level start, once each.
        var broadcasts = StandInCalls.All.Where(c => standIns.Contains(c.System) && ops.Contains(c.Operation)).ToList();
        Assert.Equal(ops.SelectMany(op => standIns.Select(system => new StandInCall(system, op))), broadcasts);
        var board = ((TintoraController)kit.Registry.GameStateSystem.CurrentGameController!).Modules.OfType<BoardSystem>().Single();
        Assert.True(board.InputEnabled);
        Assert.Equal("Tintora", kit.Host.Runtime.Scenes.ActiveScene?.Name);
        Assert.True(kit.Registry.UISystem.IsViewActive(Views.LanguagePopupView));
    }

    [Fact]
    public void An_outdated_build_shows_only_the_update_view()
    {
        // Set after the host's reset of the kit's state, before the main scene runs the start-up decision.
        using var kit = new KitHost(beforeMainScene: _ => QVKit.Publisher.BuildInfo.OverrideVersion("0.1.0"));
        kit.RunUntilInitialized();
        // Extra frames give a wrongly started home view or game scene time to appear before their
        // absence is asserted.
        kit.Host.RunFrames(5);

        Assert.DoesNotContain(StandInCalls.All, c => c.Operation == nameof(QVKit.IModule.LoadHomeView));
        Assert.Null(kit.Host.Runtime.Scenes.GetSceneByName("Tintora"));
        Assert.True(kit.Registry.ForceUpdateSystem.View?.IsShown);
    }

    [Fact]
    public void Two_reload_cycles_run_the_pre_initialisation_and_the_order_twice()
    {
        // A scripted cloud supplies one known topic, so the probe subscriber has a configuration
        // to receive in each cycle.
        using var kit = new KitHost(cloud: host =>
        {
            var remote = new ScriptedRemoteConfig(host.TimeSource);
            remote.Values.Add(new("Probe_Configs", """{ "Value": 1 }"""));
            return new CloudApp(null, remote, new ScriptedWebRequests());
        });
        kit.RunUntilInitialized();
        // Boot has already run a cycle, so containers, store starts and blocker initialisations
        // are noted here and compared by their growth of two.
        var containers = kit.Registry.DebugOptions.Containers.Count;
        var probe = new RecordingSubscriber("Probe_Configs");
        kit.Registry.RemoteConfigSystem.Subscribe(probe);
        StandInCalls.Clear();
        var initializations = kit.Registry.OfflineGameplayBlockerSystem.Initializations;
        var storeStarts = kit.IAP.IAPStore.Initializations;

        kit.Registry.RunInitializationCycle();
        kit.Registry.RunInitializationCycle();

        var calls = StandInCalls.All;
        // 25 entries a pass, all real systems, which record nothing; the live-event manager pre-initialises the test event.
        Assert.Equal(2, calls.Count(c => c.Operation == nameof(IPreInitializor.PreInitialize)));
        // One start per cycle: a value of `storeStarts + 1` would mean that the second cycle
        // skipped the store.
        Assert.Equal(storeStarts + 2, kit.IAP.IAPStore.Initializations);
        Assert.Equal(initializations + 2, kit.Registry.OfflineGameplayBlockerSystem.Initializations);
        // Each cycle hands the cached configuration to the subscribers again.
        Assert.Equal(2, probe.Deliveries.Count);
        // Each cycle adds one container and removes none, so two cycles raise the count by two.
        Assert.Equal(containers + 2, kit.Registry.DebugOptions.Containers.Count);
    }

    [Fact]
    public void A_reload_requested_inside_an_initialisation_is_refused_with_a_warning()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        using var log = new LogCapture();
        StandInCalls.Clear();
        var initializations = kit.Registry.OfflineGameplayBlockerSystem.Initializations;
        // The handler runs when the host's module records its `Initialize`, so the reload is
        // requested while the cycle is still under way.
        StandInCalls.Recorded += call =>
        {
            if (call.Equals(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.Initialize))))
            {
                kit.Registry.Reload();
            }
        };

        kit.Registry.RunInitializationCycle();

        Assert.Equal(["[SystemConfig] Initialization cycle already in progress; ignoring duplicate request."], log.Warnings.Where(w => w.StartsWith("[SystemConfig]", StringComparison.Ordinal)));
        // An increase of one shows that the inner request started no cycle of its own, neither at
        // once nor after the outer one.
        Assert.Equal(initializations + 1, kit.Registry.OfflineGameplayBlockerSystem.Initializations);
        // The running mark must be cleared at the end, or later reloads would be refused as well.
        Assert.False(kit.Registry.IsRunningInitializationCycle);
    }

    [Fact]
    public void Pause_before_the_main_scene_started_is_not_delivered_but_quit_always_is()
    {
        // The host is deliberately not run to initialisation, so the main scene has not started
        // when the pause arrives.
        using var kit = new KitHost();
        var controller = new Engine.SceneObject("controller").AddComponent<ApplicationController>();
        var listener = new Listener();
        controller.StateSubscription.Subscribe(listener);
        controller.OnApplicationPause(true);
        controller.OnApplicationQuit();
        // The exact list proves both halves: the pause was dropped and the quit came through.
        Assert.Equal(["quit"], listener.Calls);
    }

    [Fact]
    public void The_routine_runner_joins_the_reload_set_and_a_reload_tears_it_down()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var reloader = kit.Registry.ApplicationReloaderSystem;
        // The subscriber list is refreshed explicitly before it is read, so that the check sees
        // the current members.
        reloader.ReloadSubscription.RefreshSubscribers();
        Assert.Contains(kit.Registry.CRRunnerSystem, reloader.ReloadSubscription.Subscribers.ToArray());
        StandInCalls.Clear();

        reloader.ReInitializeGame();

        // The log was cleared just before, so this home view call must come from the reload and
        // not from boot.
        Assert.Contains(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LoadHomeView), LoadHomeContextType.Initialize), StandInCalls.All);
        // The test event's pre-initialisation, through the live-event manager's.
        Assert.Equal(1, StandInCalls.All.Count(c => c.Operation == nameof(IPreInitializor.PreInitialize)));
        // The sample event's teardown shows that the reload ends the running systems as well as
        // starting them again.
        Assert.Contains(StandInCall.To<QVKit.Development.LiveOpsSample.PoolPartySystem>(nameof(QVKit.Development.LiveOpsSample.PoolPartySystem.Uninitialize)), StandInCalls.All);
    }

    /// <summary>
    /// Drops the `StandIn` part of a type name, so a replaced system is listed under the same name
    /// as a real one.
    /// </summary>
    private static string NameOf(object module) => module.GetType().Name.Replace("StandIn", string.Empty);

    /// <summary>
    /// Writes each callback down as a word in order of arrival, which lets one list comparison
    /// cover both what was delivered and what was not.
    /// </summary>
    private sealed class Listener : IApplicationState
    {
        public List<string> Calls { get; } = [];

        public void OnApplicationPause() => Calls.Add("pause");

        public void OnApplicationResume() => Calls.Add("resume");

        public void OnApplicationQuit() => Calls.Add("quit");
    }
}
