using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Logging;

namespace Engine.Hosting;

/// <summary>
/// The host's frame loop, the same with and without a window: begin frame (window events), the runtime's frame
/// (see <see cref="Runtime"/> for the order inside it), then present. With frame stats it times each part.
/// </summary>
public sealed class GameLoop(Runtime runtime, IHostWindow window, HostOptions options)
{
    public long FramesRun { get; private set; }

    /// <summary>Runs until the window closes, the game quits or the frame budget is spent. Returns the exit code.</summary>
    public int Run()
    {
        var stats = options.FrameStatsPath is null ? null : runtime.FrameStats ??= new FrameStats();
        if (stats is not null && options.BareFrames > 0)
        {
            stats.KeepsDraws = true;
            stats.KeepAt = options.BareAt;
            stats.WarmUpFrames = options.FrameStatsWarmUp;
        }
        try
        {
            while (!window.CloseRequested && !runtime.Application.IsQuitRequested)
            {
                var start = Stopwatch.GetTimestamp();
                stats?.BeginFrame(FramesRun + 1);
                var dt = window.NextFrameSeconds(runtime);
                window.BeginFrame(runtime);
                var logic = Stopwatch.GetTimestamp();
                runtime.RunFrame(dt);
                if (StartupTrace.Enabled)
                {
                    StartupTrace.Mark($"frame {FramesRun + 1}: logic done");
                }
                stats?.AddLogic(Stopwatch.GetElapsedTime(logic).TotalMilliseconds);
                FramesRun++;
                var last = options.Frames is { } limit && FramesRun >= limit;
                var capture = runtime.Application.TakeCapture() ?? (last ? options.CapturePath : null);
                var present = Stopwatch.GetTimestamp();
                window.Present(runtime, capture);
                if (StartupTrace.Enabled)
                {
                    StartupTrace.Mark($"frame {FramesRun}: presented");
                }
                stats?.EndFrame(Stopwatch.GetElapsedTime(present).TotalMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (last)
                {
                    break;
                }
            }
            if (stats is not null)
            {
                RunBare(stats);
                Report(stats);
            }
            return runtime.Application.ExitCode;
        }
        catch (Exception e)
        {
            Log.Exception(e, "Game loop");
            return 1;
        }
    }

    /// <summary>
    /// The kept frame's draws (<see cref="HostOptions.BareAt"/>, else the frame of the most draws) issued again and
    /// again with no logic and no draw-list build: the floor to compare the game's frames with.
    /// </summary>
    private void RunBare(FrameStats stats)
    {
        stats.Bare = true;
        for (var i = 0; i < options.BareFrames && !window.CloseRequested; i++)
        {
            var start = Stopwatch.GetTimestamp();
            stats.BeginFrame(FramesRun + i + 1);
            window.NextFrameSeconds(runtime);
            window.BeginFrame(runtime);
            var present = Stopwatch.GetTimestamp();
            window.Present(runtime, null);
            stats.EndFrame(Stopwatch.GetElapsedTime(present).TotalMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        stats.Bare = false;
    }

    private void Report(FrameStats stats)
    {
        try
        {
            stats.Write(options.FrameStatsPath!, options.FrameStatsWarmUp);
        }
        catch (IOException e)
        {
            Log.Error($"Could not write the frame stats to '{options.FrameStatsPath}': {e.Message}");
        }
        foreach (var line in stats.Summary(options.FrameStatsWarmUp))
        {
            Log.Info(line);
        }
    }
}
