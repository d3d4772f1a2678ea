using System.Runtime.CompilerServices;
using QVKit.StandIns;

namespace Tintora.Tests;

/// <summary>
/// The calls the stand-ins got in the current runtime, in order. The test assembly installs the recorder for every
/// runtime it starts; the shipped game installs none.
/// </summary>
public static class StandInCalls
{
    [ModuleInitializer]
    internal static void Install()
    {
        StandInRecording.Factory = static () => new Recorder();
#if DEBUG
        QVKit.Frame.ConfigsInjector.HostSetup = TestHostSetup.Apply;
#endif
    }

    private static Recorder Current => StandInRecording.Recorder as Recorder
        ?? throw new InvalidOperationException("No stand-in recorder is installed in this runtime.");

    public static IReadOnlyList<StandInCall> All => Current.Calls;

    /// <summary>Raised after each call is recorded; tests use it to act from inside a pass.</summary>
    public static event Action<StandInCall>? Recorded
    {
        add => Current.Recorded += value;
        remove => Current.Recorded -= value;
    }

    /// <summary>Forgets the calls so far and the handlers of <see cref="Recorded"/>.</summary>
    public static void Clear()
    {
        Current.Calls.Clear();
        Current.Recorded = null;
    }

    /// <summary>How often <typeparamref name="TSystem"/>'s <paramref name="operation"/> was called with exactly these arguments.</summary>
    public static int Count<TSystem>(string operation, params object?[] arguments)
    {
        var call = StandInCall.To<TSystem>(operation, arguments);
        return All.Count(c => c.Equals(call));
    }

    /// <summary>Whether <typeparamref name="TSystem"/>'s <paramref name="operation"/> was called with exactly these arguments.</summary>
    public static bool Has<TSystem>(string operation, params object?[] arguments) => Count<TSystem>(operation, arguments) > 0;

    /// <summary>The calls of <typeparamref name="TSystem"/>'s <paramref name="operation"/>, whatever their arguments.</summary>
    public static IEnumerable<StandInCall> Of<TSystem>(string operation) => All.Where(c => c.Is<TSystem>(operation));

    /// <summary>The calls of an operation to any stand-in.</summary>
    public static IEnumerable<StandInCall> Named(string operation) => All.Where(c => c.Operation == operation);

    private sealed class Recorder : IStandInRecorder
    {
        public List<StandInCall> Calls { get; } = [];

        public Action<StandInCall>? Recorded { get; set; }

        public void Record(StandInCall call)
        {
            Calls.Add(call);
            Recorded?.Invoke(call);
        }
    }
}
