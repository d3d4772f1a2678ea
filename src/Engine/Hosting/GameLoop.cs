using Engine.Logging;

namespace Engine.Hosting;

/// <summary>
/// The host's frame loop, the same with and without a window: begin frame (window events), the runtime's frame
/// (see <see cref="Runtime"/> for the order inside it), then present.
/// </summary>
public sealed class GameLoop(Runtime runtime, IHostWindow window, HostOptions options)
{
    public long FramesRun { get; private set; }

    /// <summary>Runs until the window closes, the game quits or the frame budget is spent. Returns the exit code.</summary>
    public int Run()
    {
        try
        {
            while (!window.CloseRequested && !runtime.Application.IsQuitRequested)
            {
                var dt = window.NextFrameSeconds(runtime);
                window.BeginFrame(runtime);
                runtime.RunFrame(dt);
                FramesRun++;
                var last = options.Frames is { } limit && FramesRun >= limit;
                var capture = runtime.Application.TakeCapture() ?? (last ? options.CapturePath : null);
                window.Present(runtime, capture);
                if (last)
                {
                    break;
                }
            }
            return runtime.Application.ExitCode;
        }
        catch (Exception e)
        {
            Log.Exception(e, "Game loop");
            return 1;
        }
    }
}
