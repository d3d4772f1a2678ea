namespace QVKit.StandIns;

/// <summary>
/// Base of the stand-ins: each reports the calls it gets as calls to <typeparamref name="TSystem"/>, the interface
/// of the system it stands in for.
/// </summary>
public abstract class SystemStandIn<TSystem>
{
    protected static void Record(string operation, params object?[] arguments) =>
        StandInRecording.Record<TSystem>(operation, arguments);
}
