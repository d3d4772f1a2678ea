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

    [Fact]
    public void Interface_methods_plain_methods_and_the_collections_locals_hold_have_code_after_the_warm_up()
    {
        var held = new HashSet<Type>();
        Assert.True(BoardCodeWarmUp.Prepare(typeof(NeverCalled), held) >= 3);
        Assert.Contains(typeof(List<ProbeCell>), held);
        // The measuring calls' own first use, so that only the methods asked about count.
        Compiles(typeof(NeverCalled).GetMethod(nameof(NeverCalled.Plain))!, null);
        var listAdd = typeof(List<ProbeCell>).GetMethod(nameof(List<ProbeCell>.Add))!;
        foreach (var (method, instantiation) in new (MethodBase, RuntimeTypeHandle[]?)[]
        {
            (typeof(NeverCalled).GetMethod(nameof(IProbe.Probe), Declared)!, null),
            (typeof(NeverCalled).GetMethod(nameof(NeverCalled.Plain))!, null),
            (listAdd, [typeof(ProbeCell).TypeHandle]),
        })
        {
            Assert.True(Compiles(method, instantiation) == 0, $"{method.DeclaringType}.{method.Name} was compiled after the warm-up, not by it");
        }
    }

    [Fact]
    public async Task The_warm_up_prepares_the_boards_types_and_finishes()
    {
        Assert.True(BoardCodeWarmUp.Run() > 1000);
        BoardCodeWarmUp.StartOnce();
        await BoardCodeWarmUp.Completion.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.True(BoardCodeWarmUp.Completion.IsCompletedSuccessfully);
    }

    /// <summary>Methods the runtime compiles on this thread to give <paramref name="method"/> its code.</summary>
    private static int Compiles(MethodBase method, RuntimeTypeHandle[]? instantiation)
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        _ = method.MethodHandle.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
        return (int)(JitInfo.GetCompiledMethodCount(currentThread: true) - before);
    }
}
