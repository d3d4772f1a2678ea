using System.Diagnostics;
using Engine.Logging;

namespace Platform.Links;

/// <summary>
/// Opens an address with the desktop's opener program, started directly with the address as its one argument (no
/// shell, so no part of the address is ever interpreted as a command). A program that cannot be started, or that ends
/// with an error within a few seconds (no browser set up), counts as not opened.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    /// <summary>How long the opener program is watched for an error exit; one still running by then has handed the address on.</summary>
    public TimeSpan FailureWindow { get; init; } = TimeSpan.FromSeconds(10);

    public void Open(Uri address, Action couldNotOpen)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(couldNotOpen);
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"[Links] Could not open {Shown(address)}: {e.Message}");
            couldNotOpen();
            return;
        }
        if (process is null)
        {
            Log.Warning($"[Links] Could not open {Shown(address)}: {program} did not start.");
            couldNotOpen();
            return;
        }
        // Windows' explorer answers 1 even when it opened the page, so only the other desktops' exit codes are read.
        if (OperatingSystem.IsWindows())
        {
            process.Dispose();
            return;
        }
        _ = WatchAsync(process, address, couldNotOpen, SynchronizationContext.Current);
    }

    private async Task WatchAsync(Process process, Uri address, Action couldNotOpen, SynchronizationContext? caller)
    {
        using (process)
        {
            using var window = new CancellationTokenSource(FailureWindow);
            try
            {
                await process.WaitForExitAsync(window.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            if (process.ExitCode == 0)
            {
                return;
            }
            var code = process.ExitCode;
            void Report()
            {
                Log.Warning($"[Links] Could not open {Shown(address)}: the desktop's opener ended with code {code}.");
                couldNotOpen();
            }
            if (caller is null)
            {
                Report();
            }
            else
            {
                caller.Post(_ => Report(), null);
            }
        }
    }

    /// <summary>The address without its query, which may carry identifiers.</summary>
    private static string Shown(Uri address) => address.GetLeftPart(UriPartial.Path);
}
