using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Hosting;
using Engine.Timing;
using QVKit.Frame;
using QVKit.UIView;

namespace Tintora.Boot;

/// <summary>
/// Times start-up as a player sees it: once a frame showing the home screen has been drawn, it prints the time from
/// the process's start to that frame and ends the run (exit code 0). The start-up benchmark reads that line.
/// </summary>
public sealed class StartupProbe(IHostWindow inner) : IHostWindow
{
    public const string Tag = "[startup]";

    private bool _done;

    public bool CloseRequested => inner.CloseRequested;

    public double NextFrameSeconds(Runtime runtime) => inner.NextFrameSeconds(runtime);

    public void BeginFrame(Runtime runtime) => inner.BeginFrame(runtime);

    public void Present(Runtime runtime, string? capturePath)
    {
        inner.Present(runtime, capturePath);
        if (_done || !Configs.IsInstalled || !Configs.SystemConfigs.UISystem.IsViewActive(Views.GameMenu))
        {
            return;
        }
        _done = true;
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var ms = (SystemTimeSource.Instance.UtcNow - started).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Tag} first home-screen frame {runtime.Clock.FrameCount} drawn {ms:0} ms after the process started"));
        runtime.Application.Quit();
    }
}
