using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Logging;
using Engine.Tweening;

namespace Tintora.Board.Core;

/// <summary>
/// The board's code compiled once per process on a worker while the first board makes its entrance: every method of
/// the board's own types and of the tweens and effects it plays. Without it each mechanic's first drag, exit or
/// effect compiled its code on the game thread, in the frame that used it (level 1's first exit took 20 ms of
/// compilation, a first gate or a first layer 1 to 5 ms). Generic code is left to its first use, which knows its
/// type arguments; code that is already compiled (a ReadyToRun build) is only bound.
/// </summary>
public static class BoardCodeWarmUp
{
    private static readonly string[] Namespaces = ["Tintora.Board", "Engine.Tweening", "Engine.Effects"];

    private static Task? _completion;

    /// <summary>The warm-up's task: done once every method is prepared, or at once when none was started.</summary>
    public static Task Completion => Volatile.Read(ref _completion) ?? Task.CompletedTask;

    /// <summary>Starts the warm-up on a worker unless one ran or runs in this process.</summary>
    public static void StartOnce()
    {
        if (Volatile.Read(ref _completion) is not null)
        {
            return;
        }
        var task = new Task(() => Run());
        if (Interlocked.CompareExchange(ref _completion, task, null) is null)
        {
            task.Start(TaskScheduler.Default);
        }
    }

    /// <summary>Prepares the methods; the number prepared.</summary>
    public static int Run()
    {
        var prepared = 0;
        foreach (var type in typeof(BoardCodeWarmUp).Assembly.GetTypes().Concat(typeof(TweenEngine).Assembly.GetTypes()))
        {
            if (!InScope(type) || type.ContainsGenericParameters)
            {
                continue;
            }
            const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (var method in type.GetMethods(all).Concat<MethodBase>(type.GetConstructors(all)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0 || method.GetMethodBody() is null)
                {
                    continue;
                }
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    prepared++;
                }
                catch (Exception ex) when (ex is ArgumentException or TypeLoadException or BadImageFormatException or InvalidProgramException or MissingMethodException)
                {
                    // Only its first use's speed depends on it: that method compiles when it is first called, as before.
                    Log.Warning($"[BoardCodeWarmUp] {type.FullName}.{method.Name} was not prepared: {ex.Message}");
                }
            }
        }
        return prepared;
    }

    private static bool InScope(Type type)
    {
        // Nested types (closures, iterators, state machines) carry their outer type's namespace.
        var ns = type.Namespace;
        if (ns is null)
        {
            return false;
        }
        foreach (var scope in Namespaces)
        {
            if (ns.StartsWith(scope, StringComparison.Ordinal) && (ns.Length == scope.Length || ns[scope.Length] == '.'))
            {
                return true;
            }
        }
        return false;
    }
}
