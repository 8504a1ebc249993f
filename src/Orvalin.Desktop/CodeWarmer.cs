using System.Reflection;
using System.Runtime.CompilerServices;
using Orvalin.Game.Frame;
using Orvalin.Templates;

namespace Orvalin.Desktop;

/// <summary>
/// Compiles the engine's and the game's code on threads of its own, soon after the start, so that the first blast or
/// popup of a session does not wait for its code to be compiled in the middle of a frame.
/// </summary>
public static partial class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    /// <summary>
    /// The threads that compile, beside the game's own and the graphics driver's: the sooner they are done, the less
    /// of a level's first round they share the processor with, and the fewer collections their garbage brings into it.
    /// </summary>
    private static readonly int Compilers = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>Starts the warming, and gives the thread that does it, which ends when all is compiled.</summary>
    public static Thread Start()
    {
        var warmer = new Thread(() =>
            Warm(
                Compilers,
                typeof(World).Assembly,
                typeof(SceneService).Assembly,
                typeof(GameHost).Assembly,
                typeof(CodeWarmer).Assembly
            )
        )
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warmer",
        };
        warmer.Start();
        return warmer;
    }

    /// <summary>
    /// Compiles every method of these assemblies that can be compiled before its first call, generic ones in the form
    /// that all reference types share, then the generic code over value types that they reach, which each such type
    /// needs compiled for it alone, the library's own too. Answers when all is compiled.
    /// </summary>
    internal static void Warm(int compilers, params Assembly[] assemblies)
    {
        var code = new ValueTypeCode(
            assemblies.SelectMany(Types).Select(Shared).OfType<Type>().Where(CanWarm).SelectMany(Methods)
        );
        var helpers = Enumerable
            .Range(1, compilers - 1)
            .Select(number => new Thread(code.Compile)
            {
                IsBackground = true,
                Priority = ThreadPriority.BelowNormal,
                Name = $"Code warmer {number + 1}",
            })
            .ToList();
        helpers.ForEach(helper => helper.Start());
        code.Compile();
        helpers.ForEach(helper => helper.Join());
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
        catch (Exception failure) when (CannotWarm(failure))
        {
            // Some methods cannot be compiled ahead of their first call; they are compiled then.
            return null;
        }
    }

    /// <summary>What reflection or the compiler throws for code that cannot be read or compiled ahead of its call.</summary>
    private static bool CannotWarm(Exception failure) =>
        failure
            is ArgumentException
                or InvalidOperationException
                or NotSupportedException
                or BadImageFormatException
                or TypeLoadException
                or MemberAccessException
                or IOException;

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
