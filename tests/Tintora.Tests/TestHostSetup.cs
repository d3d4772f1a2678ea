using QVKit;
using QVKit.Frame;
using QVKit.LiveOps;
#if DEBUG
using QVKit.Development.LiveOpsSample;
#endif
using QVKit.StandIns;

namespace Tintora.Tests;

/// <summary>
/// What the test host adds to every registry it boots: a module at the end of the module list that reports each
/// broadcast to the recorder, and the sample live event, open from level 1, that reports what the manager hands it.
/// </summary>
public static class TestHostSetup
{
    public static void Apply(SystemConfig registry)
    {
        ((ISystemConfigEditor)registry).AddModule(new RecordingModule());
#if DEBUG
        ((LiveOpsSystem)registry.LiveOpsSystem).Register(TestEvent(LiveOpsType.PoolParty));
#endif
    }

#if DEBUG
    /// <summary>The test event of a kind: open from level 1, joined at once, quiet (no popups, no notification, no button) until a test says otherwise.</summary>
    public static PoolPartySystem TestEvent(LiveOpsType type)
    {
        var liveEvent = LiveOpsDevelopmentHook.CreateSample(type, unlockingLevel: 1);
        liveEvent.GetLiveOpsConfigs().LiveOpsMainMenuButton = string.Empty;
        liveEvent.PendingViews = [];
        liveEvent.NotificationWanted = false;
        liveEvent.JoinsAtOnce = true;
        return liveEvent;
    }
#endif

    /// <summary>The module that reports every broadcast as a call to <see cref="IModule"/>.</summary>
    private sealed class RecordingModule : IModule
    {
        public void Initialize() => Record(nameof(Initialize));

        public void LoadGame() => Record(nameof(LoadGame));

        public void LoadHomeView(LoadHomeContextType contextType) => Record(nameof(LoadHomeView), contextType);

        public void LevelStart() => Record(nameof(LevelStart));

        public void LevelComplete() => Record(nameof(LevelComplete));

        public void LevelFail() => Record(nameof(LevelFail));

        public void RestartLevel() => Record(nameof(RestartLevel));

        public void UnloadLevel() => Record(nameof(UnloadLevel));

        private static void Record(string operation, params object?[] arguments) => StandInRecording.Record<IModule>(operation, arguments);
    }
}
