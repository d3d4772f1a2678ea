using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Tintora.Board.Core;

namespace Tintora.Tests.Game.Board.Core;

public sealed class BoardCodeWarmUpTests
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public interface IProbe
    {
        int Probe(int value);
    }

    public struct ProbeCell
    {
        public int Col;
    }

    /// <summary>Never called: whatever code it has, the warm-up made.</summary>
    public sealed class NeverCalled : IProbe
    {
        public int Probe(int value) => value * 3;

        public int Plain(int value)
        {
            var cells = new List<ProbeCell> { new() { Col = value } };
            return cells.Count;
        }
    }

    /// <summary>Never called: what a first exit asks of the runtime's generic code, over a type of its own so nothing else compiled it.</summary>
    public readonly struct QueryCell(int col) : IEquatable<QueryCell>
    {
        public int Col { get; } = col;

        public bool Equals(QueryCell other) => Col == other.Col;

        public override bool Equals(object? obj) => obj is QueryCell other && Equals(other);

        public override int GetHashCode() => Col;
    }

    public sealed class FirstExitLike
    {
        private readonly QueryCell[] _cells = [new(1), new(1)];

        /// <summary>A query: its iterator is made inside the runtime and stepped through an interface.</summary>
        public int Unique()
        {
            var count = 0;
            foreach (var _ in _cells.ToList().Distinct())
            {
                count++;
            }
            return count;
        }

        /// <summary>An array read through a collection interface runs the runtime's array helper for its element type.</summary>
        public int ThroughInterface()
        {
            IReadOnlyList<QueryCell> cells = _cells;
            return cells.Count;
        }

        /// <summary>The default comparer's type is picked at run time (here one for nullable values), so no call names it.</summary>
        public static bool SameOptional(QueryCell? a, QueryCell? b) => EqualityComparer<QueryCell?>.Default.Equals(a, b);
    }

    [Fact]
    public void Interface_methods_plain_methods_and_what_they_call_in_the_collections_have_code_after_the_warm_up()
    {
        Assert.True(BoardCodeWarmUp.Prepare(typeof(NeverCalled)) >= 3);
        // The measuring calls' own first use, so that only the methods asked about count.
        Compiles(typeof(NeverCalled).GetMethod(nameof(NeverCalled.Plain))!);
        foreach (var method in new MethodBase[]
        {
            typeof(NeverCalled).GetMethod(nameof(IProbe.Probe), Declared)!,
            typeof(NeverCalled).GetMethod(nameof(NeverCalled.Plain))!,
            typeof(List<ProbeCell>).GetMethod(nameof(List<ProbeCell>.Add))!,
            // Called by the list's add when it grows: a call away from the code the warm-up starts at.
            Named(typeof(List<ProbeCell>).GetMethod("Grow", Declared), "List<T>.Grow"),
        })
        {
            Assert.True(Compiles(method) == 0, $"{method.DeclaringType}.{method.Name} was compiled after the warm-up, not by it");
        }
    }

    [Fact]
    public void The_runtime_code_a_first_exit_reaches_through_interfaces_has_code_after_the_warm_up()
    {
        Assert.True(BoardCodeWarmUp.Prepare(typeof(FirstExitLike)) >= 3);
        Compiles(typeof(FirstExitLike).GetMethod(nameof(FirstExitLike.ThroughInterface))!);
        var corelib = typeof(Array).Assembly;
        var distinct = Named(typeof(Enumerable).GetNestedType("DistinctIterator`1", BindingFlags.NonPublic), "Enumerable.DistinctIterator<T>").MakeGenericType(typeof(QueryCell));
        var comparer = EqualityComparer<QueryCell?>.Default.GetType();
        foreach (var method in new MethodBase[]
        {
            Named(distinct.GetMethod(nameof(IEnumerator<int>.MoveNext), Declared), "DistinctIterator<T>.MoveNext"),
            Named(typeof(List<QueryCell>.Enumerator).GetMethod(nameof(IEnumerator<int>.MoveNext)), "List<T>.Enumerator.MoveNext"),
            Named(corelib.GetType("System.SZArrayHelper")?.GetMethod("get_Count", Declared), "SZArrayHelper.get_Count").MakeGenericMethod(typeof(QueryCell)),
            Named(comparer.GetMethod(nameof(EqualityComparer<int>.Equals), [typeof(QueryCell?), typeof(QueryCell?)]), $"{comparer.Name}.Equals"),
        })
        {
            Assert.True(Compiles(method) == 0, $"{method.DeclaringType}.{method.Name} was compiled after the warm-up, not by it");
        }
    }

    private static T Named<T>(T? found, string name) where T : class => found ?? throw new InvalidOperationException($"This runtime has no {name}: the test names the runtime's own code.");

    [Fact]
    public async Task The_warm_up_prepares_the_boards_types_and_finishes()
    {
        Assert.True(BoardCodeWarmUp.Run() > 1000);
        BoardCodeWarmUp.StartOnce();
        await BoardCodeWarmUp.Completion.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.True(BoardCodeWarmUp.Completion.IsCompletedSuccessfully);
    }

    /// <summary>Methods the runtime compiles on this thread to give <paramref name="method"/> its code.</summary>
    private static int Compiles(MethodBase method)
    {
        var arguments = (method.DeclaringType is { IsConstructedGenericType: true } declaring ? declaring.GenericTypeArguments : [])
            .Concat(method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : []).Select(a => a.TypeHandle).ToArray();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        _ = method.MethodHandle.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments.Length == 0 ? null : arguments);
        return (int)(JitInfo.GetCompiledMethodCount(currentThread: true) - before);
    }
}
