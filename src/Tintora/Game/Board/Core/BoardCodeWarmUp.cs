using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Logging;
using Engine.Tweening;

namespace Tintora.Board.Core;

/// <summary>
/// The board's code compiled once per process on a worker while the first board makes its entrance: every method of
/// the board's own types and of the tweens and effects it plays, and of the collections over value types they hold.
/// Without it each mechanic's first drag, exit or effect compiled its code on the game thread, in the frame that used
/// it (level 1's first exit took 20 ms of compilation, a first gate or a first layer 1 to 5 ms). Other generic code is
/// left to its first use, which knows its type arguments; code that is already compiled (a ReadyToRun build) is only
/// bound. In a plain build the compiled code costs about 17 MiB of resident memory.
/// </summary>
public static class BoardCodeWarmUp
{
    // In the order they are prepared: what every board's first drag and exit run comes first, so that on a busy
    // machine, where the entrance may end before the warm-up does, the first drags find it; then every mechanic.
    private static readonly string[] Namespaces =
    [
        "Tintora.Board.Core", "Tintora.Board.Blocks.Core", "Tintora.Board.Blocks.Movement", "Tintora.Board.Blocks.Input",
        "Tintora.Board.ExitGates.Detection", "Tintora.Board.ExitGates.Effects", "Tintora.Board.Tiles", "Engine.Tweening", "Engine.Effects",
        "Tintora.Board.ExitGates", "Tintora.Board.Blocks", "Tintora.Board",
    ];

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
        var task = new Task(RunLogged);
        if (Interlocked.CompareExchange(ref _completion, task, null) is null)
        {
            task.Start(TaskScheduler.Default);
        }
    }

    private static void RunLogged()
    {
        try
        {
            Run();
        }
        catch (Exception ex) when (ex is ReflectionTypeLoadException or TypeLoadException or FileNotFoundException or NotSupportedException)
        {
            // Only the first drags' speed depends on it: the board works without.
            Log.Warning($"[BoardCodeWarmUp] The warm-up stopped: {ex.Message}");
        }
    }

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Prepares the methods; the number prepared.</summary>
    public static int Run()
    {
        var prepared = 0;
        // The collections over value types the board's types hold (lists of cells, sets of indices) get their own code
        // per type argument, compiled at their first call like the board's own.
        var held = new HashSet<Type>();
        var types = typeof(BoardCodeWarmUp).Assembly.GetTypes().Concat(typeof(TweenEngine).Assembly.GetTypes())
            .Where(t => !t.ContainsGenericParameters)
            .Select(t => (Type: t, Rank: Rank(t)))
            .Where(t => t.Rank >= 0)
            .OrderBy(t => t.Rank);
        foreach (var (type, _) in types)
        {
            prepared += Prepare(type, held);
            foreach (var field in type.GetFields(Declared))
            {
                prepared += PrepareHeld(field.FieldType, held);
            }
        }
        return prepared;
    }

    /// <summary>A collection (or other generic type) over a value type that a field or a local holds, prepared the first time it is met.</summary>
    private static int PrepareHeld(Type type, HashSet<Type> held) =>
        type is { IsConstructedGenericType: true, ContainsGenericParameters: false } && type.GenericTypeArguments.Any(a => a.IsValueType) && held.Add(type)
            ? Prepare(type, null)
            : 0;

    /// <summary>Prepares <paramref name="type"/>'s methods; with <paramref name="held"/>, also the generic types over value types their locals hold.</summary>
    internal static int Prepare(Type type, HashSet<Type>? held)
    {
        var prepared = 0;
        var instantiation = type.IsConstructedGenericType ? type.GenericTypeArguments.Select(a => a.TypeHandle).ToArray() : null;
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.IsGenericMethodDefinition || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0 || method.GetMethodBody() is not { } body)
            {
                continue;
            }
            if (held is not null)
            {
                foreach (var local in body.LocalVariables)
                {
                    prepared += PrepareHeld(local.LocalType, held);
                }
            }
            try
            {
                // Asking for the entry point first makes the runtime compile the implementations of interface
                // methods too, which a bare prepare leaves to their first call.
                _ = method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
                prepared++;
            }
            catch (Exception ex) when (ex is ArgumentException or TypeLoadException or BadImageFormatException or InvalidProgramException or MissingMethodException or NotSupportedException)
            {
                // Only its first use's speed depends on it: that method compiles when it is first called, as before.
                Log.Warning($"[BoardCodeWarmUp] {type.FullName}.{method.Name} was not prepared: {ex.Message}");
            }
        }
        return prepared;
    }

    /// <summary>The place of the first namespace in <see cref="Namespaces"/> that holds <paramref name="type"/>; -1 outside them all.</summary>
    private static int Rank(Type type)
    {
        // Nested types (closures, iterators, state machines) carry their outer type's namespace.
        var ns = type.Namespace;
        if (ns is null)
        {
            return -1;
        }
        for (var i = 0; i < Namespaces.Length; i++)
        {
            var scope = Namespaces[i];
            if (ns.StartsWith(scope, StringComparison.Ordinal) && (ns.Length == scope.Length || ns[scope.Length] == '.'))
            {
                return i;
            }
        }
        return -1;
    }
}
