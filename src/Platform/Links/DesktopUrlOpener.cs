using System.Diagnostics;
using Engine.Logging;
using Platform.Processes;

namespace Platform.Links;

/// <summary>
/// Opens an address with the desktop's opener program, started directly with the address as its one argument (no
/// shell, so no part of the address is ever interpreted as a command). It answers opened when the program ends well,
/// or is still running after <see cref="HandOverWindow"/> (a browser it started in its place); it answers not opened
/// when there is no such program or it ends with an error (no browser set up).
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    /// <summary>How long the opener program is watched; one still running by then has handed the address on.</summary>
    public TimeSpan HandOverWindow { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>Where the opener program is looked for; null is the process's search path.</summary>
    public string? SearchPath { get; init; }

    public static string ProgramName => OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void Open(Uri address, Action<bool> answered)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(answered);
        var program = OperatingSystem.IsWindows() ? ProgramName : ProcessCommandRunner.Find(ProgramName, SearchPath);
        if (program is null)
        {
            Log.Warning($"[Links] Could not open {Shown(address)}: there is no {ProgramName} on this desktop (it comes with xdg-utils).");
            answered(false);
            return;
        }
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"[Links] Could not open {Shown(address)}: {e.Message}");
            answered(false);
            return;
        }
        if (process is null)
        {
            Log.Warning($"[Links] Could not open {Shown(address)}: {ProgramName} did not start.");
            answered(false);
            return;
        }
        // Windows' explorer answers 1 even when it opened the page, so only the other desktops' exit codes are read.
        if (OperatingSystem.IsWindows())
        {
            process.Dispose();
            answered(true);
            return;
        }
        _ = WatchAsync(process, address, answered, SynchronizationContext.Current);
    }

    private async Task WatchAsync(Process process, Uri address, Action<bool> answered, SynchronizationContext? caller)
    {
        bool opened;
        int? code = null;
        using (process)
        {
            using var window = new CancellationTokenSource(HandOverWindow);
            try
            {
                await process.WaitForExitAsync(window.Token).ConfigureAwait(false);
                code = process.ExitCode;
                opened = code == 0;
            }
            catch (OperationCanceledException)
            {
                opened = true;
            }
        }
        void Report()
        {
            if (!opened)
            {
                Log.Warning($"[Links] Could not open {Shown(address)}: the desktop's opener ended with code {code}.");
            }
            answered(opened);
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

    /// <summary>The address without its query, which may carry identifiers.</summary>
    private static string Shown(Uri address) => address.GetLeftPart(UriPartial.Path);
}
