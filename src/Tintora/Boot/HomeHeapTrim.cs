using Engine;
using Engine.Hosting;
using QVKit.Frame;
using QVKit.UIView;

namespace Tintora.Boot;

/// <summary>
/// Hands the boot's spent memory back once home has settled. The collector keeps the heap it grew to while booting
/// committed (about twice what stays live) and returns it only slowly; one blocking, compacting, aggressive
/// collection after home has stood for a second, with the boot's garbage dead, returns it at once. It runs once per
/// process, after the first home frames so start-up does not wait for it; the pause it costs is kept for the probe.
/// It also ends the boot's unpaced frames (<see cref="ApplicationState.UnpacedStart"/>) once the game has started.
/// </summary>
public sealed class HomeHeapTrim(IHostWindow inner) : IHostWindow
{
    /// <summary>Frames home must have stood, uninterrupted, before the collection: a second at 60 frames a second.</summary>
    public const int SettleFrames = 60;

    private int _homeFrames;

    /// <summary>True once the collection has run.</summary>
    public bool Done { get; private set; }

    /// <summary>The collection's pause.</summary>
    public TimeSpan Pause { get; private set; }

    public bool CloseRequested => inner.CloseRequested;

    public double NextFrameSeconds(Runtime runtime) => inner.NextFrameSeconds(runtime);

    public void BeginFrame(Runtime runtime) => inner.BeginFrame(runtime);

    public void Present(Runtime runtime, string? capturePath)
    {
        inner.Present(runtime, capturePath);
        // The frame that started the game (home or a direct level start) was the boot's last unpaced one.
        if (runtime.Application.UnpacedStart && Configs.IsInstalled && Configs.SystemConfigs.IsInitialized)
        {
            runtime.Application.UnpacedStart = false;
        }
        if (Done)
        {
            return;
        }
        var atHome = Configs.IsInstalled && Configs.SystemConfigs.UISystem.IsViewActive(Views.GameMenu);
        _homeFrames = atHome ? _homeFrames + 1 : 0;
        if (_homeFrames < SettleFrames)
        {
            return;
        }
        Done = true;
        var before = GC.GetTotalPauseDuration();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Pause = GC.GetTotalPauseDuration() - before;
    }
}
