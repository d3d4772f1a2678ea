using Engine;
using Engine.Logging;

namespace Platform.Ads;

/// <summary>
/// The desktop has no ad network: initialisation reports success in the next main-thread slot. Its mediation
/// debugger is a window over the simulated network's state, drawn by the game's presenter.
/// </summary>
public sealed class DesktopAdMediation(SimulatedAdNetwork? network = null) : IAdMediation
{
    public bool IsInitialized { get; private set; }

    public event Action? Initialized;

    /// <summary>Draws the debugger; set by the game's development build. Without it the debugger cannot open.</summary>
    public IMediationDebuggerPresenter? DebuggerPresenter { get; set; }

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }
        Runtime.Current.MainThread.Post(() =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    public Task<string> GetConfigurationAsync() => Task.FromResult("{}");

    public bool ShowMediationDebugger()
    {
        if (network is null || DebuggerPresenter is null)
        {
            Log.Warning("[DesktopAdMediation] The mediation debugger cannot open: " +
                (network is null ? "no simulated ad network runs here." : "this build has no window to show it in."));
            return false;
        }
        DebuggerPresenter.Show(Report(network));
        return true;
    }

    /// <summary>What the debugger lists: each format's readiness and failure switch, and the banner.</summary>
    public static MediationDebuggerReport Report(SimulatedAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        var settings = network.Settings;
        return new MediationDebuggerReport(settings.NetworkName,
        [
            new MediationDebuggerRow(AdFormat.Interstitial, network.IsInterstitialReady, settings.InterstitialDisplayFails),
            new MediationDebuggerRow(AdFormat.Rewarded, settings.RewardedReady && network.Current is null, settings.RewardedDisplayFails),
            new MediationDebuggerRow(AdFormat.Banner, settings.BannerAvailable, false),
        ], network.IsBannerShown, settings.BannerHeight, network.Current?.Format);
    }
}
