/*
 * Wraps a powerup board in a runtime proxy that notes the name of each interface call and then
 * runs it on the real board, so a test can check which calls came, how often and in what order.
 */
using System.Reflection;
using QVKit.Powerups;

namespace Tintora.Tests.Kit.Powerups;

/// <summary>Hands every call on to the real board and keeps the names of the calls, in order.</summary>
public class RecordingBlockHandler : DispatchProxy
{
    private IPowerupBoard? _target;

    public List<string> Calls { get; } = [];

    public static (IPowerupBoard Handler, RecordingBlockHandler Recorder) Wrap(IPowerupBoard target)
    {
        var proxy = Create<IPowerupBoard, RecordingBlockHandler>();
        var recorder = (RecordingBlockHandler)(object)proxy;
        recorder._target = target;
        return (proxy, recorder);
    }

    public int Count(string operation) => Calls.Count(c => c == operation);

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(targetMethod);
        // Noted before the call runs, so a call that throws is counted too.
        Calls.Add(targetMethod.Name);
        try
        {
            return targetMethod.Invoke(_target, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is { } inner)
        {
            // Reflection wraps the board's exception; rethrowing the inner one gives the test the
            // real type and stack.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(inner).Throw();
            throw;
        }
    }
}
