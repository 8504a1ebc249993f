using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Orvalin.Game.Frame;
using Orvalin.Templates;

namespace Orvalin.Desktop;

/// <summary>
/// Compiles the engine's and the game's code on a thread of its own, soon after the start, so that the first blast or
/// popup of a session does not wait for its code to be compiled in the middle of a frame.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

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

    public static void Start() =>
        new Thread(() =>
            Warm([
                typeof(World).Assembly,
                typeof(SceneService).Assembly,
                typeof(GameHost).Assembly,
                typeof(CodeWarmer).Assembly,
            ])
        )
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warmer",
        }.Start();

    /// <summary>
    /// Compiles every method of these assemblies that can be compiled before its first call, generic ones in the form
    /// that all reference types share, then the generic code that they call with a value type, which each such type
    /// needs compiled for it alone.
    /// </summary>
    internal static void Warm(params Assembly[] assemblies)
    {
        HashSet<MethodBase> called = [];
        foreach (
            var method in assemblies.SelectMany(Types).Select(Shared).OfType<Type>().Where(CanWarm).SelectMany(Methods)
        )
        {
            if (Prepare(method) is { } body)
                called.UnionWith(CalledWithValueTypes(method.Module, body));
        }
        foreach (var method in called)
            Prepare(method);
    }

    private static bool CanWarm(Type type) =>
        // A type with a static constructor of its own would run it here, on a thread without a world.
        !type.ContainsGenericParameters
        && (type.TypeInitializer is null || type.Attributes.HasFlag(TypeAttributes.BeforeFieldInit));

    private static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetMethods(Declared)
            .Select(method => method.IsGenericMethodDefinition ? Shared(method) : method)
            .OfType<MethodBase>()
            .Concat(type.GetConstructors(Declared))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters);

    /// <summary>
    /// A generic type as it stands for every instance over reference types, whose code they share: made with the
    /// class that each of its parameters must be. Null for one that takes a value type or names only interfaces.
    /// </summary>
    private static Type? Shared(Type type)
    {
        if (!type.IsGenericTypeDefinition || StandIns(type.GetGenericArguments()) is not { } types)
            return type.IsGenericTypeDefinition ? null : type;
        try
        {
            return type.MakeGenericType(types);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static MethodInfo? Shared(MethodInfo method)
    {
        if (StandIns(method.GetGenericArguments()) is not { } types)
            return null;
        try
        {
            return method.MakeGenericMethod(types);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static Type[]? StandIns(Type[] parameters)
    {
        var types = new Type[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var constraints = parameters[i].GetGenericParameterConstraints();
            if (
                parameters[i]
                    .GenericParameterAttributes.HasFlag(GenericParameterAttributes.NotNullableValueTypeConstraint)
                || constraints.Any(constraint => constraint.ContainsGenericParameters)
            )
                return null;
            if (
                (constraints.FirstOrDefault(constraint => !constraint.IsInterface) ?? ClassOf(constraints))
                is not { } type
            )
                return null;
            types[i] = type;
        }
        return types;
    }

    private static Type? ClassOf(Type[] constraints) => constraints.Length == 0 ? typeof(object) : null;

    /// <summary>Compiles a method, and answers its code, or null where it has none of its own or was not compiled.</summary>
    private static MethodBody? Prepare(MethodBase method)
    {
        try
        {
            if (method.GetMethodBody() is not { } body)
                return null;

            // A virtual method is compiled ahead only once it has an entry point of its own, which it is given on
            // this question; without one, every override and every step of a routine would still be compiled at
            // its first call.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return body;
        }
        catch (Exception failure)
            when (failure
                    is ArgumentException
                        or InvalidOperationException
                        or NotSupportedException
                        or BadImageFormatException
                        or TypeLoadException
                        or MemberAccessException
            )
        {
            // Some methods cannot be compiled ahead of their first call; they are compiled then.
            return null;
        }
    }

    /// <summary>The generic methods, or methods of generic types, that a method calls with a value type among their types.</summary>
    private static IEnumerable<MethodBase> CalledWithValueTypes(Module module, MethodBody body)
    {
        var code = body.GetILAsByteArray() ?? [];
        for (var at = 0; at < code.Length; )
        {
            var opCode = code[at] == 0xfe && at + 1 < code.Length ? LongCodes[code[++at]] : ShortCodes[code[at]];
            at++;
            if (opCode is not { } known)
                yield break;
            if (known.OperandType == OperandType.InlineMethod && Resolve(module, code, at) is { } called)
                yield return called;
            at += OperandSize(known, code, at);
        }
    }

    private static MethodBase? Resolve(Module module, byte[] code, int at)
    {
        try
        {
            var called = module.ResolveMethod(BitConverter.ToInt32(code, at));
            var types = (called?.DeclaringType?.GetGenericArguments() ?? []).Concat(
                called is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericArguments() : []
            );
            return called is { ContainsGenericParameters: false } && types.Any(type => type.IsValueType)
                ? called
                : null;
        }
        catch (Exception failure) when (failure is ArgumentException or TypeLoadException or BadImageFormatException)
        {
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

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }
}
