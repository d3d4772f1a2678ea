/*
 * Checks that asking for the installation token copies it to the clipboard, keeps it out of the
 * log and changes nothing when the request is cancelled or fails. Start boots a kit whose cloud
 * app uses a scripted installation service, which can hold, cancel or fail a request. The tests
 * put a known text on the clipboard, press the option, run frames until TokenCopy has ended and
 * then read the clipboard and the captured log.
 */
using Engine.Logging;
using Platform.Cloud;
using QVKit.Development.Debugging;
using Testing;

namespace Tintora.Tests.Development.Debugging;

/// <summary>The installation token goes to the clipboard and never into the log; a request that does not complete changes nothing.</summary>
[Trait("Category", "Game")]
public sealed class InstallationTokenTests
{
    private const string Token = "tok-5f1e-secret-installation";

    [Fact]
    public void A_completed_request_puts_the_fresh_token_on_the_clipboard_and_logs_only_that_it_did()
    {
        // Holds keeps the request open until Release, which makes the moment before the answer
        // observable.
        var installations = new ScriptedInstallations { Token = Token, Holds = true };
        using var debug = Start(installations);
        var clipboard = debug.Kit.Host.Runtime.Application.Clipboard;
        clipboard.SetText("before");
        using var log = new LogCapture();

        debug.Run(nameof(DebugOptions.PrintCloudDeviceID));
        // The copy waits for the answer.
        Assert.Equal("before", clipboard.GetText());
        installations.Release();
        // TokenCopy may be null until the option has been run, so this wait has to come after the
        // press.
        debug.Kit.Host.RunUntil(() => debug.Options.TokenCopy!.IsCompleted, 30, "token copied");

        Assert.Equal([true], installations.Requests);
        Assert.Equal(Token, clipboard.GetText());
        Assert.Contains(log.Lines, l => l.Message.Contains("copied to the clipboard", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(Token, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "installation service unreachable")]
    public void A_cancelled_or_failed_request_leaves_the_clipboard_as_it_was(bool cancels, string? failure)
    {
        // The token is scripted in these rows too, so a copy made in spite of the cancellation or
        // failure would show on the clipboard.
        var installations = new ScriptedInstallations { Token = Token, Cancels = cancels, FailureMessage = failure };
        using var debug = Start(installations);
        var clipboard = debug.Kit.Host.Runtime.Application.Clipboard;
        clipboard.SetText("before");
        using var log = new LogCapture();

        debug.Run(nameof(DebugOptions.PrintCloudDeviceID));
        debug.Kit.Host.RunUntil(() => debug.Options.TokenCopy!.IsCompleted, 30, "request ended");
        // Two more frames would reveal a clipboard write that arrives after the task has ended.
        debug.Kit.Host.RunFrames(2);

        Assert.Equal("before", clipboard.GetText());
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(Token, StringComparison.Ordinal));
        Assert.Contains(log.Warnings, w => w.Contains(cancels ? "cancelled" : "failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// The scripted service is passed through the cloud factory, so it is in place when the kit
    /// boots and not swapped in later.
    /// </summary>
    private static DebugKit Start(ScriptedInstallations installations) => new(cloud: host =>
    {
        var app = new CloudApp(null, KitHost.DefaultRemoteConfig(host, shippedStart: false), new Platform.Web.ScriptedWebRequests())
        {
            Installations = installations,
        };
        return app;
    });
}
