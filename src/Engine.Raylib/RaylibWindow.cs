using Engine.Hosting;
using Engine.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A resizable portrait window. Frame time comes from the runtime's own clock; Raylib only paces the loop to the
/// target frame rate. Focus changes become pause events and the close button becomes a quit.
/// </summary>
public sealed class RaylibWindow : IHostWindow, IDisposable
{
    private readonly Runtime _runtime;
    private long _lastTimestamp;
    private bool _open;

    public RaylibWindow(Runtime runtime, int width = 540, int height = 960, string title = "Tintora")
    {
        _runtime = runtime;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (is a display available?).");
        }
        _open = true;
        runtime.Screen.Dpi = MonitorDpi();
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(runtime.Application.TargetFrameRate);
        runtime.Application.TargetFrameRateChanged += fps => RL.SetTargetFPS(Math.Max(0, fps));
        runtime.Application.Clipboard = new RaylibClipboard();
        Renderer = new RaylibRenderer(new FontLibrary(Environment.GetEnvironmentVariable("TINTORA_FONT")));
        _lastTimestamp = runtime.TimeSource.GetTimestamp();
    }

    public RaylibRenderer Renderer { get; }

    private static float MonitorDpi()
    {
        var monitor = RL.GetCurrentMonitor();
        var millimetres = RL.GetMonitorPhysicalWidth(monitor);
        return millimetres > 0 ? RL.GetMonitorWidth(monitor) / (millimetres / 25.4f) : 0f;
    }

    public bool CloseRequested => _open && RL.WindowShouldClose();

    public double NextFrameSeconds(Runtime runtime)
    {
        var now = runtime.TimeSource.GetTimestamp();
        var seconds = (double)(now - _lastTimestamp) / runtime.TimeSource.TimestampFrequency;
        _lastTimestamp = now;
        return seconds;
    }

    public void BeginFrame(Runtime runtime)
    {
        runtime.Screen.Resize(RL.GetScreenWidth(), RL.GetScreenHeight());
        runtime.Application.SetFocused(RL.IsWindowFocused());
    }

    public void Present(Runtime runtime, string? capturePath)
    {
        RL.BeginDrawing();
        Renderer.Render(runtime);
        if (capturePath is not null)
        {
            Capture(capturePath);
        }
        RL.EndDrawing();
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }
        _open = false;
        Renderer.Dispose();
        RL.CloseWindow();
    }

    private static void Capture(string path)
    {
        // Read the back buffer before it is swapped, so the picture is the frame just drawn.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!RL.ExportImage(image, full))
            {
                Log.Error($"Could not write the frame capture '{full}'.");
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
