using Engine;
using Engine.Hosting;
using QVKit.Frame;
using QVKit.UIView;

namespace Tintora.Boot;

/// <summary>
/// Hands spent memory back once home has settled. The collector keeps the heap it grew to (while booting, while a
/// level was played) committed, about twice what stays live, and returns it only slowly; one blocking, compacting,
/// aggressive collection after home has stood for a second, with the garbage dead, returns it at once. It runs after
/// the boot's first home frames, so start-up does not wait for it, and again each time the player comes back home
/// from elsewhere, only once home has stood still; the first pause is kept for the probe. It also ends the boot's
/// unpaced frames (<see cref="ApplicationState.UnpacedStart"/>) once the game has started.
/// </summary>
public sealed class HomeHeapTrim(IHostWindow inner, Func<bool>? atHome = null) : IHostWindow
{
    /// <summary>Frames home must have stood, uninterrupted, before the collection: a second at 60 frames a second.</summary>
    public const int SettleFrames = 60;

    private readonly Func<bool> _atHome = atHome ?? (static () => Configs.IsInstalled && Configs.SystemConfigs.UISystem.IsViewActive(Views.GameMenu));
    private int _homeFrames;
    private bool _away = true;

    /// <summary>True once the first collection has run.</summary>
    public bool Done { get; private set; }

    /// <summary>The first collection's pause.</summary>
    public TimeSpan Pause { get; private set; }

    /// <summary>Collections run so far: the boot's, then one for each return home.</summary>
    public int Trims { get; private set; }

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
        var home = _atHome();
        _homeFrames = home ? _homeFrames + 1 : 0;
        _away |= !home;
        if (!_away || _homeFrames < SettleFrames)
        {
            return;
        }
        _away = false;
        Trims++;
        var before = GC.GetTotalPauseDuration();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var pause = GC.GetTotalPauseDuration() - before;
        Engine.Logging.Log.Debug($"[HomeHeapTrim] Home settled ({Trims}): heap handed back in a {pause.TotalMilliseconds:0.0} ms pause, {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0} MiB committed.");
        if (Done)
        {
            return;
        }
        Done = true;
        Pause = pause;
    }
}
