using System.Collections;
using Engine;
using Engine.Logging;
using Engine.Routines;
using QVKit.Frame;
using QVKit.Reload;

namespace QVKit.Routines;

/// <summary>
/// Lends the systems, which are assets and not scene objects, one scene object ("CRRunner") to run their routines
/// on, and remembers the routines started through <see cref="StartCR"/> by their enumerator, so that a caller can
/// stop the one it started and a reload can stop them all. Routines resume in the engine's routine pass, after the
/// frame's Update calls. Main thread only.
/// </summary>
/// <remarks>
/// A stop needs the very enumerator that was started: a new call of the same routine method makes a new enumerator.
/// A caller that replaces a routine stops the old enumerator first, then starts and keeps the new one.
/// </remarks>
public sealed class CRRunnerSystem : IReload
{
    private readonly Dictionary<IEnumerator, Routine> _runningCRs = new(ReferenceEqualityComparer.Instance);
    private CRRunner? _crRunner;

    /// <summary>The host component, or null before <see cref="Initialize"/> and after its object was destroyed.</summary>
    public CRRunner? Host => HasHost ? _crRunner : null;

    /// <summary>How many routines are remembered (started through <see cref="StartCR"/> and still running).</summary>
    public int RunningCount => _runningCRs.Count;

    private bool HasHost => _crRunner is not null && !_crRunner.IsDestroyed && !_crRunner.SceneObject.IsDestroyed;

    /// <summary>Makes the host in the active scene unless a live one exists.</summary>
    public void Initialize()
    {
        if (HasHost)
        {
            return;
        }
        _runningCRs.Clear();
        _crRunner = new SceneObject("CRRunner").AddComponent<CRRunner>();
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.ApplicationReloaderSystem.ReloadSubscription.Subscribe(this);
        }
    }

    /// <summary>
    /// Starts a routine on the host and remembers it under its enumerator, after stopping a routine already running
    /// under the same enumerator. Its first step runs at once. Returns null when there is no host or the host is
    /// inactive (both logged).
    /// </summary>
    public Routine? StartCR(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        StopCR(routine);
        var handle = StartOnHost(routine);
        if (handle is null || !handle.IsRunning)
        {
            return handle;
        }
        _runningCRs[routine] = handle;
        // Forget a routine that ends by itself, so finished enumerators are not held for the process.
        handle.Finished += finished => Forget(routine, finished);
        return handle;
    }

    /// <summary>Stops the routine started under this enumerator through <see cref="StartCR"/>; otherwise does nothing.</summary>
    public void StopCR(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (_runningCRs.Remove(routine, out var handle))
        {
            handle.Stop();
        }
    }

    /// <summary>Starts a routine without remembering it; only <see cref="StopAllCRs"/> stops it.</summary>
    public Routine? StartIndependantCR(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return StartOnHost(routine);
    }

    /// <summary>Stops every routine on the host, remembered or not.</summary>
    public void StopAllCRs()
    {
        if (!HasHost)
        {
            return;
        }
        _runningCRs.Clear();
        _crRunner!.StopAllRoutines();
    }

    /// <summary>Reload tear-down: every routine stops; the host stays for the next initialisation.</summary>
    public void Uninitialize() => StopAllCRs();

    private Routine? StartOnHost(IEnumerator routine)
    {
        if (!HasHost)
        {
            Log.Error("CRRunnerSystem: _crRunner is null!");
            return null;
        }
        var handle = _crRunner!.StartRoutine(routine);
        if (handle is null)
        {
            Log.Warning("CRRunnerSystem: starting the routine returned no handle; is the CRRunner object active?");
        }
        return handle;
    }

    private void Forget(IEnumerator routine, Routine finished)
    {
        if (_runningCRs.TryGetValue(routine, out var current) && ReferenceEquals(current, finished))
        {
            _runningCRs.Remove(routine);
        }
    }
}
