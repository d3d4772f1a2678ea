#if DEBUG
using Engine;
using Engine.Storage;
using Platform.Development.Debug;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Development.Debugging;

public sealed partial class DebugOptions
{
    /// <summary>
    /// Without cloud saving: wipes the device's state and quits. With it: the server's copy goes first, behind the
    /// processing view; only a deletion the server confirmed wipes the device and quits, a failed one changes nothing.
    /// </summary>
    public static void DeleteRemoteState()
    {
        var registry = Configs.SystemConfigs;
        var stateSaving = registry.StateSavingSystem;
        if (!stateSaving.IsEnabled)
        {
            WipeAndQuit();
            return;
        }
        var ui = registry.UISystem;
        ui.ShowView(new UIViewDataModel(Views.ProcessingView, null));
        stateSaving.DeleteUserState(deleted =>
        {
            // By name: a view opened meanwhile stays.
            ui.HideView(Views.ProcessingView);
            if (deleted)
            {
                WipeAndQuit();
            }
        });
    }

    public static void ClearPrefs() => WipeAndQuit();

    // Sealed, so neither a system still running nor the end-of-frame flush writes the old state back before the quit.
    private static void WipeAndQuit()
    {
        Preferences.DeleteAllAndSeal();
        Runtime.Current.Application.Quit();
    }

    private IEnumerable<DebugOption> StateOptions() =>
    [
        new DebugActionOption("Mediation Sdk", nameof(OpenMediationDebugger), OpenMediationDebugger),
        new DebugActionOption("State Saving", nameof(DeleteRemoteState), DeleteRemoteState),
        new DebugActionOption("Clear Prefs", nameof(ClearPrefs), ClearPrefs),
        DebugNumberOption.Float("App Config", nameof(AppConfig.AppLoadingTimeOut), () => Configs.AppConfigs.AppLoadingTimeOut,
            v => Configs.AppConfigs.AppLoadingTimeOut = v),
    ];
}
#endif
