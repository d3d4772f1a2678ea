using System.Reflection;
using System.Reflection.Emit;

namespace Tintora.Board.Core;

/// <summary>
/// What a method's body calls, read from its IL and resolved in the method's own type arguments: the methods it calls,
/// makes delegates of or constructs with, the static constructors of the types whose statics it touches, and the value
/// types it boxes or calls through an interface in place. Virtual calls give the method named at the call, not the
/// override the runtime picks.
/// </summary>
internal static class IlCallees
{
    private static readonly OpCode?[] OneByte = new OpCode?[0x100];
    private static readonly OpCode?[] TwoByte = new OpCode?[0x100];

    static IlCallees()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is OpCode code)
            {
                var value = (ushort)code.Value;
                if (code.Size == 1)
                {
                    OneByte[value] = code;
                }
                else
                {
                    TwoByte[value & 0xff] = code;
                }
            }
        }
    }

    /// <summary>The callees of <paramref name="method"/>, whose IL is <paramref name="il"/>, and the value types it boxes; tokens that do not resolve are left out.</summary>
    public static (List<MethodBase> Calls, List<Type> Boxed) Of(MethodBase method, byte[] il)
    {
        var found = new List<MethodBase>();
        var boxed = new List<Type>();
        var typeArgs = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArgs = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : null;
        var module = method.Module;
        var at = 0;
        while (at < il.Length)
        {
            OpCode? read = il[at] == 0xfe && at + 1 < il.Length ? TwoByte[il[at + 1]] : OneByte[il[at]];
            if (read is not { } code)
            {
                // Not IL this reader knows: stop rather than misread the rest.
                break;
            }
            at += code.Size;
            var operand = at;
            at += OperandSize(code.OperandType, il, operand);
            if (at > il.Length)
            {
                break;
            }
            if (code.OperandType is OperandType.InlineMethod)
            {
                if (Resolve(() => module.ResolveMethod(BitConverter.ToInt32(il, operand), typeArgs, methodArgs)) is { } callee)
                {
                    found.Add(callee);
                }
            }
            else if (code.OperandType is OperandType.InlineType && (code == OpCodes.Box || code == OpCodes.Constrained))
            {
                if (Resolve(() => module.ResolveType(BitConverter.ToInt32(il, operand), typeArgs, methodArgs)) is { IsValueType: true } type)
                {
                    boxed.Add(type);
                }
            }
            else if (code.OperandType is OperandType.InlineField && (code == OpCodes.Ldsfld || code == OpCodes.Stsfld || code == OpCodes.Ldsflda))
            {
                if (Resolve(() => module.ResolveField(BitConverter.ToInt32(il, operand), typeArgs, methodArgs))?.DeclaringType?.TypeInitializer is { } initializer)
                {
                    found.Add(initializer);
                }
            }
        }
        return (found, boxed);
    }

    private static T? Resolve<T>(Func<T?> resolve) where T : class
    {
        try
        {
            return resolve();
        }
        catch (Exception ex) when (ex is ArgumentException or TypeLoadException or MissingMemberException or BadImageFormatException or FileNotFoundException)
        {
            // A member this build cannot bind (an optional assembly absent): nothing to prepare there.
            return null;
        }
    }

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? (int)Math.Min(il.Length, 4 + (4L * BitConverter.ToUInt32(il, at))) : il.Length,
        _ => 4,
    };
}
