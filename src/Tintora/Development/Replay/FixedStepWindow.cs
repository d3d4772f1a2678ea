using Engine;
using Engine.Hosting;

namespace Tintora.Development.Replay;

/// <summary>
/// A window whose frames all count for the same time, and wait for the background work in flight as a run without a
/// window does, so a replayed run shows the same moment at the same frame however fast the machine draws.
/// </summary>
public sealed class FixedStepWindow(IHostWindow inner, double frameSeconds) : IHostWindow
{
    public bool CloseRequested => inner.CloseRequested;

    public double NextFrameSeconds(Runtime runtime)
    {
        // The window still keeps its own clock current, so leaving the fixed step would not see one long frame.
        inner.NextFrameSeconds(runtime);
        return frameSeconds;
    }

    public void BeginFrame(Runtime runtime)
    {
        HeadlessWindow.WaitForBackground(runtime);
        inner.BeginFrame(runtime);
    }

    public void Present(Runtime runtime, string? capturePath) => inner.Present(runtime, capturePath);
}
