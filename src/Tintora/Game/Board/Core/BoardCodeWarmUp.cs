using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Logging;
using Engine.Tweening;
using Tintora.Level;

namespace Tintora.Board.Core;

/// <summary>
/// The board's code compiled once per process on a worker while the first board makes its entrance: every method of
/// the board's own types, of the tweens and effects it plays and of the draw list it is drawn through, then what those
/// call in our code and in the runtime's generic code over value types (a list of draw keys growing, a sort of draw
/// items, a set of colours), overrides included. Without it each mechanic's first drag, exit or effect compiled its
/// code on the game thread, in the frame that used it (level 1's first exit took 20 ms of compilation, a first gate or
/// a first layer 1 to 5 ms). Nothing runs: code is compiled, or only bound where it is compiled already (a
/// ReadyToRun build). In a plain build the compiled code costs some 20 MiB of resident memory.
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
        // The draw list the renderer builds from the board each frame: what a block leaving or fading first sorts and drops.
        "Engine.Rendering", "Engine.Meshes",
        // Components and routines the engine runs by name rather than by a call the walk can read.
        "Engine.Physics", "Engine.Routines",
    ];

    private static Task? _completion;
    private static int _prepared;

    /// <summary>The methods the finished warm-up prepared; 0 before it finishes.</summary>
    public static int PreparedMethods => Volatile.Read(ref _prepared);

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
            Volatile.Write(ref _prepared, Run());
        }
        catch (Exception ex) when (ex is ReflectionTypeLoadException or TypeLoadException or FileNotFoundException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // Only the first drags' speed depends on it: the board works without.
            Log.Warning($"[BoardCodeWarmUp] The warm-up stopped: {ex.Message}");
        }
    }

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// How far the walk follows calls out of the board's namespaces: far enough for the engine code and the runtime's
    /// generic code a first drag, exit or effect reaches (a sort of draw items, a set of colours), short of the kit.
    /// </summary>
    private const int CallDepth = 6;

    /// <summary>Prepares the methods; the number prepared.</summary>
    public static int Run()
    {
        var walk = new Walk();
        var types = typeof(BoardCodeWarmUp).Assembly.GetTypes().Concat(typeof(TweenEngine).Assembly.GetTypes())
            .Where(t => !t.ContainsGenericParameters)
            .Select(t => (Type: t, Rank: Rank(t)))
            .Where(t => t.Rank >= 0)
            .OrderBy(t => t.Rank);
        foreach (var (type, _) in types)
        {
            walk.Root(type);
        }
        walk.FollowCalls();
        return walk.Prepared;
    }

    /// <summary>Prepares <paramref name="type"/>'s methods and what they reach, as the warm-up does from each of the board's types.</summary>
    internal static int Prepare(Type type)
    {
        var walk = new Walk();
        walk.Root(type);
        walk.FollowCalls();
        return walk.Prepared;
    }

    /// <summary>
    /// One warm-up's walk: every method of the board's types, then, breadth first, what they call in our own code and
    /// in the runtime's generic code over value types (which no ahead-of-time image of the runtime holds; its other
    /// code is compiled already). A call names a method, not the override that runs: each virtual or interface method
    /// called is matched with the types whose objects the walk saw made (constructed, boxed), and their overrides of
    /// it are prepared too (a tween's driver, a list handed out as a read-only list, a query's iterator).
    /// </summary>
    private sealed class Walk
    {
        private static readonly Assembly[] Own = [typeof(BoardCodeWarmUp).Assembly, typeof(TweenEngine).Assembly, typeof(Vector2Int).Assembly];

        /// <summary>The collection interfaces an array answers through the runtime's array helper, whose code is made per element type.</summary>
        private static readonly Type[] ArrayInterfaces = [typeof(IEnumerable<>), typeof(ICollection<>), typeof(IList<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>)];

        private static readonly Type? ArrayHelper = typeof(Array).Assembly.GetType("System.SZArrayHelper");
        private static readonly Type? ArrayEnumerator = typeof(Array).Assembly.GetType("System.SZGenericArrayEnumerator`1");

        private readonly HashSet<(nint Method, nint Type)> _seen = [];
        private readonly HashSet<Type> _made = [];
        private readonly HashSet<MethodBase> _virtualCalls = [];
        private readonly Dictionary<Type, List<MethodBase>> _callsOn = [];
        private readonly Dictionary<Type, List<Type>> _madeAs = [];
        private readonly Dictionary<Type, (MethodInfo Method, MethodInfo Base)[]> _overrides = [];
        private readonly Queue<(MethodBase Method, byte[] Il, int Depth)> _calls = new();

        public int Prepared { get; private set; }

        /// <summary>Every method of <paramref name="type"/>.</summary>
        public void Root(Type type)
        {
            foreach (var method in Methods(type))
            {
                if (Body(method) is { } body)
                {
                    Method(method, body, 0);
                }
            }
        }

        /// <summary>Follows the calls of every method prepared, to <see cref="CallDepth"/> calls away.</summary>
        public void FollowCalls()
        {
            while (_calls.TryDequeue(out var next))
            {
                var depth = next.Depth + 1;
                var (calls, boxed) = IlCallees.Of(next.Method, next.Il);
                foreach (var type in boxed)
                {
                    Made(type, depth);
                }
                foreach (var callee in calls)
                {
                    ThroughArray(callee);
                    if (callee.IsVirtual && !callee.ContainsGenericParameters)
                    {
                        VirtualCall(callee, depth);
                    }
                    if (!Reached(callee) || Body(callee) is not { } body)
                    {
                        continue;
                    }
                    Method(callee, body, depth);
                    if (callee is ConstructorInfo { IsStatic: false, DeclaringType: { } made })
                    {
                        Made(made, depth);
                    }
                    if (callee.DeclaringType is { IsConstructedGenericType: true } declaring && Comparer(declaring) is { } comparer)
                    {
                        Made(comparer, depth);
                    }
                }
            }
        }

        /// <summary>An object of <paramref name="type"/> is made: its overrides of the virtual methods called so far, and of those called later.</summary>
        private void Made(Type type, int depth)
        {
            if (!Dispatched(type) || !_made.Add(type))
            {
                return;
            }
            foreach (var super in Supers(type))
            {
                Add(_madeAs, super, type);
                if (_callsOn.TryGetValue(super, out var called))
                {
                    foreach (var method in called.ToArray())
                    {
                        Dispatch(type, method, depth);
                    }
                }
            }
        }

        /// <summary>A virtual or interface method is called: the overrides of it in the types made so far, and in those made later.</summary>
        private void VirtualCall(MethodBase method, int depth)
        {
            if (method.DeclaringType is not { } declaring || declaring == typeof(object) || declaring == typeof(ValueType) || declaring == typeof(Enum) || !_virtualCalls.Add(method))
            {
                return;
            }
            Add(_callsOn, declaring, method);
            if (_madeAs.TryGetValue(declaring, out var made))
            {
                foreach (var type in made.ToArray())
                {
                    Dispatch(type, method, depth);
                }
            }
        }

        private void Dispatch(Type type, MethodBase called, int depth)
        {
            if (Implementation(type, called) is { } implementation && Body(implementation) is { } body)
            {
                Method(implementation, body, depth);
            }
        }

        /// <summary>The method that runs when <paramref name="called"/> is called on an object of <paramref name="type"/>; null when none can be told.</summary>
        private MethodBase? Implementation(Type type, MethodBase called)
        {
            if (called is not MethodInfo virtualMethod || type.IsInterface)
            {
                return null;
            }
            var definition = virtualMethod.IsGenericMethod ? virtualMethod.GetGenericMethodDefinition() : virtualMethod;
            MethodInfo? found = null;
            try
            {
                if (definition.DeclaringType!.IsInterface)
                {
                    var map = type.GetInterfaceMap(definition.DeclaringType);
                    var at = Array.FindIndex(map.InterfaceMethods, m => Same(m, definition));
                    found = at < 0 ? null : map.TargetMethods[at];
                }
                else
                {
                    var root = definition.GetBaseDefinition();
                    for (var t = type; t is not null && found is null && t != definition.DeclaringType.BaseType; t = t.BaseType)
                    {
                        found = Overrides(t).FirstOrDefault(o => Same(o.Base, root)).Method;
                    }
                }
                return found is { IsGenericMethodDefinition: true } ? found.MakeGenericMethod(virtualMethod.GetGenericArguments()) : found;
            }
            catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException)
            {
                // A type the runtime cannot map (a constraint unmet by these arguments): that override compiles when it first runs.
                return null;
            }
        }

        private (MethodInfo Method, MethodInfo Base)[] Overrides(Type type)
        {
            if (!_overrides.TryGetValue(type, out var overrides))
            {
                overrides = [.. type.GetMethods(Declared).Where(m => m.IsVirtual && !m.IsAbstract).Select(m => (m, m.GetBaseDefinition()))];
                _overrides[type] = overrides;
            }
            return overrides;
        }

        private static bool Same(MethodInfo a, MethodInfo b) => a.MetadataToken == b.MetadataToken && a.Module == b.Module && a.DeclaringType == b.DeclaringType;

        private static IEnumerable<Type> Supers(Type type)
        {
            for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            {
                yield return t;
            }
            foreach (var face in type.GetInterfaces())
            {
                yield return face;
            }
        }

        private static void Add<TItem>(Dictionary<Type, List<TItem>> lists, Type key, TItem item)
        {
            if (!lists.TryGetValue(key, out var list))
            {
                lists[key] = list = [];
            }
            list.Add(item);
        }

        /// <summary>The array helper's code behind a collection interface's method over a value type, which an array would run.</summary>
        private void ThroughArray(MethodBase callee)
        {
            if (ArrayHelper is null || callee.DeclaringType is not { IsInterface: true, IsConstructedGenericType: true } face
                || !ArrayInterfaces.Contains(face.GetGenericTypeDefinition()) || face.GenericTypeArguments[0] is not { IsValueType: true } element)
            {
                return;
            }
            foreach (var helper in ArrayHelper.GetMethods(Declared))
            {
                if (helper.Name == callee.Name && helper.IsGenericMethodDefinition && helper.GetGenericArguments().Length == 1)
                {
                    var made = helper.MakeGenericMethod(element);
                    if (Body(made) is { } body)
                    {
                        Method(made, body, CallDepth - 1);
                    }
                }
            }
            if (ArrayEnumerator is not null && callee.Name == nameof(IEnumerable<int>.GetEnumerator))
            {
                Made(ArrayEnumerator.MakeGenericType(element), CallDepth - 1);
            }
        }

        private void Method(MethodBase method, MethodBody body, int depth)
        {
            if (!_seen.Add((method.MethodHandle.Value, method.DeclaringType?.TypeHandle.Value ?? 0)))
            {
                return;
            }
            if (Prepare(method))
            {
                Prepared++;
            }
            if (depth < CallDepth && body.GetILAsByteArray() is { } il)
            {
                _calls.Enqueue((method, il, depth));
            }
        }

        /// <summary>Whether the overrides of a type made are prepared: ours, and the runtime's generic types over value types.</summary>
        private static bool Dispatched(Type type) => !type.ContainsGenericParameters && (Own.Contains(type.Assembly) || OverValueTypes(type));

        private static IEnumerable<MethodBase> Methods(Type type) => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared));

        private static bool Reached(MethodBase callee) =>
            !callee.ContainsGenericParameters && (Own.Contains(callee.Module.Assembly) || OverValueTypes(callee));

        private static bool OverValueTypes(MethodBase method) =>
            (method.DeclaringType is { } declaring && OverValueTypes(declaring))
            || (method is MethodInfo { IsGenericMethod: true } && method.GetGenericArguments().Any(a => a.IsValueType));

        private static bool OverValueTypes(Type type) => type.IsConstructedGenericType && type.GenericTypeArguments.Any(a => a.IsValueType);

        /// <summary>
        /// The comparer a default equality comparer or comparer over a value type hands out: its type is picked at run
        /// time (nullable, enum, equatable), so no call names it.
        /// </summary>
        private static Type? Comparer(Type type)
        {
            var definition = type.GetGenericTypeDefinition();
            if ((definition != typeof(EqualityComparer<>) && definition != typeof(Comparer<>)) || !type.GenericTypeArguments[0].IsValueType)
            {
                return null;
            }
            // The comparer is made once per type and keeps nothing of the board: making it early changes no result.
            return type.GetProperty(nameof(EqualityComparer<int>.Default), BindingFlags.Public | BindingFlags.Static)?.GetValue(null)?.GetType();
        }

        private static MethodBody? Body(MethodBase method) =>
            method.IsAbstract || method.IsGenericMethodDefinition || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0
                ? null
                : method.GetMethodBody();
    }

    /// <summary>Compiles <paramref name="method"/> unless it has code already; false when the runtime refused it.</summary>
    private static bool Prepare(MethodBase method)
    {
        var classArgs = method.DeclaringType is { IsConstructedGenericType: true } declaring ? declaring.GenericTypeArguments : [];
        var methodArgs = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : [];
        try
        {
            // Asking for the entry point first makes the runtime compile the implementations of interface
            // methods too, which a bare prepare leaves to their first call.
            _ = method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, classArgs.Length + methodArgs.Length == 0 ? null : [.. classArgs.Concat(methodArgs).Select(a => a.TypeHandle)]);
            return true;
        }
        catch (Exception ex) when (ex is ArgumentException or TypeLoadException or BadImageFormatException or InvalidProgramException or MissingMethodException or NotSupportedException)
        {
            // Only its first use's speed depends on it: that method compiles when it is first called, as before.
            Log.Warning($"[BoardCodeWarmUp] {method.DeclaringType?.FullName}.{method.Name} was not prepared: {ex.Message}");
            return false;
        }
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
