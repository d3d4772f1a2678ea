namespace QVKit.StandIns;

/// <summary>
/// One call a stand-in got: the interface of the system it stands in for (or the stand-in's own type where the real
/// thing has none yet), the operation and its arguments as values.
/// </summary>
public sealed class StandInCall : IEquatable<StandInCall>
{
    public StandInCall(Type system, string operation, params object?[] arguments)
    {
        ArgumentNullException.ThrowIfNull(system);
        ArgumentException.ThrowIfNullOrEmpty(operation);
        System = system;
        Operation = operation;
        Arguments = arguments ?? [];
    }

    public Type System { get; }

    public string Operation { get; }

    public IReadOnlyList<object?> Arguments { get; }

    /// <summary>The call to <typeparamref name="TSystem"/>'s <paramref name="operation"/> with these arguments.</summary>
    public static StandInCall To<TSystem>(string operation, params object?[] arguments) => new(typeof(TSystem), operation, arguments);

    /// <summary>Whether this is a call to <typeparamref name="TSystem"/>'s <paramref name="operation"/>, whatever its arguments.</summary>
    public bool Is<TSystem>(string operation) => System == typeof(TSystem) && Operation == operation;

    public bool Equals(StandInCall? other) =>
        other is not null && System == other.System && Operation == other.Operation && Arguments.SequenceEqual(other.Arguments);

    public override bool Equals(object? obj) => Equals(obj as StandInCall);

    public override int GetHashCode() => HashCode.Combine(System, Operation, Arguments.Count);

    /// <summary>For messages only: tests compare calls as values.</summary>
    public override string ToString() => $"{System.Name}.{Operation}({string.Join(", ", Arguments)})";
}

/// <summary>Receives the calls of the stand-ins.</summary>
public interface IStandInRecorder
{
    void Record(StandInCall call);
}

/// <summary>
/// Where the stand-ins report their calls. Only a test host sets <see cref="Factory"/>; the shipped game sets none,
/// so each call is dropped at once and nothing grows while it runs.
/// </summary>
public static class StandInRecording
{
    private static readonly Engine.RuntimeLocal<IStandInRecorder?> _recorder = new(static () => Factory?.Invoke());

    /// <summary>Makes the recorder of each new runtime; null (the shipped game) keeps none.</summary>
    public static Func<IStandInRecorder>? Factory { get; set; }

    /// <summary>The current runtime's recorder, or null.</summary>
    public static IStandInRecorder? Recorder => _recorder.Value;

    public static void Record(StandInCall call) => _recorder.Value?.Record(call);

    /// <summary>Reports a call to <typeparamref name="TSystem"/>'s <paramref name="operation"/>.</summary>
    public static void Record<TSystem>(string operation, params object?[] arguments) =>
        _recorder.Value?.Record(StandInCall.To<TSystem>(operation, arguments));
}
