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
/// the process's start to that frame, with the processor time and the memory spent by then, and ends the run (exit
/// code 0) once home has settled, with the memory then (see <see cref="HomeHeapTrim"/>). The start-up benchmark and
/// the memory smoke test read those lines. A recording run writes the glyphs of that frame (see <see cref="StartupGlyphList"/>).
/// </summary>
public sealed class StartupProbe(HomeHeapTrim inner, string? glyphListPath = null) : IHostWindow
{
    public const string Tag = "[startup]";

    private bool _done;
    private long _firstFrame;

    public bool CloseRequested => inner.CloseRequested;

    public double NextFrameSeconds(Runtime runtime) => inner.NextFrameSeconds(runtime);

    public void BeginFrame(Runtime runtime) => inner.BeginFrame(runtime);

    public void Present(Runtime runtime, string? capturePath)
    {
        inner.Present(runtime, capturePath);
        if (_done)
        {
            if (inner.Done)
            {
                Settled(runtime);
            }
            return;
        }
        if (!Configs.IsInstalled || !Configs.SystemConfigs.UISystem.IsViewActive(Views.GameMenu))
        {
            return;
        }
        _done = true;
        _firstFrame = runtime.Clock.FrameCount;
        if (glyphListPath is not null)
        {
            StartupGlyphList.Record(runtime, glyphListPath);
        }
        using var process = Process.GetCurrentProcess();
        var ms = (SystemTimeSource.Instance.UtcNow - process.StartTime.ToUniversalTime()).TotalMilliseconds;
        // The processor time beside it depends far less on what else the machine runs: the whole process's, and the
        // game thread's (on Linux the thread whose id is the process's).
        var cpu = process.TotalProcessorTime.TotalMilliseconds;
        var game = process.Threads.Cast<ProcessThread>().FirstOrDefault(t => t.Id == process.Id)?.TotalProcessorTime.TotalMilliseconds ?? 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Tag} first home-screen frame {runtime.Clock.FrameCount} drawn {ms:0} ms after the process started; processor time {cpu:0} ms, {game:0} ms of it on the game thread; {MemoryReport.Describe(process)}"));
        if (MemoryReport.Breakdown() is { Length: > 0 } where)
        {
            Console.WriteLine($"{Tag} resident MiB by mapping: {where}");
        }
        Console.Write(Engine.Diagnostics.StartupTrace.Drain());
    }

    private void Settled(Runtime runtime)
    {
        using var process = Process.GetCurrentProcess();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Tag} home settled at frame {runtime.Clock.FrameCount} ({runtime.Clock.FrameCount - _firstFrame} after the first), the boot's heap handed back in a {inner.Pause.TotalMilliseconds:0.0} ms pause; {MemoryReport.Describe(process)}"));
        if (MemoryReport.Breakdown() is { Length: > 0 } where)
        {
            Console.WriteLine($"{Tag} settled resident MiB by mapping: {where}");
        }
        runtime.Application.Quit();
    }
}
