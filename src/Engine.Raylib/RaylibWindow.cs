using Engine.Hosting;
using Engine.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A resizable portrait window. Frame time comes from the runtime's own clock; Raylib only paces the loop to the
/// target frame rate. Focus changes become pause events and the close button becomes a quit. A window wider than the
/// game's widest shape shows the game in a centred portrait column (<see cref="PortraitFrame"/>), drawn off screen
/// and set between plain margins; the pointer is read relative to that column.
/// </summary>
public sealed class RaylibWindow : IHostWindow, IDisposable
{
    private static readonly Raylib_cs.Color _margin = new(30, 31, 51, 255);
    private readonly Runtime _runtime;
    private long _lastTimestamp;
    private bool _open;
    private (int X, int Width, int Height) _area;
    private RenderTexture2D _column;
    private bool _hasColumn;
    private (int X, int Width, int Height) _presentedArea = (-1, 0, 0);

    /// <param name="uncapped">Lift the frame-rate cap: frames run as fast as the machine draws, whatever the game asks.</param>
    public RaylibWindow(Runtime runtime, int width = 540, int height = 960, string title = "Tintora", bool uncapped = false)
    {
        _runtime = runtime;
        if (!WindowStart.Open(width, height, title, ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint))
        {
            throw new InvalidOperationException("The window could not be opened (is a display available?).");
        }
        _open = true;
        runtime.Screen.Dpi = MonitorDpi();
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(uncapped ? 0 : runtime.Application.PacedFrameRate);
        if (!uncapped)
        {
            runtime.Application.TargetFrameRateChanged += fps => RL.SetTargetFPS(Math.Max(0, fps));
        }
        runtime.Application.WindowSizeRequested += (w, h) => RL.SetWindowSize(w, h);
        runtime.Application.Clipboard = new RaylibClipboard();
        Renderer = new RaylibRenderer(new FontLibrary(Environment.GetEnvironmentVariable("TINTORA_FONT")));
        _lastTimestamp = runtime.TimeSource.GetTimestamp();
    }

    public RaylibRenderer Renderer { get; }

    /// <summary>
    /// The pause a boot frame that repeats the picture on screen takes instead of presenting it: short beside a
    /// present in a software renderer (several milliseconds), so the boot still sees each answer within a moment,
    /// and long enough that a boot waiting for the network does not spin a core.
    /// </summary>
    public const double RepeatedBootFrameSeconds = 0.002;

    /// <summary>Boot frames not presented because they would have shown the picture already on screen.</summary>
    public long RepeatedFramesSkipped { get; private set; }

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
        var height = RL.GetScreenHeight();
        var (x, width) = PortraitFrame.Fit(RL.GetScreenWidth(), height);
        _area = (x, width, height);
        RL.SetMouseOffset(-x, 0);
        runtime.Screen.Resize(width, height);
        runtime.Application.SetFocused(RL.IsWindowFocused());
    }

    public void Present(Runtime runtime, string? capturePath)
    {
        // While the boot runs unpaced, a frame that would draw the same picture again (the loading screen waiting,
        // unmoved) is not presented: the window keeps showing it, and the boot's next step comes sooner.
        // A frame to capture is drawn all the same (the timeline notes that it repeats, so its capture can be
        // compared with the frame before).
        var mayRepeat = runtime.Application.UnpacedStart && _area == _presentedArea;
        if (mayRepeat && (capturePath is null || Engine.Diagnostics.StartupTrace.Enabled) && Renderer.WouldRepeatLastFrame(runtime))
        {
            if (capturePath is not null)
            {
                Engine.Diagnostics.StartupTrace.Mark($"  picture repeats at frame {runtime.Clock.FrameCount}, drawn for its capture");
            }
            else
            {
                RepeatedFramesSkipped++;
                Engine.Diagnostics.StartupTrace.Mark("  present skipped: the picture repeats");
                RL.PollInputEvents();
                RL.WaitTime(RepeatedBootFrameSeconds);
                return;
            }
        }
        _presentedArea = _area;
        RL.BeginDrawing();
        if (_area.X == 0)
        {
            Renderer.Render(runtime);
        }
        else
        {
            RenderColumn(runtime);
        }
        if (capturePath is not null)
        {
            Capture(capturePath);
        }
        Engine.Diagnostics.StartupTrace.Mark("  render issued");
        RL.EndDrawing();
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }
        _open = false;
        if (_hasColumn)
        {
            RL.UnloadRenderTexture(_column);
            _hasColumn = false;
        }
        Renderer.Dispose();
        RL.CloseWindow();
    }

    /// <summary>Draws the game into its column's texture, then the texture between the margins.</summary>
    private void RenderColumn(Runtime runtime)
    {
        var (x, width, height) = _area;
        if (!_hasColumn || _column.Texture.Width != width || _column.Texture.Height != height)
        {
            if (_hasColumn)
            {
                RL.UnloadRenderTexture(_column);
            }
            _column = RL.LoadRenderTexture(width, height);
            RL.SetTextureFilter(_column.Texture, TextureFilter.Bilinear);
            _hasColumn = true;
        }
        RL.BeginTextureMode(_column);
        Renderer.Render(runtime);
        RL.EndTextureMode();
        RL.ClearBackground(_margin);
        // Render textures are stored bottom up: the source rectangle's negative height flips it. The column is copied
        // as it is: translucent UI left alpha below 1 in it, which must not let the margin colour through.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        RL.DrawTexturePro(_column.Texture, new Rectangle(0, 0, width, -height), new Rectangle(x, 0, width, height),
            System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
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
