using System.Runtime.InteropServices;
using Engine;
using Engine.Logging;

namespace Tintora.Boot;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C) close the game as its window's close button does: the quit is handed to the game
/// thread, the frame loop ends, the quit fan-out runs, preferences are saved and the embedded back end stops, with
/// exit code 0. A second signal while that runs is left to the system, so a stuck shutdown can still be stopped.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly Runtime _runtime;
    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;

    private QuitSignals(Runtime runtime)
    {
        _runtime = runtime;
    }

    public static QuitSignals Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var signals = new QuitSignals(runtime);
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform delivers every signal; the window's close button still quits there.
            }
        }
        return signals;
    }

    /// <summary>True once a quit signal arrived: the run was ended on request, not cut short by a fault.</summary>
    public bool Received => Volatile.Read(ref _received) > 0;

    /// <summary>Runs on a signal thread: only the first signal is taken, and the game thread does the quitting.</summary>
    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
        {
            return;
        }
        context.Cancel = true;
        var signal = context.Signal;
        _runtime.MainThread.Post(() =>
        {
            Log.Info($"[Quit] {signal} received; the game closes.");
            _runtime.Application.Quit();
        });
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
        _registrations.Clear();
    }
}
