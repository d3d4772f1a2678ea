using System.Reflection;
using System.Reflection.Emit;
using Testing;

namespace Tintora.Tests;

/// <summary>
/// The fast loop (<c>--filter "Category!=Game"</c>) stays fast only while every class that boots the game carries the
/// trait. Booting is read from the compiled tests themselves: a method that builds a <see cref="KitHost"/> or starts the
/// game as a child process boots, and so does every method that calls one of those, through any helper or fixture.
/// </summary>
public sealed class GameTraitTests
{
    [Fact]
    public void Every_test_class_that_boots_the_game_carries_the_game_trait()
    {
        var untagged = BootingTestClasses(typeof(KitHost).Assembly)
            .Where(t => !HasGameTrait(t))
            .Select(t => t.FullName)
            .Order()
            .ToList();

        Assert.True(untagged.Count == 0, "boot the game without [Trait(\"Category\", \"Game\")]:\n" + string.Join('\n', untagged));
    }

    [Fact]
    public void The_scan_finds_the_booting_classes_through_helpers_and_child_processes_and_passes_the_rest()
    {
        var booting = BootingTestClasses(typeof(KitHost).Assembly).ToHashSet();

        Assert.True(booting.Count > 150, $"only {booting.Count} booting classes found");
        Assert.Contains(typeof(Boot.ProgramStartTests), booting);
        Assert.DoesNotContain(typeof(GameTraitTests), booting);
    }

    /// <summary>Test classes (with facts) whose own code, nested closures, base or fixtures reach a boot.</summary>
    internal static IEnumerable<Type> BootingTestClasses(Assembly tests)
    {
        var assemblies = new[] { tests, typeof(ChildGameProcess).Assembly };
        var methods = assemblies.SelectMany(a => a.GetTypes()).SelectMany(AllMethods).ToList();
        var calls = methods.ToDictionary(Key, m => Callees(m).Select(Key).ToHashSet());
        var booting = methods.Where(IsBootRoot).Select(Key).ToHashSet();
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var (method, callees) in calls)
            {
                if (!booting.Contains(method) && callees.Overlaps(booting))
                {
                    booting.Add(method);
                    grew = true;
                }
            }
        }

        var types = tests.GetTypes();
        bool Boots(Type type) => types.Where(t => Outermost(t) == type).SelectMany(AllMethods).Any(m => booting.Contains(Key(m)))
            || (type.BaseType is { } b && b.Assembly == tests && Boots(b))
            || type.GetInterfaces().Where(i => i.IsGenericType && i.Name.StartsWith("IClassFixture", StringComparison.Ordinal))
                .Any(i => Boots(i.GetGenericArguments()[0]));
        // This class names the game's assembly only to look for it.
        return types.Where(t => t != typeof(GameTraitTests) && t.DeclaringType is null && t.IsClass && !t.IsAbstract && HasFacts(t) && Boots(t));
    }

    private static bool IsBootRoot(MethodBase method) =>
        (method.DeclaringType == typeof(KitHost) && method.IsConstructor)
        || (method.DeclaringType == typeof(ChildGameProcess) && method.IsConstructor)
        || Strings(method).Contains("Tintora.dll");

    private static bool HasGameTrait(Type type) =>
        type.GetCustomAttributesData().Any(a => a.AttributeType == typeof(TraitAttribute)
            && a.ConstructorArguments.Select(c => c.Value as string).SequenceEqual(["Category", "Game"]))
        || (type.BaseType is { } b && HasGameTrait(b));

    private static bool HasFacts(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static)
            .Any(m => m.IsDefined(typeof(FactAttribute), inherit: true));

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    private static IEnumerable<MethodBase> AllMethods(Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        return type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all));
    }

    private static (Guid, int) Key(MethodBase method) => (method.Module.ModuleVersionId, method.MetadataToken);

    private static readonly Dictionary<short, OpCode> _opCodes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    /// <summary>Every method a method's body names (calls, constructions, delegates), read off its IL.</summary>
    private static IEnumerable<MethodBase> Callees(MethodBase method)
    {
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var token in Operands(method, OperandType.InlineMethod))
        {
            MethodBase? callee = null;
            try
            {
                callee = method.Module.ResolveMethod(token, typeArgs, methodArgs);
            }
            catch (ArgumentException)
            {
                // A member of an assembly the tests do not load: it cannot boot the game.
            }
            if (callee is not null)
            {
                yield return callee;
            }
        }
    }

    /// <summary>The string literals a body loads: a test that starts the built game names its assembly.</summary>
    private static IEnumerable<string> Strings(MethodBase method) =>
        Operands(method, OperandType.InlineString).Select(token => method.Module.ResolveString(token));

    private static IEnumerable<int> Operands(MethodBase method, OperandType wanted)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at < il.Length;)
        {
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var op = _opCodes[value];
            if (op.OperandType == wanted)
            {
                yield return BitConverter.ToInt32(il, at);
            }
            at += OperandSize(op.OperandType, il, at);
        }
    }

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };
}
