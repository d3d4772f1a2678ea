namespace Engine.Hosting;

/// <summary>The drawable size of the window in pixels, updated by the host at the start of each frame.</summary>
public sealed class ScreenInfo
{
    public int Width { get; internal set; } = 540;

    public int Height { get; internal set; } = 960;

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    /// <summary>The monitor's dots per inch as the host reports it; 0 when unknown (no window, or no physical size).</summary>
    public float Dpi { get; set; }

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
