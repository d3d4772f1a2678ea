using System.Diagnostics;
using Engine.Logging;

namespace Platform.Links;

/// <summary>
/// Opens an address with the desktop's opener program, started directly with the address as its one argument (no
/// shell, so no part of the address is ever interpreted as a command).
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"[Links] Could not open {address.GetLeftPart(UriPartial.Path)}: {e.Message}");
        }
    }
}
