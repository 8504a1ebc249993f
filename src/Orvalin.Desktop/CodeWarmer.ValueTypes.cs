using System.Reflection;
using System.Reflection.Emit;

namespace Orvalin.Desktop;

public static partial class CodeWarmer
{
    /// <summary>The instructions of one byte and of two, by their last byte, for reading the code of a method.</summary>
    private static readonly OpCode?[] ShortCodes = new OpCode?[256];

    private static readonly OpCode?[] LongCodes = new OpCode?[256];

    static CodeWarmer()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            (code.Size == 1 ? ShortCodes : LongCodes)[code.Value & 0xff] = code;
        }
    }

    /// <summary>Whether a generic type or method has code of its own, compiled for its types alone.</summary>
    private static bool OverValueTypes(Type[] arguments) => arguments.Any(type => type.IsValueType);

    private static bool OverValueTypes(Type type) =>
        type is { IsGenericType: true, ContainsGenericParameters: false } && OverValueTypes(type.GetGenericArguments());

    /// <summary>
    /// The generic code over value types that the warmed code reaches, read one method after the other: what each
    /// calls, and the static constructors of the types whose static fields it reads. A call through a base class or an
    /// interface names the base's method alone, so overrides are left to their first call: following every type that
    /// could stand behind such a call would compile many times the code that is ever run.
    /// </summary>
    private sealed class ValueTypeCode(IEnumerable<MethodBase> warmed)
    {
        private readonly object gate = new();
        private readonly HashSet<MethodBase> found = [];
        private readonly HashSet<Type> types = [];

        /// <summary>The methods still to compile: those of the assemblies first, then what they reach.</summary>
        private readonly Queue<MethodBase> waiting = new(warmed);

        /// <summary>How many methods are being compiled, whose code may still add to the waiting ones.</summary>
        private int compiling;

        /// <summary>Compiles waiting methods on this thread, until none is waiting or being compiled on another.</summary>
        public void Compile()
        {
            while (Next() is { } method)
            {
                List<MemberInfo> referenced = Prepare(method) is { } body ? [.. Referenced(method, body)] : [];
                lock (gate)
                {
                    foreach (var member in referenced)
                    {
                        if (member is MethodBase called)
                            Add(called);
                        else if (member.DeclaringType is { } type)
                            Add(type);
                    }
                    compiling--;
                    Monitor.PulseAll(gate);
                }
            }
        }

        private MethodBase? Next()
        {
            lock (gate)
            {
                MethodBase? method;
                while (!waiting.TryDequeue(out method))
                {
                    if (compiling == 0)
                        return null;
                    Monitor.Wait(gate);
                }
                compiling++;
                return method;
            }
        }

        private void Add(MethodBase method)
        {
            if (method.DeclaringType is not { } type || !found.Add(method))
                return;
            waiting.Enqueue(method);
            Add(type);
        }

        private void Add(Type type)
        {
            if (OverValueTypes(type) && CanWarm(type) && types.Add(type) && type.TypeInitializer is { } initializer)
                Add(initializer);
        }
    }

    /// <summary>
    /// The methods and static fields over value types that a method names, read with the method's own types in place
    /// of the parameters that its code names.
    /// </summary>
    private static IEnumerable<MemberInfo> Referenced(MethodBase method, MethodBody body)
    {
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var code = body.GetILAsByteArray() ?? [];
        for (var at = 0; at < code.Length; )
        {
            var opCode = code[at] == 0xfe && at + 1 < code.Length ? LongCodes[code[++at]] : ShortCodes[code[at]];
            at++;
            if (opCode is not { } known)
                yield break;
            if (
                known.OperandType is OperandType.InlineMethod or OperandType.InlineField
                && Resolve(
                    method.Module,
                    known.OperandType,
                    BitConverter.ToInt32(code, at),
                    typeArguments,
                    methodArguments
                )
                    is { } member
            )
                yield return member;
            at += OperandSize(known, code, at);
        }
    }

    private static MemberInfo? Resolve(
        Module module,
        OperandType operand,
        int token,
        Type[]? typeArguments,
        Type[]? methodArguments
    )
    {
        try
        {
            if (operand == OperandType.InlineField)
                return
                    module.ResolveField(token, typeArguments, methodArguments)
                        is { IsStatic: true, DeclaringType: { } type } field
                    && OverValueTypes(type)
                    ? field
                    : null;
            var called = module.ResolveMethod(token, typeArguments, methodArguments);
            return
                called is { ContainsGenericParameters: false, DeclaringType: { } declaring }
                && (
                    OverValueTypes(declaring)
                    || called is MethodInfo { IsGenericMethod: true } generic
                        && OverValueTypes(generic.GetGenericArguments())
                )
                ? called
                : null;
        }
        catch (Exception failure) when (CannotWarm(failure))
        {
            // The library's code may name what cannot be resolved here; a thread of the warmer must not fail on it.
            return null;
        }
    }

    private static int OperandSize(OpCode code, byte[] il, int at) =>
        code.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
            _ => 4,
        };
}
