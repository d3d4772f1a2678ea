/*
 * Checks that DesktopAdMediation turns the simulated network's state into a report and hands it to
 * its DebuggerPresenter, and that it returns false with a warning when there is none. A recording
 * presenter stands in for the window, so the tests compare the report itself.
 */
using Engine.Logging;
using Platform.Ads;
using Testing;

namespace Platform.Tests.Ads;

/// <summary>The desktop's mediation debugger: the simulated network's state in a window, or a plain refusal without one.</summary>
public sealed class DesktopAdMediationTests
{
    private sealed class RecordingPresenter : IMediationDebuggerPresenter
    {
        public List<MediationDebuggerReport> Shown { get; } = [];

        public void Show(MediationDebuggerReport report) => Shown.Add(report);
    }

    /// <summary>
    /// Each row holds the format, whether it is ready and whether its display is set to fail. The
    /// rewarded ad is switched off in the settings, while the banner counts as ready even without
    /// an ad presenter.
    /// </summary>
    [Fact]
    public void The_debugger_lists_each_formats_readiness_and_failure_switch_and_the_banner()
    {
        var network = new SimulatedAdNetwork(new SimulatedAdSettings { RewardedReady = false, InterstitialDisplayFails = true, BannerHeight = 120f });
        var presenter = new RecordingPresenter();
        var mediation = new DesktopAdMediation(network) { DebuggerPresenter = presenter };

        Assert.True(mediation.ShowMediationDebugger());

        var report = Assert.Single(presenter.Shown);
        Assert.Equal("simulated", report.NetworkName);
        // Without a presenter of full-screen ads the simulated network serves no interstitial.
        Assert.Equal(
            [new MediationDebuggerRow(AdFormat.Interstitial, false, true), new MediationDebuggerRow(AdFormat.Rewarded, false, false),
                new MediationDebuggerRow(AdFormat.Banner, true, false)],
            report.Formats);
        Assert.False(report.BannerShown);
        Assert.Equal(120f, report.BannerHeight);
    }

    [Fact]
    public void Without_a_window_to_draw_in_the_debugger_says_it_cannot_open()
    {
        // The capture has to begin before the call, or the warning would be missed.
        using var log = new LogCapture();
        var mediation = new DesktopAdMediation(new SimulatedAdNetwork());

        Assert.False(mediation.ShowMediationDebugger());
        Assert.Contains(log.Warnings, w => w.Contains("cannot open", StringComparison.Ordinal));
    }
}
