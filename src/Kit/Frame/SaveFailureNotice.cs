using Engine;
using Engine.Logging;
using Engine.Storage;
using QVKit.Floaters;
using QVKit.Localization;
using QVKit.UIView;

namespace QVKit.Frame;

/// <summary>
/// Tells the player once a run when the preferences cannot be saved because the disk is full: the game goes on with
/// its state in memory, and the store keeps trying, so the next save that finds space writes it all.
/// </summary>
public static class SaveFailureNotice
{
    public const string EnglishText = "Your progress cannot be saved: the disk is full";

    private static readonly RuntimeLocal<State?> _state = new();

    /// <summary>True once the player has been told in this run.</summary>
    public static bool Shown => _state.Value?.Shown == true;

    /// <summary>
    /// Starts listening to the runtime's store (once a runtime). A failure found before the game has shown a screen
    /// of its own (a disk already full at the start) waits for <see cref="ScreenShown"/>, so the loading does not hide it.
    /// </summary>
    public static void Install()
    {
        if (_state.Value is not null)
        {
            return;
        }
        var runtime = Runtime.Current;
        var state = new State(runtime);
        _state.Value = state;
        var store = runtime.Preferences;
        store.SavingFailedChanged += diskFull =>
        {
            if (diskFull)
            {
                state.Pending = true;
                state.TellSoon();
            }
        };
        state.Pending = store.IsDiskFull;
    }

    /// <summary>The frame has shown the home screen or a level: a pending notice is told in the next frame.</summary>
    public static void ScreenShown()
    {
        if (_state.Value is { } state)
        {
            state.Ready = true;
            state.TellSoon();
        }
    }

    private static void Tell(State state)
    {
        if (state.Shown || !state.Pending || !Configs.IsInstalled)
        {
            return;
        }
        state.Shown = true;
        var registry = Configs.SystemConfigs;
        var text = registry.LocalizationSystem.GetText(LocalizedTextKeys.SaveFailed_DiskFull, EnglishText, null);
        Log.Warning("[Preferences] The player is told: " + EnglishText + ".");
        registry.UISystem.ShowView(new UIViewDataModel(Views.GameFloaterView, new FloaterData(System.Numerics.Vector3.Zero, false, text)));
    }

    private sealed class State(Runtime runtime)
    {
        public bool Shown { get; set; }

        public bool Pending { get; set; }

        public bool Ready { get; set; }

        // After the save or the broadcast that found it, so the notice opens over the screens they open.
        public void TellSoon()
        {
            if (Ready && Pending && !Shown)
            {
                runtime.MainThread.Post(() => Tell(this));
            }
        }
    }
}
