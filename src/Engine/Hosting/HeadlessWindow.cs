using Engine.Logging;

namespace Engine.Hosting;

/// <summary>No window: frames last exactly one target frame and are not paced, so runs are fast and repeatable.</summary>
public sealed class HeadlessWindow : IHostWindow
{
    public bool CloseRequested => false;

    public double NextFrameSeconds(Runtime runtime) => 1.0 / (runtime.Application.TargetFrameRate > 0 ? runtime.Application.TargetFrameRate : 60);

    public void BeginFrame(Runtime runtime)
    {
    }

    public void Present(Runtime runtime, string? capturePath)
    {
        if (capturePath is not null)
        {
            Log.Warning($"No window, so no frame to capture to '{capturePath}'.");
        }
    }
}
